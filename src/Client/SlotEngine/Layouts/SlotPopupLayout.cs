using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>
/// Builds the slot popup layer of a machine scene: a canvas over everything with <see cref="SlotPopupManager"/>
/// and the engine's own popups as children (the common dialog, the wait spinner, the in-app browser host and
/// the play-time notice), each with the child names its component looks for. Themes add their popups as
/// further children before the layer registers them at the end of its first frame.
/// </summary>
public static class SlotPopupLayout
{
    public const int SortingOrder = 1000;
    public const string LayerName = "Slot_Popup";

    public static TManager Build<TManager>(Node parent)
        where TManager : SlotPopupManager, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        var layer = Ui.SubCanvas(LayerName, SortingOrder).Stretch().Build(parent);
        CommonDialog().Build(layer);
        NetworkLoading().Build(layer);
        Webview().Build(layer);
        GameTimeMsg().Build(layer);
        return layer.AddComponent<TManager>();
    }

    // Every popup starts hidden; the layer switches each on and off once to run its creation set-up.

    /// <summary>"pop_slotCommon": dimmer, panel "bg", "title", "desc", the buttons "btnCancel", "btnOk", "btnSolo" and "btnClose".</summary>
    public static UiNode CommonDialog() =>
        Ui.Node("pop_slotCommon").Stretch().With<PopSlotCommon>().Children(
            Dimmer(),
            Ui.Image("bg", ArtNames.Panel("dark"), ImageType.Sliced).Size(720f, 440f),
            Ui.Text("title", "", 34f).Pos(0f, 160f).Size(640f, 50f).Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
            Ui.Text("desc", "", 26f).Pos(0f, 20f).Size(640f, 220f),
            Ui.Node("grid").Pos(0f, -150f).Size(660f, 80f)
                .With<HorizontalLayoutGroup>(static g =>
                {
                    g.Spacing = 32f;
                    g.ChildAlignment = TextAnchor.MiddleCenter;
                    g.ChildControlWidth = false;
                    g.ChildControlHeight = false;
                    g.ChildForceExpandWidth = false;
                    g.ChildForceExpandHeight = false;
                })
                .Children(
                    DialogButton("btnCancel", ArtNames.Button("dark")),
                    DialogButton("btnOk", ArtNames.Button("gold")),
                    DialogButton("btnSolo", ArtNames.Button("gold"))),
            Ui.Button("btnClose", ArtNames.Button("red")).Pos(330f, 190f).Size(56f, 56f)
                .Child(Ui.Text("text", "X", 28f).Stretch().Configure<Text>(static t => t.FontStyle = FontStyle.Bold)))
        .Active(false);

    /// <summary>"pop_networkLoading": a dimmer and the turning "Image".</summary>
    public static UiNode NetworkLoading() =>
        Ui.Node("pop_networkLoading").Stretch().With<PopNeworkLoading>().Children(
            Dimmer(),
            Ui.Image("Image", ArtNames.Coin).Size(96f, 96f).NoRaycast())
        .Active(false);

    /// <summary>"pop_slotWebview": the page's frame.</summary>
    public static UiNode Webview() =>
        Ui.Node("pop_slotWebview").Stretch().With<PopSlotWebview>().Children(
            Dimmer(),
            Ui.Image("bg", ArtNames.Panel("light"), ImageType.Sliced).Size(1040f, 620f))
        .Active(false);

    /// <summary>"pop_slotGameTimeMsg": a fading notice with "title" and "desc".</summary>
    public static UiNode GameTimeMsg() =>
        Ui.Node("pop_slotGameTimeMsg").Size(760f, 220f).Pos(0f, 200f).With<CanvasGroup>().With<PopSlotGameTimeMsg>().Children(
            Ui.Image("bg", ArtNames.Panel("dark"), ImageType.Sliced).Stretch(),
            Ui.Text("title", "", 28f).Pos(0f, 70f).Size(700f, 40f).Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
            Ui.Text("desc", "", 20f).Pos(0f, -20f).Size(700f, 130f))
        .Active(false);

    private static UiNode Dimmer() => Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.6f);

    private static UiNode DialogButton(string name, string sprite) =>
        Ui.Button(name, sprite).Size(240f, 76f).Child(Ui.Text("Text", "", 28f).Stretch());
}

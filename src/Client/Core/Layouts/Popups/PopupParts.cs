using Cardlume.Widgets;

namespace Cardlume.Core;

/// <summary>
/// The pieces every popup layout of the client shares, so that the popups look alike: the dimming
/// backdrop, the panel, the title and message texts, the row of side-by-side buttons and the close button.
/// </summary>
public static class PopupParts
{
    public static readonly Color MessageColor = new(0.9f, 0.92f, 0.96f);

    /// <summary>The backdrop that dims the screen under the popup and fades with it.</summary>
    public static UiNode Dimmer() => Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.6f).With<DimmedAreaR>();

    /// <summary>The framed dark panel (sliced, so it fits any size).</summary>
    public static UiNode Panel(string name = "bg") => Ui.Image(name, "panel_dark", ImageType.Sliced);

    /// <summary>A bold title text.</summary>
    public static UiNode Title(string name = "tf_title") =>
        Ui.Text(name, "", 34f).Configure<Text>(static t => t.FontStyle = FontStyle.Bold);

    /// <summary>A message text in the popups' pale colour.</summary>
    public static UiNode Message(string name = "tf_msg", float size = 26f) =>
        Ui.Text(name, "", size).Configure<Text>(static t => t.Color = MessageColor);

    /// <summary>A pill button with its label text as the child <paramref name="labelName"/>.</summary>
    public static UiNode LabelledButton(string name, string sprite, string labelName, string label = "") =>
        Ui.Button(name, sprite).Size(240f, 76f).Child(Ui.Text(labelName, label, 28f).Stretch());

    /// <summary>A row ("grid") that centres its buttons side by side at their own sizes; inactive buttons leave no gap.</summary>
    public static UiNode ButtonRow(params UiNode[] buttons) =>
        Ui.Node("grid").Size(660f, 80f)
            .With<HorizontalLayoutGroup>(static g =>
            {
                g.Spacing = 32f;
                g.ChildAlignment = TextAnchor.MiddleCenter;
                g.ChildControlWidth = false;
                g.ChildControlHeight = false;
                g.ChildForceExpandWidth = false;
                g.ChildForceExpandHeight = false;
            })
            .Children(buttons);

    /// <summary>The red close button marked "X", anchored to the top-right corner of its parent.</summary>
    public static UiNode CloseButton() => Close("btn_close").Anchor(1f, 1f).Pos(-18f, -18f);

    /// <summary>The popups' close button by another name, placed by its caller: the red plate with a bold white "X".</summary>
    public static UiNode Close(string name) =>
        Ui.Button(name, "btn_red").Size(56f, 56f)
            .Child(Ui.Text("text", "X", 28f).Stretch().Configure<Text>(static t => t.FontStyle = FontStyle.Bold));
}

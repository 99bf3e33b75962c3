namespace Cardlume.Core;

/// <summary>
/// The common message popup: a dimming backdrop over the whole screen and a dark panel with the title, the
/// message, the asset area, the cancel and submit buttons side by side and a close button in the corner.
/// Stored inactive, so that making it does not show it.
/// </summary>
public static class PopCommonLayout
{
    public const float PanelWidth = 760f;
    public const float PanelHeight = 440f;

    public static Node Build() =>
        Ui.SubCanvas(PopCommon.TEMPLATE, 1).Stretch().With<PopCommon>().Children(
            Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.6f).With<DimmedAreaR>(),
            Ui.Node("body").Size(PanelWidth, PanelHeight).Children(
                Ui.Image("bg", "panel_dark", ImageType.Sliced).Stretch(),
                Ui.Text("tf_title", "", 34f).Pos(0f, 168f).Size(620f, 56f)
                    .Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                Ui.Text("tf_msg", "", 26f).Pos(0f, 36f).Size(660f, 190f)
                    .Configure<Text>(static t => t.Color = new Color(0.9f, 0.92f, 0.96f)),
                Ui.Node("assets").Pos(0f, -78f).Size(320f, 56f).Children(
                    Ui.Image("icon", "icon_coin").Size(48f, 48f).NoRaycast()),
                Ui.Node("grid").Pos(0f, -158f).Size(660f, 80f)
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
                        LabelledButton("btn_cancel", "btn_dark"),
                        LabelledButton("btn_submit", "btn_blue")),
                Ui.Button("btn_close", "btn_red").Anchor(1f, 1f).Pos(-18f, -18f).Size(56f, 56f)
                    .Child(Ui.Text("text", "X", 28f).Stretch()
                        .Configure<Text>(static t => t.FontStyle = FontStyle.Bold))))
        .Active(false)
        .Build();

    // A button whose label is its child "text", as the popup looks it up.
    private static UiNode LabelledButton(string name, string sprite) =>
        Ui.Button(name, sprite).Size(240f, 76f).Child(Ui.Text("text", "", 28f).Stretch());
}

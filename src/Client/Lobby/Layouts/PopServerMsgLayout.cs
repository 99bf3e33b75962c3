namespace Cardlume.Lobby;

/// <summary>
/// The server message popup: a dimming backdrop and a panel with the title, the message, the character art
/// beside it, the cancel and submit buttons side by side (each labelled by its child "tf") and a close button
/// in the corner. Stored inactive, so that making it does not show it.
/// </summary>
public static class PopServerMsgLayout
{
    public const float PanelWidth = 760f;

    public static Node Build() =>
        Ui.SubCanvas(ServerPopupManager.POP_SERVER_MSG, 1).Stretch().With<PopServerMsg>().Children(
            Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.6f).With<DimmedAreaR>(),
            Ui.Node("body").Size(PanelWidth, PopServerMsg.DEAULT_BG_HEIGHT + 90f).Children(
                Ui.Image("spr_bg", "panel_dark", ImageType.Sliced).Size(PanelWidth, PopServerMsg.DEAULT_BG_HEIGHT + 90f),
                Ui.Text("tf_title", "", 34f).Pos(0f, 178f).Size(620f, 56f)
                    .Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                Ui.Text("tf_msg", "", 26f).Pos(40f, 40f)
                    .Size(PopServerMsg.DEFAULT_LABEL_WIDTH, PopServerMsg.DEFAULT_LABEL_HEIGHT)
                    .Configure<Text>(static t => t.Color = new Color(0.9f, 0.92f, 0.96f)),
                Ui.Image("SkeletonCharacter", "icon_coin").Pos(-270f, 40f).Size(150f, 150f).NoRaycast().Active(false),
                Ui.Node("grid").Pos(0f, -160f).Size(660f, 80f)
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

    private static UiNode LabelledButton(string name, string sprite) =>
        Ui.Button(name, sprite).Size(240f, 76f).Child(Ui.Text("tf", "", 28f).Stretch());
}

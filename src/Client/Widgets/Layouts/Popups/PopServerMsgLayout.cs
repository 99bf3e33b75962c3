namespace Cardlume.Widgets;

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
            PopupParts.Dimmer(),
            Ui.Node("body").Size(PanelWidth, PopServerMsg.DEAULT_BG_HEIGHT + 90f).Children(
                PopupParts.Panel("spr_bg").Size(PanelWidth, PopServerMsg.DEAULT_BG_HEIGHT + 90f),
                PopupParts.Title().Pos(0f, 178f).Size(620f, 56f),
                PopupParts.Message().Pos(40f, 40f)
                    .Size(PopServerMsg.DEFAULT_LABEL_WIDTH, PopServerMsg.DEFAULT_LABEL_HEIGHT),
                Ui.Image("SkeletonCharacter", "icon_coin").Pos(-270f, 40f).Size(150f, 150f).NoRaycast().Active(false),
                PopupParts.ButtonRow(
                        PopupParts.LabelledButton("btn_cancel", "btn_dark", "tf"),
                        PopupParts.LabelledButton("btn_submit", "btn_blue", "tf"))
                    .Pos(0f, -160f),
                PopupParts.CloseButton()))
        .Active(false)
        .Build();
}

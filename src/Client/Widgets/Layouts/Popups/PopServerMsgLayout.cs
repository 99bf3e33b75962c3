namespace Cardlume.Widgets;

/// <summary>
/// The server message popup: a dimming backdrop and a panel with the title, the message, the character art
/// beside it, the cancel and submit buttons side by side (each labelled by its child "tf") and a close button
/// in the corner. Stored inactive, so that making it does not show it. The body is as tall as the background
/// of an ordinary message (<see cref="PopServerMsg.DEAULT_BG_HEIGHT"/>): the title, the buttons and the close button
/// stand inside it, and inside the taller background of a maintenance notice too, which grows round the same centre.
/// </summary>
public static class PopServerMsgLayout
{
    public const float PanelWidth = 760f;

    /// <summary>The title's centre below the background's top edge, and the buttons' centre above its bottom edge.</summary>
    public const float TitleInset = 50f;
    public const float ButtonsInset = 62f;

    private const float Half = PopServerMsg.DEAULT_BG_HEIGHT / 2f;

    public static Node Build() =>
        Ui.SubCanvas(ServerPopupManager.POP_SERVER_MSG, 1).Stretch().With<PopServerMsg>().Children(
            PopupParts.Dimmer(),
            Ui.Node("body").Size(PanelWidth, PopServerMsg.DEAULT_BG_HEIGHT).Children(
                PopupParts.Panel("spr_bg").Size(PanelWidth, PopServerMsg.DEAULT_BG_HEIGHT),
                PopupParts.Title().Pos(0f, Half - TitleInset).Size(620f, 56f),
                PopupParts.Message().Pos(40f, 8f)
                    .Size(PopServerMsg.DEFAULT_LABEL_WIDTH, PopServerMsg.DEFAULT_LABEL_HEIGHT),
                Ui.Image("SkeletonCharacter", "icon_coin").Pos(-270f, 8f).Size(150f, 150f).NoRaycast().Active(false),
                PopupParts.ButtonRow(
                        PopupParts.LabelledButton("btn_cancel", "btn_dark", "tf"),
                        PopupParts.LabelledButton("btn_submit", "btn_blue", "tf"))
                    .Pos(0f, ButtonsInset - Half),
                PopupParts.CloseButton()))
        .Active(false)
        .Build();
}

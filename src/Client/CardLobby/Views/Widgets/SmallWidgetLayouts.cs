namespace Cardlume.CardLobby;

/// <summary>The templates of the card screens' small popups: the event notice and the play-time message.</summary>
public static class SmallWidgetLayouts
{
    public static void Register(ClientRegistry registry)
    {
        registry.Template(PopupManager.PATH + PopEventCaution.TEMPLATE, EventCaution);
        registry.Template(PopupManager.PATH + PopGameTimeMsg.TEMPLATE, GameTimeMsg);
    }

    /// <summary>The notice: a dimmed panel with the title, the notice's text and the close button.</summary>
    public static Node EventCaution() =>
        Ui.SubCanvas(PopEventCaution.TEMPLATE, 14).Stretch().With<PopEventCaution>().Children(
                PopupParts.Dimmer(),
                Ui.Node("body").Size(720f, 460f).Children(
                    PopupParts.Panel().Stretch(),
                    PopupParts.Title().Pos(0f, 180f).Size(600f, 56f),
                    PopupParts.Message("tf_msg", 22f).Pos(0f, 0f).Size(640f, 300f),
                    PopupParts.CloseButton()))
            .Build();

    /// <summary>The play-time message: a band in the upper screen that fades as a whole (no dimmer, no buttons).</summary>
    public static Node GameTimeMsg() =>
        Ui.SubCanvas(PopGameTimeMsg.TEMPLATE, 30).Stretch().With<CanvasGroup>(static g => g.BlocksRaycasts = false).With<PopGameTimeMsg>().Children(
                Ui.Node("body").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -110f).Size(760f, 150f).Children(
                    PopupParts.Panel().Stretch(),
                    PopupParts.Title().Pos(0f, 44f).Size(700f, 44f),
                    PopupParts.Message("tf_msg1", 22f).Pos(0f, 0f).Size(700f, 32f),
                    PopupParts.Message("tf_msg2", 18f).Pos(0f, -40f).Size(700f, 32f)))
            .Build();
}

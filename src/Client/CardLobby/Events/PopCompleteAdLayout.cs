namespace Cardlume.CardLobby.Events;

/// <summary>The ad-complete popup: the title, the message and the info and ok buttons in a row. Stored hidden.</summary>
public static class PopCompleteAdLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopCompleteAd.TEMPLATE, 15).Stretch().With<PopCompleteAd>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(720f, 420f),
                Ui.Node("title").Pos(0f, 150f).Size(720f, 60f).Child(PopupParts.Title().Stretch()),
                PopupParts.Message("tf_msg", 26f).Pos(0f, 20f).Size(640f, 160f),
                PopupParts.ButtonRow(
                        PopupParts.LabelledButton("btn_info", "btn_blue", "tf"),
                        PopupParts.LabelledButton("btn_submit", "btn_gold", "tf"))
                    .Pos(0f, -140f))
            .Active(false)
            .Build();
}

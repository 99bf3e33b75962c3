using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>The return reward popup: the server's title and message on the panel, and the close and inbox buttons side by side.</summary>
public static class PopReturnRewardLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopReturnReward.TEMPLATE, 1).Stretch().With<PopReturnReward>().Children(
                PopupParts.Dimmer(),
                Ui.Node("body").Size(760f, 440f).Children(
                    PopupParts.Panel().Stretch(),
                    Ui.Image("icon", WidgetArt.Inbox).Pos(0f, 150f).Size(90f, 90f).NoRaycast(),
                    PopupParts.Title().Pos(0f, 80f).Size(620f, 56f),
                    PopupParts.Message().Pos(0f, -20f).Size(660f, 140f),
                    PopupParts.ButtonRow(
                            PopupParts.LabelledButton("btn_cancel", "btn_dark", "tf", LocalizingManager.GetStr("cancel")),
                            PopupParts.LabelledButton("btn_submit", "btn_blue", "tf", LocalizingManager.GetStr("ok")))
                        .Pos(0f, -150f)))
            .Active(false)
            .Build();
}

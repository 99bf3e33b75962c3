namespace Cardlume.Widgets;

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
            PopupParts.Dimmer(),
            Ui.Node("body").Size(PanelWidth, PanelHeight).Children(
                PopupParts.Panel().Stretch(),
                PopupParts.Title().Pos(0f, 168f).Size(620f, 56f),
                PopupParts.Message().Pos(0f, 36f).Size(660f, 190f),
                Ui.Node("assets").Pos(0f, -78f).Size(320f, 56f).Children(
                    Ui.Image("icon", "icon_coin").Size(48f, 48f).NoRaycast()),
                PopupParts.ButtonRow(
                        PopupParts.LabelledButton("btn_cancel", "btn_dark", "text"),
                        PopupParts.LabelledButton("btn_submit", "btn_blue", "text"))
                    .Pos(0f, -158f),
                PopupParts.CloseButton()))
        .Active(false)
        .Build();
}

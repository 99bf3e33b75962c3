namespace Cardlume.Platform;

/// <summary>The gift-code popup: a panel "bg" with its close button, the title, the code field "invite_code" and the redeem button. Stored inactive.</summary>
public static class PopGiftCodeLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopGiftCode.TEMPLATE, 1).Stretch().With<PopGiftCode>().Children(
            PopupParts.Dimmer(),
            Ui.Image("bg", "panel_dark", ImageType.Sliced).Size(640f, 360f).Children(
                Ui.Text("title", "Gift code", 32f).Pos(0f, 120f).Size(560f, 50f).NoRaycast(),
                Ui.Text("hint", "Type your coupon code.", 22f).Pos(0f, 70f).Size(560f, 36f).Color(PlatformUi.Muted).NoRaycast(),
                Ui.Button("close", "btn_red", "X", 28f).Anchor(1f, 1f).Pos(-18f, -18f).Size(56f, 56f)),
            PlatformUi.Field("invite_code", 0f, 0f, 460f, 64f, PopGiftCode.MaxLength),
            Ui.Button("btn_redeem", "btn_blue", "Redeem", 26f).Pos(0f, -100f).Size(260f, 68f))
        .Active(false)
        .Build();
}

namespace Cardlume.Platform;

/// <summary>
/// The terms and push consent popup: a dimming backdrop and a panel "privacyPolicy" with the terms text, the
/// push toggle (its check mark the child "check") with its caption, and the agree button. Stored inactive.
/// </summary>
public static class PopAgreeRLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopAgreeR.TEMPLATE, 1).Stretch().With<PopAgreeR>().Children(
            PopupParts.Dimmer(),
            // The panel fits its content: the terms text, the push consent right under it, then the agree button.
            Ui.Node("privacyPolicy").Size(820f, 360f).Children(
                PopupParts.Panel().Stretch(),
                Ui.Text("tf_info", "", 24f, TextAnchor.UpperLeft).Pos(0f, 80f).Size(740f, 120f)
                    .Configure<Text>(static t => t.Color = new Color(0.9f, 0.92f, 0.96f)),
                Ui.Image("Toggle", "btn_dark").Pos(-346f, -20f).Size(48f, 48f).With<Toggle>()
                    .Child(Ui.Image("check", "icon_coin").Size(36f, 36f).NoRaycast()),
                Ui.Text("tf_push", "", 22f, TextAnchor.MiddleLeft).Pos(30f, -20f).Size(660f, 48f).NoRaycast(),
                Ui.Button("btn_agree", "btn_blue", "OK", 28f).Pos(0f, -112f).Size(280f, 76f)))
        .Active(false)
        .Build();
}

namespace Cardlume.Social;

/// <summary>
/// The referral registration popup: the title, the register panel (description and code field) and the complete
/// panel (the new friend's avatar and nickname), and the register button. Stored inactive.
/// </summary>
public static class PopFriendRegisterLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopFriendRegister.TEMPLATE, 1).Stretch().With<PopFriendRegister>().Children(
                PopupParts.Dimmer(),
                Ui.Node("bg").Size(680f, 440f).Children(
                    PopupParts.Panel("panel").Stretch(),
                    PopupParts.Title("Title").Pos(0f, 172f).Size(560f, 56f),
                    SocialUi.Close().Anchor(1f, 1f).Pos(-20f, -20f)),
                Ui.Node("bg_in").Pos(0f, 10f).Size(600f, 240f).Children(
                    Ui.Node("01_register").Stretch().Children(
                        SocialUi.Text("arned of win", 22f, SocialUi.Cream).Pos(0f, 60f).Size(580f, 90f)
                            .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap),
                        SocialUi.Input("InputField", 26f).Pos(0f, -50f).Size(440f, 64f)),
                    Ui.Node("02_complete").Stretch().Active(false).Children(
                        Ui.Node("player").Pos(0f, 30f).Size(120f, 120f).Children(SocialUi.Picture("profile_img", 120f, 120f)),
                        SocialUi.Text("name", 28f, SocialUi.Gold).Pos(0f, -70f).Size(500f, 40f))),
                SocialUi.Button("btn_register", "green", "r_pop_friendregister_btn", 24f).Pos(0f, -160f).Size(260f, 76f))
            .Active(false)
            .Build();
}

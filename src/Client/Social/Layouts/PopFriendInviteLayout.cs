/*
 * Composes the invitation popup as one expression and returns it as a built, inactive Node, with
 * PopFriendInvite attached to the root. Children are listed from back to front: the dimmer, the
 * background, then the texts and buttons, and the tooltip last. The inviter's reward and the
 * referral code have no content here, so they must be written into the named Text nodes before the
 * popup is useful.
 */
namespace Cardlume.Social;

/// <summary>
/// The invitation popup: the title, the description, the inviter's reward line, the referral code with its copy
/// button, the tooltip and its info button, and the text-message and share buttons. Stored inactive.
/// </summary>
public static class PopFriendInviteLayout
{
    /// <summary>
    /// Sibling order matters: "text (1)" and "num (1)" are dark copies placed 2 units off and
    /// listed before the gold text so that they show as its shadow, which means both of a pair need
    /// the same string. The tooltip comes last because its area overlaps the description. The code
    /// text keeps 70 units free on the right for the copy button, leaving 420 - 10 - 70 = 340. The
    /// info button's letter is written straight into its Text, and that callback throws if the
    /// button has no child named "text".
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopFriendInvite.TEMPLATE, 1).Stretch().With<PopFriendInvite>().Children(
                PopupParts.Dimmer(),
                Ui.Node("bg").Size(720f, 520f).Children(
                    PopupParts.Panel("panel").Stretch(),
                    SocialUi.Close().Anchor(1f, 1f).Pos(-20f, -20f)),
                Ui.Node("title").Pos(0f, 210f).Size(600f, 60f).Children(
                    SocialUi.Text("text (1)", 32f, new Color(0f, 0f, 0f, 0.5f)).Stretch().Pos(2f, -2f),
                    SocialUi.Text("text", 32f, SocialUi.Gold).Stretch()),
                SocialUi.Button("info", "dark", "", 18f).Pos(300f, 210f).Size(44f, 44f).Do(static n => n.Find("text")!.GetComponent<Text>()!.Content = "i"),
                Ui.Node("content").Pos(0f, 10f).Size(640f, 340f).Children(
                    SocialUi.Text("01", 22f, SocialUi.Cream).Pos(0f, 120f).Size(620f, 80f).Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap),
                    Ui.Node("02").Pos(0f, 40f).Size(620f, 60f).Children(
                        SocialUi.Text("friend", 22f, SocialUi.Cream, TextAnchor.MiddleRight).Anchor(0.5f, 0.5f).Pivot(1f, 0.5f).Pos(-10f, 0f).Size(300f, 40f),
                        SocialUi.Text("num (1)", 32f, new Color(0f, 0f, 0f, 0.5f), TextAnchor.MiddleLeft).Anchor(0.5f, 0.5f).Pivot(0f, 0.5f).Pos(12f, -2f).Size(280f, 44f),
                        SocialUi.Text("num", 32f, SocialUi.Gold, TextAnchor.MiddleLeft).Anchor(0.5f, 0.5f).Pivot(0f, 0.5f).Pos(10f, 0f).Size(280f, 44f)),
                    Ui.Node("03").Pos(0f, -50f).Size(620f, 100f).Children(
                        SocialUi.Text("text", 20f, SocialUi.Muted).Pos(0f, 32f).Size(600f, 30f),
                        SocialUi.Panel("bg", "light").Pos(0f, -14f).Size(420f, 56f).Children(
                            SocialUi.Text("code", 28f, new Color(0.15f, 0.1f, 0.3f)).Stretch(10f, 0f, 70f, 0f),
                            SocialUi.Button("icon", "blue", "r_pop_friendinvite_copy", 16f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-6f, 0f).Size(70f, 44f)))),
                Ui.Node("Button").Pos(0f, -190f).Size(640f, 80f).Children(
                    SocialUi.Button("btn_sms", "green", "r_pop_friendinvite_sms").Pos(-140f, 0f).Size(240f, 72f),
                    SocialUi.Button("btn_more", "blue", "r_pop_friendinvite_more").Pos(140f, 0f).Size(240f, 72f)),
                SocialUi.Panel("tooltip", "light").Pos(140f, 140f).Size(360f, 120f).Children(
                    SocialUi.Text("txt", 18f, new Color(0.15f, 0.1f, 0.3f)).Stretch(12f, 8f, 12f, 8f)
                        .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap)))
            .Active(false)
            .Build();
}

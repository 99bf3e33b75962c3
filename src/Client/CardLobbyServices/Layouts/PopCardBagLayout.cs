/*
 * Builds the bag popup as one inactive tree: a tab strip above six pages that share the same
 * rectangle. Build creates the pages through one method each, then binds each tab to its page by
 * path and hides the pages. The list pages pair a recycling scroll view with an inactive row
 * template, while the membership page holds a single live row. The page and row components are
 * attached here, and the static names used for the templates come from those components, so both
 * sides change together.
 */
using Cardlume.Core.Art;
using Cardlume.Social;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The card lobby's bag: title, close button, the mail, notice, avatar, membership, character and card pack tabs, and their pages. The mail
/// page holds a recycling list of mail rows, the notice page one of the inbox's message rows, the avatar, character and card pack pages recycling lists of their rows, the
/// membership page its one membership row; each page has its empty look "NoData". The row templates are stored
/// inactive, so that no copy inherits the hooks a shown template wired. Stored inactive.
/// </summary>
public static class PopCardBagLayout
{
    /// <summary>
    /// Path from the popup's root, ending in a slash so that a page's node name can be appended
    /// directly.
    /// </summary>
    private const string Pages = "bag/pages/";

    /// <summary>
    /// The sizes depend on each other. Six tabs of 168 with five gaps of 8 fill the strip's 1048
    /// exactly, so a seventh tab needs narrower ones. The strip spans 76 to 132 below the top of
    /// the bag, and the pages begin at 142, which leaves a gap of 10. The pages are 1100 - 40 =
    /// 1060 wide, which holds the rows of 1040.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopCardBag.TEMPLATE, 3).Stretch().With<PopCardBag>().Children(
                PopupParts.Dimmer(),
                Ui.Node("bag").Size(1100f, 660f).Children(
                    PopupParts.Panel("bg").Stretch(),
                    SocialUi.Text("title", 32f, SocialUi.Gold).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -12f).Size(600f, 56f),
                    SocialUi.Close("btn_close").Anchor(1f, 1f).Pos(-34f, -34f),
                    SocialUi.TabRow("tab", 8f,
                            SocialUi.Tab("01_mail", "mybag_tab_mail", 168f, 52f),
                            SocialUi.Tab("02_notice", "mybag_tab_notice", 168f, 52f),
                            SocialUi.Tab("03_avatar", "mybag_tab_avatar", 168f, 52f),
                            SocialUi.Tab("04_membership", "mybag_tab_membership", 168f, 52f),
                            SocialUi.Tab("05_girl", "mybag_tab_girl", 168f, 52f),
                            SocialUi.Tab("06_card", "mybag_tab_card", 168f, 52f))
                        .Anchor(0f, 1f).Pivot(0f, 1f).Pos(24f, -76f).Size(1048f, 56f),
                    Ui.Node("pages").Stretch(20f, 20f, 20f, 142f).Children(
                        Mail("UiInboxMail", UIInboxBase.E_STATE.SYSTEM),
                        Mail("UiInboxNotice", UIInboxBase.E_STATE.NOTICE),
                        Avatars(),
                        Membership(),
                        Girls(),
                        Cards())))
            .Do(static popup =>
            {
                // Tabs and pages are joined by path, so the names must match those given in the
                // tree above. A new page needs its tab, its node, a binding here and an entry in
                // the list below.
                SocialUi.BindTab(popup, "bag/tab/01_mail", Pages + "UiInboxMail");
                SocialUi.BindTab(popup, "bag/tab/02_notice", Pages + "UiInboxNotice");
                SocialUi.BindTab(popup, "bag/tab/03_avatar", Pages + "UiInboxAvatar");
                SocialUi.BindTab(popup, "bag/tab/04_membership", Pages + "UiInboxMembership");
                SocialUi.BindTab(popup, "bag/tab/05_girl", Pages + "UiInboxGirl");
                SocialUi.BindTab(popup, "bag/tab/06_card", Pages + "UiInboxCard");
                // The pages cover one another, so all six start hidden; one left out of this list
                // would be drawn together with the chosen page.
                foreach (var page in new[] { "UiInboxMail", "UiInboxNotice", "UiInboxAvatar", "UiInboxMembership", "UiInboxGirl", "UiInboxCard" })
                {
                    // A name that matches no node is passed over silently, and that page then
                    // stays visible.
                    popup.Find(Pages + page)?.SetActive(false);
                }
            })
            .Active(false)
            .Build();

    /// <summary>
    /// The label sits above the centre, from 10 to 70, so that a button placed at -40 fits below
    /// it; with no extra nodes the label stands alone. Callers look it up as "Label", and its text
    /// is left empty here.
    /// </summary>
    private static UiNode NoData(params UiNode[] more) =>
        Ui.Node("NoData").Stretch().Children([SocialUi.Text("Label", 24f, SocialUi.Muted).Size(700f, 60f).Pos(0f, 40f), .. more]);

    /// <summary>
    /// Serves two pages with one component, told apart by eState. SYSTEM gets the mail row, whose
    /// component sits on the template itself; any other state gets a bare list item with the
    /// inbox's message row as its child. Both templates carry the same name, so the page can use
    /// one lookup for either. The line of text at the bottom is 30 high and the list stops 34 above
    /// the edge, which keeps them 4 apart.
    /// </summary>
    private static UiNode Mail(string name, UIInboxBase.E_STATE state) =>
        Ui.Node(name).Stretch().Children(
                Ui.Node("notice").Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 30f).Child(
                    SocialUi.Text("Label (1)", 16f, SocialUi.Muted).Stretch()),
                SocialUi.ScrollView("Scroll View", recycling: true, 4f,
                        (state == UIInboxBase.E_STATE.SYSTEM
                            ? MailRow()
                            : Ui.Node(UiInboxMail.ItemTemplate).Size(1040f, 84f).With<LoopListViewItem>().Child(PopInboxLayout.MessageRow())).Active(false))
                    .Stretch(0f, 34f, 0f, 0f),
                NoData())
            .With<UiInboxMail>(page => page.eState = state);

    /// <summary>
    /// The mail page's row: the mail row in its two looks, a message (title, reward icon and amount, time left, the
    /// receive button or the collected mark, the lottery-ticket mark) and the video offer. The row component sits on
    /// the template itself, four levels below its page.
    /// </summary>
    private static UiNode MailRow() =>
        Ui.Node(UiInboxMail.ItemTemplate).Size(1040f, 84f).Children(
                SocialUi.Panel("bg", "dark").Stretch(),
                Ui.Image("giftIcon", ArtNames.Panel("gold"), ImageType.Sliced).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(12f, 0f).Size(64f, 64f).NoRaycast(),
                Ui.Node("message").Stretch().Children(
                    SocialUi.Text("title", 22f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(92f, 12f).Size(400f, 34f),
                    SocialUi.Text("days", 16f, SocialUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(92f, -20f).Size(400f, 26f),
                    Ui.Image("rewardIcon", ArtNames.Coin).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-380f, 0f).Size(44f, 44f).NoRaycast(),
                    SocialUi.Text("amount", 22f, SocialUi.Gold, TextAnchor.MiddleLeft).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-210f, 0f).Size(160f, 40f),
                    Ui.Image("lotteryticket_velmora", ArtNames.Panel("purple"), ImageType.Sliced).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-250f, 0f).Size(170f, 50f).NoRaycast()
                        .Child(SocialUi.Text("text", 16f, Color.White, content: "VELMORA").Stretch()).Active(false),
                    SocialUi.Button("btnRcv", "green", "receive", 20f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f).Size(170f, 56f)
                        .Do(static button => button.Find("text")!.Name = "Label")
                        .Child(Ui.Image("alert", ArtNames.Panel("red"), ImageType.Sliced).Anchor(1f, 1f).Pivot(0.5f, 0.5f).Size(20f, 20f).NoRaycast()),
                    Ui.Image("check", ArtNames.Panel("gold"), ImageType.Sliced).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-75f, 0f).Size(60f, 60f).NoRaycast().Active(false)
                        .Child(SocialUi.Text("text", 28f, new Color(0.2f, 0.1f, 0.05f), content: "V").Stretch())),
                Ui.Node("ad").Stretch().Children(
                    SocialUi.Text("title", 22f, SocialUi.Gold, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(92f, 14f).Size(420f, 34f),
                    SocialUi.Text("text", 16f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(92f, -18f).Size(520f, 26f),
                    SocialUi.Text("days", 16f, SocialUi.Muted, TextAnchor.MiddleRight).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-210f, 0f).Size(200f, 26f),
                    SocialUi.Button("btnShowAd", "blue", "mail_show_ad", 20f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f).Size(170f, 56f)).Active(false))
            .With<LoopListViewItem>()
            .With<MailItem>();

    /// <summary>
    /// The only list page whose empty look has a button, passed to NoData as an extra node.
    /// </summary>
    private static UiNode Avatars() =>
        Ui.Node("UiInboxAvatar").Stretch().Children(
                SocialUi.ScrollView("Scroll View", recycling: true, 6f, AvatarRow().Active(false)).Stretch(),
                NoData(SocialUi.Button("btnGoShop", "blue", "mybag_go_shop", 20f).Size(220f, 56f).Pos(0f, -40f)))
            .With<UiInboxAvatar>();

    /// <summary>
    /// "btnApply" and "selected" have the same place and size, so only one of them should be active
    /// at a time; the row starts with the button. "selected" takes no clicks itself, so a button
    /// left active beneath it could still be pressed. The effect image is 88 wide against the
    /// frame's 80, which leaves a rim of 4 on each side. It comes last in the tree and is therefore
    /// drawn over the picture, at an opacity of 0.35.
    /// </summary>
    private static UiNode AvatarRow() =>
        Ui.Node(UiInboxAvatar.ItemTemplate).Size(1040f, 96f).Children(
                SocialUi.Panel("bg", "dark").Stretch(),
                Ui.Image("frame", ArtNames.Panel("purple"), ImageType.Sliced).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(14f, 0f).Size(80f, 80f).NoRaycast()
                    .Child(SocialUi.Picture("avatar", 72f, 72f)),
                SocialUi.Text("name", 24f, SocialUi.Gold, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(110f, 14f).Size(480f, 34f),
                Ui.Node("time").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(110f, -20f).Size(480f, 28f).Child(
                    SocialUi.Text("val", 18f, SocialUi.Cream, TextAnchor.MiddleLeft).Stretch()),
                SocialUi.Button("btnApply", "green", "mybag_avatar_apply", 20f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f).Size(170f, 56f),
                Ui.Image("selected", ArtNames.Panel("gold"), ImageType.Sliced).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f).Size(170f, 56f).NoRaycast()
                    .Child(SocialUi.Label("text", "mybag_avatar_in_use", 20f, new Color(0.2f, 0.1f, 0.05f)).Stretch()).Active(false),
                Ui.Image("Fx_Avatar_activation_01", ArtNames.Panel("gold"), ImageType.Sliced).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(10f, 0f).Size(88f, 88f)
                    .Color(1f, 0.85f, 0.3f, 0.35f).NoRaycast().Active(false))
            .With<LoopListViewItem>()
            .With<myAvatarItem>();

    /// <summary>
    /// The empty text is fixed here by its language key. The lookup allows no null, so it depends
    /// on NoData naming its text "Label".
    /// </summary>
    private static UiNode Girls() =>
        Ui.Node("UiInboxGirl").Stretch().Children(
                SocialUi.ScrollView("Scroll View", recycling: true, 6f, GirlRow().Active(false)).Stretch(),
                NoData().Do(static none => LocalizedLabel.Set(none.Find("Label")!.GetComponent<Text>(), "mybag_girl_null")))
            .With<UiInboxGirl>();

    /// <summary>
    /// Taller than the avatar row because the picture is wide: its frame spans 14 to 286, and the
    /// texts start at 306. The button and the in-use mark share the avatar row's language keys, so
    /// rewording those changes this row and the card row too.
    /// </summary>
    private static UiNode GirlRow() =>
        Ui.Node(UiInboxGirl.ItemTemplate).Size(1040f, 150f).Children(
                SocialUi.Panel("bg", "dark").Stretch(),
                Ui.Image("frame", ArtNames.Panel("purple"), ImageType.Sliced).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(14f, 0f).Size(272f, 140f).NoRaycast()
                    .Child(SocialUi.Picture("girl", 260f, 128f)),
                SocialUi.Text("name", 24f, SocialUi.Gold, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(306f, 16f).Size(420f, 34f),
                Ui.Node("time").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(306f, -20f).Size(420f, 28f).Child(
                    SocialUi.Text("val", 18f, SocialUi.Cream, TextAnchor.MiddleLeft).Stretch()),
                SocialUi.Button("btnApply", "green", "mybag_avatar_apply", 20f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f).Size(170f, 56f),
                Ui.Image("selected", ArtNames.Panel("gold"), ImageType.Sliced).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f).Size(170f, 56f).NoRaycast()
                    .Child(SocialUi.Label("text", "mybag_avatar_in_use", 20f, new Color(0.2f, 0.1f, 0.05f)).Stretch()).Active(false))
            .With<LoopListViewItem>()
            .With<mygirlItem>();

    /// <summary>
    /// Built like the girl page, with its own key for the empty text.
    /// </summary>
    private static UiNode Cards() =>
        Ui.Node("UiInboxCard").Stretch().Children(
                SocialUi.ScrollView("Scroll View", recycling: true, 6f, CardRow().Active(false)).Stretch(),
                NoData().Do(static none => LocalizedLabel.Set(none.Find("Label")!.GetComponent<Text>(), "mybag_card_null")))
            .With<UiInboxCard>();

    /// <summary>
    /// The names differ from the other two item rows: the button is "btnSelect", and "time" is
    /// itself the text, without a "val" child. Code copied from those rows would not find its nodes
    /// here. The picture is the frame image itself, 84 high in a row of 96.
    /// </summary>
    private static UiNode CardRow() =>
        Ui.Node(UiInboxCard.ItemTemplate).Size(1040f, 96f).Children(
                SocialUi.Panel("bg", "dark").Stretch(),
                Ui.Image("frame", ArtNames.CardBack).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(14f, 0f).Size(60f, 84f).NoRaycast(),
                SocialUi.Text("name", 24f, SocialUi.Gold, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(96f, 14f).Size(480f, 34f),
                SocialUi.Text("time", 18f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(96f, -20f).Size(480f, 28f),
                SocialUi.Button("btnSelect", "green", "mybag_avatar_apply", 20f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f).Size(170f, 56f),
                Ui.Image("selected", ArtNames.Panel("gold"), ImageType.Sliced).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f).Size(170f, 56f).NoRaycast()
                    .Child(SocialUi.Label("text", "mybag_avatar_in_use", 20f, new Color(0.2f, 0.1f, 0.05f)).Stretch()).Active(false))
            .With<LoopListViewItem>()
            .With<myCardItem>();

    /// <summary>
    /// With recycling off, the row is an ordinary child: it is left active and has no list item
    /// component. The empty look is written out instead of taken from NoData because its text is
    /// named "tfNote". The button's text child is renamed to "Label", which requires
    /// SocialUi.Button to have created it as "text". The list ends 40 above the bottom, clear of
    /// the information line, which is 34 high.
    /// </summary>
    private static UiNode Membership() =>
        Ui.Node("UiInboxMembership").Stretch().Children(
                SocialUi.ScrollView("Scroll View", recycling: false, 0f, MembershipRow()).Stretch(0f, 40f, 0f, 0f),
                SocialUi.Text("tf_Info", 16f, SocialUi.Muted).Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 34f),
                Ui.Node("NoData").Stretch().Children(
                    SocialUi.Text("tfNote", 24f, SocialUi.Muted).Size(700f, 60f).Pos(0f, 40f),
                    SocialUi.Button("btnGoMembership", "blue", "", 20f).Size(240f, 56f).Pos(0f, -40f)
                        .Do(static button => button.Find("text")!.Name = "Label")))
            .With<UiInboxMembership>();

    /// <summary>
    /// "usedObj" and "completeObj" lie on the same spot, with only the first active at the start,
    /// so switching one on means switching the other off. The coin takes the 44 units to their
    /// right, from 24 to 68 off the edge. The picture starts as that of the GOLD grade, and
    /// "btnAcquire" starts without a caption, its text renamed to "Label" as on the page's other
    /// button. The two buttons at the bottom stand 16 apart: one ends 204 from the right edge, the
    /// next begins at 220.
    /// </summary>
    private static UiNode MembershipRow() =>
        Ui.Node("MyMembership").Size(1040f, 200f).Children(
                SocialUi.Panel("bg", "purple").Stretch(),
                Ui.Image("image", MyMembership.CardPicture(MEMBERSHIP_GRADE.GOLD)).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(24f, 0f).Size(150f, 150f).NoRaycast(),
                SocialUi.Text("name", 30f, SocialUi.Gold, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(200f, -20f).Size(500f, 44f),
                Ui.Node("time").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(200f, 4f).Size(500f, 32f).Child(
                    SocialUi.Text("val", 20f, SocialUi.Cream, TextAnchor.MiddleLeft).Stretch()),
                Ui.Node("timeRemaining").Anchor(0f, 0f).Pivot(0f, 0f).Pos(200f, 22f).Size(600f, 56f).Children(
                    SocialUi.Text("tf_NextReward", 16f, SocialUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Size(600f, 26f),
                    SocialUi.Text("tf_TimeRemain", 18f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0f).Pivot(0f, 0f).Size(600f, 28f)),
                Ui.Image("sprChip", Cardlume.Core.Art.ArtNames.Coin).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-24f, -20f).Size(44f, 44f).NoRaycast(),
                Ui.Image("usedObj", ArtNames.Panel("green"), ImageType.Sliced).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-80f, -20f).Size(150f, 44f).NoRaycast()
                    .Child(SocialUi.Text("Label", 18f, Color.White).Stretch()),
                Ui.Image("completeObj", ArtNames.Panel("dark"), ImageType.Sliced).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-80f, -20f).Size(150f, 44f).NoRaycast()
                    .Child(SocialUi.Text("Label", 18f, SocialUi.Muted).Stretch()).Active(false),
                SocialUi.Button("btnInfo", "dark", "mybag_membership_info", 18f).Anchor(1f, 0f).Pivot(1f, 0f).Pos(-220f, 20f).Size(170f, 52f),
                SocialUi.Button("btnAcquire", "green", "", 18f).Anchor(1f, 0f).Pivot(1f, 0f).Pos(-24f, 20f).Size(180f, 52f)
                    .Do(static button => button.Find("text")!.Name = "Label"))
            .With<MyMembership>();
}

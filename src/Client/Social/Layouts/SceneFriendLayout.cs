/*
 * Builds the friends screen and returns its root. Build lays out the title bar, the tabs, the
 * button column and two lists that fill the same area, and binds each tab to its list by path.
 * FriendList and RecommendList both take their rows from FriendRowLayout.Build under the same
 * template name, but the first hands them to a recycling list as hidden templates, and the second
 * puts a plain row straight into the scrolled content. Both end with the node from Empty.
 */
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Social;

/// <summary>
/// The friends sub-screen: the lobby backdrop, the title bar with the close button, the two tabs (each shows its
/// list), the register and invite buttons on the left and the two lists on the right: my friends (a recycling list
/// of friend rows and dividers, with the friend and gift counters) and recommended friends (rows made from the
/// content's row, with the request counter and the refresh button).
/// </summary>
public static class SceneFriendLayout
{
    /// <summary>
    /// Sets the row width only: rows and dividers are built 40 narrower, at 860. The list nodes
    /// themselves stretch with the screen and don't read this value.
    /// </summary>
    public const float ListWidth = 900f;
    public const float ListHeight = 470f;

    /// <summary>
    /// The vertical offsets build on each other: the title bar is 84 high, the tabs span 96 to 156
    /// from the top, and the contents begin at 160. Across, the button column ends at 24 + 230 =
    /// 254 and the lists start at 276. Unlike the popups, the root isn't set inactive.
    /// </summary>
    public static Node Build() =>
        Ui.Node(SceneFriend.SceneName).Stretch().Children(
                Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                Title(),
                SocialUi.TabRow("tab", 8f,
                        SocialUi.Tab("myfriend", "r_scene_friend_my_friend", 200f, 56f, "txt").Child(Alert()),
                        SocialUi.Tab("recommended", "r_scene_friend_recommended", 200f, 56f, "txt"))
                    .Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(110f, -96f).Size(420f, 60f),
                Ui.Node("contents").Stretch(0f, 0f, 0f, 160f).Children(
                    Ui.Node("L").Anchors(0f, 0f, 0f, 1f).Pivot(0f, 0.5f).Pos(24f, 0f).Size(230f, 0f).Children(
                        SocialUi.Panel("bg", "dark").Stretch(),
                        SocialUi.Button("btn_register", "blue", "r_scene_friend_register").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -30f).Size(200f, 70f),
                        SocialUi.Button("btn_invite", "green", "r_scene_friend_invite").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -120f).Size(200f, 70f)),
                    Ui.Node("R").Anchors(0f, 0f, 1f, 1f).Stretch(276f, 16f, 24f, 0f).Children(
                        SocialUi.Panel("bg", "dark").Stretch(),
                        FriendList(),
                        RecommendList())))
            .Do(static screen =>
            {
                // The two lists cover the same area, so the binding is what keeps them from being
                // seen together. The paths repeat the names given to the tabs and lists above and
                // have to change with them.
                SocialUi.BindTab(screen, "tab/myfriend", "contents/R/UIFriendListFriend");
                SocialUi.BindTab(screen, "tab/recommended", "contents/R/UIFriendListRecommend");
            })
            .With<SceneFriend>()
            .Build();

    /// <summary>
    /// The shadow is an ordinary text placed before the title, so it is drawn behind it, shifted by
    /// 2 to the right and 2 down. The effect holds only while both texts have the same content.
    /// </summary>
    private static UiNode Title() =>
        Ui.Image("title", LobbyArt.TopBar, ImageType.Sliced).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 84f).Children(
            SocialUi.Text("title_shadow", 34f, new Color(0f, 0f, 0f, 0.5f)).Pos(2f, -2f).Size(600f, 60f),
            SocialUi.Text("title", 34f, SocialUi.Gold).Size(600f, 60f),
            SocialUi.Close().Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-24f, 0f));

    /// <summary>
    /// Becomes a child of the my-friends tab, at its top right corner. It ignores pointer input, so
    /// a click on the mark still reaches the tab.
    /// </summary>
    private static UiNode Alert() =>
        Ui.Image("alert", ArtNames.Panel("red"), ImageType.Sliced).Anchor(1f, 1f).Pos(-10f, -8f).Size(22f, 22f).NoRaycast();

    /// <summary>
    /// The row and the divider are inactive templates, both with LoopListViewItem so the recycling
    /// list can handle them. The list leaves 52 free at the top for the counters, which end at 12 +
    /// 30 = 42.
    /// </summary>
    private static UiNode FriendList() =>
        Ui.Node("UIFriendListFriend").Stretch().Children(
                SocialUi.Text("friend_num", 20f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(24f, -12f).Size(300f, 30f),
                SocialUi.Text("friend_gift", 20f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(340f, -12f).Size(300f, 30f),
                SocialUi.ScrollView("Scroll View", recycling: true, 6f,
                        FriendRowLayout.Build(UIFriendListFriend.ItemTemplate, ListWidth - 40f).With<LoopListViewItem>().Active(false),
                        FriendRowLayout.Divider(ListWidth - 40f).With<LoopListViewItem>().Active(false))
                    .Stretch(12f, 12f, 12f, 52f),
                Empty())
            .With<UIFriendListFriend>();

    /// <summary>
    /// Here the row is active and has no LoopListViewItem, since this scroll view doesn't recycle;
    /// further rows are made from the one in the content. The refresh control is an image turned
    /// into a button, and its label is stretched over it.
    /// </summary>
    private static UiNode RecommendList() =>
        Ui.Node("UIFriendListRecommend").Stretch().Children(
                SocialUi.Text("friend_num", 20f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(24f, -12f).Size(400f, 30f),
                Ui.Image("icon_refresh", ArtNames.Button("gold"), ImageType.Sliced).With<Button>().Anchor(1f, 1f).Pivot(1f, 1f).Pos(-20f, -6f).Size(120f, 40f)
                    .Child(SocialUi.Label("text", "r_scene_friend_refresh", 18f).Stretch()),
                SocialUi.ScrollView("Scroll View", recycling: false, 6f, FriendRowLayout.Build(UIFriendListFriend.ItemTemplate, ListWidth - 40f))
                    .Stretch(12f, 12f, 12f, 52f),
                Empty())
            .With<UIFriendListRecommend>();

    /// <summary>
    /// Both lists use this as their last child, so its text lies over the scroll view. It is active
    /// when built, so the list has to hide "none" once there are rows to show.
    /// </summary>
    private static UiNode Empty() =>
        Ui.Node("none").Stretch().Children(SocialUi.Text("text", 24f, SocialUi.Muted).Size(600f, 60f));
}

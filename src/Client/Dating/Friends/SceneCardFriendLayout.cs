/*
 * Builds the friend screen's node tree in code and joins its tabs to its pages. Build assembles
 * the title bar, the tab row and four pages laid over the same area, using Page, Rows, Empty and
 * Search for the parts; BindTab then pairs a tab with a page by path. SceneCardFriend and the list
 * scripts look their nodes up by the names given here and tolerate missing ones, so a wrong name
 * shows up as a dead or blank part, not as an error.
 */
using Cardlume.Core.Art;
using Cardlume.Social;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The card lobby's friend screen: the lobby backdrop, the title bar with the way back, the tab row and the four
/// pages (friends, received requests, sent requests, the search pool under the nickname search box). Each page
/// holds its hidden row template under its scroll view, its empty panel and its texts.
/// </summary>
public static class SceneCardFriendLayout
{
    /// <summary>
    /// Wider than the 840 that SlotFriendLayout uses by default. The row's buttons are anchored to
    /// its right edge and its summary parts to the left, so the extra width opens up between them.
    /// </summary>
    private const float RowWidth = 1060f;

    /// <summary>
    /// The pages start 170 below the top, clear of the tab row, which ends at 96 + 60 = 156. In the
    /// search page UIFriendPage sits on the outer node, so the search box and the list are hidden
    /// as one when SceneCardFriend turns the pages off on waking. The list there starts 70 down,
    /// under the box that ends at 10 + 56 = 66.
    /// </summary>
    public static Node Build() =>
        Ui.Node(SceneCardFriend.SceneName).Stretch().Children(
                Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                Ui.Image("title", LobbyArt.TopBar, ImageType.Sliced).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 84f).Children(
                    LobbyUi.Text("tf_title", "", 34f, LobbyUi.GoldText).Size(600f, 60f),
                    LobbyUi.Button("btn_back", "btn_dark", "back").Anchor(0f, 0.5f).Pos(90f, 0f).Size(140f, 56f)),
                SocialUi.TabRow("tab", 8f,
                        SocialUi.Tab("friends", "r_scene_friend_my_friend", 200f, 56f, "txt"),
                        SocialUi.Tab("invited", "friend_tab_invited", 200f, 56f, "txt"),
                        SocialUi.Tab("invite", "friend_tab_invite", 200f, 56f, "txt"),
                        SocialUi.Tab("search", "friend_tab_search", 200f, 56f, "txt"))
                    .Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -96f).Size(840f, 60f),
                Ui.Node("pages").Stretch(60f, 20f, 60f, 170f).Children(
                    SocialUi.Panel("bg", "dark").Stretch(),
                    Page("UIFriendListMine", withCount: true, withInfo: false).With<UIFriendListMine>(),
                    Page("UIFriendListInvited", withCount: true, withInfo: true).With<UIFriendListInvited>(),
                    Page("UIFriendListInvite", withCount: true, withInfo: true).With<UIFriendListInvite>(),
                    Ui.Node("search").Stretch().With<UIFriendPage>().Children(
                        Search().Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -10f).Size(700f, 56f),
                        Ui.Node("UIFriendListSearchPool").Stretch(0f, 0f, 0f, 70f).Children(
                                Rows(),
                                Empty(withButton: true),
                                Ui.Image("btn_recommended", "btn_dark", ImageType.Sliced).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-16f, -6f).Size(170f, 44f)
                                    .With<Button>().With<BtnEnable>().Children(
                                        Ui.Image("on", ArtNames.Panel("purple"), ImageType.Sliced).Stretch().NoRaycast(),
                                        Ui.Image("off", ArtNames.Panel("dark"), ImageType.Sliced).Stretch().NoRaycast().Active(false),
                                        LobbyUi.Text("tf", "", 18f, LobbyUi.Cream).Stretch()))
                            .With<UIFriendListSearchPool>())))
            .Do(static screen =>
            {
                // The paths repeat the names used in the tree above, starting from the screen's
                // root; renaming a tab or page means changing its path here too.
                SocialUi.BindTab(screen, "tab/friends", "pages/UIFriendListMine");
                SocialUi.BindTab(screen, "tab/invited", "pages/UIFriendListInvited");
                SocialUi.BindTab(screen, "tab/invite", "pages/UIFriendListInvite");
                SocialUi.BindTab(screen, "tab/search", "pages/search");
            })
            .With<SceneCardFriend>()
            .Build();

    /// <summary>
    /// The caller adds the list script to the returned node, and that script looks for
    /// "count/tf_friendCount" and "txt" beneath it. Parts left out here come back as null and are
    /// skipped. The friends page goes without the info text, as its InfoKey is empty.
    /// </summary>
    private static UiNode Page(string name, bool withCount, bool withInfo)
    {
        var page = Ui.Node(name).Stretch().With<UIFriendPage>().Child(Rows()).Child(Empty(withButton: false));
        if (withCount)
        {
            page = page.Child(Ui.Node("count").Anchor(0f, 1f).Pivot(0f, 1f).Pos(20f, -10f).Size(400f, 30f)
                .Child(LobbyUi.Text("tf_friendCount", "", 20f, LobbyUi.Cream, TextAnchor.MiddleLeft).Stretch()));
        }
        if (withInfo)
        {
            page = page.Child(LobbyUi.Text("txt", "", 18f, LobbyUi.Muted, TextAnchor.MiddleRight).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-20f, -10f).Size(520f, 30f));
        }
        return page;
    }

    /// <summary>
    /// FriendRows.Bind finds the template by this name under the scroll content and copies it, so
    /// it has to stay there and is never a visible row itself. The top margin of 50 keeps the rows
    /// below the counter line, which ends at 10 + 30 = 40, and below the recommend button, which
    /// ends at 6 + 44 = 50.
    /// </summary>
    private static UiNode Rows() =>
        SocialUi.ScrollView("Scroll View", recycling: false, 8f, SlotFriendLayout.Build(FriendRows.Template, RowWidth).Active(false))
            .Stretch(12f, 12f, 12f, 50f);

    /// <summary>
    /// Fills the same page as the rows; FriendRows.Show turns on one or the other depending on
    /// whether there are entries. With a button, UIFriendListSearchPool finds it as "empty/btn" and
    /// shows it only while the linked invitation is in use.
    /// </summary>
    private static UiNode Empty(bool withButton)
    {
        var empty = Ui.Node("empty").Stretch().Child(LobbyUi.Text("txt", "", 24f, LobbyUi.Muted).Pos(0f, 30f).Size(700f, 60f));
        return withButton
            ? empty.Child(LobbyUi.Button("btn", "btn_dark", "friend_btn_linked_invite").Pos(0f, -50f).Size(220f, 56f))
            : empty;
    }

    /// <summary>
    /// The input and the help text both stop 150 short of the right edge, which leaves 10 beside
    /// the button of 140. The help text lies over the input, so it must not take raycasts, or it
    /// would catch the clicks meant for the input.
    /// </summary>
    private static UiNode Search() =>
        Ui.Node("UISearch").With<UISearch>().Children(
            SocialUi.Input("tf_input").Stretch(0f, 0f, 150f, 0f),
            LobbyUi.Label("tf_help", "friend_search_help", 20f, LobbyUi.Muted, TextAnchor.MiddleLeft).Stretch(18f, 0f, 150f, 0f).NoRaycast(),
            LobbyUi.Button("btn_search", "btn_dark", "friend_btn_search").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(140f, 56f));
}

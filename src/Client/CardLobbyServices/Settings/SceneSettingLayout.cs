/*
 * Lays out the whole settings screen as one inactive node tree with SceneSetting on its root. That
 * component finds its buttons, user id text and tab group by path, so the names and nesting here
 * are the contract between the two. The tab bar and four pages come from SettingPagesLayout, the
 * key order page is assembled here from tiles, and WireTabs then joins the bar's toggles to the
 * tab group.
 */
using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The settings sub-screen: the top bar with its back button, title and the player's user id, the tab group of
/// the settings pages, the lower menu (coupon, notice board, game guide, withdrawal and the two logout buttons)
/// and the second menu (customer service, policy, the second password and the product account).
/// </summary>
public static class SceneSettingLayout
{
    /// <summary>
    /// Renaming or moving a button disables it silently: SceneSetting looks up paths such as
    /// menu/btn_coupon, gets null and skips the listener. The pages must stay direct children of
    /// tabs, beside the bar, because SettingPageTab climbs two parents from its toggle and searches
    /// there. AllowSwitchOff is false so that pressing the open tab cannot leave the panel without
    /// a page.
    /// </summary>
    public static Node Build() =>
        Ui.Node(SceneSetting.SceneName).Stretch().With<SceneSetting>().Children(
            Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
            Ui.Node("top").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 80f).Children(
                Ui.Image("bar", "panel_dark", ImageType.Sliced).Stretch().NoRaycast(),
                LobbyUi.Label("title", "setting_title", 34f, LobbyUi.GoldText).Stretch(),
                LobbyUi.Button("btn_back", "btn_dark", "back").Anchor(0f, 0.5f).Pos(90f, 0f).Size(140f, 56f),
                LobbyUi.Text("tf_userId", "", 22f, LobbyUi.Muted, TextAnchor.MiddleRight).Anchor(1f, 0.5f).Pos(-200f, 0f).Size(360f, 40f)),
            Ui.Image("tabs", "panel_dark", ImageType.Sliced).Anchor(0.5f, 0.5f).Pos(0f, 50f).Size(1160f, 420f)
                .With<ToggleGroup>(static group => group.AllowSwitchOff = false)
                .Children(
                    SettingPagesLayout.Bar(),
                    SettingPagesLayout.Game(),
                    SettingPagesLayout.Sound(),
                    SettingPagesLayout.Background(),
                    SettingPagesLayout.Notice(),
                    KeyOrderPage())
                .Do(SettingPagesLayout.WireTabs),
            Row("menu", -230f,
                LobbyUi.Button("btn_coupon", "btn_blue", "setting_coupon"),
                LobbyUi.Button("btn_notice", "btn_blue", "setting_noticeboard"),
                LobbyUi.Button("btn_gamerule", "btn_blue", "setting_gameguide"),
                LobbyUi.Button("btn_withdraw", "btn_red", "setting_withdrawal"),
                LobbyUi.Button("btn_logout", "btn_dark", "btn_logout"),
                LobbyUi.Button("btn_logout2", "btn_dark", "btn_logout").Active(false)),
            Row("menu2", -310f,
                LobbyUi.Button("btn_cs", "btn_dark", "setting_cs"),
                LobbyUi.Button("btn_policy", "btn_dark", "setting_policy"),
                LobbyUi.Button("btn_secondPassword", "btn_blue", "setting_second_password"),
                LobbyUi.Button("btn_account", "btn_blue", "setting_cardlume_account")))
        .Active(false)
        .Build();

    /// <summary>The betting key order page: seven tiles, the idle and pick notices with the pick's preview, default and cancel.</summary>
    private static UiNode KeyOrderPage()
    {
        var tiles = new UiNode[7];
        for (int i = 0; i < tiles.Length; i++)
        {
            // The names run from key0 to key6. These tiles get a Button; the preview tile named
            // selected is the same Tile without one.
            tiles[i] = Tile("key" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).With<Button>();
        }
        // The name has to equal the last page name in SettingPagesLayout.Tabs, or its tab finds
        // nothing to show. The inset of 64 clears the bar, which takes 8 + 56 from the top.
        // btnDefault and btnCancel occupy the same spot, so they overlap if both are active.
        return Ui.Node("button").Stretch(0f, 0f, 0f, 64f).Active(false).With<UISettingButton>().Children(
            LobbyUi.Label("title", "setting_betting_btn", 28f, LobbyUi.GoldText).Anchor(0.5f, 1f).Pos(0f, -36f).Size(800f, 44f),
            Ui.Node("contents").Stretch().Children(
                Ui.Node("grid").Pos(0f, 30f).Size(1100f, 110f)
                    .With<HorizontalLayoutGroup>(static row =>
                    {
                        // Seven tiles of 140 with six gaps of 12 need 1052 of the grid's 1100; an
                        // eighth would need 1204 and spill over.
                        row.Spacing = 12f;
                        row.ChildAlignment = TextAnchor.MiddleCenter;
                        row.ChildControlWidth = false;
                        row.ChildControlHeight = false;
                        row.ChildForceExpandWidth = false;
                        row.ChildForceExpandHeight = false;
                    })
                    .Children(tiles),
                LobbyUi.Text("lbNotice", "", 22f, LobbyUi.Muted).Pos(0f, -70f).Size(900f, 40f),
                Tile("selected").Pos(-300f, -80f).Child(
                    LobbyUi.Text("label", "", 22f, LobbyUi.Muted, TextAnchor.MiddleLeft).Pos(380f, 0f).Size(560f, 40f))),
            LobbyUi.Button("btnDefault", "btn_blue", "setting_betting_btn_default").Pos(0f, -140f).Size(220f, 60f),
            LobbyUi.Button("btnCancel", "btn_dark", "btn_cancel").Pos(0f, -140f).Size(220f, 60f).Active(false));
    }

    /// <summary>
    /// spr_bg is the child that still takes raycasts, so a press on the tile lands on it and not on
    /// the text or the corner mark.
    /// </summary>
    private static UiNode Tile(string name) =>
        Ui.Node(name).Size(140f, 100f).With<keySettingItem>().Children(
            Ui.Image("spr_bg", "panel_light", ImageType.Sliced).Stretch().Color(0.2f, 0.18f, 0.3f, 1f),
            Ui.Text("tf", "", 28f).Stretch(6f, 6f, 6f, 6f).NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
            Ui.Image("selected", "btn_gold").Anchor(1f, 1f).Pos(-12f, -12f).Size(18f, 18f).NoRaycast().Active(false));

    /// <summary>
    /// At y -230 and -310 with a height of 64, the two rows span -262 to -198 and -342 to -278,
    /// both below the tab panel's bottom edge at 50 - 210 = -160.
    /// </summary>
    private static UiNode Row(string name, float y, params UiNode[] buttons)
    {
        foreach (var button in buttons)
        {
            // Replaces any size the caller gave. The result is dropped, so this relies on Size
            // changing the node it is called on.
            button.Size(176f, 60f);
        }
        return Ui.Node(name).Anchor(0.5f, 0.5f).Pos(0f, y).Size(1160f, 64f)
            .With<HorizontalLayoutGroup>(static row =>
            {
                // The six menu buttons need 6 * 176 + 5 * 12 = 1116 of the row's 1160, the hidden
                // second logout button included; a seventh would need 1304.
                row.Spacing = 12f;
                row.ChildAlignment = TextAnchor.MiddleCenter;
                row.ChildControlWidth = false;
                row.ChildControlHeight = false;
                row.ChildForceExpandWidth = false;
                row.ChildForceExpandHeight = false;
            })
            .Children(buttons);
    }
}

/*
 * Builds the node tree of the settings sub-screen. Build composes the whole tree and calls Row for
 * the two button rows; ShopSubsystem registers Build under the same scene name that the root node
 * carries. The tree is built inactive, and only the layout is made here: no click handlers are
 * attached.
 */
using Cardlume.Lobby;

namespace Cardlume.Shop;

/// <summary>
/// The settings sub-screen: the top bar with its back button, title and the player's user id, the tab group of
/// the settings pages, the lower menu (coupon, notice board, game guide, withdrawal and the two logout buttons)
/// and the second menu (customer service, policy).
/// </summary>
public static class SceneSettingLayout
{
    /// <summary>
    /// The tabs panel gets a toggle group but no tabs here; with AllowSwitchOff false, the player
    /// cannot switch the selected tab off and leave none on.
    /// </summary>
    public static Node Build() =>
        Ui.Node(SceneSetting.SceneName).Stretch().With<SceneSetting>().Children(
            Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
            Ui.Node("top").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 80f).Children(
                Ui.Image("bar", "panel_dark", ImageType.Sliced).Stretch().NoRaycast(),
                LobbyUi.Label("title", "setting_title", 34f, LobbyUi.GoldText).Stretch(),
                LobbyUi.Button("btn_back", "btn_dark", "back").Anchor(0f, 0.5f).Pos(90f, 0f).Size(140f, 56f),
                LobbyUi.Text("tf_userId", "", 22f, LobbyUi.Muted, TextAnchor.MiddleRight).Anchor(1f, 0.5f).Pos(-200f, 0f).Size(360f, 40f)),
            Ui.Image("tabs", "panel_dark", ImageType.Sliced).Anchor(0.5f, 0.5f).Pos(0f, 40f).Size(1160f, 400f)
                .With<ToggleGroup>(static group => group.AllowSwitchOff = false),
            Row("menu", -230f,
                LobbyUi.Button("btn_coupon", "btn_blue", "setting_coupon"),
                LobbyUi.Button("btn_notice", "btn_blue", "setting_noticeboard"),
                LobbyUi.Button("btn_gamerule", "btn_blue", "setting_gameguide"),
                LobbyUi.Button("btn_withdraw", "btn_red", "setting_withdrawal"),
                LobbyUi.Button("btn_logout", "btn_dark", "btn_logout"),
                LobbyUi.Button("btn_logout2", "btn_dark", "btn_logout").Active(false)),
            Row("menu2", -310f,
                LobbyUi.Button("btn_cs", "btn_dark", "setting_cs"),
                LobbyUi.Button("btn_policy", "btn_dark", "setting_policy")))
        .Active(false)
        .Build();

    /// <summary>
    /// The six buttons of the longer row need 6 * 176 + 5 * 12 = 1116 of the 1160 pixels; a seventh
    /// would not fit.
    /// </summary>
    private static UiNode Row(string name, float y, params UiNode[] buttons)
    {
        foreach (var button in buttons)
        {
            // Size changes the node in place, so its result can be dropped.
            button.Size(176f, 60f);
        }
        return Ui.Node(name).Anchor(0.5f, 0.5f).Pos(0f, y).Size(1160f, 64f)
            .With<HorizontalLayoutGroup>(static row =>
            {
                row.Spacing = 12f;
                row.ChildAlignment = TextAnchor.MiddleCenter;
                // With control and forced expansion off, the group only positions the buttons and
                // their own size holds.
                row.ChildControlWidth = false;
                row.ChildControlHeight = false;
                row.ChildForceExpandWidth = false;
                row.ChildForceExpandHeight = false;
            })
            .Children(buttons);
    }
}

/*
 * Builds the card lobby's node tree and attaches the components that drive it. Build joins the
 * backdrop, the top bar, the channel panel and the corner buttons and closes the tree; the helpers
 * return open nodes that their caller may still place or extend. Channel stacks the side edges,
 * the tab row and the scrolling list. The list's row is left empty here, while the tabs are made
 * from UIChannel.Tabs() when the tree is built. Siblings listed later are drawn over earlier ones.
 */
using Cardlume.Lobby;
using Cardlume.CardLobbyServices;
using Cardlume.Widgets;

namespace Cardlume.CardLobby;

/// <summary>
/// The card lobby sub-screen: the lobby backdrop, a top bar with the back button and the title, the channel panel
/// (the tab row with its marker and click glow over the scrolling channel list, edged by the side sparks) and the
/// room-list button under it, the left column (friends, settings, mini-game, jackpot), the right column (the chip
/// and coin safes), the badge buttons (the shop button going to the shop's ruby tab) and the event strip. The tab
/// row is an auto-align group, so a tab the coin mode hides leaves no gap.
/// </summary>
public static class SceneCardLobbyLayout
{
    public const float TabWidth = 180f;
    public const float TabHeight = 64f;
    /// <summary>
    /// Also the size of the channel and lounge cards in ChannelButtonLayout, so the list's height
    /// and spacing follow when a card is resized.
    /// </summary>
    public const float ButtonWidth = 200f;
    public const float ButtonHeight = 290f;

    /// <summary>
    /// The side columns hang from the lower corners in steps of 70 units, 56 of button and 14 of
    /// gap: 450, 380, 310 and 240 on the left, 450 and 380 on the right.
    /// </summary>
    public static Node Build() =>
        Ui.Node(SceneCardLobby.SceneName).Stretch().Children(
                Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                TopBar(),
                Channel(),
                LobbyUi.Button("btn_roomList", LobbyArt.Button, "holdem_lobby_room_list", 22f)
                    .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 36f).Size(240f, 60f),
                CardLobbyBadgeButtonsLayout.Build(static shop => shop.With<BtnShop>()),
                Events.EventButtonsGroupLayout.Build(),
                Events.EventButtonsGroupLayout.Passbook(),
                LobbyUi.Button("btn_friend", LobbyArt.Button, "r_scene_lobby_friends", 22f).Anchor(0f, 0f).Pivot(0f, 0f).Pos(20f, 450f).Size(170f, 56f),
                LobbyUi.Button("btn_setting", LobbyArt.Button, "setting_title", 22f).Anchor(0f, 0f).Pivot(0f, 0f).Pos(20f, 380f).Size(170f, 56f),
                LobbyUi.Button("btn_minigame", LobbyArt.Button, "minigame_title", 22f).Anchor(0f, 0f).Pivot(0f, 0f).Pos(20f, 310f).Size(170f, 56f)
                    .Child(Ui.Image("alarm", "btn_red").Anchor(1f, 1f).Pos(-8f, -8f).Size(20f, 20f).NoRaycast().Active(false))
                    .With<MiniGameAlarm>(),
                LobbyUi.Button("btn_jackpot", LobbyArt.Button, "jackpot_title", 22f).Anchor(0f, 0f).Pivot(0f, 0f).Pos(20f, 240f).Size(170f, 56f),
                SafeButton(SceneCardLobby.SafeChipButton, "safe_chip", 450f).With<BtnSafeBoxChip>(),
                SafeButton(SceneCardLobby.SafeCoinButton, "safe_coin", 380f).With<BtnSafeBoxCoin>())
            .With<SceneCardLobby>()
            .Build();

    private static UiNode SafeButton(string name, string key, float y) =>
        LobbyUi.Button(name, LobbyArt.Button, key, 22f).Anchor(1f, 0f).Pivot(1f, 0f).Pos(-20f, y).Size(170f, 56f);

    /// <summary>
    /// Anchored to both top corners, so its width of 0 means the full width of its parent. Each
    /// left button starts 14 units after the one before it: 20 + 150 + 14 = 184, 184 + 130 + 14 =
    /// 328, 328 + 130 + 14 = 472. Widening one means moving those after it.
    /// </summary>
    private static UiNode TopBar() =>
        Ui.Image("top", LobbyArt.TopBar, ImageType.Sliced).Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 84f).Children(
            LobbyUi.Button("btn_back", LobbyArt.Button, "card_lobby_back", 22f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(20f, 0f).Size(150f, 56f),
            LobbyUi.Button("btn_bag", LobbyArt.Button, "card_lobby_bag", 22f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(184f, 0f).Size(130f, 56f),
            LobbyUi.Button("btn_piggy", LobbyArt.Button, "card_lobby_piggy", 22f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(328f, 0f).Size(130f, 56f),
            LobbyUi.Button("btn_profile", LobbyArt.Button, "scene_profile_title", 22f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(472f, 0f).Size(104f, 56f),
            LobbyUi.Label("tf_title", "card_lobby_title", 32f, LobbyUi.GoldText).Size(520f, 60f),
            JackpotTickerLayout.Ticker().Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f));

    /// <summary>
    /// The insets, 110 below and 96 above, keep the panel clear of the room-list button, whose top
    /// is at 36 + 60 = 96, and of the 84-unit top bar.
    /// </summary>
    public static UiNode Channel() =>
        Ui.Node("channel").Stretch(0f, 110f, 0f, 96f).Children(
                Ui.Node("fx_LobbySideMask_01").Stretch().Children(
                    Ui.Image("left").Anchors(0f, 0f, 0f, 1f).Pivot(0f, 0.5f).Size(60f, 0f).Color(0f, 0f, 0f, 0.35f).NoRaycast(),
                    Ui.Image("right").Anchors(1f, 0f, 1f, 1f).Pivot(1f, 0.5f).Size(60f, 0f).Color(0f, 0f, 0f, 0.35f).NoRaycast()),
                TabRow(),
                ChannelList())
            .With<UIChannel>();

    private static UiNode TabRow()
    {
        // The tables' tabs and the lounge's, as the channel panel lists them.
        var entries = UIChannel.Tabs();
        var tabs = new UiNode[entries.Count];
        for (int i = 0; i < tabs.Length; i++)
        {
            tabs[i] = Tab(entries[i].Node, entries[i].Name);
        }
        // Marker and glow come before the tabs, so they are drawn beneath them, and they stand
        // outside "autoAlign" so that its layout group does not place them as tabs. With four
        // entries the row is 4 * 180 = 720 wide.
        return Ui.Node("tabs").Anchors(0.5f, 1f, 0.5f, 1f).Pivot(0.5f, 1f).Size(tabs.Length * TabWidth, TabHeight + 16f).Children(
            Ui.Image("marker", CardLobbyArt.Marker, ImageType.Sliced).Pos(0f, -4f).Size(TabWidth + 8f, TabHeight + 10f).NoRaycast(),
            Ui.Image("fx_click", CardLobbyArt.Glow).Size(TabWidth + 60f, TabHeight + 40f).NoRaycast(),
            Ui.Node("autoAlign").Size(tabs.Length * TabWidth, TabHeight).Children(tabs)
                .With<HorizontalLayoutGroup>(static row =>
                {
                    row.Spacing = 0f;
                    // With a tab hidden the rest close up around the middle: of four, three take
                    // 540 of 720 and leave 90 on each side.
                    row.ChildAlignment = TextAnchor.MiddleCenter;
                    row.ChildControlWidth = false;
                    row.ChildControlHeight = false;
                    row.ChildForceExpandWidth = false;
                    row.ChildForceExpandHeight = false;
                }));
    }

    private static UiNode Tab(string name, string key) =>
        Ui.Image(name).Color(1f, 1f, 1f, 0f).Size(TabWidth, TabHeight).Children(
                Ui.Node("on").Stretch().Children(
                    LobbyUi.Label("tf", key, 26f, LobbyUi.GoldText).Stretch()),
                Ui.Node("off").Stretch().Children(
                    Ui.Image("bg", LobbyArt.TabOff, ImageType.Sliced).Stretch(6f, 6f, 6f, 6f).NoRaycast(),
                    LobbyUi.Label("tf", key, 24f, LobbyUi.Muted).Stretch()))
            .With<BtnEnable>();

    // The list scrolls sideways; its row of buttons stands centred while it is narrower than the panel.
    private static UiNode ChannelList() =>
        Ui.Image("scroll").Color(1f, 1f, 1f, 0f).Stretch(60f, 0f, 60f, 96f)
            .With<RectMask>()
            .Children(
                Ui.Node("content").Size(0f, ButtonHeight)
                    .With<ContentSizeFitter>(static fit => fit.HorizontalFit = FitMode.PreferredSize)
                    .With<HorizontalLayoutGroup>(static row =>
                    {
                        // The group takes a gap, not a step: subtracting the card's width from
                        // ButtonStep puts the left edges of neighbouring cards one ButtonStep
                        // apart.
                        row.Spacing = UIChannel.ButtonStep - ButtonWidth;
                        row.ChildAlignment = TextAnchor.MiddleCenter;
                        row.ChildControlWidth = false;
                        row.ChildControlHeight = false;
                        row.ChildForceExpandWidth = false;
                        row.ChildForceExpandHeight = false;
                    }),
                Ui.Node("margin").Anchors(0f, 0.5f, 0f, 0.5f).Size(1f, 1f))
            .With<ScrollRect>(static scroll =>
            {
                // Looked up by name, so the node must stay named "content"; its width, which the
                // size fitter takes from the cards, decides how far the list scrolls.
                scroll.Content = scroll.Node.Find("content");
                scroll.Vertical = false;
                scroll.MovementType = ScrollMovementType.Clamped;
            });
}

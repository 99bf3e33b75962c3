using System.Globalization;
using Cardlume.CardLobby;
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.SlotEngine;

namespace Cardlume.EndToEnd;

/// <summary>
/// A new player's first hour from a fresh store, played only by presses on what is drawn where it is drawn: the
/// terms, the lobby tour to its gift, the slot tutorial, the quest tutorial to its gift, each game tab of the casino
/// lobby, every feature button of the lobby opened and closed back to the lobby, a slot machine entered, spun once
/// and left, and the card games door to the card lobby, a seven-card table entered there and left back to the card
/// lobby, and back to the casino lobby. Every press must change what is drawn, and wherever the casino lobby's top
/// bar or a machine's credit is drawn it must show the store's balance.
/// </summary>
public sealed class VeryFirstHourRoadTests : IDisposable
{
    private const string Root = SceneLobbyLayout.RootName + "/";
    private const string Lobby = Root + SceneLobby.SceneName + "/CC/";
    private const string CardLobby = Root + SceneCardLobby.SceneName + "/";

    private Road _road = null!;
    private Player _player = null!;
    private TutorialWalk _walk = null!;

    // A fresh stand-in store and a fresh client folder, the tutorials on; with the day's lobby popups or without.
    private void FreshStore(bool lobbyBoard)
    {
        // The machine's spin draws the same each run: a draw that opened free spins would hold the machine from rest.
        _road = new Road(lobbyBoard: lobbyBoard, slotSeed: 17) { WithTutorials = true };
        _player = new Player(_road);
        _walk = new TutorialWalk(_road, _player);
    }

    private static string Text(string key) => TutorialWalk.Text(key);

    private long StoreCoins => _road.Server.Server.Store.Goods.GetAllGoods(Road.Data.authData.userId!)[GoodsKind.Coin];

    [Fact]
    public void A_new_player_walks_the_tutorials_every_lobby_door_a_slot_machine_and_a_card_table_by_what_is_drawn()
    {
        FreshStore(lobbyBoard: false);
        // The terms, agreed by their drawn button; the tour opens over the lobby.
        _road.StartClient();
        _road.Host.LoadScene(SceneIntro.SceneName);
        PressAndSee("the terms' OK", () => _player.Press(Text("ok")), () => _player.Sees(Text("r_tutorial_1_0")));
        // The tour hides the coins it is about to give.
        Assert.Equal("0", CoinsShownInTheLobby());
        Assert.True(StoreCoins > 0, "the store holds the tour's gift");

        _walk.TourTheLobby();
        ShowsTheStoreCoinsInTheLobby("after the tour's gift");

        _walk.ChooseTheFirstMachine();
        _walk.BuyTheRecordedFeature();
        _walk.BackToTheLobby();
        ShowsTheStoreCoinsInTheLobby("back from the slot tutorial");

        long beforeQuestGift = StoreCoins;
        _walk.FollowTheQuestTutorial();
        Assert.True(StoreCoins > beforeQuestGift, "the quest tutorial's inbox gift is paid");
        WaitForTheLobby("after the quest tutorial");
        ShowsTheStoreCoinsInTheLobby("after the quest tutorial's gift");

        // The game tabs of the side bar.
        PressAndSee("the Blackjack tab", () => _player.Press(Text("r_scene_lobby_tab_blackjack")), () => _player.Sees(Text("r_scene_lobby_channel_bj_1")));
        ShowsTheStoreCoinsInTheLobby("on the Blackjack tab");
        PressAndSee("the Baccarat tab", () => _player.Press(Text("r_scene_lobby_tab_baccarat")), () => _player.Sees(Text("r_scene_lobby_channel_bcr_1")));
        ShowsTheStoreCoinsInTheLobby("on the Baccarat tab");
        PressAndSee("the slot tab", () => _player.Press(Text("r_scene_lobby_tab_slot")), () => _player.SeesPicture(LobbyMachineTitle));
        ShowsTheStoreCoinsInTheLobby("on the slot tab");

        // Every feature button of the lobby, opened and closed back to the lobby.
        foreach (var door in LobbyDoors)
        {
            OpenAndCloseBack(door);
        }

        PlayOneSpinOnAMachine();
        VisitTheCardLobbyAndASevenCardTable();
    }

    [Fact]
    public void With_the_days_popups_the_top_bar_shows_the_stores_balance_once_the_tutorials_and_the_popups_are_answered()
    {
        FreshStore(lobbyBoard: true);
        _road.SignIn();
        _walk.SkipTheTour();
        _walk.ChooseTheFirstMachine();
        _walk.BuyTheRecordedFeature();
        _walk.BackToTheLobby();
        _walk.FollowTheQuestTutorial();

        // The day's popups wait for the tutorials; each is answered by a button it draws (collect, confirm, close)
        // until the lobby has stood clear for two seconds. Their rewards count up into the top bar, which holds the
        // quest tutorial's gift back meanwhile.
        int quiet = 0, answered = 0;
        Until(() =>
        {
            quiet = LobbyDrawnClear() ? quiet + 1 : 0;
            if (quiet >= 120)
            {
                return true;
            }
            if (quiet == 0 && (_player.FindClear(Text("r_scene_lobby_timebonus_collect")) ?? _player.FindClear(Text("ok")) ?? CloseDrawn()) is { } answer)
            {
                _player.PressAt(answer.Center);
                answered++;
                _road.Host.StepSeconds(1);
            }
            return false;
        }, "the day's popups answered");
        Assert.True(answered > 0, "the day's popups showed after the tutorials");
        ShowsTheStoreCoinsInTheLobby("after the day's popups");
    }

    public void Dispose()
    {
        GameServerManager.connectGame_save = null;
        _road?.Dispose();
    }

    // A door of the lobby: the press that opens it, what the opened screen draws, the press that closes it.
    private sealed record Door(string Name, Action<VeryFirstHourRoadTests> Open, Func<Player, bool> Opened, Action<VeryFirstHourRoadTests> Close);

    private static readonly string LobbyMachineTitle = "title_alvenor";

    private static IEnumerable<Door> LobbyDoors =>
    [
        new("the profile avatar", static t => t._player.PressWhenClear(Player.NodeAt(Lobby + "TopUI/btn_profile")),
            static p => p.Sees(Text("r_pop_profile_edit")), static t => t.PressX()),
        // The level's tooltip closes at the next touch on the lobby: the slot tab, already the tab shown.
        new("the level", static t => t._player.PressWhenClear(Player.NodeAt(Lobby + "TopUI/level")),
            static p => p.Sees(Text("r_scene_lobby_levelreward")), static t => t._player.Press(Text("r_scene_lobby_tab_slot"))),
        new("the VIP badge", static t => t._player.PressWhenClear(Player.NodeAt(Lobby + "TopUI/vip")),
            static p => p.Sees(Text("r_pop_viplounge_title")), static t => t.PressX()),
        new("the free-coin ad station", static t => t._player.PressWhenClear(Player.NodeAt(Lobby + "TopUI/btn_adStation")),
            // Its title is the door's own label: the station is open when its show button's mark is drawn too.
            static p => p.Sees(Text("r_scene_lobby_adstation")) && p.Sees("▶"), static t => t.PressX()),
        new("the settings gear", static t => t.OpenTheSettings(),
            static p => p.Sees(Text("setting_title")), static t => t.PressX()),
        new("the shop", static t => t._player.Press("x2 " + Text("r_scene_shop_sale")),
            static p => p.Sees(Text("r_scene_shop_tab_voucher")), static t => t.PressX()),
        new("the special deal", static t => t._player.Press("스페셜"),
            static p => p.Sees(Text("r_pop_1sttimedeal_title")), static t => t.PressX()),
        new("the time bonus", static t => t._player.PressWhenClear(Player.NodeAt(Lobby + "BottomUI/btn_timebonus")),
            static p => p.Sees(Text("r_pop_timebonus_vipbonus")), static t => t.PressX()),
        new("the reward events", static t => t._player.Press(Text("r_scene_lobby_reward")),
            static p => p.Sees(Text("r_pop_reward_title")), static t => t.PressX()),
        new("the ad spins", static t => t._player.Press(Text("r_scene_lobby_adspins")),
            static p => p.Sees(Text("r_pop_adspin_1sttime")), static t => t.PressX()),
        new("the missions", static t => t._player.Press(Text("r_scene_lobby_mission")),
            static p => p.Sees(Text("r_scene_mission_voucher_exchange")), static t => t.PressX()),
        new("the quests", static t => t._player.Press(Text("r_scene_lobby_quest")),
            static p => p.Sees(Text("r_scene_quest_desc")), static t => t.PressX()),
        new("the inbox", static t => t._player.Press(Text("r_scene_lobby_inbox")),
            static p => p.Sees(Text("r_scene_inbox_back")), static t => t._player.Press(Text("r_scene_inbox_back"))),
        new("the friends", static t => t._player.Press(Text("r_scene_lobby_friends")),
            static p => p.Sees(Text("r_scene_friend_my_friend")), static t => t.PressX()),
        new("the rankings", static t => t._player.Press(Text("r_scene_lobby_ranking")),
            static p => p.Sees(Text("r_scene_ranking_slot_title")), static t => t.PressX()),
    ];

    private void OpenAndCloseBack(Door door)
    {
        WaitForTheLobby("before " + door.Name);
        PressAndSee(door.Name, () => door.Open(this), () => door.Opened(_player));
        PressAndSee("the close of " + door.Name, () => door.Close(this), () => !door.Opened(_player));
        // A screen may hand over to offers on its way out (the shop to the first-purchase deal, then the hot deals): each
        // closed in turn by its own close button.
        for (int offer = 0; ; offer++)
        {
            int lobby = 0, close = 0;
            Until(() => (lobby = LobbyDrawnClear() ? lobby + 1 : 0) >= Player.SettleFrames || (close = CloseDrawn() is null ? 0 : close + 1) >= Player.SettleFrames,
                "the lobby or a close button after " + door.Name);
            if (lobby >= Player.SettleFrames)
            {
                break;
            }
            Assert.True(offer < 4, "closing " + door.Name + " ends in the lobby");
            string offered = Words();
            PressAndSee("the close of offer " + (offer + 1) + " after " + door.Name, PressX, () => Words() != offered);
        }
        WaitForTheLobby("after " + door.Name);
        ShowsTheStoreCoinsInTheLobby("after " + door.Name);
    }

    // The option button's menu, and its settings button.
    private void OpenTheSettings()
    {
        _player.PressWhenClear(Player.NodeAt(Lobby + "TopUI/btn_option"));
        Until(() => _player.FindClear("설정") is not null, "the option menu's settings button");
        _player.PressAt(_player.FindClear("설정")!.Value.Center);
    }

    // The topmost close drawn clear: an "X" on a button, or a button picture with its X.
    private void PressX()
    {
        int held = 0;
        Until(() => (held = CloseDrawn() is null ? 0 : held + 1) >= Player.SettleFrames, "a close button drawn clear");
        _player.PressAt(CloseDrawn()!.Value.Center);
    }

    // The words drawn, without the figures that count down or up by themselves: what tells two screens apart.
    private string Words() =>
        string.Join("|", _player.Texts().Select(static drawn => drawn.Text!).Where(static text => !text.Any(char.IsDigit)));

    private Rect? CloseDrawn() =>
        _player.FindClear("X") ?? Player.FindClearPicture(static name => name.EndsWith("_X", StringComparison.Ordinal));

    // Alvenor, installed by the slot tutorial, from its tile: one spin, the credit the store's, and home to the lobby.
    private void PlayOneSpinOnAMachine()
    {
        WaitForTheLobby("before the machine");
        PressAndSee("the Alvenor tile", () => _player.PressPicture(LobbyMachineTitle), () => _player.SeesPicture(SlotHudArt.Spin) && !_player.SeesPicture(LobbyMachineTitle));
        Until(() => _player.Sees(MachineCredit(StoreCoins)), "the machine showing the store's credit " + MachineCredit(StoreCoins));
        int spins = _road.Posted.Count(posted => posted == "ToS_SLOTMACHINE_SPIN");
        PressAndSee("the spin button", () => _player.PressPicture(SlotHudArt.Spin), () => _road.Posted.Count(posted => posted == "ToS_SLOTMACHINE_SPIN") > spins);
        Until(() => _player.SeesPicture(SlotHudArt.Spin) && !_player.SeesPicture(SlotHudArt.Stop) && _player.Sees(MachineCredit(StoreCoins)),
            "the machine at rest showing the store's credit after the spin");
        PressAndSee("the machine's lobby button", () => _player.PressPicture(SlotHudArt.Round("lobby")), LobbyDrawnClear);
        WaitForTheLobby("back from the machine");
        ShowsTheStoreCoinsInTheLobby("back from the machine");
    }

    // The side bar's card games door, a seven-card table entered from the card lobby and left back to it, then the
    // card lobby's back button to the casino lobby.
    private void VisitTheCardLobbyAndASevenCardTable()
    {
        Assert.True(_road.Server.TableGames.TryGet(CardTableGames.Poker7, out var served));
        ((TableGameRunner)served).Pacing = TablePacing.Immediate with { ResultMs = 300, BreakMs = 300, StartWaitMs = 300 };

        PressAndSee("the card games door", () => _player.Press(Text(BtnLobbyCards.LabelKey)), () => !LobbyDrawnClear() && Scenes.FindNode(CardLobby + "top/btn_back") is { ActiveInHierarchy: true } back && Player.OnTop(back));
        // The card lobby opens on its seven-card tab.
        Until(() => ChannelButton("POKER7_01") is { ActiveInHierarchy: true } channel && Player.OnTop(channel), "the seven-card channels of the card lobby");
        string me = Road.Data.authData.userId!;
        string exit = SceneInGamePoker.SCENE_NAME + "/BG_UI/autoAlign/btn_exit";
        PressAndSee("the seven-card channel", () => _player.PressWhenClear(ChannelButton("POKER7_01")!),
            () => Scenes.ActiveScene.Name == SceneInGamePoker.SCENE_NAME && PlayerInfoManager.GetInstance().GetIdToIndex(me) >= 0 && Player.OnTop(Player.NodeAt(exit)));
        _player.PressWhenClear(Player.NodeAt(exit));
        CardTableLeave.PlayAlong(_road, _player, until: () => Scenes.FindNode(CardLobby + "top/btn_back") is { ActiveInHierarchy: true } back && Player.OnTop(back), "the way back from the table to the card lobby");
        Assert.False(LobbyDrawnClear(), "the table returns to the card lobby, not the casino lobby");

        PressAndSee("the card lobby's back button", () => _player.PressWhenClear(Player.NodeAt(CardLobby + "top/btn_back")), LobbyDrawnClear);
        WaitForTheLobby("back from the card lobby");
        ShowsTheStoreCoinsInTheLobby("back from the card lobby");
    }

    private static Node? ChannelButton(string channel) =>
        Player.NodeAt(CardLobby + "channel").GetComponent<UIChannel>()!.list_object.Find(node => node.GetComponent<BtnChannel>()?.GetChannel() == channel);

    // A press that must change what is drawn: what it leads to is not drawn before it and is drawn after it.
    private void PressAndSee(string what, Action press, Func<bool> shown)
    {
        Assert.False(shown(), what + ": what it leads to is drawn before the press");
        string before = _player.Drawing();
        press();
        Until(shown, what + " leading where it leads");
        Assert.NotEqual(before, _player.Drawing());
    }

    // The casino lobby as the player sees it: its free-coin button, its Baccarat tab and its card games door drawn
    // clear of any popup (the card lobby draws a free-coin button and the card games title too, but no Baccarat tab).
    private bool LobbyDrawnClear() =>
        _player.FindClear(Text("r_scene_lobby_adstation")) is not null && _player.FindClear(Text("r_scene_lobby_tab_baccarat")) is not null
        && _player.FindClear(Text(BtnLobbyCards.LabelKey)) is not null;

    private void WaitForTheLobby(string when)
    {
        int held = 0;
        Until(() => (held = LobbyDrawnClear() ? held + 1 : 0) >= Player.SettleFrames, "the lobby drawn clear " + when);
    }

    // The text drawn in the top bar's coin counter, read through the dimmer of a popup over the lobby.
    private string CoinsShownInTheLobby() =>
        _player.TextsIn(Player.NodeAt(Lobby + "TopUI/goods/coin").Rect.GetWorldRect(), throughCover: true);

    private void ShowsTheStoreCoinsInTheLobby(string when) =>
        Until(() => CoinsShownInTheLobby() == StringUtil.ParseMoney(StoreCoins),
            "the top bar showing the store's " + StringUtil.ParseMoney(StoreCoins) + " " + when + " (shows " + CoinsShownInTheLobby() + ")");

    private static string MachineCredit(long coins) => coins.ToString("N0", CultureInfo.InvariantCulture);

    // A bounded wait on what is drawn; when it runs out the failure lists what the last frame drew.
    private void Until(Func<bool> condition, string what)
    {
        try
        {
            _road.StepUntil(condition, what);
        }
        catch (Xunit.Sdk.XunitException e)
        {
            throw new Xunit.Sdk.XunitException(e.Message + " [drawn: " + _player.Describe() + "]");
        }
    }
}

/*
 * Checks that leaving a table or a page leads back to the lobby screen the player came from. Each
 * test signs in, enters by pressing nodes found by their path, presses the exit or back button and
 * waits for the expected screen. Both lobbies are screens of one scene, so the scene's name alone
 * cannot tell them apart and the screen itself is checked. The tests of the card lobby go through
 * a shared helper that first gives the account coins and waits for the channel list.
 */
using Cardlume.Blackjack;
using Cardlume.CardLobby;
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.CardLobbyServices;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// The ways back, pressed where they are drawn: a table returns to the lobby it was entered from (a seven-card or
/// Baduki table entered from the card lobby to the card lobby, a Blackjack table to the card lobby when its lounge
/// led there and to the lobby's main screen when the lobby's own tab did), and the card lobby's profile page, shop
/// and dating list go back to the card lobby.
/// </summary>
public sealed class ReturnRoadTests : IDisposable
{
    /// <summary>
    /// The lobby's screens hang under this root by their scene names, so a path is the root, the
    /// screen's name and the node's place within it.
    /// </summary>
    private const string Root = SceneLobbyLayout.RootName + "/";
    private const string CardLobby = Root + SceneCardLobby.SceneName + "/";

    private readonly Road _road = new();
    /// <summary>
    /// Null until SignIn has run; each test has to call it, directly or through OpenCardLobby,
    /// before its first press.
    /// </summary>
    private Player _tap = null!;

    [Theory]
    [InlineData("btn_7poker", "POKER7_01", CardTableGames.Poker7, SceneInGamePoker.SCENE_NAME)]
    [InlineData("btn_Baduki", "BADUKI_01", CardTableGames.Baduki, SceneInGameBaduki.SCENE_NAME)]
    public void A_card_table_entered_from_the_card_lobby_returns_to_the_card_lobby(string tab, string channel, string game, string scene)
    {
        OpenCardLobby();
        // The pacing is set on the server's running game before the channel is pressed, so the
        // table joined below already plays with 300 ms for the result, the break and the wait to
        // start.
        Assert.True(_road.Server.TableGames.TryGet(game, out var served));
        ((TableGameRunner)served).Pacing = TablePacing.Immediate with { ResultMs = 300, BreakMs = 300, StartWaitMs = 300 };
        _tap.PressNode(CardLobby + "channel/tabs/autoAlign/" + tab);
        _road.StepUntil(() => ChannelButton(channel) is { ActiveInHierarchy: true }, "the channel " + channel);
        _road.Host.Step(2);

        _tap.Press(ChannelButton(channel)!);
        string me = Road.Data.authData.userId!;
        // The scene becoming active does not yet mean a seat: the player's own id must also have
        // an index at the table before the exit is pressed.
        _road.StepUntil(() => Scenes.ActiveScene.Name == scene && PlayerInfoManager.GetInstance().GetIdToIndex(me) >= 0, "seated at the table");
        _tap.PressNode(scene + "/BG_UI/autoAlign/btn_exit");
        PlayAlong(until: () => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName, "the way back from the table");

        _tap.WaitForScreen(SceneCardLobby.SceneName);
        // Reaching the lobby scene would also be true of a return to the wrong screen, so the main
        // screen must be seen closed as well.
        Assert.False(Player.NodeAt(Root + SceneLobby.SceneName).ActiveSelf, "the lobby's main screen stays closed");
    }

    [Theory]
    [InlineData(false, SceneLobby.SceneName)]
    [InlineData(true, SceneCardLobby.SceneName)]
    public void A_blackjack_table_returns_to_the_lobby_it_was_entered_from(bool fromCardLobby, string screen)
    {
        // Both branches end at a Blackjack table and differ only in the door: the card lobby's
        // lounge, or the main screen's own Blackjack tab with channel BJ_01.
        if (fromCardLobby)
        {
            OpenCardLobby();
            _tap.PressNode(CardLobby + "channel/tabs/autoAlign/btn_Lounge");
            _road.StepUntil(() => LoungeButton(LOUNGE_ENTER_TYPE.BLACKJACK) is { ActiveInHierarchy: true }, "the lounge entries");
            _road.Host.Step(2);
            _tap.Press(LoungeButton(LOUNGE_ENTER_TYPE.BLACKJACK)!);
        }
        else
        {
            SignIn();
            _tap.PressNode(Root + SceneLobby.SceneName + "/CC/SideUI/tabs/tab_blackjack");
            var channels = Player.NodeAt(Root + SceneLobby.SceneName + "/CC/panelBlackjack/list").GetComponent<UIChannelListTable>()!;
            _tap.Press(channels.list_channel.Select(node => node.GetComponent<BtnChannelBlackjack>()!).First(b => b.str_channel == "BJ_01").btn_playnow!.Node);
        }
        // The scene loads before the server's first status arrives, so both are awaited before the
        // menu is used.
        _road.StepUntil(() => Scenes.ActiveScene.Name == BJ_GameManager.SceneName
            && BJ_GameData.GetInstance().CurrentStatusType != BJStatusType.None, "the table's first status");

        _tap.PressNode(BJ_GameManager.SceneName + "/BJ_GameUI/top/BtnMenu");
        // Half a second of frames runs between the menu press and the press on the exit button
        // inside the popup it opens.
        _road.Host.StepSeconds(0.5);
        _tap.Press(Player.NodeAt(BJ_GameManager.SceneName + "/BJ_PopupLayer/" + BJ_PopMenu.NAME).GetComponent<BJ_PopMenu>()!.btn_exit!.btn_on!);

        _tap.WaitForScreen(screen);
    }

    [Theory]
    [InlineData("top/btn_profile", ScenePlayerProfile.SceneName, "title/btn_back")]
    [InlineData(CardLobbyBadgeButtonsLayout.Name + "/btn_shop", SceneShop.SceneName, "top/btn_back")]
    [InlineData(CardLobbyBadgeButtonsLayout.Name + "/btn_dating", SceneDatingList.SceneName, "title/btn_back")]
    public void A_card_lobby_page_goes_back_to_the_card_lobby(string opener, string page, string back)
    {
        // The three cases differ only in the opener, the page and where its back button sits; the
        // shop has it under "top", the other two under "title".
        OpenCardLobby();

        _tap.PressNode(CardLobby + opener);
        _tap.WaitForScreen(page);
        _tap.PressNode(Root + page + "/" + back);

        _tap.WaitForScreen(SceneCardLobby.SceneName);
    }

    public void Dispose()
    {
        // This field is static and would outlive the test, so it is cleared to keep one road's
        // game connection out of the next.
        GameServerManager.connectGame_save = null;
        _road.Dispose();
    }

    private void SignIn()
    {
        _road.SignIn();
        _tap = new Player(_road);
    }

    // Through the lobby's door to the card games, with coins for every stake.
    private void OpenCardLobby()
    {
        SignIn();
        // The coins are written straight into the server's store, which the client does not see;
        // the lobby request below brings them over.
        _road.Server.Server.Store.Goods.SetGoods(Road.Data.authData.userId!, GoodsKind.Coin, 1_000_000);
        bool refreshed = false;
        WebServerManager.GetInstance()!.Lobby(false).OnComplete += _ => refreshed = true;
        // The reply comes over a real socket and the callback only sets the flag, so frames are
        // stepped until it is set.
        _road.StepUntil(() => refreshed, "the lobby data with the coins");
        _tap.PressNode(Root + SceneLobby.SceneName + "/CC/SideUI/" + BtnLobbyCards.ButtonName);
        _tap.WaitForScreen(SceneCardLobby.SceneName);
        // The screen can show before its channels are listed, and the tests look their buttons up
        // in that list.
        _road.StepUntil(() => Panel().list_object.Count > 0, "the channel list");
        _road.Host.Step(2);
    }

    private static UIChannel Panel() => Player.NodeAt(CardLobby + "channel").GetComponent<UIChannel>()!;

    /// <summary>
    /// Gives null while no button has the channel, which the callers' pattern takes as not there
    /// yet. Entries without a BtnChannel compare as null and are passed over.
    /// </summary>
    private static Node? ChannelButton(string channel) =>
        Panel().list_object.Find(node => node.GetComponent<BtnChannel>()?.GetChannel() == channel);

    /// <summary>
    /// Works like ChannelButton but for lounge entries: a node without the component yields null,
    /// which equals no entry type.
    /// </summary>
    private static Node? LoungeButton(LOUNGE_ENTER_TYPE entry) =>
        Panel().list_object.Find(node => node.GetComponent<BtnChannelLounge>()?.GetChannelType() == entry);

    private void PlayAlong(Func<bool> until, string what) => CardTableLeave.PlayAlong(_road, _tap, until, what);
}

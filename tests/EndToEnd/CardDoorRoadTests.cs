using Cardlume.CardLobby;
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.Net;
using Cardlume.Poker;

namespace Cardlume.EndToEnd;

/// <summary>
/// The card games reached from the casino lobby by presses on what is drawn: the side bar's door to the card lobby,
/// a seven-card table and a Baduki table entered from its tabs and each left back to the card lobby, then the card
/// lobby's own way back to the casino lobby, where the door is drawn again.
/// </summary>
public sealed class CardDoorRoadTests : IDisposable
{
    private const string Root = SceneLobbyLayout.RootName + "/";
    private const string Door = Root + SceneLobby.SceneName + "/CC/SideUI/" + BtnLobbyCards.ButtonName;
    private const string CardLobby = Root + SceneCardLobby.SceneName + "/";

    private readonly Road _road = new();
    private Player _tap = null!;

    [Fact]
    public void The_lobby_door_leads_to_the_card_lobby_its_seven_card_and_baduki_tables_and_back()
    {
        _road.SignIn();
        _tap = new Player(_road);
        // The coins of the tour's gift, which this road (without the tutorials) does not hand out.
        _road.Server.Server.Store.Goods.SetGoods(Road.Data.authData.userId!, GoodsKind.Coin, 1_000_000);
        bool refreshed = false;
        WebServerManager.GetInstance()!.Lobby(false).OnComplete += _ => refreshed = true;
        _road.StepUntil(() => refreshed, "the lobby data with the coins");
        PaceTables();

        Assert.Equal(LocalizingManager.GetStr(BtnLobbyCards.LabelKey), Player.NodeAt(Door + "/text").GetComponent<Text>()!.Content);
        _tap.PressNode(Door);
        _tap.WaitForScreen(SceneCardLobby.SceneName);
        Assert.False(Player.NodeAt(Root + SceneLobby.SceneName).ActiveSelf, "the casino lobby's main screen gave way");

        PlayATableAndLeave("btn_7poker", "POKER7_01", SceneInGamePoker.SCENE_NAME);
        PlayATableAndLeave("btn_Baduki", "BADUKI_01", SceneInGameBaduki.SCENE_NAME);

        _tap.PressNode(CardLobby + "top/btn_back");
        _tap.WaitForScreen(SceneLobby.SceneName);
        Assert.False(Player.NodeAt(Root + SceneCardLobby.SceneName).ActiveSelf, "the card lobby closed");
        _road.Host.Step(2);
        Assert.True(Player.OnTop(Player.NodeAt(Door)), "the door is drawn again in the casino lobby");
    }

    public void Dispose()
    {
        GameServerManager.connectGame_save = null;
        _road.Dispose();
    }

    private void PaceTables()
    {
        foreach (string game in new[] { CardTableGames.Poker7, CardTableGames.Baduki })
        {
            Assert.True(_road.Server.TableGames.TryGet(game, out var served));
            ((TableGameRunner)served).Pacing = TablePacing.Immediate with { ResultMs = 300, BreakMs = 300, StartWaitMs = 300 };
        }
    }

    // A tab of the card lobby, a channel of it, seated at its table; then the table's exit, the hand played out, and the
    // card lobby again.
    private void PlayATableAndLeave(string tab, string channel, string scene)
    {
        _tap.PressNode(CardLobby + "channel/tabs/autoAlign/" + tab);
        _road.StepUntil(() => ChannelButton(channel) is { ActiveInHierarchy: true }, "the channel " + channel);
        _road.Host.Step(2);

        _tap.Press(ChannelButton(channel)!);
        string me = Road.Data.authData.userId!;
        string exit = scene + "/BG_UI/autoAlign/btn_exit";
        _road.StepUntil(() => Scenes.ActiveScene.Name == scene && PlayerInfoManager.GetInstance().GetIdToIndex(me) >= 0
            && Player.OnTop(Player.NodeAt(exit)), "seated at the table of " + channel + ", its exit uncovered");
        _tap.PressNode(exit);
        CardTableLeave.PlayAlong(_road, _tap, until: () => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName, "the way back from " + channel);

        _tap.WaitForScreen(SceneCardLobby.SceneName);
        _road.StepUntil(() => Panel().list_object.Count > 0, "the card lobby's channel list");
        _road.Host.Step(2);
    }

    private static UIChannel Panel() => Player.NodeAt(CardLobby + "channel").GetComponent<UIChannel>()!;

    private static Node? ChannelButton(string channel) =>
        Panel().list_object.Find(node => node.GetComponent<BtnChannel>()?.GetChannel() == channel);
}

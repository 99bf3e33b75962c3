using Cardlume.CardLobby;
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// A seven-card poker visit against the stand-in's dealer over loopback, played as a player would on the
/// screen: the player sits with bots, picks the cards to drop and to open on the choice panel, calls or checks
/// on the betting bar, watches the showdown and the result, sits through the break into the next hand, reserves
/// the exit, cancels it, reserves it again, and is sent back to the lobby at the next break.
/// </summary>
public sealed class PokerTableRoadTests : IDisposable
{
    private const string Channel = "POKER7_01";

    private readonly Road _road = new();
    private readonly List<string> _seen = [];
    private ScriptedInput _pointer = null!;
    private CardType _firstPick;

    [Fact]
    public void A_whole_hand_plays_against_bots_and_the_exit_leads_back_to_the_lobby()
    {
        _road.SignIn();
        _pointer = ScriptedInput.Install();
        EnterTable();
        Watch();

        Play(until: NextHandDealt, "the next hand after the first one's break");

        // The server dropped the card picked first, as the player chose it on the panel.
        Assert.Contains("dropped " + _firstPick, _seen);
        Assert.Contains("result", _seen);
        Assert.Contains("popup " + PopResultMade.TEMPLATE, _seen);
        Assert.Contains("popup " + PopResultChips.TEMPLATE, _seen);
        Assert.False(Table().result!.Node.ActiveSelf, "the break hid the result list");
        Assert.Contains(_seen, e => e.StartsWith("bet 0 ", StringComparison.Ordinal));
        Assert.Contains(_seen, e => e.StartsWith("chips ", StringComparison.Ordinal));
        Assert.Contains(_seen, e => e == "card 0 6" || e == "fold 0");
        Assert.Empty(_road.Host.Errors);

        var exit = _road.Host.Get("SceneInGamePoker/BG_UI/autoAlign/btn_exit");
        var button = exit.GetComponent<BtnExit>()!;
        Click(exit);
        _road.StepUntil(() => !button.isEnable, "the reserved exit");
        _road.Host.StepSeconds(1.1);
        Click(exit);
        _road.StepUntil(() => button.isEnable, "the cancelled exit");
        _road.Host.StepSeconds(1.1);
        Click(exit);
        _road.StepUntil(() => !button.isEnable, "the exit reserved again");

        Play(until: () => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName, "the lobby after the hand");

        Assert.Equal("ToS_LOBBY", _road.Posted[^1]);
        Assert.False(GameServerIO.GetInstance().IsConnected);
    }

    public void Dispose()
    {
        GameServerManager.connectGame_save = null;
        _road.Dispose();
    }

    /// <summary>The table entered as a lobby screen enters it: the channel's enter-game request, its connection data, the table scene.</summary>
    private void EnterTable()
    {
        var auth = Road.Data.authData;
        var server = _road.Server;
        server.Server.Store.Goods.SetGoods(auth.userId!, GoodsKind.Coin, 1_000_000);
        Assert.True(server.TableGames.TryGet(CardTableGames.Poker7, out var served));
        // The dealer waits no animation of its own (the client paces itself); bots decide at once.
        ((TableGameRunner)served).Pacing = TablePacing.Immediate with { ResultMs = 300, BreakMs = 300, StartWaitMs = 300 };
        Assert.NotNull(WebServerManager.GetInstance()!.EnterGame("CHANNEL", Channel, -1, ""));
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneInGamePoker.SCENE_NAME, "the table scene");
        Assert.Equal("ToS_ENTER_GAME", _road.Posted[^1]);
    }

    private void Watch()
    {
        ViewBet.OnBetting += (seat, type) => _seen.Add($"bet {seat} {type}");
        ChipThrow.OnBetting += (seat, amount) => _seen.Add($"chips {seat} {amount}");
        SceneInGameBase.OnShowResult += () => _seen.Add("result");
        PopupBase.OnOpen += popup => _seen.Add("popup " + popup.Name.Replace("(Clone)", "", StringComparison.Ordinal));
        var io = GameServerIO.GetInstance();
        io.Subscribe<GS2C_NOTI_GAME_START>(MessageId.GS2C_NotiGameStart, _ => _seen.Add("start"));
        string me = Road.Data.authData.userId!;
        io.Subscribe<GS2C_CHOICE_CARDS_RESULT>(MessageId.GS2C_ChoiceCardsResult, choice =>
        {
            if (choice.PlayerId == me)
            {
                _seen.Add("dropped " + (CardType)choice.DropCard);
            }
        });
        var table = Table();
        var own = table.cardGame.GetHand(0)!;
        own.OnTakeCard += position => _seen.Add("card 0 " + position);
        own.data.OnDie += () => _seen.Add("fold 0");
    }

    /// <summary>The first hand's result was shown and the next hand's first card has landed in the player's hand.</summary>
    private bool NextHandDealt()
    {
        int result = _seen.IndexOf("result");
        return result >= 0 && _seen.LastIndexOf("card 0 0") > result;
    }

    private static SceneInGamePoker Table() =>
        Scenes.FindFirst<SceneInGamePoker>() ?? throw new InvalidOperationException("The table scene is gone.");

    /// <summary>Plays as a player until the condition holds: the two first cards on the choice panel, then check or call.</summary>
    private void Play(Func<bool> until, string what)
    {
        _road.StepUntil(() =>
        {
            if (until())
            {
                return true;
            }
            if (Scenes.FindFirst<SceneInGamePoker>() is { } table)
            {
                Act(table);
            }
            return false;
        }, what);
    }

    private void Act(SceneInGamePoker table)
    {
        if (table.isSelectTime && table.pokerSelect is { } panel && panel.list[1].Node.ActiveInHierarchy)
        {
            if (_firstPick == CardType.None)
            {
                _firstPick = panel.list[0].type;
            }
            Click(panel.list[0].bg!.Node);
            Click(panel.list[1].bg!.Node);
            return;
        }
        var bar = table.uiBettingList!;
        foreach (var type in new[] { BettingType.Check, BettingType.Call, BettingType.Die })
        {
            if (bar.list_btnBetting.Find(b => b.Node.ActiveSelf && b.IsEnable && b.type == type) is { } button)
            {
                Click(button.Node);
                return;
            }
        }
    }

    private void Click(Node node) => _road.Tap(_pointer, node);
}

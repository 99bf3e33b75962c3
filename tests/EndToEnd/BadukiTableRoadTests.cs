using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// A Baduki visit against the stand-in's dealer over loopback, played on the screen as a player would: the player
/// sits with bots, bets through the four rounds, changes the proposed cards on the exchange panel (or passes when
/// nothing is proposed) in each of the three exchanges, and sees the showdown, the result and the next hand; in a
/// lounge room the player gives up the seat, watches the bots play a hand and takes a seat again.
/// </summary>
public sealed class BadukiTableRoadTests : IDisposable
{
    private const string Channel = "BADUKI_01";

    private readonly Road _road = new();
    private readonly List<string> _seen = [];
    private ScriptedInput _pointer = null!;

    [Fact]
    public void A_whole_hand_with_three_exchanges_plays_against_bots()
    {
        _road.SignIn();
        _pointer = ScriptedInput.Install();
        EnterTable();
        Watch();

        Play(until: NextHandDealt, "the next hand after the first one's break");

        int start = _seen.IndexOf("start");
        int result = _seen.IndexOf("result");
        Assert.InRange(start, 0, result);
        var hand = _seen.GetRange(start, result - start);
        // Three exchange rounds, each answered on the panel for the player's own turn; the server exchanged what
        // was chosen (the proposal, or a pass), and the new cards landed in the player's hand.
        Assert.Equal(["round 1 me", "round 2 me", "round 3 me"], hand.FindAll(e => e.EndsWith(" me", StringComparison.Ordinal)));
        var chosen = hand.FindAll(e => e.StartsWith("chose ", StringComparison.Ordinal)).ConvertAll(e => e["chose ".Length..]);
        var exchanged = hand.FindAll(e => e.StartsWith("exchanged ", StringComparison.Ordinal)).ConvertAll(e => e["exchanged ".Length..]);
        Assert.Equal(3, chosen.Count);
        Assert.Equal(chosen, exchanged);
        foreach (string count in exchanged)
        {
            int at = hand.IndexOf("exchanged " + count);
            Assert.True(count == "0" || hand.IndexOf("card 0 3", at) > at, "the new cards of an exchange landed");
        }
        Assert.Contains(hand, e => e.StartsWith("bet 0 ", StringComparison.Ordinal));
        Assert.False(Table()!.lowbaSelect!.Node.ActiveSelf, "the panel is closed outside the exchanges");
        Assert.Empty(_road.Host.Errors);
    }

    [Fact]
    public void In_a_lounge_room_the_player_sits_out_watches_a_hand_and_takes_a_seat_again()
    {
        _road.SignIn();
        _pointer = ScriptedInput.Install();
        // A coin channel's room is a lounge room; no channel of the stand-in is one yet, so the room is marked as
        // the lounge would mark it, once the table's scene is loaded.
        var lounge = Assert.IsType<CardRooms.LoungeGameManager>(CardRooms.LoungeGameManager.GetInstance());
        Action<Scene, LoadSceneMode> mark = (scene, _) => lounge.ingameLounge |= scene.Name == SceneInGameBaduki.SCENE_NAME;
        Scenes.SceneLoaded += mark;
        try
        {
            EnterTable();
        }
        finally
        {
            Scenes.SceneLoaded -= mark;
        }
        Watch();
        var table = Table()!;
        _road.StepUntil(() => table.btn_watching!.Node.ActiveInHierarchy && CardRooms.LoungeGameManager.GetInstance()!.ingameLounge
            && _seen.Contains("start"), "the watching button during the first hand");

        Click(table.btn_watching!.Node);
        Assert.Equal(WatchingState.WATCHING_APPLY, table.CurrentWatchingState);
        Follow(until: () => table.IsObserver, "the seat given up");
        Assert.True(table.btn_attend!.Node.ActiveInHierarchy, "a watcher is offered a seat");
        Assert.True(table.watchingPanel!.ActiveInHierarchy);
        Assert.Equal(-1, Seats().GetIdToIndex(Road.Data.authData.userId));

        // A whole hand goes by for the watcher.
        int watched = _seen.Count;
        Follow(until: () => _seen.IndexOf("result", watched) >= 0, "a hand watched to its result");
        Assert.DoesNotContain("chose", _seen.GetRange(watched, _seen.Count - watched).ConvertAll(e => e.Split(' ')[0]));

        Click(table.btn_attend!.Node);
        Follow(until: () => !table.IsObserver, "the seat taken again at the hand boundary");
        Assert.Equal(Road.Data.authData.userId, Seats().GetPlayerId(0));
        Assert.True(table.btn_watching!.Node.ActiveInHierarchy, "a seated player may watch again");
        Assert.False(table.watchingPanel!.ActiveInHierarchy);
        Assert.Empty(_road.Host.Errors);
    }

    public void Dispose()
    {
        GameServerManager.connectGame_save = null;
        if (CardRooms.LoungeGameManager.GetInstance() is { } lounge)
        {
            lounge.ingameLounge = false;
        }
        _road.Dispose();
    }

    private void EnterTable()
    {
        var auth = Road.Data.authData;
        var server = _road.Server;
        server.Server.Store.Goods.SetGoods(auth.userId!, GoodsKind.Coin, 1_000_000);
        Assert.True(server.TableGames.TryGet(CardTableGames.Baduki, out var served));
        ((TableGameRunner)served).Pacing = TablePacing.Immediate with { ResultMs = 300, BreakMs = 300, StartWaitMs = 300 };
        Assert.NotNull(WebServerManager.GetInstance()!.EnterGame("CHANNEL", Channel, -1, ""));
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneInGameBaduki.SCENE_NAME, "the Baduki table scene");
    }

    private void Watch()
    {
        ViewBet.OnBetting += (seat, type) => _seen.Add($"bet {seat} {type}");
        SceneInGameBase.OnShowResult += () => _seen.Add("result");
        var io = GameServerIO.GetInstance();
        string me = Road.Data.authData.userId!;
        io.Subscribe<GS2C_NOTI_GAME_START>(MessageId.GS2C_NotiGameStart, _ => _seen.Add("start"));
        io.Subscribe<GS2C_READY_EXCHANGE_CARDS>(MessageId.GS2C_ReadyExchangeCards, ready =>
            _seen.Add("round " + ((ready.GameStep - (int)BadukiGameStep.Exchange1) / 2 + 1) + (ready.PlayerId == me ? " me" : "")));
        io.Subscribe<GS2C_EXCHANGE_CARDS_RESULT>(MessageId.GS2C_ExchangeCardsResult, exchange =>
        {
            if (exchange.PlayerId == me)
            {
                _seen.Add("exchanged " + exchange.ExchangeCardCount);
            }
        });
        Table()!.cardGame.GetHand(0)!.OnTakeCard += position => _seen.Add("card 0 " + position);
    }

    private bool NextHandDealt()
    {
        int result = _seen.IndexOf("result");
        return result >= 0 && _seen.LastIndexOf("card 0 0") > result;
    }

    private static PlayerInfoManager Seats() => PlayerInfoManager.GetInstance();

    private static SceneInGameBaduki? Table() => Scenes.FindFirst<SceneInGameBaduki>();

    private void Play(Func<bool> until, string what)
    {
        _road.StepUntil(() =>
        {
            if (until())
            {
                return true;
            }
            if (Table() is { } table)
            {
                Act(table);
            }
            return false;
        }, what);
    }

    /// <summary>
    /// Plays on as <see cref="Play"/> does, but without waiting between frames: while the player only watches, the
    /// bots' hands come as fast as the dealer deals them, and the table's animations must keep pace on the fake clock.
    /// </summary>
    private void Follow(Func<bool> until, string what)
    {
        var guard = System.Diagnostics.Stopwatch.StartNew();
        while (!until())
        {
            // A limit that only ends a road gone wrong: the server deals in real time, and a busy machine's frames
            // may take most of a minute over a hand.
            Assert.True(guard.Elapsed < TimeSpan.FromMinutes(2), what + " did not happen in time.");
            _road.Host.Step();
            if (Table() is { } table)
            {
                Act(table);
            }
        }
    }

    private void Act(SceneInGameBaduki table)
    {
        if (table.lowbaSelect is { IsEnable: true } panel && panel.Node.ActiveInHierarchy)
        {
            // The cards outside the made hand are proposed; with none proposed the player passes.
            int proposed = table.cardGame.GetHand(0)!.data.list_select.Count;
            _seen.Add("chose " + proposed);
            Click(proposed > 0 ? panel.btn_submit!.Node : panel.btn_pass!.Node);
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

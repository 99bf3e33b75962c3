using Cardlume.CardRooms;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// The betting bar of the seven-card poker and Baduki tables played through the pointer against the stand-in's
/// dealer: on each of the player's turns one of the offered buttons is tapped, each kind in turn until every kind
/// the bar offered has been tapped once (the fold last), and the server takes exactly the bet that was tapped.
/// </summary>
public sealed class BettingBarRoadTests : IDisposable
{
    // Every kind the bar can offer, in the order the road taps them; the fold ends the player's hand, so it comes last.
    private static readonly BettingType[] Kinds =
    [
        BettingType.Check, BettingType.Call, BettingType.Seed, BettingType.Double, BettingType.Quarter,
        BettingType.Half, BettingType.Full, BettingType.Max, BettingType.Die,
    ];

    private readonly ShiftedClock _serverClock = new();
    private readonly Road _road;
    private readonly List<(BettingType Tapped, BettingType Taken)> _bets = [];
    private readonly HashSet<BettingType> _offered = [];
    private ScriptedInput _pointer = null!;
    private BettingType? _tapped;
    // The bar ignores a press within its press interval of the last one, as a player's double tap; the interval is
    // counted on the client's clock (the host's, a step per frame), so the road waits on that clock too: on a busy
    // machine a frame takes longer than its step, and the stopwatch's half second is then fewer frames than the bar's.
    private float? _lastTapAt;

    public BettingBarRoadTests() => _road = new Road(_serverClock);

    [Theory]
    [InlineData(CardTableGames.Poker7, "POKER7_01", SceneInGamePoker.SCENE_NAME)]
    [InlineData(CardTableGames.Baduki, "BADUKI_01", SceneInGameBaduki.SCENE_NAME)]
    public void Each_offered_button_tapped_sends_its_own_bet(string game, string channel, string scene)
    {
        _road.SignIn();
        _pointer = ScriptedInput.Install();
        var server = _road.Server;
        server.Server.Store.Goods.SetGoods(Road.Data.authData.userId!, GoodsKind.Coin, 1_000_000);
        Assert.True(server.TableGames.TryGet(game, out var served));
        // The server's turn limit runs on real time, the player's frames on the client's clock: on a busy machine the
        // ten seconds may pass before the player has tapped, and the server would answer for the player (the tap then
        // goes nowhere). The road's turns are given two minutes.
        ((TableGameRunner)served).Pacing = TablePacing.Immediate with { ResultMs = 300, BreakMs = 300, StartWaitMs = 300, TurnLimitMs = 120_000 };
        Assert.NotNull(WebServerManager.GetInstance()!.EnterGame("CHANNEL", channel, -1, ""));
        _road.StepUntil(() => Scenes.ActiveScene.Name == scene, "the table scene");
        ViewBet.OnBetting += (seat, type) =>
        {
            if (seat == 0 && _tapped is { } tapped)
            {
                _bets.Add((tapped, type));
                _tapped = null;
            }
        };

        _road.StepUntil(() => Act() && _bets.Exists(static bet => bet.Tapped == BettingType.Die), "every offered kind tapped");

        Assert.All(_bets, static bet => Assert.Equal(bet.Tapped, bet.Taken));
        Assert.Superset(new HashSet<BettingType> { BettingType.Check, BettingType.Call, BettingType.Die }, _offered);
        Assert.Equal(_offered.OrderBy(static k => k), _bets.Select(static bet => bet.Tapped).Distinct().OrderBy(static k => k));
        Assert.Empty(_road.Host.Errors);
    }

    /// <summary>
    /// A press late in the player's turn, as the player sees it: once the seat's turn bar has run down, a button still
    /// lit is tapped and the server takes that bet. A press during a frame that stalls past the server's deadline is
    /// read after it: the bar does not send it, and the turn ends in the time-out fold the server answered with.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_press_is_taken_or_answered_as_the_time_out(bool stalled)
    {
        const int turnMs = 3_000;
        _road.SignIn();
        _pointer = ScriptedInput.Install();
        var server = _road.Server;
        server.Server.Store.Goods.SetGoods(Road.Data.authData.userId!, GoodsKind.Coin, 1_000_000);
        Assert.True(server.TableGames.TryGet(CardTableGames.Poker7, out var served));
        var pacing = TablePacing.Immediate with { ResultMs = 300, BreakMs = 300, StartWaitMs = 300, TurnLimitMs = turnMs };
        ((TableGameRunner)served).Pacing = pacing;
        Assert.NotNull(WebServerManager.GetInstance()!.EnterGame("CHANNEL", "POKER7_01", -1, ""));
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneInGamePoker.SCENE_NAME, "the table scene");
        var taken = new List<BettingType>();
        ViewBet.OnBetting += (seat, type) =>
        {
            if (seat == 0)
            {
                taken.Add(type);
            }
        };

        BtnBetting? lit = null;
        _road.StepUntil(() => (lit = PlainChoiceLit()) is not null, "the player's turn with a check or a call lit");
        var table = Scenes.FindFirst<SceneInGameBase>()!;
        var bar = table.cardGame.GetPlayarea(0)!.timebar!;
        var kind = lit!.type;
        if (stalled)
        {
            // The button goes down, then the next frame stalls past the server's deadline before the release is read:
            // the stall is the fault this case plays, so both the stand-in's clock (real time) and the client's pass it.
            var centre = lit.Node.Rect.GetWorldRect().Center;
            _pointer.Press(centre.X, centre.Y);
            _road.Host.Step();
            var stall = TimeSpan.FromMilliseconds(turnMs + pacing.TimeOutGraceMs + 1_000);
            Thread.Sleep(stall);
            _road.Host.Clock.Advance(stall.TotalSeconds);
            _pointer.Release();
            _road.Host.Step();
        }
        else
        {
            // The server's limit counts real time and the bar the client's; on a busy machine the client's frames
            // fall behind, so the server's clock is held while the bar runs down and the press goes in, as it stands
            // on a machine whose frames keep time.
            _serverClock.Hold();
            _road.StepUntil(() => bar.Value <= 0f || !lit.IsEnable, "the turn bar run down");
            Assert.True(lit.IsEnable);
            _road.Tap(_pointer, lit.Node);
        }

        _road.StepUntil(() => taken.Count > 0, "the player's bet shown at the seat");
        _serverClock.Release();
        Assert.Equal(stalled ? BettingType.Die : kind, taken[0]);
        Assert.False(lit.IsEnable);
        // A bet sent after the server's fold would be refused with a notice; the next hand comes after that notice would.
        var hand = GameServerData.GetInstance().game_id;
        _road.StepUntil(() => GameServerData.GetInstance().game_id != hand, "the next hand");
        Assert.Equal(0, PopToast.PopCount());
        Assert.Empty(_road.Host.Errors);
    }

    // The lit check or call of the player's own turn, once the table's own panels (the card choice) are answered.
    private BtnBetting? PlainChoiceLit()
    {
        if (Scenes.FindFirst<SceneInGameBase>() is not { } table)
        {
            return null;
        }
        if (table is SceneInGamePoker { isSelectTime: true, pokerSelect: { } choice } && choice.list[1].Node.ActiveInHierarchy)
        {
            _road.Tap(_pointer, choice.list[0].bg!.Node);
            _road.Tap(_pointer, choice.list[1].bg!.Node);
            return null;
        }
        return table.uiBettingList?.list_btnBetting.Find(static b => b.Node.ActiveInHierarchy && b.IsEnable
            && b.type is BettingType.Check or BettingType.Call);
    }

    // One move of the player: the open choices of the table's own panels, else a tap of the bar's next kind. True
    // once every kind the bar has offered so far has been tapped but the fold.
    private bool Act()
    {
        if (Scenes.FindFirst<SceneInGameBase>() is not { } table || _tapped is not null)
        {
            return false;
        }
        if (table is SceneInGamePoker { isSelectTime: true, pokerSelect: { } choice } && choice.list[1].Node.ActiveInHierarchy)
        {
            _road.Tap(_pointer, choice.list[0].bg!.Node);
            _road.Tap(_pointer, choice.list[1].bg!.Node);
            return false;
        }
        if (table is SceneInGameBaduki { lowbaSelect: { IsEnable: true } exchange } && exchange.Node.ActiveInHierarchy)
        {
            _road.Tap(_pointer, exchange.btn_pass!.Node);
            return false;
        }
        if (_lastTapAt is { } at && Time.RealtimeSinceStartup - at < UIBettingList.PressInterval + 0.05f)
        {
            return false;
        }
        // The bar's buttons take their kinds when it is first laid out, a frame after the table shows.
        var offered = table.uiBettingList!.list_btnBetting.FindAll(static b => b.Node.ActiveInHierarchy && b.IsEnable && b.type != BettingType.None);
        if (offered.Count == 0)
        {
            return false;
        }
        foreach (var button in offered)
        {
            _offered.Add(button.type);
        }
        // The fold ends the player's hand, so it waits until a check and a call have both been offered and tapped.
        bool allButFold = _offered.Contains(BettingType.Check) && _offered.Contains(BettingType.Call)
            && _offered.All(kind => kind == BettingType.Die || _bets.Exists(bet => bet.Tapped == kind));
        foreach (var kind in Kinds)
        {
            bool due = kind == BettingType.Die ? allButFold : !_bets.Exists(bet => bet.Tapped == kind);
            if (due && offered.Find(b => b.type == kind) is { } button)
            {
                _tapped = kind;
                _road.Tap(_pointer, button.Node);
                _lastTapAt = Time.RealtimeSinceStartup;
                return allButFold;
            }
        }
        // Nothing new is offered: the hand goes on by the cheapest way.
        var plain = offered.Find(static b => b.type is BettingType.Check or BettingType.Call) ?? offered[0];
        _tapped = plain.type;
        _road.Tap(_pointer, plain.Node);
        _lastTapAt = Time.RealtimeSinceStartup;
        return allButFold;
    }

    public void Dispose()
    {
        GameServerManager.connectGame_save = null;
        _road.Dispose();
    }
}

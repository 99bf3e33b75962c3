using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// The seat views of the seven-card table with fabricated values: seat states, betting results, the end-of-hand list,
/// seated and emptied players, made-hand texts and the bet labels. A bet from the betting bar moves the turn on, with
/// the eight-second bar, and shows the bet on the seat that made it. The five seats are filled at the start.
/// </summary>
public sealed class TestPlayarea : DevButtons
{
    public const string SceneName = nameof(TestPlayarea);
    public static readonly TimeSpan TurnTime = TimeSpan.FromSeconds(8);

    private static readonly SessionValue<int> s_index = new();
    private static readonly SessionValue<int> s_count = new();

    /// <summary>The seat that holds the turn after the last bet.</summary>
    public static int _index
    {
        get => s_index.Value;
        set => s_index.Value = value;
    }

    /// <summary>The bets made so far; the current seat is this modulo the seat count.</summary>
    public static int count
    {
        get => s_count.Value;
        set => s_count.Value = value;
    }

    /// <summary>The rows of the end-of-hand lists: name, list A's hand and cards and money, list B's hand and money.</summary>
    public static readonly (string Name, Poker7Hand HandA, CardType[] CardsA, long MoneyA, Poker7Hand HandB, long MoneyB)[] Rows =
    [
        ("111", Poker7Hand.NoPair, [], -1_005_000, Poker7Hand.OnePair, -1_005_000),
        ("222", Poker7Hand.FullHouse, Codes(103, 303, 403, 210, 110), -300_000_000, Poker7Hand.TwoPair, -300_000_000),
        ("333", Poker7Hand.FourOfAKind, Codes(114, 314, 414, 214), 40_301_010_000, Poker7Hand.ThreeOfAKind, -40_000_000_000),
        ("444", Poker7Hand.Straight, Codes(102, 303, 404, 205, 206, 107, 408), 5_000, Poker7Hand.Straight, 5_000),
        ("555", Poker7Hand.TwoPair, Codes(102, 302, 404, 204), -40_000_000_000, Poker7Hand.RoyalFlush, 40_301_010_000),
    ];

    public static readonly CardType[] Royal = Codes(204, 308, 210, 114, 409, 213, 312);

    public readonly List<Playarea> list_playarea = new();
    public GameResult? result;
    public UIBettingList? uiBettingList;

    private readonly Action<BettingType> _onBetting;

    public TestPlayarea()
    {
        _onBetting = OnBetting;
    }

    protected override int ButtonCount => 17;

    private Playarea? Current => list_playarea.Count == 0 ? null : list_playarea[count % list_playarea.Count];

    private int Seat => list_playarea.Count == 0 ? 0 : count % list_playarea.Count;

    protected override void OnWake()
    {
        var scene = Node.Find("scene");
        scene?.Find("UI/CC")?.GetComponentsInChildren(true, list_playarea);
        result = scene?.Find("UI/CC/result")?.GetComponent<GameResult>();
        uiBettingList = scene?.Find("UI/BC/uiBettingList")?.GetComponent<UIBettingList>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (uiBettingList is not null)
        {
            uiBettingList.OnBetting += _onBetting;
        }
        StartRoutine(CommonCallback.SetEndOfFrame(Begin));
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (uiBettingList is not null)
        {
            uiBettingList.OnBetting -= _onBetting;
        }
    }

    public override void OnButton(int number)
    {
        var seat = Current;
        var players = PlayerInfoManager.GetInstance();
        long now = GameServerData.GetInstance().time_server;
        switch (number)
        {
            case 1:
                seat?.InitPlayareaState(PlayareaState.Winner_low);
                result?.Init(ResultList(a: true));
                break;
            case 17:
                seat?.InitPlayareaState(PlayareaState.Winner_middle);
                result?.Init(ResultList(a: false));
                break;
            case 2:
                seat?.InitPlayareaState(PlayareaState.Winner_high);
                result?.Init(ResultList(a: false));
                break;
            case 3:
                seat?.BreakTime();
                result?.Remove();
                break;
            case 4:
                seat?.InitBettingResult(BettingType.Half, 0, 0, 0, 0, true);
                break;
            case 5:
                seat?.InitBettingResult(BettingType.Call, 0, 0, 1, 0, true);
                break;
            case 6:
                seat?.InitBettingResult(BettingType.Die, 0, 0, 0, 0, true);
                break;
            case 16:
                seat?.InitBettingResult(BettingType.Call, 10, 0, 0, 1, true);
                break;
            case 7:
                players.UpdatePlayerInfo(Seat, null, now);
                break;
            case 8:
                players.UpdatePlayerInfo(Seat, CannedPlayer(), now);
                break;
            case 9:
                players.UpdatePlayerState(Seat, (uint)PlayerState.WaitGame, now);
                break;
            case 10:
                players.UpdatePlayerState(Seat, (uint)PlayerState.WaitExit, now);
                break;
            case 11:
                players.UpdatePlayerState(Seat, (uint)PlayerState.None, now);
                break;
            case 12:
                seat?.DisplayMade(GameType.Poker7, (int)Poker7Hand.RoyalFlush, Royal);
                break;
            case 13:
                seat?.DisplayMade(GameType.Poker7, 0, null);
                break;
            case 14:
                ViewBet.RaiseClose();
                break;
            case 15:
                for (int i = 0; i < CardGame.MAX_USER; i++)
                {
                    ViewBet.RaiseReset(i);
                }
                break;
        }
    }

    /// <summary>A bet from the bar: the seat's label shows it, the turn moves on, the seat shows its bet and money.</summary>
    public void OnBetting(BettingType type)
    {
        if (list_playarea.Count == 0)
        {
            return;
        }
        int seat = Seat;
        ViewBet.RaiseBetting(seat, type);
        count++;
        Turn();
        long money = DevRandom.Money(4);
        list_playarea[seat].InitBettingResult(type, money, money, 0, 0, true);
        _index = count % list_playarea.Count;
        uiBettingList?.ResetTimeBetting();
    }

    /// <summary>The canned player of button 8.</summary>
    public static C_PlayerInfo CannedPlayer() =>
        new() { PlayerId = "5933", Nickname = "Playarea Tester", TableIdx = 1, Money = 9_999_775_625, State = 0 };

    /// <summary>List A (made-hand texts with cards) or B (hand names only); one or two rows drawn as winners.</summary>
    public static List<GameResultData> ResultList(bool a)
    {
        var winners = new HashSet<int> { Random.Shared.Next(Rows.Length), Random.Shared.Next(Rows.Length) };
        return Rows.Select((r, i) => new GameResultData(
                r.Name,
                a ? Playarea.GetHandString(GameType.Poker7, (int)r.HandA, r.CardsA) : Playarea.HandToString(r.HandB),
                a ? r.MoneyA : r.MoneyB,
                winners.Contains(i)))
            .ToList();
    }

    private void Begin()
    {
        count = 0;
        Turn();
        var players = PlayerInfoManager.GetInstance();
        for (int i = 0; i < CardGame.MAX_USER; i++)
        {
            players.UpdatePlayerInfo(Seat, CannedPlayer(), GameServerData.GetInstance().time_server);
            count++;
        }
    }

    private void Turn()
    {
        foreach (var seat in list_playarea)
        {
            seat.InitPlayareaState(PlayareaState.None);
        }
        if (Current is { } current)
        {
            current.InitPlayareaState(PlayareaState.Turn);
            current.SetTimelimit(TurnTime);
        }
    }

    private static CardType[] Codes(params int[] codes) => Array.ConvertAll(codes, static c => (CardType)c);
}

using Cardlume.CardRooms;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// The seven-card table's turn bar and end-of-hand list: the first seat holds the turn with an eight-second bar;
/// button 1 marks it a low winner and shows five result rows (one or two of them winners), button 2 closes the bet
/// labels, clears the seats, gives the turn back and hides the list.
/// </summary>
public sealed class TestInGame7Poker : NamedButtons
{
    public const string SceneName = nameof(TestInGame7Poker);
    public static readonly TimeSpan TurnTime = TimeSpan.FromSeconds(8);

    public static readonly (string Name, Poker7Hand Hand, long Money)[] Rows =
    [
        ("111", Poker7Hand.OnePair, -1_005_000),
        ("222", Poker7Hand.TwoPair, -300_000_000),
        ("333", Poker7Hand.ThreeOfAKind, -40_000_000_000),
        ("444", Poker7Hand.Straight, 5_000),
        ("555", Poker7Hand.RoyalFlush, 40_301_010_000),
    ];

    public readonly List<Playarea> list_playarea = new();
    public GameResult? result;
    public int count;

    protected override void OnWake()
    {
        Node.Find("UI/CC")?.GetComponentsInChildren(true, list_playarea);
        result = Node.Find("UI/CC/result")?.GetComponent<GameResult>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        StartRoutine(CommonCallback.SetEndOfFrame(Turn));
    }

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
    [
        ("TEST/btn_test1", OnClickTest1),
        ("TEST/btn_test2", OnClickTest2),
    ];

    public void OnClickTest1()
    {
        if (list_playarea.Count > 0)
        {
            list_playarea[count % list_playarea.Count].InitPlayareaState(PlayareaState.Winner_low);
        }
        var winners = new HashSet<int> { Random.Shared.Next(Rows.Length), Random.Shared.Next(Rows.Length) };
        result?.Init(Rows.Select((r, i) => new GameResultData(r.Name, Playarea.HandToString(r.Hand), r.Money, winners.Contains(i))).ToList());
    }

    public void OnClickTest2()
    {
        ViewBet.RaiseClose();
        foreach (var seat in list_playarea)
        {
            seat.InitPlayareaState(PlayareaState.None);
        }
        count = 0;
        Turn();
        result?.Remove();
    }

    /// <summary>Every seat clear, then the seat at <see cref="count"/> holds the turn with the eight-second bar.</summary>
    public void Turn()
    {
        if (list_playarea.Count == 0)
        {
            return;
        }
        foreach (var seat in list_playarea)
        {
            seat.InitPlayareaState(PlayareaState.None);
        }
        var current = list_playarea[count % list_playarea.Count];
        current.InitPlayareaState(PlayareaState.Turn);
        current.SetTimelimit(TurnTime);
    }
}

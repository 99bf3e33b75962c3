using Cardlume.Engine;
using Cardlume.Poker;
using Quenzor.Protocol;
using static Cardlume.Client.Tests.Poker.BadukiWire;

namespace Cardlume.Client.Tests.Poker.Baduki;

/// <summary>
/// The Baduki table on the shared table rig, with the Baduki parts added to the timeline as they change: the lit
/// round marker, the covers of the third exchange and the player's selected cards.
/// </summary>
internal sealed class BadukiTable : IDisposable
{
    public const long Limit = PokerTable.T0 + 10_000;

    /// <summary>The player's four cards (kept A, 2 and 3 of different suits, the king to change) and what they make.</summary>
    public static readonly CardType[] MyFour = [CardType.SA, CardType.H2, CardType.D3, CardType.CK];
    public static readonly CardType[] MyMade = [CardType.SA, CardType.H2, CardType.D3];

    private int _marker = -1;
    private bool _covers;

    public BadukiTable(Action? beforeLoad = null)
    {
        Rig = new PokerTable(beforeLoad, scene: SceneInGameBaduki.SCENE_NAME);
        Rig.Host.OnPhase(FramePhase.LateFrame, Poll);
    }

    public PokerTable Rig { get; }

    public SceneInGameBaduki Scene => Rig.Baduki;

    public HandData Own => Rig.Hand(0).data;

    public List<string> Timeline => Rig.Timeline;

    public static WirePlayer Me(params CardType[] cards) =>
        Seated.Me(Seated.Down(cards)) with { LimitTime = Limit, Hand = (int)BadukiHand.Base, HandCards = MyMade };

    /// <summary>The player and the two bots sit down and the four cards are dealt.</summary>
    public void Deal(string options = "")
    {
        Rig.Deliver(Enter(0, options, Seated.Me(), Seated.First(), Seated.Second()));
        Rig.Host.Step(2);
        Rig.Deliver(GameStart(PokerTable.T0, Me(MyFour), Seated.First(Seated.Hidden(4)), Seated.Second(Seated.Hidden(4))));
        Rig.Settle();
        // The low sort after the deal, then the made hand and the proposal.
        Rig.StepSeconds(HandObject.TW_SPEED_ALIGN + 0.1);
    }

    public void Turn(BadukiGameStep step, string id) =>
        Rig.Deliver(ReadyExchange(PokerTable.T0 + 2000, step, id, Limit));

    public void Click(Node node) => Rig.Click(node);

    public void Dispose() => Rig.Dispose();

    private void Poll()
    {
        if (Rig.Host.FindComponent<SceneInGameBaduki>() is not { } table)
        {
            return;
        }
        int marker = table.viewBadukiStep is { } view && view.Node.ActiveSelf ? view.index : -1;
        if (marker != _marker)
        {
            _marker = marker;
            Rig.Timeline.Add(marker < 0 ? "markers hidden" : "marker " + marker);
        }
        bool covers = table.hidden_card is { } cover && cover.Node.ActiveSelf;
        if (covers != _covers)
        {
            _covers = covers;
            Rig.Timeline.Add(covers ? "covers on" : "covers off");
        }
    }
}

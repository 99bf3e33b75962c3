using Cardlume.Client.Tests.Poker;
using Cardlume.Holdem;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>Rule "C": the choice panel with the three hole cards, the one drop it sends, and what closes it.</summary>
public sealed class HoldemChoiceTests
{
    private const long T0 = HoldemTable.T0;
    private const string Me = HoldemTable.Me;
    private const string Bot = "bot";

    private static readonly CardType[] Three = [CardType.SA, CardType.HK, CardType.D2];

    private static WirePlayer Mine(long limitTime = 0) => new(Me, 0) { Cards = Array.ConvertAll(Three, WireCard.Up), LimitTime = limitTime };

    private static WirePlayer Other() => new(Bot, 1) { Cards = [WireCard.Hidden, WireCard.Hidden, WireCard.Hidden] };

    /// <summary>A rule "C" table entered while the choice runs, the dealer asking me to drop with the time left.</summary>
    private static HoldemTable Choosing(long left = 10_000)
    {
        var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Choice, Bot, 9, "C", [], Mine(), Other()));
        table.Settle();
        table.Deliver(TableWire.ReadyChoice(T0, (int)HoldemGameStep.Choice, Me, T0 + left));
        table.Settle();
        return table;
    }

    /// <summary>A rule "C" table between hands that deals a hand; the panel opens when my third card is laid.</summary>
    private static HoldemTable Dealt(long limitTime)
    {
        var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, Bot, 9, "C", [], new WirePlayer(Me, 0), new WirePlayer(Bot, 1)));
        table.Settle();
        table.Deliver(TableWire.GameStart(T0, (int)HoldemGameStep.Choice, 300, "hand-1", Mine(limitTime), Other()));
        table.Settle();
        return table;
    }

    private static void Press(HoldemTable table, int card) => table.Click(table.Scene.pokerSelect!.list[card].bg!.Node);

    private static List<CardType> Drops(HoldemTable table) =>
        table.Sent().Where(m => m.Id == MessageId.C2GS_ChoiceCards)
            .Select(m => (CardType)C2GS_CHOICE_CARDS.GetRootAsC2GS_CHOICE_CARDS(MessageBody.Open(m.Body)).DropCard)
            .ToList();

    public static TheoryData<string, bool, long, double, double, float> Openings => new()
    {
        // how the choice opens (dealt, or asked again after entering), the limit, the time left shown at most and how
        // much less it may be (the server clock runs on while the cards fly), the time bar's fill (full while more
        // than half of the ten seconds is left)
        { "asked again after entering a running choice", false, T0 + 10_000, 10, 0.1, 1f },
        { "asked again with three seconds left", false, T0 + 3_000, 3, 0.1, 0.6f },
        { "dealt: the seat's limit and the flight's grace", true, T0 + 7_700, 10, 2, 1f },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_choice_opens_with_the_three_hole_cards_and_the_time_left_of_ten_seconds(string how, bool dealt, long limit, double left, double runOn, float fill)
    {
        using var table = dealt ? Dealt(limit) : Choosing(limit - T0);
        var panel = table.Scene.pokerSelect!;

        Assert.True(panel.Node.ActiveInHierarchy, how);
        Assert.Equal(Three, panel.list.Where(c => c.Node.ActiveSelf).Select(c => c.type));
        Assert.True(panel.go_discard!.ActiveSelf);
        Assert.False(panel.go_opencard!.ActiveSelf);
        Assert.InRange(panel.bar_time!.time_span.TotalSeconds, left - runOn, left);
        Assert.Equal(TimeSpan.FromSeconds(10), panel.bar_time.time_total);
        Assert.Equal(fill, panel.bar_time.bar_time!.Value, 0.05f);
        Assert.False(table.Manager.isChoiceCard);
    }

    public static TheoryData<int[], CardType> Presses => new()
    {
        { [1], CardType.HK },
        { [0, 0], CardType.SA },
        { [2, 0, 1], CardType.D2 },
    };

    /// <summary>The first press drops its card through the own seat; later presses of the same choice send nothing.</summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void Only_the_first_press_of_a_choice_sends_its_card_as_the_drop(int[] presses, CardType dropped)
    {
        using var table = Choosing();

        foreach (int card in presses)
        {
            Press(table, card);
        }

        Assert.Equal([dropped], Drops(table));
        Assert.True(table.Manager.isChoiceCard);
        Assert.True(table.Scene.pokerSelect!.list[presses[0]].IsSelect);
    }

    public static TheoryData<string, bool, Func<WireMessage>> Closings => new()
    {
        // what closes the choice, a card pressed before it
        { "the drop reply", true, static () => TableWire.ChoiceResult(T0 + 1_000, Me, CardType.HK, CardType.None) },
        { "the dealer's drop at the time-out", false, static () => TableWire.ChoiceResult(T0 + 11_000, Me, CardType.D2, CardType.None) },
        { "a bet result", true, static () => TableWire.BettingResult(T0 + 12_000, (int)HoldemGameStep.Betting1, Bot, BettingType.Call, 600, 300, 300, 99_700) },
        { "the break", true, static () => TableWire.BreakTime(T0 + 20_000, (int)HoldemGameStep.BreakTime, 0, new WirePlayer(Me, 0), new WirePlayer(Bot, 1)) },
        { "the next hand", true, static () => TableWire.GameStart(T0 + 30_000, (int)HoldemGameStep.Start, 300, "hand-2", new WirePlayer(Me, 0), new WirePlayer(Bot, 1)) },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_choice_closes_and_lets_go_of_its_press(string what, bool pressed, Func<WireMessage> closing)
    {
        using var table = Choosing();
        if (pressed)
        {
            Press(table, 1);
        }

        table.Deliver(closing());
        table.Settle();

        Assert.False(table.Scene.pokerSelect!.Node.ActiveSelf, what);
        Assert.False(table.Manager.isChoiceCard, what);
    }
}

using Cardlume.Poker;
using Quenzor.Protocol;
using static Cardlume.Client.Tests.Poker.TableWire;

namespace Cardlume.Client.Tests.Poker;

/// <summary>The moves of a hand that the flow tests put together: entry, deal, choice, turns.</summary>
internal static class TableSteps
{
    public const long Limit = PokerTable.T0 + 10_000;

    public static readonly CardType[] MyFour = [CardType.S10, CardType.HK, CardType.D7, CardType.C3];

    /// <summary>The player, Ada and Bo sit down (Ada is the boss: the deal starts at her seat, local seat 1).</summary>
    public static void Enter(PokerTable table)
    {
        table.Deliver(TableWire.Enter(0, 0, Seated.Bot1, Seated.Me(), Seated.First(), Seated.Second()));
        table.Host.Step(2);
    }

    /// <summary>The game starts and the four cards are dealt (the player's own face down but known).</summary>
    public static WireMessage GameStartMessage() =>
        GameStart(PokerTable.T0, (int)Poker7GameStep.Start, 300, "game-1",
            Seated.Me(Seated.Down(MyFour)) with { LimitTime = Limit },
            Seated.First(Seated.Hidden(4)) with { LimitTime = Limit },
            Seated.Second(Seated.Hidden(4)) with { LimitTime = Limit });

    public static void Deal(PokerTable table)
    {
        Enter(table);
        table.Deliver(GameStartMessage());
        table.Settle();
    }

    /// <summary>The choice of all three: the player drops C3 and opens D7; the bots' choices follow.</summary>
    public static void ChoiceResults(PokerTable table) =>
        table.DeliverEach(
            ChoiceResult(PokerTable.T0 + 3000, PokerTable.Me, CardType.C3, CardType.D7),
            ChoiceResult(PokerTable.T0 + 3100, Seated.Bot1, CardType.H9, CardType.H9),
            ChoiceResult(PokerTable.T0 + 3200, Seated.Bot2, CardType.S4, CardType.S4));

    /// <summary>The first draw: the kept cards laid again (the chosen one face up) and a fourth card face up.</summary>
    public static WireMessage FirstDraw() =>
        Draw(PokerTable.T0 + 4000, (int)Poker7GameStep.Choice,
            new WireDraw(PokerTable.Me, [WireCard.Down(CardType.S10), WireCard.Down(CardType.HK), WireCard.Up(CardType.D7), WireCard.Up(CardType.DA)],
                (int)Poker7Hand.NoPair, [CardType.DA]),
            new WireDraw(Seated.Bot1, [WireCard.Hidden, WireCard.Hidden, WireCard.Up(CardType.H9), WireCard.Up(CardType.C9)]),
            new WireDraw(Seated.Bot2, [WireCard.Hidden, WireCard.Hidden, WireCard.Up(CardType.S4), WireCard.Up(CardType.SJ)]));

    public static WireMessage MyTurn(long time, params (BettingType, long)[] offers) =>
        ReadyBetting(time, (int)Poker7GameStep.Betting1, 1, PokerTable.Me, time + 10_000, offers);

    /// <summary>The betting bar's button of a type.</summary>
    public static BtnBetting Button(PokerTable table, BettingType type) =>
        table.Bar.list_btnBetting.Find(b => b.Node.ActiveSelf && b.type == type)
        ?? throw new InvalidOperationException("The bar shows no " + type + " button.");
}

/// <summary>The later draws of the standard hand: one card each, the seventh face down.</summary>
internal static class LaterDraws
{
    public static readonly WireCard[] MyFirstFour =
        [WireCard.Down(CardType.S10), WireCard.Down(CardType.HK), WireCard.Up(CardType.D7), WireCard.Up(CardType.DA)];

    /// <summary>The draw that brings each player's card number <paramref name="count"/> (5 to 7).</summary>
    public static WireMessage Draw(int count, int hand, CardType[] handCards)
    {
        var mine = MyFirstFour.Concat(new[] { WireCard.Up(CardType.S7), WireCard.Up(CardType.C7), WireCard.Down(CardType.H7) }).Take(count).ToArray();
        var ada = new[] { WireCard.Hidden, WireCard.Hidden, WireCard.Up(CardType.H9), WireCard.Up(CardType.C9), WireCard.Up(CardType.H2), WireCard.Up(CardType.H3), WireCard.Hidden };
        var bo = new[] { WireCard.Hidden, WireCard.Hidden, WireCard.Up(CardType.S4), WireCard.Up(CardType.SJ), WireCard.Up(CardType.D5), WireCard.Up(CardType.D6), WireCard.Hidden };
        int step = count switch { 5 => (int)Poker7GameStep.Draw2, 6 => (int)Poker7GameStep.Draw3, _ => (int)Poker7GameStep.Draw4 };
        return TableWire.Draw(PokerTable.T0 + 10_000 * count, step,
            new WireDraw(PokerTable.Me, mine, hand, handCards),
            new WireDraw(Seated.Bot1, ada.Take(count).ToArray()),
            new WireDraw(Seated.Bot2, bo.Take(count).ToArray()));
    }

    /// <summary>The hand up to the draw of the sixth card.</summary>
    public static void ToSixCards(PokerTable table)
    {
        TableSteps.Deal(table);
        TableSteps.ChoiceResults(table);
        table.Deliver(TableSteps.FirstDraw());
        table.Settle();
        table.Deliver(Draw(5, (int)Poker7Hand.OnePair, [CardType.D7, CardType.S7]));
        table.Settle();
        table.Deliver(Draw(6, (int)Poker7Hand.ThreeOfAKind, [CardType.D7, CardType.S7, CardType.C7]));
        table.Settle();
    }
}

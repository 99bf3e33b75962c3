namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// How long each status holds the client's stage, in milliseconds: the decision limits (betting,
/// insurance, a hand's turn) and the time the client's animation of each step takes, with a little
/// room after it. The client plays a status for its time before the next one starts, so these times
/// are the pace of the table. <see cref="Immediate"/> keeps the decision limits and drops every
/// animation, for tests and simulations.
/// </summary>
public sealed record BlackjackTimes
{
    public static BlackjackTimes Client { get; } = new();

    public static BlackjackTimes Immediate { get; } = new()
    {
        DealIntroMs = 0, DealCardMs = 0, CutCardMs = 0, SettleMs = 0, CheckDealerMs = 0, InsuranceResultMs = 0,
        BlackjackResultMs = 0, DrawMs = 0, StayMs = 0, SplitMs = 0, SplitDealMs = 0, RePullMs = 0, BustMs = 0,
        SurrenderMs = 0, PerfectMs = 0, UnselectMs = 0, LastTurnMs = 0, DealerRevealMs = 0, DealerCardMs = 0,
        ShowEndMs = 0, ResultLoseMs = 0, ResultDrawMs = 0, ResultWinMs = 0, DiscardMs = 0, ShuffleMs = 0, NoBetMs = 0,
    };

    public int BetMs { get; init; } = 15_000;

    public int InsuranceMs { get; init; } = 8_000;

    public int TurnMs { get; init; } = 10_000;

    /// <summary>The pause before the first card of a deal.</summary>
    public int DealIntroMs { get; init; } = 1_000;

    /// <summary>Each card of the opening deal.</summary>
    public int DealCardMs { get; init; } = 500;

    /// <summary>The pause on a cut card (the client flies it to the side).</summary>
    public int CutCardMs { get; init; } = 1_300;

    /// <summary>Room after a deal or a dealer's turn for the last card to land.</summary>
    public int SettleMs { get; init; } = 400;

    public int CheckDealerMs { get; init; } = 2_000;

    public int InsuranceResultMs { get; init; } = 1_500;

    public int BlackjackResultMs { get; init; } = 2_500;

    /// <summary>A hit or a double down: the client waits 0.5 s, then the card flies.</summary>
    public int DrawMs { get; init; } = 1_000;

    public int StayMs { get; init; } = 700;

    public int SplitMs { get; init; } = 800;

    public int SplitDealMs { get; init; } = 900;

    public int RePullMs { get; init; } = 700;

    public int BustMs { get; init; } = 1_200;

    public int SurrenderMs { get; init; } = 1_600;

    public int PerfectMs { get; init; } = 700;

    public int UnselectMs { get; init; } = 300;

    public int LastTurnMs { get; init; } = 1_000;

    /// <summary>The dealer's hole card turning over.</summary>
    public int DealerRevealMs { get; init; } = 600;

    /// <summary>Each card the dealer draws.</summary>
    public int DealerCardMs { get; init; } = 1_100;

    /// <summary>The hands shown in full before the chips move.</summary>
    public int ShowEndMs { get; init; } = 600;

    /// <summary>The client's settlement phases, each when some hand has that result.</summary>
    public int ResultLoseMs { get; init; } = 2_000;

    public int ResultDrawMs { get; init; } = 1_500;

    public int ResultWinMs { get; init; } = 2_000;

    /// <summary>The cards swept to the discard pile after the settlement.</summary>
    public int DiscardMs { get; init; } = 1_300;

    public int ShuffleMs { get; init; } = 5_000;

    public int NoBetMs { get; init; } = 2_000;

    /// <summary>The times of a table on <paramref name="pacing"/>: the client's when it deals at a pace, else none; its turn limit either way.</summary>
    public static BlackjackTimes For(TablePacing pacing)
    {
        ArgumentNullException.ThrowIfNull(pacing);
        var times = pacing.CardDealMs > 0 ? Client : Immediate with { ShowEndMs = pacing.ResultMs };
        return times with { TurnMs = pacing.TurnLimitMs };
    }

    /// <summary>The opening deal of <paramref name="cards"/> cards with <paramref name="cutCards"/> cut cards among them.</summary>
    public int Deal(int cards, int cutCards) =>
        cards == 0 ? 0 : DealIntroMs + cards * DealCardMs + cutCards * CutCardMs + SettleMs;

    /// <summary>The dealer's turn: the hole card, then <paramref name="drawn"/> cards and <paramref name="cutCards"/> cut cards.</summary>
    public int DealerTurn(int drawn, int cutCards) =>
        DealerRevealMs + drawn * DealerCardMs + cutCards * CutCardMs + SettleMs;

    /// <summary>The end of a round: the hands in full, the settlement phases that have hands, the discard.</summary>
    public int End(bool losers, bool pushes, bool winners) =>
        ShowEndMs + (losers ? ResultLoseMs : 0) + (pushes ? ResultDrawMs : 0) + (winners ? ResultWinMs : 0) + DiscardMs;
}

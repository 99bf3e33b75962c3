namespace Cardlume.LocalServer.Tables;

/// <summary>
/// The times of a table, in milliseconds. The waits give the client room to play its animations: a
/// card flies in <see cref="CardDealMs"/> after the one before and lands <see cref="CardLandMs"/> later,
/// each revealed hand takes <see cref="RevealMs"/>. The turn limits are what a player is given to
/// decide; the server answers for a player whose limit has passed by <see cref="TimeOutGraceMs"/> (the
/// client sends its own time-out fold a second after the limit). Bots think for a while before each
/// decision, like people. <see cref="Immediate"/> keeps the turn limits and drops every other wait,
/// for tests and simulations.
/// </summary>
public sealed record TablePacing
{
    public static TablePacing Client { get; } = new();

    public static TablePacing Immediate { get; } = new()
    {
        CardDealMs = 0, CardLandMs = 0, RevealMs = 0, ChoiceFlightMs = 0, ExchangeCardMs = 0, ExchangeSettleMs = 0,
        ResultMs = 0, BreakMs = 0, StartWaitMs = 0, BotFillMs = 0, BotThinkMinMs = 0, BotThinkMaxMs = 0,
        BoardCardsMs = 0, ShowdownMs = 0,
    };

    public int CardDealMs { get; init; } = 105;

    public int CardLandMs { get; init; } = 500;

    public int RevealMs { get; init; } = 700;

    /// <summary>The flight of a chosen card (the client's choice result pause).</summary>
    public int ChoiceFlightMs { get; init; } = 500;

    /// <summary>One card out and one card in of an exchange.</summary>
    public int ExchangeCardMs { get; init; } = 210;

    public int ExchangeSettleMs { get; init; } = 1100;

    /// <summary>Community cards laid and turned on the board (the flop's three, or the turn or the river).</summary>
    public int BoardCardsMs { get; init; } = 2000;

    /// <summary>The showdown shown before the hands are opened and the board run out.</summary>
    public int ShowdownMs { get; init; } = 2000;

    /// <summary>The result shown before the break.</summary>
    public int ResultMs { get; init; } = 3500;

    /// <summary>The break after the result, before the next hand may start.</summary>
    public int BreakMs { get; init; } = 1500;

    /// <summary>How long the start button waits for a press before the hand starts by itself.</summary>
    public int StartWaitMs { get; init; } = 3000;

    /// <summary>The wait before each bot takes an empty seat.</summary>
    public int BotFillMs { get; init; } = 1000;

    public int BotThinkMinMs { get; init; } = 800;

    public int BotThinkMaxMs { get; init; } = 2600;

    public int TurnLimitMs { get; init; } = 10_000;

    public int TimeOutGraceMs { get; init; } = 1500;

    /// <summary>The time the client takes to deal <paramref name="cards"/> cards.</summary>
    public int Deal(int cards) => cards == 0 ? 0 : cards * CardDealMs + CardLandMs;
}

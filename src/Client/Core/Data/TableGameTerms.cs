using Quenzor.Protocol;

namespace Cardlume.Core;

/// <summary>
/// What the base layers tell of a card table's game, which they cannot ask the table itself (they stand under the card
/// rooms and the tables): the language keys of its name, the rule code of a channel while the player is at it, the
/// voice word of a made hand, whether a fold there is said "fold" rather than "die", and the channel id that stands
/// for the game as a whole. Each table's definition carries its terms and the card rooms register them with the table;
/// a game without terms has no name, the channel's own rule number, no hand words, dies, and no such channel. Main
/// thread only; the engine reset drops every registration.
/// </summary>
public sealed class TableGameTerms
{
    /// <summary>The terms of a game that registered none.</summary>
    public static readonly TableGameTerms None = new();

    private static readonly EngineValue<Dictionary<GameType, TableGameTerms>> s_termsEngine = new(static () => []);

    private readonly string? _listedNameKey;

    /// <summary>The language key of the game's name in the room texts; left out, the game has no name there.</summary>
    public string? NameKey { get; init; }

    /// <summary>
    /// The language key of the game's name where a list of the card games' results names the game of an entry (the
    /// jackpot ticker and rankings, the player popup); left out, the name of the room texts (<see cref="NameKey"/>).
    /// </summary>
    public string? ListedNameKey
    {
        get => _listedNameKey ?? NameKey;
        init => _listedNameKey = value;
    }

    /// <summary>
    /// The rule code of a channel while the player is at a table of the game, given the channel records' services (the
    /// current table's rule and blind-bet flag) and the channel row's own rule number (null without a row); left out,
    /// the row's.
    /// </summary>
    public Func<ChannelDataServices, string?, string?>? RuleCode { get; init; }

    /// <summary>The voice word of a made hand value at a table of the game; left out, none.</summary>
    public Func<int, string>? HandWord { get; init; }

    /// <summary>A fold at a table of the game is said "fold" ("폴드", "FOLD"), not "die".</summary>
    public bool Folds { get; init; }

    /// <summary>A channel id that names the game as a whole: a valid current channel without a row of its own.</summary>
    public string? WholeGameChannel { get; init; }

    /// <summary>The terms of a game; <see cref="None"/> when none are registered.</summary>
    public static TableGameTerms Of(GameType game) => s_termsEngine.Value.GetValueOrDefault(game) ?? None;

    /// <summary>The game that a channel id names as a whole; none for any other id.</summary>
    public static GameType? OfWholeGameChannel(string? channel)
    {
        if (channel is null)
        {
            return null;
        }
        foreach (var (game, terms) in s_termsEngine.Value)
        {
            if (terms.WholeGameChannel == channel)
            {
                return game;
            }
        }
        return null;
    }

    /// <summary>Registers (or replaces) the terms of a game.</summary>
    public static void Register(GameType game, TableGameTerms terms)
    {
        ArgumentNullException.ThrowIfNull(terms);
        s_termsEngine.Value[game] = terms;
    }
}

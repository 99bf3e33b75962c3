namespace Cardlume.Core;

/// <summary>
/// What the base layers tell of a card table's mission game (the mission table's GAME), which they cannot ask the
/// table itself: the language key of the game's name on a mission card, that of the rule it is played by, and the
/// picture of its missions. Each table's definition carries them for its mission games and the card rooms register
/// them with the table; a mission game without terms has no name, no rule and no picture. Main thread only; the
/// engine reset drops every registration.
/// </summary>
public sealed class MissionGameTerms
{
    /// <summary>The terms of a mission game that registered none.</summary>
    public static readonly MissionGameTerms None = new();

    private static readonly EngineValue<Dictionary<int, MissionGameTerms>> s_termsEngine = new(static () => []);

    /// <summary>The language key of the game's name on a mission card; left out, none.</summary>
    public string? NameKey { get; init; }

    /// <summary>The language key of the rule the game is played by, under its name; left out, none.</summary>
    public string? RuleKey { get; init; }

    /// <summary>The picture name of the game's missions in the mission files; left out, none.</summary>
    public string? Picture { get; init; }

    /// <summary>The terms of a mission game; <see cref="None"/> when none are registered.</summary>
    public static MissionGameTerms Of(int game) => s_termsEngine.Value.GetValueOrDefault(game) ?? None;

    /// <summary>Registers (or replaces) the terms of a mission game.</summary>
    public static void Register(int game, MissionGameTerms terms)
    {
        ArgumentNullException.ThrowIfNull(terms);
        s_termsEngine.Value[game] = terms;
    }
}

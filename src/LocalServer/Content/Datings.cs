namespace Cardlume.LocalServer.Content;

/// <summary>
/// The dating characters and their datings, in the order the client's dating tables list them (the client keeps
/// its own copy of the same ids, goals, prices, costumes and chip rewards). Every character is held without end
/// from the first sign-in; a character's datings open one after the other, each once the one before it was
/// collected.
/// </summary>
public static class Datings
{
    /// <summary>The type of a character's starting dating.</summary>
    public const string StartType = "A";

    /// <summary>What a dating counts: table rounds and spins played, or table rounds won.</summary>
    public const string Plays = "dating_mission_play";
    public const string Wins = "dating_mission_win";

    /// <summary>The time left the characters block gives a character held without end (above a day).</summary>
    public const long HeldSeconds = 100L * 365 * 24 * 3600;

    public static IReadOnlyList<DatingCharacter> Characters { get; } =
    [
        new("GCR00", "CTEGCR00A"),
        new("GCR01", "CTEGCR01A"),
        new("GCR02", "CTEGCR02A"),
    ];

    public static IReadOnlyList<DatingDefinition> All { get; } =
    [
        .. Characters.SelectMany(character => new[]
        {
            new DatingDefinition("DT" + character.Id + "A", character.Id, StartType, "", 0, 0, "CTE" + character.Id + "A", 0),
            new DatingDefinition("DT" + character.Id + "B", character.Id, "B", Plays, 10, 30, "CTE" + character.Id + "B", 100_000),
            new DatingDefinition("DT" + character.Id + "C", character.Id, "C", Wins, 30, 80, "CTE" + character.Id + "C", 300_000),
        }),
    ];

    public static DatingCharacter? Character(string? id) => Characters.FirstOrDefault(character => character.Id == id);

    public static DatingDefinition? Find(string? id) => All.FirstOrDefault(dating => dating.Id == id);

    /// <summary>The character's datings in order.</summary>
    public static IEnumerable<DatingDefinition> Of(string character) => All.Where(dating => dating.Character == character);
}

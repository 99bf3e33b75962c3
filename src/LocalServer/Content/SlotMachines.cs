namespace Cardlume.LocalServer.Content;

/// <summary>
/// The slot machines this server offers, one content pack each. One theme serves two machine ids
/// ("esparon_gooey" and "esparon_heat"), every other theme one id named after it in lower case.
/// Beside them stand the web-hosted machines: no content pack, played as a web page that spins through the
/// web API, listed only where their math is dealt (developer mode).
/// </summary>
public static class SlotMachines
{
    public static IReadOnlyList<SlotMachineDefinition> All { get; } =
    [
        new("alvenor", "Alvenor", "HOT", 1, 1, 50_000_000),
        new("brisquet", "Brisquet", "NEW", 2, 1, 30_000_000),
        new("calimor", "Calimor", "NEW", 3, 1, 30_000_000),
        new("dunvale", "Dunvale", "", 4, 3, 40_000_000),
        new("esparon_gooey", "Esparon", "NEW", 5, 5, 60_000_000),
        new("esparon_heat", "Esparon", "NEW", 6, 5, 60_000_000),
        new("orvanta", "Orvanta", "", 7, 7, 40_000_000),
        new("pazmire", "Pazmire", "", 8, 9, 45_000_000),
        new("quorline", "Quorline", "", 9, 11, 45_000_000),
        new("ironmere", "Ironmere", "HOT", 10, 13, 80_000_000),
        new("morvath", "Morvath", "NEW", 11, 15, 50_000_000),
        new("kyrelle", "Kyrelle", "", 12, 17, 100_000_000),
        new("nerevin", "Nerevin", "NEW", 13, 19, 50_000_000),
        new("fernhollow", "Fernhollow", "NEW", 14, 21, 55_000_000),
        new("glimmerdeep", "Glimmerdeep", "", 15, 23, 70_000_000),
        new("halcyra", "Halcyra", "", 16, 25, 75_000_000),
        new("jessamund", "Jessamund", "HOT", 17, 27, 90_000_000),
        new("lunavar", "Lunavar", "", 18, 30, 120_000_000),
    ];

    /// <summary>The web-hosted machines: their page sends spins without the rule revision a machine scene sends.</summary>
    public static IReadOnlyList<SlotMachineDefinition> WebHosted { get; } =
    [
        new("lanternfall", "Lanternfall", "NEW", 19, 1, 0),
    ];

    public static bool IsWebHosted(string? gameId) => WebHosted.Any(machine => machine.GameId == gameId);

    /// <summary>The address the web slot pages are served under, relative to the server's web base.</summary>
    public const string WebSlotPath = "webslot/";
}

namespace Cardlume.CardRooms;

/// <summary>
/// The table's row of the card lobby's settings page of table backgrounds: its place among the rows (top first), the
/// name of its node, the language key of its title, and the player setting the row reads and writes (the table reads
/// the same setting for its felt, so a device's stored choice keeps opening the same background).
/// </summary>
public sealed class CardTableBackground
{
    /// <summary>The row's place on the page, 0 at the top.</summary>
    public required int Place { get; init; }

    /// <summary>The name of the row's node ("poker7").</summary>
    public required string Row { get; init; }

    /// <summary>The language key of the row's title.</summary>
    public required string TitleKey { get; init; }

    /// <summary>The background code the player setting holds ("B", "G" or "R"; its own default until chosen).</summary>
    public required Func<string> Chosen { get; init; }

    /// <summary>Stores a background code in the player setting (which tells the open tables to repaint).</summary>
    public required Action<string> Choose { get; init; }
}

/// <summary>
/// The game's place on the dating side's pages of the card games: its place among them (the profile's tabs after the
/// common one, a friend's detail rows, the preferred-games gauge's bars), the name of its section node on a friend's
/// detail and on the gauge, the key of its records in a friend's today and total results, and the name of its
/// page of the player profile. The game's name there is its listed name (<see cref="TableGameTerms.ListedNameKey"/>).
/// </summary>
public sealed record CardTableProfilePage(int Place, string Section, string RecordKey, string Page);

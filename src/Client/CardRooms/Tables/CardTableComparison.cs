namespace Cardlume.CardRooms;

/// <summary>
/// How the players' comparison shows a card table's game: the place of its panel (after the slot machines' at 0), the
/// statistics it reads from the game's group of the profile records in order (the week's top coin and rank take the two
/// places after them), and its rows over those places.
/// </summary>
public sealed class CardTableComparison
{
    public required int Place { get; init; }

    public required IReadOnlyList<string> Keys { get; init; }

    public required IReadOnlyList<ComparisonRow> Rows { get; init; }
}

namespace Cardlume.CardRooms;

/// <summary>
/// One row of a game's comparison: the language key of its label, how it reads the statistics (a count at
/// <see cref="Place"/>, the larger ranking better when <see cref="Higher"/>; wins, draws and losses from
/// <see cref="Place"/> on; a count at <see cref="Place"/> with its rate at <see cref="Second"/>; the week's rank at
/// <see cref="Second"/> with its top coin at <see cref="Place"/>).
/// </summary>
public sealed record ComparisonRow(string Label, ComparisonRowKind Kind, int Place, int Second = 0, bool Higher = true)
{
    public static ComparisonRow Count(string label, int place, bool higher = true) => new(label, ComparisonRowKind.Count, place, Higher: higher);

    public static ComparisonRow Record(string label, int wins) => new(label, ComparisonRowKind.Record, wins);

    public static ComparisonRow Rate(string label, int count, int rate) => new(label, ComparisonRowKind.Rate, count, rate);

    public static ComparisonRow Week(string label, int coin, int rank) => new(label, ComparisonRowKind.Week, coin, rank);
}

using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// Every reel shows its own number of rows, drawn anew each spin, so the ways count (the product of
/// the reels' row counts) changes from spin to spin. Settings: "least" (the fewest rows a reel
/// shows; the machine's "rows" is the most) and "weights" (by sub-game key, per reel, the weights
/// of least, least + 1, ... rows). A sub-game left out shows the most rows. A developer window
/// gives a reel the rows of its prescribed column. Ways machines without buffer rows only.
/// </summary>
public sealed class ReelHeightsFeature : SlotFeature
{
    public const string Name = "reelHeights";

    private readonly int _least;
    private readonly Dictionary<string, WeightedTable[]> _tables;

    private ReelHeightsFeature(int least, Dictionary<string, WeightedTable[]> tables)
    {
        _least = least;
        _tables = tables;
    }

    /// <summary>The fewest rows a reel shows.</summary>
    public int Least => _least;

    internal static ReelHeightsFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        settings.RequireListedBefore<StickyWildsFeature>(StickyWildsFeature.Name);
        settings.Require(machine.IsWays && machine.BufferRows == 0, "needs a ways machine without buffer rows.");
        var least = settings.Required<int>("least");
        settings.Require(least >= 1 && least <= machine.Rows, "needs \"least\" from 1 to the machine's rows.");
        var heights = Enumerable.Range(least, machine.Rows - least + 1).ToArray();
        var tables = new Dictionary<string, WeightedTable[]>(StringComparer.Ordinal);
        foreach (var (key, perReel) in settings.Required<Dictionary<string, int[][]>>("weights"))
        {
            settings.Require(machine.SubGames.ContainsKey(key), $"names the unknown sub-game '{key}'.");
            settings.Require(perReel.Length == machine.Reels, $"needs weights for every reel in '{key}'.");
            var reels = perReel.Select(weights => WeightedTable.TryCreate(heights, weights)).ToArray();
            settings.Require(reels.All(table => table is not null), $"needs, per reel of '{key}', a weight for each row count from {least} to {machine.Rows}, some above 0.");
            tables[key] = reels!;
        }

        return new ReelHeightsFeature(least, tables);
    }

    public override void BeforeDraw(SpinDraft draft)
    {
        var tables = _tables.GetValueOrDefault(draft.SubGame.Key);
        var prescribed = draft.Forced?.Window;
        for (var reel = 0; reel < draft.Machine.Reels; reel++)
        {
            var rows = prescribed is not null && reel < prescribed.Length && prescribed[reel].Length >= _least
                ? prescribed[reel].Length
                : tables?[reel].Draw(draft.Random) ?? draft.Machine.Rows;
            draft.SetRows(reel, rows);
        }
    }
}

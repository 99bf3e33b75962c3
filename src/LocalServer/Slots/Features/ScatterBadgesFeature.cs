using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// Scatter badges in the listed sub-games: each spin draws a number of badges by weight and lays them on as many
/// different visible cells, drawn at random; the badges count as scatters for the sub-game's own award of free
/// spins (a retrigger inside a round), added to what its scatter symbols award. The result carries the badges
/// under the option "OVERLAY": per reel, per visible row, 1 where a badge lies, else 0 (left out when there are
/// none). A developer's prescribed window lays exactly its own badges (none when it gives none). Settings: "subGames" (keys), "counts" and "weights" (the numbers of badges and their weights), "freeSpins"
/// (badge count to spins awarded; more badges get the award of the largest listed count).
/// </summary>
public sealed class ScatterBadgesFeature : SubGameFeature
{
    public const string Name = "scatterBadges";
    public const string OptionKey = "OVERLAY";

    private readonly Badges _badges;

    private ScatterBadgesFeature(HashSet<string> subGames, Badges badges)
        : base(subGames) => _badges = badges;

    internal static ScatterBadgesFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        var subGames = settings.SubGames("subGames");
        var counts = settings.Required<int[]>("counts");
        var table = WeightedTable.TryCreate(counts, settings.Required<int[]>("weights"));
        int cells = machine.Reels * machine.Rows;
        settings.Require(table is not null && counts.All(count => count >= 0 && count <= cells),
            "needs as many badge counts (0 to the window's cells) as weights, with a weight above 0.");
        var awards = new SortedDictionary<int, int>();
        foreach (var (count, spins) in settings.Required<Dictionary<string, int>>("freeSpins"))
        {
            settings.Require(int.TryParse(count, out int badges) && badges >= 1 && spins >= 0, "needs badge counts of 1 or more and no negative award.");
            awards[badges] = spins;
        }

        return new ScatterBadgesFeature(subGames, new Badges(table!, awards));
    }

    /// <summary>The spins <paramref name="badges"/> badges award: the award of the largest listed count not above it, 0 below the smallest.</summary>
    public int AwardFor(int badges)
    {
        int award = 0;
        foreach (var (count, spins) in _badges.Awards)
        {
            if (count <= badges)
            {
                award = spins;
            }
        }

        return award;
    }

    public override void OnEvaluated(SpinDraft draft)
    {
        if (!InSubGame(draft))
        {
            return;
        }

        var machine = draft.Machine;
        if (draft.Forced is { } forced)
        {
            LayForced(draft, forced.Badges);
            return;
        }

        int badges = _badges.Counts.Draw(draft.Random);
        if (badges == 0)
        {
            return;
        }

        var cells = new List<(int Reel, int Row)>();
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            for (var row = 0; row < draft.Rows(reel); row++)
            {
                cells.Add((reel, row));
            }
        }

        var overlay = new int[machine.Reels][];
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            overlay[reel] = new int[draft.Rows(reel)];
        }

        for (var i = 0; i < badges && cells.Count > 0; i++)
        {
            int pick = draft.Random.Next(cells.Count);
            var (reel, row) = cells[pick];
            cells[pick] = cells[^1];
            cells.RemoveAt(cells.Count - 1);
            overlay[reel][row] = 1;
        }

        Award(draft, overlay, badges);
    }

    private void LayForced(SpinDraft draft, int[][]? given)
    {
        var machine = draft.Machine;
        var overlay = new int[machine.Reels][];
        int badges = 0;
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            overlay[reel] = new int[draft.Rows(reel)];
            for (var row = 0; given is not null && reel < given.Length && row < given[reel].Length && row < overlay[reel].Length; row++)
            {
                overlay[reel][row] = given[reel][row] > 0 ? 1 : 0;
                badges += overlay[reel][row];
            }
        }

        if (badges > 0)
        {
            Award(draft, overlay, badges);
        }
    }

    private void Award(SpinDraft draft, int[][] overlay, int badges)
    {
        (draft.Option ??= new Dictionary<string, object>(StringComparer.Ordinal))[OptionKey] = overlay;
        draft.FreeSpinsAwarded += AwardFor(badges);
    }

    /// <summary>The checked settings: the draw of a spin's badge count and the spins each count awards.</summary>
    private sealed record Badges(WeightedTable Counts, SortedDictionary<int, int> Awards);
}

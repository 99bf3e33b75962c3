using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// A two-ring wheel that sets a free-spin round: a spin that starts the round draws its multiplier
/// from the inner ring and its spin count from the outer ring of the window's scatter count (the
/// dealt award is replaced by it). Spins of the round pay plainly and report the multiplier and the
/// round's plain pay so far under "option" ("CURRENT_BET_X", "CURRENT_PAY"); the round's last spin
/// also pays the multiplier's part of that pay, so the round pays its plain pay times the multiplier.
/// A retrigger draws added spins from the outer ring and a multiplier that never lowers the one in
/// force. Settings: "subGames" (the round's keys), "multipliers" and "multiplierWeights", "counts"
/// (by scatter count, each the outer ring's values) and "countWeights" (one per outer-ring place).
/// </summary>
public sealed class TwoRingWheelFeature : SubGameFeature
{
    public const string Name = "twoRingWheel";

    public const string MultiplierOption = "CURRENT_BET_X", PayOption = "CURRENT_PAY";

    private readonly Rings _rings;

    private TwoRingWheelFeature(HashSet<string> subGames, Rings rings)
        : base(subGames) => _rings = rings;

    internal static TwoRingWheelFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        var subGames = settings.SubGames("subGames");
        var multipliers = WeightedTable.TryCreate(settings.Required<int[]>("multipliers"), settings.Required<int[]>("multiplierWeights"))
            ?? throw settings.Fault("needs as many multiplier weights as multipliers, some above 0.");
        settings.Require(multipliers.Values.All(value => value >= 1), "has a multiplier below 1.");
        var countWeights = settings.Required<int[]>("countWeights");
        var counts = new SortedDictionary<int, WeightedTable>();
        foreach (var (scatters, ring) in settings.Required<Dictionary<string, int[]>>("counts"))
        {
            settings.Require(int.TryParse(scatters, out var count) && count >= 1, $"has the scatter count '{scatters}', not a whole number above 0.");
            settings.Require(ring.All(value => value >= 1), "has a spin count below 1.");
            counts[count] = WeightedTable.TryCreate(ring, countWeights)
                ?? throw settings.Fault("needs one count weight per outer-ring place, some above 0.");
        }

        settings.Require(counts.Count > 0, "needs \"counts\".");
        return new TwoRingWheelFeature(subGames, new Rings(multipliers, counts));
    }

    /// <summary>The multipliers the inner ring carries.</summary>
    public IReadOnlyList<int> Multipliers => _rings.Multipliers.Values;

    /// <summary>The outer ring's spin counts for a scatter count (that of the nearest count below when it has none of its own).</summary>
    public IReadOnlyList<int> CountsFor(int scatters) => Ring(scatters).Values;

    public override void OnEvaluated(SpinDraft draft)
    {
        if (draft.Kind == SpinKind.Free)
        {
            if (InSubGame(draft) && draft.FeatureState.GetValueOrDefault(Name) is { } kept)
            {
                PlayRound(draft, Round.Read(kept));
            }

            return;
        }

        if (draft.FreeSpinsAwarded <= 0)
        {
            return;
        }

        var multiplier = _rings.Multipliers.Draw(draft.Random);
        draft.FreeSpinsAwarded = Ring(draft.Scatters).Draw(draft.Random);
        Report(draft, new Round(multiplier, 0, draft.FreeSpinsAwarded));
    }

    private void PlayRound(SpinDraft draft, Round round)
    {
        long win = 0;
        foreach (var line in draft.LineWins)
        {
            win = checked(win + line.Earning);
        }

        foreach (var scatter in draft.ScatterWins)
        {
            win = checked(win + scatter.Earning);
        }

        var multiplier = round.Multiplier;
        var left = round.Left - 1;
        if (draft.FreeSpinsAwarded > 0)
        {
            multiplier = Math.Max(multiplier, _rings.Multipliers.Draw(draft.Random));
            draft.FreeSpinsAwarded = Ring(draft.Scatters).Draw(draft.Random);
            left += draft.FreeSpinsAwarded;
        }

        var pay = checked(round.Pay + win);
        if (left <= 0)
        {
            draft.ExtraWin = checked(pay * (multiplier - 1));
        }

        Report(draft, new Round(multiplier, pay, left));
    }

    private static void Report(SpinDraft draft, Round round)
    {
        var option = draft.Option ??= new Dictionary<string, object>(StringComparer.Ordinal);
        option[MultiplierOption] = (long)round.Multiplier;
        option[PayOption] = round.Pay;
        if (round.Left > 0)
        {
            draft.NextFeatureState[Name] = round.Write();
        }
    }

    private WeightedTable Ring(int scatters)
    {
        WeightedTable? ring = null;
        foreach (var (count, table) in _rings.Counts)
        {
            if (ring is null || count <= scatters)
            {
                ring = table;
            }
        }

        return ring!;
    }

    /// <summary>The round as kept between its spins: multiplier, plain pay so far, spins left.</summary>
    private readonly record struct Round(int Multiplier, long Pay, int Left)
    {
        public static Round Read(int[][] kept) =>
            new(kept[0][0], ((long)kept[0][1] << 32) | (uint)kept[0][2], kept[0][3]);

        public int[][] Write() => [[Multiplier, (int)(Pay >> 32), (int)(uint)Pay, Left]];
    }

    /// <summary>The checked settings: the inner ring (the multipliers) and the outer rings by scatter count (the spin counts).</summary>
    private sealed record Rings(WeightedTable Multipliers, SortedDictionary<int, WeightedTable> Counts);
}

using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// Jackpot tiers won on pay lines: a line win of exactly <c>count</c> symbols from the first reel whose line shows the
/// jackpot symbol on the reel after the run (<c>reel</c>) wins a tier on top of its pay, named in the win's
/// description. The tier follows the run's symbol and the line's wilds: a low symbol with a wild on the line wins the
/// first tier, a high symbol with a wild the second, a low symbol without one the third, a high symbol without one
/// the fourth. A tier pays the line bet times its multiple, the "paid" ones in the base game (bought spins included),
/// the "free" ones in free spins. The rules carry the multiples under "misc" / <c>miscKey</c> as "PAID" and "FREE".
/// Settings: "symbol", "reel", "count", "low" and "high" (the first and last id of each range), "tiers" (the four
/// descriptions), "paid", "free" (four multiples each), "miscKey".
/// </summary>
public sealed class LineJackpotsFeature : SlotFeature
{
    public const string Name = "lineJackpots";

    public const int Tiers = 4;

    private readonly Jackpots _jackpots;

    private LineJackpotsFeature(Jackpots jackpots) => _jackpots = jackpots;

    internal static LineJackpotsFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        settings.Require(!machine.IsWays, "needs pay lines.");
        var symbol = settings.Required<int>("symbol");
        settings.Require(symbol >= 0 && symbol < 1000 && !machine.IsWild(symbol) && symbol != machine.Scatter, "needs a jackpot symbol that is neither wild nor the scatter.");
        var reel = settings.Required<int>("reel");
        settings.Require(reel > 0 && reel < machine.Reels, "needs the jackpot reel to be one of the machine's reels after the first.");
        var count = settings.Required<int>("count");
        settings.Require(count >= 1 && count <= reel, "needs a run that ends before the jackpot reel.");
        var low = Range(settings, "low");
        var high = Range(settings, "high");
        var tiers = settings.Required<string[]>("tiers");
        settings.Require(tiers.Length == Tiers && tiers.All(tier => !string.IsNullOrEmpty(tier)), "needs four tier descriptions.");
        var paid = Multiples(settings, "paid");
        var free = Multiples(settings, "free");
        var miscKey = settings.Required<string>("miscKey");
        settings.Require(miscKey.Length > 0, "needs a misc key.");
        return new LineJackpotsFeature(new Jackpots(symbol, reel, count, low, high, tiers, paid, free, miscKey));
    }

    public override void OnEvaluated(SpinDraft draft)
    {
        ArgumentNullException.ThrowIfNull(draft);
        var multiples = draft.Kind == SpinKind.Free ? _jackpots.Free : _jackpots.Paid;
        var wins = draft.LineWins;
        for (var i = 0; i < wins.Count; i++)
        {
            var win = wins[i];
            if (TierOf(draft, win) is not { } tier)
            {
                continue;
            }

            wins[i] = win with { Earning = checked(win.Earning + (long)multiples[tier] * draft.LineBet), Desc = _jackpots.Tiers[tier] };
        }
    }

    public override void AddRuleMisc(MachineState state, IDictionary<string, object?> misc)
    {
        ArgumentNullException.ThrowIfNull(misc);
        misc[_jackpots.MiscKey] = new Dictionary<string, int[]>(StringComparer.Ordinal) { ["PAID"] = [.. _jackpots.Paid], ["FREE"] = [.. _jackpots.Free] };
    }

    /// <summary>The tier a line win takes (0 to 3), or null when it wins none.</summary>
    private int? TierOf(SpinDraft draft, WinLine win)
    {
        if (win.Count != _jackpots.Count || win.LineIndex < 0 || win.LineIndex >= draft.Machine.PayLines.Count)
        {
            return null;
        }

        var line = draft.Machine.PayLines[win.LineIndex];
        if (draft.Visible(_jackpots.Reel, line[_jackpots.Reel]) != _jackpots.Symbol)
        {
            return null;
        }

        var low = Within(_jackpots.Low, win.Symbol);
        if (!low && !Within(_jackpots.High, win.Symbol))
        {
            return null;
        }

        var wild = false;
        for (var reel = 0; reel < line.Length && !wild; reel++)
        {
            wild = draft.Machine.IsWild(draft.Visible(reel, line[reel]));
        }

        return (wild, low) switch
        {
            (true, true) => 0,
            (true, false) => 1,
            (false, true) => 2,
            _ => 3,
        };
    }

    private static bool Within(int[] range, int symbol) => symbol >= range[0] && symbol <= range[1];

    private static int[] Range(FeatureSettings settings, string name)
    {
        var range = settings.Required<int[]>(name);
        settings.Require(range.Length == 2 && range[0] >= 0 && range[0] <= range[1], $"needs \"{name}\" as the first and last id of a range.");
        return range;
    }

    private static int[] Multiples(FeatureSettings settings, string name)
    {
        var multiples = settings.Required<int[]>(name);
        settings.Require(multiples.Length == Tiers && multiples.All(multiple => multiple > 0), $"needs four positive multiples in \"{name}\".");
        return multiples;
    }

    /// <summary>The checked settings: the jackpot symbol, its reel, the run's length, the two symbol ranges, the tiers' descriptions, their paid and free multiples and the rules' misc key.</summary>
    private sealed record Jackpots(int Symbol, int Reel, int Count, int[] Low, int[] High, string[] Tiers, int[] Paid, int[] Free, string MiscKey);
}

using System.Globalization;
using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// Tumbling reels that pay anywhere. A symbol pays when the window shows at least "least" of it anywhere, by the
/// highest count threshold of its pays it reaches; every symbol of a paying id then goes, the symbols above fall
/// into the gaps and new ones fall in from the strip above each reel, and the next window pays again, until a
/// window pays nothing. Each win names the phase that paid it; the scatters and the free spins they award are
/// counted on the last window. The multiplier symbol never pays nor goes: each one carries a value drawn by weight
/// as it lands, and the values on the last window multiply the spin's win as the machine's sub-game says:
/// "spin", the spin's entries times the sum of those values; "round", times the round's running total of them,
/// which every free spin that wins adds its values to and sends under the option "CURRENT_BET_X". Multipliers count
/// only on a spin with an entry (a pay or a scatter award), as only then do they fly on the machine.
/// Settings: "least"; "pays" (symbol id to [count, pay in line bets] thresholds, ascending); "multiplier" (its
/// id); "values" (by sub-game, "values" and "weights" of the multipliers landing there); "multiply" (by sub-game,
/// "spin" or "round"). The machine shows no buffer rows and pays nothing of its own ("ways" without pays).
/// A developer window prescribes the first window, and its multipliers those of its multiplier cells.
/// </summary>
public sealed class CascadeFeature : SlotFeature
{
    public const string Name = "cascade";
    public const string TotalMultiplierOption = "CURRENT_BET_X";

    /// <summary>A spin tumbling this often has math that never stops paying.</summary>
    public const int MaxPhases = 64;

    private const string SpinRule = "spin";
    private const string RoundRule = "round";

    private readonly int _least;
    private readonly long[][] _pays;
    private readonly int _multiplier;
    private readonly Dictionary<string, WeightedTable> _values;
    private readonly Dictionary<string, string> _rules;

    private CascadeFeature(int least, long[][] pays, int multiplier, Dictionary<string, WeightedTable> values, Dictionary<string, string> rules)
    {
        _least = least;
        _pays = pays;
        _multiplier = multiplier;
        _values = values;
        _rules = rules;
    }

    internal static CascadeFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        settings.Require(machine.BufferRows == 0 && machine.IsWays && !machine.PayRows().Any() && machine.WildIds.Count == 0,
            "needs a machine without buffer rows, wilds or pays of its own (\"ways\" without pays).");
        var least = settings.Required<int>("least");
        settings.Require(least >= 1 && least <= machine.Reels * machine.Rows, "needs \"least\" from 1 to the window's cells.");
        var multiplier = settings.Required<int>("multiplier");
        settings.Require(multiplier is >= 0 and < 1000 && multiplier != machine.Scatter, "needs a multiplier id other than the scatter.");

        var table = settings.Required<Dictionary<string, int[][]>>("pays");
        var pays = new long[1000][];
        var highest = 0;
        foreach (var (key, thresholds) in table)
        {
            settings.Require(int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var symbol) && symbol < 1000
                && symbol != machine.Scatter && symbol != multiplier, $"pays '{key}', which is no paying symbol id.");
            pays[symbol] = Thresholds(settings, symbol, thresholds, least, machine.Reels * machine.Rows);
            highest = Math.Max(highest, symbol);
        }

        settings.Require(table.Count > 0, "needs pays.");
        var values = new Dictionary<string, WeightedTable>(StringComparer.Ordinal);
        foreach (var (key, entry) in settings.Optional("values", new Dictionary<string, ValueTable>()))
        {
            settings.Require(machine.SubGames.ContainsKey(key), $"names the unknown sub-game '{key}'.");
            var drawn = WeightedTable.TryCreate(entry.Values ?? [], entry.Weights ?? []);
            settings.Require(drawn is not null && drawn.Values.All(value => value >= 1), $"needs multipliers of at least 1 with as many weights in '{key}'.");
            values[key] = drawn!;
        }

        foreach (var subGame in machine.SubGames.Values)
        {
            var lands = subGame.Strips.Concat(subGame.BoughtStrips ?? []).Any(strip => strip.Contains(multiplier));
            settings.Require(!lands || values.ContainsKey(subGame.Key), $"needs the values of the multipliers landing in '{subGame.Key}'.");
        }

        var rules = settings.Optional("multiply", new Dictionary<string, string>());
        foreach (var (key, rule) in rules)
        {
            settings.Require(machine.SubGames.ContainsKey(key) && rule is SpinRule or RoundRule, $"multiplies in '{key}' by \"spin\" or \"round\" only.");
            settings.Require(rule != RoundRule || key != MachineMath.BaseSubGame, "keeps a round's total only in a free-spin sub-game.");
        }

        return new CascadeFeature(least, pays[..(highest + 1)], multiplier, values, new Dictionary<string, string>(rules, StringComparer.Ordinal));
    }

    /// <summary>The phases of the spin from the drawn window, its wins by phase, the scatters on the last window and the multiplier.</summary>
    public override void OnEvaluated(SpinDraft draft)
    {
        var machine = draft.Machine;
        int reels = machine.Reels, rows = machine.Rows;
        var window = new int[reels][];
        var multipliers = new int[reels][];
        var above = new int[reels];
        var values = _values.GetValueOrDefault(draft.SubGame.Key);
        for (var reel = 0; reel < reels; reel++)
        {
            window[reel] = (int[])draft.Window[reel].Clone();
            multipliers[reel] = new int[rows];
            var strip = draft.Strips[reel];
            above[reel] = draft.Stops.Length > reel ? Wrap(draft.Stops[reel] - 1, strip.Length) : strip.Length - 1;
            var forced = draft.Forced?.Multipliers is { } given && reel < given.Length ? given[reel] : [];
            for (var row = 0; row < rows; row++)
            {
                if (window[reel][row] == _multiplier)
                {
                    multipliers[reel][row] = row < forced.Length && forced[row] >= 1 ? forced[row] : values?.Draw(draft.Random) ?? 1;
                }
            }
        }

        draft.LineWins.Clear();
        var windows = new List<int[][]> { window };
        var phaseMultipliers = new List<int[][]> { multipliers };
        var counts = new int[Math.Max(_pays.Length, machine.SymbolCount)];
        for (var phase = 0; ; phase++)
        {
            if (!Pay(draft, window, counts, phase))
            {
                break;
            }

            if (phase + 1 == MaxPhases)
            {
                throw new InvalidDataException($"{machine.Id}: a spin tumbled {MaxPhases} times; the strips never stop paying.");
            }

            (window, multipliers) = Tumble(draft, window, multipliers, counts, above, values);
            windows.Add(window);
            phaseMultipliers.Add(multipliers);
        }

        for (var reel = 0; reel < reels; reel++)
        {
            Array.Copy(window[reel], draft.Window[reel], rows);
        }

        draft.WildMultipliers = multipliers.Select(column => (int[])column.Clone()).ToArray();
        draft.Phases = new DropPhases(windows, phaseMultipliers);
        CountScatters(draft, window, windows.Count - 1);
        Multiply(draft, window, multipliers);
    }

    private static long[] Thresholds(FeatureSettings settings, int symbol, int[][] thresholds, int least, int cells)
    {
        var pays = new long[cells + 1];
        var last = 0;
        foreach (var threshold in thresholds)
        {
            settings.Require(threshold.Length == 2 && threshold[0] > last && threshold[0] >= least && threshold[0] <= cells && threshold[1] >= 0,
                $"gives symbol {symbol} [count, pay] thresholds ascending from \"least\" to the window's cells.");
            last = threshold[0];
            for (var count = threshold[0]; count <= cells; count++)
            {
                pays[count] = threshold[1];
            }
        }

        return pays;
    }

    /// <summary>Adds the wins of one window; true when it paid.</summary>
    private bool Pay(SpinDraft draft, int[][] window, int[] counts, int phase)
    {
        Array.Clear(counts);
        foreach (var column in window)
        {
            foreach (var symbol in column)
            {
                if ((uint)symbol < (uint)counts.Length)
                {
                    counts[symbol]++;
                }
            }
        }

        var paid = false;
        for (var symbol = 0; symbol < _pays.Length; symbol++)
        {
            var count = counts[symbol];
            var pay = _pays[symbol] is { } pays && count >= _least ? pays[count] : 0;
            if (pay > 0)
            {
                draft.LineWins.Add(new WinLine(symbol, count, checked(pay * draft.LineBet), 0, -1, Phase: phase));
                paid = true;
            }
            else
            {
                counts[symbol] = 0;
            }
        }

        return paid;
    }

    /// <summary>
    /// The next window: on each reel the symbols of the paying ids (those <paramref name="counts"/> still holds) go,
    /// the others fall to the bottom in their order, and the strip above the reel fills the top, its nearest
    /// symbol lowest. Multipliers fall with their symbols; new multiplier symbols draw theirs.
    /// </summary>
    private (int[][] Window, int[][] Multipliers) Tumble(SpinDraft draft, int[][] window, int[][] multipliers, int[] counts, int[] above, WeightedTable? values)
    {
        var reels = window.Length;
        var nextWindow = new int[reels][];
        var nextMultipliers = new int[reels][];
        for (var reel = 0; reel < reels; reel++)
        {
            var column = window[reel];
            var rows = column.Length;
            var symbols = nextWindow[reel] = new int[rows];
            var carried = nextMultipliers[reel] = new int[rows];
            var bottom = rows;
            for (var row = rows - 1; row >= 0; row--)
            {
                var symbol = column[row];
                if ((uint)symbol < (uint)counts.Length && counts[symbol] > 0 && symbol < _pays.Length)
                {
                    continue;
                }

                bottom--;
                symbols[bottom] = symbol;
                carried[bottom] = multipliers[reel][row];
            }

            var strip = draft.Strips[reel];
            for (var row = bottom - 1; row >= 0; row--)
            {
                var symbol = symbols[row] = strip[above[reel]];
                above[reel] = Wrap(above[reel] - 1, strip.Length);
                carried[row] = symbol == _multiplier ? values?.Draw(draft.Random) ?? 1 : 0;
            }
        }

        return (nextWindow, nextMultipliers);
    }

    /// <summary>The scatters of the last window, their pay and the free spins they award, in place of the first window's.</summary>
    private static void CountScatters(SpinDraft draft, int[][] window, int lastPhase)
    {
        var machine = draft.Machine;
        draft.ScatterWins.Clear();
        if (machine.Scatter < 0)
        {
            draft.Scatters = 0;
            draft.FreeSpinsAwarded = 0;
            return;
        }

        var scatters = 0;
        foreach (var column in window)
        {
            foreach (var symbol in column)
            {
                scatters += symbol == machine.Scatter ? 1 : 0;
            }
        }

        draft.Scatters = scatters;
        var awarded = machine.FreeSubGame is null ? 0 : draft.SubGame.FreeSpinsFor(scatters);
        draft.FreeSpinsAwarded = awarded;
        var earning = checked(machine.ScatterPay(scatters) * draft.TotalBet);
        if (earning > 0 || awarded > 0)
        {
            draft.ScatterWins.Add(new WinLine(machine.Scatter, scatters, earning, 1, -1, Phase: lastPhase));
        }
    }

    private void Multiply(SpinDraft draft, int[][] window, int[][] multipliers)
    {
        if (!_rules.TryGetValue(draft.SubGame.Key, out var rule))
        {
            return;
        }

        var sum = 0;
        for (var reel = 0; reel < window.Length; reel++)
        {
            for (var row = 0; row < window[reel].Length; row++)
            {
                sum = checked(sum + (window[reel][row] == _multiplier ? multipliers[reel][row] : 0));
            }
        }

        var counts = draft.LineWins.Count > 0 || draft.ScatterWins.Count > 0;
        if (rule == SpinRule)
        {
            draft.WinMultiplier = counts && sum > 0 ? sum : 1;
            return;
        }

        var running = draft.FeatureState.TryGetValue(Name, out var kept) && kept.Length > 0 && kept[0].Length > 0 ? kept[0][0] : 0;
        if (counts)
        {
            running = checked(running + sum);
        }

        draft.NextFeatureState[Name] = [[running]];
        (draft.Option ??= new Dictionary<string, object>(StringComparer.Ordinal))[TotalMultiplierOption] = running;
        draft.WinMultiplier = counts && sum > 0 && running > 0 ? running : 1;
    }

    private static int Wrap(int index, int length) => index < 0 ? index + length : index;

    internal sealed class ValueTable
    {
        [System.Text.Json.Serialization.JsonPropertyName("values")] public int[]? Values { get; set; }

        [System.Text.Json.Serialization.JsonPropertyName("weights")] public int[]? Weights { get; set; }
    }
}

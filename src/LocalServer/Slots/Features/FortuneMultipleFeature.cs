using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// A fortune multiple that wild multipliers build up. Every wild cell (buffer rows included) on the
/// listed reels carries a multiplier drawn by weight; a spin that wins adds the multipliers of its
/// visible wilds to the fortune multiple, and its whole win is the plain ways or line pay times that
/// multiple. A paid spin starts from 1; a free-spin round carries the multiple from spin to spin,
/// capped by the round's kind (the plain round or the one bought by the second method). A free spin
/// that follows a retrigger, and a free spin drawn by chance ("FORTUNEX2" = "RANDOM"), doubles its
/// multipliers. The multiple after the spin goes out under "CURRENT_BET_X". The multipliers never
/// add ways themselves. Settings: "reels" (reel indexes), "values", "weights" (by sub-game key),
/// "secondWeights" (the free spins of the second kind), "caps" (plain kind, second kind),
/// "doubleChance" (in ten-thousandths of a free spin) and "secondPriceRate" (the second kind's
/// price in total bets; 0 sells none).
/// </summary>
public sealed class FortuneMultipleFeature : SlotFeature
{
    public const string Name = "fortuneMultiple";

    public const string MultipleOption = "CURRENT_BET_X";

    public const string DoubleOption = "FORTUNEX2";

    public const string RandomDouble = "RANDOM";

    /// <summary>The buy method of the second kind, as the request's "buyFreeSpinsMethod" names it.</summary>
    public const int SecondMethod = 2;

    private readonly int[] _reels;
    private readonly int[] _values;
    private readonly Dictionary<string, WeightedTable> _tables;
    private readonly WeightedTable _second;
    private readonly int[] _caps;
    private readonly int _doubleChance;
    private readonly int _secondPriceRate;

    private FortuneMultipleFeature(int[] reels, int[] values, Dictionary<string, WeightedTable> tables, WeightedTable second, int[] caps, int doubleChance, int secondPriceRate)
    {
        _reels = reels;
        _values = values;
        _tables = tables;
        _second = second;
        _caps = caps;
        _doubleChance = doubleChance;
        _secondPriceRate = secondPriceRate;
    }

    public override int SecondKindPriceRate => _secondPriceRate;

    internal static FortuneMultipleFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        var reels = settings.Required<int[]>("reels");
        settings.Require(reels.Length > 0 && reels.All(reel => reel >= 0 && reel < machine.Reels), "needs reel indexes of the machine.");
        var values = settings.Required<int[]>("values");
        settings.Require(values.Length > 0 && values.All(value => value >= 1), "needs positive values.");
        var tables = new Dictionary<string, WeightedTable>(StringComparer.Ordinal);
        foreach (var (key, weights) in settings.Required<Dictionary<string, int[]>>("weights"))
        {
            settings.Require(machine.SubGames.ContainsKey(key), $"names an unknown sub-game '{key}'.");
            tables[key] = WeightedTable.TryCreate(values, weights) ?? throw settings.Fault("needs as many weights as values, one above 0.");
        }

        var second = WeightedTable.TryCreate(values, settings.Required<int[]>("secondWeights"));
        settings.Require(second is not null, "needs as many second weights as values, one above 0.");
        var caps = settings.Required<int[]>("caps");
        settings.Require(caps.Length == 2 && caps.All(cap => cap >= 1), "needs two caps.");
        var doubleChance = settings.Optional("doubleChance", 0);
        settings.Require(doubleChance is >= 0 and <= 10_000, "needs a double chance of 0 to 10000.");
        var secondPriceRate = settings.Optional("secondPriceRate", 0);
        settings.Require(secondPriceRate >= 0 && (secondPriceRate == 0 || machine.BuysRound), "needs a machine that sells a free-spin round for a second price.");
        return new FortuneMultipleFeature(reels, values, tables, second!, caps, doubleChance, secondPriceRate);
    }

    public override IReadOnlyList<int> MultipliersOf(int wild) => _values;

    /// <summary>The cap of a free-spin round of the given buy method.</summary>
    public int CapOf(int method) => method == SecondMethod ? _caps[1] : _caps[0];

    public override void OnEvaluated(SpinDraft draft)
    {
        var free = draft.Kind == SpinKind.Free;
        var second = free && draft.BuyMethod == SecondMethod;
        var table = second ? _second : _tables.GetValueOrDefault(draft.SubGame.Key);
        var kept = free && draft.FeatureState.TryGetValue(Name, out var state) && state.Length > 0 && state[0].Length >= 2 ? state[0] : null;
        long multiple = kept is null ? 1 : Math.Max(1, kept[0]);
        var doubledByRetrigger = kept is not null && kept[1] == 1;
        var doubledByChance = free && _doubleChance > 0 && draft.Random.Next(10_000) < _doubleChance;
        if (table is not null)
        {
            Draw(draft, table, doubledByRetrigger || doubledByChance ? 2 : 1);
        }

        if (draft.LineWins.Count > 0)
        {
            multiple += VisibleSum(draft);
        }

        if (free)
        {
            multiple = Math.Min(multiple, CapOf(draft.BuyMethod));
        }

        draft.WinMultiplier = (int)Math.Min(multiple, int.MaxValue);
        draft.Option ??= new Dictionary<string, object>(StringComparer.Ordinal);
        draft.Option[MultipleOption] = multiple;
        if (doubledByChance)
        {
            draft.Option[DoubleOption] = RandomDouble;
        }

        // The round's first free spin starts again from 1; a retrigger doubles the next spin's multipliers.
        draft.NextFeatureState[Name] = free ? [[(int)multiple, draft.FreeSpinsAwarded > 0 ? 1 : 0]] : [[1, 0]];
    }

    private void Draw(SpinDraft draft, WeightedTable table, int factor)
    {
        var machine = draft.Machine;
        var grid = draft.WildMultipliers ?? draft.Window.Select(column => new int[column.Length]).ToArray();
        foreach (var reel in _reels)
        {
            var column = draft.Window[reel];
            for (var row = 0; row < column.Length; row++)
            {
                // A developer's prescribed multiplier stands as given.
                if (machine.IsWild(column[row]) && grid[reel][row] == 0)
                {
                    grid[reel][row] = table.Draw(draft.Random) * factor;
                }
            }
        }

        draft.WildMultipliers = grid;
    }

    private long VisibleSum(SpinDraft draft)
    {
        long sum = 0;
        foreach (var reel in _reels)
        {
            for (var row = 0; row < draft.Rows(reel); row++)
            {
                if (draft.Machine.IsWild(draft.Visible(reel, row)))
                {
                    sum += draft.MultiplierAt(reel, row);
                }
            }
        }

        return sum;
    }
}

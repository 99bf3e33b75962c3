using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// In the free spins of a bought round, every wild cell (buffer rows included) on the listed reels
/// carries a multiplier drawn by weight; free spins won by scatters and the base game leave their
/// wilds plain. A win through several of them combines their multipliers by the rule. Settings:
/// "reels" (reel indexes), "values" and "weights" (same length), "rule" ("multiply" or "add").
/// </summary>
public sealed class BoughtWildMultipliersFeature : SlotFeature
{
    public const string Name = "boughtWildMultipliers";

    private readonly int[] _reels;
    private readonly WeightedTable _table;
    private readonly MultiplierRule _rule;

    private BoughtWildMultipliersFeature(int[] reels, WeightedTable table, MultiplierRule rule)
    {
        _reels = reels;
        _table = table;
        _rule = rule;
    }

    internal static BoughtWildMultipliersFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        settings.Require(machine.CanBuy && machine.BuysRound, "needs a machine that sells a free-spin round.");
        var reels = settings.Required<int[]>("reels");
        settings.Require(reels.Length > 0 && reels.All(reel => reel >= 0 && reel < machine.Reels), "needs reel indexes of the machine.");
        var values = settings.Required<int[]>("values");
        var table = WeightedTable.TryCreate(values, settings.Required<int[]>("weights"));
        settings.Require(table is not null && values.All(value => value >= 1), "needs as many positive values as weights, with a weight above 0.");
        var rule = settings.Optional("rule", "multiply") == "add" ? MultiplierRule.Add : MultiplierRule.Multiply;
        return new BoughtWildMultipliersFeature(reels, table!, rule);
    }

    public override IReadOnlyList<int> MultipliersOf(int wild) => _table.Values;

    public override void OnWindow(SpinDraft draft)
    {
        if (draft.Kind != SpinKind.Free || !draft.RoundBought)
        {
            return;
        }

        var machine = draft.Machine;
        var multipliers = draft.WildMultipliers ?? draft.Window.Select(column => new int[column.Length]).ToArray();
        foreach (var reel in _reels)
        {
            var column = draft.Window[reel];
            var values = multipliers[reel];
            for (var row = 0; row < column.Length; row++)
            {
                if (machine.IsWild(column[row]))
                {
                    values[row] = _table.Draw(draft.Random);
                }
            }
        }

        draft.WildMultipliers = multipliers;
        draft.MultiplierRule = _rule;
    }
}

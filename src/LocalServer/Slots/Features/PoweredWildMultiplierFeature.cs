using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// Wild multipliers that a power symbol switches on: in the listed sub-games, when the power symbol shows on the
/// visible rows of its reel, every visible wild cell carries a multiplier drawn by weight; without it no wild
/// carries one. A line through several wilds combines them by the rule. Settings: "subGames" (keys), "symbol" (the
/// power symbol), "reel" (the reel it powers from), "values" and "weights" (same length), "rule" ("multiply" or
/// "add").
/// </summary>
public sealed class PoweredWildMultiplierFeature : SubGameFeature
{
    public const string Name = "poweredWildMultipliers";

    private readonly Power _power;

    private PoweredWildMultiplierFeature(HashSet<string> subGames, Power power)
        : base(subGames) => _power = power;

    internal static PoweredWildMultiplierFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        var subGames = settings.SubGames("subGames");
        var symbol = settings.Required<int>("symbol");
        settings.Require(symbol is >= 0 and < 1000 && !machine.IsWild(symbol) && symbol != machine.Scatter && !machine.Pays(symbol), "needs a power symbol that neither pays nor stands in.");
        var reel = settings.Required<int>("reel");
        settings.Require(reel >= 0 && reel < machine.Reels, "needs a reel of the machine.");
        var values = settings.Required<int[]>("values");
        var table = WeightedTable.TryCreate(values, settings.Required<int[]>("weights"));
        settings.Require(table is not null && values.All(value => value >= 1), "needs as many positive values as weights, with a weight above 0.");
        var rule = settings.Optional("rule", "multiply") == "add" ? MultiplierRule.Add : MultiplierRule.Multiply;
        return new PoweredWildMultiplierFeature(subGames, new Power(symbol, reel, table!, rule));
    }

    public override IReadOnlyList<int> MultipliersOf(int wild) => _power.Table.Values;

    public override void OnWindow(SpinDraft draft)
    {
        if (!InSubGame(draft) || !Powered(draft))
        {
            return;
        }

        var machine = draft.Machine;
        var top = machine.TopBufferRows;
        var multipliers = draft.WildMultipliers ?? draft.Window.Select(column => new int[column.Length]).ToArray();
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            for (var row = 0; row < draft.Rows(reel); row++)
            {
                if (machine.IsWild(draft.Visible(reel, row)))
                {
                    multipliers[reel][top + row] = _power.Table.Draw(draft.Random);
                }
            }
        }

        draft.WildMultipliers = multipliers;
        draft.MultiplierRule = _power.Rule;
    }

    private bool Powered(SpinDraft draft)
    {
        for (var row = 0; row < draft.Rows(_power.Reel); row++)
        {
            if (draft.Visible(_power.Reel, row) == _power.Symbol)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The checked settings: the power symbol, the reel it powers from, the drawn multipliers and how a line combines them.</summary>
    private sealed record Power(int Symbol, int Reel, WeightedTable Table, MultiplierRule Rule);
}

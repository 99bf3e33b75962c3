using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// Every wild cell of the window (buffer rows included) carries a multiplier drawn by weight in the
/// listed sub-games; a win through several wilds combines their multipliers by the rule. Settings:
/// "subGames" (keys), "values" and "weights" (same length), "rule" ("multiply" or "add"), and
/// "wilds" (the wild ids that carry one; every wild when left out).
/// </summary>
public sealed class WildMultiplierFeature : SubGameFeature
{
    public const string Name = "wildMultipliers";

    private readonly WeightedTable _table;
    private readonly MultiplierRule _rule;
    private readonly int[]? _wilds;

    private WildMultiplierFeature(HashSet<string> subGames, WeightedTable table, MultiplierRule rule, int[]? wilds)
        : base(subGames)
    {
        _table = table;
        _rule = rule;
        _wilds = wilds;
    }

    public IReadOnlyList<int> Values => _table.Values;

    internal static WildMultiplierFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        settings.RequireListedBefore<StickyWildsFeature>(StickyWildsFeature.Name);
        settings.RequireListedBefore<StickyCellWildsFeature>(StickyCellWildsFeature.Name);
        var subGames = settings.SubGames("subGames");
        var values = settings.Required<int[]>("values");
        var table = WeightedTable.TryCreate(values, settings.Required<int[]>("weights"));
        settings.Require(table is not null && values.All(value => value >= 1), "needs as many positive values as weights, with a weight above 0.");
        var rule = settings.Optional("rule", "multiply") == "add" ? MultiplierRule.Add : MultiplierRule.Multiply;
        var wilds = settings.Optional<int[]?>("wilds", null);
        settings.Require(wilds is null || wilds.All(machine.IsWild), "lists an id that is not a wild.");
        return new WildMultiplierFeature(subGames, table!, rule, wilds);
    }

    public override IReadOnlyList<int> MultipliersOf(int wild) => Carries(wild) ? _table.Values : [];

    public override void OnWindow(SpinDraft draft)
    {
        if (!InSubGame(draft))
        {
            return;
        }

        var machine = draft.Machine;
        var multipliers = draft.WildMultipliers ?? draft.Window.Select(column => new int[column.Length]).ToArray();
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            var column = draft.Window[reel];
            var values = multipliers[reel];
            for (var row = 0; row < column.Length; row++)
            {
                if (machine.IsWild(column[row]) && Carries(column[row]))
                {
                    values[row] = _table.Draw(draft.Random);
                }
            }
        }

        draft.WildMultipliers = multipliers;
        draft.MultiplierRule = _rule;
    }

    private bool Carries(int wild) => _wilds is null || Array.IndexOf(_wilds, wild) >= 0;
}

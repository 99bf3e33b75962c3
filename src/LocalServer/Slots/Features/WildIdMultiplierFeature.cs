using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// Wilds whose id fixes their multiplier (a 2x wild, a 3x wild, ...): every cell of such a wild
/// carries it in every sub-game, combined over a win by the rule. Settings: "values" (wild id as
/// text to its multiplier), "rule" ("multiply" or "add").
/// </summary>
public sealed class WildIdMultiplierFeature : SlotFeature
{
    public const string Name = "wildIdMultipliers";

    private readonly Dictionary<int, int> _values;
    private readonly MultiplierRule _rule;

    private WildIdMultiplierFeature(Dictionary<int, int> values, MultiplierRule rule)
    {
        _values = values;
        _rule = rule;
    }

    internal static WildIdMultiplierFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        settings.RequireListedBefore<StickyWildsFeature>(StickyWildsFeature.Name);
        var values = new Dictionary<int, int>();
        foreach (var (key, multiplier) in settings.Required<Dictionary<string, int>>("values"))
        {
            settings.Require(int.TryParse(key, out var wild) && machine.IsWild(wild) && multiplier >= 1, $"needs wild ids with multipliers of at least 1, not '{key}'.");
            values[wild] = multiplier;
        }

        settings.Require(values.Count > 0, "needs at least one wild.");
        var rule = settings.Optional("rule", "multiply") == "add" ? MultiplierRule.Add : MultiplierRule.Multiply;
        return new WildIdMultiplierFeature(values, rule);
    }

    public override IReadOnlyList<int> MultipliersOf(int wild) => _values.TryGetValue(wild, out var value) ? [value] : [];

    public override void OnWindow(SpinDraft draft)
    {
        var machine = draft.Machine;
        var grid = draft.WildMultipliers ?? draft.Window.Select(column => new int[column.Length]).ToArray();
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            var column = draft.Window[reel];
            for (var row = 0; row < column.Length; row++)
            {
                if (_values.TryGetValue(column[row], out var value))
                {
                    grid[reel][row] = value;
                }
            }
        }

        draft.WildMultipliers = grid;
        draft.MultiplierRule = _rule;
    }
}

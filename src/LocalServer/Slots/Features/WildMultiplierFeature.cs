using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// Every wild cell of the window (buffer rows included) carries a multiplier drawn by weight in the
/// listed sub-games; a win through several wilds combines their multipliers by the rule. Settings:
/// "subGames" (keys), "values" and "weights" (same length), "rule" ("multiply" or "add").
/// </summary>
public sealed class WildMultiplierFeature : SlotFeature
{
    public const string Name = "wildMultipliers";

    private readonly HashSet<string> _subGames;
    private readonly int[] _values;
    private readonly int[] _cumulativeWeights;
    private readonly MultiplierRule _rule;

    private WildMultiplierFeature(HashSet<string> subGames, int[] values, int[] weights, MultiplierRule rule)
    {
        _subGames = subGames;
        _values = values;
        _rule = rule;
        _cumulativeWeights = new int[weights.Length];
        var sum = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            sum = checked(sum + weights[i]);
            _cumulativeWeights[i] = sum;
        }
    }

    public IReadOnlyList<int> Values => _values;

    internal static WildMultiplierFeature Create(JsonElement settings, MachineMath machine)
    {
        var subGames = settings.GetProperty("subGames").Deserialize<string[]>() ?? [];
        var values = settings.GetProperty("values").Deserialize<int[]>() ?? [];
        var weights = settings.GetProperty("weights").Deserialize<int[]>() ?? [];
        var rule = settings.TryGetProperty("rule", out var ruleText) && ruleText.GetString() == "add" ? MultiplierRule.Add : MultiplierRule.Multiply;
        if (values.Length == 0 || values.Length != weights.Length || values.Any(value => value < 1) || weights.Any(weight => weight < 0) || weights.Sum() <= 0)
        {
            throw new InvalidDataException($"{machine.Id}: {Name} needs as many positive values as weights, with a weight above 0.");
        }

        foreach (var key in subGames)
        {
            if (!machine.SubGames.ContainsKey(key))
            {
                throw new InvalidDataException($"{machine.Id}: {Name} names the unknown sub-game '{key}'.");
            }
        }

        return new WildMultiplierFeature(new HashSet<string>(subGames, StringComparer.Ordinal), values, weights, rule);
    }

    public override void OnWindow(SpinDraft draft)
    {
        if (!_subGames.Contains(draft.SubGame.Key))
        {
            return;
        }

        var machine = draft.Machine;
        var multipliers = new int[machine.Reels][];
        for (var reel = 0; reel < machine.Reels; reel++)
        {
            var column = draft.Window[reel];
            var values = multipliers[reel] = new int[column.Length];
            for (var row = 0; row < column.Length; row++)
            {
                if (machine.IsWild(column[row]))
                {
                    values[row] = Draw(draft.Random);
                }
            }
        }

        draft.WildMultipliers = multipliers;
        draft.MultiplierRule = _rule;
    }

    private int Draw(Random.ISlotRandom random)
    {
        var ticket = random.Next(_cumulativeWeights[^1]);
        for (var i = 0; i < _cumulativeWeights.Length; i++)
        {
            if (ticket < _cumulativeWeights[i])
            {
                return _values[i];
            }
        }

        return _values[^1];
    }
}

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>The "misc" object of a machine's rules: what its features add for the player's state.</summary>
public static class RuleMisc
{
    /// <summary>The entries the machine's features add, in their listed order; null when none adds any.</summary>
    public static Dictionary<string, object?>? Of(MachineMath machine, MachineState state)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(state);
        var misc = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var feature in machine.Features)
        {
            feature.AddRuleMisc(state, misc);
        }

        return misc.Count == 0 ? null : misc;
    }
}

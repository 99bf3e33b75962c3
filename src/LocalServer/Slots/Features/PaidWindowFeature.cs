using System.Text.Json;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// While a free-spin round is open, the rules name the spin that started it under "misc" / "paid_window" (the spin
/// result as it was sent), so that a machine reopened in the middle of the round rebuilds what that spin left on its
/// reels. No settings.
/// </summary>
public sealed class PaidWindowFeature : SlotFeature
{
    public const string Name = "paidWindow";

    public const string MiscKey = "paid_window";

    internal static PaidWindowFeature Create(JsonElement json, MachineMath machine)
    {
        var settings = new FeatureSettings(json, machine, Name);
        settings.Require(machine.FreeSubGame is not null, "needs a free sub-game.");
        return new PaidWindowFeature();
    }

    public override void AddRuleMisc(MachineState state, IDictionary<string, object?> misc)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(misc);
        if (state.InFreeRound && state.LastBaseResult is { } started)
        {
            using var document = JsonDocument.Parse(started);
            misc[MiscKey] = document.RootElement.Clone();
        }
    }
}

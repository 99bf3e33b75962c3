using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// Quorline's view of one spin record: the engine's view (the visible window without the buffer rows, the whole
/// window for the reels, the wild multipliers of the visible rows, the wins, the earnings and the scatter count).
/// A missing record gives a view without windows.
/// </summary>
public sealed class C_SlotSpinData_Quorline : C_SlotSpinData
{
    public C_SlotSpinData_Quorline(S_SlotSpinData? spin)
        : base()
    {
        if (spin is null)
        {
            return;
        }
        Build(spin);
    }

    /// <summary>The board under <paramref name="key"/> of a spin's option; empty (and the reason logged) when it is not one.</summary>
    public static List<List<int>> GetListListByJson(IReadOnlyDictionary<string, object?>? option, string key) =>
        SlotOptionReaders.GetListListByJson<int>(option, key, log: true);
}

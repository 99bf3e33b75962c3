using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// The rule reply's data as far as Morvath reads it beyond the engine: "misc" / "paid_window", the spin that started
/// the free-spin round still open (absent otherwise).
/// </summary>
public sealed class PaidWindow_Morvath
{
    public PaidWindow? misc;

    /// <summary>The holder of the paid window.</summary>
    public sealed class PaidWindow
    {
        public SlotSpinResultData? paid_window;
    }
}

namespace Cardlume.SlotEngine;

/// <summary>What a press of the spin button may do.</summary>
public enum SpinState
{
    /// <summary>At rest: a press starts a spin.</summary>
    SPIN = 0,

    /// <summary>Spinning; the result is not usable yet.</summary>
    NOSKIPABLE = 1,

    /// <summary>Set only by themes for their own features.</summary>
    EXCEPTION_NOSKIPABLE = 2,

    /// <summary>The result is in: a press may hurry the presentation.</summary>
    SKIPABLE = 3,
}

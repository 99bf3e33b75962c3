using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// Jessamund's client data for one spin mode: the drops, the wait before a phase that brings new multipliers, the
/// multipliers' and the total multiplier's timings, the landing settles (a curve and a time by kind of symbol) and
/// the times of a phase's win (the symbols hide, then go).
/// </summary>
public sealed class SlotClientData_Jessamund : TumblingClientData
{
    /// <summary>Wait of every reel before a phase's drop when the phase brings new multipliers.</summary>
    public float drop_reel_multi_delay = 2f;

    /// <summary>Wait before the total multiplier flies to the round-win box.</summary>
    public float total_multiplier_delay = 0.2f;

    /// <summary>Wait between a multiplier's hit and its flight.</summary>
    public float fly_multiplier_timing = 0.2f;

    public AnimationCurve symbol_bounce_curve = new();
    public float symbol_bounce_time = 0.3f;
    public AnimationCurve scatter_bounce_curve = new();
    public float scatter_bounce_time = 0.3f;
    public AnimationCurve multiplier_bounce_curve = new();
    public float multiplier_bounce_time = 0.3f;

    /// <summary>Seconds after a phase's win animation starts when its symbols hide.</summary>
    public float symbol_win_hide_time = 0.3f;

    /// <summary>Seconds after it starts when they go and the next phase falls in.</summary>
    public float symbol_win_return_time = 1f;
}

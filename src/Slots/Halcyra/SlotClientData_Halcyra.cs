using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>Halcyra's client data for one spin mode: the drops, the landing bounces (a scale curve per axis and a time, by kind of symbol) and the round-win box's easing.</summary>
public sealed class SlotClientData_Halcyra : TumblingClientData
{
    public AnimationCurve symbol_bounce_curve_x = new();
    public AnimationCurve symbol_bounce_curve_y = new();
    public float symbol_bounce_time = 0.3f;
    public AnimationCurve scatter_bounce_curve_x = new();
    public AnimationCurve scatter_bounce_curve_y = new();
    public float scatter_bounce_time = 0.3f;
    public AnimationCurve bomb_bounce_curve_x = new();
    public AnimationCurve bomb_bounce_curve_y = new();
    public float bomb_bounce_time = 0.3f;

    /// <summary>Easing of the round-win box's rows.</summary>
    public Ease round_drop_type = Ease.Linear;
}

namespace Cardlume.SlotEngine;

/// <summary>
/// Base of every theme's free-spin start and end popups: the two times after which those popups close by
/// themselves (10 seconds, 1 second in a replay). Each theme popup counts its open time against them.
/// </summary>
public class PopFreeSpin_base : PopSlotBase
{
    public const float DefaultDuration = 10f;
    public const float ReplayDuration = 1f;

    public float start_mode_duration = DefaultDuration;
    public float end_mode_duration = DefaultDuration;

    /// <summary>Shown step: in a replay both times are one second. An override must call it.</summary>
    protected override void OnShow()
    {
        if (SlotManager_Base.is_replay)
        {
            start_mode_duration = ReplayDuration;
            end_mode_duration = ReplayDuration;
        }
    }
}

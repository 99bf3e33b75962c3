namespace Cardlume.Slots.Alvenor;

/// <summary>The spinning wild's timings and distances (seconds and scene units), read when each phase of its inner strip starts.</summary>
public sealed class ConfigData_Alvenor
{
    public float wildSymbolSpinTime = 10f;

    /// <summary>Symbol heights per second.</summary>
    public float wildSymbolSpinVelocity = 20f;

    public float wildSymbolLastUpOffset = 30f;
    public float wildSymbolLastDownDuration = 0.1f;
    public float wildSymbolLastUpDuration = 0.2f;

    /// <summary>Easing of the landing bounce's downward move (0) and of its return (1).</summary>
    public List<Ease> wildSymbolLastTweenType = new() { Ease.OutSine, Ease.OutSine };

    public float wildWinReelStopDelayTime = 0.7f;
    public float wildWinReelStopInterval = 0.5f;
    public float wildNoWinReelDelayTime = 0.4f;
}

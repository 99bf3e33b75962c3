namespace Cardlume.Slots.Lunavar;

/// <summary>The timings and sizes of the fortune multiple's effects in free spins (the double-up and its badges).</summary>
public sealed class ConfigData_Lunavar_Fortune
{
    public float Delay_DoubleFortunePoints;
    public float Duration_DoubleFortunePoints = 3f;
    public float Delay_FireCrackerBomb;
    public float Delay_FireCrackerIn;
    public float Delay_FortuneMulti;
    public float SymbolMultipleScaleFree = 1.3f;
    public int TweenType_ScaleFreeSymbolMultiple = 1;
    public float Duration_PlayFreeScaleUp = 0.5f;
    public float SymbolMultipleScaleDown = 0.9f;
    public int TweenType_ScaleFreeDown = 1;
    public float Duration_PlayFreeScaleDown = 0.5f;
    public float Delay_PlayAlphaSymbolMultiple = 0.5f;
    public float Duration_AlphaSymbolMultiple = 0.5f;
    public float SymbolMultipleAlpha = 0.5f;
    public float ScaleEffect = 1.5f;

    /// <summary>How long a double-up takes: the banner's delay and time, the delay before the doubling and the badges' scale-up.</summary>
    public float DoubleUpSeconds => Delay_DoubleFortunePoints + Duration_DoubleFortunePoints + Delay_FortuneMulti + Duration_PlayFreeScaleUp;
}

namespace Cardlume.Slots.Lunavar;

/// <summary>The base game's timings of the wild multipliers' badges and flights, and of the free-spin entry's close.</summary>
public class ConfigData_Lunavar
{
    public float SymbolMultipleAlpha = 0.5f;
    public float Time_PlayMoveSymbolMultiple = 0.5f;
    public float Time_DelayMoveSymbolMultiple = 0.5f;
    public int TweenType_MoveSymbolMultiple;
    public float Time_PlayScaleSymbolMultiple = 0.5f;
    public float Time_DelayScaleSymbolMultiple = 0.5f;
    public int TweenType_ScaleSymbolMultiple;
    public float SymbolMultipleScale = 1.3f;
    public float Time_AlphaSymbolMultiple = 0.5f;
    public float Time_DelayOffSymbolMultiple = 0.5f;
    public float Time_DelayNextSymbolMultiple = 0.5f;
    public float Time_DelayLastSymbolMultiple = 0.2f;
    public float Time_DelayPunchScaleAccrueMultiple = 0.2f;
    public float Time_PlayPunchScaleAccrueMultiple = 0.2f;
    public float Scale_PunchScaleAccrueMultiple = 1.6f;
    public float FreeSpinClosePopupDelayTime = 0.1f;
    public AnimationCurve AniCurveMove = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve AniCurveScale = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>How long one multiplier's flight to the counter lasts, its waits included.</summary>
    public float FlightSeconds => Time_DelayMoveSymbolMultiple + Time_PlayMoveSymbolMultiple;
}

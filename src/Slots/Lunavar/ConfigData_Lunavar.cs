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
    public float FlightSeconds => GetDataMoveTime();

    /// <summary>The flight's time: its play time and its delay.</summary>
    public float GetDataMoveTime() => Time_PlayMoveSymbolMultiple + Time_DelayMoveSymbolMultiple;

    /// <summary>The badge's growth time as the collection waits for it: the flight's play time (not the growth's own) and the growth's delay.</summary>
    public float GetDataScaleTime() => Time_PlayMoveSymbolMultiple + Time_DelayScaleSymbolMultiple;

    /// <summary>How long the collection of one multiplier waits: the longer of flight and growth, then the off and next delays.</summary>
    public float CollectSeconds => MathF.Max(GetDataMoveTime(), GetDataScaleTime()) + Time_DelayOffSymbolMultiple + Time_DelayNextSymbolMultiple;
}

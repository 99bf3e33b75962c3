namespace Cardlume.Slots.Lunavar;

/// <summary>The free spins' timings of the wild multipliers (the base game's fields, then the free spins' own).</summary>
public sealed class ConfigData_Free_Lunavar : ConfigData_Lunavar
{
    public float FreeSpin_DelaySymbolMultiple = 0.5f;
    public float Time_PlayFreeScaleSymbolMultiple = 0.5f;
    public float SymbolMultipleScaleFree = 1.3f;
    public int TweenType_ScaleFreeSymbolMultiple;
}

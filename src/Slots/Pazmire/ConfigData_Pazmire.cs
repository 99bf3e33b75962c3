namespace Cardlume.Slots.Pazmire;

/// <summary>Pazmire's own settings: the walking wilds' timing, the mystery boxes' threshold and timing, and the spin-end delay when free spins start.</summary>
public sealed class ConfigData_Pazmire
{
    public float WildPazmMove_Time { get; set; } = 0.8f;

    public Ease WildPazmMove_TweenType { get; set; } = Ease.InOutSine;

    public float WildPazmMove_DelayTime { get; set; } = 0.3f;

    public float WildPazmEat_OffSet { get; set; } = -0.1f;

    public float WildPazmEat_DelayHide { get; set; } = 0.35f;

    public float WildPazm_DelayAdd { get; set; }

    public float WildPazmEnd_DelayEnd { get; set; } = 1f;

    public float WildPazm_ChangeInit_DelayTime { get; set; } = 1f;

    public float WildPazm_Next_DelayTime { get; set; } = 1f;

    public int MysteryCount { get; set; } = 9;

    public float MysteryEnd_DelayTime { get; set; } = 0.5f;

    public float Mystery_Disable_DelayTime { get; set; } = 0.15f;

    public float Mystery_SymbolCreteTime { get; set; } = 1f;

    public float Mystery_DirectionTime { get; set; } = 1f;

    public float freeSpinFirstPlayDelayTime { get; set; }
}

namespace Cardlume.Slots.Fernhollow;

/// <summary>Fernhollow's timings (seconds) of the golden wilds' win and no-win steps and of the extra-spins popup.</summary>
public sealed class ConfigData_Fernhollow
{
    /// <summary>Before the first golden-wild reel of a win.</summary>
    public float wildWinReelStopDelayTime = 1.75f;

    /// <summary>Between two golden-wild reels of a win.</summary>
    public float wildWinReelStopInterval = 1.75f;

    /// <summary>The first wait of the no-win golden-wild step.</summary>
    public float wildNoWinDelayTime;

    /// <summary>Added to the extra-spins popup's own time.</summary>
    public float freeSpinPopupDelayTime = 1.5f;

    /// <summary>The end wait of the golden-wild win and no-win steps.</summary>
    public float wildWinAfterStopDelayTime = 0.5f;
}

namespace Cardlume.Slots.Calimor;

/// <summary>Calimor's timings (seconds), factors and distances (scene units) of the free-spin transition, the whale, the bonus reel and the gold wild.</summary>
public sealed class ConfigData_Calimor
{
    public float freeSpinTransFXTime = 2.8f;
    public float freeSpinTransChangeTime = 1.8f;

    /// <summary>Playback speed factor of the whale's skeleton.</summary>
    public float freespinWhaleTimeScale = 0.2f;

    public float freespinWhaleInterval = 5f;
    public float freespinWhaleRandomY = 1000f;
    public float freespinWinShockDuration = 0.3f;
    public float freespinWinShockPower = 10f;
    public float freespinShockToTriggerDelayTime = 0.3f;
    public float freespinExistSymbolAfterTriggerDelayTime = 0.3f;
    public float freespinRewardCountdownDuration = 0.3f;
    public float freespinGoldWildWinWatingTime = 1.2f;
    public float freespinGoldWildFailWatingTime = 1f;
    public float freespinGoldWildDelayTime = 1f;
    public float freespinBonusReelTriggerTime1 = 2f;
    public float freespinBonusReelTriggerTime2 = 1.4f;
    public float freespinBonusReelTriggerTime3 = 0.7f;
    public float freespinBonusReelMoveTime = 0.5f;
}

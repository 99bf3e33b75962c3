using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath's bottom bar: the engine's (which states the rules' line count), except that a spin starting free spins
/// plays the top win sound even when its win is beyond the ordinary win-sound tiers.
/// </summary>
public sealed class SlotBottomUI_Morvath : SlotBottomUI
{
    private static readonly CommonClip[] s_allHit =
    {
        CommonClip.CoWinEffectAllHit1, CommonClip.CoWinEffectAllHit1,
        CommonClip.CoWinEffectAllHit2, CommonClip.CoWinEffectAllHit3,
        CommonClip.CoWinEffectAllHit4,
    };

    public override void BaseWinSound(bool isPlay)
    {
        int tier = SlotResultManager.Instance?.GetSoundWinMoneyRatioByTotalBet() ?? 0;
        if (tier == 0)
        {
            if (SlotRuleManager.Instance is not { StartFreeSpinMode: true })
            {
                return;
            }
            tier = 4;
        }
        if (!isPlay)
        {
            return;
        }
        var clip = SlotSpinStateManager.instance is { turbospin_flag: true } ? CommonClip.CoWinEffectAllHitTurbospin : s_allHit[Math.Clamp(tier, 1, 4)];
        SlotManager_Morvath.PlaySFXCommon(clip);
    }
}

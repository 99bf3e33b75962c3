namespace Cardlume.SlotEngine;

/// <summary>The test machine's manager: its music and the trees of a base spin and a free spin, from the engine's builders.</summary>
public sealed class SlotManager_SlotTest : SlotManager_Base
{
    public const string Music = "BgmSlotTest";

    public override void PlayBgm() => SlotSoundManager.Instance?.PlayBGM(Music, true);

    public override State? GetSlotGameState()
    {
        if (SubGameStateManager_Base.Instance is not SubGameStateManager_SlotTest builder)
        {
            return null;
        }
        var reels = builder.ReelSpinTree();
        return SlotSpinStateManager.instance is { freespin_flag: true }
            ? builder.FreeSpinTree(reels, builder.RetriggerState(), builder.FreeSpinEndState())
            : builder.BaseSpinTree(reels, builder.FreeSpinStartState());
    }
}

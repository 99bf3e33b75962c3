using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// Calimor's slot manager: its music (the sea's base theme, the free-spin theme), the tree of each spin by
/// sub-game, and the reel-stop sound arbiter that plays, of the stop sounds reported in one frame, only the one
/// ranked highest.
/// </summary>
public sealed class SlotManager_Calimor : SlotManager_StopSound
{
    public const string IntroBase = "EffectIntroBase";
    public const string MusicBase = "BgmBase";
    public const string MusicFreeSpins = "BgmFreespins";

    public static SlotManager_Calimor? GetInstance() => Instance as SlotManager_Calimor;

    protected override IReadOnlyList<string> ReelStopSounds => Consts_Calimor.ar_reelStopSound;

    public override void PlayBgm() => SubGameMusic.Play(IntroBase, MusicBase, MusicFreeSpins);

    public override State? GetSlotGameState() => GetSubGameState(SubGameStateManager_Calimor.GetInstance());
}

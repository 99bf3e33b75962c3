using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// Quorline's slot manager: the newer generation's start-up (which also waits for the sticky-wild layer and
/// readies it), the typed ways to the machine's other managers and reel machines, its music and its sounds by name.
/// Its reels play no stop sound (its ranking is empty and nothing reports one).
/// </summary>
public sealed class SlotManager_Quorline : SlotManager_NewGeneration<
    SlotClientDataManager_Quorline, SlotRuleManager_Quorline, SlotResultManager_Quorline, SlotSpinStateManager_Quorline, SubGameStateManager_Quorline, SlotBottomUI_Quorline, ReelMachine_Quorline>
{
    public const string BgmBase = "BgmQuorline";
    public const string BgmFree = "BgmQuorlineFreespins";

    /// <summary>Quorline's own sounds played by name: none.</summary>
    public enum EXTRA_CLIP
    {
    }

    /// <summary>The scene's sticky-wild layer (found under the machine group when the manager is made).</summary>
    public FreeSpinWildManager_Quorline? WildFreeSpinControl;

    public static SlotManager_Quorline? GetInstance => Instance as SlotManager_Quorline;

    protected override IReadOnlyList<string> ReelStopSounds => Consts_Quorline.ar_reelStopSound;

    /// <summary>The reel of controller <paramref name="reelIndex"/> of the active machine.</summary>
    public Reel_Quorline? ActiveReel(int reelIndex) => this.ReelMachine_Active?.Reel<Reel_Quorline>(reelIndex);

    protected override void OnWake()
    {
        WildFreeSpinControl ??= Node.Root.Find("machine/" + Consts_Quorline.WildManagerName)?.GetComponent<FreeSpinWildManager_Quorline>();
        base.OnWake();
    }

    protected override bool ScenePartsReady() => base.ScenePartsReady() && WildFreeSpinControl is not null;

    /// <summary>The constants, both reel machines and the sticky-wild pool.</summary>
    protected override void InitTheme()
    {
        Consts_Quorline.Init();
        this.ReelMachine_Base?.Init();
        this.ReelMachine_Free?.Init();
        WildFreeSpinControl?.Init();
    }

    /// <summary>The music of the coming sub-game, fading in.</summary>
    public override void PlayBgm() => SubGameMusic.Loop(BgmBase, BgmFree);

    public void PlaySFXExtra(EXTRA_CLIP clip, bool isBgmDecrescendo = false, float volume = 1f, bool isLoop = false, float autoStopTime = 10f) =>
        PlayNamed(clip.ToString(), isBgmDecrescendo, volume, isLoop, autoStopTime);

    public void StopSFXExtra(EXTRA_CLIP clip, bool isBgmCrescendo = false) => StopNamed(clip.ToString(), isBgmCrescendo);
}

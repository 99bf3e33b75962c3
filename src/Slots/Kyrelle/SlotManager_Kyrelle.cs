using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// Kyrelle's slot manager, the machine scene's root behaviour. It starts the machine in a fixed order behind a
/// full-screen blocking layer (managers, ids, both reel machines, its own rule handler before any reel's, the rule
/// request, then a wait until the first rules have been handled and every reel of both machines has laid itself
/// out), picks the music and the reel machine from the rules, resumes free spins that were pending, hands the engine
/// the spin sequence of the current sub-game, merges the reel-stop sounds of a frame into one and plays the theme's
/// sounds by name.
/// </summary>
public sealed partial class SlotManager_Kyrelle
    : SlotManager_SelfStart, ISlotThemeTypes<SlotClientDataManager_Kyrelle, SlotRuleManager_Kyrelle, SlotResultManager_Kyrelle, SlotSpinStateManager_Kyrelle, SubGameStateManager_Kyrelle, SlotBottomUI_Kyrelle, ReelMachine_Kyrelle>
{
    /// <summary>The path of the blocking layer from the scene root.</summary>
    public const string BlockingPath = "Slot_UI/BlockingBG";

    /// <summary>The jackpot-waiting voices, in order.</summary>
    public readonly List<EXTRA_CLIP> listVoices = new();

    /// <summary>The source of the voice choice.</summary>
    public Random voiceRandom = Random.Shared;

    public SlotManager_Kyrelle()
    {
        for (var clip = EXTRA_CLIP.EffectSymbolJackpotWaitingVoice01; clip <= EXTRA_CLIP.EffectSymbolJackpotWaitingVoice10; clip++)
        {
            listVoices.Add(clip);
        }
    }

    public static SlotManager_Kyrelle? GetInstance => Instance as SlotManager_Kyrelle;

    protected override IReadOnlyList<string> ReelStopSounds => Consts_Kyrelle.ar_reelStopSound;

    protected override ISpinSequences? Sequences => this.SubGameStateManager;

    /// <summary>Creation: the blocking layer on, then the engine's creation step and the start-up.</summary>
    protected override void OnWake()
    {
        canvasBlockingBG ??= Node.Root.Find(BlockingPath)?.GetComponent<Canvas>();
        ActiveBlockingBGOn();
        base.OnWake();
    }

    /// <summary>
    /// The start-up (each wait tested once a frame). It waits for the settings holder and both reel machines with
    /// their reels gathered: the scene's parts wake in no set order, and a machine that has not gathered its reels
    /// would leave them out of the start-up.
    /// </summary>
    public override IEnumerator ProcessInitSlot()
    {
        while (this.ClientDataManager is null || ReelCount(this.ReelMachine_Base) == 0 || ReelCount(this.ReelMachine_Free) == 0)
        {
            yield return null;
        }
        this.ClientDataManager!.Init();
        Consts_Kyrelle.Init();
        this.ReelMachine_Base!.Init();
        this.ReelMachine_Free!.Init();
        AddEvent();
        while (!AddReelMachineEvent())
        {
            yield return null;
        }
        yield return SlotCommonCallback.WaitForEndOfFrame;
        SetSlotMachineInfo();
        int reels = AllReelCount;
        while (!IsInitSlot || InitReelCount() != reels)
        {
            yield return null;
        }
        this.ReelMachine_Base?.InitDicPositions();
        this.ReelMachine_Free?.InitDicPositions();
        EndInitSlot();
        ActiveBlockingBGOff();
    }

    /// <summary>Every reel of the base and then the free-spin machine follows the rule parse; true when all of both were reached.</summary>
    public bool AddReelMachineEvent() => CountReels<Reel_Kyrelle>(static reel => reel.AddEvent()) == AllReelCount;

    /// <summary>A rule parse on a hidden machine is answered at once, where no routine would run to the frame's end.</summary>
    protected override void OnRuleParse() => FreeSpinModeFromRuleParse(hiddenAtOnce: true);

    /// <summary>The free-spin music when free spins come next, else the base game's, faded in and looping.</summary>
    public override void PlayBgm() => SubGameMusic.Loop(nameof(EXTRA_CLIP.BgmNormal), nameof(EXTRA_CLIP.BgmFreespins));

    /// <summary>The reel machine of the coming sub-game shown, the other hidden, and the shown one's jackpot counters up to date.</summary>
    public override void SetActiveReelMachine()
    {
        bool free = IsNextFreeSpin;
        reel_machine_base?.Node.SetActive(!free);
        reel_machine_freeSpin?.Node.SetActive(free);
        (free ? this.ReelMachine_Free : this.ReelMachine_Base)?.JackpotKyrelle?.UpdateJackpot();
    }

    /// <summary>The engine's end of a spin, then the line background of the active reel machine lit.</summary>
    public override void CheckEndSpin()
    {
        base.CheckEndSpin();
        this.ReelMachine_Active?.SetBGLineLight();
    }

    protected override void PlayBaseIntro() => PlayEffect(EXTRA_CLIP.EffectIntroBase);

    private static int ReelCount(ReelMachine_Base? machine) => machine?.reelControllList.Count ?? 0;

    private int InitReelCount() => CountReels<Reel_Kyrelle>(static reel => reel.IsInitReelBase);
}

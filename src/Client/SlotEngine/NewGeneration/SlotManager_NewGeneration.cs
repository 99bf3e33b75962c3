using System.Collections;

namespace Cardlume.SlotEngine;

/// <summary>
/// Base of the slot managers of the newer theme generation. The engine owns the spin road; this manager starts
/// the machine itself (<see cref="SlotManager_SelfStart"/>): when it is made it runs <see cref="ProcessInitSlot"/> (wait for the scene parts,
/// prepare the client data and the theme, wire the rule hook and every reel, ask for the rules at the end of a
/// frame, wait for the rule reply and every reel's first layout). Its rule hook
/// (<see cref="OnRuleParseData_CheckFreeSpinMode"/>) shows the reel machine of the coming sub-game and resumes a
/// free-spin round left open; the reels' stop sounds of one frame play once, the one ranked highest. A spin's tree
/// is the sub-game's sequence of the theme's builder; a sub-game the theme has no tree for goes the engine's
/// error road.
/// </summary>
public abstract class SlotManager_NewGeneration : SlotManager_SelfStart
{
    public const string EffectIntroBase = "EffectIntroBase";

    /// <summary>The theme's builder of the spin trees, or none.</summary>
    protected abstract override SubGameStateManager_NewGeneration? Sequences { get; }

    /// <summary>
    /// The start-up: (1) waits for the scene's parts; (2) readies the client data and the theme, then wires the rule
    /// hook and every reel; (3) at the end of a frame asks for the rules; (4) waits until the rule reply is handled
    /// and every reel of both machines has been laid, then the theme's finish.
    /// </summary>
    public override IEnumerator ProcessInitSlot()
    {
        while (!ScenePartsReady())
        {
            yield return null;
        }
        (SlotClientDataManager.Instance as SlotClientDataManager_NewGeneration)?.Init();
        InitTheme();
        while (true)
        {
            AddEvent();
            if (AddReelMachineEvent())
            {
                break;
            }
            yield return null;
        }
        yield return SlotCommonCallback.WaitForEndOfFrame;
        SetSlotMachineInfo();
        int totalInitReel = AllReelCount;
        while (!IsInitSlot || InitReelCount() != totalInitReel)
        {
            yield return null;
        }
        EndInitSlot();
        OnInitEnd();
    }

    /// <summary>The parts the start-up waits for: the client-data holder and both reel machines (a theme adds its own).</summary>
    protected virtual bool ScenePartsReady() =>
        SlotClientDataManager.Instance is not null && reel_machine_base is not null && reel_machine_freeSpin is not null;

    /// <summary>Readies the theme once the client data is: its constants, both machines' <c>Init</c> and its own parts.</summary>
    protected abstract void InitTheme();

    /// <summary>The start-up is over; nothing in the base.</summary>
    protected virtual void OnInitEnd()
    {
    }

    /// <summary>
    /// Wires every reel of the base machine, then of the free-spin machine; true when all of them were reached (a
    /// machine that has not yet gathered its reels, as the scene's parts wake one after another, is not ready).
    /// </summary>
    public bool AddReelMachineEvent()
    {
        int reached = CountReels<Reel_NewGeneration>(static reel => reel.AddEvent());
        int total = AllReelCount;
        bool gathered = reel_machine_base is { reelControllList.Count: > 0 } && reel_machine_freeSpin is null or { reelControllList.Count: > 0 };
        return gathered && reached == total;
    }

    /// <summary>The base game's intro effect.</summary>
    protected override void PlayBaseIntro() => SlotSoundManager.Instance?.PlaySFX(EffectIntroBase, false, 1f, false, 10f);

    /// <summary>Plays one of the shared slot sounds by its name (music not lowered, full volume, stopping itself after 10 s, unless given).</summary>
    public void PlaySFXCommon(CommonClip clip, bool isBgmDecrescendo = false, float volume = 1f, bool isLoop = false, float autoStopTime = 10f) =>
        PlayNamed(CommonClips.Name(clip), isBgmDecrescendo, volume, isLoop, autoStopTime);

    /// <summary>Stops one of the shared slot sounds (the music not raised, unless given).</summary>
    public void StopSFXCommon(CommonClip clip, bool isBgmCrescendo = false) => StopNamed(CommonClips.Name(clip), isBgmCrescendo);

    /// <summary>Plays a sound of the machine by name (see the four sound operations of each theme).</summary>
    protected static void PlayNamed(string name, bool isBgmDecrescendo, float volume, bool isLoop, float autoStopTime) =>
        SlotSoundManager.Instance?.PlaySFX(name, isBgmDecrescendo, volume, isLoop, autoStopTime);

    /// <summary>Stops a sound of the machine by name.</summary>
    protected static void StopNamed(string name, bool isBgmCrescendo) => SlotSoundManager.Instance?.StopSFX(name, isBgmCrescendo);

    private int InitReelCount() => CountReels<Reel_NewGeneration>(static reel => reel.IsInitReelBase);
}

/// <summary>
/// A newer machine's manager with its theme's own managers, bottom bar and reel machine as types: the live
/// components of the scene seen as the theme's classes (none where the scene holds another kind).
/// </summary>
public abstract class SlotManager_NewGeneration<TClientData, TRule, TResult, TSpinState, TSubGame, TBottom, TMachine> : SlotManager_NewGeneration,
    ISlotThemeTypes<TClientData, TRule, TResult, TSpinState, TSubGame, TBottom, TMachine>
    where TClientData : SlotClientDataManager
    where TRule : SlotRuleManager
    where TResult : SlotResultManager
    where TSpinState : SlotSpinStateManager
    where TSubGame : SubGameStateManager_NewGeneration
    where TBottom : SlotBottomUI
    where TMachine : ReelMachine_Base
{
    protected override SubGameStateManager_NewGeneration? Sequences => this.SubGameStateManager;
}

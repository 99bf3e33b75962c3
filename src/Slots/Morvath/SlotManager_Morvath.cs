using System.Collections;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath's slot manager. It starts the machine its own way: a routine waits for the scene's parts, prepares the
/// client data, the constants and both reel machines, follows the rule parse (before any reel does) and the reels'
/// stop sounds, asks for the rules and, once the first rule reply is handled and every reel of both machines is laid,
/// takes the blocking canvas down. The rule handler chooses the music and the reel machine shown and resumes an open
/// free-spin round. It also names the theme's sounds, resets the time scale after a slow motion, and gives every
/// Morvath class its neighbours through typed accessors.
/// </summary>
public sealed partial class SlotManager_Morvath
    : SlotManager_SelfStart, ISlotThemeTypes<SlotClientDataManager_Morvath, SlotRuleManager_Morvath, SlotResultManager_Morvath, SlotSpinStateManager_Morvath, SubGameStateManager_Morvath, SlotBottomUI_Morvath, ReelMachine_Morvath>
{
    private readonly Action _requestRules;

    public SlotManager_Morvath()
    {
        _requestRules = SetSlotMachineInfo;
    }

    public static SlotManager_Morvath? GetInstance => Instance as SlotManager_Morvath;

    protected override IReadOnlyList<string> ReelStopSounds => Consts_Morvath.ar_reelStopSound;

    protected override ISpinSequences? Sequences => this.SubGameStateManager;

    /// <summary>The machine is left: its handlers come off the static events and a slow motion it started is over.</summary>
    protected override void OnDestroy()
    {
        Time.TimeScale = 1f;
        base.OnDestroy();
    }

    /// <summary>
    /// The start-up: waits for the client data holder and both reel machines, prepares them and the constants,
    /// follows the rule parse and the reels, asks for the rules at the end of the frame, and waits until the first
    /// reply is handled and every reel of both machines is laid; then the blocking canvas goes down.
    /// </summary>
    public override IEnumerator ProcessInitSlot()
    {
        while (this.ClientDataManager is null || this.ReelMachine_Base is not { IsAwake: true } || this.ReelMachine_Free is not { IsAwake: true })
        {
            yield return null;
        }
        this.ClientDataManager!.Init();
        Consts_Morvath.Init();
        this.ReelMachine_Base!.Init();
        this.ReelMachine_Free!.Init();
        AddEvent();
        while (!AddReelMachineEvent())
        {
            yield return null;
        }
        StartRoutine(SlotCommonCallback.SetEndOfFrame(_requestRules));
        int total = AllReelCount;
        while (!IsInitSlot || InitReelCount() != total)
        {
            yield return null;
        }
        EndInitSlot();
        ActiveBlockingBGOff();
    }

    /// <summary>Subscribes every reel of the base machine, then of the free-spin machine; whether all of them were reached.</summary>
    public bool AddReelMachineEvent() => CountReels<Reel_Morvath>(static reel => reel.AddEvent()) == AllReelCount;

    protected override void PlayBaseIntro() => PlaySFXExtra(EXTRA_CLIP.EffectIntroBase);

    /// <summary>The free-spin music when the next sub-game is "free_basic", else the base music, fading in and looping.</summary>
    public override void PlayBgm() => SubGameMusic.Loop(ExtraName(EXTRA_CLIP.BgmBase), ExtraName(EXTRA_CLIP.BgmFreespins));

    /// <summary>A spin that runs out of time may do so in a slow motion: the time scale is set back with the notice.</summary>
    public override void SpinTimeOut()
    {
        Time.TimeScale = 1f;
        base.SpinTimeOut();
    }

    /// <summary>A bonus or power slow motion is over: the time scale back to 1 (when the settings use either slow motion).</summary>
    public void ResetSpeedSymbol()
    {
        var config = SlotClientDataManager_Morvath.Config;
        if (config.IsBonusSymbolTimeScale || config.IsPowerSymbolTimeScale)
        {
            Time.TimeScale = 1f;
        }
    }

    /// <summary>The fixed mega wilds of the reel bounce with it (the reel's stop bounce asks).</summary>
    public void Dir_MegaWildUpDown(int reel_index) => this.SubGameStateManager?.Dir_MegaWildUpDown(reel_index);

    /// <summary>Grows the object to 1.4 times over <paramref name="time"/>, then back to its size; returns the time.</summary>
    public float DummyPlayAnimation(Node target, float time)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.TweenScale(new Vector3(1.4f), time).OnComplete(() => target.LocalScale = Vector3.One);
        return time;
    }

    private int InitReelCount() => CountReels<Reel_Morvath>(static reel => reel.IsInitReelBase);
}

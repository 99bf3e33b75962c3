/*
 * Drives the bonus reel as a loop that needs no server. StartAppear draws a multiplier and brings
 * the bubble in, CoralSettled opens the scene for one press, and that press starts a clip. When a
 * clip ends, OnAnimationComplete picks the next step: a row trigger leads to StartMove, while a
 * burst or a move leads to Complete and back to StartAppear. The fields wild and bubble_motion
 * carry the run's multiplier and current motion to CreateSymbol, so they must be set before the
 * clip that reveals the symbol.
 */
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// The bonus-reel developer scene's driver: the bubble comes in, and once the coral has settled a button plays
/// a no-pay burst, an empty burst or the trigger of a row (then the move of its x2, x3 or x5 pearl); each run ends
/// by coming in again. No server, reels or spin flow: only the clips, effects and timings.
/// </summary>
public sealed class TestBonusReel_Calimor : BonusReelParts_Calimor
{
    public const string ReelPath = "SlotMachineFreeSpin/bonus_reel";
    /// <summary>
    /// Shown at each shock, since no spin result supplies an amount here.
    /// </summary>
    public const long FixedReward = 300_000_000;

    public Shake? shake;
    /// <summary>
    /// True only between the coral settling and the next accepted press.
    /// </summary>
    public bool isAppeared;

    /// <summary>Draws the multipliers and wild counts; replaceable so that a run can be replayed exactly.</summary>
    public Random random = Random.Shared;

    /// <summary>
    /// Made once in the constructor, so FollowClips gets the same delegates at each OnShow and
    /// StartAppear reuses a single closure.
    /// </summary>
    private readonly Action<TrackEntry> _onBubble;
    private readonly Action<TrackEntry> _onCoral;
    private readonly Action<string> _onClipEnd;
    private readonly Action<string> _onClipEvent;
    private readonly Action _playAppear;

    public TestBonusReel_Calimor()
    {
        _onBubble = OnCompleteSkeletonAnimation;
        _onCoral = OnCompleteSkeletonCoralAnimation;
        _onClipEnd = OnAnimationComplete;
        _onClipEvent = OnCustomEvent;
        _playAppear = () =>
        {
            if (anim is not null)
            {
                // A trigger or move leaves its own speed on the animator, so it is set back to 1
                // before the entrance.
                anim.Speed = 1f;
                anim.Play(Consts_Calimor.MOTION_APPEAR, 0f);
            }
        };
    }

    /// <summary>
    /// The parts must be found first, because StartAppear plays on them at once.
    /// </summary>
    protected override void OnWake()
    {
        FindParts(Node.Find(ReelPath));
        shake = Node.Find("SlotMachineFreeSpin")?.GetComponent<Shake>();
        StartAppear();
    }

    protected override void OnShow()
    {
        FollowClips(true, _onBubble, _onCoral, _onClipEnd, _onClipEvent);
        Listen("btn_nopay", OnClickNopay);
        Listen("btn_disappear", OnClickDisappear);
        Listen("btn_trigger1", OnClickTrigger1);
        Listen("btn_trigger2", OnClickTrigger2);
        Listen("btn_trigger3", OnClickTrigger3);
    }

    /// <summary>
    /// A losing burst skips the shock, the reward and the delay of StartTrigger and plays its clip
    /// straight away.
    /// </summary>
    public void OnClickNopay()
    {
        if (!TakeReady())
        {
            return;
        }
        bubble_motion = Consts_Calimor.MOTION_NOPAY;
        if (anim is not null)
        {
            anim.Speed = 1f;
            anim.Play(bubble_motion, 0f);
        }
        SlotSoundManager.Instance?.PlaySFX(BonusReel_Calimor.SoundBurstFail);
    }

    /// <summary>
    /// The empty burst takes the same path as a row trigger, with shock, reward and delay, but no
    /// move follows when its clip ends.
    /// </summary>
    public void OnClickDisappear() => Trigger(Consts_Calimor.MOTION_DISAPPEAR);

    public void OnClickTrigger1() => Trigger(Consts_Calimor.MOTION_TRIGGER1);

    public void OnClickTrigger2() => Trigger(Consts_Calimor.MOTION_TRIGGER2);

    public void OnClickTrigger3() => Trigger(Consts_Calimor.MOTION_TRIGGER3);

    /// <summary>The bubble comes in with a new random multiplier.</summary>
    public void StartAppear()
    {
        // Must come before RemoveSymbol, which clears go_symbol. On the first entrance no symbol
        // has been shown, so the effect is not restarted.
        if (go_symbol is not null && fx_watermark_bubble is not null)
        {
            Restart(fx_watermark_bubble);
        }
        RemoveFXWatermark();
        RemoveSymbol();
        // The upper bound of Next is exclusive, so the draw covers the whole array and cannot run
        // past it.
        wild = CalimorArt.Multipliers[random.Next(0, CalimorArt.Multipliers.Length)];
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetEndOfFrame(_playAppear));
        }
        PlaySkeletonAnimation(skeleton_bubble, Consts_Calimor.MOTION_BUBBLE_START, false, 0f);
        PlaySkeletonAnimation(skeleton_coral, Consts_Calimor.MOTION_BUBBLE_CORAL_START, false, 0.2f);
    }

    /// <summary>
    /// The shock comes at once and the clip only after the configured delay (0.3 s by default).
    /// bubble_motion changes inside the callback, together with the clip it describes.
    /// </summary>
    public void StartTrigger(string motion)
    {
        SymbolWinShack();
        var config = SlotClientDataManager_Calimor.Config;
        // Next(0, 4) draws 0 to 3. A longer duration for the drawn count gives a slower clip, and
        // the callback reuses this same speed.
        float speed = BonusReel_Calimor.GetSpeedMultiplier(motion) / BonusReel_Calimor.GetDuration(random.Next(0, 4));
        anim?.SetFloat(BonusReel_Calimor.SpeedTrigger, speed);
        After(config.freespinShockToTriggerDelayTime, () =>
        {
            fx2?.SetActive(true);
            bubble_motion = motion;
            if (anim is not null)
            {
                anim.Speed = speed;
                anim.Play(motion, 0f);
            }
        });
    }

    public void StartMove(string motion)
    {
        string move = BonusReel_Calimor.MoveClip(motion);
        // A motion without a move clip stops here, before any state or effect changes.
        if (move.Length == 0)
        {
            return;
        }
        // Scales a half-second move to the configured time: 0.5 s gives speed 1, 0.25 s gives
        // speed 2.
        float speed = 0.5f / SlotClientDataManager_Calimor.Config.freespinBonusReelMoveTime;
        bubble_motion = move;
        if (anim is not null)
        {
            anim.SetFloat(BonusReel_Calimor.SpeedMove, speed);
            anim.Speed = speed;
            anim.Play(move, 0f);
        }
        if (anim_trail is not null)
        {
            anim_trail.SetFloat(BonusReel_Calimor.SpeedMove, speed);
            anim_trail.Speed = speed;
        }
        CreateFXWatermark();
        CreateFXBubbleTrail(motion);
    }

    public void Complete()
    {
        BonusReel_Calimor.RaiseHideReward();
        fx1?.SetActive(false);
        fx2?.SetActive(false);
    }

    public void SymbolWinShack()
    {
        BonusReel_Calimor.RaiseShowReward(FixedReward);
        var config = SlotClientDataManager_Calimor.Config;
        shake?.Run(config.freespinWinShockDuration, config.freespinWinShockPower);
        fx1?.SetActive(true);
        SlotSoundManager.Instance?.PlaySFX(BonusReel_Calimor.SoundStart);
    }

    /// <summary>
    /// Clips not listed here, such as the entrance, are ignored: readiness for a press comes from
    /// CoralSettled. For row 2, the end of trigger2 waits for the configured delay and starts the
    /// move, and the end of that move resets the effects and begins a new run.
    /// </summary>
    public void OnAnimationComplete(string motion)
    {
        switch (motion)
        {
            case Consts_Calimor.MOTION_TRIGGER1:
            case Consts_Calimor.MOTION_TRIGGER2:
            case Consts_Calimor.MOTION_TRIGGER3:
                After(SlotClientDataManager_Calimor.Config.freespinExistSymbolAfterTriggerDelayTime, () => StartMove(motion));
                break;
            case Consts_Calimor.MOTION_NOPAY:
            case Consts_Calimor.MOTION_DISAPPEAR:
            case Consts_Calimor.MOTION_MOVE1:
            case Consts_Calimor.MOTION_MOVE2:
            case Consts_Calimor.MOTION_MOVE3:
                Complete();
                StartAppear();
                break;
        }
    }

    /// <summary>The scene's pearl "Symbol_13" shows in the multiplier's skin; an empty or losing burst only sounds its failure.</summary>
    public override void CreateSymbol()
    {
        if (bubble_motion is Consts_Calimor.MOTION_NOPAY or Consts_Calimor.MOTION_DISAPPEAR)
        {
            SlotSoundManager.Instance?.PlaySFX(BonusReel_Calimor.SoundBurstFail);
            return;
        }
        go_symbol = container?.Find("Symbol_13");
        // Without the symbol component the method ends here, with neither a reveal nor the success
        // sound.
        if (go_symbol?.GetComponent<Symbol_Calimor>() is not { } symbol)
        {
            return;
        }
        go_symbol.SetActive(true);
        symbol.symbol_id = Consts_Calimor.SYMBOL_BONUS;
        symbol.SetWild(wild);
        symbol.SetDepth(Consts_Calimor.DEPTH_BONUSREEL);
        if (go_symbol.Find(CalimorSymbolLayout.BonusSkeletonName) is { } skeletonNode && skeletonNode.GetComponent<SkeletonGraphic>()?.AnimationState is { } state)
        {
            // The entrance plays once and the looping idle is queued behind it on the same track.
            // A mix of 0 cuts straight to each clip, so no pose from the previous run blends in.
            state.SetAnimation(0, Consts_Calimor.MOTION_BUBBLE_START, false).MixDuration = 0f;
            state.AddAnimation(0, Consts_Calimor.MOTION_BUBBLE_IDLE, true, 0f).MixDuration = 0f;
            skeletonNode.SetActive(true);
        }
        SlotSoundManager.Instance?.PlaySFX(BonusReel_Calimor.SoundBurstSuccess);
    }

    public void CreateFXWatermarkRemove()
    {
        if (fx_watermark_bubble is not null)
        {
            Restart(fx_watermark_bubble);
        }
    }

    /// <summary>
    /// Hides the pearl instead of destroying it, because CreateSymbol looks up the same node in the
    /// next run. A null go_symbol means that no symbol is out.
    /// </summary>
    public void RemoveSymbol()
    {
        go_symbol?.SetActive(false);
        go_symbol = null;
    }

    private void Trigger(string motion)
    {
        if (TakeReady())
        {
            StartTrigger(motion);
        }
    }

    /// <summary>
    /// Tests and clears the flag in one step, so a second press during a run returns false and does
    /// nothing until the coral has settled again.
    /// </summary>
    private bool TakeReady()
    {
        if (!isAppeared)
        {
            return false;
        }
        isAppeared = false;
        return true;
    }

    /// <summary>The coral has come in: the scene takes a press.</summary>
    protected override void CoralSettled() => isAppeared = true;

    /// <summary>
    /// A button missing under "btns" is skipped without an error.
    /// </summary>
    private void Listen(string name, Action action) =>
        Node.Find("btns/" + name)?.GetComponent<Button>()?.OnClick.AddListener(action);

    /// <summary>
    /// While the node is inactive the action is dropped, not postponed.
    /// </summary>
    private void After(float seconds, Action action)
    {
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetTimeout(action, seconds));
        }
    }
}

using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// The bonus-reel developer scene's driver: the bubble comes in, and once the coral has settled a button plays
/// a no-pay burst, an empty burst or the trigger of a row (then the move of its x2, x3 or x5 pearl); each run ends
/// by coming in again. No server, reels or spin flow: only the clips, effects and timings.
/// </summary>
public sealed class TestBonusReel_Calimor : Component
{
    public const string ReelPath = "SlotMachineFreeSpin/bonus_reel";
    public const long FixedReward = 300_000_000;

    public Animator? anim;
    public Animator? anim_trail;
    public Node? transform_bubble;
    public SkeletonGraphic? skeleton_bubble;
    public SkeletonGraphic? skeleton_coral;
    public Node? container;
    public Node? fx1;
    public Node? fx2;
    public Node? fx_watermark_2;
    public Node? fx_watermark_3;
    public Node? fx_watermark_5;
    public Node? fx_watermark_bubble;
    public Node? fx_bubble_pop;
    public ClipAnimationAutoAddComplete? handler1;
    public ClipAnimationHandler? handler2;
    public Shake? shake;
    public Node? go_symbol;
    public int wild = 1;
    public bool isAppeared;
    public string bubble_motion = Consts_Calimor.MOTION_NONE;

    /// <summary>Draws the multipliers and wild counts; replaceable so that a run can be replayed exactly.</summary>
    public Random random = Random.Shared;

    private readonly Action<TrackEntry> _onBubble;
    private readonly Action<TrackEntry> _onCoral;
    private readonly Action<string> _onClipEnd;
    private readonly Action<string> _onClipEvent;
    private readonly Action _playAppear;

    public TestBonusReel_Calimor()
    {
        _onBubble = OnBubbleComplete;
        _onCoral = OnCoralComplete;
        _onClipEnd = OnAnimationComplete;
        _onClipEvent = OnCustomEvent;
        _playAppear = () =>
        {
            if (anim is not null)
            {
                anim.Speed = 1f;
                anim.Play(Consts_Calimor.MOTION_APPEAR, 0f);
            }
        };
    }

    protected override void OnWake()
    {
        var reel = Node.Find(ReelPath);
        anim = reel?.GetComponent<Animator>();
        anim_trail = reel?.Find("Fx_Multi_BG_Trail")?.GetComponent<Animator>();
        transform_bubble = reel?.Find("bubble");
        skeleton_bubble = reel?.Find("bubble/skeleton")?.GetComponent<SkeletonGraphic>();
        skeleton_coral = reel?.Find("skeleton_coral")?.GetComponent<SkeletonGraphic>();
        container = reel?.Find("container");
        fx1 = reel?.Find("ReelFrame/fx1");
        fx2 = reel?.Find("ReelFrame/fx2");
        fx_watermark_2 = reel?.Find("Fx_MultiSymbol_Watermark_x2");
        fx_watermark_3 = reel?.Find("Fx_MultiSymbol_Watermark_x3");
        fx_watermark_5 = reel?.Find("Fx_MultiSymbol_Watermark_x5");
        fx_watermark_bubble = reel?.Find("Fx_WaterMark_pop_bubble_01");
        fx_bubble_pop = reel?.Find("Fx_bonusReel_bubble_01");
        handler1 = reel?.GetComponent<ClipAnimationAutoAddComplete>();
        handler2 = reel?.GetComponent<ClipAnimationHandler>();
        shake = Node.Find("SlotMachineFreeSpin")?.GetComponent<Shake>();
        skeleton_bubble?.Initialize(false);
        skeleton_coral?.Initialize(false);
        BonusReel_Calimor.PlaySkeletonAnimation(skeleton_coral, Consts_Calimor.MOTION_BUBBLE_CORAL_IDLE, true, 0f);
        StartAppear();
    }

    protected override void OnShow()
    {
        if (skeleton_bubble?.AnimationState is { } bubble)
        {
            bubble.Complete += _onBubble;
        }
        if (skeleton_coral?.AnimationState is { } coral)
        {
            coral.Complete += _onCoral;
        }
        Listen("btn_nopay", OnClickNopay);
        Listen("btn_disappear", OnClickDisappear);
        Listen("btn_trigger1", OnClickTrigger1);
        Listen("btn_trigger2", OnClickTrigger2);
        Listen("btn_trigger3", OnClickTrigger3);
        if (handler1 is not null)
        {
            handler1.OnAnimationComplete += _onClipEnd;
        }
        if (handler2 is not null)
        {
            handler2.OnCustomEvent += _onClipEvent;
        }
    }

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

    public void OnClickDisappear() => Trigger(Consts_Calimor.MOTION_DISAPPEAR);

    public void OnClickTrigger1() => Trigger(Consts_Calimor.MOTION_TRIGGER1);

    public void OnClickTrigger2() => Trigger(Consts_Calimor.MOTION_TRIGGER2);

    public void OnClickTrigger3() => Trigger(Consts_Calimor.MOTION_TRIGGER3);

    /// <summary>The bubble comes in with a new random multiplier.</summary>
    public void StartAppear()
    {
        if (go_symbol is not null && fx_watermark_bubble is not null)
        {
            Restart(fx_watermark_bubble);
        }
        RemoveFXWatermark();
        RemoveSymbol();
        wild = CalimorArt.Multipliers[random.Next(0, CalimorArt.Multipliers.Length)];
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetEndOfFrame(_playAppear));
        }
        BonusReel_Calimor.PlaySkeletonAnimation(skeleton_bubble, Consts_Calimor.MOTION_BUBBLE_START, false, 0f);
        BonusReel_Calimor.PlaySkeletonAnimation(skeleton_coral, Consts_Calimor.MOTION_BUBBLE_CORAL_START, false, 0.2f);
    }

    public void StartTrigger(string motion)
    {
        SymbolWinShack();
        var config = SlotClientDataManager_Calimor.Config;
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
        if (move.Length == 0)
        {
            return;
        }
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

    public void OnCustomEvent(string key)
    {
        switch (key)
        {
            case BonusReel_Calimor.EventBubblePop:
                BonusReel_Calimor.PlaySkeletonAnimation(skeleton_bubble, Consts_Calimor.MOTION_BUBBLE_POP, false, 0f);
                CreateSymbol();
                CreateFxBubblePop();
                break;
            case BonusReel_Calimor.EventFx3:
                SlotSoundManager.Instance?.PlaySFX(BonusReel_Calimor.SoundSuccess);
                break;
        }
    }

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
    public void CreateSymbol()
    {
        if (bubble_motion is Consts_Calimor.MOTION_NOPAY or Consts_Calimor.MOTION_DISAPPEAR)
        {
            SlotSoundManager.Instance?.PlaySFX(BonusReel_Calimor.SoundBurstFail);
            return;
        }
        go_symbol = container?.Find("Symbol_13");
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
            state.SetAnimation(0, Consts_Calimor.MOTION_BUBBLE_START, false).MixDuration = 0f;
            state.AddAnimation(0, Consts_Calimor.MOTION_BUBBLE_IDLE, true, 0f).MixDuration = 0f;
            skeletonNode.SetActive(true);
        }
        SlotSoundManager.Instance?.PlaySFX(BonusReel_Calimor.SoundBurstSuccess);
    }

    public void CreateFxBubblePop()
    {
        if (fx_bubble_pop is null || transform_bubble is null)
        {
            return;
        }
        var position = transform_bubble.LocalPosition;
        if (bubble_motion == Consts_Calimor.MOTION_DISAPPEAR)
        {
            position += new Vector3(0f, BonusReel_Calimor.DisappearPopRise, 0f);
        }
        fx_bubble_pop.LocalPosition = position;
        Restart(fx_bubble_pop);
    }

    public void CreateFXWatermark()
    {
        var mark = wild switch { 5 => fx_watermark_5, 3 => fx_watermark_3, 2 => fx_watermark_2, _ => null };
        if (mark is null || container is null)
        {
            return;
        }
        mark.LocalPosition = container.LocalPosition;
        if (fx_watermark_bubble is not null)
        {
            fx_watermark_bubble.LocalPosition = container.LocalPosition;
        }
        Restart(mark);
    }

    public void CreateFXWatermarkRemove()
    {
        if (fx_watermark_bubble is not null)
        {
            Restart(fx_watermark_bubble);
        }
    }

    public void RemoveFXWatermark()
    {
        fx_watermark_2?.SetActive(false);
        fx_watermark_3?.SetActive(false);
        fx_watermark_5?.SetActive(false);
    }

    public void RemoveSymbol()
    {
        go_symbol?.SetActive(false);
        go_symbol = null;
    }

    public void CreateFXBubbleTrail(string motion)
    {
        string clip = motion switch
        {
            Consts_Calimor.MOTION_TRIGGER1 => CalimorBonusReelLayout.Trail1,
            Consts_Calimor.MOTION_TRIGGER2 => CalimorBonusReelLayout.Trail2,
            Consts_Calimor.MOTION_TRIGGER3 => CalimorBonusReelLayout.Trail3,
            _ => "",
        };
        if (clip.Length > 0 && anim_trail is not null)
        {
            anim_trail.Node.SetActive(true);
            anim_trail.Play(clip, 0f);
        }
    }

    private void Trigger(string motion)
    {
        if (TakeReady())
        {
            StartTrigger(motion);
        }
    }

    private bool TakeReady()
    {
        if (!isAppeared)
        {
            return false;
        }
        isAppeared = false;
        return true;
    }

    private void OnBubbleComplete(TrackEntry entry)
    {
        if (!entry.Loop && entry.Animation.Name == Consts_Calimor.MOTION_BUBBLE_START)
        {
            BonusReel_Calimor.PlaySkeletonAnimation(skeleton_bubble, Consts_Calimor.MOTION_BUBBLE_IDLE, true, 0f);
        }
    }

    private void OnCoralComplete(TrackEntry entry)
    {
        if (!entry.Loop && entry.Animation.Name == Consts_Calimor.MOTION_BUBBLE_CORAL_START)
        {
            BonusReel_Calimor.PlaySkeletonAnimation(skeleton_coral, Consts_Calimor.MOTION_BUBBLE_CORAL_IDLE, true, 0f);
            isAppeared = true;
        }
    }

    private void Listen(string name, Action action) =>
        Node.Find("btns/" + name)?.GetComponent<Button>()?.OnClick.AddListener(action);

    private void After(float seconds, Action action)
    {
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetTimeout(action, seconds));
        }
    }

    private static void Restart(Node node)
    {
        node.SetActive(false);
        node.SetActive(true);
    }
}

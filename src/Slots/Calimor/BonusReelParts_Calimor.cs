using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// The bonus reel's scene parts and the presentation both the bonus reel of a free spin and its developer scene
/// play: the clip player and its handlers, the bubble and the coral on their skeletons, the column, the frame's
/// effects, the multiplier's watermarks, the burst at the bubble and the trail of a trigger's move.
/// </summary>
public abstract class BonusReelParts_Calimor : Component
{
    public Animator? anim;
    public Animator? anim_trail;
    public Node? transform_bubble;
    public SkeletonGraphic? skeleton_bubble;
    public SkeletonGraphic? skeleton_coral;
    public Node? container;
    public ClipAnimationAutoAddComplete? handler1;
    public ClipAnimationHandler? handler2;
    public Node? fx1;
    public Node? fx2;
    public Node? fx_watermark_2;
    public Node? fx_watermark_3;
    public Node? fx_watermark_5;
    public Node? fx_watermark_bubble;
    public Node? fx_bubble_pop;

    /// <summary>The watermark last shown (<see cref="CreateFXWatermark"/>), or none.</summary>
    public Node? fx_watermark;

    /// <summary>The revealed symbol's node, or none.</summary>
    public Node? go_symbol;

    /// <summary>The bubble's multiplier (1 unless the symbol is the bonus symbol).</summary>
    public int wild = 1;

    public string bubble_motion = Consts_Calimor.MOTION_NONE;

    /// <summary>The burst reveals the bubble's symbol (each owner its own), or only sounds the failure of an empty or losing bubble.</summary>
    public abstract void CreateSymbol();

    /// <summary>
    /// Finds the parts under <paramref name="reel"/> (the clip player and its handlers on it) and readies the
    /// skeletons, the coral looping "idle".
    /// </summary>
    protected void FindParts(Node? reel)
    {
        anim = reel?.GetComponent<Animator>();
        anim_trail = reel?.Find("Fx_Multi_BG_Trail")?.GetComponent<Animator>();
        transform_bubble = reel?.Find("bubble");
        skeleton_bubble = reel?.Find("bubble/skeleton")?.GetComponent<SkeletonGraphic>();
        skeleton_coral = reel?.Find("skeleton_coral")?.GetComponent<SkeletonGraphic>();
        container = reel?.Find("container");
        handler1 = reel?.GetComponent<ClipAnimationAutoAddComplete>();
        handler2 = reel?.GetComponent<ClipAnimationHandler>();
        fx1 = reel?.Find("ReelFrame/fx1");
        fx2 = reel?.Find("ReelFrame/fx2");
        fx_watermark_2 = reel?.Find("Fx_MultiSymbol_Watermark_x2");
        fx_watermark_3 = reel?.Find("Fx_MultiSymbol_Watermark_x3");
        fx_watermark_5 = reel?.Find("Fx_MultiSymbol_Watermark_x5");
        fx_watermark_bubble = reel?.Find("Fx_WaterMark_pop_bubble_01");
        fx_bubble_pop = reel?.Find("Fx_bonusReel_bubble_01");
        skeleton_bubble?.Initialize(false);
        skeleton_coral?.Initialize(false);
        PlaySkeletonAnimation(skeleton_coral, Consts_Calimor.MOTION_BUBBLE_CORAL_IDLE, true, 0f);
    }

    /// <summary>Follows (or, with <paramref name="on"/> off, stops following) the skeletons' ends and the clips' ends and events.</summary>
    protected void FollowClips(bool on, Action<TrackEntry> bubbleEnd, Action<TrackEntry> coralEnd, Action<string> clipEnd, Action<string> clipEvent)
    {
        if (skeleton_bubble?.AnimationState is { } bubble)
        {
            if (on)
            {
                bubble.Complete += bubbleEnd;
            }
            else
            {
                bubble.Complete -= bubbleEnd;
            }
        }
        if (skeleton_coral?.AnimationState is { } coral)
        {
            if (on)
            {
                coral.Complete += coralEnd;
            }
            else
            {
                coral.Complete -= coralEnd;
            }
        }
        if (handler1 is not null)
        {
            if (on)
            {
                handler1.OnAnimationComplete += clipEnd;
            }
            else
            {
                handler1.OnAnimationComplete -= clipEnd;
            }
        }
        if (handler2 is not null)
        {
            if (on)
            {
                handler2.OnCustomEvent += clipEvent;
            }
            else
            {
                handler2.OnCustomEvent -= clipEvent;
            }
        }
    }

    /// <summary>A clip's named event: the burst of the bubble, or the multiplier's landing sound.</summary>
    public void OnCustomEvent(string key)
    {
        switch (key)
        {
            case BonusReel_Calimor.EventBubblePop:
                PlaySkeletonAnimation(skeleton_bubble, Consts_Calimor.MOTION_BUBBLE_POP, false, 0f);
                CreateSymbol();
                CreateFxBubblePop();
                break;
            case BonusReel_Calimor.EventFx3:
                SlotSoundManager.Instance?.PlaySFX(BonusReel_Calimor.SoundSuccess);
                break;
        }
    }

    /// <summary>After its "start" the bubble loops "idle".</summary>
    public void OnCompleteSkeletonAnimation(TrackEntry trackEntry)
    {
        ArgumentNullException.ThrowIfNull(trackEntry);
        if (!trackEntry.Loop && trackEntry.Animation.Name == Consts_Calimor.MOTION_BUBBLE_START)
        {
            PlaySkeletonAnimation(skeleton_bubble, Consts_Calimor.MOTION_BUBBLE_IDLE, true, 0f);
        }
    }

    /// <summary>After its "start" the coral loops "idle" (<see cref="CoralSettled"/> then).</summary>
    public void OnCompleteSkeletonCoralAnimation(TrackEntry trackEntry)
    {
        ArgumentNullException.ThrowIfNull(trackEntry);
        if (!trackEntry.Loop && trackEntry.Animation.Name == Consts_Calimor.MOTION_BUBBLE_CORAL_START)
        {
            PlaySkeletonAnimation(skeleton_coral, Consts_Calimor.MOTION_BUBBLE_CORAL_IDLE, true, 0f);
            CoralSettled();
        }
    }

    /// <summary>The coral has come in and loops "idle": nothing in the base.</summary>
    protected virtual void CoralSettled()
    {
    }

    /// <summary>The burst effect at the bubble (higher for an empty bubble), restarted.</summary>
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

    /// <summary>
    /// The watermark of the multiplier (x2, x3 or x5; none for another value) where the symbol was revealed, remembered
    /// as <see cref="fx_watermark"/>.
    /// </summary>
    public void CreateFXWatermark()
    {
        var mark = wild switch
        {
            5 => fx_watermark_5,
            3 => fx_watermark_3,
            2 => fx_watermark_2,
            _ => null,
        };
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
        fx_watermark = mark;
    }

    public void RemoveFXWatermark()
    {
        fx_watermark_2?.SetActive(false);
        fx_watermark_3?.SetActive(false);
        fx_watermark_5?.SetActive(false);
    }

    /// <summary>The trail of a trigger's move.</summary>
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

    public static void PlaySkeletonAnimation(SkeletonGraphic? skeleton, string animationName, bool isAniLoop, float mixDuration)
    {
        if (skeleton?.AnimationState is not { } state || skeleton.SkeletonData?.HasAnimation(animationName) != true)
        {
            return;
        }
        state.SetAnimation(0, animationName, isAniLoop).MixDuration = mixDuration;
    }

    /// <summary>An effect shown again from its start.</summary>
    protected static void Restart(Node node)
    {
        node.SetActive(false);
        node.SetActive(true);
    }
}

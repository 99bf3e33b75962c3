using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

public sealed partial class BonusReel_Calimor
{
    /// <summary>A clip's named event: the burst of the bubble, or the multiplier's landing sound.</summary>
    public void OnCustomEvent(string key)
    {
        switch (key)
        {
            case EventBubblePop:
                PlaySkeletonAnimation(skeleton_bubble, Consts_Calimor.MOTION_BUBBLE_POP, false, 0f);
                CreateSymbol();
                CreateFxBubblePop();
                break;
            case EventFx3:
                SlotSoundManager.Instance?.PlaySFX(SoundSuccess);
                break;
        }
    }

    /// <summary>A clip ended: the state waiting for it, if any, completes.</summary>
    public void OnAnimationComplete(string motion)
    {
        if (dic_state.Remove(motion, out var state))
        {
            state.setDone();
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

    /// <summary>After its "start" the coral loops "idle".</summary>
    public void OnCompleteSkeletonCoralAnimation(TrackEntry trackEntry)
    {
        ArgumentNullException.ThrowIfNull(trackEntry);
        if (!trackEntry.Loop && trackEntry.Animation.Name == Consts_Calimor.MOTION_BUBBLE_CORAL_START)
        {
            PlaySkeletonAnimation(skeleton_coral, Consts_Calimor.MOTION_BUBBLE_CORAL_IDLE, true, 0f);
        }
    }

    public void _OnScatterWin()
    {
        CreateFXWatermarkRemove();
        RemoveFXWatermark();
    }

    /// <summary>The burst reveals the column's symbol (the bonus symbol in its multiplier's skin); an empty or losing bubble only sounds its failure.</summary>
    public void CreateSymbol()
    {
        if (bubble_motion is Consts_Calimor.MOTION_NOPAY or Consts_Calimor.MOTION_DISAPPEAR)
        {
            SlotSoundManager.Instance?.PlaySFX(SoundBurstFail);
            return;
        }
        if (symbol_bonus == -1 || container is null || SymbolPoolManager.Instance?.GetSymbolOff(symbol_bonus) is not { } symbol)
        {
            return;
        }
        float height = SlotClientDataManager.Get().symbolHeight;
        GameUtils.SetParentActive(symbol.Node, container, 0f, height * 0.5f, 0f, true);
        symbol.Node.LocalScale = Vector3.One;
        go_symbol = symbol.Node;
        symbol.SetDepth(Consts_Calimor.DEPTH_BONUSREEL);
        symbol.SetSkeletonActive();
        if (symbol_bonus == Consts_Calimor.SYMBOL_BONUS && symbol is Symbol_Calimor bonus)
        {
            bonus.SetWild(wild);
            if (symbol.Node.Find(CalimorSymbolLayout.BonusSkeletonName)?.GetComponent<SkeletonGraphic>() is { AnimationState: { } skeleton })
            {
                skeleton.SetAnimation(0, Consts_Calimor.MOTION_BUBBLE_START, false).MixDuration = 0f;
                skeleton.AddAnimation(0, Consts_Calimor.MOTION_BUBBLE_IDLE, true, 0f).MixDuration = 0f;
            }
        }
        SlotSoundManager.Instance?.PlaySFX(SoundBurstSuccess);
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
            position += new Vector3(0f, DisappearPopRise, 0f);
        }
        fx_bubble_pop.LocalPosition = position;
        Restart(fx_bubble_pop);
    }

    /// <summary>The watermark of the multiplier (x2, x3 or x5; none for another value) where the symbol was revealed.</summary>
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

    /// <summary>A remembered watermark is forgotten with a burst.</summary>
    public void CreateFXWatermarkRemove()
    {
        if (fx_watermark is null)
        {
            return;
        }
        fx_watermark = null;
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

    /// <summary>The revealed symbol goes back to the pool.</summary>
    public void RemoveSymbol()
    {
        if (go_symbol is not null && symbol_bonus != -1 && go_symbol.GetComponent<Symbol>() is { } symbol)
        {
            SymbolPoolManager.Instance?.ReleaseSymbol(symbol_bonus, symbol);
        }
        go_symbol = null;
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

    private static void Restart(Node node)
    {
        node.SetActive(false);
        node.SetActive(true);
    }
}

using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

public sealed partial class BonusReel_Calimor
{
    /// <summary>A clip ended: the state waiting for it, if any, completes.</summary>
    public void OnAnimationComplete(string motion)
    {
        if (dic_state.Remove(motion, out var state))
        {
            state.setDone();
        }
    }

    public void _OnScatterWin()
    {
        CreateFXWatermarkRemove();
        RemoveFXWatermark();
    }

    /// <summary>The burst reveals the column's symbol (the bonus symbol in its multiplier's skin); an empty or losing bubble only sounds its failure.</summary>
    public override void CreateSymbol()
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

    /// <summary>The revealed symbol goes back to the pool.</summary>
    public void RemoveSymbol()
    {
        if (go_symbol is not null && symbol_bonus != -1 && go_symbol.GetComponent<Symbol>() is { } symbol)
        {
            SymbolPoolManager.Instance?.ReleaseSymbol(symbol_bonus, symbol);
        }
        go_symbol = null;
    }
}

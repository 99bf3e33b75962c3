using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Brisquet;

/// <summary>
/// Every Brisquet symbol: its win effect, and for the wilds a frame animation on the picture and a background
/// picture behind it. A symbol can be hidden (it then looks like a blank) until it is reset on its way back to
/// the pool.
/// </summary>
public sealed class Symbol_Wild : Symbol
{
    public Node? effect_win;

    /// <summary>The wild's frame animation on its picture (off at rest); none for other symbols.</summary>
    public TweenAnimation? animator;

    public Image? img_symbol_bg;

    protected override void OnWake()
    {
        base.OnWake();
        if (SlotClientDataManager.Get().GetWildIds().Contains(symbol_id))
        {
            animator = Node.Find("Image")?.GetComponent<TweenAnimation>();
            if (animator is not null)
            {
                animator.Enabled = false;
            }
            img_symbol_bg = Node.Find("Image_Bg")?.GetComponent<Image>();
        }
        effect_win = Node.Find("effect_win");
        effect_win?.SetActive(false);
    }

    /// <summary>Leaving the reel: the picture shown again, and the background picture at scale 1.</summary>
    public override void ResetAnimation()
    {
        base.ResetAnimation();
        if (img_symbol_bg is not null)
        {
            img_symbol_bg.Node.LocalScale = Vector3.One;
            img_symbol_bg.Node.SetActive(true);
        }
    }

    public void WildAnimation()
    {
        if (animator is not null)
        {
            animator.Enabled = true;
            animator.Restart();
        }
    }

    public void ResetSymbol()
    {
        if (animator is not null)
        {
            animator.Rewind();
            animator.Enabled = false;
        }
    }

    /// <summary>The picture and its background go: the symbol looks like a blank until reset.</summary>
    public void HideSymbol()
    {
        img_symbol?.Node.SetActive(false);
        img_symbol_bg?.Node.SetActive(false);
    }

    /// <summary>The symbol's picture is hidden (it shows as a blank).</summary>
    public bool IsHidden => img_symbol is not null && !img_symbol.Node.ActiveSelf;

    public void WinEffectActive(bool active) => effect_win?.SetActive(active);
}

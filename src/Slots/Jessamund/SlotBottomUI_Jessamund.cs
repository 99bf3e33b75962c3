using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// One of Jessamund's two bottom bars (the base game's and the free spins'): both stay active, the one in use is
/// raised over the other by its canvas and becomes the bar the engine's counts and texts write to. After a bet
/// change in the base game its main line invites to the cascading reels (<see cref="TumblingBottomUI"/>).
/// </summary>
public sealed class SlotBottomUI_Jessamund : TumblingBottomUI
{
    public const int HIDE_DEPTH = -1;
    public const int SHOW_DEPTH = 1000;

    /// <summary>This is the free spins' bar (set by the scene).</summary>
    public bool isFreeBar;

    public Canvas? canvas;

    protected override void OnWake()
    {
        base.OnWake();
        canvas = Node.GetComponent<Canvas>();
    }

    /// <summary>This bar over the other; the engine's texts and counts now write to it.</summary>
    public void Show()
    {
        if (canvas is not null)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = SHOW_DEPTH;
        }
        BecomeCurrent();
    }

    /// <summary>This bar under the other.</summary>
    public void Hide()
    {
        if (canvas is not null)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = HIDE_DEPTH;
        }
    }

    /// <summary>Only the current bar follows a bet change: the stake, its texts and the running presentation stop once.</summary>
    public override void ChangeTotalBet()
    {
        if (ReferenceEquals(Instance, this))
        {
            base.ChangeTotalBet();
        }
        else if (SlotRuleManager.Instance is { } rules && txtCurBet is not null)
        {
            txtCurBet.Content = SlotStringUtil.GetComma(rules.TotalBet);
        }
    }

    /// <summary>The bar's current-bet label alone.</summary>
    public void FreeChangeTotalBet()
    {
        if (SlotRuleManager.Instance is { } rules && txtCurBet is not null)
        {
            txtCurBet.Content = SlotStringUtil.GetComma(rules.TotalBet);
        }
    }

    /// <summary>The bet progress bar's slider and its start glow hidden.</summary>
    public void HideBetProgressBar()
    {
        betProgress?.Node.Find("Slider")?.SetActive(false);
        betProgress?.Node.Find("fx_BetProgress_Glow_Start")?.SetActive(false);
    }
}

namespace Cardlume.SlotEngine;

/// <summary>
/// A symbol of a tumbling theme: the multiplier value of a multiplier symbol (id 10), the flags the reels and drop
/// behaviours set while it falls (<see cref="Drop"/>, <see cref="DropFirst"/>, <see cref="NewSymbol"/>) and the
/// landing bounce that ends every fall, with a one-shot action for the behaviour that started it. Themes give the
/// multiplier's look, the bounce and the vanish of a winning symbol.
/// </summary>
public abstract class TumblingSymbol : Symbol
{
    /// <summary>Led a reel's drop: its landing plays the reel's landing sound.</summary>
    public bool is_first_drop;

    /// <summary>Entered the reel in this phase and has not landed yet.</summary>
    public bool is_new_symbol;

    /// <summary>Falls, and bounces when it lands.</summary>
    public bool is_drop;

    /// <summary>The multiplier of a multiplier symbol.</summary>
    public int wild_multi;

    public bool DropFirst
    {
        get => is_first_drop;
        set => is_first_drop = value;
    }

    public bool NewSymbol
    {
        get => is_new_symbol;
        set => is_new_symbol = value;
    }

    public bool Drop
    {
        get => is_drop;
        set => is_drop = value;
    }

    public int GetWildMulti => wild_multi;

    /// <summary>Run once when the next bounce ends.</summary>
    public Action? OnBounceComplete { get; set; }

    /// <summary>The multiplier's label as it reads now.</summary>
    public abstract string GetWildMultiText { get; }

    /// <summary>Gives a multiplier symbol its value and its look.</summary>
    public abstract void SetWildMulti(int multi);

    /// <summary>A multiplier symbol back to its resting look.</summary>
    public abstract void RefreshMultiplier();

    /// <summary>Shows or hides the multiplier's label.</summary>
    public abstract void VisibleWildMultiText(bool visible);

    /// <summary>The theme's landing bounce; its end must call <see cref="OnCompleteBounce"/>.</summary>
    public abstract void PlayBounce();

    /// <summary>The fall has ended: a falling symbol bounces, any other completes its bounce at once.</summary>
    public void MoveEndBounce()
    {
        if (is_drop)
        {
            PlayBounce();
        }
        else
        {
            OnCompleteBounce();
        }
    }

    /// <summary>The bounce has ended: the symbol no longer falls, and the stored action runs once.</summary>
    public void OnCompleteBounce()
    {
        is_drop = false;
        var action = OnBounceComplete;
        OnBounceComplete = null;
        action?.Invoke();
    }

    /// <summary>Back to the pool: the engine's reset, then no flag stands. An override must call it first.</summary>
    public override void ResetAnimation()
    {
        base.ResetAnimation();
        is_first_drop = false;
        is_new_symbol = false;
        is_drop = false;
        OnBounceComplete = null;
    }
}

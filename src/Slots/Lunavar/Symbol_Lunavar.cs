using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// A Lunavar reel symbol: the engine's symbol with its own drawing order over the lines, a substitute win pulse for a symbol without a "win" animation, and
/// the operations its animations use on their effect objects. The wilds' multiplier badges belong to the board
/// (<see cref="SymbolMultiple"/>), over the cells.
/// </summary>
public sealed class Symbol_Lunavar : Symbol
{
    public const float TempWinAniSeconds = 2f;
    public const float TempWinAniScale = 1.3f;
    public const string ScatterLoopFx = "Fx_S12_Scatter_loop";

    // Every drawn part under the symbol, hidden ones included, gathered once: a symbol's structure never changes.
    private readonly List<CanvasRenderer> _parts = new();

    protected override void OnWake()
    {
        base.OnWake();
        Node.GetComponentsInChildren(true, _parts);
    }

    /// <summary>
    /// The drawing order: under or over the frame as the engine's symbol does it; over the lines (or on no layer)
    /// the canvas takes the layer's base plus the depth and only the shown parts drop their clipping, so the hidden
    /// effect parts keep what they had.
    /// </summary>
    public override void UpdateDepth()
    {
        if (typeDepth is TypeDepth.UNDER_FRAME or TypeDepth.OVER_FRAME)
        {
            base.UpdateDepth();
            return;
        }
        int waiting = typeDepth == TypeDepth.OVER_LINE ? SlotClientDataManager.Get().reelOverLineWatingDepth : 0;
        if (canvas is not null)
        {
            canvas.SortingOrder = waiting + depth;
        }
        for (int i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            if (part.Enabled && part.Node.ActiveInHierarchy)
            {
                part.DisableRectClipping();
            }
        }
        currentTypeDepth = typeDepth;
        currentDepth = depth;
    }

    /// <summary>
    /// The substitute win of a symbol without a "win" animation: its picture grows to 1.3 over a second and back
    /// over another; the seconds the caller waits.
    /// </summary>
    public float TempWinAni()
    {
        if (img_symbol?.Node is { ActiveInHierarchy: true } picture)
        {
            float half = TempWinAniSeconds / 2f;
            picture.TweenScale(new Vector3(TempWinAniScale, TempWinAniScale, TempWinAniScale), half)
                .OnComplete(() => picture.TweenScale(Vector3.One, half));
        }
        return TempWinAniSeconds;
    }

    /// <summary>The animation on the skeleton's first track while the skeleton shows; empty otherwise.</summary>
    public string GetCurrentAnimationName() =>
        ActiveSkeleton && skeleton_graphic?.AnimationState?.GetCurrent(0)?.Animation is { } animation ? animation.Name : "";

    public static string GetAniWinName() => Consts_Common.MOTION_WIN;

    public Node? GetImage() => img_symbol?.Node;

    /// <summary>Restarts an effect object (hidden and shown again), except the scatter's loop while it already shows.</summary>
    public void OnEffectFX(Node? fx)
    {
        if (fx is null || (symbol_id == Consts_Lunavar.SYMBOL_SCATTER && fx.Name == ScatterLoopFx && fx.ActiveSelf))
        {
            return;
        }
        fx.SetActive(false);
        fx.SetActive(true);
    }

    public static void OffEffectFX(Node? fx) => fx?.SetActive(false);

    /// <summary>Scales an effect object by the fortune set's effect scale and restarts it.</summary>
    public static void OnScaleEffectFx(Node? fx)
    {
        if (fx is null)
        {
            return;
        }
        float s = SlotClientDataManager_Lunavar.GetInstance()?.Fortune_ConfigData.ScaleEffect ?? new ConfigData_Lunavar_Fortune().ScaleEffect;
        fx.LocalScale = new Vector3(s, s, 1f);
        fx.SetActive(false);
        fx.SetActive(true);
    }
}

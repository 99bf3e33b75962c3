using System.Collections;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// A mystery box laid over a result symbol (which it hides) by the reel; its reveal opens the box, shows the symbol
/// under it, and sends the box back to the pool.
/// </summary>
public sealed class Symbol_Pazmire_Mystery : Symbol_Pazmire
{
    /// <summary>The result symbol the box covers.</summary>
    public Symbol? FollowSymbol;

    public void SetFollowSymbol(Symbol symbol) => FollowSymbol = symbol;

    /// <summary>Back onto the covered symbol's place.</summary>
    public void ResetPos()
    {
        if (FollowSymbol is { } follow)
        {
            Node.LocalPosition = follow.Node.LocalPosition;
        }
    }

    /// <summary>
    /// The reveal: the box over the frame plays "win" at once; the covered symbol shows after the configured creation
    /// time; when "win" has played the box shrinks away and, a moment later, goes back to the pool. Its "win" length
    /// plus the creation time.
    /// </summary>
    public float DirectionWin()
    {
        SetSkeletonActive();
        SetDepthType(TypeDepth.OVER_FRAME);
        var config = SlotClientDataManager_Pazmire.Config;
        float w = GetAnimationDuration(Consts_Common.MOTION_WIN);
        float c = config.Mystery_SymbolCreteTime;
        base.SetAnimation(Consts_Common.MOTION_WIN, false);
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(Reveal(w, c, config.Mystery_Disable_DelayTime));
        }
        return w + c;
    }

    private IEnumerator Reveal(float w, float c, float disable)
    {
        float shown = 0f;
        if (c <= w)
        {
            yield return SlotCommonCallback.WaitForSecond(c);
            FollowSymbol?.Node.SetActive(true);
            shown = c;
        }
        yield return SlotCommonCallback.WaitForSecond(w - shown);
        if (c > w)
        {
            yield return SlotCommonCallback.WaitForSecond(c - w);
            FollowSymbol?.Node.SetActive(true);
        }
        Node.LocalScale = Vector3.Zero;
        yield return SlotCommonCallback.WaitForSecond(disable);
        Node.LocalScale = Vector3.One;
        ReleaseSymbolReset();
        Node.SetActive(false);
        FollowSymbol = null;
        SymbolPoolManager.Instance?.ReleaseSymbol(Consts_Pazmire.MYSTERY, this);
    }
}

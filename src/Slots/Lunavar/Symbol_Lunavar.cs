using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// A Lunavar reel symbol: the engine's symbol and a substitute win pulse for a symbol without a "win" animation.
/// The wilds' multiplier badges belong to the board (<see cref="SymbolMultiple"/>), over the cells.
/// </summary>
public sealed class Symbol_Lunavar : Symbol
{
    public const float TempWinAniSeconds = 2f;

    /// <summary>The substitute win of a symbol without a "win" animation: a pulse of its picture.</summary>
    public void TempWinAni()
    {
        if (img_symbol?.Node is not { ActiveInHierarchy: true } picture)
        {
            return;
        }
        picture.TweenScale(new Vector3(1.12f, 1.12f, 1f), TempWinAniSeconds / 4f).OnComplete(() => picture.TweenScale(Vector3.One, TempWinAniSeconds / 4f));
    }
}

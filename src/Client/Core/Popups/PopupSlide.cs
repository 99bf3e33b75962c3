using System.Numerics;

namespace Cardlume.Core;

/// <summary>The horizontal slide of a side popup's panel: it jumps to the start, drops any running slide and eases to the end.</summary>
public static class PopupSlide
{
    public static void MoveX(Node panel, float fromX, float toX, float seconds, Action onComplete)
    {
        panel.LocalPosition = new Vector3(fromX, panel.LocalPosition.Y, panel.LocalPosition.Z);
        Tweens.Kill(panel, false);
        panel.TweenLocalMoveX(toX, seconds).SetEase(Ease.InOutExpo).OnComplete(onComplete);
    }
}

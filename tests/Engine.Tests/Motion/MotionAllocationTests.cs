using System.Numerics;

namespace Cardlume.Engine.Tests.Motion;

public sealed class MotionAllocationTests : MotionTest
{
    [Fact]
    public void Fifty_running_tweens_step_without_allocating()
    {
        var swatch = new Swatch();
        float value = 0f;
        for (int i = 0; i < 10; i++)
        {
            var node = new Node("n" + i);
            node.TweenLocalMove(new Vector3(i, 10, 0), 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
            node.TweenScale(2f, 0.75f).SetLoops(-1, LoopType.Restart).SetEase(Ease.InOutElastic);
            node.TweenLocalRotate(new Vector3(0, 0, 90), 1f).SetRelative().SetLoops(-1, LoopType.Incremental);
            Tweens.Sequence()
                .Append(node.TweenLocalMoveY(5f, 0.25f))
                .AppendCallback(() => value += 1f)
                .Append(node.TweenLocalMoveY(0f, 0.25f))
                .SetLoops(-1);
        }
        for (int i = 0; i < 9; i++)
        {
            swatch.TweenFade(0f, 0.3f).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
        }
        Tweens.To(() => value, v => value = v, 100f, 0.4f).SetLoops(-1, LoopType.Yoyo);
        Assert.Equal(50, Tweens.ActiveCount);
        Host.Step(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(50, Tweens.ActiveCount);
    }
}

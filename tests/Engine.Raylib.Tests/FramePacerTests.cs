using Cardlume.Engine.Raylib;

namespace Cardlume.Engine.Raylib.Tests;

public class FramePacerTests
{
    private const double Period = 1.0 / 60;

    /// <summary>
    /// Runs frames on a fake clock: each frame works for its time, then sleeps what the pacer says, waking
    /// <paramref name="late"/> seconds late whenever it sleeps. Returns when each frame started.
    /// </summary>
    private static List<double> Run(FramePacer pacer, IReadOnlyList<double> work, double late)
    {
        var starts = new List<double>();
        double now = 0;
        foreach (double w in work)
        {
            starts.Add(now);
            now += w;
            double sleep = pacer.WaitAfterFrame(now);
            Assert.True(sleep >= 0);
            now += sleep > 0 ? sleep + late : 0;
        }
        return starts;
    }

    [Theory]
    [InlineData(0.002, 0.0)]
    [InlineData(0.002, 0.0004)]   // every sleep wakes 0.4 ms late
    [InlineData(0.012, 0.003)]
    public void Frames_start_a_period_apart_and_late_wakes_do_not_add_up(double work, double late)
    {
        var starts = Run(new FramePacer { FramesPerSecond = 60 }, Enumerable.Repeat(work, 600).ToList(), late);

        // From the second frame on, each starts on the same timeline, at most one wake's lateness after it.
        for (int k = 2; k < starts.Count; k++)
        {
            double due = starts[1] - late + (k - 1) * Period;
            Assert.InRange(starts[k], due - 1e-9, due + late + 1e-9);
        }
    }

    [Fact]
    public void Frames_longer_than_a_period_follow_one_another_without_sleeping()
    {
        var starts = Run(new FramePacer { FramesPerSecond = 60 }, Enumerable.Repeat(0.025, 50).ToList(), 0);

        // Past the first frame's wait, each frame starts as the one before it ends.
        for (int k = 2; k < starts.Count; k++)
        {
            Assert.Equal(0.025, starts[k] - starts[k - 1], 9);
        }
    }

    [Fact]
    public void After_a_stall_one_frame_follows_at_once_and_the_rest_are_paced_again()
    {
        var work = Enumerable.Repeat(0.002, 20).ToList();
        work[10] = 0.5;
        var starts = Run(new FramePacer { FramesPerSecond = 60 }, work, 0);

        // The frame after the stall starts as the stall ends; the ones after it a period apart, not in a burst.
        Assert.Equal(starts[10] + 0.5, starts[11], 9);
        for (int k = 12; k < starts.Count; k++)
        {
            Assert.Equal(Period, starts[k] - starts[k - 1], 9);
        }
    }

    [Fact]
    public void Without_a_target_rate_nothing_is_slept()
    {
        var pacer = new FramePacer { FramesPerSecond = 0 };
        Assert.All(new[] { 0.0, 0.001, 0.5, 0.5 }, now => Assert.Equal(0, pacer.WaitAfterFrame(now)));
    }
}

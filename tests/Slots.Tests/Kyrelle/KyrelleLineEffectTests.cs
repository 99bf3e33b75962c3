/*
 * Shows and hides a PayLineEffectTest node under the base reels and watches the effects it puts on
 * the reels' effect layer. The rig is opened with sixty pay lines in place of its usual four, so
 * that lines beyond index 49 exist. Each test lists its lines first, then switches the node on,
 * because a showing is what plays them.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Kyrelle;

namespace Cardlume.Slots.Tests.Kyrelle;

/// <summary>The developer pay-line effect test: its effects on each showing, kept in the pool or destroyed, and the lines past the last coloured one.</summary>
public sealed class KyrelleLineEffectTests : IDisposable
{
    // Sixty lines: lines 0 to 49 along row i % 3, lines 50 to 59 along row (i + 1) % 3.
    private static readonly string SixtyLines = "[" + string.Join(",", Enumerable.Range(0, 60).Select(i =>
        "[" + string.Join(",", Enumerable.Repeat(i < 50 ? i % 3 : (i + 1) % 3, 6)) + "]")) + "]";

    private readonly KyrelleRig _rig = KyrelleRig.Open(KyrelleRig.Rules.Replace(
        "[[1,1,1,1,1,1],[0,0,0,0,0,0],[2,2,2,2,2,2],[0,1,2,2,1,0]]", SixtyLines, StringComparison.Ordinal));

    public void Dispose() => _rig.Dispose();

    private PayLineEffectTest Test(bool isQueue, params int[] lines)
    {
        var test = new Node(PayLineEffectTest.NodeName, _rig.BaseReels.Node).AddComponent<PayLineEffectTest>();
        test.listPayline.AddRange(lines);
        test.isQueue = isQueue;
        // Left off so that the test's own SetActive(true) is a showing with the lines and isQueue
        // already set.
        test.Node.SetActive(false);
        return test;
    }

    [Fact]
    public void A_line_past_the_last_coloured_one_starts_on_its_own_row_and_runs_along_the_last_line()
    {
        var test = Test(true, 55, 52);
        test.Node.SetActive(true);
        _rig.Host.StepSeconds(0.15);

        var layer = _rig.BaseReels.ReelFxJackpotGO!;
        var last = _rig.States.GetPayLinePoints(49, 0)!;
        Assert.Equal([last[0].Y, last[0].Y - 6f], Enumerable.Range(0, layer.ChildCount).Select(i => layer.GetChild(i).LocalPosition.Y));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_showing_plays_the_lines_and_the_effects_go_back_to_the_pool_or_are_destroyed(bool isQueue)
    {
        var pool = SlotClientDataManager_Kyrelle.GetInstance()!;
        var config = pool.ConfigData;
        var test = Test(isQueue, 0, 1, 2);
        test.Node.SetActive(true);
        _rig.Host.StepSeconds(0.15);
        // Keeps hold of the nodes themselves, so their fate can be checked after they have left
        // the layer.
        var effects = Enumerable.Range(0, _rig.BaseReels.ReelFxJackpotGO!.ChildCount).Select(i => _rig.BaseReels.ReelFxJackpotGO.GetChild(i)).ToList();
        Assert.Equal(3, effects.Count);

        _rig.Host.StepSeconds(config.DurationPaylineEffect + config.DurationFinishedPaylineEffect + 0.2);

        Assert.Equal(0, _rig.BaseReels.ReelFxJackpotGO.ChildCount);
        Assert.Equal(isQueue ? 3 : 0, pool.queuePoolEffectPayline.Count);
        Assert.All(effects, effect => Assert.Equal(isQueue, effect.IsLive()));
        test.Node.SetActive(false);
        test.Node.SetActive(true);
        _rig.Host.StepSeconds(0.15);
        // Pooled effects return as the same nodes. Destroyed ones fail IsLive first, so their
        // Parent is not read.
        Assert.Equal(isQueue, effects.All(effect => effect.IsLive() && effect.Parent == _rig.BaseReels.ReelFxJackpotGO));
    }
}

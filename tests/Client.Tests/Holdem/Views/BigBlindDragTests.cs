/*
 * Checks how a drag of the free-bet knob becomes an amount, a position and a collider shape. Each
 * test calls SetData first, which sets the bounds, the big blind and the listener, and then makes
 * a single OnDrag. The drag is a distance from where the knob rests, not a target height.
 */
using System.Numerics;
using Cardlume.Engine;
using Cardlume.Engine.Legacy;
using Cardlume.Holdem;

namespace Cardlume.Client.Tests.Holdem.Views;

/// <summary>The Hold'em free-bet knob: amounts along its track, its ends and its collider.</summary>
public sealed class BigBlindDragTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly BigBlindDrag _knob;
    private readonly List<long> _heard = new();

    public BigBlindDragTests()
    {
        var node = Ui.Node("knob").Size(140f, 60f).With<BoxCollider>().With<BigBlindDrag>().Build();
        _knob = node.GetComponent<BigBlindDrag>()!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The track runs from -145 to 180, so 17.5 is its middle: half of 100,000 on top of 1,000
    /// gives 51,000. At 179 the share is 324/325, about 99,692, cut to 99 big blinds, hence
    /// 100,000. A big blind of zero leaves the minimum.
    /// </summary>
    public static TheoryData<long, long, long, float, long> Amounts => new()
    {
        // min, max, big blind, knob height, amount
        { 1_000, 101_000, 1_000, 17.5f, 51_000 },
        { 1_000, 101_000, 1_000, 179f, 100_000 },
        { 1_000, 101_000, 1_000, 180f, 101_000 },
        { 1_000, 101_000, 1_000, -145f, 1_000 },
        { 1_000, 100_500, 1_000, 179f, 100_000 },
        { 1_000, 100_500, 1_000, 180f, 100_500 },
        { 0, 99, 1, 179f, 0 },
        { 5, 1_000_000_000_005, 1, 179f, 5L + 996_923_076_923 }, // a share past 32 bits keeps growing
        { 5, 1_000_000_000_005, 1, 17.5f, 5L + 500_000_000_000 },
        { 1_000, 101_000, 0, 17.5f, 1_000 },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void The_knob_chooses_the_minimum_plus_whole_big_blinds_and_the_exact_maximum_only_at_the_top(
        long min, long max, long bigBlind, float y, long amount)
    {
        _knob.SetData(min, max, bigBlind, _heard.Add);

        // Subtracting the resting height turns the wanted height into a drag distance.
        _knob.OnDrag(new Vector2(0f, y - _knob.minPos.Y));

        Assert.Equal(amount, _knob.cur_coin);
        // One entry only: SetData must not report an amount itself, and the drag reports once.
        Assert.Equal([amount], _heard);
    }

    [Theory]
    [InlineData(1_000f, 180f)]
    [InlineData(-1_000f, -145f)]
    public void Dragging_past_either_end_keeps_the_knob_at_that_end_with_the_collider_down_to_the_bottom(float drag, float end)
    {
        _knob.SetData(1_000, 101_000, 1_000, null);

        _knob.OnDrag(new Vector2(0f, drag));

        Assert.Equal(end, _knob.Node.LocalPosition.Y);
        var collider = _knob.colider!;
        // The collider grows downwards from the knob. At the top the reach is 325, so its centre
        // is at -162.5 and its height is 385; at the bottom it is the plain 60.
        float reach = MathF.Truncate(MathF.Abs(BigBlindDrag.TRACK_BOTTOM - end));
        Assert.Equal(new Vector3(0f, (BigBlindDrag.TRACK_BOTTOM - end) / 2f, 0f), collider.Center);
        Assert.Equal(new Vector3(140f, reach + 60f, 1f), collider.Size);
    }
}

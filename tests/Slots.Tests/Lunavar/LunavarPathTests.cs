/*
 * Builds small paths of nodes and lets DirPath_Lunavar fly an object along them. InitObject works
 * out the spline points in Vec, SetPathGO pairs the path's points with their fixed axes, and
 * PlayDirection moves the flyer and calls OnFinishEvent at the end. A hand-over gives the path
 * another start and root for a while, and OnCallBackNextFinished brings the first root back.
 */
using System.Numerics;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>
/// The scene's path flight: inner points shifted sideways from five spline points on, per-point fixed axes (cleared
/// on a count that does not match), the flight along the path turned to face its way, and a hand-over to another
/// start target undone.
/// </summary>
public sealed class LunavarPathTests : IDisposable
{
    private readonly LunavarRig _rig = LunavarRig.Open();

    /// <summary>
    /// Points lie 30 apart with y going 0, 15, 0, so the path bends: p3 is at (90, 15). The first
    /// root is also stored as StartTargetPathRoot, to which a finished hand-over returns. The
    /// closing step lets the new components run once before a test uses them.
    /// </summary>
    private (DirPath_Lunavar Path, Node Start, Node Root, Node Flyer) MakePath(int points)
    {
        var holder = new Node("path", _rig.Manager.Node);
        var start = new Node("start", holder) { Position = new Vector3(10f, 20f, 0f) };
        var root = new Node("root", holder);
        for (int i = 0; i < points; i++)
        {
            _ = new Node("p" + i, root) { Position = new Vector3(i * 30f, (i % 2) * 15f, 0f) };
        }
        var flyer = new Node("flyer", holder);
        var path = new Node("dir", holder).AddComponent<DirPath_Lunavar>();
        path.dirGo = flyer;
        path.StartGO = start;
        path.TargetPathRoot = root;
        path.StartTargetPathRoot = root;
        _rig.Host.Step();
        return (path, start, root, flyer);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void The_inner_points_shift_sideways_only_from_five_spline_points_on(int points, bool shifted)
    {
        var (path, start, root, _) = MakePath(points);
        path.ArrayIsFixed = new IsFixed[points];
        // A DirTestPath over the same start and root gives the unshifted points to compare with,
        // one by one.
        var plain = new Node("plain", _rig.Manager.Node).AddComponent<DirTestPath>();
        plain.StartGO = start;
        plain.TargetPathRoot = root;

        path.InitObject();
        plain.InitObject();

        // The x offset is the full Delta to one side or the other, the y offset lies somewhere
        // between the two.
        Assert.Contains(path.offSetX, new[] { -path.Delta, path.Delta });
        Assert.InRange(path.offSetY, -path.Delta, path.Delta);
        var shift = new Vector3(path.offSetX, path.offSetY, 0f);
        for (int i = 0; i < path.Vec!.Length; i++)
        {
            // Two points at either end stay in place, so the flight still starts and lands where
            // it should: of five spline points index 2 moves, of seven the indices 2 to 4.
            bool inner = i >= 2 && i < path.Vec.Length - 2;
            Assert.Equal(plain.Vec![i] + (shifted && inner ? shift : Vector3.Zero), path.Vec[i]);
        }
    }

    [Fact]
    public void Each_point_takes_its_fixed_axes_and_a_count_that_does_not_match_is_cleared_to_the_points()
    {
        var (path, _, _, _) = MakePath(4);
        path.ArrayIsFixed = [new(true, false), new(false, true), new(false, false), new(true, true)];

        path.SetPathGO();

        Assert.Equal([(true, false), (false, true), (false, false), (true, true)], path.ArrayPathGO!.Select(p => (p.isFixedX, p.isFixedY)));

        // One entry against four points does not match, so the list is replaced by four entries
        // with both axes free, and the given (true, true) is dropped, not stretched.
        path.ArrayIsFixed = [new(true, true)];
        path.SetPathGO();

        Assert.Equal(new IsFixed[4], path.ArrayIsFixed);
    }

    [Fact]
    public void The_flight_follows_the_path_to_its_last_point_turned_to_face_its_way()
    {
        var (path, _, root, flyer) = MakePath(5);
        path.ArrayIsFixed = new IsFixed[5];
        // Without the sideways shift the flight follows the laid points themselves.
        path.Delta = 0f;
        path.PlayTime = 1f;
        bool finished = false;
        path.OnFinishEvent = _ => finished = true;

        path.PlayDirection();
        _rig.Host.StepSeconds(0.5);
        // The turn is read halfway through the one-second flight, while the object is still under
        // way.
        float midway = flyer.EulerAngles.Z;
        _rig.Host.StepSeconds(0.6);

        Assert.True(finished);
        Assert.True(flyer.ActiveSelf);
        Assert.Equal(path.Vec![^1], flyer.Position);
        Assert.NotEqual(0f, midway);
        // The flight must neither add points to the root nor take them away, or a second flight
        // would follow another path.
        Assert.Equal(5, root.ChildCount);
    }

    [Fact]
    public void Finishing_a_hand_over_puts_the_object_hidden_at_its_start_and_the_path_back_on_its_first_root()
    {
        var (path, _, root, flyer) = MakePath(3);
        var image = new Node("img", path.Node).AddComponent<Image>();
        var other = new Node("other", _rig.Manager.Node) { Position = new Vector3(200f, 100f, 0f) };
        var next = new Node("next", _rig.Manager.Node);
        path.ArrayImages = [image];

        path.SetStartTarget(other);
        Assert.Same(other, path.StartGO);
        Assert.True(flyer.ActiveSelf);
        // The fields of a hand-over are all filled first, so that finding them null or reset
        // afterwards shows that the finish cleared them.
        path.TargetPathRoot = next;
        path.NextTargetPathRoot = next;
        path.OnCallBackNextSetDone = () => { };
        path.TweenAlpha();
        _rig.Host.StepSeconds(DirPath_Lunavar.AlphaSeconds + 0.1);
        // The image has to be fully faded in here, or its alpha of 0 at the end would prove
        // nothing.
        Assert.Equal(1f, image.Color.A);

        // Called directly instead of through a flight, so the clean-up is tested alone.
        path.OnCallBackNextFinished();

        // The cached start is the target handed over last: the flight now starts there.
        Assert.Same(other, path.StartGO);
        Assert.Equal(other.Position, flyer.Position);
        Assert.Same(root, path.TargetPathRoot);
        // The fixed axes are reset to the first root's three points, since the other root had a
        // different count.
        Assert.Equal(new IsFixed[3], path.ArrayIsFixed);
        Assert.Null(path.OnCallBackNextSetDone);
        Assert.Null(path.NextTargetPathRoot);
        Assert.False(flyer.ActiveSelf);
        Assert.Equal(0f, image.Color.A);
    }

    public void Dispose() => _rig.Dispose();
}

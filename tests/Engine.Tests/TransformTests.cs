/*
 * Checks the arithmetic of node transforms and rects: Euler angles, world values through the
 * parent chain, reparenting, and sizes and positions derived from anchors. The tests set values on
 * small trees built by hand and read the derived ones back at once, without stepping the host, so
 * results have to be current right after a setter. Vectors that go through rotation or division
 * are compared by distance with a small tolerance. In the rect tests a node's local position is
 * its pivot's offset from the parent's pivot, which lies at the parent's centre.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests;

public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// Largest distance allowed between expected and actual. It absorbs float rounding from sines
    /// and cosines and is far below the whole units used in the cases.
    /// </summary>
    private const float Precision = 1e-4f;

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Precision, $"expected {expected}, got {actual}");
    }

    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < Precision, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Each row turns one axis by 90 degrees: about z, x goes to y; about x, y goes to z; about y,
    /// z goes to x. A flipped sign in one rotation would give the opposite axis and fail its row.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    public void Euler_angles_turn_axes_as_a_y_up_screen_expects(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        Near(new Vector3(ex, ey, ez), Vector3.Transform(new Vector3(vx, vy, vz), Rotation.Euler(x, y, z)));
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(350f, 45f, 5f)]
    [InlineData(80f, 120f, 200f)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        var node = new Node("a") { LocalEulerAngles = new Vector3(x, y, z) };
        Near(new Vector3(x, y, z), node.LocalEulerAngles);
    }

    [Fact]
    public void Euler_angles_read_back_in_zero_to_360()
    {
        // A turn of -90 is the same rotation as 270, and reading back picks the form that isn't
        // negative.
        Near(new Vector3(0f, 0f, 270f), Rotation.ToEuler(Rotation.Euler(0f, 0f, -90f)));
    }

    [Fact]
    public void World_values_follow_the_parent_chain_and_points_convert_both_ways()
    {
        var root = new Node("root") { LocalPosition = new Vector3(100, 50, 0), LocalScale = new Vector3(2, 2, 1) };
        var child = new Node("child", root) { LocalPosition = new Vector3(10, 0, 0) };
        // The rotation is set after the child is attached, so the child's world values below must
        // take in a later change to its parent.
        root.LocalRotation = Rotation.AroundZ(90f);

        // Scale comes first, then rotation, then translation: (10, 0) doubles to (20, 0), turns to
        // (0, 20) and moves by (100, 50) to (100, 70).
        Near(new Vector3(100, 70, 0), child.Position);
        Near(new Vector3(2, 2, 1), child.LossyScale);
        Near(new Vector3(0, 0, 90), child.EulerAngles);
        var point = new Vector3(3, 4, 0);
        Near(point, child.InverseTransformPoint(child.TransformPoint(point)));
        // The point is added to the child's local position before the parent applies: (13, 0)
        // becomes (26, 0), then (0, 26), then (100, 76).
        Near(new Vector3(100, 76, 0), child.TransformPoint(new Vector3(3, 0, 0)));

        child.Position = new Vector3(0, 0, 0);
        // Setting a world position runs the chain backwards: (0, 0) less (100, 50) is (-100, -50),
        // turning back by 90 gives (-50, 100), and halving gives (-25, 50).
        Near(new Vector3(-25, 50, 0), child.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_placement_or_the_local_values_as_asked(bool worldPositionStays)
    {
        var from = new Node("from") { LocalPosition = new Vector3(10, 10, 0) };
        var to = new Node("to") { LocalPosition = new Vector3(-5, 0, 0), LocalScale = new Vector3(2, 2, 2) };
        to.LocalRotation = Rotation.AroundZ(90f);
        var node = new Node("node", from) { LocalPosition = new Vector3(1, 2, 0) };

        node.SetParent(to, worldPositionStays);

        if (worldPositionStays)
        {
            // The old world position is (10, 10) + (1, 2). To hold it, the local values must
            // cancel the new parent's double scale and quarter turn.
            Near(new Vector3(11, 12, 0), node.Position);
            Near(Vector3.One, node.LossyScale);
            Near(Vector3.Zero, node.EulerAngles);
        }
        else
        {
            Near(new Vector3(1, 2, 0), node.LocalPosition);
            Near(Vector3.One, node.LocalScale);
        }
    }

    [Fact]
    public void A_stretched_rect_follows_its_parents_size_and_an_anchored_one_keeps_its_offset()
    {
        var canvas = new Node("canvas");
        canvas.Rect.SizeDelta = new Vector2(1280, 720);
        var panel = new Node("panel", canvas);
        panel.Rect.SetAnchors(Vector2.Zero, Vector2.One);
        // With anchors on opposite corners, SizeDelta is added to the parent's size, so negative
        // values shrink the panel: 1280 - 40 by 720 - 20.
        panel.Rect.SizeDelta = new Vector2(-40, -20);
        var corner = new Node("corner", panel);
        corner.Rect.SetAnchors(Vector2.One, Vector2.One);
        corner.Rect.Pivot = Vector2.One;
        corner.Rect.SizeDelta = new Vector2(100, 50);
        corner.Rect.AnchoredPosition = new Vector2(-10, -10);

        Near(new Vector2(1240, 700), panel.Rect.Size);
        // The panel's top right corner lies at (620, 350) from its centre, and the anchored offset
        // of -10 on both axes gives (610, 340).
        Near(new Vector3(610, 340, 0), corner.LocalPosition);

        canvas.Rect.SizeDelta = new Vector2(1000, 500);

        Near(new Vector2(960, 480), panel.Rect.Size);
        // Half of 960 x 480 is (480, 240), and the same offset of -10 still applies.
        Near(new Vector3(470, 230, 0), corner.LocalPosition);
        Span<Vector3> corners = stackalloc Vector3[4];
        corner.Rect.GetWorldCorners(corners);
        // Corners run clockwise from the lower left: lower left, upper left, upper right, lower
        // right. The pivot is the upper right one, so the others follow by subtracting 100 and 50.
        Near(new Vector3(370, 180, 0), corners[0]);
        Near(new Vector3(370, 230, 0), corners[1]);
        Near(new Vector3(470, 230, 0), corners[2]);
        Near(new Vector3(470, 180, 0), corners[3]);
        Assert.Equal(new Rect(370, 180, 100, 50), corner.Rect.GetWorldRect());
    }

    [Fact]
    public void Offsets_and_size_setters_agree_with_the_rect()
    {
        var parent = new Node("parent");
        parent.Rect.SizeDelta = new Vector2(200, 100);
        var node = new Node("node", parent);
        node.Rect.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        node.Rect.Pivot = new Vector2(0.5f, 0);
        node.Rect.OffsetMin = new Vector2(10, 5);
        node.Rect.OffsetMax = new Vector2(-10, 25);

        // The anchors span the parent's width at its bottom edge, so the width is 200 - 10 - 10
        // and the height is 25 - 5.
        Assert.Equal(new Vector2(180, 20), node.Rect.Size);
        // The bottom edge is 50 below the parent's centre and the rect starts 5 above it, hence
        // -45.
        Near(new Vector3(0, -45, 0), node.LocalPosition);

        node.Rect.SetWidth(100);
        Assert.Equal(new Vector2(100, 20), node.Rect.Size);
        // This rect is relative to the node's own pivot, at the middle of the bottom edge, so x
        // starts at minus half the width and y at 0.
        Assert.Equal(new Rect(-50, 0, 100, 20), node.Rect.Rect);
    }

    [Fact]
    public void Setting_the_local_position_of_a_rect_moves_its_anchored_position()
    {
        var parent = new Node("parent");
        parent.Rect.SizeDelta = new Vector2(200, 100);
        var node = new Node("node", parent);
        node.Rect.SetAnchors(Vector2.Zero, Vector2.Zero);

        node.LocalPosition = new Vector3(0, 0, 5);

        // The anchor is the parent's lower left corner, at (-100, -50) from its centre, so
        // reaching the centre takes an offset of (100, 50). The z value has no part in it.
        Near(new Vector2(100, 50), node.Rect.AnchoredPosition);
        Near(new Vector3(0, 0, 5), node.LocalPosition);
    }

    [Fact]
    public void Adding_a_rect_keeps_the_node_where_it_was()
    {
        var parent = new Node("parent");
        parent.Rect.SizeDelta = new Vector2(200, 100);
        var node = new Node("node", parent) { LocalPosition = new Vector3(30, 40, 0) };

        // Reading Rect gives the plain node its rect, so this line changes the node and must come
        // after the local position is set.
        var rect = node.Rect;

        Assert.True(node.HasRect);
        Near(new Vector3(30, 40, 0), node.LocalPosition);
        Near(new Vector2(30, 40), rect.AnchoredPosition);
    }
}

/*
 * Checks dragging, pinching, button filtering and reset in LegacyZoomInOutMoveUtil, which moves
 * and scales a base node holding a picture. ScriptedTouches supplies the fingers, and Frame runs
 * one host step before letting them settle. DragBy and Pinch build on Frame and leave their
 * fingers down, so a test that needs a new gesture must end them and run another frame. One test
 * swaps in PointerTouchSource to drive the same code by mouse and wheel.
 */
using System.Numerics;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Legacy;

namespace Cardlume.Client.Tests.Core.LegacyUI;

public sealed class LegacyZoomInOutMoveUtilTests : LegacyUITest
{
    private readonly ScriptedTouches _touches = new();
    private readonly Node _base;
    private readonly Node _child;
    private readonly LegacyZoomInOutMoveUtil _zoom;

    /// <summary>
    /// The touch source and nodes are handed over while the owner is inactive, so they are in place
    /// when it is first shown. The photo's 60 x 500 size sets the drag limits used below.
    /// </summary>
    public LegacyZoomInOutMoveUtilTests()
    {
        _base = new Node("base", RootNode);
        _child = new Node("picture", _base);
        Sprite(_child, "photo", 60f, 500f);
        var owner = new Node("zoom", RootNode);
        owner.SetActive(false);
        _zoom = owner.AddComponent<LegacyZoomInOutMoveUtil>();
        _zoom.touchSource = _touches;
        _zoom.Set(_base, _child, "UI");
        owner.SetActive(true);
        Host.Step();
    }

    /// <summary>A screen point given in toolkit units from the centre, as a window pixel.</summary>
    private static Vector2 At(float x, float y) => ScreenCentre + new Vector2(x, y);

    /// <summary>
    /// The step must come first: settling turns Began and Moved into Stationary, and the component
    /// would miss the phase.
    /// </summary>
    private void Frame()
    {
        Host.Step();
        _touches.Settle();
    }

    /// <summary>
    /// Uses two frames, since the component needs the starting point from one frame before it can
    /// measure the movement in the next.
    /// </summary>
    private void DragBy(Vector2 from, Vector2 by)
    {
        _touches.Begin(from);
        Frame();
        _touches.Move(0, from + by);
        Frame();
    }

    /// <summary>
    /// Each finger moves half the spread along the line between them, so their distance grows by
    /// exactly spread and the midpoint stays put. A negative spread closes the fingers.
    /// </summary>
    private void Pinch(Vector2 a, Vector2 b, float spread)
    {
        _touches.Begin(a);
        _touches.Begin(b);
        Frame();
        var outward = Vector2.Normalize(b - a) * (spread * 0.5f);
        _touches.Move(0, a - outward);
        _touches.Move(1, b + outward);
        Frame();
    }

    /// <summary>
    /// The limit is half the screen plus half the photo: 640 + 30 = 670 across and 360 + 250 = 610
    /// up or down. The picture can thus go no further than edge against edge.
    /// </summary>
    [Theory]
    [InlineData(60f, 40f, 60f, 40f)]
    [InlineData(800f, 0f, 670f, 0f)]
    [InlineData(-800f, 0f, -670f, 0f)]
    [InlineData(0f, 700f, 0f, 610f)]
    [InlineData(0f, -900f, 0f, -610f)]
    public void One_finger_drags_the_picture_and_it_always_keeps_touching_the_screen(float dx, float dy, float x, float y)
    {
        DragBy(At(-20f, 10f), new Vector2(dx, dy));

        Assert.Equal(new Vector3(x, y, 0f), _zoom.GetLocalPosition());
        Assert.Equal(1f, _zoom.GetScale());
    }

    [Fact]
    public void A_drag_in_steps_follows_the_finger_and_lifting_it_clears_the_touch()
    {
        _touches.Begin(At(5f, -5f));
        Frame();
        foreach (var x in new[] { 10f, 25f, 45f })
        {
            _touches.Move(0, At(x, -x));
            Frame();
        }
        Assert.Equal(new Vector3(40f, -40f, 0f), _zoom.GetLocalPosition());
        Assert.True(_zoom.beginTouch);

        _touches.End(0);
        Frame();
        Assert.False(_zoom.beginTouch);
        Assert.All(_zoom.posTouch.Cast<Vector3>(), p => Assert.Equal(Vector3.Zero, p));
    }

    /// <summary>
    /// The scale grows by spread / 1280 * 5, so 128 pixels add 0.5. The result is held between 1
    /// and 5: 1280 would give 6, and -150 about 0.41.
    /// </summary>
    [Theory]
    [InlineData(128f, 1.5f)]
    [InlineData(1280f, 5f)]
    [InlineData(-150f, 1f)]
    public void Spreading_two_fingers_zooms_by_the_share_of_the_screen_width_within_the_limits(float spread, float scale)
    {
        Pinch(At(-200f, 0f), At(200f, 0f), spread);

        Assert.Equal(scale, _zoom.GetScale(), 4);
        Assert.Equal(new Vector3(scale, scale, 1f), _base.LocalScale);
    }

    [Fact]
    public void A_pinch_zooms_about_the_point_between_the_fingers()
    {
        var pivot = new Vector3(300f, 100f, 0f);
        Pinch(At(200f, 100f), At(400f, 100f), 256f);

        Assert.Equal(2f, _zoom.GetScale(), 4);
        Assert.Equal(pivot, _zoom.GetLocalPosition());
        // The saved scale remains the one the pinch began with; the current scale becomes the
        // saved one for the next pinch.
        Assert.Equal(1f, _zoom.scaleSave);
        // The picture's origin moved away from the pivot by the zoom: twice as far as it was.
        Assert.Equal(pivot - pivot * 2f, _child.Position - RootNode.Position);
        Assert.Same(_base, _child.Parent);
    }

    /// <summary>
    /// The first pinch leaves 1 + 256 / 1280 * 5 = 2 and the second adds 0.5. Both fingers must be
    /// lifted in between so that a new pinch begins.
    /// </summary>
    [Fact]
    public void A_second_pinch_starts_from_the_scale_the_first_left()
    {
        Pinch(At(-100f, 0f), At(100f, 0f), 256f);
        _touches.End(0);
        _touches.End(1);
        Frame();

        Pinch(At(-100f, 0f), At(100f, 0f), 128f);

        Assert.Equal(2f, _zoom.scaleSave, 4);
        Assert.Equal(2.5f, _zoom.GetScale(), 4);
    }

    /// <summary>
    /// "UI" is the tag given to Set as the filter, so a collider with that tag blocks the touch,
    /// while any touch on the "Untagged" one goes through.
    /// </summary>
    [Theory]
    [InlineData("UI", false)]
    [InlineData("Untagged", true)]
    public void A_touch_beginning_on_a_filtered_button_neither_drags_nor_moves_the_pinch_pivot(string tag, bool accepted)
    {
        var button = Sprite(RootNode, "btn_close", 100f, 100f).Node;
        button.LocalPosition = new Vector3(400f, 200f, 0f);
        button.AddComponent<BoxCollider>().Tag = tag;
        Host.Step();

        DragBy(At(400f, 200f), new Vector2(-50f, 0f));
        Assert.Equal(accepted ? new Vector3(-50f, 0f, 0f) : Vector3.Zero, _zoom.GetLocalPosition());
        Assert.Equal(accepted, _zoom.beginTouch);
        _touches.End(0);
        Frame();
        // Undoes the accepted drag, so the next position comes from the pinch pivot alone.
        _base.LocalPosition = Vector3.Zero;

        // The first finger is clear of the button and the second is on it. If accepted, the base
        // moves to their midpoint, (200, 200), before any spreading.
        _touches.Begin(At(0f, 200f));
        _touches.Begin(At(400f, 200f));
        Frame();
        Assert.Equal(accepted ? new Vector3(200f, 200f, 0f) : Vector3.Zero, _zoom.GetLocalPosition());
    }

    [Fact]
    public void Showing_again_puts_the_picture_back_at_scale_one_in_the_middle()
    {
        Pinch(At(-100f, 50f), At(100f, 50f), 512f);
        Assert.NotEqual(1f, _zoom.GetScale());

        _zoom.Node.SetActive(false);
        _zoom.Node.SetActive(true);

        Assert.Equal((1f, Vector3.Zero, Vector3.Zero), (_zoom.GetScale(), _base.LocalPosition, _child.LocalPosition));
    }

    [Fact]
    public void The_screen_size_is_measured_in_toolkit_units()
    {
        // Doubling the manual height makes each pixel worth two units, so a 10-pixel drag moves
        // the base by 20. The change comes after showing, so the ratio must be measured again by
        // the time a touch begins.
        RootNode.GetComponent<UIRoot>()!.ManualHeight = 1440;
        _touches.Begin(At(-10f, 5f));
        Frame();

        Assert.Equal((2f, 2560f, 1440f), (_zoom.ratio, _zoom.legacyScreenSize_X, _zoom.legacyScreenSize_Y));
        _touches.Move(0, At(0f, 5f));
        Frame();
        Assert.Equal(20f, _zoom.GetLocalPosition().X, 4);
    }

    [Fact]
    public void On_the_desktop_the_pointer_drags_and_the_control_wheel_zooms()
    {
        var input = ScriptedInput.Install();
        _zoom.touchSource = new PointerTouchSource();

        input.Press(At(-10f, 0f));
        Host.Step();
        input.MoveTo(At(20f, 20f));
        Host.Step();
        input.Release();
        Host.Step();
        Assert.Equal(new Vector3(30f, 20f, 0f), _zoom.GetLocalPosition());

        input.MoveTo(At(30f, 20f)).KeyDown(Key.LeftControl).Wheel(4f);
        Host.Step(2);
        float zoomed = _zoom.GetScale();
        Assert.Equal(1f + 4f * PointerTouchSource.PixelsPerWheelStep / 1280f * 5f, zoomed, 4);

        // Wheel turns act as a pinch that ends after a rest; waiting a little longer than that
        // lets the next turn begin a new one.
        Host.StepSeconds(PointerTouchSource.PinchRestSeconds + 0.1);
        Assert.False(_zoom.beginTouch);
        // Ten times the earlier turn, backwards, would take the scale below 1, so it stops at the
        // lower limit.
        input.Wheel(-40f);
        Host.Step(2);
        Assert.Equal(1f, _zoom.GetScale());
    }
}

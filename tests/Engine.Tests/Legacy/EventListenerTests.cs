/*
 * Checks how scripted pointer input, given in frame pixels, becomes press, click and drag
 * callbacks on a listener, and which collider the camera's ray finds. The tests build nodes under
 * the shared root and step the host once before any input, so the nodes are set up when the
 * pointer arrives. Scripted input takes effect through the steps that follow it, so a press, move
 * or release is followed by at least one.
 */
using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.Engine.Tests.Legacy;

public sealed class EventListenerTests : LegacyTest
{
    [Theory]
    // frames held (1/60 s each), pixels moved before the release, click expected
    [InlineData(1, 0f, true)]
    [InlineData(29, 0f, true)]
    [InlineData(31, 0f, false)]
    [InlineData(45, 0f, false)]
    [InlineData(2, 15f, true)]
    [InlineData(2, 19f, true)]
    [InlineData(2, 25f, false)]
    public void Click_needs_a_release_within_half_a_second_and_twenty_pixels(int framesHeld, float moved, bool clicks)
    {
        // At 60 frames a second 29 frames are 0.48 s and 31 are 0.52 s, so the cases sit on either
        // side of the limit without touching it.
        var button = Button(RootNode, "btn", Vector2.Zero, 200f, 200f);
        var listener = UIEventListener.Get(button);
        var log = new List<string>();
        listener.OnClick = n => log.Add("click " + n.Name);
        listener.OnPress = (_, pressed) => log.Add(pressed ? "down" : "up");
        Host.Step();

        Script.Press(Centre);
        Host.Step(framesHeld);
        if (moved > 0f)
        {
            Script.MoveTo(Centre + new Vector2(moved, 0f));
            Host.Step();
        }
        Script.Release();
        Host.Step();

        var expected = clicks ? new[] { "down", "up", "click btn" } : new[] { "down", "up" };
        Assert.Equal(expected, log);
    }

    [Fact]
    public void Moving_away_and_back_is_still_no_click_and_a_release_off_the_collider_is_none()
    {
        var button = Button(RootNode, "btn", Vector2.Zero, 200f, 200f);
        int clicks = 0;
        UIEventListener.Get(button).OnClick = _ => clicks++;
        Host.Step();

        Script.Press(Centre);
        Host.Step();
        Script.MoveTo(Centre + new Vector2(60f, 0f));
        Host.Step();
        // The pointer is back where it was pressed, so the net distance is zero; the click stays
        // away because the 60 pixels travelled on the way already ruled it out.
        Script.MoveTo(Centre);
        Host.Step();
        Script.Release();
        Host.Step();

        Script.Press(Centre + new Vector2(95f, 0f));
        Host.Step();
        // The collider reaches 100 pixels from the centre, so this goes from 95 inside to 110
        // outside. The move is only 15 pixels, within the click distance, which leaves the release
        // off the collider as the reason for no click.
        Script.MoveTo(Centre + new Vector2(110f, 0f));
        Host.Step();
        Script.Release();
        Host.Step();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Drag_reports_start_deltas_and_end_and_the_camera_remembers_the_selection()
    {
        var card = Button(RootNode, "card", Vector2.Zero, 200f, 200f);
        var listener = UIEventListener.Get(card);
        var total = Vector2.Zero;
        var log = new List<string>();
        listener.OnDragStart = _ => log.Add("start");
        listener.OnDrag = (_, d) => total += d;
        listener.OnDragEnd = _ => log.Add("end");
        Host.Step();

        Drag(Centre, Centre + new Vector2(0f, 50f));

        Assert.Equal(new[] { "start", "end" }, log);
        // A lower bound instead of the full 50 pixels, so the test does not depend on how much
        // movement passes before the drag starts.
        Assert.True(total.Y > 35f, $"dragged {total.Y}");
        Assert.Same(card, UICamera.SelectedObject);
        Assert.Null(UICamera.PressedObject);
    }

    [Fact]
    public void Camera_ray_picks_the_topmost_collider_not_other_graphics()
    {
        var back = Button(RootNode, "back", Vector2.Zero, 300f, 300f);
        back.GetComponent<BoxCollider>()!.Tag = "UI";
        var front = new Node("front_sprite", RootNode);
        front.AddComponent<UISprite>().SetDimensions(400f, 400f);
        var small = Button(RootNode, "small", new Vector2(200f, 0f), 50f, 50f);
        Host.Step();

        // The front sprite also covers this point but has no collider, so the ray goes on to the
        // node behind it.
        Assert.True(UICamera.Raycast(Centre, out var hit));
        Assert.Same(back, hit.Node);
        Assert.Equal("UI", hit.Collider.Tag);
        Assert.True(UICamera.Raycast(Centre + new Vector2(200f, 0f), out hit));
        Assert.Same(small, hit.Node);
        Assert.False(UICamera.Raycast(new Vector2(10f, 10f), out _));
    }

    [Fact]
    public void A_copied_listener_starts_without_callbacks()
    {
        var button = Button(RootNode, "btn", Vector2.Zero);
        UIEventListener.Get(button).OnClick = _ => { };
        var copy = EngineObject.Instantiate(button, RootNode, false);
        Assert.Null(copy.GetComponent<UIEventListener>()!.OnClick);
    }
}

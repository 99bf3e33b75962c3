/*
 * Checks how scripted presses, releases, moves and drags turn into clicks, handler events,
 * selection and button looks. BuildButton gives most tests one button with a click counter, while
 * Recorder logs handler calls as words so that their order can be compared. Input queued on Script
 * is handled when the host steps, so tests that look at the held state step once between press and
 * release. What the user would see is read from the drawn output rather than from component
 * properties.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.UI;

public sealed class PointerEventTests : UiTest
{
    /// <summary>
    /// Takes every pointer and drag event the tests look at and appends one word for each, so
    /// Events holds them in the order of delivery.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();

        public void OnPointerDown(PointerEventData e) => Events.Add("down");

        public void OnPointerUp(PointerEventData e) => Events.Add("up");

        public void OnPointerClick(PointerEventData e) => Events.Add("click");

        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");

        public void OnPointerExit(PointerEventData e) => Events.Add("exit");

        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");

        public void OnDrag(PointerEventData e) => Events.Add("drag");

        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }

    private (Node Root, Button Button, int[] Clicks) BuildButton()
    {
        var root = Ui.Canvas("Canvas").Child(Ui.Button("btn", label: "OK").Size(200, 80)).Build();
        var button = root.Find("btn")!.GetComponent<Button>()!;
        // A one-element array lets the listener and the caller share the same counter; a plain int
        // in the returned tuple would be a copy stuck at 0.
        var clicks = new int[1];
        button.OnClick.AddListener(() => clicks[0]++);
        Host.Step();
        return (root, button, clicks);
    }

    [Fact]
    public void Click_is_delivered_on_release_over_the_same_button()
    {
        var (root, _, clicks) = BuildButton();

        Script.Press(CentreOf(root.Find("btn")!));
        Host.Step();
        // The button is still held here, so a click sent on press would already show.
        Assert.Equal(0, clicks[0]);
        Script.Release();
        Host.Step();
        Assert.Equal(1, clicks[0]);
    }

    [Fact]
    public void Release_away_from_the_pressed_button_is_no_click()
    {
        var (root, _, clicks) = BuildButton();

        Script.Press(CentreOf(root.Find("btn")!));
        Host.Step();
        // The release is given a point off the button, so press and release have different
        // targets.
        Script.Release(20, 20);
        Host.Step();

        Assert.Equal(0, clicks[0]);
    }

    /// <summary>
    /// The button can be switched off by itself or through a CanvasGroup on the root above it. In
    /// the second case button.Interactable is left alone, so IsInteractable has to take the group
    /// into account.
    /// </summary>
    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    public void Non_interactable_button_receives_no_click(string switchedOff)
    {
        var (root, button, clicks) = BuildButton();
        if (switchedOff == "button")
        {
            button.Interactable = false;
        }
        else
        {
            root.AddComponent<CanvasGroup>().Interactable = false;
        }

        Click(root.Find("btn")!);

        Assert.Equal(0, clicks[0]);
        Assert.False(button.IsInteractable());
    }

    [Fact]
    public void Colour_transition_tints_the_image_while_pressed_and_when_disabled()
    {
        var (root, button, _) = BuildButton();
        var image = root.Find("btn")!.GetComponent<Image>()!;
        Assert.Equal(Color.White, DrawnColour(image));
        Script.Press(CentreOf(root.Find("btn")!));
        Host.Step();
        // This is read one step after the press, so the full pressed colour has to be reached
        // within that step.
        Assert.Equal(ColorBlock.Default.PressedColor, DrawnColour(image));

        // Released off the button and disabled before the same step, so the disabled colour must
        // win over the pressed one.
        Script.Release(20, 20);
        button.Interactable = false;
        Host.Step();
        Assert.Equal(ColorBlock.Default.DisabledColor, DrawnColour(image));
    }

    [Fact]
    public void Sprite_transition_shows_the_pressed_sprite_while_held()
    {
        Art("btn_up", "btn_down");
        var root = Ui.Canvas("Canvas").Child(Ui.Button("btn", "btn_up").Size(200, 80).Configure<Button>(b =>
        {
            b.Transition = SelectionTransition.SpriteSwap;
            // Only a pressed sprite is given, so the other states have to show btn_up.
            b.SpriteState = new SpriteState(PressedSprite: "btn_down");
        })).Build();
        Host.Step();
        Assert.Single(Drawn.WithTexture("btn_up"));

        Script.Press(CentreOf(root.Find("btn")!));
        Host.Step();
        Assert.Single(Drawn.WithTexture("btn_down"));

        // The pointer has not moved, so btn_up must return although the button is still under it.
        Script.Release();
        Host.Step();
        Assert.Single(Drawn.WithTexture("btn_up"));
    }

    /// <summary>
    /// Finds the draw command whose bounds equal the image's world rectangle, so the colour
    /// includes the button's tint. Single throws when no command matches or when two share the same
    /// bounds.
    /// </summary>
    private static Color DrawnColour(Image image)
    {
        var bounds = image.Node.Rect.GetWorldRect();
        return Drawn.Triangles.Single(c => c.Bounds == bounds).Color;
    }

    [Fact]
    public void Events_reach_the_nearest_handler_above_the_hit_graphic()
    {
        // The face is what the pointer hits but it has no handler; the Recorder sits on its
        // parent, and the events have to climb to it.
        var root = Ui.Canvas("Canvas").Child(
            Ui.Node("card").Size(200, 200).With<Recorder>().Child(Ui.Image("face").Stretch())).Build();
        var recorder = root.Find("card")!.GetComponent<Recorder>()!;
        Host.Step();

        // Moving in first gives "enter" before the press. The click that follows must not repeat
        // it, and (10, 10) is well outside the card, which gives "exit".
        Script.MoveTo(640, 360);
        Host.Step();
        Click(root.Find("card/face")!);
        Script.MoveTo(10, 10);
        Host.Step();

        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, recorder.Events);
    }

    [Fact]
    public void Drag_sends_begin_drag_and_end_and_a_drag_on_another_handler_cancels_the_click()
    {
        var root = Ui.Canvas("Canvas").Child(
            Ui.Node("list").Size(400, 400).With<Recorder>().Child(Ui.Button("item").Size(200, 80))).Build();
        var list = root.Find("list")!.GetComponent<Recorder>()!;
        int clicks = 0;
        root.Find("list/item")!.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        Host.Step();

        var start = CentreOf(root.Find("list/item")!);
        // The drag ends 30 units above the centre of a button 80 high, so the release is still
        // over it. A click is missing only because the list took the drag.
        Drag(start, start + new Vector2(0, 30), steps: 3);

        Assert.Equal(0, clicks);
        // Three moves give three "drag" entries after "begin", so the move that starts the drag is
        // reported as a drag too. The filter drops the other pointer events, which are not under
        // test here.
        Assert.Equal(new[] { "begin", "drag", "drag", "drag", "end" }, list.Events.Where(e => e is "begin" or "drag" or "end"));
    }

    [Fact]
    public void Pressing_a_button_selects_it_and_pressing_empty_space_clears_the_selection()
    {
        var (root, _, _) = BuildButton();

        Click(root.Find("btn")!);
        Assert.Same(root.Find("btn"), EventSystem.CurrentSelected);

        ClickAt(new Vector2(20, 20));
        Assert.Null(EventSystem.CurrentSelected);
    }

    [Fact]
    public void Press_that_arrives_before_any_draw_still_hits_the_new_tree()
    {
        var root = Ui.Canvas("Canvas").Child(Ui.Button("btn").Size(200, 80)).Build();
        int clicks = 0;
        root.Find("btn")!.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);

        // There is no step between Build and this click, so hit testing must work on a tree that
        // has never been drawn. The point is the middle of the frame, where the button sits.
        ClickAt(new Vector2(640, 360));

        Assert.Equal(1, clicks);
    }
}

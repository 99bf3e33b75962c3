/*
 * Checks a vertical scroll view under dragging, wheel, inertia, elastic edges, normalised position
 * and a scrollbar. Build makes the same view for each test, varying only the movement type and
 * inertia, and ContentY reads how far it has scrolled. With 1000 units of content in a view of
 * 300, the offset runs from 0 at the top to 700 at the bottom, and most expected values follow
 * from that range. Inertia is off unless asked for, so a dragged view stays where it was released.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.UI;

public sealed class ScrollRectTests : UiTest
{
    /// <summary>
    /// The middle of the frame, which is also the middle of the view, so drags and wheel input
    /// start inside it.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>A 400 x 300 viewport with a 400 x 1000 content anchored at its top, scrolling vertically.</summary>
    private ScrollRect Build(ScrollMovementType movement, bool inertia = false)
    {
        var root = Ui.Canvas("Canvas").Child(
            Ui.Node("scroll").Size(400, 300).With<Image>().With<RectMask>().Child(
                Ui.Node("content").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 1000).Child(
                    Ui.Button("item").Anchor(0.5f, 1).Pos(0, -100).Size(300, 80)))).Build();
        // The component is added after Build because its content has to be looked up in the
        // finished tree. It is set up before the first step, so no frame runs with half of its
        // settings.
        var scroll = root.Find("scroll")!.AddComponent<ScrollRect>();
        scroll.Content = root.Find("scroll/content");
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        scroll.Inertia = inertia;
        Host.Step();
        return scroll;
    }

    private static float ContentY(ScrollRect scroll) => scroll.Content!.Rect.AnchoredPosition.Y;

    [Fact]
    public void Drag_moves_the_content_with_the_pointer()
    {
        var scroll = Build(ScrollMovementType.Clamped);

        // The pointer also moves 30 sideways; as horizontal scrolling is off, X must stay at 0.
        Drag(Centre, Centre + new Vector2(30, 200));

        Assert.Equal(200f, ContentY(scroll), 2);
        Assert.Equal(0f, scroll.Content!.Rect.AnchoredPosition.X);
    }

    /// <summary>
    /// Pulling down by 150 at the top leaves the offset at 0, and pulling up by 900 stops at 1000 -
    /// 300 = 700.
    /// </summary>
    [Theory]
    [InlineData(-150f, 0f)]
    [InlineData(900f, 700f)]
    public void Clamped_content_stops_at_its_edges(float pull, float expected)
    {
        var scroll = Build(ScrollMovementType.Clamped);

        Drag(Centre, Centre + new Vector2(0, pull), steps: 10);

        Assert.Equal(expected, ContentY(scroll), 2);
    }

    [Fact]
    public void Elastic_content_gives_past_its_edge_and_springs_back()
    {
        var scroll = Build(ScrollMovementType.Elastic);

        Script.Press(Centre);
        Host.Step();
        Script.MoveTo(Centre - new Vector2(0, 150));
        Host.Step();
        // Measured while the pointer is still held, since releasing starts the way back. The
        // pointer went 150 past the edge, and the range demands that the content follows, but by
        // less than that.
        float pulled = ContentY(scroll);
        Assert.InRange(pulled, -149f, -1f);

        Script.Release();
        Host.StepSeconds(1);
        Assert.Equal(0f, ContentY(scroll), 1);
    }

    [Fact]
    public void Inertia_keeps_the_content_moving_after_release_until_it_slows_to_a_stop()
    {
        var scroll = Build(ScrollMovementType.Elastic, inertia: true);

        Drag(Centre, Centre + new Vector2(0, 200), steps: 4);
        float released = ContentY(scroll);
        // The content was dragged upwards, so the speed left after release must point the same
        // way.
        Assert.True(scroll.Velocity.Y > 0);
        Host.Step(10);
        Assert.True(ContentY(scroll) > released);

        Host.StepSeconds(5);
        // The comparison is exact, so the speed has to end at zero and not merely become small.
        // The range below allows half a unit beyond the 700 edge.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(ContentY(scroll), 0f, 700.5f);
    }

    [Fact]
    public void Normalised_position_runs_from_top_one_to_bottom_zero_and_reports_changes()
    {
        var scroll = Build(ScrollMovementType.Clamped);
        var changes = new List<Vector2>();
        // The listener is added after Build has stepped, so changes raised during setup are not
        // counted and the single entry comes from the assignment below.
        scroll.OnValueChanged.AddListener(changes.Add);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        scroll.VerticalNormalizedPosition = 0f;
        Host.Step();

        Assert.Equal(700f, ContentY(scroll), 2);
        Assert.Equal(0f, Assert.Single(changes).Y, 3);
    }

    [Fact]
    public void Dragging_over_a_button_scrolls_and_does_not_click()
    {
        var scroll = Build(ScrollMovementType.Clamped);
        int clicks = 0;
        scroll.Content!.Find("item")!.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        // The start point is taken before the drag because the button moves with the content.
        var item = CentreOf(scroll.Content.Find("item")!);

        Drag(item, item + new Vector2(0, 100));
        // The offset is rounded because the tuples are compared exactly, without a tolerance.
        Assert.Equal((0, 100f), (clicks, MathF.Round(ContentY(scroll))));

        // A plain click must still work afterwards, so the drag may cancel only its own click.
        Click(scroll.Content.Find("item")!);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Wheel_scrolls_the_view_under_the_pointer()
    {
        var scroll = Build(ScrollMovementType.Clamped);

        Script.MoveTo(Centre).Wheel(-3);
        Host.Step(2);

        // Three notches give 60, which is 20 units each, and a negative turn moves towards the
        // bottom.
        Assert.Equal(60f, ContentY(scroll), 2);
    }

    [Fact]
    public void Scrollbar_follows_and_drives_the_view()
    {
        var scroll = Build(ScrollMovementType.Clamped);
        // BottomToTop makes a value of 1 mean the top, the same direction as the normalised
        // position.
        var bar = Ui.Node("bar").Anchors(1, 0, 1, 1).Size(20, 0).With<Image>().With<Scrollbar>(b => b.Direction = SliderDirection.BottomToTop)
            .Child(Ui.Image("handle").Stretch()).Build(scroll.Node);
        var scrollbar = bar.GetComponent<Scrollbar>()!;
        scrollbar.HandleRect = bar.Find("handle");
        scroll.VerticalScrollbar = scrollbar;
        // The scrollbar is assigned when the view is already enabled, so switching it off and on
        // runs the enabling again with the scrollbar in place.
        scroll.Enabled = false;
        scroll.Enabled = true;
        Host.Step();
        // At the top the value is 1, and the handle covers the visible share, 300 / 1000 = 0.3.
        // Setting the value to 0.5 then scrolls half of the 700 range, to 350.
        Assert.Equal((1f, 0.3f), (scrollbar.Value, scrollbar.Size));

        scrollbar.Value = 0.5f;
        Host.Step();
        Assert.Equal(350f, ContentY(scroll), 2);
    }
}

/*
 * Checks how UIScrollViewControl finds the current cell of a horizontal strip and brings a chosen
 * cell to the centre, at once or over time. Strip lays six cells at X 0 to 500, so cell i is
 * centred when the panel stands at -100 * i. Moving the panel must shift the clip offset by the
 * opposite amount, which keeps the visible window still while the content slides. The timed move
 * is a routine and needs a RoutineOwner and host steps to advance.
 */
using System.Numerics;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Legacy;

namespace Cardlume.Client.Tests.Core.LegacyUI;

public sealed class UIScrollViewControlTests : LegacyUITest
{
    /// <summary>A horizontal clipping scroll view with a grid of six 100-unit cells, the first at the panel's origin.</summary>
    private UIScrollViewControl Strip()
    {
        var node = new Node("scrollview", RootNode);
        var panel = node.AddComponent<UIPanel>();
        panel.Clipping = UIPanelClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(0f, 0f, 300f, 120f);
        node.AddComponent<UIScrollView>();
        var gridNode = new Node("grid", node);
        for (int i = 0; i < 6; i++)
        {
            Sprite(gridNode, "cell" + i, 90f, 90f);
        }
        var grid = gridNode.AddComponent<UIGrid>();
        grid.CellWidth = 100f;
        var control = node.AddComponent<UIScrollViewControl>();
        // The grid lays out its cells when it starts, so the positions are valid after this step.
        Host.Step();
        return control;
    }

    /// <summary>
    /// Moves the node without its clip offset, so GetIndex must work from the node's position.
    /// </summary>
    private static void PlacePanel(UIScrollViewControl control, float x) => control.panel!.Node.LocalPosition = new Vector3(x, 0f, 0f);

    /// <summary>
    /// The index is -X / 100, rounded: 2.5 goes to the even 2 and 3.5 to the even 4. A panel at 100
    /// gives -1, raised to 0, and -5000 gives 50, cut to the last cell, 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-240f, 2)]
    [InlineData(-250f, 2)]
    [InlineData(-350f, 4)]
    [InlineData(100f, 0)]
    [InlineData(-5000f, 5)]
    public void The_index_is_the_nearest_cell_halves_to_even_clamped_to_the_cells(float panelX, int expected)
    {
        var control = Strip();
        PlacePanel(control, panelX);

        Assert.Equal(expected, control.GetIndex());
    }

    [Fact]
    public void Centring_stops_the_spring_and_moves_the_panel_and_clip_offset_oppositely()
    {
        var control = Strip();
        var node = control.panel!.Node;
        node.LocalPosition = new Vector3(-40f, 5f, 2f);
        control.panel.ClipOffset = new Vector2(40f, 7f);
        // The spring pulls towards -500, so if it kept running the panel would leave -300 during
        // the ten steps below.
        var spring = SpringPanel.Begin(node, new Vector3(-500f, 0f, 0f), 8f);

        control.CenterOn(3);

        Assert.False(spring.Enabled);
        Assert.Equal(new Vector3(-300f, 5f, 2f), node.LocalPosition);
        Assert.Equal(new Vector2(300f, 7f), control.panel.ClipOffset);
        Assert.Equal(3, control.GetIndex());
        Host.Step(10);
        Assert.Equal(new Vector3(-300f, 5f, 2f), node.LocalPosition);
    }

    [Fact]
    public void The_move_takes_move_time_and_lands_exactly_on_the_cell()
    {
        var control = Strip();
        var node = control.panel!.Node;
        var owner = RoutineOwner.On("owner");

        owner.StartRoutine(control.OnMoveCenterOn(4));
        Host.StepSeconds(0.15);
        // Halfway through the 0.3 seconds the panel should be near -200, half of the way to -400;
        // the range leaves room for frame timing.
        Assert.InRange(node.LocalPosition.X, -240f, -160f);
        Assert.Equal(0f, node.LocalPosition.X + control.panel.ClipOffset.X, 3);

        Host.StepSeconds(0.15);
        // Compared without tolerance, because the end position must be set exactly and not left to
        // added-up steps.
        Assert.Equal(-400f, node.LocalPosition.X);
        Assert.Equal(400f, control.panel.ClipOffset.X);
        Assert.Equal(4, control.GetIndex());
        // One more frame lets the routine finish after its last move.
        Host.Step();
        Assert.Equal(0, owner.RunningRoutineCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_move_time_of_zero_or_less_leaves_the_panel_where_it_is(float moveTime)
    {
        var control = Strip();
        control.moveTime = moveTime;
        // -60 lies on no cell, so a jump to the target or a snap to the nearest cell would show.
        PlacePanel(control, -60f);

        RoutineOwner.On("owner").StartRoutine(control.OnMoveCenterOn(3));
        Host.Step(5);

        Assert.Equal(-60f, control.panel!.Node.LocalPosition.X);
        Assert.Equal(Vector2.Zero, control.panel.ClipOffset);
    }

    /// <summary>
    /// With cells, -250 would give index 2 and centring on 2 would move the panel to -200. Without
    /// them the index falls back to 0 and the panel stays.
    /// </summary>
    [Fact]
    public void An_empty_grid_gives_index_zero_and_centring_does_nothing()
    {
        var node = new Node("scrollview", RootNode);
        node.AddComponent<UIPanel>();
        node.AddComponent<UIScrollView>();
        new Node("grid", node).AddComponent<UIGrid>();
        var control = node.AddComponent<UIScrollViewControl>();
        node.LocalPosition = new Vector3(-250f, 0f, 0f);

        Assert.Equal(0, control.GetIndex());
        control.CenterOn(2);
        Assert.Equal(-250f, node.LocalPosition.X);
    }
}

/*
 * Checks which graphic CanvasSystem.Raycast returns for a point in the frame, and that EventSystem
 * reports the pointer being over UI. Graphics are stacked on the frame's centre so that the answer
 * depends on canvas order, sibling order, group settings or rotation. A first Host.Step settles
 * the tree; later changes to order, activity or groups are raycast without another step, so they
 * must take effect at once.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.UI;

public sealed class HitTestTests : UiTest
{
    /// <summary>
    /// Centre of the 1280 x 720 frame, where nodes with default anchors and no offset lie.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    [Theory]
    // Two root canvases covering the middle: the higher sorting order is on top, whatever the creation order.
    [InlineData(0, 5, "b")]
    [InlineData(5, 0, "a")]
    // Equal orders: the later one in the hierarchy is on top.
    [InlineData(3, 3, "b")]
    public void Topmost_canvas_by_sorting_order_takes_the_pointer(int orderA, int orderB, string expected)
    {
        Ui.Canvas("A", orderA).Child(Ui.Image("a").Size(200, 200)).Build();
        Ui.Canvas("B", orderB).Child(Ui.Image("b").Size(200, 200)).Build();
        Host.Step();

        Assert.Equal(expected, CanvasSystem.Raycast(Middle)?.Node.Name);
    }

    [Fact]
    public void Later_sibling_is_on_top_and_a_canvas_overriding_sorting_beats_both()
    {
        var root = Ui.Canvas("Canvas").Children(
            Ui.SubCanvas("popup", 10).Child(Ui.Image("popup_bg").Size(300, 300)),
            Ui.Image("first").Size(200, 200),
            Ui.Image("second").Size(200, 200)).Build();
        Host.Step();
        // The popup is the first child and would lie lowest by sibling order; its sorting order of
        // 10 lifts it over the root canvas.
        Assert.Equal("popup_bg", CanvasSystem.Raycast(Middle)?.Node.Name);

        // An order of -1 puts the popup below the root canvas, which has order 0, so sibling order
        // decides between the two images.
        root.Find("popup")!.GetComponent<Canvas>()!.SortingOrder = -1;
        Assert.Equal("second", CanvasSystem.Raycast(Middle)?.Node.Name);

        root.Find("second")!.SetAsFirstSibling();
        Assert.Equal("first", CanvasSystem.Raycast(Middle)?.Node.Name);
    }

    [Fact]
    public void Group_that_does_not_block_raycasts_lets_the_pointer_through()
    {
        var root = Ui.Canvas("Canvas").Children(
            Ui.Image("under").Size(200, 200),
            Ui.Node("overlay").Stretch().With<CanvasGroup>(g => g.BlocksRaycasts = false)
                .Child(Ui.Image("glass").Stretch())).Build();
        Host.Step();
        // The glass covers the whole canvas and is later in the hierarchy, so it would win if its
        // group didn't let the ray pass.
        Assert.Equal("under", CanvasSystem.Raycast(Middle)?.Node.Name);

        root.Find("overlay")!.GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
        Assert.Equal("glass", CanvasSystem.Raycast(Middle)?.Node.Name);
    }

    [Fact]
    public void Non_targets_inactive_nodes_and_misses_give_nothing()
    {
        var root = Ui.Canvas("Canvas").Children(
            Ui.Image("deco").Size(200, 200).NoRaycast(),
            Ui.Image("hidden").Size(200, 200).Active(false)).Build();
        Host.Step();

        Assert.Null(CanvasSystem.Raycast(Middle));
        root.Find("hidden")!.SetActive(true);
        Assert.Equal("hidden", CanvasSystem.Raycast(Middle)?.Node.Name);
        // The image spans x 540 to 740 and y 260 to 460, so (10, 10) lies outside it.
        Assert.Null(CanvasSystem.Raycast(new Vector2(10, 10)));
    }

    [Fact]
    public void Rotated_graphic_is_hit_inside_its_own_rect_only()
    {
        Ui.Canvas("Canvas").Child(Ui.Image("bar").Size(400, 20).Rotate(90)).Build();
        Host.Step();

        // Turned by 90 degrees, the 400 x 20 bar is 20 wide and 400 tall, reaching 200 above the
        // centre but only 10 to the side. A test against the unturned rect would swap the two
        // results.
        Assert.NotNull(CanvasSystem.Raycast(Middle + new Vector2(0, 150)));
        Assert.Null(CanvasSystem.Raycast(Middle + new Vector2(150, 0)));
    }

    [Fact]
    public void Pointer_over_UI_follows_the_pointer()
    {
        Ui.Canvas("Canvas").Child(Ui.Image("panel").Size(200, 200)).Build();
        Script.MoveTo(Middle);
        Host.Step();
        Assert.True(EventSystem.IsPointerOverUI);

        // The flag is read after a step, since the host has to take in the new pointer position
        // first.
        Script.MoveTo(10, 10);
        Host.Step();
        Assert.False(EventSystem.IsPointerOverUI);
    }
}

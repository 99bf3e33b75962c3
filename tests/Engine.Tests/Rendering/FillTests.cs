/*
 * Checks the fill statistics of a drawn frame: the area painted on the screen, the number of draw
 * calls and the texture switches between them. Each test lays out images at known places, steps
 * Host once and compares Drawn.Fill with an area worked out by hand. Area is summed draw by draw
 * after clipping, so overlaps count more than once.
 */
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Rendering;

public sealed class FillTests : UiTest
{
    private const double ScreenArea = 1280.0 * 720.0;

    public FillTests()
    {
        Art("a", "b");
    }

    private static UiNode Placed(string name, string sprite, float x, float y, float width, float height) =>
        Ui.Image(name, sprite).Anchor(0, 0).Pivot(0, 0).Pos(x, y).Size(width, height);

    [Theory]
    [InlineData(0f, 0f, 1280f, 720f, 1280.0 * 720.0)]
    // Half past the right edge: only the half on the screen counts.
    [InlineData(1080f, 0f, 400f, 400f, 200.0 * 400.0)]
    // A corner on the screen.
    [InlineData(-100f, -100f, 200f, 200f, 100.0 * 100.0)]
    // Wholly off the screen: nothing painted, nothing handed to the renderer.
    [InlineData(2000f, 0f, 100f, 100f, 0.0)]
    public void A_draw_counts_the_area_it_covers_on_the_screen(float x, float y, float width, float height, double covered)
    {
        Ui.Canvas("Canvas").Child(Placed("img", "a", x, y, width, height)).Build();
        Host.Step();

        // An image from 1080 to 1480 has only 200 units left of the edge at 1280, so it counts 200
        // by 400.
        Assert.Equal(covered, Drawn.Fill.CoveredArea, 1);
        Assert.Equal(covered / ScreenArea, Drawn.Fill.Screens, 6);
        Assert.Equal(covered > 0 ? 1 : 0, Drawn.Fill.DrawCalls);
    }

    [Fact]
    public void A_draw_inside_a_mask_counts_only_what_the_mask_lets_through()
    {
        // The image spans 50 to 350 on both axes, all round the mask at (100, 100), so exactly the
        // mask's 100 by 50 remains.
        Ui.Canvas("Canvas").Child(
            Ui.Node("mask").Anchor(0, 0).Pivot(0, 0).Pos(100, 100).Size(100, 50).With<RectMask>().Child(
                Ui.Image("img", "a").Anchor(0, 0).Pivot(0, 0).Pos(-50, -50).Size(300, 300))).Build();
        Host.Step();

        Assert.Equal(100.0 * 50.0, Drawn.Fill.CoveredArea, 1);
    }

    [Fact]
    public void Overlapping_draws_count_every_time_they_paint_and_rotated_ones_by_their_true_area()
    {
        Ui.Canvas("Canvas").Children(
            Placed("under", "a", 0, 0, 400, 400),
            Placed("over", "a", 200, 200, 400, 400),
            Ui.Image("turned", "b").Size(100, 100).Rotate(45)).Build();
        Host.Step();

        // 330000 in all: the 200 by 200 overlap is counted twice, and the turned square counts as
        // 10000, not the 20000 of its bounding box.
        Assert.Equal(2 * 400.0 * 400.0 + 100.0 * 100.0, Drawn.Fill.CoveredArea, 0);
    }

    [Theory]
    [InlineData("a,a,b", 1)]
    [InlineData("a,b,a", 2)]
    [InlineData("a,text,a", 2)]
    [InlineData("a,text,text", 1)]
    public void Texture_switches_count_each_change_from_one_draw_to_the_next(string order, int switches)
    {
        var parts = order.Split(',');
        var children = new UiNode[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            // Steps of 100 with widths of 90 keep the items from overlapping.
            children[i] = parts[i] == "text"
                ? Ui.Text("t" + i, "hello", 20).Anchor(0, 0).Pivot(0, 0).Pos(10 + 100 * i, 10).Size(90, 30)
                : Placed("i" + i, parts[i], 10 + 100 * i, 10, 90, 90);
        }
        Ui.Canvas("Canvas").Children(children).Build();
        Host.Step();

        Assert.Equal(parts.Length, Drawn.Fill.DrawCalls);
        // The first draw is no switch, and neighbouring texts share a texture, so "a,text,text"
        // gives 1.
        Assert.Equal(switches, Drawn.Fill.TextureSwitches);
    }
}

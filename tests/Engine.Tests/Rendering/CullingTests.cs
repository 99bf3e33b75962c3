/*
 * Checks which UI draws reach the renderer: images off the screen, outside a mask, clear, or
 * wholly under an opaque cover are left out, as is the empty middle of a sliced frame. Each test
 * builds a canvas through Ui, advances Host so that a frame is drawn, then reads the recorded
 * draws from Drawn by texture name or text. The constructor registers the sprites those names
 * refer to, and xUnit runs it anew for every case. Positions are in units of a 1280 by 720 screen
 * with y pointing up.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Rendering;

public sealed class CullingTests : UiTest
{
    public CullingTests()
    {
        Art("row", "under", "picture");
        // The drawing's one black rectangle fills all 64 by 64 units, so no edge or corner of this
        // sprite lets anything show through.
        Sprites.Register(new Sprite("opaque", new Texture("opaque", new VectorDrawing(64, 64).Rect(new Rect(0, 0, 64, 64), Color.Black))));
        var holed = new RgbaImage(4, 4);
        for (int i = 0; i < 16; i++)
        {
            // Index 5 is column 1, row 1 (5 % 4 and 5 / 4), so one inner pixel is clear and the
            // other fifteen are opaque. The "solid" image below differs from this one in that
            // pixel alone, so the cover tests turn on it.
            holed.SetPixel(i % 4, i / 4, new Color32(10, 20, 30, (byte)(i == 5 ? 0 : 255)));
        }
        Sprites.Register(new Sprite("holed", new Texture("holed", holed)));
        var solid = new RgbaImage(4, 4);
        for (int i = 0; i < 16; i++)
        {
            solid.SetPixel(i % 4, i / 4, new Color32(10, 20, 30, 255));
        }
        Sprites.Register(new Sprite("solid", new Texture("solid", solid)));
    }

    /// <summary>
    /// The flag says whether the picture is drawn. The names are matched again in the test's two
    /// switches, where one that is not listed falls to the default arm and is placed on the screen.
    /// </summary>
    public static TheoryData<string, bool> Placements => new()
    {
        { "on the screen", true },
        { "past the left edge", false },
        { "above the screen", false },
        { "outside its mask", false },
        { "clear", false },
        { "in a clear group", false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void What_cannot_be_seen_is_not_drawn_but_is_still_hit(string placement, bool drawn)
    {
        var image = Ui.Image("picture", "picture").Anchor(0, 0).Pivot(0, 0).Size(100, 100);
        // The image is 100 by 100 with its pivot at the lower left. At x -150 it ends at -50, and
        // at y 730 it starts above the top edge at 720. At x 300 it is on the screen but beyond
        // the 200-unit-wide mask chosen below, so only the mask can hide it.
        image = placement switch
        {
            "past the left edge" => image.Pos(-150, 300),
            "above the screen" => image.Pos(600, 730),
            "outside its mask" => image.Pos(300, 0),
            "clear" => image.Pos(600, 300).Color(1, 1, 1, 0),
            _ => image.Pos(600, 300),
        };
        var holder = Ui.Node("holder").Anchor(0, 0).Pivot(0, 0).Size(1280, 720);
        holder = placement switch
        {
            "outside its mask" => Ui.Node("holder").Anchor(0, 0).Pivot(0, 0).Pos(0, 0).Size(200, 720).With<RectMask>(),
            "in a clear group" => holder.With<CanvasGroup>(g => g.Alpha = 0f),
            _ => holder,
        };
        var root = Ui.Canvas("Canvas").Child(holder.Child(image)).Build();
        Host.Step();

        Assert.Equal(drawn, Drawn.WithTexture("picture").Any());
        if (placement is "clear" or "in a clear group")
        {
            // Invisible is not absent: the picture still takes the pointer.
            var graphic = root.Find("holder/picture")!.GetComponent<Image>()!;
            // The point (650, 350) is the centre of the picture placed at (600, 300). Dropping a
            // clear draw must not take its graphic out of the raycast.
            Assert.Same(graphic, CanvasSystem.Raycast(new Vector2(650, 350)));
        }
    }

    [Fact]
    public void A_scroll_view_draws_only_the_rows_in_its_viewport()
    {
        var rows = new UiNode[50];
        for (int i = 0; i < rows.Length; i++)
        {
            // A fixed height of 40 makes the counts below predictable: fifty rows are 2000 units
            // tall in a viewport of 200.
            rows[i] = Ui.Image("row" + i, "row").With<LayoutElement>(e => e.PreferredHeight = 40);
        }
        var root = Ui.Canvas("Canvas").Child(
            Ui.Node("list").Size(300, 200).With<Image>().With<RectMask>().Child(
                    Ui.Node("content").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 0)
                        .With<VerticalLayoutGroup>(g => g.ChildForceExpandHeight = false)
                        .With<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize)
                        .Children(rows))
                .With<ScrollRect>(s =>
                {
                    // Content is looked up by name under the list's own node, so the name has to
                    // match the child built above.
                    s.Content = s.Node.Find("content");
                    s.Horizontal = false;
                })).Build();
        Host.Step(2);

        var shown = Drawn.WithTexture("row").Count();
        // Five rows of 40 fill the 200-unit viewport exactly. A sixth is allowed for a row that
        // only touches or partly crosses an edge.
        Assert.InRange(shown, 5, 6);
        Assert.All(Drawn.WithTexture("row"), draw => Assert.True(draw.Bounds.Overlaps(draw.Clip!.Value)));

        // Zero scrolls to the bottom, so row49 must now be drawn at its own world rectangle. The
        // count must stay the same, which shows that the rows that left the viewport are dropped
        // again.
        root.Find("list")!.GetComponent<ScrollRect>()!.VerticalNormalizedPosition = 0f;
        Host.Step(2);

        var last = root.Find("list/content/row49")!.Rect.GetWorldRect();
        Assert.Contains(Drawn.WithTexture("row"), draw => draw.Bounds == last);
        Assert.InRange(Drawn.WithTexture("row").Count(), 5, 6);
    }

    /// <summary>
    /// The flag says whether the cover hides the 300 by 300 image beneath it, not whether it fills
    /// the screen. A cover one unit short of an edge still hides that image.
    /// </summary>
    public static TheoryData<string, bool> Covers => new()
    {
        { "an opaque drawing over the whole screen", true },
        { "opaque pixels over the whole screen", true },
        { "a sliced opaque drawing over the whole screen", true },
        { "a flat colour over the whole screen", true },
        { "a half-transparent colour over the whole screen", false },
        { "pixels with one clear pixel", false },
        // Not covers of the whole screen, but what lies wholly under them is hidden all the same.
        { "an opaque drawing short of the screen's edge", true },
        { "an opaque drawing over the screen inside a smaller mask", true },
        { "an opaque drawing turned a little", false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Nothing_under_an_opaque_full_screen_cover_is_drawn(string cover, bool hides)
    {
        Ui.Canvas("Scene").Child(Ui.Image("under", "under").Size(300, 300)).Build();
        // The cover inside the mask reaches 20 units past it on each side, but only the masked
        // area counts: 1260 by 700, still far larger than the image beneath. The turned cover, at
        // 1600 by 1000, would reach past the whole screen even at 2 degrees, yet it is expected to
        // hide nothing, because a rotated quad is not taken as a cover.
        var layer = cover switch
        {
            "opaque pixels over the whole screen" => Ui.Image("cover", "solid").Stretch(),
            "a sliced opaque drawing over the whole screen" => Ui.Image("cover", "opaque", ImageType.Sliced).Stretch(),
            "a flat colour over the whole screen" => Ui.Image("cover").Stretch(),
            "a half-transparent colour over the whole screen" => Ui.Image("cover").Stretch().Color(0, 0, 0, 0.5f),
            "pixels with one clear pixel" => Ui.Image("cover", "holed").Stretch(),
            "an opaque drawing short of the screen's edge" => Ui.Image("cover", "opaque").Stretch(0, 0, 1, 0),
            "an opaque drawing over the screen inside a smaller mask" =>
                Ui.Node("mask").Stretch(10, 10, 10, 10).With<RectMask>().Child(Ui.Image("cover", "opaque").Stretch(-20, -20, -20, -20)),
            "an opaque drawing turned a little" => Ui.Image("cover", "opaque").Size(1600, 1000).Rotate(2),
            _ => Ui.Image("cover", "opaque").Stretch(),
        };
        // The cover is in a different canvas from the image it hides, so this also proves that
        // hiding works across canvases. The title comes after the cover in the list and so has to
        // survive.
        Ui.Canvas("Popup", 10).Children(layer, Ui.Text("tf_title", "over the cover", 30).Size(600, 60)).Build();
        Host.Step();

        Assert.Equal(!hides, Drawn.WithTexture("under").Any());
        // The cover itself and what lies over it are drawn.
        Assert.Single(Drawn.TextsContaining("over the cover"));
    }

    [Fact]
    public void A_cover_hides_what_comes_before_it_in_its_own_canvas_too_and_nothing_after_it()
    {
        Ui.Canvas("Canvas").Children(
            Ui.Image("under", "under").Size(300, 300),
            Ui.Image("cover", "opaque").Stretch(),
            Ui.Image("picture", "picture").Size(300, 300)).Build();
        Host.Step();

        Assert.Empty(Drawn.WithTexture("under"));
        Assert.Single(Drawn.WithTexture("opaque"));
        Assert.Single(Drawn.WithTexture("picture"));
        // One full screen for the cover plus 90000 / 921600 for the picture gives 1.09765625. Had
        // the hidden image been painted as well, the sum would be about 1.195.
        Assert.Equal(1.0 + 300.0 * 300.0 / (1280.0 * 720.0), Drawn.Fill.Screens, 6);
    }

    public static TheoryData<string, int> Frames => new()
    {
        // An outline: the middle paints nothing and is left out.
        { "outline", 8 },
        // A rounded outline whose corners reach past the border into the middle's corners: kept.
        { "deep corners", 9 },
        { "filled", 9 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_clear_middle_of_a_sliced_frame_is_not_drawn(string frame, int quads)
    {
        // The slice border is 24 units. The outline starts at 1, so corners of radius 20 end their
        // curve at 21, within the border, while corners of radius 40 end it at 41, beyond it. The
        // last drawing has a half-transparent fill, so its middle does paint something.
        var drawing = frame switch
        {
            "outline" => new VectorDrawing(96, 96).RoundedRect(new Rect(1, 1, 94, 94), 20, Color.Clear, Color.White, 4),
            "deep corners" => new VectorDrawing(96, 96).RoundedRect(new Rect(1, 1, 94, 94), 40, Color.Clear, Color.White, 4),
            _ => new VectorDrawing(96, 96).RoundedRect(new Rect(1, 1, 94, 94), 20, new Color(0, 0, 0, 0.5f), Color.White, 4),
        };
        Sprites.Register(Sprite.FromDrawing("frame", drawing, new Vector4(24)));
        Ui.Canvas("Canvas").Child(Ui.Image("frame", "frame", ImageType.Sliced).Size(400, 300)).Build();
        Host.Step();

        // Each slice is a quad of two triangles, six vertices: 54 for all nine slices, 48 without
        // the middle. Assert.Single also demands that the slices arrive as one draw.
        Assert.Equal(quads * 6, Assert.Single(Drawn.WithTexture("frame")).VertexCount);
    }
}

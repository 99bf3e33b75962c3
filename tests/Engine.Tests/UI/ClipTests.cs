/*
 * Checks what reaches the renderer after clipping and group alpha are applied. Each test builds a
 * canvas, steps one frame and finds the recorded draw by its texture's name, which is why the
 * constructor registers the art first. Clip rects are recorded in frame coordinates, where the
 * canvas centre is (640, 360).
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.UI;

public sealed class ClipTests : UiTest
{
    public ClipTests()
    {
        Art("sym_3", "row", "cell", "icon");
    }

    /// <summary>A reel window (200 x 300, centred) holding a symbol with its own canvas, moved by <paramref name="symbolY"/>.</summary>
    private static Node ReelWithSymbol(float symbolY)
    {
        return Ui.Canvas("Canvas").Child(
            Ui.Node("window").Size(200, 300).Child(
                Ui.Node("reel").Stretch().Child(
                    Ui.SubCanvas("Symbol_3", 5).Size(200, 100).Pos(0, symbolY).Child(
                        Ui.Image("Image", "sym_3").Stretch())))).Build();
    }

    [Fact]
    public void Symbol_half_outside_its_clip_rect_is_drawn_with_that_clip()
    {
        var root = ReelWithSymbol(symbolY: 150);
        var image = root.Find("window/reel/Symbol_3/Image")!.GetComponent<Image>()!;
        // The window's rect in the root canvas's space, as a symbol clips itself to its grandparent.
        image.EnableRectClipping(new Rect(-100, -150, 200, 300));
        Host.Step();

        var draw = Assert.Single(Drawn.WithTexture("sym_3"));
        // The symbol's centre is at 360 + 150 = 510, so it spans y 460 to 560 while the window
        // ends at 510. Bounds keep the full size; the cut is carried by the clip.
        Assert.Equal(new Rect(540, 460, 200, 100), draw.Bounds);
        // The given rect is measured from the canvas centre: (-100, -150) + (640, 360) is (540,
        // 210).
        Assert.Equal(new Rect(540, 210, 200, 300), draw.Clip);

        // The part above the window is not hit; the part inside is.
        Assert.Null(CanvasSystem.Raycast(new Vector2(640, 530)));
        Assert.Same(image, CanvasSystem.Raycast(new Vector2(640, 490)));

        image.DisableRectClipping();
        Host.Step();
        Assert.Null(Assert.Single(Drawn.WithTexture("sym_3")).Clip);
    }

    [Fact]
    public void Rect_mask_clips_its_subtree_and_nested_masks_overlap()
    {
        var root = Ui.Canvas("Canvas").Child(
            Ui.Node("viewport").Size(400, 200).With<RectMask>().Children(
                Ui.Image("row", "row").Size(600, 50),
                Ui.Node("inner").Pos(150, 0).Size(200, 200).With<RectMask>().Child(Ui.Image("cell", "cell").Size(50, 50)))).Build();
        _ = root;
        Host.Step();

        Assert.Equal(new Rect(440, 260, 400, 200), Assert.Single(Drawn.WithTexture("row")).Clip);
        // The inner mask spans x 690 to 890 and the viewport ends at 840, so the overlap is 150
        // wide.
        Assert.Equal(new Rect(690, 260, 150, 200), Assert.Single(Drawn.WithTexture("cell")).Clip);
    }

    [Fact]
    public void Group_alpha_multiplies_and_a_renderer_colour_tints()
    {
        var root = Ui.Canvas("Canvas").Child(
            Ui.Node("panel").With<CanvasGroup>(g => g.Alpha = 0.5f).Child(Ui.Image("icon", "icon"))).Build();
        var icon = root.Find("panel/icon")!.GetComponent<Image>()!;
        icon.SetColor(new Color(0.5f, 0.5f, 0.5f, 1f));
        Host.Step();

        // The tint sets the colour channels on a white image, and the group's alpha multiplies the
        // tint's alpha: 1 * 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), Assert.Single(Drawn.WithTexture("icon")).Color);

        root.Find("panel")!.GetComponent<CanvasGroup>()!.Alpha = 0f;
        Host.Step();
        // At zero alpha no draw is issued at all, rather than a transparent one.
        Assert.Empty(Drawn.WithTexture("icon"));
    }
}

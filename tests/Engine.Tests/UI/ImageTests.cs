/*
 * Checks the triangles that images produce for the sliced and filled types, aspect, gradients,
 * placeholders and raw textures. Most tests go through Place, which puts one image at a known
 * spot, configures it and steps a frame, and then read the recorded draw through Geometry.
 * Positions are in frame coordinates with y up, so the default 200 x 100 image covers x 640 to 840
 * and y 360 to 460.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.UI;

public sealed class ImageTests : UiTest
{
    public ImageTests()
    {
        // Has to be set before a frame is drawn, because the tests read the vertices back from the
        // recorded commands.
        Drawn.KeepVertices = true;
        // A 100 x 100 sprite with a 10 pixel border all round.
        Sprites.Register(new Sprite("panel", new Texture("panel", new VectorDrawing(100, 100)), border: new Vector4(10)));
    }

    /// <summary>
    /// The pivot is the lower left corner and sits on the canvas centre, so that corner is (640,
    /// 360) at any size. Configuring before the step lets the first drawn frame show the settings.
    /// </summary>
    private Image Place(Action<Image> configure, float width = 200, float height = 100)
    {
        var root = Ui.Canvas("Canvas").Child(Ui.Image("img", "panel").Size(width, height).Pivot(0, 0).Pos(0, 0)).Build();
        var image = root.Find("img")!.GetComponent<Image>()!;
        configure(image);
        Host.Step();
        return image;
    }

    /// <summary>
    /// Fails unless exactly one draw used the panel texture, so it also checks that the image isn't
    /// split over several draws or missing.
    /// </summary>
    private static RecordingRenderer.Command Geometry() => Assert.Single(Drawn.WithTexture("panel"));

    [Fact]
    public void Sliced_keeps_the_border_and_stretches_the_middle()
    {
        Place(i => i.Type = ImageType.Sliced);

        var vertices = Geometry().Vertices!;
        // Nine cells, each of two triangles with three vertices of their own, make 54.
        Assert.Equal(9 * 6, vertices.Length);
        var xs = vertices.Select(v => v.Position.X).Distinct().Order().ToArray();
        // The border keeps its 10 units at both ends of the 200 wide image, and the middle takes
        // the remaining 180.
        Assert.Equal(new[] { 640f, 650f, 830f, 840f }, xs);
        var us = vertices.Select(v => v.Uv.X).Distinct().Order().ToArray();
        // The same border is 10 of the sprite's 100 pixels, hence 0.1 and 0.9, whatever the
        // image's size.
        Assert.Equal(new[] { 0f, 0.1f, 0.9f, 1f }, us);
    }

    [Fact]
    public void Sliced_without_centre_leaves_the_middle_out()
    {
        Place(i =>
        {
            i.Type = ImageType.Sliced;
            i.FillCenter = false;
        });

        Assert.Equal(8 * 6, Geometry().VertexCount);
    }

    /// <summary>
    /// Origin 0 is the left or bottom edge and 1 the opposite one. Half of 200 x 100 is 100 wide
    /// when horizontal and 50 high when vertical.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 640f, 360f, 740f, 460f)]
    [InlineData(FillMethod.Horizontal, 1, 740f, 360f, 840f, 460f)]
    [InlineData(FillMethod.Vertical, 0, 640f, 360f, 840f, 410f)]
    [InlineData(FillMethod.Vertical, 1, 640f, 410f, 840f, 460f)]
    public void Linear_fill_shows_that_share_from_its_origin(FillMethod method, int origin, float x0, float y0, float x1, float y1)
    {
        Place(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = method;
            i.FillOrigin = origin;
            i.FillAmount = 0.5f;
        });

        Assert.Equal(Rect.FromMinMax(new Vector2(x0, y0), new Vector2(x1, y1)), Geometry().Bounds);
    }

    [Theory]
    // Radial 360 from the bottom, clockwise: a quarter is the lower-left quarter of the rect.
    [InlineData(FillMethod.Radial360, 0, true, 0.25f, 640f, 360f, 740f, 410f)]
    // Counter-clockwise from the bottom, a quarter is the lower-right quarter.
    [InlineData(FillMethod.Radial360, 0, false, 0.25f, 740f, 360f, 840f, 410f)]
    // From the top, clockwise: the upper-right quarter.
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 740f, 410f, 840f, 460f)]
    // Radial 180 from the bottom edge, half of it: the left half.
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, 640f, 360f, 740f, 460f)]
    // Radial 90 from the lower-left corner, all of it: the whole rect.
    [InlineData(FillMethod.Radial90, 0, true, 1f, 640f, 360f, 840f, 460f)]
    public void Radial_fill_sweeps_from_its_origin(FillMethod method, int origin, bool clockwise, float amount, float x0, float y0, float x1, float y1)
    {
        Place(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = method;
            i.FillOrigin = origin;
            i.FillClockwise = clockwise;
            i.FillAmount = amount;
        });

        var bounds = Geometry().Bounds;
        var expected = Rect.FromMinMax(new Vector2(x0, y0), new Vector2(x1, y1));
        // Edges are compared to two decimals, since points on a sweep can carry rounding from the
        // angle.
        Assert.Equal(expected.X, bounds.X, 2);
        Assert.Equal(expected.Y, bounds.Y, 2);
        Assert.Equal(expected.XMax, bounds.XMax, 2);
        Assert.Equal(expected.YMax, bounds.YMax, 2);
    }

    [Fact]
    public void Radial_fill_area_follows_the_amount_and_zero_draws_nothing()
    {
        var image = Place(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
            i.FillAmount = 0.75f;
        }, width: 100, height: 100);

        // The sweep is by angle; at three quarters of a turn the square is three quarters covered.
        Assert.Equal(0.75f * 100 * 100, Area(Geometry().Vertices!), 1);

        image.FillAmount = 0f;
        Host.Step();
        // With nothing to fill there is no draw command, not one with zero vertices.
        Assert.Empty(Drawn.WithTexture("panel"));
    }

    [Fact]
    public void Preserve_aspect_and_native_size_follow_the_sprite()
    {
        var image = Place(i => i.PreserveAspect = true);
        // A square sprite in a 200 x 100 rect with its pivot at the lower-left: 100 x 100 at the left.
        Assert.Equal(new Rect(640, 360, 100, 100), Geometry().Bounds);

        // Replaces the 200 x 100 size set by Place with the sprite's own size.
        image.SetNativeSize();
        Assert.Equal(new Vector2(100, 100), image.Node.Rect.Size);
    }

    [Fact]
    public void Four_corner_gradient_colours_the_corners()
    {
        var red = Color.Red;
        var blue = Color.Blue;
        // The colours go in the order top left, top right, bottom left, bottom right, and the
        // lookup below reads the corners in that order.
        Place(i => i.Gradient = new VertexGradient(red, blue, Color.White, Color.Black));

        var vertices = Geometry().Vertices!;
        // Exact comparison works because the corners are whole numbers. First throws if no vertex
        // lies there, so a moved corner fails the test as well.
        Color At(float x, float y) => vertices.First(v => v.Position == new Vector2(x, y)).Color;
        Assert.Equal((red, blue, Color.White, Color.Black), (At(640, 460), At(840, 460), At(640, 360), At(840, 360)));
    }

    [Fact]
    public void Unknown_sprite_name_shows_the_placeholder()
    {
        var image = Place(i => i.SpriteName = "no_such_art");

        Assert.True(image.Sprite!.IsPlaceholder);
        // The placeholder's texture carries the missing name, so Geometry, which looks for panel,
        // can't be used here.
        Assert.Single(Drawn.WithTexture("placeholder:no_such_art"));
    }

    [Fact]
    public void Raw_image_maps_its_uv_rect()
    {
        var texture = new Texture("photo", new VectorDrawing(64, 64));
        var root = Ui.Canvas("Canvas").Child(Ui.Node("photo").Size(100, 100).With<RawImage>(r =>
        {
            r.Texture = texture;
            r.UvRect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        })).Build();
        _ = root;
        Host.Step();

        var uvs = Assert.Single(Drawn.WithTexture("photo")).Vertices!.Select(v => v.Uv).ToArray();
        Assert.Equal(0.5f, uvs.Min(u => u.X));
        Assert.Equal(1f, uvs.Max(u => u.X));
        // The rect counts y from the bottom and vertex coordinates count from the top, so 0 to 0.5
        // becomes 1 to 0.5. The x range of 0.5 to 1 is unchanged.
        Assert.Equal(0.5f, uvs.Min(u => u.Y));
        Assert.Equal(1f, uvs.Max(u => u.Y));
    }

    /// <summary>
    /// Sums half the absolute cross product of two edges per triangle, so winding doesn't matter.
    /// Overlapping triangles would count twice, which lets the fill test notice them. The length
    /// must be a multiple of three, and an empty array gives 0.
    /// </summary>
    private static float Area(Vertex[] triangles)
    {
        float area = 0;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var a = triangles[i].Position;
            var b = triangles[i + 1].Position;
            var c = triangles[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }
}

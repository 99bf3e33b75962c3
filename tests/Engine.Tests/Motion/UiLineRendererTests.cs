/*
 * Checks the mesh that UiLineRenderer builds from a list of points, and the draw it leads to on a
 * canvas. The mesh tests get a line from the Line helper, call PopulateMesh directly and compare
 * vertex positions. The canvas test steps a frame instead and reads what the recording renderer
 * kept.
 */
using System.Numerics;

namespace Cardlume.Engine.Tests.Motion;

public sealed class UiLineRendererTests : MotionTest
{
    [Fact]
    public void A_joined_line_is_one_strip_as_thick_as_set_mitred_at_its_corners()
    {
        var line = Line(LineMode.Joined, 4f, new Vector2(0, 0), new Vector2(100, 0), new Vector2(100, 100));
        var mesh = new UiMesh();

        line.PopulateMesh(mesh);

        // Two segments at six vertices each. With half the thickness being 2, the edges y = 2 and
        // x = 98 meet at the inner corner (98, 2), and y = -2 and x = 102 at the outer corner
        // (102, -2).
        Assert.Equal(2 * 6, mesh.Count);
        var points = mesh.Vertices.ToArray().Select(v => v.Position).ToArray();
        Near(points, new Vector2(0, 2));
        Near(points, new Vector2(0, -2));
        Near(points, new Vector2(98, 2));
        Near(points, new Vector2(102, -2));
        Near(points, new Vector2(102, 100));
    }

    [Fact]
    public void Segments_join_points_in_pairs_and_leave_an_odd_point_out()
    {
        var line = Line(LineMode.Segments, 2f, new Vector2(0, 0), new Vector2(10, 0), new Vector2(0, 20), new Vector2(10, 20), new Vector2(50, 50));
        var mesh = new UiMesh();

        line.PopulateMesh(mesh);

        Assert.Equal(2 * 6, mesh.Count);
        // The unpaired point's Y of 50 would fall outside this range, which is 0 to 20 widened by
        // half the thickness.
        Assert.All(mesh.Vertices.ToArray(), v => Assert.InRange(v.Position.Y, -1f, 21f));
    }

    [Fact]
    public void On_a_canvas_the_line_is_drawn_in_its_colour_untextured()
    {
        var canvas = Ui.Canvas("Canvas").Build();
        var line = new Node("line", canvas).AddComponent<UiLineRenderer>();
        line.SetPoints(new[] { new Vector2(-50, 0), new Vector2(50, 0) });
        line.Thickness = 10f;
        line.Color = Color.Red;
        var recorder = (RecordingRenderer)Graphics.Renderer;

        Host.Step();

        var draw = Assert.Single(recorder.Commands);
        Assert.Null(draw.Texture);
        Assert.Equal(Color.Red, draw.Color);
        // Centred on (640, 360): 640 - 50 = 590 and 360 - 5 = 355.
        Assert.Equal(new Rect(590, 355, 100, 10), draw.Bounds);
    }

    /// <summary>
    /// Searches by distance, so neither vertex order nor rounding matters.
    /// </summary>
    private static void Near(Vector2[] points, Vector2 expected) =>
        Assert.Contains(points, p => Vector2.Distance(p, expected) < 1e-3f);

    private static UiLineRenderer Line(LineMode mode, float thickness, params Vector2[] points)
    {
        var line = new Node("line").AddComponent<UiLineRenderer>();
        line.Mode = mode;
        line.Thickness = thickness;
        line.SetPoints(points);
        return line;
    }
}

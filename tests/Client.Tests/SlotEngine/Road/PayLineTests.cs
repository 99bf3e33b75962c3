/*
 * Draws pay lines and win boxes over the reels of an opened test machine and checks the geometry,
 * colour and alpha that the renderers end up with. Open supplies the rig, the line manager and the
 * middle symbol of each reel, and sets in the shared client data whether boxes are used, which
 * decides between one joined line and separate segments. Drawn lines and boxes are kept in the
 * manager's dictionaries, where the tests look them up after each draw. The last test checks the
 * segment intersection on its own, without a machine.
 */
using System.Numerics;
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The pay lines and win boxes over the test machine's reels.</summary>
public sealed class PayLineTests : HostTest
{
    private (SlotTestRig Rig, SlotPayLineManager Lines, List<Symbol> Middle) Open(bool boxes)
    {
        var rig = SlotTestRig.Open(Host);
        var data = SlotClientDataManager.Get();
        // This must be set before anything is drawn, because DrawPayLine picks its line mode by
        // it.
        data.isUseAllWinBoxLine = boxes;
        var machine = rig.Manager.GetReelMachine!;
        var middle = new List<Symbol> { machine.GetSymbolTrim(0, 1)!, machine.GetSymbolTrim(1, 1)!, machine.GetSymbolTrim(2, 1)! };
        return (rig, SlotPayLineManager.Instance!, middle);
    }

    [Fact]
    public void Without_boxes_a_line_is_one_joined_line_from_the_left_edge_through_every_cell_centre_to_the_right_edge()
    {
        var (_, lines, middle) = Open(boxes: false);
        lines.DrawPayLine(0, middle, 1f, true);
        var line = lines.dicPayLine[0];
        Assert.Equal(LineMode.Joined, line.Renderer.Mode);
        var points = line.Renderer.Points;
        Assert.Equal(4, points.Count);
        float half = SlotClientDataManager.Get().symbolWidth / 2;
        Assert.Equal(half, points[0].X, 1f);
        Assert.Equal(0f, points[0].Y, 1f);
        Assert.Equal(0f, points[3].Y, 1f);
        Assert.True(points[3].X > points[2].X);
        Assert.Equal("PayLine_0", line.Node.Name);
    }

    [Fact]
    public void With_boxes_no_piece_of_the_line_lies_inside_a_winning_box_and_the_cells_without_a_win_are_crossed_uncut()
    {
        var (_, lines, middle) = Open(boxes: true);
        // Only the first two reels win, which leaves the third cell without a box for the line to
        // cross.
        var two = middle.Take(2).ToList();
        lines.DrawPayLine(0, two, 1f, true);
        var line = lines.dicPayLine[0];
        Assert.Equal(LineMode.Segments, line.Renderer.Mode);
        var origin = line.Node.LocalPosition;
        float hw = lines.symbolHalfWidth;
        float hh = lines.symbolHalfHeight;
        // A converted symbol position lies half a symbol's height above the cell's centre, hence
        // the subtraction.
        var centres = two.Select(s => SlotPayLineManager.ConvertSymbolPoint(lines.rectLine!, SlotPayLineManager.SymbolPosition(s)) - new Vector2(0f, hh)).ToList();
        // Adding the node's position brings the points into the same space as the centres; without
        // it the comparison below would be between different origins.
        var points = line.Renderer.Points.Select(p => p + new Vector2(origin.X, origin.Y)).ToList();
        Assert.Equal(8, points.Count);
        // In segment mode the points are read in pairs, so eight points are four pieces: 0-1, 2-3,
        // 4-5 and 6-7.
        for (int i = 0; i + 1 < points.Count; i += 2)
        {
            var mid = (points[i] + points[i + 1]) / 2f;
            foreach (var c in centres)
            {
                // Each piece is judged by its midpoint. The margin of 0.5 lets a piece that only
                // touches a box's border pass.
                bool inside = MathF.Abs(mid.X - c.X) < hw - 0.5f && MathF.Abs(mid.Y - c.Y) < hh - 0.5f;
                Assert.False(inside, $"piece {i / 2} lies inside a box");
            }
        }
        // The first cell wins and its box begins at the left edge, so the piece leading up to it
        // has no length, but its two points are still there.
        Assert.Equal(0f, Vector2.Distance(points[0], points[1]), 0.5f);
        // The third reel did not win: the piece into its cell runs to its centre.
        var third = SlotPayLineManager.ConvertSymbolPoint(lines.rectLine!, SlotPayLineManager.SymbolPosition(middle[2])) - new Vector2(0f, hh);
        Assert.Equal(third.X, points[5].X, 0.5f);
    }

    [Fact]
    public void A_scatter_win_draws_no_line_and_an_unknown_line_draws_nothing()
    {
        var (rig, lines, middle) = Open(boxes: false);
        var scatter = rig.Manager.GetReelMachine!.GetSymbolTrim(0, 0)!;
        scatter.symbol_id = SlotClientDataManager.Get().scatterId;
        lines.DrawPayLine(1, new List<Symbol> { scatter }, 1f, true);
        lines.DrawPayLine(7, middle, 1f, true);
        Assert.Empty(lines.dicPayLine);
        // The dictionary alone would not show a node that was created and then left under the
        // line's parent, so the children are counted too.
        Assert.Equal(0, lines.rectLine!.ChildCount);
    }

    [Fact]
    public void Line_39_has_the_colour_of_line_20_and_a_box_takes_the_colour_of_the_line_that_drew_it_last()
    {
        var (_, lines, middle) = Open(boxes: true);
        Assert.Equal(lines.ColorOf(20), lines.ColorOf(39));
        lines.DrawBoxLine(middle[0], 0, 0, 2, 1f, true);
        lines.DrawBoxLine(middle[0], 3, 0, 2, 1f, true);
        var box = Assert.Single(lines.dicBoxLine.Values);
        Assert.Equal("BoxLine_0_2", box.Node.Name);
        var colour = lines.ColorOf(3);
        // Only red, green and blue are compared, so the box's alpha has no influence on the
        // result.
        Assert.Equal(new Vector3(colour.R, colour.G, colour.B), new Vector3(box.Renderer.Color.R, box.Renderer.Color.G, box.Renderer.Color.B));
        Assert.Equal(5, box.Renderer.Points.Count);
    }

    [Fact]
    public void A_line_fades_in_holds_and_fades_out_within_its_time_and_a_second_draw_starts_the_fade_again()
    {
        var (_, lines, middle) = Open(boxes: false);
        lines.DrawPayLine(0, middle, 1f, true);
        var line = lines.dicPayLine[0];
        Host.StepSeconds(0.4);
        Assert.True(line.Renderer.Color.A > 0.9f);
        // Drawn again while fully shown: one frame later the alpha must be near zero, which proves
        // that the fade restarted and did not carry on from where it was.
        lines.DrawPayLine(0, middle, 1f, true);
        Host.Step();
        Assert.True(line.Renderer.Color.A < 0.2f);
        // Shown, held and hidden over 0.4 of the time each (the client data's ratios).
        Host.StepSeconds(1.3);
        Assert.False(line.Node.ActiveSelf);
        // A finished line is only switched off and stays in the dictionary for the next draw;
        // ClearLines is what removes it.
        Assert.Same(line, lines.dicPayLine[0]);
        lines.ClearLines();
        Assert.Empty(lines.dicPayLine);
    }

    /// <summary>
    /// The first pair crosses at (5,0). The second is parallel. In the third the endless lines
    /// would meet at (20,0), but the first segment ends at x = 10, so there is no crossing.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2> Crossings => new()
    {
        { new(0, 0), new(10, 0), new(5, -5), new(5, 5), new(5, 0) },
        { new(0, 0), new(10, 0), new(0, 5), new(10, 5), Vector2.Zero },
        { new(0, 0), new(10, 0), new(20, -5), new(20, 5), Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void Two_segments_cross_where_they_meet_and_give_the_zero_vector_when_they_do_not(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2, Vector2 expected)
    {
        Assert.Equal(expected, SlotPayLineManager.getIntersectPoint(a1, a2, b1, b2));
    }
}

/*
 * Checks which link FindLinkAt reports for a point, using points taken from the drawn text so that
 * the answer has to agree with what is on screen. Label builds the text and steps the host once,
 * and CentreOfDrawn then finds a piece in the drawn output. The cases cover plain stretches,
 * wrapped lines, truncated lines and cloned labels.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.UI;

/// <summary>Link stretches in rich text and the link under a point.</summary>
public sealed class TextLinkTests : UiTest
{
    // A label under a moved and scaled parent, so that points go through the node's transform.
    private Text Label(string content, float width = 600, float height = 300, VerticalWrapMode vertical = VerticalWrapMode.Overflow)
    {
        var root = Ui.Canvas("Canvas").Child(
            Ui.Node("panel").Pos(-100, 50).Scale(1.5f).Child(
                Ui.Text("label", content, 20, TextAnchor.UpperLeft).Size(width, height))).Build();
        var text = root.Find("panel/label")!.GetComponent<Text>()!;
        // Set before the first step, so the first layout already uses the wanted overflow mode.
        text.VerticalOverflow = vertical;
        Host.Step();
        return text;
    }

    /// <summary>
    /// The piece must match exactly, spaces included, and be drawn once; otherwise Single throws.
    /// </summary>
    private static Vector2 CentreOfDrawn(string piece) => Drawn.Texts.Single(t => t.Text == piece).Bounds.Center;

    [Fact]
    public void Each_stretch_answers_its_own_link_and_text_outside_links_answers_none()
    {
        // One link id is quoted and the other is not, and a colour tag is nested inside the
        // second. A link boundary splits the drawn text even where the style stays the same, hence
        // five pieces.
        var text = Label("Read the <link=\"terms\">terms</link> and <link=privacy><color=#4080ff>policy</color></link>.");

        Assert.Equal("Read the terms and policy.", text.PlainText);
        Assert.Equal(["Read the ", "terms", " and ", "policy", "."], Drawn.Texts.Select(t => t.Text));
        Assert.Equal("terms", text.FindLinkAt(CentreOfDrawn("terms")));
        Assert.Equal("privacy", text.FindLinkAt(CentreOfDrawn("policy")));
        Assert.Null(text.FindLinkAt(CentreOfDrawn("Read the ")));
        Assert.Null(text.FindLinkAt(CentreOfDrawn(" and ")));
        var terms = Drawn.Texts.Single(t => t.Text == "terms").Bounds;
        // The first point is 5 units above the line. The second is 400 to the left, beyond the
        // label's edge, as only nine characters, 9 * 10 * 1.5 = 135 units, come before the link.
        Assert.Null(text.FindLinkAt(new Vector2(terms.Center.X, terms.YMax + 5)));
        Assert.Null(text.FindLinkAt(new Vector2(terms.X - 400, terms.Center.Y)));
    }

    [Fact]
    public void A_link_wrapped_over_two_lines_answers_on_both()
    {
        // A width of 60 holds six characters of 10 units, so the text breaks inside the link,
        // after "x aaaa". The parent's scale does not change where lines break.
        var text = Label("x <link=a>aaaa bbbb</link> y", width: 60);

        Assert.Equal(["x aaaa", "bbbb y"], DrawnLines());
        Assert.Equal("a", text.FindLinkAt(CentreOfDrawn("aaaa")));
        Assert.Equal("a", text.FindLinkAt(CentreOfDrawn("bbbb")));
        Assert.Null(text.FindLinkAt(CentreOfDrawn(" y")));
    }

    [Fact]
    public void A_link_on_a_line_cut_off_by_truncation_answers_none()
    {
        var text = Label("top<br><link=gone>hidden</link>", height: 24, vertical: VerticalWrapMode.Truncate);
        Assert.Equal(["top"], Drawn.Texts.Select(t => t.Text));

        // Overflow is switched on for one step only to learn where the hidden line would be drawn.
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        Host.Step();
        var hidden = CentreOfDrawn("hidden");
        // No step follows, so FindLinkAt must answer by the current setting and not by the last
        // drawn frame.
        text.VerticalOverflow = VerticalWrapMode.Truncate;

        Assert.Null(text.FindLinkAt(hidden));
    }

    [Fact]
    public void A_clone_keeps_its_own_links()
    {
        var text = Label("<link=one>one</link>");
        // The copy shares the parent and so lies exactly over the source, and both show "one". A
        // single point therefore tests both, and only the link ids can tell them apart.
        var copy = Node.Instantiate(text.Node, text.Node.Parent).GetComponent<Text>()!;

        copy.Content = "<link=two>one</link>";
        Host.Step();

        var rect = text.Node.Rect.GetWorldRect();
        // Ten units in from the upper left corner falls inside the first character, which is 15 by
        // 36 at the parent's scale of 1.5.
        var centre = new Vector2(rect.X + 10, rect.YMax - 10);
        Assert.Equal("one", text.FindLinkAt(centre));
        Assert.Equal("two", copy.FindLinkAt(centre));
    }

    // The drawn pieces joined line by line, top first.
    private static string[] DrawnLines() =>
        Drawn.Texts.GroupBy(t => t.Bounds.Y).Select(line => string.Concat(line.Select(t => t.Text))).ToArray();
}

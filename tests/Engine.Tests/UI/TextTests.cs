/*
 * Checks how a label's content becomes drawn pieces: rich text tags, line breaks, wrapping,
 * alignment, rotation, gradient and shadow. Label builds an upper-left aligned text, sets its wrap
 * mode and steps the host, after which the tests read Drawn.Texts, where each run of one style on
 * one line is a separate piece. Pieces reduces those to the values that tags can change. The
 * expected sizes rest on fixed character widths, 10 units per Latin character and 24 per line at
 * size 20, so a change to those metrics moves most of the numbers.
 */
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.UI;

public sealed class TextTests : UiTest
{
    /// <summary>
    /// The wrap mode is set before the step, so the first layout uses it. The defaults are wide
    /// enough to keep short texts on one line.
    /// </summary>
    private Text Label(string content, float width = 600, float fontSize = 20, HorizontalWrapMode wrap = HorizontalWrapMode.Wrap)
    {
        var root = Ui.Canvas("Canvas").Child(Ui.Text("label", content, fontSize, TextAnchor.UpperLeft).Size(width, 300)).Build();
        var text = root.Find("label")!.GetComponent<Text>()!;
        text.HorizontalOverflow = wrap;
        Host.Step();
        return text;
    }

    /// <summary>
    /// Turns each drawn piece into a tuple, so that whole lists can be compared by value and in
    /// drawing order.
    /// </summary>
    private static (string Text, Color Color, float Size, bool Bold, bool Italic)[] Pieces() =>
        Drawn.Texts.Select(c => (c.Text!, c.Color, c.FontSize, c.Bold, c.Italic)).ToArray();

    /// <summary>
    /// Text is drawn upright; under a turned node (a wheel's segment) the drawn piece stays centred where the
    /// node's middle is, at any angle, instead of hanging off the turned rect's corner.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(37f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(250f)]
    public void A_turned_centred_label_is_drawn_on_its_nodes_middle(float degrees)
    {
        var root = Ui.Canvas("Canvas").Child(Ui.Node("segment").Pos(120f, -40f).Size(10f, 10f)).Build();
        var segment = root.Find("segment")!;
        segment.LocalRotation = Rotation.AroundZ(degrees);
        // The tile sits 150 units out along the segment's own Y axis, so turning the segment
        // changes both where the tile is and how it is turned.
        var tile = new Node("tile", segment) { LocalPosition = new System.Numerics.Vector3(0f, 150f, 0f) };
        tile.Rect.SizeDelta = new System.Numerics.Vector2(80f, 36f);
        var text = tile.AddComponent<Text>();
        text.FontSize = 22;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Content = "12";
        Host.Step();

        // The tile's origin carried into world space gives the expected centre, independent of how
        // the text is laid out.
        var middle = System.Numerics.Vector3.Transform(System.Numerics.Vector3.Zero, tile.LocalToWorld);
        var drawn = Assert.Single(Drawn.Texts).Bounds.Center;
        // The distance may be up to one unit, which leaves room for rounding at the odd angles.
        Assert.True(System.Numerics.Vector2.Distance(drawn, new System.Numerics.Vector2(middle.X, middle.Y)) < 1f,
            $"turned {degrees}: drawn at {drawn}, the node's middle at {middle}");
    }

    [Fact]
    public void Colour_tags_colour_their_stretch_and_the_rest_keeps_the_label_colour()
    {
        // The first tag has six digits and stays opaque. The second uses the short form without a
        // name, and its last two digits are alpha: hex 80 is 128. Both are closed by the same end
        // tag.
        Label("Win <color=#ff0000>1,000</color> and <#00ff0080>more</color>!");

        Assert.Equal(
            new[]
            {
                ("Win ", Color.White),
                ("1,000", Color.FromRgba32(255, 0, 0)),
                (" and ", Color.White),
                ("more", Color.FromRgba32(0, 255, 0, 128)),
                ("!", Color.White),
            },
            Pieces().Select(p => (p.Text, p.Color)));
    }

    [Fact]
    public void Size_bold_and_italic_tags_style_their_stretch()
    {
        // Nested tags add up, so C is both size 40 and bold. After the closing tags, d is back at
        // the label's size of 20.
        Label("a<size=40>B<b>C</b></size><i>d</i>");

        Assert.Equal(
            new[] { ("a", 20f, false, false), ("B", 40f, false, false), ("C", 40f, true, false), ("d", 20f, false, true) },
            Pieces().Select(p => (p.Text, p.Size, p.Bold, p.Italic)));
    }

    [Theory]
    [InlineData("one<br>two", new[] { "one", "two" })]
    [InlineData("one\ntwo<br/>three", new[] { "one", "two", "three" })]
    public void Line_breaks_start_new_lines_downwards(string content, string[] lines)
    {
        Label(content);

        var texts = Drawn.Texts.ToArray();
        Assert.Equal(lines, texts.Select(t => t.Text));
        for (int i = 1; i < texts.Length; i++)
        {
            // World Y grows upwards, so each later line must have a smaller Y, while all start at
            // the same X.
            Assert.True(texts[i].Bounds.Y < texts[i - 1].Bounds.Y);
            Assert.Equal(texts[0].Bounds.X, texts[i].Bounds.X);
        }
    }

    /// <summary>
    /// A tag that is unknown or has a bad value stays visible as typed. The closing tag of a known
    /// name is still removed, which is why "&lt;/color&gt;" and "&lt;/link&gt;" are missing from
    /// the result while "&lt;/u&gt;" remains.
    /// </summary>
    [Theory]
    [InlineData("<u>under</u>", "<u>under</u>")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x")]
    [InlineData("<size=big>x", "<size=big>x")]
    [InlineData("<link=>x</link>", "<link=>x")]
    public void Unknown_or_malformed_tags_show_as_text(string content, string shown)
    {
        var text = Label(content);

        // The pieces are joined first, because the test is about the visible characters and not
        // about where they are split.
        Assert.Equal(shown, string.Concat(Drawn.Texts.Select(t => t.Text)));
        Assert.Equal(shown, text.PlainText);
    }

    [Fact]
    public void Rich_text_switched_off_shows_the_tags()
    {
        var text = Label("<b>x</b>");
        // The label has already been laid out with tags on, so the change must make it read its
        // content again.
        text.SupportRichText = false;
        Host.Step();

        Assert.Equal("<b>x</b>", Assert.Single(Drawn.Texts).Text);
    }

    [Fact]
    public void Wrapping_breaks_between_words_at_the_rect_width()
    {
        // Headless metrics: 10 units per Latin character at size 20.
        var text = Label("aaaa bbbb cccc", width: 95);

        // "aaaa bbbb" needs 90 of the 95 units, and the third word would make it 140. The space at
        // the break is not drawn.
        Assert.Equal(new[] { "aaaa bbbb", "cccc" }, Drawn.Texts.Select(t => t.Text));
        Assert.Equal(2, text.LineCount);
        // The preferred width is that of the unbroken line, 14 * 10 = 140, whereas the preferred
        // height counts the two lines the current width gives.
        Assert.Equal(140, text.PreferredWidth, 3);
        Assert.Equal(2 * 24, text.PreferredHeight, 3);
    }

    /// <summary>
    /// Korean breaks between words like Latin text: a line never ends inside a word that would fit on the next one,
    /// and only a word longer than the whole line is broken. Han characters, written without spaces, break anywhere.
    /// (Headless metrics: 20 units per Hangul or Han character, 10 per digit or space, at size 20.)
    /// </summary>
    [Theory]
    [InlineData("아무 슬롯 머신이나 20번 스핀하기", 150f, new[] { "아무 슬롯", "머신이나 20번", "스핀하기" })]
    [InlineData("아무 슬롯 머신이나 20번 스핀하기", 175f, new[] { "아무 슬롯", "머신이나 20번", "스핀하기" })]
    [InlineData("가나다라마", 45f, new[] { "가나", "다라", "마" })]
    [InlineData("가 나다라마바", 45f, new[] { "가", "나다", "라마", "바" })]
    [InlineData("一二三四五", 45f, new[] { "一二", "三四", "五" })]
    public void Korean_breaks_between_words_and_only_a_word_longer_than_the_line_breaks_inside(string content, float width, string[] lines)
    {
        Label(content, width: width);

        // At 175 the first line still ends after "아무 슬롯", which takes 90, because a space and
        // "머신이나" would bring it to 180. "머신이나 20번" takes 80 + 10 + 20 + 20 = 130 and fits both
        // widths. A width of 45 holds two characters of 20.
        Assert.Equal(lines, Drawn.Texts.Select(t => t.Text));
    }

    [Fact]
    public void Overflow_keeps_one_line()
    {
        // The width has room for five characters, so wrapping would break this text; with Overflow
        // it runs past the rect instead.
        Label("aaaa bbbb cccc", width: 50, wrap: HorizontalWrapMode.Overflow);

        Assert.Equal("aaaa bbbb cccc", Assert.Single(Drawn.Texts).Text);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 540f, 508f)]
    [InlineData(TextAnchor.MiddleCenter, 620f, 372f)]
    [InlineData(TextAnchor.LowerRight, 700f, 236f)]
    public void Alignment_places_the_line_in_the_rect(TextAnchor alignment, float left, float top)
    {
        // A 200 x 296 label centred on the frame spans x 540..740 and y 212..508; its line is 40 by 24.
        Ui.Canvas("Canvas").Child(Ui.Text("label", "abcd", 20, alignment).Size(200, 296)).Build();
        Host.Step();

        var line = Assert.Single(Drawn.Texts);
        // Centred, the line starts at 640 - 20 = 620 with its top at 360 + 12 = 372. At the lower
        // right it starts at 740 - 40 = 700 and its top is at 212 + 24 = 236.
        Assert.Equal(left, line.Bounds.X, 3);
        Assert.Equal(top, line.Bounds.YMax, 3);
    }

    [Fact]
    public void Gradient_outline_and_shadow_draw_copies_under_and_corner_colours()
    {
        Ui.Canvas("Canvas").Child(
            Ui.Text("label", "ab", 20).Size(200, 50)
                .With<Shadow>(s => s.EffectColor = Color.Black)
                .Configure<Text>(t => t.Gradient = VertexGradient.Vertical(Color.Yellow, Color.Red))).Build();
        Host.Step();

        var texts = Drawn.Texts.ToArray();
        // The shadow is a second drawing of the same text. It comes first in the list, so it lies
        // under the label.
        Assert.Equal(2, texts.Length);
        Assert.Equal(Color.Black.WithAlpha(1f), texts[0].Color);
        // No offset is set on the shadow, so the one unit to the right is its default.
        Assert.Equal(texts[1].Bounds.X + 1, texts[0].Bounds.X, 3);
        var gradient = texts[1].Gradient!.Value;
        // The gradient runs from top to bottom, so one upper and one lower corner are enough to
        // show both colours and their direction.
        Assert.Equal(Color.Yellow, gradient.TopLeft);
        Assert.Equal(Color.Red, gradient.BottomRight);
    }
}

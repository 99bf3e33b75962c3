/*
 * Checks the translation of toolkit markup into canvas rich text, first as a plain string
 * conversion and then through a label that is stepped and drawn.
 */
using Cardlume.Engine.Legacy;

namespace Cardlume.Engine.Tests.Legacy;

public sealed class LabelMarkupTests : LegacyTest
{
    /// <summary>
    /// Six or eight hex digits make a colour and keep their letter case, while four digits stay
    /// literal. An end tag closes the innermost open colour, and a colour left open gets no end
    /// tag. Underline tags vanish but their text stays.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("[ff0000]red[-] rest", "<color=#ff0000>red</color> rest")]
    [InlineData("[FFE21E]1코인[-] = [FFE21E]1,000[-]", "<color=#FFE21E>1코인</color> = <color=#FFE21E>1,000</color>")]
    [InlineData("[3762F5]{0}[-] [000000]님[-]", "<color=#3762F5>{0}</color> <color=#000000>님</color>")]
    [InlineData("[000417]outer [D72253]inner[-] again[-]", "<color=#000417>outer <color=#D72253>inner</color> again</color>")]
    [InlineData("[ff000080]half", "<color=#ff000080>half")]
    // An unfilled highlight slot shows nothing; a stray end tag is dropped.
    [InlineData("a[+]b[-]c", "abc")]
    [InlineData("[b]bold[/b] [i]it[/i] [u]u[/u]", "<b>bold</b> <i>it</i> u")]
    // Anything else in brackets stays as written.
    [InlineData("[ff00]x [note] [", "[ff00]x [note] [")]
    public void Toolkit_markup_becomes_canvas_rich_text(string markup, string expected)
    {
        Assert.Equal(expected, UILabel.ToCanvasMarkup(markup));
    }

    [Fact]
    public void Label_draws_its_coloured_runs_through_the_canvas_text()
    {
        var node = new Node("tf", RootNode);
        var label = node.AddComponent<UILabel>();
        label.SetDimensions(400, 40);
        label.Text = "[ff0000]red[-] plain";
        Host.Step();

        Assert.Equal("red plain", label.PlainText);
        // Single also proves that the coloured word is drawn as a run of its own.
        var red = Drawn.TextsContaining("red").Single();
        Assert.Equal(new Color(1f, 0f, 0f, 1f), red.Color);
        Assert.Equal(Color.White, Drawn.TextsContaining("plain").Single().Color);

        // With encoding off, the brackets count as ordinary text and show up in the plain text.
        label.SupportEncoding = false;
        Host.Step();
        Assert.Equal("[ff0000]red[-] plain", label.PlainText);
    }
}

/*
 * Drives ViewImageFont on a small built node tree and reads back the row of glyph nodes it makes.
 * ShowFont builds the view with both a glyph area and a label, Init lays out a text, and Describe
 * turns each glyph into a short string of its picture or letter and its x position. One test
 * leaves the area out to reach the label fallback, and the last one registers the card rooms and
 * asks the sprite store which glyph pictures exist.
 */
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.CardRooms;

/// <summary>
/// The image font's glyph row: which characters are sprites, where each glyph stands, the centring and the clearing;
/// and the glyphs' pictures, which come with the card rooms.
/// </summary>
public sealed class ImageFontTests : HostTest
{
    /// <summary>
    /// The label is 22 wide, and that width is the advance of each text glyph in the rows below.
    /// </summary>
    private static ViewImageFont ShowFont()
    {
        var root = Ui.Canvas("test").Build();
        var view = Ui.Node("viewImageFont").Children(Ui.Node("area"), Ui.Text("tf", "", 30f).Size(22f, 40f)).With<ViewImageFont>().Build();
        view.SetParent(root, false);
        return view.GetComponent<ViewImageFont>()!;
    }

    /// <summary>
    /// A glyph with an Image is named by its sprite without the atlas prefix; one without is read
    /// as a Text and marked "text".
    /// </summary>
    private static string Describe(Node glyph) =>
        (glyph.GetComponent<Image>() is { } image ? image.SpriteName![ImageFontArt.Atlas.Length..] : "text " + glyph.GetComponent<Text>()!.Content)
        + " at " + glyph.LocalPosition.X;

    /// <summary>
    /// Digits advance by 26 and text glyphs by 22, so in "+1.5K" the 1 stands at 22, the dot at 22
    /// + 26 = 48 and the 5 at 48 + 22 = 70. The space in "12억 5" makes no glyph of its own.
    /// </summary>
    public static TheoryData<string, string[]> Rows => new()
    {
        { "+1.5K", ["text + at 0", "1 at 22", "text . at 48", "5 at 70", "text K at 96"] },
        { "12억 5", ["1 at 0", "2 at 26", "a1 at 52", "5 at 92"] },
        { "돌파!", ["a3 at 0", "a4 at 35", "a5 at 70"] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_character_stands_after_the_advances_of_those_before_it(string text, string[] glyphs)
    {
        var font = ShowFont();

        font.Init(text);

        Assert.Equal(glyphs, font.list.Select(Describe));
        Assert.All(font.list, glyph => Assert.Same(font.area, glyph.Parent));
    }

    [Fact]
    public void The_row_is_centred_on_the_view_and_an_empty_text_clears_it()
    {
        var font = ShowFont();
        font.Init("+-K");
        // Three text glyphs 22 wide at 0, 22 and 44 run from -11 to 55.
        Assert.Equal(-22f, font.area!.LocalPosition.X, 3);

        font.Init("");

        Assert.Empty(font.list);
        Assert.Equal(0, font.area.ChildCount);
    }

    [Fact]
    public void A_view_without_a_glyph_area_writes_its_label_and_keeps_it_shown()
    {
        var root = Ui.Canvas("test").Build();
        var view = Ui.Node("viewImageFont").Children(Ui.Text("tf", "")).With<ViewImageFont>().Build();
        view.SetParent(root, false);

        view.GetComponent<ViewImageFont>()!.Init("+3M");

        var label = view.Find("tf")!;
        Assert.True(label.ActiveSelf);
        Assert.Equal("+3M", label.GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("9", true)]
    [InlineData("a1", true)]
    [InlineData("a5", true)]
    [InlineData("a6", false)]
    [InlineData("K", false)]
    public void The_card_rooms_draw_the_digit_and_word_glyphs_and_no_others(string glyph, bool drawn)
    {
        // Registering the subsystem supplies the pictures; a name it does not draw, such as a6,
        // comes back as a placeholder.
        new CardRoomsSubsystem().Register(new ClientRegistry());

        Assert.Equal(drawn, !Sprites.Get(ImageFontArt.Atlas + glyph).IsPlaceholder);
    }
}

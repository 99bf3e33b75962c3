/*
 * Pins down which art names the library draws and what the drawings contain, without starting an
 * engine host. A name is a kind, an underscore and an argument, such as "chip_25000"; Draw turns
 * it into vector shapes, Resolve into a sprite, and both return null for a name they do not know.
 * Drawings are compared by their DrawingSignature, since two calls may return different objects
 * with equal content. The remaining tests go to the card, chip, avatar and slot classes directly.
 */
using Cardlume.Core.Art;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Art;

public class ArtLibraryTests
{
    /// <summary>
    /// Covers each kind of name, including labels and player names with spaces or Korean letters.
    /// </summary>
    public static TheoryData<string> DrawnNames => new()
    {
        "card_101", "card_213", "card_500", "card_700", "card_800", "card_902", "card_back",
        "chip_1", "chip_25000", "panel_dark", "panel_gold", "btn_blue", "btn_red_확인",
        "avatar_Kim Minsu", "avatar_박지훈", "slot_royal_0", "slot_royal_17",
        "icon_coin", "icon_ruby", "icon_voucher", "grade_18", "grade_all",
    };

    [Theory]
    [MemberData(nameof(DrawnNames))]
    public void The_same_name_gives_the_same_drawing(string name)
    {
        var first = ArtLibrary.Draw(name);
        var second = ArtLibrary.Draw(name);

        Assert.NotNull(first);
        Assert.NotEmpty(first.Shapes);
        Assert.Equal(DrawingSignature.Of(first), DrawingSignature.Of(second!));
    }

    /// <summary>
    /// Mostly near misses: card_115 is one past the highest code of its hundred, card_1O1 has a
    /// letter O for the zero, btn_blue_ has an empty label, slot__3 an empty theme, and Card_101
    /// differs only in case.
    /// </summary>
    public static TheoryData<string> UnknownNames => new()
    {
        "", "nothing", "card_", "card_0", "card_115", "card_100", "card_600", "card_904", "card_-1", "card_1O1",
        "chip_0", "chip_-5", "chip_abc", "chip_1 000", "panel_", "panel_orange", "btn_", "btn_teal", "btn_blue_",
        "avatar_", "avatar_  ", "slot_", "slot_royal", "slot_royal_x", "slot__3", "icon_gem", "grade_21", "Card_101",
    };

    [Theory]
    [MemberData(nameof(UnknownNames))]
    public void Names_it_does_not_draw_are_left_to_the_placeholder(string name)
    {
        Assert.Null(ArtLibrary.Draw(name));
        Assert.Null(ArtLibrary.Resolve(name));
    }

    [Fact]
    public void Every_kind_of_card_code_has_its_own_face()
    {
        // Varies the hundreds with the same last digits, then the last digits within one hundred,
        // then adds the special codes. 114 is in the list but 101 is not, because those two share
        // one face and would break the distinct count.
        int[] codes = [102, 202, 302, 402, 110, 111, 112, 113, 114, 500, 700, 800];

        var faces = codes.Select(c => DrawingSignature.Of(CardArt.Draw(c)!)).ToList();

        Assert.Equal(codes.Length, faces.Distinct().Count());
    }

    /// <summary>The cut card a table shows from the library (the Blackjack discard pile's top card) carries no English word.</summary>
    [Fact]
    public void The_cut_card_prints_no_word()
    {
        var cut = ArtLibrary.Draw(ArtNames.Card(CardArt.Cut))!;

        Assert.DoesNotContain(cut.Shapes, static shape => shape.Kind == VectorShapeKind.Text);
        // Reaching the cut card by its library name must give the same picture as CutFace.
        Assert.Equal(DrawingSignature.Of(CardArt.CutFace()), DrawingSignature.Of(cut));
    }

    /// <summary>
    /// In a suit's hundred, 01 and 14 are the same card, so 101 and 114 look alike; 900 and 903
    /// likewise show the face of 700.
    /// </summary>
    [Theory]
    [InlineData(101, 114)]
    [InlineData(201, 214)]
    [InlineData(401, 414)]
    [InlineData(700, 900)]
    [InlineData(700, 903)]
    public void Codes_of_one_face_share_the_picture(int a, int b)
    {
        Assert.Equal(DrawingSignature.Of(CardArt.Draw(a)!), DrawingSignature.Of(CardArt.Draw(b)!));
    }

    [Fact]
    public void Chip_colours_differ_by_denomination()
    {
        // Lists only values with a colour of their own; one such as 25 would repeat the colour of
        // 10 and fail the distinct count.
        long[] denominations = [1, 5, 10, 50, 100, 500, 1_000, 5_000, 10_000, 100_000, 1_000_000, 10_000_000, 100_000_000, 1_000_000_000, 1_000_000_000_000];

        var colours = denominations.Select(ChipArt.BodyColor).ToList();

        Assert.Equal(denominations.Length, colours.Distinct().Count());
        // Looks for the colour's text within the signature's lines, which ties BodyColor to what
        // is really drawn.
        Assert.Contains(DrawingSignature.Of(ChipArt.Draw(5)!).Split('\n'), line => line.Contains(ChipArt.BodyColor(5).ToString(), StringComparison.Ordinal));
    }

    /// <summary>
    /// A value takes the colour of the largest denomination not above it: 7,500 lies between 5,000
    /// and 10,000 and gets the colour of 5,000.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(25, 10)]
    [InlineData(7_500, 5_000)]
    [InlineData(4_999_999, 1_000_000)]
    public void Values_between_denominations_take_the_colour_below(long value, long denomination)
    {
        Assert.Equal(ChipArt.BodyColor(denomination), ChipArt.BodyColor(value));
    }

    /// <summary>
    /// Values keep at most three digits and are cut, not rounded: 12,345 gives 12.3K, and 999,999
    /// gives 999K instead of 1M. Trailing zeros go, so 2,000,000 is 2M. The largest long, about
    /// 9.22 × 10^18, still fits with the E suffix.
    /// </summary>
    [Theory]
    [InlineData(1, "1")]
    [InlineData(999, "999")]
    [InlineData(1_000, "1K")]
    [InlineData(1_500, "1.5K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(999_999, "999K")]
    [InlineData(2_000_000, "2M")]
    [InlineData(1_990_000_000, "1.99B")]
    [InlineData(long.MaxValue, "9.22E")]
    public void Chips_print_their_value_short(long value, string text)
    {
        Assert.Equal(text, ChipArt.ValueText(value));
        Assert.Contains(ChipArt.Draw(value)!.Shapes, s => s.Kind == VectorShapeKind.Text && s.Text == text);
    }

    /// <summary>
    /// The first letters of at most two words are used, in upper case. An underscore separates
    /// words as a space does, and the third part of "lee_ha-na" is dropped; a name without a
    /// separator gives one letter.
    /// </summary>
    [Theory]
    [InlineData("Kim Minsu", "KM")]
    [InlineData("zed", "Z")]
    [InlineData("박지훈", "박")]
    [InlineData("lee_ha-na", "LH")]
    public void Avatars_show_initials(string name, string initials)
    {
        Assert.Equal(initials, AvatarArt.Initials(name));
        Assert.Contains(ArtLibrary.Draw("avatar_" + name)!.Shapes, s => s.Text == initials);
    }

    [Fact]
    public void Avatar_colours_follow_the_name_not_the_initials()
    {
        // Both names reduce to KM, which makes the differing colours below evidence that the whole
        // name is used.
        Assert.Equal(AvatarArt.Initials("Kim Minsu"), AvatarArt.Initials("Kang Mira"));
        Assert.NotEqual(AvatarArt.BackgroundColor("Kim Minsu"), AvatarArt.BackgroundColor("Kang Mira"));
    }

    /// <summary>
    /// Literal hashes are needed because .NET's own string hash codes vary from process to process,
    /// and a player's colour must not. The hue is the hash modulo 360: "a" hashes to 723,832,900,
    /// which gives hue 340.
    /// </summary>
    [Theory]
    [InlineData("", 0x811C9DC5u)]
    [InlineData("a", 0x2B24D044u)]
    [InlineData("Kim Minsu", 0xBC9D62DEu)]
    [InlineData("박지훈", 0x76E797B9u)]
    public void Name_hashes_are_fixed_across_processes(string name, uint hash)
    {
        Assert.Equal(hash, StableHash.Of(name));
        Assert.Equal(ArtColors.FromHsv(hash % 360, 0.55f, 0.78f), AvatarArt.BackgroundColor(name));
    }

    [Fact]
    public void Slot_symbols_differ_by_id_and_by_theme()
    {
        var royal = Enumerable.Range(0, 20).Select(id => DrawingSignature.Of(SlotSymbolArt.Draw("royal", id))).ToList();

        Assert.Equal(royal.Count, royal.Distinct().Count());
        // The same id in another theme has to look different, so the theme takes part in the
        // drawing as well.
        Assert.NotEqual(royal[3], DrawingSignature.Of(SlotSymbolArt.Draw("ocean", 3)));
    }

    [Fact]
    public void Labelled_buttons_carry_their_label_and_unlabelled_ones_slice()
    {
        var plain = ArtLibrary.Resolve("btn_green")!;
        var labelled = ArtLibrary.Resolve("btn_green_게임 시작")!;

        // An unlabelled button or panel has a border and can be sliced to any size; a labelled one
        // has none, so its text is not cut up by slicing.
        Assert.NotEqual(default, plain.Border);
        Assert.Equal(default, labelled.Border);
        Assert.Contains(labelled.Texture.Drawing!.Shapes, s => s.Text == "게임 시작");
        Assert.NotEqual(default, ArtLibrary.Resolve("panel_blue")!.Border);
    }
}

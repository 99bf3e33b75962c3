/*
 * Turns sprite names into vector drawings for the card table and works out the card code or chip
 * value that some names carry. Install registers Resolve with the sprite lookup, and Resolve
 * passes each name through ArtLibrary to the private Draw. Draw tries the patterned names first
 * (card faces, ranks, suits, chips), using CardCode and ChipValue to read them, and then matches
 * the fixed names in a switch. Null from these methods means that the name is not recognised. The
 * only state kept between calls is the table of joined card names that CardSprite fills.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.Core.Art;
using Quenzor.Protocol;

namespace Cardlume.CardRooms;

/// <summary>
/// The generated pictures of the card table, by the sprite names its views use: the card faces of the card atlas
/// ("cards/" and the face's sprite name), the chips by picture name ("img_chip_02_1" is a chip of 10,000), the chip
/// shadow, the felt, the card outlines and the hidden-card overlay, the big cards of the open-card choice and the
/// seat's frames and marks. Every name gives the same drawing each time; a name it does not know is left to the
/// engine's placeholder.
/// </summary>
public static class PokerArt
{
    /// <summary>
    /// A new fixed name needs a case in Draw's switch to be drawn. It must not start with CardAtlas
    /// or RankPrefix, because Draw returns from those branches at once, even when the rest of the
    /// name is unknown.
    /// </summary>
    public const string CardAtlas = "cards/";
    public const string CardOutline = "img_card_outline";
    public const string CardOutline2 = "img_card_outline2";
    public const string CardOutline3 = "img_card_outline3";
    public const string CardHidden = "img_card_hidden";
    public const string CardLight = "img_card_light";
    public const string BetLight = "img_bet_light";
    public const string ChipShadow = "img_chip_shadow";
    public const string FeltBase = "bg_felt_base";
    public const string FeltLight = "bg_felt_light";
    public const string FeltPattern = "bg_felt_pattern";
    public const string FeltPatternBaduki = "bg_felt_pattern_baduki";
    public const string BigCard = "img_bigcard";
    public const string BigCardDark = "img_bigcard_dark";
    public const string BigCardMarker = "img_bigcard_marker";
    public const string RankPrefix = "cardnumber_";
    public const string SuitPrefix = "suit";
    public const string SeatPanel = "img_seat_panel";
    public const string SeatRing = "img_profile_ring";
    public const string SeatRingWin = "img_profile_ring_win";
    public const string SeatTurn = "img_seat_turn";
    public const string Bar = "img_bar";
    public const string BarBack = "img_bar_back";
    public const string BarTip = "img_bar_tip";
    public const string Plate = "img_plate";
    public const string Crown = "img_crown";
    public const string Membership = "img_membership";
    public const string Glow = "img_glow";
    public const string JackpotMark = "img_jackpot_mark";
    public const string ButtonOn = "img_betbtn_on";
    public const string ButtonOff = "img_betbtn_off";
    public const string Check = "img_check_on";
    public const string CheckOff = "img_check_off";

    private const string ChipPrefix = "img_chip_";
    private const string CoinPrefix = "img_coin_";
    private const string BaccaratPrefix = "img_baccarat_";
    private const int CardW = CardArt.Width;
    private const int CardH = CardArt.Height;

    /// <summary>
    /// Keyed by atlas and code together, since the same card has a different full name under each
    /// atlas prefix. Entries are never removed, so the table grows by one per distinct pair asked
    /// for.
    /// </summary>
    private static readonly Dictionary<(string Atlas, CardType Code), string> s_cardNames = new();

    /// <summary>The sprite name of a card face in an atlas; made once per code and reused, so redraws allocate nothing.</summary>
    public static string CardSprite(string atlas, CardType code)
    {
        if (!s_cardNames.TryGetValue((atlas, code), out var name))
        {
            name = atlas + CardData.ToSpriteName(code);
            s_cardNames[(atlas, code)] = name;
        }
        return name;
    }

    /// <summary>Adds the table's pictures to the sprite lookup; call once after the engine is reset.</summary>
    public static void Install() => Sprites.AddResolver(Resolve);

    public static Sprite? Resolve(string name) => ArtLibrary.SpriteOf(name, Draw);

    /// <summary>
    /// Drops the border, so a caller that has to stretch a panel, bar or button from this drawing
    /// must get the border elsewhere.
    /// </summary>
    public static VectorDrawing? Draw(string name) => Draw(name, out _);

    /// <summary>
    /// The border stays zero except for the seat panel, turn frame, bars, plate and bet buttons,
    /// whose cases set it before returning. A new stretchable picture has to do the same.
    /// </summary>
    private static VectorDrawing? Draw(string name, out Vector4 border)
    {
        border = default;
        // Tested first because StartsWith on a null name would throw. CardCode and ChipValue have
        // no such test and need a non-null argument.
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        if (name.StartsWith(CardAtlas, StringComparison.Ordinal))
        {
            // For "cards/S10" the slice is "S10", which CardCode turns into 410. An unknown face
            // ends here with null.
            return CardCode(name[CardAtlas.Length..]) is { } code ? CardArt.Draw(code) : null;
        }
        if (name.StartsWith(RankPrefix, StringComparison.Ordinal))
        {
            return TableArt.Rank(name[RankPrefix.Length..]);
        }
        // Only 0 to 3 are accepted, a different numbering from the 1 to 4 used in CardCode. A name
        // such as "suit4" fails the test and falls through to the later checks, which end in null.
        if (name.StartsWith(SuitPrefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(SuitPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int suitIndex)
            && suitIndex is >= 0 and <= 3)
        {
            return TableArt.Suit(suitIndex);
        }
        if (ChipValue(name) is { } value)
        {
            return ChipArt.Draw(value);
        }
        switch (name)
        {
            case CardOutline:
                return TableArt.Outline(ArtColors.Hex(0xFFD54A));
            case CardOutline2:
                return TableArt.Outline(ArtColors.Hex(0x7FE3FF));
            case CardOutline3:
                return TableArt.Outline(ArtColors.Hex(0xFFFFFF));
            case CardHidden:
                return TableArt.HiddenOverlay();
            case CardLight:
                return TableArt.CardLight();
            case BetLight:
                return TableArt.BetLight();
            case ChipShadow:
                // The canvas is half as high as it is wide, and the ellipse is inset by 4 on each
                // side so that it stays clear of the edges.
                return new VectorDrawing(ChipArt.Size, ChipArt.Size / 2)
                    .Ellipse(new Rect(4, 4, ChipArt.Size - 8, ChipArt.Size / 2 - 8), ArtColors.Hex(0x000000, 0.35f));
            case FeltBase:
                return TableArt.FeltBase();
            case FeltLight:
                return TableArt.FeltLight();
            case FeltPattern:
                // The game's name is looked up while drawing, so the picture carries whatever text
                // the localizing manager returns at that moment.
                return TableArt.FeltPattern(LocalizingManager.GetStr("game_name_7poker"));
            case FeltPatternBaduki:
                return TableArt.FeltPattern(LocalizingManager.GetStr("game_name_baduki"));
            case BigCard:
                return TableArt.BigCardBody();
            case BigCardDark:
                return new VectorDrawing(CardW, CardH).RoundedRect(new Rect(1, 1, CardW - 2, CardH - 2), 10, ArtColors.Hex(0x000000, 0.45f));
            case BigCardMarker:
                return TableArt.Marker();
            case SeatPanel:
                border = TableArt.PlateBorder;
                return TableArt.SeatPanel();
            case SeatRing:
                return TableArt.Ring(ArtColors.Hex(0xB9BCC8), 6f);
            case SeatRingWin:
                return TableArt.Ring(ArtColors.Hex(0xFFFFFF), 9f);
            case SeatTurn:
                border = TableArt.PlateBorder;
                return TableArt.TurnFrame();
            case Bar:
                border = TableArt.BarBorder;
                return TableArt.BarFill(ArtColors.Hex(0x58E36B), ArtColors.Hex(0x1F9A3A));
            case BarBack:
                border = TableArt.BarBorder;
                return TableArt.BarFill(ArtColors.Hex(0x3A3D48), ArtColors.Hex(0x22242C));
            case BarTip:
                return new VectorDrawing(24, 24).Circle(new Vector2(12, 12), 10, ArtColors.Hex(0xFFFFFF, 0.9f));
            case Plate:
                border = TableArt.PlateBorder;
                return TableArt.Plate(ArtColors.Hex(0xFFFFFF), ArtColors.Hex(0xFFFFFF, 0.85f));
            case Crown:
                return TableArt.Crown();
            case Membership:
                return TableArt.Diamond();
            case Glow:
                return TableArt.Glow();
            case JackpotMark:
                return TableArt.JackpotMark();
            case ButtonOn:
                border = TableArt.ButtonBorder;
                return TableArt.Button(ArtColors.Hex(0x3B3F52), ArtColors.Hex(0x1B1D27), ArtColors.Hex(0xC9A64A));
            case ButtonOff:
                border = TableArt.ButtonBorder;
                return TableArt.Button(ArtColors.Hex(0x2A2B31), ArtColors.Hex(0x191A1F), ArtColors.Hex(0x4A4B52));
            case Check:
                return TableArt.CheckMark(true);
            case CheckOff:
                return TableArt.CheckMark(false);
        }
        return null;
    }

    /// <summary>The code of a card face sprite name ("S10", "HA", "back", "Joker", "Cut"); none for other names.</summary>
    public static int? CardCode(string face)
    {
        // These three whole names do not follow the suit-and-rank form, so they are matched before
        // the first letter is read as a suit. Case matters: "joker" gives none.
        switch (face)
        {
            case "back":
                return (int)CardType.Back;
            case "Joker":
                return (int)CardType.Joker;
            case "Cut":
                return (int)CardType.Cut;
        }
        // Guards the index below against an empty face, as left by the bare name "cards/", and
        // rejects a suit letter without a rank.
        if (face.Length < 2)
        {
            return null;
        }
        int suit = face[0] switch
        {
            'C' => 1,
            'H' => 2,
            'D' => 3,
            'S' => 4,
            _ => 0,
        };
        // The ace ranks above the king at 14, and "1" is a second spelling of it, so "HA" and "H1"
        // both give 214. Plain numbers count only from 2 to 10; 0 marks an unreadable rank.
        int rank = face[1..] switch
        {
            "A" or "1" => 14,
            "J" => 11,
            "Q" => 12,
            "K" => 13,
            var digits when int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 2 and <= 10 => n,
            _ => 0,
        };
        return suit == 0 || rank == 0 ? null : suit * 100 + rank;
    }

    /// <summary>The value a chip picture stands for: 10 to the power of its sprite index.</summary>
    public static long? ChipValue(string name)
    {
        string rest;
        // The shadow's name shares the chip prefix but has no value. It ends as null here, which
        // lets Draw go on to its own case in the switch.
        if (name.StartsWith(ChipPrefix, StringComparison.Ordinal) && name != ChipShadow)
        {
            rest = name[ChipPrefix.Length..];
        }
        else if (name.StartsWith(CoinPrefix, StringComparison.Ordinal))
        {
            rest = name[CoinPrefix.Length..];
        }
        else if (name.StartsWith(BaccaratPrefix, StringComparison.Ordinal))
        {
            // The number maps straight to a power: 1 gives 1 and 16 gives 10^15, the same span as
            // the colour-and-face form below. The range test also keeps Pow10 from overflowing.
            return int.TryParse(name.AsSpan(BaccaratPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
                && number is >= 1 and <= 16 ? Pow10(number - 1) : null;
        }
        else
        {
            return null;
        }
        // The text before the first underscore is the colour and all after it the face. A missing
        // underscore (-1) or an empty colour (0) is refused, and a second underscore makes the
        // face fail to parse.
        int split = rest.IndexOf('_', StringComparison.Ordinal);
        if (split <= 0
            || !int.TryParse(rest.AsSpan(0, split), NumberStyles.None, CultureInfo.InvariantCulture, out int colour)
            || !long.TryParse(rest.AsSpan(split + 1), NumberStyles.None, CultureInfo.InvariantCulture, out long face)
            || colour is < 1 or > 4)
        {
            return null;
        }
        // -1 marks an unlisted face, because 0 is a real power here.
        int power = face switch
        {
            1 => 0,
            10 => 1,
            100 => 2,
            1000 => 3,
            _ => -1,
        };
        // Each colour spans four powers of ten. "img_chip_02_1" has colour 2 and face 1, so (2 -
        // 1) * 4 + 0 = 4 and the value is 10,000; colour 4 with face 1000 reaches the top, 10^15.
        return power < 0 ? null : Pow10((colour - 1) * 4 + power);
    }

    /// <summary>
    /// Multiplies in whole numbers, so the result is exact. Callers pass 0 to 15; a long would
    /// overflow from 19 upwards.
    /// </summary>
    private static long Pow10(int power)
    {
        long value = 1;
        for (int i = 0; i < power; i++)
        {
            value *= 10;
        }
        return value;
    }
}

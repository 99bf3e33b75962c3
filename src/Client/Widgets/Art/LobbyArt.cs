/*
 * Turns a sprite name into a picture built from code. Install hooks Resolve into the sprite
 * lookup; Resolve passes the name to ArtLibrary.SpriteOf together with Draw and the name prefix,
 * and Draw picks the drawing method and the border that belongs to the name. Fixed names are
 * matched by a switch, while channel card names are taken apart and handed to DrawChannelCard. The
 * name constants are what ties callers to the switch, so a new picture needs both a constant and a
 * case.
 */
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Widgets;

/// <summary>
/// The lobby's generated pictures, by sprite name (all begin "lobby_"): the backdrop and bars, the game tab
/// icons, the slot tile parts and badges, the big-win strip, the channel cards of the table games and the
/// toasts. The same name always gives the same picture; a name it does not know is left to the other resolvers.
/// </summary>
public static partial class LobbyArt
{
    /// <summary>
    /// The constants below spell this prefix out in full instead of building on it, so changing it
    /// means changing each of them too; only ChannelCard and the channel test in Draw follow by
    /// themselves.
    /// </summary>
    public const string Prefix = "lobby_";

    /// <summary>
    /// These names are const because Draw uses them as case labels, which must be compile-time
    /// constants. Two names with the same value would stop the switch from compiling.
    /// </summary>
    public const string Background = "lobby_bg";
    public const string TopBar = "lobby_topbar";
    public const string SideBar = "lobby_sidebar";
    public const string TabOff = "lobby_tab_off";
    public const string TabOn = "lobby_tab_on";
    public const string TabSlot = "lobby_tab_slot";
    public const string TabBlackjack = "lobby_tab_blackjack";
    public const string TabBaccarat = "lobby_tab_baccarat";
    public const string Tooltip = "lobby_tooltip";
    public const string Profile = "lobby_profile";

    /// <summary>The tutorials' guide: a rabbit croupier in a gold frame.</summary>
    public const string Mascot = "lobby_mascot";
    public const string GaugeBack = "lobby_gauge_bg";
    public const string GaugeFill = "lobby_gauge_fill";
    public const string LevelStar = "lobby_level_star";
    public const string GoodsPill = "lobby_goods_pill";
    public const string Panel = "lobby_panel";
    public const string TileBack = "lobby_tile_back";
    public const string TileRim = "lobby_tile_rim";
    public const string BadgeHot = "lobby_badge_hot";
    public const string BadgeNew = "lobby_badge_new";
    public const string BadgeLast = "lobby_badge_last";
    public const string BadgeSoon = "lobby_badge_soon";
    public const string BadgeHighRoller = "lobby_badge_highroller";
    public const string BadgeVoucher = "lobby_badge_voucher";
    public const string Lock = "lobby_lock";
    public const string Hint = "lobby_hint";
    public const string Download = "lobby_download";
    public const string JackpotPlate = "lobby_jackpot";
    public const string Divider = "lobby_divider";
    public const string BigWinBar = "lobby_bigwin_bar";
    public const string BigWinCell = "lobby_bigwin_cell";
    public const string Trophy = "lobby_trophy";
    public const string Button = "lobby_button";
    public const string ButtonGreen = "lobby_button_green";
    public const string SubTabOff = "lobby_subtab_off";
    public const string SubTabOn = "lobby_subtab_on";
    public const string Toast = "lobby_toast";
    public const string Title = "lobby_title";

    /// <summary>The felt of a channel card: the game ("bj" or "bcr") and the template number.</summary>
    public static string ChannelCard(string game, int template) => Prefix + "channel_" + game + "_" + template.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static readonly Color Gold = ArtColors.Hex(0xF5C542);
    public static readonly Color GoldLight = ArtColors.Hex(0xFFF1B0);
    public static readonly Color GoldDark = ArtColors.Hex(0x9C6A12);
    public static readonly Color Night = ArtColors.Hex(0x120E2A);
    public static readonly Color Plum = ArtColors.Hex(0x2B1850);
    public static readonly Color Magenta = ArtColors.Hex(0xE0338B);
    public static readonly Color Teal = ArtColors.Hex(0x23C6B0);

    /// <summary>
    /// One number fills all four components. The gauge pill is drawn with sizes 64 and 28, so two
    /// borders of 14 use up the whole 28; a larger border would overlap itself there.
    /// </summary>
    private static readonly Vector4 SmallBorder = new(14f);
    /// <summary>
    /// Two of these make 48, exactly the smaller size of the Tooltip and Hint pills, so those
    /// pictures must not shrink while they use this border.
    /// </summary>
    private static readonly Vector4 MediumBorder = new(24f);

    /// <summary>Adds the pictures to the sprite lookup; once after the engine is reset.</summary>
    public static void Install() => Sprites.AddResolver(Resolve);

    /// <summary>
    /// Draw goes along as a delegate, so the choice of picture stays in one place. A name Draw does
    /// not know makes it return null.
    /// </summary>
    public static Sprite? Resolve(string name) => ArtLibrary.SpriteOf(name, Draw, Prefix);

    /// <summary>The drawing of a name, or none.</summary>
    public static VectorDrawing? Draw(string name, out Vector4 border)
    {
        // Set before the switch because an out parameter needs a value on every return path. Cases
        // that do not assign it, such as the icons and badges, and the channel cards hand back a
        // zero border.
        border = default;
        // String cases match exactly and by case, so "Lobby_bg" finds nothing here and goes on to
        // the channel test below.
        switch (name)
        {
            case Background: return DrawBackground();
            // The border differs by axis: 24 in the first and third components, 12 in the second
            // and fourth.
            case TopBar: border = new Vector4(24f, 12f, 24f, 12f); return DrawTopBar();
            case SideBar: border = MediumBorder; return DrawSideBar();
            case TabOff: border = MediumBorder; return DrawTabFrame(false);
            case TabOn: border = MediumBorder; return DrawTabFrame(true);
            case TabSlot: return DrawTabSlot();
            case TabBlackjack: return DrawTabCards(false);
            case TabBaccarat: return DrawTabCards(true);
            case Tooltip: border = MediumBorder; return DrawPill(Magenta, Gold, 96, 48);
            case Profile: return DrawProfile();
            case Mascot: return DrawMascot();
            case GaugeBack: border = SmallBorder; return DrawPill(ArtColors.Hex(0x0A0718), ArtColors.Hex(0x4B3C78), 64, 28);
            case GaugeFill: border = SmallBorder; return DrawGaugeFill();
            case LevelStar: return DrawStar();
            case GoodsPill: border = MediumBorder; return DrawPill(ArtColors.Hex(0x0D0A20, 0.9f), ArtColors.Hex(0x6A5596), 96, 52);
            case Panel: border = MediumBorder; return DrawPanel();
            case TileBack: border = MediumBorder; return DrawTileBack();
            case TileRim: border = MediumBorder; return DrawTileRim();
            // The last number has to grow with the text: 86 for three letters, 96 for four and 200
            // for "COMING SOON". A longer label needs a larger one.
            case BadgeHot: return DrawBadge("HOT", ArtColors.Hex(0xE53935), 86);
            case BadgeNew: return DrawBadge("NEW", ArtColors.Hex(0x2EAD5B), 86);
            case BadgeLast: return DrawBadge("LAST", ArtColors.Hex(0x2F7DE1), 96);
            case BadgeSoon: return DrawBadge("COMING SOON", ArtColors.Hex(0x6B5B95), 200);
            case BadgeHighRoller: return DrawEventBadge(true);
            case BadgeVoucher: return DrawEventBadge(false);
            case Lock: return DrawLock();
            case Hint: border = MediumBorder; return DrawPill(ArtColors.Hex(0x1A1230, 0.95f), Gold, 96, 48);
            case Download: return DrawDownload();
            case JackpotPlate: border = new Vector4(22f, 12f, 22f, 12f); return DrawJackpotPlate();
            case Divider: return DrawDivider();
            case BigWinBar: border = MediumBorder; return DrawPill(ArtColors.Hex(0x0B081C, 0.78f), ArtColors.Hex(0x5B4A8A, 0.8f), 96, 52);
            case BigWinCell: border = SmallBorder; return DrawCell();
            case Trophy: return DrawTrophy();
            case Button: border = MediumBorder; return DrawButton(ArtColors.Hex(0x5D2BA3), ArtColors.Hex(0xB996FF));
            case ButtonGreen: border = MediumBorder; return DrawButton(ArtColors.Hex(0x1F9A52), ArtColors.Hex(0x9BF0BC));
            case SubTabOff: border = MediumBorder; return DrawPill(ArtColors.Hex(0x1A1433, 0.9f), ArtColors.Hex(0x4B3C78), 96, 52);
            case SubTabOn: border = MediumBorder; return DrawButton(ArtColors.Hex(0xC8901A), GoldLight);
            case Toast: border = MediumBorder; return DrawPill(ArtColors.Hex(0x120C26, 0.94f), Gold, 96, 56);
            case Title: border = new Vector4(40f, 8f, 40f, 8f); return DrawTitleRibbon();
        }
        // The 8 is the length of "channel_", so both must change together. For
        // "lobby_channel_bj_1" the slice starts at 6 + 8 = 14 and leaves "bj_1". A game or
        // template without a felt, such as "bj_3", or nothing after the prefix, gives null from
        // DrawChannelCard, the same answer as an unknown name.
        return name.StartsWith(Prefix + "channel_", StringComparison.Ordinal) ? DrawChannelCard(name[(Prefix.Length + 8)..]) : null;
    }
}

/*
 * Turns widget sprite names into vector drawings. Install hands Resolve to the shared sprite
 * lookup, and Resolve passes a name on to ArtLibrary.SpriteOf together with Draw and the prefix.
 * Draw picks the picture in one switch, either through a drawing method of this partial class or
 * from a simple shape built in place, and reports a border beside it. The class keeps no changing
 * state, only constant names and read-only colours that the drawings share.
 */
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Widgets;

/// <summary>
/// The pictures of the lobby's widgets, by sprite name (all begin "widget_"): the feature buttons and their
/// badge, the time-bonus chest, the shop corner, the banner dots and loading mark, the reward glow and the
/// tutorial's hand and speech board. The same name always gives the same picture.
/// </summary>
public static partial class WidgetArt
{
    /// <summary>
    /// The names below spell this prefix out instead of being built from it, so a change here must
    /// be made in each of them too.
    /// </summary>
    public const string Prefix = "widget_";

    /// <summary>
    /// Each name is a case label in Draw, so its value must be a constant and unique. A new picture
    /// needs both a name here and a case there; with the name alone Draw returns null.
    /// </summary>
    public const string Noti = "widget_noti";
    public const string FeatureButton = "widget_feature";
    public const string Friend = "widget_friend";
    public const string Inbox = "widget_inbox";
    public const string Mission = "widget_mission";
    public const string Quest = "widget_quest";
    public const string AdSpins = "widget_adspins";
    public const string AdStation = "widget_adstation";
    public const string Option = "widget_option";
    public const string Reward = "widget_reward";
    public const string Piggy = "widget_piggy";
    public const string Passbook = "widget_passbook";
    public const string TimeBonus = "widget_timebonus";
    public const string TimeBonusOpen = "widget_timebonus_open";
    public const string Glow = "widget_glow";
    public const string Shop = "widget_shop";
    public const string ShopBuy = "widget_shop_buy";
    public const string ShopSale = "widget_shop_sale";
    public const string ShopSpecial = "widget_shop_special";
    public const string DotNormal = "widget_dot";
    public const string DotSelect = "widget_dot_on";
    public const string Loading = "widget_loading";
    public const string BannerFrame = "widget_banner_frame";
    public const string Hand = "widget_hand";
    public const string Board = "widget_board";
    public const string Toggle = "widget_toggle";
    public const string Check = "widget_check";
    public const string Ribbon = "widget_ribbon";
    public const string PhaseOn = "widget_phase_on";
    public const string PhaseOff = "widget_phase_off";

    /// <summary>
    /// Shared palette: a change here recolours several pictures at once, for example the selected
    /// dot and the piggy bank's coin.
    /// </summary>
    internal static readonly Color Gold = ArtColors.Hex(0xF5C542);
    internal static readonly Color GoldLight = ArtColors.Hex(0xFFF1B0);
    internal static readonly Color GoldDark = ArtColors.Hex(0x9C6A12);
    internal static readonly Color Ink = ArtColors.Hex(0x1B1030);
    private static readonly Color White = ArtColors.Hex(0xFFFFFF);

    /// <summary>Adds the pictures to the sprite lookup; once after the engine is reset.</summary>
    public static void Install() => Sprites.AddResolver(Resolve);

    public static Sprite? Resolve(string name) => ArtLibrary.SpriteOf(name, Draw, Prefix);

    /// <summary>The drawing of a name, or none.</summary>
    public static VectorDrawing? Draw(string name, out Vector4 border)
    {
        // Cases that set no border, and unknown names, leave it at zero.
        border = default;
        switch (name)
        {
            case Noti: return DrawNoti();
            case FeatureButton: return DrawFeatureButton();
            case Friend: return DrawFriend();
            case Inbox: return DrawInbox();
            case Mission: return DrawMission();
            case Quest: return DrawQuest();
            case AdSpins: return DrawAdSpins();
            case AdStation: return DrawAdStation();
            case Option: return DrawOption();
            case Reward: return DrawGift(ArtColors.Hex(0xE0338B));
            case Piggy: return DrawPiggy();
            case Passbook: return DrawPassbook();
            case Shop: return DrawShopBag();
            // One method draws both chests, the flag choosing closed or open.
            case TimeBonus: return DrawChest(false);
            case TimeBonusOpen: return DrawChest(true);
            case Glow: return DrawGlow();
            // The single-value constructor puts 30 in all four components. The three shop buttons
            // share one shape and border and differ only in their two colours.
            case ShopBuy: border = new Vector4(30f); return DrawShopButton(ArtColors.Hex(0x1F9A52), ArtColors.Hex(0x9BF0BC));
            case ShopSale: border = new Vector4(30f); return DrawShopButton(ArtColors.Hex(0xD32F45), ArtColors.Hex(0xFFB3BF));
            case ShopSpecial: border = new Vector4(30f); return DrawShopButton(ArtColors.Hex(0x7A1FA2), GoldLight);
            // Both dots are centred at 10 on a 20 by 20 canvas, so swapping them moves nothing:
            // radius 7 spans 3 to 17, radius 9 spans 1 to 19.
            case DotNormal: return new VectorDrawing(20, 20).Circle(new(10, 10), 7, ArtColors.Hex(0xFFFFFF, 0.35f));
            case DotSelect: return new VectorDrawing(20, 20).Circle(new(10, 10), 9, Gold, GoldLight, 1.5f);
            case Loading: return DrawLoading();
            case BannerFrame: border = new Vector4(26f); return DrawBannerFrame();
            case Hand: return DrawHand();
            case Board: border = new Vector4(30f); return DrawBoard();
            case Toggle: return new VectorDrawing(40, 40).RoundedRect(new Rect(3, 3, 34, 34), 8, ArtColors.Hex(0x1A1233), ArtColors.Hex(0xB996FF), 2.5f);
            case Check: return DrawCheck();
            // Unlike the other borders this one is uneven: 40 in X and Z, 10 in Y and W.
            case Ribbon: border = new Vector4(40f, 10f, 40f, 10f); return DrawRibbon();
            case PhaseOn: return DrawPhase(true);
            case PhaseOff: return DrawPhase(false);
        }
        // Reached by a name that matches no case exactly, including case of letters, such as the
        // bare prefix.
        return null;
    }
}

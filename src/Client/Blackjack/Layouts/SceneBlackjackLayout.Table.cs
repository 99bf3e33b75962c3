/*
 * Builds the views that belong to the whole table, such as the shoe, the discard pile, the round
 * banners, the countdown and the top controls, and in SeatPrompts the buttons and questions of one
 * seat. The methods only return nodes; the caller puts them into the tree, and their order there
 * decides what covers what. Several views share a place because they belong to different moments:
 * the "no more bets", "dealer opens" and shuffle banners all stand at height 70, so one has to be
 * hidden before the next is shown. Positions of the discard pile and the seats come from shared
 * values, which keeps the views in line with the cards.
 */
using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Core.Art;

namespace Cardlume.Blackjack;

public static partial class SceneBlackjackLayout
{
    /// <summary>The shoe with its gauge and labels, the discard pile and the cut card.</summary>
    private static UiNode[] ShoeViews()
    {
        // The gauge and its counts stand left of the shoe, clear of the insurance question of the seat below it.
        var gauge = Ui.Node("slider_gauge").Pos(-130, 6).Size(90, 10).Children(
            Ui.Image("bg", null).Stretch().Color(0f, 0f, 0f, 0.55f).NoRaycast(),
            Ui.Node("Fill Area").Stretch().Child(Ui.Image("Fill", null).Stretch().NoRaycast()),
            BJ_Ui.Label("tf_cardCount", "", 14f, 0, -16, 120, 18),
            Ui.Node("cutcard_parent").Pos(-32, 0).Size(2, 2).Child(BJ_Ui.Picture("Image_cutcard", BlackjackArt.CutCard, 0, 0, 8, 14)))
            .Do(static n =>
            {
                // Added after the children, since the fill is looked up by path; renaming "Fill
                // Area" or "Fill" without changing this path leaves the slider with nothing to
                // stretch. The cut card's marker is a child of the gauge, so its place is measured
                // in the gauge's own units: -32 is 13 from the left end of a bar 90 wide.
                var slider = n.AddComponent<Slider>();
                slider.FillRect = n.Find("Fill Area/Fill");
                // Makes the slider a pure gauge that the player can't drag.
                slider.Interactable = false;
            });
        // In the shoe, the picture comes first so that the sliding card figure and the gauge are
        // drawn over it. In the discard pile, template_card is an inactive pattern at half the
        // card's size (45 x 63), already turned by BJ_Hand.ROT_DISCARD, and "cards" is an empty
        // holder between the tray and the pattern. The cut card has the full size of a card, 90 x
        // 126, with 54 units for its word. That word comes from a baccarat key, so changing that
        // text changes this card too.
        return
        [
            Ui.Node("BJ_Shoe").Pos(ShoePosition.X, ShoePosition.Y).Size(140, 110).Children(
                    BJ_Ui.Picture("img", BlackjackArt.Shoe, 0, 0, 140, 110),
                    Ui.Node("skeleton").Pos(-40, -10).Size(20, 20).With<SkeletonGraphic>(static g => g.SkeletonData = BJ_Figures.Shoe()),
                    gauge,
                    BJ_Ui.Label("tf_deck", "", 13f, -130, -30, 120, 18))
                .With<BJ_Shoe>(),
            Ui.Node("BJ_ShoeDiscard").Pos(BJ_ShoeDiscard.POS_DISCARD.X, BJ_ShoeDiscard.POS_DISCARD.Y).Size(10, 10).Children(
                    BJ_Ui.Picture("tray", BlackjackArt.DiscardTray, 0, 8, 110, 90),
                    Ui.Node("cards").Size(10, 10),
                    Ui.Image("template_card", ArtNames.CardBack).Size(BJ_PrefabLayouts.CardWidth * 0.5f, BJ_PrefabLayouts.CardHeight * 0.5f)
                        .Rotate(BJ_Hand.ROT_DISCARD).NoRaycast().Active(false))
                .With<BJ_ShoeDiscard>(),
            Ui.Node("BJ_VIewCutCard").Size(10, 10).With<BJ_VIewCutCard>()
                .Child(Ui.Image("go", BlackjackArt.CutCard).Size(BJ_PrefabLayouts.CardWidth, BJ_PrefabLayouts.CardHeight).NoRaycast()
                    .Child(Ui.Text("tf", BJ_Ui.Say("baccarat_cut"), 26f).Size(BJ_PrefabLayouts.CardWidth - 36f, 40f).Color(ArtColors.Hex(0xF2C12E)).Configure<Text>(static t => t.FontStyle = FontStyle.Bold).NoRaycast())),
        ];
    }

    /// <summary>The round banners, the dealer-busted banner, the betting countdown and the statistics bubble.</summary>
    private static UiNode[] TableViews() =>
    [
        Ui.Node("ViewDealerBusted").Pos(0, 120).Size(10, 10).With<BJ_ViewDealerBusted>()
            .Child(FadingOut(BJ_Ui.Banner("fx_dealerbusted", "red", BJ_Ui.Say("blackjack_fx_dealer_busted"), 0, 0, 56), 1.4f, 0.6f)),
        Ui.Node("ViewRoundFX").Size(10, 10).With<BJ_ViewRoundFX>().Children(
            BJ_Ui.Banner("go_nomorebet", "purple", BJ_Ui.Say("blackjack_fx_no_more_bets"), 0, 70, 56),
            BJ_Ui.Banner("go_open", "gold", BJ_Ui.Say("blackjack_fx_dealer_opens"), 0, 70, 56),
            Ui.Node("go_shuffle").Pos(0, 70).Size(10, 10).Children(
                BJ_Ui.Banner("word", "blue", BJ_Ui.Say("blackjack_fx_shuffle"), 0, 0, 56),
                Ui.Node("skeleton").Size(10, 10).With<SkeletonGraphic>(static g =>
                    g.SkeletonData = BJ_Figures.Emblem("shuffle", new Color(0.3f, 0.6f, 0.95f), 40f, ["start", "shuffle"])))),
        Ui.Node("ViewTimer").Pos(0, 318).Size(300, 14).With<BJ_ViewTimer>().Child(
            Ui.Node("go").Stretch().Children(
                Ui.Image("bg", null).Stretch().Color(0f, 0f, 0f, 0.6f).NoRaycast(),
                Ui.Image("img_timer", null).Stretch(2, 2, 2, 2).Color(0.91f, 0.2f, 0.66f).NoRaycast().Configure<Image>(static i =>
                {
                    // A horizontal fill shortens the bar by its fill amount and leaves its
                    // rectangle alone, so the border of 2 units around it stays even. In the 300 x
                    // 14 timer the full bar is 296 x 10.
                    i.Type = ImageType.Filled;
                    i.FillMethod = FillMethod.Horizontal;
                }),
                BJ_Ui.Label("tf", BJ_Ui.Say("blackjack_timer_place_bets"), 13f, 0, 16, 300, 18))),
        Ui.Node("ViewPlayerData").Size(10, 10).With<BJ_ViewPlayerData>().Child(
            Ui.Node("go").Size(10, 10).Child(Ui.Image("panel", ArtNames.Panel("dark"), ImageType.Sliced).Rect(0, 110, 180, 104).Children(
                BJ_Ui.Label("tf_playCount", "", 15f, 0, 32, 170, 20),
                BJ_Ui.Label("tf_winRate", "", 15f, 0, 10, 170, 20),
                BJ_Ui.Label("tf_money", "", 15f, 0, -12, 170, 20, BJ_Ui.Gold),
                BJ_Ui.Pill("btn_detail", "blue", BJ_Ui.Say("blackjack_btn_detail"), 0, -38, 110, 28)))),
    ];

    // How far below the spot's centre the double-bet and rebet pills stand.
    private const float PillDrop = 46f;

    /// <summary>The seat's prompts and shortcuts: insurance, join, double bet, rebet and the action banner.</summary>
    private static UiNode[] SeatPrompts(int seat)
    {
        // The join button sits right on the bet spot, and the two shortcuts are placed from the
        // same point, so they follow when SpotLift changes.
        var spot = At(seat, 0, SpotLift);
        // The question stands above the hands: its panel is 110 high around 330 and so begins at
        // 275, while the hand group ends at 200 + 70 = 270. Seat 0 has its question 70 further
        // left, covering -180 to 40 from the seat instead of -110 to 110.
        var prompt = At(seat, seat == 0 ? -70f : 0f, 330f);
        // The join button's two faces lie on each other and are alternatives; the glow reaches 16
        // beyond the "on" face and fades by itself. The x2 pill covers 30 to 94 right of the
        // spot's centre and the rebet pill 23 to 101 left of it, which leaves the middle free for
        // the chips. The action word is a child of the notice figure, so it moves and scales with
        // the figure. The figure's skins are chosen by name, so those names must match what the
        // view asks for.
        return
        [
            Ui.Node("BtnJoin_" + seat).Pos(spot.X, spot.Y).Size(100, 44).With<BJ_BtnJoin>(j => j.index_seat = seat).Child(
                Ui.Node("go").Size(100, 44).Children(
                    Ui.Button("on", ArtNames.Button("gold")).Sliced().Size(100, 44).With<BJ_BtnDelay>().Children(
                        Ui.Text("tf", BJ_Ui.Say("blackjack_btn_sit"), 20f).Stretch().Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                        FadingOut(Ui.Image("fx_private", BlackjackArt.Glow).Stretch(-16, -16, -16, -16).NoRaycast(), 0.8f, 0.8f)),
                    Ui.Image("off", ArtNames.Button("dark")).Sliced().Size(100, 44).Color(1f, 1f, 1f, 0.35f).NoRaycast()
                        .Child(Ui.Text("tf", BJ_Ui.Say("blackjack_btn_seat"), 18f).Stretch().Color(0.6f, 0.6f, 0.65f)))),
            // The two shortcuts sit level below the spot, clear of my bet's figure beside the chips.
            Ui.Node("BtnDoubleBet_" + seat).Pos(spot.X + 62, spot.Y - PillDrop).Size(64, 30).With<BJ_BtnDoubleBet>(b => b.index_seat = seat)
                .Child(BJ_Ui.Pill("go", "purple", "x2", 0, 0, 64, 30)),
            Ui.Node("BtnRebet_" + seat).Pos(spot.X - 62, spot.Y - PillDrop).Size(78, 30).With<BJ_BtnRebet>(b => b.index_seat = seat)
                .Child(Ui.Button("go", ArtNames.Button("green")).Sliced().Size(78, 30).Children(
                    Ui.Text("tf", BJ_Ui.Say("blackjack_btn_rebet"), 11f).Rect(0, 7, 78, 14),
                    BJ_Ui.Label("text_chip", "", 12f, 0, -6, 78, 14, BJ_Ui.Gold))),
            Ui.Node("ViewActionNotice_" + seat).Pos(spot.X, SeatPositions[seat].Y + HandLift).Size(10, 10).With<BJ_ViewActionNotice>(n => n.index_seat = seat)
                .Child(NoticeFigure()
                    .Child(BJ_Ui.Label("label", "", 26f, 0, 0, 200, 34, BJ_Ui.Gold).Configure<Text>(static t => t.FontStyle = FontStyle.Bold))),
            Ui.Node("UIInsurance_" + seat).Pos(prompt.X, prompt.Y).Size(220, 110).With<BJ_UIInsurance>(u => u.index_seat = seat).Child(
                Ui.Image("go", ArtNames.Panel("purple"), ImageType.Sliced).Size(220, 110).Children(
                    BJ_Ui.Label("tf_msg", "", 22f, 0, 28, 210, 30),
                    BJ_Ui.Pill("btn_yes", "green", BJ_Ui.Say("blackjack_btn_yes"), -52, -20, 92, 40),
                    BJ_Ui.Pill("btn_no", "red", BJ_Ui.Say("blackjack_btn_no"), 52, -20, 92, 40),
                    BJ_Ui.Label("tf_no_money", "", 13f, 0, -62, 220, 36, new Color(1f, 0.5f, 0.5f)))),
        ];
    }

    /// <summary>The action banner's figure, with a skin for each action.</summary>
    private static UiNode NoticeFigure() =>
        Ui.Node("skeleton").Size(12, 12).With<SkeletonGraphic>(static g => g.SkeletonData = BJ_Figures.Emblem("notice", new Color(1f, 0.8f, 0.3f), 12f,
            ["idle"], [("hit", new Color(0.3f, 0.8f, 0.4f)), ("stand", new Color(0.9f, 0.3f, 0.3f)), ("split", new Color(0.3f, 0.6f, 0.95f)),
                ("double", new Color(0.95f, 0.75f, 0.2f)), ("surrender", new Color(0.6f, 0.6f, 0.65f))]));

    /// <summary>
    /// Each piece has its anchor and pivot in the same corner, so its Pos is the plain distance
    /// from that corner on a parent of any size, with negative values going down or left. On the
    /// left the room line ends at 38 and the voucher begins at 40; on the right the menu button
    /// ends at 54 and the emoji button begins at 60. For BtnMenu these calls must follow Pill,
    /// which first places it from the centre.
    /// </summary>
    internal static UiNode TopControls() =>
        Ui.Node("top").Stretch().Children(
            Ui.Image("ViewRoomInfo", ArtNames.Panel("light"), ImageType.Sliced).Anchor(0f, 1f).Pivot(0f, 1f).Pos(10, -8).Size(420, 30)
                .NoRaycast().With<BJ_ViewRoomInfo>()
                .Child(Ui.Text("tf", "", 16f, TextAnchor.MiddleLeft).Stretch(14, 0, 8, 0).Configure<Text>(static t =>
                {
                    // The room line may carry colour or style tags inside its text.
                    t.SupportRichText = true;
                    // A line longer than the 420 - 14 - 8 = 398 units inside the plate runs on to
                    // the right; wrapped, its second line would not fit a plate 30 high.
                    t.HorizontalOverflow = HorizontalWrapMode.Overflow;
                })),
            Ui.Node("ViewVoucher").Anchor(0f, 1f).Pivot(0f, 1f).Pos(14, -40).Size(160, 26).With<BJ_ViewVoucher>()
                .Child(Ui.Node("go").Stretch().Children(
                    BJ_Ui.Picture("icon", ArtNames.Voucher, -66, 0, 24, 24),
                    BJ_Ui.Label("tf", "", 16f, 10, 0, 120, 24))),
            BJ_Ui.Pill("BtnMenu", "dark", BJ_Ui.Say("blackjack_menu_title"), 0, 0, 120, 44).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-14, -10).With<BJ_BtnMenu>(),
            Ui.Image("BtnEmoticon", ArtNames.Button("dark"), ImageType.Sliced).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-14, -60).Size(120, 44)
                .With<Button>().With<BtnEmoticon>().With<BJ_EmoticonSeats>()
                .Child(Ui.Text("tf", BJ_Ui.Say("blackjack_btn_emoji"), 18f).Stretch().NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold)));
}

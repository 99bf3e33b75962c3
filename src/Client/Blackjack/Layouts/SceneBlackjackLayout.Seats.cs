/*
 * Builds what belongs to one seat, in two layers. SeatBack makes the things lying on the felt and
 * SeatFront the hands, the profile and its notices; they are separate so that the cards can be
 * drawn between felt and profile. Every place is an offset from the seat's entry in SeatPositions,
 * so moving a seat there moves all of it. Node names end in the seat number and the components
 * receive it as index_seat; the two must agree.
 */
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Blackjack;

public static partial class SceneBlackjackLayout
{
    /// <summary>
    /// The 92 high spot covers 49 to 141 above the seat's position, clear of the profile frame,
    /// which reaches 38.
    /// </summary>
    private const float SpotLift = 95f;
    /// <summary>
    /// Also places the action banner, so that it stands over the cards.
    /// </summary>
    private const float HandLift = 200f;

    /// <summary>
    /// How far apart the hands of a split seat stand: a packed hand is a card and one step wide, and the next hand,
    /// even grown for its turn, leaves the corner of the one before it in sight.
    /// </summary>
    private const float SplitStep = 90f;

    /// <summary>
    /// A positive dy goes up. The seat has to be a valid index of SeatPositions.
    /// </summary>
    private static Vector2 At(int seat, float dx, float dy) => SeatPositions[seat] + new Vector2(dx, dy);

    /// <summary>What lies on the felt under the cards: the spot, its highlight and prompt, the zone press, the chips.</summary>
    private static UiNode[] SeatBack(int seat)
    {
        var spot = At(seat, 0, SpotLift);
        // The insurance spot stands up and to the left: its right edge is at -72 + 22 = -50, the
        // bet spot's left edge at -46.
        var insurance = At(seat, -72, SpotLift + 42);
        // The order is the drawing order. btn_zone is fully transparent but covers the whole spot
        // as its press area, so it comes after the spot's pictures; the chips follow and are drawn
        // over it.
        return
        [
            BJ_Ui.Picture("spot_" + seat, BlackjackArt.Spot, spot.X, spot.Y, 92, 92),
            Ui.Node("ViewBettingZone_" + seat).Pos(spot.X, spot.Y).Size(92, 92).With<BJ_ViewBettingZone>(z => z.index_seat = seat).Children(
                Ui.Image("img_timer", BlackjackArt.SpotLit).Stretch().NoRaycast().Active(false),
                Ui.Node("viewBettingZoneText").Stretch().With<BJ_ViewBettingZoneText>()
                    .Child(BJ_Ui.Label("text", "", 13f, 0, 0, 88, 22))),
            Ui.Node("BJ_BtnBetting_" + seat).Pos(spot.X, spot.Y).Size(92, 92).With<BJ_BtnBetting>(b => b.index_seat = seat)
                .Child(Ui.Button("btn_zone").Stretch().Color(1, 1, 1, 0)),
            Chips("ChipsBet_" + seat, spot, seat, insurance: false),
            BJ_Ui.Picture("insurance_spot_" + seat, BlackjackArt.Spot, insurance.X, insurance.Y, 44, 44),
            Chips("ChipsInsurance_" + seat, insurance, seat, insurance: true),
        ];
    }

    private static UiNode Chips(string name, Vector2 at, int seat, bool insurance)
    {
        var node = Ui.Node(name).Pos(at.X, at.Y - 12).Size(10, 10).Children(
            Ui.Node("viewChips").Size(10, 10).With<BJ_ViewChips>(),
            // Beside the stack, on the side away from the insurance spot: below it the seat's profile would cover it.
            BJ_Ui.Label("tf_chip", "", 15f, insurance ? -44 : 62, -4, 80, 20, BJ_Ui.Gold),
            BJ_Ui.Label("tf_plus", "", 18f, 0, 30, 120, 22, new Color(0.5f, 1f, 0.55f)),
            BJ_Ui.Label("tf_minus", "", 18f, 0, 40, 120, 22, new Color(1f, 0.45f, 0.45f)));
        // Both kinds share the nodes and differ in the component that drives them, so a renamed
        // child affects bets and insurance alike.
        return insurance
            ? node.With<BJ_ViewChipsFXInsurance>(v => v.index_seat = seat)
            : node.With<BJ_ViewChipsFXBet>(v => v.index_seat = seat);
    }

    /// <summary>The seat's hands (four, for splits) and its profile with the ring, badges, result and messages.</summary>
    private static UiNode[] SeatFront(int seat)
    {
        var hands = At(seat, 0, HandLift);
        var profile = SeatPositions[seat];
        var group = Ui.Node("BJ_HandGroup_" + seat).Pos(hands.X, hands.Y).Size(220, 140)
            .With<BJ_HandGroup>(g => g.index_seat = seat);
        // All four hands exist from the start, split or not. The first is centred at 0; the others
        // are left-aligned at 90, 180 and 270.
        for (int i = 0; i < 4; i++)
        {
            group.Child(Hand("hand_" + i, i, BJ_Hand.HandType.NONE, i == 0 ? BJ_Hand.HandAlign.CENTER : BJ_Hand.HandAlign.LEFT, i * SplitStep));
        }
        // The hands come first, so the profile and the notices are drawn over them. The result's
        // "plus" and "minus" fill the same area and are alternatives.
        return
        [
            group,
            Ui.Node("ViewProfileTimer_" + seat).Pos(profile.X, profile.Y).Size(86, 86).With<BJ_ViewProfileTimer>(t => t.index_seat = seat)
                .Child(Ui.Image("img_timer", BlackjackArt.Ring).Stretch().NoRaycast().Configure<Image>(static i =>
                {
                    // A radial fill lets the ring be shown as an arc. The glow hangs on the
                    // spark's point, so moving "fx" carries both along.
                    i.Type = ImageType.Filled;
                    i.FillMethod = FillMethod.Radial360;
                    i.FillOrigin = 2;
                }).Child(Ui.Node("fx").Size(1, 1).Child(Spark("point", 18f).Child(Spark("glow", 34f))))),
            Profile(seat, profile),
            Ui.Node("ViewResult_" + seat).Pos(profile.X, profile.Y + 58).Size(140, 28).With<BJ_ViewResult>(r => r.index_seat = seat).Children(
                Ui.Node("plus").Stretch().Child(BJ_Ui.Label("tf", "", 22f, 0, 0, 160, 28, new Color(0.55f, 1f, 0.55f))),
                Ui.Node("minus").Stretch().Child(BJ_Ui.Label("tf", "", 22f, 0, 0, 160, 28, new Color(1f, 0.45f, 0.45f)))),
            Ui.Node("ViewSeatMessage_" + seat).Pos(profile.X, profile.Y + 140).Size(220, 30).With<BJ_ViewSeatMessage>(m => m.index_seat = seat)
                .Child(Ui.Image("go", ArtNames.Panel("dark"), ImageType.Sliced).Stretch().NoRaycast()
                    .Child(BJ_Ui.Label("text_msg", "", 14f, 0, 0, 210, 26))),
            Ui.Node("ViewBettingCheck_" + seat).Pos(profile.X + 52, profile.Y + SpotLift + 30).Size(30, 30)
                .With<BJ_ViewBettingCheck>(c => c.index_seat = seat)
                .Child(BJ_Ui.Figure("skeleton", new Color(0.2f, 0.7f, 0.3f), 10f, "idle").Child(BJ_Ui.Picture("mark", BlackjackArt.Check, 0, 0, 30, 30))),
        ];
    }

    /// <summary>An effect that fades away by itself each time it is shown, as its animation would end.</summary>
    internal static UiNode FadingOut(UiNode effect, float delay, float duration) =>
        effect.With<CanvasGroup>().With<TweenAnimation>(a =>
        {
            // The CanvasGroup gives the effect and its children one common opacity, which this
            // tween takes to zero. The delay keeps it fully visible first: the dealer-busted
            // banner holds for 1.4 and fades for 0.6, gone after 2.0.
            a.Kind = TweenAnimationKind.Fade;
            a.EndValue = Vector3.Zero;
            a.Delay = delay;
            a.Duration = duration;
            a.AutoPlay = true;
        });

    private static UiNode Spark(string name, float size) =>
        Ui.Node(name).Size(1, 1).With<ParticleSystem>(p =>
        {
            // A rate of 40 and a lifetime of 0.35 keep about 14 particles alive, well below the
            // limit of 40. At speed 6 they travel about 2 units, so the spark stays a dot.
            p.RateOverTime = 40f;
            p.StartLifetime = 0.35f;
            p.StartSpeed = 6f;
            p.StartSize = size * 0.4f;
            p.Spread = 360f;
            p.MaxParticles = 40;
        });

    private static UiNode Profile(int seat, Vector2 at)
    {
        // The texture avatar covers the picture avatar exactly and is drawn over it. None of these
        // pictures takes the pointer, so a press anywhere on them reaches the "go" button.
        var go = Ui.Button("go", BlackjackArt.ProfileFrame).Size(76, 76).Children(
            Ui.Image("img_avatar", ArtNames.Avatar("?")).Rect(0, 4, 56, 56).NoRaycast(),
            Ui.Node("texture_avatar").Rect(0, 4, 56, 56).With<RawImage>(static r => r.RaycastTarget = false),
            Ui.Image("img_line", BlackjackArt.ProfileMine).Stretch(-3, -3, -3, -3).NoRaycast().Active(false));
        // The result's glow rings widen past the frame: they are drawn under the name and the balance.
        for (int i = 1; i <= 5; i++)
        {
            // The rings measure 82, 94, 106, 118 and 130, against a frame of 76.
            go.Child(FadingOut(BJ_Ui.Picture("fx_BJ_Result_Chip_0" + i, BlackjackArt.Glow, 0, 0, 70 + 12 * i, 70 + 12 * i), 0.6f, 0.8f));
        }
        go.Children(
            BJ_Ui.Label("tf_nickname", "", 14f, 0, -50, 150, 20),
            BJ_Ui.Label("tf_chip", "", 15f, 0, -68, 150, 20, BJ_Ui.Gold),
            BJ_Ui.Banner("go_reserveExit", "grey", BJ_Ui.Say("blackjack_seat_leaving"), 0, 44, 22),
            BJ_Ui.Banner("fx_allin", "red", BJ_Ui.Say("blackjack_seat_allin"), 0, 0, 26));
        // The banner sizes itself by its word, at least 120 * 20 / 64 = 37.5 wide, so the node's
        // 28 x 20 doesn't limit it.
        go.Child(Ui.Node("crown").Pos(-30, 34).Size(28, 20).With<BJ_ViewCrown>().Child(BJ_Ui.Banner("go", "gold", BJ_Ui.Say("blackjack_mvp"), 0, 0, 20)));
        // tf2 lies exactly on tf1 and starts transparent, so at first only tf1 can be seen.
        go.Child(Ui.Node("streak").Pos(32, 34).Size(28, 20).With<BJ_ViewWinStreak>().Child(
            Ui.Image("go", BlackjackArt.Banner("red", "x")).Size(40, 22).NoRaycast().Children(
                BJ_Ui.Label("tf1", "", 13f, 0, 0, 40, 20),
                BJ_Ui.Label("tf2", "", 13f, 0, 0, 40, 20, new Color(1f, 1f, 1f, 0f)))));
        // The component sits on the outer node, so hiding "go" leaves the component's own node
        // active.
        return Ui.Node("ViewProfile_" + seat).Pos(at.X, at.Y).Size(80, 80).With<BJ_ViewProfile>(p => p.index_seat = seat).Child(go);
    }
}

/*
 * Places the seven seats around the table and builds everything shown at each. SeatPlace turns a
 * seat number into a canvas position, Seats adds the logo and then one Seat per number, and Seat
 * hands the same number to the sit-in button, the result view and the player view. The offsets
 * come from BCR_NL_ViewCoins.list_pos, which also sets the chip stacks on the wide bet areas, so
 * seats and stacks move together. Seat numbers start at 1 throughout.
 */
using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.Baccarat;

public static partial class SceneInGameBaccarat_NLLayout
{
    /// <summary>The seat of a number (from 1) on the canvas: the coin flights start and end there.</summary>
    public static Vector2 SeatPlace(int seat)
    {
        // The list counts from 0 and seats from 1: seat 1 reads entry 0 and seat 7 entry 6. Seat 0
        // would ask for entry -1, so a caller must not pass it for "no seat".
        var pos = BCR_NL_ViewCoins.list_pos[seat - 1];
        // The listed offsets are relative to AreaOrigin, where the bet areas and the coins have
        // their parent nodes. The seats hang from a full-size node instead, so the origin has to
        // be added here.
        return new Vector2(AreaOrigin.X + pos.X, AreaOrigin.Y + pos.Y);
    }

    /// <summary>
    /// The logo goes into the list ahead of the seats, which makes it the first sibling and keeps
    /// it behind them where they meet.
    /// </summary>
    private static UiNode Seats()
    {
        // Shares its centre, (0, 292), with the countdown bar, so a move or a new size for one
        // concerns the other.
        var children = new List<UiNode> { BaccaratUi.Picture("fx_logo", BaccaratArt.Logo, 240f, 52f).Pos(0f, 292f)
            .Child(BaccaratUi.Label("tf", BaccaratUi.Say("game_name_baccarat"), 26f, BaccaratArt.Gold.WithAlpha(0.9f), bold: true).Pos(0f, 6f).Size(240f, 30f)) };
        // The same seven seats are counted in Coins, and StackPlace divides a small area into six
        // gaps for them; another number of seats changes all three and needs as many entries in
        // list_pos.
        for (int seat = 1; seat <= 7; seat++)
        {
            children.Add(Seat(seat));
        }
        return Ui.Node("UI").Stretch().Children([.. children]);
    }

    /// <summary>
    /// The order here is the order on screen, top to bottom, and each name becomes the name of a
    /// mark's node. Six marks of 10 with five gaps of 2 take 70 of the grid's height of 72, so a
    /// seventh would not fit.
    /// </summary>
    private static readonly (string Name, Color Colour)[] MiniMarks =
    [
        ("pp", BaccaratArt.PlayerColor), ("pw", BaccaratArt.PlayerColor), ("tie", BaccaratArt.TieColor),
        ("s6", BaccaratArt.Super6Color), ("bw", BaccaratArt.BankerColor), ("bp", BaccaratArt.BankerColor),
    ];

    /// <summary>
    /// One seat: the sit-in button of an empty seat; for a seated player the avatar, name, money, round's bet, the
    /// markers of the areas bet on, the leave badge, the maximum-bet badge and the round's result over the seat.
    /// </summary>
    private static UiNode Seat(int seat)
    {
        var place = SeatPlace(seat);
        var marks = new UiNode[MiniMarks.Length];
        for (int i = 0; i < marks.Length; i++)
        {
            marks[i] = Ui.Image(MiniMarks[i].Name, BaccaratArt.Dot).Size(10f, 10f).Color(MiniMarks[i].Colour).NoRaycast();
        }
        var wins = new List<UiNode>();
        // Five win effects that grow with the tier and lie on one spot, all inactive at first.
        // Tier 1 is 80 wide with ring alpha 0.6 and text size 14; tier 5 is 120 wide with alpha 1
        // and size 22. Tiers 4 and 5 carry the big-win text, the lower ones the plain win text.
        for (int tier = 1; tier <= 5; tier++)
        {
            float size = 70f + tier * 10f;
            wins.Add(BaccaratUi.Pop("fx" + tier, size, size,
                    Ui.Image("ring", BaccaratArt.SeatGlow).Stretch().Color(BaccaratUi.Gold.WithAlpha(0.5f + tier * 0.1f)).NoRaycast(),
                    // Across the avatar, inside its ring: below the ring it stood over the seat's name and money.
                    BaccaratUi.Label("tf", BaccaratUi.Say(tier >= 4 ? "baccarat_big_win" : "r_ingame_rank_win"), 12f + tier * 2f, BaccaratUi.Gold, bold: true).Size(120f, 24f))
                .Pos(0f, 8f).Active(false));
        }
        // Later children lie over earlier ones, so the result comes last to cover the avatar and
        // the sit-in button. Several pieces share a spot and count on one showing at a time: the
        // three sit-in pills, of which only "on" starts active, and the plus and minus badges at y
        // = 86.
        return Ui.Node("seat" + seat).Pos(place.X, place.Y).Size(110f, 100f).Children(
                Ui.Node("profile").Pos(0f, 8f).Size(66f, 66f).Children(
                    Ui.Image("ring", BaccaratArt.SeatPlate, ImageType.Sliced).Size(70f, 70f).NoRaycast(),
                    Ui.Node("avatar").Size(60f, 60f).Children(
                        Ui.Image("texture", ArtNames.Avatar("?")).Size(58f, 58f),
                        // The avatar number's face, over the initial that stands in until it loads.
                        Ui.Node("face").Size(58f, 58f).With<RawImage>(static r => r.RaycastTarget = false).Active(false))),
                Ui.Node("ui").Size(110f, 100f).Children(
                    Ui.Image("fx_idle", BaccaratArt.SeatGlow).Pos(0f, 8f).Size(84f, 84f).Color(BaccaratUi.Gold).NoRaycast()
                        .With<TweenAnimation>(t =>
                        {
                            t.Kind = TweenAnimationKind.Fade;
                            t.EndColor = new Color(1f, 1f, 1f, 0.3f);
                            t.Duration = 0.9f;
                            // -1 repeats without end, and Yoyo runs every second pass backwards,
                            // so a full pulse of the glow takes two durations, 1.8 seconds.
                            t.Loops = -1;
                            t.LoopType = LoopType.Yoyo;
                        }),
                    BaccaratUi.Pop("fx_intro", 96f, 96f, Ui.Image("ring", BaccaratArt.SeatGlow).Stretch().Color(Color.White).NoRaycast()).Pos(0f, 8f),
                    Ui.Image("plate", BaccaratArt.Badge, ImageType.Sliced).Pos(0f, -42f).Size(124f, 38f).Color(BaccaratUi.Shade).NoRaycast(),
                    BaccaratUi.Label("tf_name", "", 14f, Color.White, bold: true).Pos(0f, -33f).Size(122f, 18f),
                    BaccaratUi.Label("tf_money", "", 14f, Color.White).Pos(0f, -51f).Size(122f, 18f),
                    BaccaratUi.Badge("go_bet", "", BaccaratUi.Shade, BaccaratUi.Gold, 84f, 22f, 14f).Pos(0f, 54f),
                    BaccaratUi.Badge("waitExit", "", new Color(0.5f, 0.1f, 0.1f, 0.9f), Color.White, 86f, 22f, 12f).Pos(0f, 8f),
                    Ui.Node("viewBCRBetMini").Pos(46f, 14f).Size(12f, 72f).Child(
                            Ui.Node("grid").Stretch().Children(marks)
                                .With<VerticalLayoutGroup>(g =>
                                {
                                    g.Spacing = 2f;
                                    g.ChildAlignment = TextAnchor.UpperCenter;
                                    // With control and expansion off in both directions the group
                                    // only positions the marks, and they keep their size of 10 by
                                    // 10. Turned on, these settings would let the group resize
                                    // them or spread them over the grid's height.
                                    g.ChildControlWidth = false;
                                    g.ChildControlHeight = false;
                                    g.ChildForceExpandWidth = false;
                                    g.ChildForceExpandHeight = false;
                                }))
                        .With<BCR_NL_ViewBetMini>(),
                    Ui.Node("maxwin").Pos(-46f, 36f).Size(40f, 18f).Children(
                            BaccaratUi.Badge("spr_max", BaccaratUi.Say("slotmachine_max_bet"), new Color(0.55f, 0.05f, 0.08f, 0.95f), BaccaratUi.Gold, 40f, 18f, 11f),
                            BaccaratUi.Badge("spr_maxwin", BaccaratUi.Say("baccarat_max_win"), BaccaratUi.Shade, BaccaratUi.Gold, 56f, 18f, 11f))
                        .With<BCR_NL_UIMaxwin>()),
                Ui.Node("sitin").Pos(0f, 8f).Size(90f, 44f).Children(
                        BaccaratUi.Pill("on", "green", "", 90f, 44f, 18f).With<BCR_NL_BtnDelay>(),
                        BaccaratUi.Pill("off", "dark", "", 90f, 44f, 18f).Configure<Image>(static i => i.RaycastTarget = false).Active(false),
                        BaccaratUi.Pill("observe", "blue", "", 90f, 44f, 18f).With<BCR_NL_BtnDelay>().Active(false))
                    .With<BCR_NL_BtnSitIn>(b => b.index_seat = seat),
                Ui.Node("result").Size(1f, 1f).Child(
                        Ui.Node("go").Size(1f, 1f).Children([
                            .. wins,
                            BaccaratUi.Badge("plus", "", new Color(0.05f, 0.35f, 0.12f, 0.92f), new Color(0.6f, 1f, 0.6f), 104f, 28f, 18f).Pos(0f, 86f),
                            BaccaratUi.Badge("minus", "", new Color(0.4f, 0.05f, 0.06f, 0.92f), new Color(1f, 0.6f, 0.6f), 104f, 28f, 18f).Pos(0f, 86f),
                        ]))
                    .With<BCR_NL_ViewResult>(r => r.index = seat))
            .With<BCR_NL_ViewPlayer>(v => v.index_seat = seat);
    }
}

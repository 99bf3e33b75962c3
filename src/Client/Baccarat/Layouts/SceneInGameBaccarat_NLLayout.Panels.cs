/*
 * Builds the read-outs around the table: roads, round counts, countdown, shoe, limits and round
 * banners. Each panel method returns a separate node tree with its view component on the root, and
 * only Scoreboard takes in another of them, Preview. Texts that depend on the game start empty or
 * at a neutral value such as "0", while fixed captions are looked up as the tree is built.
 * Positions are plain numbers on a shared canvas, so moving one panel means checking its
 * neighbours by hand.
 */
using Cardlume.Core.Art;

namespace Cardlume.Baccarat;

public static partial class SceneInGameBaccarat_NLLayout
{
    /// <summary>
    /// Goes to both road strips in Scoreboard, which stand at the same place and have the same
    /// width, so a new value changes the bead plate and the big road together.
    /// </summary>
    public const float RoadCell = 20f;

    /// <summary>The scoreboard panel: the big road (or the bead plate) over its grid, the switch between them, and the panel that opens the popup.</summary>
    private static UiNode Scoreboard() =>
        Ui.Node("UIScoreboard").Pos(-490f, 272f).Size(290f, 146f).Children(
                Ui.Image("spr", BaccaratArt.RoadPanel, ImageType.Sliced).Stretch(),
                ScoreboardLayouts.Strip("uiScoreboardScroll1", 238f, 6f, 22f, RoadCell, ScoreboardLayouts.CellLook.Bead).Pos(-20f, 0f),
                ScoreboardLayouts.Strip("uiScoreboardScroll2", 238f, 6f, 22f, RoadCell, ScoreboardLayouts.CellLook.BigRoad).Pos(-20f, 0f),
                Preview(),
                Ui.Image("toggle_score", BaccaratArt.Badge, ImageType.Sliced).Pos(-10f, -86f).Size(250f, 24f).Color(BaccaratUi.Shade).Children(
                    Ui.Node("on").Stretch().Children(
                        BaccaratUi.Label("tf_l", "", 13f, BaccaratUi.Gold, bold: true).Pos(-62f, 0f).Size(120f, 22f),
                        BaccaratUi.Label("tf_r", "", 13f, BaccaratUi.Dim).Pos(62f, 0f).Size(120f, 22f)),
                    Ui.Node("off").Stretch().Children(
                        BaccaratUi.Label("tf_l", "", 13f, BaccaratUi.Dim).Pos(-62f, 0f).Size(120f, 22f),
                        BaccaratUi.Label("tf_r", "", 13f, BaccaratUi.Gold, bold: true).Pos(62f, 0f).Size(120f, 22f))))
            .With<BCR_NL_UIScoreboard>();

    /// <summary>What the next player or banker win would add to the three derived roads.</summary>
    private static UiNode Preview()
    {
        // A column is a lettered disc with three marks below it, in the usual order and shapes of
        // the derived roads: a ring for the big eye boy, a dot for the small road and a slash for
        // the cockroach road. The marks get no colour here, unlike the disc, which carries the
        // colour of the side.
        static UiNode Column(string name, string letter, Color colour, float x) =>
            Ui.Node(name).Pos(x, 0f).Size(26f, 120f).Children(
                Ui.Image("bg", BaccaratArt.Disc).Pos(0f, 44f).Size(24f, 24f).Color(colour).NoRaycast(),
                BaccaratUi.Label("tf", letter, 14f, Color.White, bold: true).Pos(0f, 44f).Size(24f, 24f),
                Ui.Image("spr_1", BaccaratArt.Ring).Pos(0f, 14f).Size(16f, 16f).NoRaycast(),
                Ui.Image("spr_2", BaccaratArt.Dot).Pos(0f, -10f).Size(14f, 14f).NoRaycast(),
                Ui.Image("spr_3", BaccaratArt.Slash).Pos(0f, -34f).Size(16f, 16f).NoRaycast());
        // The columns are 26 wide with centres 28 apart, which leaves a gap of 2 between them; a
        // wider column needs a larger offset than 14.
        return Ui.Node("viewScoreboardPreview").Pos(122f, 0f).Size(40f, 130f).Children(
                Column("player", "P", BaccaratArt.PlayerColor, -14f),
                Column("banker", "B", BaccaratArt.BankerColor, 14f))
            .With<BCR_NL_ViewScoreboardPreview>();
    }

    /// <summary>The round in play and the shoe's counts.</summary>
    private static UiNode RoundInfo()
    {
        // The letter is a child of the number, hung 16 to its left, so it follows wherever the row
        // puts the number. The number's own node is just 16 wide, from -8 to 8, and the letter
        // lies outside it, from -25 to -7.
        static UiNode Count(string name, string letter, Color colour) =>
            BaccaratUi.Label(name, "0", 12f, Color.White, bold: true).Size(16f, 22f).Child(
                BaccaratUi.Label("label", letter, 10f, colour, bold: true).Pos(-16f, 0f).Size(18f, 22f));
        // The round label ends at x = -87 and the row of counts begins at -84, so a wider label
        // would run into the first count.
        return Ui.Node("viewRoundInfo").Pos(-500f, 158f).Size(270f, 24f).Children(
                Ui.Image("bg", BaccaratArt.Badge, ImageType.Sliced).Stretch().Color(BaccaratUi.Shade).NoRaycast(),
                BaccaratUi.Label("tf_round", "", 12f, BaccaratUi.Gold, bold: true).Pos(-110f, 0f).Size(46f, 22f),
                Ui.Node("autoAlign").Pos(-84f, 0f).Size(1f, 22f).Children(
                        Count("tf_p", "P", BaccaratArt.PlayerColor),
                        Count("tf_b", "B", BaccaratArt.BankerColor),
                        Count("tf_t", "T", BaccaratArt.TieColor),
                        Count("tf_pp", "PP", BaccaratArt.PlayerColor),
                        Count("tf_bp", "BP", BaccaratArt.BankerColor),
                        Count("tf_s6", "S6", BaccaratArt.Super6Color))
                    .With<AutoAlignCanvas>(a =>
                    {
                        // The six counts are given no position of their own and depend on this
                        // component to be spread out; without it they would all lie on the same
                        // point. LEFT fits the row's node, which is 1 wide and marks where the row
                        // starts.
                        a.div = 3f;
                        a.anchor = AutoAlignCanvas.MODE.LEFT;
                    }))
            .With<BCR_NL_ViewRoundInfo>();
    }

    /// <summary>The betting countdown bar.</summary>
    private static UiNode Countdown() =>
        Ui.Node("viewTimer").Pos(0f, 292f).Size(320f, 40f).Child(
                Ui.Node("go").Stretch().Children(
                    BaccaratUi.Label("tf", BaccaratUi.Say("blackjack_timer_place_bets"), 16f, BaccaratUi.Gold, bold: true).Pos(0f, 12f).Size(320f, 20f),
                    Ui.Image("back", BaccaratArt.BarBack, ImageType.Sliced).Pos(0f, -8f).Size(300f, 18f).NoRaycast(),
                    Ui.Image("spr_bar", BaccaratArt.Bar).Pos(0f, -8f).Size(292f, 12f).NoRaycast()
                        .Configure<Image>(static i =>
                        {
                            // FillAmount has an effect only on a Filled image, so the type is set
                            // along with it. The bar starts full at 1 and is shortened by its
                            // fill, not its size, which keeps it centred in the back with a margin
                            // of 4 at each end.
                            i.Type = ImageType.Filled;
                            i.FillMethod = FillMethod.Horizontal;
                            i.FillAmount = 1f;
                        })))
            .With<BCR_NL_ViewTimer>();

    /// <summary>The shoe with the count of cards left.</summary>
    private static UiNode Deck() =>
        Ui.Node("viewCardDeck").Pos(500f, 272f).Size(150f, 110f).Children(
                BaccaratUi.Picture("shoe", BaccaratArt.Shoe, 150f, 110f)
                    .Child(BaccaratUi.Label("tf", BaccaratUi.Say("baccarat_shoe"), 18f, BaccaratArt.Gold, bold: true).Pos(25f, 0f).Size(80f, 30f)),
                Ui.Node("skeleton").Pos(0f, 0f).Size(1f, 1f).With<SkeletonGraphic>(g => g.SkeletonData = BaccaratSkeletons.Shoe()),
                BaccaratUi.Label("caption", BaccaratUi.Say("baccarat_cards"), 12f, BaccaratUi.Dim, bold: true).Pos(30f, -44f).Size(60f, 16f),
                BaccaratUi.Label("tf", "", 16f, BaccaratUi.Gold, bold: true).Pos(30f, -62f).Size(60f, 20f))
            .With<BCR_NL_ViewCardDeck>();

    /// <summary>The table's limits and room number, alternating between the two limit lines.</summary>
    private static UiNode MinMax() =>
        Ui.Node("viewMinMax").Pos(0f, 342f).Size(600f, 26f).Child(
                Ui.Node("go").Stretch().Child(BaccaratUi.Label("tf", "", 15f, BaccaratUi.Pale).Stretch()))
            .With<LegacyAnimation>(a =>
            {
                // The clip waits to be played by code, so the limits do not begin to alternate
                // before there is a text to show.
                a.PlayAutomatically = false;
                // Each line of text gets 4 seconds: fully visible until 3.6, faded to 0 at 4, and
                // the same again from 4.4 to 8. The switch events sit at 4 and 8, exactly where
                // alpha is 0, so the text changes unseen; moving a key means moving its event. The
                // second line fades in over 0.4 seconds, while the loop's restart returns to full
                // alpha at once.
                var clip = new AnimationClip(BCR_NL_ViewMinMax.CLIP, 8f, loop: true)
                    .Curve("go", ClipProperty.Alpha, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(3.6f, 1f), new Keyframe(4f, 0f), new Keyframe(4.4f, 1f), new Keyframe(7.6f, 1f), new Keyframe(8f, 0f)))
                    .AddEvent(4f, BCR_NL_ViewMinMax.SWITCH_EVENT)
                    .AddEvent(8f, BCR_NL_ViewMinMax.SWITCH_EVENT);
                a.AddClip(clip);
            })
            .With<BCR_NL_ViewMinMax>();

    /// <summary>The round banners: no more bets, a new shoe, its first round and its last round.</summary>
    private static UiNode RoundBanners() =>
        // Left of the hands, under the roads: a banner may stay up through a whole round, so it stands where
        // neither the bet areas nor the dealt hands are.
        Ui.Node("viewRoundFX").Pos(-502f, 121f).Size(1f, 1f).Children(
                BaccaratUi.Banner("go_opening", BaccaratUi.Say("baccarat_first_round"), BaccaratUi.Gold, 250f, 46f, 17f),
                BaccaratUi.Banner("go_open", BaccaratUi.Say("baccarat_new_shoe"), BaccaratUi.Gold, 250f, 46f, 24f),
                Ui.Node("go_last").Size(250f, 46f).Children(
                        Ui.Node("go").Size(1f, 1f).Child(
                            Ui.Node("skeleton").Size(1f, 1f).With<SkeletonGraphic>(g =>
                            {
                                g.SkeletonData = BaccaratSkeletons.LastRound();
                                // Has to match the name of an animation in the data assigned just
                                // above. The shoe and maximum-win skeletons get no starting
                                // animation in their layouts.
                                g.StartingAnimation = "in";
                            })),
                        BaccaratUi.Banner("banner", BaccaratUi.Say("baccarat_last_round"), BaccaratArt.Super6Color, 250f, 46f, 24f))
                    .With<BCR_NL_AnimViewRoundFX_last>(),
                BaccaratUi.Banner("go_nomorebet", BaccaratUi.Say("blackjack_fx_no_more_bets"), new Color(1f, 0.45f, 0.45f), 250f, 46f, 24f))
            .With<BCR_NL_ViewRoundFX>();
}

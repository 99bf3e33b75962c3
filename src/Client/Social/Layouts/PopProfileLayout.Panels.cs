/*
 * Builds the four tab panels that PopProfileLayout.Build places in the popup's scroll view. Total,
 * Blackjack, Baccarat and Slot each stack their sections through TabPanel and attach to each
 * section the component that serves it. HandPlayed, Earning, WeeklyRanking and WeeklyBest return
 * bare nodes, so the card games share one structure and differ only in the component the caller
 * adds with With. The nodes carry fixed names and label keys but no player values, and many names
 * repeat between panels, so a lookup has to start from its own panel or section.
 */
using Cardlume.Core.Art;

namespace Cardlume.Social;

/// <summary>The four tab panels of the profile popup and their statistics panels.</summary>
public static partial class PopProfileLayout
{
    /// <summary>
    /// Width of one of two side-by-side columns: 820 / 2 - 40 = 370. With 20 of margin at both
    /// outer edges, the left column spans 20 to 390 and the right one 430 to 800, which leaves 40
    /// between them.
    /// </summary>
    private const float Half = PanelWidth / 2f - 40f;

    /// <summary>
    /// The two gauge sections have the same inner nodes and are told apart only by section name and
    /// component. The gauges are 760 wide, 30 short of the panel at either side, and take
    /// GaugeColors, the same array the legend reads. The holding section has a value but no gauge,
    /// so 90 of height is enough for it.
    /// </summary>
    private static UiNode Total() =>
        TabPanel("panel_total",
            Section("playTime", 130f,
                    SocialUi.Text("tf_value", 30f, SocialUi.Cream, TextAnchor.MiddleRight).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-20f, -6f).Size(300f, 40f),
                    Gauge("gauge", PanelWidth - 60f, 34f, GaugeColors).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 20f),
                    Legend())
                .With<UIProfileCommonPlayTime>(),
            Section("amountUsed", 130f,
                    SocialUi.Text("tf_value", 30f, SocialUi.Cream, TextAnchor.MiddleRight).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-20f, -6f).Size(300f, 40f),
                    Gauge("gauge", PanelWidth - 60f, 34f, GaugeColors).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 20f),
                    Legend())
                .With<UIProfileCommonUsed>(),
            Section("holdingAmount", 90f,
                    SocialUi.Text("tf_value", 30f, SocialUi.Cream, TextAnchor.MiddleRight).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, -6f).Size(400f, 40f))
                .With<UIProfileCommonHolding>());

    /// <summary>
    /// The legend picks its colours by index from GaugeColors, and Gauge colours its segments by
    /// the same index. Slot is 0, blackjack 1 and baccarat 2, so reordering the array or these
    /// items alone would give a segment the wrong name.
    /// </summary>
    private static UiNode Legend() =>
        Ui.Node("legend").Anchor(0f, 1f).Pivot(0f, 1f).Pos(300f, -12f).Size(200f, 24f).Children(
            LegendItem("slot", "r_pop_profile_slot", GaugeColors[0], 0f),
            LegendItem("blackjack", "r_pop_profile_blackjack", GaugeColors[1], 80f),
            LegendItem("baccarat", "r_pop_profile_baccarat", GaugeColors[2], 180f));

    /// <summary>
    /// The dot takes the first 14 units and the label starts at 18, which leaves a gap of 4. x is
    /// the item's left edge inside the legend, chosen by the caller because no layout group spaces
    /// the items; a longer caption may need a larger step to the next x.
    /// </summary>
    private static UiNode LegendItem(string name, string key, Color color, float x) =>
        Ui.Node(name).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(x, 0f).Size(100f, 24f).Children(
            Ui.Image("dot").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(14f, 14f).Color(color).NoRaycast(),
            SocialUi.Label("text", key, 14f, SocialUi.Muted, TextAnchor.MiddleLeft).Stretch(18f, 0f, 0f, 0f));

    /// <summary>
    /// The ten record labels are split by key index: the left column takes keys 0 to 4 and the
    /// right one 5 to 9, while the rows in both are named 01 to 05. Five rows reserve 5 * 32 = 160,
    /// and with the 44 kept for the title they end at 204 inside the 220 section.
    /// </summary>
    private static UiNode Blackjack() =>
        TabPanel("panel_blackjack",
            Section("record", 220f,
                    Column("L", "r_pop_profile_bj_row_", 0, 5, Half).Anchor(0f, 1f).Pivot(0f, 1f).Pos(20f, -44f),
                    Column("R", "r_pop_profile_bj_row_", 5, 5, Half).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-20f, -44f))
                .With<UIProfileBlackjackRecord>(),
            HandPlayed().With<UIProfileBlackjackHandPlayed>(),
            Earning().With<UIProfileBlackjackEarning>(),
            WeeklyRanking("weeklyRanking").With<UIProfileBlackjackWeeklyRanking>(),
            WeeklyBest(false).With<UIProfileBlackjackWeeklyBestWon>());

    /// <summary>
    /// The fourteen labels are split 0 to 6 on the left and 7 to 13 on the right. On the right, key
    /// 7 is a row of its own and the other six form the column "Contents" 32 lower, so the lines
    /// still match the left side. The paths therefore differ from Blackjack: R/01 is key 7 and
    /// R/Contents/01 is key 8. Seven rows reserve 224, ending at 268 of the 290.
    /// </summary>
    private static UiNode Baccarat() =>
        TabPanel("panel_baccarat",
            Section("record", 290f,
                    Column("L", "r_pop_profile_bcr_row_", 0, 7, Half).Anchor(0f, 1f).Pivot(0f, 1f).Pos(20f, -44f),
                    Ui.Node("R").Anchor(1f, 1f).Pivot(1f, 1f).Pos(-20f, -44f).Size(Half, 230f).Children(
                        Row("01", "r_pop_profile_bcr_row_7", Half).Anchor(0.5f, 1f).Pivot(0.5f, 1f),
                        Column("Contents", "r_pop_profile_bcr_row_", 8, 6, Half).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -32f)))
                .With<UIProfileBaccaratRecord>(),
            HandPlayed().With<UIProfileBaccaratHandPlayed>(),
            Earning().With<UIProfileBaccaratEarning>(),
            WeeklyRanking("weeklyRanking").With<UIProfileBaccaratWeeklyRanking>(),
            WeeklyBest(true).With<UIProfileBaccaratWeeklyBestWon>());

    /// <summary>
    /// Keys 0 and 1 stand alone in L and R, both as row "01", and keys 2 to 6 fill the grid below.
    /// The empty node "gap" makes the grid's sixth child, completing two lines of three. The two
    /// weekly rankings have the same structure but need different names and components to be
    /// addressed separately.
    /// </summary>
    private static UiNode Slot() =>
        TabPanel("panel_slot",
            Section("record", 170f,
                    Ui.Node("L").Anchor(0f, 1f).Pivot(0f, 1f).Pos(20f, -44f).Size(Half, 32f).Child(Row("01", "r_pop_profile_slot_row_0", Half)),
                    Ui.Node("R").Anchor(1f, 1f).Pivot(1f, 1f).Pos(-20f, -44f).Size(Half, 32f).Child(Row("01", "r_pop_profile_slot_row_1", Half)),
                    Ui.Node("Contents").Anchor(0f, 1f).Pivot(0f, 1f).Pos(20f, -80f).Size(PanelWidth - 40f, 70f).Children(
                            Row("01", "r_pop_profile_slot_row_2", 240f), Row("02", "r_pop_profile_slot_row_3", 240f), Row("03", "r_pop_profile_slot_row_4", 240f),
                            Row("04", "r_pop_profile_slot_row_5", 240f), Row("05", "r_pop_profile_slot_row_6", 240f), Ui.Node("gap"))
                        .With<GridLayoutGroup>(static grid =>
                        {
                            // The cell size equals the size Row gives these rows, 240 by 30, so
                            // the grid doesn't squeeze their labels. Three cells and two gaps take
                            // 3 * 240 + 2 * 20 = 760 of the 780 available; a fourth cell would
                            // need 1020.
                            grid.CellSize = new System.Numerics.Vector2(240f, 30f);
                            // Two lines take 30 + 4 + 30 = 64 of the grid's 70 height, so a larger
                            // vertical gap than 10 would overflow it.
                            grid.Spacing = new System.Numerics.Vector2(20f, 4f);
                        }))
                .With<UIProfileSlotRecord>(),
            Section("best wins", 190f,
                    BestWin("bestWin", "r_pop_profile_best_win", -190f),
                    BestWin("bestWinX", "r_pop_profile_best_winx", 190f),
                    SocialUi.Button("btn_blue", "blue", "r_pop_profile_ranking", 18f).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-16f, -6f).Size(170f, 40f))
                .With<UIProfileSlotEarning>(),
            WeeklyRanking("weeklyRanking").With<UIProfileSlotWeeklyRanking>(),
            WeeklyRanking("weeklyRanking2").With<UIProfileSlotWeeklyRankingX>());

    /// <summary>
    /// x is the box's horizontal offset. The callers use -190 and 190 with boxes 340 wide, which
    /// leaves 380 - 340 = 40 between them. The frame comes first among the children so that the
    /// caption, picture, amount and button are drawn over it.
    /// </summary>
    private static UiNode BestWin(string name, string captionKey, float x) =>
        Ui.Node(name).Pos(x, -14f).Size(340f, 130f).Children(
            SocialUi.Panel("frame", "dark").Stretch(),
            SocialUi.Label("caption", captionKey, 16f, SocialUi.Muted).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -6f).Size(320f, 24f),
            // The machine's square icon, kept square under the caption.
            SocialUi.Picture("img", 76f, 76f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(22f, -10f),
            SocialUi.Text("text", 28f, SocialUi.Gold).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-14f, 8f).Size(190f, 40f),
            SocialUi.Button("replay", "green", "r_pop_profile_replay", 16f).Anchor(1f, 0f).Pivot(1f, 0f).Pos(-14f, 10f).Size(110f, 36f));

    /// <summary>
    /// Builds its own purple panel and title instead of calling Section, and starts with one gauge
    /// row, "01". The list begins 50 below the top and is 40 high, so the panel's 97 leaves 7 under
    /// it. In the row, the text takes 180 and the gauge 560 of the 780 width, with 40 between. Win,
    /// draw and lose use the same ResultColors indexes as the gauge segments.
    /// </summary>
    private static UiNode HandPlayed() =>
        Ui.Image("handPlayed", ArtNames.Panel("purple"), ImageType.Sliced).Size(PanelWidth, 97f).Children(
            SocialUi.Text("title", 22f, SocialUi.Gold, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(18f, -8f).Size(500f, 30f),
            Ui.Node("legend").Anchor(1f, 1f).Pivot(1f, 1f).Pos(-20f, -12f).Size(260f, 24f).Children(
                LegendItem("win", "r_pop_profile_win", ResultColors[0], 0f),
                LegendItem("draw", "r_pop_profile_draw", ResultColors[1], 90f),
                LegendItem("lose", "r_pop_profile_lose", ResultColors[2], 180f)),
            Ui.Node("gauge_list").Anchors(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Pos(0f, -50f).Size(-40f, 40f).Children(
                    Ui.Node("01").Size(PanelWidth - 40f, 30f).Children(
                        SocialUi.Text("text", 17f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(180f, 28f),
                        Gauge("gauge", PanelWidth - 260f, 24f, ResultColors).Anchor(1f, 0.5f).Pivot(1f, 0.5f)))
                .With<VerticalLayoutGroup>(static group =>
                {
                    // A further row adds 30 of its own height plus this gap, 34 in all, so the
                    // list and the panel around it have to grow by that much for each row added.
                    group.Spacing = 4f;
                    group.ChildAlignment = TextAnchor.UpperCenter;
                    // With control and forced expansion off, the group only positions the rows.
                    // Letting it drive sizes would override the 780 by 30 set on the row, and the
                    // gauge width is computed from that 780.
                    group.ChildControlWidth = false;
                    group.ChildControlHeight = false;
                    group.ChildForceExpandWidth = false;
                    group.ChildForceExpandHeight = false;
                }));

    /// <summary>
    /// The amount and its replay button sit together under "contents": 280 + 110 of the 420 width,
    /// leaving 30 between them. The ranking button is a direct child of the section, so its path
    /// doesn't pass through "contents".
    /// </summary>
    private static UiNode Earning() =>
        Section("biggestEarnings", 90f,
            Ui.Node("contents").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, -6f).Size(420f, 50f).Children(
                SocialUi.Text("text", 28f, SocialUi.Gold, TextAnchor.MiddleRight).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(280f, 40f),
                SocialUi.Button("btn_replay", "green", "r_pop_profile_replay", 16f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(110f, 40f)),
            SocialUi.Button("btn_blue", "blue", "r_pop_profile_ranking", 16f).Anchor(1f, 1f).Pivot(1f, 1f).Size(10f, 10f));

    /// <summary>
    /// name is a parameter because Slot places two of these sections in one panel. The three info
    /// blocks start at 0, -80 and -160 and are 72 high, so they end at 232 inside the 240 column.
    /// The "axis" and "top" lines lie at -81 and 78 from the graph's middle, 159 apart; their zero
    /// width with anchors from 0 to 1 makes them as wide as the graph. The point carries a Button,
    /// while the lines and the week marker let clicks through.
    /// </summary>
    private static UiNode WeeklyRanking(string name) =>
        Section(name, 300f,
            Ui.Node("ranking_info").Anchor(0f, 1f).Pivot(0f, 1f).Pos(20f, -44f).Size(260f, 240f).Children(
                Info("01", "r_pop_profile_top100", 0f),
                Info("02", "r_pop_profile_best_rank", -80f),
                Info("03", "r_pop_profile_this_week", -160f)),
            Ui.Node("graph").Anchor(1f, 0.5f).Pivot(0.5f, 0.5f).Pos(-360f, -16f).Size(680f, 220f).Children(
                SocialUi.Text("title", 18f, SocialUi.Muted).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, 26f).Size(400f, 26f),
                Ui.Image("axis").Anchors(0f, 0.5f, 1f, 0.5f).Pos(0f, -81f).Size(0f, 1f).Color(1f, 1f, 1f, 0.2f).NoRaycast(),
                Ui.Image("top").Anchors(0f, 0.5f, 1f, 0.5f).Pos(0f, 78f).Size(0f, 1f).Color(1f, 1f, 1f, 0.12f).NoRaycast(),
                Ui.Image("line").Size(10f, 3f).Color(ArtColors.Hex(0xFFD966)).NoRaycast(),
                Ui.Image("point", ArtNames.Panel("gold"), ImageType.Sliced).Size(20f, 20f).With<Button>(),
                Ui.Image("thisWeek", ArtNames.Panel("red"), ImageType.Sliced).Size(30f, 30f).Color(1f, 1f, 1f, 0.6f).NoRaycast(),
                SocialUi.Panel("sbubble", "light").Size(90f, 34f).Child(SocialUi.Text("tf", 18f, new Color(0.2f, 0.1f, 0.35f)).Stretch()))
                .With<ViewRankingGraph>());

    /// <summary>
    /// An overload of the parameterless Info that builds the left side of the popup. The value and
    /// the date split the 260 width into two halves of 130, so a value wider than its half runs
    /// towards the date.
    /// </summary>
    private static UiNode Info(string name, string key, float y) =>
        Ui.Node(name).Anchor(0f, 1f).Pivot(0f, 1f).Pos(0f, y).Size(260f, 72f).Children(
            SocialUi.Label("caption", key, 16f, SocialUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Size(260f, 24f),
            Ui.Node("content").Anchor(0f, 0f).Pivot(0f, 0f).Size(260f, 44f).Children(
                SocialUi.Text("tf_value", 26f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(130f, 40f),
                SocialUi.Text("tf_date", 16f, SocialUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(130f, 0f).Size(130f, 30f)));

    /// <summary>
    /// baccarat only decides whether the rows get a bet text. The six rows are two sides of three,
    /// and both sides name theirs 0, 1 and 2, so a row is identified only together with its side,
    /// as in contents/L/0 and contents/R/0.
    /// </summary>
    private static UiNode WeeklyBest(bool baccarat)
    {
        // The name also decides the placement: "L" is anchored and pivoted at the left with an
        // offset of 20, and any other name is mirrored to the right with -20. The rows are 72 high
        // at steps of 80, so the third ends at 232 of the 240.
        UiNode Side(string name) => Ui.Node(name).Anchor(name == "L" ? 0f : 1f, 1f).Pivot(name == "L" ? 0f : 1f, 1f).Pos(name == "L" ? 20f : -20f, -44f)
            .Size(Half, 240f).Children(BestRow("0", baccarat, 0f), BestRow("1", baccarat, -80f), BestRow("2", baccarat, -160f));
        return Section("weeklyTop6", 300f, Ui.Node("contents").Stretch().Children(Side("L"), Side("R")));
    }

    private static UiNode BestRow(string name, bool baccarat, float y)
    {
        // Six card images are created for either game, so code that fills a row finds card0 to
        // card5 and has to hide the ones a hand doesn't use.
        var cards = new UiNode[6];
        for (int i = 0; i < cards.Length; i++)
        {
            // Cards are 34 wide but step by 26, so neighbours overlap by 8 and the later card lies
            // on top. The last one starts at 5 * 26 = 130 and ends at 164, inside the 170 of
            // "cards".
            cards[i] = Ui.Image("card" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), ArtNames.Card(700))
                .Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(i * 26f, 0f).Size(34f, 48f).NoRaycast();
        }
        // Across the 370 width, the number and bet stay left of 120, the cards span 120 to 290,
        // and the button starts at 370 - 8 - 72 = 290. Widening the cards area would therefore run
        // into the button. Without a bet an empty "spacer" takes its place, which keeps the number
        // and order of the children equal for both games.
        return SocialUi.Panel(name, "dark").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, y).Size(Half, 72f).Children(
            SocialUi.Text("tf_num", 20f, SocialUi.Gold, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Pos(12f, -4f).Size(110f, 28f),
            baccarat
                ? SocialUi.Text("tf_bet", 15f, Color.White, TextAnchor.MiddleLeft).Anchor(0f, 0f).Pivot(0f, 0f).Pos(12f, 6f).Size(100f, 24f)
                : Ui.Node("spacer"),
            Ui.Node("cards").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(120f, 0f).Size(170f, 50f).Children(cards),
            SocialUi.Button("replay", "green", "r_pop_profile_replay", 14f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-8f, 0f).Size(72f, 36f));
    }
}

/*
 * Builds the Baccarat, slot and Hold'em pages as node trees and supplies the hidden page frame
 * that ProfileCardPagesLayout also uses. Baccarat and Hold'em take their section contents from
 * SectionParts, while the slot page lists its own, because its labels have other names and it has
 * no rate. Pair lays out each title and value line for all three. Most texts start empty, and the
 * node names are what other code has to find them by, so they must stay in step with the page
 * components.
 */
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The per-game pages of the profile sub-screen: each a "today" and a "total" section with the tally ("val"), the
/// rate, the best-win title and value; Baccarat adds its grid of bet areas, the slot page its spins and winnings,
/// Hold'em its column of hand rows made from one row template.
/// </summary>
public static class ProfilePagesLayout
{
    /// <summary>
    /// Sections stand at x = -280 and 280, so a width of 520 leaves a gap of 40 between them; a
    /// width above 560 would make them overlap.
    /// </summary>
    private const float SectionWidth = 520f;
    private static readonly Color Value = Color.White;

    // The Baccarat grid: a 34-pixel step per row below an 18-pixel top margin.
    private const float GridHeight = 18f + 34f * UIProfileBaccarat.Rows;

    /// <summary>
    /// The grid hangs from the page's bottom edge while the sections hang from the top. GridHeight
    /// grows with UIProfileBaccarat.Rows, so added rows push the grid's top up towards the
    /// sections.
    /// </summary>
    public static UiNode Baccarat() =>
        Page("UIProfileBaccarat").With<UIProfileBaccarat>().Children(
            Section("today", "scene_profile_today", -280f, 0f),
            Section("total", "scene_profile_total", 280f, 0f),
            Ui.Node("manyTotal").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 20f).Size(600f, GridHeight).Child(
                Ui.Node("record").Stretch().Children(Column(1, -200f), Column(2, 0f), Column(3, 200f))));

    /// <summary>
    /// Only "today" has a second pair, for the "get" amount; "total" ends with its best value,
    /// though both panels are 200 high.
    /// </summary>
    public static UiNode Slot() =>
        Page("UIProfileSlot").With<UIProfileSlot>().Children(
            Ui.Image("today", ArtNames.Panel("dark"), ImageType.Sliced).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(-280f, -20f).Size(SectionWidth, 200f).Children(
                [
                    LobbyUi.Label("txt_today", "scene_profile_today", 24f, LobbyUi.GoldText).Anchor(0.5f, 1f).Pos(0f, -24f).Size(500f, 34f),
                    LobbyUi.Text("val", "", 22f, Value).Anchor(0.5f, 1f).Pos(0f, -66f).Size(500f, 32f),
                    .. Pair("txt_today_best", "tf_today_best", -112f),
                    .. Pair("txt_today_get", "tf_today_get", -152f),
                ]),
            Ui.Image("total", ArtNames.Panel("dark"), ImageType.Sliced).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(280f, -20f).Size(SectionWidth, 200f).Children(
                [
                    LobbyUi.Label("txt_total", "scene_profile_total", 24f, LobbyUi.GoldText).Anchor(0.5f, 1f).Pos(0f, -24f).Size(500f, 34f),
                    LobbyUi.Text("val", "", 22f, Value).Anchor(0.5f, 1f).Pos(0f, -66f).Size(500f, 32f),
                    .. Pair("txt_total_best", "tf_total_best", -112f),
                ]));

    /// <summary>
    /// The total panel is built by hand instead of through Section, because it needs a height of
    /// 460 and one more child. Append adds the deck after the shared parts, and ToArray gives
    /// Children the array it is passed elsewhere too.
    /// </summary>
    public static UiNode Holdem() =>
        Page("UIProfileHoldem").With<UIProfileHoldem>().Children(
            Section("today", "scene_profile_today", -280f, 0f),
            Ui.Image("total", ArtNames.Panel("dark"), ImageType.Sliced).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(280f, -20f).Size(SectionWidth, 460f).Children(
                SectionParts("scene_profile_total").Append(
                    Ui.Node("cardDeck").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -170f).Size(480f, 340f).Child(CardDeckRow()))
                .ToArray()));

    /// <summary>
    /// One node serves both row kinds: it holds the hand's texts and a divider that starts
    /// inactive. The divider stretches across the row, and its width of -20 leaves it 20 narrower
    /// than the row, 460 of 480.
    /// </summary>
    private static UiNode CardDeckRow() =>
        Ui.Node("UIProfileCardDeck").Anchor(0.5f, 1f).Pos(0f, -12f).Size(480f, 22f).With<UIProfileCardDeck>().Children(
            LobbyUi.Text("Label", "", 17f, LobbyUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(10f, 0f).Size(220f, 22f),
            LobbyUi.Text("golf", "", 17f, Value).Anchor(0.5f, 0.5f).Pos(60f, 0f).Size(120f, 22f),
            LobbyUi.Text("golf_rate", "", 17f, LobbyUi.GoldText).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-10f, 0f).Size(100f, 22f),
            Ui.Image("line").Anchors(0f, 0.5f, 1f, 0.5f).Size(-20f, 2f).Color(1f, 1f, 1f, 0.3f).NoRaycast().Active(false));

    /// <summary>A page filling the scroll content, hidden until its tab is chosen.</summary>
    public static UiNode Page(string name) => Ui.Node(name).Stretch().Active(false);

    /// <summary>
    /// The y argument is an offset from the usual top margin of 20, so passing 0 places the panel
    /// at -20.
    /// </summary>
    private static UiNode Section(string name, string titleKey, float x, float y) =>
        Ui.Image(name, ArtNames.Panel("dark"), ImageType.Sliced).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(x, y - 20f).Size(SectionWidth, 160f)
            .Children(SectionParts(titleKey).ToArray());

    /// <summary>
    /// Each call makes new nodes, so two sections never share a child. The tally is right-aligned
    /// and the rate left-aligned so that they meet at x = 80 (-70 + 150 and 160 - 80) and read as
    /// one line whatever their lengths.
    /// </summary>
    private static IEnumerable<UiNode> SectionParts(string titleKey) =>
    [
        LobbyUi.Label("txt_title", titleKey, 24f, LobbyUi.GoldText).Anchor(0.5f, 1f).Pos(0f, -24f).Size(500f, 34f),
        LobbyUi.Text("val", "", 22f, Value, TextAnchor.MiddleRight).Anchor(0.5f, 1f).Pos(-70f, -66f).Size(300f, 32f),
        LobbyUi.Text("rate", "", 20f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Anchor(0.5f, 1f).Pos(160f, -66f).Size(160f, 32f),
        .. Pair("txt_best_get_coin", "tf_best_get_coin", -112f),
    ];

    // A title on the left and its value on the right, both direct children of the section.
    private static UiNode[] Pair(string title, string value, float y) =>
    [
        LobbyUi.Text(title, "", 19f, LobbyUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 0.5f).Pos(16f, y).Size(260f, 32f),
        LobbyUi.Text(value, "", 21f, Value, TextAnchor.MiddleRight).Anchor(1f, 1f).Pivot(1f, 0.5f).Pos(-16f, y).Size(220f, 32f),
    ];

    /// <summary>
    /// The index becomes part of the node name, "rowTable1" to "rowTable3", and the cells count
    /// from 1 as well.
    /// </summary>
    private static UiNode Column(int index, float x)
    {
        var cells = new UiNode[UIProfileBaccarat.Rows];
        for (int r = 0; r < cells.Length; r++)
        {
            // Row 0 is gold as the column's heading. The 18 and 34 repeat the numbers in
            // GridHeight and must change with them: r = 2 gives "Label3" at y = -86.
            cells[r] = LobbyUi.Text("Label" + (r + 1), "", 19f, r == 0 ? LobbyUi.GoldText : Value).Anchor(0.5f, 1f).Pos(0f, -18f - 34f * r).Size(190f, 30f);
        }
        // The column is as tall as the grid, so centring it also lines up their top edges.
        return Ui.Node("rowTable" + index).Anchor(0.5f, 0.5f).Pos(x, 0f).Size(190f, GridHeight).Children(cells);
    }
}

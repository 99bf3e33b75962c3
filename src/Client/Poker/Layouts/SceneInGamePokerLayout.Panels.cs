/*
 * Builds the panels that open over the table: the result list and the choice of big cards.
 * ChoicePanel lays out its cards and markers in one loop, gets its time bar from ChoiceTimebar and
 * each card from BigCardNode, which in turn asks PipLayout for the pips of all thirteen ranks.
 * Both panels start inactive, and their sizes follow from the constants below and the number of
 * cards.
 */
using Cardlume.CardRooms;

namespace Cardlume.Poker;

public static partial class SceneInGamePokerLayout
{
    public const int BettingButtons = 8;
    public const int ResultRows = 5;
    public const int BigCards = 4;

    private const float BigCardWidth = 140f;
    private const float BigCardHeight = 196f;
    /// <summary>
    /// Centre to centre, so 36 stay free between cards 140 wide.
    /// </summary>
    private const float BigCardStep = 176f;

    /// <summary>The result list: a panel of five rows of nickname, made hand, money and the win mark. Stored hidden.</summary>
    private static UiNode ResultList()
    {
        var rows = new UiNode[ResultRows];
        for (int i = 0; i < rows.Length; i++)
        {
            // Five rows fill the grid: their centres run 76, 38, 0, -38, -76, and the outer edges
            // at 94 and -94 stay within its 100. A sixth row would be at -114, outside it.
            rows[i] = Ui.Node("row" + i).Pos(0f, 76f - i * 38f).Size(520f, 36f).Children(
                PokerUi.Picture("spr_win", PokerArt.Crown, 28f, 22f).Pos(-238f, 0f),
                PokerUi.Label("tf_id", "", 20f, PokerUi.Pale, bold: true).Pos(-140f, 0f).Size(170f, 30f),
                PokerUi.Label("tf_made", "", 20f, PokerUi.Pale).Pos(40f, 0f).Size(190f, 30f),
                PokerUi.Label("tf_money", "", 20f, PokerUi.Pale, bold: true).Pos(190f, 0f).Size(110f, 30f));
        }
        return Ui.Node("result").Pos(0f, -50f).Size(560f, 230f).Children(
                Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(8, 10, 18, 240)).NoRaycast(),
                Ui.Node("Grid").Size(520f, 200f).Children(rows))
            .With<GameResult>()
            .Active(false);
    }

    /// <summary>
    /// The open-card choice panel: the caption, the time bar and a row of big cards over their pick markers, the
    /// panel as wide as its cards. Stored hidden. The Hold'em table builds the same panel with its three hole cards.
    /// </summary>
    public static UiNode ChoicePanel(string name = "pokerSelect", int cards = BigCards)
    {
        var bigCards = new UiNode[cards];
        var markers = new UiNode[cards];
        // Centres the row on the panel. Four cards start at -264 and end at 264 in a width of 780;
        // three start at -176 in a width of 604. Either way 56 stay free beside the outer cards.
        float left = -BigCardStep * (cards - 1) / 2f;
        float width = BigCardStep * cards + 76f;
        for (int i = 0; i < cards; i++)
        {
            float x = left + i * BigCardStep;
            bigCards[i] = BigCardNode("card" + i).Pos(x, -10f);
            // Uses the card's x, so marker i stays under card i. The card ends at -108 and the
            // marker starts at -118.
            markers[i] = PokerUi.Picture("marker" + i, PokerArt.BigCardMarker, 40f, 24f).Pos(x, -130f).Active(false);
        }
        return Ui.Node(name).Pos(0f, 30f).Size(width, 380f).Children(
                Ui.Image("bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(6, 8, 16, 225)),
                Ui.Node("go_discard").Pos(0f, 150f).Size(width - 80f, 40f).Children(
                    PokerUi.Label("tf", "", 28f, PokerUi.Gold, bold: true).Stretch()),
                Ui.Node("go_opencard").Pos(0f, 150f).Size(width - 80f, 40f).Children(
                    PokerUi.Label("tf", "", 28f, Color.FromRgba32(140, 220, 255), bold: true).Stretch()),
                ChoiceTimebar(width - 180f).Pos(0f, 118f),
                Ui.Node("cards").Size(1f, 1f).Children(bigCards),
                Ui.Node("panel_btn").Size(1f, 1f).Children(markers))
            .With<UIPokerSelectBigCard>()
            .Active(false);
    }

    /// <summary>
    /// The fill rectangle is set in Do, after the child and the slider have been added, because it
    /// needs both. The child is found by name, so "fill" has to be the same in both places.
    /// </summary>
    private static UiNode ChoiceTimebar(float width) =>
        Ui.Image("bar_time", PokerArt.BarBack, ImageType.Sliced).Size(width, 14f).NoRaycast().Children(
                Ui.Image("fill", PokerArt.Bar, ImageType.Sliced).Stretch().NoRaycast())
            .With<Slider>(static s =>
            {
                s.MinValue = 0f;
                s.MaxValue = 1f;
                // The bar only shows a value and cannot be dragged.
                s.Interactable = false;
            })
            .Do(static node => node.GetComponent<Slider>()!.FillRect = node.Find("fill"))
            .With<UITimebarSimple>();

    private static UiNode BigCardNode(string name)
    {
        var layouts = new UiNode[13];
        for (int rank = 1; rank <= 13; rank++)
        {
            // Ranks count from 1 and the array from 0, so the ace is at index 0 and the king at
            // 12. All thirteen layouts lie in the same area of the card.
            layouts[rank - 1] = PipLayout(rank);
        }
        // The dark image comes last so that it covers the whole face. The rank and suit pictures
        // set here are only starting values.
        return Ui.Node(name).Size(BigCardWidth, BigCardHeight).Children(
                Ui.Node("go").Size(BigCardWidth, BigCardHeight).Children(
                    Ui.Image("bg", PokerArt.BigCard).Size(BigCardWidth, BigCardHeight),
                    Ui.Node("num").Pos(-44f, 70f).Size(44f, 40f).Children(PokerUi.Picture("spr_num", PokerArt.RankPrefix + "A", 44f, 40f)),
                    Ui.Node("suit").Pos(-44f, 36f).Size(40f, 40f).Children(PokerUi.Picture("spr_suit", PokerArt.SuitPrefix + "0", 40f, 40f)),
                    Ui.Node("area").Pos(8f, -18f).Size(110f, 140f).Children(layouts),
                    Ui.Image("dark", PokerArt.BigCardDark).Size(BigCardWidth, BigCardHeight).NoRaycast()))
            .With<BigCard>();
    }

    /// <summary>The pips of a rank: one large pip for the ace and the court cards, the count of pips for the others.</summary>
    private static UiNode PipLayout(int rank)
    {
        int count = rank is 1 or > 10 ? 1 : rank;
        // Two pips to a row, rounded up: 7 pips need 4 rows.
        int rows = (count + 1) / 2;
        var pips = new UiNode[count];
        for (int i = 0; i < count; i++)
        {
            // With an odd count the last pip has no partner and goes to the middle column.
            bool alone = count % 2 == 1 && i == count - 1;
            float column = count == 1 || alone ? 0f : (i % 2 == 0 ? -26f : 26f);
            // i / 2 is a whole-number division, so the pips of a pair share a row. The rows spread
            // evenly from 52 to -52: ten pips make 5 rows, 26 apart. A single row (counts 1 and 2)
            // is set to 0 directly, as the division by rows - 1 would give no usable number.
            float row = rows == 1 ? 0f : 52f - i / 2 * (104f / (rows - 1));
            // A lone pip is drawn 80 units large, the others 28.
            float scale = count == 1 ? 2f : 0.7f;
            pips[i] = Ui.Image("pip" + i, PokerArt.SuitPrefix + "0").Pos(column, row).Size(40f, 40f).Scale(scale).NoRaycast();
        }
        return Ui.Node("rank" + rank).Size(110f, 140f).Children(pips);
    }
}

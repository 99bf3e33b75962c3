/*
 * Builds the row templates that the ranking lists recycle. Week, History, WeekSlot and HistorySlot
 * all start from Row, which supplies the size, the backgrounds and the LoopListViewItem, and then
 * add their own cells and the component that fills them. The weekly rows also get Medal, Player
 * and Compare, which the history rows lack. Medal marks and tinted backgrounds are built hidden in
 * every row, because a recycled row may show a different place each time and only has to switch
 * them.
 */
using Cardlume.Core.Art;

namespace Cardlume.Social;

/// <summary>
/// The ranking row templates: the weekly rows of the card games and the slot machines (the first three with their
/// medal backgrounds and medals), their history rows, and the ranked player's picture and scrolling nickname. Every
/// row carries its recycling-list item component.
/// </summary>
public static class RankingRowLayout
{
    /// <summary>
    /// Common width of the rows. Cell positions count from the row's middle, so the usable range is
    /// -550 to 550, and narrowing the row means moving the cells too.
    /// </summary>
    public const float Width = 1100f;
    /// <summary>
    /// Row height, also used by the rank, player and slot blocks so that they fill the row from top
    /// to bottom.
    /// </summary>
    public const float Height = 62f;

    /// <summary>
    /// Panel families for places 1, 2 and 3 in that order. Row uses them for the background tints
    /// and Medal for the badges, so one change affects both alike.
    /// </summary>
    private static readonly string[] Medals = ["gold", "light", "red"];

    /// <summary>A card-game row of this week or last week.</summary>
    public static UiNode Week(string name, bool high) =>
        Row(name, high).Children(
                Medal(high),
                Player().Pos(-270f, 0f),
                Ui.Node("text").Stretch().Children(
                    Cell("time", 15f, 90f, 180f),
                    Cell("totalcoinswon", 20f, 300f, 220f, SocialUi.Gold),
                    Cell("win", 20f, 240f, 200f, SocialUi.Gold),
                    Cell("prize", 18f, 380f, 160f)),
                Replay().Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-112f, 0f),
                Compare())
            .With<RankingWeekBoardItem>();

    /// <summary>A card-game history row.</summary>
    public static UiNode History(string name) =>
        Row(name, false).Children(
                Cell("rank", 22f, -500f, 80f, SocialUi.Gold),
                Cell("time", 15f, -340f, 180f),
                Cell("game", 18f, -160f, 120f),
                Cell("stage", 18f, -20f, 120f),
                Cell("bet", 18f, 120f, 140f),
                Cell("win", 20f, 300f, 200f, SocialUi.Gold),
                Replay().Pos(480f, 0f))
            .With<RankingHistoryBoardItem>();

    /// <summary>A slot row of this week or last week.</summary>
    public static UiNode WeekSlot(string name, bool high) =>
        Row(name, high).Children(
                Medal(high),
                Player().Pos(-300f, 0f),
                Ui.Node("Slots").Pos(-60f, 0f).Size(170f, Height).Children(
                    SocialUi.Picture("img", 46f, 46f).Anchor(0f, 0.5f).Pivot(0f, 0.5f),
                    SocialUi.Picture("title", 110f, 36f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(52f, 0f),
                    SocialUi.Text("text", 18f, SocialUi.Cream).Stretch()),
                Ui.Node("text").Stretch().Children(
                    Cell("time", 15f, 110f, 160f),
                    Cell("win", 20f, 270f, 180f, SocialUi.Gold),
                    Cell("winx", 20f, 270f, 180f, SocialUi.Gold),
                    Cell("prize", 18f, 410f, 120f)),
                Replay().Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-112f, 0f),
                Compare())
            .With<RankingWeeklySlotItem>();

    /// <summary>A slot history row.</summary>
    public static UiNode HistorySlot(string name) =>
        Row(name, false).Children(
                Cell("slots", 18f, -440f, 200f),
                Cell("time", 15f, -240f, 180f),
                Cell("bet", 18f, -60f, 160f),
                Cell("win", 20f, 130f, 200f, SocialUi.Gold),
                Cell("winx", 20f, 310f, 140f, SocialUi.Gold),
                Replay().Pos(480f, 0f))
            .With<RankingHistorySlotItem>();

    /// <summary>
    /// The callers add their cells to the node returned here, so "bg" comes first and stays behind
    /// them. high picks the purple base instead of the dark one. The tints 1 to 3 lie over the base
    /// with low opacity, a little stronger for the first place, and start hidden. When a row is
    /// reused, the tint of its former place has to be switched off again, or it would stay visible.
    /// </summary>
    private static UiNode Row(string name, bool high) =>
        Ui.Node(name).Size(Width, Height).Children(
                Ui.Node("bg").Stretch().Children(
                    SocialUi.Panel("base", high ? "purple" : "dark").Stretch(),
                    SocialUi.Panel("1", Medals[0]).Stretch().Color(1f, 1f, 1f, 0.35f).Active(false),
                    SocialUi.Panel("2", Medals[1]).Stretch().Color(1f, 1f, 1f, 0.25f).Active(false),
                    SocialUi.Panel("3", Medals[2]).Stretch().Color(1f, 1f, 1f, 0.25f).Active(false)))
            .With<LoopListViewItem>();

    /// <summary>
    /// Holds the badges 1 to 3, built hidden, and a plain "text" for the other places, which is on
    /// from the start. They share one spot, so showing a badge means hiding the text and the
    /// reverse.
    /// </summary>
    private static UiNode Medal(bool high)
    {
        var marks = new UiNode[4];
        for (int i = 0; i < 3; i++)
        {
            // Counts from 1, so index 0 gives "1". The string is both the node's name and the
            // number written on the badge, which keeps the two in step.
            var n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            marks[i] = Ui.Image(n, ArtNames.Panel(Medals[i]), ImageType.Sliced).Size(46f, 46f).NoRaycast().Active(false)
                .Child(SocialUi.Text("tf", 22f, new Color(0.2f, 0.1f, 0.05f), content: n).Stretch());
        }
        // The fourth mark fills the slot the loop leaves free. high changes only the font size,
        // from 22 to 24.
        marks[3] = SocialUi.Text("text", high ? 24f : 22f, SocialUi.Gold).Size(70f, 40f);
        return Ui.Node("Rank").Anchor(0f, 0.5f).Pivot(0.5f, 0.5f).Pos(50f, 0f).Size(70f, Height).Children(marks);
    }

    /// <summary>The ranked player: circular avatar and a masked nickname.</summary>
    public static UiNode Player() =>
        Ui.Node("RankingPlayer").Size(200f, Height).Children(
                Ui.Node("cha_bg").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(48f, 48f).Child(SocialUi.Picture("cha", 48f, 48f)),
                Ui.Node("mask").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(56f, 0f).Size(RankingPlayer.NameWidth, 30f).With<RectMask>().Child(
                    SocialUi.Text("text", 19f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(RankingPlayer.NameWidth, 30f)
                        .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Overflow)))
            .With<RankingPlayer>();

    /// <summary>
    /// Takes the strip from 10 to 106 at the row's right edge. The weekly rows set Replay at 112
    /// from the same edge, which leaves 6 between the buttons, so widening this one means moving
    /// Replay.
    /// </summary>
    private static UiNode Compare() =>
        SocialUi.Button("btn_compare", "dark", "r_scene_friend_compare", 15f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-10f, 0f).Size(96f, 44f);

    /// <summary>
    /// Has a size but no position, because the callers place it differently: the weekly rows anchor
    /// it to the right, beside Compare, and the history rows put it at 480 from the middle, where
    /// it reaches 528 of 550.
    /// </summary>
    private static UiNode Replay() => SocialUi.Button("Replay", "green", "r_scene_ranking_replay", 15f).Size(96f, 44f);

    /// <summary>
    /// x is the cell's middle, measured from the middle of the row: the history rank at -500 with a
    /// width of 80 covers -540 to -460. Without a colour the text is cream. Cells may share space
    /// on purpose of the layout, as "win" and "winx" in WeekSlot do at 270 with a width of 180, so
    /// only one of those two can be readable at a time.
    /// </summary>
    private static UiNode Cell(string name, float size, float x, float width, Color? color = null) =>
        SocialUi.Text(name, size, color ?? SocialUi.Cream).Pos(x, 0f).Size(width, 40f);
}

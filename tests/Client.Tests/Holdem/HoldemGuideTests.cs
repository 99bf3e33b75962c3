/*
 * Opens the two guide popups by clicking their buttons on a live table and checks what they list.
 * OpenPocket enters a room with the given players, clicks the button and returns the popup found
 * in the host; Marked then reads which hand the list has highlighted. The expected rows come from
 * HD_PocketGrade, while the marked places, star fills and number of rankings are written out here.
 */
using Cardlume.Client.Tests.Poker;
using Cardlume.Engine;
using Cardlume.Holdem;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>The table's guides: the starting-hand list with the player's own hand marked, and the hand ranking.</summary>
public sealed class HoldemGuideTests
{
    private const string Me = HoldemTable.Me;

    private static readonly WirePlayer Other = new("bot", 1) { Cards = [WireCard.Hidden, WireCard.Hidden] };

    /// <summary>
    /// The caller chooses the players, so a test can enter with a hand of its own or only as a
    /// watcher. A popup that does not open throws here, ahead of any check on its rows.
    /// </summary>
    private static PopHoldemPocket OpenPocket(HoldemTable table, params WirePlayer[] players)
    {
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, "bot", 9, "N", [], players));
        table.Settle();
        table.Click(table.Scene.btn_pocketGrade!.Node);
        return table.Host.FindComponent<PopHoldemPocket>() ?? throw new InvalidOperationException("The list did not open.");
    }

    /// <summary>Where the list marks a hand: row and place, or none (-1, -1).</summary>
    private static (int Row, int Index) Marked(PopHoldemPocket list)
    {
        for (int r = 0; r < list.list_item.Count; r++)
        {
            // A negative textSelectIndex means that the row marks nothing; the search stops at the
            // first row that has a mark.
            if (list.list_item[r].textSelectIndex >= 0)
            {
                return (r, list.list_item[r].textSelectIndex);
            }
        }
        return (-1, -1);
    }

    [Fact]
    public void The_list_shows_every_grade_of_the_table_with_its_hands_in_order_and_a_last_row_for_the_rest()
    {
        using var table = new HoldemTable();
        // Seat -1 leaves me without a seat or cards, so the list has no own hand to mark and the
        // last check expects (-1, -1).
        var list = OpenPocket(table, new WirePlayer(Me, -1), Other);

        Assert.Equal(PopHoldemPocket.ROWS, list.list_item.Count);
        for (int r = 0; r < HD_PocketGrade.Rows.Length; r++)
        {
            Assert.Equal(HD_PocketGrade.Rows[r].Keys, list.list_item[r].lst_Pocket);
            // Counts the visible texts only, so text nodes beyond the row's hands must be switched
            // off.
            Assert.Equal(HD_PocketGrade.Rows[r].Keys.Length, list.list_item[r].lst_text.Count(t => t.Node.ActiveSelf));
        }
        Assert.Empty(list.list_item[^1].lst_Pocket);
        // Fills run from the first star to the fifth: the second row shows four and a half stars,
        // the last row a single one.
        Assert.Equal([1f, 1f, 1f, 1f, 0.5f], Enumerable.Range(0, 5).Select(list.list_item[1].StarFill));
        Assert.Equal([1f, 0f, 0f, 0f, 0f], Enumerable.Range(0, 5).Select(list.list_item[^1].StarFill));
        Assert.Equal((-1, -1), Marked(list));
    }

    /// <summary>
    /// Ace and king of one suit belong at row 0, place 4, but of two suits at row 1, place 3. The
    /// mixed pair is dealt king first, so the lookup must not depend on the ace coming first.
    /// </summary>
    public static TheoryData<CardType, CardType, int, int> OwnHands => new()
    {
        // the own two cards, the row and place marked
        { CardType.SA, CardType.SK, 0, 4 },
        { CardType.HK, CardType.SA, 1, 3 },
        { CardType.S7, CardType.H2, 8, 0 },
    };

    [Theory]
    [MemberData(nameof(OwnHands))]
    public void The_list_marks_the_players_own_hand(CardType first, CardType second, int row, int index)
    {
        using var table = new HoldemTable();
        var list = OpenPocket(table, new WirePlayer(Me, 0) { Cards = [WireCard.Up(first), WireCard.Up(second)] }, Other);

        Assert.Equal((row, index), Marked(list));
        Assert.True(list.list_item[row].spr_textBG!.Node.ActiveSelf);
    }

    [Fact]
    public void The_hand_ranking_opens_with_the_ten_hands()
    {
        using var table = new HoldemTable();
        // Enters during the break with no cards on the table, so the ranking must open without a
        // running hand.
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, "", 9, "N", [], new WirePlayer(Me, 0)));
        table.Settle();

        table.Click(table.Scene.btn_popGenealogy!.Node);

        var popup = table.Host.FindComponent<PopHoldemGenealogy>();
        Assert.NotNull(popup);
        Assert.True(popup.Node.ActiveInHierarchy);
        Assert.Equal(10, popup.Node.Find("Grid")!.ChildCount);
    }
}

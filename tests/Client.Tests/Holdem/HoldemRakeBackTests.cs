/*
 * Checks when the rake-back label is visible and what amount it shows, through the events that can
 * change it here: entering the table, a hand's end and the player's sit-out. Each test delivers a
 * message, lets the table settle and reads the label's node and text. Amounts appear in short
 * form, so 1,500 reads "1.5K".
 */
using Cardlume.CardLobby;
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Poker;
using Cardlume.Holdem;
using Cardlume.Engine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>The rake-back label: the player's rakeback while seated, hidden for a watcher.</summary>
public sealed class HoldemRakeBackTests
{
    private const string Me = HoldemTable.Me;

    private static readonly WirePlayer Other = new("bot", 1) { Cards = [WireCard.Hidden, WireCard.Hidden] };

    /// <summary>
    /// A seat of -1 lists the player as a watcher, who gets no cards; seat 0 gets two face-up ones.
    /// </summary>
    private static WirePlayer Mine(long rakeback, int seat = 0) =>
        new(Me, seat) { RakebackMoney = rakeback, Cards = seat >= 0 ? [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] : [] };

    private static Node Label(HoldemTable table) => table.Scene.Node.Find("UI/LB/CoinRakeBack")!;

    private static string Value(HoldemTable table) => Label(table).GetComponent<CoinRakeBack>()!.tf_value!.Content;

    /// <summary>Entering: seated with a rakeback, seated with none, watching (listed without a seat).</summary>
    public static TheoryData<int, long, bool, string> Entries => new()
    {
        { 0, 1_500, true, "1.5K" },
        { 0, 0, true, "0" },
        { -1, 1_500, false, "" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Entering_shows_the_players_rakeback_while_seated_and_hides_the_label_for_a_watcher(int seat, long rakeback, bool shown, string text)
    {
        using var table = new HoldemTable();
        // The label starts hidden, so a visible one later is the work of the entry message.
        Assert.False(Label(table).ActiveSelf);

        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, "bot", 9, "N", [], Mine(rakeback, seat), Other));
        table.Settle();

        Assert.Equal(shown, Label(table).ActiveInHierarchy);
        // The text counts only while the label shows; the watcher's row still carries a rakeback
        // of 1,500 to prove that the missing seat, not a missing amount, hides it.
        if (shown)
        {
            Assert.Equal(text, Value(table));
        }
    }

    [Fact]
    public void The_end_of_a_hand_shows_the_new_rakeback_and_the_players_sit_out_hides_it()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, "bot", 9, "N", [], Mine(1_500), Other));
        table.Settle();

        // The player has folded, yet the label must still move from the entry's 1,500 to the 2,300
        // carried by the end message.
        table.Deliver(HoldemWire.GameEnd(12_000, ["bot"], Mine(2_300) with { Betting = BettingType.Die }, Other));
        table.Settle();
        Assert.True(Label(table).ActiveInHierarchy);
        Assert.Equal("2.3K", Value(table));

        table.Deliver(new WireMessage(MessageId.GS2C_NotiPlayerSitOut, MessageBody.Build(b =>
            GS2C_NOTI_PLAYER_SITOUT.CreateGS2C_NOTI_PLAYER_SITOUT(b, HoldemTable.T0, 0))));
        table.Settle();
        Assert.False(Label(table).ActiveSelf);
    }
}

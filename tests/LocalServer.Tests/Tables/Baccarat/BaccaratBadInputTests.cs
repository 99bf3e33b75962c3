/*
 * Checks that a Baccarat table turns down requests it can't carry out and that a refusal leaves no
 * trace. Room builds the same starting table for each row of Requests, with A seated and betting
 * and B watching. The theory notes how many messages each player has and the text of State, sends
 * one request, and compares both afterwards. A second test covers bets that are well formed but
 * late, after the player's own confirmation and after the bets have closed. The requests go
 * through HeadlessTable, so no socket is involved.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Baccarat;
using Quenzor.Protocol;
using static Cardlume.LocalServer.Tests.Tables.Baccarat.BaccaratFixtures;

namespace Cardlume.LocalServer.Tests.Tables.Baccarat;

/// <summary>
/// Requests a table refuses: "A" sits in seat 1 with bets on the banker and the tie (at its maximum), "B" watches, and the room
/// stands in the betting. Each request comes from A unless it names B; the sender gets a toast,
/// nobody else gets anything, and the seats and bets stay as they were.
/// </summary>
public class BaccaratBadInputTests
{
    /// <summary>
    /// The first column only names the row in a failure message; the others are the sender, the
    /// message id and the raw body. Rows sent by B depend on B having no seat, and the last two
    /// depend on the bets made in Room: PW meets the banker bet already held, and TIE:1 would lift
    /// the tie from its maximum of 100,000 to 105,000.
    /// </summary>
    public static TheoryData<string, string, MessageId, byte[]> Requests => new()
    {
        { "an empty body", "A", MessageId.C2GS_BaccaratAction, [] },
        { "a body too short to be a table", "A", MessageId.C2GS_BaccaratAction, [1, 2, 3] },
        { "a body whose root points outside it", "A", MessageId.C2GS_BaccaratAction, [0xF0, 0xFF, 0xFF, 0x7F, 0, 0, 0, 0] },
        { "random bytes", "A", MessageId.C2GS_BaccaratAction, RandomBytes(64) },
        { "another table's message", "A", MessageId.C2GS_Betting, ClientMessages.Betting(BettingType.Call, 1, 1) },
        { "an unknown action", "A", MessageId.C2GS_BaccaratAction, Action((BaccaratActionType)99, 1) },
        { "a sit-in while seated", "A", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitIn, 4) },
        { "a sit-in on a taken seat", "B", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitIn, 1) },
        { "a sit-in on seat 0", "B", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitIn, 0) },
        { "a sit-in on seat 8", "B", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitIn, 8) },
        { "a bet without a seat", "B", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, Bet("BW:1")) },
        { "a sit-out without a seat", "B", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitOut) },
        { "an emoticon without a seat", "B", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Emotion, (int)EmotiType.IMG_0) },
        { "an unknown emoticon", "A", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Emotion, 9) },
        { "a bet on both sides", "A", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, Bet("PW:1")) },
        { "a bet over the maximum", "A", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, Bet("TIE:1")) },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_bad_request_is_refused_to_its_sender_and_changes_nothing(string name, string sender, MessageId id, byte[] body)
    {
        // Room has already caused messages to both players, so the inbox counts are taken after it
        // and only what the request adds is judged.
        var (dealer, table) = Room();
        var seen = (A: table.Inbox("A").Count, B: table.Inbox("B").Count);
        var state = State(dealer);

        table.Send(sender, id, body);

        // Single demands exactly one new message for the sender, and Toast checks that it is an
        // error of the toast kind before its text is tested. The other player's count must not
        // have moved.
        var other = sender == "A" ? "B" : "A";
        Assert.NotEmpty(Toast(table.Inbox(sender).Skip(sender == "A" ? seen.A : seen.B).Single()));
        Assert.Equal(other == "A" ? seen.A : seen.B, table.Inbox(other).Count);
        // The row name is passed as the failure message because comparing two strings with ==
        // would otherwise report only that the condition was false.
        Assert.True(state == State(dealer), name);
    }

    /// <summary>
    /// Covers both ways a valid bet can come too late, with a separate room for each because they
    /// need different pacing.
    /// </summary>
    [Fact]
    public void A_bet_after_the_confirmation_or_after_the_bets_closed_is_refused()
    {
        var (_, table) = Room();
        // B takes a seat and doesn't confirm, which keeps the betting open after A is done. With A
        // alone, the immediate pacing would run the round straight on to the next betting, where
        // the same bet would be accepted.
        table.Send("B", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitIn, 2));
        table.Send("A", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, BaccaratBetCode.BET_FINISH));
        table.Send("A", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, Bet("BW:1")));
        Assert.NotEmpty(Toast(table.Inbox("A")[^1]));

        // The result stands a second, so a late bet finds the bets closed.
        var slow = Dealer(pacing: TablePacing.Immediate with { ResultMs = 1000 });
        var room = new HeadlessTable(slow);
        Assert.True(room.Enter(Human("A")));
        room.Send("A", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitIn, 1));
        room.Send("A", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, Bet("BW:1")));
        // A is the only seated player, so this confirmation closes the bets. The steps before the
        // result take no time, and the room then stops at the result because nothing moves its
        // clock on.
        room.Send("A", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, BaccaratBetCode.BET_FINISH));
        Assert.Equal(BaccaratGameStep.GAMERESULT, slow.Step);
        room.Send("A", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, Bet("BW:1")));
        Assert.NotEmpty(Toast(room.Inbox("A")[^1]));
        // The stake is still the single 5,000 chip; an accepted late bet would have made it
        // 10,000.
        Assert.Equal("BW=5000", Bets(slow.Seats[0]!.Bets));
    }

    /// <summary>
    /// A must sit before betting, and both chips land on the first betting: BW:1 adds 5,000 and
    /// TIE:4 adds 100,000. The closing assertion guards the setup itself, since the rows about both
    /// sides and the maximum mean nothing without these two bets.
    /// </summary>
    private static (BaccaratDealer Dealer, HeadlessTable Table) Room()
    {
        var dealer = Dealer();
        var table = new HeadlessTable(dealer);
        Assert.True(table.Enter(Human("A")));
        Assert.True(table.Enter(Human("B")));
        table.Send("A", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitIn, 1));
        table.Send("A", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, Bet("BW:1")));
        table.Send("A", MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, Bet("TIE:4")));
        Assert.Equal("TIE=100000 BW=5000", Bets(dealer.Seats[0]!.Bets));
        return (dealer, table);
    }

    /// <summary>
    /// Flattens the step and each player's seat, bets, confirmation and money into one text, so two
    /// moments compare with a single ==. Sorting by id keeps the order of the dealer's collection
    /// from mattering, and the watcher is included too.
    /// </summary>
    private static string State(BaccaratDealer dealer) =>
        dealer.Step + "; " + string.Join("; ", dealer.Players.OrderBy(player => player.Id).Select(player =>
            $"{player.Id} seat {player.SeatIndex} {Bets(player.Bets)} done {player.Done} money {player.Money}"));

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(5).NextBytes(bytes);
        return bytes;
    }
}

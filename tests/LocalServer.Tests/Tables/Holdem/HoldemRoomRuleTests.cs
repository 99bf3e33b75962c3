/*
 * Checks Hold'em room rules on a dealer run in memory by a headless table. The play tests seat
 * scripted humans without bots, step the table until the dealer reaches a wanted state, and then
 * inspect the messages received. The last test reads room texts against a channel and builds a
 * dealer from each accepted result.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tables.Holdem;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Holdem;

/// <summary>Hold'em room shapes, the choice rule's one drop and what a player entering late is shown.</summary>
public class HoldemRoomRuleTests
{
    /// <summary>Humans only, all seated before the first hand starts; nothing waits but the start, the break and <paramref name="pacing"/>'s own waits.</summary>
    private static (HoldemDealer Dealer, HeadlessTable Table, ScriptedHuman[] Humans) Humans(int count, string rule = HoldemRoomOptions.Plain, TablePacing? pacing = null)
    {
        // BotFill 0 keeps bots out, so the scripted humans alone decide how the hand goes.
        var setup = HoldemFixtures.Setup(4, rule, 6, pacing ?? TablePacing.Immediate with { StartWaitMs = 1, BreakMs = 1 }) with { BotFill = 0 };
        var dealer = new HoldemDealer(setup);
        var table = new HeadlessTable(dealer);
        return (dealer, table, TablePlay.Seat(table, count));
    }

    [Fact]
    public void A_second_drop_in_the_choice_is_refused_and_changes_nothing()
    {
        var (dealer, table, humans) = Humans(2, HoldemRoomOptions.Choice);
        var (first, second) = (humans[1], humans[0]);
        // The second human withholds its drop, which keeps the room in the choice step while the
        // first one tries to drop again.
        second.Chooses = false;
        var seat = TablePlay.SeatOf(dealer, first.Id);
        // Two cards left of three means the first drop has been made.
        TablePlay.Until(table, humans, () => seat.Cards.Count == 2);
        Assert.Equal((int)HoldemGameStep.Choice, dealer.Step);
        var before = string.Join(",", seat.Cards);
        // Remembers the inbox size so that the checks below look only at what the second drop
        // causes.
        var received = first.Inbox.Count;

        // Names a card the player still holds, so the refusal can't come from an unknown card.
        table.Send(first.Id, MessageId.C2GS_ChoiceCards, ClientMessages.Choice(seat.Cards[0].Card.Code, CardType.None));

        Assert.Equal([nameof(GameError.AlreadySelected)], TablePlay.Errors(first, received));
        Assert.Single(first.Inbox.Skip(received));
        Assert.Equal((before, (int)HoldemGameStep.Choice), (string.Join(",", seat.Cards), dealer.Step));
    }

    [Fact]
    public void A_player_entering_at_the_showdown_sees_each_seats_bets_and_after_the_result_its_result_money()
    {
        // The showdown and the result each last 2,000 ms, which leaves the room in those steps
        // while a late player enters.
        var pacing = TablePacing.Immediate with { StartWaitMs = 1, BreakMs = 1, ShowdownMs = 2_000, ResultMs = 2_000 };
        var (dealer, table, humans) = Humans(2, pacing: pacing);
        // One human bets Half in the first round when it can, so that the pot grows beyond the
        // opening bets; after that it calls or checks.
        humans[1].Bet = offers => dealer.Step == (int)HoldemGameStep.Betting1 && offers.Contains(BettingType.Half) ? BettingType.Half
            : offers.Contains(BettingType.Call) ? BettingType.Call : BettingType.Check;
        TablePlay.Until(table, humans, () => dealer.Step == (int)HoldemGameStep.Showdown);

        // Taken before the late players enter, so the list holds just the two who play the hand.
        var inHand = dealer.Seats.OfType<CardSeat>().Where(seat => seat.InHand).ToList();
        Assert.Equal(2, inHand.Count);
        Assert.True(table.Enter(TableFixtures.Human("100008")));
        foreach (var seat in inHand)
        {
            // Before the result is known a seat shows what it has put in as a loss: a total bet of
            // 300 reads as -300.
            Assert.Equal(-seat.Bet.TotalBet, TablePlay.Player(Entry(table, "100008"), seat.Id).ResultMoney);
        }

        TablePlay.Until(table, humans, () => dealer.Step == (int)HoldemGameStep.Result);
        Assert.True(table.Enter(TableFixtures.Human("100009")));
        var results = inHand.Select(seat => (seat.ResultMoney, TablePlay.Player(Entry(table, "100009"), seat.Id).ResultMoney)).ToList();
        Assert.All(results, result => Assert.Equal(result.Item1, result.Item2));
        // At least one seat must have won, or the comparison above could pass with nothing but
        // zeros.
        Assert.Contains(results, result => result.Item2 > 0);
    }

    /// <summary>
    /// Single fails on a second enter message, so each late entry uses a player id of its own.
    /// </summary>
    private static GS2C_ENTER_GAME Entry(HeadlessTable table, string playerId) =>
        GS2C_ENTER_GAME.GetRootAsGS2C_ENTER_GAME(new ByteBuffer(table.Inbox(playerId).Single(message => message.Id == MessageId.GS2C_EnterGame).Body));

    /// <summary>
    /// A channel of the seed and player count, and a room text (null: a room opened for a channel
    /// entry), to the seats and rule of the room, or null where the text is refused.
    /// </summary>
    public static TheoryData<long, string, string?, string?> Shapes => new()
    {
        { 1_000, "9", null, "9 N" },
        { 1_000, "6", null, "6 N" },
        { 1_000, "2", null, "2 N" },
        { 1_000, "5", null, "9 N" },
        { 1_000, "", null, "9 N" },
        { 1_000, "6", "!", "6 N created" },
        { 1_000, "9", "2!N", "2 N created" },
        { 1_000, "9", "6!C", "6 C created" },
        { 9_999, "9", "9!B", "9 B created" },
        { 10_000, "9", "6!N", "6 N created" },
        { 10_000, "9", "6!C", null },
        { 10_000, "9", "9!B", null },
        { 1_000, "9", "7!N", null },
        { 1_000, "9", "6!X", null },
        { 1_000, "9", "6!c", null },
        { 1_000, "9", "6!", null },
        { 1_000, "9", "!N", null },
        { 1_000, "9", "+6!N", null },
        { 1_000, "9", "6N", null },
    };

    /// <summary>
    /// The rows pin the limits: a player count of 5 or none falls back to 9 seats, and the seats in
    /// a room text override the channel's. At seed 9,999 rule B is still accepted, while at 10,000
    /// both C and B are refused and N is not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_room_text_gives_the_seats_and_the_rule_within_what_the_channel_allows(long seed, string playerMax, string? text, string? expected)
    {
        var channel = HoldemFixtures.Channel with { Seed = seed, PlayerMax = playerMax };

        var options = HoldemRoomOptions.Read(channel, text);

        if (expected is null)
        {
            Assert.Null(options);
            return;
        }

        Assert.NotNull(options);
        // Builds the same form as the table's last column, for example "6 C created" for the text
        // "6!C"; the suffix is there only for a room opened by a text.
        Assert.Equal(expected, $"{options.Seats} {options.Text}{(options.Created ? " created" : string.Empty)}");
        var dealer = new HoldemDealer(new TableRoomSetup(CardTableGames.Holdem, channel, 1, TablePacing.Immediate) { Options = options });
        Assert.Equal((options.Seats, options.Text), (dealer.MaxSeats, dealer.Rule));
    }
}

/*
 * Checks how bots fill a Baccarat table: when they sit, how they bet and when they make way for
 * people. The first two tests drive a whole room through HeadlessTable and read the outcome from a
 * player's inbox or from the dealer's seats. The last calls the bot's planner directly, without a
 * room, and checks the queue of bet codes it leaves. Seeds are fixed in each test, so the bots'
 * choices repeat from run to run.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Baccarat;
using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;
using static Cardlume.LocalServer.Tests.Tables.Baccarat.BaccaratFixtures;

namespace Cardlume.LocalServer.Tests.Tables.Baccarat;

public class BaccaratBotTests
{
    [Fact]
    public void Bots_sit_down_for_a_watching_player_and_bet_within_the_betting_time()
    {
        // The client's pacing is needed here because the test measures the betting time, and
        // immediate pacing skips the waits around it.
        var dealer = Dealer(SuperSix, seed: 4, botFill: 4, pacing: TablePacing.Client);
        var table = new HeadlessTable(dealer);
        Assert.True(table.Enter(Human("7")));
        RunTo(table, dealer, BaccaratGameStep.BETTING);
        var opened = table.Now;

        // The watcher never sits down, so the enter messages in its inbox all announce bots. Their
        // Coin is kept as the amount each one brought to the table.
        var arrivals = table.Inbox("7").Where(message => message.Id == MessageId.GS2C_BaccaratPlayerEnter)
            .Select(message => GS2C_BACCARAT_PLAYER_ENTER.GetRootAsGS2C_BACCARAT_PLAYER_ENTER(new ByteBuffer(message.Body)).PlayerData!.Value).ToList();
        Assert.Equal(4, arrivals.Count);
        Assert.All(arrivals, bot => Assert.StartsWith(BotRoster.IdPrefix, bot.PlayerId));
        Assert.Equal(4, arrivals.Select(bot => bot.SeatIndex).Distinct().Count());

        // A watcher holds nobody: the bets stay open their whole time, and every bot has confirmed by then.
        RunTo(table, dealer, BaccaratGameStep.NO_MORE_BET);
        Assert.Equal(opened + BaccaratPacing.DefaultBettingMs, table.Now);
        // OfType drops the empty seats, which are null.
        Assert.All(dealer.Seats.OfType<BaccaratSeat>(), bot => Assert.True(bot.Done));
        // Messages stamped with the moment of closing are left out, so the confirmations counted
        // below came before the time ran out.
        var updates = table.Inbox("7").Where(message => message.Id == MessageId.GS2C_BaccaratBetting && message.Time < table.Now)
            .Select(message => GS2C_BACCARAT_BETTING.GetRootAsGS2C_BACCARAT_BETTING(new ByteBuffer(message.Body))).ToList();
        // An update showing fewer coins than the bot arrived with proves that a chip was really
        // placed, not just a confirmation sent.
        Assert.Contains(updates, update => update.Coin < arrivals.Single(bot => bot.SeatIndex == update.SeatIndex).Coin);
        Assert.Equal(4, updates.Where(update => update.Done).Select(update => update.SeatIndex).Distinct().Count());
    }

    [Fact]
    public void Bots_never_hold_a_seat_a_player_in_the_room_could_want()
    {
        // Watchers count as well as seated players: the people here never sit down, yet the bots
        // leave a seat free for each of them.
        var dealer = Dealer(seed: 6, botFill: 4);
        var table = new HeadlessTable(dealer);
        foreach (var id in new[] { "1", "2", "3", "4" })
        {
            Assert.True(table.Enter(Human(id)));
        }

        // Waiting out the betting time lets the current round finish, and the count is then read
        // in a later betting. Seven seats less four people leaves room for three bots, although
        // four were asked for.
        table.Wait(BaccaratPacing.DefaultBettingMs);
        Assert.True(table.RunUntil(() => dealer.Step == BaccaratGameStep.BETTING));
        Assert.Equal(BaccaratDealer.SeatCount - 4, dealer.Seats.Count(seat => seat is { IsBot: true }));

        Assert.True(table.Enter(Human("5")));
        Assert.True(table.Enter(Human("6")));
        table.Wait(BaccaratPacing.DefaultBettingMs);
        Assert.True(table.RunUntil(() => dealer.Step == BaccaratGameStep.BETTING));
        // Six people leave one seat for a bot, and OpenPlaces still counts that place as free. One
        // more person therefore gets in, and the next is turned away.
        Assert.Equal(1, dealer.Seats.Count(seat => seat is { IsBot: true }));
        Assert.Equal(1, dealer.OpenPlaces);
        Assert.True(table.Enter(Human("8")));
        Assert.False(table.Enter(Human("9")));
    }

    [Fact]
    public void A_bot_plans_its_round_as_bet_actions_that_end_with_the_confirmation()
    {
        var rules = new BaccaratRules(Channel(SuperSix));
        var random = new Random(2);
        var plan = new Queue<int>();
        var seat = new BaccaratSeat(Human("bot", 500_000)) { SeatIndex = 1 };
        // The plans are never played out on the seat, so the rounds differ through the shared
        // random source. Two hundred of them give rare choices a chance to show up.
        for (var round = 0; round < 200; round++)
        {
            BaccaratBot.Plan(seat, rules, random, plan);
            Assert.Equal(BaccaratBetCode.BET_FINISH, plan.Last());
            // A code is valid either as one of the special actions between BET_CANCEL and
            // BET_DOUBLEUP, or as a chip whose number and area both exist at this Super Six table.
            Assert.All(plan, action => Assert.True(action is >= BaccaratBetCode.BET_CANCEL and <= BaccaratBetCode.BET_DOUBLEUP
                || (BaccaratBetCode.TryReadChip(action, out var chip, out var area) && rules.TryChip(chip, out _) && rules.HasArea(area))));
        }
    }
}

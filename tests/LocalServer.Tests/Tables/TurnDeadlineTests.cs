/*
 * Plays a card table up to the betting turn of one human, leaves the turn open, then delivers a
 * bet at a chosen moment and reads the human's inbox to see who decided it. Both tests need the
 * same order: the script's Bet is null before the human enters, PlayUntil stops at the human's own
 * prompt, the inbox length is noted, and only then is the bet sent. The deadline is the prompt's
 * LimitTime plus the dealer's TimeOutGraceMs, so the cases are offsets from it and not clock
 * times.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tests.Tables.Holdem;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>
/// A player's bet against the dealer's deadline (the turn's limit plus the time-out grace) when the room's tick runs
/// late: the message is the first the dealer hears of the time since the turn began, so only its arrival decides.
/// </summary>
public class TurnDeadlineTests
{
    private const string Me = "100001";

    /// <summary>
    /// The deadline itself is already too late: offset -1 is taken and offset 0 is not.
    /// </summary>
    public static TheoryData<string, long, bool> Cases()
    {
        var cases = new TheoryData<string, long, bool>();
        foreach (var game in new[] { CardTableGames.Poker7, CardTableGames.Baduki, CardTableGames.Holdem })
        {
            // Milliseconds from the deadline at which the bet arrives, and whether it is taken.
            cases.Add(game, -1, true);
            // LimitTime + grace - grace is LimitTime itself, so this bet lands just as the shown
            // limit ends and the whole grace is still to run.
            cases.Add(game, -TablePacing.Client.TimeOutGraceMs, true);
            cases.Add(game, 0, false);
            cases.Add(game, 1, false);
            cases.Add(game, 5_000, false);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bet_is_taken_when_it_arrives_before_the_deadline_however_late_the_tick(string game, long fromDeadline, bool taken)
    {
        // Both branches pass TablePacing.Client, the pacing Cases takes its grace from; with
        // another one the negative grace offset would no longer land on LimitTime.
        CardTableDealer dealer = game == CardTableGames.Holdem ? HoldemFixtures.Dealer(7, seats: 6, pacing: TablePacing.Client) : TableFixtures.Dealer(game, 7, TablePacing.Client);
        var table = new HeadlessTable(dealer);
        var human = new ScriptedHuman(table, Me) { Bet = null };
        Assert.True(table.Enter(TableFixtures.Human(Me)));
        // Prompts for the other players carry the same message id, so the predicate also asks for
        // offers and for the human's own id.
        var turn = GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(human.PlayUntil(MessageId.GS2C_ReadyBetting,
            body => GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(body)) is { BettingsLength: > 0 } t && t.PlayerId == Me)));
        // A time-out folds with Die, so a bet of Die would look the same taken or late; any other
        // offer tells the two apart.
        var choice = Wire.Offers(turn).Select(static offer => offer.Type).First(static type => type != BettingType.Die);
        var deadline = turn.LimitTime + dealer.Pacing.TimeOutGraceMs;
        var before = human.Inbox.Count;

        table.SendAt(deadline + fromDeadline, Me, MessageId.C2GS_Betting, ClientMessages.Betting(choice, turn.GameStep, turn.BettingRound));

        // Results of the other players follow in the same inbox, so only the human's, from after
        // the noted count, are kept in order.
        var mine = human.Inbox.Skip(before).Where(static message => message.Id == MessageId.GS2C_BettingResult)
            .Select(static message => GS2C_BETTING_RESULT.GetRootAsGS2C_BETTING_RESULT(new ByteBuffer(message.Body)))
            .Where(static result => result.PlayerId == Me).Select(static result => (BettingType)(ushort)result.Select).ToList();
        // Taken: the bet is the player's answer. Late: the turn was folded for the player, and the bet never counted.
        Assert.Equal(taken ? choice : BettingType.Die, mine[0]);
        // Looks past the first result, so a late bet that was still applied after the fold fails
        // here.
        Assert.Equal(taken, mine.Contains(choice));
    }

    [Theory]
    [InlineData(CardTableGames.Poker7)]
    [InlineData(CardTableGames.Baduki)]
    [InlineData(CardTableGames.Holdem)]
    public void A_clients_time_out_fold_after_the_table_folded_the_turn_is_not_answered(string game)
    {
        CardTableDealer dealer = game == CardTableGames.Holdem ? HoldemFixtures.Dealer(7, seats: 6, pacing: TablePacing.Client) : TableFixtures.Dealer(game, 7, TablePacing.Client);
        var table = new HeadlessTable(dealer);
        var human = new ScriptedHuman(table, Me) { Bet = null };
        Assert.True(table.Enter(TableFixtures.Human(Me)));
        var turn = GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(human.PlayUntil(MessageId.GS2C_ReadyBetting,
            body => GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(body)) is { BettingsLength: > 0 } t && t.PlayerId == Me)));
        var before = human.Inbox.Count;

        // Arrives 200 ms after the deadline with the timeOut mark, for the step and round of the
        // turn that has just run out.
        table.SendAt(turn.LimitTime + dealer.Pacing.TimeOutGraceMs + 200, Me, MessageId.C2GS_Betting,
            ClientMessages.Betting(BettingType.Die, turn.GameStep, turn.BettingRound, timeOut: true));

        Assert.Empty(TablePlay.Errors(human, before));
        // An empty error list alone would also pass if the turn had stayed open, so the fold
        // itself must be in the inbox.
        Assert.Contains(human.Inbox.Skip(before), static message => message.Id == MessageId.GS2C_BettingResult
            && GS2C_BETTING_RESULT.GetRootAsGS2C_BETTING_RESULT(new ByteBuffer(message.Body)) is { PlayerId: Me } result
            && (BettingType)(ushort)result.Select == BettingType.Die);
    }
}

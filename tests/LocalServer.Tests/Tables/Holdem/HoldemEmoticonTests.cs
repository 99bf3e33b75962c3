/*
 * Sends emoticon actions into a running hand and reads what two scripted humans receive. InHand
 * seats both and stops at the first betting request with neither of them answering, so the hand is
 * still open when an emoticon goes out. Relayed then filters a player's inbox down to the
 * emoticons. Accepted ones must show up in both inboxes, refused ones only as an error to the
 * sender.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Holdem;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Holdem;

/// <summary>A Hold'em player's emoticon goes to everybody at the table, the sender too, while the hand plays on.</summary>
public class HoldemEmoticonTests
{
    private const string Me = "100001";
    private const string Other = "100002";

    private static (HoldemDealer Dealer, HeadlessTable Table, ScriptedHuman Me, ScriptedHuman Other) InHand()
    {
        var dealer = HoldemFixtures.Dealer(12, seats: 6, pacing: TablePacing.Client);
        var table = new HeadlessTable(dealer);
        var me = new ScriptedHuman(table, Me) { Bet = null };
        var other = new ScriptedHuman(table, Other) { Bet = null };
        table.Enter(TableFixtures.Human(Me));
        table.Enter(TableFixtures.Human(Other));
        // Any player's betting request will do, since the tests need a hand in play and not a turn
        // of their own.
        me.PlayUntil(MessageId.GS2C_ReadyBetting);
        return (dealer, table, me, other);
    }

    /// <summary>
    /// GS2C_NotiChangeInfo carries other changes too, such as a new host, so messages without an
    /// emoticon entry are skipped before the first entry is read.
    /// </summary>
    private static List<(string Id, EmotiType Emotion)> Relayed(ScriptedHuman human) =>
        human.Received(MessageId.GS2C_NotiChangeInfo)
            .Select(message => GS2C_NOTI_CHANGE_INFO.GetRootAsGS2C_NOTI_CHANGE_INFO(new ByteBuffer(message.Body)))
            .Where(change => change.EmotiInfoLength > 0)
            .Select(change => (change.EmotiInfo(0)!.Value.PlayerId, change.EmotiInfo(0)!.Value.Emotion))
            .ToList();

    [Theory]
    [InlineData(EmotiType.TXT_0)]
    [InlineData(EmotiType.TXT_7)]
    [InlineData(EmotiType.IMG_10)]
    [InlineData(EmotiType.IMG_34)]
    public void An_emoticon_sent_mid_hand_reaches_the_sender_and_the_others_under_the_senders_id(EmotiType emotion)
    {
        var (dealer, table, me, other) = InHand();
        var step = dealer.Step;

        table.Send(Me, MessageId.C2GS_Action, ClientMessages.Action(ActionType.Emotion, info: (int)emotion));

        // Comparing the whole list also catches an emoticon that is relayed twice.
        Assert.Equal([(Me, emotion)], Relayed(me));
        Assert.Equal([(Me, emotion)], Relayed(other));
        Assert.Equal(step, dealer.Step);
    }

    [Theory]
    [InlineData("no such emoticon", 9)]
    [InlineData("a second one within the second", (int)EmotiType.TXT_1)]
    public void An_emoticon_the_table_does_not_take_is_refused_to_the_sender_only(string why, int code)
    {
        var (_, table, me, other) = InHand();
        // The first emoticon uses up the allowance; the clock is not run between the two sends, so
        // the second comes too soon.
        if (why.StartsWith("a second", StringComparison.Ordinal))
        {
            table.Send(Me, MessageId.C2GS_Action, ClientMessages.Action(ActionType.Emotion, info: (int)EmotiType.TXT_0));
        }
        // Both counts are taken after that first emoticon, which keeps its own relay out of the
        // comparison.
        int relayed = Relayed(other).Count;
        int received = me.Inbox.Count;

        table.Send(Me, MessageId.C2GS_Action, ClientMessages.Action(ActionType.Emotion, info: code));

        // Passing the label as the message names the failing case.
        Assert.True(relayed == Relayed(other).Count, why);
        Assert.Equal(MessageId.GS2C_NotiGameError, Assert.Single(me.Inbox.Skip(received)).Id);
    }
}

/*
 * Sends special mission and lucky entry events and checks the reply's record and the player's
 * goods. Hands first writes the win and loss counts that both events are measured by, then
 * EventAsync sends one claim or entry. The base class supplies the server, the client entered
 * under the given name, and the Goods balance.
 */
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Rewards;

/// <summary>
/// The special mission and lucky entry events on the stand-in: both count the table hands the statistics keep; a
/// reached mission pays once, a mission not reached pays nothing; each lucky entry spends one earned ticket, and
/// none is accepted once the tickets are spent.
/// </summary>
public sealed class SpecialEventTests() : AdRewardTestBase("dev:specials")
{
    /// <summary>
    /// Writes the counts straight into the store under one Baccarat channel, so no hand has to be
    /// played. Wins and losses are separate entries and the events add them up: 6 and 6 make 12
    /// hands played and 6 won.
    /// </summary>
    private void Hands(int won, int lost)
    {
        var kind = StatisticsStore.StatChannelKind + "BACCARAT";
        Server.Store.State.SetProgress(Client.UserId!, kind, "BC_01|W", won);
        Server.Store.State.SetProgress(Client.UserId!, kind, "BC_01|L", lost);
    }

    /// <summary>
    /// Both values go into the JSON text unescaped, so they must not contain quotes or backslashes.
    /// </summary>
    private Task<(string ClassName, System.Text.Json.Nodes.JsonObject Json)> EventAsync(string eventId, string value) =>
        Client.SessionAsync("ToS_EVENT", $"\"eventId\":\"{eventId}\",\"eventVal\":\"{value}\"");

    [Fact]
    public async Task A_reached_mission_pays_once_and_its_record_turns_received()
    {
        Hands(won: 6, lost: 6);
        var coins = Goods(GoodsKind.Coin);

        var paid = await EventAsync(SpecialMissions.EventId, "SM_WIN5");
        var again = await EventAsync(SpecialMissions.EventId, "SM_WIN5");

        Assert.Equal(("ToC_EVENT", "ToC_ERROR"), (paid.ClassName, again.ClassName));
        // Six wins pass the goal of 5, and the amount is added once although the mission was
        // claimed twice.
        Assert.Equal(coins + 150_000, Goods(GoodsKind.Coin));
        var record = paid.Json["C_EventData"]![SpecialMissions.EventId]!;
        Assert.Equal(("SM_WIN5", "GOAL=5&PROG=6&RCVD=1"), ((string?)record["MISSION_2"], (string?)record["MISSIONDATA_2"]));
        // Mission 1 is reached too, with 12 hands of 10, but was not claimed, so RCVD stays 0:
        // paying one mission must not mark another. The progress is not capped at its goal.
        Assert.Equal("GOAL=10&PROG=12&RCVD=0", (string?)record["MISSIONDATA_1"]);
    }

    /// <summary>
    /// A known mission short of its goal, an unknown one and empty text all get the same error
    /// code.
    /// </summary>
    [Theory]
    [InlineData("SM_PLAY40")] // 12 hands played
    [InlineData("SM_NONE")]
    [InlineData("")]
    public async Task A_mission_not_due_is_refused_and_pays_nothing(string mission)
    {
        Hands(won: 6, lost: 6);
        var goods = (Goods(GoodsKind.Coin), Goods(GoodsKind.Ruby));

        var reply = await EventAsync(SpecialMissions.EventId, mission);

        Assert.Equal(("ToC_ERROR", "REWARD_NOT_READY"), (reply.ClassName, RawWebClient.ErrorCode(reply.Json)));
        Assert.Equal(goods, (Goods(GoodsKind.Coin), Goods(GoodsKind.Ruby)));
    }

    [Fact]
    public async Task Each_entry_spends_one_earned_ticket_and_none_is_taken_once_they_are_spent()
    {
        Hands(won: 4, lost: 7); // 11 hands: two tickets
        var first = LuckyEntry.Prizes[0];
        var third = LuckyEntry.Prizes[2];

        // The same prize may be entered twice. The third entry names another prize, so its refusal
        // can only come from the spent tickets.
        var one = await EventAsync(LuckyEntry.EventId, third);
        var two = await EventAsync(LuckyEntry.EventId, third);
        var three = await EventAsync(LuckyEntry.EventId, first);

        Assert.Equal(("ToC_EVENT", "ToC_EVENT", "ToC_ERROR"), (one.ClassName, two.ClassName, three.ClassName));
        Assert.Equal("EVENT_NO_TICKET", RawWebClient.ErrorCode(three.Json));
        var record = two.Json["C_EventData"]![LuckyEntry.EventId]!;
        // TICKET_CNT keeps the number earned and does not fall with use; the tickets are spent
        // once TICKET_USED has caught up with it, here at 2 and 2.
        Assert.Equal(("2", "2", "10"), ((string?)record["TICKET_CNT"], (string?)record["TICKET_USED"], (string?)record["TICKET_MAX"]));
        // The entries are counted per prize, and together they equal the used tickets.
        Assert.Equal(("0", "0", "2"), ((string?)record["PRIZE_SELCNT_1"], (string?)record["PRIZE_SELCNT_2"], (string?)record["PRIZE_SELCNT_3"]));
        Assert.Equal(third, (string?)record["PRIZE_3"]);
    }

    [Fact]
    public async Task An_unknown_prize_spends_no_ticket()
    {
        // Five hands earn exactly one ticket, so the valid entry can succeed only if the refused
        // one left that ticket unspent.
        Hands(won: 0, lost: 5);

        var reply = await EventAsync(LuckyEntry.EventId, "PRIZE_NONE");
        var entered = await EventAsync(LuckyEntry.EventId, LuckyEntry.Prizes[1]);

        Assert.Equal(("ToC_ERROR", "ToC_EVENT"), (reply.ClassName, entered.ClassName));
        Assert.Equal("1", (string?)entered.Json["C_EventData"]![LuckyEntry.EventId]!["TICKET_USED"]);
    }
}

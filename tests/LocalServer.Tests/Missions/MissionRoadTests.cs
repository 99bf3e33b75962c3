/*
 * Plays against a running server and checks that missions and quests move as a result. Most tests
 * send web requests through a SlotPlayer and compare the JSON replies with what the server's store
 * holds afterwards. The blackjack test connects to the game port instead, enters a table with a
 * stacked shoe and answers the status messages until the server announces that missions moved.
 * Each test starts its own server, so progress and balances begin fresh.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Blackjack;
using Cardlume.LocalServer.Tests.Slots;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Tests.Tables;
using Cardlume.LocalServer.Tests.Tables.Blackjack;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Missions;

/// <summary>Missions and quests moved by real play over the web API and the game server, collected, rerolled and visited.</summary>
public sealed class MissionRoadTests
{
    private static JsonObject Request(string missionId) => new() { ["missionId"] = missionId };

    [Fact]
    public async Task Spins_clear_the_spin_mission_which_pays_its_vouchers_and_experience_once_and_deals_the_next_card()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:spinner");
        await player.InfoAsync("alvenor");
        // Twenty spins are exactly the goal of MS_1_01. Each reply is checked, because a single
        // refused spin would leave the mission short and make the later failure hard to read.
        for (var spin = 0; spin < 20; spin++)
        {
            Assert.Equal("ToC_SLOTMACHINE_SPIN", (await player.SpinAsync(10)).ClassName);
        }

        Assert.Equal(20, server.Store.Missions.GetMissions(player.UserId).ProgressOf("MS_1_01"));
        Assert.Equal(20, server.Store.Missions.GetQuests(player.UserId).ProgressOf("QST_01"));
        // The spins' stakes earned their points (free spins a spin may have won stake nothing).
        long earned = server.Store.Accounts.FindAccount(player.UserId)!.Experience;
        // MS_1_04 counts the stakes at this machine. Free spins make the total vary, from at least
        // one paid spin up to 20 × 200 = 4,000, so the test reads the value and reuses it below
        // instead of fixing it.
        long staked = server.Store.Missions.GetMissions(player.UserId).ProgressOf("MS_1_04");
        Assert.InRange(staked, 1, 20 * 200);
        var (paidClass, paid) = await player.RequestAsync("ToS_MISSION_REWARD", Request("MS_1_01"));
        // The repeat must be refused: the collected mission has left the hand. The voucher count
        // at the end rises by one and not two, which shows that the second request paid nothing.
        var (againClass, again) = await player.RequestAsync("ToS_MISSION_REWARD", Request("MS_1_01"));

        Assert.Equal(("ToC_MISSION_REWARD", "ToC_ERROR"), (paidClass, againClass));
        // The reward adds its 300 points to those.
        foreach (var check in new[]
        {
            "C_BonusData.LV_EXP=" + (earned + 300), "C_MissionInfoData.clear_cnt=1", "C_MissionData#=4", "C_MissionData.MS_1_01!",
            "C_MissionData.MS_1_05.prog=0", "C_MissionData.MS_1_04.prog=" + staked,
        })
        {
            JsonExpect.Holds(paid, check);
        }

        JsonExpect.Holds(again, "errorPopup.options.CODE=\"REWARD_NOT_READY\"");
        Assert.Equal(SlotPlayer.StartVouchers + 1, player.Vouchers);
    }

    [Fact]
    public async Task A_reroll_costs_a_voucher_and_without_one_changes_nothing()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:reroller");
        // One voucher pays for exactly one reroll, which leaves zero for the second request.
        server.Store.Goods.SetGoods(player.UserId, GoodsKind.Voucher, 1);

        var (first, rerolled) = await player.RequestAsync("ToS_MISSION_REROLL", Request("MS_1_03"));
        // MS_1_05 is the card the first reroll dealt, so it is in the hand and unfinished. The
        // lack of a voucher is then the one reason left to refuse it.
        var (second, refused) = await player.RequestAsync("ToS_MISSION_REROLL", Request("MS_1_05"));

        Assert.Equal(("ToC_MISSION_REROLL", "ToC_ERROR"), (first, second));
        JsonExpect.Holds(rerolled, "C_MissionInfoData.reroll_cnt=1");
        JsonExpect.Holds(refused, "errorPopup.options.CODE=\"NOT_ENOUGH_GOODS\"");
        // The new card takes the place of MS_1_03 in the third position, and the refused reroll
        // leaves that order as it is.
        Assert.Equal(["MS_1_01", "MS_1_02", "MS_1_05", "MS_1_04"], server.Store.Missions.GetMissions(player.UserId).Hand);
        Assert.Equal(0, player.Vouchers);
    }

    [Fact]
    public async Task A_visit_to_the_missions_completes_the_visit_quest_and_pays_it_once()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:visitor");

        var (visitClass, visit) = await player.RequestAsync("ToS_QUEST_MISSION_TRY", []);
        // The second visit's reply is not looked at. Its effect shows in the voucher count, which
        // must have risen by one, not two.
        await player.RequestAsync("ToS_QUEST_MISSION_TRY", []);

        Assert.Equal("ToC_QUEST_MISSION_TRY", visitClass);
        JsonExpect.Holds(visit, "C_QuestData.QST_05.completed=true");
        JsonExpect.Holds(visit, "C_QuestData.QST_06.completed=false");
        JsonExpect.Holds(visit, "C_BonusData.LV_EXP=100");
        Assert.Equal(SlotPlayer.StartVouchers + 1, player.Vouchers);
    }

    [Fact]
    public async Task Taking_an_inbox_gift_completes_the_inbox_quest_and_a_refused_take_does_not()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var player = new SlotPlayer(server, "dev:gifted");
        // The gift is put straight into the store, and the id it returns is what the client must
        // send back to take it.
        var gift = server.Store.Inbox.AddInboxMessage(player.UserId,
            new InboxMessage("SYSTEM", "NORMAL", "Cardlume", "A gift", "COIN:1000", new Dictionary<string, string>(), 0));

        // The refused take comes first, so the quest can be read while nothing has been accepted
        // yet. In the other order a completed quest would hide a wrongly counted refusal.
        var (_, refused) = await player.RequestAsync("ToS_ACCEPT_MESSAGE", new JsonObject { ["msgId"] = "NO_SUCH" });
        Assert.False(server.Store.Missions.GetQuests(player.UserId).IsCompleted("QST_06"));
        var (acceptClass, accepted) = await player.RequestAsync("ToS_ACCEPT_MESSAGE", new JsonObject { ["msgId"] = gift });

        Assert.Equal("ToC_ACCEPT_MESSAGE", acceptClass);
        JsonExpect.Holds(accepted, "C_QuestData.QST_06.completed=true");
        JsonExpect.Holds(refused, "errorPopup.options.CODE=\"NO_MESSAGE\"");
    }

    [Fact]
    public async Task A_blackjack_round_counts_for_the_hand_mission_and_the_table_then_says_the_missions_moved()
    {
        // Seat 0: 10 and 8 stands on 18 against the dealer's 10 and 7.
        const string game = "BlackjackMissions";
        await using var server = await TestServer.StartAsync();
        var cards = CardText.Parse("H10 S10 C8 D7");
        // Registers an extra table game under its own name, whose dealer draws the stacked cards
        // in order: player 10, dealer 10, player 8, dealer 7. Immediate pacing removes the waits
        // between steps, and the ticket below must name the same game to reach this table.
        server.Host.TableGames.Add(game, new TableGameRunner(game, GameType.BlackJack, setup =>
        {
            var dealer = new BlackjackDealer(setup);
            dealer.StackShoe(cards);
            return dealer;
        }, () => server.Server) { Pacing = TablePacing.Immediate });
        var session = server.SignIn("dev:hands");
        var me = session.UserId;
        server.Store.Goods.SetGoods(me, GoodsKind.Coin, 1_000_000);
        server.Store.Goods.SetGoods(me, GoodsKind.Voucher, 10);
        var ticket = server.Server.Tickets.Issue(session.SessionId, me, game, "BJP_01");
        await using var client = await RawGameClient.ConnectAsync(server.Addresses.GamePort);
        await client.EnterAsync(session.SessionId, session.AccessToken, ticket.Key);

        // Each action carries the next number. The increment comes before use, so the bet goes out
        // as 1, the deal as 2 and the stay as 3.
        var seq = 0L;
        var ended = false;
        while (true)
        {
            var (id, body) = await client.ReadCipheredAsync(ticket.Key);
            // The mission notice is caught before the blackjack reader sees it, since it is not a
            // table message. It ends the loop, and it must come after an End status has been read.
            if ((MessageId)id == MessageId.GS2C_UpdateMission)
            {
                Assert.True(ended, "the notice follows the round's end");
                break;
            }

            var message = BlackjackWire.Read((MessageId)id, body);
            if (message.Id == MessageId.GS2C_BlackJackEnter)
            {
                // The table works by ticks of the server's clock, so the test moves that clock by
                // one period once the player has entered.
                server.Clock.Advance(TableGameRunner.TickPeriod);
            }

            foreach (var status in message.Statuses)
            {
                // The client acts just when the table asks. A bet request is answered with the bet
                // and then the deal, in that order; a turn request is answered with Stay, which
                // keeps the hand at 18.
                switch (status.Type)
                {
                    case BJStatusType.SelectBet:
                        await client.SendCipheredAsync((ushort)MessageId.C2GS_BlackJackAction, BlackjackClient.Action(BJActionType.Bet, 0, 1, ++seq), ticket.Key);
                        await client.SendCipheredAsync((ushort)MessageId.C2GS_BlackJackAction, BlackjackClient.Action(BJActionType.Deal, 0, 0, ++seq), ticket.Key);
                        break;
                    case BJStatusType.SelectTurn:
                        await client.SendCipheredAsync((ushort)MessageId.C2GS_BlackJackAction, BlackjackClient.Action(BJActionType.Stay, 0, 0, ++seq), ticket.Key);
                        break;
                    case BJStatusType.End:
                        ended = true;
                        break;
                }
            }
        }

        var missions = server.Store.Missions.GetMissions(me);
        // One round counts once for the hand mission. The spin mission stays at zero, so table
        // play does not leak into slot missions.
        Assert.Equal((1L, 0L), (missions.ProgressOf("MS_1_02"), missions.ProgressOf("MS_1_01")));
    }
}

/*
 * Plays eight hands in a row at a headless table with one scripted human, once per game. For each
 * hand it reads the start and end messages off the wire and compares the money they show with the
 * table's latest settlement and its stored balance.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tests.Tables;
using Cardlume.LocalServer.Tests.Tables.Holdem;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Wallet;

/// <summary>The result of a card-table hand shows every seat with its money after the payout, so the table's money adds up.</summary>
public class GameEndMoneyTests
{
    public static TheoryData<string> Games => [CardTableGames.Poker7, CardTableGames.Baduki, CardTableGames.Holdem];

    [Theory]
    [MemberData(nameof(Games))]
    public void Each_seat_at_the_game_end_holds_its_money_after_the_payout_and_the_table_lost_only_the_rake(string game)
    {
        CardTableDealer dealer = game == CardTableGames.Holdem ? HoldemFixtures.Dealer(31, seats: 6) : TableFixtures.Dealer(game, 31);
        var table = new HeadlessTable(dealer);
        var human = new ScriptedHuman(table, "100001");
        table.Enter(TableFixtures.Human(human.Id));

        for (var hand = 0; hand < 8; hand++)
        {
            // The start must be played to before the end, and the settlement read after both, so
            // that the last entry belongs to this hand.
            var start = GS2C_NOTI_GAME_START.GetRootAsGS2C_NOTI_GAME_START(new ByteBuffer(human.PlayUntil(MessageId.GS2C_NotiGameStart)));
            var end = GS2C_NOTI_GAME_END.GetRootAsGS2C_NOTI_GAME_END(new ByteBuffer(human.PlayUntil(MessageId.GS2C_NotiGameEnd)));
            var settlement = table.Settlements[^1];
            // Money already in the pot at the start sits in no seat, so it is added.
            var before = Wire.Players(start.PlayerInfosLength, start.PlayerInfos).Sum(player => player.Money) + start.PotMoney;
            var after = Wire.Players(end.PlayerInfosLength, end.PlayerInfos);

            Assert.Equal(before - settlement.HouseRake - settlement.Lines.Sum(line => line.Rakeback), after.Sum(player => player.Money));
            Assert.Equal(table.Balances[human.Id], after.Single(player => player.PlayerId == human.Id).Money);
        }
    }
}

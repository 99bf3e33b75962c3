/*
 * Checks the pot panel's text lines and the chips thrown for a bet, both driven by betting results
 * delivered to an entered table. The panel test also depends on the channel name held in the
 * ChannelData singleton, which is shared by the whole process and therefore cleared after each
 * test. The chip test compares the throw lists of the bettor's seat with those of the other seats.
 */
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Poker;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>The pot panel's lines and the chips a bet throws toward it.</summary>
public sealed class HoldemPotTests : IDisposable
{
    private const long T0 = HoldemTable.T0;
    private const string Me = HoldemTable.Me;

    private static readonly WirePlayer Mine = new(Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] };
    private static readonly WirePlayer Other = new("bot", 1) { Cards = [WireCard.Hidden, WireCard.Hidden] };

    /// <summary>
    /// xUnit disposes the class instance after each test, so a channel name set in one test doesn't
    /// reach the next through the singleton.
    /// </summary>
    public void Dispose() => ChannelData.GetInstance().str_channel = null;

    /// <summary>
    /// Looks the line up by child name under the pot's node, so renaming a child in the scene
    /// breaks these tests with a null reference.
    /// </summary>
    private static string Line(HoldemTable table, string child) => table.Scene.pot.Node.Find(child)!.GetComponent<Text>()!.Content;

    [Fact]
    public void The_pot_shows_the_channel_blinds_and_limit_at_each_showing_and_the_total_of_each_bet()
    {
        using var table = new HoldemTable();
        ChannelData.GetInstance().SetChannelName("CPH1K");
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, "bot", 9, "N", [], Mine, Other));
        table.Settle();
        var pot = table.Scene.pot;
        // The panel was already showing after the entry. Switching it off and on makes a fresh
        // showing, which must fill in the blinds and limit again with no message to prompt it.
        pot.Node.SetActive(false);
        pot.Node.SetActive(true);

        Assert.Equal(["1K", "2K", "400K"], new[] { Line(table, "tf_SBMoney"), Line(table, "tf_BBMoney"), Line(table, "tf_MAXMoney") });
        Assert.Equal("0", Line(table, "tf_totalMoney"));

        // Of the amounts in this message, 7,000 is the one the total line takes: it goes from "0"
        // to "7K", not to the 2,000 that was bet.
        table.Deliver(TableWire.BettingResult(T0, (int)HoldemGameStep.Betting1, "bot", BettingType.Call, 7_000, 2_000, 2_000, 98_000));
        table.Settle();

        Assert.Equal("7K", Line(table, "tf_totalMoney"));
    }

    [Fact]
    public void A_bet_throws_chips_from_the_bettors_seat_and_a_fold_throws_none()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, "bot", 9, "N", [], Mine, Other));
        table.Settle();
        // Passing true includes inactive throwers, so seats without a visible thrower are checked
        // as well.
        var throws = table.Scene.Node.Find("UI/area_chip_throw")!.GetComponentsInChildren<ChipThrow>(true);
        int botSeat = PlayerInfoManager.GetInstance().GetIdToIndex("bot");

        table.Deliver(TableWire.BettingResult(T0, (int)HoldemGameStep.Betting1, "bot", BettingType.Call, 7_000, 2_000, 2_000, 98_000));
        // A single frame rather than a settle, so the lists are read right after the bet arrives.
        table.Host.Step();

        Assert.Equal(2, throws.Single(t => t.index == botSeat).list.Count);
        Assert.All(throws.Where(t => t.index != botSeat), t => Assert.Empty(t.list));

        table.Deliver(TableWire.BettingResult(T0, (int)HoldemGameStep.Betting1, Me, BettingType.Die, 7_000, 0, 0, 100_000));
        table.Host.Step();
        // Index 0 is the player's own seat. The fold carries zero amounts and must leave its list
        // empty.
        Assert.Empty(throws.Single(t => t.index == 0).list);
    }
}

using Cardlume.Client.Tests.Poker;
using Cardlume.Core;
using Cardlume.Holdem;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>The room-move button: when a seated player or a watcher may move; a press at the lounge table moves to another room.</summary>
public sealed class HoldemMoveButtonTests : IDisposable
{
    private const long T0 = HoldemTable.T0;
    private const string Me = HoldemTable.Me;

    private static readonly WirePlayer Mine = new(Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] };
    private static readonly WirePlayer Other = new("bot", 1) { Cards = [WireCard.Hidden, WireCard.Hidden] };

    public void Dispose() => ChannelData.GetInstance().str_channel = null;

    [Fact]
    public void A_player_dealt_in_may_not_move_while_the_hand_runs_and_moves_to_another_room_once_its_result_shows()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, "bot", 9, "N", [], Mine, Other));
        table.Settle();
        var move = table.Scene.BtnMove!;

        table.Deliver(TableWire.GameStart(T0, (int)HoldemGameStep.Betting1, 0, "g2", Mine, Other));
        table.Settle();
        Assert.False(move.isObserver);
        Assert.False(move.isEnable);
        table.Click(move.Node);
        Assert.True(table.Manager.isInitEvent_EnterGameComplete);
        table.Host.StepSeconds(1.5);

        table.Deliver(HoldemWire.GameEnd(12_000, ["bot"], Mine with { Betting = BettingType.Call }, Other));
        table.Settle();
        Assert.True(move.isEnable);
        table.Click(move.Node);
        // The lounge table moves by entering again: the table's session is dropped for the next room's.
        Assert.False(table.Manager.isInitEvent_EnterGameComplete);
    }

    /// <summary>A watcher's coins against the channel's minimum (100K), and a watcher holding a seat reservation.</summary>
    [Theory]
    [InlineData(100_000L, false, true)]
    [InlineData(99_999L, false, false)]
    [InlineData(500_000L, true, false)]
    public void A_watcher_may_move_with_the_channels_minimum_and_no_seat_reserved(long coins, bool reserved, bool enabled)
    {
        using var table = new HoldemTable();
        ChannelData.GetInstance().SetChannelName("CPH1K");
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, "bot", 9, "N", [], new WirePlayer(Me, -1), Other));
        table.Settle();

        table.Scene.ShowAttend(coins);
        if (reserved)
        {
            table.Scene.watch!.ShowAttendCanel();
        }

        var move = table.Scene.BtnMove!;
        Assert.True(move.isObserver);
        Assert.Equal(enabled, move.isEnable);
    }
}

/*
 * Delivers one entry message with three players and checks that the loading cover closes, that the
 * player sits at seat 0 with the others following in message order, and that the fourth seat stays
 * disabled.
 */
using Cardlume.Core;
using Cardlume.Poker;
using Quenzor.Protocol;
using static Cardlume.Client.Tests.Poker.TableWire;

namespace Cardlume.Client.Tests.Poker.Flow;

public sealed class TableEntryTests : IDisposable
{
    private readonly PokerTable _table = new();

    public void Dispose() => _table.Dispose();

    [Fact]
    public void The_entry_seats_the_player_at_the_bottom_and_closes_the_loading_cover()
    {
        _table.Deliver(Enter(0, 0, Seated.Bot1, Seated.Me(), Seated.First(), Seated.Second()));
        _table.Host.Step(2);

        Assert.False(PopupManager.GetInstance()!.Get(SceneInGameBase.POP_LOADING)!.ActiveSelf);
        Assert.False(_table.Scene.IsObserver);
        Assert.Equal("Me Player", _table.Seat(0).tf_name.Content);
        Assert.Equal("Ada Bot", _table.Seat(1).tf_name.Content);
        Assert.Equal("Bo Bot", _table.Seat(2).tf_name.Content);
        Assert.False(_table.Seat(3).IsEnable());
        // Prints the host's log to the test output as an aid; nothing is asserted on it.
        foreach (var e in _table.Host.Logs) { Console.WriteLine("LOG " + e.Level + " " + e.Message); }
    }
}

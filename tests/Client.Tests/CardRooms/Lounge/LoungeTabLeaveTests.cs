/*
 * Clicks from one lounge tab to another while a game-server session is open, then checks what was
 * released. The screen name given to ShowRow decides which tab counts as selected, and so which
 * one is being left. The lounge manager, the row's static event and the connection each show one
 * effect of the click.
 */
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Net.Game;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Holdem;
using Cardlume.Net;

namespace Cardlume.Client.Tests.CardRooms.Lounge;

/// <summary>What a click on another lounge tab lets go of: the lounge's exit kind, and a Baccarat table's game-server session.</summary>
public sealed class LoungeTabLeaveTests
{
    [Theory]
    [InlineData("SceneSlotmachineRoomList", LOUNGE_ENTER_TYPE.SLOTMACHINE, true, false)]
    [InlineData("SceneBaccaratRoomList", LOUNGE_ENTER_TYPE.BACCARAT, true, true)]
    [InlineData("SceneBadukiRoomList", LOUNGE_ENTER_TYPE.BADUKI, false, false)]
    public void Leaving_a_tab_clears_the_exit_kind_of_the_slot_and_baccarat_tabs_and_closes_a_baccarat_session(
        string screen, LOUNGE_ENTER_TYPE leaving, bool cleared, bool closed)
    {
        using var net = new GameNet();
        using var server = new FakeGameServer();
        using var peer = net.ConnectSession(server);
        var lounge = LoungeGameManager.GetInstance()!;
        // A kind other than NONE is set first, so that clearing it can be told from leaving it
        // alone.
        lounge.exitGame = LOUNGE_ENTER_TYPE.BLACKJACK;
        var row = LoungeTabsTests.ShowRow(screen);
        var left = new List<LOUNGE_ENTER_TYPE>();
        UILoungeButtonGroup.OnChangeLounge += left.Add;
        // The clicked tab must have an entry and differ from the selected one, since a click on
        // the selected tab raises nothing.
        var other = row.list_btn.First(tab => row.ObjectToType(tab.Node) is not LOUNGE_ENTER_TYPE.NONE && row.ObjectToType(tab.Node) != leaving);

        row.OnClickAnotherLounge(other.Node);
        net.Step(2);

        Assert.Equal([leaving], left);
        Assert.True(UILoungeButtonGroup.useTabFx);
        Assert.Equal(cleared ? LOUNGE_ENTER_TYPE.NONE : LOUNGE_ENTER_TYPE.BLACKJACK, lounge.exitGame);
        Assert.Equal(!closed, net.Io.IsConnected);
        // The click reports the tab being left but does not move the selection itself.
        Assert.Equal(leaving, row.tabType);
    }
}

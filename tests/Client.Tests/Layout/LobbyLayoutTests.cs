using Cardlume.Client.Tests.Lobby;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.Layout;

/// <summary>The casino lobby read as the player reads it, on each game tab, with the developer door of developer mode.</summary>
public sealed class LobbyLayoutTests : LobbyTest
{
    public LobbyLayoutTests() => SlotDeveloperMode.IsOn = true;

    public override void Dispose()
    {
        SlotDeveloperMode.IsOn = false;
        base.Dispose();
    }

    [Theory]
    [InlineData("tab_slot")]
    [InlineData("tab_blackjack")]
    [InlineData("tab_baccarat")]
    public void Every_text_of_the_lobby_can_be_read_on_each_tab(string tab)
    {
        EnterLobby();
        Click(Find("CC/SideUI/tabs/" + tab));
        Host.StepSeconds(2);

        LayoutCheck.AssertReadable();
    }
}

using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Lobby.Views;

/// <summary>
/// The lobby of a build without the Blackjack table: the Blackjack panel has no table to take its game from, so it
/// lists no channel; a table entry reply for the game tells the player the table is not open, and the player stays
/// in the lobby.
/// </summary>
public sealed class TableNotInBuildTests : LobbyTest
{
    public TableNotInBuildTests()
        : base(["Blackjack"])
    {
    }

    private void OpenBlackjackTab()
    {
        StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_GAME_TAB, 1);
        EnterLobby();
    }

    [Fact]
    public void The_tables_panel_lists_no_channel()
    {
        OpenBlackjackTab();

        var list = Find("CC/panelBlackjack/list").GetComponent<UIChannelListTable>()!;

        Assert.True(Find("CC/panelBlackjack").ActiveInHierarchy);
        Assert.Empty(list.list_str_channel);
        Assert.Empty(list.list_channel);
    }

    [Fact]
    public void A_table_entry_reply_tells_the_player_the_table_is_not_open()
    {
        OpenBlackjackTab();
        Reply("ToS_ENTER_GAME", """ToC_ENTER_GAME|{"connectGame":{"host":"127.0.0.1","port":"9","key":"k","chnl":"BJ10K"}}""");

        WebServerManager.GetInstance()!.EnterGameBylo("BJ10K", "BJ10K", "CHANNEL");
        Host.Step(4);

        Assert.Equal(SceneLobbyLayout.SceneName, Scenes.ActiveScene.Name);
        Assert.Equal(LocalizingManager.GetStr(TableNotOpenMessage.TextKey), CommonMessage());
    }

    public override void Dispose()
    {
        ChannelData.GetInstance().str_channel = null;
        base.Dispose();
    }
}

using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Lobby.Views;

/// <summary>
/// The lobby of a build without the Blackjack table: its channel buttons and a table entry reply for it tell
/// the player the table is not open, and the player stays in the lobby; the play-now button asks the server nothing.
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

    private static BtnChannelTableR Button(string channel) =>
        Find("CC/panelBlackjack/list").GetComponent<UIChannelListTable>()!.list_channel
            .Select(node => node.GetComponent<BtnChannelTableR>()!)
            .Single(button => button.str_channel == channel);

    [Fact]
    public void A_table_list_button_tells_the_player_the_table_is_not_open()
    {
        OpenBlackjackTab();

        Button("BJ10K").OnClickRoomList();

        Assert.Equal(LocalizingManager.GetStr(TableNotOpenMessage.TextKey), CommonMessage());
    }

    [Fact]
    public void A_play_now_button_tells_the_player_the_table_is_not_open_without_asking_the_server()
    {
        OpenBlackjackTab();

        Button("BJ10K").OnClickPlayNow();
        Host.Step(4);

        Assert.DoesNotContain("ToS_ENTER_GAME", Posted);
        Assert.Equal(SceneLobbyLayout.SceneName, Scenes.ActiveScene.Name);
        Assert.Equal(LocalizingManager.GetStr(TableNotOpenMessage.TextKey), CommonMessage());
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

/*
 * Checks which channels the lobby's Baccarat and Blackjack lists show and what their buttons send.
 * Open() stores the game tab before entering the lobby, so the wanted panel is the one that comes
 * up; List() and Button() then find a list by its node path and a button by its channel id.
 * Requests are counted and read back through the helpers of LobbyTest. The channel filter and the
 * current channel are shared by the whole process, so Dispose puts them back.
 */
using Cardlume.Baccarat;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Lobby.Views;

/// <summary>The Baccarat and Blackjack channel lists of the lobby, their buttons and the table entry they lead to.</summary>
public sealed class ChannelListTests : LobbyTest
{
    /// <summary>
    /// Taken when the test object is built, before a test can replace the filter, so that Dispose
    /// can restore it.
    /// </summary>
    private readonly Func<string, bool> _isEnter = ChannelDataServices.Default.IsEnter;

    private static UIChannelListTable List(string path) => Find(path).GetComponent<UIChannelListTable>()!;

    /// <summary>
    /// Tab 1 is Blackjack and tab 2 is Baccarat. The value must be stored first, because the lobby
    /// picks its panel from it on entry.
    /// </summary>
    private void Open(int tab)
    {
        StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_GAME_TAB, tab);
        EnterLobby();
    }

    /// <summary>
    /// Single also serves as a check: it throws if the channel has no button or more than one.
    /// </summary>
    private BtnChannelTableR Button(string path, string channel)
    {
        var list = List(path);
        return list.list_channel.Select(node => node.GetComponent<BtnChannelTableR>()!).Single(button => button.str_channel == channel);
    }

    [Theory]
    [InlineData("CC/panelBaccarat/list_standard", 0, "BCR1K,BCR10K,BCR100K,BCR1M,BCR10M,BCR100M,BCR1B,BCR10B")]
    [InlineData("CC/panelBaccarat/list_super6", 1, "SBCR10K,SBCR100K,SBCR1M,SBCR10M,SBCR100M,SBCR1B,SBCR10B")]
    public void Each_Baccarat_list_shows_the_channels_of_its_rule(string path, int subTab, string channels)
    {
        StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_BCR_TAB, subTab);
        Open(2);

        Assert.True(Shown(path));
        Assert.Equal(channels, string.Join(",", List(path).list_str_channel));
        Assert.Equal(List(path).list_str_channel.Count, List(path).list_channel.Count);
    }

    [Fact]
    public void The_Blackjack_list_leaves_out_private_channels_and_channels_the_server_closes()
    {
        // The filter has to be in place before the lobby opens, as the list is built then. BJ1M
        // drops out because of it, and private channels such as BJP10K do not appear either.
        ChannelDataServices.Default.IsEnter = id => id != "BJ1M";
        Open(1);

        Assert.Equal("BJ10K,BJ100K,BJ10M,BJ100M,BJ1B,BJ10B", string.Join(",", List("CC/panelBlackjack/list").list_str_channel));
    }

    [Fact]
    public void Showing_a_list_again_builds_its_buttons_afresh()
    {
        Open(1);
        var content = Find("CC/panelBlackjack/list/content");

        Click(Find("CC/SideUI/tabs/tab_slot"));
        Click(Find("CC/SideUI/tabs/tab_blackjack"));
        Host.Step();

        // Seven is one button for each open Blackjack channel, the six of the test above plus
        // BJ1M. Buttons left over from the first showing would push the count higher.
        Assert.Equal(7, content.ChildCount);
    }

    [Fact]
    public void A_button_shows_the_minimum_balance_and_the_bet_range_in_the_short_money_form()
    {
        Open(1);

        var button = Button("CC/panelBlackjack/list", "BJ10K");

        Assert.Equal(("10K", "10K"), (button.tf_mpm_front!.Content, button.tf_mpm_back!.Content));
        Assert.Equal(LocalizingManager.GetStr("r_scene_lobby_channel_minmax", "5K", "500K"), button.tf_minmax!.Content);
    }

    [Fact]
    public void Play_now_asks_once_for_a_table_of_the_channel_and_the_private_table_creates_one_in_the_private_twin()
    {
        Open(1);
        var button = (BtnChannelBlackjack)Button("CC/panelBlackjack/list", "BJ10K");

        // Both presses come within one frame, before any reply, and still only one request may go
        // out.
        button.OnClickPlayNow();
        button.OnClickPlayNow();
        Host.Step(3);
        Assert.Equal(1, Count("ToS_ENTER_GAME"));
        Assert.Equal(("CHANNEL", "BJ10K"), ((string?)LastBody("ToS_ENTER_GAME")!["type"], (string?)LastBody("ToS_ENTER_GAME")!["data"]));

        button.OnClickPrivateTable();
        Host.Step(3);
        Assert.Equal(2, Count("ToS_ENTER_GAME"));
        // The private table asks with CREATE instead of CHANNEL and names the twin channel, so
        // BJ10K turns into BJP10K.
        Assert.Equal(("CREATE", "BJP10K#!"), ((string?)LastBody("ToS_ENTER_GAME")!["type"], (string?)LastBody("ToS_ENTER_GAME")!["data"]));
    }

    [Fact]
    public void The_table_list_button_opens_the_channel_s_table_list_and_asks_for_its_tables()
    {
        Open(2);

        Button("CC/panelBaccarat/list_standard", "BCR1K").OnClickRoomList();
        Host.Step(3);

        Assert.True(PopupManager.GetInstance()!.Get(Cardlume.Baccarat.PopTableListBaccarat.TEMPLATE)!.ActiveSelf);
        Assert.Equal(1, Count("ToS_ROOM_DATA"));
    }

    [Fact]
    public void A_table_entry_reply_loads_the_table_s_scene()
    {
        Open(2);
        // The reply must be set before the press that asks for it. The message name stands before
        // the bar and its JSON after it, and the chnl value is what ChannelData reports once the
        // table's scene is active.
        Reply("ToS_ENTER_GAME", """ToC_ENTER_GAME|{"connectGame":{"host":"127.0.0.1","port":"9","key":"k","chnl":"BCR1K"}}""");

        Button("CC/panelBaccarat/list_standard", "BCR1K").OnClickPlayNow();
        Host.Step(4);

        Assert.Equal(BCR_NL_GameManager.SceneName, Scenes.ActiveScene.Name);
        Assert.Equal("BCR1K", ChannelData.GetInstance().GetChannelName());
    }

    /// <summary>
    /// The filter and the channel name outlive the test object, so leaving them changed would alter
    /// the lists and the entry state of later tests.
    /// </summary>
    public override void Dispose()
    {
        ChannelDataServices.Default.IsEnter = _isEnter;
        ChannelData.GetInstance().str_channel = null;
        base.Dispose();
    }
}

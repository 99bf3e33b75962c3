/*
 * Checks that what the card lobby shows for a game depends on which game tables are registered.
 * Each test first registers the whole build or one without Hold'em and Baccarat, then asks the
 * lobby's lookups and layouts directly. The rule-line test also puts a channel row into the shared
 * ChannelData, and Dispose takes such rows out again so that later tests don't meet them.
 */
using System.Globalization;
using Cardlume.CardLobby;
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.CardLobby;

/// <summary>
/// The card lobby shows a channel or a lounge entry as the channel's table words it: a button's rule line follows its
/// table, and a build without a table has no channel button, lounge button, tab, room-list button or felt of it.
/// </summary>
public sealed class ChannelLooksByTableTests : HostTest
{
    private const int RuleNumber = 4;

    /// <summary>
    /// Rows this test added to the shared channel dictionary, kept so that Dispose removes just
    /// these.
    /// </summary>
    private readonly List<TableRowChannel> _rows = [];

    public override void Dispose()
    {
        foreach (var row in _rows)
        {
            ChannelData.GetInstance().dic.Remove(row.ID);
        }
        // The switched-off slot machine entry set by one of the tests would otherwise carry over
        // into later lounge lists.
        WebServerData.GetInstance().channelData.Clear();
        base.Dispose();
    }

    // The rule line by the row's game: the seven-card and Baduki rule texts with the jackpot mark, hidden and emptied
    // at Hold'em and Baccarat, left as it is for a game whose table words no rule (Blackjack) or of no table.
    [Theory]
    [InlineData(0, "rule_poker7_", true)]
    [InlineData(1, "rule_baduki_", true)]
    [InlineData(2, null, false)]
    [InlineData(9, null, false)]
    [InlineData(5, null, true)]
    [InlineData(42, null, true)]
    public void A_channel_buttons_rule_line_is_its_tables(int game, string? ruleKey, bool ruleShown)
    {
        TestClient.Register();
        var button = Button(Row("T_RULE", game));

        // With rule number 4 the seven-card key is "rule_poker7_4". The cases without a key expect
        // an empty text whether the line was cleared or left alone; the active state checked below
        // tells those two apart.
        var expected = ruleKey is null ? "" : LocalizingManager.GetStr(ruleKey + RuleNumber.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(expected, button.tf_rule!.Content);
        Assert.Equal(ruleShown, button.channelRule!.ActiveSelf);
        if (ruleKey is not null)
        {
            Assert.True(button.img_jackpot!.ActiveSelf, "a channel with a jackpot shows its mark");
        }
    }

    [Fact]
    public void A_build_without_hold_em_and_baccarat_has_no_channel_button_lounge_entry_tab_room_list_or_felt_of_them()
    {
        TestClient.RegisterWithout("Holdem", "Baccarat");
        // Switches the slot machine's lounge entry off. With Baccarat unregistered as well,
        // Blackjack is the one entry left in the list below.
        WebServerData.GetInstance().channelData.Init(new() { ["SLOTMACHINE"] = "ENTER:N" });

        Assert.NotNull(Resources.LoadTemplate(UIChannel.PATH + "poker7_01"));
        Assert.Null(Resources.LoadTemplate(UIChannel.PATH + "holdem_01"));
        Assert.Equal([LOUNGE_ENTER_TYPE.BLACKJACK], UIChannel.GetLoungeEnterList());
        var card = ChannelButtonLayout.Lounge();
        Assert.NotNull(card.Find("bg_blackjack"));
        Assert.Null(card.Find("bg_baccarat"));
        Assert.Equal("", UILoungeButtonGroup.GetIconSpriteName(LOUNGE_ENTER_TYPE.BACCARAT_STANDARD));
        // Without its table, the Hold'em room list's name gives SLOTMACHINE, not a null or an
        // exception.
        Assert.Equal(LOUNGE_ENTER_TYPE.SLOTMACHINE, UILoungeButtonGroup.SceneNameToType(RoomListScreens.Holdem));
        Assert.Equal(["btn_7poker", "btn_Baduki", "btn_Lounge"], UIChannel.Tabs().Select(static tab => tab.Node));
        // Places are fixed numbers, not positions in the row: with Hold'em gone, the lounge keeps
        // its own place and does not move up to 2.
        Assert.Equal([0, 1, UIChannel.LoungePlace], UIChannel.Tabs().Select(static tab => tab.Place));
        Assert.Null(SceneCardLobby.RoomList(2)); // the Hold'em tab's place
        Assert.NotNull(SceneCardLobby.RoomList(1));
        Assert.NotNull(CardLobbyArt.Draw(CardLobbyArt.Felt("7poker"), out _));
        Assert.Null(CardLobbyArt.Draw(CardLobbyArt.Felt("holdem"), out _));
    }

    [Fact]
    public void The_whole_build_lists_every_tables_lounge_buttons_in_their_places_and_room_lists_on_the_baduki_and_hold_em_tabs()
    {
        TestClient.Register();
        // In tab order: seven-card, Baduki, Hold'em, lounge. Just the middle two have a room list.
        Assert.Equal(
            [false, true, true, false],
            UIChannel.Tabs().Select(static tab => SceneCardLobby.RoomList(tab.Place) is not null));

        // No channel data is set here, so the slot machine is listed too, ahead of the tables'
        // entries.
        Assert.Equal(
            [LOUNGE_ENTER_TYPE.SLOTMACHINE, LOUNGE_ENTER_TYPE.BLACKJACK, LOUNGE_ENTER_TYPE.BACCARAT_STANDARD, LOUNGE_ENTER_TYPE.BACCARAT_SUPERSIX],
            UIChannel.GetLoungeEnterList());
        var card = ChannelButtonLayout.Lounge();
        card.SetParent(Ui.Canvas("test").Build());
        var lounge = card.GetComponent<BtnChannelLounge>()!;

        lounge.Init(LOUNGE_ENTER_TYPE.BACCARAT_SUPERSIX, null);

        // The card holds the backgrounds of several entries, and Init must leave just the chosen
        // one active.
        Assert.Equal(["bg_baccarat_super6"], lounge.backgrounds.Where(static pair => pair.Value.ActiveSelf).Select(static pair => pair.Key));
        // Baccarat entries use a name and a sub-name field of their own, so the plain name is
        // hidden.
        Assert.False(lounge.tf_name!.Node.ActiveSelf);
        Assert.Equal(LocalizingManager.GetStr("game_name_baccarat"), lounge.tf_bcrname!.Content);
        Assert.Equal(LocalizingManager.GetStr("r_scene_lobby_bcr_super6"), lounge.tf_namesub!.Content);
    }

    private TableRowChannel Row(string id, int game)
    {
        // The jackpot amount of 1,000 is what makes the button's jackpot mark light up.
        var row = new TableRowChannel { ID = id, TXT = id, GT = game, RT = RuleNumber, JPM = 1_000, MIN = 0, MAX = 0 };
        ChannelData.GetInstance().dic[id] = row;
        _rows.Add(row);
        return row;
    }

    /// <summary>
    /// Builds the seven-card layout whatever the row's game is, so a difference in the rule line
    /// comes from the row's GT and not from the template.
    /// </summary>
    private static BtnChannel Button(TableRowChannel row)
    {
        var node = ChannelButtonLayout.Channel<BtnChannel>("poker7_01", "7poker");
        node.SetParent(Ui.Canvas("test").Build());
        var button = node.GetComponent<BtnChannel>()!;
        button.Init(row.ID, false, null);
        return button;
    }
}

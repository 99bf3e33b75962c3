/*
 * Presses channel buttons in a headless client and checks which popup opens, what it shows and
 * what it sends to the server. The constructor swaps the three channel-kind predicates for
 * name-prefix checks, adds the test's rows to the channel table and the id dictionary, and enters
 * the lobby; Dispose takes the rows out and puts the predicates back before the base class shuts
 * down. The tests start from Press, which builds a button and steps the host, and then read the
 * popup's node tree through Popup, Open, TextAt and Shown. Requests are judged by the last
 * recorded body, not by a successful entry.
 */
using Cardlume.CardLobby;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;

namespace Cardlume.Client.Tests.CardLobby;

/// <summary>
/// The group channels (none in this client, marked here by the test): a press on a coin, friend or one-to-one channel opens its popup, filled
/// from the channel table, and the popup's presses lead on (a table entry, or the message that the room kind is
/// not open in this client).
/// </summary>
public sealed class GroupChannelPopupTests : LobbyTest
{
    /// <summary>
    /// The differences between rows carry the tests: T_COIN_BADUKI is the only row of game 1, so
    /// the coin list must drop it, and T_VS_CHIP is the only row with money type 1, so it alone
    /// fills the chip grid of the one-to-one popup. Seeds differ so that a displayed stake points
    /// to one row.
    /// </summary>
    private static readonly TableRowChannel[] Rows =
    [
        Row("T_PLAIN", 0, 1_000),
        Row("T_COIN_A", 0, 5_000),
        Row("T_COIN_B", 0, 50_000),
        Row("T_COIN_BADUKI", 1, 7_000),
        Row("T_FRIEND", 0, 3_000),
        Row("T_VS_A", 0, 10_000),
        Row("T_VS_B", 0, 100_000),
        Row("T_VS_CHIP", 0, 2_000, moneyType: 1),
    ];

    // This client's channels are never group channels; the test's rows are marked by their names.
    // Read after the engine reset of the test's host, which makes the services afresh.
    private static ChannelDataServices Services => ChannelDataServices.Default;
    /// <summary>
    /// The predicates as found, kept in the same order in which Dispose assigns them back.
    /// </summary>
    private readonly (Func<string?, bool> Coin, Func<string?, bool> Friend, Func<string?, bool> VS) _kinds;

    public GroupChannelPopupTests()
    {
        // This must come before the assignments below, or Dispose would restore the test's own
        // predicates.
        _kinds = (Services.IsCoinChannel, Services.IsFriendChannel, Services.IsVSChannel);
        // A null id makes the conditional call yield null, and the comparison with true turns that
        // into false instead of an exception.
        Services.IsCoinChannel = id => id?.StartsWith("T_COIN", StringComparison.Ordinal) == true;
        Services.IsFriendChannel = id => id?.StartsWith("T_FRIEND", StringComparison.Ordinal) == true;
        Services.IsVSChannel = id => id?.StartsWith("T_VS", StringComparison.Ordinal) == true;
        // Table and dictionary must hold the same row objects; a row added to one only would be
        // found by id but not listed, or the reverse.
        foreach (var row in Rows)
        {
            TableManager.GetInstance().TABLE_CHANNEL.Add(row);
            ChannelData.GetInstance().dic[row.ID] = row;
        }
        // Entry requests get an error back, so the tests can inspect the request without leaving
        // the lobby for a table.
        Reply("ToS_ENTER_GAME", "ToC_ERROR|{\"errorCode\":\"UNKNOWN_CHANNEL\"}");
        EnterLobby();
        // Static state that another test may have changed; 0 equals the game number of the rows
        // other than T_COIN_BADUKI.
        UIChannel.index_type = 0;
    }

    public override void Dispose()
    {
        // Rows is static and its objects are added again by the next test, so a row left in a
        // surviving table would then be there twice.
        foreach (var row in Rows)
        {
            TableManager.GetInstance().TABLE_CHANNEL.Remove(row);
            ChannelData.GetInstance().dic.Remove(row.ID);
        }
        (Services.IsCoinChannel, Services.IsFriendChannel, Services.IsVSChannel) = _kinds;
        // Comes last because the lines above still reach the client's singletons.
        base.Dispose();
    }

    /// <summary>
    /// The text is the id itself, which lets a card title such as "T_COIN_A 1" be traced back to
    /// its row.
    /// </summary>
    private static TableRowChannel Row(string id, int game, long seed, int moneyType = 0) =>
        new() { ID = id, GT = game, MT = moneyType, SEED = seed, TXT = id };

    private static Node? Popup(string template) => PopupManager.GetInstance()!.Get(template);

    /// <summary>
    /// False both for a popup that was never created and for one that is hidden, so callers need no
    /// null check.
    /// </summary>
    private static bool Open(string template) => Popup(template) is { ActiveSelf: true };

    private static string TextAt(Node root, string path) => root.Find(path)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// Returns the id handed to the button's callback, or an empty string when the callback did not
    /// run. That is how a test tells a channel passed on to the panel from one that opened a popup.
    /// </summary>
    private string Press(string channel)
    {
        var selected = "";
        var button = ChannelButtonLayout.Channel<BtnChannel>("poker7_01", "7poker").GetComponent<BtnChannel>()!;
        button.Init(channel, true, id => selected = id);
        button.button!.OnClick.Invoke();
        // The callback writes the captured variable, so it is read only after these frames have
        // run.
        Host.Step(2);
        return selected;
    }

    [Theory]
    [InlineData("T_COIN_A", PopCoinChannel.TEMPLATE)]
    [InlineData("T_FRIEND", PopFriend.TEMPLATE)]
    [InlineData("T_VS_A", PopVS.TEMPLATE)]
    [InlineData("T_PLAIN", "")]
    public void A_group_channel_opens_its_popup_and_any_other_goes_to_the_panel(string channel, string template)
    {
        var selected = Press(channel);

        // For T_PLAIN the expected template is empty and matches none of the three, so all must be
        // closed; for the other rows exactly one must be open.
        foreach (var popup in (string[])[PopCoinChannel.TEMPLATE, PopFriend.TEMPLATE, PopVS.TEMPLATE])
        {
            Assert.Equal(popup == template, Open(popup));
        }
        Assert.Equal(template.Length == 0 ? channel : "", selected);
    }

    [Fact]
    public void The_coin_popup_lists_the_games_coin_channels_in_order_and_a_pick_enters_that_channel()
    {
        // The press is on the second coin channel, yet the list must still begin with T_COIN_A:
        // the cards come from the table, not from the pressed channel onwards.
        Press("T_COIN_B");
        var popup = Popup(PopCoinChannel.TEMPLATE)!;
        var cards = popup.GetComponent<PopCoinChannel>()!.list_btn;

        // The number of cards is fixed; those without a channel are inactive, which is why the
        // next check filters on ActiveSelf.
        Assert.Equal(PopCoinChannelLayout.Cards, cards.Count);
        Assert.Equal(["T_COIN_A 1", "T_COIN_B 2"], cards.Where(c => c.Node.ActiveSelf).Select(c => c.tf_title!.Content));
        Assert.Equal(StringUtil.ParseMoney(50_000), cards[1].tf_money!.Content);

        Click(cards[1].Node);
        Host.Step(2);

        Assert.False(Open(PopCoinChannel.TEMPLATE));
        Assert.Equal("CHANNEL", LastBody("ToS_ENTER_GAME")!["type"]!.GetValue<string>());
        // A coin pick sends the fixed type CHANNEL with the id in data, unlike the one-to-one
        // popup, which puts the id in type.
        Assert.Equal("T_COIN_B", LastBody("ToS_ENTER_GAME")!["data"]!.GetValue<string>());
    }

    [Fact]
    public void The_friend_popup_opens_creation_with_the_coin_stake_and_creating_tells_the_player_it_is_not_open()
    {
        Press("T_FRIEND");
        var friend = Popup(PopFriend.TEMPLATE)!;
        Assert.Equal(LocalizingManager.GetStr("friend_create_room_info_txt"), TextAt(friend, "tf_msg"));

        Click(friend.Find("grid_btn/btn_create")!);
        var create = Popup(PopFriendCreate.TEMPLATE)!;
        Assert.True(create.ActiveSelf);
        Assert.True(create.Find("contents/coin")!.ActiveSelf, "the coin side is offered");
        // 3,000 is the SEED of the pressed T_FRIEND row, so the stake must have travelled from the
        // channel through the friend popup to this one.
        Assert.Equal(StringUtil.ParseMoney(3_000), TextAt(create, "contents/coin/tf_pay2"));

        Click(create.Find("contents/coin/tap_coin")!);
        Click(create.Find("contents/btn_create")!);

        Assert.NotNull(CommonMessage());
        Assert.True(Open(PopFriend.TEMPLATE), "the friend popup stays under the creation popup");
    }

    [Fact]
    public void The_room_number_keypad_fills_five_slots_and_entering_closes_with_the_not_open_message()
    {
        Press("T_FRIEND");
        Click(Popup(PopFriend.TEMPLATE)!.Find("grid_btn/btn_enter")!);
        var enter = Popup(PopFriendEnter.TEMPLATE)!;
        var keys = enter.Find("grid_btn")!;

        // These are child positions, not digits: positions 0, 1, 2 and 4 type 1, 2, 3 and 5, and
        // position 9 types 0. The sixth press, position 5, finds all five slots filled and must
        // change nothing.
        foreach (int key in (int[])[0, 1, 2, 9, 4, 5])
        {
            Click(keys.GetChild(key));
        }

        Assert.Equal(["1", "2", "3", "0", "5"], enter.GetComponent<PopFriendEnter>()!.list_tf.Select(t => t.Content));
        Click(enter.Find("btn_enter")!);
        Assert.False(enter.ActiveSelf);
        Assert.NotNull(CommonMessage());
    }

    [Fact]
    public void The_one_to_one_popup_shows_the_stakes_of_the_chosen_asset_and_start_asks_for_a_room_of_that_stake()
    {
        Press("T_VS_A");
        var popup = Popup(PopVS.TEMPLATE)!;
        Assert.Equal(LocalizingManager.GetStr("pop_oto_title"), TextAt(popup, "title/tf_title"));
        // The popup opens on the chip side, where T_VS_CHIP with its 2,000 is the only stake.
        Assert.Equal([true, false, false, false], Shown(popup.Find("contents/seed/grid_chip")!));
        Assert.Equal(StringUtil.ParseMoney(2_000), TextAt(popup, "contents/seed/grid_chip/seed0/on/tf"));

        Click(popup.Find("contents/asset/grid/tap_coin")!);
        Assert.False(popup.Find("contents/seed/grid_chip")!.ActiveSelf);
        // The two coin rows of the one-to-one kind, 10,000 and 100,000, fill the first two slots.
        // The larger is read under "off" because slot 1 is not yet the chosen one.
        Assert.Equal([true, true, false, false], Shown(popup.Find("contents/seed/grid_coin")!));
        Assert.Equal(StringUtil.ParseMoney(100_000), TextAt(popup, "contents/seed/grid_coin/seed1/off/tf"));

        Click(popup.Find("contents/seed/grid_coin/seed1")!);
        Click(popup.Find("contents/btn_enter")!);

        Assert.False(popup.ActiveSelf);
        // The request's type is the id of the channel whose stake was picked, T_VS_B for 100,000,
        // although T_VS_A was the channel pressed.
        Assert.Equal("T_VS_B", LastBody("ToS_ENTER_GAME")!["type"]!.GetValue<string>());
    }

    /// <summary>
    /// Gives one flag per child in child order, so an expected array of four also fixes the number
    /// of slots in the grid.
    /// </summary>
    private static bool[] Shown(Node grid)
    {
        var shown = new bool[grid.ChildCount];
        for (int i = 0; i < shown.Length; i++)
        {
            shown[i] = grid.GetChild(i).ActiveSelf;
        }
        return shown;
    }
}

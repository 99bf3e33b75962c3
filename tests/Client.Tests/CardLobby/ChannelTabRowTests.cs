using Cardlume.CardLobby;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.CardLobby;

/// <summary>
/// The card lobby's channel tab row comes from the tables' definitions: each table's tab at its place, then the
/// lounge. The number the device keeps for the chosen tab is the tab's place, so a choice kept by an earlier version of
/// the client (0 seven-card, 1 Baduki, 2 Hold'em, 3 lounge) opens the same tab, and a press keeps the same numbers.
/// </summary>
public sealed class ChannelTabRowTests : LobbyTest
{
    public ChannelTabRowTests()
    {
        EnterLobby();
        KeyValueStore.Default.DeleteKey(UIChannel.KEY_INDEX_TYPE);
    }

    [Fact]
    public void The_row_is_the_tables_tabs_by_place_then_the_lounge_with_their_names_and_side_masks()
    {
        var tabs = UIChannel.Tabs();

        Assert.Equal(["btn_7poker", "btn_Baduki", "btn_Holdem", "btn_Lounge"], tabs.Select(static tab => tab.Node));
        Assert.Equal([0, 1, 2, 3], tabs.Select(static tab => tab.Place));
        Assert.Equal(["game_name_7poker", "game_name_baduki", "game_name_holdem", "lobby_lounge"], tabs.Select(static tab => tab.Name));
        Assert.Equal([GameType.Poker7, GameType.Baduki, GameType.Holdem, (GameType?)null], tabs.Select(static tab => tab.Game));
        Assert.Equal([false, false, true, false], tabs.Select(static tab => tab.HiddenWithCoins));
        Assert.Equal(
            [Rgb(12, 12, 52), Rgb(42, 11, 43), Rgb(0, 0, 0), Rgb(22, 6, 48), Rgb(0, 0, 0)],
            new[] { 0, 1, 2, 3, 7 }.Select(UIChannel.SideMaskColor));
    }

    // The stored number, the tab it opens (a number of no tab opens the first), and a tab pressed then with the number it stores.
    [Theory]
    [InlineData(0, "btn_7poker", "btn_Lounge", 3)]
    [InlineData(1, "btn_Baduki", "btn_7poker", 0)]
    [InlineData(2, "btn_Holdem", "btn_Baduki", 1)]
    [InlineData(3, "btn_Lounge", "btn_Baduki", 1)]
    [InlineData(7, "btn_7poker", "btn_Lounge", 3)]
    [InlineData(-1, "btn_7poker", "btn_Baduki", 1)]
    public void A_kept_choice_opens_its_tab_and_a_press_keeps_the_same_numbers(int stored, string opened, string pressed, int kept)
    {
        KeyValueStore.Default.SetInt(UIChannel.KEY_INDEX_TYPE, stored);

        var panel = ShowPanel();

        Assert.Equal([opened], Chosen(panel));
        AssertListOf(panel, opened);

        Click(panel.Node.Find("tabs/autoAlign/" + pressed)!);

        Assert.Equal([pressed], Chosen(panel));
        Assert.Equal(kept, KeyValueStore.Default.GetInt(UIChannel.KEY_INDEX_TYPE, -99));
        AssertListOf(panel, pressed);
    }

    private UIChannel ShowPanel()
    {
        var root = Ui.Canvas("channels").Build();
        var node = SceneCardLobbyLayout.Channel().Build();
        node.SetParent(root, false);
        Host.Step(3);
        return node.GetComponent<UIChannel>()!;
    }

    private static IEnumerable<string> Chosen(UIChannel panel) =>
        panel.list_tab.Where(static tab => tab.IsEnable).Select(static tab => tab.Node.Name);

    // A table's tab lists the channels of its game (the test's channel table has no button of them), the lounge tab the lounge entries.
    private static void AssertListOf(UIChannel panel, string tab)
    {
        var game = UIChannel.Tabs().Single(entry => entry.Node == tab).Game;
        Assert.Equal(game, UIChannel.CurrentGame);
        Assert.Equal(
            game is null ? UIChannel.GetLoungeEnterList() : [],
            panel.list_object.Select(static button => button.GetComponent<BtnChannelLounge>()?.GetChannelType()).OfType<LOUNGE_ENTER_TYPE>());
    }

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}

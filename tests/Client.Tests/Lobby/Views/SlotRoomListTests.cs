/*
 * Builds the static list in UIChannelListSlot from a handful of records and compares its rows,
 * written out as one line of text. The result depends on shared state set before Init: the
 * player's level in WebServerData, the stored last played machine and the random hook behind the
 * shuffle, which the constructor pins. Other tests call the type rule and the name helpers
 * directly. Dispose closes the shared web data again.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Lobby.Views;

/// <summary>The process-wide slot room list: the type rule, the top section of last played and picks, the divider and the full list.</summary>
public sealed class SlotRoomListTests : HostTest
{
    public SlotRoomListTests()
    {
        TestClient.Register();
        WebServerData.GetInstance().bonusData.lv = 1;
        // The shuffle swaps each place, from the last down, with the first.
        UtilHooks.RandomValue = static () => 0f;
    }

    /// <summary>
    /// Deliberately out of order, so a correct full list proves the sort by the order field. At
    /// player level 1 delta needs level 30 and reads as LOCK despite its HOT type, while charlie's
    /// empty type reads as NONE.
    /// </summary>
    private static List<P_SlotMachineGameData> Records() =>
    [
        new() { gameId = "charlie", type = "", order = 3, level = 1 },
        new() { gameId = "alpha", type = "HOT", order = 1, level = 1 },
        new() { gameId = "delta", type = "HOT", order = 4, level = 30 },
        new() { gameId = "bravo", type = "NEW", order = 2, level = 1 },
        new() { gameId = "echo", type = "CMS", order = 5, level = 1 },
    ];

    /// <summary>
    /// Writes a row as id and type and the divider as a bar, so one string comparison covers order,
    /// types and the divider's place.
    /// </summary>
    private static string Rows() => string.Join(" ", UIChannelListSlot.list_game.Select(row => row.IsDivider ? "|" : row.gameId + ":" + row.type));

    /// <summary>
    /// Pairs a last played id with the expected top section. Alpha as last played moves from the
    /// picks to the end and appears there once, as LAST. An empty id or one that is not in the
    /// records, such as zulu, adds no row.
    /// </summary>
    public static TheoryData<string, string> TopSections => new()
    {
        { "", "alpha:HOT bravo:NEW |" },
        { "charlie", "alpha:HOT bravo:NEW charlie:LAST |" },
        { "alpha", "bravo:NEW alpha:LAST |" },
        { "zulu", "alpha:HOT bravo:NEW |" },
    };

    [Theory]
    [MemberData(nameof(TopSections))]
    public void The_top_section_ends_with_the_last_played_machine_then_the_divider_then_every_machine_by_order(string lastPlay, string top)
    {
        StoredSettingsManager.SetString(StoredSettingType.BRS_SLOT_LAST_PLAY, lastPlay);

        UIChannelListSlot.Init(Records());

        Assert.Equal(top + " alpha:HOT bravo:NEW charlie:NONE delta:LOCK echo:CMS", Rows());
    }

    [Fact]
    public void A_web_hosted_machine_is_neither_picked_nor_listed()
    {
        var records = Records();
        records.Add(new() { gameId = "lantern", type = "HOT", order = 0, level = 1, isPlayLinks = true });
        // The web-hosted machine is also made the last played one, so it has to stay out of the
        // picks, the LAST place and the full list. Its order of 0 would otherwise put it first.
        StoredSettingsManager.SetString(StoredSettingType.BRS_SLOT_LAST_PLAY, "lantern");

        UIChannelListSlot.Init(records);

        Assert.Equal("alpha:HOT bravo:NEW | alpha:HOT bravo:NEW charlie:NONE delta:LOCK echo:CMS", Rows());
    }

    [Fact]
    public void The_top_section_holds_at_most_three_picks_and_an_empty_list_has_no_divider()
    {
        var many = Enumerable.Range(1, 5).Select(i => new P_SlotMachineGameData { gameId = "m" + i, type = "HOT", order = i, level = 1 }).ToList();

        UIChannelListSlot.Init(many);
        Assert.Equal(3, UIChannelListSlot.list_game.TakeWhile(row => !row.IsDivider).Count());
        // Three picks, the divider and the five machines of the full list make nine rows.
        Assert.Equal(9, UIChannelListSlot.list_game.Count);

        UIChannelListSlot.Init([]);
        Assert.Empty(UIChannelListSlot.list_game);
    }

    /// <summary>
    /// The texts "3" and "HOT, NEW" are forms that Enum.TryParse accepts for an enum, so these rows
    /// guard against a plain parse. In the last row the level decides before the name: 2 is above
    /// the player's 1.
    /// </summary>
    [Theory]
    [InlineData("HOT", 1, S_SlotMachineGameDataR.SlotType.HOT)]
    [InlineData("hot", 1, S_SlotMachineGameDataR.SlotType.NONE)]
    [InlineData("", 1, S_SlotMachineGameDataR.SlotType.NONE)]
    [InlineData("3", 1, S_SlotMachineGameDataR.SlotType.NONE)]
    [InlineData("HOT, NEW", 1, S_SlotMachineGameDataR.SlotType.NONE)]
    [InlineData("LAST", 1, S_SlotMachineGameDataR.SlotType.LAST)]
    [InlineData("NEW", 2, S_SlotMachineGameDataR.SlotType.LOCK)]
    public void The_type_rule_locks_a_machine_above_the_players_level_and_reads_exact_names_only(string text, int level, S_SlotMachineGameDataR.SlotType expected)
    {
        Assert.Equal(expected, S_SlotMachineGameDataR.ToType(text, level));
    }

    [Fact]
    public void A_locked_machine_stays_locked_after_a_level_up_until_the_list_is_rebuilt()
    {
        UIChannelListSlot.Init(Records());
        // Takes the last match because a machine can stand both in the top section and in the full
        // list, and the row below the divider is the one wanted.
        var delta = UIChannelListSlot.list_game.Last(row => row.gameId == "delta");

        WebServerData.GetInstance().bonusData.lv = 40;
        // Level 40 is past delta's 30, yet refreshing the old row keeps LOCK. Only the new rows
        // from Init read the level afresh.
        delta.RefreshType();
        Assert.Equal(S_SlotMachineGameDataR.SlotType.LOCK, delta.type);

        UIChannelListSlot.Init(Records());
        Assert.Equal(S_SlotMachineGameDataR.SlotType.HOT, UIChannelListSlot.list_game.Last(row => row.gameId == "delta").type);
    }

    [Theory]
    [InlineData("bravo", "Bravo")]
    [InlineData("zulu", "")]
    public void The_display_name_is_the_listed_machines_name(string gameId, string name)
    {
        var records = Records();
        // Index 3 is bravo in the order Records returns, not in the sorted list.
        records[3].name = "Bravo";
        UIChannelListSlot.Init(records);

        Assert.Equal(name, UIChannelListSlot.GetSlotName(gameId));
    }

    [Theory]
    [InlineData("abc_def", "Abc def")]
    [InlineData("lucky_seven_deluxe", "Lucky seven deluxe")]
    [InlineData("", "-")]
    public void A_machine_id_reads_as_a_title(string gameId, string title)
    {
        Assert.Equal(title, BtnChannelSlotR.GetSlotName(gameId));
    }

    public override void Dispose()
    {
        // The web data is one shared instance holding the level set here, so it is closed before
        // the host goes down.
        WebServerData.GetInstance().OnClientClose();
        base.Dispose();
    }
}

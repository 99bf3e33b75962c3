/*
 * Checks the rules ChannelData applies to a channel's row: who may enter or sit down, which
 * channels are listed, and what game, bets and asset type belong to an id. The rows, the player's
 * money and the server's channel data all come from a ChannelFixture. The server's limits travel
 * through the fixture's hub, whose callbacks write into the same row objects the checks read.
 */
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Core.Data;

public sealed class ChannelDataEntryTests
{
    /// <summary>
    /// Some tests change the limits in the rows, so each case relies on getting a fixture of its
    /// own, which xUnit's new instance per case gives.
    /// </summary>
    private readonly ChannelFixture _fixture = new();

    // Channel, the player's total and plain money of the channel's money type, whether the player may enter.
    public static TheoryData<string, long, long, bool> EntryCases => new()
    {
        // Seven-card poker, coins, from 1,000 with no upper limit.
        { "P7_1K", 1_000, 1_000, true },
        { "P7_1K", 999, 999, false },
        { "P7_1K", 900_000_000_000, 900_000_000_000, true },
        // Baduki, coins, from 1,000 to below 5,000: the lower limit reads the total, the upper the plain money.
        { "BD_1K", 1_000, 1_000, true },
        { "BD_1K", 4_999, 4_999, true },
        { "BD_1K", 5_000, 5_000, false },
        { "BD_1K", 6_000, 4_000, true },
        { "BD_1K", 999, 500, false },
        // Hold'em, chips, from 2,000 with no upper limit.
        { "HD_CHIP", 2_000, 2_000, true },
        { "HD_CHIP", 1_999, 1_999, false },
        // Blackjack, chips, from 10,000 to below 100,000.
        { "BJ_10K", 10_000, 10_000, true },
        { "BJ_10K", 99_999, 99_999, true },
        { "BJ_10K", 100_000, 100_000, false },
        { "BJ_10K", 9_999, 9_999, false },
        // Baccarat, chips, from 1,000; a negative upper limit is no limit.
        { "BCR_1K", 1_000, 1_000, true },
        { "BCR_1K", long.MaxValue, long.MaxValue, true },
        { "BCR_1K", 999, 999, false },
    };

    [Theory]
    [MemberData(nameof(EntryCases))]
    public void The_entry_check_holds_the_money_of_the_channels_type_to_its_limits(string id, long total, long plain, bool expected)
    {
        // Money types are 0 and 1, so 1 - moneyType is the other one. Its total of 50,000 is above
        // the highest lower limit in the table, 10,000, and its plain money of 0 is below every
        // upper limit.
        var moneyType = _fixture[id].MT;
        _fixture.SetMoney(moneyType, total, plain);
        // The other money type is set to pass any limit, so only the channel's own type can decide.
        _fixture.SetMoney(1 - moneyType, total: 50_000, plain: 0);

        Assert.Equal(expected, _fixture.Channels.IsActive(id));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("NO_SUCH_CHANNEL")]
    public void A_channel_without_a_row_cannot_be_entered(string? id)
    {
        // Both money types hold the largest amount, so a refusal can only come from the missing
        // row.
        _fixture.SetMoney(0, long.MaxValue);
        _fixture.SetMoney(1, long.MaxValue);

        Assert.False(_fixture.Channels.IsActive(id));
        Assert.False(_fixture.Channels.IsActiveIngameWatching(id, long.MaxValue));
    }

    /// <summary>
    /// The amount is passed in and the fixture's money stays at 0, so the player's own money plays
    /// no part. BD_1K accepts 9,000 here although its upper limit is 5,000.
    /// </summary>
    [Theory]
    [InlineData("BD_1K", 999, false)]
    [InlineData("BD_1K", 1_000, true)]
    [InlineData("BD_1K", 9_000, true)]
    [InlineData("BJ_10K", 9_999, false)]
    [InlineData("BJ_10K", 10_000, true)]
    public void A_watcher_may_sit_down_with_the_least_money_of_the_channel_whatever_its_upper_limit(string id, long coins, bool expected)
    {
        Assert.Equal(expected, _fixture.Channels.IsActiveIngameWatching(id, coins));
    }

    /// <summary>
    /// Init hands each MIN and MAX to the fixture's callbacks, which change the row itself. A MIN
    /// of 0 is not taken over, so P7_1K keeps 1,000, and an id without a row does no harm.
    /// </summary>
    [Fact]
    public void The_servers_limits_replace_the_tables_in_the_rows_every_reader_shares()
    {
        _fixture.Hub.channelData.Init(new Dictionary<string, string>
        {
            ["BD_1K"] = "ENTER:Y,COUNT:4,MIN:3000,MAX:9000",
            ["P7_1K"] = "ENTER:Y,MIN:0",
            ["NO_SUCH_CHANNEL"] = "ENTER:Y,MIN:5,MAX:6",
        });

        Assert.Equal(3_000, _fixture["BD_1K"].MIN);
        Assert.Equal(9_000, _fixture["BD_1K"].MAX);
        Assert.Same(_fixture["BD_1K"], _fixture.Channels.GetData("BD_1K"));
        Assert.Equal(1_000, _fixture["P7_1K"].MIN);

        // Both amounts would give the opposite answer under the table's limits of 1,000 and 5,000:
        // 2,500 is now below the new minimum of 3,000, and 8,999 is below the new maximum of
        // 9,000.
        _fixture.SetMoney(0, 2_500);
        Assert.False(_fixture.Channels.IsActive("BD_1K"));
        _fixture.SetMoney(0, 8_999);
        Assert.True(_fixture.Channels.IsActive("BD_1K"));
    }

    [Fact]
    public void A_channel_whose_upper_limit_is_set_to_0_has_none()
    {
        // The upper limit is exclusive, so exactly 5,000 is refused until the limit is set to 0.
        _fixture.SetMoney(0, 5_000);
        Assert.False(_fixture.Channels.IsActive("BD_1K"));

        _fixture.Channels.UpdateMaxData("BD_1K", 0);

        Assert.True(_fixture.Channels.IsActive("BD_1K"));
    }

    [Fact]
    public void Limits_of_an_unknown_channel_are_ignored()
    {
        _fixture.Channels.UpdateMinData("NO_SUCH_CHANNEL", 1);
        _fixture.Channels.UpdateMaxData("", 1);

        Assert.Null(_fixture.Channels.GetData("NO_SUCH_CHANNEL"));
        // The count is still the fixture's six rows, so an update for an unknown id adds none.
        Assert.Equal(6, _fixture.Channels.dic.Count);
    }

    /// <summary>
    /// The hub has received no channel data in these cases, so nothing is filtered out and the
    /// lounge flag makes no difference. The fixture has no slot row, hence the empty list.
    /// </summary>
    [Theory]
    [InlineData(GameType.Poker7, "P7_1K,P7_10K")]
    [InlineData(GameType.Baduki, "BD_1K")]
    [InlineData(GameType.Holdem, "HD_CHIP")]
    [InlineData(GameType.BlackJack, "BJ_10K")]
    [InlineData(GameType.Baccarat, "BCR_1K")]
    [InlineData(GameType.Slot, "")]
    public void Without_server_channel_data_every_channel_of_the_game_type_is_listed_in_table_order(GameType game, string expected)
    {
        Assert.Equal(expected, string.Join(",", _fixture.Channels.GetList(game, isLounge: false)));
        Assert.Equal(expected, string.Join(",", _fixture.Channels.GetList(game, isLounge: true)));
        Assert.Equal(expected, string.Join(",", _fixture.Channels.GetChannelDataList(game).Select(row => row.ID)));
    }

    [Fact]
    public void With_server_channel_data_only_the_channels_it_lets_the_player_enter_are_listed()
    {
        // P7_1K is marked N and HD_CHIP is not mentioned at all; both are left out, so once data
        // has arrived, a missing entry counts as no permission.
        _fixture.Hub.channelData.Init(new Dictionary<string, string>
        {
            ["P7_10K"] = "ENTER:Y",
            ["P7_1K"] = "ENTER:N",
            ["BD_1K"] = "ENTER:Y",
        });

        Assert.Equal(["P7_10K"], _fixture.Channels.GetList(GameType.Poker7, isLounge: false));
        Assert.Same(_fixture["P7_10K"], Assert.Single(_fixture.Channels.GetChannelDataList(GameType.Poker7)));
        Assert.Equal(["BD_1K"], _fixture.Channels.GetList(GameType.Baduki, isLounge: false));
        Assert.Empty(_fixture.Channels.GetList(GameType.Holdem, isLounge: false));
    }

    /// <summary>
    /// GameTypes is the answer for an id without a row. "Baccarat" has no row in the fixture
    /// either, yet still gives its game.
    /// </summary>
    [Theory]
    [InlineData("P7_1K", GameType.Poker7)]
    [InlineData("BD_1K", GameType.Baduki)]
    [InlineData("HD_CHIP", GameType.Holdem)]
    [InlineData("BJ_10K", GameType.BlackJack)]
    [InlineData("BCR_1K", GameType.Baccarat)]
    [InlineData("Baccarat", GameType.Baccarat)]
    [InlineData("NO_SUCH_CHANNEL", GameType.GameTypes)]
    public void The_game_type_of_a_channel_comes_from_its_row(string id, GameType expected)
    {
        Assert.Equal(expected, _fixture.Channels.GetGameType(id));
    }

    [Fact]
    public void Baccarat_names_the_game_even_when_a_row_has_that_id()
    {
        // The row claims Hold'em for this id, so the result shows that the name "Baccarat" wins
        // over the row.
        var channels = new Cardlume.Core.ChannelData(
            [new Cardlume.Core.TableRowChannel { ID = "Baccarat", GT = (int)GameType.Holdem }],
            _fixture.Services);

        Assert.Equal(GameType.Baccarat, channels.GetGameType("Baccarat"));
    }

    /// <summary>
    /// With no current channel to fall back on, the answer is GameTypes, the same as for an unknown
    /// id.
    /// </summary>
    [Theory]
    [InlineData(null, GameType.GameTypes, GameType.Baduki)]
    [InlineData("", GameType.GameTypes, GameType.Baduki)]
    public void An_empty_id_asks_for_the_current_channel(string? id, GameType beforeAnyChannel, GameType inBaduki)
    {
        Assert.Equal(beforeAnyChannel, _fixture.Channels.GetGameType(id));

        _fixture.Channels.str_channel = "BD_1K";

        Assert.Equal(inBaduki, _fixture.Channels.GetGameType(id));
    }

    /// <summary>
    /// The expected parts are joined with a bar. "100,,500" gives three parts with an empty one in
    /// the middle, and HD_CHIP's empty list gives one empty part, not zero parts, so callers must
    /// be ready for empty entries.
    /// </summary>
    [Theory]
    [InlineData("P7_1K", "100||500")]
    [InlineData("BJ_10K", "1000|5000|MAX")]
    [InlineData("HD_CHIP", "")]
    public void The_betting_list_keeps_every_part_between_commas(string id, string expected)
    {
        var list = _fixture.Channels.GetBettingList(id);

        Assert.Equal(expected.Split('|'), list);
    }

    [Fact]
    public void An_unknown_channel_has_no_betting_list_and_no_resource()
    {
        Assert.Empty(_fixture.Channels.GetBettingList("NO_SUCH_CHANNEL"));
        Assert.Equal("", _fixture.Channels.GetRes("NO_SUCH_CHANNEL"));
        Assert.Equal("btn_bd_1k", _fixture.Channels.GetRes("BD_1K"));
    }

    /// <summary>
    /// CHIP is also the answer when there is no current channel or when it has no row, so a result
    /// of CHIP does not prove that a row was found.
    /// </summary>
    [Theory]
    [InlineData(null, "CHIP")]
    [InlineData("P7_1K", "COIN")]
    [InlineData("HD_CHIP", "CHIP")]
    [InlineData("BCR_1K", "CHIP")]
    [InlineData("Baccarat", "CHIP")]
    public void The_current_asset_type_follows_the_current_channels_money_type(string? current, string expected)
    {
        _fixture.Channels.str_channel = current;

        Assert.Equal(expected, _fixture.Channels.GetCurrentAssetType());
    }

    /// <summary>
    /// Only 0 and 1 have an asset; any other number tested gives an empty string and no exception.
    /// </summary>
    [Theory]
    [InlineData(0, "COIN")]
    [InlineData(1, "CHIP")]
    [InlineData(2, "")]
    [InlineData(-1, "")]
    public void Money_types_name_their_assets(int moneyType, string expected)
    {
        Assert.Equal(expected, _fixture.Channels.MoneyTypeToAssetType(moneyType));
    }

    /// <summary>
    /// P7_1K is played for coins (money type 0) and IsCoin is still false, so IsCoin must not be
    /// used to ask for a channel's money type.
    /// </summary>
    [Theory]
    [InlineData("P7_1K")]
    [InlineData("BCR_1K")]
    [InlineData("NO_SUCH_CHANNEL")]
    public void No_channel_is_a_coin_friend_or_one_to_one_channel(string id)
    {
        Assert.False(_fixture.Channels.IsCoin(id));
        Assert.False(_fixture.Channels.IsFriend(id));
        Assert.False(_fixture.Channels.IsVS(id));
    }
}

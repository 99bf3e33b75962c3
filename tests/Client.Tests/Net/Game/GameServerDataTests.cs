/*
 * Checks the table state kept by GameServerData: the mapping between table seats and local seats,
 * a server clock that runs on between updates, friend-room detection, starting values and change
 * events. The rotation builders fill dic_index, which the seat lookups then read in both
 * directions. The clock function handed to the constructor lets a test move time by hand.
 */
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Net.Game;

public class GameServerDataTests
{
    /// <summary>
    /// Each row holds a builder call and the pairs it must give, as table seat&gt;local seat.
    /// InitTableIndex counts on from the player and wraps: with seat 4 of 5, table seat 0 becomes
    /// (0 - 4 + 5) % 5 = 1. InitTableIndex2 puts the opponent at local seat 4, and the six-player
    /// builder skips local seats 1 and 6.
    /// </summary>
    public static TheoryData<string, string> Rotations => new()
    {
        { "InitTableIndex 4 5", "4>0 0>1 1>2 2>3 3>4" },
        { "InitTableIndex 3 5", "3>0 4>1 0>2 1>3 2>4" },
        { "InitTableIndex 0 9", "0>0 1>1 2>2 3>3 4>4 5>5 6>6 7>7 8>8" },
        { "InitTableIndex2 1", "1>0 0>4" },
        { "InitTableIndex2 0", "0>0 1>4" },
        { "InitTableIndexJ_HoldemSixPeople 5", "5>0 0>2 1>3 2>4 3>5 4>7" },
        { "InitTableIndexJ_HoldemSixPeople 0", "0>0 1>2 2>3 3>4 4>5 5>7" },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void Each_rotation_puts_the_player_at_local_seat_0_and_replaces_the_previous_one(string builder, string expected)
    {
        var data = new GameServerData(() => 0);
        // A nine-seat rotation goes in first, so any pair the next builder failed to remove would
        // appear in the result.
        data.InitTableIndex(2, 9);
        var words = builder.Split(' ');
        int seat = int.Parse(words[1]);

        switch (words[0])
        {
            case "InitTableIndex":
                data.InitTableIndex(seat, int.Parse(words[2]));
                break;
            case "InitTableIndex2":
                data.InitTableIndex2(seat);
                break;
            default:
                data.InitTableIndexJ_HoldemSixPeople(seat);
                break;
        }

        // Pairs are compared in the order dic_index yields them, so the player's own seat must
        // also come first.
        Assert.Equal(expected, string.Join(" ", data.dic_index.Select(pair => $"{pair.Key}>{pair.Value}")));
    }

    [Fact]
    public void Seats_outside_the_rotation_map_to_minus_one_both_ways()
    {
        var data = new GameServerData(() => 0);
        data.InitTableIndex(4, 5);

        Assert.Equal(1, data.ToIndex(0));
        Assert.Equal(-1, data.ToIndex(7));
        Assert.Equal(0, data.ToTableIndex(1));
        Assert.Equal(-1, data.ToTableIndex(6));
        // The lookup goes through the player's TableIdx: (1 - 4 + 5) % 5 = 2.
        Assert.Equal(2, data.PlayerInfoToIndex(new C_PlayerInfo { TableIdx = 1 }));
    }

    [Fact]
    public void The_server_clock_runs_on_with_real_time_and_ignores_a_zero()
    {
        double realtime = 20;
        var data = new GameServerData(() => realtime);

        // This clock is set in milliseconds, while the constructor's function counts seconds, so
        // 1.5 seconds add 1_500. The last step adds only 0.4 ms, which is cut off.
        data.time_server = 1_000_000;
        realtime += 1.5;
        Assert.Equal(1_001_500, data.time_server);
        data.time_server = 0;
        Assert.Equal(1_001_500, data.time_server);
        realtime += 0.0004;
        Assert.Equal(1_001_500, data.time_server);
    }

    [Theory]
    [InlineData(12345, true)]
    [InlineData(1234, false)]
    [InlineData(123456, false)]
    [InlineData(-1, false)]
    public void A_friend_room_has_a_five_digit_number(int room, bool friend)
    {
        var data = new GameServerData(() => 0) { room_idx = room };

        Assert.Equal(friend, data.IsFriend());
    }

    [Fact]
    public void A_fresh_record_is_at_no_table_and_holds_the_protocols_first_game()
    {
        var data = new GameServerData(() => 0);

        Assert.Equal(GameType.Poker7, data.game_type);
        // No table is -1, since 0 could be taken for a room number.
        Assert.Equal(-1, data.room_idx);
        Assert.Equal("", data.id_boss);
        Assert.Equal(0, data.game_step);
        Assert.Equal(BettingType.None, data.bettingType);
        Assert.Null(data.hdRule);
        Assert.Empty(data.dic_index);
    }

    [Fact]
    public void Every_set_raises_its_event_also_for_the_same_value()
    {
        var data = new GameServerData(() => 0);
        var events = new List<string>();
        // The handlers read the property back, so the recorded text proves the new value is stored
        // before the event runs.
        data.OnChangeBoss += () => events.Add("boss " + data.id_boss);
        data.OnChangeGameStep += () => events.Add("step " + data.game_step);
        data.OnChangeRoomIDX += () => events.Add("room " + data.room_idx);
        data.OnChangeGameType += () => events.Add("type " + data.game_type);
        data.OnChangeBlindBet += () => events.Add("blind " + data.blindBet);
        data.OnHoldemRule += () => events.Add("rule " + data.hdRule);

        // game_step already starts at 0, so even the first of these two sets changes nothing, yet
        // both must raise the event.
        data.game_step = 0;
        data.game_step = 0;
        data.id_boss = "u-1";
        data.room_idx = -1;
        data.game_type = GameType.Holdem;
        data.blindBet = false;
        data.hdRule = "B";

        Assert.Equal(["step 0", "step 0", "boss u-1", "room -1", "type Holdem", "blind False", "rule B"], events);
    }

    [Fact]
    public void The_developer_identity_prefixes_the_id()
    {
        Assert.Equal("dev:tester", GameServerData.GetTestIDP("tester"));
    }
}

/*
 * Covers the seating kept by PlayerInfoManager and the decoding of one player from a FlatBuffers
 * message. Each test gets a fresh GameServerData table and a manager built on it, and the
 * constructor turns the manager's four events into short strings in one list, so an assertion on
 * that list checks content and order together. Tests usually fill the table through Seat, which
 * clears the list, then make the call under test and compare the events, lookups or ToString
 * result. The manager reads the shared table object, so changes to the own seat or the host after
 * construction still count.
 */
using Cardlume.Net;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Net.Game;

public class PlayerInfoManagerTests
{
    private readonly GameServerData _table = new(() => 0);
    private readonly PlayerInfoManager _seats;
    private readonly List<string> _events = [];

    public PlayerInfoManagerTests()
    {
        // Server seat 0 becomes local seat 0 of five here, so local and server seat numbers agree
        // in the tests that don't set the table index again.
        _table.InitTableIndex(0, 5);
        _seats = new PlayerInfoManager(_table);
        _seats.OnAdd += (seat, player) => _events.Add($"add {seat} {player.PlayerId}");
        _seats.OnUpdate += (seat, player) => _events.Add($"update {seat} {player.PlayerId}");
        _seats.OnRemove += (seat, player) => _events.Add($"remove {seat} {player.PlayerId}");
        // The last number is the time argument handed to the update call, which lets a test tell
        // which call raised the event.
        _seats.OnUpdateState += (seat, state, time) => _events.Add($"state {seat} {state} {time}");
    }

    [Fact]
    public void A_full_list_equal_to_the_seating_updates_every_seat_and_adds_or_removes_none()
    {
        Seat(("a", 0, 1u), ("b", 2, 2u));

        _seats.UpdatePlayerInfos([Player("a", 0, 1), Player("b", 2, 2)], 7);

        // A seated player raises an update even when nothing about the player changed, and each
        // update is followed directly by that seat's state event.
        Assert.Equal(["update 0 a", "state 0 1 7", "update 2 b", "state 2 2 7"], _events);
    }

    [Fact]
    public void A_full_list_removes_the_missing_seats_before_it_adds_the_new_ones()
    {
        Seat(("a", 0, 1u), ("c", 3, 1u));

        _seats.UpdatePlayerInfos([Player("a", 0, 1), Player("n", 1, 2)], 9);

        // Seat 3 is absent from the new list, so its removal comes first and has no state event.
        // Seat 0 is then updated and seat 1 added, each followed by its state and the time 9.
        Assert.Equal(["remove 3 c", "update 0 a", "state 0 1 9", "add 1 n", "state 1 2 9"], _events);
        Assert.Equal("dic_playerInfo.Keys: 0,1", _seats.ToString());
    }

    [Fact]
    public void Two_players_on_one_local_seat_fail_the_full_list_before_any_event()
    {
        Seat(("a", 0, 1u));

        // Seats 7 and 8 lie outside the five-seat table and end up on the same local seat. The
        // clash has to surface before the seating is touched: player "a" is missing from this
        // list, yet must stay seated with no remove event raised.
        Assert.Throws<ArgumentException>(() => _seats.UpdatePlayerInfos([Player("x", 7, 1), Player("y", 8, 1)], 1));

        Assert.Empty(_events);
        Assert.Equal("a", _seats.GetPlayerId(0));
    }

    [Fact]
    public void Single_seat_updates_add_replace_and_remove_and_an_empty_seat_stays_silent()
    {
        _seats.UpdatePlayerInfo(2, null, 1);
        _seats.UpdatePlayerInfo(2, Player("a", 2, 1), 2);
        _seats.UpdatePlayerInfo(2, Player("b", 2, 2), 3);
        _seats.UpdatePlayerState(2, 8, 4);
        // Nobody sits on seat 4, so this state change raises nothing, just like the removal from
        // the still empty seat 2 at the start.
        _seats.UpdatePlayerState(4, 8, 5);
        _seats.UpdatePlayerInfo(2, null, 6);

        Assert.Equal(["add 2 a", "state 2 1 2", "update 2 b", "state 2 2 3", "state 2 8 4", "remove 2 b"], _events);
        Assert.Equal(0, _seats.GetCount());
    }

    [Theory]
    [InlineData("d", "3,4,0,1")]
    [InlineData("a", "0,1,3,4")]
    [InlineData("nobody", "0,1,3,4")]
    public void The_play_order_starts_at_the_host_and_wraps(string host, string expected)
    {
        // Players are seated in the order 4, 0, 3, 1, so an order taken from insertion would not
        // match any expected row.
        Seat(("d", 4, 1u), ("a", 0, 1u), ("c", 3, 1u), ("b", 1, 1u));
        // The "d" row makes "c" the host. That player sits on seat 3, so the order runs 3, 4 and
        // wraps to 0, 1. A host who is not seated gives plain ascending order.
        _table.id_boss = host == "d" ? "c" : host;

        Assert.Equal(expected, string.Join(",", _seats.GetPlayindexList()));
    }

    [Fact]
    public void Lookups_by_seat_id_and_server_seat_answer_none_for_the_absent()
    {
        // This must come before Seat, which converts server seats through the table. With own seat
        // 3 of five, server seat 3 becomes local 0 and server seat 4 becomes local 1.
        _table.InitTableIndex(3, 5);
        Seat(("a", 3, 1u), ("b", 4, 1u));

        Assert.Equal(1, _seats.GetIdToIndex("b"));
        Assert.Equal(-1, _seats.GetIdToIndex("z"));
        Assert.Equal("b", _seats.GetPlayerInfo("b")!.PlayerId);
        Assert.Null(_seats.GetPlayerInfo("z"));
        Assert.Equal("a", _seats.GetTableIdxToID(3));
        // Takes a server seat, whereas GetPlayerId below takes a local one. Absent text lookups
        // answer an empty string, absent records null and an absent index -1.
        Assert.Equal(string.Empty, _seats.GetTableIdxToID(0));
        Assert.Equal(string.Empty, _seats.GetPlayerId(2));
        Assert.Equal(["a", "b"], _seats.GetList().Select(player => player.PlayerId));
        _seats.Init();
        Assert.Equal("dic_playerInfo.Keys: ", _seats.ToString());
    }

    [Theory]
    [InlineData(3u, true, true)]
    [InlineData(1u, true, false)]
    [InlineData(2u, false, true)]
    [InlineData(128u, false, false)]
    public void The_state_bits_tell_playing_and_waiting(uint state, bool playing, bool waiting)
    {
        // Bit 1 means playing and bit 2 waiting, so 3 satisfies both checks and 128 neither.
        var player = new C_PlayerInfo { State = state };

        Assert.Equal(playing, player.IsStatePlaying());
        Assert.Equal(waiting, player.IsStateWaitGame());
    }

    [Fact]
    public void UnPack_copies_every_field_and_a_later_record_of_a_key_wins()
    {
        var builder = new FlatBufferBuilder(256);
        // FlatBuffers does not allow nested building, so the vectors and strings must be finished
        // before the player table that refers to them is started.
        var cards = PlayerInfo.CreateCardsVector(builder, [
            CardInfo.CreateCardInfo(builder, CardType.C10, true),
            CardInfo.CreateCardInfo(builder, CardType.C1, false)]);
        var handCards = PlayerInfo.CreateHandCardsVector(builder, [CardType.C1, CardType.C2]);
        var exchanges = PlayerInfo.CreateExchangeCountsVector(builder, [2, 0, 1]);
        var records = PlayerInfo.CreateGameRecordsVector(builder, [
            GameRecord.CreateGameRecord(builder, builder.CreateString("WIN"), 3),
            GameRecord.CreateGameRecord(builder, builder.CreateString("LOSE"), 4),
            GameRecord.CreateGameRecord(builder, builder.CreateString("WIN"), 5)]);
        var root = PlayerInfo.CreatePlayerInfo(builder, 4, builder.CreateString("u-1"), builder.CreateString("Nick"),
            builder.CreateString("av"), builder.CreateString("co"), builder.CreateString("VIP"), VoiceType.VCE_F2, 3, true, 1000,
            cards, 7, handCards, exchanges, BettingType.Call, 50, 123456789, 6, 8, -20, 30, 40, records);
        builder.Finish(root.Value);

        // The builder fills its buffer from the back, so SizedByteArray is used to take just the
        // finished bytes.
        var player = C_PlayerInfo.UnPack(PlayerInfo.GetRootAsPlayerInfo(new ByteBuffer(builder.SizedByteArray())));

        Assert.Equal("4 u-1 Nick av co VIP VCE_F2 3 True 1000 7 Call 50 123456789 6 8 -20 30 40",
            $"{player.TableIdx} {player.PlayerId} {player.Nickname} {player.Avatar} {player.Costume} {player.Membership} " +
            $"{player.Voice} {player.State} {player.Kickable} {player.Money} {player.Hand} {player.Betting} {player.BetMoney} " +
            $"{player.LimitTime} {player.SideBetting} {player.LimitBetting} {player.ResultMoney} {player.JackpotMoney} {player.RakebackMoney}");
        Assert.Equal(["C10 True", "C1 False"], player.Cards.Select(card => $"{card.Card} {card.Open}"));
        Assert.Equal([CardType.C1, CardType.C2], player.HandCards);
        Assert.Equal([2, 0, 1], player.ExchangeCounts);
        // "WIN" is recorded as 3 and later as 5. The later value must replace the earlier one, not
        // throw on the duplicate key or add up to 8.
        Assert.Equal(new Dictionary<string, long> { ["WIN"] = 5, ["LOSE"] = 4 }, player.GameRecords);
        Assert.Equal(0, player.SaveBetMoney);
    }

    private static C_PlayerInfo Player(string id, int tableIdx, uint state) =>
        new() { PlayerId = id, TableIdx = tableIdx, State = state };

    /// <summary>
    /// Seats players by server seat number and then drops the events this caused, so a test sees
    /// only those of its own calls.
    /// </summary>
    private void Seat(params (string Id, int Seat, uint State)[] players)
    {
        foreach (var (id, seat, state) in players)
        {
            _seats.UpdatePlayerInfo(_table.ToIndex(seat), Player(id, seat, state), 0);
        }
        _events.Clear();
    }
}

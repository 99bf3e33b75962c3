/*
 * Follows played rounds from the game to the statistics, the weekly ranking and the stored replay.
 * Slot rounds are played by command with forced symbols. Table rounds are either fed to
 * TableRoundRecorder as hand-built FlatBuffers messages through Send and closed with Flushed, or
 * played over a socket against a real baccarat table. The results are then read back through
 * profile, history and record requests, or from the store, and replays are unpacked with Inflate
 * or InflateBytes. The builders RoomData and BlackjackEnd fill in the fields these tests vary and
 * leave the rest fixed.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tests.Slots;
using Cardlume.LocalServer.Tests.Support;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Social;

/// <summary>The games a player plays on the server show in the player's statistics and the weekly rankings, with replays of the ranked plays.</summary>
public sealed class StatisticsTests
{
    private const string Machine = "slot_test";
    /// <summary>
    /// Forced symbols for a spin that must win nothing: the spin test expects one ranked play after
    /// this grid and a winning one.
    /// </summary>
    private static readonly int[][] Nothing = [[0, 1, 2], [1, 2, 0], [0, 1, 2]];
    /// <summary>
    /// Symbol 3 in every cell, used wherever a spin has to pay.
    /// </summary>
    private static readonly int[][] AllWilds = [[3, 3, 3], [3, 3, 3], [3, 3, 3]];

    [Fact]
    public async Task A_fresh_player_reads_every_record_key_as_zero_and_an_empty_week_map()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");

        var profile = await ann.ProfileAsync();

        // The starting 1,000,000 coins appear again below as maxOwnCoin, so the highest balance
        // starts at the opening one and not at zero.
        JsonExpect.Holds(profile, $"nickname=\"Player{ann.UserId}\"", "level=1", "coin=1000000", "playerInfo#=4");
        var common = SocialPlayer.Group(profile, "COMMON");
        JsonExpect.Holds(common, "useCoin.SLOTMACHINE=0", "playTime.BACCARAT=0", "maxOwnCoin=1000000");
        var baccarat = SocialPlayer.Group(profile, "BACCARAT");
        // The statistics keys and the per-game page's two best wins.
        Assert.Equal(27, baccarat["gameRecords"]!.AsObject().Count);
        Assert.All(baccarat["gameRecords"]!.AsObject(), record => Assert.Equal(0, (long)record.Value!));
        // The week list has its ten entries even before any play, while the list of ranked plays
        // is empty.
        JsonExpect.Holds(baccarat, "topRankTenWeek#=10", "topWeekHistory#=0", "biggestEarningGameuid!", "rankThisWeek=0");
        JsonExpect.Holds(SocialPlayer.Group(profile, "SLOTMACHINE"), "slotMachine.SUPER_MEGA_WIN_CNT=0", "gameRecords.BEST_RANK_X=0", "topRankTenWeekX#=10");
        JsonExpect.Holds(SocialPlayer.Group(profile, "BLACKJACK"), "gameRecords.DOUBLE_DOWN_WIN_RATE=0", "winCountByChannel#=0");
    }

    [Fact]
    public async Task Spins_count_in_the_profile_and_the_biggest_win_ranks_with_a_replay_of_its_spin()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");
        using var bob = new SocialPlayer(server, "dev:bob");
        await ann.Slots.InfoAsync(Machine);
        // A bet of 10 costs 50 coins in total, so the two spins make the 100 coins of useCoin and
        // the multiple of the win is counted against 50.
        await ann.Slots.SpinAsync(10, cheatKey: SlotPlayer.Cheat(Nothing));
        var (_, won) = await ann.Slots.SpinAsync(10, cheatKey: SlotPlayer.Cheat(AllWilds));
        var win = (long)SlotPlayer.Data(won)["winningCoin"]!;
        // Guards the checks that follow: with a win of 0 there would be no ranked play to find.
        Assert.True(win > 0);

        // Bob reads Ann's profile, so the figures are shown to be visible to another player and
        // not just to their owner.
        var slot = SocialPlayer.Group(await bob.ProfileAsync(ann.UserId), "SLOTMACHINE");
        JsonExpect.Holds(slot, "slotMachine.TOTAL_SPIN_COUNT=2", $"biggestEarningReward={win}", $"biggestEarningGame=\"{Machine}\"",
            $"biggestMultipleReward={win / 50}", $"topCoinThisWeek={win}", "rankThisWeek=1", "gameRecords.BEST_RANK=1");
        JsonExpect.Holds(SocialPlayer.Group(await ann.ProfileAsync(), "COMMON"), "useCoin.SLOTMACHINE=100");

        // Bob has played nothing, so his own rank is 0 and his game id empty while Ann's play is
        // listed.
        var ranking = await bob.SendAsync("ToS_HISTORY_DATA", new JsonObject { ["gameType"] = 10, ["historyType"] = 0 });
        JsonExpect.Holds(ranking, "rank=0", "history#=1", $"history[0].UID=\"{ann.UserId}\"", $"history[0].REWARD={win}", $"history[0].SLOTTYPE=\"{Machine}\"",
            "history[0].BET_TOTAL=50", "myRankHistory.GAMEUID=\"\"");
        // The same id must lead from the ranking row to the profile's biggest win and to the
        // stored replay.
        var uid = (string)ranking["history"]![0]!["GAMEUID"]!;
        Assert.Equal(uid, (string?)slot["biggestEarningGameuid"]);

        var record = await bob.SendAsync("ToS_RECORD_DATA", new JsonObject { ["gameId"] = uid });
        var replay = JsonNode.Parse(Inflate((string)record["data"]!))!.AsObject();
        // One entry, although two spins were played: the losing spin before the win is no part of
        // the replay.
        JsonExpect.Holds(replay, "betCoin=50", $"winningCoin={win}", "replayDatas#=1");
        // The replay holds the very data text the winning spin was answered with, so it can be
        // shown again unchanged.
        Assert.Equal((string?)won["data"], (string?)replay["replayDatas"]![0]);
    }

    [Fact]
    public async Task A_free_spin_round_ranks_as_one_win_whose_replay_holds_every_spin_of_it()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");
        // One symbol 4 in each of the three inner arrays, which triggers the free spins.
        int[][] scatters = [[4, 0, 1], [1, 4, 0], [0, 1, 4]];
        await ann.Slots.InfoAsync(Machine);
        var start = SlotPlayer.Data((await ann.Slots.SpinAsync(10, cheatKey: SlotPlayer.Cheat(scatters))).Json);
        // The number of free spins is taken from the reply, so the test does not depend on the
        // machine's settings.
        var spins = (int)start["spinResult"]!["spin"]!["addFreeSpinNum"]!;
        // The free spins are played to the last one, so the round is over when its history is
        // read.
        for (var n = 0; n < spins; n++)
        {
            await ann.Slots.SpinAsync(10, cheatKey: SlotPlayer.Cheat(AllWilds));
        }

        var latest = await ann.SendAsync("ToS_HISTORY_DATA", new JsonObject { ["gameType"] = 10, ["historyType"] = 4 });
        JsonExpect.Holds(latest, "history#=1", "myRankHistory.REWARD=0");
        var record = await ann.SendAsync("ToS_RECORD_DATA", new JsonObject { ["gameId"] = (string)latest["history"]![0]!["GAMEUID"]! });
        var replay = JsonNode.Parse(Inflate((string)record["data"]!))!.AsObject();
        // The spin that triggered the round is stored too: 10 free spins would make 11 entries,
        // each with a timestamp.
        JsonExpect.Holds(replay, $"replayDatas#={spins + 1}", $"replayTimestamp#={spins + 1}");
        // The ranked reward is the win of the whole round as the replay totals it, not that of a
        // single spin.
        Assert.Equal((long)latest["history"]![0]!["REWARD"]!, (long)replay["winningCoin"]!);
    }

    [Fact]
    public async Task A_baccarat_round_the_player_bet_in_counts_by_area_and_channel_and_its_win_ranks_with_the_round_as_its_replay()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");
        // No table is running in this test; the recorder is handed the messages a table would have
        // sent.
        var recorder = TableRoundRecorder.Of(server.Server);
        var channel = Channels.Find("BCR_01")!;
        // Player 3 + 4 = 7 against the banker's 5 + 10 = 5: the player bet and the player pair win, the banker bet loses.
        Send(recorder, channel, GameType.Baccarat, ann.UserId, (ushort)MessageId.GS2C_BaccaratRoomData, RoomData(ann.UserId, BaccaratGameStep.BETTING, [], [], [], 0));
        // The stakes are 10,000 + 5,000 + 1,000 = 16,000. The net change is also 16,000: the
        // player bet wins 10,000, the pair 11,000 at eleven to one, and the banker bet loses
        // 5,000. CONSUME_COIN and RESULT_COIN therefore agree by coincidence and still stand for
        // different things.
        Send(recorder, channel, GameType.Baccarat, ann.UserId, (ushort)MessageId.GS2C_BaccaratRoomData,
            RoomData(ann.UserId, BaccaratGameStep.GAMERESULT, [CardType.H3, CardType.S3], [CardType.D5, CardType.C10],
                [(BaccaratBettingType.PW, 10_000), (BaccaratBettingType.BW, 5_000), (BaccaratBettingType.PP, 1_000)], 16_000));
        // The room id must be the one Send uses for the game. It is called after the result
        // message and before the profile is read.
        recorder.Flushed("GS1_BCR01_001");

        var baccarat = SocialPlayer.Group(await ann.ProfileAsync(), "BACCARAT");
        // BET_AVERAGE is 16,000 / 3 cut to 5,333. The round counts as one win although one of its
        // three bets lost, because the net change is positive.
        JsonExpect.Holds(baccarat, "gameRecords.TOTAL_ROUND=1", "gameRecords.BET_COUNT=3", "gameRecords.WIN=1", "gameRecords.CONSUME_COIN=16000",
            "gameRecords.RESULT_COIN=16000", "gameRecords.BET_AVERAGE=5333", "gameRecords.WIN_RATE=100", "gameRecords.PLAYER_HANDS_WIN=1",
            "gameRecords.PLAYER_HANDS_WIN_RATE=100", "gameRecords.BANKER_HANDS_WIN=0", "gameRecords.BANKER_HANDS_WIN_RATE=0", "gameRecords.PLAYER_PAIR_WIN=1",
            "gameRecords.STRAIGHT_WIN=1", "winCountByChannel.BCR_01=1", "topCoinThisWeek=16000", "rankThisWeek=1", "topWeekHistory#=1",
            "topWeekHistory[0].HANDS=\"H3,S3,D5,C10\"", "topWeekHistory[0].WINTYPE=\"PW\"", "topWeekHistory[0].REWARD=\"16000\"");
        JsonExpect.Holds(SocialPlayer.Group(await ann.ProfileAsync(), "COMMON"), "useCoin.BACCARAT=16000");

        var record = await ann.SendAsync("ToS_RECORD_DATA", new JsonObject { ["gameId"] = (string)baccarat["topWeekHistory"]![0]!["GAMEUID"]! });
        Assert.StartsWith("GAME=9&MONEY=0&RULE=0&BET_MIN=5000&BET_MAX=1000000&BCR_TIE_MIN=1000", (string?)record["channelData"]);
        // The baccarat replay is a JSON array of texts holding both messages, the one from the
        // betting step as well as the result.
        var messages = JsonNode.Parse(Inflate((string)record["data"]!))!.AsArray();
        Assert.Equal(2, messages.Count);
        // The second field is the time of the message in Unix seconds, equal for both because the
        // test clock never moves.
        Assert.All(messages, message => Assert.StartsWith("6301|" + TestServer.ClockStart.ToUnixTimeSeconds() + "|", (string?)message));
    }

    [Fact]
    public async Task A_blackjack_round_counts_every_hand_and_a_round_without_a_stake_counts_nothing()
    {
        await using var server = await TestServer.StartAsync(developerMode: true);
        using var ann = new SocialPlayer(server, "dev:ann");
        var recorder = TableRoundRecorder.Of(server.Server);
        var channel = Channels.Find("BJ_01")!;
        // Ann receives this message but the seat in it belongs to someone else, so it must leave
        // her figures alone.
        Send(recorder, channel, GameType.BlackJack, ann.UserId, (ushort)MessageId.GS2C_BlackJackAction, BlackjackEnd("someone-else", []));
        // The stakes add up to 40,000, which shows that the doubled hand's 20,000 already includes
        // the doubling. The result is 20,000 for the doubled win, 0 for the draw and 15,000 for
        // the blackjack at three to two, together 35,000.
        Send(recorder, channel, GameType.BlackJack, ann.UserId, (ushort)MessageId.GS2C_BlackJackAction, BlackjackEnd(ann.UserId,
            [(20_000, true, BJGameResultType.ScoreWin), (10_000, false, BJGameResultType.ScoreDraw), (10_000, false, BJGameResultType.BlackJackWin)]));
        recorder.Flushed("GS1_BJ01_001");

        var blackjack = SocialPlayer.Group(await ann.ProfileAsync(), "BLACKJACK");
        // Wins and draws are counted by hand, also per channel: one round gives two wins and a
        // draw.
        JsonExpect.Holds(blackjack, "gameRecords.HAND_CNT=3", "gameRecords.WIN=2", "gameRecords.DRAW=1", "gameRecords.LOSE=0", "gameRecords.BLACKJACK_CNT=1",
            "gameRecords.DOUBLE_DOWN=1", "gameRecords.DOUBLE_DOWN_WIN=1", "gameRecords.DOUBLE_DOWN_WIN_RATE=100", "gameRecords.CONSUME_COIN=40000",
            "gameRecords.RESULT_COIN=35000", "winCountByChannel.BJ_01=2", "drawCountByChannel.BJ_01=1", "biggestEarningReward=35000");
        var record = await ann.SendAsync("ToS_RECORD_DATA", new JsonObject { ["gameId"] = (string)blackjack["biggestEarningGameuid"]! });
        Assert.Contains("&BLACKJACK_SURRENDER=1", (string?)record["channelData"], StringComparison.Ordinal);
        // The blackjack replay is binary, so it is unpacked to bytes and not read as text.
        var bytes = InflateBytes((string)record["data"]!);
        // The first two bytes give the length of what follows them, so they are not counted
        // themselves.
        Assert.Equal(bytes.Length - 2, BitConverter.ToUInt16(bytes, 0));
    }

    [Fact]
    public async Task A_round_played_at_a_baccarat_table_of_the_game_server_counts_in_the_player_s_statistics()
    {
        await using var server = await TestServer.StartAsync();
        // Set before the player enters, so the table's steps do not wait for their usual pauses.
        Cardlume.LocalServer.Tables.Baccarat.BaccaratTables.Runner(server.Server).Pacing = TablePacing.Immediate;
        using var web = new Web.LobbyPlayer(server, "dev:baccarat", 3_000_000);
        var (_, reply) = await web.EnterAsync("LOUNGE", "GS1_BCR01_002");
        // The key from the lobby's reply admits the client to the table and also ciphers the
        // messages in both directions.
        var key = (string)reply["connectGame"]!["key"]!;
        await using var client = await RawGameClient.ConnectAsync(server.Addresses.GamePort);
        await client.EnterAsync(web.Session.SessionId, web.Session.AccessToken, key);
        // Each message that shows a step is done is awaited before the next command goes out, so
        // no command reaches the table too early.
        await ReadUntilAsync(client, key, MessageId.GS2C_BaccaratRoomData, _ => true);
        await client.SendCipheredAsync((ushort)MessageId.C2GS_BaccaratAction, Tables.Baccarat.BaccaratFixtures.Action(BaccaratActionType.PlayerSitIn, 1), key);
        await ReadUntilAsync(client, key, MessageId.GS2C_BaccaratPlayerEnter, _ => true);
        // The runner works by the server's clock, so the round starts only when the test moves it
        // on by a tick.
        server.Clock.Advance(TableGameRunner.TickPeriod);
        // A bet belongs to the betting step, so it is held back until the table has announced that
        // step.
        await ReadUntilAsync(client, key, MessageId.GS2C_BaccaratGameData, body =>
            GS2C_BACCARAT_GAMEDATA.GetRootAsGS2C_BACCARAT_GAMEDATA(new ByteBuffer(body)).Game!.Value.Step == BaccaratGameStep.BETTING);
        await client.SendCipheredAsync((ushort)MessageId.C2GS_BaccaratAction,
            Tables.Baccarat.BaccaratFixtures.Action(BaccaratActionType.Betting, Tables.Baccarat.BaccaratFixtures.Bet("BW:2")), key);
        await client.SendCipheredAsync((ushort)MessageId.C2GS_BaccaratAction, Tables.Baccarat.BaccaratFixtures.Action(BaccaratActionType.Betting, BaccaratBetCode.BET_FINISH), key);
        var result = GS2C_BACCARAT_ROOMDATA.GetRootAsGS2C_BACCARAT_ROOMDATA(new ByteBuffer(await ReadUntilAsync(client, key, MessageId.GS2C_BaccaratRoomData, body =>
            GS2C_BACCARAT_ROOMDATA.GetRootAsGS2C_BACCARAT_ROOMDATA(new ByteBuffer(body)).Game!.Value.Step == BaccaratGameStep.GAMERESULT)));
        // The cards are not forced, so the outcome is unknown; the net change is read from the
        // result and the checks adapt to it.
        var changed = Tables.Baccarat.BaccaratFixtures.Player(result, web.UserId).ChangedCoin;

        // Read at once after the result message arrives, with no wait, so the round must be in the
        // store before the client sees its result.
        var records = server.Store.State.GetProgress(web.UserId, Store.StatisticsStore.StatKind + "BACCARAT");
        // The bet "BW:2" comes to 10,000 coins staked.
        Assert.Equal((1, 1, 10_000, changed), (records["TOTAL_ROUND"], records["BANKER_HANDS_BET"], records["CONSUME_COIN"], records["RESULT_COIN"]));
        // A loss gives a change of -10,000 and must count under LOSE. A missing key reads as 0 and
        // fails the comparison instead of throwing.
        Assert.Equal(1, records.GetValueOrDefault(changed > 0 ? "WIN" : changed == 0 ? "DRAW" : "LOSE"));
        // A best win is kept only when the player gained; after a draw or a loss there must be
        // none.
        Assert.Equal(changed > 0, server.Store.Statistics.GetBest(web.UserId, Store.StatisticsStore.BestEarningKey + "BACCARAT") is not null);
    }

    /// <summary>
    /// Reads messages until one has the wanted id and meets the condition. The ones passed over are
    /// dropped, so successive calls must wait for messages in the order the server sends them.
    /// There is no limit on the number read.
    /// </summary>
    private static async Task<byte[]> ReadUntilAsync(RawGameClient client, string key, MessageId wanted, Func<byte[], bool> holds)
    {
        while (true)
        {
            var (id, body) = await client.ReadCipheredAsync(key);
            // The id is tested first because a FlatBuffers body does not name its type; the
            // condition would misread the body of another message.
            if ((MessageId)id == wanted && holds(body))
            {
                return body;
            }
        }
    }

    /// <summary>
    /// Wraps a body as a message to one player and reports that player as the sole recipient. The
    /// room ids here must match those the tests pass to Flushed.
    /// </summary>
    private static void Send(TableRoundRecorder recorder, ChannelDefinition channel, GameType game, string to, ushort id, byte[] body) =>
        recorder.Observe(game, channel, game == GameType.Baccarat ? "GS1_BCR01_001" : "GS1_BJ01_001",
            new TableOutput(TableOutputKind.Message, to, null, id, body, null), [to]);

    /// <summary>
    /// Builds a room message with one seat, whose balance is 1,000,000 plus the given change.
    /// </summary>
    private static byte[] RoomData(string playerId, BaccaratGameStep step, CardType[] player, CardType[] banker,
        (BaccaratBettingType Area, long Coin)[] bets, long changed)
    {
        var builder = new FlatBufferBuilder(256);
        // FlatBuffers does not allow nested building: vectors, strings and inner tables must be
        // finished before the table that refers to them is begun, which fixes the order of these
        // lines.
        var betting = BaccaratPlayer.CreateBettingVector(builder, bets.Select(bet => BaccaratBetting.CreateBaccaratBetting(builder, bet.Area, bet.Coin)).ToArray());
        var id = builder.CreateString(playerId);
        var seat = BaccaratPlayer.CreateBaccaratPlayer(builder, id, 1, coin: 1_000_000 + changed, changedCoin: changed, bettingOffset: betting);
        var players = GS2C_BACCARAT_ROOMDATA.CreatePlayerDatasVector(builder, [seat]);
        // The card vectors may be created inside the call, because arguments are evaluated before
        // the game's own table is started.
        var game = BaccaratGame.CreateBaccaratGame(builder, 0, step, 0, BaccaratGame.CreatePlayerCardsVector(builder, player),
            BaccaratGame.CreateBankerCardsVector(builder, banker));
        var room = builder.CreateString("GS1_BCR01_001");
        builder.Finish(GS2C_BACCARAT_ROOMDATA.CreateGS2C_BACCARAT_ROOMDATA(builder, room, default, game, players, 1).Value);
        return builder.SizedByteArray();
    }

    /// <summary>
    /// Builds the message that ends a blackjack round for one seat. An empty list of hands gives a
    /// seat without a stake.
    /// </summary>
    private static byte[] BlackjackEnd(string playerId, (long Bet, bool Doubled, BJGameResultType Result)[] hands)
    {
        var builder = new FlatBufferBuilder(256);
        // All hands hold the same ten and nine, even one marked as a blackjack, so the statistics
        // under test follow the result given and not the cards. ToArray writes the hands right
        // away, before the seat is begun.
        var handOffsets = hands.Select(hand => BJHand.CreateBJHand(builder, hand.Bet, hand.Doubled, hand.Result, default, false,
            BJHand.CreateOpenCardsVector(builder, [CardType.H10, CardType.S9]))).ToArray();
        var pid = builder.CreateString(playerId);
        var seat = BJPlayerSeatInfo.CreateBJPlayerSeatInfo(builder, 0, false, false, false, BJPlayerSeatInfo.CreateHandsVector(builder, handOffsets), pid, true);
        var info = BJGameInfo.CreateBJGameInfo(builder, false, 100, 0, default, BJGameInfo.CreatePlayerSeatInfosVector(builder, [seat]), default);
        // The single status entry is of type End, marking the round as over.
        var end = BJGameStatus.CreateBJGameStatus(builder, 0, BJStatusType.End, 1f, 0, 0, 0);
        var action = GS2C_BLACKJACK_ACTION.CreateGS2C_BLACKJACK_ACTION(builder, 1, false, GS2C_BLACKJACK_ACTION.CreateStatusStackVector(builder, [end]), default, info);
        builder.Finish(action.Value);
        return builder.SizedByteArray();
    }

    private static string Inflate(string record) => Encoding.UTF8.GetString(InflateBytes(record));

    /// <summary>
    /// Undoes Base64 first and then raw Deflate, which has no zlib or gzip header; a record packed
    /// with either would fail here.
    /// </summary>
    private static byte[] InflateBytes(string record)
    {
        using var inflate = new DeflateStream(new MemoryStream(Convert.FromBase64String(record)), CompressionMode.Decompress);
        using var bytes = new MemoryStream();
        inflate.CopyTo(bytes);
        return bytes.ToArray();
    }
}

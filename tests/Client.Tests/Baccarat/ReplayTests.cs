/*
 * Covers recorded rounds from the encoded text to the finished playback. Parsing is tested alone
 * with broken records, then through the real scene, where a refused record must end in a popup.
 * The sample round is played against the host's clock and compared with its recorded times and
 * final state. Playback takes its input from the static relplay_data and the shared game data, so
 * both are filled before the scene is loaded.
 */
using System.Text;
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Baccarat.Support;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;

namespace Cardlume.Client.Tests.Baccarat;

public sealed class ReplayTests : OfflineTable
{
    private static readonly Seat Player = new("p1", 2, "Replayed", 10_000);

    /// <summary>
    /// The cases fail at successive stages: the Base64 text, the compressed bytes, the JSON list,
    /// the fields of an entry ("6301|1" has two), the message kind, its body and the order of times
    /// (5, then 3). The last one inflates to a single byte over the limit and is refused like data
    /// that cannot be inflated.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "not base64 at all!", "not Base64" },
        { Convert.ToBase64String([1, 2, 3, 4]), "does not inflate" },
        { Convert.ToBase64String(ZipUtil.Compress(Encoding.UTF8.GetBytes("{\"a\":1}"))), "not a list" },
        { Convert.ToBase64String(ZipUtil.Compress(Encoding.UTF8.GetBytes("[\"6301|1\"]"))), "three fields" },
        { Encode((MessageId.GS2C_BaccaratPlayerExit, 1, PlayerExit(Me))), "not a message of the table" },
        { Encode((MessageId.GS2C_BaccaratGameData, 1, [1, 2, 3])), "does not read" },
        { Encode((MessageId.GS2C_BaccaratGameData, 5, GameData(new Game(BaccaratGameStep.READY))), (MessageId.GS2C_BaccaratGameData, 3, GameData(new Game(BaccaratGameStep.START)))), "time" },
        { Convert.ToBase64String(ZipUtil.Compress(new byte[BaccaratReplayRecord.MaxInflatedBytes + 1])), "does not inflate" },
    };

    /// <summary>
    /// On refusal the record is still handed out, but empty, so entries read before the broken one
    /// must not leak through.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_record_is_refused_whole_with_its_reason(string data, string reason)
    {
        Assert.False(BaccaratReplayRecord.TryParse(data, out var record, out var why));
        Assert.Contains(reason, why);
        Assert.Equal(0, record.Count);
    }

    [Fact]
    public void A_refused_record_tells_the_player_and_the_popup_leads_back_to_the_lobby()
    {
        // The exclamation mark is outside the Base64 alphabet, so parsing fails at its first
        // stage, but the scene still has to load.
        var replay = StartReplay("garbage!");

        Assert.Empty(replay.list_id);
        Assert.Equal(LocalizingManager.GetStr(ReplayBaccarat.BrokenKey), OpenPopup()?.Message);
        // A refused replay must not leave the table's events locked.
        Assert.False(Manager.isLockGameEvent);
    }

    [Fact]
    public void The_sample_round_plays_at_its_recorded_rhythm_and_ends_with_the_replay_popup()
    {
        BaccaratReplaySample.Load();
        var replay = StartReplay(ReplayBaccarat.relplay_data!.data!);
        var dispatched = new List<(MessageId, float)>();
        var io = GameServerIO.GetInstance();
        // Subscribing after the scene has started loses nothing, because the first game data is
        // due seven seconds into the record.
        io.Subscribe<GS2C_BACCARAT_GAMEDATA>(MessageId.GS2C_BaccaratGameData, _ => dispatched.Add((MessageId.GS2C_BaccaratGameData, Time.TotalTime)));
        float start = Time.TotalTime;

        Host.StepSeconds(30);

        // Both roads are turned back into record text, so they are compared by content and not by
        // cell instance.
        Assert.Equal(BaccaratMessages.Record(Shoes.Parse("B7 P8p B5 T6 B9")), BaccaratMessages.Record(Game.list_scoreboard));
        Assert.Equal(BaccaratGameStep.GAMERESULT, Game.step);
        Assert.Equal(50_500, Seats.GetData(3)!.Coin);
        // Game data 7 s and 8 s into the record come one second apart.
        Assert.InRange(dispatched[1].Item2 - dispatched[0].Item2, 0.95f, 1.1f);
        // The lower bound is under 7 s because StartReplay has already run three frames before the
        // start time is read.
        Assert.InRange(dispatched[0].Item2 - start, 6.9f, 7.3f);
        Assert.Equal(LocalizingManager.GetStr("r_pop_slotmachine_replay_desc"), OpenPopup()?.Message);
        Assert.True(replay.IsLive());
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_super_six_channel_text_makes_the_replay_a_super_six_table()
    {
        // RULE=1 selects super six. The unreadable BET_MAX becomes 0 instead of an error, and the
        // word MAX is dropped from the bet list, which leaves 100 and 500.
        ReplayBaccarat.relplay_data = new ToC_RECORD_DATA { channelData = "GAME=9&MONEY=0&RULE=1&BET_MIN=100&BET_MAX=x&BETLIST=100,500,MAX" };

        ReplayBaccarat.InitChannelData();

        Assert.True(Game.isSuper6);
        Assert.Equal(ReplayBaccarat.ReplayChannel, ChannelData.GetInstance().GetChannelName());
        Assert.Equal((100L, 0L), (Game.min_bet, Game.max_bet));
        Assert.Equal([100L, 500L], Game.list_bet);
        Assert.Equal(GameType.Baccarat, GameServerData.GetInstance().game_type);
    }

    /// <summary>
    /// Order matters: the record and the replay flag are stored first, because the scene starts as
    /// a replay or as a live table according to them. The three frames let it start before its
    /// component is fetched.
    /// </summary>
    private ReplayBaccarat StartReplay(string data)
    {
        ReplayBaccarat.relplay_data = new ToC_RECORD_DATA { data = data, channelData = BaccaratReplaySample.Channel };
        Game.isReplay = true;
        Host.LoadScene(BCR_NL_GameManager.SceneName);
        Host.Step(3);
        return Root.GetComponent<ReplayBaccarat>()!;
    }

    /// <summary>
    /// Keeps the messages in the order given, which lets a test build a record whose times run
    /// backwards.
    /// </summary>
    private static string Encode(params (MessageId Id, long Time, byte[] Body)[] messages) => BaccaratReplayRecord.Encode(messages);
}

using Cardlume.Core;
using Cardlume.Net;
using Cardlume.Poker;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// Room statistics, canned player-profile replies and the win-rate panel: the scene shows the statistics of a canned
/// break (three games, six players, three recent hands); two buttons read the seven-card and Baduki profile replies as
/// the table does (a parse check), one picks a random made hand on the win-rate panel, one does nothing visible.
/// </summary>
public sealed class TestPlayareaInfo : NamedButtons
{
    public const string SceneName = nameof(TestPlayareaInfo);
    public const string Channel = "CPP10K";

    public static readonly int[] RecentHands = [4, 2, 3];

    protected override void OnWake()
    {
        ChannelData.GetInstance().SetChannelName(Channel);
        var brk = GS2C_NOTI_BREAK_TIME.GetRootAsGS2C_NOTI_BREAK_TIME(new ByteBuffer(BreakTime()));
        if (brk.GameRoomData is { } stats)
        {
            UIRoomInfo.Init(stats);
        }
    }

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
    [
        ("btn_test1", static () => ReadProfile(GameType.Poker7)),
        ("btn_test2", static () => ReadProfile(GameType.Baduki)),
        ("btn_test3", static () => SelectRandomMade()),
        ("btn_test4", static () => { }),
    ];

    /// <summary>Makes the game current and reads its canned profile reply; the record is only checked.</summary>
    public static ToC_PLAYER_INFO ReadProfile(GameType game)
    {
        GameServerData.GetInstance().game_type = game;
        return WebJson.Deserialize<ToC_PLAYER_INFO>(PlayerInfoReplies.Comparison);
    }

    /// <summary>A random made hand on the win-rate panel: 0 to 10 at seven-card poker, 5 to 7 elsewhere.</summary>
    public static int SelectRandomMade()
    {
        int hand = GameServerData.GetInstance().game_type == GameType.Poker7 ? Random.Shared.Next(0, 11) : Random.Shared.Next(5, 8);
        ViewWebPlayerInfo.SelectMade(hand);
        return hand;
    }

    /// <summary>The canned break body: three games played by six players, the last three hands.</summary>
    public static byte[] BreakTime()
    {
        var b = new FlatBufferBuilder(128);
        var recent = RecentHands.Select((hand, i) => RecentGameData.CreateRecentGameData(b, i + 1, false, hand)).ToArray();
        var stats = GameRoomData.CreateGameRoomData(b, 3, 6, 120_000, 300_000, GameRoomData.CreateRecentGameVector(b, recent));
        b.Finish(GS2C_NOTI_BREAK_TIME.CreateGS2C_NOTI_BREAK_TIME(b, 0, (int)Poker7GameStep.BreakTime, 0, 0, default, stats).Value);
        return b.SizedByteArray();
    }
}

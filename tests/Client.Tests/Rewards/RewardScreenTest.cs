using Cardlume.Client.Tests.Core.Sound;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Rewards;

/// <summary>
/// The lobby with the reward tables the tests name (a multiplier table of 0, 1,000,000 and 5,000,000 bet for x1,
/// x2 and x3, and eight daily wheel slots), the server clock at a known second, and the downloaded sounds asked for.
/// </summary>
public abstract class RewardScreenTest : LobbyTest
{
    public const long ServerSeconds = 1_900_000_000;

    private readonly List<TableRowTimebonusMultiple> _savedSteps;
    private readonly List<TableRowTimebonusReward> _savedPrizes;

    protected RewardScreenTest()
    {
        var tables = TableManager.GetInstance();
        _savedSteps = tables.TABLE_TIMEBONUS_MULTIPLE;
        _savedPrizes = tables.TABLE_TIMEBONUS_REWARD;
        tables.TABLE_TIMEBONUS_MULTIPLE =
        [
            new() { ID = "1", BETTING = 0, MULTIPLE = 1 },
            new() { ID = "2", BETTING = 1_000_000, MULTIPLE = 2 },
            new() { ID = "3", BETTING = 5_000_000, MULTIPLE = 3 },
        ];
        tables.TABLE_TIMEBONUS_REWARD = [.. Enumerable.Range(1, 8).Select(static i => new TableRowTimebonusReward { ID = "D" + i, TYPE = "1", REWARD = (i * 10_000).ToString(), RATE = "1" })];
        SoundManager.Content = new FakeSoundContent { Asked = Sounds.Add };
        Hub.time_server = ServerSeconds;
    }

    /// <summary>The downloaded sounds asked for, in order.</summary>
    protected List<string> Sounds { get; } = [];

    protected static WebServerData Hub => WebServerData.GetInstance();

    protected static RewardEventDataProbe Events => new();

    protected static long Now => Hub.time_server;

    public override void Dispose()
    {
        TableManager.GetInstance().TABLE_TIMEBONUS_MULTIPLE = _savedSteps;
        TableManager.GetInstance().TABLE_TIMEBONUS_REWARD = _savedPrizes;
        base.Dispose();
    }

    protected static string TextAt(Node root, string path) => root.Find(path)!.GetComponent<Text>()!.Content;

    protected static bool ShownAt(Node root, string path) => root.Find(path)!.ActiveInHierarchy;

    /// <summary>Sets the reward-event store from a block as a reply would.</summary>
    public readonly struct RewardEventDataProbe
    {
        public void Set(long betMoney, long dailyMs, long instantMs, long turboMs) =>
            Hub.rewardEventData.Init(new Dictionary<string, long>
            {
                ["BET_MONEY"] = betMoney,
                ["DAILY_NEXT_BONUS_TIME"] = dailyMs / 1000,
                ["INSTANCE_NEXT_BONUS_TIME"] = instantMs / 1000,
                ["TURBO_NEXT_BONUS_TIME"] = turboMs / 1000,
            });
    }
}

using Cardlume.Core;
using Cardlume.Lobby;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Rewards.Attendance;

/// <summary>
/// The lobby with the attendance table the tests name (the week days, the bonus boxes of days 8, 15, 22 and 30 and
/// the newbie days), the shown goods at known balances with the day's reward held back as the lobby holds it, and
/// a step of the server popup queue that counts how often the queue moved on.
/// </summary>
public abstract class AttendanceTest : RewardScreenTest
{
    public const long Coin = 1_000_000;
    public const long Voucher = 10;

    private readonly List<TableRowAttendance> _saved;

    protected AttendanceTest()
    {
        var tables = TableManager.GetInstance();
        _saved = tables.TABLE_ATTENDANCE;
        var rows = new List<TableRowAttendance>();
        string[] week = ["COIN:10000", "COIN:20000", "COIN:30000,VOUCHER:1", "COIN:40000", "COIN:50000", "COIN:70000,VOUCHER:1", "COIN:100000,VOUCHER:2"];
        for (int day = 1; day <= 7; day++)
        {
            rows.Add(new() { ID = "W" + day, TYPE = 1, DAY = day, REWARD = week[day - 1] });
        }
        rows.Add(new() { ID = "B8", TYPE = 2, DAY = 8, REWARD = "COIN:200000,VOUCHER:3" });
        rows.Add(new() { ID = "B15", TYPE = 2, DAY = 15, REWARD = "COIN:300000,VOUCHER:5" });
        rows.Add(new() { ID = "B22", TYPE = 2, DAY = 22, REWARD = "COIN:500000,VOUCHER:7" });
        rows.Add(new() { ID = "B30", TYPE = 2, DAY = 30, REWARD = "COIN:1000000,VOUCHER:10" });
        string[] newbie = ["COIN:50000", "COIN:100000", "COIN:150000,VOUCHER:1", "COIN:200000", "COIN:300000,VOUCHER:2", "COIN:500000", "COIN:1000000,VOUCHER:5"];
        for (int day = 1; day <= 7; day++)
        {
            rows.Add(new() { ID = "N" + day, TYPE = 3, DAY = day, REWARD = newbie[day - 1] });
        }
        tables.TABLE_ATTENDANCE = rows;
        EnterLobby();
        ServerPopupManager.GetInstance()!.AddFunc(() => Advanced++);
        // The server's balances already hold the day's reward; the entries below take it off the shown ones.
        Hub.playerData.coin = Hub.playerData.coinAfter = Coin;
        Hub.playerData.voucher = Hub.playerData.voucherAfter = Voucher;
    }

    /// <summary>How often the server popup queue moved on.</summary>
    protected int Advanced { get; private set; }

    protected static long ShownCoin => Hub.playerData.coin;

    protected static long ShownVoucher => Hub.playerData.voucher;

    /// <summary>The entry of a day, its reward held back from the shown goods with its pending count-ups, as the lobby's list preparation does.</summary>
    protected static P_Popup Entry(string type, int day, string reward, long nextSeconds = 3600)
    {
        var (coin, voucher) = Cardlume.Rewards.AttendanceRewards.Sum(reward);
        Hub.playerData.coin -= coin;
        Hub.playerData.voucher -= voucher;
        GoodsCountManager.goods_ani_cnt += type == "POPUP_COMMON_ATTENDANCE" && Cardlume.Rewards.AttendanceRewards.IsBonusDay(day) ? 2 : 1;
        return new P_Popup
        {
            type = type,
            title = "Attendance",
            text = "Come back tomorrow.",
            options = new() { ["ATTEND_DAY"] = day.ToString(), ["REWARD"] = reward, ["NEXT_ATTEND"] = nextSeconds.ToString() },
        };
    }

    public override void Dispose()
    {
        TableManager.GetInstance().TABLE_ATTENDANCE = _saved;
        base.Dispose();
    }
}

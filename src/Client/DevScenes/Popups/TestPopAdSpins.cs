using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.DevScenes;

/// <summary>
/// Opens the ad-spins wheel on five canned states of the day's spins; the test flag keeps the wheel's buttons off the
/// wire, and a spin is answered by the canned reward reply instead of an advert and a request.
/// </summary>
public sealed class TestPopAdSpins : DevButtons
{
    public const string SceneName = nameof(TestPopAdSpins);
    public const long ServerTime = 1_818_268_338;

    private const string Unread = "&DAILY_MAXCNT=10&GMCNT_MAXCNT=0&DAILY_RWDCNT=0&GMCNT_RWDCNT=0&REFILL_RWDCNT=0";
    private const string VoucherReply = "{\"action\":\"REWARD\",\"type\":\"ADSPIN\",\"result\":\"ok\",\"player\":{\"VOUCHER\":\"FREE:500,PAID:100,MAX:99999999999999\"}}";
    private const string CoinReply = "{\"action\":\"REWARD\",\"type\":\"ADSPIN\",\"result\":\"ok\",\"player\":{\"COIN\":\"GAME:10000040000,SLOTCOIN:0\"},\"ServerTime\":1718268338}";

    /// <summary>Per button: the spins used, the last spin's time (seconds), the prizes already won, the canned reply.</summary>
    public static readonly (int Count, long PlayTime, string History, string Reply)[] States =
    [
        (1, 1718265167, "6", VoucherReply),
        (2, 1718265354, "6,3", CoinReply),
        (3, 1718265354, "6,3,9", CoinReply),
        (9, 1718265354, "0,1,2,3,4,5,6,7,8", CoinReply),
        (10, 1718265354, "0,1,2,3,4,5,6,7,8,9", CoinReply),
    ];

    protected override int ButtonCount => States.Length;

    protected override void OnWake()
    {
        TestManager.isTest = true;
        WebServerData.GetInstance().time_server = ServerTime;
    }

    /// <summary>The advertising block the player data would carry for a state.</summary>
    public static string AdvertisingBlock(int index) =>
        FormattableString.Invariant($"ADSPIN_RWDCNT={States[index].Count}&ADSPIN_PLAYTIME={States[index].PlayTime}&ADSPIN_HISTORY={States[index].History}{Unread}");

    public override void OnButton(int number)
    {
        if (number < 1 || number > States.Length)
        {
            return;
        }
        AdvertisingManager.GetInstance.ParseData(AdvertisingBlock(number - 1));
        CreatePop(States[number - 1].Reply);
    }

    /// <summary>Opens the wheel with a spin that is answered by the canned reply.</summary>
    public void OnClickTest1() => OnButton(1);

    public void OnClickTest2() => OnButton(2);

    public void OnClickTest3() => OnButton(3);

    public void OnClickTest4() => OnButton(4);

    public void OnClickTest5() => OnButton(5);

    public static PopAdSpins? CreatePop(string reply)
    {
        if (AdSpinsManager.GetInstance() is { } manager)
        {
            manager.OnTest = () =>
            {
                var record = WebJson.Deserialize<ToC_ADVERTISING>(reply);
                manager.state = AdSpinsManager.STATE.PLAYING;
                manager.RaiseReward(record);
            };
        }
        return PopAdSpins.Create();
    }
}

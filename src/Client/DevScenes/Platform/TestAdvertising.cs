using Cardlume.CardLobby.Events;
using Cardlume.Lobby;
using Cardlume.Net;

namespace Cardlume.DevScenes;

/// <summary>
/// The advertising data: three buttons feed fabricated ad-spin and lottery data (the first once at start), one signs
/// in as "dev:5555", one opens the ad-free station, five open the lottery-ticket popup of each grade.
/// </summary>
public sealed class TestAdvertising : Component
{
    public const string SceneName = nameof(TestAdvertising);
    public const string LotteryPopup = "LOTTERYTICKET";

    /// <summary>The ad-spin data and the lottery data of the first three buttons.</summary>
    public static readonly (string Data, string Lottery)[] Feeds =
    [
        ("DAILY_MAXCNT=10&DAILY_RWDCNT=0&GMCNT_MAXCNT=0&GMCNT_RWDCNT=0&REFILL_RWDCNT=0", "LOBBY_LEFTSEC=-1"),
        ("DAILY_MAXCNT=10&DAILY_RWDCNT=5&GMCNT_MAXCNT=0&GMCNT_RWDCNT=0&REFILL_RWDCNT=0", "LOBBY_LEFTSEC=7200"),
        ("DAILY_MAXCNT=10&DAILY_RWDCNT=10&GMCNT_MAXCNT=0&GMCNT_RWDCNT=0&REFILL_RWDCNT=0", "LOBBY_LEFTSEC=5"),
    ];

    /// <summary>The lottery-ticket grades of buttons 6 to 9 and "btnVelmora".</summary>
    public static readonly string[] Grades =
        ["LOTTERYTICKET_LUCKY", "LOTTERYTICKET_JACKPOT", "LOTTERYTICKET_NORMAL", "LOTTERYTICKET_PREMIUM", "LOTTERYTICKET_VELMORA"];

    public string player_id = "5555";

    protected override System.Collections.IEnumerator? OnStart()
    {
        Set("btn1", OnClick1);
        Set("btn2", OnClick2);
        Set("btn3", OnClick3);
        Set("btn4", OnClick4);
        Set("btn5", OnClick5);
        Set("btn6", OnClick6);
        Set("btn7", OnClick7);
        Set("btn8", OnClick8);
        Set("btn9", OnClick9);
        Set("btnVelmora", OnClickVelmora);
        OnClick1();
        return null;
    }

    public void OnClick1() => Feed(0);

    public void OnClick2() => Feed(1);

    public void OnClick3() => Feed(2);

    public void OnClick4()
    {
        if (WebServerManager.GetInstance() is { } web)
        {
            web.IdpUserId = "dev:" + player_id;
            web.InitProcess(null, "");
        }
    }

    public void OnClick5() => PopupManager.GetInstance()?.Open(BtnLobbyAdStation.Popup);

    public void OnClick6() => Ticket(Grades[0]);

    public void OnClick7() => Ticket(Grades[1]);

    public void OnClick8() => Ticket(Grades[2]);

    public void OnClick9() => Ticket(Grades[3]);

    public void OnClickVelmora() => Ticket(Grades[4]);

    /// <summary>The lottery-ticket popup record of a grade: an ad ticket worth 1,200,000 chips of at most 100,000,000.</summary>
    public static P_Popup TicketPopup(string grade) => new()
    {
        type = LotteryPopup,
        title = grade,
        options = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["METHOD"] = "ADVERTISING",
            ["REWARD_CHIP_MAX"] = "100000000",
            ["REWARD"] = "CHIP:1200000",
        },
    };

    private static void Feed(int index)
    {
        var ads = AdvertisingManager.GetInstance;
        ads.ParseData(Feeds[index].Data);
        ads.ParseLotteryData(Feeds[index].Lottery);
    }

    private static void Ticket(string grade) => PopLotteryTicket.Create(TicketPopup(grade), AdvertisingManager.E_AD_TYPE.DAILY);

    private void Set(string path, Action click)
    {
        if (Node.Find(path)?.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(click);
        }
    }
}

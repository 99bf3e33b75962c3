using System.Globalization;
using Cardlume.CardLobby.Events;
using Cardlume.Net;

namespace Cardlume.DevScenes;

/// <summary>
/// The attendance event popup from fabricated event records: each press of the first button moves the attendance a
/// day on and opens the popup; the second does the same for the special attendance and its popup.
/// </summary>
public sealed class TestMission : NamedButtons
{
    public const string SceneName = nameof(TestMission);

    public int count1 = 3;
    public int count2;

    protected override void OnWake()
    {
        var events = WebServerData.GetInstance().eventDatas;
        events.attenance = Attendance();
        events.evt_SpecialAttend = SpecialAttendance();
    }

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
    [
        ("btn_test1", OnClickTest1),
        ("btn_test2", OnClickTest2),
    ];

    public void OnClickTest1()
    {
        count1++;
        var record = WebServerData.GetInstance().eventDatas.attenance ??= Attendance();
        record["DAYS"] = count1.ToString(CultureInfo.InvariantCulture);
        record["FEVER"] = count1.ToString(CultureInfo.InvariantCulture);
        PopupAttendance.Create(null);
    }

    public void OnClickTest2()
    {
        count2++;
        var record = WebServerData.GetInstance().eventDatas.evt_SpecialAttend ??= SpecialAttendance();
        record["DAYS"] = count2.ToString(CultureInfo.InvariantCulture);
        PopupAttendanceSpecial.Create(null);
    }

    /// <summary>Thirty days of chip rewards, the fifth, tenth, fifteenth, twentieth, twenty-fifth and thirtieth the big ones.</summary>
    public static P_Event Attendance()
    {
        var rewards = new List<string>(30);
        for (int day = 1; day <= 30; day++)
        {
            long chips = day switch
            {
                5 or 10 or 15 => 5_000_000_000,
                20 or 25 or 30 => 10_000_000_000,
                <= 2 => 750_000_000,
                <= 4 => 800_000_000,
                <= 7 => 900_000_000,
                <= 14 => 1_000_000_000,
                <= 19 => 1_500_000_000,
                _ => 2_000_000_000,
            };
            rewards.Add("D" + day.ToString(CultureInfo.InvariantCulture) + "=CHIP:" + chips.ToString(CultureInfo.InvariantCulture));
        }
        return new P_Event { ["DAYS"] = "3", ["FEVER"] = "3", ["POPUP"] = "Y", ["REWARDS"] = string.Join("&", rewards) };
    }

    public static P_Event SpecialAttendance() => new()
    {
        ["DAYS"] = "3",
        ["IMAGE"] = "/event/event_special_attend.png",
        ["LEFTSEC"] = "270985007",
        ["POPUP"] = "Y",
        ["REWARDS"] = "RWD_1=COIN:5000&RWD_2=COIN:5000&RWD_3=COIN:10000&RWD_4=AVATAR:AVT11*7&RWD_5=RUBY:5&RWD_6=COIN:15000&RWD_7=CHIP:50000000000"
            + "&RWD_8=COIN:20000&RWD_9=COIN:25000&RWD_10=AVATAR:AVT07*7&RWD_11=COIN:30000&RWD_12=CHIP:50000000000&RWD_13=COIN:50000&RWD_14=RUBY:10",
    };
}

using Cardlume.CasinoShop;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Rewards;

namespace Cardlume.EndToEnd;

/// <summary>
/// The popups of a day's first lobby entry as a player answers them: the newbie and monthly attendance collected
/// (or doubled by the rewarded ad), the ad-spins wheel closed.
/// </summary>
internal static class DayPopups
{
    public static T? Shown<T>(string template)
        where T : Component =>
        PopupManager.GetInstance()?.Get(template) is { ActiveInHierarchy: true } node ? node.GetComponent<T>() : null;

    public static void Press(Node? node) => (node ?? throw new InvalidOperationException("No button")).GetComponent<Button>()!.Press();

    /// <summary>
    /// Closes the lobby entry's notices by their buttons (the text notice's "확인", the picture's "플레이"; the picture
    /// shows once a day of the device's own clock) until the first of the day's popups shows.
    /// </summary>
    public static void CloseNotices(Road road)
    {
        while (true)
        {
            road.StepUntil(() => Shown<PopNotice>(PopNotice.TEMPLATE) is not null || DayPopupShown(), "the lobby entry's notices");
            if (Shown<PopNotice>(PopNotice.TEMPLATE) is not { } notice)
            {
                return;
            }
            var button = notice.list_btn.First(b => b.ActiveSelf && Label(b) is "확인" or "플레이");
            button.GetComponent<EventListenerCanvas>()!.onClick!(button);
            road.Host.Step(2);
        }
    }

    private static bool DayPopupShown() =>
        Shown<PopAttendanceNewbie>(PopAttendanceNewbie.TEMPLATE) is not null || Shown<PopAttendance>(PopAttendance.TEMPLATE) is not null
        || Shown<PopAdSpins>(PopAdSpins.TEMPLATE) is not null;

    private static string Label(Node button) => button.Find("tf")!.GetComponent<Text>()!.Content;

    /// <summary>Collects the newbie day: its reward popup, then the close.</summary>
    public static void CollectNewbie(Road road)
    {
        road.StepUntil(() => Shown<PopAttendanceNewbieReward>(PopAttendanceNewbieReward.TEMPLATE) is not null, "the newbie day's reward");
        var popup = Shown<PopAttendanceNewbie>(PopAttendanceNewbie.TEMPLATE)!;
        Press(Shown<PopAttendanceNewbieReward>(PopAttendanceNewbieReward.TEMPLATE)!.Node.Find("ani_01/ani_02/Btn/btn_m_green"));
        road.Host.Step(2);
        Press(popup.Node.Find("btn_close"));
    }

    /// <summary>Collects the month's day, doubled by the rewarded ad when asked; then the close, once the gauge has filled.</summary>
    public static void CollectMonthly(Road road, bool double_by_ad = false)
    {
        road.StepUntil(() => Shown<PopAttendanceReward>(PopAttendanceReward.TEMPLATE) is not null, "the month's day reward");
        var popup = Shown<PopAttendance>(PopAttendance.TEMPLATE)!;
        var reward = Shown<PopAttendanceReward>(PopAttendanceReward.TEMPLATE)!;
        Press(reward.Node.Find(double_by_ad ? "Btn/btn_m_green" : "Btn/btn_m_blue"));
        road.StepUntil(() => popup.is_effect_end, "the month gauge's effects");
        if (popup.is_bonus_day)
        {
            road.StepUntil(() => Shown<PopAttendanceBonusReward>(PopAttendanceBonusReward.TEMPLATE) is not null, "the bonus box's reward");
            Shown<PopAttendanceBonusReward>(PopAttendanceBonusReward.TEMPLATE)!.Close();
        }
        Press(popup.Node.Find("btn_close"));
    }

    /// <summary>Answers the day's attendance popups and closes the ad-spins wheel, in the order the queue shows them.</summary>
    public static void AnswerAttendanceAndWheel(Road road)
    {
        CollectNewbie(road);
        CollectMonthly(road);
        road.StepUntil(() => PassShopDeals() && Shown<PopAdSpins>(PopAdSpins.TEMPLATE) is not null, "the day's ad-spins wheel");
        Press(Shown<PopAdSpins>(PopAdSpins.TEMPLATE)!.Node.Find("btn_close"));
    }

    /// <summary>Closes the shop's deals of the day and the exchange guide when one is shown; always true, to sit in a wait.</summary>
    public static bool PassShopDeals()
    {
        if (PopupManager.GetInstance()?.Get(PopShopEvent1stTimeDeal.TEMPLATE) is { ActiveSelf: true } first)
        {
            first.GetComponent<PopShopEvent1stTimeDeal>()!.OnClickClose();
        }
        if (PopupManager.GetInstance()?.Get(PopShopEvent.TEMPLATE) is { ActiveSelf: true } framed)
        {
            framed.GetComponent<PopShopEvent>()!.Close();
        }
        if (PopupManager.GetInstance()?.Get(PopExchangeGuide.TEMPLATE) is { ActiveSelf: true } guide)
        {
            guide.GetComponent<PopExchangeGuide>()!.Close();
        }
        return true;
    }
}

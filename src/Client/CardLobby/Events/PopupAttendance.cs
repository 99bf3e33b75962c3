using System.Globalization;
using System.Numerics;
using Cardlume.Platform;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The card lobby's monthly attendance popup ("pop_attend"): the server's day cells for the month, the run of
/// days with its five marks. It only shows what the server decided and sends nothing; it redraws when the event
/// store changes.
/// </summary>
public sealed class PopupAttendance : AttendancePopupBase
{
    public const string TEMPLATE = "pop_attend";
    public const string OpenedKey = "ATD_OPEN";

    public readonly (Node? On, Node? Off)[] marks = new (Node?, Node?)[5];
    public Text? tfFever;
    public Node? tfFeverUnit;

    /// <summary>Opens the popup; <paramref name="onComplete"/> runs once when it closes.</summary>
    public static PopupAttendance? Create(Action? onComplete)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopupAttendance>();
        if (popup is not null)
        {
            popup.OnPopupClose += () => onComplete?.Invoke();
        }
        return popup;
    }

    /// <summary>True while the server's record asks for the popup to be shown by itself.</summary>
    public static bool CheckOpen =>
        WebServerData.GetInstance().eventDatas.attenance is { } record
        && record.ContainsKey("REWARDS") && record.ContainsKey("DAYS") && record.ContainsKey("FEVER")
        && record.TryGetValue("POPUP", out var popup) && popup == "Y";

    protected override P_Event? Record => WebServerData.GetInstance().eventDatas.attenance;

    protected override string SecondField => "FEVER";

    protected override int DayKeyPrefix => 1;

    protected override string OpenedStoreKey => OpenedKey;

    protected override string ShownEvent => AppsEvents.ATTENDANCE_SUCCESS;

    protected override void Display(P_Event record, string rewards, int attend, string second)
    {
        int run = Number(second);
        if (tfFever is not null)
        {
            tfFever.Content = run.ToString(CultureInfo.InvariantCulture);
        }
        if (tfFeverUnit is not null)
        {
            var at = tfFeverUnit.LocalPosition;
            tfFeverUnit.LocalPosition = new Vector3(run <= 9 ? 25f : 50f, at.Y, at.Z);
        }
        for (int k = 0; k < marks.Length; k++)
        {
            marks[k].On?.SetActive(k + 1 <= run);
            marks[k].Off?.SetActive(k + 1 > run);
        }
        StartRoutine(Layout(rewards, attend, run));
    }

    protected override void SetTexts()
    {
        SetText("tf_title", "attendance_reward_info");
        SetText("progress/tf_notice1", "attendance_notice1");
        SetText("progress/tf_notice2", "attendance_notice2");
        SetText("progress/tf_fever/tf_unit", "attendance_fever_unit");
    }

    protected override void OnWake()
    {
        base.OnWake();
        tfFever = Node.Find("progress/tf_fever")?.GetComponent<Text>();
        tfFeverUnit = Node.Find("progress/tf_fever/tf_unit");
        for (int k = 0; k < marks.Length; k++)
        {
            marks[k] = (Node.Find($"progress/days/{k + 1}/on"), Node.Find($"progress/days/{k + 1}/off"));
        }
    }
}

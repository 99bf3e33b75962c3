using System.Collections;
using System.Globalization;
using System.Numerics;
using Cardlume.Platform;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The card lobby's monthly attendance popup ("pop_attend"): the server's day cells for the month, the run of
/// days with its five marks. It only shows what the server decided and sends nothing; it redraws when the event
/// store changes.
/// </summary>
public sealed class PopupAttendance : PopupBase
{
    public const string TEMPLATE = "pop_attend";
    public const int MAX_ITEM = 31;
    public const string OpenedKey = "ATD_OPEN";

    public readonly List<ListItemAttend> items = [];
    public readonly (Node? On, Node? Off)[] marks = new (Node?, Node?)[5];
    public Text? tfFever;
    public Node? tfFeverUnit;
    public Node? scroll;
    public Node? content;
    public Button? btnClose;

    private Action? _onInit;
    private Action? _onClose;
    private bool _shownWhole;

    public PopupAttendance() => useBackButton = true;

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

    /// <summary>Reads the record again and redraws; a record without its day or run closes the popup.</summary>
    public void Init()
    {
        var record = WebServerData.GetInstance().eventDatas.attenance;
        if (record is null)
        {
            Close();
            return;
        }
        var rewards = (record.GetValueOrDefault("REWARDS") ?? "").Trim();
        if (rewards.Length > 0)
        {
            if (!record.TryGetValue("DAYS", out var dayText) || !record.TryGetValue("FEVER", out var feverText))
            {
                MarkShown(record);
                Close();
                return;
            }
            _shownWhole = true;
            Display(rewards, Number(dayText), Number(feverText));
        }
        MarkShown(record);
    }

    /// <summary>Closes; the attendance is counted once, and only after a whole record was shown.</summary>
    public override void Close()
    {
        base.Close();
        if (_shownWhole)
        {
            _shownWhole = false;
            LogManager.Log(AppsEvents.ATTENDANCE_SUCCESS);
        }
    }

    private void Display(string rewards, int attend, int run)
    {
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

    // The cells take their values while the list is hidden and draw themselves when it shows again.
    private IEnumerator Layout(string rewards, int attend, int run)
    {
        scroll?.SetActive(false);
        var entries = rewards.Split('&');
        for (int i = 0; i < items.Count; i++)
        {
            var cell = items[i];
            if (i >= entries.Length)
            {
                cell.Node.SetActive(false);
                continue;
            }
            var parts = entries[i].Split('=', 2);
            var key = parts[0];
            cell.Node.SetActive(true);
            cell.Init(key.Length > 1 ? Number(key[1..]) : 0, parts.Length > 1 ? parts[1] : "", attend, run);
        }
        scroll?.SetActive(true);
        yield return null;
        if (content is not null)
        {
            content.Rect.AnchoredPosition = Vector2.Zero;
        }
    }

    private static void MarkShown(P_Event record)
    {
        if (record.ContainsKey("POPUP"))
        {
            record["POPUP"] = "N";
        }
    }

    private static int Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    protected override void OnWake()
    {
        btnClose = Node.Find("btn_close")?.GetComponent<Button>();
        tfFever = Node.Find("progress/tf_fever")?.GetComponent<Text>();
        tfFeverUnit = Node.Find("progress/tf_fever/tf_unit");
        scroll = Node.Find("scroll");
        content = Node.Find("scroll/content");
        for (int k = 0; k < marks.Length; k++)
        {
            marks[k] = (Node.Find($"progress/days/{k + 1}/on"), Node.Find($"progress/days/{k + 1}/off"));
        }
        if (content is not null)
        {
            for (int i = 0; i < content.ChildCount && items.Count < MAX_ITEM; i++)
            {
                if (content.GetChild(i).GetComponent<ListItemAttend>() is { } cell)
                {
                    items.Add(cell);
                }
            }
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        KeyValueStore.Default.SetString(OpenedKey, DateTime.Now.ToShortDateString());
        _onInit ??= Init;
        _onClose ??= Close;
        StartRoutine(CommonCallback.SetEndOfFrame(() =>
        {
            Init();
            SetText("tf_title", "attendance_reward_info");
            SetText("progress/tf_notice1", "attendance_notice1");
            SetText("progress/tf_notice2", "attendance_notice2");
        }));
        WebServerData.GetInstance().eventDatas.OnChange += _onInit;
        btnClose?.OnClick.AddListener(_onClose);
    }

    protected override void OnHide()
    {
        base.OnHide();
        WebServerData.GetInstance().eventDatas.OnChange -= _onInit;
        btnClose?.OnClick.RemoveListener(_onClose!);
    }

    private void SetText(string path, string key)
    {
        if (Node.Find(path)?.GetComponent<Text>() is { } text)
        {
            text.Content = LocalizingManager.GetStr(key);
        }
    }
}

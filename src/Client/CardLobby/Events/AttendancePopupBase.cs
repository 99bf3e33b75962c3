using System.Collections;
using System.Globalization;
using System.Numerics;
using Cardlume.Platform;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// What the card lobby's attendance popups share: the server's day cells ("scroll/content"), read from the event
/// record's "REWARDS" ("key=reward" joined by "&amp;") and "DAYS", and the popup's own second field. A popup only
/// shows what the server decided and sends nothing; it redraws when the event store changes, marks the record
/// shown, closes on a record missing its day or its second field, and counts itself once, on closing, only after a
/// whole record was shown.
/// </summary>
public abstract class AttendancePopupBase : PopupBase
{
    public const int MAX_ITEM = 31;

    public readonly List<ListItemAttend> items = [];
    public Node? scroll;
    public Node? content;
    public Button? btnClose;

    private Action? _onInit;
    private Action? _onClose;
    private bool _shownWhole;

    protected AttendancePopupBase() => useBackButton = true;

    /// <summary>The event record this popup shows.</summary>
    protected abstract P_Event? Record { get; }

    /// <summary>The record's field besides "DAYS" without which the popup closes.</summary>
    protected abstract string SecondField { get; }

    /// <summary>The characters before the day number in a day key; a key no longer than this is day 0.</summary>
    protected abstract int DayKeyPrefix { get; }

    /// <summary>The stored key that keeps the date the popup was last opened.</summary>
    protected abstract string OpenedStoreKey { get; }

    /// <summary>The analytics event of a whole record shown and closed.</summary>
    protected abstract string ShownEvent { get; }

    /// <summary>Reads the record again and redraws; a record without its day or second field closes the popup.</summary>
    public void Init()
    {
        var record = Record;
        if (record is null)
        {
            Close();
            return;
        }
        var rewards = (record.GetValueOrDefault("REWARDS") ?? "").Trim();
        if (rewards.Length > 0)
        {
            if (!record.TryGetValue("DAYS", out var dayText) || !record.TryGetValue(SecondField, out var second))
            {
                MarkShown(record);
                Close();
                return;
            }
            _shownWhole = true;
            Display(record, rewards, Number(dayText), second);
        }
        MarkShown(record);
    }

    /// <summary>Closes; the popup is counted once, and only after a whole record was shown.</summary>
    public override void Close()
    {
        base.Close();
        if (_shownWhole)
        {
            _shownWhole = false;
            LogManager.Log(ShownEvent);
        }
    }

    /// <summary>Draws a whole record: the popup's own header, then the cells (<see cref="Layout"/>).</summary>
    protected abstract void Display(P_Event record, string rewards, int attend, string second);

    /// <summary>The popup's fixed texts, set once the popup is laid out.</summary>
    protected abstract void SetTexts();

    /// <summary>
    /// The cells take their values while the list is hidden and draw themselves when it shows again;
    /// <paramref name="run"/> is the run of days the cells show (0 for none).
    /// </summary>
    protected IEnumerator Layout(string rewards, int attend, int run)
    {
        scroll?.SetActive(false);
        var entries = rewards.Split('&');
        int prefix = DayKeyPrefix;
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
            cell.Init(key.Length > prefix ? Number(key[prefix..]) : 0, parts.Length > 1 ? parts[1] : "", attend, run);
        }
        scroll?.SetActive(true);
        yield return null;
        if (content is not null)
        {
            content.Rect.AnchoredPosition = Vector2.Zero;
        }
    }

    protected static int Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    protected void SetText(string path, string key)
    {
        if (Node.Find(path)?.GetComponent<Text>() is { } text)
        {
            text.Content = LocalizingManager.GetStr(key);
        }
    }

    private static void MarkShown(P_Event record)
    {
        if (record.ContainsKey("POPUP"))
        {
            record["POPUP"] = "N";
        }
    }

    protected override void OnWake()
    {
        btnClose = Node.Find("btn_close")?.GetComponent<Button>();
        scroll = Node.Find("scroll");
        content = Node.Find("scroll/content");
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
        KeyValueStore.Default.SetString(OpenedStoreKey, DateTime.Now.ToShortDateString());
        _onInit ??= Init;
        _onClose ??= Close;
        StartRoutine(CommonCallback.SetEndOfFrame(() =>
        {
            Init();
            SetTexts();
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
}

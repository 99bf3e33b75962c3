using System.Globalization;
using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The loss-limit popup ("pop_lossLimit"): the daily limits and the block lengths the server offers, as two groups
/// of toggles with the current setting on, and the submit that sends a changed choice. What is offered, its labels
/// and the current setting all come from the loss-limit store; an unchanged choice is refused with a message.
/// </summary>
public sealed class PopLossLimit : PopupBase
{
    public const string TEMPLATE = "pop_lossLimit";

    public Button? btn_close;
    public Button? btn_cancel;
    public Button? btn_submit;
    public Node? grid_type;
    public Node? grid_hour;
    public List<Toggle> list_type = [];
    public List<Toggle> list_hour = [];

    private Action? _close;
    private Action? _submit;

    /// <summary>
    /// Asks for the current setting and opens the popup on its reply; nothing when not signed in. The request is
    /// returned so that a caller may add a step of its own.
    /// </summary>
    public static RequestObject? Create()
    {
        var request = LossLimitManager.GetInstance().GetInfo();
        if (request is null)
        {
            return null;
        }
        var complete = request.OnComplete;
        request.OnComplete = reply =>
        {
            complete?.Invoke(reply);
            if (reply is ToC_LOSSLIMIT_SETTING)
            {
                PopupManager.GetInstance()?.Open(TEMPLATE)?.GetComponent<PopLossLimit>()?.Init();
            }
        };
        return request;
    }

    /// <summary>
    /// The limit to mark: the current one when it is listed, else the listed key nearest to it as a number (the
    /// first on a tie), written back as that number.
    /// </summary>
    public static string MarkedLimit(string current, IEnumerable<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var list = keys.ToList();
        if (list.Contains(current))
        {
            return current;
        }
        var value = Number(current);
        if (list.Count == 0)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }
        var best = Number(list[0]);
        var bestDistance = Distance(value, best);
        foreach (var key in list)
        {
            var number = Number(key);
            var distance = Distance(value, number);
            if (distance < bestDistance)
            {
                best = number;
                bestDistance = distance;
            }
        }
        return best.ToString(CultureInfo.InvariantCulture);
    }

    public void Init()
    {
        var manager = LossLimitManager.GetInstance();
        Draw(list_type, manager.dic_limitType, MarkedLimit(manager.limitType, manager.dic_limitType.Keys));
        Draw(list_hour, manager.dic_blockHour, manager.blockHour);
    }

    public void OnClickSubmit()
    {
        var manager = LossLimitManager.GetInstance();
        var type = Selected(list_type, manager.dic_limitType);
        var hour = Selected(list_hour, manager.dic_blockHour);
        if (type == manager.limitType && hour == manager.blockHour)
        {
            PopCommon.Create(LocalizingManager.GetStr("pop_losslimit_fail_title"), LocalizingManager.GetStr("pop_losslimit_fail_msg"),
                LocalizingManager.GetStr("btn_yes"), "", true, false);
            return;
        }
        manager.SaveSetting(type, hour);
        Close();
    }

    protected override void OnWake()
    {
        base.OnWake();
        btn_close = Node.Find("title/btn_close")?.GetComponent<Button>();
        btn_cancel = Node.Find("contents/btn_cancel")?.GetComponent<Button>();
        btn_submit = Node.Find("contents/btn_submit")?.GetComponent<Button>();
        grid_type = Node.Find("contents/grid_type");
        grid_hour = Node.Find("contents/grid_hour");
        Collect(grid_type, list_type);
        Collect(grid_hour, list_hour);
        LocalizedLabel.Set(Label("title/tf_title"), "pop_losslimit_title");
        LocalizedLabel.Set(Label("contents/tf_type"), "pop_losslimit_line0");
        LocalizedLabel.Set(Label("contents/tf_hour"), "pop_losslimit_line1");
        LocalizedLabel.Set(Label("contents/tf_msg"), "pop_losslimit_msg");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _close ??= Close;
        _submit ??= OnClickSubmit;
        btn_close?.OnClick.AddListener(_close);
        btn_cancel?.OnClick.AddListener(_close);
        btn_submit?.OnClick.AddListener(_submit);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_close!);
        btn_cancel?.OnClick.RemoveListener(_close!);
        btn_submit?.OnClick.RemoveListener(_submit!);
    }

    // Toggles beyond the listed choices are hidden; a toggle's label is its choice's label.
    private static void Draw(List<Toggle> toggles, Dictionary<string, string> choices, string marked)
    {
        int i = 0;
        foreach (var (key, label) in choices)
        {
            if (i >= toggles.Count)
            {
                break;
            }
            var toggle = toggles[i++];
            toggle.Node.SetActive(true);
            if (toggle.Node.Find("tf")?.GetComponent<Text>() is { } text)
            {
                text.Content = label;
            }
            if (key == marked)
            {
                toggle.IsOn = true;
            }
        }
        for (; i < toggles.Count; i++)
        {
            toggles[i].Node.SetActive(false);
        }
    }

    // The key of the first shown toggle that is on; empty when none is.
    private static string Selected(List<Toggle> toggles, Dictionary<string, string> choices)
    {
        int i = 0;
        foreach (var key in choices.Keys)
        {
            if (i >= toggles.Count)
            {
                break;
            }
            if (toggles[i++].IsOn)
            {
                return key;
            }
        }
        return "";
    }

    private static void Collect(Node? grid, List<Toggle> into)
    {
        into.Clear();
        if (grid is null)
        {
            return;
        }
        for (int i = 0; i < grid.ChildCount; i++)
        {
            if (grid.GetChild(i).GetComponent<Toggle>() is { } toggle)
            {
                into.Add(toggle);
            }
        }
    }

    private static int Number(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static long Distance(int a, int b) => ((long)a - b) * ((long)a - b);

    private Text? Label(string path) => Node.Find(path)?.GetComponent<Text>();
}

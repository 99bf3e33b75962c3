/*
 * Shows a limit notice filled from a server record: Create opens the popup through the popup
 * manager and passes the record to Init, which copies it into the public fields and lets Display
 * write them to the labels. Init and OnWake each look up the parts while tf_msg is null, so either
 * may run first. Parts absent from the template stay null and are skipped. Click listeners live
 * only between OnShow and OnHide.
 */
using Cardlume.Engine.Legacy;
using System.Globalization;

namespace Cardlume.Core;

/// <summary>
/// Tells the player that a money limit was reached ("pop_maxAlert"): the server's text, the asset against the
/// limit, and a membership join button for players without one. OK, join and close all close the popup.
/// </summary>
public class PopMaxAlert : PopupBase
{
    /// <summary>The template name.</summary>
    public const string TEMPLATE = "pop_maxAlert";

    public UIGrid? grid;
    public Button? btn_ok;
    public Button? btn_join;
    public Button? btn_close;
    public Text? tf_title;
    public Text? tf_msg;
    public Text? tf_asset;

    public string txt = "";
    public long limit;
    public long asset;
    public bool hasMembership;

    private Action? _click;

    /// <summary>Opens "pop_maxAlert" through the scene's popup manager and displays the record.</summary>
    /// <exception cref="NullReferenceException">The scene has no popup manager.</exception>
    public static PopMaxAlert Create(P_Popup record)
    {
        var manager = PopupManager.GetInstance() ?? throw new NullReferenceException("This scene has no popup manager.");
        var popup = manager.Open(TEMPLATE).GetComponent<PopMaxAlert>()
            ?? throw new NullReferenceException($"The popup \"{TEMPLATE}\" has no {nameof(PopMaxAlert)}.");
        popup.Init(record);
        return popup;
    }

    /// <summary>Reads the record's text and its "LIMIT", "ASSET" and "MEMBERSHIP" options, then displays them.</summary>
    public void Init(P_Popup record)
    {
        ArgumentNullException.ThrowIfNull(record);
        // tf_msg stands for the whole set of parts; while it is null, the lookup is repeated on
        // each Init.
        if (tf_msg is null)
        {
            FindParts();
        }
        txt = record.text ?? "";
        limit = ReadLong(record.options, "LIMIT");
        asset = ReadLong(record.options, "ASSET");
        // Only emptiness is tested, so a value such as "0" also counts as a membership and hides
        // the join button.
        hasMembership = record.options is { } options
            && options.TryGetValue("MEMBERSHIP", out var membership) && !string.IsNullOrEmpty(membership);
        Display();
    }

    protected override void OnWake()
    {
        if (tf_msg is null)
        {
            FindParts();
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        // The delegate is created once and kept, so that OnHide removes the same one that was
        // added here.
        _click ??= Close;
        btn_ok?.OnClick.AddListener(_click);
        btn_join?.OnClick.AddListener(_click);
        btn_close?.OnClick.AddListener(_click);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_ok?.OnClick.RemoveListener(_click!);
        btn_join?.OnClick.RemoveListener(_click!);
        btn_close?.OnClick.RemoveListener(_click!);
    }

    private void Display()
    {
        SetText(tf_title, LocalizingManager.GetStr("pop_maxalert_title"));
        SetText(btn_join?.Node.Find("tf")?.GetComponent<Text>(), LocalizingManager.GetStr("pop_maxalert_btn_join"));
        SetText(tf_msg, txt);
        SetText(tf_asset, LocalizingManager.GetStr("pop_maxalert_asset", StringUtil.GetComma(asset), StringUtil.GetComma(limit)));
        btn_join?.Node.SetActive(!hasMembership);
        // Runs after the join button is switched on or off, so the layout is computed from its
        // final state.
        grid?.Reposition();
    }

    private void FindParts()
    {
        grid = Node.Find("grid")?.GetComponent<UIGrid>();
        btn_ok = Node.Find("grid/btn_ok")?.GetComponent<Button>();
        btn_join = Node.Find("grid/btn_join")?.GetComponent<Button>();
        btn_close = Node.Find("title/btn_close")?.GetComponent<Button>();
        tf_title = Node.Find("title/tf_title")?.GetComponent<Text>();
        tf_msg = Node.Find("tf_msg")?.GetComponent<Text>();
        tf_asset = Node.Find("tf_asset")?.GetComponent<Text>();
    }

    /// <summary>
    /// Yields 0 instead of an error when the options or the key are missing, or when the text is no
    /// integer or overflows a long. The style accepts a sign and outer spaces but no group
    /// separators: "1500" gives 1500, while "1,500" gives 0.
    /// </summary>
    private static long ReadLong(Dictionary<string, string>? options, string key) =>
        options is not null && options.TryGetValue(key, out var text)
            && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0L;

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}

/*
 * Fills a fixed ten-row guide with localized texts when the popup wakes, then only opens and
 * closes it. The texts are read once, in OnWake, so showing the popup again does not reload them.
 * OnShow attaches the close handlers to the close node and the background button, and OnHide
 * detaches them, so the two must stay paired.
 */
using System.Globalization;
using Cardlume.Widgets;

namespace Cardlume.Holdem;

/// <summary>The Hold'em table's read-only guide to the ten hand ranks, all its texts from the language file.</summary>
public sealed class PopHoldemGenealogy : PopupBase
{
    public const string TEMPLATE = "pop_holdemGenealogy";
    public const int ROWS = 10;
    public const int COLUMNS = 4;

    private Node? _btnClose;
    private Button? _btnBg;
    private Action<Node>? _onClose;
    private Action? _onBg;

    public void OnClickClose() => Close();

    protected override void OnWake()
    {
        _btnClose = Node.Find("title/btn_close");
        _btnBg = Node.Find("btn_bg")?.GetComponent<Button>();
        SetText(Node.Find("title/tf_title"), LocalizingManager.GetStr("holdem_zocbo_title"));
        for (int n = 1; n <= COLUMNS; n++)
        {
            string i = n.ToString(CultureInfo.InvariantCulture);
            SetText(Node.Find("column/tf_string" + i), LocalizingManager.GetStr("holdem_genealogy_pop_column" + i));
        }
        for (int n = 1; n <= ROWS; n++)
        {
            string i = n.ToString(CultureInfo.InvariantCulture);
            // Row 10 takes "holdem_genealogy_pop_str10" into Grid/item10, where UIItem splits it
            // at "/" into name and description lines; a missing row is skipped and the rest still
            // fill.
            Node.Find("Grid/item" + i)?.GetComponent<UIItem>()?.SetData(n, LocalizingManager.GetStr("holdem_genealogy_pop_str" + i));
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Kept in fields because OnHide must remove the very delegates added here; reused on each
        // show.
        _onClose ??= _ => OnClickClose();
        _onBg ??= OnClickClose;
        if (_btnClose is not null)
        {
            EventListenerCanvas.Get(_btnClose).onClick += _onClose;
        }
        _btnBg?.OnClick.AddListener(_onBg);
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (_btnClose?.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClose;
        }
        if (_onBg is not null)
        {
            _btnBg?.OnClick.RemoveListener(_onBg);
        }
    }

    private static void SetText(Node? node, string text)
    {
        if (node?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }
}

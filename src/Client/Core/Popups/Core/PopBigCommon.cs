using System.Numerics;

namespace Cardlume.Core;

/// <summary>
/// A long scrolling message with either one button or a pair of buttons ("pop_bigCommon"). Every text given to
/// <see cref="Init(string, string, string, string, Action?, Action?)"/> is a language-file key. The single button
/// and the first of the pair run <see cref="callbackBtn_1"/>, the second runs <see cref="callbackBtn_2"/>; each
/// then closes the popup.
/// </summary>
public class PopBigCommon : PopupBase
{
    /// <summary>The template name.</summary>
    public const string TEMPLATE = "pop_bigCommon";

    public ScrollRect? scrollview;
    public Text? tf_msg;
    public Text? tf_title;
    public Button? btn_submit;
    public Text? tf_submit;
    public Button? btn2_submit;
    public Text? tf2_submit;
    public Button? btn2_buy;
    public Text? tf2_buy;

    public Action? callbackBtn_1;
    public Action? callbackBtn_2;

    private Action? _clickFirst;
    private Action? _clickSecond;

    /// <summary>One button labelled <paramref name="oneBtnTxt"/>, no callbacks.</summary>
    public void Init(string title, string msg, string oneBtnTxt) => Init(title, msg, oneBtnTxt, "", null, null);

    /// <summary>
    /// Sets title and message; with an empty <paramref name="twoBtnTxt"/> only the single button shows, otherwise
    /// only the pair; keeps the callbacks and scrolls the message back to the top.
    /// </summary>
    public void Init(string title, string msg, string oneBtnTxt, string twoBtnTxt, Action? callback1, Action? callback2)
    {
        if (tf_title is null)
        {
            FindParts();
        }
        SetText(tf_title, LocalizingManager.GetStr(title));
        SetText(tf_msg, LocalizingManager.GetStr(msg));
        var pair = !string.IsNullOrEmpty(twoBtnTxt);
        btn_submit?.Node.SetActive(!pair);
        btn2_submit?.Node.SetActive(pair);
        btn2_buy?.Node.SetActive(pair);
        if (pair)
        {
            SetText(tf2_submit, LocalizingManager.GetStr(oneBtnTxt));
            SetText(tf2_buy, LocalizingManager.GetStr(twoBtnTxt));
        }
        else
        {
            SetText(tf_submit, LocalizingManager.GetStr(oneBtnTxt));
        }
        callbackBtn_1 = callback1;
        callbackBtn_2 = callback2;
        if (scrollview is not null)
        {
            scrollview.NormalizedPosition = new Vector2(0f, 1f);
        }
    }

    protected override void OnWake()
    {
        if (tf_title is null)
        {
            FindParts();
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        _clickFirst ??= ClickFirst;
        _clickSecond ??= ClickSecond;
        btn_submit?.OnClick.AddListener(_clickFirst);
        btn2_submit?.OnClick.AddListener(_clickFirst);
        btn2_buy?.OnClick.AddListener(_clickSecond);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_submit?.OnClick.RemoveListener(_clickFirst!);
        btn2_submit?.OnClick.RemoveListener(_clickFirst!);
        btn2_buy?.OnClick.RemoveListener(_clickSecond!);
    }

    private void FindParts()
    {
        scrollview = Node.Find("scrollview")?.GetComponent<ScrollRect>();
        tf_msg = Node.Find("scrollview/Viewport/Content/tf_msg")?.GetComponent<Text>();
        tf_title = Node.Find("title/tf_title")?.GetComponent<Text>();
        btn_submit = Node.Find("btn_submit")?.GetComponent<Button>();
        tf_submit = Node.Find("btn_submit/tf")?.GetComponent<Text>();
        btn2_submit = Node.Find("btn2_submit")?.GetComponent<Button>();
        tf2_submit = Node.Find("btn2_submit/tf")?.GetComponent<Text>();
        btn2_buy = Node.Find("btn2_buy")?.GetComponent<Button>();
        tf2_buy = Node.Find("btn2_buy/tf")?.GetComponent<Text>();
    }

    private void ClickFirst()
    {
        callbackBtn_1?.Invoke();
        Close();
    }

    private void ClickSecond()
    {
        callbackBtn_2?.Invoke();
        Close();
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}

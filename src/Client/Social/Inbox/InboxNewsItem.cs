/*
 * Binds one notice to a row of the news list. UIInboxNews calls InitData whenever its list asks
 * for a row, so one instance may show different notices over time, and a click reports the key
 * bound last to MessageManager.
 */
namespace Cardlume.Social;

/// <summary>One notice of the news page: its text and time left, the check button while unread and the re-read button with the check mark once read.</summary>
public sealed class InboxNewsItem : Component
{
    public Button? btn_check;
    public Button? btn_read;
    public Node? check;
    public Text? tf_desc;
    public Text? tf_time;
    public string m_key = "";
    public P_Message? m_data;

    private Action? _read;

    public void InitData(string key, P_Message data)
    {
        m_key = key;
        m_data = data;
        // The text uses the largest whole unit, so 90000 seconds reads as 1 day. A negative time
        // gives null and the label is not written.
        if (InboxTimeText.Of(data.leftSec) is { } left && tf_time is not null)
        {
            tf_time.Content = left;
        }
        if (tf_desc is not null)
        {
            tf_desc.Content = data.text ?? "";
        }
        // Both buttons and the mark are set on every bind, in either direction, because a reused
        // row may still show the previous notice's state.
        btn_check?.Node.SetActive(!data.read);
        btn_read?.Node.SetActive(data.read);
        check?.SetActive(data.read);
    }

    public void OnClickRead()
    {
        // The row does not change its own look here; it is redrawn when the page reloads on a
        // store event and binds it again.
        MessageManager.GetInstance().NoticeMessage(m_key);
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    protected override void OnWake()
    {
        btn_check = Node.Find("body/btn_m_green")?.GetComponent<Button>();
        btn_read = Node.Find("body/btn_reread")?.GetComponent<Button>();
        check = Node.Find("body/check");
        tf_desc = Node.Find("body/text")?.GetComponent<Text>();
        tf_time = Node.Find("body/time/text")?.GetComponent<Text>();
        LocalizedLabel.Set(btn_check?.Node.Find("text")?.GetComponent<Text>(), "r_scene_inbox_check");
    }

    protected override void OnShow()
    {
        // One delegate serves both buttons, so opening a notice for the first time and re-reading
        // it take the same path.
        _read ??= OnClickRead;
        btn_check?.OnClick.AddListener(_read);
        btn_read?.OnClick.AddListener(_read);
    }

    protected override void OnHide()
    {
        btn_check?.OnClick.RemoveListener(_read!);
        btn_read?.OnClick.RemoveListener(_read!);
    }
}

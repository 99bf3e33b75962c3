namespace Cardlume.Social;

/// <summary>
/// The relation buttons of a friend row, by the list the row belongs to and the entry's relation: accept and
/// refuse for a received request, cancel for a sent one, the daily gift (or the done mark once sent) for a friend,
/// and add or turn down for a recommendation (the done mark once asked). A press sends the friend action; the row
/// redraws from the cache when its reply is merged, and a row just pressed replays its glow.
/// </summary>
public sealed class FriendActionInfo : Component
{
    public Button? btn_remove;
    public Button? btn_add;
    public Button? btn_gift;
    public Text? tf_blue;
    public Text? tf_green;
    public Node? requested;
    public Node? check;
    public FriendInfoData? m_data;
    public UIFriendListBase.TYPE_STATUS m_status;
    public bool is_request;
    public Node? fx;

    private Action? _onLeft;
    private Action? _onRight;
    private Action? _onGift;

    /// <summary>The actions of the blue (left) and green or gift (right) buttons for an entry's relation.</summary>
    public static (string Left, string Right) Actions(string? status) => status switch
    {
        nameof(UIFriendListBase.TYPE_STATUS.FRIEND) => ("", "SENDGIFT"),
        nameof(UIFriendListBase.TYPE_STATUS.SENTREQ) => ("CANCEL", ""),
        nameof(UIFriendListBase.TYPE_STATUS.RCVDREQ) => ("REFUSE", "ACCEPT"),
        nameof(UIFriendListBase.TYPE_STATUS.RECOMMEND) => ("DELETE", "REQUEST"),
        _ => ("", ""),
    };

    public void Display()
    {
        btn_remove?.Node.SetActive(false);
        btn_add?.Node.SetActive(false);
        check?.SetActive(false);
        btn_gift?.Node.SetActive(false);
        requested?.SetActive(false);
        fx?.SetActive(false);
        var info = m_data?.info;
        if (info is null)
        {
            return;
        }
        switch (m_status, info.status)
        {
            case (UIFriendListBase.TYPE_STATUS.FRIEND, nameof(UIFriendListBase.TYPE_STATUS.RCVDREQ)):
                Labels();
                btn_remove?.Node.SetActive(true);
                btn_add?.Node.SetActive(true);
                break;
            case (UIFriendListBase.TYPE_STATUS.FRIEND, nameof(UIFriendListBase.TYPE_STATUS.SENTREQ)):
                LocalizedLabel.Set(tf_blue, "r_scene_friend_remove");
                requested?.SetActive(true);
                btn_remove?.Node.SetActive(true);
                break;
            case (UIFriendListBase.TYPE_STATUS.FRIEND, nameof(UIFriendListBase.TYPE_STATUS.FRIEND)) when info.msgLeftSec <= 0:
                btn_gift?.Node.SetActive(true);
                break;
            case (UIFriendListBase.TYPE_STATUS.FRIEND, nameof(UIFriendListBase.TYPE_STATUS.FRIEND)):
                Glow();
                break;
            case (UIFriendListBase.TYPE_STATUS.RECOMMEND, nameof(UIFriendListBase.TYPE_STATUS.SENTREQ)):
                Labels();
                Glow();
                break;
            case (UIFriendListBase.TYPE_STATUS.RECOMMEND, nameof(UIFriendListBase.TYPE_STATUS.RECOMMEND)):
                Labels();
                btn_add?.Node.SetActive(true);
                break;
            case (UIFriendListBase.TYPE_STATUS.RECOMMEND, _):
                Labels();
                break;
        }
    }

    public void OnClickLeft()
    {
        if (Target(out var left, out _, out var pid) && left.Length > 0)
        {
            FriendManager.GetInstance().FriendAction(left, pid);
        }
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    public void OnClickRight()
    {
        is_request = true;
        if (Target(out _, out var right, out var pid) && right.Length > 0)
        {
            FriendManager.GetInstance().FriendAction(right, pid);
        }
        SoundManager.GetInstance().PlaySFXBundle("EffectLobbyButtonAdd", 1f, false, null);
    }

    public void OnClickGift()
    {
        is_request = true;
        if (Target(out _, out var right, out var pid) && right.Length > 0)
        {
            FriendManager.GetInstance().FriendAction(right, pid);
        }
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    protected override void OnWake()
    {
        btn_remove = Node.Find("btn_remove")?.GetComponent<Button>();
        btn_add = Node.Find("btn_add")?.GetComponent<Button>();
        btn_gift = Node.Find("btn_gift")?.GetComponent<Button>();
        tf_blue = btn_remove?.Node.Find("text")?.GetComponent<Text>();
        tf_green = btn_add?.Node.Find("text")?.GetComponent<Text>();
        requested = Node.Find("btn_request");
        check = Node.Find("check");
        fx = check?.Find("Fx_friend_add_glow_01");
        fx?.SetActive(false);
    }

    protected override void OnShow()
    {
        is_request = false;
        _onLeft ??= OnClickLeft;
        _onRight ??= OnClickRight;
        _onGift ??= OnClickGift;
        btn_remove?.OnClick.AddListener(_onLeft);
        btn_add?.OnClick.AddListener(_onRight);
        btn_gift?.OnClick.AddListener(_onGift);
    }

    protected override void OnHide()
    {
        btn_remove?.OnClick.RemoveListener(_onLeft!);
        btn_add?.OnClick.RemoveListener(_onRight!);
        btn_gift?.OnClick.RemoveListener(_onGift!);
        fx?.SetActive(false);
    }

    private void Labels()
    {
        LocalizedLabel.Set(tf_blue, "r_scene_friend_remove");
        if (tf_green is not null)
        {
            tf_green.Content = "+" + LocalizingManager.GetStr("r_scene_friend_add");
        }
    }

    // The done mark; a row just pressed first restarts its glow.
    private void Glow()
    {
        if (is_request)
        {
            fx?.SetActive(false);
            fx?.SetActive(true);
            is_request = false;
        }
        check?.SetActive(true);
    }

    private bool Target(out string left, out string right, out string pid)
    {
        (left, right) = Actions(m_data?.info?.status);
        pid = m_data?.pid ?? "";
        return pid.Length > 0;
    }
}

/*
 * Shows the player's referral code and the inviter's reward, and passes an invitation on. OnWake
 * finds the nodes and sets the fixed labels; each OnShow adds the button listeners and calls Draw,
 * which takes the reward from FriendManager's last friend-info reply and the code from the sign-in
 * data. The text message and share buttons send the same InvitationMessage, while the copy button
 * takes the code alone. OnClickTooltip opens the tooltip and OnFrame closes it.
 */
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Social;

/// <summary>
/// The invitation popup: the player's referral code and the inviter's reward, an invitation text with the code to
/// pass on by text message or the share sheet, a copy button for the code, and a tooltip that a touch elsewhere
/// hides.
/// </summary>
public sealed class PopFriendInvite : PopupBase
{
    public const string TEMPLATE = "pop_friendinvite";

    public Button? btn_close;
    public Button? btn_sms;
    public Button? btn_more;
    public Button? btn_tooltip;
    public Button? btn_copy;
    public Text? tf_title;
    public Text? tf_title_shadow;
    public Text? tf_desc;
    public Text? tf_friend;
    public Text? tf_reward;
    public Text? tf_reward_shadow;
    public Text? tf_referral;
    public Text? tf_code;
    public Text? tf_sms;
    public Text? tf_more;
    public Text? tf_tooltip;
    public Node? tooltip;

    /// <summary>
    /// Each delegate is made at the first show and kept, and OnHide removes the one OnShow added,
    /// so reopening the popup does not stack listeners.
    /// </summary>
    private Action? _close;
    private Action? _sms;
    private Action? _more;
    private Action? _tip;
    private Action? _copy;

    /// <summary>The invitation text: the message with the code and the web address, its "&lt;br&gt;" as line feeds.</summary>
    public static string InvitationMessage() =>
        LocalizingManager.GetStr("r_pop_friendinvite_message", ReferralCode(), LocalizingManager.GetStr("r_web_url"))
            .Replace("<br>", "\n", StringComparison.Ordinal);

    /// <summary>
    /// Read anew at each call, so the label, the message and the clipboard share one source; empty
    /// when there is no code.
    /// </summary>
    public static string ReferralCode() => WebServerData.GetInstance().authData.linkedId ?? "";

    /// <summary>
    /// The second colon-separated part of Maker is the reward: "a:5000" gives 5000, which GetComma
    /// formats, and "a:x" shows x. A missing reward or a text without a colon yields a single part,
    /// and the method returns before it writes any label.
    /// </summary>
    public void Draw()
    {
        var parts = (FriendManager.GetInstance().inviteReward?.Maker ?? "").Split(':');
        if (parts.Length <= 1)
        {
            return;
        }
        // The invariant culture keeps parsing independent of the device's language. Group
        // separators are not accepted, so "5,000" fails to parse and is shown unchanged.
        var reward = long.TryParse(parts[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var amount)
            ? StringUtil.GetComma(amount)
            : parts[1];
        if (tf_reward is not null)
        {
            tf_reward.Content = reward;
        }
        if (tf_reward_shadow is not null)
        {
            tf_reward_shadow.Content = reward;
        }
        if (tf_code is not null)
        {
            tf_code.Content = ReferralCode();
        }
    }

    public void OnClickSms()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        SocialShare.OpenSms(InvitationMessage());
    }

    public void OnClickMore()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        var title = LocalizingManager.GetStr("r_share_title");
        SocialShare.Share(title, title, InvitationMessage());
    }

    public void OnClickTooltip()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.InfoBtn);
        if (tooltip is { ActiveSelf: false })
        {
            tooltip.SetActive(true);
        }
    }

    public void OnClickCopy()
    {
        PopToast.Create(LocalizingManager.GetStr("r_scene_friend_referral_copy"));
        Device.Clipboard.Text = ReferralCode();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    protected override void OnWake()
    {
        base.OnWake();
        btn_close = Node.Find("bg/close")?.GetComponent<Button>();
        btn_sms = Node.Find("Button/btn_sms")?.GetComponent<Button>();
        btn_more = Node.Find("Button/btn_more")?.GetComponent<Button>();
        btn_tooltip = Node.Find("info")?.GetComponent<Button>();
        btn_copy = Node.Find("content/03/bg/icon")?.GetComponent<Button>();
        tf_title = Text("title/text");
        // The shadow is a separate text node behind its own path, so it must get the same text as
        // its label, here and in Draw.
        tf_title_shadow = Text("title/text (1)");
        tf_desc = Text("content/01");
        tf_friend = Text("content/02/friend");
        tf_reward = Text("content/02/num");
        tf_reward_shadow = Text("content/02/num (1)");
        tf_referral = Text("content/03/text");
        tf_code = Text("content/03/bg/code");
        tf_sms = btn_sms?.Node.Find("text")?.GetComponent<Text>();
        tf_more = btn_more?.Node.Find("text")?.GetComponent<Text>();
        tf_tooltip = Text("tooltip/txt");
        tooltip = Node.Find("tooltip");
        tooltip?.SetActive(false);
        LocalizedLabel.Set(tf_title, "r_pop_friendinvite_title");
        LocalizedLabel.Set(tf_title_shadow, "r_pop_friendinvite_title");
        LocalizedLabel.Set(tf_desc, "r_pop_friendinvite_desc");
        if (tf_friend is not null)
        {
            // Set directly rather than through LocalizedLabel because the translated word needs
            // "+1" in front.
            tf_friend.Content = "+1" + LocalizingManager.GetStr("r_pop_friendinvite_friend");
        }
        LocalizedLabel.Set(tf_referral, "r_pop_friendinvite_referralcode");
        LocalizedLabel.Set(tf_sms, "r_pop_friendinvite_sms");
        LocalizedLabel.Set(tf_more, "r_pop_friendinvite_more");
        LocalizedLabel.Set(tf_tooltip, "r_pop_friendinvite_tooltip");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _close ??= Close;
        _sms ??= OnClickSms;
        _more ??= OnClickMore;
        _tip ??= OnClickTooltip;
        _copy ??= OnClickCopy;
        btn_close?.OnClick.AddListener(_close);
        btn_sms?.OnClick.AddListener(_sms);
        btn_more?.OnClick.AddListener(_more);
        btn_tooltip?.OnClick.AddListener(_tip);
        btn_copy?.OnClick.AddListener(_copy);
        // Draws what is cached at this moment; the popup does not listen to
        // FriendManager.OnChange, so a reply that arrives while it is open shows at the next
        // opening.
        Draw();
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_close!);
        btn_sms?.OnClick.RemoveListener(_sms!);
        btn_more?.OnClick.RemoveListener(_more!);
        btn_tooltip?.OnClick.RemoveListener(_tip!);
        btn_copy?.OnClick.RemoveListener(_copy!);
    }

    protected override void OnFrame()
    {
        // Reacts to the frame in which a press begins, not to a held pointer, and does not check
        // what was hit, so a press on the tooltip itself also counts. A press outside the UI
        // leaves it open.
        if (tooltip is { ActiveSelf: true } && EventSystem.PointerWentDown && EventSystem.IsPointerOverUI)
        {
            tooltip.SetActive(false);
        }
    }

    /// <summary>
    /// Shares its name with the Text type: a call with a path means this method, a type argument
    /// means the component. Null when the node or its component is absent.
    /// </summary>
    private Text? Text(string path) => Node.Find(path)?.GetComponent<Text>();
}

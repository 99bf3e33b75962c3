using System.Globalization;
using System.Numerics;
using Cardlume.Lobby;
using Cardlume.Social;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The older mail row of the bag's mail page, in two looks: a message (title, reward icon and amount, remaining time,
/// a receive button, the Velmora lottery-ticket mark) and the advertisement row (the video offer with the time to the
/// next local midnight). Its page binds it like the message rows, through <see cref="UiInboxMail.OnInitializeItem_Mail"/>.
/// Receiving a notice marks it read at the server; receiving any other mail collects it, after which the row shows
/// its check mark in place of the receive button.
/// </summary>
public sealed class MailItem : Component
{
    public const string LotteryTicketVelmora = "LOTTERYTICKET_VELMORA";
    public const float NoticeTitleWidth = 550f;
    public const float MessageTitleWidth = 400f;

    public string _key = "";
    public P_Message? _data;
    public bool IsAdMail;
    public UiInboxMail? uiInboxMail;
    public Node? body_Message;
    public Node? body_Ad;
    public Image? sprIcon;
    public Image? sprRewardIcon_Msg;
    public Text? lbTitle_Msg;
    public Text? lbRemainTime_Msg;
    public Text? lbRewardAmount_Msg;
    public Node? lotteryticket_velmora;
    public Button? btnAccept_Msg;
    public Text? lbBtnAccept_Msg;
    public Image? sprAlert;

    /// <summary>"message/check": the collected mark, shown in place of the receive button.</summary>
    public Node? objCollected;
    public Button? btnShowAd;
    public Text? lbTitle_Ad;
    public Text? lbRemainTime_Ad;
    public Text? lbText_Ad;
    public bool isLotteryVelmora;

    private Action? _accept;
    private Action? _showAd;

    /// <summary>The amount shown for a reward text; null when the reward shows no icon (none, or the lottery ticket).</summary>
    public static string? RewardAmount(string? reward)
    {
        var entries = string.IsNullOrEmpty(reward) ? [] : reward.Split(',');
        if (entries.Length > 1)
        {
            return LocalizingManager.GetStr("post_cnt_txt", entries.Length);
        }
        if (entries.Length == 0 || entries[0].Split(':') is not [var type, var value])
        {
            return null;
        }
        long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount);
        return type switch
        {
            "CHIP" or "COIN" => StringUtil.ParseMoney(amount),
            "RUBY" or "PAIDRUBY" => amount.ToString(CultureInfo.InvariantCulture),
            "GIRLCHAR" => LocalizingManager.GetStr("mail_girl"),
            "AVATAR" => LocalizingManager.GetStr("mail_avatar"),
            _ => "",
        };
    }

    /// <summary>The remaining time in its largest unit, "({0} 남음)"; empty for a negative or zero time.</summary>
    public static string RemainText(long leftSec) => myCardItem.getTime(leftSec) is { Length: > 0 } unit ? "(" + unit + " 남음)" : "";

    public void Init(string key, P_Message data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _key = key ?? "";
        _data = data;
        IsAdMail = false;
        Display();
    }

    public void InitAd()
    {
        _key = "";
        _data = null;
        IsAdMail = true;
        Display();
    }

    public void Display()
    {
        lotteryticket_velmora?.SetActive(false);
        sprIcon?.Node.SetActive(true);
        body_Ad?.SetActive(IsAdMail);
        body_Message?.SetActive(!IsAdMail);
        if (IsAdMail)
        {
            DisplayAd();
        }
        else if (_data is { } data)
        {
            DisplayMessage(data);
        }
    }

    /// <summary>
    /// The receive button: a notice is marked read at once; any other mail is collected (a lottery-ticket mail keeps
    /// the shown goods first, so that the ticket's winnings count up from them).
    /// </summary>
    public void OnClickAccept()
    {
        if (_key.Length == 0 || _data is null)
        {
            return;
        }
        if (isLotteryVelmora)
        {
            WebServerData.GetInstance().playerData.BackUpGoods();
        }
        if (_data.type == UiInboxMail.TYPE_NOTICE)
        {
            _data.read = true;
            sprAlert?.Node.SetActive(false);
            MessageManager.GetInstance().NoticeMessage(_key);
            return;
        }
        MessageManager.GetInstance().AcceptMessage(_key);
    }

    public void OnClickShowAd()
    {
        if (IsAdMail)
        {
            uiInboxMail?.ShowAd();
        }
    }

    protected override void OnWake()
    {
        uiInboxMail = Node.Parent?.Parent?.Parent?.Parent?.GetComponent<UiInboxMail>();
        body_Message = Node.Find("message");
        body_Ad = Node.Find("ad");
        sprIcon = Node.Find("giftIcon")?.GetComponent<Image>();
        sprRewardIcon_Msg = Node.Find("message/rewardIcon")?.GetComponent<Image>();
        lbTitle_Msg = Node.Find("message/title")?.GetComponent<Text>();
        lbRemainTime_Msg = Node.Find("message/days")?.GetComponent<Text>();
        lbRewardAmount_Msg = Node.Find("message/amount")?.GetComponent<Text>();
        lotteryticket_velmora = Node.Find("message/lotteryticket_velmora");
        btnAccept_Msg = Node.Find("message/btnRcv")?.GetComponent<Button>();
        lbBtnAccept_Msg = Node.Find("message/btnRcv/Label")?.GetComponent<Text>();
        sprAlert = Node.Find("message/btnRcv/alert")?.GetComponent<Image>();
        objCollected = Node.Find("message/check");
        btnShowAd = Node.Find("ad/btnShowAd")?.GetComponent<Button>();
        lbTitle_Ad = Node.Find("ad/title")?.GetComponent<Text>();
        lbRemainTime_Ad = Node.Find("ad/days")?.GetComponent<Text>();
        lbText_Ad = Node.Find("ad/text")?.GetComponent<Text>();
        _accept ??= OnClickAccept;
        _showAd ??= OnClickShowAd;
        btnAccept_Msg?.OnClick.AddListener(_accept);
        btnShowAd?.OnClick.AddListener(_showAd);
        sprAlert?.Node.SetActive(false);
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _accept = null;
        _showAd = null;
    }

    private void DisplayAd()
    {
        lbTitle_Ad?.Content = string.Format(CultureInfo.InvariantCulture, "동영상 광고보기 {0}/{1}", 0, 0);
        lbText_Ad?.Content = "동영상 시청시 게임머니를 100% 드립니다.";
        var now = DateTime.Now;
        var untilMidnight = now.Date.AddDays(1) - now;
        lbRemainTime_Ad?.Content = string.Format(CultureInfo.InvariantCulture, "({0} 남음)", StringUtil.GetTimeShortString(untilMidnight.Ticks));
    }

    private void DisplayMessage(P_Message data)
    {
        lbTitle_Msg?.Content = "";
        lbRemainTime_Msg?.Content = "";
        lbRewardAmount_Msg?.Content = "";
        if (sprRewardIcon_Msg is not null)
        {
            sprRewardIcon_Msg.Enabled = false;
        }
        isLotteryVelmora = false;
        var notice = data.type == UiInboxMail.TYPE_NOTICE;
        if (lbTitle_Msg is not null)
        {
            var rect = lbTitle_Msg.Node.Rect;
            rect.SizeDelta = new Vector2(notice ? NoticeTitleWidth : MessageTitleWidth, rect.SizeDelta.Y);
            lbTitle_Msg.Content = data.text ?? "";
        }
        LocalizedLabel.Set(lbBtnAccept_Msg, notice ? "details" : "receive");

        if (data.reward == LotteryTicketVelmora)
        {
            lotteryticket_velmora?.SetActive(true);
            isLotteryVelmora = true;
        }
        else if (RewardAmount(data.reward) is { } amount)
        {
            if (sprRewardIcon_Msg is not null)
            {
                sprRewardIcon_Msg.Enabled = true;
            }
            lbRewardAmount_Msg?.Content = amount;
        }
        if (data.leftSec >= 0)
        {
            lbRemainTime_Msg?.Content = RemainText(data.leftSec);
        }
        if (sprIcon is not null)
        {
            sprIcon.Enabled = data.sender is { } sender && (sender.Contains("EVT_ATTENDANCE", StringComparison.Ordinal) || sender.Contains("EVT_PIGGYBANK", StringComparison.Ordinal));
        }
        sprAlert?.Node.SetActive(notice && !data.read);
        var collected = !notice && MessageManager.GetInstance().list_delete_key.Contains(_key);
        btnAccept_Msg?.Node.SetActive(!collected);
        objCollected?.SetActive(collected);
    }
}

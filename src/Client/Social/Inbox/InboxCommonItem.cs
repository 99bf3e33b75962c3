using Cardlume.Lobby;

namespace Cardlume.Social;

/// <summary>
/// One message row of a gifts or purchase group: sender and text, reward, time left, and the collect button, which
/// becomes the check mark once the message was collected; in the lobby a row that newly shows its check mark flies its
/// coin and voucher rewards to the top bar and restarts the top bar's count-up.
/// </summary>
public sealed class InboxCommonItem : Component
{
    public string _key = "";
    public P_Message? _data;
    public UIInboxBase.E_STATE inbox_state;
    public InboxSenderInfo? sender_info;
    public InboxRewardInfo? reward_info;
    public Button? btn_collect;
    public Text? tf_collect;
    public Node? check;
    public Text? tf_time;
    public Node? bg_middle;
    public Node? bg_end;

    private Action? _collect;

    public void Init(string key, P_Message? data, int state, bool isLastItem)
    {
        _key = key ?? "";
        _data = data;
        inbox_state = (UIInboxBase.E_STATE)state;
        bg_middle?.SetActive(!isLastItem);
        bg_end?.SetActive(isLastItem);
        Display();
    }

    public void InitAd()
    {
        _key = "";
        _data = null;
        Display();
    }

    public void Display()
    {
        if (_data is not { } data)
        {
            return;
        }
        if (!string.IsNullOrEmpty(data.reward))
        {
            reward_info?.InitData(data.reward);
        }
        if (InboxTimeText.Of(data.leftSec) is { } left && tf_time is not null)
        {
            tf_time.Content = left;
        }
        sender_info?.InitData(data);
        if (MessageManager.GetInstance().list_delete_key.Contains(_key))
        {
            btn_collect?.Node.SetActive(false);
            if (check is { ActiveSelf: false } && GameSceneManager.sceneName == SceneLobby.SceneName)
            {
                FxReword();
            }
            check?.SetActive(true);
        }
        else
        {
            btn_collect?.Node.SetActive(true);
            check?.SetActive(false);
        }
    }

    public void OnClickCollect()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        if (_key.Length > 0)
        {
            MessageManager.GetInstance().AcceptMessage(_key);
        }
    }

    /// <summary>Flies each coin and voucher reward to the top bar and restarts its count-up a second later.</summary>
    public void FxReword()
    {
        var position = (reward_info?.Node ?? Node).Position;
        foreach (var entry in (_data?.reward ?? "").Split(','))
        {
            var type = entry.Split(':')[0].ToUpperInvariant();
            FxRewardAttractor.RewardType? kind = type switch
            {
                "COIN" => FxRewardAttractor.RewardType.COIN,
                "VOUCHER" or "VOUCHER_F" => FxRewardAttractor.RewardType.VOUCHER,
                _ => null,
            };
            if (kind is { } fly)
            {
                FxRewardAttractedFactory.GetInstance()?.CreateFx(position.X, position.Y, fly);
            }
        }
        GoodsCountManager.GetInstance()?.StartAnimateCount(1.0f, null);
    }

    protected override void OnWake()
    {
        sender_info = Node.Find("InboxSenderInfo")?.GetComponent<InboxSenderInfo>();
        reward_info = Node.Find("InboxRewardInfo")?.GetComponent<InboxRewardInfo>();
        btn_collect = Node.Find("mark/btn_collect")?.GetComponent<Button>();
        tf_collect = btn_collect?.Node.Find("text")?.GetComponent<Text>();
        check = Node.Find("mark/check");
        tf_time = btn_collect?.Node.Find("time/time/text")?.GetComponent<Text>();
        bg_middle = Node.Find("bg_middle");
        bg_end = Node.Find("bg_end");
        LocalizedLabel.Set(tf_collect, "r_scene_inbox_collect");
    }

    protected override void OnShow()
    {
        _collect ??= OnClickCollect;
        btn_collect?.OnClick.AddListener(_collect);
    }

    protected override void OnHide() => btn_collect?.OnClick.RemoveListener(_collect!);
}

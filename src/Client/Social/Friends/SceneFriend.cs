using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Social;

/// <summary>
/// The friends screen, a lobby sub-screen: two tabs (my friends, recommended friends) whose lists draw from the
/// friend cache, the register and invite buttons that open the referral popups, and the received-request mark on
/// the my-friends tab. Another screen may choose the tab for the next showing (<see cref="QuickSelect"/>); back
/// returns to the quest screen when the player came from there, else to the lobby.
/// </summary>
public sealed class SceneFriend : Component
{
    public const string SceneName = "SceneFriend";
    public const string QuestScene = "SceneQuest";

    public int quick_index = -1;
    public int tab_index;
    public UIToggleHandlerEx? toggle_handler;
    public Button? btn_close;
    public Button? btn_register;
    public Button? btn_invite;
    public Text? tf_title;
    public Text? tf_title_shadow;
    public Node? alert_friends;

    private Action? _onBack;
    private Action? _onRegister;
    private Action? _onInvite;
    private Action<int>? _onAlert;
    private Action<int>? _onTab;
    private Action? _applyTab;

    /// <summary>Chooses the tab of the next showing, for a screen that has just switched here.</summary>
    public void QuickSelect(int index)
    {
        toggle_handler ??= Node.Find("tab")?.GetComponent<UIToggleHandlerEx>();
        if (toggle_handler is not null)
        {
            toggle_handler.Index = -1;
        }
        quick_index = index;
    }

    public void InitIndex(int index)
    {
        if (toggle_handler is not null)
        {
            toggle_handler.Index = index;
        }
    }

    /// <summary>Takes the chosen tab (-1: the first) as the tab to show, without touching the tab group.</summary>
    public void InitData()
    {
        tab_index = quick_index < 0 ? 0 : quick_index;
        quick_index = 0;
    }

    /// <summary>Back to the quest screen when the player came from it, else to the lobby.</summary>
    public void OnBack()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupCloseBtn);
        SceneTransition.GetInstance().Run(static () =>
            GameSceneManager.GetInstance()?.Go(GameSceneManager.GetPrevScene() == QuestScene ? QuestScene : SceneLobby.SceneName));
    }

    protected override void OnWake()
    {
        toggle_handler ??= Node.Find("tab")?.GetComponent<UIToggleHandlerEx>();
        btn_close = Node.Find("title/close")?.GetComponent<Button>();
        btn_register = Node.Find("contents/L/btn_register")?.GetComponent<Button>();
        btn_invite = Node.Find("contents/L/btn_invite")?.GetComponent<Button>();
        tf_title = Node.Find("title/title")?.GetComponent<Text>();
        tf_title_shadow = Node.Find("title/title_shadow")?.GetComponent<Text>();
        alert_friends = Node.Find("tab/myfriend/alert");
        alert_friends?.SetActive(false);
        Node.Find("contents/R/UIFriendListFriend")?.SetActive(false);
        Node.Find("contents/R/UIFriendListRecommend")?.SetActive(false);
        LocalizedLabel.Set(tf_title, "r_scene_friend_title");
        LocalizedLabel.Set(tf_title_shadow, "r_scene_friend_title");
        LocalizedLabel.Set(btn_register?.Node.Find("text")?.GetComponent<Text>(), "r_scene_friend_register");
        LocalizedLabel.Set(btn_invite?.Node.Find("text")?.GetComponent<Text>(), "r_scene_friend_invite");
        foreach (var (tab, key) in new[] { ("myfriend", "r_scene_friend_my_friend"), ("recommended", "r_scene_friend_recommended") })
        {
            LocalizedLabel.Set(Node.Find("tab/" + tab + "/on/txt")?.GetComponent<Text>(), key);
            LocalizedLabel.Set(Node.Find("tab/" + tab + "/off/txt")?.GetComponent<Text>(), key);
        }
    }

    protected override void OnShow()
    {
        _onBack ??= OnBack;
        _onRegister ??= OnClickRegister;
        _onInvite ??= OnClickInvite;
        _onAlert ??= OnAlert;
        _onTab ??= OnChangeTab;
        _applyTab ??= ApplyTab;
        btn_close?.OnClick.AddListener(_onBack);
        btn_register?.OnClick.AddListener(_onRegister);
        btn_invite?.OnClick.AddListener(_onInvite);
        BackManager.GetInstance()?.AddEvent(Node, _onBack);
        FriendAlertManager.GetInstance().OnChangeAlertRcvdReq += _onAlert;
        if (toggle_handler is not null)
        {
            toggle_handler.OnChange += _onTab;
        }
        Node.Find("tab/myfriend/on")?.SetActive(false);
        Node.Find("tab/recommended/on")?.SetActive(false);
        OnAlert(FriendManager.GetInstance().alert_count);
        StartRoutine(CommonCallback.SetEndOfFrame(_applyTab));
    }

    protected override void OnHide()
    {
        btn_close?.OnClick.RemoveListener(_onBack!);
        btn_register?.OnClick.RemoveListener(_onRegister!);
        btn_invite?.OnClick.RemoveListener(_onInvite!);
        BackManager.GetInstance()?.RemoveEvent(Node);
        FriendAlertManager.GetInstance().OnChangeAlertRcvdReq -= _onAlert;
        if (toggle_handler is not null)
        {
            toggle_handler.OnChange -= _onTab;
        }
    }

    private void ApplyTab()
    {
        InitData();
        InitIndex(tab_index);
    }

    private void OnChangeTab(int index)
    {
        if (index == tab_index)
        {
            return;
        }
        tab_index = index;
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    private void OnAlert(int count) => alert_friends?.SetActive(count > 0);

    private void OnClickRegister()
    {
        PopupManager.GetInstance()?.Open<PopFriendRegister>();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    private void OnClickInvite()
    {
        PopupManager.GetInstance()?.Open<PopFriendInvite>();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }
}

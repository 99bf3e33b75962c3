using Cardlume.Lobby;
using Cardlume.Social;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The card lobby's friend screen, a lobby sub-screen: four pages under a tab row (friends, requests received,
/// requests sent, finding players with the nickname search). Each showing asks for every relation, so the pages
/// draw what the server holds; back returns to the screen the player came from, else to the card lobby.
/// </summary>
public sealed class SceneCardFriend : Component
{
    public const string SceneName = "SceneCardFriend";
    public const string CardLobby = "SceneCardLobby";

    private static readonly string[] Tabs = ["friends", "invited", "invite", "search"];

    public UIToggleHandlerEx? toggle_handler;
    public Button? btn_back;
    public Text? tf_title;

    private Action? _onBack;
    private Action? _selectFirst;

    public void OnClickBack()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupCloseBtn);
        var prev = GameSceneManager.GetPrevScene();
        GameSceneManager.GetInstance()?.Go(prev is { Length: > 0 } && prev != SceneName ? prev : CardLobby);
    }

    protected override void OnWake()
    {
        toggle_handler = Node.Find("tab")?.GetComponent<UIToggleHandlerEx>();
        btn_back = Node.Find("title/btn_back")?.GetComponent<Button>();
        tf_title = Node.Find("title/tf_title")?.GetComponent<Text>();
        if (tf_title is not null)
        {
            tf_title.Content = LocalizingManager.GetStr("r_scene_friend_title");
        }
        foreach (var page in Node.GetComponentsInChildren<UIFriendPage>(true))
        {
            page.Node.SetActive(false);
        }
    }

    protected override void OnShow()
    {
        _onBack ??= OnClickBack;
        _selectFirst ??= SelectFirst;
        btn_back?.OnClick.AddListener(_onBack);
        BackManager.GetInstance()?.AddEvent(Node, _onBack);
        FriendManager.GetInstance().FriendInfo();
        // Each tab's lit face is shown by its tab group only: none is lit before the first selection.
        foreach (var tab in Tabs)
        {
            Node.Find("tab/" + tab + "/on")?.SetActive(false);
        }
        StartRoutine(CommonCallback.SetEndOfFrame(_selectFirst));
    }

    protected override void OnHide()
    {
        btn_back?.OnClick.RemoveListener(_onBack!);
        BackManager.GetInstance()?.RemoveEvent(Node);
    }

    private void SelectFirst()
    {
        if (toggle_handler is not null)
        {
            toggle_handler.Index = 0;
        }
    }
}

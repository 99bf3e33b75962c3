namespace Cardlume.Dating;

/// <summary>
/// The dating list, a lobby sub-screen: its title, its page of characters and the way back to the lobby it was opened
/// from (the card lobby's dating button, or the lobby's main screen); shown again from a dating it keeps that lobby.
/// </summary>
public sealed class SceneDatingList : Component
{
    public const string SceneName = "SceneDatingList";
    public const string LobbyScreen = "SceneLobby";

    public Text? tf_title;
    public Button? btnBack;

    private Action? _onBack;
    private string _backTo = LobbyScreen;

    public void OnClickBack()
    {
        var target = _backTo;
        SceneTransition.GetInstance().Run(() => GameSceneManager.GetInstance()?.Go(target));
    }

    protected override void OnWake()
    {
        tf_title = Node.Find("title/tf_title")?.GetComponent<Text>();
        btnBack = Node.Find("title/btn_back")?.GetComponent<Button>();
    }

    protected override void OnShow()
    {
        _onBack ??= OnClickBack;
        _backTo = LobbyOrigin.Lobby(SceneName, _backTo);
        if (tf_title is not null)
        {
            tf_title.Content = LocalizingManager.GetStr("scene_tile_girlchar");
        }
        btnBack?.OnClick.AddListener(_onBack);
        BackManager.GetInstance()?.AddEvent(Node, _onBack);
    }

    protected override void OnHide()
    {
        BackManager.GetInstance()?.RemoveEvent(Node);
        if (_onBack is not null)
        {
            btnBack?.OnClick.RemoveListener(_onBack);
        }
    }
}

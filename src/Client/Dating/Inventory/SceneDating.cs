namespace Cardlume.Dating;

/// <summary>
/// The dating screen of the chosen character, a lobby sub-screen: its title, the close button and back key that
/// return to the dating list, and the costume tab whose alert shows while a dating of the character waits for
/// its reward. The season costume tab stays hidden.
/// </summary>
public sealed class SceneDating : Component
{
    public const string SceneName = "SceneDating";

    public Text? tf_title;
    public Button? btn_close;
    public Node? alertCostume;
    public Node? toggleSeason;

    private Action? _onBack;
    private Action? _display;

    public void Back() => GameSceneManager.GetInstance()?.Go(SceneDatingList.SceneName);

    public void Display()
    {
        var girl = DatingManager.GetInstance().select;
        alertCostume?.SetActive(girl is not null && WebServerData.GetInstance().girlCharData.dic.ContainsKey(girl.id_girl)
            && SlotDating.HasDatingReward(girl.id_girl));
    }

    protected override void OnWake()
    {
        tf_title = Node.Find("title/tf_title")?.GetComponent<Text>();
        btn_close = Node.Find("btn_close")?.GetComponent<Button>();
        alertCostume = Node.Find("Group/toggle1/alert");
        toggleSeason = Node.Find("Group/toggle2");
    }

    protected override void OnShow()
    {
        _onBack ??= Back;
        _display ??= Display;
        btn_close?.OnClick.AddListener(_onBack);
        BackManager.GetInstance()?.AddEvent(Node, _onBack);
        var data = WebServerData.GetInstance();
        data.datingData.OnChange += _display;
        data.girlCharData.OnChange += _display;
        if (tf_title is not null)
        {
            tf_title.Content = LocalizingManager.GetStr("scene_tile_girlchar");
        }
        toggleSeason?.SetActive(false);
        DatingManager.GetInstance().CreateBeautyData();
        Display();
    }

    protected override void OnHide()
    {
        BackManager.GetInstance()?.RemoveEvent(Node);
        if (_onBack is not null)
        {
            btn_close?.OnClick.RemoveListener(_onBack);
        }
        var data = WebServerData.GetInstance();
        data.datingData.OnChange -= _display;
        data.girlCharData.OnChange -= _display;
    }
}

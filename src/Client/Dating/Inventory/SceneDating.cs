using Cardlume.Platform;

namespace Cardlume.Dating;

/// <summary>
/// The dating screen of the chosen character, a lobby sub-screen: its title, the close button and back key that
/// return to the dating list, and two tabs, the costume inventory and the season costume inventory, each with its
/// alert: the costume tab's while a dating of the character waits for its reward, the season tab's while a newly
/// received season costume of the character is unseen. The season tab shows only for a character with a season
/// costume the player owns or the shop sells.
/// </summary>
public sealed class SceneDating : Component
{
    public const string SceneName = "SceneDating";

    public Text? tf_title;
    public Button? btn_close;
    public Node? alertCostume;
    public Node? alertSeason;
    public Node? toggleSeason;
    public Button? btnCostume;
    public Button? btnSeason;
    public Node? inventory;
    public Node? specialInventory;

    private Action? _onBack;
    private Action? _display;
    private Action? _showCostume;
    private Action? _showSeason;

    public void Back() => GameSceneManager.GetInstance()?.Go(SceneDatingList.SceneName);

    public void Display()
    {
        var girl = DatingManager.GetInstance().select;
        alertCostume?.SetActive(girl is not null && WebServerData.GetInstance().girlCharData.dic.ContainsKey(girl.id_girl)
            && SlotDating.HasDatingReward(girl.id_girl));
        alertSeason?.SetActive(girl is not null && StoredSettingsManager.IsAlertSeasonCostume(girl.id_girl));
    }

    /// <summary>Shows the costume inventory page and hides the season one.</summary>
    public void ShowCostumeTab() => ShowTab(season: false);

    /// <summary>Shows the season costume inventory page and hides the costume one.</summary>
    public void ShowSeasonTab() => ShowTab(season: true);

    protected override void OnWake()
    {
        tf_title = Node.Find("title/tf_title")?.GetComponent<Text>();
        btn_close = Node.Find("btn_close")?.GetComponent<Button>();
        alertCostume = Node.Find("Group/toggle1/alert");
        alertSeason = Node.Find("Group/toggle2/alert");
        toggleSeason = Node.Find("Group/toggle2");
        btnCostume = Node.Find("Group/toggle1")?.GetComponent<Button>();
        btnSeason = toggleSeason?.GetComponent<Button>();
        inventory = Node.Find("UIDatingInventory");
        specialInventory = Node.Find("UIDatingSpecialInventory");
    }

    protected override void OnShow()
    {
        _onBack ??= Back;
        _display ??= Display;
        _showCostume ??= ShowCostumeTab;
        _showSeason ??= ShowSeasonTab;
        btn_close?.OnClick.AddListener(_onBack);
        btnCostume?.OnClick.AddListener(_showCostume);
        btnSeason?.OnClick.AddListener(_showSeason);
        BackManager.GetInstance()?.AddEvent(Node, _onBack);
        var data = WebServerData.GetInstance();
        data.datingData.OnChange += _display;
        data.girlCharData.OnChange += _display;
        Messenger.AddListener(UIDatingSpecialInventory.TabUpdateEvent, _display);
        if (tf_title is not null)
        {
            tf_title.Content = LocalizingManager.GetStr("scene_tile_girlchar");
        }
        DatingManager.GetInstance().CreateBeautyData();
        InitToggle();
        Display();
    }

    /// <summary>Shows the season tab only for a character with a season costume the player owns or the shop sells.</summary>
    public void InitToggle()
    {
        var girl = DatingManager.GetInstance().select;
        var season = girl is not null && UIDatingSpecialInventory.HasSeasonCostumes(girl.id_girl);
        toggleSeason?.SetActive(season);
        if (!season)
        {
            ShowTab(season: false);
        }
    }

    protected override void OnHide()
    {
        BackManager.GetInstance()?.RemoveEvent(Node);
        if (_onBack is not null)
        {
            btn_close?.OnClick.RemoveListener(_onBack);
        }
        if (_showCostume is not null)
        {
            btnCostume?.OnClick.RemoveListener(_showCostume);
        }
        if (_showSeason is not null)
        {
            btnSeason?.OnClick.RemoveListener(_showSeason);
        }
        var data = WebServerData.GetInstance();
        data.datingData.OnChange -= _display;
        data.girlCharData.OnChange -= _display;
        if (_display is not null)
        {
            Messenger.RemoveListener(UIDatingSpecialInventory.TabUpdateEvent, _display);
        }
    }

    private void ShowTab(bool season)
    {
        inventory?.SetActive(!season);
        specialInventory?.SetActive(season);
    }
}

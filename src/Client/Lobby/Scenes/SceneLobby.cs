using System.Collections;
using System.Globalization;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The controller of the casino lobby's main sub-screen "SceneLobby": the selected game tab and its stored
/// choice, the looping ambience, and the entry sequence that runs every time the sub-screen is shown (loading
/// overlay, tutorials, tab, replay return, lobby request, start popups).
/// </summary>
public sealed class SceneLobby : Component
{
    public const string SceneName = "SceneLobby";
    public const string TabsPath = "CC/SideUI/tabs";
    public const string BigWinListPath = "CC/TopUI/SlotmachineBigWinList";
    public const string WelcomeMusic = LobbySubScreens.Music;
    public const string AmbienceFormat = "EffectLobbyAmb_{0}";
    public const int AmbienceCount = 6;

    /// <summary>The game tabs: the position of each toggle in the tab group.</summary>
    public enum TabType
    {
        SLOT = 0,
        BLACKJACK = 1,
        BACCARAT = 2,
    }

    /// <summary>The panels in <see cref="TabType"/> order.</summary>
    public static readonly string[] PanelPaths = ["CC/panelSlot", "CC/panelBlackjack", "CC/panelBaccarat"];

    private static readonly SessionValue<SceneLobby?> s_instanceSession = new();

    private static SceneLobby? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public UIToggleHandlerEx? toggleHandler;

    /// <summary>The selected game tab, a <see cref="TabType"/> value.</summary>
    public int game_tab;

    /// <summary>The number (1 to 6) of the ambience chosen when the sub-screen was last shown.</summary>
    public int lobby_fx_index;

    private Action<int>? _onChangeTab;
    private Action? _onLobbyComplete;

    /// <summary>The lobby controller created last (it stays after the sub-screen is hidden).</summary>
    public static SceneLobby? GetInstance() => instance;

    /// <summary>Frees the welcome music (stops it and unloads it); starts nothing.</summary>
    public static void PlayBGM() => LobbySubScreens.ReleaseMusic();

    /// <summary>Selects a game tab; the tab group's change stores it again.</summary>
    public void SetTab(TabType type) => SetTab((int)type);

    public void SetTab(int type)
    {
        game_tab = type;
        if (toggleHandler is not null)
        {
            toggleHandler.Index = type;
        }
    }

    /// <summary>The tab group's change: the selected tab, stored at once.</summary>
    public void OnChangeTab(int index)
    {
        game_tab = index;
        StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_GAME_TAB, index);
    }

    public void SaveTabData() => StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_GAME_TAB, game_tab);

    public void LoadTabData()
    {
        game_tab = StoredSettingsManager.GetInt(StoredSettingType.BRS_LOBBY_GAME_TAB, 0);
        SetTab(game_tab);
    }

    /// <summary>Starts the ambience (a number drawn from 1 to 6) or stops the one started.</summary>
    public void PlayLobbySound(bool isStop)
    {
        var sound = SoundManager.GetInstance();
        if (isStop)
        {
            sound.StopBundleSFX(AmbienceName(lobby_fx_index));
            return;
        }
        lobby_fx_index = 1 + Math.Min(AmbienceCount - 1, (int)(UtilHooks.RandomValue() * AmbienceCount));
        sound.PlaySFXBundle(AmbienceName(lobby_fx_index), 1f, true, null);
    }

    /// <summary>Re-opens the ranking screen and the profile popup that a replay was started from.</summary>
    public void PreOpenReplay()
    {
        if (LobbyHooks.IsRankingReplay())
        {
            SceneTransition.GetInstance().Run(static () =>
            {
                LobbyHooks.ReopenRankingReplay();
                GameSceneManager.GetInstance()?.Go("SceneRanking");
            });
        }
        if (LobbyHooks.IsProfileReplay())
        {
            LobbyHooks.ReopenProfileReplay();
        }
    }

    /// <summary>The start popups, once the frame has ended and no popup is open (routine).</summary>
    public IEnumerator OnInitPopups()
    {
        yield return CommonCallback.WaitForEndOfFrame;
        while (PopupManager.GetInstance() is { } open && open.GetShowPopupCount() > 0)
        {
            yield return null;
        }
        PopupManager.GetInstance()?.InitStartLobbyPopup();
    }

    /// <summary>The lobby reply after the quest tutorial: the start popups wait for it.</summary>
    public void OnLobbyComplete()
    {
        if (!LobbyHooks.IsTutorialCompleteCallLobby())
        {
            return;
        }
        StartRoutine(OnInitPopups());
        LobbyHooks.ClearTutorialCompleteCallLobby();
    }

    protected override void OnWake()
    {
        instance = this;
        toggleHandler = Node.Find(TabsPath)?.GetComponent<UIToggleHandlerEx>();
        Node.Find(BigWinListPath)?.SetActive(false);
        for (int i = PanelPaths.Length - 1; i >= 0; i--)
        {
            Node.Find(PanelPaths[i])?.SetActive(false);
        }
    }

    protected override void OnShow()
    {
        _onChangeTab ??= OnChangeTab;
        _onLobbyComplete ??= OnLobbyComplete;
        if (toggleHandler is not null)
        {
            toggleHandler.OnChange += _onChangeTab;
        }
        if (WebServerManager.GetInstance() is { } web)
        {
            web.OnLobbyComplete += _onLobbyComplete;
        }
        LogManager.Once("lobby");
        ScenePopupManager.GetInstance()?.DeActieveGameLoading(null);
        GameSceneManager.sceneName = SceneName;
        PlayLobbySound(false);
        StartRoutine(EntrySequence());
    }

    protected override void OnHide()
    {
        if (toggleHandler is not null)
        {
            toggleHandler.OnChange -= _onChangeTab;
        }
        if (WebServerManager.GetInstance() is { } web)
        {
            web.OnLobbyComplete -= _onLobbyComplete;
        }
        PlayLobbySound(true);
    }

    // The sub-screen is shown before its children wake (parents first), so the tab restore waits one routine
    // step: by then the side bar, the panels and their bindings listen, and the first frame is not drawn yet.
    private IEnumerator EntrySequence()
    {
        yield return null;
        LobbyHooks.TutorialLobby(AfterTutorials);
    }

    /// <summary>The lobby's normal entry after a tutorial that ends in the lobby: stored tab, lobby request, start popups.</summary>
    public void ContinueAfterTutorials() => AfterTutorials();

    private void AfterTutorials()
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }
        game_tab = StoredSettingsManager.GetInt(StoredSettingType.BRS_LOBBY_GAME_TAB, 0);
        SetTab(game_tab);
        PreOpenReplay();
        WebServerManager.GetInstance()?.AutoLobbyCall();
        if (!LobbyHooks.IsTutorialCompleteCallLobby())
        {
            StartRoutine(OnInitPopups());
        }
    }

    private static string AmbienceName(int index) => string.Format(CultureInfo.InvariantCulture, AmbienceFormat, index);
}

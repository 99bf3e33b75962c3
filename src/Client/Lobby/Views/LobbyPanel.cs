using Cardlume.Platform;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Lobby;

/// <summary>
/// One game panel of the lobby ("CC/panelSlot", "CC/panelBlackjack", "CC/panelBaccarat"): when shown it starts
/// the panel's lobby music and wires its ranking button; a table's panel that keeps a sub-tab (the Baccarat panel's
/// choice between its two table lists) also restores it. A table's panel takes its game, music and sub-tab rule from
/// the table whose lobby panel has the panel's node name, through <see cref="LobbyTableHooks"/>; in a build without
/// that table it has no game (it lists no channel).
/// </summary>
public sealed class LobbyPanel : Component
{
    public const int SlotGame = (int)GameType.Slot;

    /// <summary>No game set in the scene data: a table's panel, whose game is its table's.</summary>
    public const int TableGame = (int)GameType.GameTypes;

    /// <summary>The panel's game (a <c>GameType</c> value) as the scene data sets it; <see cref="TableGame"/> for a table's panel.</summary>
    public int game_type = TableGame;

    public Button? btn_ranking;

    /// <summary>The panel's sub-tab group at "tabs", or none.</summary>
    public UIToggleHandler? toggle_handler;

    /// <summary>The selected sub-tab; -1 until loaded or first selected.</summary>
    public int game_tab = -1;

    /// <summary>
    /// The panel's game: the one the scene data set, else the game of the table whose lobby panel has this node's
    /// name; <c>GameType.GameTypes</c> (no channels) when the build has no such table.
    /// </summary>
    public GameType Game => game_type != TableGame ? (GameType)game_type : Table?.Game ?? GameType.GameTypes;

    private LobbyTablePanel? Table => game_type == TableGame ? LobbyTableHooks.Panel(Node.Name) : null;

    private Action<int>? _onChangeTab;
    private Action? _onClickRanking;
    private Action? _restoreTab;
    private Action? _initSound;

    public void OnChangeTab(int index)
    {
        if (index == game_tab)
        {
            return;
        }
        if (game_tab != -1)
        {
            SoundManager.GetInstance().PlayButton(ButtonSoundType.NormalBtn);
        }
        game_tab = index;
        StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_BCR_TAB, index);
    }

    /// <summary>The rank sound at once, then the ranking screen preset to this panel's game behind the fade.</summary>
    public void OnClickRanking()
    {
        SoundManager.GetInstance().PlaySFXBundle("EffectLobbyRank", 1f, false, null);
        int gameType = (int)Game;
        SceneTransition.GetInstance().Run(() =>
        {
            LobbyHooks.QuickOpenRanking(gameType, 0, 0);
            GameSceneManager.GetInstance()?.Go("SceneRanking");
        });
    }

    /// <summary>The stored sub-tab, 0 when none is stored.</summary>
    public void LoadData()
    {
        game_tab = 0;
        if (StoredSettingsManager.HasKey(StoredSettingType.BRS_LOBBY_BCR_TAB))
        {
            game_tab = StoredSettingsManager.GetInt(StoredSettingType.BRS_LOBBY_BCR_TAB);
        }
    }

    public void SaveData() => StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_BCR_TAB, game_tab);

    /// <summary>The panel's lobby music from the downloadable content; it replaces the current music.</summary>
    public void InitSound()
    {
        string? music = game_type == SlotGame ? "BgmLobbySlots" : Table?.Music;
        if (music is not null)
        {
            SoundManager.GetInstance().PlayBGMBundle(music, true, null);
        }
    }

    protected override void OnWake()
    {
        btn_ranking = Node.Find("btn_Ranking")?.GetComponent<Button>();
        toggle_handler = Node.Find("tabs")?.GetComponent<UIToggleHandler>();
    }

    protected override void OnShow()
    {
        _onChangeTab ??= OnChangeTab;
        _onClickRanking ??= OnClickRanking;
        _restoreTab ??= RestoreTab;
        _initSound ??= InitSound;
        if (toggle_handler is not null)
        {
            toggle_handler.OnChange += _onChangeTab;
        }
        btn_ranking?.OnClick.AddListener(_onClickRanking);
        if (Table?.RestoresSubTab == true)
        {
            LoadData();
            StartRoutine(CommonCallback.SetEndOfFrame(_restoreTab));
        }
        StartRoutine(CommonCallback.SetEndOfFrame(_initSound));
    }

    protected override void OnHide()
    {
        if (toggle_handler is not null)
        {
            toggle_handler.OnChange -= _onChangeTab;
        }
        btn_ranking?.OnClick.RemoveListener(_onClickRanking!);
    }

    // The change it raises carries the value already held, so it plays no sound and stores nothing.
    private void RestoreTab()
    {
        if (toggle_handler is not null)
        {
            toggle_handler.Index = game_tab;
        }
    }
}

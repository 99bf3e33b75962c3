using Cardlume.Platform;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Lobby;

/// <summary>
/// One game panel of the lobby ("CC/panelSlot", "CC/panelBlackjack", "CC/panelBaccarat"): when shown it starts
/// the panel's lobby music and wires its ranking button; a table's panel that keeps a sub-tab (the Baccarat panel's
/// choice between its two table lists) also restores it. A table's music and sub-tab come from its definition
/// through <see cref="LobbyTableHooks"/>.
/// </summary>
public sealed class LobbyPanel : Component
{
    public const int SlotGame = (int)GameType.Slot;

    /// <summary>The panel's game (a <c>GameType</c> value).</summary>
    public int game_type;

    public Button? btn_ranking;

    /// <summary>The panel's sub-tab group at "tabs", or none.</summary>
    public UIToggleHandler? toggle_handler;

    /// <summary>The selected sub-tab; -1 until loaded or first selected.</summary>
    public int game_tab = -1;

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
        int gameType = game_type;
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
        string? music = game_type == SlotGame ? "BgmLobbySlots" : LobbyTableHooks.Panel((GameType)game_type)?.Music;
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
        if (LobbyTableHooks.Panel((GameType)game_type)?.RestoresSubTab == true)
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

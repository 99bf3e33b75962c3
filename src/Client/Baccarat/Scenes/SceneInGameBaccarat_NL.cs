/*
 * Subscribes to the manager's events and the two error messages when shown, then runs a start-up
 * routine that resets table data, locks round messages, waits for the end of the frame and calls
 * InitScene. The manager answers later through its events: OnEnterGame lifts the cover and the
 * lock, OnGC brings the cover back and clears tweens and chips. Hiding undoes both the scene's own
 * subscriptions and the manager's handlers.
 */
using System.Collections;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The scene controller of the Baccarat table: it starts the table (a new connection, a refresh of the open
/// one after a pause, or a replay), shows the loading cover until the table state has arrived, and turns the
/// game server's two error notices into popups.
/// </summary>
public sealed class SceneInGameBaccarat_NL : Component
{
    public const string SCENE_NAME = BCR_NL_GameManager.SceneName;
    public const string BGM = "BACCART_BGM_INGAME";

    public Node? fx_logo;
    public readonly List<BCR_NL_ViewPlayer> list_playarea = [];

    /// <summary>
    /// These delegates are created once and reused on each show, so the removal passes the same
    /// instances that were added.
    /// </summary>
    private Action? _onEnterGame;
    private Action? _onGC;
    private Action<C_BaccaratGame_NL>? _onBaccaratGame;
    private Action<GS2C_NOTI_GAME_ERROR>? _onGameError;
    private Action<GS2C_NOTI_ERROR>? _onError;
    /// <summary>
    /// Handed to the error popups' code, so the subscriptions can go before the scene is hidden.
    /// </summary>
    private Action? _removeOwnEvents;
    private bool _subscribed;

    protected override void OnWake()
    {
        fx_logo = Node.Find("UI/fx_logo");
        fx_logo?.SetActive(true);
        PopupManager.GetInstance()?.Open(Consts.POP_INGAMELOADING);
        list_playarea.Clear();
        if (Node.Find("UI") is { } ui)
        {
            ui.GetComponentsInChildren(true, list_playarea);
        }
    }

    protected override void OnShow()
    {
        var manager = BCR_NL_GameManager.Instance;
        _onEnterGame ??= OnEnterGame;
        _onGC ??= OnGC;
        _onBaccaratGame ??= OnBaccaratGame;
        _onGameError ??= OnGameError;
        _onError ??= OnError;
        _removeOwnEvents ??= RemoveOwnEvents;
        manager.OnEnterGame += _onEnterGame;
        manager.OnGC += _onGC;
        manager.OnBaccaratGame += _onBaccaratGame;
        var io = GameServerIO.GetInstance();
        io.Subscribe(MessageId.GS2C_NotiGameError, _onGameError);
        io.Subscribe(MessageId.GS2C_NotiError, _onError);
        _subscribed = true;
        StartRoutine(StartUp());
        manager.InitSceneEvent();
    }

    protected override void OnHide()
    {
        RemoveOwnEvents();
        // GetInstance is null while the application quits, where Instance would throw.
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.RemoveEvent();
            manager.RemoveSceneEvent();
        }
    }

    private IEnumerator StartUp()
    {
        GameSceneManager.sceneName = SCENE_NAME;
        BCR_NL_PopPlayerInfoManager.GetInstance().Init(list_playarea);
        BCR_NL_PlayerDataManager.GetInstance().Init();
        var manager = BCR_NL_GameManager.Instance;
        // Must be read before InitScene, which sets isRefresh back to false; a refresh keeps the
        // previous bets.
        if (!manager.isRefresh)
        {
            BCR_NL_GameData.GetInstance().ResetPrevBet();
        }
        // Set before the wait, so that a message handled in between, such as an exit notice, is
        // ignored until OnEnterGame clears the lock.
        manager.isLockGameEvent = true;
        yield return CommonCallback.WaitForEndOfFrame;
        manager.InitScene(Node);
    }

    private void RemoveOwnEvents()
    {
        // Makes a second call harmless: after an error has run this, OnHide finds the flag false
        // and returns.
        if (!_subscribed)
        {
            return;
        }
        _subscribed = false;
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnEnterGame -= _onEnterGame;
            manager.OnGC -= _onGC;
            manager.OnBaccaratGame -= _onBaccaratGame;
        }
        var io = GameServerIO.GetInstance();
        io.Unsubscribe(MessageId.GS2C_NotiGameError, _onGameError!);
        io.Unsubscribe(MessageId.GS2C_NotiError, _onError!);
    }

    private void OnEnterGame()
    {
        PopupManager.GetInstance()?.Close(Consts.POP_INGAMELOADING);
        BCR_NL_GameManager.Instance.isLockGameEvent = false;
        var sound = SoundManager.GetInstance();
        sound.StopBGM();
        sound.PlayBGMBundle(BGM, true, null);
    }

    /// <summary>
    /// Raised when the player goes to the lobby and when the table reloads in refresh mode, before
    /// the next scene is requested.
    /// </summary>
    private void OnGC()
    {
        PopupManager.GetInstance()?.Open(Consts.POP_INGAMELOADING);
        Tweens.KillAll(false);
        BCR_NL_ChipFactory.RemoveAll();
        BCR_NL_ChipFactoryShadow.RemoveAll();
        GC.Collect();
    }

    /// <summary>
    /// The logo is hidden only during the BETTING step; an update with another step shows it again.
    /// </summary>
    private void OnBaccaratGame(C_BaccaratGame_NL game) => fx_logo?.SetActive(game.Step != BaccaratGameStep.BETTING);

    private void OnGameError(GS2C_NOTI_GAME_ERROR body) => BCR_NL_ErrorFunc.NotiGameErrorFunc(body, _removeOwnEvents);

    private void OnError(GS2C_NOTI_ERROR body) => BCR_NL_ErrorFunc.NotiErrorFunc(body, _removeOwnEvents);
}

using Cardlume.CardRooms;

namespace Cardlume.Blackjack;

public sealed partial class BJ_GameManager
{
    /// <summary>
    /// Leaves the table for the lobby: the lounge's in-game flag cleared, the teardown, the handlers removed, the
    /// connection closed, then the web lobby request and the lobby scene.
    /// </summary>
    public void GoLobby()
    {
        if (LoungeGameManager.GetInstance() is { } lounge)
        {
            lounge.ingameLoungePlaying = false;
        }
        BJ_GameData.GetInstance().OnGC?.Invoke();
        RemoveEvent();
        GameServerManager.GetInstance().Close();
        if (WebServerManager.GetInstance() is { } web)
        {
            web.Lobby(false).OnComplete += static _ => Scenes.Load(SceneLobby);
        }
        else
        {
            Scenes.Load(SceneLobby);
        }
    }

    /// <summary>Restarts from the intro scene; the popups and the community connection stay as they are.</summary>
    public void Restart()
    {
        WebServerManager.ClearTableTasks();
        WebServerManager.GetInstance()?.Close();
        RemoveEvent();
        GameServerManager.GetInstance().Close();
        Scenes.Load(SceneIntro);
    }

    /// <summary>The connection ended while the table listened: only a restart is offered.</summary>
    private void OnClose()
    {
        RemoveEvent();
        var popup = CommonPopup.Create(LocalizingManager.GetStr(WebServerManager.DisconnectTitle),
            LocalizingManager.GetStr(WebServerManager.DisconnectMessage), LocalizingManager.GetStr(BJ_ErrorFunc.OkKey), "", false, false);
        popup.OnSubmit = Restart;
    }

    /// <summary>
    /// The teardown before the table is left or reloaded: the loading cover, the queue emptied, every tween ended,
    /// the pooled cards, flips and chips returned, unused memory given back.
    /// </summary>
    private void OnGC()
    {
        OpenLoading();
        BJ_GameData.GetInstance().ResetGameStatusData();
        Tweens.KillAll(false);
        BJ_CardFactory.RemoveAll();
        BJ_CardFlipFactory.GetInstance()?.RemoveAll();
        BJ_ChipFactory.GetInstance().RemoveAll();
        Resources.UnloadUnusedAssets();
    }
}

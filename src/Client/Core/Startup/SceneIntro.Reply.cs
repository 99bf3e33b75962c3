using System.Collections;
using Cardlume.Platform;

namespace Cardlume.Core;

public sealed partial class SceneIntro
{
    /// <summary>The init reply's mode, chosen by the server: the lobby, or straight back to a card table.</summary>
    private void OnInitComplete(ToC_INIT reply)
    {
        switch (reply?.initMode)
        {
            case "LOBBY":
                StartRoutine(EnterLobby());
                break;
            case "GAME":
                StartRoutine(ReturnToTable(reply));
                break;
        }
    }

    /// <summary>Lobby data, then the slot room list, then store purchases; only then, and not before the welcome ends, the lobby scene.</summary>
    private IEnumerator EnterLobby()
    {
        var web = Web();
        bool lobbyDone = false;
        web.Lobby(false).OnComplete += _ => lobbyDone = true;
        yield return new WaitUntil(() => lobbyDone);

        bool roomListDone = false;
        web.SendRequestSlotmachineRoomList(() => roomListDone = true, true);
        yield return new WaitUntil(() => roomListDone);

        InAppUtil.GetInstance().Init();
        // Everything the lobby needs is in: what its build built the last time is built while the welcome lasts.
        StartPictures.LobbyReady();
        Shown(GoLobby);
    }

    private static void GoLobby()
    {
        LoungeHooks.Clear();
        Scenes.Load("SceneLobby");
    }

    /// <summary>The selected data (goods, level, shop) and the event banners, store purchases, then the table's scene.</summary>
    private IEnumerator ReturnToTable(ToC_INIT reply)
    {
        var io = WebServerIO.GetInstance() ?? throw new InvalidOperationException("The web client is gone.");
        bool selectedDone = false;
        io.Request(new ToS_GET_SELECTED_DATA { dataType = 263 }, false).OnComplete += data =>
        {
            if (data is ToC_GET_SELECTED_DATA selected)
            {
                WebServerData.GetInstance().eventBannersData.Init(selected.eventBanners);
            }
            selectedDone = true;
        };
        yield return new WaitUntil(() => selectedDone);

        InAppUtil.GetInstance().Init();
        Shown(() => Web().ConnectFunc(reply.connectGame, true));
    }

    /// <summary>A server error during start-up: two seconds later the sign-in panel follows the error's popup type.</summary>
    private void OnError(ToC_ERROR error)
    {
        StartRoutine(CommonCallback.SetTimeout(() => AfterStartError(error), 2f));
    }

    private void AfterStartError(ToC_ERROR error)
    {
        var popup = error?.errorPopup;
        switch (popup?.type)
        {
            case "PASSWORD":
                // The account signs in with its product password; the popup options carry the account's user id
                // and the verification pages through which a forgotten second password is reset.
                StartupHooks.KeepPasswordAccount(
                    popup.options is not null && popup.options.TryGetValue("USERID", out var userId) ? userId : null,
                    popup.options);
                break;
            case "VERIFYADULT":
                SignIn().SignOut(true);
                LogoutPlayer();
                break;
            default:
                LogoutPlayer();
                break;
        }
    }

    private void OnEnterGameFail()
    {
        StartRoutine(CommonCallback.SetTimeout(LogoutPlayer, 2f));
    }

    private void OnCloseVerification()
    {
        SignIn().SignOut(true);
    }

    /// <summary>A verification that did not succeed signs out and offers the sign-in buttons again.</summary>
    private void OnAgeverification(AgeverificationData record)
    {
        if (record.result == AgeverificationData.RESULT_SUCCESS)
        {
            return;
        }
        SignIn().SignOut(true);
        LogoutPlayer();
    }
}

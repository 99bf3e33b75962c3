using Cardlume.SlotEngine;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The casino lobby's registration: the lobby scene, the notice popup, the progress toasts, the slot delete
/// question and the reward effects; the slot tiles' backdrops; where the top toast hangs; and the screens the
/// base layers reach in the lobby (the slot list, its jackpots and big-win feed, the middle toast, the notices,
/// the time-bonus claim, the top bar's count-up state).
/// </summary>
public sealed class LobbySubsystem : IClientSubsystem
{
    public string Name => "Lobby";

    public void Register(ClientRegistry registry)
    {
        SlotTileArt.Install();
        TopBarAnchor.Position = static () =>
            GameSceneManager.sceneName == "SceneSlotmachine" ? ToastPlacement.SlotTopBarPosition() : LobbyTopUI.pos;
        SlotMachineHooks.ShowNotAvailable = LobbyHooks.ShowNotAvailable;
        FxRewardLayout.Register(registry);
        registry.Scene(SceneLobbyLayout.SceneName, SceneLobbyLayout.Build);
        registry.Template(BgIntroLayout.TEMPLATE, BgIntroLayout.Build);
        registry.Template(PopupManager.PATH + PopSlotmachineAskDeleteLayout.TEMPLATE, PopSlotmachineAskDeleteLayout.Build);
        registry.Template(PopupManager.PATH + PopNotice.TEMPLATE, PopNoticeLayout.Build);
        registry.Template(PopupManager.PATH + PopTutorial_1.TEMPLATE, PopTutorial1Layout.Build);
        registry.Template(PopupManager.PATH + PopTutorial_2.TEMPLATE, PopTutorial2Layout.Build);
        registry.Template(PopupManager.PATH + PopTutorial_3.TEMPLATE, PopTutorial3Layout.Build);
        registry.Template(PopupManager.PATH + PopTutorial_4.TEMPLATE, PopTutorial4Layout.Build);
        registry.Template(PopupManager.PATH + PopToastLevelUp.TEMPLATE, PopToastLevelUpLayout.Build);
        registry.Template(PopupManager.PATH + PopToastUnlockProfile.TEMPLATE, PopToastUnlockProfileLayout.Build);
        registry.ServerPopup(nameof(PopNotice), static record => PopNotice.Create(record));
        registry.ServerPopup(nameof(BtnLobbyTimeBonus), BtnLobbyTimeBonus.OpenFromServer);
        registry.ServerPopup(nameof(PopToast), OpenTopToast);
        registry.ServerPopup(nameof(PopToastMiddle), OpenMiddleToast);
        registry.ServerPopup(nameof(PopToastUnlockProfile), static record => PopToastUnlockProfile.Create(record));
        GameServerPopups.ConnectError = ShowConnectError;
        WebServerManager.NamedScreens.SetSlotChannels = UIChannelListSlot.Init;
        WebServerManager.NamedScreens.SetSlotJackpots = ViewSlotmachineRoomR.UpdateJackpot;
        WebServerManager.NamedScreens.InitBigWinList = SlotmachineBigWinListR.Init;
        ManagerHooks.ShowToast = static message => PopToast.Create(message);
        ManagerHooks.OpenNotice = static notice => PopNotice.Create(PopNotice.NoticeDataToP_Popup(notice));
        WebDataServices.Default.IsGoodsCountUpRunning = static () => GoodsCountManager.goods_ani_cnt > 0;
        GoodsCountManager.ListenToSessionClose();
        ServerPopupManager.OnPopupSkipped = PopupListDataProcessManager.GiveBack;
        WebDataServices.Default.LevelUpToast = static () => PopToastLevelUp.Create();
        WebDataServices.Default.AvatarUnlockToast = static (level, avatarId) => PopToastUnlockProfile.Create(level, avatarId);
        WebDataServices.Default.PopupListProcess = static (isToCLobby, popups) =>
            PopupListDataProcessManager.GetInstance() is { } process ? process.DataProcess(isToCLobby, popups) : popups;
        LobbyHooks.TutorialLobby = static next =>
        {
            if (TutorialManager.GetInstance() is { } tutorials)
            {
                tutorials.Lobby(next);
                return;
            }
            next();
        };
        SlotTutorialHooks.TutorialSlot = static () => TutorialManager.GetInstance()?.Slot();
        SlotTutorialHooks.IsTutorialSlot = static () => TutorialManager.GetInstance() is { isTutorialSlot: true };
        LobbyHooks.IsTutorialCompleteCallLobby = IsTutorialCompleteCallLobby;
        LobbyHooks.ClearTutorialCompleteCallLobby = static () =>
        {
            if (TutorialManager.GetInstance() is { } tutorials)
            {
                tutorials.isTutorialCompleteCallLobby = false;
            }
        };
        ServerPopupManager.IsTutorialHoldingLobbyCall = IsTutorialCompleteCallLobby;
        ServerPopupManager.IsTutorialShown = static () =>
            PopupManager.GetInstance() is { list: { } shown } && shown.Exists(static popup => popup.GetComponent<PopTutorial>() is not null);
        TableEntries.NotInBuild = TableNotOpenMessage.Show;
        WebServerManager.NamedScreens.ToastMiddle = static key =>
            OpenMiddleToast(new P_Popup { type = "TXT", text = LocalizingManager.GetStr(key) });
    }

    private static bool IsTutorialCompleteCallLobby() => TutorialManager.GetInstance()?.isTutorialCompleteCallLobby == true;

    // The common error popup with the given text: no title, one "ok" button that runs the given action.
    private static void ShowConnectError(string text, Action onOk)
    {
        var popup = PopCommon.Create("", text, LocalizingManager.GetStr("ok"), "", false, false);
        popup.OnSubmit += onOk;
    }

    // A server popup of type "TOAST_TOP": the top toast with its text, outside the toast queue.
    private static void OpenTopToast(P_Popup record)
    {
        if (PopupManager.GetInstance() is { } manager && manager.Get(PopToast.TEMPLATE) is { } toast)
        {
            toast.SetActive(true);
            toast.GetComponent<PopToast>()?.Init(record.text ?? "");
        }
    }

    // A server popup of type "TOAST_MID": the middle toast with a list of this one popup.
    private static void OpenMiddleToast(P_Popup record)
    {
        if (PopupManager.GetInstance() is { } manager && manager.Get(PopToastMiddle.TEMPLATE) is { } toast)
        {
            toast.SetActive(true);
            toast.GetComponent<PopToastMiddle>()?.Init([record]);
        }
    }
}

/*
 * Connects the developer scenes to the client through one Register call. Each scene name is paired
 * with a layout method wrapped by DevSceneMode.DevOnly, so the name is registered in either mode
 * while the wrapper decides what gets built. After the scenes come a test flag for the web
 * server's named screens and handlers on the static scene events. The launcher's handler later
 * reads DevSceneCatalog, whose IsBuilt check finds the names registered here.
 */
using Cardlume.SlotEngine;

namespace Cardlume.DevScenes;

/// <summary>
/// The developer scenes' registration: the scenes themselves (each an empty "developer mode is off" canvas outside
/// developer mode), the auto-play overlay's template, the start screen's launcher and the card tables' auto-play
/// trigger, both added only in developer mode.
/// </summary>
public sealed class DevScenesSubsystem : IClientSubsystem
{
    public string Name => "DevScenes";

    /// <summary>
    /// Meant to run once: the event subscriptions at the end add up, so a second call would make
    /// the start screen build two launchers in developer mode.
    /// </summary>
    public void Register(ClientRegistry registry)
    {
        // Checked first, so a null registry throws before any scene or event handler is in place.
        ArgumentNullException.ThrowIfNull(registry);
        // Not wrapped by DevOnly, unlike the scenes below, so this template path leads to the same
        // builder whether developer mode is on or off.
        registry.Template(AIPlay.TemplatePath, AIPlayLayout.Build);
        // The layout method is passed as a delegate and not called here, so registering creates no
        // nodes. The same pattern holds for the scenes that follow: the name is the key that
        // Scenes.Load and the catalog use, and the delegate is what builds the scene.
        registry.Scene(TestServer.SceneName, DevSceneMode.DevOnly(HarnessSceneLayout.Panel));
        registry.Scene(TestServer2.SceneName, DevSceneMode.DevOnly(HarnessSceneLayout.Small));
        registry.Scene(TestHandState.SceneName, DevSceneMode.DevOnly(HandStateSceneLayout.One));
        registry.Scene(TestHandState2.SceneName, DevSceneMode.DevOnly(HandStateSceneLayout.Table));
        registry.Scene(TestHandStateBigCard.SceneName, DevSceneMode.DevOnly(HandStateSceneLayout.BigCard));
        registry.Scene(TestWebView.SceneName, DevSceneMode.DevOnly(WebViewSceneLayout.WebView));
        registry.Scene(TestWebViewPC.SceneName, DevSceneMode.DevOnly(WebViewSceneLayout.WebViewPC));
        registry.Scene(TestWebViewSlotmachine.SceneName, DevSceneMode.DevOnly(WebViewSceneLayout.Slotmachine));
        registry.Scene(TestBrowserBridge.SceneName, DevSceneMode.DevOnly(WebViewSceneLayout.Bridge));
        registry.Scene(TestJackpot.SceneName, DevSceneMode.DevOnly(LobbySceneLayout.Jackpot));
        registry.Scene(TestInventory.SceneName, DevSceneMode.DevOnly(LobbySceneLayout.Inventory));
        registry.Scene(TestLobby.SceneName, DevSceneMode.DevOnly(LobbySceneLayout.Lobby));
        registry.Scene(TestCard.SceneName, DevSceneMode.DevOnly(CardSceneLayout.Card));
        registry.Scene(TestHand.SceneName, DevSceneMode.DevOnly(CardSceneLayout.Hand));
        registry.Scene(TestBigCard.SceneName, DevSceneMode.DevOnly(CardSceneLayout.BigCard));
        registry.Scene(TestPlayarea.SceneName, DevSceneMode.DevOnly(PlayareaSceneLayout.Playarea));
        registry.Scene(TestPlayareaMade.SceneName, DevSceneMode.DevOnly(PlayareaSceneLayout.Made));
        registry.Scene(TestPlayareaInfo.SceneName, DevSceneMode.DevOnly(PlayareaSceneLayout.Info));
        registry.Scene(TestPlayareaBottom.SceneName, DevSceneMode.DevOnly(PlayareaSceneLayout.Bottom));
        registry.Scene(TestPlayareaFriend.SceneName, DevSceneMode.DevOnly(PlayareaSceneLayout.Friend));
        registry.Scene(TestInGame7Poker.SceneName, DevSceneMode.DevOnly(InGameSceneLayout.SevenPoker));
        registry.Scene(TestBadukiUI.SceneName, DevSceneMode.DevOnly(InGameSceneLayout.Baduki));
        registry.Scene(TestInGameETC.SceneName, DevSceneMode.DevOnly(InGameSceneLayout.Etc));
        registry.Scene(TestGameSceneManager.SceneName, DevSceneMode.DevOnly(InGameSceneLayout.SceneManager));
        registry.Scene(TestInGameKick.SceneName, DevSceneMode.DevOnly(InGameSceneLayout.Kick));
        registry.Scene(TestPopupManager2.SceneName, DevSceneMode.DevOnly(CardLobbyPopupSceneLayout.PopupManager2));
        registry.Scene(TestPopNotice.SceneName, DevSceneMode.DevOnly(CardLobbyPopupSceneLayout.Notice));
        registry.Scene(TestMinigame2.SceneName, DevSceneMode.DevOnly(CardLobbyPopupSceneLayout.Minigame));
        // Separate from TestUIInGameMission further down, which takes its layout from
        // MissionSceneLayout although both methods are called Mission.
        registry.Scene(TestMission.SceneName, DevSceneMode.DevOnly(CardLobbyPopupSceneLayout.Mission));
        registry.Scene(TestOffer.SceneName, DevSceneMode.DevOnly(CardLobbyPopupSceneLayout.Offer));
        registry.Scene(TestPopToastMiddle.SceneName, DevSceneMode.DevOnly(CardLobbyPopupSceneLayout.ToastMiddle));
        registry.Scene(TestDating.SceneName, DevSceneMode.DevOnly(DatingSceneLayout.Dating));
        // TestGirlText looks up grid_girl with a child btn, grid_event, interactionCharacter and
        // bottom with a child tf by name. Renaming one of these nodes in the layout raises no
        // error there; the part that depends on it just stops responding.
        registry.Scene(TestGirlText.SceneName, DevSceneMode.DevOnly(DatingSceneLayout.GirlText));
        // TestPlayerProfile finds the profile screen by ScenePlayerProfile.SceneName unless its
        // profile field is already set. Without that node sign-in still works, but the redraw and
        // the change button are skipped.
        registry.Scene(TestPlayerProfile.SceneName, DevSceneMode.DevOnly(DatingSceneLayout.PlayerProfile));
        registry.Scene(TestGirlSkeleton.SceneName, DevSceneMode.DevOnly(CharacterSceneLayout.GirlSkeleton));
        registry.Scene(TestFillView.SceneName, DevSceneMode.DevOnly(CharacterSceneLayout.FillView));
        registry.Scene(TestFriend.SceneName, DevSceneMode.DevOnly(SocialSceneLayout.Friend));
        registry.Scene(TestChip.SceneName, DevSceneMode.DevOnly(CardSceneLayout.Chip));
        registry.Scene(TestEmoti.SceneName, DevSceneMode.DevOnly(CardSceneLayout.Emoti));
        registry.Scene(TestPopAdSpins.SceneName, DevSceneMode.DevOnly(PopupSceneLayout.AdSpins));
        registry.Scene(TestPopPlayerComparison.SceneName, DevSceneMode.DevOnly(PopupSceneLayout.PlayerComparison));
        registry.Scene(TestPopProfile.SceneName, DevSceneMode.DevOnly(PopupSceneLayout.Profile));
        registry.Scene(TestPopAttend.SceneName, DevSceneMode.DevOnly(PopupSceneLayout.Attend));
        registry.Scene(TestPopFacebook.SceneName, DevSceneMode.DevOnly(PopupSceneLayout.Facebook));
        registry.Scene(TestPopRankingWinner.SceneName, DevSceneMode.DevOnly(PopupSceneLayout.RankingWinner));
        registry.Scene(TestPopRewardEvent.SceneName, DevSceneMode.DevOnly(PopupSceneLayout.RewardEvent));
        registry.Scene(TestPopShopEvent.SceneName, DevSceneMode.DevOnly(PopupSceneLayout.ShopEvent));
        registry.Scene(TestPopShopHealing.SceneName, DevSceneMode.DevOnly(PopupSceneLayout.ShopHealing));
        registry.Scene(TestPopTimeBonus.SceneName, DevSceneMode.DevOnly(PopupSceneLayout.TimeBonus));
        registry.Scene(TestAdmobUtil.SceneName, DevSceneMode.DevOnly(PlatformSceneLayout.Admob));
        registry.Scene(TestLocalNotification.SceneName, DevSceneMode.DevOnly(PlatformSceneLayout.Notification));
        registry.Scene(TestHttpListener.SceneName, DevSceneMode.DevOnly(PlatformSceneLayout.HttpListener));
        // Not the same scene as TestPopAttend, which is built by PopupSceneLayout.Attend; the two
        // layout classes share the method name, so check the class when editing either line.
        registry.Scene(TestAttend.SceneName, DevSceneMode.DevOnly(PlatformSceneLayout.Attend));
        registry.Scene(TestAgeverification.SceneName, DevSceneMode.DevOnly(PlatformSceneLayout.Ageverification));
        registry.Scene(TestInAppUtil.SceneName, DevSceneMode.DevOnly(PlatformSceneLayout.InAppUtil));
        registry.Scene(TestAdvertising.SceneName, DevSceneMode.DevOnly(PlatformSceneLayout.Advertising));
        registry.Scene(TestLogin_GooglePlay.SceneName, DevSceneMode.DevOnly(PlatformSceneLayout.LoginGooglePlay));
        registry.Scene(TestLogin_GoogleSignIn.SceneName, DevSceneMode.DevOnly(PlatformSceneLayout.LoginGoogleSignIn));
        registry.Scene(TestSoundManager.SceneName, DevSceneMode.DevOnly(CoreSceneLayout.Sound));
        registry.Scene(TestSkeleton.SceneName, DevSceneMode.DevOnly(SkeletonSceneLayout.Skeleton));
        registry.Scene(TestActionQueue.SceneName, DevSceneMode.DevOnly(CoreSceneLayout.Queue));
        registry.Scene(TestBundleManager.SceneName, DevSceneMode.DevOnly(CoreSceneLayout.Bundles));
        registry.Scene(TestViewImageFont.SceneName, DevSceneMode.DevOnly(CoreSceneLayout.ImageFont));
        registry.Scene(CanvasTest.SceneName, DevSceneMode.DevOnly(CoreSceneLayout.Canvas));
        registry.Scene(CanvasItemTest.SceneName, DevSceneMode.DevOnly(CoreSceneLayout.CanvasItem));
        registry.Scene(TestToggle.SceneName, DevSceneMode.DevOnly(CasinoSceneLayout.Toggle));
        registry.Scene(TestUIOptionMenu.SceneName, DevSceneMode.DevOnly(CasinoSceneLayout.OptionMenu));
        registry.Scene(TestStringUtil.SceneName, DevSceneMode.DevOnly(CasinoSceneLayout.StringUtil));
        registry.Scene(TestTextHyperLink.SceneName, DevSceneMode.DevOnly(CasinoSceneLayout.HyperLink));
        registry.Scene(TestFirebaseLogin.SceneName, DevSceneMode.DevOnly(SignInSceneLayout.Firebase));
        registry.Scene(TestFxReward.SceneName, DevSceneMode.DevOnly(CasinoSceneLayout.FxReward));
        registry.Scene(TestTutorial.SceneName, DevSceneMode.DevOnly(CasinoSceneLayout.Tutorial));
        registry.Scene(TestUIInGameMission.SceneName, DevSceneMode.DevOnly(MissionSceneLayout.Mission));
        registry.Scene(TestUIPageView.SceneName, DevSceneMode.DevOnly(CasinoSceneLayout.PageView));
        registry.Scene(TestReplayBase64_poker.SceneName, DevSceneMode.DevOnly(ReplaySceneLayout.Poker));
        // The replay layout, as opposed to InGameSceneLayout.Baduki, which builds TestBadukiUI.
        registry.Scene(TestReplayBase64_baduki.SceneName, DevSceneMode.DevOnly(ReplaySceneLayout.Baduki));
        registry.Scene(TestShop.SceneName, DevSceneMode.DevOnly(ShopSceneLayout.Shop));
        registry.Scene(TestSafebox.SceneName, DevSceneMode.DevOnly(ShopSceneLayout.Safebox));
        registry.Scene(TestSetting.SceneName, DevSceneMode.DevOnly(ShopSceneLayout.Setting));
        // One door scene per machine, with the name made from the machine itself. The catalog
        // names the Lunavar and Jessamund doors explicitly, so adding a machine to HarnessMachines
        // registers its scene but does not by itself give it a launcher row.
        foreach (var machine in SlotThemeSceneLayout.HarnessMachines)
        {
            // Door is called right away for each machine and returns the builder, whereas the
            // lines above hand over the layout method itself.
            registry.Scene(TestSlotMachineDoor.SceneName(machine), DevSceneMode.DevOnly(SlotThemeSceneLayout.Door(machine)));
        }
        // A delegate and not a copied value, so a later change of TestManager.isTest is seen at
        // the next call. It is set whatever the developer mode.
        WebServerManager.NamedScreens.IsTest = static () => TestManager.isTest;
        // Scenes raises this for the whole client, so the handler also runs for scenes that are
        // not developer scenes.
        Scenes.SceneUnloaded += TestManager.OnSceneUnloaded;
        // The handlers are attached in either mode, and this one does its own filtering: it builds
        // the launcher only when developer mode is on and the loaded scene is both the intro scene
        // and the active one. Any other load passes through it without effect.
        Scenes.SceneLoaded += DevSceneLauncher.OnSceneLoaded;
        // Handlers on one event run in the order they were added, so for each loaded scene the
        // launcher's comes before this one and the slot door's after it. An exception thrown by
        // one would keep the later ones from running.
        Scenes.SceneLoaded += ButtonAI.OnSceneLoaded;
        Scenes.SceneLoaded += TestSlotMachineDoor.OnSceneLoaded;
    }
}

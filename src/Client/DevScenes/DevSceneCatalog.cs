/*
 * Holds the fixed list that the launcher turns into pages, and answers whether a scene name is
 * registered. DevSceneLauncher.OnSceneLoaded passes Groups to Build, which makes one tab and one
 * page per group and asks IsBuilt for each name to choose between a load button and a "not built"
 * line. The answer is read while the launcher is being built, so scenes have to be registered
 * before the start screen loads. IsBuilt looks at the registration alone: a scene wrapped by
 * DevSceneMode.DevOnly counts as built even when developer mode is off.
 */
using Cardlume.Baccarat;
using Cardlume.Blackjack;
using Cardlume.SlotEngine;

namespace Cardlume.DevScenes;

/// <summary>
/// Every developer scene the launcher lists, grouped by what they drive. A scene this build has not registered is
/// listed all the same and shown as not built, so the list says what is missing instead of hiding it.
/// </summary>
public static class DevSceneCatalog
{
    /// <summary>
    /// Names have to equal the registered ones, since a row's name is also what its button passes
    /// to Scenes.Load; a misspelt literal shows up as "not built". Listing and registering are
    /// separate steps, so a new scene needs both an entry here and a registration. Group order sets
    /// the tab order, and group 0 is the page shown first. The launcher puts 16 rows in a column
    /// and has two columns: entry 15 ends the first, entry 16 starts the second, and entry 32 would
    /// land on top of entry 16, so a group can hold at most 32 names.
    /// </summary>
    public static IReadOnlyList<DevSceneGroup> Groups { get; } =
    [
        new("Server harness", [TestServer.SceneName, TestServer2.SceneName]),
        new("Packet replay", [TestReplayBase64_poker.SceneName, TestReplayBase64_baduki.SceneName]),
        new("Hand state", [TestHandState.SceneName, TestHandState2.SceneName, TestHandStateBigCard.SceneName]),
        new("Cards, chips, hands", [TestCard.SceneName, TestChip.SceneName, TestHand.SceneName, TestBigCard.SceneName, TestEmoti.SceneName]),
        new("Play area", [TestPlayarea.SceneName, TestPlayareaBottom.SceneName, TestPlayareaFriend.SceneName, TestPlayareaInfo.SceneName, TestPlayareaMade.SceneName]),
        new("In-game and Baduki", [TestInGame7Poker.SceneName, TestInGameETC.SceneName, TestInGameKick.SceneName, TestBadukiUI.SceneName, TestGameSceneManager.SceneName]),
        new("Lobby, jackpot, inventory", [TestLobby.SceneName, TestJackpot.SceneName, TestInventory.SceneName]),
        new("Shop and safebox", [TestShop.SceneName, TestSafebox.SceneName, TestSetting.SceneName]),
        new("Platform services",
        [
            TestAdmobUtil.SceneName, TestAdvertising.SceneName, TestAgeverification.SceneName, TestAttend.SceneName, TestHttpListener.SceneName,
            TestInAppUtil.SceneName, TestLocalNotification.SceneName, TestLogin_GooglePlay.SceneName, TestLogin_GoogleSignIn.SceneName,
        ]),
        new("Web view and bridge", [TestWebView.SceneName, TestWebViewPC.SceneName, TestWebViewSlotmachine.SceneName, TestBrowserBridge.SceneName]),
        new("Core components",
            [CanvasTest.SceneName, CanvasItemTest.SceneName, TestActionQueue.SceneName, TestBundleManager.SceneName, TestSkeleton.SceneName, TestSoundManager.SceneName, TestViewImageFont.SceneName]),
        new("Canned-reply popups",
        [
            TestPopAdSpins.SceneName, TestPopAttend.SceneName, TestPopFacebook.SceneName, TestPopPlayerComparison.SceneName, TestPopProfile.SceneName,
            TestPopRankingWinner.SceneName, TestPopRewardEvent.SceneName, TestPopShopEvent.SceneName, TestPopShopHealing.SceneName,
            TestPopTimeBonus.SceneName,
        ]),
        new("Casino widgets, missions, sign-in",
        [
            TestFirebaseLogin.SceneName, TestFxReward.SceneName, TestStringUtil.SceneName, TestTextHyperLink.SceneName, TestToggle.SceneName, TestTutorial.SceneName,
            TestUIInGameMission.SceneName, TestUIOptionMenu.SceneName, TestUIPageView.SceneName,
        ]),
        new("Card-lobby popups", [TestMinigame2.SceneName, TestMission.SceneName, TestOffer.SceneName, TestPopNotice.SceneName, TestPopToastMiddle.SceneName, TestPopupManager2.SceneName]),
        new("Dating, friends, profiles", [TestDating.SceneName, TestFillView.SceneName, TestFriend.SceneName, TestGirlSkeleton.SceneName, TestGirlText.SceneName, TestPlayerProfile.SceneName]),
        new("Slot room list", SlotRoomListScenes.DeveloperScenes),
        new("Slot themes",
        [
            "TestLunavarCommonScene", "JessamundTestScene",
            TestSlotMachineDoor.SceneName(SlotThemeSceneLayout.LunavarId), TestSlotMachineDoor.SceneName(SlotThemeSceneLayout.JessamundId),
            "Glimmerdeep_WheelFree", "Glimmerdeep_WheelBonus", "Glimmerdeep_BonusGame",
        ]),
        new("Baccarat",
        [
            BaccaratDevScenes.Scoreboard, BaccaratDevScenes.ScoreboardSecond, BaccaratDevScenes.RoomList, BaccaratDevScenes.BetArea,
            BaccaratDevScenes.Card, BaccaratDevScenes.Coin, BaccaratDevScenes.Emoti, BaccaratDevScenes.PlayerInfo,
        ]),
        new("Blackjack",
        [
            TestSceneBlackjack.SceneName, TestBlackjack_Shoe.SceneName, TestBlackjack_HandGroup.SceneName, TestBlackjack_Card.SceneName,
            TestBlackjack_Hand.SceneName, TestBlackjack_ViewActionNotice.SceneName, TestBlackjack_ViewChipObject.SceneName,
            TestBlackjack_ViewProfile.SceneName, TestBlackjack_UI.SceneName, TestBlackjack_ViewCardSum.SceneName,
            TestBlackjack_ViewEmoti.SceneName, TestBlackjack_FX.SceneName, TestUITableList_blackjack.SceneName,
        ]),
    ];

    /// <summary>Whether this build has the scene: it is registered under its name.</summary>
    public static bool IsBuilt(string scene) => Scenes.IsRegistered(scene);
}

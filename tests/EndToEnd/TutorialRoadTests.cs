using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.EndToEnd;

/// <summary>
/// A new player's first run through the tutorials against the stand-in server: the lobby tour, the slot choice,
/// whose reply brings the recorded Alvenor session, the slot tutorial over that machine (a bought feature and its
/// free spins, played from the recording without a spin request), back in the lobby, and the quest tutorial there.
/// </summary>
public sealed class TutorialRoadTests : IDisposable
{
    private readonly Road _road = new() { WithTutorials = true };
    private readonly SlotDriver _slot;

    public TutorialRoadTests() => _slot = new SlotDriver(_road);

    [Fact]
    public void A_new_player_tours_the_lobby_buys_the_recorded_feature_in_alvenor_and_follows_the_quest_tutorial_to_the_inbox_gift()
    {
        _road.SignIn();
        var tour = Popup<PopTutorial_1>(PopTutorial_1.TEMPLATE)!;
        tour.btn_skip!.Press();
        _road.StepUntil(() => tour.index == PopTutorial_1.LastWordPage, "the last word of the tour");
        tour.btn_next!.Press();

        var choice = Popup<PopTutorial_2>(PopTutorial_2.TEMPLATE);
        _road.StepUntil(() => choice is { Node.ActiveSelf: true, list_go.Count: 3 }, "the slot choice");
        _road.Host.Step(2);
        Assert.Equal(PopTutorial_2.list_gameId, choice!.list_go.Select(tile => tile.data?.gameId));
        Assert.Same(choice.list_page[0], choice.list_go[0].Node.Parent);
        Assert.False(choice.btn_skip?.Node.ActiveSelf ?? false);
        choice.btn_next!.Press();
        choice.btn_next?.Press();

        PopTutorial_3? slotTutorial = null;
        _slot.PlayUntil(() => (slotTutorial = Popup<PopTutorial_3>(PopTutorial_3.TEMPLATE)) is { index: PopTutorial_3.OfferPage }, "the slot tutorial's offer");
        Assert.Equal(2, _road.Posted.Count(command => command == "ToS_TUTORIAL"));
        Assert.Equal((TutorialManager.TutorialMachine, true), (SlotManager_Base.game_id, SlotManager_Base.is_replay));
        Assert.True(TutorialManager.GetInstance()!.isTutorialSlot);
        Assert.Equal(0, _slot.Rules.CurTotalBetIndex);
        Assert.All(PopTutorial_3.LockedButtons, path => Assert.False(_slot.Bottom.Node.Find(path)!.GetComponent<Button>()!.Interactable));
        Assert.NotNull(SlotTopUI.Instance);
        var offer = slotTutorial!.list_page[PopTutorial_3.OfferPage];
        Assert.Equal(PopBuyFeature.PopupName, offer.GetChild(1).Name);

        slotTutorial.btn_next!.Press();
        Assert.Equal(PopTutorial_3.PurchasePage, slotTutorial.index);
        var question = slotTutorial.list_page[PopTutorial_3.PurchasePage].GetChild(1);
        Assert.Equal((PopTutorial_3.PurchaseName, true), (question.Name, question.ActiveSelf));
        Assert.Equal(0.5f, question.Find(PopTutorial_3.CancelPath)!.GetComponent<Image>()!.Color.R);

        long credit = _slot.Manager.Credit;
        long price = _slot.Rules.TotalBet * _slot.Rules.slotRuleData.buyFreeSpinsPriceRate100;
        int spins = _road.Posted.Count(command => command == "ToS_SLOTMACHINE_SPIN");
        slotTutorial.btn_next!.Press();
        Assert.Equal((PopTutorial_3.FreeSpinsPage, credit - price, credit - price), (slotTutorial.index, _slot.Manager.Credit, _slot.Manager.PreCredit));

        _slot.PlayUntil(() => _slot.Spin.freespin_flag, "the bought free spins");
        Assert.Equal(PopTutorial_3.FreeSpinsPage, slotTutorial.index);
        _slot.PlayUntil(() => slotTutorial.index == PopTutorial_3.DonePage, "the end of the recorded round");
        Assert.Equal(spins, _road.Posted.Count(command => command == "ToS_SLOTMACHINE_SPIN"));
        Assert.False(_slot.Popups.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName)?.Node.ActiveSelf ?? false);
        _road.StepUntil(() => Road.Data.tutorialData.IsClear((int)Tutorials.SLOT_FREESPIN), "the slot tutorial cleared");
        // Played like a live game: the recorded round's win is counted onto the credit.
        long won = SlotReplayManager.relplay_data!.winningCoin;
        _slot.PlayUntil(() => _slot.Manager.Credit == credit - price + won, "the round's win counted onto the credit");
        long shown = _slot.Manager.Credit;

        slotTutorial.btn_next!.Press();
        Assert.Equal(shown, Road.Data.playerData.coin);
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && SlotManager_Base.Instance is null, "back in the lobby");
        _road.Host.Step(10);
        Assert.False(Popup<PopTutorial_2>(PopTutorial_2.TEMPLATE)?.Node.ActiveSelf ?? false);
        Assert.Equal([true, true, true, false], Enum.GetValues<Tutorials>().Select(id => Road.Data.tutorialData.IsClear((int)id)));

        WalkTheQuestTutorial();
        Assert.Equal([true, true, true, true], Enum.GetValues<Tutorials>().Select(id => Road.Data.tutorialData.IsClear((int)id)));
    }

    // The quest tutorial that follows in the lobby: through the quest screen's inbox quest into the inbox, where
    // the gift the server puts there once the tutorial is done is collected.
    private void WalkTheQuestTutorial()
    {
        PopTutorial_4? quest = null;
        _road.StepUntil(() => (quest = Popup<PopTutorial_4>(PopTutorial_4.TEMPLATE)) is { Node.ActiveSelf: true }, "the quest tutorial");
        PressNextOn(quest!, 0);
        PressNextOn(quest!, 1);
        _road.StepUntil(() => GameSceneManager.sceneName == Consts.SCENE_QUEST && PopTutorial_4.InboxQuestGo() is not null, "the quest screen with its inbox quest");
        PressNextOn(quest!, 2);
        Assert.Equal(3, quest!.index);
        PressNextOn(quest, 3);
        PressNextOn(quest, 5);
        _road.StepUntil(() => quest.index >= 7 || !quest.Node.ActiveSelf, "the inbox with the tutorial's gift");
        Assert.True(quest.Node.ActiveSelf, $"the quest tutorial closed on page {quest.index}");
        long coins = ServerCoins();
        PressNextOn(quest, 7);
        _road.StepUntil(() => quest.index == 9, "the inbox read again after the collect");
        Assert.True(ServerCoins() > coins, "the gift's coins were paid");
        PressNextOn(quest, 9);
        PressNextOn(quest, 10);
        _road.StepUntil(() => !quest.Node.ActiveSelf && !SceneTransition.GetInstance().Node.ActiveSelf, "the quest tutorial's finish");
    }

    private long ServerCoins() => _road.Server.Server.Store.GetAllGoods(Road.Data.authData.userId!)[GoodsKind.Coin];

    private void PressNextOn(PopTutorial_4 quest, int page)
    {
        _road.StepUntil(() => quest.index == page && quest.btn_next is { Node.ActiveInHierarchy: true }, "page " + page + " of the quest tutorial");
        quest.btn_next!.Press();
        _road.Host.Step();
    }

    [Fact]
    public void A_slot_tutorial_skipped_at_its_offer_leaves_the_recording_for_the_lobby_where_the_slot_choice_comes_back()
    {
        _road.SignIn();
        var slotTutorial = ToSlotTutorial();
        long coins = Road.Data.playerData.coin;
        var pointer = ScriptedInput.Install();

        _road.Tap(pointer, slotTutorial.btn_skip!.Node);

        Assert.False(slotTutorial.Node.ActiveSelf);
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && SlotManager_Base.Instance is null, "back in the lobby");
        var choice = Popup<PopTutorial_2>(PopTutorial_2.TEMPLATE);
        _road.StepUntil(() => choice is { Node.ActiveSelf: true }, "the slot choice again");
        Assert.Equal(2, _road.Posted.Count(command => command == "ToS_TUTORIAL"));
        Assert.Equal(coins, Road.Data.playerData.coin);
        Assert.False(Road.Data.tutorialData.IsClear((int)Tutorials.SLOT_FREESPIN));
    }

    public void Dispose() => _road.Dispose();

    // Through the tour and the slot choice to the slot tutorial's offer over the recorded session.
    private PopTutorial_3 ToSlotTutorial()
    {
        var tour = Popup<PopTutorial_1>(PopTutorial_1.TEMPLATE)!;
        tour.btn_skip!.Press();
        _road.StepUntil(() => tour.index == PopTutorial_1.LastWordPage, "the last word of the tour");
        tour.btn_next!.Press();
        var choice = Popup<PopTutorial_2>(PopTutorial_2.TEMPLATE);
        _road.StepUntil(() => choice is { Node.ActiveSelf: true, list_go.Count: 3 }, "the slot choice");
        _road.Host.Step(2);
        choice!.btn_next!.Press();
        PopTutorial_3? slotTutorial = null;
        _slot.PlayUntil(() => (slotTutorial = Popup<PopTutorial_3>(PopTutorial_3.TEMPLATE)) is { index: PopTutorial_3.OfferPage }, "the slot tutorial's offer");
        return slotTutorial!;
    }

    private static T? Popup<T>(string template)
        where T : Component => PopupManager.GetInstance()?.Get(template)?.GetComponent<T>();
}

/*
 * Follows one saved offer from the table hands that earn it to its purchase, and through the
 * first-run tutorials that hold it back. The tests write ten hands to the store and request the
 * lobby data, whose reply brings the offer. The first test then closes the popup, reopens it from
 * the strip and buys. The other two run on their own Road with tutorials on: one walks the
 * tutorials to their end, the other restarts the client under them. There the server's mark shows
 * that the offer was given while the popup stays away.
 */
using Cardlume.CardLobby;
using Cardlume.CardLobby.Events;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.CardLobbyServices;
using Cardlume.Widgets;

namespace Cardlume.EndToEnd;

/// <summary>
/// The card lobby's saved offer against the stand-in server: after the qualifying table hands the next lobby reply
/// brings the offer, which opens at once and is kept on the device; the card lobby strip's button shows it with its
/// time left and opens it again; a product bought through the desktop store pays its goods and ends the offer.
/// </summary>
public sealed class CardLobbyOfferRoadTests : IDisposable
{
    private readonly Road _road = new();
    private ScriptedInput _pointer = null!;

    private static string UserId => Road.Data.authData.userId!;

    private LocalStore Store => _road.Server.Server.Store;

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// A closed popup gives null even if its node is kept, so this serves for waiting on both
    /// opening and closing.
    /// </summary>
    private static PopOfferProduct? Offer() =>
        PopupManager.GetInstance()?.Get(PopOfferProduct.TEMPLATE) is { ActiveSelf: true } node ? node.GetComponent<PopOfferProduct>() : null;

    private static Node Find(string path) =>
        Scenes.ActiveScene.Find(SceneLobbyLayout.RootName + "/" + path) ?? throw new InvalidOperationException(path + " is not on the screen.");

    /// <summary>
    /// The node is named after the enum member. Find throws if it is missing, so waits on this
    /// button expect the node to exist and only its visibility to change.
    /// </summary>
    private static Node MadeButton() =>
        Find("SceneCardLobby/" + EventButtonsGroupLayout.Name + "/" + EventButtonsGroup.GRID + nameof(EvectIconType.btn_Made));

    [Fact]
    public void The_offer_arrives_is_kept_shown_on_the_strip_and_a_bought_product_ends_it()
    {
        _road.SignIn();
        _pointer = ScriptedInput.Install();
        _road.StepUntil(() => InAppUtil.GetInstance().IsReady(), "the store's start");
        // Shows that the device starts without an offer, so the saved one found later came from
        // the lobby reply.
        Assert.Null(SavePopupManager.GetInstance().GetSavedPopup(Consts.POPUP_SAVED_ID_PRDMADE));

        // Six won and four lost hands make the ten that bring the offer; the tutorial tests reach
        // ten with wins alone.
        Store.State.SetProgress(UserId, StatisticsStore.StatChannelKind + "BLACKJACK", "BJ_01|W", 6);
        Store.State.SetProgress(UserId, StatisticsStore.StatChannelKind + "BLACKJACK", "BJ_01|L", 4);
        WebServerManager.GetInstance()!.Lobby(false);
        _road.StepUntil(() => Offer() is not null, "the offer popup of the lobby reply");
        var offer = Offer()!;
        Assert.Equal(("3,300원", "11,000원"), (offer.lbPrice1!.Content, offer.lbPrice2!.Content));
        var saved = SavePopupManager.GetInstance().GetSavedPopup(Consts.POPUP_SAVED_ID_PRDMADE);
        Assert.Equal("cl_offer_made_1", saved!.options!["PRD_ID_1"]);
        Assert.Equal(UserId, saved.options["USER_ID"]);

        // Closing the popup does not end the offer: the strip's button must still show it
        // afterwards.
        _road.Tap(_pointer, offer.btnBack!.Node);
        _road.StepUntil(() => Offer() is null, "the offer closed");
        Assert.NotNull(GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName));
        _road.StepUntil(() => MadeButton().ActiveInHierarchy, "the strip's offer button");
        var label = MadeButton().Find("Label")!.GetComponent<Text>()!;
        _road.StepUntil(() => label.Content.Length > 0, "the offer's time left");
        Assert.Equal("23:59", label.Content); // two days left: the hours of the day and the minutes
        Assert.False(Find("SceneCardLobby/" + EventButtonsGroupLayout.Name + "/" + EventButtonsGroup.GRID + nameof(EvectIconType.btn_Heal)).ActiveSelf);

        _road.Tap(_pointer, MadeButton());
        _road.StepUntil(() => Offer() is not null, "the offer opened from the strip");
        // Read just before the purchase, so the later difference is what the product paid.
        var chips = Store.Goods.GetGoods(UserId, GoodsKind.Chip);
        _road.Tap(_pointer, Offer()!.btnPayment1!.Node);
        // Buying takes two confirmations, first the game's own popup and then the desktop store's
        // sheet.
        _road.StepUntil(() => PopupManager.GetInstance()!.Get(PopCommon.TEMPLATE) is { ActiveSelf: true }, "the purchase confirmation");
        PopupManager.GetInstance()!.Get(PopCommon.TEMPLATE)!.GetComponent<PopCommon>()!.btn_submit!.Press();
        _road.StepUntil(() => Scenes.FindNode(DesktopStorePanel.NodeName) is not null, "the desktop store's sheet");
        Scenes.FindNode(DesktopStorePanel.NodeName + "/sheet/" + DesktopStorePanel.BuyName)!.GetComponent<Button>()!.Press();
        // The saved copy disappears once the purchase is complete, so the chips are compared only
        // after this.
        _road.StepUntil(() => SavePopupManager.GetInstance().GetSavedPopup(Consts.POPUP_SAVED_ID_PRDMADE) is null, "the bought offer ended");

        Assert.Equal(chips + 4_000_000, Store.Goods.GetGoods(UserId, GoodsKind.Chip));
        _road.StepUntil(() => !MadeButton().ActiveSelf, "the strip's offer button gone");
    }

    [Fact]
    public void An_offer_arriving_during_the_first_run_tutorials_waits_and_opens_once_they_let_go()
    {
        // The shared _road has no tutorials, so this test makes its own and disposes it in the
        // finally block. The Store property still points at _road; use the local store below
        // instead.
        var road = new Road(slotSeed: 17) { WithTutorials = true };
        try
        {
            var player = new Player(road);
            var walk = new TutorialWalk(road, player);
            road.SignIn();
            // The tour must be on screen before the lobby request, or the offer could open before
            // there is anything to wait behind.
            player.WaitToSee(TutorialWalk.Text("r_tutorial_1_0"));
            var store = road.Server.Server.Store;
            store.State.SetProgress(UserId, StatisticsStore.StatChannelKind + "BACCARAT", "BA_01|W", 10);
            WebServerManager.GetInstance()!.Lobby(false); // the lobby reply that follows the tenth round
            // The mark proves that the server gave the offer. The 30 steps then give the client
            // time to open it, so the null check shows it being held back and not merely late.
            road.StepUntil(() => store.State.HasMark(UserId, "SAVED_OFFER", "PRDMADE"), "the offer given");
            road.Host.Step(30);
            Assert.Null(Offer());

            walk.SkipTheTour();
            Assert.Null(Offer());
            walk.ChooseTheFirstMachine();
            walk.BuyTheRecordedFeature();
            walk.BackToTheLobby();
            // Checked again between the tutorials: leaving the tour and returning to the lobby
            // must not release the offer early.
            Assert.Null(Offer());
            walk.FollowTheQuestTutorial();

            road.StepUntil(() => Offer() is not null, "the offer popup after the tutorials");
            Assert.Equal(SavedOffers.MadeTitle, Offer()!.tf_title!.Content);
        }
        finally
        {
            road.Dispose();
        }
    }

    [Fact]
    public void An_offer_waiting_behind_the_tutorial_survives_a_quit_and_shows_on_the_card_lobby_strip_after_the_restart()
    {
        var road = new Road(slotSeed: 17) { WithTutorials = true };
        try
        {
            var player = new Player(road);
            road.SignIn();
            player.WaitToSee(TutorialWalk.Text("r_tutorial_1_0"));
            var store = road.Server.Server.Store;
            store.State.SetProgress(UserId, StatisticsStore.StatChannelKind + "BACCARAT", "BA_01|W", 10);
            WebServerManager.GetInstance()!.Lobby(false);
            road.StepUntil(() => store.State.HasMark(UserId, "SAVED_OFFER", "PRDMADE"), "the offer given");
            road.Host.Step(30);
            Assert.Null(Offer());

            // Restarts the client on the same Road, so it must go through the intro and walk to
            // the lobby again.
            road.StartClient(); // the player quits under the tour and starts again
            road.Host.LoadScene(SceneIntro.SceneName);
            road.WalkToLobby();
            player.WaitToSee(TutorialWalk.Text("r_tutorial_1_0")); // the tour again, the lobby's start over
            // Goes to the card lobby by a direct call, since the tour is up again over the casino
            // lobby.
            Assert.NotNull(GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName));

            road.StepUntil(() => MadeButton().ActiveInHierarchy, "the strip's offer button after the restart");
            var label = MadeButton().Find("Label")!.GetComponent<Text>()!;
            road.StepUntil(() => label.Content.Length > 0, "the offer's time left");
            // With 1 day, 23 hours and 59 minutes left, the label drops the day and shows 23:59.
            Assert.Equal("23:59", label.Content);
            // The popup has not been seen open in this test, so the saved copy does not depend on
            // the player having viewed the offer.
            Assert.Equal("cl_offer_made_1", SavePopupManager.GetInstance().GetSavedPopup(Consts.POPUP_SAVED_ID_PRDMADE)!.options!["PRD_ID_1"]);
        }
        finally
        {
            road.Dispose();
        }
    }
}

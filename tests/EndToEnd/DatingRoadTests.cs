/*
 * Follows one dating of one character from unfinished to worn costume, through the list, the
 * inventory and the result screen. The steps form a chain: finishing the dating lights the alert,
 * collecting its costume pays chips and opens the result, and only then is the costume worn. The
 * lookups find their screens by path on every call, and the waits poll client data before the
 * store is compared.
 */
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;

namespace Cardlume.EndToEnd;

/// <summary>
/// The dating side against the stand-in server, as a player meets it: the characters it holds listed from the
/// sign-in's blocks, a dating finished for rubies lighting its alert, then on the dating screen its costume collected, its result and story read, and the costume worn, each step
/// read back from the server's store.
/// </summary>
public sealed class DatingRoadTests : IDisposable
{
    private readonly Road _road = new();

    private string UserId => Road.Data.authData.userId!;

    private LocalStore Store => _road.Server.Server.Store;

    /// <summary>
    /// Paid when the costume is collected; the result screen shows the same amount as "+100K".
    /// </summary>
    private const long DatingRewardChips = 100_000;

    private long _chipsBefore;

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Finds the inventory even while its screen is hidden, and throws if it is not there at all.
    /// </summary>
    private static UIDatingInventory Inventory() =>
        Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneDating.SceneName + "/UIDatingInventory", includeInactive: true)?.GetComponent<UIDatingInventory>()
        ?? throw new InvalidOperationException("No costume inventory");

    private static SceneDatingResult Result() =>
        Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneDatingResult.SceneName, includeInactive: true)?.GetComponent<SceneDatingResult>()
        ?? throw new InvalidOperationException("No dating result");

    private static UIDatingList List() =>
        Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneDatingList.SceneName + "/UIDatingList", includeInactive: true)?.GetComponent<UIDatingList>()
        ?? throw new InvalidOperationException("No dating list");

    /// <summary>
    /// Exactly one slot must belong to the character; none or two makes Single throw. The slot is
    /// looked up anew on each call, so a rebuilt list does no harm.
    /// </summary>
    private static SlotDating Slot(string id_girl) =>
        List().list_slot.Select(slot => slot.GetComponent<SlotDating>()!).Single(slot => slot.data!.id_girl == id_girl);

    [Fact]
    public void A_player_finishes_a_dating_for_rubies_collects_its_costume_and_dresses_the_character_in_it()
    {
        _road.SignIn();
        Assert.Equal(["GCR00", "GCR01", "GCR02"], Road.Data.girlCharData.dic.Keys.Order());
        GameSceneManager.GetInstance()!.Go(SceneDatingList.SceneName);
        _road.Host.Step(4);
        Assert.Equal(3, List().list_slot.Count);
        Assert.False(Slot("GCR01").spr_alert!.ActiveSelf);

        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, 50);
        // Taken before the dating is finished, so the later difference covers both finishing and
        // collecting.
        _chipsBefore = Store.Goods.GetGoods(UserId, GoodsKind.Chip);
        // Sent through the manager rather than by a press, with 30 as the ruby price: the 50
        // stocked above drop to 20. A progress of 10 marks the dating as finished.
        DatingManager.GetInstance().SendCompleteDating("DTGCR01B", 30);
        _road.StepUntil(() => Road.Data.datingData.dic["DTGCR01B"].prog == 10, "the finished dating");
        Assert.Equal(20, Store.Goods.GetGoods(UserId, GoodsKind.Ruby));
        Assert.True(Slot("GCR01").spr_alert!.ActiveSelf);

        Slot("GCR01").Press();
        _road.Host.Step(4);
        var inventory = Inventory();
        Assert.True(inventory.Node.ActiveInHierarchy);
        // The second slot holds this dating's costume, and its get button can be pressed only now
        // that the dating is finished.
        inventory.list_slot[1].Press();
        Assert.True(inventory.btn_get!.Interactable);
        inventory.btn_get.Press();
        _road.StepUntil(() => Road.Data.costumeData.IsCostumeData("CTEGCR01B"), "the dating's costume");
        Assert.Equal(DatingRewardChips, Store.Goods.GetGoods(UserId, GoodsKind.Chip) - _chipsBefore);

        // The result screen opens by itself after the collection, so both the screen and its
        // reward are waited for.
        _road.StepUntil(() => Result().Node.ActiveInHierarchy && Result().spr_reward!.ActiveSelf, "the dating's result");
        Assert.Equal("+100K", Result().tf_reward!.Content);
        Result().btn_GoStory!.Press();
        Assert.True(Result().IsStory);
        Assert.NotEqual("", Result().interactionGirlChar!.viewBubble!.Content);
        Result().btnNext!.Press();
        _road.Host.Step(4);
        Assert.True(inventory.Node.ActiveInHierarchy);
        // Selected again after returning from the story; the replay button now shows for the
        // collected costume.
        inventory.list_slot[1].Press();
        Assert.True(inventory.btn_replay!.Node.ActiveSelf);

        inventory.btn_select!.Press();
        _road.StepUntil(() => Road.Data.girlCharData.dic["GCR01"].costume == "CTEGCR01B", "the new costume");
        // Wearing the costume also makes this character the lobby's, which reaches the client as a
        // separate change and so has its own wait.
        _road.StepUntil(() => Road.Data.settingData.girlchar == "GCR01", "the lobby character");
        Assert.Equal("CTEGCR01B", Store.State.GetState(UserId, "DATING_WORN:GCR01"));
    }
}

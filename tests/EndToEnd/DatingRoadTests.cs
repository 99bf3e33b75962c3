using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;

namespace Cardlume.EndToEnd;

/// <summary>
/// The dating side against the stand-in server, as a player meets it: the characters it holds listed from the
/// sign-in's blocks, a dating finished for rubies lighting its alert, its costume collected and worn, each step
/// read back from the server's store.
/// </summary>
public sealed class DatingRoadTests : IDisposable
{
    private readonly Road _road = new();

    private string UserId => Road.Data.authData.userId!;

    private LocalStore Store => _road.Server.Server.Store;

    public void Dispose() => _road.Dispose();

    private static UIDatingList List() =>
        Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneDatingList.SceneName + "/UIDatingList", includeInactive: true)?.GetComponent<UIDatingList>()
        ?? throw new InvalidOperationException("No dating list");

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

        Store.SetGoods(UserId, GoodsKind.Ruby, 50);
        DatingManager.GetInstance().SendCompleteDating("DTGCR01B", 30);
        _road.StepUntil(() => Road.Data.datingData.dic["DTGCR01B"].prog == 10, "the finished dating");
        Assert.Equal(20, Store.GetGoods(UserId, GoodsKind.Ruby));
        Assert.True(Slot("GCR01").spr_alert!.ActiveSelf);

        var collected = false;
        DatingManager.GetInstance().SendDatingReward("DTGCR01B", () => collected = true);
        _road.StepUntil(() => collected, "the dating's reward");
        Assert.True(Road.Data.costumeData.IsCostumeData("CTEGCR01B"));
        Assert.False(Slot("GCR01").spr_alert!.ActiveSelf);

        Assert.True(DatingManager.GetInstance().SendChangeCostume("GCR01", "CTEGCR01B"));
        _road.StepUntil(() => Road.Data.girlCharData.dic["GCR01"].costume == "CTEGCR01B", "the new costume");
        Assert.Equal("CTEGCR01B", Store.GetState(UserId, "DATING_WORN:GCR01"));
    }
}

/*
 * Drives one purchase through the client's own screens: dating list, dating screen, season tab,
 * product page, wear button and full view. Each press is followed by host steps or a wait on a
 * condition, because screens and replies arrive on later steps. After the buy and the wear, the
 * result is checked in both the client's data and the server's store. The stages depend on each
 * other: the costume must be bought before it can be worn, and worn before the full view shows it.
 */
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.EndToEnd;

/// <summary>
/// A season costume against the stand-in server: offered on the dating screen's season tab, bought through its
/// product page with rubies, then worn and shown in the full view, each step read back from the server's store.
/// </summary>
public sealed class SeasonCostumeRoadTests : IDisposable
{
    private const string Season = "CTEGCR01S";

    private readonly Road _road = new();

    private string UserId => Road.Data.authData.userId!;

    private LocalStore Store => _road.Server.Server.Store;

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// The search includes inactive nodes, so the screen is also found while hidden; whether it is
    /// showing is checked separately through ActiveInHierarchy.
    /// </summary>
    private static SceneDating Screen() =>
        Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneDating.SceneName, includeInactive: true)?.GetComponent<SceneDating>()
        ?? throw new InvalidOperationException("No dating screen");

    private static UIDatingList List() =>
        Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneDatingList.SceneName + "/UIDatingList", includeInactive: true)?.GetComponent<UIDatingList>()
        ?? throw new InvalidOperationException("No dating list");

    [Fact]
    public void A_player_buys_a_season_costume_from_the_season_tab_and_dresses_the_character_in_it()
    {
        _road.SignIn();
        // This writes to the server's store only; the client learns of the 50 rubies through the
        // request that follows, hence the wait before any screen opens.
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, 50);
        WebServerIO.GetInstance()!.Request(new ToS_REFRESH_EXPIRED_ITEM { itemType = "MEMBERSHIP" }, true);
        _road.StepUntil(() => Road.Data.playerData.ruby == 50, "the rubies in the player's goods");
        GameSceneManager.GetInstance()!.Go(SceneDatingList.SceneName);
        _road.Host.Step(4);
        // Single throws unless exactly one slot belongs to GCR01.
        List().list_slot.Select(slot => slot.GetComponent<SlotDating>()!).Single(slot => slot.data!.id_girl == "GCR01").Press();
        _road.Host.Step(4);

        var screen = Screen();
        Assert.True(screen.toggleSeason!.ActiveSelf);
        screen.btnSeason!.Press();
        _road.Host.Step(4);
        var page = screen.specialInventory!.GetComponent<UIDatingSpecialInventory>()!;
        Assert.Equal([Season], page.list_data.Select(row => row.ID));
        Assert.Equal("30", page.tf_pay!.Content);
        page.btn_skip_pay!.Press();
        _road.StepUntil(() => PopupManager.GetInstance()?.Get(PopInfoProduct.TEMPLATE) is { ActiveInHierarchy: true }, "the product page");

        PopupManager.GetInstance()!.Get(PopInfoProduct.TEMPLATE)!.GetComponent<PopInfoProduct>()!.btnPurchase!.Press();
        _road.StepUntil(() => Road.Data.costumeData.IsCostumeData(Season), "the bought costume");
        // 50 rubies less the price of 30 shown on the page leaves 20.
        Assert.Equal(20, Store.Goods.GetGoods(UserId, GoodsKind.Ruby));
        // The costume can be in the client's data before the page has redrawn its buttons, so the
        // wear button gets its own wait.
        _road.StepUntil(() => page.btn_select!.Node.ActiveSelf, "the wear button");
        Assert.False(page.btn_skip_pay.Node.ActiveSelf);

        page.btn_select!.Press();
        _road.StepUntil(() => Road.Data.girlCharData.dic["GCR01"].costume == Season, "the season costume worn");
        Assert.Equal(Season, Store.State.GetState(UserId, "DATING_WORN:GCR01"));

        _road.StepUntil(() => page.btn_fillView!.Node.ActiveSelf, "the full-view button");
        page.btn_fillView!.Press();
        _road.Host.Step(4);
        var view = Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneDatingFillView.SceneName, includeInactive: true)!.GetComponent<SceneDatingFillView>()!;
        Assert.True(view.Node.ActiveInHierarchy);
        Assert.Equal(Season, view.interactionGirlChar!.id_costume);
        Assert.True(view.uiList!.isOpend);
        view.btn_close!.Press();
        _road.Host.Step(4);
        // Closing the full view must bring the dating screen back, not just hide the view.
        Assert.True(Screen().Node.ActiveInHierarchy);
        Assert.False(view.Node.ActiveInHierarchy);
    }
}

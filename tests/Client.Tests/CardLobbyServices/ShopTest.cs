using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices;

/// <summary>
/// The lobby with the card shop's groups in the shop store (each test fills what it needs), a signed-in player,
/// and helpers to enter the shop and reach its tabs, pages and popups. The store's groups go back when done.
/// </summary>
public abstract class ShopTest : LobbyTest
{
    protected ShopTest()
    {
        Data.authData.accessToken = "token";
        EnterLobby();
    }

    protected static WebServerData Data => WebServerData.GetInstance();

    protected static ShopData ShopStore => Data.shopDatas;

    protected static PlayerData Player => Data.playerData;

    protected static Node Shop(string path = "") =>
        Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneShop.SceneName + (path.Length == 0 ? "" : "/" + path), includeInactive: true)
        ?? throw new InvalidOperationException("No node " + path);

    protected static SceneShop ShopScreen => Shop().GetComponent<SceneShop>()!;

    protected static P_Product Product(string name, string price, int order, Dictionary<string, string>? opts = null) =>
        new() { type = "GOODS", name = name, price = price, order = order, opts = opts ?? [] };

    /// <summary>Shows the shop sub-screen and steps until its tab is chosen.</summary>
    protected void EnterShop()
    {
        GameSceneManager.GetInstance()!.Go(SceneShop.SceneName);
        Host.Step(3);
    }

    /// <summary>The index of the tab that is on, or -1.</summary>
    protected static int SelectedTab() => ShopScreen.list_TabBtns.FindIndex(static toggle => toggle.IsOn);

    protected static bool TabShown(int index) => ShopScreen.list_TabBtns[index].Node.ActiveSelf;

    protected static PopConfirmPurchase? Confirm()
    {
        var popup = PopupManager.GetInstance()?.Get(PopConfirmPurchase.TEMPLATE);
        return popup is { ActiveSelf: true } ? popup.GetComponent<PopConfirmPurchase>() : null;
    }

    public override void Dispose()
    {
        ShopStore.recommendation = [];
        ShopStore.luckybox = [];
        ShopStore.avatar = [];
        ShopStore.girlchar = [];
        ShopStore.membership = [];
        ShopStore.cardpack = [];
        ShopStore.ruby = [];
        SceneShop.strShortcut = "";
        Data.authData.accessToken = null;
        base.Dispose();
    }
}

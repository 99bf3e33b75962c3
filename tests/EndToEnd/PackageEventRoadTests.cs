/*
 * Buys the ten-day reward package through its popup and claims the first day, checking the popup's
 * buttons against the goods in the server's store. The test signs in, installs a scripted pointer
 * and waits for the store before it raises the event that opens the popup. Purchase and claim are
 * both asynchronous, so each is followed by stepping the road until the popup shows the outcome.
 * The message popup left by the purchase has to be closed before the day can be tapped.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.CardLobbyServices;

namespace Cardlume.EndToEnd;

/// <summary>
/// A reward-track package against the stand-in server, pressed as a player presses them: the event action opens
/// the package popup with its price, the package is bought through the desktop store, the popup turns to the
/// bought track, and the day reached is claimed once.
/// </summary>
public sealed class PackageEventRoadTests : IDisposable
{
    private readonly Road _road = new();
    /// <summary>
    /// Set by the test after sign-in and before the first tap.
    /// </summary>
    private ScriptedInput _pointer = null!;

    private static string UserId => Road.Data.authData.userId!;

    private LocalStore Store => _road.Server.Server.Store;

    /// <summary>
    /// Gives null while the manager, the popup or its active state is missing, so it can be polled
    /// before the popup exists.
    /// </summary>
    private static PopPackageEvent? Shown() =>
        PopupManager.GetInstance()?.Get(PopPackageEvent.TEMPLATE) is { ActiveSelf: true } node ? node.GetComponent<PopPackageEvent>() : null;

    public void Dispose() => _road.Dispose();

    [Fact]
    public void The_ten_day_package_is_bought_in_its_popup_and_the_day_reached_pays_once()
    {
        _road.SignIn();
        _pointer = ScriptedInput.Install();
        // The purchase goes through the store, so it must be ready before the package is opened.
        _road.StepUntil(() => InAppUtil.GetInstance().IsReady(), "the store's start");
        Assert.NotEqual("", PopPackageEvent.GetTenDays());

        ServerPopupManager.GetInstance()!.ActionEvent(EventData.EVT_REWARD10DAYS);
        _road.StepUntil(() => Shown() is { } pop && pop.btnPurchaseAttend!.Node.ActiveSelf, "the package's buy button");
        var popup = Shown()!;
        Assert.Equal("5,500원", popup.lblPurchaseAttend!.Content);
        // Before the purchase no day can be claimed.
        Assert.All(popup.tenDaysRewardButtons, button => Assert.False(button!.btnReward!.Enabled));

        _road.Tap(_pointer, popup.btnPurchaseAttend.Node);
        _road.StepUntil(() => PopupManager.GetInstance()!.Get(ProductPopupManager.POP_CONFIRM_PURCHASE) is { ActiveSelf: true }, "the purchase confirmation");
        PopupManager.GetInstance()!.Get(ProductPopupManager.POP_CONFIRM_PURCHASE)!.Find("btn_text")!.GetComponent<Button>()!.Press();
        _road.StepUntil(() => Scenes.FindNode(DesktopStorePanel.NodeName) is not null, "the desktop store's sheet");
        Scenes.FindNode(DesktopStorePanel.NodeName + "/sheet/" + DesktopStorePanel.BuyName)!.GetComponent<Button>()!.Press();
        // Two signs are awaited: the popup knows of the purchase, and its first day has become
        // claimable. Reading the goods earlier could miss the credit.
        _road.StepUntil(() => popup.isPurchaseCheck && popup.tenDaysRewardButtons[0]!.btnReward!.Enabled, "the bought track with its first day to claim");

        Assert.Equal(150, Store.Goods.GetGoods(UserId, GoodsKind.Ruby));
        Assert.Equal("", PopPackageEvent.GetTenDays());
        // Read after the purchase and before the claim, so the later difference of 300,000 is the
        // day's reward alone.
        var chips = Store.Goods.GetGoods(UserId, GoodsKind.Chip);
        Assert.True(PopPackageEvent.IsRedDotTenDays());
        CloseMessages();
        _road.Tap(_pointer, popup.tenDaysRewardButtons[0]!.Node);
        _road.StepUntil(() => popup.tenDaysRewardButtons[0]!.isComplete, "the claimed day drawn received");

        Assert.Equal(chips + 300_000, Store.Goods.GetGoods(UserId, GoodsKind.Chip));
        // Claiming day one leaves day two locked, and with nothing left to claim the red dot goes
        // out.
        Assert.False(popup.tenDaysRewardButtons[1]!.btnReward!.Enabled);
        Assert.False(PopPackageEvent.IsRedDotTenDays());
    }

    // The purchase reply's message popup stands over the package popup; the player closes it first.
    private void CloseMessages()
    {
        // A few steps let a message appear before the first check. The loop then closes one
        // message at a time and steps again, since another may follow; it ends when none is
        // active.
        _road.Host.Step(3);
        while (PopupManager.GetInstance()!.Get(ServerPopupManager.POP_SERVER_MSG) is { ActiveSelf: true } message)
        {
            message.GetComponent<PopupBase>()!.Close();
            _road.Host.Step(3);
        }
    }
}

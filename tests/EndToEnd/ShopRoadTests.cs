using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Platform;

namespace Cardlume.EndToEnd;

public sealed class ShopRoadTests : IDisposable
{
    private readonly Road _road = new();

    [Fact]
    public void Probe()
    {
        _road.SignIn();
        _road.StepUntil(() => InAppUtil.GetInstance().IsReady(), "the store's start");
        var store = (StoreInAppUtil)InAppUtil.GetInstance();
        Assert.Contains("cardlume.casino.first", store.list_product_cash);
        Assert.NotNull(Road.Data.shopDatas.GetProduct("cardlume.casino.first"));
        Assert.True(store.controller!.WithID("cardlume.casino.first")!.AvailableToPurchase);
    }

    public void Dispose() => _road.Dispose();
}

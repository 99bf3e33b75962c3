using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Rewards;

/// <summary>
/// A developer-mode stand-in with the ad network's keys written, a stand-in ad network, and one player who has
/// entered the lobby: what the tests of the rewards that watched videos pay for start from.
/// </summary>
public abstract class AdRewardTestBase(string player) : IAsyncLifetime
{
    private readonly TempFolder _folder = new();

    protected TestServer Server { get; private set; } = null!;

    protected RoadClient Client { get; private set; } = null!;

    protected AdNetwork Network { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        AdNetwork.WriteKeys(_folder.Path);
        Server = await TestServer.StartAsync(developerMode: true, folder: _folder.Path);
        Client = new RoadClient(Server.Addresses.WebBase);
        Network = new AdNetwork(Server);
        await Client.EnterAsync(player);
    }

    public async Task DisposeAsync()
    {
        Network.Dispose();
        Client.Dispose();
        await Server.DisposeAsync();
        _folder.Dispose();
    }

    protected long Goods(GoodsKind kind) => Server.Store.Goods.GetGoods(Client.UserId!, kind);
}

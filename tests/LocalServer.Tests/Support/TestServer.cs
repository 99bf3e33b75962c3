using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web;

namespace Cardlume.LocalServer.Tests.Support;

/// <summary>LocalServer on ephemeral loopback ports over a temporary data folder.</summary>
public sealed class TestServer : IAsyncDisposable
{
    public static readonly DateTimeOffset ClockStart = new(2031, 5, 6, 7, 8, 9, TimeSpan.Zero);

    private readonly TempFolder? _ownedFolder;

    private TestServer(LocalServerHost host, string folder, TempFolder? ownedFolder, FixedClock clock)
    {
        Host = host;
        Folder = folder;
        Clock = clock;
        _ownedFolder = ownedFolder;
    }

    public LocalServerHost Host { get; }

    public string Folder { get; }

    public FixedClock Clock { get; }

    public LocalServerAddresses Addresses => Host.Addresses;

    public ServerContext Server => Host.Server;

    public LocalStore Store => Host.Server.Store;

    /// <summary>
    /// Starts a server; with <paramref name="folder"/> given, the caller owns that folder. The
    /// server's own asset content (tables, language file, packs) is written only when asked for.
    /// </summary>
    public static async Task<TestServer> StartAsync(
        bool developerMode = false, string? folder = null, int maxGameBodyLength = 16 * 1024, bool assetContent = false,
        Func<LocalServerOptions, LocalServerOptions>? configure = null)
    {
        var owned = folder is null ? new TempFolder() : null;
        var dataFolder = folder ?? owned!.Path;
        var clock = new FixedClock(ClockStart);
        var options = new LocalServerOptions
        {
            DataFolder = dataFolder,
            DeveloperMode = developerMode,
            Clock = clock,
            MaxGameBodyLength = maxGameBodyLength,
            ProvideAssetContent = assetContent,
        };
        var host = new LocalServerHost(configure is null ? options : configure(options));
        await host.StartAsync();
        return new TestServer(host, dataFolder, owned, clock);
    }

    /// <summary>A signed-in player: an account and a web session of it.</summary>
    public NewWebSession SignIn(string identity = "dev:tester")
    {
        var account = Store.Accounts.GetOrCreateAccount(identity, out _);
        return Server.Sessions.Create(account.UserId);
    }

    public async ValueTask DisposeAsync()
    {
        await Host.StopAsync();
        _ownedFolder?.Dispose();
    }
}

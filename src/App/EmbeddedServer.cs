using Cardlume.LocalServer;

namespace Cardlume.App;

/// <summary>
/// The stand-in server the client plays against when no server address is given: started in
/// developer mode on loopback, with its store beside the client's own data, and stopped when the
/// window closes.
/// </summary>
public sealed class EmbeddedServer : IAsyncDisposable
{
    private readonly LocalServerHost _host;

    private EmbeddedServer(LocalServerHost host, LocalServerAddresses addresses)
    {
        _host = host;
        Addresses = addresses;
    }

    public LocalServerAddresses Addresses { get; }

    /// <summary>The store and asset folder of the embedded server.</summary>
    public static string DefaultDataFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Cardlume", "LocalServer");

    public static EmbeddedServer Start(string? dataFolder = null)
    {
        var host = new LocalServerHost(new LocalServerOptions
        {
            DataFolder = dataFolder ?? DefaultDataFolder,
            DeveloperMode = true,
        });
        var addresses = host.StartAsync().GetAwaiter().GetResult();
        return new EmbeddedServer(host, addresses);
    }

    public async ValueTask DisposeAsync() => await _host.DisposeAsync();
}

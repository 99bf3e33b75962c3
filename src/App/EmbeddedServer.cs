using Cardlume.Engine;
using Cardlume.LocalServer;

namespace Cardlume.App;

/// <summary>
/// The stand-in server the client plays against when no server address is given: started in
/// developer mode on loopback, with its store inside the client's own data folder (the same one
/// whatever the current folder), and stopped when the window closes.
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

    /// <summary>
    /// The store and asset folder of the embedded server: "Cardlume/LocalServer" in the platform
    /// data folder, an absolute path, the stand-alone server's default as well.
    /// </summary>
    public static string DefaultDataFolder =>
        Path.Combine(Device.PlatformDataFolder(), Device.FolderName, "LocalServer");

    public static EmbeddedServer Start(string? dataFolder = null)
    {
        var folder = Path.GetFullPath(dataFolder ?? DefaultDataFolder);
        PrivateFiles.EnsureFolder(folder, narrow: true);
        var host = new LocalServerHost(new LocalServerOptions
        {
            DataFolder = folder,
            DeveloperMode = true,
        });
        var addresses = host.StartAsync().GetAwaiter().GetResult();
        return new EmbeddedServer(host, addresses);
    }

    public async ValueTask DisposeAsync() => await _host.DisposeAsync();
}

using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Cardlume.Engine;
using Cardlume.LocalServer;

namespace Cardlume.App;

/// <summary>
/// The stand-in server the client plays against when no server address is given: started in
/// developer mode on loopback, with its store inside the client's own data folder (the same one
/// whatever the current folder), and stopped when the window closes. It listens on the web port
/// of its last run when that port is free, so its addresses, and with them the client's copies
/// of the data tables, stay valid from one start to the next.
/// </summary>
public sealed class EmbeddedServer : IAsyncDisposable
{
    /// <summary>The web port of the last run, in the server's folder.</summary>
    public const string PortFileName = "web_port";

    private readonly LocalServerHost _host;

    private EmbeddedServer(LocalServerHost host, LocalServerAddresses addresses)
    {
        _host = host;
        Addresses = addresses;
    }

    public LocalServerAddresses Addresses { get; }

    /// <summary>The running server (developer mode).</summary>
    public LocalServerHost Host => _host;

    /// <summary>
    /// The store and asset folder of the embedded server: the stand-alone server's default,
    /// "Cardlume/LocalServer" in the platform data folder, inside the client's own data folder.
    /// </summary>
    public static string DefaultDataFolder => Path.GetFullPath(LocalServerOptions.DefaultDataFolder);

    public static async Task<EmbeddedServer> StartAsync(string? dataFolder = null)
    {
        var folder = Path.GetFullPath(dataFolder ?? DefaultDataFolder);
        PrivateFiles.EnsureFolder(folder, narrow: true);
        int port = LastPort(folder);
        try
        {
            return await StartOn(folder, port).ConfigureAwait(false);
        }
        catch (Exception e) when (port != 0 && e is IOException or InvalidOperationException or SocketException)
        {
            // Taken by another program since: any free port will do.
            return await StartOn(folder, 0).ConfigureAwait(false);
        }
    }

    /// <summary>
    /// The hello address the server is expected at before it has started: on the web port of its last run (where it
    /// listens when that port is free), else on a port of its own, not known yet (port 0).
    /// </summary>
    public static Uri ExpectedWebBase(string? dataFolder = null) =>
        new(new Uri("http://" + IPAddress.Loopback + ":" + LastPort(Path.GetFullPath(dataFolder ?? DefaultDataFolder)).ToString(CultureInfo.InvariantCulture) + "/"),
            LocalServerHost.WebApiPath);

        public async ValueTask DisposeAsync() => await _host.DisposeAsync();

    private static async Task<EmbeddedServer> StartOn(string folder, int port)
    {
        var host = new LocalServerHost(new LocalServerOptions
        {
            DataFolder = folder,
            DeveloperMode = true,
            WebPort = port,
        });
        LocalServerAddresses addresses;
        try
        {
            addresses = await host.StartAsync().ConfigureAwait(false);
        }
        catch
        {
            await host.DisposeAsync().ConfigureAwait(false);
            throw;
        }
        RememberPort(folder, addresses.WebBase.Port);
        return new EmbeddedServer(host, addresses);
    }

    private static int LastPort(string folder)
    {
        try
        {
            var text = File.ReadAllText(Path.Combine(folder, PortFileName)).Trim();
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port is > 1023 and <= 65535 ? port : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    private static void RememberPort(string folder, int port)
    {
        try
        {
            PrivateFiles.WriteAtomically(Path.Combine(folder, PortFileName), System.Text.Encoding.ASCII.GetBytes(port.ToString(CultureInfo.InvariantCulture)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The embedded server's port could not be kept for the next start: " + e.Message);
        }
    }
}

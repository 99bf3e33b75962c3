/*
 * Starts and stops one local server made of a game listener and a web application, both on
 * loopback and over one shared store. Starting prepares the asset folder, opens the store, works
 * out connection limits, binds the game port and then the web port, and publishes the running
 * parts only once both listen. Stopping takes them down in the reverse direction, with the store
 * last. The constructor registers the built-in web handlers and card games, so a caller can add
 * its own before or after the start.
 */
using System.Net;
using Cardlume.LocalServer.Assets;
using Cardlume.LocalServer.GameHost;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Logs;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Cardlume.LocalServer;

/// <summary>
/// The stand-in server: web API and asset host (one Kestrel listener) and the game server (a TCP
/// listener), both on 127.0.0.1, over one store in the data folder. Register extra web handlers and
/// table games on <see cref="WebHandlers"/> and <see cref="TableGames"/> (before or after start).
/// </summary>
public sealed class LocalServerHost : IAsyncDisposable
{
    /// <summary>
    /// The trailing slash matters: a name resolved against a base without it would replace the last
    /// path segment instead of being appended.
    /// </summary>
    public const string WebApiPath = "/api/";
    public const string AssetPath = "/assets/";
    public const string PublicLogPath = "/publiclog/";

    private readonly LocalServerOptions _options;
    /// <summary>
    /// These three fields are set together at the end of a successful start, so the properties that
    /// read them throw, or report not running, until then.
    /// </summary>
    private ServerContext? _server;
    private GameServerHost? _gameServer;
    private WebApplication? _web;

    public LocalServerHost(LocalServerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentException.ThrowIfNullOrEmpty(options.DataFolder);
        _options = options;
        BuiltInHandlers.Register(WebHandlers);
        // The server is passed as a function because none exists yet; reading the property here
        // would throw.
        CardTableGames.Register(TableGames, () => Server);
    }

    public WebHandlerRegistry WebHandlers { get; } = new();

    public TableGameRegistry TableGames { get; } = new();

    /// <summary>The last reports the client sent to the public event log.</summary>
    public PublicEventLog PublicLog { get; } = new();

    /// <summary>
    /// Turns false as soon as a stop begins, while Server and GameServer can still be read until
    /// the shutdown ends.
    /// </summary>
    public bool IsRunning => _web is not null;

    public ServerContext Server => _server ?? throw new InvalidOperationException("The server has not been started.");

    public LocalServerAddresses Addresses => Server.Addresses;

    /// <summary>The server's clock (<see cref="LocalServerOptions.Clock"/>).</summary>
    public TimeProvider Clock => _options.Clock;

    /// <summary>
    /// The keys of the desktop store and ad network, for a client that plays against this server in developer
    /// mode; none outside it.
    /// </summary>
    public Crypto.DesktopServiceKeys? DeveloperServiceKeys => _options.DeveloperMode ? Server.ServiceKeys : null;

    public GameServerHost GameServer => _gameServer ?? throw new InvalidOperationException("The server has not been started.");

    public async Task<LocalServerAddresses> StartAsync(CancellationToken cancellationToken = default)
    {
        if (_server is not null)
        {
            throw new InvalidOperationException("The server is already started.");
        }

        var loggerFactory = _options.LoggerFactory ?? NullLoggerFactory.Instance;
        var log = loggerFactory.CreateLogger("Cardlume.LocalServer");
        var assetFolder = Path.GetFullPath(_options.ResolvedAssetFolder);
        PrivateFiles.CreateFolder(assetFolder);
        if (_options.ProvideAssetContent)
        {
            AssetContent.Write(assetFolder, log);
        }

        var store = LocalStore.Open(_options.DataFolder, _options.Clock);
        // Tables live in this process only: a seat an earlier run recorded names a table that is gone, and
        // keeping it would send the player back to a new table of that game instead of where they ask to go.
        store.Seats.ClearSeats();
        // The context and the game server share the same game registry instance, so a later
        // registration reaches both.
        var server = new ServerContext(_options, store, log) { TableGames = TableGames };
        var limits = ConnectionLimits.For(_options, DescriptorBudget.Available());
        if (limits.CutToBudget)
        {
            log.LogWarning("Few file descriptors are free: connections are capped at {Game} on the game port and {Web} on the web port",
                limits.GameTotal, limits.WebTotal);
        }

        var gameServer = new GameServerHost(server.Sessions, server.Tickets, TableGames, _options, limits, log);
        WebApplication? web = null;
        try
        {
            // The game port is bound first because its actual number, chosen by the system when
            // the option is 0, goes into the addresses below.
            gameServer.Start(_options.GamePort);
            web = BuildWeb(server, new AssetHost(assetFolder), loggerFactory, limits);
            await web.StartAsync(cancellationToken).ConfigureAwait(false);
            var bound = web.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            var root = new Uri(bound);
            server.Addresses = new LocalServerAddresses(
                new Uri(root, WebApiPath), new Uri(root, AssetPath), IPAddress.Loopback.ToString(), gameServer.Port)
            {
                PublicLogBase = new Uri(root, PublicLogPath),
            };
        }
        catch
        {
            // Still null when the game listener or the building of the web application failed.
            if (web is not null)
            {
                await web.DisposeAsync().ConfigureAwait(false);
            }

            await gameServer.StopAsync().ConfigureAwait(false);
            store.Dispose();
            throw;
        }

        // Assigned only after every step succeeded, so a failed start leaves the host unstarted
        // and StartAsync may be called again.
        _server = server;
        _gameServer = gameServer;
        _web = web;
        log.LogInformation("LocalServer listening: web {Web}, game port {Port}, developer mode {Dev}",
            server.Addresses.WebBase, gameServer.Port, _options.DeveloperMode);
        return server.Addresses;
    }

    public async Task StopAsync()
    {
        // The exchange lets a single caller do the shutdown. A second call, or a call on a host
        // never started, finds null and returns at once without waiting for a shutdown in
        // progress.
        var web = Interlocked.Exchange(ref _web, null);
        if (web is null)
        {
            return;
        }

        await web.StopAsync().ConfigureAwait(false);
        await web.DisposeAsync().ConfigureAwait(false);
        await _gameServer!.StopAsync().ConfigureAwait(false);
        // The store closes after both listeners have stopped, because their requests and tables
        // work on it.
        _server!.Store.Dispose();
        _gameServer = null;
        _server = null;
    }

    public ValueTask DisposeAsync() => new(StopAsync());

    /// <summary>Runs a web connection only while its peer address holds fewer than its share; others are closed at once.</summary>
    private static async Task Gated(ConnectionGate gate, ConnectionContext connection, ConnectionDelegate next)
    {
        // The gate is asked only for IP peers, and a refused connection never entered it, so this
        // path must not call Leave.
        if (connection.RemoteEndPoint is not IPEndPoint { Address: var address } || !gate.TryEnter(address))
        {
            connection.Abort();
            return;
        }

        try
        {
            await next(connection).ConfigureAwait(false);
        }
        finally
        {
            // Gives the place back even when the connection ends in an exception; otherwise the
            // address would slowly use up its share.
            gate.Leave(address);
        }
    }

    private WebApplication BuildWeb(ServerContext server, AssetHost assets, ILoggerFactory loggerFactory, ConnectionLimits limits)
    {
        // An empty builder brings no web server or routing, so what the application needs is added
        // explicitly below.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            ApplicationName = "Cardlume.LocalServer",
            ContentRootPath = AppContext.BaseDirectory,
        });
        // Created once, outside the connection callback, so that all web connections are counted
        // together.
        var perAddress = new ConnectionGate(limits.WebTotal, limits.WebPerAddress);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            // Runs per connection, before any HTTP is read, so one kept-alive connection takes one
            // place however many requests it carries.
            kestrel.Listen(IPAddress.Loopback, _options.WebPort, listen => listen.Use(next => connection => Gated(perAddress, connection, next)));
            kestrel.AddServerHeader = false;
            var kestrelLimits = kestrel.Limits;
            // The general ceiling; the public log lowers it for its own requests to 3 * 16384 =
            // 49152 bytes.
            kestrelLimits.MaxRequestBodySize = _options.MaxWebBodyLength;
            kestrelLimits.MaxConcurrentConnections = limits.WebTotal;
            // Kestrel counts upgraded connections apart from ordinary ones, so they need their own
            // cap.
            kestrelLimits.MaxConcurrentUpgradedConnections = limits.WebTotal;
            kestrelLimits.KeepAliveTimeout = _options.WebKeepAliveTimeout;
            kestrelLimits.RequestHeadersTimeout = _options.WebRequestHeadersTimeout;
            kestrelLimits.MaxRequestHeaderCount = 64;
            kestrelLimits.MaxRequestHeadersTotalSize = 16 * 1024;
            kestrelLimits.MaxRequestLineSize = 8 * 1024;
        });
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<Microsoft.Extensions.Hosting.IHostLifetime, CallerLifetime>();
        // A factory registered as an instance is not disposed with the container, so the caller's
        // logging outlives a stop.
        builder.Services.AddSingleton(loggerFactory);
        builder.Services.AddSingleton(typeof(ILogger<>), typeof(Logger<>));

        var web = builder.Build();
        var api = new WebApi(WebHandlers, server);
        // The command is a route value, so a handler registered after the start needs no new
        // route. The cast selects the plain request delegate overload, without parameter binding.
        web.MapPost(WebApiPath + "{command}", (RequestDelegate)api.HandleAsync);
        web.MapPost(WebApiPath + "{command}/{sessionId}", (RequestDelegate)api.HandleAsync);
        web.MapPut(PublicLogPath + "{name}", (RequestDelegate)PublicLog.HandleAsync);
        // The double star also matches slashes, so "/assets/a/b.json" asks for "a/b.json".
        web.MapGet(AssetPath + "{**name}", http => assets.ServeAsync(http, http.Request.RouteValues["name"] as string));
        Web.Handlers.DesktopServicePages.Map(web, server);
        return web;
    }
}

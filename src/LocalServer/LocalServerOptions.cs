using Microsoft.Extensions.Logging;

namespace Cardlume.LocalServer;

public sealed record LocalServerOptions
{
    /// <summary>
    /// The data folder when none is named: "Cardlume/LocalServer" in the platform's data folder, which is
    /// the user's local application data folder, or "$HOME/.local/share" when the platform names none.
    /// The stand-in server and the App embedding it both start from here, so that they share one store.
    /// A named folder that does not exist yet ("$XDG_DATA_HOME") is still the one used: it is created.
    /// Throws when neither is known (no home folder): a data folder must then be named.
    /// </summary>
    public static string DefaultDataFolder => DefaultDataFolderFor(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Environment.GetEnvironmentVariable("HOME"));

    /// <summary>Where the store lives (and the asset folder, unless <see cref="AssetFolder"/> says otherwise).</summary>
    public required string DataFolder { get; init; }

    /// <summary>Accepts developer identities and the desktop stand-ins' tokens. Off unless asked for.</summary>
    public bool DeveloperMode { get; init; }

    /// <summary>Port of the web API and asset host on 127.0.0.1; 0 picks a free one.</summary>
    public int WebPort { get; init; }

    /// <summary>Port of the game server on 127.0.0.1; 0 picks a free one.</summary>
    public int GamePort { get; init; }

    /// <summary>The folder the asset host serves; by default "assets" in the data folder.</summary>
    public string? AssetFolder { get; init; }

    /// <summary>Writes the server's own language file, data tables and content packs into the asset folder at start.</summary>
    public bool ProvideAssetContent { get; init; } = true;

    /// <summary>
    /// Whether the lobby reply carries the lobby board: the notices, the banners and the day's popups with the day's
    /// attendance (on by default; off gives a lobby with none and no new day, for checks of other screens).
    /// </summary>
    public bool LobbyBoard { get; init; } = true;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// In developer mode, deals slot spins from generators seeded with this (per player, machine
    /// and spin) so that a session can be replayed; otherwise, and always outside developer mode,
    /// spins draw from the cryptographic generator.
    /// </summary>
    public ulong? SlotRandomSeed { get; init; }

    /// <summary>Where the server logs; nothing is logged without one.</summary>
    public ILoggerFactory? LoggerFactory { get; init; }

    /// <summary>Longest game-server body accepted from a client; longer frames are skipped with an error.</summary>
    public int MaxGameBodyLength { get; init; } = 16 * 1024;

    /// <summary>Largest web request body accepted.</summary>
    public long MaxWebBodyLength { get; init; } = 1024 * 1024;

    /// <summary>Game-server connections open at once; cut to fit the process's free file descriptors.</summary>
    public int MaxGameConnections { get; init; } = 256;

    /// <summary>Game-server connections open at once from one address.</summary>
    public int MaxGameConnectionsPerAddress { get; init; } = 16;

    /// <summary>A game-server connection that has not entered a table this long after connecting is closed.</summary>
    public TimeSpan GameEntryTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// A connection at a table from which nothing has arrived for this long is closed. The client sends
    /// a heartbeat after 10 seconds without any other message, so this allows several missed ones.
    /// </summary>
    public TimeSpan GameIdleTimeout { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A game-server frame whose first byte arrived this long ago and which is still not whole closes its
    /// connection: a header that promises more than ever comes must not hold the frames behind it.
    /// </summary>
    public TimeSpan GameFrameTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Web connections open at once; cut to fit the process's free file descriptors.</summary>
    public int MaxWebConnections { get; init; } = 256;

    /// <summary>Web connections open at once from one address.</summary>
    public int MaxWebConnectionsPerAddress { get; init; } = 64;

    /// <summary>A web connection waiting for its next request is closed after this long.</summary>
    public TimeSpan WebKeepAliveTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>A web request whose headers have not all arrived after this long is refused and its connection closed.</summary>
    public TimeSpan WebRequestHeadersTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>A web session that has served nothing for longer than this has ended.</summary>
    public TimeSpan SessionIdleLifetime { get; init; } = TimeSpan.FromHours(24);

    /// <summary>Sessions kept per account: a sign-in past it ends the account's least recently used one.</summary>
    public int MaxSessionsPerAccount { get; init; } = 5;

    /// <summary>Sessions kept in all: a sign-in past it is refused until sessions end or expire.</summary>
    public int MaxSessions { get; init; } = 10_000;

    internal static string DefaultDataFolderFor(string? localApplicationData, string? home)
    {
        var platform = !string.IsNullOrEmpty(localApplicationData) ? localApplicationData
            : !string.IsNullOrEmpty(home) ? Path.Combine(home, ".local", "share")
            : throw new InvalidOperationException("There is no home folder to keep the server's data in; name a data folder.");
        return Path.Combine(platform, "Cardlume", "LocalServer");
    }

    internal string ResolvedAssetFolder => AssetFolder ?? Path.Combine(DataFolder, "assets");
}

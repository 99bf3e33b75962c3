using Cardlume.LocalServer.GameHost;
using Cardlume.LocalServer.Identity;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web;
using Microsoft.Extensions.Logging;

namespace Cardlume.LocalServer;

/// <summary>The services of a running server that web handlers and table games work with.</summary>
public sealed class ServerContext
{
    internal ServerContext(LocalServerOptions options, LocalStore store, ILogger log)
    {
        Options = options;
        Store = store;
        Log = log;
        Tickets = new TableTicketBook(options.Clock);
        Sessions = new WebSessionBook(store, Tickets, options);
        Sessions.PruneExpired();
        Identities = new IdentityValidator(options.DeveloperMode);
        ProductSignIns = new SignInThrottle(options.Clock);
        SecondPasswords = new SignInThrottle(options.Clock);
        ServiceKeys = Crypto.DesktopServiceKeys.OpenOrCreate(options.DataFolder);
    }

    public LocalServerOptions Options { get; }

    public LocalStore Store { get; }

    public WebSessionBook Sessions { get; }

    public IdentityValidator Identities { get; }

    public TableTicketBook Tickets { get; }

    /// <summary>The table games of the game server, by the game names tickets carry.</summary>
    public TableGameRegistry TableGames { get; internal set; } = new();

    /// <summary>Failed product-account sign-ins by account id and address.</summary>
    public SignInThrottle ProductSignIns { get; }

    /// <summary>The second-password guesses, by player and by address, at sign-in and when it is changed or removed.</summary>
    public SignInThrottle SecondPasswords { get; }

    /// <summary>The keys the desktop stand-ins of the store and the ad network sign with.</summary>
    public Crypto.DesktopServiceKeys ServiceKeys { get; }

    /// <summary>The desktop sign-in's codes and tokens, held in memory only.</summary>
    public Web.Handlers.DesktopSignInBook DesktopSignIns { get; } = new();

    /// <summary>The desktop verification page's tickets and recorded verifications, held in memory only.</summary>
    public Web.Handlers.VerificationBook Verifications { get; } = new();

    public TimeProvider Clock => Options.Clock;

    public ILogger Log { get; }

    /// <summary>Known once the listeners are bound, which is before any request is handled.</summary>
    public LocalServerAddresses Addresses { get; internal set; } = null!;
}

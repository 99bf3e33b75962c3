using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>The signed-in player of a session request.</summary>
internal static class SessionPlayer
{
    /// <summary>The account of the request's session; a session outlives no account (they are deleted together).</summary>
    public static Account Account(WebRequest request) =>
        request.Server.Store.Accounts.FindAccount(request.RequiredSession.UserId)
        ?? throw new InvalidOperationException("A session without an account.");

    public static PlayerBlocks Blocks(WebRequest request) => new(request.Server, Account(request));
}

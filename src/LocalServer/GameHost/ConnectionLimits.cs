namespace Cardlume.LocalServer.GameHost;

/// <summary>
/// The connection caps a server run uses: the configured ones, cut to the descriptor budget when
/// one is known. Half the budget goes to the game port (one descriptor a connection) and half to
/// the web port (up to four a connection while a request runs: its socket and the store's files).
/// </summary>
internal sealed record ConnectionLimits(int GameTotal, int GamePerAddress, int WebTotal, int WebPerAddress, bool CutToBudget)
{
    /// <summary>No cap goes below this, however low the descriptor limit: a server must serve someone.</summary>
    public const int Minimum = 4;

    public static ConnectionLimits For(LocalServerOptions options, int? budget)
    {
        var game = options.MaxGameConnections;
        var web = options.MaxWebConnections;
        if (budget is { } free)
        {
            game = Math.Min(game, Math.Max(Minimum, free / 2));
            web = Math.Min(web, Math.Max(Minimum, free / 2 / 4));
        }

        return new ConnectionLimits(
            game, Math.Min(game, options.MaxGameConnectionsPerAddress), web, Math.Min(web, options.MaxWebConnectionsPerAddress),
            game < options.MaxGameConnections || web < options.MaxWebConnections);
    }
}

namespace Cardlume.LocalServer;

/// <summary>
/// Where a started server listens. <see cref="WebBase"/> is both the hello address and the game
/// base address of the web API (a request goes to the base plus its class name); <see cref="AssetBase"/>
/// is the asset address (a file is fetched at the base plus its name); <see cref="PublicLogBase"/> is the
/// public event log's base (a report is put to the base plus its name).
/// </summary>
public sealed record LocalServerAddresses(Uri WebBase, Uri AssetBase, string GameHost, int GamePort)
{
    public Uri PublicLogBase { get; init; } = new(WebBase, LocalServerHost.PublicLogPath);
}

using System.Net;
using System.Security.Cryptography;
using System.Text;
using Cardlume.LocalServer.Crypto;

namespace Cardlume.LocalServer.Tests.Support;

/// <summary>
/// The desktop ad network's side of a watched rewarded video: its signed reward callback to the server, stamped with
/// the server's own clock. <see cref="WriteKeys"/> puts a known ad key into a data folder before the server starts.
/// </summary>
public sealed class AdNetwork(TestServer server) : IDisposable
{
    private static readonly byte[] AdKey = [.. Enumerable.Range(33, 32).Select(static b => (byte)b)];

    private readonly HttpClient _http = new();
    private int _transactions;

    public static void WriteKeys(string dataFolder) =>
        File.WriteAllBytes(Path.Combine(dataFolder, DesktopServiceKeys.FileName), [.. new byte[32], .. AdKey]);

    /// <summary>Tells the server that the player watched a video of the type to its end.</summary>
    public async Task<HttpStatusCode> WatchedAsync(string userId, string type)
    {
        var stamp = server.Clock.Now.ToUnixTimeMilliseconds();
        var query = $"ad_unit=desktop-rewarded&reward_item={type}&timestamp={stamp}&transaction_id=AD.{++_transactions}&user_id={userId}";
        var signature = Convert.ToBase64String(HMACSHA256.HashData(AdKey, Encoding.UTF8.GetBytes(query))).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        using var heard = await _http.GetAsync(new Uri(server.Addresses.WebBase, "/adnetwork/reward?" + query + "&signature=" + signature));
        return heard.StatusCode;
    }

    public void Dispose() => _http.Dispose();
}

/*
 * Plays the ad network and the player against one test server: signed callbacks report watched
 * videos over HTTP, and a client then claims the reward in its session. InitializeAsync puts a
 * known key into the server's folder before the start, so that Sign makes signatures the server
 * accepts. Callbacks leave marks in the store and claims use them up, so the tests look at the
 * reply's status, the claim's answer and the coin balance.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Cardlume.LocalServer.Crypto;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

/// <summary>
/// Rewarded videos: the desktop ad network's signed callback says a player watched one; the reward claim pays each
/// watched video once and refuses a claim without one. The ad key is fixed (bytes 33 to 64), so that the callback's
/// signature is pinned by a value the desktop ad network's own tests reproduce.
/// </summary>
public sealed class AdRewardTests : IAsyncLifetime
{
    private static readonly byte[] AdKey = [.. Enumerable.Range(33, 32).Select(static b => (byte)b)];
    /// <summary>
    /// The members of the claim message without the outer braces, as SessionAsync takes them.
    /// </summary>
    private const string Claim = "\"action\":\"REWARD\",\"type\":\"ADCOIN\",\"data\":\"\"";

    private readonly TempFolder _folder = new();
    private readonly HttpClient _network = new();
    private TestServer _server = null!;
    private RoadClient _client = null!;

    public async Task InitializeAsync()
    {
        // The ad key is the second block of 32 bytes in the key file. The file must be in place
        // before the server starts on this folder, or the server would not share the key with
        // Sign.
        await File.WriteAllBytesAsync(Path.Combine(_folder.Path, DesktopServiceKeys.FileName), [.. new byte[32], .. AdKey]);
        _server = await TestServer.StartAsync(developerMode: true, folder: _folder.Path);
        _client = new RoadClient(_server.Addresses.WebBase);
        await _client.EnterAsync("dev:viewer");
    }

    public async Task DisposeAsync()
    {
        // The server stops before its folder is deleted, because its store works in that folder.
        _network.Dispose();
        _client.Dispose();
        await _server.DisposeAsync();
        _folder.Dispose();
    }

    private long Coins => _server.Store.Goods.GetGoods(_client.UserId!, GoodsKind.Coin);

    /// <summary>
    /// The clock's start serves as the present, since no test here moves the server's clock.
    /// </summary>
    private static long Now => TestServer.ClockStart.ToUnixTimeMilliseconds();

    [Fact]
    public async Task The_fixed_callback_signature_is_accepted()
    {
        // The timestamp is part of the signed text. If the clock's start were changed, this line
        // would say so before the signature or the age check failed for a less obvious reason.
        Assert.Equal(1_935_817_689_000, Now);

        // Every part is literal, so the viewer must have the user id 100001, and any change to the
        // order or spelling of the query needs a new signature.
        var heard = await _network.GetAsync(new Uri(_server.Addresses.WebBase, "/adnetwork/reward?ad_unit=desktop-rewarded&reward_item=ADSPIN"
            + "&timestamp=1935817689000&transaction_id=AD.0001&user_id=100001&signature=QZ_Dvun8lJBi40t9xzNfYUb5OqOt3zcf1VQq42oslb4"));

        Assert.Equal(HttpStatusCode.OK, heard.StatusCode);
        // A mark is the reward type, a colon and the transaction id.
        Assert.Equal(["ADSPIN:AD.0001"], _server.Store.State.GetMarks(_client.UserId!, "AD_WATCHED"));
    }

    [Fact]
    public async Task Each_watched_video_pays_once_and_a_callback_heard_twice_is_one_video()
    {
        var before = Coins;
        Assert.Equal(HttpStatusCode.OK, await Callback("AD.1"));
        // The repeat is answered OK as well, but has the same transaction id, so three callbacks
        // leave two videos to claim.
        Assert.Equal(HttpStatusCode.OK, await Callback("AD.1"));
        Assert.Equal(HttpStatusCode.OK, await Callback("AD.2"));

        var first = await _client.SessionAsync("ToS_ADVERTISING", Claim);
        var second = await _client.SessionAsync("ToS_ADVERTISING", Claim);
        var third = await _client.SessionAsync("ToS_ADVERTISING", Claim);

        // Two claims use up the two videos and the third finds none. Each pays 20,000, so the
        // balance ends 40,000 higher.
        Assert.Equal(("ToC_ADVERTISING", "ToC_ADVERTISING", "ToC_ERROR"), (first.ClassName, second.ClassName, third.ClassName));
        JsonExpect.Holds(first.Json, "result=\"ok\"", "action=\"REWARD\"", $"C_PlayerData.COIN=\"GAME:{before + 20_000},CHANGED:20000\"");
        Assert.Equal("AD_NOT_WATCHED", RawWebClient.ErrorCode(third.Json));
        Assert.Equal(before + 40_000, Coins);
    }

    /// <summary>
    /// A request that is incomplete or has a value of the wrong form is answered 400; a well-formed
    /// one that fails on its signature, age or player is answered 403.
    /// </summary>
    public static TheoryData<string, HttpStatusCode> RefusedCallbacks => new()
    {
        { "signature", HttpStatusCode.Forbidden },
        { "stale", HttpStatusCode.Forbidden },
        { "unknown player", HttpStatusCode.Forbidden },
        { "unknown type", HttpStatusCode.BadRequest },
        { "transaction with a slash", HttpStatusCode.BadRequest },
        { "no timestamp", HttpStatusCode.BadRequest },
    };

    [Theory]
    [MemberData(nameof(RefusedCallbacks))]
    public async Task A_callback_that_does_not_verify_watches_nothing(string spoil, HttpStatusCode status)
    {
        var before = Coins;
        var user = spoil == "unknown player" ? "999999" : _client.UserId!;
        var type = spoil == "unknown type" ? "FREECOIN" : "ADCOIN";
        var transaction = spoil == "transaction with a slash" ? "AD/1" : "AD.1";
        // Two hours old, which is beyond the age the server accepts.
        var stamp = spoil == "stale" ? Now - (long)TimeSpan.FromHours(2).TotalMilliseconds : Now;
        var query = $"ad_unit=desktop-rewarded&reward_item={type}&timestamp={stamp}&transaction_id={transaction}&user_id={user}";
        // The "signature" case signs transaction AD.9 but sends AD.1. The other cases sign the
        // spoiled query itself, so they are refused for the spoiled value and not for a wrong
        // signature.
        var signature = spoil == "signature" ? Sign(query.Replace("AD.1", "AD.9", StringComparison.Ordinal)) : Sign(query);
        if (spoil == "no timestamp")
        {
            // Removed after signing, so the signature no longer fits either. The expected 400
            // instead of 403 means that the missing field is noticed first.
            query = query.Replace($"&timestamp={stamp}", "", StringComparison.Ordinal);
        }

        var heard = await _network.GetAsync(new Uri(_server.Addresses.WebBase, "/adnetwork/reward?" + query + "&signature=" + signature));
        // The claim shows that the refused callback left no mark behind, which the status alone
        // would not prove.
        var claim = await _client.SessionAsync("ToS_ADVERTISING", Claim);

        Assert.Equal(status, heard.StatusCode);
        Assert.Equal("AD_NOT_WATCHED", RawWebClient.ErrorCode(claim.Json));
        Assert.Equal(before, Coins);
    }

    private async Task<HttpStatusCode> Callback(string transaction)
    {
        var query = $"ad_unit=desktop-rewarded&reward_item=ADCOIN&timestamp={Now}&transaction_id={transaction}&user_id={_client.UserId}";
        var heard = await _network.GetAsync(new Uri(_server.Addresses.WebBase, "/adnetwork/reward?" + query + "&signature=" + Sign(query)));
        return heard.StatusCode;
    }

    /// <summary>
    /// URL-safe Base64 of the HMAC without padding, so it can stand in the query unescaped: the 32
    /// bytes give 43 characters once the "=" is cut. The text must be exactly the query that is
    /// sent before "&amp;signature=".
    /// </summary>
    private static string Sign(string text) =>
        Convert.ToBase64String(HMACSHA256.HashData(AdKey, Encoding.UTF8.GetBytes(text))).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}

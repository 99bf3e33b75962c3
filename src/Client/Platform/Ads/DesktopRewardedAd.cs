using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Cardlume.Platform;

/// <summary>
/// The desktop ad kit's rewarded ad: the overlay for <see cref="DesktopAdOverlay.RewardedSeconds"/>; watched to its
/// end it earns the reward, closed early it earns none. After it closes, on a worker thread: a watched ad is
/// reported to the server's reward callback (the player's id and the reward's type as set before the show, a
/// transaction id of its own, the time, and the Base64url HMAC-SHA256 of the query under the ad key), then the
/// reward, the paid impression and the close are raised, in that order.
/// </summary>
public sealed class DesktopRewardedAd(string unitId) : IRewardedAd
{
    public const string NetworkName = "Desktop Ad Network";

    /// <summary>The revenue of one impression: 0.0125 of a dollar.</summary>
    public static readonly AdValue ImpressionValue = new(12_500, "USD");

    private static readonly HttpClient s_http = new() { Timeout = TimeSpan.FromSeconds(10) };

    private volatile bool _loaded;
    private string _userId = "";
    private string _customData = "";

    public event Action? OnAdLoaded;
    public event Action? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdFailedToShow;
    public event Action? OnUserEarnedReward;
    public event Action? OnAdClosed;
    public event Action<AdValue>? OnPaidEvent;

    public string UnitId { get; } = unitId;

    public string AdSourceName => NetworkName;

    /// <summary>The player and the reward's type that the reward callback names (the ad kit's server-side verification options).</summary>
    public void SetServerSideVerificationOptions(string userId, string customData)
    {
        _userId = userId ?? "";
        _customData = customData ?? "";
    }

    public bool IsLoaded() => _loaded;

    public void LoadAd()
    {
        var ready = DesktopServices.AdKey is not null && IsWebAddress(DesktopServices.AdRewardCallback);
        Task.Delay(DesktopAdService.LoadTime).ContinueWith(_ =>
        {
            if (!ready)
            {
                OnAdFailedToLoad?.Invoke();
                return;
            }
            _loaded = true;
            OnAdLoaded?.Invoke();
        }, TaskScheduler.Default);
    }

    public void Show()
    {
        if (!_loaded)
        {
            Task.Run(() => OnAdFailedToShow?.Invoke());
            return;
        }
        _loaded = false;
        // Captured on the main thread, where they were set; the worker only reads the copies.
        var key = DesktopServices.AdKey;
        var callback = DesktopServices.AdRewardCallback;
        var clock = DesktopServices.Clock;
        var userId = _userId;
        var type = _customData;
        DesktopAdOverlay.Show(DesktopAdOverlay.Kind.Rewarded, watched => Task.Run(async () =>
        {
            if (watched)
            {
                if (key is not null)
                {
                    await Report(callback, key, clock, userId, type).ConfigureAwait(false);
                }
                OnUserEarnedReward?.Invoke();
            }
            OnPaidEvent?.Invoke(ImpressionValue);
            OnAdClosed?.Invoke();
        }));
        Task.Run(() => OnAdOpening?.Invoke());
    }

    /// <summary>The reward callback's query, without its signature.</summary>
    public static string RewardQuery(string unitId, string type, long timestamp, string transaction, string userId) =>
        "ad_unit=" + Uri.EscapeDataString(unitId) + "&reward_item=" + Uri.EscapeDataString(type)
        + "&timestamp=" + timestamp.ToString(CultureInfo.InvariantCulture)
        + "&transaction_id=" + Uri.EscapeDataString(transaction) + "&user_id=" + Uri.EscapeDataString(userId);

    /// <summary>The Base64url (unpadded) HMAC-SHA256 of the query under the ad key.</summary>
    public static string Sign(byte[] key, string query) =>
        Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(query))).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private async Task Report(string callback, byte[] key, TimeProvider clock, string userId, string type)
    {
        var transaction = "AD." + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var query = RewardQuery(UnitId, type, clock.GetUtcNow().ToUnixTimeMilliseconds(), transaction, userId);
        try
        {
            using var reply = await s_http.GetAsync(callback + "?" + query + "&signature=" + Sign(key, query)).ConfigureAwait(false);
            DesktopServiceLog.Add(DesktopServiceLog.Ads, "reward_reported", new Dictionary<string, string>
            {
                ["type"] = type,
                ["status"] = ((int)reply.StatusCode).ToString(CultureInfo.InvariantCulture),
            });
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            DesktopServiceLog.Add(DesktopServiceLog.Ads, "reward_not_reported", new Dictionary<string, string> { ["type"] = type });
        }
    }

    private static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}

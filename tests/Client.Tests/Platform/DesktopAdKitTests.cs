/*
 * Runs the desktop rewarded ad against a loopback server that takes the place of the reward
 * callback. The constructor sets the signing key and the callback address, and LoadedAd returns an
 * ad that has finished loading and whose events go into a shared list. A test shows the ad, steps
 * the host to move the overlay on, and calls WaitForClose before it compares, because the events
 * come from another thread. The close is raised last, so once it is in the list the earlier events
 * are there too.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Platform;
using Cardlume.Tests.Shared;

namespace Cardlume.Client.Tests.Platform;

/// <summary>
/// The desktop ad kit: a rewarded ad is the program's own overlay; watched to its end it is reported to the server's
/// reward callback, signed under the ad network's key, before the reward and the close are raised on a worker thread.
/// </summary>
public sealed class DesktopAdKitTests : HostTest
{
    /// <summary>
    /// The 32 byte values from 33 to 64; a fixed key is what makes the literal signature below
    /// repeatable.
    /// </summary>
    private static readonly byte[] AdKey = [.. Enumerable.Range(33, 32).Select(static b => (byte)b)];

    private readonly LoopbackServer _network = new(static (_, reply) => reply.Send(200, "ok"));
    private readonly List<string> _events = [];

    public DesktopAdKitTests()
    {
        DesktopServices.AdKey = AdKey;
        DesktopServices.AdRewardCallback = _network.BaseAddress + "adnetwork/reward";
    }

    private DesktopRewardedAd LoadedAd()
    {
        var ad = new DesktopRewardedAd(AdmobUtil.ID_REWARD_ANDROID);
        var loaded = new ManualResetEventSlim();
        // The handlers are attached before LoadAd, so a load that finishes quickly cannot be
        // missed.
        ad.OnAdLoaded += loaded.Set;
        ad.OnUserEarnedReward += () => Record("earned");
        ad.OnPaidEvent += value => Record("paid " + value.ValueMicros);
        ad.OnAdClosed += () => Record("closed");
        ad.LoadAd();
        Assert.True(loaded.Wait(TimeSpan.FromSeconds(60)));
        return ad;
    }

    /// <summary>
    /// Called from the ad's worker thread while the test's thread polls the list, so both sides
    /// take the same lock.
    /// </summary>
    private void Record(string what)
    {
        lock (_events)
        {
            _events.Add(what);
        }
    }

    private void WaitForClose() =>
        Assert.True(SpinWait.SpinUntil(() => { lock (_events) { return _events.Contains("closed"); } }, TimeSpan.FromSeconds(60)));

    [Fact]
    public void The_reward_callback_is_signed_as_the_server_verifies_it()
    {
        var query = DesktopRewardedAd.RewardQuery("desktop-rewarded", "ADSPIN", 1_935_817_689_000, "AD.0001", "100001");

        Assert.Equal("ad_unit=desktop-rewarded&reward_item=ADSPIN&timestamp=1935817689000&transaction_id=AD.0001&user_id=100001", query);
        // A pinned literal: a change to the signing or its encoding fails here, while the
        // end-to-end test computes its expectation with Sign itself and would follow the change.
        Assert.Equal("QZ_Dvun8lJBi40t9xzNfYUb5OqOt3zcf1VQq42oslb4", DesktopRewardedAd.Sign(AdKey, query));
    }

    [Fact]
    public void A_rewarded_ad_watched_to_its_end_is_reported_then_rewarded_then_closed()
    {
        var ad = LoadedAd();
        ad.SetServerSideVerificationOptions("100001", "ADSPIN");

        ad.Show();
        // Kept now, because Current is null again once the ad has ended.
        var overlay = DesktopAdOverlay.Current;
        // The extra tenth of a second carries the overlay past its end instead of stopping right
        // on it.
        Host.StepSeconds(DesktopAdOverlay.RewardedSeconds + 0.1);
        WaitForClose();

        Assert.Equal(DesktopAdOverlay.Kind.Rewarded, overlay!.AdKind);
        Assert.Null(DesktopAdOverlay.Current);
        Assert.Equal(["earned", "paid 12500", "closed"], _events);
        var report = Assert.Single(_network.Requests);
        Assert.StartsWith("/adnetwork/reward?ad_unit=desktop-rewarded&reward_item=ADSPIN&timestamp=", report.Path, StringComparison.Ordinal);
        var query = report.Path[(report.Path.IndexOf('?') + 1)..];
        // The signature is the last parameter and covers the text before it. "&signature=" has 11
        // characters, so the value starts 11 places after the match.
        var signature = query[(query.LastIndexOf("&signature=", StringComparison.Ordinal) + 11)..];
        Assert.Equal(DesktopRewardedAd.Sign(AdKey, query[..query.LastIndexOf("&signature=", StringComparison.Ordinal)]), signature);
        Assert.Contains("&user_id=100001", query, StringComparison.Ordinal);
    }

    [Fact]
    public void A_rewarded_ad_closed_early_earns_nothing_and_reports_nothing()
    {
        var ad = LoadedAd();

        ad.Show();
        Host.StepSeconds(1);
        Scenes.FindNode(DesktopAdOverlay.NodeName + "/" + DesktopAdOverlay.CloseName)!.GetComponent<Button>()!.Press();
        WaitForClose();

        // The impression is paid even when the ad is closed early; only the reward and the report
        // depend on watching to the end.
        Assert.Equal(["paid 12500", "closed"], _events);
        Assert.Empty(_network.Requests);
    }

    [Fact]
    public void Without_the_ad_networks_key_no_rewarded_ad_loads()
    {
        // Undoes the constructor's key before the ad is created and loaded.
        DesktopServices.AdKey = null;
        var ad = new DesktopRewardedAd(AdmobUtil.ID_REWARD_ANDROID);
        var failed = new ManualResetEventSlim();
        ad.OnAdFailedToLoad += failed.Set;

        ad.LoadAd();

        Assert.True(failed.Wait(TimeSpan.FromSeconds(60)));
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void The_game_time_scale_does_not_shorten_an_ad()
    {
        var ad = LoadedAd();
        Time.TimeScale = 10f;

        ad.Show();
        // Counted in game time at scale 10, half the length would be five full lengths and the
        // overlay would be gone.
        Host.StepSeconds(DesktopAdOverlay.RewardedSeconds / 2);

        Assert.NotNull(DesktopAdOverlay.Current);
    }

    public override void Dispose()
    {
        // The scale is static, so it would otherwise carry over into later tests.
        Time.TimeScale = 1f;
        _network.Dispose();
        base.Dispose();
    }
}

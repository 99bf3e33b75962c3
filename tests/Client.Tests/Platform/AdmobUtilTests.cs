/*
 * Drives the ad component through a scripted ad service and records the events it raises. The
 * constructor puts the fake in place, subscribes the recorders, initialises the component and
 * steps a few frames. Each test then shows an ad, fires the fake's callbacks and compares the
 * shared event list. OnWorker fires a callback on the thread pool and then steps frames, so work
 * handed to the main thread is done by the time of the assert, while RunOnWorker steps none and
 * shows what happens inside the callback itself.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform;

/// <summary>
/// The ad component over a scripted ad kit whose callbacks come on worker threads: the events reach the screens
/// only through the per-frame step on the main thread, in the documented order.
/// </summary>
public sealed class AdmobUtilTests : HostTest
{
    private readonly FakeAdService _kit = new();
    private readonly List<string> _events = [];

    public AdmobUtilTests()
    {
        // Set before the component is first used, so that its ads come from the fake.
        AdmobUtil.Service = () => _kit;
        // OnInit is recorded as "opened" because Init does not raise it: the list is still empty
        // after setup, as the test of an unloaded ad shows.
        Ads.OnInit += () => _events.Add("opened");
        // The type is read while the event is raised, so the record also shows that it is still
        // set for both the close and the reward handler.
        Ads.OnCloseReward += () => _events.Add("closed " + Ads.type);
        Ads.OnCompleteReward += () => _events.Add("reward " + Ads.type);
        Ads.OnCompleteInterstitial += () => _events.Add("interstitial done");
        Ads.Init();
        // The service reports completion from the thread pool; these frames carry out what follows
        // from it before a test body starts.
        Settle();
    }

    private static AdmobUtil Ads => AdmobUtil.GetInstance()!;

    // What the callbacks handed to the main thread is carried out by the next frames.
    private void Settle() => Host.Step(3);

    private void OnWorker(Action callback)
    {
        RunOnWorker(callback);
        Settle();
    }

    /// <summary>
    /// Blocks until the callback has ended, and Wait rethrows its exception, so a failure inside a
    /// callback fails the test.
    /// </summary>
    private static void RunOnWorker(Action callback) => Task.Run(callback).Wait();

    [Fact]
    public void A_rewarded_ad_closed_with_its_reward_raises_the_close_then_the_reward_in_one_frame_and_forgets_the_type()
    {
        Ads.ShowRewardAD("ADSPIN");
        OnWorker(_kit.Rewarded.Opening);
        // Both callbacks arrive with no frame between them, and the reward is earned before the
        // close, yet the component must raise the close first.
        OnWorker(() =>
        {
            _kit.Rewarded.Earn();
            _kit.Rewarded.Close();
        });

        Assert.Equal(["opened", "closed ADSPIN", "reward ADSPIN"], _events);
        // After a finished ad the type is null, whereas it is still an empty string if no ad was
        // shown.
        Assert.Null(Ads.type);
        // Counted from the constructor on, setup included, so an extra reload fails here as well
        // as a missing one.
        Assert.Equal(2, _kit.Rewarded.Loads);
    }

    [Fact]
    public void A_rewarded_ad_closed_early_raises_the_close_alone()
    {
        Ads.ShowRewardAD("ATTENDENCE");
        OnWorker(_kit.Rewarded.Opening);
        // No Earn comes before this close, so the reward entry must be missing.
        OnWorker(_kit.Rewarded.Close);

        Assert.Equal(["opened", "closed ATTENDENCE"], _events);
    }

    [Fact]
    public void A_rewarded_ad_that_has_not_loaded_shows_nothing_and_raises_nothing()
    {
        _kit.Rewarded.Loaded = false;

        Ads.ShowRewardAD("ADSPIN");
        // Frames must pass before the list is checked, or an event waiting for the main thread
        // would go unnoticed.
        Settle();

        Assert.Equal(0, _kit.Rewarded.Shows);
        Assert.Empty(_events);
        Assert.Equal("", Ads.type);
    }

    [Fact]
    public void An_interstitial_before_any_has_loaded_completes_at_once()
    {
        _kit.Interstitial.Loaded = false;

        // No frame is stepped after this call, so the completion has to be raised inside
        // ShowInterstitial itself.
        Ads.ShowInterstitial();

        Assert.Equal(["interstitial done"], _events);
        Assert.Equal(0, _kit.Interstitial.Shows);
    }

    [Fact]
    public void The_music_stops_while_an_ad_is_open_and_plays_again_when_it_closes()
    {
        var sound = SoundManager.GetInstance();
        var music = new Node("music").AddComponent<AudioSource>();
        sound.currentBgm = music;
        music.Play();

        Ads.ShowInterstitial();
        OnWorker(_kit.Interstitial.Opening);
        // Read between opening and close, because the close puts the music back.
        var during = sound.currentBgm;
        OnWorker(_kit.Interstitial.Close);

        Assert.Null(during);
        Assert.Same(music, sound.currentBgm);
        // Opening an interstitial adds no "opened" entry, unlike a rewarded ad.
        Assert.Equal(["interstitial done"], _events);
    }

    [Fact]
    public void A_failed_load_tries_again_after_five_seconds_of_game_time()
    {
        // Taken as a baseline, so the test does not depend on how many loads setup made.
        var loads = _kit.Rewarded.Loads;
        OnWorker(_kit.Rewarded.FailToLoad);

        // OnWorker has already stepped three frames, so slightly more than 4.5 seconds have passed
        // here and slightly more than 5.5 after the next step, with the five-second mark between
        // them.
        Host.StepSeconds(4.5);
        var early = _kit.Rewarded.Loads;
        Host.StepSeconds(1);

        Assert.Equal((loads, loads + 1), (early, _kit.Rewarded.Loads));
    }

    [Fact]
    public void A_paid_impression_sends_its_revenue_at_once_from_the_kits_thread()
    {
        var revenue = new List<AttributionRevenue>();
        // The sink is called on the callback's thread, hence the lock around the list.
        AdJustEventManager.RevenueSink = item =>
        {
            lock (revenue)
            {
                revenue.Add(item);
            }
        };

        // RunOnWorker steps no frame, so the revenue is found only if it is sent within the
        // callback.
        RunOnWorker(() => _kit.Rewarded.Pay(new AdValue(1_234_567, "USD")));

        // The expected amount repeats the division in float before widening to double; 1.234567
        // written as a double would differ in its last digits and fail the equality.
        Assert.Equal([new AttributionRevenue(null, (double)(1_234_567f / 1_000_000f), "USD", "admob_sdk", "Fake network")], revenue);
    }

    /// <summary>
    /// A null second value means that nothing is logged for that type, as for ATTENDENCE. The type
    /// "NULL" is ordinary text, not a null reference.
    /// </summary>
    [Theory]
    [InlineData("LOBBY", "rewardads_l")]
    [InlineData("DAILY", "rewardads_r")]
    [InlineData("GMCNT", "rewardads_m")]
    [InlineData("REFILL", "rewardads_o")]
    [InlineData("FREECOIN", "rewardads_c")]
    [InlineData("ADCOIN", "rewardads_d")]
    [InlineData("ATTENDENCE", null)]
    [InlineData("NULL", null)]
    public void The_analytics_count_of_an_advertising_type(string type, string? counted)
    {
        var logged = new List<string>();
        LogManager.Sink = (name, _) => logged.Add(name);

        Ads.AppsFlyLog(type);

        Assert.Equal(counted is null ? [] : [counted], logged);
    }

    /// <summary>
    /// Hands out the same two ads however often one is created, so a test can hold on to them and
    /// their counters run on.
    /// </summary>
    private sealed class FakeAdService : IAdService
    {
        public FakeInterstitial Interstitial { get; } = new();

        public FakeRewarded Rewarded { get; } = new();

        /// <summary>
        /// The completion runs through the thread pool, but the call returns only when it has
        /// ended.
        /// </summary>
        public void Initialize(Action onComplete) => Task.Run(onComplete).Wait();

        public IInterstitialAd CreateInterstitial(string unitId) => Interstitial;

        public IRewardedAd CreateRewarded(string unitId) => Rewarded;
    }

    private sealed class FakeInterstitial : IInterstitialAd
    {
        public bool Loaded { get; set; } = true;

        public int Shows { get; private set; }

        public event Action? OnAdLoaded;
        public event Action? OnAdFailedToLoad;
        public event Action? OnAdOpening;
        public event Action? OnAdClosed;

        public bool IsLoaded() => Loaded;

        /// <summary>
        /// Reports success at once whatever Loaded says; that property only steers IsLoaded.
        /// </summary>
        public void LoadAd() => OnAdLoaded?.Invoke();

        /// <summary>
        /// Only counts; the test raises the opening and the close itself.
        /// </summary>
        public void Show() => Shows++;

        public void Destroy()
        {
        }

        public void Opening() => OnAdOpening?.Invoke();

        public void Close() => OnAdClosed?.Invoke();

        public void FailToLoad() => OnAdFailedToLoad?.Invoke();
    }

    private sealed class FakeRewarded : IRewardedAd
    {
        /// <summary>
        /// Raised with Interlocked and read with Volatile, since a load may be started on one
        /// thread and counted on another.
        /// </summary>
        private int _loads;

        public bool Loaded { get; set; } = true;

        public int Shows { get; private set; }

        public int Loads => Volatile.Read(ref _loads);

        public event Action? OnAdLoaded;
        public event Action? OnAdFailedToLoad;
        public event Action? OnAdOpening;
        public event Action? OnAdFailedToShow;
        public event Action? OnUserEarnedReward;
        public event Action? OnAdClosed;
        public event Action<AdValue>? OnPaidEvent;

        public string AdSourceName => "Fake network";

        public bool IsLoaded() => Loaded;

        public void LoadAd()
        {
            Interlocked.Increment(ref _loads);
            OnAdLoaded?.Invoke();
        }

        public void Show() => Shows++;

        public void Opening() => OnAdOpening?.Invoke();

        public void Earn() => OnUserEarnedReward?.Invoke();

        public void Close() => OnAdClosed?.Invoke();

        public void FailToLoad() => OnAdFailedToLoad?.Invoke();

        public void FailToShow() => OnAdFailedToShow?.Invoke();

        public void Pay(AdValue value) => OnPaidEvent?.Invoke(value);
    }
}

namespace Cardlume.Platform;

/// <summary>
/// The client's two ads, one rewarded and one interstitial, kept loaded and shown on request. The ad service's
/// callbacks may come on any thread: they only set flags, which the per-frame step reads on the main thread,
/// where every event to the screens is raised; a failed load tries again 5 seconds later. The music stops while
/// an ad is open and plays again when it closes. Screens that reward watching check <see cref="IsRewardLoaded"/>,
/// call <see cref="ShowRewardAD"/> with their reward's name and listen to <see cref="OnCompleteReward"/>, comparing
/// <see cref="type"/> with that name.
/// </summary>
public sealed class AdmobUtil : cSingletonObject<AdmobUtil>
{
    public const string APP_ID_ANDROID = "desktop-app";
    public const string ID_FULL_ANDROID = "desktop-interstitial";
    public const string ID_REWARD_ANDROID = "desktop-rewarded";
    public const string APP_ID_IOS = "desktop-app";
    public const string ID_FULL_IOS = "desktop-interstitial";
    public const string ID_REWARD_IOS = "desktop-rewarded";

    /// <summary>How long after a failed load or show the next load starts.</summary>
    public const float RetrySeconds = 5f;

    private static readonly Seam<Func<IAdService>> s_service = new(static () => new DesktopAdService());

    /// <summary>The reward the rewarded ad on screen was shown for; none after it closed.</summary>
    public string? type = "";

    public volatile bool isRewarded;
    public volatile bool isRewardClosed;
    public volatile bool isRewardOpened;
    public volatile bool isAdOpened;
    public volatile bool isAdClosed;

    /// <summary>Raised when a rewarded ad has opened.</summary>
    public new Action? OnInit;

    /// <summary>Raised after a rewarded ad closed with the reward earned.</summary>
    public Action? OnCompleteReward;

    /// <summary>Raised after the interstitial closed, or at once when none is loaded.</summary>
    public Action? OnCompleteInterstitial;

    /// <summary>Raised after a rewarded ad closed, earned or not.</summary>
    public Action? OnCloseReward;

    public bool isInit;
    public IInterstitialAd? interstitial;
    public IRewardedAd? rewardedAd;

    /// <summary>When set, every interstitial load drops the previous handle first (iOS).</summary>
    public bool isIOS;

    /// <summary>The music was stopped for an ad and plays again when it closes.</summary>
    public bool isPausedBGM;

    private IAdService? _service;
    private AudioSource? _pausedBgm;

    /// <summary>Makes the ad service; the desktop ad kit by default.</summary>
    public static Func<IAdService> Service
    {
        get => s_service.Value;
        set => s_service.Value = value;
    }

    /// <summary>Once per process: the component lives across scene loads and the ad service starts; when it has, one ad of each kind loads.</summary>
    public void Init()
    {
        if (isInit)
        {
            return;
        }
        isInit = true;
        Node.KeepAcrossSceneLoads();
        _service = Service();
        _service.Initialize(() => MainThread.Post(() =>
        {
            if (this.IsLive())
            {
                RequestInterstitial();
                RequestRewarded();
            }
        }));
    }

    public bool IsInterstitialLoaded() => interstitial is not null && interstitial.IsLoaded();

    public bool IsRewardLoaded() => rewardedAd is not null && rewardedAd.IsLoaded();

    /// <summary>Shows the interstitial when one is loaded; otherwise <see cref="OnCompleteInterstitial"/> at once.</summary>
    public void ShowInterstitial()
    {
        Init();
        if (IsInterstitialLoaded())
        {
            isAdOpened = false;
            isAdClosed = false;
            interstitial!.Show();
            return;
        }
        OnCompleteInterstitial?.Invoke();
    }

    /// <summary>Shows the rewarded ad for the reward named; without a loaded ad nothing happens and nothing is raised.</summary>
    public void ShowRewardAD(string type)
    {
        Init();
        IosSupportUtil.GetInstance().Run(() =>
        {
            if (!IsRewardLoaded())
            {
                return;
            }
            isRewarded = false;
            isRewardClosed = false;
            isRewardOpened = false;
            this.type = type;
            if (rewardedAd is DesktopRewardedAd desktop)
            {
                desktop.SetServerSideVerificationOptions(WebServerData.GetInstance().authData.userId ?? "", type);
            }
            rewardedAd!.Show();
        });
    }

    /// <summary>Counts one analytics event of an advertising type's name in the day's counters; other names count nothing.</summary>
    public void AppsFlyLog(string type)
    {
        var name = type switch
        {
            "LOBBY" => "rewardads_l",
            "DAILY" => "rewardads_r",
            "GMCNT" => "rewardads_m",
            "REFILL" => "rewardads_o",
            "FREECOIN" => "rewardads_c",
            "ADCOIN" => "rewardads_d",
            _ => null,
        };
        if (name is not null)
        {
            LogManager.LogCount(name);
        }
    }

    /// <summary>Stops the music that plays, remembering it for <see cref="ResumeBGM"/>.</summary>
    public void PauseBGM()
    {
        var sound = SoundManager.GetInstance();
        if (sound.currentBgm.IsLive())
        {
            _pausedBgm = sound.currentBgm;
            isPausedBGM = true;
        }
        sound.StopBGM();
    }

    /// <summary>Plays the music stopped for the ad again, unless other music has started meanwhile.</summary>
    public void ResumeBGM()
    {
        var paused = _pausedBgm;
        _pausedBgm = null;
        if (!isPausedBGM)
        {
            return;
        }
        isPausedBGM = false;
        var sound = SoundManager.GetInstance();
        if (paused.IsLive() && !sound.currentBgm.IsLive())
        {
            sound.currentBgm = paused;
            paused!.Volume = sound._bgmVolume;
            paused.Play();
        }
    }

    protected override void OnFrame()
    {
        if (isAdOpened)
        {
            isAdOpened = false;
            PauseBGM();
        }
        if (isAdClosed)
        {
            isAdClosed = false;
            ResumeBGM();
            OnCompleteInterstitial?.Invoke();
        }
        if (isRewardOpened)
        {
            isRewardOpened = false;
            PauseBGM();
            OnInit?.Invoke();
        }
        if (isRewardClosed)
        {
            isRewardClosed = false;
            ResumeBGM();
            OnCloseReward?.Invoke();
            if (isRewarded)
            {
                isRewarded = false;
                OnCompleteReward?.Invoke();
            }
            type = null;
        }
    }

    private void RequestInterstitial()
    {
        if (isIOS && interstitial is not null)
        {
            UnsubscribeInterstitial(interstitial);
            interstitial.Destroy();
            interstitial = null;
        }
        if (interstitial is null)
        {
            interstitial = _service!.CreateInterstitial(ID_FULL_ANDROID);
            interstitial.OnAdFailedToLoad += OnInterstitialFailed;
            interstitial.OnAdOpening += OnInterstitialOpening;
            interstitial.OnAdClosed += OnInterstitialClosed;
        }
        interstitial.LoadAd();
    }

    private void UnsubscribeInterstitial(IInterstitialAd ad)
    {
        ad.OnAdFailedToLoad -= OnInterstitialFailed;
        ad.OnAdOpening -= OnInterstitialOpening;
        ad.OnAdClosed -= OnInterstitialClosed;
    }

    private void RequestRewarded()
    {
        if (rewardedAd is null)
        {
            rewardedAd = _service!.CreateRewarded(ID_REWARD_ANDROID);
            rewardedAd.OnAdFailedToLoad += OnRewardedFailed;
            rewardedAd.OnAdFailedToShow += OnRewardedFailed;
            rewardedAd.OnAdOpening += OnRewardedOpening;
            rewardedAd.OnUserEarnedReward += OnRewardEarned;
            rewardedAd.OnAdClosed += OnRewardedClosed;
            rewardedAd.OnPaidEvent += OnRewardedPaid;
        }
        rewardedAd.LoadAd();
    }

    // The ad kit's callbacks, on any thread: they set flags, or hand a retry to the main thread.
    private void OnInterstitialFailed() => RetryLater(RequestInterstitial);

    private void OnInterstitialOpening() => isAdOpened = true;

    private void OnInterstitialClosed()
    {
        isAdClosed = true;
        MainThread.Post(() =>
        {
            if (this.IsLive())
            {
                RequestInterstitial();
            }
        });
    }

    private void OnRewardedFailed() => RetryLater(RequestRewarded);

    private void OnRewardedOpening() => isRewardOpened = true;

    private void OnRewardEarned() => isRewarded = true;

    private void OnRewardedClosed()
    {
        isRewardClosed = true;
        MainThread.Post(() =>
        {
            if (this.IsLive())
            {
                RequestRewarded();
            }
        });
    }

    private void OnRewardedPaid(AdValue value)
    {
        var source = rewardedAd?.AdSourceName ?? "";
        AdJustEventManager.SendAdRevenueFromAnyThread(value.ValueMicros, value.CurrencyCode, source);
    }

    private void RetryLater(Action load) => MainThread.Post(() =>
    {
        if (this.IsLive() && Node.ActiveInHierarchy)
        {
            StartRoutine(CommonCallback.SetTimeout(load, RetrySeconds));
        }
    });
}

namespace Cardlume.Platform;

/// <summary>
/// The attribution service: progress events that reach it at most once per installation. The tokens already
/// sent are kept in the stored setting <see cref="StoredSettingType.BRS_ADJUST_EVENT"/>, each followed by "/",
/// so a once-only event stays sent across restarts. The desktop build has no attribution service: the events
/// go to <see cref="Sink"/>, which writes a developer log line. Main thread only.
/// </summary>
public sealed partial class AdJustEventManager : cSingletonObject<AdJustEventManager>
{
    private const char Separator = '/';

    // The event tokens are settings of the build: six lower-case letters and digits, all different.
    public static readonly string RESOURCE_DOWN_KEY = "rsdw01";
    public static readonly string PROVISION_AGREE_KEY = "prag02";
    public static readonly string GUEST_LOGIN_KEY = "lggs03";
    public static readonly string FACEBOOK_LOGIN_KEY = "lgfb04";
    public static readonly string GOOGLE_LOGIN_KEY = "lggo05";
    public static readonly string APPLE_LOGIN_KEY = "lgap06";
    public static readonly string BACCARAT_CHANNEL_10K_KEY = "bc10k1";
    public static readonly string BACCARAT_CHANNEL_100K_KEY = "bc1hk2";
    public static readonly string BACCARAT_CHANNEL_1M_KEY = "bc1mm3";
    public static readonly string BACCARAT_CHANNEL_10M_KEY = "bc10m4";
    public static readonly string BACCARAT_CHANNEL_100M_KEY = "bc1hm5";
    public static readonly string BACCARAT_CHANNEL_1B_KEY = "bc1bb6";
    public static readonly string BACCARAT_CHANNEL_10B_KEY = "bc10b7";
    public static readonly string BLACKJACK_CHANNEL_10K_KEY = "bj10k1";
    public static readonly string BLACKJACK_CHANNEL_100K_KEY = "bj1hk2";
    public static readonly string BLACKJACK_CHANNEL_1M_KEY = "bj1mm3";
    public static readonly string BLACKJACK_CHANNEL_10M_KEY = "bj10m4";
    public static readonly string BLACKJACK_CHANNEL_100M_KEY = "bj1hm5";
    public static readonly string BLACKJACK_CHANNEL_1B_KEY = "bj1bb6";
    public static readonly string BLACKJACK_CHANNEL_10B_KEY = "bj10b7";

    public static readonly string REWARD_ATTEND_NEWBIEW_KEY = "rwan19";
    public static readonly string REWARD_ATTEND_DAILY_REWARDPOP_KEY = "rwdr20";
    public static readonly string REWARD_ATTEND_DAILY_KEY = "rwad21";
    public static readonly string REWARD_ADSPIN_KEY = "rwas22";
    public static readonly string REWARD_MISSION_KEY = "rwms24";
    public static readonly string OUTGAME_PROFILE_KEY = "ogpf51";
    public static readonly string OUTGAME_NICKNAME_KEY = "ognn52";
    public static readonly string OUTGAME_MISSION_TAB_KEY = "ogmt54";
    public static readonly string OUTGAME_ADSPINE_PLAY_KEY = "ogap55";
    public static readonly string VOUCHER_PURCHASE_KEY = "vcpu57";
    public static readonly string FACEBOOK_LOGIN_POP = "fblp58";
    public static readonly string FACEBOOK_COMPLETE_POP = "fbcp59";

    /// <summary>The source of every ad-revenue record.</summary>
    public const string AdRevenueSource = "admob_sdk";

    private static readonly Seam<Action<string>> s_sink = new(static token =>
        DesktopServiceLog.Add(DesktopServiceLog.Attribution, token));

    private static readonly Seam<Action<AttributionRevenue>> s_revenueSink = new(static revenue =>
        DesktopServiceLog.Add(DesktopServiceLog.Attribution, revenue.Token ?? "ad_revenue", revenue.Fields()));

    /// <summary>The tokens already sent on this installation (each maps to itself).</summary>
    public readonly Dictionary<string, string> dicFlag = new(StringComparer.Ordinal);

    /// <summary>Where a plain event goes: the attribution service; on the desktop the local record of the services.</summary>
    public static Action<string> Sink
    {
        get => s_sink.Value;
        set => s_sink.Value = value;
    }

    /// <summary>Where a payment or ad-revenue event goes: the attribution service; on the desktop the local record.</summary>
    public static Action<AttributionRevenue> RevenueSink
    {
        get => s_revenueSink.Value;
        set => s_revenueSink.Value = value;
    }

    /// <summary>
    /// A payment with revenue, for every store receipt handed to the server: the token is the "ADJUST" option of
    /// the shop's product of that id; nothing for an unknown product or one without that option.
    /// </summary>
    public void SendPaymentEvent(string id, double price, string currencyCode)
    {
        if (WebServerData.GetInstance().shopDatas.GetProduct(id)?.opts is not { } options
            || !options.TryGetValue("ADJUST", out var token) || string.IsNullOrEmpty(token))
        {
            return;
        }
        RevenueSink(new AttributionRevenue(token, price, currencyCode, null, null));
    }

    /// <summary>
    /// Ad revenue of a paid rewarded-ad impression: the value in micro-units, divided by 1,000,000 in single
    /// precision and widened, in the currency, with the ad network's source name.
    /// </summary>
    public void SendAdRevenue(long value, string currencyCode, string AdSourceName) =>
        SendAdRevenueFromAnyThread(value, currencyCode, AdSourceName);

    /// <summary>
    /// <see cref="SendAdRevenue"/> without the component: the ad kit's paid callback forwards the revenue at once,
    /// from whatever thread it comes on, and the sink is safe on any thread.
    /// </summary>
    public static void SendAdRevenueFromAnyThread(long value, string currencyCode, string AdSourceName)
    {
        double revenue = (float)value / 1_000_000f;
        RevenueSink(new AttributionRevenue(null, revenue, currencyCode, AdRevenueSource, AdSourceName));
    }

    /// <summary>The machine's first-visit event for the twelve machines that have one; nothing for another id.</summary>
    public void SlotEnterEvent(string? id)
    {
        if (SlotEnterKey(id) is { } token)
        {
            SendEventOnce(token);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        LoadFlag();
    }

    /// <summary>Sends the plain event unless it was sent before on this installation, then remembers it.</summary>
    public void SendEventOnce(string key)
    {
        if (string.IsNullOrEmpty(key) || GetFlag(key))
        {
            return;
        }
        Sink(key);
        SetFlag(key);
    }

    public bool GetFlag(string key) => dicFlag.ContainsKey(key);

    /// <summary>Remembers the token and saves the set at once.</summary>
    public void SetFlag(string key)
    {
        dicFlag[key] = key;
        SaveData();
    }

    /// <summary>The sign-in event of the current sign-in kind (the guest event for the games services, none for none).</summary>
    public void LoginEvent()
    {
        var token = (PlatformLoginManager.GetInstance()?.CurSignedType ?? SignInType.None) switch
        {
            SignInType.Google => GOOGLE_LOGIN_KEY,
            SignInType.GooglePlayGame or SignInType.GameCenter => GUEST_LOGIN_KEY,
            SignInType.Apple => APPLE_LOGIN_KEY,
            SignInType.Facebook => FACEBOOK_LOGIN_KEY,
            _ => null,
        };
        if (token is not null)
        {
            SendEventOnce(token);
        }
    }

    /// <summary>The stake event of a Baccarat channel ("BCR10K" or "SBCR10K" up to 10B); nothing for another id.</summary>
    public void BaccaratChannelEvent(string? channel)
    {
        var stake = channel switch
        {
            ['S', 'B', 'C', 'R', .. var rest] => rest,
            ['B', 'C', 'R', .. var rest] => rest,
            _ => null,
        };
        if (StakeToken(stake, BACCARAT_CHANNEL_10K_KEY, BACCARAT_CHANNEL_100K_KEY, BACCARAT_CHANNEL_1M_KEY, BACCARAT_CHANNEL_10M_KEY,
                BACCARAT_CHANNEL_100M_KEY, BACCARAT_CHANNEL_1B_KEY, BACCARAT_CHANNEL_10B_KEY) is { } token)
        {
            SendEventOnce(token);
        }
    }

    /// <summary>The stake event of a Blackjack channel ("BJ10K" or "BJP10K" up to 10B); nothing for another id.</summary>
    public void BlackjackChannelEvent(string? channel)
    {
        var stake = channel switch
        {
            ['B', 'J', 'P', .. var rest] => rest,
            ['B', 'J', .. var rest] => rest,
            _ => null,
        };
        if (StakeToken(stake, BLACKJACK_CHANNEL_10K_KEY, BLACKJACK_CHANNEL_100K_KEY, BLACKJACK_CHANNEL_1M_KEY, BLACKJACK_CHANNEL_10M_KEY,
                BLACKJACK_CHANNEL_100M_KEY, BLACKJACK_CHANNEL_1B_KEY, BLACKJACK_CHANNEL_10B_KEY) is { } token)
        {
            SendEventOnce(token);
        }
    }

    private static string? StakeToken(string? stake, string k10, string k100, string m1, string m10, string m100, string b1, string b10) =>
        stake switch
        {
            "10K" => k10,
            "100K" => k100,
            "1M" => m1,
            "10M" => m10,
            "100M" => m100,
            "1B" => b1,
            "10B" => b10,
            _ => null,
        };

    private void LoadFlag()
    {
        var stored = StoredSettingsManager.GetString(StoredSettingType.BRS_ADJUST_EVENT, "");
        if (stored.Length == 0)
        {
            return;
        }
        foreach (var token in stored.Split(Separator))
        {
            dicFlag[token] = token;
        }
    }

    private void SaveData()
    {
        var text = new System.Text.StringBuilder();
        foreach (var token in dicFlag.Keys)
        {
            text.Append(token).Append(Separator);
        }
        StoredSettingsManager.SetString(StoredSettingType.BRS_ADJUST_EVENT, text.ToString());
    }
}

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
    public static string RESOURCE_DOWN_KEY = "rsdw01";
    public static string PROVISION_AGREE_KEY = "prag02";
    public static string GUEST_LOGIN_KEY = "lggs03";
    public static string FACEBOOK_LOGIN_KEY = "lgfb04";
    public static string GOOGLE_LOGIN_KEY = "lggo05";
    public static string APPLE_LOGIN_KEY = "lgap06";
    public static string BACCARAT_CHANNEL_10K_KEY = "bc10k1";
    public static string BACCARAT_CHANNEL_100K_KEY = "bc1hk2";
    public static string BACCARAT_CHANNEL_1M_KEY = "bc1mm3";
    public static string BACCARAT_CHANNEL_10M_KEY = "bc10m4";
    public static string BACCARAT_CHANNEL_100M_KEY = "bc1hm5";
    public static string BACCARAT_CHANNEL_1B_KEY = "bc1bb6";
    public static string BACCARAT_CHANNEL_10B_KEY = "bc10b7";
    public static string BLACKJACK_CHANNEL_10K_KEY = "bj10k1";
    public static string BLACKJACK_CHANNEL_100K_KEY = "bj1hk2";
    public static string BLACKJACK_CHANNEL_1M_KEY = "bj1mm3";
    public static string BLACKJACK_CHANNEL_10M_KEY = "bj10m4";
    public static string BLACKJACK_CHANNEL_100M_KEY = "bj1hm5";
    public static string BLACKJACK_CHANNEL_1B_KEY = "bj1bb6";
    public static string BLACKJACK_CHANNEL_10B_KEY = "bj10b7";

    private static readonly Seam<Action<string>> s_sink =
        new(static token => Log.Info("[dev] attribution event " + token));

    /// <summary>The tokens already sent on this installation (each maps to itself).</summary>
    public readonly Dictionary<string, string> dicFlag = new(StringComparer.Ordinal);

    /// <summary>Where an event goes: the attribution service, a developer log line on the desktop.</summary>
    public static Action<string> Sink
    {
        get => s_sink.Value;
        set => s_sink.Value = value;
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

using Cardlume.Engine;
using Cardlume.Platform;
using Quenzor.Protocol;

namespace Cardlume.Core;

/// <summary>
/// The player's card-table options on this device: voice, emoticons, table backgrounds, betting-button
/// order, push notification flags and the terms agreement. Nothing is cached: every read goes to the
/// engine's settings store, which the engine writes to disk on pause and on quit. The setters of the shown
/// options raise their change event, also when the value did not change, so open screens redraw. Every option
/// is shared by all players of the device except the night-push flag, which is kept per user. Main thread only.
/// </summary>
public sealed class PlayerSettingData : cSingletonNative<PlayerSettingData>
{
    public const string VOICE_TYPE = "VOICE_TYPE";
    public const string EMTC = "EMTC";
    public const string EMTC_TYPE = "EMTC_TYPE";
    public const string BG7 = "BG7";
    public const string BGBDK = "BGBDK";
    public const string BGHD = "BGHD";
    public const string KEY_ORDER = "KEY_ORDER";
    public const string LOCAL_NIGHT_PUSH = "LOCAL_NIGHT_PUSH";
    public const string ALLOW_PUSH = "ALLOW_PUSH";
    public const string NIGHT_PUSH = "NIGHT_PUSH";

    private static readonly BettingType[] DefaultKeyOrder =
    [
        BettingType.Die, BettingType.Seed, BettingType.Double, BettingType.Call,
        BettingType.Quarter, BettingType.Half, BettingType.Max,
    ];

    public event Action? OnChangeVoiceType;
    public event Action? OnChangeEmoticon;
    public event Action? OnChangeEmoticonType;

    /// <summary>Raised by a write of any of the three table backgrounds.</summary>
    public event Action? OnChangeBackground;

    public event Action? OnChangeKeyOrder;

    private static KeyValueStore Store => KeyValueStore.Default;

    /// <summary>The player's voice at the tables; <see cref="VoiceType.VCE_M1"/> until chosen.</summary>
    public VoiceType voice
    {
        get => (VoiceType)Store.GetInt(VOICE_TYPE, 0);
        set
        {
            Store.SetInt(VOICE_TYPE, (int)value);
            OnChangeVoiceType?.Invoke();
        }
    }

    /// <summary>Whether emoticons show at the tables; on until switched off.</summary>
    public bool isEnableEmoti
    {
        get => Store.GetInt(EMTC, 1) == 1;
        set
        {
            Store.SetInt(EMTC, value ? 1 : 0);
            OnChangeEmoticon?.Invoke();
        }
    }

    /// <summary>The emoticon set chosen; 0 until chosen.</summary>
    public int EmotiType
    {
        get => Store.GetInt(EMTC_TYPE, 0);
        set
        {
            Store.SetInt(EMTC_TYPE, value);
            OnChangeEmoticonType?.Invoke();
        }
    }

    /// <summary>Background code of the seven-card poker table; "B" until chosen.</summary>
    public string Bg7Poker
    {
        get => Store.GetString(BG7, "B");
        set => SetBackground(BG7, value);
    }

    /// <summary>Background code of the Baduki table; "R" until chosen.</summary>
    public string BgBaduki
    {
        get => Store.GetString(BGBDK, "R");
        set => SetBackground(BGBDK, value);
    }

    /// <summary>Background code of the Hold'em table; "G" until chosen.</summary>
    public string BgHoldem
    {
        get => Store.GetString(BGHD, "G");
        set => SetBackground(BGHD, value);
    }

    /// <summary>
    /// The betting buttons' order: betting-type numbers joined by ",". A missing or empty order is first reset
    /// to the default one (see <see cref="ResetKeyOrder"/>).
    /// </summary>
    public string KeyOrder
    {
        get
        {
            if (Store.GetString(KEY_ORDER, "").Length == 0)
            {
                ResetKeyOrder();
            }
            return Store.GetString(KEY_ORDER, "");
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Store.SetString(KEY_ORDER, value);
            OnChangeKeyOrder?.Invoke();
        }
    }

    /// <summary>Whether push and local notifications are allowed. Allowing them first prepares the local notifications.</summary>
    public bool IsAllowPush
    {
        get => StoredSettingsManager.GetInt(StoredSettingType.BRS_SLOT_PUSH, 0) != 0;
        set
        {
            if (value)
            {
                LocalNotificationManagerR.GetInstance()?.InitIOS();
            }
            StoredSettingsManager.SetInt(StoredSettingType.BRS_SLOT_PUSH, value ? 1 : 0);
        }
    }

    /// <summary>
    /// Whether notifications may also arrive at night; kept per user (<see cref="GetUserKey"/>). Allowing them
    /// first prepares the lottery-ticket reminder.
    /// </summary>
    public bool IsAllowNightPush
    {
        get => Store.GetInt(GetUserKey(LOCAL_NIGHT_PUSH), 0) != 0;
        set
        {
            if (value)
            {
                LocalNotificationManager.GetInstance()?.InitIOS();
            }
            Store.SetInt(GetUserKey(LOCAL_NIGHT_PUSH), value ? 1 : 0);
        }
    }

    /// <summary>Whether the player agreed to the terms on this device; false until a true value is stored.</summary>
    public bool isTermsOfUse
    {
        get => StoredSettingsManager.GetInt(StoredSettingType.BRS_POLICY_AGREE, 0) != 0;
        set => StoredSettingsManager.SetInt(StoredSettingType.BRS_POLICY_AGREE, value ? 1 : 0);
    }

    /// <summary>The key under which a per-user option of the signed-in player is kept: the user id, "_" and the key.</summary>
    public static string GetUserKey(string key) => WebServerData.GetInstance().authData.userId + "_" + key;

    /// <summary>Stores the default betting-button order (Die, Seed, Double, Call, Quarter, Half, Max) and raises its event.</summary>
    public void ResetKeyOrder()
    {
        var numbers = new string[DefaultKeyOrder.Length];
        for (var i = 0; i < numbers.Length; i++)
        {
            numbers[i] = ((int)DefaultKeyOrder[i]).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        KeyOrder = string.Join(",", numbers);
    }

    /// <summary>
    /// Adds the push flags that the server keeps for the player: "ALLOW_PUSH" and "NIGHT_PUSH", each "Y" or
    /// "N". Returns the same map.
    /// </summary>
    public Dictionary<string, string> InitParameter(Dictionary<string, string> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        parameters[ALLOW_PUSH] = IsAllowPush ? "Y" : "N";
        parameters[NIGHT_PUSH] = IsAllowNightPush ? "Y" : "N";
        return parameters;
    }

    private void SetBackground(string key, string code)
    {
        ArgumentNullException.ThrowIfNull(code);
        Store.SetString(key, code);
        OnChangeBackground?.Invoke();
    }
}

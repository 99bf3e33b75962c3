using System.Globalization;

namespace Cardlume.Core;

/// <summary>
/// Product offer popups kept on the device for a limited time: each is one stored setting whose key is the
/// record's "POPUP_ID" and whose value is the record's JSON, its options extended with the local end time
/// ("END_DATE", in the device's general date-and-time form) and the signed-in user ("USER_ID"). Only the
/// known offer ids are stored, so that a record can never overwrite another setting. An offer is returned
/// only while it is valid for the signed-in user; one whose end has passed is deleted when read.
/// </summary>
public sealed class SavePopupManager
{
    public const string SAVE_SEC = "SAVE_SEC";
    public const string POPUP_ID = "POPUP_ID";
    public const string END_DATE = "END_DATE";
    public const string USER_ID = "USER_ID";

    /// <summary>The offer ids, in the order in which <see cref="GetSavedPopup()"/> reads them.</summary>
    public static readonly string[] Keys =
    [
        Consts.POPUP_SAVED_ID_PRDHEAL, Consts.POPUP_SAVED_ID_PRDHEAL_GIRLCHAR,
        Consts.POPUP_SAVED_ID_PRDMADE, Consts.POPUP_SAVED_ID_PRDMADE_GIRLCHAR,
    ];

    private const long MaxLifetimeSeconds = 100L * 365 * 24 * 3600;

    private static readonly SessionValue<SavePopupManager?> s_instance = new();

    /// <summary>Raised whenever a stored offer is created or deleted.</summary>
    public event Action? OnChangeSavePop;

    /// <summary>The local clock; the end times are local.</summary>
    public Func<DateTime> Now { get; set; } = static () => DateTime.Now;

    public static SavePopupManager GetInstance() => s_instance.Value ??= new SavePopupManager();

    /// <summary>Stores the offer when its options hold "SAVE_SEC" and a known "POPUP_ID"; otherwise nothing.</summary>
    public void Create(P_Popup record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.options is not { } options
            || !options.TryGetValue(SAVE_SEC, out var seconds)
            || !options.TryGetValue(POPUP_ID, out var key))
        {
            return;
        }
        if (Array.IndexOf(Keys, key) < 0)
        {
            Log.Warning($"A saved offer with the unknown id \"{key}\" was not stored.");
            return;
        }
        var lifetime = long.TryParse(seconds, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s) ? s : 0;
        // A hundred years either way keeps any stored number inside the calendar.
        var end = Now().AddSeconds(Math.Clamp(lifetime, -MaxLifetimeSeconds, MaxLifetimeSeconds));
        options[END_DATE] = end.ToString("G", CultureInfo.CurrentCulture);
        options[USER_ID] = WebServerData.GetInstance().authData.userId ?? "";
        KeyValueStore.Default.SetString(key, WebJson.Serialize(record));
        KeyValueStore.Default.Save();
        OnChangeSavePop?.Invoke();
    }

    /// <summary>The stored offers that are still valid, in key order.</summary>
    public List<P_Popup> GetSavedPopup()
    {
        var list = new List<P_Popup>();
        foreach (var key in Keys)
        {
            if (GetSavedPopup(key) is { } popup)
            {
                list.Add(popup);
            }
        }
        return list;
    }

    /// <summary>The offer stored under the key, when it is still valid for the signed-in user; none otherwise.</summary>
    public P_Popup? GetSavedPopup(string key)
    {
        if (!KeyValueStore.Default.HasKey(key))
        {
            return null;
        }
        P_Popup record;
        try
        {
            record = WebJson.Deserialize<P_Popup>(KeyValueStore.Default.GetString(key));
        }
        catch (Exception e) when (e is WebDecodeException or System.Text.Json.JsonException)
        {
            return null;
        }
        return CheckOpen(key, record) ? record : null;
    }

    /// <summary>Deletes the stored offer, if any, and announces the change.</summary>
    public void DeleteSavedPopup(string key)
    {
        if (!KeyValueStore.Default.HasKey(key))
        {
            return;
        }
        KeyValueStore.Default.DeleteKey(key);
        KeyValueStore.Default.Save();
        OnChangeSavePop?.Invoke();
    }

    /// <summary>Announces a change of the stored offers.</summary>
    public void Do_ActionChangePopup() => OnChangeSavePop?.Invoke();

    /// <summary>
    /// Whether a saved offer may still be shown: the three options, an offer type, the signed-in user and an end
    /// still ahead; an offer whose end has passed is deleted (by its "POPUP_ID").
    /// </summary>
    public bool CheckOpen(P_Popup? data) =>
        data?.options is { Count: > 0 } options && CheckOpen(options.GetValueOrDefault(POPUP_ID) ?? "", data);

    /// <summary>
    /// The offer types a saved offer carries: the healing and maid offers in their long form, and the maid
    /// offer's short form that offers stored earlier carry.
    /// </summary>
    public static bool IsOfferType(string? type) =>
        type is Consts.POPUP_SAVED_TYPE_PRDHEAL or POPUP_SAVED_TYPE_PRDMADE_LONG or Consts.POPUP_SAVED_TYPE_PRDMADE;

    /// <summary>The maid offer's type in the same long form as the healing offer's.</summary>
    public const string POPUP_SAVED_TYPE_PRDMADE_LONG = "POPUP_SAVED_TYPE_PRDMADE";

    private bool CheckOpen(string key, P_Popup record)
    {
        if (record.options is not { } options
            || !options.ContainsKey(SAVE_SEC)
            || !options.TryGetValue(END_DATE, out var endText)
            || !options.TryGetValue(USER_ID, out var userId))
        {
            return false;
        }
        if (!IsOfferType(record.type))
        {
            return false;
        }
        if (userId != (WebServerData.GetInstance().authData.userId ?? ""))
        {
            return false;
        }
        if (!DateTime.TryParse(endText, CultureInfo.CurrentCulture, DateTimeStyles.None, out var end) || Now() >= end)
        {
            DeleteSavedPopup(key);
            return false;
        }
        return true;
    }
}

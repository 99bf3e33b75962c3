using System.Globalization;
using Cardlume.Platform;

namespace Cardlume.Rewards;

/// <summary>
/// The exchange guide's daily limit. Each kind stores the local date and time of its last count and the day's
/// count of showings, joined by ","; the healing guide may show once a day, the other kinds twice.
/// </summary>
/// <remarks>The guide's own popup ("pop_exchangeGuide") is not part of this client yet; the server popup
/// dispatcher passes over its records.</remarks>
public sealed class PopExchangeGuide : PopupBase
{
    /// <summary>
    /// True while the kind may still be shown today. A stored count of an earlier day is reset to 0 for today
    /// (and stored so); a kind never counted may show.
    /// </summary>
    public static bool EnableOpenPopup(ExchangeGuideType type)
    {
        var key = GetType(type);
        if (!StoredSettingsManager.HasKey(key))
        {
            return true;
        }
        var stored = StoredSettingsManager.GetString(key, "");
        var comma = stored.IndexOf(',', StringComparison.Ordinal);
        var datePart = comma < 0 ? stored : stored[..comma];
        var countPart = comma < 0 ? "" : stored[(comma + 1)..];
        var now = WebDataServices.Default.LocalNowSource();
        var date = DateTime.TryParse(datePart, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed)
            ? parsed
            : DateTime.MinValue;
        if (date.Date != now.Date)
        {
            StoredSettingsManager.SetString(key, Stamp(now, 0));
            return true;
        }
        _ = int.TryParse(countPart, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count);
        return count < GetMaxCount(type);
    }

    /// <summary>The stored setting that counts the kind's showings.</summary>
    public static StoredSettingType GetType(ExchangeGuideType type) => type switch
    {
        ExchangeGuideType.HEAL => StoredSettingType.BRS_EXCHANGE_GUIDE_HEAL,
        ExchangeGuideType.ADSPIN => StoredSettingType.BRS_EXCHANGE_GUIDE_AD_SPIN,
        _ => StoredSettingType.BRS_EXCHANGE_GUIDE_INGAME,
    };

    /// <summary>How often a day the kind may show.</summary>
    public static int GetMaxCount(ExchangeGuideType type) => type == ExchangeGuideType.HEAL ? 1 : 2;

    internal static string Stamp(DateTime when, int count) =>
        when.ToString("G", CultureInfo.InvariantCulture) + "," + count.ToString(CultureInfo.InvariantCulture);
}

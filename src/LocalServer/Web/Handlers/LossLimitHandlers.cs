using System.Globalization;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The player's loss limit: a limit kind and the hours play stays blocked once it is reached, each one of
/// the offered values. A player may change the setting a fixed number of times; the server keeps the
/// setting and the changes left with the player's settings.
/// </summary>
internal static class LossLimitHandlers
{
    public const string LimitTypeKey = "LOSSLIMIT_TYPE";
    public const string BlockHourKey = "LOSSLIMIT_BLOCKHOUR";
    public const string LeftCountKey = "LOSSLIMIT_LEFTCOUNT";
    public const string LimitRefused = "LOSSLIMIT_REFUSED";

    public const int Changes = 3;

    // Offered values: key, "=", the words shown, joined by "&", as the client reads them.
    private static readonly (string Key, string Text)[] s_limitTypes =
        [("NONE", "No limit"), ("DAY_1M", "1,000,000 a day"), ("DAY_10M", "10,000,000 a day"), ("DAY_100M", "100,000,000 a day")];

    private static readonly (string Key, string Text)[] s_blockHours = [("24", "24 hours"), ("48", "48 hours"), ("72", "72 hours")];

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_LOSSLIMIT_SETTING>(Setting);

    private static WebReply Setting(ToS_LOSSLIMIT_SETTING setting, WebRequest request)
    {
        var store = request.Server.Store;
        var userId = request.RequiredSession.UserId;
        int left = int.TryParse(store.GetSetting(userId, LeftCountKey), NumberStyles.None, CultureInfo.InvariantCulture, out int stored)
            ? stored
            : Changes;
        switch (setting.action)
        {
            case "RESULT":
                break;
            case "CHANGE":
                if (left <= 0)
                {
                    return RequestErrors.Refused(LimitRefused, "The loss limit cannot be changed any more.");
                }
                if (!Array.Exists(s_limitTypes, t => t.Key == setting.limitType) || !Array.Exists(s_blockHours, h => h.Key == setting.blockHour))
                {
                    return RequestErrors.Refused(LimitRefused, "This loss limit is not offered.");
                }
                left--;
                store.SetSetting(userId, LimitTypeKey, setting.limitType);
                store.SetSetting(userId, BlockHourKey, setting.blockHour);
                store.SetSetting(userId, LeftCountKey, left.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                return RequestErrors.Refused(LimitRefused, "Unknown loss-limit action.");
        }
        return WebReply.Of(new ToC_LOSSLIMIT_SETTING
        {
            action = setting.action,
            resultDatas = new Dictionary<string, string>
            {
                ["LIMIT_TYPE"] = store.GetSetting(userId, LimitTypeKey) ?? "NONE",
                ["BLOCK_HOUR"] = store.GetSetting(userId, BlockHourKey) ?? "24",
                ["LEFT_COUNT"] = left.ToString(CultureInfo.InvariantCulture),
                ["LIMIT_TYPE_LIST"] = string.Join("&", s_limitTypes.Select(t => t.Key + "=" + t.Text)),
                ["BLOCK_HOUR_LIST"] = string.Join("&", s_blockHours.Select(h => h.Key + "=" + h.Text)),
            },
        });
    }
}

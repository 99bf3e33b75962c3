using System.Globalization;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The player's loss limit: a limit kind and the hours play stays blocked once it is reached, each one of
/// the offered values. Tightening (a lower limit, a limit where there was none, a longer block) is always
/// accepted and spends nothing, so that a player can always limit themselves; loosening needs a verification
/// and spends one of <see cref="Changes"/> loosening changes ("LEFT_COUNT"), after which it is refused. The
/// server keeps the setting and the changes left with the player's settings.
/// </summary>
internal static class LossLimitHandlers
{
    public const string LimitTypeKey = LossLimitBook.LimitTypeKey;
    public const string BlockHourKey = LossLimitBook.BlockHourKey;
    public const string LeftCountKey = "LOSSLIMIT_LEFTCOUNT";
    public const string LimitRefused = "LOSSLIMIT_REFUSED";
    public const string LimitReached = "LOSSLIMIT_REACHED";

    public const int Changes = 3;

    // Offered values: key, "=", the words shown, joined by "&", as the client reads them.
    private static readonly (string Key, string Text)[] s_limitTypes = LossLimitBook.LimitTypes.Select(t => (t.Key, t.Text)).ToArray();

    private static readonly (string Key, string Text)[] s_blockHours = LossLimitBook.BlockHours;

    /// <summary>The refusal of a bet the loss limit does not allow: the block's end when one runs.</summary>
    public static WebReply Reached(LossLimitBudget budget, string popupType) => WebReply.Error(
        LimitReached,
        "손실 한도",
        budget.BlockedUntil is { } until
            ? string.Create(CultureInfo.InvariantCulture, $"손실 한도에 도달했습니다. {until.UtcDateTime:yyyy-MM-dd HH:mm}(UTC)까지 플레이할 수 없습니다.")
            : "이 베팅은 오늘의 손실 한도를 넘습니다. 더 작게 베팅하세요.",
        popupType);

    /// <summary>The verification step that allows a loosening change.</summary>
    public const string VerificationStep = "LOSSLIMITSETTING";

    /// <summary>
    /// Whether a change allows more loss than the current setting: a higher daily limit, no limit, or a shorter
    /// block. Tightening takes effect without a verification or a change spent.
    /// </summary>
    public static bool Loosens(string? oldType, string? oldHour, string? newType, string? newHour)
    {
        static long Allowed(string? type) => LossLimitBook.Amount(type) is > 0 and var amount ? amount : long.MaxValue;
        static int Hours(string? hour) => int.TryParse(hour, NumberStyles.None, CultureInfo.InvariantCulture, out var h) ? h : 24;
        return Allowed(newType) > Allowed(oldType) || Hours(newHour) < Hours(oldHour);
    }

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_LOSSLIMIT_SETTING>(Setting);

    private static WebReply Setting(ToS_LOSSLIMIT_SETTING setting, WebRequest request)
    {
        var store = request.Server.Store;
        var userId = request.RequiredSession.UserId;
        int left = int.TryParse(store.Settings.GetSetting(userId, LeftCountKey), NumberStyles.None, CultureInfo.InvariantCulture, out int stored)
            ? stored
            : Changes;
        switch (setting.action)
        {
            case "RESULT":
                break;
            case "CHANGE":
                if (!Array.Exists(s_limitTypes, t => t.Key == setting.limitType) || !Array.Exists(s_blockHours, h => h.Key == setting.blockHour))
                {
                    return RequestErrors.Refused(LimitRefused, "제공되지 않는 손실 한도입니다.");
                }
                if (Loosens(store.Settings.GetSetting(userId, LimitTypeKey), store.Settings.GetSetting(userId, BlockHourKey), setting.limitType, setting.blockHour))
                {
                    if (left <= 0)
                    {
                        return RequestErrors.Refused(LimitRefused, "손실 한도를 더 올리거나 없앨 수 없습니다. 한도를 낮추는 것은 언제든 할 수 있습니다.");
                    }
                    if (!request.Server.Verifications.TrySpend(userId, VerificationStep, request.Server.Clock.GetUtcNow()))
                    {
                        return VerificationPopups.Required(request.Server, userId, VerificationStep,
                            "손실 한도를 올리거나 없애려면 본인 인증이 필요합니다. 인증한 뒤 다시 선택하세요.");
                    }
                    left--;
                }
                store.Settings.SetSetting(userId, LimitTypeKey, setting.limitType);
                store.Settings.SetSetting(userId, BlockHourKey, setting.blockHour);
                store.Settings.SetSetting(userId, LeftCountKey, left.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                return RequestErrors.Refused(LimitRefused, "알 수 없는 손실 한도 요청입니다.");
        }
        return WebReply.Of(new ToC_LOSSLIMIT_SETTING
        {
            action = setting.action,
            resultDatas = new Dictionary<string, string>
            {
                ["LIMIT_TYPE"] = store.Settings.GetSetting(userId, LimitTypeKey) ?? "NONE",
                ["BLOCK_HOUR"] = store.Settings.GetSetting(userId, BlockHourKey) ?? "24",
                ["LEFT_COUNT"] = left.ToString(CultureInfo.InvariantCulture),
                ["LIMIT_TYPE_LIST"] = string.Join("&", s_limitTypes.Select(t => t.Key + "=" + t.Text)),
                ["BLOCK_HOUR_LIST"] = string.Join("&", s_blockHours.Select(h => h.Key + "=" + h.Text)),
            },
        });
    }
}

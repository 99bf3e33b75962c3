/*
 * Checks how often the exchange guide may show per day, by writing its stored stamp of date and
 * count and then asking EnableOpenPopup. The clock is fixed through the shared web data services,
 * so "today" is the same on each run, and it must be put back afterwards. Each guide kind maps to
 * a settings key through GetType, and the stamp under that key is all the limit is judged by.
 */
using Cardlume.CasinoShop;
using Cardlume.Client.Tests.Core;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.CasinoShop;

public sealed class ExchangeGuideLimitTests : HostTest
{
    private static readonly DateTime Now = new(2026, 5, 4, 9, 0, 0);
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the clock source from
    /// before the test replaced it.
    /// </summary>
    private readonly Func<DateTime> _now = WebDataServices.Default.LocalNowSource;

    public ExchangeGuideLimitTests() => WebDataServices.Default.LocalNowSource = static () => Now;

    public override void Dispose()
    {
        WebDataServices.Default.LocalNowSource = _now;
        base.Dispose();
    }

    /// <summary>
    /// HEAL is refused once 1 showing is stored, INGAME only at 2. A null count stores nothing,
    /// which stands for a player who has not seen the guide.
    /// </summary>
    [Theory]
    [InlineData(ExchangeGuideType.HEAL, null, true)]
    [InlineData(ExchangeGuideType.HEAL, 0, true)]
    [InlineData(ExchangeGuideType.HEAL, 1, false)]
    [InlineData(ExchangeGuideType.INGAME, 1, true)]
    [InlineData(ExchangeGuideType.INGAME, 2, false)]
    [InlineData(ExchangeGuideType.ADSPIN, 2, false)]
    [InlineData(ExchangeGuideType.NONE, 2, false)]
    public void A_kind_may_show_until_its_count_of_today_reaches_its_daily_limit(ExchangeGuideType type, int? shownToday, bool enabled)
    {
        if (shownToday is { } count)
        {
            StoredSettingsManager.SetString(PopExchangeGuide.GetType(type), PopExchangeGuide.Stamp(Now.AddMinutes(-30), count));
        }

        Assert.Equal(enabled, PopExchangeGuide.EnableOpenPopup(type));
    }

    /// <summary>
    /// The stamp of the day before carries a count of 5, well over the HEAL limit of 1, so only its
    /// date can make the guide available again.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("05/03/2026 23:59:00,5")]
    public void A_count_of_another_day_or_an_unreadable_date_starts_today_afresh(string stored)
    {
        StoredSettingsManager.SetString(StoredSettingType.BRS_EXCHANGE_GUIDE_HEAL, stored);

        Assert.True(PopExchangeGuide.EnableOpenPopup(ExchangeGuideType.HEAL));
        // Asking is not a plain read: it also rewrites the stale stamp as today's with a count of
        // 0.
        Assert.Equal(PopExchangeGuide.Stamp(Now, 0), StoredSettingsManager.GetString(StoredSettingType.BRS_EXCHANGE_GUIDE_HEAL, ""));
        // The INGAME kind shares its key with NONE only; the healing count leaves it alone.
        Assert.False(StoredSettingsManager.HasKey(StoredSettingType.BRS_EXCHANGE_GUIDE_INGAME));
    }
}

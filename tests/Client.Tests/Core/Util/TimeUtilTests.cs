/*
 * Checks TimeUtil's conversions between Unix time and dates. ConvertFromUnixTimestamp and its
 * local form take milliseconds, while TimestampToDateString takes seconds, so mixing them up
 * shifts a result a thousandfold. Zones are passed in explicitly, which keeps the results
 * independent of the machine's own zone.
 */
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Util;

public class TimeUtilTests
{
    /// <summary>
    /// Builds a zone with a constant offset and no daylight saving; Fixed(5, 30) gets the id
    /// UTC+05:30.
    /// </summary>
    private static TimeZoneInfo Fixed(int hours, int minutes = 0) =>
        TimeZoneInfo.CreateCustomTimeZone($"UTC{hours:+00;-00}:{Math.Abs(minutes):00}", new TimeSpan(hours, minutes, 0), "fixed", "fixed");

    /// <summary>
    /// Maps the labels in the test data to fixed offsets. Other names, such as Europe/Berlin, are
    /// looked up in the system's zone data, which must be present.
    /// </summary>
    private static TimeZoneInfo Zone(string zone) => zone switch
    {
        "UTC" => TimeZoneInfo.Utc,
        "Seoul" => Fixed(9),
        "New York fixed" => Fixed(-5),
        "Kolkata" => Fixed(5, 30),
        "Kiritimati" => Fixed(14),
        _ => TimeZoneInfo.FindSystemTimeZoneById(zone),
    };

    /// <summary>
    /// 363,599,000 ms is four days plus 4:59:59, hence 5 January. A negative count goes back before
    /// 1970.
    /// </summary>
    [Theory]
    [InlineData(0L, "1970-01-01T00:00:00.000")]
    [InlineData(1_000L, "1970-01-01T00:00:01.000")]
    [InlineData(86_399_999L, "1970-01-01T23:59:59.999")]
    [InlineData(86_400_000L, "1970-01-02T00:00:00.000")]
    [InlineData(90_000_000L, "1970-01-02T01:00:00.000")]
    [InlineData(363_599_000L, "1970-01-05T04:59:59.000")]
    [InlineData(1_700_000_000_123L, "2023-11-14T22:13:20.123")]
    [InlineData(-1L, "1969-12-31T23:59:59.999")]
    public void ConvertFromUnixTimestamp_reads_milliseconds_as_utc(long milliseconds, string expected)
    {
        var date = TimeUtil.ConvertFromUnixTimestamp(milliseconds);

        Assert.Equal(expected, date.ToString("yyyy-MM-ddTHH:mm:ss.fff"));
        Assert.Equal(DateTimeKind.Utc, date.Kind);
    }

    /// <summary>
    /// The text is month.day.year, a line break, then the time. 54,000 s is 15:00 UTC, so nine
    /// hours more lands exactly on the next midnight. The last two Berlin rows are one second apart
    /// across the start of summer time: 01:59:59 is followed by 03:00:00.
    /// </summary>
    [Theory]
    [InlineData(0L, "UTC", "01.01.1970\n00:00:00")]
    [InlineData(0L, "Seoul", "01.01.1970\n09:00:00")]
    [InlineData(0L, "New York fixed", "12.31.1969\n19:00:00")]
    [InlineData(54_000L, "Seoul", "01.02.1970\n00:00:00")]
    [InlineData(1_000L, "UTC", "01.01.1970\n00:16:40")]
    [InlineData(108_000L, "UTC", "01.02.1970\n06:00:00")]
    [InlineData(108_000L, "New York fixed", "01.02.1970\n01:00:00")]
    [InlineData(122_400L, "Kiritimati", "01.03.1970\n00:00:00")]
    [InlineData(1_709_251_199L, "Kolkata", "03.01.2024\n05:29:59")]
    [InlineData(1_709_251_199L, "Kiritimati", "03.01.2024\n13:59:59")]
    [InlineData(1_719_792_000L, "Europe/Berlin", "07.01.2024\n02:00:00")]
    [InlineData(1_704_067_200L, "Europe/Berlin", "01.01.2024\n01:00:00")]
    [InlineData(1_711_846_799L, "Europe/Berlin", "03.31.2024\n01:59:59")]
    [InlineData(1_711_846_800L, "Europe/Berlin", "03.31.2024\n03:00:00")]
    public void TimestampToDateString_writes_seconds_on_the_zone_clock(long seconds, string zone, string expected)
    {
        Assert.Equal(expected, TimeUtil.TimestampToDateString(seconds, Zone(zone)));
    }

    /// <summary>
    /// One hour after the epoch at UTC-5 is 20:00 on the day before. The half second in the Berlin
    /// row is not visible, as the compared format has no fraction.
    /// </summary>
    [Theory]
    [InlineData(0L, "Seoul", "1970-01-01T09:00:00")]
    [InlineData(82_800_000L, "Seoul", "1970-01-02T08:00:00")]
    [InlineData(3_600_000L, "New York fixed", "1969-12-31T20:00:00")]
    [InlineData(1_719_792_000_500L, "Europe/Berlin", "2024-07-01T02:00:00")]
    public void ConvertToLocalFromUnixTimestamp_moves_the_instant_to_the_zone(long milliseconds, string zone, string expected)
    {
        var local = TimeUtil.ConvertToLocalFromUnixTimestamp(milliseconds, Zone(zone));

        Assert.Equal(expected, local.ToString("yyyy-MM-ddTHH:mm:ss"));
    }

    [Fact]
    public void Milliseconds_and_seconds_are_different_units()
    {
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 1), TimeUtil.ConvertFromUnixTimestamp(1_000));
        // The same 1,000 is one second above but 16 minutes 40 seconds here.
        Assert.Equal("01.01.1970\n00:16:40", TimeUtil.TimestampToDateString(1_000, TimeZoneInfo.Utc));
    }

    /// <summary>
    /// A millisecond is 10,000 ticks and a started one is not counted, so 15,999 ticks give 1.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L)]
    [InlineData(15_999L, 1L)]
    [InlineData(17_000_000_001_230_000L, 1_700_000_000_123L)]
    [InlineData(-10_000L, -1L)]
    public void ConvertToUnixTimestamp_counts_whole_milliseconds(long ticksAfterEpoch, long expected)
    {
        // The date has no kind set, and the expected counts apply no zone shift to it.
        var date = new DateTime(1970, 1, 1).AddTicks(ticksAfterEpoch);

        Assert.Equal(expected, TimeUtil.ConvertToUnixTimestamp(date));
    }
}

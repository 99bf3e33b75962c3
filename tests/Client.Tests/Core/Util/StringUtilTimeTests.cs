/*
 * Checks the text forms of time spans, given in ticks, and the compact 14-digit date text. One
 * table feeds the same span to four formatters, so a row shows how their treatment of days, hours
 * and seconds differs.
 */
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Util;

public class StringUtilTimeTests
{
    private static long Span(int days, int hours, int minutes, int seconds) =>
        new TimeSpan(days, hours, minutes, seconds).Ticks;

    /// <summary>
    /// Parts are normalised first: 3 days and 50 hours become 5 days 2 hours. The short string
    /// shows the two largest units, or seconds alone below a minute. The comma form with seconds
    /// leaves the hours out when they are zero, so one minute reads 01:00.
    /// </summary>
    public static TheoryData<long, string, string, string, string> Spans => new()
    {
        // ticks, short string, comma, comma with seconds, characters
        { 0, "0초", "00:00", "00:00", "00h00m00s" },
        { Span(0, 0, 0, 59), "59초", "00:00", "00:59", "00h00m59s" },
        { Span(0, 0, 1, 0), "1분 0초", "00:01", "01:00", "00h01m00s" },
        { Span(0, 5, 7, 9), "5시간 7분", "05:07", "05:07:09", "05h07m09s" },
        { Span(0, 23, 59, 59), "23시간 59분", "23:59", "23:59:59", "23h59m59s" },
        { Span(1, 0, 0, 0), "1일 0시간", "00:00", "00:00", "00h00m00s" },
        { Span(0, 25, 7, 3), "1일 1시간", "01:07", "01:07:03", "01h07m03s" },
        { Span(3, 50, 0, 1), "5일 2시간", "02:00", "02:00:01", "02h00m01s" },
    };

    // The hours part runs 0 to 23: whole days are left out of the clock forms.
    [Theory]
    [MemberData(nameof(Spans))]
    public void Time_spans_format_by_their_parts(long ticks, string shortText, string comma, string commaSec, string characters)
    {
        Assert.Equal(shortText, StringUtil.GetTimeShortString(ticks));
        Assert.Equal(comma, StringUtil.GetTimeComma(ticks));
        Assert.Equal(commaSec, StringUtil.GetTimeCommaSec(ticks));
        Assert.Equal(characters, StringUtil.GetTimeCharacter(ticks));
    }

    [Fact]
    public void Dates_round_trip_through_their_compact_text()
    {
        // A leap day with a one-digit month, minute and second, so lost padding would show.
        var date = new DateTime(2024, 2, 29, 23, 5, 9);

        Assert.Equal("20240229230509", StringUtil.DateToString(date));
        Assert.Equal(date, StringUtil.StringToDate("20240229230509"));
        // Empty text means no date and gives MinValue, while text in another layout throws.
        Assert.Equal(DateTime.MinValue, StringUtil.StringToDate(""));
        Assert.Throws<FormatException>(() => StringUtil.StringToDate("2024-02-29"));
    }
}

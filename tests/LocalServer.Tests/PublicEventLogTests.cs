/*
 * Checks how reports put to the public log address are accepted, refused and kept. Some tests send
 * a report over HTTP and then look into the running host's log, which shows both the status
 * answered and what was stored; the others fill a PublicEventLog directly, because they need as
 * many reports as its capacity or more. The limits come from the log's own constants, so the cases
 * follow when those change.
 */
using System.Net;
using System.Text;
using Cardlume.LocalServer.Logs;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests;

public class PublicEventLogTests
{
    [Fact]
    public async Task A_report_put_to_its_name_is_kept_with_its_fields()
    {
        await using var server = await TestServer.StartAsync();
        using var http = new HttpClient();
        // The compiler turns the escape into the arrow character itself, so the body carries it as
        // UTF-8 bytes and the last assertion shows that it survives decoding.
        using var body = new StringContent("{\"type\":\"QueueError\",\"Count\":\"3\",\"History\":\"Add(1)A-B()\u2192Close\"}", Encoding.UTF8, "application/json");

        using var response = await http.PutAsync(new Uri(server.Addresses.PublicLogBase, "REAL_QueueError"), body);

        Assert.Equal(HttpStatusCode.NoContent, response.StatusCode);
        var entry = Assert.Single(server.Host.PublicLog.Entries);
        Assert.Equal("REAL_QueueError", entry.Name);
        Assert.Equal("QueueError", entry.Fields["type"]);
        Assert.Equal("Add(1)A-B()\u2192Close", entry.Fields["History"]);
    }

    /// <summary>
    /// The cases are broken JSON, an array, a number as a value, a bare null, and half a surrogate
    /// pair as a value and as a field name. The last two are well-formed JSON syntax, but their
    /// escapes do not make valid text.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[\"a\"]")]
    [InlineData("{\"Count\":3}")]
    [InlineData("null")]
    [InlineData("{\"type\":\"\\ud800\"}")]
    [InlineData("{\"\\udc00\":\"x\"}")]
    public async Task A_body_that_is_not_an_object_of_texts_is_refused_and_not_kept(string text)
    {
        await using var server = await TestServer.StartAsync();
        using var http = new HttpClient();
        using var body = new StringContent(text, Encoding.UTF8, "application/json");

        using var response = await http.PutAsync(new Uri(server.Addresses.PublicLogBase, "REAL_QueueError"), body);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Empty(server.Host.PublicLog.Entries);
    }

    [Fact]
    public void Only_the_last_reports_are_kept_oldest_first()
    {
        var log = new PublicEventLog();
        // The reports are numbered from 0 to Capacity + 4. The five oldest, 0 to 4, are pushed
        // out, which leaves 5 first and Capacity + 4 last.
        for (int i = 0; i < PublicEventLog.Capacity + 5; i++)
        {
            Assert.True(log.Add("REAL_QueueError", "{\"n\":\"" + i + "\"}"));
        }

        Assert.Equal(PublicEventLog.Capacity, log.Entries.Count);
        Assert.Equal("5", log.Entries[0].Fields["n"]);
        Assert.Equal((PublicEventLog.Capacity + 4).ToString(System.Globalization.CultureInfo.InvariantCulture), log.Entries[^1].Fields["n"]);
    }

    /// <summary>
    /// One limit is broken at a time: the length, the number of fields, then the characters of the
    /// name. The last case fits: its value is 20 under the limit and the JSON around it adds 9
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("REAL_QueueError", PublicEventLog.MaxReportLength + 1, 1, HttpStatusCode.RequestEntityTooLarge)]
    [InlineData("REAL_QueueError", 100, PublicEventLog.MaxFields + 1, HttpStatusCode.BadRequest)]
    [InlineData("REAL Queue/Error", 100, 1, HttpStatusCode.BadRequest)]
    [InlineData("REAL_QueueError", PublicEventLog.MaxReportLength - 20, 1, HttpStatusCode.NoContent)]
    public async Task A_report_over_a_limit_is_refused_and_not_kept(string name, int length, int fields, HttpStatusCode expected)
    {
        await using var server = await TestServer.StartAsync();
        using var http = new HttpClient();
        // Only field f0 takes the requested length; the others hold a single letter, so the case
        // with too many fields stays short.
        var text = "{" + string.Join(',', Enumerable.Range(0, fields).Select(i => $"\"f{i}\":\"{(i == 0 ? new string('x', length) : "y")}\"")) + "}";
        using var body = new StringContent(text, Encoding.UTF8, "application/json");

        // Escaping keeps the slash and the space inside one path segment, so the bad name reaches
        // the server as a name and not as a longer path.
        using var response = await http.PutAsync(new Uri(server.Addresses.PublicLogBase, Uri.EscapeDataString(name)), body);

        Assert.Equal(expected, response.StatusCode);
        Assert.Equal(expected == HttpStatusCode.NoContent ? 1 : 0, server.Host.PublicLog.Entries.Count);
    }

    [Fact]
    public void The_kept_reports_stay_within_their_total_length()
    {
        var log = new PublicEventLog();
        // The wrapping JSON takes 14 characters, so each report ends 6 short of the longest
        // allowed.
        var big = "{\"History\":\"" + new string('h', PublicEventLog.MaxReportLength - 20) + "\"}";

        for (var i = 0; i < PublicEventLog.Capacity; i++)
        {
            // Add answers true even when older reports have to go to make room.
            Assert.True(log.Add("REAL_QueueError", big));
        }

        var kept = log.Entries;
        // The lower bound catches a log that drops far more than it must.
        Assert.InRange(kept.Sum(entry => entry.Fields["History"].Length), PublicEventLog.MaxKeptLength / 2, PublicEventLog.MaxKeptLength);
        // At most half the capacity is left, so it was the total length, not the count, that
        // pushed reports out.
        Assert.InRange(kept.Count, 2, PublicEventLog.Capacity / 2);
    }
}

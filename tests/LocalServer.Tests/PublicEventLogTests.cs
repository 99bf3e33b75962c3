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
        using var body = new StringContent("{\"type\":\"QueueError\",\"Count\":\"3\",\"History\":\"Add(1)A-B()\u2192Close\"}", Encoding.UTF8, "application/json");

        using var response = await http.PutAsync(new Uri(server.Addresses.PublicLogBase, "REAL_QueueError"), body);

        Assert.Equal(HttpStatusCode.NoContent, response.StatusCode);
        var entry = Assert.Single(server.Host.PublicLog.Entries);
        Assert.Equal("REAL_QueueError", entry.Name);
        Assert.Equal("QueueError", entry.Fields["type"]);
        Assert.Equal("Add(1)A-B()\u2192Close", entry.Fields["History"]);
    }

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
        for (int i = 0; i < PublicEventLog.Capacity + 5; i++)
        {
            Assert.True(log.Add("REAL_QueueError", "{\"n\":\"" + i + "\"}"));
        }

        Assert.Equal(PublicEventLog.Capacity, log.Entries.Count);
        Assert.Equal("5", log.Entries[0].Fields["n"]);
        Assert.Equal((PublicEventLog.Capacity + 4).ToString(System.Globalization.CultureInfo.InvariantCulture), log.Entries[^1].Fields["n"]);
    }
}

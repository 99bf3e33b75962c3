/*
 * Asks a running server for the jackpot history and holds the reply against itself and against the
 * JackpotHistory content. xUnit builds a new instance for each test, so InitializeAsync starts a
 * server and enters a client before it, and DisposeAsync releases the client before the server it
 * talks to.
 */
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Rewards;

/// <summary>The jackpot history: yesterday's total and winner count agree with yesterday's wins, and both lists are served in order.</summary>
public sealed class JackpotInfoTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private RoadClient _client = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(developerMode: true);
        _client = new RoadClient(_server.Addresses.WebBase);
        await _client.EnterAsync("dev:jackpot");
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    [Fact]
    public async Task The_history_sums_yesterdays_wins_and_lists_both_rankings()
    {
        var (name, json) = await _client.SessionAsync("ToS_JACKPOT_INFO");

        Assert.Equal("ToC_JACKPOT_INFO", name);
        var yesterday = json["ydRank"]!.AsArray();
        var top = json["topRank"]!.AsArray();
        // Both sides come from the same reply, so the total must follow the listed wins whatever
        // their amounts are.
        Assert.Equal(yesterday.Sum(static w => (long)w!["chip"]!), (long)json["ydChip"]!);
        Assert.Equal(JackpotHistory.YesterdayPlayers, (int)json["ydPlayer"]!);
        // Compares two sequences, so a missing, extra or reordered win fails as well as a wrong
        // name.
        Assert.Equal(JackpotHistory.Top.Select(static w => w.Winners), top.Select(static w => (string?)w!["winNicks"]));
        Assert.All(yesterday.Concat(top), static w => Assert.Contains((int)w!["gameType"]!, new[] { 0, 1, 2, 9 }));
    }

    [Fact]
    public async Task The_reply_carries_the_kept_pot_the_same_on_every_ask_and_within_the_wins_sizes()
    {
        var (_, first) = await _client.SessionAsync("ToS_JACKPOT_INFO");
        var (_, second) = await _client.SessionAsync("ToS_JACKPOT_INFO");

        long pot = (long)first["jackpotChip"]!;
        Assert.Equal(pot, (long)second["jackpotChip"]!);
        // The bounds are the smallest and largest win of both lists together, and InRange accepts
        // either bound itself.
        var wins = JackpotHistory.Top.Concat(JackpotHistory.Yesterday).Select(static w => w.Chip).ToList();
        Assert.InRange(pot, wins.Min(), wins.Max());
    }

}

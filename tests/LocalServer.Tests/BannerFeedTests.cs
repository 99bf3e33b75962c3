/*
 * Builds the big-win banner feed from made-up wins at a fixed time and checks its order, its
 * length and its filler entries. Real wins are told from house wins by the "player" prefix that
 * the helper gives their nicknames.
 */
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Web.Handlers;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Tests;

public sealed class BannerFeedTests
{
    private static readonly DateTimeOffset Noon = new(2030, 5, 1, 12, 10, 0, TimeSpan.Zero);

    /// <summary>
    /// Lists the wins newest first, with the highest number as the newest. The feed turns that
    /// order round.
    /// </summary>
    private static List<SlotBigWin> Wins(int count) =>
        [.. Enumerable.Range(1, count).Reverse().Select(i => new SlotBigWin("alvenor", "player" + i, 10_000, i * 1_000_000L))];

    [Theory]
    [InlineData(0, 12)]
    [InlineData(3, 9)]
    [InlineData(20, 0)]
    public void The_newest_big_wins_come_last_after_the_house_wins_that_fill_the_feed_up(int real, int house)
    {
        var feed = BannerFeed.Build(Wins(real), Noon);

        Assert.Equal(BannerFeed.Shown, feed.Count);
        var players = feed.Skip(house).Select(banner => banner.nickname).ToList();
        // With 20 real wins and 12 places, the range starts at 20 - 12 + 1 = 9, so player9 to
        // player20 remain and the oldest eight drop out.
        Assert.Equal(Enumerable.Range(Math.Max(1, real - BannerFeed.Shown + 1), Math.Min(real, BannerFeed.Shown)).Select(i => "player" + i), players);
        Assert.All(feed.Take(house), banner => Assert.DoesNotContain("player", banner.nickname, StringComparison.Ordinal));
    }

    [Fact]
    public void House_wins_are_on_dealt_machines_and_stay_the_same_through_the_hour()
    {
        var first = BannerFeed.Build([], Noon);
        // Noon is really 12:10, so 40 minutes later is 12:50, still the same clock hour, while the
        // next sample falls at 13:10.
        var later = BannerFeed.Build([], Noon.AddMinutes(40));
        var nextHour = BannerFeed.Build([], Noon.AddHours(1));

        Assert.All(first, banner => Assert.True(SlotCatalogue.Shipped.TryGet(banner.slotType, developerMode: false, out _), banner.slotType));
        Assert.All(first, banner => Assert.True(banner.reward > 0));
        Assert.Equal(first.Select(Describe), later.Select(Describe));
        Assert.NotEqual(first.Select(Describe), nextHour.Select(Describe));
        Assert.Contains(SlotMachines.All, machine => machine.GameId == first[0].slotType);
    }

    private static string Describe(P_GameBanner banner) => banner.nickname + " " + banner.reward + " " + banner.slotType;
}

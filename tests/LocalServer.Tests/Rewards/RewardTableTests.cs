/*
 * Pins the content tables by calling RewardEvents, PackageEvents and Shop directly, with no server
 * or shared state. The prize tables and the roll theory belong together: the weights in the first
 * decide the borders in the second, so a changed weight or order must be carried through both. The
 * remaining tests hold the packages' goals and products, the VIP grade limits and the lookups that
 * find nothing.
 */
using Cardlume.LocalServer.Content;

namespace Cardlume.LocalServer.Tests.Rewards;

/// <summary>
/// The reward events' prize tables and the packages' reward tracks as the client's own tables give them: each
/// kind's prizes with their coins and weights (the "RATE" in tenths), the prize every roll lands on at the edges
/// of its share, and each package's goals with what they pay.
/// </summary>
public sealed class RewardTableTests
{
    /// <summary>Each kind's prizes in table order: id, coins, weight.</summary>
    public static TheoryData<int, string[]> PrizeTables => new()
    {
        {
            RewardEvents.Daily,
            [
                "TBR_D01 50000 150", "TBR_D02 100000 120", "TBR_D03 30000 180", "TBR_D04 200000 80", "TBR_D05 70000 140", "TBR_D06 500000 40",
                "TBR_D07 40000 160", "TBR_D08 1000000 20", "TBR_D09 60000 60", "TBR_D10 150000 30", "TBR_D11 80000 15", "TBR_D12 5000000 5",
            ]
        },
        { RewardEvents.Turbo, ["TBR_T01 20000 500", "TBR_T02 50000 350", "TBR_T03 100000 150"] },
        { RewardEvents.Instant, ["TBR_I01 5000 600", "TBR_I02 10000 300", "TBR_I03 30000 100"] },
    };

    [Theory]
    [MemberData(nameof(PrizeTables))]
    public void Each_kind_draws_among_its_own_prizes_with_the_tables_coins_and_weights(int kind, string[] prizes)
    {
        // Each prize becomes one "id coins weight" text, so a single comparison covers the values,
        // the number of prizes and their order, which decides where each roll lands.
        Assert.Equal(prizes, RewardEvents.PrizesOf(kind).Select(prize => $"{prize.Id} {prize.Coins} {prize.Weight}"));
        Assert.All(RewardEvents.PrizesOf(kind), prize => Assert.Equal(kind, prize.Kind));
        // Every kind's weights must add up to 1000, as in 500 + 350 + 150 for Turbo, because the
        // rolls tested below run from 0 to 999.
        Assert.Equal(1000, RewardEvents.TotalWeight(kind));
    }

    /// <summary>
    /// Each pair of rows gives the first and last roll of one prize. A share starts at the sum of
    /// the weights before it and is as long as its own weight: TBR_D02 follows 150 and weighs 120,
    /// so it holds 150 to 269. The rarest daily prize, with weight 5, holds 995 to 999.
    /// </summary>
    [Theory]
    [InlineData(RewardEvents.Daily, 0, "TBR_D01")]
    [InlineData(RewardEvents.Daily, 149, "TBR_D01")]
    [InlineData(RewardEvents.Daily, 150, "TBR_D02")]
    [InlineData(RewardEvents.Daily, 269, "TBR_D02")]
    [InlineData(RewardEvents.Daily, 270, "TBR_D03")]
    [InlineData(RewardEvents.Daily, 449, "TBR_D03")]
    [InlineData(RewardEvents.Daily, 450, "TBR_D04")]
    [InlineData(RewardEvents.Daily, 529, "TBR_D04")]
    [InlineData(RewardEvents.Daily, 530, "TBR_D05")]
    [InlineData(RewardEvents.Daily, 669, "TBR_D05")]
    [InlineData(RewardEvents.Daily, 670, "TBR_D06")]
    [InlineData(RewardEvents.Daily, 709, "TBR_D06")]
    [InlineData(RewardEvents.Daily, 710, "TBR_D07")]
    [InlineData(RewardEvents.Daily, 869, "TBR_D07")]
    [InlineData(RewardEvents.Daily, 870, "TBR_D08")]
    [InlineData(RewardEvents.Daily, 889, "TBR_D08")]
    [InlineData(RewardEvents.Daily, 890, "TBR_D09")]
    [InlineData(RewardEvents.Daily, 949, "TBR_D09")]
    [InlineData(RewardEvents.Daily, 950, "TBR_D10")]
    [InlineData(RewardEvents.Daily, 979, "TBR_D10")]
    [InlineData(RewardEvents.Daily, 980, "TBR_D11")]
    [InlineData(RewardEvents.Daily, 994, "TBR_D11")]
    [InlineData(RewardEvents.Daily, 995, "TBR_D12")]
    [InlineData(RewardEvents.Daily, 999, "TBR_D12")]
    [InlineData(RewardEvents.Turbo, 0, "TBR_T01")]
    [InlineData(RewardEvents.Turbo, 499, "TBR_T01")]
    [InlineData(RewardEvents.Turbo, 500, "TBR_T02")]
    [InlineData(RewardEvents.Turbo, 849, "TBR_T02")]
    [InlineData(RewardEvents.Turbo, 850, "TBR_T03")]
    [InlineData(RewardEvents.Turbo, 999, "TBR_T03")]
    [InlineData(RewardEvents.Instant, 0, "TBR_I01")]
    [InlineData(RewardEvents.Instant, 599, "TBR_I01")]
    [InlineData(RewardEvents.Instant, 600, "TBR_I02")]
    [InlineData(RewardEvents.Instant, 899, "TBR_I02")]
    [InlineData(RewardEvents.Instant, 900, "TBR_I03")]
    [InlineData(RewardEvents.Instant, 999, "TBR_I03")]
    public void A_roll_lands_on_the_prize_whose_share_holds_it(int kind, int roll, string prize) =>
        Assert.Equal(prize, RewardEvents.PrizeAt(kind, roll).Id);

    /// <summary>
    /// The last valid roll is the total weight less one, so 1000 is the first one refused. Kind 4
    /// has no weights at all, so even roll 0 lies outside it.
    /// </summary>
    [Theory]
    [InlineData(RewardEvents.Daily, 1000)]
    [InlineData(RewardEvents.Turbo, 1000)]
    [InlineData(RewardEvents.Instant, 1000)]
    [InlineData(4, 0)]
    public void A_roll_past_the_kinds_weights_is_refused(int kind, int roll) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => RewardEvents.PrizeAt(kind, roll));

    /// <summary>
    /// The track is one text of goal=currency:amount entries joined by "&amp;", so "30=RUBY:30"
    /// pays 30 rubies at goal 30. The comparison is exact, so the order of the goals and the
    /// spelling of the currencies count too.
    /// </summary>
    [Theory]
    [InlineData(PackageEvents.LevelUp, "10=CHIP:1000000&20=CHIP:2000000&30=RUBY:30&40=CHIP:5000000&50=RUBY:60&60=CHIP:10000000")]
    [InlineData(PackageEvents.TenDays,
        "1=CHIP:300000&2=CHIP:600000&3=CHIP:900000&4=CHIP:1200000&5=RUBY:25&6=CHIP:1800000&7=CHIP:2100000&8=CHIP:2400000&9=CHIP:2700000&10=RUBY:50")]
    public void A_packages_track_pays_its_goals_as_the_event_record_writes_them(string eventId, string rewards) =>
        Assert.Equal(rewards, PackageEvents.RewardsText(eventId));

    [Theory]
    [InlineData(PackageEvents.LevelUp, "cl_evt_lvup_pkg", "레벨업 패키지", "CASH:3300", "RUBY:100,CHIP:3000000", "/lobby/event_lvup_pkg.png")]
    [InlineData(PackageEvents.TenDays, "cl_evt_10day_pkg", "10일 패키지", "CASH:5500", "RUBY:150,CHIP:5000000", "/lobby/event_10day_bg.png")]
    public void A_package_is_the_product_of_its_event(string eventId, string product, string name, string price, string reward, string picture)
    {
        var package = PackageEvents.ProductOf(eventId);

        // The null-conditional reads turn a missing product into a tuple of nulls, which fails as
        // a readable mismatch instead of a NullReferenceException. Group and type are fixed here
        // because both packages share them.
        Assert.Equal((product, name, price, reward, picture, "LOBBYEVENT", "STORE"),
            (package?.Id, package?.Name, package?.Price, package?.Reward, package?.Image, package?.Group, package?.Type));
    }

    /// <summary>
    /// A grade begins at its exact points: 999 is still 0 and 1,000 is 1, with the next limits at
    /// 5,000 and 20,000. More points than the last limit keep grade 3.
    /// </summary>
    [Theory]
    [InlineData(0L, 0)]
    [InlineData(999L, 0)]
    [InlineData(1_000L, 1)]
    [InlineData(4_999L, 1)]
    [InlineData(5_000L, 2)]
    [InlineData(19_999L, 2)]
    [InlineData(20_000L, 3)]
    [InlineData(long.MaxValue, 3)]
    public void A_vip_grade_is_reached_at_exactly_its_points(long points, int grade) =>
        Assert.Equal(grade, Shop.GradeFor(points));

    [Fact]
    public void An_event_or_id_without_a_product_finds_none()
    {
        Assert.Null(PackageEvents.ProductOf("EVT_ATTENDANCE"));
        // A null event id is accepted and finds nothing, so a caller may pass on an absent id
        // without checking it first.
        Assert.Null(PackageEvents.ProductOf(null));
        Assert.Null(Shop.Find("cardlume.casino.none"));
        // The same id is asked of both lookups. Shop.Find knows "voucher_10", as the next line
        // proves, so the null here means that FindStoreProduct covers fewer products, not that the
        // id is unknown.
        Assert.Null(Shop.FindStoreProduct("voucher_10"));
        Assert.Equal("voucher_10", Shop.Find("voucher_10")?.Id);
    }
}

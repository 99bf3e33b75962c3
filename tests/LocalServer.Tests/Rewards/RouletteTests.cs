/*
 * Plays the roulette through a client session and reads the balances from the server's store. Each
 * test case gets its own server and entered client from InitializeAsync. The day's info supplies
 * the lotto numbers and the prize table, and a play's reply is then judged against them with
 * Roulette.GradeOf, whose own rule the last theory pins with fixed numbers.
 */
using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Rewards;

/// <summary>
/// The mini-game roulette: the day's lotto numbers stand on the day's wheels, a play pays its price and its
/// grade's chips in one move, and a play the player cannot pay, or at a price not on offer, changes nothing.
/// </summary>
public sealed class RouletteTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private RoadClient _client = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(developerMode: true);
        _client = new RoadClient(_server.Addresses.WebBase);
        await _client.EnterAsync("dev:roulette");
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    /// <summary>
    /// Reads the kept balance and not a figure from a reply, so a reply that reports a payment
    /// without booking it would fail. It needs the user id, so the client must have entered first.
    /// </summary>
    private long Goods(GoodsKind kind) => _server.Store.Goods.GetGoods(_client.UserId!, kind);

    /// <summary>
    /// Splits at commas and throws on any part that is no number, empty text included, so a
    /// malformed list fails the test at once.
    /// </summary>
    private static List<int> Numbers(string text) => [.. text.Split(',').Select(static n => int.Parse(n, CultureInfo.InvariantCulture))];

    [Fact]
    public async Task The_days_info_has_four_lotto_numbers_each_on_its_wheel_and_a_prize_table_per_price()
    {
        var (name, json) = await _client.SessionAsync("ToS_ROULETTE_INFO");

        Assert.Equal("ToC_ROULETTE_INFO", name);
        var info = json["rouletteInfo"]!;
        var lotto = Numbers((string)info["lottoNums"]!);
        // The text has the form "R0=…&R1=…"; each entry is split into its key at index 0 and its
        // number list at index 1.
        var wheels = ((string)info["rouletteNums"]!).Split('&').Select(static entry => entry.Split('=')).ToList();
        Assert.Equal(4, lotto.Count);
        // The first lotto number is a group from 1 to GroupCount and stands on no wheel. That is
        // why the loop below looks for lotto[i + 1]: number 1 on R0, 2 on R1 and 3 on R2.
        Assert.InRange(lotto[0], 1, Roulette.GroupCount);
        Assert.Equal(["R0", "R1", "R2"], wheels.Select(static w => w[0]));
        for (int i = 0; i < wheels.Count; i++)
        {
            Assert.Contains(lotto[i + 1], Numbers(wheels[i][1]));
        }
        var datas = info["rouletteDatas"]!.AsObject();
        Assert.Equal(Roulette.Prices.Select(static p => p.Price), datas.Select(static d => d.Key));
        Assert.All(datas, static d => Assert.Equal(["G1", "G2", "G3", "G4"], d.Value!.AsObject().Select(static g => g.Key)));

        // A second ask must give the same numbers, since a player compares a later play with the
        // numbers shown before.
        var (_, again) = await _client.SessionAsync("ToS_ROULETTE_INFO");
        Assert.Equal((string?)info["lottoNums"], (string?)again["rouletteInfo"]!["lottoNums"]);
    }

    [Fact]
    public async Task A_play_takes_its_price_and_pays_the_chips_of_the_grade_it_reports()
    {
        var coins = Goods(GoodsKind.Coin);
        var chips = Goods(GoodsKind.Chip);
        // The info is fetched before the play because both the grade and the prize are worked out
        // from it.
        var (_, info) = await _client.SessionAsync("ToS_ROULETTE_INFO");
        var lotto = Numbers((string)info["rouletteInfo"]!["lottoNums"]!);

        var (name, json) = await _client.SessionAsync("ToS_PLAY_ROULETTE", "\"price\":\"COIN:10000\"");

        Assert.Equal("ToC_PLAY_ROULETTE", name);
        Assert.Equal(("success", "COIN:10000"), ((string?)json["result"], (string?)json["price"]));
        var drawn = Numbers((string)json["resultNumber"]!);
        var grade = (string)json["grade"]!;
        // The test can't know the draw beforehand, so it grades the reported numbers itself and
        // then looks up the prize under the price and that grade.
        Assert.Equal(Roulette.GradeOf([.. drawn], [.. lotto]), grade);
        var prize = (long)info["rouletteInfo"]!["rouletteDatas"]!["COIN:10000"]![grade]!;
        Assert.Equal(coins - 10_000, Goods(GoodsKind.Coin));
        Assert.Equal(chips + prize, Goods(GoodsKind.Chip));
    }

    [Theory]
    [InlineData("RUBY:10", "NOT_ENOUGH_GOODS")]
    [InlineData("COIN:1", "UNKNOWN_PRODUCT")]
    [InlineData("", "UNKNOWN_PRODUCT")]
    public async Task A_play_that_cannot_be_paid_or_is_not_on_offer_is_refused_and_changes_nothing(string price, string code)
    {
        // Nine rubies are one short of the price of 10, so that case fails on the balance alone;
        // the other two prices are refused because they are not on offer.
        _server.Store.Goods.SetGoods(_client.UserId!, GoodsKind.Ruby, 9);
        var coins = Goods(GoodsKind.Coin);
        var chips = Goods(GoodsKind.Chip);

        var (name, json) = await _client.SessionAsync("ToS_PLAY_ROULETTE", "\"price\":\"" + price + "\"");

        Assert.Equal("ToC_ERROR", name);
        Assert.Equal(code, RawWebClient.ErrorCode(json));
        Assert.Equal((coins, chips, 9L), (Goods(GoodsKind.Coin), Goods(GoodsKind.Chip), Goods(GoodsKind.Ruby)));
    }

    /// <summary>
    /// Against 3, 1, 2, 3 four equal places give G1, three G2, two G3, and one or none G4. Places
    /// are compared one by one: in 4, 1, 2, 9 the second and third agree, so the grade is G3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 2, 3 }, "G1")]
    [InlineData(new[] { 3, 1, 2, 9 }, "G2")]
    [InlineData(new[] { 4, 1, 2, 9 }, "G3")]
    [InlineData(new[] { 4, 0, 2, 9 }, "G4")]
    [InlineData(new[] { 4, 0, 0, 0 }, "G4")]
    public void The_grade_counts_the_places_that_equal_the_lotto_numbers(int[] drawn, string grade) =>
        Assert.Equal(grade, Roulette.GradeOf(drawn, [3, 1, 2, 3]));
}

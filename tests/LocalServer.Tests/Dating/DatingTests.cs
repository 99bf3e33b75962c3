/*
 * Plays through the dating feature over the web API, with play totals written straight into the
 * store in place of real games. A dating opens, gathers progress up to its goal or is completed
 * for rubies, and is then collected, which grants a costume and chips and opens the next one. Ids
 * end in a letter that gives the order: A comes already received, B is open from the start, and C
 * opens when B is collected. DatingBook reads the same saved state directly where a test bypasses
 * the web.
 */
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web;
using Cardlume.LocalServer.Web.Handlers;

namespace Cardlume.LocalServer.Tests.Dating;

/// <summary>
/// The stand-in's dating side: the characters, dating and costume blocks of a new player, a dating counting the
/// plays made after it opened, finishing it for rubies, collecting its costume and chips once, and wearing only
/// owned costumes.
/// </summary>
public sealed class DatingTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private RoadClient _client = null!;
    /// <summary>
    /// The reply to entering, kept because it carries the blocks of a brand-new player, before a
    /// test has changed anything.
    /// </summary>
    private JsonObject _init = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(developerMode: true);
        _client = new RoadClient(_server.Addresses.WebBase);
        _init = await _client.EnterAsync("dev:dater");
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    private string UserId => _client.UserId!;

    private LocalStore Store => _server.Store;

    /// <summary>
    /// Sets a running total and does not add to it: playing five more rounds after 12 is written as
    /// 17.
    /// </summary>
    private void Play(string game, string item, long total) => Store.State.SetProgress(UserId, StatisticsStore.StatKind + game, item, total);

    /// <summary>
    /// The price is sent along as the client saw it, and the server compares it with its own, so a
    /// test can pass a wrong one on purpose.
    /// </summary>
    private Task<(string ClassName, JsonObject Json)> Complete(string id, string price) =>
        _client.SessionAsync("ToS_COMPLETE_DATING", $"\"datingId\":\"{id}\",\"price\":\"{price}\"");

    private Task<(string ClassName, JsonObject Json)> Collect(string id) =>
        _client.SessionAsync("ToS_DATING_REWARD", $"\"datingId\":\"{id}\"");

    private Task<(string ClassName, JsonObject Json)> Wear(string character, string costume) =>
        _client.SessionAsync("ToS_CHANGE_COSTUME", $"\"girlCharId\":\"{character}\",\"costumeId\":\"{costume}\"");

    /// <summary>
    /// Each call is a fresh request, so the progress it returns reflects the totals written just
    /// before.
    /// </summary>
    private async Task<JsonObject> Lobby() => (await _client.SessionAsync("ToS_LOBBY", "\"dimmed\":0")).Json;

    private static string Code(JsonObject reply) => (string)reply["errorPopup"]!["options"]!["CODE"]!;

    [Fact]
    public void A_new_player_holds_every_character_in_its_starting_costume_and_only_the_first_datings_are_open()
    {
        foreach (var character in Datings.Characters)
        {
            JsonExpect.Holds(_init,
                $"C_GirlCharData.{character.Id}.costume=\"{character.StartCostume}\"",
                $"C_GirlCharData.{character.Id}.leftSec={Datings.HeldSeconds}",
                $"C_CostumeData.{character.StartCostume}?",
                $"C_DatingData.DT{character.Id}A.rcvd=1",
                $"C_DatingData.DT{character.Id}B.prog=0",
                $"C_DatingData.DT{character.Id}B.rcvd=0");
        }
        // With one costume found per character above, an equal count proves that no further
        // costume was handed out.
        Assert.Equal(Datings.Characters.Count, _init["C_CostumeData"]!.AsObject().Count);
    }

    [Fact]
    public async Task An_open_dating_counts_only_the_plays_made_after_it_opened_up_to_its_goal()
    {
        Play(PlayerStatistics.Baccarat, "TOTAL_ROUND", 4);
        Play(PlayerStatistics.Slot, "TOTAL_SPIN_COUNT", 3);
        // Rounds of different games are added together: 4 baccarat rounds and 3 slot spins make 7.
        Assert.Equal(7, (long)(await Lobby())["C_DatingData"]!["DTGCR01B"]!["prog"]!);

        Play(PlayerStatistics.Blackjack, "HAND_CNT", 50);

        // 7 + 50 would be 57, but progress stops at the goal of 10. The surplus does not spill
        // over into the next dating, which is still closed and reads 0.
        Assert.Equal(10, (long)(await Lobby())["C_DatingData"]!["DTGCR01B"]!["prog"]!);
        Assert.Equal(0, (long)(await Lobby())["C_DatingData"]!["DTGCR01C"]!["prog"]!);
    }

    [Fact]
    public async Task A_dating_bought_for_rubies_then_collected_grants_its_costume_and_chips_once_and_opens_the_next()
    {
        var dating = Datings.Find("DTGCR01B")!;
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, 100);
        var chips = Store.Goods.GetGoods(UserId, GoodsKind.Chip);

        var (bought, boughtReply) = await Complete(dating.Id, "30");
        Assert.Equal("ToC_COMPLETE_DATING", bought);
        // Buying fills the progress to its goal at once and takes 30 of the 100 rubies. The
        // costume and chips come with the separate collect request.
        JsonExpect.Holds(boughtReply, "C_DatingData.DTGCR01B.prog=10", "C_PlayerData.RUBY=\"GAME:70\"");

        var (collected, collectedReply) = await Collect(dating.Id);
        Assert.Equal("ToC_DATING_REWARD", collected);
        JsonExpect.Holds(collectedReply, "C_DatingData.DTGCR01B.rcvd=1", "C_CostumeData.CTEGCR01B?", "C_DatingData.DTGCR01C.prog=0");
        Assert.Equal(chips + dating.Chips, Store.Goods.GetGoods(UserId, GoodsKind.Chip));

        // A repeated request must be refused by code and leave the chips at the amount already
        // paid.
        var (again, againReply) = await Collect(dating.Id);
        Assert.Equal("ToC_ERROR", again);
        Assert.Equal(DatingHandlers.DatingCollected, Code(againReply));
        Assert.Equal(chips + dating.Chips, Store.Goods.GetGoods(UserId, GoodsKind.Chip));
    }

    /// <summary>
    /// C is closed until B is collected; 5 is not the price of 30; 10 rubies do not cover 30. The
    /// starting dating A is not for sale and is answered like an id that does not exist.
    /// </summary>
    [Theory]
    [InlineData("DTGCR01C", "80", 100, DatingHandlers.DatingClosed)]
    [InlineData("DTGCR01B", "5", 100, RequestErrors.PriceChanged)]
    [InlineData("DTGCR01B", "30", 10, RequestErrors.NotEnoughGoods)]
    [InlineData("DTGCR01A", "0", 100, DatingHandlers.UnknownDating)]
    [InlineData("NOPE", "30", 100, DatingHandlers.UnknownDating)]
    public async Task A_refused_purchase_charges_nothing(string id, string price, long rubies, string code)
    {
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, rubies);

        var (name, reply) = await Complete(id, price);

        Assert.Equal("ToC_ERROR", name);
        Assert.Equal(code, Code(reply));
        Assert.Equal(rubies, Store.Goods.GetGoods(UserId, GoodsKind.Ruby));
    }

    [Fact]
    public async Task An_unfinished_dating_pays_no_reward()
    {
        var (name, reply) = await Collect("DTGCR02B");

        Assert.Equal("ToC_ERROR", name);
        Assert.Equal(DatingHandlers.DatingUnfinished, Code(reply));
        // Looks for the ownership mark in the store as well, because an error reply alone would
        // not show that the costume was withheld.
        Assert.False(Store.State.HasMark(UserId, DatingBook.CostumeKind, "CTEGCR02B"));
    }

    [Fact]
    public async Task A_character_wears_an_owned_costume_of_its_own_and_keeps_it_across_sessions()
    {
        Play(PlayerStatistics.Baccarat, "TOTAL_ROUND", 0);
        await Lobby();
        // Reaches the goal of 10 by play this time, so collecting works without a purchase and
        // without a lobby request in between.
        Play(PlayerStatistics.Baccarat, "TOTAL_ROUND", 10);
        Assert.Equal("ToC_DATING_REWARD", (await Collect("DTGCR02B")).ClassName);

        var (name, reply) = await Wear("GCR02", "CTEGCR02B");

        Assert.Equal("ToC_CHANGE_COSTUME", name);
        JsonExpect.Holds(reply, "C_GirlCharData.GCR02.costume=\"CTEGCR02B\"");
        // A second client signing in to the same account sees the choice only if the server saved
        // it.
        using var again = new RoadClient(_server.Addresses.WebBase);
        JsonExpect.Holds(await again.EnterAsync("dev:dater"), "C_GirlCharData.GCR02.costume=\"CTEGCR02B\"");
    }

    [Theory]
    [InlineData("GCR02", "CTEGCR02C")]
    [InlineData("GCR01", "CTEGCR00A")]
    [InlineData("GCR09", "CTEGCR09A")]
    public async Task A_costume_not_owned_or_of_another_character_is_refused(string character, string costume)
    {
        var (name, reply) = await Wear(character, costume);

        Assert.Equal("ToC_ERROR", name);
        Assert.Equal(DatingHandlers.CostumeRefused, Code(reply));
    }

    /// <summary>
    /// The wins dating of a character (DTGCR01C, goal 30) opened after plays already made: the totals before it
    /// opened, the totals after, as "statistics.item=total" pairs, and the progress it reads.
    /// </summary>
    public static TheoryData<string, string, long> WinsDatings => new()
    {
        { "BACCARAT.WIN=12", "BACCARAT.WIN=17", 5 },
        { "BLACKJACK.WIN=3", "BLACKJACK.WIN=10", 7 },
        { "BACCARAT.WIN=4,BLACKJACK.WIN=6", "BACCARAT.WIN=6,BLACKJACK.WIN=9", 5 },
        { "BACCARAT.WIN=0", "BLACKJACK.WIN=45", 30 },
        { "BACCARAT.TOTAL_ROUND=2", "BACCARAT.TOTAL_ROUND=30,BLACKJACK.HAND_CNT=30,SLOTMACHINE.TOTAL_SPIN_COUNT=30", 0 },
    };

    /// <summary>
    /// Progress is the gain since opening: (6 + 9) - (4 + 6) = 5 for mixed wins, and 45 wins are
    /// cut to the goal of 30. In the last case only rounds, hands and spins grow, which are not
    /// wins, so it stays 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(WinsDatings))]
    public async Task A_wins_dating_counts_the_baccarat_and_blackjack_wins_won_after_it_opened_and_the_collected_one_before_it_reads_received(
        string before, string after, long progress)
    {
        // Splits "BACCARAT.WIN=12" at "=" and "." into the game, the item and the total 12, and
        // writes each comma-separated pair.
        void PlayAll(string totals)
        {
            foreach (var pair in totals.Split(','))
            {
                var (name, total) = (pair.Split('=')[0], long.Parse(pair.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
                Play(name.Split('.')[0], name.Split('.')[1], total);
            }
        }

        // The earlier totals must be in place before B is collected, as that is the moment C opens
        // and takes its starting point. B is bought with rubies so that these totals need not
        // reach its goal.
        PlayAll(before);
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, 100);
        Assert.Equal("ToC_COMPLETE_DATING", (await Complete("DTGCR01B", "30")).ClassName);
        var (collected, opened) = await Collect("DTGCR01B");
        Assert.Equal("ToC_DATING_REWARD", collected);
        // Zero although wins are already on record, which shows that they were set aside at
        // opening.
        JsonExpect.Holds(opened, "C_DatingData.DTGCR01C.prog=0");

        PlayAll(after);
        var lobby = await Lobby();

        // B must still read as full and received after the later plays, even though its own
        // progress has long stopped mattering.
        JsonExpect.Holds(lobby, $"C_DatingData.DTGCR01C.prog={progress}", "C_DatingData.DTGCR01C.rcvd=0",
            "C_DatingData.DTGCR01B.prog=10", "C_DatingData.DTGCR01B.rcvd=1");
    }

    [Fact]
    public async Task A_costume_granted_to_one_character_cannot_be_worn_by_another()
    {
        Store.Goods.SetGoods(UserId, GoodsKind.Ruby, 100);
        await Complete("DTGCR02B", "30");
        Assert.Equal("ToC_DATING_REWARD", (await Collect("DTGCR02B")).ClassName);

        // The rightful wearer goes first, to prove that the costume is owned and the second
        // refusal is about the character.
        var (own, _) = await Wear("GCR02", "CTEGCR02B");
        var (other, reply) = await Wear("GCR01", "CTEGCR02B");

        Assert.Equal(("ToC_CHANGE_COSTUME", "ToC_ERROR", DatingHandlers.CostumeRefused), (own, other, Code(reply)));
        var book = new DatingBook(Store, UserId);
        // The refused request must leave the first character in its starting costume.
        Assert.Equal(("CTEGCR01A", "CTEGCR02B"), (book.Worn(Datings.Character("GCR01")!), book.Worn(Datings.Character("GCR02")!)));
    }

    [Theory]
    [InlineData("CTEGCR02B")]
    [InlineData("CTEGCR01C")]
    public void A_kept_choice_of_a_costume_not_owned_is_not_worn(string costume)
    {
        // Writes the choice directly into the state, past the check made by the costume request.
        // Worn has to check ownership again when reading, and falls back to the starting costume.
        Store.State.SetState(UserId, DatingBook.WornKey + "GCR01", costume);

        Assert.Equal("CTEGCR01A", new DatingBook(Store, UserId).Worn(Datings.Character("GCR01")!));
    }
}

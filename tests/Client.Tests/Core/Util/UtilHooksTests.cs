/*
 * Covers the utilities that take language text, version, time zone or random numbers from the
 * replaceable members of UtilHooks. These are static, so a value set by one test would reach the
 * next. The constructor therefore installs the language table before each test and Dispose resets
 * the seams after it; a test sets any further hook itself before calling the utility.
 */
using Cardlume.Baccarat;
using Cardlume.Core;
using Cardlume.Holdem;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Core.Util;

/// <summary>Everything that reads the process-wide seams lives here, so no other test sees them changed.</summary>
public sealed class UtilHooksTests : IDisposable
{
    /// <summary>
    /// A key that is not listed makes the lookup throw, so an empty result for an unknown asset
    /// type also shows that no lookup was made for it.
    /// </summary>
    private static readonly Dictionary<string, string> Language = new()
    {
        ["asset_format_chip"] = "칩",
        ["asset_format_coin"] = "코인",
        ["asset_format_ruby"] = "루비",
        ["asset_format_cash"] = "캐시",
        ["game_name_7poker"] = "7포커",
        ["game_name_baduki"] = "바둑이",
        ["game_name_holdem"] = "홀덤",
        ["game_name_baccarat"] = "바카라",
    };

    /// <summary>
    /// The test framework creates a new instance per test, so this runs before each one.
    /// </summary>
    public UtilHooksTests() => UtilHooks.LocalText = key => Language[key];

    public void Dispose() => Seams.ResetAll();

    [Theory]
    [InlineData("CHIP", "칩")]
    [InlineData("COIN", "코인")]
    [InlineData("RUBY", "루비")]
    [InlineData("CASH", "캐시")]
    [InlineData("FREE", "")]
    [InlineData("", "")]
    public void ParseAsset_reads_the_language_file(string type, string expected)
    {
        Assert.Equal(expected, StringUtil.ParseAsset(type));
    }

    /// <summary>
    /// A type without a name adds no trailing space either: FREE gives just 2M.
    /// </summary>
    [Theory]
    [InlineData(1_234L, "CHIP", "1.23K 칩")]
    [InlineData(-5L, "RUBY", "-5 루비")]
    [InlineData(2_000_000L, "FREE", "2M")]
    public void ParseMoney_with_a_type_appends_the_asset_name_when_it_has_one(long value, string type, string expected)
    {
        using var _ = CultureScope.Reference();

        Assert.Equal(expected, StringUtil.ParseMoney(value, type));
    }

    // The names come from the terms the tables register with their definitions; Blackjack's table gives none.
    [Theory]
    [InlineData(0, "7포커")]
    [InlineData(1, "바둑이")]
    [InlineData(2, "홀덤")]
    [InlineData(9, "바카라")]
    [InlineData(5, "")]
    [InlineData(3, "")]
    [InlineData(10, "")]
    [InlineData(-1, "")]
    public void ParseGameType_names_the_card_games(short type, string expected)
    {
        // Registration must come before the call, as the game's name is found through these terms.
        // Numbers without registered terms, negative ones included, give empty text.
        TableGameTerms.Register(GameType.Poker7, PokerSubsystem.Poker7Terms);
        TableGameTerms.Register(GameType.Baduki, PokerSubsystem.BadukiTerms);
        TableGameTerms.Register(GameType.Holdem, HoldemSubsystem.Terms);
        TableGameTerms.Register(GameType.Baccarat, BaccaratSubsystem.Terms);

        Assert.Equal(expected, StringUtil.ParseGameType(type));
    }

    /// <summary>
    /// Cuts at the last dot only; with no dot the version stays whole.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2")]
    [InlineData("10.20.30.40", "10.20.30")]
    [InlineData("7", "7")]
    public void GetShortVersion_drops_the_last_part(string version, string expected)
    {
        UtilHooks.ApplicationVersion = () => version;

        Assert.Equal(expected, StringUtil.GetShortVersion());
    }

    [Fact]
    public void Forms_without_a_zone_use_the_wall_clock_zone()
    {
        // A fixed nine-hour zone, so the expected values do not depend on where the test runs.
        UtilHooks.LocalTimeZone = TimeZoneInfo.CreateCustomTimeZone("UTC+09", TimeSpan.FromHours(9), "UTC+09", "UTC+09");

        Assert.Equal("01.01.1970\n09:00:00", TimeUtil.TimestampToDateString(0));
        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 1), TimeUtil.ConvertToLocalFromUnixTimestamp(1_000));
    }

    [Fact]
    public void Shuffle_without_a_source_draws_from_the_random_seam()
    {
        // With each draw zero, the last unsettled item swaps with the first: abcd, dbca, cbda,
        // bcda. Four items need three draws, and a fourth would throw on the empty queue.
        var draws = new Queue<float>([0f, 0f, 0f]);
        UtilHooks.RandomValue = draws.Dequeue;
        var list = new List<char>("abcd");

        ArrayFunc.Shuffle(list);

        Assert.Equal("bcda", new string(list.ToArray()));
        Assert.Empty(draws);
    }

    [Fact]
    public void Reset_restores_unwired_defaults()
    {
        // Undoes the constructor's language table as well, so the asset lookup now returns its own
        // key.
        Seams.ResetAll();

        Assert.Equal("asset_format_chip", StringUtil.ParseAsset("CHIP"));
        Assert.Same(TimeZoneInfo.Local, UtilHooks.LocalTimeZone);
        // Repeated because the source is random and a single draw would prove little about its
        // range.
        for (var i = 0; i < 1000; i++)
        {
            Assert.InRange(UtilHooks.RandomValue(), 0f, 1f);
        }
    }
}

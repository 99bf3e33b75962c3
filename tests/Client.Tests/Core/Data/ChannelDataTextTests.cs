/*
 * Checks the texts ChannelData builds for a channel: its rule, its room line, its game line and
 * the game name. The constructor loads a small Korean language file into the process-wide
 * LocalizingManager, and Dispose clears it again, which is why the class belongs to the language
 * collection. The channel rows and the state of the current table come from a ChannelFixture.
 */
using Cardlume.Client.Tests.Core.Localization;
using Cardlume.Core;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Core.Data;

[Collection(LanguageStateCollection.Name)]
public sealed class ChannelDataTextTests : IDisposable
{
    /// <summary>
    /// There is no line for rule_baccarat_1, so looking it up gives the key itself with a # in
    /// front, as one of the rule cases expects.
    /// </summary>
    private const string Language = """
        KEY,kr
        rule_poker7_1,p7 rule 1
        rule_poker7_3,p7 rule 3
        rule_poker7_c,p7 rule c
        rule_baduki_1,bd rule 1
        rule_baduki_2,bd rule 2
        rule_holdem_n,hd rule n
        rule_holdem_0,hd rule 0
        game_name_7poker,seven
        game_name_baduki,baduki
        game_name_holdem,holdem
        """;

    private readonly LanguageFileFixture _files = new();
    private readonly ChannelFixture _fixture = new();

    public ChannelDataTextTests()
    {
        LocalizingManager.Reset();
        LocalizingManager.SetLanguage("Korean", _files.Write(Language), patch: true);
    }

    public void Dispose()
    {
        LocalizingManager.Reset();
        _files.Dispose();
    }

    // Channel, the current table's game, its Hold'em rule and blind-bet flag, and the rule text.
    public static TheoryData<string, GameType, string?, bool, string> RuleCases => new()
    {
        { "P7_1K", GameType.Poker7, null, false, "p7 rule 1" },
        { "P7_10K", GameType.Poker7, "N", true, "p7 rule 3" },
        { "BD_1K", GameType.Baduki, null, false, "bd rule 1" },
        { "BD_1K", GameType.Baduki, null, true, "bd rule 2" },
        { "HD_CHIP", GameType.Holdem, "N", false, "hd rule n" },
        { "HD_CHIP", GameType.Holdem, null, false, "" },
        { "HD_CHIP", GameType.Holdem, "", false, "" },
        { "HD_CHIP", GameType.Poker7, "N", false, "hd rule 0" },
        // The rule code follows the table the player is at, the game name the channel.
        { "P7_1K", GameType.Holdem, "C", false, "p7 rule c" },
        { "BCR_1K", GameType.Baccarat, null, false, "#rule_baccarat_1" },
        { "NO_SUCH_CHANNEL", GameType.Poker7, null, false, "" },
    };

    /// <summary>
    /// The key is made of the channel's game and a rule code. At a Hold'em table the code is the
    /// table's rule in lower case, so P7_1K with "C" reads rule_poker7_c, and no rule gives an
    /// empty text. At a Baduki table a blind bet gives 2 although BD_1K's row has rule 1. At a
    /// seven-card poker table the row's own rule counts, 3 for P7_10K.
    /// </summary>
    [Theory]
    [MemberData(nameof(RuleCases))]
    public void The_rule_text_is_looked_up_by_the_channels_game_and_the_tables_rule(
        string id, GameType table, string? holdemRule, bool blindBet, string expected)
    {
        _fixture.TableGame = table;
        _fixture.HoldemRule = holdemRule;
        _fixture.BlindBet = blindBet;

        Assert.Equal(expected, _fixture.Channels.GetRuleType(id));
    }

    [Fact]
    public void Without_an_id_or_a_current_channel_every_text_is_empty()
    {
        Assert.Equal("", _fixture.Channels.GetRuleType(""));
        Assert.Equal("", _fixture.Channels.GetRoomInfoString(null));
        Assert.Equal("", _fixture.Channels.GetGameInfoString(""));
    }

    [Fact]
    public void An_empty_id_describes_the_current_channel()
    {
        _fixture.Channels.str_channel = "BD_1K";
        _fixture.TableGame = GameType.Baduki;
        _fixture.BlindBet = true;

        Assert.Equal("bd rule 2", _fixture.Channels.GetRuleType(null));
        Assert.Equal("baduki / bd rule 2", _fixture.Channels.GetGameInfoString(""));
        Assert.StartsWith("bd rule 2 / 1K", _fixture.Channels.GetRoomInfoString(""));
    }

    /// <summary>
    /// The table stays at the fixture's default, seven-card poker, so HD_CHIP shows its row's rule
    /// 0. The expected amount comes from StringUtil.ParseMoney itself, so this checks the seed, the
    /// asset and the joining, not how money is formatted.
    /// </summary>
    [Theory]
    [InlineData("P7_10K", "p7 rule 3", 10_000, "COIN")]
    [InlineData("HD_CHIP", "hd rule 0", 2_000, "CHIP")]
    public void The_room_text_shows_the_rule_and_the_seed_in_the_channels_money(string id, string rule, long seed, string asset)
    {
        Assert.Equal(rule + " / " + StringUtil.ParseMoney(seed, asset), _fixture.Channels.GetRoomInfoString(id));
    }

    [Fact]
    public void A_current_channel_without_a_row_has_no_room_text()
    {
        // "Baccarat" can be the current channel without having a row, and then there is no rule or
        // seed to show.
        _fixture.Channels.str_channel = "Baccarat";

        Assert.Equal("", _fixture.Channels.GetRoomInfoString(null));
    }

    /// <summary>
    /// No channel is current here, so the name can only come from the table's game. Baccarat and
    /// blackjack give an empty name, not a key marked with #.
    /// </summary>
    [Theory]
    [InlineData(GameType.Poker7, "seven")]
    [InlineData(GameType.Baduki, "baduki")]
    [InlineData(GameType.Holdem, "holdem")]
    [InlineData(GameType.Baccarat, "")]
    [InlineData(GameType.BlackJack, "")]
    public void The_game_name_is_that_of_the_current_table(GameType table, string expected)
    {
        _fixture.TableGame = table;

        Assert.Equal(expected, _fixture.Channels.GetGameName());
    }
}

/*
 * Checks the registered card table games from two sides. The first tests use the real list: a
 * started server must give the same runner by game name and by game type, and the channel
 * catalogue must agree with the channels the games list. The later tests pass small private
 * classes to CardTableGames.Find, which picks out the marked ones and refuses a faulty set. Those
 * classes are only handed over as types, and their definitions come from the Game and Channel
 * helpers.
 */
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web.Handlers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests;

/// <summary>The table list is the one registration: each game in it is served on the game port and routed from the web entry.</summary>
public class TableRegistrationTests
{
    public static TheoryData<string> Games => [.. CardTableGames.All.Select(definition => definition.Game)];

    [Theory]
    [MemberData(nameof(Games))]
    public async Task A_listed_game_is_served_under_its_name_and_its_game_type_routes_to_it(string game)
    {
        await using var server = await TestServer.StartAsync();
        // Single also fails the test if two listed games share this name.
        var definition = CardTableGames.All.Single(listed => listed.Game == game);

        // Compared by reference: the runner must hold the listed definition itself, not an equal
        // one.
        Assert.Same(definition, CardTableGames.Runner(server.Server, game).Definition);
        Assert.True(TableGameRoutes.TryFind(server.Server, definition.GameType, out var routed, out var served));
        Assert.Equal(game, routed);
        Assert.Same(CardTableGames.Runner(server.Server, game), served);
    }

    [Fact]
    public void Every_channel_of_a_table_game_has_one_game_that_serves_it()
    {
        foreach (var channel in Channels.All)
        {
            Assert.Single(CardTableGames.All, definition => definition.GameType == channel.Game);
        }
    }

    [Fact]
    public void The_catalogue_holds_each_channel_a_game_lists_once_under_that_game()
    {
        // The counts differ as soon as two channels share an id.
        Assert.Equal(Channels.All.Count, Channels.All.Select(channel => channel.Id).Distinct().Count());
        foreach (var channel in Channels.All)
        {
            Assert.Contains(channel, CardTableGames.For(channel.Game)!.Channels);
        }
    }

    [Fact]
    public void Marked_games_are_found_in_the_order_of_their_game_types()
    {
        // The input is deliberately out of order and includes the unmarked string type: Find must
        // drop string and put the Poker7 game ahead of the Holdem one.
        var found = CardTableGames.Find([typeof(string), typeof(HoldemGame), typeof(SevenCardGame)]);

        Assert.Equal([SevenCardGame.Definition, HoldemGame.Definition], found);
    }

    /// <summary>
    /// Each row pairs a description of the fault, used in the failure message, with a set of types
    /// meant to break a single rule.
    /// </summary>
    public static TheoryData<string, Type[]> Refused => new()
    {
        { "a marked class without a definition", [typeof(SevenCardGame), typeof(NoDefinition)] },
        { "two games of one game type", [typeof(SevenCardGame), typeof(OtherSevenCardGame)] },
        { "two games of one name", [typeof(SevenCardGame), typeof(SameNameGame)] },
        { "a channel of another game type", [typeof(StrayChannelGame)] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_faulty_set_of_games_is_refused(string fault, Type[] types)
    {
        // Gives null when Find throws nothing, which then fails the type check below with the
        // fault's name.
        var refusal = Record.Exception(() => CardTableGames.Find(types));

        Assert.True(refusal is InvalidOperationException, $"Not refused: {fault}.");
    }

    /// <summary>
    /// The runner factory throws NotSupportedException, which is not an InvalidOperationException,
    /// so a Find that ran it could not pass as a proper refusal.
    /// </summary>
    private static TableGameDefinition Game(string name, GameType type, params ChannelDefinition[] channels) =>
        new(name, type, _ => throw new NotSupportedException()) { Channels = channels };

    private static ChannelDefinition Channel(string id, GameType type) => new(id, type, 0, 0, 0, 0, 0, "");

    [TableGame]
    private static class SevenCardGame
    {
        public static TableGameDefinition Definition { get; } = Game("Seven", GameType.Poker7, Channel("SEVEN_01", GameType.Poker7));
    }

    [TableGame]
    private static class HoldemGame
    {
        public static TableGameDefinition Definition { get; } = Game("Texas", GameType.Holdem);
    }

    /// <summary>
    /// Shares only the game type Poker7 with SevenCardGame; its name differs, so the type clash
    /// alone must cause the refusal.
    /// </summary>
    [TableGame]
    private static class OtherSevenCardGame
    {
        public static TableGameDefinition Definition { get; } = Game("Other", GameType.Poker7);
    }

    /// <summary>
    /// The reverse case: the name "Seven" repeats while the game type Baduki does not.
    /// </summary>
    [TableGame]
    private static class SameNameGame
    {
        public static TableGameDefinition Definition { get; } = Game("Seven", GameType.Baduki);
    }

    /// <summary>
    /// Passed to Find alone, so the refusal can come only from its Poker7 channel under a Baduki
    /// game.
    /// </summary>
    [TableGame]
    private static class StrayChannelGame
    {
        public static TableGameDefinition Definition { get; } = Game("Stray", GameType.Baduki, Channel("SEVEN_02", GameType.Poker7));
    }

    /// <summary>
    /// Carries the mark but has no Definition property, only an unrelated one.
    /// </summary>
    [TableGame]
    private static class NoDefinition
    {
        public static string Name => "none";
    }
}

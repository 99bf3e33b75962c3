using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Web.Handlers;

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
        var definition = CardTableGames.All.Single(listed => listed.Game == game);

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
}

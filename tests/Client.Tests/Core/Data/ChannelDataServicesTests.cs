/*
 * Checks that a ChannelDataServices with nothing wired reads the game, the Hold'em rule and the
 * blind-bet flag from the process-wide GameServerData. The test sets those three values, reads
 * them back through the default delegates and then restores them.
 */
using Cardlume.Core;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Core.Data;

public sealed class ChannelDataServicesTests
{
    public static TheoryData<GameType, string?, bool> Tables => new()
    {
        { GameType.Baduki, null, true },
        { GameType.Holdem, "C", false },
        { GameType.Poker7, null, false },
    };

    // Without this the room lines of a Baduki table named seven-card poker and its rules.
    [Theory]
    [MemberData(nameof(Tables))]
    public void Unwired_services_read_the_table_the_player_is_at(GameType game, string? holdemRule, bool blindBet)
    {
        var table = GameServerData.GetInstance();
        // The instance is shared by the whole process, so the old values are kept here and put
        // back in the finally block, even when an assertion fails.
        var (savedGame, savedRule, savedBlind) = (table.game_type, table.hdRule, table.blindBet);
        try
        {
            table.game_type = game;
            table.hdRule = holdemRule;
            table.blindBet = blindBet;

            var services = new ChannelDataServices();

            Assert.Equal(game, services.TableGameType());
            Assert.Equal(holdemRule, services.HoldemRule());
            Assert.Equal(blindBet, services.BlindBet());
        }
        finally
        {
            (table.game_type, table.hdRule, table.blindBet) = (savedGame, savedRule, savedBlind);
        }
    }
}

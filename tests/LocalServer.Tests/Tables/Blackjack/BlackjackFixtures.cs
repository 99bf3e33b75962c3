using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Blackjack;
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

/// <summary>Seeded Blackjack rooms of the real channels, headless, and the players that sit in them.</summary>
public static class BlackjackFixtures
{
    /// <summary>Multi-seat, hard split, surrender, bets 5,000 to 500,000.</summary>
    public static ChannelDefinition Public => Channels.Find("BJ_01")!;

    /// <summary>One seat each, splits by value, bets 50,000 to 5,000,000.</summary>
    public static ChannelDefinition HighStakes => Channels.Find("BJ_02")!;

    /// <summary>The private room of <see cref="Public"/>'s rules: nobody else comes in, no bots.</summary>
    public static ChannelDefinition Private => Channels.Find("BJP_01")!;

    public static BlackjackDealer Dealer(ChannelDefinition? channel = null, int seed = 1, TablePacing? pacing = null, int botFill = 0) =>
        new(new TableRoomSetup(CardTableGames.Blackjack, channel ?? Private, 1, pacing ?? TablePacing.Immediate)
        {
            Shuffle = new SeededShuffleSource(seed),
            Random = new Random(seed),
            BotFill = botFill,
        });

    public static TablePlayer Human(string id, long money = 1_000_000) => new(id, "Player" + id, "AVT00", VoiceType.VCE_M1, money);

    /// <summary>A new bot of the dealer's own roster, so that its id is not taken at the table.</summary>
    public static TablePlayer Bot(BlackjackDealer dealer, Random random) => dealer.Setup.Bots.Create(dealer.Setup.Channel, random, []);
}

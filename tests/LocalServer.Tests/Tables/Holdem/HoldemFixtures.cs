/*
 * Creates the dealers and setups that the Hold'em tests run on, using a real channel definition
 * with test pacing. A test takes Dealer for a ready room, or Setup when it has to change the
 * options first.
 */
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tables.Holdem;

namespace Cardlume.LocalServer.Tests.Tables.Holdem;

/// <summary>Seeded Hold'em rooms of the real channels, headless.</summary>
public static class HoldemFixtures
{
    /// <summary>Seed 1,000, big blind 2,000, hand limit 400,000.</summary>
    public static ChannelDefinition Channel => Channels.Find("HOLDEM_01")!;

    /// <summary>
    /// One seed feeds both the shuffle and the other random choices, so a test can repeat its hand;
    /// without a pacing the table runs on Immediate.
    /// </summary>
    public static TableRoomSetup Setup(int seed, string rule = HoldemRoomOptions.Plain, int seats = 9, TablePacing? pacing = null) =>
        new(CardTableGames.Holdem, Channel, 1, pacing ?? TablePacing.Immediate)
        {
            Options = new TableRoomOptions(seats, rule) { Created = true },
            Shuffle = new SeededShuffleSource(seed),
            Random = new Random(seed),
        };

    public static HoldemDealer Dealer(int seed, string rule = HoldemRoomOptions.Plain, int seats = 9, TablePacing? pacing = null) =>
        new(Setup(seed, rule, seats, pacing));

    /// <summary>
    /// The caller passes the random source, so all bots of a run draw from one sequence.
    /// </summary>
    public static TablePlayer Bot(HoldemDealer dealer, Random random) =>
        dealer.Setup.Bots.Create(dealer.Setup.Channel, random, []);
}

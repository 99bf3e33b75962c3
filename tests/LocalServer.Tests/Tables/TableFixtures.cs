using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.LocalServer.Tables.Poker;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>Seeded rooms of the real channels, headless, and the players that sit in them.</summary>
public static class TableFixtures
{
    public static ChannelDefinition Poker7Channel => Channels.Find("POKER7_01")!;

    public static ChannelDefinition BadukiChannel => Channels.Find("BADUKI_01")!;

    public static TableRoomSetup Setup(string game, int seed, TablePacing? pacing = null) =>
        new(game, game == CardTableGames.Baduki ? BadukiChannel : Poker7Channel, 1, pacing ?? TablePacing.Immediate)
        {
            Shuffle = new SeededShuffleSource(seed),
            Random = new Random(seed),
        };

    public static CardTableDealer Dealer(string game, int seed, TablePacing? pacing = null, bool blind = false) =>
        game == CardTableGames.Baduki
            ? new BadukiDealer(Setup(game, seed, pacing), blind)
            : new SevenCardDealer(Setup(game, seed, pacing));

    public static TablePlayer Human(string id, long money = 1_000_000) => new(id, "Player" + id, "AVT00", VoiceType.VCE_M1, money);

    /// <summary>A new bot of the dealer's own roster, so that its id is not taken at the table.</summary>
    public static TablePlayer Bot(CardTableDealer dealer, Random random) =>
        dealer.Setup.Bots.Create(dealer.Setup.Channel, random, []);
}

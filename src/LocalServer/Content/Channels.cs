using Quenzor.Protocol;

namespace Cardlume.LocalServer.Content;

/// <summary>
/// The card-game channels of this server, in table order. The channel data table the asset host
/// serves and the channel data block of the session replies are both made from this list, so the
/// client's table rows and the server's entry limits always name the same channels.
/// </summary>
public static class Channels
{
    /// <summary>The channel entry of the slot machines; it has no table row.</summary>
    public const string SlotMachine = "SLOTMACHINE";

    private const string CardBets = "1,2,3,4,5,6,9";
    private const string HoldemBets = "1,2,4,5,6,8,9,10,19";
    private const string ChipBets = "5000,10000,50000,100000,MAX";
    private const string BlackjackHighBets = "50000,100000,500000,1000000,MAX";

    public static IReadOnlyList<ChannelDefinition> All { get; } =
    [
        new("POKER7_01", GameType.Poker7, 0, 1_000, 10_000, 10_000_000, 10_000, CardBets) { PotEffect = 1_000_000 },
        new("POKER7_02", GameType.Poker7, 0, 10_000, 100_000, 0, 100_000, CardBets) { LobbyChannel = 2, PotEffect = 10_000_000 },
        new("BADUKI_01", GameType.Baduki, 0, 1_000, 10_000, 10_000_000, 10_000, CardBets) { PotEffect = 1_000_000 },
        new("HOLDEM_01", GameType.Holdem, 0, 1_000, 20_000, 0, 20_000, HoldemBets)
        {
            BuyIn = "100000", BuyInMax = "1000000", PlayerMax = "9", PotEffect = 1_000_000, HoldemMax = 400_000,
        },
        new("HOLDEM_02", GameType.Holdem, 0, 10_000, 200_000, 0, 200_000, HoldemBets)
        {
            LobbyChannel = 2, BuyIn = "1000000", BuyInMax = "10000000", PlayerMax = "9", PotEffect = 10_000_000, HoldemMax = 4_000_000,
        },
        new("BJ_01", GameType.BlackJack, 0, 0, 0, 0, 10_000, ChipBets)
        {
            BetMin = 5_000, BetMax = 500_000, Deck = 8, Surrender = 1, HardSplit = 1, MultiSeat = 3,
        },
        new("BJ_02", GameType.BlackJack, 0, 0, 0, 0, 100_000, BlackjackHighBets)
        {
            LobbyChannel = 2, BetMin = 50_000, BetMax = 5_000_000, Deck = 8, Surrender = 1, HardSplit = 0, MultiSeat = 1,
        },
        new("BJP_01", GameType.BlackJack, 0, 0, 0, 0, 10_000, ChipBets)
        {
            BetMin = 5_000, BetMax = 500_000, Deck = 8, Surrender = 1, HardSplit = 1, MultiSeat = 3, ChannelType = 6, VoucherMin = 1,
        },
        new("BJP_02", GameType.BlackJack, 0, 0, 0, 0, 100_000, BlackjackHighBets)
        {
            LobbyChannel = 2, BetMin = 50_000, BetMax = 5_000_000, Deck = 8, Surrender = 1, HardSplit = 0, MultiSeat = 1, ChannelType = 6, VoucherMin = 1,
        },
        new("BCR_01", GameType.Baccarat, 0, 0, 0, 0, 10_000, ChipBets)
        {
            BetMin = 5_000, BetMax = 1_000_000, TieMin = 1_000, TieMax = 100_000,
        },
        new("SBCR_01", GameType.Baccarat, 1, 0, 0, 0, 10_000, ChipBets)
        {
            LobbyChannel = 2, BetMin = 5_000, BetMax = 1_000_000, TieMin = 1_000, TieMax = 100_000,
        },
    ];

    public static ChannelDefinition? Find(string? id) => All.FirstOrDefault(channel => channel.Id == id);
}

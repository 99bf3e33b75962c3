using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker;

/// <summary>The players and cards the table tests deal: the player and two bots at server seats 2, 3 and 4.</summary>
internal static class Seated
{
    public const string Bot1 = "bot-1";
    public const string Bot2 = "bot-2";

    public static WirePlayer Me(params WireCard[] cards) => new(PokerTable.Me, 2) { Nickname = "Me Player", Cards = cards };

    public static WirePlayer First(params WireCard[] cards) => new(Bot1, 3) { Nickname = "Ada Bot", Cards = cards };

    public static WirePlayer Second(params WireCard[] cards) => new(Bot2, 4) { Nickname = "Bo Bot", Cards = cards };

    public static WireCard[] Hidden(int count)
    {
        var cards = new WireCard[count];
        Array.Fill(cards, WireCard.Hidden);
        return cards;
    }

    public static WireCard[] Down(params CardType[] codes) => Array.ConvertAll(codes, WireCard.Down);
}

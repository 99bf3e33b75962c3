using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// One game update of the Baccarat table, copied out of the message's <see cref="BaccaratGame"/> so that the
/// views may keep it after the message buffer is reused. A closed card reads 700 (the back); an absent card
/// vector gives an empty array.
/// </summary>
public sealed class C_BaccaratGame_NL
{
    public int LeftCardCnt;
    public BaccaratGameStep Step;
    public long LeftStepTime;
    public CardType[] PlayerCards = [];
    public CardType[] BankerCards = [];
    public CardType NextShoeCard;

    /// <summary>The update read from a received game table.</summary>
    public static C_BaccaratGame_NL UnPack(BaccaratGame game)
    {
        var data = new C_BaccaratGame_NL
        {
            LeftCardCnt = game.LeftCardCnt,
            Step = game.Step,
            LeftStepTime = game.LeftStepTime,
            PlayerCards = game.GetPlayerCardsArray() ?? [],
            BankerCards = game.GetBankerCardsArray() ?? [],
            NextShoeCard = game.NextShoeCard,
        };
        return data;
    }

    /// <summary>The card at an index of a hand; 0 (no card) past the end of the array.</summary>
    public static CardType CardAt(CardType[] cards, int index) =>
        index >= 0 && index < cards.Length ? cards[index] : CardType.None;
}

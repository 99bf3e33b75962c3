/*
 * Pins down how CardData turns card codes into sprite names, ranks, suits and game values, and how
 * a card tells its listeners about changes. The conversions are static and the cards are plain
 * objects, so no scene or host is needed.
 */
using Cardlume.CardRooms;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker.Cards;

public sealed class CardDataTests
{
    /// <summary>
    /// An ace has two codes, such as C1 and CA, and both lead to the A sprite. A number outside the
    /// enum gives its digits as the name instead of failing.
    /// </summary>
    [Theory]
    [InlineData(CardType.C1, "CA")]
    [InlineData(CardType.CA, "CA")]
    [InlineData(CardType.S1, "SA")]
    [InlineData(CardType.Back, "back")]
    [InlineData(CardType.Unknown1, "back")]
    [InlineData(CardType.Unknown4, "back")]
    [InlineData(CardType.Cut, "Cut")]
    [InlineData(CardType.None, "None")]
    [InlineData(CardType.Joker, "Joker")]
    [InlineData(CardType.S10, "S10")]
    [InlineData((CardType)1234, "1234")]
    public void A_code_names_its_face_sprite(CardType code, string sprite) => Assert.Equal(sprite, CardData.ToSpriteName(code));

    /// <summary>
    /// The two ace codes differ only in rank: CA is 14 and C1 is 1, yet both count 1 in Baduki and
    /// baccarat. A jack is 11 in Baduki but 10 in baccarat. Codes without a suit give rank 0 and a
    /// negative suit.
    /// </summary>
    [Theory]
    [InlineData(CardType.CJ, 11, 3, 11, 10)]
    [InlineData(CardType.C10, 10, 3, 10, 10)]
    [InlineData(CardType.CA, 14, 3, 1, 1)]
    [InlineData(CardType.C1, 1, 3, 1, 1)]
    [InlineData(CardType.H9, 9, 2, 9, 9)]
    [InlineData(CardType.SA, 14, 0, 1, 1)]
    [InlineData(CardType.SK, 13, 0, 13, 10)]
    [InlineData(CardType.Joker, 0, -1, 0, 0)]
    [InlineData(CardType.Back, 0, -3, 0, 0)]
    public void A_code_gives_its_rank_suit_and_game_values(CardType code, int num, int suit, int baduki, int baccarat)
    {
        Assert.Equal(num, CardData.GetNum(code));
        Assert.Equal(suit, CardData.GetSuit(code));
        Assert.Equal(baduki, CardData.GetNumBaduki(code));
        Assert.Equal(baccarat, CardData.GetNumBaccarat(code));
    }

    [Fact]
    public void Writing_the_code_always_tells_the_view_and_the_face_only_when_it_turns()
    {
        var card = new CardData(CardType.S10, true);
        int index = 0;
        int front = 0;
        card.OnChangeIndex += () => index++;
        card.OnChangeFront += () => front++;

        // The card already holds S10, yet this write still raises OnChangeIndex. Writing the same
        // face on the next line raises nothing, so only the final turn counts for OnChangeFront.
        card.type = CardType.S10;
        card.isFront = true;
        card.isFront = false;

        Assert.Equal((1, 1), (index, front));
        Assert.Equal("S10[False]", card.ToString());
    }

    [Fact]
    public void A_card_record_without_fields_is_no_card_lying_face_down()
    {
        var builder = new FlatBufferBuilder(16);
        // Ending the table with no field added makes FlatBuffers return the default for every
        // field read from it.
        builder.StartTable(2);
        builder.Finish(builder.EndTable());
        var info = CardInfo.GetRootAsCardInfo(new ByteBuffer(builder.SizedByteArray()));

        var card = CardData.FromCardInfo(info);

        Assert.Equal((CardType.None, false), (card.type, card.isFront));
    }
}

/*
 * Pins the numbers behind the protocol enumerations, since these numbers, not the names, travel in
 * message bodies. The tests cover the storage width, the arithmetic of card codes, selected member
 * values and the numbers that must stay unused. Types are found by name or passed as Type, so one
 * test body serves many enumerations.
 */
using Quenzor.Protocol;

namespace Cardlume.Protocol.Tests;

public class EnumerationTests
{
    [Theory]
    [InlineData("MessageId")]
    [InlineData("ActionType")]
    [InlineData("BettingType")]
    [InlineData("CardType")]
    [InlineData("EmotiType")]
    [InlineData("GameError")]
    [InlineData("GameType")]
    [InlineData("PlayerState")]
    [InlineData("VoiceType")]
    [InlineData("RoomActionType")]
    [InlineData("AssetType")]
    [InlineData("BettingRound")]
    [InlineData("Poker7GameStep")]
    [InlineData("BadukiGameStep")]
    [InlineData("HoldemGameStep")]
    [InlineData("Poker7Hand")]
    [InlineData("BadukiHand")]
    [InlineData("HoldemHand")]
    [InlineData("Poker7RuleType")]
    [InlineData("BadukiRuleType")]
    [InlineData("BaccaratActionType")]
    [InlineData("BaccaratBettingType")]
    [InlineData("BaccaratGameStep")]
    [InlineData("BaccaratRuleType")]
    [InlineData("BJActionType")]
    [InlineData("BJGameResultType")]
    [InlineData("BJScoreStatusType")]
    [InlineData("BJStatusType")]
    public void SchemaEnumerationIsSixteenBitUnsigned(string name)
    {
        // GetType gives null for an unknown name, so the null check reports a misspelt or missing
        // enumeration before IsEnum is reached.
        var type = typeof(MessageId).Assembly.GetType("Quenzor.Protocol." + name);

        Assert.NotNull(type);
        Assert.True(type.IsEnum);
        Assert.Equal(typeof(ushort), Enum.GetUnderlyingType(type));
    }

    /// <summary>
    /// The suit sets the hundreds and the rank the rest: D7 is 3 * 100 + 7 = 307.
    /// </summary>
    [Theory]
    [InlineData('C', 1)]
    [InlineData('H', 2)]
    [InlineData('D', 3)]
    [InlineData('S', 4)]
    public void CardCodeIsSuitTimesHundredPlusRank(char suit, int suitValue)
    {
        // The index is rank - 1. "1" and "A" are separate members at the two ends, so C1 is 101
        // and CA is 114.
        string[] ranks = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];
        for (var rank = 1; rank <= 14; rank++)
        {
            // Enum.Parse throws if the combined name, such as "H10", is not a member, so a missing
            // card fails the test too.
            var card = Enum.Parse<CardType>(suit + ranks[rank - 1]);
            Assert.Equal(suitValue * 100 + rank, (int)card);
        }
    }

    /// <summary>
    /// Equal names in different enumerations can carry different numbers: Surrender is 25 in
    /// BJActionType, 8 in BJGameResultType and 26 in BJStatusType. EmotiType numbers do not follow
    /// their suffix by a fixed distance either: IMG_7 is 18 (11 more), IMG_19 is 31 (12 more) and
    /// IMG_27 is 41 (14 more).
    /// </summary>
    [Theory]
    [InlineData(typeof(CardType), "None", 0)]
    [InlineData(typeof(CardType), "Joker", 500)]
    [InlineData(typeof(CardType), "Back", 700)]
    [InlineData(typeof(CardType), "Cut", 800)]
    [InlineData(typeof(CardType), "Unknown1", 900)]
    [InlineData(typeof(CardType), "Unknown4", 903)]
    [InlineData(typeof(EmotiType), "TXT_0", 1)]
    [InlineData(typeof(EmotiType), "TXT_7", 8)]
    [InlineData(typeof(EmotiType), "IMG_7", 18)]
    [InlineData(typeof(EmotiType), "IMG_10", 21)]
    [InlineData(typeof(EmotiType), "IMG_19", 31)]
    [InlineData(typeof(EmotiType), "IMG_27", 41)]
    [InlineData(typeof(EmotiType), "IMG_34", 48)]
    [InlineData(typeof(ActionType), "ChangeVoice", 9)]
    [InlineData(typeof(ActionType), "RefreshGameData", 15)]
    [InlineData(typeof(ActionType), "PlayerSitOut", 22)]
    [InlineData(typeof(BettingType), "HoldemFree", 10)]
    [InlineData(typeof(BettingType), "AllIn", 19)]
    [InlineData(typeof(GameType), "BlackJack", 5)]
    [InlineData(typeof(GameType), "Slot", 10)]
    [InlineData(typeof(PlayerState), "MoveRoom", 32)]
    [InlineData(typeof(PlayerState), "Watch", 128)]
    [InlineData(typeof(VoiceType), "VCE_F2", 3)]
    [InlineData(typeof(HoldemHand), "Flush", 7)]
    [InlineData(typeof(BadukiHand), "Golf", 14)]
    [InlineData(typeof(Poker7GameStep), "BreakTime", 13)]
    [InlineData(typeof(HoldemGameStep), "Showdown", 10)]
    [InlineData(typeof(GameError), "NoneHoldCard", 19)]
    [InlineData(typeof(BaccaratActionType), "Emotion", 10)]
    [InlineData(typeof(BaccaratActionType), "RefreshGameData", 15)]
    [InlineData(typeof(BaccaratBettingType), "S6", 5)]
    [InlineData(typeof(BaccaratGameStep), "NO_MORE_BET", 31)]
    [InlineData(typeof(BaccaratGameStep), "GAMERESULT", 40)]
    [InlineData(typeof(BJActionType), "Surrender", 25)]
    [InlineData(typeof(BJGameResultType), "Surrender", 8)]
    [InlineData(typeof(BJScoreStatusType), "Perfact", 3)]
    [InlineData(typeof(BJStatusType), "Perfect", 17)]
    [InlineData(typeof(BJStatusType), "Surrender", 26)]
    public void MemberHasItsValue(Type enumeration, string member, int value)
    {
        // Parse returns a boxed enumeration value over ushort, which cannot be unboxed as int, so
        // Convert does the widening.
        Assert.Equal(value, Convert.ToInt32(Enum.Parse(enumeration, member)));
    }

    /// <summary>
    /// Unused numbers lie between members, as with 64 between MoveRoom at 32 and Watch at 128, so
    /// code must not assume a dense range when it loops or validates.
    /// </summary>
    [Theory]
    [InlineData(typeof(ActionType), new[] { 8, 10, 14, 20 })]
    [InlineData(typeof(BettingType), new[] { 13, 18 })]
    [InlineData(typeof(EmotiType), new[] { 9, 10, 19, 20, 29, 30, 39, 40 })]
    [InlineData(typeof(PlayerState), new[] { 64 })]
    [InlineData(typeof(HoldemHand), new[] { 5, 6 })]
    [InlineData(typeof(BaccaratGameStep), new[] { 3, 30 })]
    public void GapsInTheNumberingAreNoMembers(Type enumeration, int[] values)
    {
        // IsDefined throws when given an int for an enumeration based on ushort. ToObject first
        // turns the number into a value of the right type, member or not.
        Assert.All(values, value => Assert.False(Enum.IsDefined(enumeration, Enum.ToObject(enumeration, value))));
    }
}

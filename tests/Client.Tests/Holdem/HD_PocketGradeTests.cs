using Cardlume.Holdem;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

public sealed class HD_PocketGradeTests
{
    public static TheoryData<CardType[], string, float> Hands => new()
    {
        { [CardType.SA, CardType.HA], "AA", 5f },
        { [CardType.SA, CardType.SK], "AKs", 5f },
        { [CardType.SA, CardType.HK], "AK", 4.5f },
        { [CardType.S10, CardType.D10], "TT", 4.5f },
        // Lower rank first: found on the second look with the cards turned round.
        { [CardType.HK, CardType.HA], "AKs", 5f },
        { [CardType.C9, CardType.CK], "K9s", 3f },
        { [CardType.D2, CardType.SA], "A2", 1.5f },
        { [CardType.S4, CardType.H4], "44", 1.5f },
        // Not in the table: grade 1, under the key of the second look.
        { [CardType.S7, CardType.H2], "27", 1f },
        // Three cards (rule "C" before the drop) are graded by the first two, without a second look.
        { [CardType.SQ, CardType.SJ, CardType.H2], "QJs", 4f },
        { [CardType.SJ, CardType.SQ, CardType.H2], "JQs", 1f },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void A_starting_hand_is_graded_by_its_key(CardType[] cards, string key, float grade)
    {
        var list = new List<CardType>(cards);

        Assert.Equal(key, HD_PocketGrade.GetPocketKeyAndStar(list, out float found));
        Assert.Equal(grade, found);
    }

    [Fact]
    public void The_table_holds_84_keys_graded_from_5_down_to_1_5_in_half_steps_each_once()
    {
        var grades = HD_PocketGrade.Rows.Select(r => r.Grade).ToArray();
        Assert.Equal([5f, 4.5f, 4f, 3.5f, 3f, 2.5f, 2f, 1.5f], grades);
        Assert.Equal([5, 5, 6, 8, 18, 9, 17, 16], HD_PocketGrade.Rows.Select(r => r.Keys.Length));
        Assert.Equal(84, HD_PocketGrade.dic_pocketCard.Count);
        foreach (var (grade, keys) in HD_PocketGrade.Rows)
        {
            Assert.All(keys, key => Assert.Equal(grade, HD_PocketGrade.GetPocketStar(key)));
        }
        Assert.Equal(HD_PocketGrade.GRADE_OTHER, HD_PocketGrade.GetPocketStar("72"));
    }
}

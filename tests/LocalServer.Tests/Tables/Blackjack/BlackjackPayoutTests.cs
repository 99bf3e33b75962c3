using Cardlume.LocalServer.Tables.Blackjack;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Blackjack;

/// <summary>What comes back for each result: written out by hand, independent of the code that pays.</summary>
public class BlackjackPayoutTests
{
    public static TheoryData<BJGameResultType, long, bool, long> Results => new()
    {
        // result, stake, doubled, returned (stake included)
        { BJGameResultType.BlackJackWin, 10_000, false, 25_000 },
        { BJGameResultType.BlackJackWin, 1_001, false, 2_502 },
        { BJGameResultType.BlackJackWin, 5_001, false, 12_502 },
        { BJGameResultType.BlackJackDraw, 10_000, false, 10_000 },
        { BJGameResultType.EvenMoney, 10_000, false, 20_000 },
        { BJGameResultType.ScoreWin, 10_000, false, 20_000 },
        { BJGameResultType.ScoreWin, 2_000, true, 8_000 },
        { BJGameResultType.ScoreDraw, 10_000, false, 10_000 },
        { BJGameResultType.ScoreDraw, 2_000, true, 4_000 },
        { BJGameResultType.ScoreLose, 10_000, true, 0 },
        { BJGameResultType.BustLose, 2_000, true, 0 },
        { BJGameResultType.Surrender, 10_000, false, 5_000 },
        { BJGameResultType.Surrender, 5_001, false, 2_500 },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void A_result_hands_back_its_share_of_the_stake(BJGameResultType result, long stake, bool doubled, long returned) =>
        Assert.Equal(returned, BlackjackPayout.Returned(result, stake, doubled));

    [Theory]
    [InlineData(10_000, 5_000, 15_000)]
    [InlineData(3_001, 1_500, 4_500)]
    [InlineData(1, 0, 0)]
    public void Insurance_costs_half_the_stake_rounded_down_and_pays_two_to_one(long stake, long insurance, long returnedOnBlackjack)
    {
        Assert.Equal(insurance, BlackjackPayout.InsuranceStake(stake));
        Assert.Equal(returnedOnBlackjack, BlackjackPayout.InsuranceReturned(insurance, dealerBlackjack: true));
        Assert.Equal(0, BlackjackPayout.InsuranceReturned(insurance, dealerBlackjack: false));
    }

    [Fact]
    public void A_hand_without_a_result_has_nothing_to_pay() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => BlackjackPayout.Returned(BJGameResultType.None, 1_000, false));
}

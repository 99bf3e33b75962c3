/*
 * Checks chips by counting them in two places: the resting stack of a seat on an area, and the
 * groups in flight. The constructor enters a table where seat 6 already has 1,000 on banker; each
 * test then sends a bet or a result and steps the clock. Chips pass from one count to the other as
 * a flight starts or lands, so the tests compare both at chosen moments.
 */
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Baccarat.Support;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;

namespace Cardlume.Client.Tests.Baccarat;

/// <summary>The chips of the areas: stacks drawn from the seats' bets, bets flying in, and the result's flights.</summary>
public sealed class CoinFlightTests : OfflineTable
{
    /// <summary>
    /// The tests derive changed seats from this record using "with", which leaves the shared
    /// instance untouched.
    /// </summary>
    private static readonly Seat Other = new("o1", 6, "Other", 500_000);

    private BCR_NL_ViewCoins Coins(string code) => Get<BCR_NL_ViewCoins>("Table/Coins/coins_" + code);

    /// <summary>
    /// The seat must already have a stack on the area; an emptied stack still exists and counts
    /// zero chips.
    /// </summary>
    private int Chips(string code, int seat) => Coins(code).GetStack(seat)!.list_go.Count;

    private int Flying(string code) => Coins(code).list_fx.Count;

    public CoinFlightTests()
    {
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING) { LeftStepTime = 15000 },
            [Other with { Bets = [(BaccaratBettingType.BW, 1000)] }], 0));
        // Leaves time for the entry to settle, so that a flight seen later belongs to the test's
        // own message.
        Host.StepSeconds(0.5);
    }

    [Fact]
    public void A_stack_of_the_entry_is_drawn_in_place_and_a_later_raise_flies_from_the_seat()
    {
        Assert.Equal((1, 0), (Chips("bw", 6), Flying("bw")));

        // The amount is the new total, not the increase: going from 1,000 to 3,000 sends two
        // chips, which join the one already lying there.
        Dispatch(MessageId.GS2C_BaccaratBetting, Betting(6, false, 495_000, (BaccaratBettingType.BW, 3000)));
        Assert.Equal(1, Flying("bw"));
        var group = Coins("bw").list_fx[0];
        Assert.Equal(2, group.list_go.Count);
        // The flight has just begun, so the group must still lie between the seat and the stack's
        // place for the second chip.
        Assert.InRange(group.Node.LocalPosition.Y, BCR_NL_ViewCoins.GetPlayerPosition(6).Y, Coins("bw").GetBetPosition(6, 1).Y);

        // Landing takes the flight time plus the fade; the extra 0.1 s absorbs the frame steps.
        Host.StepSeconds(BCR_NL_ViewCoins.TW_SPEED + BCR_NL_ViewCoins.TIME_ALPHA + 0.1);
        Assert.Equal((0, 3), (Flying("bw"), Chips("bw", 6)));
    }

    [Fact]
    public void A_cancelled_bet_empties_its_stack_at_once_without_a_flight()
    {
        // An amount of zero for an area is how a cancelled bet arrives, with the seat's coins back
        // at 500,000.
        Dispatch(MessageId.GS2C_BaccaratBetting, Betting(6, false, 500_000, (BaccaratBettingType.BW, 0)));

        Assert.Equal((0, 0), (Chips("bw", 6), Flying("bw")));
    }

    [Fact]
    public void At_a_tie_the_stake_on_banker_comes_back_to_its_seat_two_seconds_after_the_result()
    {
        // Player 4+3 and banker 2+5 both total 7, so the stake is returned and the seat ends with
        // its 500,000.
        var settled = Other with { Coin = 500_000, PrevBetCoin = 1000, Bets = [(BaccaratBettingType.BW, 1000)] };
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.GAMERESULT)
        {
            Player = [CardType.H4, CardType.C3], Banker = [CardType.D2, CardType.S5],
        }, [settled], -1));

        // The checks bracket the delay: at 1.9 s the stack still rests, at 2.1 s it is in the air,
        // and at 2.7 s it has arrived.
        Host.StepSeconds(1.9);
        Assert.Equal((1, 0), (Chips("bw", 6), Flying("bw")));
        Host.StepSeconds(0.2);
        Assert.Equal((0, 1), (Chips("bw", 6), Flying("bw")));
        Host.StepSeconds(0.6);
        Assert.Equal(0, Flying("bw"));
    }

    [Fact]
    public void A_lost_stake_flies_to_the_dealer_at_once()
    {
        // Player 8 beats banker 7, so the 1,000 on banker is lost. The flight must exist before
        // any time is stepped, unlike the delayed return at a tie.
        var settled = Other with { Coin = 499_000, ChangedCoin = -1000, PrevBetCoin = 1000, Bets = [(BaccaratBettingType.BW, 1000)] };
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.GAMERESULT)
        {
            Player = [CardType.H4, CardType.C4], Banker = [CardType.D2, CardType.S5],
        }, [settled], -1));

        Assert.Equal((0, 1), (Chips("bw", 6), Flying("bw")));
        Host.StepSeconds(BCR_NL_ViewCoins.TW_SPEED + 0.1);
        Assert.Equal(0, Flying("bw"));
    }

    [Fact]
    public void An_amount_at_the_table_maximum_is_the_one_max_chip()
    {
        Dispatch(MessageId.GS2C_BaccaratBetting, Betting(6, false, 0, (BaccaratBettingType.BW, Game.max_bet)));
        Host.StepSeconds(1);

        var chip = Coins("bw").GetStack(6)!.list_go;
        // The stack is redrawn for the whole amount: the entry's chip of 1,000 must be gone,
        // leaving one chip with the maximum's picture.
        Assert.Single(chip);
        Assert.Equal(BaccaratArt.ChipMax, chip[0].GetComponent<BCR_NL_ChipObject>()!.spr!.SpriteName);
    }
}

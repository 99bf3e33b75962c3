/*
 * Feeds server messages to an offline table and reads back which controls it offers. Each test
 * dispatches a room message with a game step and seats, then looks up nodes by path and checks
 * their enabled or shown state. Limits and previous bets live in the shared game data, so they are
 * set before the message that makes the bar read them.
 */
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Baccarat.Support;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;

namespace Cardlume.Client.Tests.Baccarat;

/// <summary>What the bet bar and the areas offer for the seat's bets, money and previous round; the server decides the rest.</summary>
public sealed class BetBarTests : OfflineTable
{
    /// <summary>
    /// Prefix of the bar's nodes; the button or badge name is appended to it.
    /// </summary>
    private const string Bar = "UI_Bottom/BCR_NL_UIBaccaratBottom/go_bet/UIBaccaratBet/";

    public BetBarTests()
    {
        // Minimum and maximum are equal here, so a stake of 1,000 both reaches the minimum and
        // leaves no room to raise, while 300 does neither.
        Game.min_bet = 1000;
        Game.max_bet = 1000;
        Game.min_tie = 100;
        Game.max_tie = 10000;
    }

    /// <summary>
    /// Cases: (coins, previous stake, previous PW bet, current bets) → which buttons are enabled (cancel, again, double, pass),
    /// whether finish shows in the again button's place, and the double-up badge.
    /// </summary>
    public static TheoryData<long, long, long, long, string, bool, string?> Cases => new()
    {
        { 10_000, 0, 0, 0, "pass", false, null },
        { 800, 500, 500, 0, "again pass", false, null },
        { 1000, 500, 500, 0, "again double pass", false, "1K" },
        { 10_000, 0, 0, 300, "cancel double", false, "300" },
        { 10_000, 0, 0, 1000, "cancel", true, null },
    };

    /// <summary>
    /// With a previous stake of 500, again costs 500 and double costs 1,000: 800 coins allow only
    /// again, while 1,000 coins allow both and the badge reads 1K. With 300 already placed,
    /// doubling adds 300. At 1,000 doubling would pass the maximum, so cancel stays alone and
    /// finish replaces again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_bar_offers_what_the_seat_s_bets_money_and_previous_round_allow(long coins, long prevStake, long prevPw, long bw, string enabled, bool finish, string? badge)
    {
        // The previous bet per area is kept in the game data, apart from the seat's previous
        // total, so both have to be given.
        Game.SetPrevBet(BaccaratBettingType.PW, prevPw);
        var bets = bw > 0 ? new[] { (BaccaratBettingType.BW, bw) } : [];
        var me = new Seat(Me, 5, "Me", coins) { PrevBetCoin = prevStake, Bets = bets };
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING) { LeftStepTime = 15000 }, [me], 5));
        Host.Step(2);

        // Labels are gathered in this fixed order, so the expected strings must list them in the
        // same order.
        var on = new List<string>();
        foreach (var (name, label) in new[] { ("btn_betCancel", "cancel"), ("btn_betAgin", "again"), ("btn_betDoubleup", "double"), ("btn_betPass", "pass") })
        {
            if (Get<BCR_NL_BtnEnable>(Bar + name).IsEnable)
            {
                on.Add(label);
            }
        }
        Assert.Equal(enabled, string.Join(" ", on));
        Assert.Equal((finish, !finish), (Shown(Bar + "btn_betStart"), Shown(Bar + "btn_betAgin")));
        // A hidden badge is reported as null, whatever text its node still holds.
        Assert.Equal(badge, Shown(Bar + "go_doubleup") ? Get<Cardlume.Engine.Text>(Bar + "go_doubleup/tf_doubleup").Content : null);
    }

    [Fact]
    public void Outside_betting_or_after_the_bets_are_confirmed_every_button_looks_disabled()
    {
        var me = new Seat(Me, 5, "Me", 10_000);
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING), [me], 5));
        // The seat stakes 1,000 of its 10,000 on the tie and confirms. The step is still BETTING,
        // so the confirmation alone has to disable the buttons.
        Dispatch(MessageId.GS2C_BaccaratBetting, Betting(5, true, 9000, (BaccaratBettingType.TIE, 1000)));

        foreach (var name in new[] { "btn_betCancel", "btn_betDoubleup", "btn_betStart", "btn_betPass" })
        {
            Assert.False(Get<BCR_NL_BtnEnable>(Bar + name).IsEnable);
        }
    }

    /// <summary>
    /// Player 4+4 and banker 3+5 both total 8, so the tie lights up. The player's two fours also
    /// light its pair, while the banker's 3 and 5 are no pair.
    /// </summary>
    [Fact]
    public void At_the_result_only_the_winner_and_the_pairs_that_fell_are_lit()
    {
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING), [], 0));

        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.GAMERESULT)
        {
            Player = [CardType.H4, CardType.C4], Banker = [CardType.D3, CardType.S5],
        }, [], 0));

        Assert.Equal((true, true, false, false, false), (Area("tie"), Area("pp"), Area("pw"), Area("bw"), Area("bp")));
        Assert.True(Shown("Table/BetAreas/area_tie/fx_result"));
    }

    private bool Area(string code) => Get<BCR_NL_UIBetArea>("Table/BetAreas/area_" + code).isEnable;
}

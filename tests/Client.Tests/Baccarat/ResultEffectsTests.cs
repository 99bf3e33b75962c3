/*
 * Sends round messages to an offline table and checks which effect nodes are visible, and when.
 * The constructor enters a table in betting; each test then dispatches game data for a step or a
 * full room message, and steps the clock where an effect waits for a reveal. Effects are found by
 * node path, while the countdown, banners and hands are read through their components. Several
 * tests finish with a message that must clear what the earlier ones showed.
 */
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Baccarat.Support;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;
using static Quenzor.Protocol.CardType;

namespace Cardlume.Client.Tests.Baccarat;

/// <summary>The effects that announce the round: totals, naturals, pairs, the winner, the banners and the countdown.</summary>
public sealed class ResultEffectsTests : OfflineTable
{
    private const string Fx = "Table/CardGameUI/";

    /// <summary>
    /// Starts every test from an open betting step, so the effects seen later come from the test's
    /// own messages.
    /// </summary>
    public ResultEffectsTests()
    {
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "Rg==", new Game(BaccaratGameStep.BETTING) { LeftStepTime = 10_000 }, [], 0));
    }

    [Fact]
    public void A_natural_eight_shows_its_total_and_natural_when_the_reveal_ends_and_a_banker_pair_a_second_later()
    {
        // Three and five make 8 on two cards, a natural. It must not show yet, because the second
        // card is still being turned.
        Dispatch(MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.OPEN_PLAYER_2ND) { Player = [H3, C5], Banker = [D4, Back] }));
        Assert.False(Shown(Fx + "go_player/ui/fx_natural"));
        Host.StepSeconds(CardTemplates.RevealSeconds + 0.1);
        Assert.True(Shown(Fx + "go_player/ui/fx_8"));
        Assert.True(Shown(Fx + "go_player/ui/fx_natural"));

        Dispatch(MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.OPEN_BANKER_2ND) { Player = [H3, C5], Banker = [D4, S4] }));
        // The two fours are a pair, but the sign waits one second after the reveal: at 0.5 s it is
        // hidden, at 1.1 s it is shown.
        Host.StepSeconds(CardTemplates.RevealSeconds + 0.5);
        Assert.False(Shown(Fx + "fx/fx_bp"));
        Host.StepSeconds(0.6);
        Assert.True(Shown(Fx + "fx/fx_bp"));

        // A step without cards belongs to the next round, so the old effects must vanish at once,
        // with no frame stepped.
        Dispatch(MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.NO_MORE_BET)));
        Assert.False(Shown(Fx + "fx/fx_bp") || Shown(Fx + "go_player/ui/fx_natural") || Shown(Fx + "go_player/ui/fx_8"));
    }

    /// <summary>
    /// The totals are 9 against 7, 2 against 7 and 3 against 3: player, banker and tie. At a tie
    /// neither hand lost, so neither darkens.
    /// </summary>
    [Theory]
    [InlineData(new[] { H9, CK }, new[] { D4, S3 }, "fx_pw", false, true)]
    [InlineData(new[] { H2, CK }, new[] { D4, S3 }, "fx_bw", true, false)]
    [InlineData(new[] { H3, CK }, new[] { D1, S2 }, "fx_tie", false, false)]
    public void The_winner_s_banner_shows_and_only_the_losing_hand_darkens(CardType[] player, CardType[] banker, string banner, bool playerDark, bool bankerDark)
    {
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "Rg==", new Game(BaccaratGameStep.GAMERESULT) { Player = player, Banker = banker }, [], 0));

        // All three banners are checked, so a second one shown beside the right one also fails.
        foreach (var name in new[] { "fx_pw", "fx_bw", "fx_tie" })
        {
            Assert.Equal(name == banner, Shown(Fx + "fx/" + name));
        }
        Assert.Equal((playerDark, bankerDark), (Get<BCR_NL_HandBase>("Table/CardGame/handPlayer").isDark, Get<BCR_NL_HandBase>("Table/CardGame/handBanker").isDark));
    }

    [Fact]
    public void The_countdown_shows_the_time_the_server_says_is_left_and_goes_with_the_betting()
    {
        Dispatch(MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.BETTING) { LeftStepTime = 10_000 }));
        var timer = Get<BCR_NL_ViewTimer>("UI_top/viewTimer");

        // The full dial stands for 15 s: 10 s left fills 10/15, and after five more seconds 5/15
        // remain.
        Assert.Equal(2f / 3f, timer.GetFill(), 2);
        Host.StepSeconds(5);
        Assert.Equal(1f / 3f, timer.GetFill(), 2);

        Dispatch(MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.NO_MORE_BET)));
        Assert.False(Shown("UI_top/viewTimer/go"));
    }

    /// <summary>
    /// The first three messages move the banners through a new shoe: no next card at READY gives
    /// OPEN, betting on an empty road gives OPENING, and the close of betting shows its own sign.
    /// </summary>
    [Fact]
    public void A_shoe_s_banners_follow_the_table_state_and_the_gold_card()
    {
        var banners = Get<BCR_NL_ViewRoundFX>("UI_top/viewRoundFX");
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.READY) { NextShoeCard = None }, [], 0));
        Assert.Equal(BCR_NL_ViewRoundFX.State.OPEN, banners.state);
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING), [], 0));
        Assert.Equal(BCR_NL_ViewRoundFX.State.OPENING, banners.state);
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "Rg==", new Game(BaccaratGameStep.NO_MORE_BET), [], 0));
        Assert.True(Shown("UI_top/viewRoundFX/go_nomorebet"));

        // The cut card arrives in the player's first slot in place of a playing card. The
        // last-round banner waits until it has been dealt, hence the step of the deal time.
        Dispatch(MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.DRAW_CARDS_1ST) { Player = [Cut], Banker = [] }));
        Host.StepSeconds(BCR_NL_HandBase.TW_SPEED + 0.1);

        Assert.Equal(BCR_NL_ViewRoundFX.State.LAST, banners.state);
        Assert.True(Shown("UI_top/viewRoundFX/go_last"));
    }

    [Fact]
    public void A_super_six_win_shows_its_sign_and_counts_on_the_road_as_super_six()
    {
        // The table kind is set before the message, because the road is counted while the message
        // is handled.
        Game.isSuper6 = true;
        // Banker 4+2 = 6 beats player 2+3 = 5, and the road carries the same round as B6.
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", Record(Shoes.Parse("B6")), new Game(BaccaratGameStep.GAMERESULT) { Player = [H2, C3], Banker = [D4, S2] }, [], 0));

        Assert.True(Shown(Fx + "fx/fx_s6"));
        Assert.True(Shown(Fx + "fx/fx_bw"));
        // On such a table a banker win with 6 is counted under super six and not a second time
        // under banker.
        Assert.Equal((1, 0), (Game.scoreboard2.super6, Game.scoreboard2.banker));
    }
}

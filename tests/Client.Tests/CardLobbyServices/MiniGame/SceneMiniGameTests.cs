/*
 * Runs whole plays on the roulette screen, from the press on start through the turning wheels to
 * the result popup. Tests enter the screen, queue a reply where the outcome matters, and step host
 * time to points just before and after an expected change. The times count from the moment the
 * wheels turn: the first stops by 1.5 seconds and the result is open by 3.5. Request counts show
 * whether a play was really asked for.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.MiniGame;

/// <summary>
/// The roulette screen: the day's info and a price ready when shown, the wheels' timing up to the result, the
/// continuous run, back during a play, a play the player cannot pay and the first visit of the day.
/// </summary>
public sealed class SceneMiniGameTests : MiniGameTest
{
    [Fact]
    public void Showing_the_screen_fetches_the_days_info_lays_out_the_wheels_and_chooses_a_price_so_start_plays()
    {
        var screen = Enter();

        Assert.Equal(1, Count("ToS_ROULETTE_INFO"));
        Assert.Equal(["1", "3", "5", "8"], screen.lottoNums!.list_tf.Select(static t => t.Content));
        // The reply has only R0 to R2, which go to the second to fourth wheels; the first wheel
        // carries 1 to 6 and is the group wheel.
        Assert.Equal(
            [[1, 2, 3, 4, 5, 6], [3, 4, 5], [5, 6, 7, 8], [8, 9, 0, 1, 2]],
            screen.list_roulette.Select(static w => w.list_num.ToArray()));
        Assert.True(screen.list_roulette[0].isGroup);
        Assert.Equal("COIN:10000", Roulette.str_price);
        Assert.True(screen.fx_start!.ActiveSelf);

        Start(screen);

        Assert.Equal("COIN:10000", (string?)LastBody("ToS_PLAY_ROULETTE")!["price"]);
    }

    [Fact]
    public void The_wheels_stop_on_the_drawn_numbers_half_a_second_apart_and_the_result_opens_after_the_last()
    {
        var screen = Enter();
        // Queued before the start, because the reply is taken from the queue when the request
        // arrives.
        NextPlay(Play("G2", "1,3,5,8"));
        Start(screen);
        var wheels = screen.list_roulette;

        // Just before the first stop; the next 0.2 seconds bring it to 1.5, when only the first
        // wheel has stopped.
        Host.StepSeconds(1.3);
        Assert.All(wheels, static w => Assert.True(w.isRotating));

        Host.StepSeconds(0.2);
        Assert.Equal((1, true, false), (wheels[0].value, wheels[0].IsSelected, wheels[0].isRotating));
        Assert.True(wheels[1].isRotating);

        // At 3.3 seconds all four wheels stand but the result is still closed; it opens within the
        // next 0.2.
        Host.StepSeconds(1.8);
        Assert.Equal([1, 3, 5, 8], wheels.Select(static w => w.value));
        Assert.False(ResultOpen);

        Host.StepSeconds(0.2);
        Assert.True(ResultOpen);
        Assert.False(Roulette.isPlaying);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizingManager.GetStr("pop_minigame_result_title"), 2), Result.tf_grade!.Content);
    }

    [Fact]
    public void Back_during_the_wheels_does_nothing_and_back_when_idle_returns_to_the_lobby()
    {
        var screen = Enter();
        Start(screen);

        screen.btn_back!.Press();
        Host.StepSeconds(1);
        Assert.Equal(SceneMiniGame.SceneName, GameSceneManager.sceneName);

        // Brings the time to four seconds, past the opening of the result, which is then closed so
        // that the screen is idle.
        Host.StepSeconds(3);
        PopMinigameResult.Close();
        screen.btn_back!.Press();
        Host.StepSeconds(2);

        Assert.Equal(Cardlume.Lobby.SceneLobby.SceneName, GameSceneManager.sceneName);
    }

    [Fact]
    public void A_continuous_run_counts_its_plays_starts_the_next_when_the_result_closes_and_ends_at_stop()
    {
        var screen = Enter();
        // Index 1 chooses the continuous run; index 0 is a single play.
        screen.toggle_mode!.Index = 1;
        Start(screen);

        Host.StepSeconds(3.5);
        Assert.True(ResultOpen);
        Assert.True(Result.tf_count!.Node.ActiveSelf);
        Assert.Equal(1, Roulette.count_continue);

        // Closing the result is what asks for the next play, without another press on start.
        PopMinigameResult.Close();
        Host.Step(2);
        Assert.Equal(2, Count("ToS_PLAY_ROULETTE"));

        Host.StepSeconds(3.5);
        Assert.Equal(2, Roulette.count_continue);
        Assert.Contains("2", Result.tf_count!.Content);
        Result.btn_stop!.Press();
        // Long enough for a result left alone to close itself and start a third play, so an
        // unchanged count proves that the run has ended.
        Host.StepSeconds(5);

        Assert.Equal(2, Count("ToS_PLAY_ROULETTE"));
        Assert.False(Roulette.isContinuePlay);
        Assert.True(screen.fx_start!.ActiveSelf);
    }

    [Fact]
    public void A_run_left_to_run_closes_the_result_itself_after_a_second_and_a_half()
    {
        var screen = Enter();
        screen.toggle_mode!.Index = 1;
        Start(screen);
        Host.StepSeconds(3.5);
        Assert.True(ResultOpen);

        // Just over the second and a half after which a running result closes itself; nothing in
        // the test closes it.
        Host.StepSeconds(1.6);

        Assert.Equal(2, Count("ToS_PLAY_ROULETTE"));
    }

    /// <summary>
    /// Each balance is one short of its price: 9,999 against 10,000 coins and 9 against 10 rubies.
    /// In the second case the plentiful coins must not count towards a ruby price.
    /// </summary>
    [Theory]
    [InlineData("COIN:10000", 9_999L, 0L, "no_coin")]
    [InlineData("RUBY:10", 1_000_000L, 9L, "no_ruby")]
    public void A_price_the_player_cannot_pay_dims_start_and_says_so_without_a_play(string price, long coin, long ruby, string key)
    {
        var screen = Enter();
        Player.coin = coin;
        Player.ruby = ruby;
        screen.select_price!.Value = Roulette.list_price.IndexOf(price);
        Assert.Equal(price, Roulette.str_price);

        screen.btn_start!.Press();
        Host.Step(3);

        Assert.False(screen.fx_start!.ActiveSelf);
        Assert.Equal(0, Count("ToS_PLAY_ROULETTE"));
        Assert.Equal(LocalizingManager.Localize(key), CommonMessage());
        Assert.Equal(0.3f, screen.img_start!.Color.R, 3);
    }

    [Fact]
    public void A_refused_play_reply_turns_no_wheel_and_start_can_be_pressed_again()
    {
        var screen = Enter();
        // Has a winning grade and valid numbers, so only the result field "fail" can keep the
        // wheels still.
        NextPlay("ToC_PLAY_ROULETTE|{\"grade\":\"G1\",\"price\":\"COIN:10000\",\"result\":\"fail\",\"resultNumber\":\"1,3,5,8\"}");

        screen.btn_start!.Press();
        Host.Step(10);
        Assert.False(screen.IsShowingPlay);
        Assert.All(screen.list_roulette, static w => Assert.False(w.isRotating));

        // The queue is empty again, so this press gets the default successful reply; the refusal
        // must not have left the screen locked.
        Start(screen);
    }

    [Fact]
    public void The_today_info_popup_opens_on_the_first_visit_of_the_day_only()
    {
        // Goes to the scene directly, since Enter would close the popup that this test wants to
        // see.
        GameSceneManager.GetInstance()!.Go(SceneMiniGame.SceneName);
        Host.Step(4);
        Assert.True(TodayInfoOpen);
        Assert.False(Screen.girl!.ActiveSelf);
        // 5,000,000 is the largest prize in Info, the G1 prize for RUBY:10. Only the amount and
        // the words after the placeholder are compared, so the text before it is left open.
        Assert.EndsWith(StringUtil.ParseMoney(5_000_000) + LocalizingManager.GetStr("roulette_today_max_reward_msg").Split("{0}")[1],
            PopupManager.GetInstance()!.Get(PopMinigameTodayInfo.CLSS)!.Find("tf_reward")!.GetComponent<Text>()!.Content);

        PopMinigameTodayInfo.Close();
        Host.Step(2);
        Assert.True(Screen.girl!.ActiveSelf);
        Leave();
        // Returns on the same day, so the earlier visit must keep the popup shut.
        GameSceneManager.GetInstance()!.Go(SceneMiniGame.SceneName);
        Host.Step(4);

        Assert.False(TodayInfoOpen);
    }
}

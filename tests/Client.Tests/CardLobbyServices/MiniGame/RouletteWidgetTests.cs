/*
 * Tests the mini-game's parts one at a time: a wheel, the row of lotto numbers and the result
 * popup. Each test first enters the screen, because the parts are taken from it and the popup
 * needs the prize table that the info reply loads. The parts are then driven directly, without a
 * play, and their nodes and the recorded sounds are checked.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.MiniGame;

/// <summary>The wheels, the lotto row and the result popup of the mini-game.</summary>
public sealed class RouletteWidgetTests : MiniGameTest
{
    /// <summary>
    /// The angle is the place of the number times 360 divided by the count: 4 is at place 3 of
    /// five, so 3 * 72 = 216. In 7, 4, 7, 2 the number 7 occurs twice and the first place counts,
    /// which gives 0.
    /// </summary>
    public static TheoryData<int[], int, float> Stops => new()
    {
        { [1, 2, 3], 1, 0f },
        { [1, 2, 3], 2, 120f },
        { [1, 2, 3], 3, 240f },
        { [1, 2, 3, 4, 5], 4, 216f },
        { [7, 4, 7, 2], 7, 0f },
        { [1, 2, 3, 4, 5, 6], 6, 300f },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_wheel_stops_straight_on_the_first_place_of_its_number(int[] numbers, int stop, float angle)
    {
        var wheel = Enter().list_roulette[1];
        // The index 1 given here also picks the stop sound, whose number is one higher:
        // SFX_MINIGAME_STOP_2.
        wheel.Init(1);
        wheel.SetData("R0", [.. numbers]);
        wheel.Play();
        // Turns the wheel away from rest first, so an expected angle of 0 has to be set by Stop.
        Host.Step(3);

        wheel.Stop(stop);

        Assert.Equal(angle, wheel.GetRotate());
        Assert.True(wheel.IsSelected);
        Assert.Equal(stop.ToString(System.Globalization.CultureInfo.InvariantCulture), wheel.Node.Find("tf_center")!.GetComponent<Text>()!.Content);
        Assert.Contains("SFX_MINIGAME_STOP_2", Heard);
    }

    [Fact]
    public void A_number_not_on_the_wheel_leaves_it_where_it_turned_unselected_and_silent()
    {
        var wheel = Enter().list_roulette[1];
        wheel.Play();
        Host.Step(2);
        // The expected value is wherever the wheel has got to, so a jump to some default angle
        // would be noticed.
        float turned = wheel.GetRotate();
        Heard.Clear();

        wheel.Stop(42);

        Assert.Equal(turned, wheel.GetRotate());
        Assert.False(wheel.isRotating);
        Assert.False(wheel.IsSelected);
        Assert.DoesNotContain("SFX_MINIGAME_STOP_2", Heard);
    }

    [Fact]
    public void A_six_number_ring_marks_its_six_and_nine_and_shows_only_its_own_layout()
    {
        var wheel = Enter().list_roulette[2];
        wheel.SetData("R1", [5, 6, 7, 8, 9, 0]);

        // The dots tell 6 from 9 when the turning wheel puts them upside down.
        Assert.Equal(["5", "6.", "7", "8", "9.", "0"], wheel.GetListLabel(6).Select(static t => t.Content));
        Assert.True(wheel.Node.Find("rotate/ring6")!.ActiveSelf);
        Assert.False(wheel.Node.Find("rotate/ring4")!.ActiveSelf);
    }

    /// <summary>
    /// One case lies below four and one above. Entering has already filled the row with 1, 3, 5, 8,
    /// so empty texts mean that Init cleared it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 })]
    [InlineData(new[] { 1, 2, 3, 4, 5 })]
    public void The_lotto_row_shows_exactly_four_numbers_or_none(int[] numbers)
    {
        var row = Enter().lottoNums!;

        row.Init([.. numbers]);

        Assert.All(row.list_tf, static t => Assert.Equal("", t.Content));
    }

    /// <summary>
    /// G1 and G3 play a general sound followed by one of their own, while G4 has only the general
    /// one. The last value is the number of the effect, counted from 1.
    /// </summary>
    public static TheoryData<string, string[], int> Grades => new()
    {
        { "G1", ["SFX_MINIGAME_RESULT_HIGH", "SFX_MINIGAME_RESULT_1"], 1 },
        { "G3", ["SFX_MINIGAME_RESULT_LOW", "SFX_MINIGAME_RESULT_3"], 3 },
        { "G4", ["SFX_MINIGAME_RESULT_LOW"], 4 },
    };

    [Theory]
    [MemberData(nameof(Grades))]
    public void A_result_shows_its_prize_effect_and_sounds_and_in_one_game_mode_a_centred_ok_alone(string grade, string[] sounds, int effect)
    {
        Enter();
        Heard.Clear();
        var popup = PopMinigameResult.Create();
        popup.Init(new ToC_PLAY_ROULETTE { grade = grade, price = "COIN:10000", result = "success", resultNumber = "1,3,5,8" });

        long prize = Roulette.dic_datas["COIN:10000"][grade];
        Assert.Contains(StringUtil.ParseMoney(prize, "CHIP"), popup.tf_prize!.Content);
        // Compares the order as well, so the general sound must come before that of the grade.
        Assert.Equal(sounds, Heard.Where(static s => s.StartsWith("SFX_MINIGAME_RESULT", StringComparison.Ordinal)));
        // FindIndex gives -1 when no effect is active, so the sum would be 0 and match none of the
        // grades.
        Assert.Equal(effect, Array.FindIndex(popup.list_fx, static fx => fx!.ActiveSelf) + 1);
        Assert.False(popup.tf_count!.Node.ActiveSelf);
        Assert.False(popup.btn_stop!.Node.ActiveSelf);
        Assert.Equal(0f, popup.btn_ok!.Node.Rect.AnchoredPosition.X);
    }

    [Fact]
    public void Closing_the_result_raises_its_close_event_also_when_it_is_already_closed()
    {
        Enter();
        int closes = 0;
        PopMinigameResult.OnClose += () => closes++;

        PopMinigameResult.Close();
        // The popup is already closed here, yet the event must be raised again, which makes two.
        PopMinigameResult.Close();

        Assert.Equal(2, closes);
    }
}

using Cardlume.Core;
using Cardlume.SlotEngine;
using Cardlume.Slots.Nerevin;
using static Cardlume.Slots.Tests.Nerevin.NerevinRig;

namespace Cardlume.Slots.Tests.Nerevin;

/// <summary>
/// The round's total back in the base game: the base reels' books display their scatter win under every total; below
/// the big-win tiers the total is cleared a second in and the step ends with the display, in a big-win tier the step
/// ends a second and a half before the display's end once the top bar has counted the total.
/// </summary>
public sealed class NerevinRoundTotalTests
{
    private const int Book = ConfigData_Nerevin.SCATERANDWILD;

    // The last free spin read, the base reels showing three books (total bet 100).
    private static NerevinRig LastFreeSpin(long total)
    {
        var rig = Open();
        rig.Parse([[Book, 0, 1], [3, Book, 4], [5, 6, Book], [7, 8, 0], [1, 3, 4]]);
        rig.Land();
        SlotRuleManager.Instance!.curSlotSubGamekey = "free_basic";
        rig.Spin.FreeSpinTotalWinMoney = total;
        return rig;
    }

    [Fact]
    public void A_total_below_the_big_win_tiers_is_cleared_a_second_in_and_the_step_ends_with_the_books_display()
    {
        using var rig = LastFreeSpin(250);
        var state = rig.States.State_ChangeBasePopupNormalWin();

        state.onStart();

        var book = rig.ShownReels.GetSymbolTrim(0, 0)!;
        Assert.Equal(Consts_Nerevin.ScatterSymbolWinName, book.skeleton_graphic!.AnimationState!.GetCurrent(0)!.Animation.Name);
        float display = rig.States.ScatterAniDuration;
        Assert.True(display > 0f);
        rig.Host.StepSeconds(0.9);
        Assert.Equal(250, rig.Spin.freespin_total_winmoney);
        rig.Host.StepSeconds(0.2);
        Assert.Equal(0, rig.Spin.freespin_total_winmoney);
        Assert.False(state.isDone());
        rig.Host.StepSeconds(display);
        Assert.True(state.isDone());
        Assert.True(RunsAtOnce(rig.States.State_ChangeBasePopBigWin()));
    }

    [Fact]
    public void A_big_win_total_ends_its_step_a_second_and_a_half_before_the_books_display_ends_after_the_count()
    {
        using var rig = LastFreeSpin(400);
        // A display longer than the popup and the count together shows where the step ends.
        foreach (var data in rig.ShownReels.Reels.SelectMany(reel => reel.list_symbol).Select(symbol => symbol.skeleton_graphic?.SkeletonData).Distinct())
        {
            data?.AddAnimation(Consts_Nerevin.ScatterSymbolWinName, 30f);
        }
        var state = rig.States.State_ChangeBasePopBigWin();
        Assert.True(RunsAtOnce(rig.States.State_ChangeBasePopupNormalWin()));

        state.onStart();
        Assert.Equal(30f, rig.States.ScatterAniDuration);
        double counted = -1, elapsed = 0;
        bool counting = false;
        while (!state.isDone() && elapsed < 40)
        {
            rig.Host.StepSeconds(0.05);
            elapsed += 0.05;
            if (counting && !SlotMoneyCountCallback.is_couting)
            {
                counted = elapsed;
            }
            counting = SlotMoneyCountCallback.is_couting;
        }

        Assert.True(state.isDone());
        Assert.True(counted > 0, "the total was never counted");
        Assert.Equal(0, rig.Spin.freespin_total_winmoney);
        Assert.InRange(elapsed - counted, 30 - SubGameStateManager_Nerevin.BigWinEndOverlap - 0.1, 30 - SubGameStateManager_Nerevin.BigWinEndOverlap + 0.1);
    }

    private static bool RunsAtOnce(State state)
    {
        state.onStart();
        return state.isDone();
    }
}

/*
 * Checks the timing of the reels: who may slow the global time scale and who sets it back, how
 * long a spin waits for its result, and how the last bounce moves a reel. The time scale is static
 * and outlives a rig, so it is set to 1 around each test. Tests that expect a reset, or none,
 * first set a scale other than 1 by hand.
 */
using System.Numerics;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Morvath;
using static Cardlume.Slots.Tests.Morvath.MorvathRig;

namespace Cardlume.Slots.Tests.Morvath;

/// <summary>The one time scale the machine slows, the wild-twin slow motion, the reels' waits and bounces, and reel 3's memory.</summary>
public sealed class MorvathMotionTests : IDisposable
{
    private readonly MorvathRig _rig = MorvathRig.Open();

    /// <summary>
    /// The field initializer opens the rig before this body runs, so a scale changed during the
    /// opening is overwritten here.
    /// </summary>
    public MorvathMotionTests() => Time.TimeScale = 1f;

    public void Dispose()
    {
        _rig.Dispose();
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_slow_motion_ends_when_the_machine_is_left_or_its_spin_times_out()
    {
        Time.TimeScale = 0.1f;
        _rig.Manager.SpinTimeOut();
        Assert.Equal(1f, Time.TimeScale);

        Time.TimeScale = 0.1f;
        Scenes.Register("Elsewhere", _ => { });
        _rig.Host.LoadScene("Elsewhere");
        _rig.Host.Step(2);
        Assert.Null(SM_Morvath.Instance);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_feature_symbols_slow_motion_ends_only_when_the_settings_use_it()
    {
        var config = SlotClientDataManager_Morvath.Config;
        Time.TimeScale = 0.5f;
        config.IsBonusSymbolTimeScale = false;
        config.IsPowerSymbolTimeScale = false;
        _rig.Manager.ResetSpeedSymbol();
        Assert.Equal(0.5f, Time.TimeScale);

        // The bonus setting stays off, which shows that one of the two settings is enough for the
        // reset.
        config.IsPowerSymbolTimeScale = true;
        _rig.Manager.ResetSpeedSymbol();
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The two wilds start at -600 and at -240 or -231, so the cases close in on the limit: a
    /// distance of 360 still slows the game, 369 does not.
    /// </summary>
    [Theory]
    [InlineData(360f, true)]
    [InlineData(369f, false)]
    public void Mega_wilds_of_reels_1_and_3_passing_each_other_slow_the_game_until_one_reel_shows_none(float apart, bool slowed)
    {
        var one = _rig.BaseReels.Reel(1)!;
        var three = _rig.BaseReels.Reel(3)!;
        one.isMoveReel = three.isMoveReel = true;
        one.ClearCacheWildPos();
        three.ClearCacheWildPos();
        var a = one.CreateMegaWildDummy(Wild, 0f, -600f, 0f)!;
        var b = three.CreateMegaWildDummy(Wild, 0f, -600f + apart, 0f)!;
        one.listMegaWildDummy.Add(a);
        three.listMegaWildDummy.Add(b);

        // One frame of the routine at a time, so that no strip symbol scrolls in meanwhile.
        var routine = _rig.BaseReels.ProcessCheckMegaWild();
        routine.MoveNext();
        Assert.Equal(slowed ? SlotClientDataManager_Morvath.Config.BaseSlotTimeScale : 1f, Time.TimeScale);

        one.ClearCacheWildPos();
        // In the case of 369 the scale is already 1, so it is moved to 0.5 to make the reset
        // visible in both cases.
        Time.TimeScale = 0.5f;
        routine.MoveNext();
        Assert.Equal(1f, Time.TimeScale);
        one.isMoveReel = three.isMoveReel = false;
    }

    [Fact]
    public void With_both_slow_motions_off_the_reels_start_no_twin_routine_and_leave_the_time_scale()
    {
        var config = SlotClientDataManager_Morvath.Config;
        config.IsBaseTimeScale = config.IsFreeTimeScale = false;
        _rig.Parse([[0, 1, 2, 3, 4], [1, 2, 3, 4, 5], [1, 2, 3, 4, 5], [1, 2, 3, 4, 5], [1, 2, 3, 4, 5]]);
        // Any reset to 1 by the two states would show against this 0.5, not just a slowing.
        Time.TimeScale = 0.5f;

        Assert.True(_rig.RunToEnd(_rig.BaseReels.State_SetSpeedMegaWild()));
        Assert.True(_rig.RunToEnd(_rig.BaseReels.State_ResetSpeedMegaWild()));
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void Reel_3_remembers_the_last_four_ids_it_spun()
    {
        foreach (int id in new[] { Wild, 1, 2, 3 })
        {
            _rig.BaseReels.EnqueueSaveSymbolIds(id);
        }
        Assert.True(_rig.BaseReels.IsHaveWildBySaveSymbols());
        // The queue holds four ids, so a fifth pushes out the oldest: Wild, 1, 2, 3 becomes 1, 2,
        // 3, 4.
        _rig.BaseReels.EnqueueSaveSymbolIds(4);
        Assert.Equal([1, 2, 3, 4], _rig.BaseReels.queueSaveSymbolIds);
        Assert.False(_rig.BaseReels.IsHaveWildBySaveSymbols());
    }

    [Fact]
    public void A_spin_whose_reels_never_lay_their_result_takes_the_error_road_after_the_time_limit()
    {
        var state = _rig.BaseReels.ChangeSpinState();
        state.onStart();
        _rig.Host.StepSeconds(1);
        Assert.False(state.isDone());

        // With the second already stepped, the wait is now one second past the limit, and no
        // result was parsed that could have ended it sooner.
        _rig.Host.StepSeconds(ReelMachine_Morvath.ResultSymbolsTimeLimit);
        Assert.True(state.isDone());
        Assert.True(_rig.Manager.SpinUnable);
    }

    [Theory]
    [InlineData(0, -22f)]
    [InlineData(2, 0f)]
    public void The_last_bounce_goes_deeper_on_reel_0_and_ends_where_its_column_rests(int reelIndex, float restY)
    {
        var reel = _rig.BaseReels.Reel(reelIndex)!;
        var behaviors = (ReelSpinBehaviors_Morvath)reel.GetComponent<ReelSpinBehaviors>()!;
        float lowest = 0f;
        var bounce = behaviors.GetLastDownUpReelState(reel);
        bounce.onStart();
        for (int i = 0; i < 60 && !bounce.isDone(); i++)
        {
            _rig.Host.Step();
            lowest = MathF.Min(lowest, reel.Node.LocalPosition.Y);
        }

        Assert.True(bounce.isDone());
        float offset = SlotClientDataManager.Get().reelLastUpOffset;
        // The lowest point is sampled once a frame and can miss the true turning point, hence the
        // 1.5 either way. Reel 0 has to reach 22 deeper than the offset, reel 2 just the offset.
        Assert.InRange(lowest, -offset + restY - 1.5f, -offset + restY + 1.5f);
        // Back at rest, visible row 0 of reel 0 stands 22 lower than on the other reels.
        Assert.Equal(restY, reel.GetSymbolTrim(0)!.Node.LocalPosition.Y + reel.Node.LocalPosition.Y, 3);
    }
}

/*
 * Takes single symbols from the pool of an opened Quorline scene and checks their animation state
 * directly, without spinning. xUnit builds a new instance of the class for each case, so every
 * case opens its own rig and disposes it afterwards, and a multiplier or badge set in one case
 * cannot reach the next.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Quorline;

namespace Cardlume.Slots.Tests.Quorline;

/// <summary>Quorline's symbols: their animation names, the wild's multiplier forms and the scatter badge.</summary>
public sealed class QuorlineSymbolTests : IDisposable
{
    private readonly QuorlineRig _rig = QuorlineRig.Open();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Needs the open rig, since the pool is reached through its static Instance; an id without a
    /// pooled symbol fails here on the null.
    /// </summary>
    private static Symbol_Quorline Take(int id) => (Symbol_Quorline)SymbolPoolManager.Instance!.GetSymbolOff(id)!.GetComponent<Symbol_Quorline>()!;

    /// <summary>
    /// A multi of -1 leaves the multiplier unset. Id 11 then plays plain "win", while a multiplier
    /// of 3 switches it to "win_3x_idle" and "win_3x_stop".
    /// </summary>
    [Theory]
    [InlineData(0, -1, "10_win", "10_stop")]
    [InlineData(4, -1, "A_win", "A_stop")]
    [InlineData(7, -1, "win", "stop")]
    [InlineData(11, -1, "win", "stop")]
    [InlineData(11, 3, "win_3x_idle", "win_3x_stop")]
    public void Win_and_stop_play_the_symbols_own_names(int id, int multi, string win, string stop)
    {
        var symbol = Take(id);
        symbol.Node.SetActive(true);
        if (multi > 0)
        {
            symbol.SetWildMulti(multi);
        }

        Assert.Equal((win, stop), (symbol.GetWinAniName(), symbol.GetStopAniName()));
        symbol.SetAnimation(Consts_Common.MOTION_WIN, false);
        Assert.Equal(win, symbol.skeleton_graphic!.AnimationState!.GetCurrent(0)!.Animation.Name);
        // The reported duration must be that of the clip chosen by name, so it is compared with
        // the skeleton's own data.
        Assert.Equal(symbol.skeleton_graphic.SkeletonData!.FindAnimation(win)!.Duration, symbol.GetAnimationDuration(Consts_Common.MOTION_WIN));
    }

    [Fact]
    public void Back_to_rest_the_wild_shows_no_multiplier_and_no_badge()
    {
        var wild = Take(11);
        wild.Node.SetActive(true);
        wild.SetWildMulti(5);
        wild.SetBadgeAnimation();
        Assert.True(wild.HasBadge);

        wild.ResetAnimation();

        Assert.Equal((-1, "win", false), (wild.Multi, wild.GetWinAniName(), wild.HasBadge));
    }

    [Fact]
    public void A_badge_already_shown_does_not_start_again()
    {
        var symbol = Take(3);
        symbol.Node.SetActive(true);
        symbol.SetBadgeAnimation();
        var entry = symbol.skeleton_graphic_freespin_scatter!.AnimationState!.GetCurrent(0)!;
        _rig.Host.StepSeconds(0.2);

        symbol.SetBadgeAnimation();

        // The same track entry, already more than 0.1 seconds in after the 0.2 second step, shows
        // that the second call neither replaced nor rewound the animation.
        Assert.Same(entry, symbol.skeleton_graphic_freespin_scatter.AnimationState!.GetCurrent(0));
        Assert.True(entry.TrackTime > 0.1f);
    }
}

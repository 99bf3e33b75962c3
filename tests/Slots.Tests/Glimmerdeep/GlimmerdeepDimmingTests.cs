/*
 * Checks which reel symbols are lit or dimmed, and which sound loops, while a reel anticipates.
 * Each test sets the spin flags through Anticipation, names the anticipating reel in
 * ReelEffectStartIndex, and then starts that reel's ReelEffectState by hand, with true for the
 * anticipation coming and false for it leaving. The flags and the index live in shared managers,
 * so they must be set before the state starts.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// The free spins' anticipation look on the free reels: the dim flags that make entering symbols come in dimmed, the
/// last reel's result symbols dimmed when the anticipation leaves it, the scatter-only look; the base game untouched.
/// </summary>
public sealed class GlimmerdeepDimmingTests : IDisposable
{
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public GlimmerdeepDimmingTests()
    {
        // The tests set the free spin flag directly instead of playing into free spins, so the
        // free board's node is switched on here.
        _rig.Manager.reel_machine_freeSpin!.Node.SetActive(true);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Read anew on each access, since the machine depends on the mode; call Anticipation first,
    /// after which free spins give the free board's machine.
    /// </summary>
    private ReelMachine_Base Machine => _rig.Manager.GetReelMachine!;

    private Reel_Glimmerdeep Reel(int i) => (Reel_Glimmerdeep)Machine.reelControllList[i].reel;

    /// <summary>
    /// One renderer with red at 0.99 or less is enough to make a symbol count as not lit; a symbol
    /// without renderers would count as lit.
    /// </summary>
    private static bool Lit(Symbol symbol) => symbol.Node.GetComponentsInChildren<CanvasRenderer>(true).All(static r => r.RendererColor.R > 0.99f);

    private void Anticipation(bool free)
    {
        var spin = SlotSpinStateManager.instance!;
        spin.freespin_flag = free;
        spin.effectspin_flag = true;
        spin.effectspin_stop_flag = false;
    }

    [Fact]
    public void In_free_spins_the_anticipating_reel_takes_lit_symbols_and_every_other_reel_dimmed_ones()
    {
        Anticipation(free: true);
        Assert.Same(_rig.Manager.reel_machine_freeSpin, Machine);
        SlotResultManager.Instance!.ReelEffectStartIndex = 3;

        Machine.reelControllList[3].ReelEffectState(3, true).onStart();

        // The flag marks the reels whose entering symbols come in dimmed, so it is set on all five
        // but reel 3, the anticipating one.
        Assert.Equal([true, true, true, false, true], Enumerable.Range(0, 5).Select(i => Reel(i).IsReeEffect).ToArray());
        var entering = Reel(0).list_symbol[0];
        // Lit by hand first, so the dimming seen next can only come from the check of the entering
        // symbol.
        entering.Light();
        Reel(0).CheckSpiningSymbolAction(entering);
        Assert.False(Lit(entering));
        var lit = Reel(3).list_symbol[0];
        lit.Light();
        Reel(3).CheckSpiningSymbolAction(lit);
        Assert.True(Lit(lit));

        // One static call clears the flag on all five reels.
        ReelController_Glimmerdeep.SetIsReeEffectOff();
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(Reel(i).IsReeEffect));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_anticipation_leaving_the_last_reel_dims_its_results_only_in_free_spins(bool free, bool lit)
    {
        Anticipation(free);
        SlotResultManager.Instance!.ReelEffectStartIndex = 4;
        for (int i = 0; i < 5; i++)
        {
            // Every reel starts lit, so a symbol found dimmed afterwards was dimmed by the state
            // under test.
            Reel(i).SymbolLight();
        }

        Machine.reelControllList[4].ReelEffectState(4, false).onStart();

        // Scatters keep their light: the reels up to the anticipating one show only their scatters.
        Assert.All(Reel(4).list_symbol.Where(static symbol => symbol.symbol_id != Consts_Glimmerdeep.SYMBOL_SCATTER), symbol => Assert.Equal(lit, Lit(symbol)));
        // Outside free spins nothing may be dimmed, scatters included, on any of the five reels.
        if (!free)
        {
            Assert.All(Enumerable.Range(0, 5), i => Assert.All(Reel(i).list_symbol, symbol => Assert.True(Lit(symbol))));
        }
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(Reel(i).IsReeEffect));
    }

    [Fact]
    public void A_stop_press_dims_every_symbol_and_gives_an_earlier_reel_its_scatter_only_look_after_its_waiting_step()
    {
        Anticipation(free: true);
        // Set after Anticipation, which clears the stop flag.
        SlotSpinStateManager.instance!.effectspin_stop_flag = true;
        SlotResultManager.Instance!.ReelEffectStartIndex = 2;
        var scatter = Reel(0).list_symbol[2];
        scatter.symbol_id = Consts_Glimmerdeep.SYMBOL_SCATTER;
        // The reel's other symbols come from its strip at random; one more scatter among them would take the
        // scatter-only look too, so the reel holds this one scatter only.
        foreach (var other in Reel(0).list_symbol.Where(symbol => symbol != scatter && symbol.symbol_id == Consts_Glimmerdeep.SYMBOL_SCATTER))
        {
            other.symbol_id = 1;
        }
        var waiting = (ReelController_Glimmerdeep)Machine.reelControllList[0];
        // Holds reel 0 in its waiting step, so its scatter-only look has to wait.
        waiting.IsFinishedWaitingState = false;

        Machine.reelControllList[2].ReelEffectState(2, true).onStart();
        _rig.Host.Step(3);

        // While reel 0 is held, even its scatter is dimmed; only after the release below does the
        // scatter light up again, alone on its reel.
        Assert.All(Enumerable.Range(0, 5), i => Assert.All(Reel(i).list_symbol, symbol => Assert.False(Lit(symbol))));
        waiting.IsFinishedWaitingState = true;
        _rig.Host.Step(2);
        Assert.True(Lit(scatter));
        Assert.All(Reel(0).list_symbol.Where(symbol => symbol != scatter), symbol => Assert.False(Lit(symbol)));
    }

    [Theory]
    [InlineData(true, "EffectSymbolFreespinsFocus")]
    [InlineData(false, "EffectSymbolFocus")]
    public void The_anticipation_loops_the_focus_sound_of_its_mode(bool free, string sound)
    {
        Anticipation(free);
        SlotResultManager.Instance!.ReelEffectStartIndex = 2;

        Machine.reelControllList[2].ReelEffectState(2, true).onStart();

        // The pattern fails for a missing sound as well as for one that is not playing.
        Assert.True(SlotSoundManager.Instance!.GetSound(sound) is { IsPlaying: true });
    }
}

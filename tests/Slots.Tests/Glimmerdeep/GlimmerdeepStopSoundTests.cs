/*
 * Checks which sound name the reel controller picks for a stopping reel. Each test parses a window
 * built by the helper, so the symbols of the spin are known to the controller, and then asks
 * StopSound for one reel index. No reel has to turn: the answer comes from the parsed window, the
 * reel's index and, for a wild, the free spin flags.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>A stopping reel's sound: a scatter's or chest's waiting sound only while three can still land, a wild's only in bought free spins.</summary>
public sealed class GlimmerdeepStopSoundTests : IDisposable
{
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public void Dispose() => _rig.Dispose();

    // Each reel a column of three: the listed reels hold the symbol in their middle row.
    private static int[][] Window(int symbol, params int[] reels) =>
        [.. Enumerable.Range(0, 5).Select(r => reels.Contains(r) ? new[] { 1, symbol, 2 } : new[] { 3, 4, 5 })];

    /// <summary>
    /// With scatters on reels 0 and 3, reel 3 brings the second while reel 4 is still to come, so
    /// it gets Waiting2; reel 4 holds none and gets the plain stop. A lone scatter on reel 4, or a
    /// second chest there, can't reach three any more and is plain too.
    /// </summary>
    [Theory]
    [InlineData(Consts_Glimmerdeep.SYMBOL_SCATTER, new[] { 0, 3 }, 3, "EffectSymbolScatterWaiting2")]
    [InlineData(Consts_Glimmerdeep.SYMBOL_SCATTER, new[] { 0, 3 }, 4, "EffectReelStop")]
    [InlineData(Consts_Glimmerdeep.SYMBOL_SCATTER, new[] { 0, 3, 4 }, 4, "EffectSymbolScatterWaiting3")]
    [InlineData(Consts_Glimmerdeep.SYMBOL_SCATTER, new[] { 0, 1, 4 }, 4, "EffectSymbolScatterWaiting3")]
    [InlineData(Consts_Glimmerdeep.SYMBOL_SCATTER, new[] { 4 }, 4, "EffectReelStop")]
    [InlineData(Consts_Glimmerdeep.SYMBOL_BONUS, new[] { 0, 1 }, 1, "EffectSymbolBonusWaiting2")]
    [InlineData(Consts_Glimmerdeep.SYMBOL_BONUS, new[] { 0, 4 }, 4, "EffectReelStop")]
    public void A_waiting_sound_only_while_three_can_still_land(int symbol, int[] reels, int stopping, string sound)
    {
        _rig.Parse(GlimmerdeepRig.SpinText(Window(symbol, reels)));

        Assert.Equal(sound, ReelController_Glimmerdeep.StopSound(stopping));
    }

    [Theory]
    [InlineData(true, "EffectSymbolWildWaiting")]
    [InlineData(false, "EffectReelStop")]
    public void A_wild_has_its_waiting_sound_only_in_bought_free_spins(bool mega, string sound)
    {
        _rig.Parse(GlimmerdeepRig.SpinText(Window(Consts_Glimmerdeep.SYMBOL_WILD, 2), subGame: "free_basic", next: "free_basic"));
        // The free spin flag is on in both rows, so the mega flag alone decides between the two
        // sounds.
        SlotSpinStateManager.instance!.freespin_flag = true;
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = mega;

        Assert.Equal(sound, ReelController_Glimmerdeep.StopSound(2));
    }
}

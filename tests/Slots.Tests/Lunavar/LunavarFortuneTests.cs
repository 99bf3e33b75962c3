/*
 * Plays a whole base spin against the rig's server: press, wait for the request, answer it, then
 * step until the manager is at rest. The answer holds two wilds with multipliers and a multiple of
 * the server's, and the test reads where the accrued multiple and the counter's text end.
 */
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>The wilds' multipliers flying into the fortune counter of a winning base spin, one after another, and the counter ending on the server's multiple.</summary>
public sealed class LunavarFortuneTests : IDisposable
{
    // Wilds on reel 1 (top) and reel 2 (middle) between ones.
    private static readonly int[][] TwoWilds = [[1, 2, 3], [11, 4, 5], [1, 11, 6], [7, 8, 9], [2, 3, 4]];
    /// <summary>
    /// The wilds carry x3 and x2; added to the resting 1 they give the 6 of the first row.
    /// </summary>
    private static readonly int[][] Multipliers = [[0, 0, 0], [3, 0, 0], [0, 2, 0], [0, 0, 0], [0, 0, 0]];

    private readonly LunavarRig _rig = LunavarRig.Open();

    [Theory]
    [InlineData(6, 6, "6x")]
    [InlineData(1, 1, "1x")]
    public void A_winning_spins_wilds_fly_their_multipliers_only_when_the_servers_multiple_grew(long serverMultiple, long accrued, string counter)
    {
        // In the second row the wilds still carry their multipliers but the server's multiple is
        // 1, so the counter has to stay at "1x".
        string wins = "[" + LunavarRig.Way(1, 3, "1010") + "]";
        _rig.Manager.SlotSpinData(false);
        Answer(LunavarRig.Result(TwoWilds, wins, win: 100 * serverMultiple, multipliers: Multipliers, option: "{\"CURRENT_BET_X\":" + serverMultiple + "}"));

        Until(() => _rig.Manager.ManagerState == SlotManagerState.Waiting && _rig.Manager.EndState, "the spin at rest");

        Assert.Equal(accrued, _rig.Manager.AccrueMultiple);
        Assert.Equal(counter, _rig.Manager.ReelMachine_Base!.TextAccrueMultiples!.Content);
    }

    public void Dispose() => _rig.Dispose();

    private void Answer(string result)
    {
        // Answering needs a pending request, and the step afterwards lets the client take the
        // answer in.
        Until(() => _rig.SpinPending, "a spin request");
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(result));
        _rig.Host.Step();
    }

    /// <summary>
    /// Gives up after 1,800 steps and then fails with the awaited state as its message.
    /// </summary>
    private void Until(Func<bool> condition, string what) => Assert.True(_rig.Host.StepUntil(condition, 30 * 60), what);
}

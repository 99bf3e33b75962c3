/*
 * Plays the flights and scale effects of DirManager_Lunavar on throwaway badge nodes and on the
 * base board, stepping the host's clock to let them finish. An effect leaves its queue when played
 * and returns when restored, so the queue counts and the identity of the returned objects show
 * whether the pools are reused. Flights go back through the finish callback given by the caller,
 * while the free-spin growth returns by itself. The last two tests go through a whole winning spin
 * and through the time a collection reports.
 */
using System.Numerics;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Slots.Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>The badges' direction effects: pooled flights and scales, callbacks attached once, the free-spin tunings only in free spins, the double-up growth back in its pool.</summary>
public sealed class LunavarDirectionTests : IDisposable
{
    private readonly LunavarRig _rig = LunavarRig.Open();
    /// <summary>
    /// Kept in order of creation, so a test can look again at the badge an effect was played on.
    /// </summary>
    private readonly List<Node> _badges = [];

    private DirManager_Lunavar Directions => _rig.Manager.DirManager!;

    private Node Badge()
    {
        var badge = new Node("badge" + _badges.Count, _rig.Manager.Node);
        _badges.Add(badge);
        return badge;
    }

    [Fact]
    public void Five_flights_at_once_make_five_copies_and_a_sixth_reuses_the_first_restored()
    {
        var target = Badge();
        var flights = new List<DirMove_Lunavar>();
        for (int i = 0; i < 5; i++)
        {
            flights.Add(Directions.PlayDirMove(Badge(), null, target, dir => Directions.RestoreDirMove((DirMove_Lunavar)dir), null)!);
        }
        Assert.Equal(5, flights.Distinct().Count());
        // The queue is empty while the five are in the air; their finish callbacks fill it once
        // two seconds have passed.
        Assert.Empty(Directions.queueDirMoves);

        _rig.Host.StepSeconds(2);
        Assert.Equal(5, Directions.queueDirMoves.Count);

        var sixth = Directions.PlayDirMove(Badge(), null, target, null, null);
        // The flight that was given back first is handed out first.
        Assert.Same(flights[0], sixth);
    }

    [Fact]
    public void A_callback_given_again_for_a_reused_flight_runs_once()
    {
        int finished = 0;
        var target = Badge();
        Action<object> done = dir =>
        {
            finished++;
            Directions.RestoreDirMove((DirMove_Lunavar)dir);
        };
        Directions.PlayDirMove(Badge(), null, target, done, null);
        _rig.Host.StepSeconds(2);
        Directions.PlayDirMove(Badge(), null, target, done, null);
        Directions.queueDirMoves.Clear();
        _rig.Host.StepSeconds(2);

        // One run for each of the two flights. If the second play had attached the callback again
        // to the reused flight, that flight would have called it twice and the count would be 3.
        Assert.Equal(2, finished);
    }

    [Theory]
    [InlineData(false, 0.7f, 2.0f)]
    [InlineData(true, 0.5f, 1.3f)]
    public void The_free_spin_pop_takes_its_tuning_only_in_free_spins(bool freeSpins, float playTime, float scale)
    {
        var dir = new Node("scale", _rig.Manager.Node).AddComponent<DirScale_Lunavar>();
        // These are the values the effect keeps outside free spins, so the first row expects 0.7
        // and 2 unchanged, while the second expects them replaced by 0.5 and 1.3.
        dir.PlayTime = 0.7f;
        dir.DestScale = new Vector3(2f, 2f, 1f);
        _rig.Spin.FreeSpinFlag = freeSpins;

        Directions.SetDataDirFreeScale(dir);

        Assert.Equal((playTime, scale), (dir.PlayTime, dir.DestScale.X));
    }

    [Fact]
    public void The_double_up_growth_goes_back_to_its_pool_by_itself_so_double_ups_do_not_grow_it()
    {
        _rig.Spin.FreeSpinFlag = true;
        var first = Directions.PlayDirFreeScaleUp(Badge());
        _rig.Host.StepSeconds(1);
        var second = Directions.PlayDirFreeScaleUp(Badge());
        _rig.Host.StepSeconds(1);

        Assert.Same(first, second);
        Assert.Single(Directions.queueDirScales);
        // The second badge did grow to the free-spin scale, so the reused effect works on its new
        // target and not on the first badge.
        Assert.Equal(1.3f, _badges[1].LocalScale.X, 3);
    }

    [Fact]
    public void A_base_wins_wild_badges_fly_and_end_hidden_with_their_effects_back_in_the_pools()
    {
        // Wilds (11) stand on reel 1, row 0 with x3 and on reel 2, row 1 with x2. The resting 1
        // plus 3 plus 2 makes 6, the multiple in the option, and the win of 600 is 100 times that.
        int[][] window = [[1, 2, 3], [11, 4, 5], [1, 11, 6], [7, 8, 9], [2, 3, 4]];
        int[][] multipliers = [[0, 0, 0], [3, 0, 0], [0, 2, 0], [0, 0, 0], [0, 0, 0]];
        _rig.Manager.SlotSpinData(false);
        // The spin request has to be waiting before the server can answer it.
        Assert.True(_rig.Host.StepUntil(() => _rig.SpinPending, 600));
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(Client.Tests.SlotEngine.SlotReplies.Spin(LunavarRig.Result(window, "[" + LunavarRig.Way(1, 3, "1010") + "]",
            win: 600, multipliers: multipliers, option: "{\"CURRENT_BET_X\":6}")));
        Assert.True(_rig.Host.StepUntil(() => _rig.Manager.ManagerState == Cardlume.SlotEngine.SlotManagerState.Waiting && _rig.Manager.EndState, 30 * 60));

        Assert.Equal(6, _rig.Manager.AccrueMultiple);
        Assert.NotEmpty(Directions.queueDirMoves);
        Assert.NotEmpty(Directions.queueDirScales);
        for (int reel = 1; reel <= 2; reel++)
        {
            for (int row = 0; row < 3; row++)
            {
                if (_rig.Manager.ReelMachine_Base!.GetSymbolTrim(reel, row) is Symbol_Lunavar { symbol_id: Consts_Lunavar.SYMBOL_WILD })
                {
                    var badge = _rig.Manager.ReelMachine_Base.GetSymbolMultiple(reel, row)!;
                    Assert.False(badge.Node.ActiveSelf);
                    // After its flight a badge must be back at multiplier 1 and at its first
                    // position, or the next spin would start from the spot where it landed.
                    Assert.Equal((1, badge.InitDirPostion), (badge.CurrentMulti, badge.DirGO!.LocalPosition));
                }
            }
        }
    }

    [Fact]
    public void A_collection_waits_the_longer_of_flight_and_growth_then_the_off_and_next_delays_whatever_the_growths_own_play_time()
    {
        var config = new ConfigData_Lunavar
        {
            Time_PlayMoveSymbolMultiple = 0.5f,
            Time_DelayMoveSymbolMultiple = 0.1f,
            Time_DelayScaleSymbolMultiple = 0.3f,
            Time_PlayScaleSymbolMultiple = 9f,
            Time_DelayOffSymbolMultiple = 0.2f,
            Time_DelayNextSymbolMultiple = 0.4f,
        };
        SlotClientDataManager_Lunavar.GetInstance()!.BaseSpin_ConfigData = config;

        float seconds = _rig.Manager.ReelMachine_Base!.SymbolMultipleDir(new Cardlume.SlotEngine.Cell(1, 0));

        // The 1.4 adds up as 0.5 of flight, 0.3 as the longer of the two start delays, then 0.2
        // and 0.4. The growth's own 9 seconds must not enter the sum.
        Assert.Equal(1.4f, seconds, 4);
    }

    public void Dispose() => _rig.Dispose();
}

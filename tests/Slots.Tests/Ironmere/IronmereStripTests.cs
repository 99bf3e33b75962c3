/*
 * Drives the respin board through a whole respin on the fake clock: a trigger builds the cells,
 * FakeRespin rolls them, a parsed reply and StopFakeRespin end the roll, and the board's stop
 * sequence lands them. Respin and RunStops wrap these two halves, and most board tests call them
 * in that order. Other tests run a single state of one cell to pin down its distance, turn or
 * dressing. Timing and counts come from the theme's config, which some tests change before the
 * step that reads it.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>
/// The respin board's spinning cells: each a strip of coins that rolls while a respin is asked for and stops on the
/// reply one after another in board order, the last few one at a time with a tease; the cell's result lands as a held
/// coin; the roll runs out into the engine's time-out; the player's stop lands every cell at once.
/// </summary>
public sealed class IronmereStripTests : IDisposable
{
    // Six coins on the first two reels: nine spinning cells, stopped the ordinary way.
    private static readonly int[][] SixCoins = [[10, 10, 10], [10, 10, 10], [0, 1, 2], [3, 4, 5], [6, 7, 0]];

    // Twelve coins: the three cells of the last reel spin, one at a time.
    private static readonly int[][] TwelveCoins = [[10, 10, 10], [10, 10, 10], [10, 10, 10], [10, 10, 10], [0, 1, 2]];

    /// <summary>
    /// Labels all visible cells, so whichever cells a trigger fills with coins have a label; the
    /// rows at both ends are buffers.
    /// </summary>
    private const string AllOnes = """[["","1","1","1",""],["","1","1","1",""],["","1","1","1",""],["","1","1","1",""],["","1","1","1",""]]""";

    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    private RollingRespin_Ironmere Board => _rig.Manager.rollingRespin_Ironmere!;

    /// <summary>
    /// The settings object the open scene uses, not a copy made here, so a value written through it
    /// reaches the board.
    /// </summary>
    private ConfigData_Ironmere Config => ((SlotClientDataManager_Ironmere)SlotClientDataManager.Instance!).configData;

    /// <summary>The board of the trigger shown, its cells rolling, and the reply read (the roll ended); the spinning cells in board order.</summary>
    private List<Symbol_Ironmere_Reel> Respin(int[][] trigger, string display, string labels)
    {
        _rig.SpinState.SetRespinFlag(true);
        _rig.Parse(IronmereRig.SpinText(trigger, AllOnes, """{"RESPIN_STARTCOUNT":3}""", next: Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN));
        _rig.Manager.StartRespinFromResult();
        // Copied before any cell lands, because a strip that lands on cash leaves the board's
        // list; the tests still need all of them, in board order, to time their stops.
        var rolling = Board.GetAllRollingCashReelSymbols().ToList();
        Board.FakeRespin();
        // Lets the cells roll for a while before the reply arrives. The reply must be parsed
        // before the stops run, since they take each cell's result from it.
        _rig.Host.StepSeconds(0.3);
        _rig.Parse(IronmereRig.RespinText(display, labels, left: 3));
        Board.StopFakeRespin();
        return rolling;
    }

    /// <summary>Runs the board's stops on the fake clock: the seconds at which each cell came to rest, in board order.</summary>
    private double[] RunStops(List<Symbol_Ironmere_Reel> rolling, Action<SequencialState>? started = null, Action? stepped = null)
    {
        var stops = Board.Sequence_StartResultSymbolReel();
        var finished = new double[rolling.Count];
        // -1 marks a cell that has not stopped yet; zero could not, as it is a valid time for the
        // first step.
        Array.Fill(finished, -1);
        stops.onStart();
        // Called after onStart, so that a callback can act on a sequence already under way.
        started?.Invoke(stops);
        double t = 0;
        for (; t < 60 && !stops.isDone(); t += 0.02)
        {
            _rig.Host.StepSeconds(0.02);
            stepped?.Invoke();
            for (int i = 0; i < rolling.Count; i++)
            {
                // A cell is at rest once its result state is gone. Only the first such step is
                // recorded, with the time at which that step began.
                if (finished[i] < 0 && rolling[i].CurStateResult is null)
                {
                    finished[i] = t;
                }
            }
        }
        Assert.True(stops.isDone());
        return finished;
    }

    [Fact]
    public void Nine_spinning_cells_stop_one_after_another_in_board_order_and_a_cash_result_lands_as_a_held_coin()
    {
        // Columns of three cells: the "5" lands at reel 2, row 1 and MAJOR at reel 4, row 2, which
        // are places 7 and 14 in the board's flat list of labels.
        var rolling = Respin(SixCoins, "[[10,10,10],[10,10,10],[12,10,12],[12,12,12],[12,12,10]]",
            """[["1","1","1"],["1","1","1"],["","5",""],["","",""],["","","MAJOR"]]""");
        Assert.Equal(9, rolling.Count);
        Assert.False(Board.IsLastDirectingRespin);

        var finished = RunStops(rolling);

        for (int i = 1; i < finished.Length; i++)
        {
            Assert.True(finished[i] > finished[i - 1], $"cell {i} stopped at {finished[i]} after cell {i - 1} at {finished[i - 1]}");
        }
        Assert.True(finished[^1] < 4, $"the last cell stopped at {finished[^1]} s");
        Assert.Equal(["1", "1", "1", "1", "1", "1", "", "5", "", "", "", "", "", "", "MAJOR"], Board.Labels);
        Assert.Equal(["5", "MAJOR"], Board.GetRollingWinSymbols());
        // The cells that did not land stay spinning cells, at rest on a blank coin.
        Assert.Equal(7, Board.GetAllRollingCashReelSymbols().Count);
        Assert.All(Board.GetAllRollingCashReelSymbols(), cell => Assert.False(cell.ViewSymbol!.IsCashFace));
        Assert.All(Board.GetAllRollingCashReelSymbols(), cell => Assert.False(cell.IsMove));
    }

    [Theory]
    [InlineData(0)] // even draws: the teases go on down onto the coin above
    [InlineData(1)] // odd draws: the teases come back up
    public void The_last_three_cells_stop_one_at_a_time_the_focus_glow_following_the_cell_whose_turn_it_is(int draw)
    {
        // The draw decides which way a tease ends, so the generator is replaced before the respin
        // begins.
        Board.Rng = new FixedRandom(draw);
        var rolling = Respin(TwelveCoins, "[[10,10,10],[10,10,10],[10,10,10],[10,10,10],[12,10,12]]",
            """[["1","1","1"],["1","1","1"],["1","1","1"],["1","1","1"],["","MEGA",""]]""");
        Assert.Equal(3, rolling.Count);
        Assert.True(Board.IsLastDirectingRespin);
        var glowOver = new List<int>();
        // Taken before the stops, as fixed points to compare the glow with while the cells change.
        var places = rolling.Select(cell => cell.Node.Parent!.LocalPosition).ToList();

        var finished = RunStops(rolling, stepped: () =>
        {
            var at = Board.LastEffectGO!.Node.LocalPosition;
            // The glow counts only when it is lit and within 0.01 of a cell's place. A repeat of
            // the last cell is skipped, so the list holds the order of visits rather than one
            // entry per step.
            if (Board.LastEffectGO.Node.ActiveSelf && places.FindIndex(place => System.Numerics.Vector3.Distance(place, at) < 0.01f) is var over and >= 0
                && (glowOver.Count == 0 || glowOver[^1] != over))
            {
                glowOver.Add(over);
            }
        });

        Assert.Equal([0, 1, 2], glowOver);
        for (int i = 1; i < finished.Length; i++)
        {
            Assert.True(finished[i] - finished[i - 1] >= Config.timeLastSymbolView, $"cell {i} stopped {finished[i] - finished[i - 1]} s after the one before");
        }
        Assert.False(Board.LastEffectGO!.Node.ActiveSelf);
        // One past the last turn: the three cells had turns 0, 1 and 2.
        Assert.Equal(3, Board.CurReelSymbolIndex);
        // Skips the four full reels of three cells each.
        Assert.Equal(["", "MEGA", ""], Board.Labels.Skip(12));
        Assert.All(Board.GetAllRollingCashReelSymbols(), cell => Assert.False(cell.ViewSymbol!.IsCashFace));
    }

    [Fact]
    public void With_one_more_cell_than_the_one_at_a_time_count_the_board_stops_the_ordinary_way()
    {
        Config.countLastDirectingRespin = 8;
        // No cell lands on cash, so all nine go on spinning and the count compared with the limit
        // stays 9.
        Respin(SixCoins, "[[10,10,10],[10,10,10],[12,12,12],[12,12,12],[12,12,12]]", "[]");
        Assert.False(Board.IsLastDirectingRespin);

        // The limit is inclusive, and the property reads it afresh: nine cells against 9 switch to
        // one at a time without another respin.
        Config.countLastDirectingRespin = 9;
        Assert.True(Board.IsLastDirectingRespin);
        Assert.False(Board.IsOnlyOneLastDirectingRespin);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(1, false)]
    public void Before_a_tease_the_coin_in_view_and_the_one_above_carry_the_result_and_its_opposite(int draw, bool cash)
    {
        Board.Rng = new FixedRandom(draw);
        var rolling = Respin(TwelveCoins, cash ? "[[10,10,10],[10,10,10],[10,10,10],[10,10,10],[10,12,12]]" : "[[10,10,10],[10,10,10],[10,10,10],[10,10,10],[12,12,12]]",
            """[["1","1","1"],["1","1","1"],["1","1","1"],["1","1","1"],["7","",""]]""");
        var cell = rolling[0];
        // A count equal to reelDummyFirstCount gives turn 0, so this cell has no other to wait
        // for.
        var sequence = cell.Sequence_StartResultSymbolReel(cell.Column!, Config.reelDummyFirstCount);
        sequence.onStart();
        // Stops at the eighth state of the sequence, when both coins are dressed. The 7 is the
        // number of states before it, so adding or removing an earlier state moves this point.
        for (int i = 0; i < 1000 && sequence.curIdx < 7; i++)
        {
            _rig.Host.StepSeconds(0.02);
        }

        bool downAndDown = draw % 2 == 0;
        Assert.Equal(downAndDown, cell.IsDownAndDown);
        // Going on down, the coin above comes into view and carries the result; coming back up, the coin in view does.
        var result = downAndDown ? cell.LastSymbol! : cell.ViewSymbol!;
        var opposite = downAndDown ? cell.ViewSymbol! : cell.LastSymbol!;
        Assert.NotSame(result, opposite);
        Assert.Equal(cash, result.IsCashFace);
        Assert.Equal(cash ? "7" : string.Empty, result.Multi);
        Assert.Equal(!cash, opposite.IsCashFace);
    }

    /// <summary>
    /// The turn is (count - first) / interval: (17 - 8) / 3 = 3, and with a negative interval (6 -
    /// 8) / -1 = 2. An interval of zero gives turn 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(8, 3, 8, 0)]
    [InlineData(8, 3, 11, 1)]
    [InlineData(8, 3, 17, 3)]
    [InlineData(8, 0, 20, 0)]
    [InlineData(8, -1, 6, 2)]
    public void A_cell_s_turn_follows_from_its_count(int first, int interval, int countDirecting, int turn)
    {
        Config.reelDummyFirstCount = first;
        Config.reelDummyIntervalCount = interval;
        var cell = Board.GetAllRollingCashReelSymbols()[0];

        Assert.Equal(turn, cell.GetReelSymbolIndex(countDirecting));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void An_ordinary_stop_rolls_on_for_its_count_of_coins(int countDirecting)
    {
        var cell = Board.GetAllRollingCashReelSymbols()[0];
        // No roll has run here to set the speed, so the test gives one of 18 coin heights a
        // second.
        cell.InitVelocity = 18f * cell.Height;

        Assert.True(_rig.RunToEnd(cell.State_BeforeResultMove(cell.Column!, countDirecting)));

        // Strips roll towards negative Y, so five coins end five heights below zero.
        Assert.Equal(-countDirecting * cell.Height, cell.Y, 0.01f);
    }

    [Fact]
    public void A_strip_on_a_coin_s_edge_snaps_by_nothing_and_dresses_its_result_at_once()
    {
        var rolling = Respin(SixCoins, "[[10,10,10],[10,10,10],[10,12,12],[12,12,12],[12,12,12]]", """[["1","1","1"],["1","1","1"],["9","",""]]""");
        var cell = rolling[0];
        // Exactly two heights down, so the strip already lies on an edge and the snap has no
        // distance left to cover.
        cell.TransformReel!.LocalPosition = new System.Numerics.Vector3(0f, -2f * cell.Height, 0f);
        var snap = cell.State_ForcedChangeCashDummySymbol(cell.Column!);

        snap.onStart();
        _rig.Host.Step();

        Assert.True(snap.isDone());
        Assert.Equal(-2f * cell.Height, cell.Y, 0.01f);
        Assert.Equal("9", cell.LastSymbol!.Multi);
    }

    [Fact]
    public void A_cell_whose_turn_has_already_come_makes_its_slow_approach_at_once_and_ends()
    {
        var rolling = Respin(TwelveCoins, "[[10,10,10],[10,10,10],[10,10,10],[10,10,10],[12,12,12]]", "[]");
        var cell = rolling[1];
        cell.IsStartLastDirectingRespin = true;
        // The count passed below, first plus one interval, works out to turn 1. With the board's
        // index already there, the cell has nothing to wait for.
        Board.SetCurReelSymbolIndex(1);
        float start = cell.Y;

        // The limit leaves half a second beyond the approach itself, so a cell that waited for its
        // turn would not end in time.
        Assert.True(_rig.RunToEnd(cell.State_AddLastRespin(cell.Column!, Config.reelDummyFirstCount + Config.reelDummyIntervalCount), Config.timeLastDirectingRespin + 0.5));
        Assert.Equal(start - Config.countLastRespinSymbol * cell.Height, cell.Y, 1f);
    }

    [Fact]
    public void A_roll_that_gets_no_reply_in_time_runs_into_the_engine_s_time_out()
    {
        // Shortened before the roll starts: half a second in, the roll is still within its time,
        // and after another second it has passed it with no reply parsed.
        Config.reelDuration = 1f;
        _rig.SpinState.SetRespinFlag(true);
        _rig.Parse(IronmereRig.SpinText(SixCoins, AllOnes, """{"RESPIN_STARTCOUNT":3}""", next: Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN));
        _rig.Manager.StartRespinFromResult();

        Board.FakeRespin();
        _rig.Host.StepSeconds(0.5);
        Assert.False(_rig.Manager.SpinUnable);
        _rig.Host.StepSeconds(1);

        Assert.True(_rig.Manager.SpinUnable);
        Assert.True(_rig.ErrorShown);
        Assert.False(Board.IsRolling);
        Assert.All(Board.GetAllRollingCashReelSymbols(), cell => Assert.False(cell.IsMove));
    }

    [Fact]
    public void The_player_s_stop_lands_every_cell_at_once()
    {
        var rolling = Respin(SixCoins, "[[10,10,10],[10,10,10],[12,12,12],[12,12,12],[12,12,10]]",
            """[["1","1","1"],["1","1","1"],["","",""],["","",""],["","","3"]]""");

        // The stop is asked for right after the sequence starts, while all nine cells are still
        // moving.
        var finished = RunStops(rolling, _ => Board.StopResultRespin());

        Assert.True(finished.Max() < 1, $"the last cell stopped at {finished.Max()} s");
        Assert.Equal("3", Board.Labels.Last());
    }

    /// <summary>Every draw gives the same value (kept within the asked range).</summary>
    private sealed class FixedRandom(int value) : Random
    {
        /// <summary>
        /// The upper bound of Next is exclusive, hence maxValue - 1: a value of 1 asked for in the
        /// range 0 to 1 gives 0. Only this two-argument overload is fixed.
        /// </summary>
        public override int Next(int minValue, int maxValue) => Math.Clamp(value, minValue, maxValue - 1);
    }
}

/*
 * Checks the prelude that the free board runs before its reels turn. The constructor brings the
 * rig into a free spin of the first kind with short timings and one x3 wild; a test then sets the
 * multiple, builds the sequence with Sequence_FakeFortuneSpinReel, calls its onStart by hand and
 * steps the host until it is done. Whether the double-up shows depends on the doubleUp argument
 * and on the multiple being below the kind's cap. The last two tests look at the maximum marks and
 * the texts without a sequence.
 */
using System.Numerics;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;
using static Cardlume.Slots.Lunavar.SlotManager_Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>The free board's double-up at a free spin's start: rockets, banner and the badges' scale-up on their timeline, nothing at the cap.</summary>
public sealed class LunavarDoubleUpTests : IDisposable
{
    // A wild with x3 on the top of reel 2.
    private static readonly int[][] Window = [[1, 2, 3], [11, 4, 5], [1, 6, 7], [7, 8, 9], [2, 3, 4]];
    /// <summary>
    /// Laid out like the window, by reel and then row: the 3 at [1][0] belongs to the wild at
    /// [1][0].
    /// </summary>
    private static readonly int[][] Multipliers = [[0, 0, 0], [3, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0]];

    private readonly LunavarRig _rig = LunavarRig.Open();

    private ReelMachine_Lunavar Free => _rig.Manager.ReelMachine_Free!;

    public LunavarDoubleUpTests()
    {
        var fortune = SlotClientDataManager_Lunavar.GetInstance()!.Fortune_ConfigData;
        fortune.Delay_FireCrackerBomb = 0.3f;
        fortune.Delay_DoubleFortunePoints = 0.2f;
        fortune.Duration_DoubleFortunePoints = 1f;
        fortune.Delay_FireCrackerIn = 0.1f;
        fortune.Delay_FortuneMulti = 0.2f;
        fortune.Duration_PlayFreeScaleUp = 0.3f;
        _rig.Spin.FreeSpinFlag = true;
        // In free spins the free board is the one shown.
        Free.Node.SetActive(true);
        _rig.Manager.SelectFreeSpinType = ETYPE_FREESPIN.FREE;
        // Parsing supplies the multipliers, and the second reel is then laid with the window's
        // column 11, 4, 5 between a 0 at either end. That puts the wild on visible row 0, where
        // the tests look for its badge.
        _rig.Parse(Window, multipliers: Multipliers, freeSpins: true);
        ((Reel_Lunavar)Free.reelControllList[1].reel).ChangeSymbolByBase([0, 11, 4, 5, 0]);
    }

    [Fact]
    public void A_double_up_lights_the_rockets_shows_the_banner_then_scales_the_new_multipliers_up_and_lasts_its_timeline()
    {
        // A multiple of 2 is far below the first kind's cap of 88, so the double-up has room to
        // play.
        _rig.Manager.AccrueMultiple = 2;
        _rig.Manager.CurrentBetX = 2;
        var sequence = Free.Sequence_FakeFortuneSpinReel(doubleUp: true);
        sequence.onStart();
        // The rockets are read right after the start, before the timeline moves on, and asserted
        // at the end.
        bool rocketsLit = Free.Animators.All(rocket => rocket!.ActiveSelf);

        Assert.True(_rig.Host.StepUntil(() => Free.DoubleFortunePoints!.ActiveSelf), "the banner shows");
        Assert.True(_rig.Host.StepUntil(() => !Free.DoubleFortunePoints!.ActiveSelf), "the banner hides");
        // The scale-up still follows the banner.
        Assert.False(sequence.done);
        Assert.True(_rig.Host.StepUntil(() => sequence.done), "the double-up ends");
        // The badge is read two steps after the sequence reports its end, while it is still
        // shrinking back.
        _rig.Host.Step(2);
        var badge = Free.GetSymbolMultiple(1, 0)!;

        Assert.True(rocketsLit);
        // The doubled multiplier shows with its glow and shrinks back from the double-up scale to its own.
        Assert.Equal(3, badge.CurrentMulti);
        Assert.True(badge.Node.ActiveSelf);
        Assert.True(badge.FxTextGlow!.ActiveSelf);
        // Reel 2 has multiplier 0 in that row, so its badge must stay hidden.
        Assert.False(Free.GetSymbolMultiple(2, 0)!.Node.ActiveSelf);
        Assert.True(Free.CanvasFX!.ActiveSelf);
        // The shrinking outlasts the sequence and needs a wait of its own; done does not mean that
        // the badge is at rest.
        Assert.True(_rig.Host.StepUntil(() => badge.DirGO!.LocalScale == badge.InitDirScale), "the badge settles");
        // One badge grew, so one scale effect is back in the pool.
        Assert.Single(_rig.Manager.DirManager!.queueDirScales);
    }

    [Fact]
    public void At_the_cap_the_double_up_ends_at_once_and_shows_nothing()
    {
        // The cap is 88 here because the constructor selected the first kind; the accrued and the
        // current multiple are both put on it.
        _rig.Manager.AccrueMultiple = Consts_Lunavar.MAX88;
        _rig.Manager.CurrentBetX = Consts_Lunavar.MAX88;
        var sequence = Free.Sequence_FakeFortuneSpinReel(doubleUp: true);
        sequence.onStart();

        // Only the reels' turn to their next row.
        Assert.True(_rig.Host.StepUntil(() => sequence.done, 30), "the prelude ends with the reels' next row");
        Assert.False(Free.DoubleFortunePoints!.ActiveSelf);
        Assert.DoesNotContain(Free.Animators, rocket => rocket!.ActiveSelf);
        Assert.Empty(_rig.Manager.DirManager!.queueDirScales);
    }

    [Fact]
    public void Only_the_free_board_carries_the_double_up_parts_and_a_plain_spin_only_hides_the_effect_layer()
    {
        var base_ = _rig.Manager.ReelMachine_Base!;
        Assert.Equal((false, true), (base_.IsFreeSpinReelMachine, Free.IsFreeSpinReelMachine));
        // The base board has no effect layer and no banner, so code shared by both boards must
        // expect null in these fields.
        Assert.Null(base_.CanvasFX);
        Assert.Null(base_.DoubleFortunePoints);

        // Switched on beforehand, so that finding the layer off afterwards proves that the plain
        // spin hid it.
        Free.CanvasFX!.SetActive(true);
        var sequence = Free.Sequence_FakeFortuneSpinReel(doubleUp: false);
        sequence.onStart();

        Assert.True(_rig.Host.StepUntil(() => sequence.done, 30), "the prelude ends with the reels' next row");
        Assert.False(Free.CanvasFX.ActiveSelf);
        // A scale of one shows that no growth was started on the badge.
        Assert.Equal(Vector3.One, Free.GetSymbolMultiple(1, 0)!.DirGO!.LocalScale);
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(-1, false, false)]
    public void One_maximum_mark_shows_by_its_index_and_an_index_outside_the_two_shows_none(int index, bool mark88, bool mark888)
    {
        Free.ResetMaxMultiple();

        // Index 0 is the 88 mark and index 1 the 888 mark; -1 and 2 must light neither and must
        // not throw.
        Free.OnOffMaxMultiple(index, true);

        Assert.Equal((mark88, mark888), (Free.MaxMultiples[0]!.ActiveSelf, Free.MaxMultiples[1]!.ActiveSelf));
    }

    [Fact]
    public void The_banner_and_the_maximum_marks_read_in_the_clients_language()
    {
        // The banner and the marks may be hidden, so their texts are searched among inactive nodes
        // too.
        var texts = new[] { Free.DoubleFortunePoints!, Free.MaxMultiples[0]!, Free.MaxMultiples[1]! }
            .Select(static node => node.GetComponentInChildren<Text>(includeInactive: true)!.PlainText);

        Assert.Equal(["행운 포인트 두 배", "최대 88x", "최대 888x"], texts);
    }

    public void Dispose() => _rig.Dispose();
}

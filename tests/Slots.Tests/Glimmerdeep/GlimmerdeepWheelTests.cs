/*
 * Turns the wheel through the slot manager and checks where its rings land, what it shows and when
 * it reports its end. OnOffWheel comes first, because it chooses the kind that the manager's
 * StartWheel then turns; the rig is stepped until IsFinishedWheel holds. The parsed window's
 * scatter count and the mega flag decide the values written on the rings. Expected positions come
 * from a segment's own angle plus its ring's angle, worked out by the small helpers at the end of
 * the class.
 */
using System.Numerics;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;
using ETYPE_SPIN = Cardlume.Slots.Glimmerdeep.SubGameStateManager_Glimmerdeep.ETYPE_SPIN;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// The two-ring wheel: its rings filled for the spin, both rings turned (in opposite directions, overshooting and
/// settling) so that the first segment of each decided value stands under the pointer, the caller told before the win
/// effect, the landed numbers hidden until the next turn, the leaving wheel hidden once its body has risen out, and
/// every value its outer ring lacks finishing the wait at once.
/// </summary>
public sealed class GlimmerdeepWheelTests : IDisposable
{
    /// <summary>
    /// The total bet that the bonus prizes are multiplied by: a prize of 3 stands on the ring as
    /// 6,000.
    /// </summary>
    private const int Bet = 2_000;

    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    /// <summary>
    /// Three scatters are parsed before each test, so the free wheel's outer ring carries 8, 10, 12
    /// and 15 unless a test parses another window.
    /// </summary>
    public GlimmerdeepWheelTests() => _rig.Parse(GlimmerdeepRig.SpinText(WindowWith(3)));

    public void Dispose()
    {
        // The mega flag is static and would otherwise change the bonus rings of a later test.
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = false;
        _rig.Dispose();
    }

    private Wheel Wheel => _rig.Manager.wheel!;

    // Bonus prizes are in total bets; the rings are read in segment order.
    [Theory]
    [InlineData(ETYPE_SPIN.FREE, 3, false, 3, 12, new long[] { 1, 2, 3, 4, 1, 2, 3, 4 }, new long[] { 8, 10, 12, 15, 8, 10, 12, 15 })]
    [InlineData(ETYPE_SPIN.FREE, 4, false, 4, 20, new long[] { 1, 2, 3, 4, 1, 2, 3, 4 }, new long[] { 10, 12, 15, 20, 10, 12, 15, 20 })]
    [InlineData(ETYPE_SPIN.FREE, 5, false, 1, 25, new long[] { 1, 2, 3, 4, 1, 2, 3, 4 }, new long[] { 12, 15, 20, 25, 12, 15, 20, 25 })]
    [InlineData(ETYPE_SPIN.BONUS, 0, false, 2, 3, new long[] { 1, 2, 3, 1, 2, 3 }, new long[] { 1, 2, 3, 5, 1, 2, 3, 5 })]
    [InlineData(ETYPE_SPIN.BONUS, 0, true, 5, 8, new long[] { 2, 3, 5, 2, 3, 5 }, new long[] { 2, 3, 5, 8, 2, 3, 5, 8 })]
    public void A_turn_fills_the_rings_and_stops_the_first_segment_of_each_value_under_the_pointer(
        ETYPE_SPIN kind, int scatters, bool mega, long multi, long prize, long[] inner, long[] outer)
    {
        // Free spin counts are used as they are, bonus prizes in bets: the mega row's 8 becomes 8
        // x 2,000 = 16,000.
        long scale = kind == ETYPE_SPIN.BONUS ? Bet : 1;
        // Replaces the constructor's window. Each further scatter moves the free outer ring one
        // value up: 8 to 15 for three, 10 to 20 for four, 12 to 25 for five.
        _rig.Parse(GlimmerdeepRig.SpinText(WindowWith(scatters)));
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = mega;
        _rig.Manager.OnOffWheel(kind, true, false);
        _rig.Manager.StartWheel(multi, prize * scale);

        Assert.True(Wheel.IsTurning);
        Assert.False(_rig.Manager.IsFinishedWheel);
        Assert.True(_rig.StepUntil(() => _rig.Manager.IsFinishedWheel));

        var data = Wheel.DataOf(kind)!;
        Assert.Equal(inner, data.listInNumbers.Select(number => number.price));
        Assert.Equal(outer.Select(value => value * scale), data.listOutNumbers.Select(number => number.price));
        // Each value stands on its ring twice, so matching the price alone would accept the wrong
        // segment; the landed one must be the same object the lookup returns.
        var landedIn = Wheel.GetOffWheelNumberIn(kind, multi)!;
        var landedOut = Wheel.GetOffWheelNumberOut(kind, prize * scale)!;
        Assert.Same(landedIn, Wheel.PointedIn(kind));
        Assert.Same(landedOut, Wheel.PointedOut(kind));
        Assert.Equal(0f, Off(Wheel.InPieceOf(kind), landedIn), 1);
        Assert.Equal(0f, Off(Wheel.OutPieceOf(kind), landedOut), 1);
        Assert.InRange(Wheel.InnerOvershoot, 1, 14);
        Assert.InRange(Wheel.OuterOvershoot, 1, 14);
        // 1080 degrees are three full turns, and the overshoot comes on top. The inner ring has to
        // pass only one full turn plus its own overshoot.
        Assert.True(Wheel.OuterTravel >= 1080f + Wheel.OuterOvershoot);
        Assert.True(Wheel.InnerTravel > 360f + Wheel.InnerOvershoot);
    }

    /// <summary>
    /// Each wheel as it shows, its banner, its hub's title (the mode's word, on two lines where it has two) and its
    /// rings, reads in the client's language, its pictures included.
    /// </summary>
    [Theory]
    [InlineData(ETYPE_SPIN.FREE, false, "프리스핀", 2)]
    [InlineData(ETYPE_SPIN.FREE, true, "추가스핀", 2)]
    [InlineData(ETYPE_SPIN.BONUS, false, "보너스", 1)]
    public void The_wheel_reads_in_the_clients_language(ETYPE_SPIN kind, bool add, string hub, int hubLines)
    {
        _rig.Manager.OnOffWheel(kind, true, add);
        _rig.Host.Step();

        var english = GlimmerdeepRig.EnglishWords(Wheel.Node);
        // The words found are put in the message, so a failure names the texts to translate.
        Assert.True(english.Count == 0, "English words on the wheel:\n" + string.Join("\n", english));
        var title = Wheel.Node.Find((kind == ETYPE_SPIN.FREE ? "FreeSpin" : "Bonus") + "/Wheel/hub/label")!.GetComponent<Text>()!;
        // The plain text is compared without a line break, so the line count is what proves the
        // title is split in two.
        Assert.Equal((hub, hubLines), (title.PlainText, title.LineCount));
    }

    /// <summary>The wheel turns in front of the reels: over every symbol, lifted over the pay lines or not, and the pay lines; under the bars.</summary>
    [Fact]
    public void The_wheel_is_drawn_over_the_reels_and_the_pay_lines_and_under_the_bars()
    {
        _rig.Manager.OnOffWheel(ETYPE_SPIN.FREE, true, false);
        var symbols = _rig.Manager.reel_machine_base!.Node.GetComponentsInChildren<Symbol>(includeInactive: true);
        Assert.NotEmpty(symbols);
        foreach (var symbol in symbols)
        {
            // Lifts every symbol over the pay lines, the highest place this test tries for them,
            // so the wheel is compared with the hardest case.
            symbol.SetDepthAndDepthType(Symbol.TypeDepth.OVER_LINE, 60);
        }

        int wheel = Order(Wheel.Node);
        Assert.All(symbols, symbol => Assert.True(Order(symbol.Node) < wheel, symbol.Node.Name + " at " + Order(symbol.Node)));
        // Single also fails when there is no pay line canvas of that name, or more than one.
        Assert.True(Order(Scenes.FindAll<Canvas>().Single(static canvas => canvas.Node.Name == "SlotPayLine").Node) < wheel);
        Assert.True(wheel < Order(SlotBottomUI.Instance!.Node));
    }

    /// <summary>
    /// Takes the render order of the nearest canvas at or above the node, so two nodes under the
    /// same canvas compare as equal.
    /// </summary>
    private static int Order(Node node) => node.GetComponentInParent<Canvas>(includeInactive: true)!.RenderOrder;

    [Fact]
    public void The_rings_turn_in_opposite_directions_and_overshoot_before_settling()
    {
        // A fixed overshoot of 10 takes the chance out of the turn and can be recognised in the
        // final check.
        Wheel.Overshoot = (_, _) => 10;
        _rig.Manager.OnOffWheel(ETYPE_SPIN.FREE, true, false);
        _rig.Manager.StartWheel(2, 10);
        var inner = Wheel.InPieceOf(ETYPE_SPIN.FREE)!;
        var outer = Wheel.OutPieceOf(ETYPE_SPIN.FREE)!;
        float lastIn = Wheel.AngleOf(inner), lastOut = Wheel.AngleOf(outer);
        _rig.Host.StepSeconds(0.1);

        // The inner ring's angle must grow and the outer ring's shrink. The step is kept to 0.1 s
        // because a move of more than half a turn would come out of Signed with the wrong sign.
        Assert.InRange(Signed(Wheel.AngleOf(inner) - lastIn), 0.1f, 180f);
        Assert.InRange(Signed(Wheel.AngleOf(outer) - lastOut), -180f, -0.1f);
        Assert.True(_rig.StepUntil(() => _rig.Manager.IsFinishedWheel));
        Assert.Equal(10, Wheel.OuterOvershoot);
    }

    // A deep inner overshoot beside a shallow outer one makes the inner ring's turn the longer; the end waits for both.
    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 12)]
    public void The_turn_ends_only_once_both_rings_have_landed(long multi, long prize)
    {
        // The first overshoot asked for is 14 and the second 1; later requests also get 1, so an
        // extra call doesn't fail on an empty queue.
        var overshoots = new Queue<int>([14, 1]);
        Wheel.Overshoot = (_, _) => overshoots.Count > 0 ? overshoots.Dequeue() : 1;
        _rig.Manager.OnOffWheel(ETYPE_SPIN.FREE, true, false);
        _rig.Manager.StartWheel(multi, prize);

        Assert.True(_rig.StepUntil(() => _rig.Manager.IsFinishedWheel));
        Assert.False(Wheel.IsTurning);
        // Both rings are measured at the moment the finish is reported, so a report after only one
        // ring's landing would show the other one off its mark.
        Assert.Equal(0f, Off(Wheel.InPieceOf(ETYPE_SPIN.FREE), Wheel.GetOffWheelNumberIn(ETYPE_SPIN.FREE, multi)!), 2);
        Assert.Equal(0f, Off(Wheel.OutPieceOf(ETYPE_SPIN.FREE), Wheel.GetOffWheelNumberOut(ETYPE_SPIN.FREE, prize)!), 2);
    }

    [Fact]
    public void The_caller_hears_of_the_end_before_the_win_effect_which_follows_after_its_delay()
    {
        // Stays at -1 until the callback runs, which tells "not called yet" from "called with no
        // win effects so far".
        int effectsAtEnd = -1;
        _rig.Manager.OnOffWheel(ETYPE_SPIN.BONUS, true, false);
        // Started on the wheel itself and not through the manager, because this overload takes the
        // callback under test.
        Wheel.StartWheel(1, 2L * Bet, ETYPE_SPIN.BONUS, done => effectsAtEnd = Wheel.WinEffects);

        Assert.True(_rig.StepUntil(() => effectsAtEnd >= 0));
        Assert.Equal(0, effectsAtEnd);
        Assert.True(_rig.StepUntil(() => Wheel.WinEffects == 1, 3));
        Assert.True(Wheel.fx_WinAreaWin!.ActiveSelf);
        // Only the bonus wheel's skeleton may play the finale; the free wheel's is checked to be
        // playing something else or nothing.
        var finale = Assert.Single(Wheel.listSkeletonView_Bonus);
        Assert.Equal(Wheel.TEXT_FINALE, finale.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.NotEqual(Wheel.TEXT_FINALE, Wheel.listSkeletonView_FreeSpin.Single().AnimationState?.GetCurrent(0)?.Animation.Name);
    }

    /// <summary>
    /// The multiplier is on the inner ring in each row, so the outer value alone ends the turn. 9
    /// is on no free ring, 25 appears only with five scatters, and 4 bets falls between the bonus
    /// ring's 3 and 5.
    /// </summary>
    [Theory]
    [InlineData(ETYPE_SPIN.FREE, 2, 9)]
    [InlineData(ETYPE_SPIN.FREE, 2, 25)]
    [InlineData(ETYPE_SPIN.BONUS, 1, 4L * Bet)]
    public void An_outer_value_the_ring_does_not_carry_finishes_the_turn_at_once(ETYPE_SPIN kind, long multi, long prize)
    {
        _rig.Manager.OnOffWheel(kind, true, false);
        _rig.Manager.StartWheel(multi, prize);

        // No time is stepped: the wait must be over as StartWheel returns, or a caller would wait
        // for a landing that can't come.
        Assert.True(_rig.Manager.IsFinishedWheel);
    }

    /// <summary>
    /// 7 is no multiple of the 2,000 bet that the ring could carry, so the ring isn't refilled with
    /// 2,000 to 10,000 and keeps the amounts and texts it had before.
    /// </summary>
    [Fact]
    public void A_prize_outside_the_bets_amounts_leaves_the_bonus_outer_ring_as_it_was()
    {
        _rig.Manager.OnOffWheel(ETYPE_SPIN.BONUS, true, false);
        _rig.Manager.StartWheel(1, 7);

        Assert.Equal([100000, 200000, 300000, 500000, 100000, 200000, 300000, 500000], Wheel.bonusWheelData.listOutNumbers.Select(number => number.price));
        Assert.Equal("100,000", Wheel.bonusWheelData.listOutNumbers[0].listTexts[0].Content);
    }

    /// <summary>
    /// A rise of 0 is on no inner segment, as when a retrigger leaves the multiplier unchanged.
    /// Unlike a missing outer value, this doesn't cut the turn short: the outer ring still travels
    /// to 12.
    /// </summary>
    [Fact]
    public void An_added_multiplier_the_inner_ring_lacks_leaves_it_still_while_the_outer_ring_lands()
    {
        _rig.Manager.OnOffWheel(ETYPE_SPIN.FREE, true, true);
        float before = Wheel.AngleOf(Wheel.InPieceOf(ETYPE_SPIN.FREE));
        _rig.Manager.StartWheel(0, 12);

        Assert.True(_rig.StepUntil(() => _rig.Manager.IsFinishedWheel));
        Assert.Equal(before, Wheel.AngleOf(Wheel.InPieceOf(ETYPE_SPIN.FREE)), 3);
        Assert.Equal(12, Wheel.PointedOut(ETYPE_SPIN.FREE)!.price);
    }

    [Fact]
    public void Landed_numbers_hide_until_the_next_turn_of_their_ring()
    {
        _rig.Manager.OnOffWheel(ETYPE_SPIN.FREE, true, false);
        _rig.Manager.StartWheel(3, 15);
        Assert.True(_rig.StepUntil(() => _rig.Manager.IsFinishedWheel));

        Wheel.SetOffWheelNumberIn(ETYPE_SPIN.FREE, 3);
        Wheel.SetOffWheelNumberOut(ETYPE_SPIN.FREE, 15);
        Assert.False(Wheel.GetOffWheelNumberIn(ETYPE_SPIN.FREE, 3)!.IsShown);
        Assert.False(Wheel.GetOffWheelNumberOut(ETYPE_SPIN.FREE, 15)!.IsShown);
        // 15 stands on the outer ring twice and only the first, landed segment is hidden, which
        // leaves 7 of 8 shown.
        Assert.Equal(7, Wheel.freeSpinWheelData.listOutNumbers.Count(number => number.IsShown));

        // The next start shows all segments again at once, before any time has passed and whatever
        // values it is given.
        _rig.Manager.StartWheel(1, 8);
        Assert.All(Wheel.freeSpinWheelData.listInNumbers.Concat(Wheel.freeSpinWheelData.listOutNumbers), number => Assert.True(number.IsShown));
    }

    /// <summary>
    /// Both rows show the wheel, take it away and show it again. Added mode finishes through its
    /// own flag and keeps the extra layer off; the normal mode uses the wheel-finished flag and
    /// enables the layer while the wheel leaves.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wheel_leaves_once_its_body_has_risen_out_and_its_layer_shows_only_outside_added_mode(bool add)
    {
        _rig.Manager.OnOffWheel(ETYPE_SPIN.FREE, true, add);
        var root = Wheel.freeSpinAnimator!;
        var layer = Wheel.freeExtraSpinAnimator!;
        Assert.Equal(!add, Wheel.freeSpinSkeletonGO!.ActiveSelf);
        Assert.False(Wheel.IsShown(ETYPE_SPIN.BONUS));
        Assert.True(root.GetCurrentStateInfo().IsName(Wheel.STATE_EMPTY));
        Assert.Equal(add, root.GetBool(Wheel.FLAG_IS_ADD));

        _rig.Manager.OnOffWheel(ETYPE_SPIN.FREE, false, add);
        // The manager forgets the kind at once, although the wheel stays visible until its body
        // has risen out; a new turn therefore needs a new OnOffWheel call.
        Assert.Equal(ETYPE_SPIN.NONE, _rig.Manager.SelectWheelType);
        Assert.True(Wheel.IsShown(ETYPE_SPIN.FREE));
        Assert.Equal(add, Wheel.IsAddFinished);
        Assert.Equal(!add, Wheel.IsWheelFinished);
        Assert.Equal(add, root.GetBool(Wheel.FLAG_IS_ADD_FINISHED));
        Assert.Equal(!add, root.GetBool(Wheel.FLAG_IS_WHEEL_FINISHED));
        Assert.Equal(!add, layer.Enabled);

        Assert.True(_rig.StepUntil(() => !Wheel.IsShown(ETYPE_SPIN.FREE), 2));
        // The risen body is put back to zero once hidden, so the next showing doesn't start from
        // outside the screen.
        Assert.Equal(Vector3.Zero, Wheel.freeSpinWheelGO!.LocalPosition);
        Assert.False(Wheel.freeSpinSkeletonGO.ActiveSelf);
        Assert.False(layer.Enabled);

        _rig.Manager.OnOffWheel(ETYPE_SPIN.FREE, true, false);
        // Showing the wheel again clears all three animator flags; one left set would carry the
        // last leave into the new showing.
        Assert.False(root.GetBool(Wheel.FLAG_IS_WHEEL_FINISHED) || root.GetBool(Wheel.FLAG_IS_ADD_FINISHED) || root.GetBool(Wheel.FLAG_IS_ADD));
    }

    /// <summary>
    /// Hiding the node in mid-turn must complete the turn at once, without a step, and on the
    /// decided segment; otherwise a caller waiting for the finish would be stuck.
    /// </summary>
    [Fact]
    public void A_wheel_hidden_while_it_turns_lands_and_reports_its_finish()
    {
        _rig.Manager.OnOffWheel(ETYPE_SPIN.FREE, true, false);
        _rig.Manager.StartWheel(2, 10);
        Wheel.Node.SetActive(false);

        Assert.True(_rig.Manager.IsFinishedWheel);
        Assert.Same(Wheel.GetOffWheelNumberOut(ETYPE_SPIN.FREE, 10), Wheel.PointedOut(ETYPE_SPIN.FREE));
    }

    /// <summary>A base window with <paramref name="count"/> scatters on the first reels' top row.</summary>
    private static int[][] WindowWith(int count) =>
        [.. Enumerable.Range(0, 5).Select(reel => new[] { reel < count ? 11 : 1 + reel, 2, 3 })];

    /// <summary>How far, in degrees, a segment stands from the pointer.</summary>
    private static float Off(Engine.Node? ring, Wheel.WheelNumber number)
    {
        // Ring angle and segment angle are added and brought within one turn, then the shorter way
        // round is taken: 300 + 50 = 350 gives 10, not 350.
        float off = (Wheel.AngleOf(ring) + number.rotZ) % 360f;
        return MathF.Min(off, 360f - off);
    }

    /// <summary>
    /// Brings an angle difference into the range from -180 up to, but not including, 180. Adding
    /// 540 keeps the sum positive even when the first remainder is negative: 350 gives 890 % 360 -
    /// 180 = -10, and -350 gives 190 - 180 = 10.
    /// </summary>
    private static float Signed(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}

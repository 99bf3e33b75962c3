/*
 * Checks how a server result becomes the values Jessamund's presentation reads. The first tests
 * build C_SlotSpinData_Jessamund straight from JSON, with windows written by Filled and Grid, and
 * need no spin. The orb tests take a symbol from the pool and read its skin, backs and texts. The
 * last two send a whole result through the rig and question the result manager: one with two
 * playable phases, one whose only phase pays and is therefore refused.
 */
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Jessamund;
using static Cardlume.Slots.Tests.Halcyra.TumblingReplies;
using Cardlume.Slots.Shared;

namespace Cardlume.Slots.Tests.Jessamund;

/// <summary>
/// How Jessamund reads a tumbling result: the running total multiplier, whether any orb stands, which reels a phase's
/// new orbs fall into, the colours of an orb by its value, and a result the reels cannot present, which takes the
/// engine's error road.
/// </summary>
public sealed class JessamundResultTests : IDisposable
{
    private readonly JessamundRig _rig = JessamundRig.Open();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The option may come as a number or as digits in a string; a missing key and a null option
    /// both count as 0.
    /// </summary>
    public static TheoryData<string, int> Totals => new()
    {
        { """{"option":{"CURRENT_BET_X":15}}""", 15 },
        { """{"option":{"CURRENT_BET_X":"12"}}""", 12 },
        { """{"option":{}}""", 0 },
        { """{"option":null}""", 0 },
    };

    [Theory]
    [MemberData(nameof(Totals))]
    public void The_total_multiplier_is_the_servers_option_as_a_number_or_digits_and_0_without_it(string spin, int total) =>
        Assert.Equal(total, new C_SlotSpinData_Jessamund(SlotJson.Deserialize<S_SlotSpinData>(spin)).total_multi);

    [Fact]
    public void A_reel_is_flagged_in_a_phase_only_where_it_holds_more_orbs_than_in_the_phase_before()
    {
        // Reel 0 keeps its one orb through three phases; reel 3 gains a second orb in phase 2.
        var first = Filled(1, (0, 4, 10), (3, 4, 10));
        // The filler id differs from phase to phase, but the orbs (id 10) stay where they were, so
        // this phase must flag no reel.
        var second = Filled(2, (0, 4, 10), (3, 4, 10));
        var third = Filled(3, (0, 4, 10), (3, 3, 10), (3, 4, 10));
        // The same values serve all three phases and give reel 3 only one orb, so the flag in the
        // third phase can come only from counting orbs in the window.
        var values = Filled(0, (0, 4, 2), (3, 4, 3));
        var spin = SlotJson.Deserialize<S_SlotSpinData>(
            $$"""{"cwindow":{{Grid(first, second, third)}},"cWildMulti":{{Grid(values, values, values)}}}""")!;

        var view = new C_SlotSpinData_Jessamund(spin);

        Assert.True(view.is_exist_multi);
        // Before the first phase there is nothing to compare with, so every reel holding an orb
        // counts as new. In the third, reel 3 goes from one orb to two and is flagged, while reel
        // 0 stays at one.
        Assert.Equal([true, false, false, true, false, false], view.list_multi_effect[0]);
        Assert.Equal([false, false, false, false, false, false], view.list_multi_effect[1]);
        Assert.Equal([false, false, false, true, false, false], view.list_multi_effect[2]);
        // The count is that of the phase before the one asked for: 0 for the first phase, and for
        // the third the single orb reel 3 held in the second.
        Assert.Equal(0, view.GetPreMultiCount(0, 3));
        Assert.Equal(1, view.GetPreMultiCount(2, 3));

        var none = new C_SlotSpinData_Jessamund(SlotJson.Deserialize<S_SlotSpinData>($$"""{"cwindow":{{Grid(Filled(1))}},"cWildMulti":{{Grid(Filled(0))}}}"""));
        Assert.False(none.is_exist_multi);
        // A null result is accepted and reads as an empty one.
        var empty = new C_SlotSpinData_Jessamund(null);
        Assert.Equal((0, 0, false), (empty.total_multi, empty.list_multi_effect.Count, empty.is_exist_multi));
    }

    /// <summary>
    /// The rows sit on the edges of the bands: up to 9 green, 10 to 25 blue, 26 to 49 red. Purple
    /// belongs to 50 alone; 51 is red again.
    /// </summary>
    [Theory]
    [InlineData(0, WILD_COLOR.GREEN, "04_Green", "win_Green")]
    [InlineData(9, WILD_COLOR.GREEN, "04_Green", "win_Green")]
    [InlineData(10, WILD_COLOR.BLUE, "03_Blue", "win_Blue")]
    [InlineData(25, WILD_COLOR.BLUE, "03_Blue", "win_Blue")]
    [InlineData(26, WILD_COLOR.RED, "01_Red", "win_Red")]
    [InlineData(49, WILD_COLOR.RED, "01_Red", "win_Red")]
    [InlineData(50, WILD_COLOR.PURPLE, "02_Purple", "win_Purple")]
    [InlineData(51, WILD_COLOR.RED, "01_Red", "win_Red")]
    public void An_orb_takes_the_colour_of_its_value_on_its_skin_its_back_and_its_hit(int multi, WILD_COLOR colour, string skin, string animation)
    {
        Assert.Equal((skin, animation, (int)colour), (Consts_Jessamund.MultiplierSkin(multi), Consts_Jessamund.MultiplierAnimation(multi), Consts_Jessamund.MultiplierFxIndex(multi)));

        var orb = _rig.Reels.GetSymbol(0, 0)!;
        var symbol = (Symbol_Jessamund)SymbolPoolManager.Instance!.GetSymbolOff(CascadeGrid.Multiplier)!;
        // Placed beside a symbol already on the reel and switched on, so it is set up as a live
        // part of the scene.
        symbol.Node.SetParent(orb.Node.Parent, false);
        symbol.Node.SetActive(true);
        symbol.SetWildMulti(multi);
        Assert.Equal(skin, symbol.skeleton_graphic!.Skeleton!.Skin!.Name);
        // The colour's enum value doubles as the index of its back, so exactly one of the four is
        // on.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == (int)colour), symbol.list_multi_fx.Select(back => back.ActiveSelf));
        Assert.Equal(multi + "x", symbol.text_multi_front!.Content);
        symbol.SetWildAnimation();
        Assert.Equal(animation, symbol.skeleton_graphic.AnimationState!.GetCurrent(0)!.Animation.Name);
        // The hit animation replaces the back, so all four go off.
        Assert.All(symbol.list_multi_fx, back => Assert.False(back.ActiveSelf));
    }

    [Fact]
    public void A_strip_orb_shows_one_of_the_small_values_and_keeps_its_own()
    {
        var symbol = (Symbol_Jessamund)SymbolPoolManager.Instance!.GetSymbolOff(CascadeGrid.Multiplier)!;
        // 7 is not among the values a strip orb shows, so a draw that overwrote the orb's own
        // value would be noticed.
        symbol.wild_multi = 7;
        var shown = new HashSet<string>();
        // Many draws, so that each of the six values has ample chance to turn up.
        for (int i = 0; i < 200; i++)
        {
            symbol.InitMultiplier();
            shown.Add(symbol.text_multi_back!.Content);
            Assert.Equal(symbol.text_multi_back.Content, symbol.text_multi_front!.Content);
        }
        Assert.Equal(["2x", "3x", "4x", "5x", "6x", "8x"], shown.Order());
        Assert.Equal(7, symbol.wild_multi);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 6)]
    [InlineData(5, 0)]
    public void The_multi_reel_checks_answer_false_outside_the_phases_and_reels(int phase, int reel)
    {
        long stake = _rig.Stake;
        _rig.SpinWith(Result([JessamundSpinTests.First, JessamundSpinTests.Second],
            [JessamundSpinTests.FirstMultipliers, JessamundSpinTests.SecondMultipliers], List(Win(0, 8, 500, 0)), win: 4000, totalBet: stake));
        // Gives the machine two frames to take in the reply before it is questioned.
        _rig.Host.Step(2);
        Assert.True(_rig.Results.CheckMultiReelEffect(1, 2));
        Assert.True(_rig.Results.CheckMultiReelEffectByPhase(0));
        Assert.False(_rig.Results.CheckMultiReelEffect(phase, reel));
        // With phase 0 only the reel, 6, is out of range, so the check by phase alone still
        // answers true; phases -1 and 5 lie outside the two played.
        Assert.Equal(phase is 0, _rig.Results.CheckMultiReelEffectByPhase(phase));
    }

    /// <summary>
    /// A winning phase needs a following one to show what drops in after the win. Here the only
    /// phase pays 500, so the result is refused: no state runs, the spin is marked unable and the
    /// common popup opens.
    /// </summary>
    [Fact]
    public void A_last_phase_that_pays_is_not_played_but_takes_the_engines_error_road()
    {
        long stake = _rig.Stake;
        _rig.SpinWith(Result([JessamundSpinTests.First], wins: List(Win(0, 8, 500, 0)), win: 500, totalBet: stake));
        _rig.Host.StepSeconds(1);

        Assert.False(_rig.Results.ReceiveData);
        Assert.True(_rig.Manager.is_spin_unable);
        Assert.Null(_rig.Manager.cur_state);
        Assert.True(SlotPopupManager.Instance!.Get(PopSlotCommon.PopupName)!.ActiveSelf);
    }

    /// <summary>
    /// Writes phases as nested JSON arrays, phase by reel by row, the shape both cwindow and
    /// cWildMulti take.
    /// </summary>
    private static string Grid(params int[][][] phases) =>
        "[" + string.Join(",", phases.Select(phase => "[" + string.Join(",", phase.Select(reel => "[" + string.Join(",", reel) + "]")) + "]")) + "]";
}

/*
 * Exercises the free-spin total through a machine rig that xUnit opens anew for each case. The
 * constructor switches to free spins first, because the total belongs to that reel set. Tests then
 * add orbs with SetTotalWildMulti, send the sum off with TotalWildMultiAction, and step the rig's
 * host so that timed effects advance. Total reads the static instance on each use, so it depends
 * on the open rig. The closing theory reads the machine's client JSON instead.
 */
using System.Numerics;
using System.Text.Json;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Jessamund;

namespace Cardlume.Slots.Tests.Jessamund;

/// <summary>
/// The free spins' total multiplier on the free-spin reel set: its sum and climbing background, its flight onto the
/// round-win box, its clearing when hidden; and the client data's drops, refused at a velocity of 0.
/// </summary>
public sealed class JessamundTotalMultiplierTests : IDisposable
{
    private readonly JessamundRig _rig = JessamundRig.Open();

    public JessamundTotalMultiplierTests() => _rig.Manager.ChangeFreeSpin();

    public void Dispose() => _rig.Dispose();

    private static JessamundTotalMultiplier Total => JessamundTotalMultiplier.instance!;

    [Fact]
    public void Each_added_orb_grows_the_total_and_climbs_one_step_of_the_background_over_its_plate_until_the_last()
    {
        var groups = Total.list_effect_canvasgroup;
        Assert.Equal(JessamundReelSetLayout.TotalSteps + 1, groups.Count);
        var visible = new List<int[]>();
        // Runs one addition past the number of groups. With five groups that makes six additions:
        // the sixth leaves group 4 lit, while the sum still grows to 2 * 6 = 12.
        for (int i = 1; i <= groups.Count + 1; i++)
        {
            Total.SetTotalWildMulti(2, false);
            Assert.Equal("x" + (2 * i), Total.text_total_multi!.Content);
            // ToArray takes the active groups now; a lazy query would be evaluated after the loop
            // and give the final state six times.
            visible.Add(Enumerable.Range(0, groups.Count).Where(g => groups[g].Node.ActiveSelf).ToArray());
        }
        Assert.Equal([[0], [0, 1], [0, 2], [0, 3], [0, 4], [0, 4]], visible);
        Assert.Equal(2 * (groups.Count + 1), Total.GetTotalMulti);
    }

    [Fact]
    public void A_resumed_round_with_no_total_shows_nothing_and_one_with_a_total_shows_it_with_its_plate()
    {
        // The caption ("총 배수") stands only over a figure, never alone before the first multiplier.
        Assert.False(Total.caption!.ActiveSelf, "the caption shows over an empty total as free spins begin");
        // A resumed total of 0 must give an empty text, not "x0", and must leave even the plate,
        // group 0, dark.
        Total.SetTotalWildMulti(0, true);
        Assert.Equal((0, ""), (Total.GetTotalMulti, Total.text_total_multi!.Content));
        Assert.All(Total.list_effect_canvasgroup, group => Assert.False(group.Node.ActiveSelf));
        Assert.False(Total.caption.ActiveSelf, "the caption shows over an empty total");

        Total.SetTotalWildMulti(12, true);
        Assert.Equal((12, "x12"), (Total.GetTotalMulti, Total.text_total_multi.Content));
        Assert.True(Total.list_effect_canvasgroup[0].Node.ActiveSelf);
        Assert.True(Total.caption.ActiveSelf, "the total shows without its caption");
        Assert.True(Total.effect_end!.ActiveSelf);
        _rig.Host.StepSeconds(0.6);
        Assert.False(Total.effect_end.ActiveSelf);
    }

    [Fact]
    public void The_total_flies_onto_the_box_runs_its_action_once_fades_its_steps_and_keeps_its_sum_until_hidden()
    {
        // Three orbs of 5 make 15 and light groups 0 and 2, so the fade has a step to remove.
        for (int i = 0; i < 3; i++)
        {
            Total.SetTotalWildMulti(5, false);
        }
        int landed = 0;
        var box = _rig.FreeReels.round_box!.GetWinCoinPos;
        Total.TotalWildMultiAction(box, () => landed++);
        Assert.True(Total.text_total_multi_action!.Node.ActiveSelf);
        Assert.Equal("x15", Total.text_total_multi_action.Content);
        Assert.True(_rig.Host.StepUntil(() => landed > 0, 60 * 5), "the total never landed");
        Assert.False(Total.text_total_multi_action.Node.ActiveSelf);
        // The extra time lets the step fade out and would also expose a second call of the landing
        // action.
        _rig.Host.StepSeconds(0.6);
        Assert.Equal(1, landed);
        // The flight leaves the state that follows a first orb: plate lit, step 1 next. Only
        // hiding takes the step back to 0.
        Assert.Equal(1, Total.multi_step);
        Assert.Equal([0], Enumerable.Range(0, Total.list_effect_canvasgroup.Count).Where(g => Total.list_effect_canvasgroup[g].Node.ActiveSelf));
        Assert.Equal(15, Total.GetTotalMulti);

        // The next orb climbs from the first step again; hidden with the free-spin reels, everything clears.
        Total.SetTotalWildMulti(1, false);
        Assert.True(Total.list_effect_canvasgroup[1].Node.ActiveSelf);
        _rig.Manager.ChangeBaseSpin();
        Assert.Equal((0, 0, ""), (Total.GetTotalMulti, Total.multi_step, Total.text_total_multi!.Content));
        Assert.False(Total.caption!.ActiveSelf, "the caption stays over the cleared total");
        Assert.All(Total.list_effect_canvasgroup, group => Assert.False(group.Node.ActiveSelf));
    }

    [Theory]
    [InlineData("\"fake_symbol_drop_velocity\": 60", "\"fake_symbol_drop_velocity\": 0")]
    [InlineData("\"result_symbol_drop_velocity\": 50", "\"result_symbol_drop_velocity\": 0")]
    public void Client_data_with_a_drop_velocity_of_0_is_refused(string shipped, string broken)
    {
        string json = Resources.LoadText(SlotClientDataFile.PathOf(Consts_Jessamund.MachineId))!.Text;
        // Replace returns the text unchanged when nothing matches, so the shipped value must be
        // present. The successful read that follows ties the exception to the velocity alone.
        Assert.Contains(shipped, json);
        Assert.NotNull(TumblingClientData.Read<SlotClientData_Jessamund>(json).spinBaseData);
        Assert.Throws<JsonException>(() => TumblingClientData.Read<SlotClientData_Jessamund>(json.Replace(shipped, broken, StringComparison.Ordinal)));
    }
}

/*
 * Checks reels one level below the whole spin: when each starts to show its result, how the
 * anticipation moves from reel to reel, what a running strip shows, and how rows, positions,
 * depths and highlights are addressed. Most tests open a machine, spin, reply and step to rest
 * before reading; timing tests sample the reels on each frame while stepping. Timing and strip
 * tests build their own data through SlotTestScene, others use the ready-made TestReelTheme, and
 * the numbering test needs only bare nodes.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>Reels: their stop times, the anticipation hand-over, recycling and the rows they answer for.</summary>
public sealed class ReelTests : HostTest
{
    /// <summary>
    /// Makes one column per reel, each with six entries from the top: four visible rows and a
    /// buffer row at either end. It therefore fits only data with rows: 4. With reel + row + 1,
    /// reel 1 gets 2 to 7.
    /// </summary>
    private static int[][] Window(int reels, Func<int, int, int> id) =>
        Enumerable.Range(0, reels).Select(reel => Enumerable.Range(0, 6).Select(row => id(reel, row)).ToArray()).ToArray();

    /// <summary>Steps until every reel rests, noting when each one's result column started to scroll in.</summary>
    private double[] LandingTimes(TestMachine machine, int reels)
    {
        // -1 marks a reel whose result has not begun to show. One that never gets there keeps it
        // and falls below any expected range.
        var times = Enumerable.Repeat(-1.0, reels).ToArray();
        double start = Time.TotalTime;
        // The condition doubles as a per-frame probe: it notes the reels first and answers AtRest
        // last, so the final frame is sampled too. Times count from this call, which has to follow
        // the reply directly.
        Host.StepUntil(() =>
        {
            for (int i = 0; i < reels; i++)
            {
                if (times[i] < 0 && machine.Reel(i).isResult)
                {
                    times[i] = Time.TotalTime - start;
                }
            }
            return machine.AtRest;
        });
        return times;
    }

    [Fact]
    public void Reels_end_their_run_one_after_another_by_their_durations()
    {
        var data = SlotTestScene.Data(reels: 5, rows: 4, symbolCount: 9, durations: new[] { 0.5f, 0.2f, 0.2f, 0.2f, 0.2f });
        var machine = SlotTestScene.Open(Host, data, reels: 5, symbolCount: 9);
        machine.Spin();
        Host.StepSeconds(0.5);
        machine.Reply(SlotReplies.Result(Window(5, (reel, row) => reel + row + 1)));

        var times = LandingTimes(machine, 5);

        // Each duration is added to those before it: 0.5, then 0.5 + 0.2 = 0.7, up to 1.3 for the
        // last reel.
        double[] expected = { 0.5, 0.7, 0.9, 1.1, 1.3 };
        for (int i = 0; i < 5; i++)
        {
            // The run, plus an alignment step before it and one after it (at most a twentieth of a second each here).
            Assert.InRange(times[i], expected[i], expected[i] + 0.14);
        }
    }

    [Fact]
    public void The_anticipation_holds_the_later_reels_and_hands_its_highlight_and_sound_on()
    {
        var data = SlotTestScene.Data(reels: 5, rows: 4, symbolCount: 9, durations: new[] { 0.5f, 0.2f, 0.2f, 0.2f, 0.2f });
        data.needReelEffectCount = 3;
        var machine = SlotTestScene.Open(Host, data, reels: 5, symbolCount: 9);
        machine.Spin();
        Host.StepSeconds(0.5);
        // The 9s on reels 0 and 2 are one short of the three set above, so the anticipation starts
        // at reel 3, the first after the second 9.
        var window = Window(5, (reel, row) => row == 2 && (reel == 0 || reel == 2) ? 9 : 1);
        machine.Reply(SlotReplies.Result(window));
        Assert.Equal(3, machine.Results.ReelEffectStartIndex);

        var fx = machine.ReelMachine.listReelFx;
        var seen = new List<string>();
        double start = Time.TotalTime;
        var landed = new double[5];
        Host.StepUntil(() =>
        {
            // Joins the indices of the lit highlights and keeps the text only when it changes. A
            // frame with both lit would add "3,4", and a dark frame between them an extra empty
            // entry, so the expected list proves a direct hand-over.
            string lit = string.Join(',', Enumerable.Range(0, 5).Where(i => fx[i].ActiveSelf));
            if (seen.Count == 0 || seen[^1] != lit)
            {
                seen.Add(lit);
            }
            for (int i = 0; i < 5; i++)
            {
                if (landed[i] == 0 && machine.Reel(i).isResult)
                {
                    landed[i] = Time.TotalTime - start;
                }
            }
            return machine.AtRest;
        });

        Assert.Equal(new[] { "", "3", "4", "" }, seen);
        // Both anticipation reels run to the bounce after reel 2 (0.9 s + 0.25 s), then anticipate 1 s and 1.5 s.
        Assert.InRange(landed[3], 2.15, 2.3);
        // Both waits count from the same moment, 0.9 + 0.25 = 1.15 s: reel 3 is due at 1.15 + 1 =
        // 2.15 s and reel 4 at 1.15 + 1.5 = 2.65 s, half a second later and not a full wait later.
        Assert.InRange(landed[4], 2.65, 2.8);
        // The start index has moved on with the highlight, from 3 to the last reel.
        Assert.Equal(4, machine.Results.ReelEffectStartIndex);
        var focus = machine.Sound.dic_sound[SlotSoundNames.CoReelFocus]!;
        Assert.False(focus.IsPlaying);
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(window[i], machine.Column(i));
        }
    }

    [Fact]
    public void A_spinning_reel_wraps_its_strip_and_shows_the_selected_symbol_for_the_stacked_id()
    {
        var data = SlotTestScene.Data(reels: 3, rows: 3, symbolCount: 9);
        var machine = SlotTestScene.Open(Host, data, reels: 3, symbolCount: 9);
        // The stacked id is a placeholder on the strip: with 5 selected, the strip 1, 7, 3 spins
        // as 1, 5, 3.
        data.stackedId = 7;
        var reel = machine.Reel(1);
        reel.list_dummy_data = new List<int> { 1, 7, 3 };
        machine.Results.selSymbolIndex = 5;

        // Starting at the last entry tests the wrap: the reads give 3 from index 2, 1 from index
        // 0, then 5 in place of the 7 at index 1.
        reel.symbol_index = 2;
        Assert.Equal(3, reel.GetSpiningSymbolIndex());
        Assert.Equal(1, reel.GetSpiningSymbolIndex());
        Assert.Equal(5, reel.GetSpiningSymbolIndex());

        var seen = new HashSet<int>();
        // No reply is sent, so the reel stays on its strip for all 120 frames.
        machine.Spin();
        for (int frame = 0; frame < 120; frame++)
        {
            Host.Step();
            // From the time the symbols laid out at entry have scrolled away.
            if (frame >= 40)
            {
                foreach (var symbol in reel.list_symbol)
                {
                    seen.Add(symbol.symbol_id);
                }
            }
            // Three rows and two buffer rows, on every frame: recycling must neither lose nor add
            // a symbol.
            Assert.Equal(5, reel.list_symbol.Count);
        }
        // 5 is not on the strip, so it can only come from the replacement.
        Assert.Contains(5, seen);
        Assert.DoesNotContain(7, seen);
        // The range includes 3, the strip's length, so an index just past the last entry is
        // accepted.
        Assert.InRange(reel.symbol_index, 0, 3);
    }

    [Fact]
    public void Visible_rows_skip_the_top_buffer_row_and_anything_outside_the_reels_is_none()
    {
        var machine = TestReelTheme.Open(Host);
        machine.Spin();
        machine.Reply(SlotReplies.Result(new[] { new[] { 1, 2, 3, 4, 5 }, new[] { 6, 7, 8, 9, 1 }, new[] { 2, 3, 4, 5, 6 } }));
        Host.StepUntil(() => machine.AtRest);
        var reel = machine.Reel(1);

        Assert.Same(reel.GetSymbol(1), reel.GetSymbolTrim(0));
        Assert.Equal(7, reel.GetSymbolTrim(0)!.symbol_id);
        Assert.Equal(1, reel.GetSymbolTrim(3)!.symbol_id);
        // Visible row r is index r + 1 in the column: row 3 is the bottom buffer row and still
        // answers, while row 4 would be index 5 and row -2 index -1, both outside the five
        // symbols.
        Assert.Null(reel.GetSymbolTrim(4));
        Assert.Null(reel.GetSymbolTrim(-2));
        // A cell names the reel first, then the visible row: reel 1, row 2 is index 3 of its
        // column, the 9.
        Assert.Equal(9, machine.ReelMachine.GetSymbolTrim(new Cell(1, 2))!.symbol_id);
        Assert.Null(machine.ReelMachine.GetSymbolTrim(3, 0));
        Assert.Null(machine.ReelMachine.GetSymbolTrim(-1, 0));
        // The column stored bottom first lands with its last entry in the top buffer row.
        for (int k = 0; k < 5; k++)
        {
            // For reel 1, entry 0 holds the bottom symbol 1 and entry 4 the top symbol 6.
            Assert.Equal(reel.list_result_data[4 - k], reel.GetSymbol(k)!.symbol_id);
        }
    }

    [Fact]
    public void At_rest_the_symbols_sit_one_step_apart_from_the_top_buffer_row_with_large_symbols_over_the_frame()
    {
        var machine = TestReelTheme.Open(Host);
        machine.Spin();
        machine.Reply(SlotReplies.Result(new[] { new[] { 1, 9, 2, 3, 4 }, new[] { 1, 2, 3, 4, 5 }, new[] { 1, 2, 3, 4, 5 } }));
        Host.StepUntil(() => machine.AtRest);
        machine.Reel(0).SetDepthResult(true);

        var symbols = machine.Reel(0).list_symbol;
        // Y is 130 - 130 * index, which puts the top visible row at 0 and the top buffer row one
        // step above it.
        Assert.Equal(new[] { 130f, 0f, -130f, -260f, -390f }, symbols.Select(s => s.Node.LocalPosition.Y));
        // The scatter (9) has a depth offset in the test machine's data: it is lifted over the frame.
        Assert.Equal(Symbol.TypeDepth.OVER_FRAME, symbols[1].currentTypeDepth);
        // The last term follows the place in the column, 1 here and 2 for the next symbol; the
        // extra 10 is the scatter's lift, giving 21 against 12.
        Assert.Equal(10 + 10 + 1, symbols[1].currentDepth);
        Assert.Equal(Symbol.TypeDepth.UNDER_FRAME, symbols[2].currentTypeDepth);
        Assert.Equal(10 + 2, symbols[2].currentDepth);
        // Both buffer rows lie below the visible rows in depth.
        Assert.Equal(1, symbols[0].currentDepth);
        Assert.Equal(1, symbols[4].currentDepth);
    }

    [Fact]
    public void Highlights_switch_by_index_and_all_symbols_dim_and_light_together()
    {
        var machine = TestReelTheme.Open(Host);
        machine.ReelMachine.ReelFxOnOff(1, true);
        // There is no highlight 9 on three reels; the call has to pass without throwing or
        // changing another one.
        machine.ReelMachine.ReelFxOnOff(9, true);
        Assert.Equal(new[] { false, true, false }, machine.ReelMachine.listReelFx.Select(fx => fx.ActiveSelf));

        machine.ReelMachine.AllSymbolDimmed();
        Assert.All(machine.Reel(2).list_symbol, symbol => Assert.NotEqual(Color.White, symbol.img_symbol!.GetColor()));
        machine.ReelMachine.AllSymbolLight();
        Assert.All(machine.Reel(2).list_symbol, symbol => Assert.Equal(Color.White, symbol.img_symbol!.GetColor()));
    }

    /// <summary>
    /// A reel's number counts the siblings before it that are of its kind: "R" a reel, "r" a hidden reel, "x" another
    /// node, "*" the reel numbered (the last one).
    /// </summary>
    [Theory]
    [InlineData("*", 0)]
    [InlineData("RR*R", 2)]
    [InlineData("RxrR*", 2)]
    [InlineData("xx*", 0)]
    public void A_reel_takes_its_number_from_the_shown_reels_before_it(string siblings, int number)
    {
        var parent = new Node("window");
        Node? numbered = null;
        foreach (char kind in siblings)
        {
            var node = new Node(kind == 'x' ? "frame" : "reel");
            node.SetParent(parent);
            node.SetActive(kind != 'r');
            numbered = kind == '*' ? node : numbered;
        }

        // The predicate decides which siblings count. In "RxrR*" the frame fails by name and the
        // hidden reel by activity, leaving 2; in "RR*R" the reel after the numbered one is not
        // counted. Take also writes the number into the node's name.
        int taken = ReelNumber.Take(numbered!, static sibling => sibling.ActiveInHierarchy && sibling.Name == "reel");

        Assert.Equal((number, $"reel [{number}]"), (taken, numbered!.Name));
    }
}

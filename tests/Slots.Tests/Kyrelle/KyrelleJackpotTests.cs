/*
 * Plays the states that follow a stop with jackpots. Each test feeds the rig a grid and its wins,
 * builds Sequence_JackpotPopup from them, and steps it on the fake clock, either by hand to look
 * at one moment or through Run to its end. What happened is read from the popup, the sound manager
 * and the pay-line manager, which are shared singletons. The later tests call the travelling
 * effects directly and follow them from the effect layer back to the pool.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Kyrelle;
using static Cardlume.Slots.Kyrelle.SlotManager_Kyrelle;
using static Cardlume.Slots.Kyrelle.SlotResultManager_Kyrelle;

namespace Cardlume.Slots.Tests.Kyrelle;

/// <summary>
/// The jackpot popups after the reels stop: one popup per described line in reply order with its tier's amount of
/// the base game or of free spins, the line loop, the music back at the end; and the travelling pay-line effects.
/// </summary>
public sealed class KyrelleJackpotTests : IDisposable
{
    private readonly KyrelleRig _rig = KyrelleRig.Open();
    /// <summary>
    /// Titles in the order they appeared. During Run an empty string marks a closed popup, so the
    /// same title in two separate popups would count twice.
    /// </summary>
    private readonly List<string> _shown = new();

    public void Dispose() => _rig.Dispose();

    // Twos on reels 0 to 4 of the middle row and the coin on reel 5: a five-symbol line 0.
    private static int[][] Line0(int symbol) => [[0, symbol, 1], [3, symbol, 4], [5, symbol, 6], [7, symbol, 8], [9, symbol, 10], [1, 12, 3]];

    // Runs a state to its end on the fake clock, noting each jackpot title the popup shows.
    private bool Run(State state, double seconds = 40)
    {
        // Run starts the state itself, also when the test has already started it by hand.
        state.onStart();
        // The limit is fake time, about 800 steps of 0.05 seconds, so a sequence that never
        // finishes returns false instead of hanging the test.
        for (double t = 0; t < seconds && !state.isDone(); t += 0.05)
        {
            _rig.Host.StepSeconds(0.05);
            // Looked up again on each step, since a test may have destroyed the popup; a missing
            // one counts as closed.
            var popup = SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Kyrelle>();
            bool open = popup is not null && popup.Node.ActiveSelf && popup.contents2!.ActiveSelf;
            // A title stays up for many steps and is noted only when it differs from the last
            // entry.
            if (open && popup!.listJackPotImgGOs.FirstOrDefault(title => title.ActiveSelf) is { } title && (_shown.Count == 0 || _shown[^1] != title.Name))
            {
                _shown.Add(title.Name);
            }
            else if (!open && _shown.Count > 0 && _shown[^1] != "")
            {
                _shown.Add("");
            }
        }
        // Drops the closing marks, so "Mini", "", "Grand", "" becomes "Mini", "Grand".
        _shown.RemoveAll(name => name.Length == 0);
        return state.isDone();
    }

    [Fact]
    public void One_jackpot_waits_shows_its_popup_with_the_base_amount_loops_its_line_and_brings_the_music_back()
    {
        _rig.Parse(Line0(2), KyrelleRig.Wins(KyrelleRig.Win(2, 5, 0, desc: DescMajor)), win: 10_000);
        _rig.Land();
        Assert.True(_rig.Results.IsExpectJackpot);
        var config = SlotClientDataManager_Kyrelle.Config;
        var sequence = _rig.States.Sequence_JackpotPopup();
        Assert.Equal([0, 1, 2, 3, 4, 5], sequence.orders);

        sequence.onStart();
        _rig.Host.StepSeconds(config.DelayFirstJackpotPopup + 0.1);
        var popup = _rig.Popup;
        Assert.True(popup.contents2!.ActiveSelf);
        Assert.True(SlotSoundManager.Instance!.GetSound(nameof(EXTRA_CLIP.EfeectPopupJackpotMajor))!.IsPlaying);
        // The background music is off while the jackpot sound plays, which gives the check for its
        // return something to prove.
        Assert.Null(SlotSoundManager.Instance.currentBgm);
        Assert.Contains(0, SlotPayLineManager.Instance!.dicPayLine.Keys);
        _rig.Host.StepSeconds(config.DurationWinMoneyJackpotPopup + 0.1);
        Assert.Equal("10,000", popup.textJackpotMoney2!.Content);
        Assert.True(Run(sequence));

        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(nameof(EXTRA_CLIP.BgmNormal), SlotSoundManager.Instance.currentBgm?.Clip?.Name);
        // The line may still be drawn when the sequence is done; two loop durations later it must
        // be gone.
        _rig.Host.StepSeconds(config.DurationJacpotPayline * 2);
        Assert.Empty(SlotPayLineManager.Instance.dicPayLine);
    }

    [Fact]
    public void Two_jackpots_follow_the_order_of_the_replys_lines_each_with_its_delay_and_clearing()
    {
        _rig.Parse([[2, 8, 1], [2, 8, 4], [2, 8, 6], [2, 8, 7], [2, 8, 10], [12, 12, 3]],
            KyrelleRig.Wins(KyrelleRig.Win(2, 5, 1, desc: DescMini), KyrelleRig.Win(8, 5, 0, desc: DescGrand)), win: 30_000);
        var sequence = _rig.States.Sequence_JackpotPopup();

        // One jackpot gives six orders and two give ten, so the second adds four.
        Assert.Equal(10, sequence.orders.Count);
        Assert.True(Run(sequence));
        Assert.Equal(["Mini", "Grand"], _shown);
    }

    [Fact]
    public void In_free_spins_the_popup_shows_the_free_spin_amount_and_the_free_spin_music_comes_back()
    {
        _rig.Parse(Line0(2), KyrelleRig.Wins(KyrelleRig.Win(2, 5, 0, desc: DescMajor)), freeSpins: true, win: 20_000);
        var sequence = _rig.States.Sequence_JackpotPopup();
        sequence.onStart();
        var config = SlotClientDataManager_Kyrelle.Config;
        // Covers the delay before the popup and then the whole count, with a margin, so the amount
        // has reached its final figure.
        _rig.Host.StepSeconds(config.DelayFirstJackpotPopup + config.DurationWinMoneyJackpotPopup + 0.3);

        Assert.Equal("20,000", _rig.Popup.textJackpotMoney2!.Content);
        Assert.True(Run(sequence));
        Assert.Equal(nameof(EXTRA_CLIP.BgmFreespins), SlotSoundManager.Instance!.currentBgm?.Clip?.Name);
    }

    [Fact]
    public void Without_a_five_symbol_line_the_popup_plays_but_no_line_loops()
    {
        // Only four symbols are reported here. The description alone brings up the popup, while
        // the looping line needs five.
        _rig.Parse(Line0(2), KyrelleRig.Wins(KyrelleRig.Win(2, 4, 0, desc: DescMini)), win: 2_000);
        _rig.Land();
        var sequence = _rig.States.Sequence_JackpotPopup();
        sequence.onStart();
        _rig.Host.StepSeconds(SlotClientDataManager_Kyrelle.Config.DelayFirstJackpotPopup + 0.5);

        Assert.True(_rig.Popup.contents2!.ActiveSelf);
        Assert.Empty(SlotPayLineManager.Instance!.dicPayLine);
        Assert.True(Run(sequence));
    }

    [Fact]
    public void Without_the_popup_the_jackpots_still_end()
    {
        _rig.Parse(Line0(2), KyrelleRig.Wins(KyrelleRig.Win(2, 5, 0, desc: DescGrand)), win: 20_000);
        // The popup is gone before the sequence is built, so the sequence must not wait for a
        // popup's end action.
        EngineObject.Destroy(_rig.Popup.Node);
        _rig.Host.Step();

        Assert.True(Run(_rig.States.Sequence_JackpotPopup()));
    }

    [Fact]
    public void A_spin_without_jackpots_has_an_empty_jackpot_sequence()
    {
        // The same five-symbol win without a description: the count of symbols alone makes no
        // jackpot.
        _rig.Parse(Line0(2), KyrelleRig.Wins(KyrelleRig.Win(2, 5, 0)), win: 2_000);

        Assert.Empty(_rig.States.Sequence_JackpotPopup().orders);
    }

    /// <summary>
    /// Odd k goes down and even k up, 6 further for each pair: k = 3 gives -12 and k = 4 gives 12.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, -6f)]
    [InlineData(2, 6f)]
    [InlineData(3, -12f)]
    [InlineData(4, 12f)]
    public void Effects_starting_on_one_row_spread_above_and_below_it(int k, float offset) =>
        Assert.Equal(offset, SubGameStateManager_Kyrelle.GetOffSetPosY(k));

    [Fact]
    public void Travelling_effects_start_together_spread_on_their_row_and_go_back_to_the_pool()
    {
        var layer = _rig.BaseReels.ReelFxJackpotGO!;
        var pool = SlotClientDataManager_Kyrelle.GetInstance()!;
        var line0 = _rig.States.GetPayLinePoints(0, 0)!;
        var line1 = _rig.States.GetPayLinePoints(1, 0)!;

        _rig.States.PlayPlayLine([0, 0, 0, 1], false);
        _rig.Host.Step();
        var starts = Enumerable.Range(0, layer.ChildCount).Select(i => layer.GetChild(i).LocalPosition.Y).ToList();
        Assert.Equal([line0[0].Y, line0[0].Y - 6f, line0[0].Y + 6f, line1[0].Y], starts);
        Assert.Equal(8, line0.Count);

        _rig.Host.StepSeconds(pool.ConfigData.DurationPaylineEffect + 0.3);
        Assert.Equal(0, layer.ChildCount);
        Assert.Equal(4, pool.queuePoolEffectPayline.Count);
        // Replaying one line takes an effect out of the pool, 4 - 1 = 3, rather than leaving all
        // four queued.
        _rig.States.PlayPlayLine([2], true);
        Assert.Equal(3, pool.queuePoolEffectPayline.Count);
    }

    [Fact]
    public void The_travelling_effects_follow_no_line_past_the_last_the_drawer_colours()
    {
        // The highest line index must follow the colour table: fifty colours allow indices 0 to
        // 49. Changing the table's length alone breaks this.
        Assert.Equal(SlotPayLineManager.PayLineColors.Length - 1, SubGameStateManager_Kyrelle.MaxPayLineIndex);
        Assert.Equal(49, SubGameStateManager_Kyrelle.MaxPayLineIndex);
        var colours = SlotPayLineManager.Instance!;
        Assert.NotEqual(colours.ColorOf(48), colours.ColorOf(49));
    }
}

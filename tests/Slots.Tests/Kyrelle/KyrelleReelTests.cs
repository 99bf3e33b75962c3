/*
 * Drives the Kyrelle reels, symbols and motion states in a headless scene opened by KyrelleRig. A
 * typical test hands a window to Parse, written as six columns of three visible symbols with the
 * top first, and then calls a controller, reel or symbol directly. States are run by hand:
 * onStart, then steps of the rig's clock where time matters, then isDone. Results are read from
 * scene nodes, colours, labels and playing sounds. The symbol pool, sound manager and
 * configuration are reached through static instances, so a rig has to be closed before another is
 * opened.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Kyrelle;
using static Cardlume.Slots.Kyrelle.SlotManager_Kyrelle;
using static Cardlume.Slots.Kyrelle.SlotResultManager_Kyrelle;

namespace Cardlume.Slots.Tests.Kyrelle;

/// <summary>
/// The reels, symbols, motions and controllers: the look of landed symbols, the squares and stop-win animations of
/// the jackpot anticipation, the sixth reel's longer spin, the stop sounds and the jackpot effects as reels 4 and 5 stop.
/// </summary>
public sealed class KyrelleReelTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the line count test closes this rig and opens one with other pay
    /// lines. Dispose then closes whichever rig is held last.
    /// </summary>
    private KyrelleRig _rig = KyrelleRig.Open();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Reels are indexed from 0 here and in the tests, so the sixth reel is index 5.
    /// </summary>
    private ReelController_Kyrelle Controller(int reel) => (ReelController_Kyrelle)_rig.BaseReels.reelControllList[reel];

    private Reel_Kyrelle Reel(int reel) => (Reel_Kyrelle)_rig.BaseReels.reelControllList[reel].reel;

    [Fact]
    public void Landed_wilds_and_symbols_on_a_win_show_their_skeleton_the_others_stay_still_and_the_buffer_rows_rest()
    {
        // Reel 2: a wild, a 3 on the winning middle line, a 4 on no win.
        _rig.Parse([[0, 3, 1], [2, 3, 5], [11, 3, 4], [6, 7, 8], [9, 10, 0], [1, 2, 5]], KyrelleRig.Wins(KyrelleRig.Win(3, 3, 0)), win: 100);
        // The win is the run 3, 3, 3 along the middle row of reels 0 to 2, so this reel holds its
        // last cell.
        var reel = Reel(2);
        // The 4 comes from the pool as a symbol leaving a reel goes there: at rest on its picture.
        var pool = SymbolPoolManager.Instance!;
        var rested = pool.GetSymbolOff(4)!;
        rested.ResetAnimation();
        pool.ReleaseSymbol(4, rested);
        // The column goes in bottom first with a buffer symbol at both ends. It is read back top
        // first, so 0, 4, 3, 11, 0 lands as 0, 11, 3, 4, 0.
        reel.SetResultSymbol([0, 4, 3, 11, 0]);
        reel.CreateResultSymbol();

        var landed = reel.listResultSymbol.Cast<Symbol_Kyrelle>().ToList();
        Assert.Equal([0, 11, 3, 4, 0], landed.Select(symbol => symbol.symbol_id));
        // The wild shows its skeleton although the win does not cross its cell, while the 3 owes
        // its skeleton to the win.
        Assert.Equal([false, true, true, false, false], landed.Select(symbol => symbol.ActiveSkeleton));
        Assert.True(reel.IsCreatedResultSymbol);
        // Same, not Equal: the landed symbol has to be the very object in the reel's own list, or
        // later changes would touch a symbol that is not on the reel.
        Assert.Same(landed[0], reel.list_symbol[0]);
    }

    /// <summary>
    /// Ids 0 and 3 have a stop-win animation under their own name, while 8 and 12 fall back to the
    /// plain one.
    /// </summary>
    [Theory]
    [InlineData(3, "stop_win_Q")]
    [InlineData(0, "stop_win_9")]
    [InlineData(12, "stop_win")]
    [InlineData(8, "stop_win")]
    public void The_stop_win_animation_is_a_low_symbols_own_and_the_plain_one_for_any_other(int id, string name)
    {
        var symbol = (Symbol_Kyrelle)SymbolPoolManager.Instance!.GetSymbolOff(id)!;
        symbol.Node.SetActive(true);
        symbol.PlayAniStopWin(false);

        // Track 0 of the animation state tells what the skeleton is really playing, so a wrong or
        // missing animation shows up here.
        Assert.Equal(name, symbol.skeleton_graphic!.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_jackpot_symbol_takes_its_picture_from_inside_its_group_and_its_glow_shows_with_the_picture_only()
    {
        var coin = (Symbol_Kyrelle)SymbolPoolManager.Instance!.GetSymbolOff(12)!;
        coin.Node.SetActive(true);

        // Cutting off the coin's own path and the slash after it leaves a relative path. The
        // picture is a node Image inside a group that is also called Image.
        Assert.Equal("Image/Image", coin.img_symbol!.Node.GetPath()[(coin.Node.GetPath().Length + 1)..]);
        coin.ResetAnimation();
        Assert.True(coin.ImageGrow!.Node.ActiveSelf && coin.ImageBg!.Node.ActiveSelf && coin.img_symbol.Node.ActiveSelf);
        // Switching to the skeleton has to turn off the glow and the background along with the
        // picture, or they would stay visible around the moving coin.
        coin.SetSkeletonActive();
        Assert.False(coin.ImageGrow.Node.ActiveSelf || coin.ImageBg.Node.ActiveSelf);
    }

    [Fact]
    public void The_landed_jackpot_coin_writes_its_word_in_the_clients_language_over_picture_and_skeleton_the_spinning_coin_none()
    {
        var coin = (Symbol_Kyrelle)SymbolPoolManager.Instance!.GetSymbolOff(Consts_Kyrelle.JackpotId)!;
        coin.Node.SetActive(true);
        // Hidden nodes are included, so the Single below also proves that no second, inactive text
        // hangs under the coin.
        var word = coin.Node.GetComponentsInChildren<Text>(includeInactive: true);

        Assert.Equal("잭팟", Assert.Single(word).Content);
        coin.ResetAnimation();
        // ActiveInHierarchy fails if a parent is off. The word therefore cannot sit under a node
        // that is switched off when the coin changes between picture and skeleton.
        Assert.True(word[0].Node.ActiveInHierarchy && coin.img_symbol!.Node.ActiveSelf);
        coin.SetSkeletonActive();
        Assert.True(word[0].Node.ActiveInHierarchy && coin.skeleton_graphic!.Node.ActiveInHierarchy);
        var spinning = SymbolPoolManager.Instance.GetSymbolOff(Consts_Kyrelle.JackpotDummyId)!;
        Assert.Empty(spinning.Node.GetComponentsInChildren<Text>(includeInactive: true));
    }

    [Fact]
    public void The_jackpot_plaques_under_both_boards_name_their_tiers_in_the_clients_language()
    {
        foreach (var machine in new[] { _rig.BaseReels, _rig.FreeReels })
        {
            // Hidden nodes are searched too, since the free-spin board is not on show in the base
            // game. Other texts may also be named title, so the parent has to carry a tier's name.
            var titles = machine.Node.GetComponentsInChildren<Text>(includeInactive: true)
                .Where(static text => text.Node.Name == "title" && KyrelleArt.Tiers.Contains(text.Node.Parent?.Name))
                .Select(static text => text.Content);

            Assert.Equal(["그랜드", "메이저", "마이너", "미니"], titles);
        }
    }

    [Fact]
    public void A_symbol_holds_one_square_and_gives_the_last_back_before_another_takes_its_place()
    {
        var pool = SlotClientDataManager_Kyrelle.GetInstance()!;
        // The trimmed row leaves out the buffer rows, so row 1 is the middle visible cell.
        var symbol = (Symbol_Kyrelle)_rig.BaseReels.GetSymbolTrim(0, 1)!;
        symbol.CreateEffectExpect();
        symbol.CreateEffectExpect();

        // Searching the children by name would also find a first square left behind by the second
        // call.
        Assert.Single(Enumerable.Range(0, symbol.Node.ChildCount), i => symbol.Node.GetChild(i).Name.StartsWith("Fx_S11_Square", StringComparison.Ordinal));
        // The second call gives the first square back and takes one out again, which leaves the
        // queue empty.
        Assert.Empty(pool.queuePoolEffectAntcipation);
        Assert.Same(symbol.Node, symbol.RectTF!.Parent);
        symbol.ReturnEffectExpect();
        // With no square held, a second return has to do nothing. Queuing the same square twice
        // would later hand it to two symbols at once.
        symbol.ReturnEffectExpect();
        Assert.Single(pool.queuePoolEffectAntcipation);
        Assert.Null(symbol.RectTF);
    }

    [Fact]
    public void A_jackpot_dimmed_symbol_is_back_in_full_colour_when_lit()
    {
        var symbol = (Symbol_Kyrelle)_rig.BaseReels.GetSymbolTrim(1, 1)!;
        // The renderers are gathered once, before dimming, so the same parts are checked in both
        // states. Inactive ones are left out.
        var parts = symbol.Node.GetComponentsInChildren<CanvasRenderer>(includeInactive: false);
        symbol.JackpotDimmed();
        Color dim = SlotClientDataManager_Kyrelle.Config.SymbolDimmedColor;
        Assert.All(parts, part => Assert.Equal(dim, part.GetColor()));
        symbol.Light();
        Assert.All(parts, part => Assert.Equal(Color.White, part.GetColor()));
    }

    [Fact]
    public void The_placeholder_spin_fixes_the_reels_speed_which_the_landing_keeps()
    {
        var data = SlotClientDataManager.Get();
        var motions = (ReelSpinBehaviors_Kyrelle)Controller(0).spin_behavior;
        // The returned state is not started: asking for it is enough to fix the speed.
        motions.GetNetworkDummySpinReelState(Reel(0));

        // The configured velocity counts symbols per second, and the item height turns it into
        // distance per second.
        Assert.Equal(data.reelVelocity[0] * data.itemHeight, motions.ReelInitVelocity, 3);
        // The step leads on downwards to the next whole multiple of the height: -200 - 52 = -252,
        // which is two symbols of 126.
        Assert.Equal(-52f, ReelSpinBehaviors.AlignmentStep(-200f, 126f), 3);
    }

    /// <summary>
    /// The expected lengths fit the duration plus four delays: 1.5 + 4 × 0.25 = 2.5 in the base
    /// game and 0.6 + 4 × 0.1 = 1.0 in free spins. The turbo figures would give 0.4, so the last
    /// case shows that free spins keep their own timings even with turbo on.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2.5)]
    [InlineData(true, false, 1.0)]
    [InlineData(true, true, 1.0)]
    public void The_sixth_reel_spins_longer_after_a_five_symbol_line_with_the_timings_of_its_mode(bool freeSpins, bool turbo, double seconds)
    {
        var config = SlotClientDataManager_Kyrelle.GetInstance()!.ConfigData;
        (config.reelEffectDurationJackpotBase, config.reelEffectDelayTimeJackpotBase, config.reelEffectVelocityJackpotBase) = (1.5f, 0.25f, 20f);
        (config.reelEffectDurationJackpotFree, config.reelEffectDelayTimeJackpotFree, config.reelEffectVelocityJackpotFree) = (0.6f, 0.1f, 10f);
        (config.reelEffectDurationJackpotTurbo, config.reelEffectDelayTimeJackpotTurbo, config.reelEffectVelocityJackpotTurbo) = (0.2f, 0.05f, 30f);
        _rig.Parse([[0, 2, 1], [3, 2, 4], [5, 2, 6], [7, 2, 8], [9, 2, 10], [1, 12, 3]], KyrelleRig.Wins(KyrelleRig.Win(2, 5, 0)), freeSpins: freeSpins, win: 100);
        _rig.Spin.turbospin_flag = turbo;
        var machine = freeSpins ? _rig.FreeReels : _rig.BaseReels;
        var sixth = machine.reelControllList[5];
        var motions = (ReelSpinBehaviors_Kyrelle)sixth.spin_behavior;
        // Taken before onStart, because the distance at the end is measured from here.
        float y = sixth.reel.Node.LocalPosition.Y;

        var spin = motions.State_AddSpinExpectReelJackpot(sixth.reel);
        spin.onStart();
        // The two steps bracket the length: still running 0.1 s before the expected end, done 0.1
        // s after it.
        _rig.Host.StepSeconds(seconds - 0.1);
        Assert.False(spin.isDone());
        _rig.Host.StepSeconds(0.2);
        Assert.True(spin.isDone());
        var v = freeSpins ? 10f : 20f;
        // The reel moves down by velocity times time in symbol heights: 20 × 2.5 = 50 in the base
        // game, 10 × 1.0 = 10 in free spins. The clock has run 0.1 s past the end, so this also
        // shows that the overrun adds no distance.
        Assert.Equal(y - v * (float)seconds * SlotClientDataManager.Get().itemHeight, sixth.reel.Node.LocalPosition.Y, 1);
    }

    [Fact]
    public void Reels_before_the_sixth_and_spins_without_a_five_symbol_line_get_no_jackpot_spin()
    {
        _rig.Parse([[0, 2, 1], [3, 2, 4], [5, 2, 6], [7, 2, 8], [9, 2, 10], [1, 12, 3]], KyrelleRig.Wins(KyrelleRig.Win(2, 5, 0)), win: 100);
        // The five-symbol line is there, so it is the reel's place alone that rules out the longer
        // spin.
        var fifth = _rig.BaseReels.reelControllList[4];
        var state = ((ReelSpinBehaviors_Kyrelle)fifth.spin_behavior).State_AddSpinExpectReelJackpot(fifth.reel);
        state.onStart();
        // Done straight after onStart, with no clock step: the state costs the spin no time.
        Assert.True(state.isDone());

        // Now the reel is the right one, but a 3 on reel 4 cuts the line to four symbols.
        _rig.Parse([[0, 2, 1], [3, 2, 4], [5, 2, 6], [7, 2, 8], [9, 3, 10], [1, 12, 3]], KyrelleRig.Wins(KyrelleRig.Win(2, 4, 0)), win: 100);
        var sixth = _rig.BaseReels.reelControllList[5];
        state = ((ReelSpinBehaviors_Kyrelle)sixth.spin_behavior).State_AddSpinExpectReelJackpot(sixth.reel);
        state.onStart();
        Assert.True(state.isDone());
    }

    /// <summary>
    /// The parsed window has the scatter 13 on reels 0 and 2. These are the first and second
    /// scatters to land and get the sounds numbered 1 and 2, while reels 1 and 5 bring none and get
    /// the plain stop.
    /// </summary>
    public static TheoryData<int, string> StopSounds => new()
    {
        { 0, nameof(EXTRA_CLIP.EffectSymbolScatterWaiting1) },
        { 1, nameof(EXTRA_CLIP.EffectReelStop) },
        { 2, nameof(EXTRA_CLIP.EffectSymbolScatterWaiting2) },
        { 5, nameof(EXTRA_CLIP.EffectReelStop) },
    };

    [Theory]
    [MemberData(nameof(StopSounds))]
    public void Each_landing_reel_reports_its_stop_sound(int reel, string sound)
    {
        _rig.Parse([[13, 0, 1], [2, 3, 4], [5, 6, 13], [7, 8, 9], [10, 0, 1], [2, 3, 4]]);

        // The name comes from the parsed window alone, so no reel has to spin or land first.
        Assert.Equal(sound, Controller(reel).StopSoundName());
    }

    [Fact]
    public void After_reel_2_the_cells_of_the_matching_lines_get_squares_and_after_reel_3_they_go_back()
    {
        // Line 0 matches on reels 0 to 2 only.
        _rig.Parse([[0, 4, 1], [2, 4, 3], [5, 4, 6], [7, 8, 9], [10, 0, 1], [2, 3, 5]]);
        Controller(2).State_ExpectSymbolJackpot().onStart();

        // A symbol holds a square exactly while its RectTF is set.
        Assert.Equal([true, true, true], Enumerable.Range(0, 3).Select(reel => ((Symbol_Kyrelle)_rig.BaseReels.GetSymbolTrim(reel, 1)!).RectTF is not null));
        Assert.True(SlotSoundManager.Instance!.GetSound(nameof(EXTRA_CLIP.EffectSymbolJackpotWaitingMajorGrand))!.IsPlaying);
        Controller(3).State_ExpectSymbolJackpot().onStart();
        Assert.All(Enumerable.Range(0, 3), reel => Assert.Null(((Symbol_Kyrelle)_rig.BaseReels.GetSymbolTrim(reel, 1)!).RectTF));
    }

    /// <summary>
    /// With 11 on reel 2 the line is 2, 2, wild, 2, 2 and takes the mini and minor sound. With a
    /// plain 2 there is no wild, and the major and grand sound plays.
    /// </summary>
    [Theory]
    [InlineData(11, nameof(EXTRA_CLIP.EffectReelJackpotMiniMinor))]
    [InlineData(2, nameof(EXTRA_CLIP.EffectReelJackpotMajorGrand))]
    public void Reel_4s_stop_lights_the_expected_rows_jackpot_effect_with_the_sound_its_wilds_choose(int reel2, string sound)
    {
        _rig.Parse([[0, 2, 1], [3, 2, 4], [5, reel2, 6], [7, 2, 8], [9, 2, 10], [1, 12, 3]], KyrelleRig.Wins(KyrelleRig.Win(2, 5, 0)), win: 100);
        Controller(4).State_ExpectEffectJackpot().onStart();

        Assert.Equal([false, true, false], _rig.BaseReels.ArrEffectJackpotGOs.Select(effect => effect!.ActiveSelf));
        Assert.True(SlotSoundManager.Instance!.GetSound(sound)!.IsPlaying);
    }

    [Fact]
    public void The_sixth_reels_anticipation_counts_the_lines_into_each_expected_row()
    {
        // The pay lines come with the rules when the scene opens, so changing them takes a new
        // rig, and the old one is closed first.
        _rig.Dispose();
        // Replace returns the text unchanged when it finds no match. If the pay lines in
        // KyrelleRig.Rules are edited, this search text has to follow, or the test runs on the
        // default lines.
        _rig = KyrelleRig.Open(KyrelleRig.Rules.Replace("[[1,1,1,1,1,1],[0,0,0,0,0,0],[2,2,2,2,2,2],[0,1,2,2,1,0]]",
            "[[0,0,0,0,0,0],[1,0,0,0,0,1],[2,2,2,2,2,2]]", StringComparison.Ordinal));
        // Set after the new rig is open, so that it reaches the configuration this scene uses.
        SlotClientDataManager_Kyrelle.GetInstance()!.ConfigData.OnPayLineCount = true;
        _rig.Parse([[5, 5, 5], [5, 5, 5], [5, 5, 5], [5, 5, 5], [5, 5, 5], [12, 1, 12]], KyrelleRig.Wins(KyrelleRig.Win(5, 5, 0)), win: 100);
        Controller(5).State_ExpectPayLineCount().onStart();

        Assert.Equal(["2", "", "1"], _rig.BaseReels.ArrTextCountJackpot.Select(label => label!.Content));
    }

    /// <summary>
    /// The mini is the first win in both cases, so the sound cannot come from the first entry
    /// alone: a grand in second place is enough to raise it.
    /// </summary>
    [Theory]
    [InlineData(DescMini, DescGrand, nameof(EXTRA_CLIP.EffectSymbolJackpotHitMajorGrand))]
    [InlineData(DescMini, DescMinor, nameof(EXTRA_CLIP.EffectSymbolJackpotHitMiniMinor))]
    public void The_sixth_reels_stop_clears_the_anticipation_and_plays_the_hit_of_the_named_jackpots(string first, string second, string sound)
    {
        _rig.Parse([[2, 8, 1], [2, 8, 4], [2, 8, 6], [2, 8, 7], [2, 8, 10], [12, 12, 3]],
            KyrelleRig.Wins(KyrelleRig.Win(2, 5, 1, desc: first), KyrelleRig.Win(8, 5, 0, desc: second)), win: 100);
        // This call and the next two put up what the sixth reel has to clear: the stop-win loop,
        // the row effects with their sound, and a count label.
        Controller(4).State_ExpectSymbolJackpot().onStart();
        Controller(4).State_ExpectEffectJackpot().onStart();
        _rig.BaseReels.SetTextCountJackpot(0, 2);
        // Makes sure the loop is running, since the Null check after the stop would otherwise
        // prove nothing.
        Assert.NotNull(_rig.BaseReels.ProcessStopWinRef);

        // The same method lights the effects on reel 4 and clears them on reel 5, so the reel's
        // index decides what it does.
        var stop = Controller(5).State_ExpectEffectJackpot();
        stop.onStart();

        Assert.True(stop.isDone());
        Assert.Null(_rig.BaseReels.ProcessStopWinRef);
        Assert.All(_rig.BaseReels.ArrEffectJackpotGOs, effect => Assert.False(effect!.ActiveSelf));
        Assert.Equal("", _rig.BaseReels.ArrTextCountJackpot[0]!.Content);
        Assert.True(SlotSoundManager.Instance!.GetSound(sound)!.IsPlaying);
        // This sound was started by reel 4, as the lines hold no wild, and it has to stop when the
        // hit sound takes over.
        Assert.False(SlotSoundManager.Instance.GetSound(nameof(EXTRA_CLIP.EffectReelJackpotMajorGrand))!.IsPlaying);
    }

    [Fact]
    public void A_second_stop_win_loop_takes_the_place_of_the_first()
    {
        var cells = new List<Cell> { new(0, 0), new(1, 0) };
        _rig.BaseReels.StartProcessStopWin(cells);
        // Kept aside because the next start overwrites the reference. A first loop left running
        // would go on animating the same cells with nothing to stop it by.
        var first = _rig.BaseReels.ProcessStopWinRef!;
        _rig.BaseReels.StartProcessStopWin(cells);

        Assert.False(first.IsRunning);
        Assert.True(_rig.BaseReels.ProcessStopWinRef!.IsRunning);
        // Reel 7 does not exist, and the answer is the zero vector instead of an exception. The
        // next check shows that a real cell does not give zero.
        Assert.Equal(Vector3Zero, _rig.BaseReels.GetSymbolPositionTrim(7, 0));
        Assert.NotEqual(Vector3Zero, _rig.BaseReels.GetSymbolPositionTrim(5, 2));
    }

    private static readonly System.Numerics.Vector3 Vector3Zero = System.Numerics.Vector3.Zero;
}

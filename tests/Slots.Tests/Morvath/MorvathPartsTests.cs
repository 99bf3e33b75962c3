/*
 * Drives the Morvath scene in a headless host and checks its popups, bottom bar, pay lines and
 * symbols after small changes of state. The class holds one rig, and xUnit builds a new instance
 * for each test case, so a case starts from a freshly opened scene and Dispose closes it. Parts
 * are reached through the engine's static instances, which are usable only while that rig is open.
 * Timers and per-frame checks advance through the host's Step and StepSeconds, so an assertion
 * about them must follow a step.
 */
using System.Numerics;
using Cardlume.Core;
using Cardlume.SlotEngine;
using Cardlume.Slots.Morvath;
using static Cardlume.Slots.Tests.Morvath.MorvathRig;

namespace Cardlume.Slots.Tests.Morvath;

/// <summary>Morvath's screen parts: the free-spin popup, the bottom bar, the pay-line drawer, the buy panel's tint, and its symbols.</summary>
public sealed class MorvathPartsTests : IDisposable
{
    private readonly MorvathRig _rig = MorvathRig.Open(RulesWith("base").Replace("\"MaxBetLine\":40", "\"MaxBetLine\":25", StringComparison.Ordinal));

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A clip missing from dic_sound counts as not playing, so a false answer alone does not show
    /// that the clip exists.
    /// </summary>
    private static bool Playing(string name) => SlotSoundManager.Instance!.dic_sound.TryGetValue(name, out var source) && source is { IsPlaying: true };

    private PopFreeSpin_Morvath Popup => SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Morvath>()!;

    [Fact]
    public void The_free_spin_popup_runs_its_callback_once_at_once_for_none_and_after_its_time_or_button_otherwise()
    {
        // Counts over all three openings, so the expected values run 1, 2, 3 and a repeated
        // callback would shift the later ones.
        int closed = 0;
        // NONE returns a duration of 0 and has already run the callback when the call returns; no
        // step of the host lies between.
        Assert.Equal(0f, Popup.OpenPopFreeSpin(TYPE_MORVATH.NONE, "", () => closed++));
        Assert.Equal(1, closed);
        Assert.False(Popup.Node.ActiveSelf);

        Popup.OpenPopFreeSpin(TYPE_MORVATH.CONTENT_STARTMODE, "10", () => closed++);
        Assert.Equal(("10", true, false), (Popup.textStartModeCount!.Content, Popup.objContentStartMode!.ActiveSelf, Popup.objContentEndMode!.ActiveSelf));
        // Stops half a second short of the duration, then steps one second across it, so the
        // callback is tied to start_mode_duration and not merely to some later time.
        _rig.Host.StepSeconds(Popup.start_mode_duration - 0.5);
        Assert.Equal(1, closed);
        _rig.Host.StepSeconds(1);
        Assert.Equal((2, TYPE_MORVATH.NONE, false), (closed, Popup.CurrentType, Popup.Node.ActiveSelf));

        // The text is split at the bar: the first part is the amount, the second the info line. An
        // amount that does not parse shows as 0 in both money texts.
        Popup.OpenPopFreeSpin(TYPE_MORVATH.CONTENT_ENDMODE, "not a number|Line Bet", () => closed++);
        _rig.Host.StepSeconds(2.5);
        Assert.Equal(("0", "0", "Line Bet"), (Popup.textEndModeTotalMoney1!.Content, Popup.textEndModeTotalMoney2!.Content, Popup.textEndModeInfo!.Content));
        // The second press finds the callback already spent, so the count stops at 3 instead of
        // reaching 4.
        Popup.btnConfirm!.OnClick.Invoke();
        Popup.btnConfirm!.OnClick.Invoke();
        Assert.Equal(3, closed);
    }

    [Fact]
    public void A_popup_switched_off_by_something_else_still_runs_its_callback_once()
    {
        int closed = 0;
        Popup.OpenPopFreeSpin(TYPE_MORVATH.CONTENT_STARTMODE, "10", () => closed++);
        Popup.Node.SetActive(false);
        // Steps past the time at which the popup would have closed by itself, so a timer that
        // still fired would raise the count to 2.
        _rig.Host.StepSeconds(Popup.start_mode_duration + 1);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_bar_states_the_rules_lines_and_a_free_spin_start_beyond_the_win_sound_tiers_still_sounds_the_top_one()
    {
        var bar = (SlotBottomUI_Morvath)SlotBottomUI.Instance!;
        Assert.Equal("25라인 플레이", bar.txtMainInfo!.Content);
        string top = SlotManager_Morvath.CommonName(CommonClip.CoWinEffectAllHit4);
        long stake = SlotRuleManager.Instance!.TotalBet;

        // A win of four times the total bet stays the same for both calls; only the next
        // sub-game's key changes. Base to base leaves the top clip silent, base to free_basic
        // plays it.
        _rig.Results.creditChange = stake * 4;
        SlotRuleManager.Instance.curSlotSubGamekey = "base";
        SlotRuleManager.Instance.nextSlotSubGameKey = "base";
        bar.BaseWinSound(true);
        Assert.False(Playing(top));

        SlotRuleManager.Instance.nextSlotSubGameKey = "free_basic";
        bar.BaseWinSound(true);
        Assert.True(Playing(top));
    }

    [Fact]
    public void A_pay_line_starts_a_symbol_width_over_2_07_left_of_the_first_reels_symbol()
    {
        var lines = (SlotPayLineManager_Morvath)SlotPayLineManager.Instance!;
        var points = lines.PayLinePoints_Morvath(0)!;
        var first = SlotPayLineManager.ConvertSymbolPoint(lines.rectLine!, SlotPayLineManager.SymbolPosition(_rig.BaseReels.GetSymbolTrim(0, 1)!));

        // Five reels give seven points; point 0 lies to the left of the first symbol and not on
        // it.
        Assert.Equal(7, points.Count);
        Assert.Equal(first.X - SlotClientDataManager.Get().symbolWidth / 2.07f, points[0].X, 3);
        // The rules hold three lines, 0 to 2, so index 9 has no points and gives null.
        Assert.Null(lines.PayLinePoints_Morvath(9));
    }

    [Fact]
    public void The_buy_panel_takes_the_themes_blue_while_the_feature_cannot_be_bought()
    {
        var buy = SlotPopupManager.Instance!.GetPopup<PopBuyFeature_Morvath>(PopBuyFeature.PopupName)!;
        // Assert.All passes on an empty collection, so without this check a panel with no images
        // would pass both colour checks.
        Assert.NotEmpty(buy.Images);
        buy.is_active = false;
        buy.FeatureActive_Color();
        var blue = SlotColors.FromHtml(PopBuyFeature_Morvath.InactiveColor);
        Assert.All(buy.Images, image => Assert.Equal((blue.R, blue.G, blue.B), (image.Color.R, image.Color.G, image.Color.B)));
        buy.is_active = true;
        buy.FeatureActive_Color();
        Assert.All(buy.Images, image => Assert.Equal((1f, 1f, 1f), (image.Color.R, image.Color.G, image.Color.B)));
    }

    /// <summary>
    /// Only 2, 3 and 5 have names of their own. 0 and 4 fall back to the plain wild, whose waiting
    /// name is its stop animation.
    /// </summary>
    [Theory]
    [InlineData(0, "win_wild", "win_wild", "stop_wild", "stop_wild")]
    [InlineData(2, "win_x2", "win_x2_", "waiting_x2", "stop_x2")]
    [InlineData(3, "win_x3", "win_x3_", "waiting_x3", "stop_x3")]
    [InlineData(4, "win_wild", "win_wild", "stop_wild", "stop_wild")]
    [InlineData(5, "win_x5", "win_x5_", "waiting_x5", "stop_x5")]
    public void A_wild_picks_its_animations_by_its_multiplier(int multi, string win, string winAll, string waiting, string stop)
    {
        var wild = (Symbol_Morvath_Wild)SymbolPoolManager.Instance!.GetSymbol(Wild)!;
        wild.SetMulti(multi);
        Assert.Equal((win, winAll, waiting, stop), (wild.GetWinAniNameForMulti(), wild.GetWinAniNameForMultiExtra(), wild.GetWaitingAniNameForMulti(), wild.GetStopAniNameForMulti()));
        Assert.Equal(wild.GetAnimationDuration(win), wild.PlayAnimationMulti());
        // The reset also clears the multiplier, so a symbol taken from the pool again does not
        // keep the last one.
        wild.ResetAnimation();
        Assert.Equal(0, wild.Multi);
    }

    [Fact]
    public void A_spinning_wild_wears_a_disguise_until_its_own_picture_comes_back()
    {
        var wild = (Symbol_Morvath_Wild)SymbolPoolManager.Instance!.GetSymbol(Wild)!;
        wild.SetDummySymbolId();
        Assert.Contains(wild.img_symbol!.SpriteName, wild.sprites);
        wild.ReturnImageMegaWild();
        Assert.Equal(wild.spriteWild, wild.img_symbol.SpriteName);
    }

    /// <summary>
    /// Both ends of the band count as inside: -420 and -50 draw over the lines, one unit beyond
    /// either does not.
    /// </summary>
    [Theory]
    [InlineData(-420f, true)]
    [InlineData(-50f, true)]
    [InlineData(-421f, false)]
    [InlineData(-49f, false)]
    public void A_passing_bonus_symbol_draws_over_the_lines_inside_the_window_band(float relative, bool overLines)
    {
        var reel = _rig.BaseReels.Reel(0)!;
        var bonus = (Symbol_Morvath)SymbolPoolManager.Instance!.GetSymbolOff(Bonus)!;
        // The 300 added here is taken off again by the reel's own height of -300, so the symbol's
        // height plus the reel's equals the tested value: for -420, -120 and -300.
        GameUtils.SetParentActive(bonus.Node, reel.Node, 0f, relative + 300f, 0f, true);
        reel.Node.LocalPosition = new Vector3(reel.Node.LocalPosition.X, -300f, 0f);
        // The flag is raised for a single step, so the depth checked is the one set while the reel
        // counts as moving.
        reel.isMoveReel = true;
        _rig.Host.Step();
        reel.isMoveReel = false;
        Assert.Equal(overLines ? Symbol.TypeDepth.OVER_LINE : Symbol.TypeDepth.UNDER_FRAME, bonus.typeDepth);
    }

    [Fact]
    public void A_scrolled_mega_wild_leaves_exactly_at_its_limit_unless_it_is_fixed()
    {
        var reel = _rig.BaseReels.Reel(1)!;
        float limit = Symbol_Morvath_MegaWild.RemoveOffset - 5 * _rig.ItemHeight;
        // One dummy starts a unit above the limit and must survive the first step; the other
        // starts 100 below it and survives only because it is fixed.
        var leaving = reel.CreateMegaWildDummy(Wild, 0f, limit + 1f, 0f)!;
        var kept = reel.CreateMegaWildDummy(Wild, 0f, limit - 100f, 0f)!;
        kept.SetIsFixed(true);
        reel.listMegaWildDummy.Add(leaving);
        _rig.Host.Step();
        Assert.True(leaving.Node.ActiveSelf);

        // Exactly at the limit is already far enough: the dummy is switched off and leaves the
        // reel's list.
        leaving.Node.LocalPosition = new Vector3(0f, limit, 0f);
        _rig.Host.Step();
        Assert.False(leaving.Node.ActiveSelf);
        Assert.DoesNotContain(leaving, reel.listMegaWildDummy);
        Assert.True(kept.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(4, 3)]
    public void A_top_symbol_stays_under_the_frame_beside_a_mega_wild_reaching_the_top_of_its_neighbour_reel(int reelIndex, int megaReel)
    {
        // Wilds in the two top rows of reels 1 and 3 form mega wilds of type UP, and the top
        // symbols of reels 2 and 4 stand right beside them.
        _rig.Parse([[1, 2, 3, 4, 5], [Wild, Wild, 3, 4, 5], [0, 2, 3, 4, 5], [Wild, Wild, 3, 4, 5], [0, 2, 3, 4, 5]]);
        _rig.Land(_rig.BaseReels);
        var top = (Symbol_Morvath)_rig.BaseReels.GetSymbolTrim(reelIndex, 0)!;
        Assert.Equal(MEGA_WILD_TYPE.UP, Assert.Single(_rig.BaseReels.GetListtMegaWild(megaReel)!).WildType);
        // 77 is the order to look for later: SetForcedOverFrame leaves the canvas as it was while
        // the neighbour blocks it and applies 77 once it does not.
        top.SetDepthAndDepthType(Symbol.TypeDepth.UNDER_FRAME, 77);
        int before = top.canvas!.SortingOrder;

        top.SetForcedOverFrame();
        Assert.Equal(before, top.canvas.SortingOrder);

        // Switches the mega wilds off and clears the reel's cached wild positions before the same
        // call is tried again.
        _rig.BaseReels.AllOffMegaWild();
        _rig.BaseReels.Reel(megaReel)!.ClearCacheWildPos();
        top.SetForcedOverFrame();
        Assert.Equal(77, top.canvas.SortingOrder);
    }
}

/*
 * The tests put the rig into a bonus or free-spin situation and read the texts and active nodes
 * that result. A bonus game takes three steps in order: parse a spin whose next sub-game is the
 * bonus, switch the manager with ChangeBonus, then open the board with ReadyBonus. A parsed reply
 * marked complete ends it again.
 */
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// The bottom bar around the card-pick game (its bonus panel instead of the bar's other parts, given back as they
/// were), the idle clearing of its info texts, and the free board's option view.
/// </summary>
public sealed class GlimmerdeepBarTests : IDisposable
{
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up on each use, so no test holds on to a bar from another scene.
    /// </summary>
    private static SlotBottomUI_Glimmerdeep Bar => SlotBottomUI_Glimmerdeep.GetInstancce()!;

    private static string Info => Bar.Node.Find("info/text_win_money")!.GetComponent<Text>()!.Content;

    [Fact]
    public void The_bonus_game_shows_its_panel_instead_of_the_bars_parts_and_its_end_gives_them_back_as_they_were()
    {
        // Taken before the bonus begins, because some parts may already be hidden and the end must
        // not simply switch everything on. Names serve as keys, so they must be unique in the
        // list.
        var remembered = Bar.listExceptBonusGOs.ToDictionary(node => node.Name, node => node.ActiveSelf);
        Assert.Contains("SpinStateBtns", remembered.Keys);
        Assert.DoesNotContain(SlotBottomUI_Glimmerdeep.STR_BG, remembered.Keys);
        Assert.DoesNotContain(SlotBottomUI_Glimmerdeep.STR_INFO, remembered.Keys);
        _rig.Parse(GlimmerdeepRig.SpinText([[12, 0, 1], [2, 3, 4], [5, 12, 6], [7, 0, 1], [2, 3, 12]],
            """{"HOOD_BONUS_START_BETX":2,"HOOD_BONUS_START_PAY":4000}""", next: Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS));

        _rig.Manager.ChangeBonus();
        _rig.Board.ReadyBonus();

        Assert.True(Bar.bonusGameGO!.ActiveSelf);
        // Joining the names makes a failure say which parts were still showing.
        Assert.Equal("", string.Join(",", Bar.listExceptBonusGOs.Where(n => n.ActiveSelf).Select(n => n.Name)));
        Assert.True(Bar.Node.Find(SlotBottomUI_Glimmerdeep.STR_INFO)!.ActiveSelf);
        Assert.Equal("X2", Bar.bonusText_Multi!.Content);
        Assert.Equal(SlotStringUtil.GetComma(_rig.Board.Bet), Bar.bonusText_Bet!.Content);

        // The losing card at position 4 completes the game; its win is the pay times the
        // multiplier, 4000 x 2 = 8000.
        _rig.Parse(GlimmerdeepRig.PickText(["-1:4|multi:2|pay:4000"], complete: true, next: "base", win: 8000));
        // The parts are compared only when the board is hidden and the bonus state has ended,
        // since the hand-back takes several frames.
        Assert.True(_rig.StepUntil(() => !_rig.Board.Node.ActiveSelf && SubGameStateManager_Glimmerdeep.GetInstance()!.IsBonusEnded, 40));

        Assert.False(Bar.bonusGameGO.ActiveSelf);
        Assert.All(Bar.listExceptBonusGOs, node => Assert.Equal(remembered[node.Name], node.ActiveSelf));
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "kept")]
    public void Idle_info_clears_after_five_seconds_in_the_base_game_but_not_in_the_bonus_game(bool bonus, string info)
    {
        _rig.Manager.ManagerState = SlotManagerState.Waiting;
        // Setting the flag directly tests the idle rule without playing a bonus round.
        SlotRuleManager_Glimmerdeep.IsBonusGame = bonus;
        Bar.ChangeBottomInfo("kept", "kept");

        _rig.Host.StepSeconds(6);

        Assert.Equal(info, Info);
        if (bonus)
        {
            // The idle timer must stand at zero in the bonus game, not merely fall short of its
            // limit.
            Assert.Equal(0f, Bar.text_time);
        }
    }

    [Fact]
    public void The_option_view_shows_the_rounds_multiplier_and_pay_when_the_free_spin_raises_it()
    {
        // The option view hangs under the free-spin reels' node, so that node is activated before
        // the view is read.
        var free = _rig.Manager.reel_machine_freeSpin!.Node;
        free.SetActive(true);
        var view = free.Find(GlimmerdeepPopupLayout.ViewOptionName)!.GetComponent<ViewOption_Glimmerdeep>()!;
        Assert.Equal("1x", view.tf_multiplier!.Content);
        Assert.Equal("0", view.tf_pay!.Content);
        _rig.Parse(GlimmerdeepRig.SpinText([[1, 2, 3], [4, 5, 6], [7, 8, 9], [1, 2, 3], [4, 5, 6]],
            """{"CURRENT_BET_X":3,"CURRENT_PAY":12000}""", subGame: "free_basic", next: "free_basic"));

        // The view is updated by starting this state, after the reply has been parsed: 3 becomes
        // "3x" and 12000 becomes "12,000".
        SubGameStateManager_Glimmerdeep.GetInstance()!.ViewOptionState().onStart();

        Assert.Equal("3x", view.tf_multiplier.Content);
        Assert.Equal("12,000", view.tf_pay.Content);
    }
}

using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// What a landed reel shows: only the wild, scatter, chest and winning symbols on their skeleton (the rest on their
/// picture), the landed symbols swaying row by row by the rules of the mode, and a scatter or chest caught in a
/// buffer row drawn above its neighbours.
/// </summary>
public sealed class GlimmerdeepLandingTests : IDisposable
{
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public void Dispose()
    {
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = false;
        _rig.Dispose();
    }

    private static string? Playing(Symbol? symbol) => symbol?.skeleton_graphic?.AnimationState?.GetCurrent(0)?.Animation.Name;

    // Reel by reel from the top, buffer rows included: a scatter on reel 0, a wild, a chest, a late scatter on reel 4
    // that can no longer make three, and a scatter and chest in reel 4's buffer rows.
    private static readonly int[][] Window =
    [
        [0, 11, 0, 1, 0],
        [0, 2, 1, 3, 0],
        [0, 10, 4, 5, 0],
        [0, 12, 6, 7, 0],
        [11, 11, 8, 9, 12],
    ];

    private void SpinToRest()
    {
        _rig.Manager.SlotSpinData(false);
        _rig.Host.StepSeconds(0.3);
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(SlotReplies.Result(Window, totalBet: 2_000)));
        Assert.True(_rig.Host.StepUntil(() => SlotManager_Base.Instance is { end_state: true, cur_state: null, ManagerState: SlotManagerState.Waiting }, 60 * 60));
    }

    [Theory]
    [InlineData(0, 0, true, "waiting")]
    [InlineData(1, 1, false, null)]
    [InlineData(3, 0, true, "waiting")]
    [InlineData(2, 0, true, null)]
    [InlineData(4, 0, true, null)]
    [InlineData(2, 1, false, null)]
    [InlineData(3, 2, false, null)]
    public void In_the_base_game_the_landed_special_symbols_sway_while_their_feature_can_still_come(int reel, int row, bool onSkeleton, string? playing)
    {
        SpinToRest();

        var symbol = _rig.Manager.GetReelMachine!.GetSymbolTrim(reel, row)!;
        Assert.Equal(onSkeleton, symbol.ActiveSkeleton);
        Assert.Equal(playing, Playing(symbol) == Consts_Common.MOTION_WAITING ? "waiting" : null);
    }

    [Fact]
    public void A_scatter_or_chest_in_a_buffer_row_draws_above_its_neighbours()
    {
        SpinToRest();

        var reel = (Reel_Glimmerdeep)_rig.Manager.GetReelMachine!.reelControllList[4].reel;
        Assert.Equal(Reel_NewGeneration.DEPTH_EXTRA, reel.listResultSymbol[0].depth);
        Assert.Equal(Reel_NewGeneration.DEPTH_EXTRA, reel.listResultSymbol[^1].depth);
        Assert.NotEqual(Reel_NewGeneration.DEPTH_EXTRA, reel.listResultSymbol[1].depth);
        Assert.True(((ReelMachine_Glimmerdeep)_rig.Manager.GetReelMachine).IsAllFinishResultSymbol());
    }

    [Fact]
    public void In_bought_free_spins_the_wild_sways_a_running_scatter_keeps_its_loop_and_a_dimmed_symbol_holds_still()
    {
        _rig.Manager.reel_machine_freeSpin!.Node.SetActive(true);
        _rig.Spin.freespin_flag = true;
        _rig.Parse(GlimmerdeepRig.SpinText([[11, 10, 11], [1, 2, 3], [4, 5, 6], [7, 8, 9], [0, 1, 2]]));
        SlotRuleManager_Glimmerdeep.IsMegaFreeSpin = true;
        var machine = _rig.Manager.GetReelMachine!;
        Assert.Same(_rig.Manager.reel_machine_freeSpin, machine);
        var controller = (ReelController_Glimmerdeep)machine.reelControllList[0];
        var reel = (Reel_Glimmerdeep)controller.reel;
        reel.ChangeSymbolByBase([0, 11, 10, 11, 0]);
        for (int row = 0; row < reel.list_symbol.Count; row++)
        {
            reel.InitSymbolState(reel.list_symbol[row], row);
        }
        var running = (Symbol_Glimmerdeep)reel.GetSymbolTrim(0)!;
        var wild = (Symbol_Glimmerdeep)reel.GetSymbolTrim(1)!;
        var fresh = (Symbol_Glimmerdeep)reel.GetSymbolTrim(2)!;
        running.PlayAnimation(Consts_Glimmerdeep.MOTION_WAITING_ONE, true);
        running.Dimmed();
        var next = (Reel_Glimmerdeep)machine.reelControllList[1].reel;
        next.ChangeSymbolByBase([0, 1, 2, 3, 0]);
        var dimmed = (Symbol_Glimmerdeep)next.GetSymbolTrim(0)!;

        controller.ReelWatingSymbolState().onStart();

        Assert.False(running.IsDimmed);
        Assert.Equal(string.Empty, running.CurrentAniName);
        Assert.Equal(Consts_Common.MOTION_WAITING, Playing(wild));
        Assert.Equal(Consts_Common.MOTION_WAITING, fresh.CurrentAniName);
        Assert.Equal(Consts_Common.MOTION_WAITING, Playing(fresh));
        Assert.True(controller.IsFinishedWaitingState);

        // A lit symbol of the free spins does not sway; a dimmed one holds "stop".
        var other = (ReelController_Glimmerdeep)machine.reelControllList[1];
        dimmed.SetSkeletonActive();
        dimmed.Dimmed();
        other.ReelWatingSymbolState().onStart();
        Assert.Equal(Consts_Common.MOTION_STOP, Playing(dimmed));
    }

    [Fact]
    public void Dimming_leaves_hidden_parts_alone_and_lighting_whitens_every_part()
    {
        var symbol = (Symbol_Glimmerdeep)_rig.Manager.GetReelMachine!.GetSymbolTrim(1, 1)!;
        symbol.ResetAnimation();
        var hidden = symbol.skeleton_graphic!;
        Assert.False(hidden.Node.ActiveSelf);

        symbol.Dimmed();
        Assert.True(symbol.IsDimmed);
        Assert.True(hidden.RendererColor.R > 0.99f);
        Assert.True(symbol.img_symbol!.RendererColor.R < 0.99f);

        symbol.Light();
        Assert.False(symbol.IsDimmed);
        Assert.All(symbol.canvasRenderers, static part => Assert.True(part.RendererColor.R > 0.99f));
    }
}

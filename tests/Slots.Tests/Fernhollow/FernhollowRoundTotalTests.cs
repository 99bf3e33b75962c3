using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;
using static Cardlume.Slots.Tests.Fernhollow.FernhollowRig;

namespace Cardlume.Slots.Tests.Fernhollow;

/// <summary>
/// The end of Fernhollow's free spins: the total popup, then the base reels' acorns celebrate under the total, which
/// below the big-win tiers goes into the credit and ends the celebration after one pass; the base music comes back
/// only once the celebration is over.
/// </summary>
public sealed class FernhollowRoundTotalTests
{
    private const int Acorn = 10;

    // The base reels show three acorns, as the spin that started the round left them (the rules' stored window).
    private static readonly string AcornRules = RulesJson.Replace("\"prevWindow\":null,\"prevResult\":null",
        "\"prevWindow\":{\"subGameKey\":\"base\",\"bet\":2000,\"spin\":{\"lineBet\":100,\"window\":"
        + "[[0,0,0,10,1,2,0,0,0],[0,0,0,3,10,4,0,0,0],[0,0,0,5,6,10,0,0,0],[0,0,0,7,8,1,0,0,0],[0,0,0,2,3,4,0,0,0]],"
        + "\"winPayLine\":[],\"scatterBonus\":[],\"addFreeSpinNum\":0,\"leftNum\":0,\"selSym\":0}},\"prevResult\":null", StringComparison.Ordinal);

    [Fact]
    public void Below_the_big_win_tiers_the_acorns_celebrate_one_pass_and_only_then_the_base_music_comes_back()
    {
        using var rig = Open(AcornRules);
        var baseReels = rig.Manager.reel_machine_base!;
        Assert.Equal(Acorn, baseReels.GetSymbolTrim(0, 0)!.symbol_id);
        rig.Parse(Result(Nine([[1, 2, 3], [4, 5, 6], [7, 8, 0], [1, 2, 3], [4, 5, 6]]), subGame: "free_basic", next: "base"), freeSpins: true);
        rig.Spin.FreeSpinTotalWinMoney = 2000;
        var end = SubGameStateManager_Fernhollow.GetInstance()!.GetBaseStartState();
        var music = SlotSoundManager.Instance!.GetSound(SlotManager_Fernhollow.MusicBase)!;
        var popup = SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Fernhollow>(SubGameStateManager_Fernhollow.POP_FREESPIN)!;

        end.onStart();
        Assert.True(rig.Host.StepUntil(() => popup.objEndMode is { ActiveInHierarchy: true }, 60 * 10), "the total popup never showed");
        rig.Host.StepSeconds(PopFreeSpin_Screens.CountSeconds + 0.5);
        popup.btnConfirm!.OnClick.Invoke();
        rig.Host.StepSeconds(0.5);

        var acorn = baseReels.GetSymbolTrim(0, 0)!;
        Assert.Equal(Consts_Common.MOTION_WIN1, acorn.skeleton_graphic!.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.False(music.IsPlaying);
        Assert.Equal(1_000_000, SlotManager_Base.Instance!.Credit);

        rig.Host.StepSeconds(acorn.GetAnimationDuration(Consts_Common.MOTION_WIN1));
        Assert.True(music.IsPlaying);
        Assert.True(rig.Host.StepUntil(end.isDone, 60 * 10), "the end of the round never ended");
        Assert.Empty(rig.Host.Errors);
    }
}

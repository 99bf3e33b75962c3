using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;

namespace Cardlume.Slots.Tests.Fernhollow;

/// <summary>
/// A bought free spin played through the reels: each golden wild's band lights the cells of its own reel, top piece,
/// middles, bottom piece; every pooled symbol keeps a band of its own (a copy does not drive the one it was copied from).
/// </summary>
public sealed class FernhollowBandTests : IDisposable
{
    private readonly FernhollowRound _round = FernhollowRound.Open();

    public void Dispose()
    {
        ReelSpinBehaviors.random = Random.Shared;
        _round.Rig.Dispose();
    }

    private static BG_TYPE Shown(Symbol symbol) =>
        symbol is Symbol_Fernhollow { ActiveGoldBG: true } fern && fern.dicBacgGrounds.FirstOrDefault(piece => piece.Value.ActiveSelf) is { Value: not null } shown
            ? shown.Key
            : BG_TYPE.NONE;

    [Fact]
    public void The_golden_wilds_of_a_landed_free_spin_light_their_own_reels_bands()
    {
        _round.Press();
        var rig = _round.Rig;
        bool Landed() => rig.Spin.freespin_flag && rig.Results.slotResultData.spinResult?.spin?.wildMulti is not null
            && rig.Manager.GetReelMachine is ReelMachine_Fernhollow machine && machine.IsAllFinishResultSymbol();
        for (int i = 0; i < FernhollowRound.RoundFrames && !Landed(); i++)
        {
            _round.Step();
        }
        Assert.True(Landed(), "the golden free spin never landed");

        var reels = rig.Manager.GetReelMachine!.reelControllList;
        BG_TYPE[] band = [BG_TYPE.UP, BG_TYPE.MIDDLE, BG_TYPE.MIDDLE, BG_TYPE.MIDDLE, BG_TYPE.DOWN];
        Assert.Equal(band, reels[1].reel.list_symbol.Take(5).Select(Shown));
        Assert.Equal(band, reels[2].reel.list_symbol.Take(5).Select(Shown));
        Assert.All(reels[0].reel.list_symbol.Take(5), symbol => Assert.Equal(BG_TYPE.NONE, Shown(symbol)));
        var pieces = reels.SelectMany(controller => controller.reel.list_symbol).OfType<Symbol_Fernhollow>()
            .SelectMany(symbol => symbol.dicBacgGrounds.Values).ToList();
        Assert.Equal(pieces.Count, pieces.Distinct().Count());
    }
}

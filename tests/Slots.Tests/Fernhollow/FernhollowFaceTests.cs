using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;
using static Cardlume.Slots.Tests.Fernhollow.FernhollowRig;

namespace Cardlume.Slots.Tests.Fernhollow;

/// <summary>
/// The free-spin face at the start of a round: with no face kept, bought free spins turn the middle reels' wilds
/// golden; once faces are kept, a round of the other kind opens on the face its own kind last ended with, and a round
/// of the same kind keeps the face as it stands.
/// </summary>
public sealed class FernhollowFaceTests : IDisposable
{
    private static readonly int[][] Wilds = [[9, 1, 2], [3, 9, 5], [6, 9, 8], [9, 1, 2], [9, 4, 5]];
    private static readonly int[][] Plain = [[0, 1, 2], [3, 4, 5], [6, 7, 8], [0, 1, 2], [3, 4, 5]];

    private readonly FernhollowRig _rig = FernhollowRig.Open();

    public void Dispose() => _rig.Dispose();

    private SubGameStateManager_Fernhollow SubGame => SubGameStateManager_Fernhollow.GetInstance()!;

    private Reel_Fernhollow Reel(int index) => (Reel_Fernhollow)_rig.FreeReels.reelControllList[index].reel;

    /// <summary>A free spin of <paramref name="window"/> landed on the free-spin reels, of the kind <paramref name="bought"/>.</summary>
    private void Land(int[][] window, bool bought)
    {
        _rig.Parse(Result(Nine(window), price: bought ? 7400 : 0, subGame: "free_basic", next: "base"), freeSpins: true);
        foreach (var controller in _rig.FreeReels.reelControllList)
        {
            controller.reel.CreateResultSymbol();
        }
    }

    private void EndRound() => SubGame.State_CachedResultData().onStart();

    private void StartRound(bool bought)
    {
        _rig.SpinState.IsFreeSpinGoldenWild = bought;
        SubGame.ChangeGeneratedSymbols();
    }

    [Fact]
    public void The_first_bought_round_of_a_visit_turns_the_middle_reels_wilds_golden_and_leaves_the_outer_reels_plain()
    {
        Land(Wilds, bought: false);

        StartRound(bought: true);

        var golden = Assert.IsType<Symbol_Fernhollow>(Reel(2).GetSymbolTrim(1));
        Assert.Equal(Consts_Fernhollow.SYMBOL_WILD_GOLDEN, golden.symbol_id);
        Assert.True(golden.ActiveGoldBG);
        Assert.Equal(Consts_Fernhollow.SYMBOL_WILD, Reel(0).GetSymbolTrim(0)!.symbol_id);
        Assert.Equal(Consts_Fernhollow.SYMBOL_WILD, Reel(4).GetSymbolTrim(0)!.symbol_id);
        Assert.Equal(0, _rig.FreeReels.CountListCachedMega + _rig.FreeReels.CountListCachedNormal);
    }

    [Fact]
    public void A_round_of_the_other_kind_opens_on_the_face_its_kind_last_ended_with()
    {
        Land(Plain, bought: false);
        EndRound();
        var plainFace = Enumerable.Range(0, 5).Select(i => Reel(i).GetListSymbolIDs()).ToList();
        Land(Wilds, bought: true);
        EndRound();
        Assert.Equal(5, _rig.FreeReels.CountListCachedNormal);
        Assert.Equal(5, _rig.FreeReels.CountListCachedMega);

        StartRound(bought: false);
        Assert.Equal(plainFace, Enumerable.Range(0, 5).Select(i => Reel(i).GetListSymbolIDs()));

        _rig.SpinState.LastIsFreeSpinGoldenWild = false;
        StartRound(bought: true);
        var golden = Assert.IsType<Symbol_Fernhollow>(Reel(1).GetSymbolTrim(1));
        Assert.Equal(Consts_Fernhollow.SYMBOL_WILD_GOLDEN, golden.symbol_id);
        Assert.True(golden.ActiveGoldBG);
        // The kept ids, the wilds among them golden on this middle reel.
        Assert.Equal(_rig.FreeReels.GetCachedMegaSymbols(1)!.Select(id => id == Consts_Fernhollow.SYMBOL_WILD ? Consts_Fernhollow.SYMBOL_WILD_GOLDEN : id),
            Reel(1).GetListSymbolIDs());
    }

    [Fact]
    public void A_round_of_the_same_kind_keeps_the_face_as_the_last_round_left_it()
    {
        Land(Wilds, bought: true);
        EndRound();
        Land(Plain, bought: true);
        var face = Enumerable.Range(0, 5).Select(i => Reel(i).GetListSymbolIDs()).ToList();

        StartRound(bought: true);

        Assert.Equal(face, Enumerable.Range(0, 5).Select(i => Reel(i).GetListSymbolIDs()));
    }

    [Fact]
    public void The_hidden_rows_are_hidden_at_rest_except_a_scatter()
    {
        // The first reel's column: a scatter on the hidden row above the window, a 2 on the one below.
        int[][] columns = [[1, 1, 10, 3, 4, 5, 2, 1, 1], .. Nine(Plain).Skip(1)];
        _rig.Parse(Result(columns, subGame: "free_basic", next: "base"), freeSpins: true);
        var reel = Reel(0);
        reel.CreateResultSymbol();
        Assert.Equal(Consts_Fernhollow.SYMBOL_SCATTER, reel.list_symbol[0].symbol_id);

        reel.SetOffSymbol();

        Assert.True(reel.list_symbol[0].Node.ActiveSelf);
        Assert.False(reel.list_symbol[Reel_Fernhollow.MAX_REEL_COUNT - 1].Node.ActiveSelf);
        reel.SetOnSymbol();
        Assert.True(reel.list_symbol[Reel_Fernhollow.MAX_REEL_COUNT - 1].Node.ActiveSelf);
    }
}

/*
 * Feeds the base machine a result holding both a five-symbol line win and three scatters, then
 * runs the builder's first win display. The reply is parsed, dealt to the reels and turned into
 * symbols before the display starts, since it animates those symbols. The test then reads each
 * symbol's current animation to tell who plays.
 */
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>The base game's first display of the wins: the line wins play, the scatter award waits for its own step.</summary>
public sealed class IronmereLineWinsTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A symbol without a skeleton, or with nothing on track 0, yields null and so counts as not
    /// playing.
    /// </summary>
    private static bool PlaysWin(Symbol symbol) =>
        symbol.skeleton_graphic?.AnimationState?.GetCurrent(0)?.Animation.Name == Consts_Common.MOTION_WIN;

    [Fact]
    public void The_first_display_plays_the_line_s_symbols_and_leaves_the_scatters_to_their_award()
    {
        // Symbol 4 fills the middle row of all five columns; scatter 8 stands at (0, 0), (1, 2)
        // and (2, 0).
        int[][] window = [[8, 4, 1], [2, 4, 8], [8, 4, 3], [1, 4, 3], [5, 4, 7]];
        const string wins = """[{"Symbol":4,"Num":5,"Earning":100,"Multi":1,"LineIndex":0,"LineKey":null,"WindowIndex":0}]""";
        const string scatters = """[{"Symbol":8,"Num":3,"Earning":0,"Multi":1,"LineIndex":-1}]""";
        _rig.Parse(SlotReplies.Result(IronmereRig.Full(window), 100, wins, scatters, 2_000, "base", "free_basic", addFreeSpins: 7));
        _rig.Results.SetResultWindowByReel();
        var machine = _rig.Manager.ReelMachine_IronmereBase!;
        foreach (var controller in machine.reelControllList)
        {
            controller.reel.CreateResultSymbol();
        }
        var builder = _rig.Manager.SubGameStateManager_Ironmere!;

        var line = Assert.Single(_rig.Results.listWinWindowInfoData, win => win.symbolId == 4);
        Assert.NotEmpty(line.listCell);
        // The scatters are in the win list too, so their stillness below comes from the display
        // skipping them and not from missing data.
        Assert.Contains(_rig.Results.listWinWindowInfoData, win => win.symbolId == Consts_Ironmere.SYMBOL_SCATTER && win.listCell.Any(cell => (cell.col, cell.row) == (0, 0)));

        float t = builder.WinAllSymbolAniWithOutScatter();

        Assert.True(t >= 0.5f);
        Assert.All(line.listCell, cell => Assert.True(PlaysWin(machine.GetSymbolTrim(cell)!)));
        Assert.False(PlaysWin(machine.GetSymbolTrim(0, 0)!));
        Assert.False(PlaysWin(machine.GetSymbolTrim(1, 2)!));
        string key = SlotManager_Ironmere.MakeAniKey(Consts_Common.MOTION_WIN, 4);
        Assert.True(_rig.Manager.Validkey(key));
        // The display stores the win animation's length under the symbol's key, here taken from
        // the line's first cell.
        Assert.Equal(machine.GetSymbolTrim(line.listCell[0])!.GetAnimationDuration(Consts_Common.MOTION_WIN), _rig.Manager.GetSymbolDuration(key));
    }
}

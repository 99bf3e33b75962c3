using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Nerevin;
using static Cardlume.Slots.Tests.Nerevin.NerevinRig;

namespace Cardlume.Slots.Tests.Nerevin;

/// <summary>
/// What Nerevin's symbols play: each its own win in the win displays, a book on no line its scatter win at double
/// speed in a spin's first display, an extra line's symbols at the extra lines' speed, the still pose under each
/// symbol's own name; a split sounds, and the special symbol's marker is clipped as its symbol is.
/// </summary>
public sealed class NerevinSymbolAnimationTests
{
    private const int Book = ConfigData_Nerevin.SCATERANDWILD;

    private static (string Name, float Speed) Playing(Symbol symbol) =>
        symbol.skeleton_graphic!.AnimationState!.GetCurrent(0) is { } entry ? (entry.Animation.Name, entry.TimeScale) : ("", 0f);

    [Fact]
    public void A_spins_first_display_plays_each_symbols_own_win_and_a_book_on_no_line_its_scatter_win_at_double_speed()
    {
        using var rig = Open();
        // The book on reel 1's middle row completes line 0 of the threes; those of reels 0 and 2 pay as scatters only.
        int[][] window = [[Book, 3, 1], [2, Book, 4], [5, 3, Book], [7, 6, 8], [1, 0, 2]];
        rig.Parse(window, Wins(Win(3, 3, 0, 100)), Wins(Win(Book, 3, -1, 200)), win: 300);
        rig.Land();
        var machine = rig.ShownReels;

        rig.States.WinAllSymbolAniWithScatter();

        Assert.Equal(("04_win", 1f), Playing(machine.GetSymbolTrim(0, 1)!));
        Assert.Equal((Consts_Nerevin.ScatterSymbolWinName, Symbol_Nerevin.ScatterAnimationSpeed), Playing(machine.GetSymbolTrim(0, 0)!));
        Assert.Equal((Consts_Nerevin.WildSymbolWinName, 1f), Playing(machine.GetSymbolTrim(1, 1)!));

        // The displays that repeat after it play each symbol's own win once, the books too.
        rig.States.WinAllSymbolAni_Nerevin();

        Assert.Equal((Consts_Nerevin.WildSymbolWinName, 1f), Playing(machine.GetSymbolTrim(0, 0)!));
        Assert.Equal(("04_win", 1f), Playing(machine.GetSymbolTrim(2, 1)!));
    }

    [Fact]
    public void An_extra_line_shows_its_symbols_at_the_extra_lines_speed_for_their_win_shortened_by_it()
    {
        using var rig = Open();
        rig.Parse([[2, 0, 1], [3, 4, 5], [6, 7, 2], [0, 1, 3], [3, 2, 5]], Wins(Win(2, 3, 0, 300, "expanding")), freeSpins: true, win: 300,
            option: "\"expanding_symbol\":2");
        rig.Land();
        Assert.True(rig.RunToEnd(rig.States.State_ExtandSymbolFreeSpin()));
        float speed = rig.Manager.ClientDataManager!.ConfigData!.ExtandingPayLineSpeed;

        float seconds = rig.States.WinSymbolPaylineByOrder_Extanding_Nerevin(0, true);

        var symbol = rig.ShownReels.GetSymbolTrim(0, 1)!;
        Assert.Equal(("03_win", speed), Playing(symbol));
        Assert.Equal(symbol.GetAnimationDuration("03_win") / speed, seconds, 3);
        Assert.Equal(0f, rig.States.WinSymbolPaylineByOrder_Extanding_Nerevin(1, true));
    }

    [Theory]
    [InlineData(0, "01_stop")]
    [InlineData(4, "05_stop")]
    [InlineData(5, "stop")]
    [InlineData(Book, "stop")]
    public void A_symbol_leaving_its_reel_rests_in_its_own_still_pose(int id, string still)
    {
        using var rig = Open();
        rig.Parse([[id, id, id], [3, 4, 5], [6, 7, 8], [0, 1, 2], [3, 4, 5]]);
        rig.Land();
        var symbol = rig.ShownReels.GetSymbolTrim(0, 1)!;
        symbol.SetAnimation(Consts_Common.MOTION_IDLE, true);

        symbol.ResetAnimation();

        Assert.Equal(still, Playing(symbol).Name);
        Assert.False(symbol.skeleton_graphic!.Node.ActiveSelf);
    }

    [Fact]
    public void A_split_sounds_and_the_special_symbols_marker_is_clipped_to_the_reel_window_while_its_symbol_is()
    {
        using var rig = Open();
        rig.Parse([[2, 0, 1], [3, 4, 5], [6, 7, 2], [0, 1, 3], [3, 2, 5]], freeSpins: true, option: "\"expanding_symbol\":2");
        rig.Land();
        var symbol = (Symbol_Nerevin)rig.ShownReels.GetSymbolTrim(0, 0)!;
        symbol.SetDepthType(Symbol.TypeDepth.UNDER_FRAME);

        symbol.ActiveSpecialExpandingSymbol(2);
        var marker = new List<CanvasRenderer>();
        symbol.specialexpandingobj!.GetComponentsInChildren(true, marker);
        Assert.NotEmpty(marker);
        Assert.All(marker, part => Assert.True(part.HasRectClipping));

        symbol.SetDepthType(Symbol.TypeDepth.OVER_FRAME);
        Assert.All(marker, part => Assert.False(part.HasRectClipping));

        symbol.StartHalfSplit();
        Assert.True(SlotSoundManager.Instance!.GetSound(nameof(SlotManager_Nerevin.EXTRA_CLIP.EffectSymbolSplitting))!.IsPlaying);
    }
}

/*
 * Checks decisions of Nerevin's slot manager and its neighbours: which clip a special symbol or a
 * stopping reel calls for, whether a book belongs to a line win, and whether a voice or a pay line
 * appears. Tests parse a result first when the answer depends on one, and land it when symbols are
 * read from the reels. Sounds are checked by whether their source in the shared sound manager is
 * playing.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Nerevin;
using static Cardlume.Slots.Nerevin.SlotManager_Nerevin;
using static Cardlume.Slots.Tests.Nerevin.NerevinRig;

namespace Cardlume.Slots.Tests.Nerevin;

/// <summary>Nerevin's slot manager: the special symbol's selection sound, the book's cells that complete a line, the voice draw.</summary>
public sealed class NerevinManagerTests
{
    /// <summary>
    /// One symbol is both wild and scatter, so the same id can stand in a line and pay on its own.
    /// </summary>
    private const int Book = ConfigData_Nerevin.SCATERANDWILD;

    /// <summary>
    /// Symbol 0 is a valid special symbol with its own clip, so it must not be taken for a missing
    /// one, which plays BgmBase.
    /// </summary>
    [Theory]
    [InlineData("\"expanding_symbol\":8", "EffectSelectSymbol8")]
    [InlineData("\"expanding_symbol\":0", "EffectSelectSymbol0")]
    [InlineData("", "BgmBase")]
    public void The_selection_sound_follows_the_special_symbol_and_a_spin_without_one_plays_the_first_clip(string option, string clip)
    {
        using var rig = Open();
        rig.Parse([[0, 1, 2], [3, 4, 5], [6, 7, 8], [0, 1, 2], [3, 4, 5]], option: option);

        rig.Manager.PlayEndSelectSymbolSFX();

        Assert.True(SlotSoundManager.Instance!.GetSound(clip)!.IsPlaying);
    }

    [Fact]
    public void A_book_cell_completes_a_line_only_when_a_win_of_another_symbol_holds_it()
    {
        using var rig = Open();
        // The book on reel 1's middle row stands in for the threes of line 0; the books of reels 0 and 2 only pay as scatters.
        int[][] window = [[Book, 3, 1], [2, Book, 4], [5, 3, Book], [7, 6, 8], [1, 0, 2]];
        rig.Parse(window, Wins(Win(3, 3, 0, 100)), Wins(Win(Book, 3, -1, 200)), win: 300);

        Assert.True(rig.Manager.IsScatterPayLineInclude(new Cell(1, 1)));
        Assert.False(rig.Manager.IsScatterPayLineInclude(new Cell(0, 0)));
        Assert.False(rig.Manager.IsScatterPayLineInclude(new Cell(2, 2)));
    }

    /// <summary>
    /// 100 makes the draw certain and -1 impossible; a failed draw gives BgmBase, not null.
    /// </summary>
    [Theory]
    [InlineData(100, EXTRA_CLIP.EffectSymbolFocus)]
    [InlineData(-1, EXTRA_CLIP.BgmBase)]
    public void A_voice_is_drawn_by_its_chance_and_an_empty_list_gives_none(int percent, EXTRA_CLIP drawn)
    {
        using var rig = Open();

        Assert.Empty(rig.Manager.listVoices);
        // With no voices listed the result is null whatever the chance, which keeps it apart from
        // a failed draw.
        Assert.Null(rig.Manager.GetRandomVoiceSound(percent));

        rig.Manager.listVoices.Add(EXTRA_CLIP.EffectSymbolFocus);
        Assert.Equal(drawn, rig.Manager.GetRandomVoiceSound(percent, new Random(3)));
    }

    [Theory]
    [InlineData(Book)]
    [InlineData(3)]
    public void A_line_win_draws_its_line_when_its_first_cell_holds_the_book_too(int first)
    {
        using var rig = Open();
        // The win names symbol 3 on four reels; in the first case a book stands in for it in the
        // first cell.
        rig.Parse([[0, first, 1], [2, 3, 4], [5, 3, 6], [7, 3, 8], [1, 0, 2]], Wins(Win(3, 4, 0, 200)), win: 200);
        rig.Land();
        // Four symbols of the middle row, one for each cell of the win; they exist to be read only
        // after the landing.
        var symbols = Enumerable.Range(0, 4).Select(reel => rig.ShownReels.GetSymbolTrim(reel, 1)!).ToList();

        var lines = Assert.IsType<SlotPayLineManager_Nerevin>(SlotPayLineManager.Instance);
        lines.DrawPayLine(0, symbols, 1f, true);

        // An entry under the line's index shows that the line was drawn.
        Assert.True(lines.dicPayLine.ContainsKey(0));
    }

    [Fact]
    public void Each_reel_names_the_books_waiting_sound_by_the_books_so_far_and_one_frame_plays_the_highest()
    {
        using var rig = Open();
        // The books are on reels 0, 2 and 3, so those reels name waiting sounds 1, 2 and 3, while
        // reels 1 and 4 keep the plain stop sound.
        rig.Parse([[Book, 0, 1], [2, 3, 4], [5, Book, 6], [7, 8, Book], [1, 0, 2]], scatters: Wins(Win(Book, 3, -1, 200)), win: 200);
        var controllers = rig.ShownReels.reelControllList.Cast<ReelController_Nerevin>();

        Assert.Equal(
            ["EffectSymbolScatterWaiting1", "EffectReelStop", "EffectSymbolScatterWaiting2", "EffectSymbolScatterWaiting3", "EffectReelStop"],
            controllers.Select(controller => controller.StopSoundName()));

        // Both sounds are reported before the host steps, so they fall in one frame; the choice is
        // made in the steps that follow, and only the waiting sound is then playing.
        rig.Manager.OnReelStopSound("EffectReelStop");
        rig.Manager.OnReelStopSound("EffectSymbolScatterWaiting2");
        rig.Host.Step(2);

        var sounds = SlotSoundManager.Instance!;
        Assert.True(sounds.GetSound("EffectSymbolScatterWaiting2")!.IsPlaying);
        Assert.False(sounds.GetSound("EffectReelStop")!.IsPlaying);
    }
}

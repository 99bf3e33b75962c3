
namespace Cardlume.Engine.Raylib.Tests;

/// <summary>
/// In a real window: once the font has let go of its files' bytes, characters met later are measured, and large
/// text drawn into pictures is laid out, exactly as by a font that kept them.
/// </summary>
[Collection(nameof(MadeAheadTests))]
public sealed class FontFileReleaseTests
{

    [SkippableFact]
    public void Characters_met_after_the_font_files_are_let_go_of_measure_as_before()
    {
        using var test = TestWindow.Open("font files", 320, 180);
        using var released = new RaylibFont();
        Skip.If(!released.IsTrueType, "NanumGothic is not installed.");
        using var kept = new RaylibFont();

        // Both read the files for the first characters they lack; one then lets go of them.
        Assert.Equal(kept.MeasureWidth("잭팟", 20f, bold: false), released.MeasureWidth("잭팟", 20f, bold: false));
        Assert.Equal(kept.MeasureWidth("당첨", 20f, bold: true), released.MeasureWidth("당첨", 20f, bold: true));
        released.ReleaseFileData();

        foreach (bool bold in new[] { false, true })
        {
            Assert.Equal(kept.MeasureWidth("보너스 게임", 20f, bold), released.MeasureWidth("보너스 게임", 20f, bold));
            using var keptStrip = kept.LoadStrip("무료 회전", 160f, bold);
            using var releasedStrip = released.LoadStrip("무료 회전", 160f, bold);
            Assert.NotNull(keptStrip);
            Assert.Equal(keptStrip.Width, releasedStrip!.Width);
        }
    }

    [SkippableFact]
    public void A_rebuild_of_the_atlases_after_the_files_are_let_go_of_draws_the_new_characters_and_keeps_no_bytes()
    {
        using var test = TestWindow.Open("font files", 320, 180);
        using var font = new RaylibFont();
        Skip.If(!font.IsTrueType, "NanumGothic is not installed.");
        Assert.True(font.HoldsFileData);
        font.ReleaseFileData();

        font.Want("보너스 게임");
        Assert.True(font.LoadPendingGlyphs());

        Assert.True(font.EnsureGlyphs("보너스 게임", bold: false));
        Assert.True(font.EnsureGlyphs("보너스 게임", bold: true));
        Assert.False(font.HoldsFileData);
    }
}

using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Nerevin;

namespace Cardlume.Slots.Tests.Nerevin;

/// <summary>
/// The book that picks the special symbol at the start of free spins: its pages group after group on the page
/// objects in turn, the special symbol's page last, no page the name of the one before it, the second-to-last group
/// never the special symbol; completion, settling, reset; and the start of free spins waiting for it.
/// </summary>
public sealed class NerevinBookTests
{
    private static readonly TransFxPageData[] Groups = [new(2f, 5, 0.1f), new(1f, 3, 0.2f), new(0.5f, 2, 0.4f)];

    private static int[][] Window => [[0, 1, 2], [3, 4, 5], [6, 7, 8], [0, 1, 2], [3, 4, 5]];

    private static SlotTransFX_Nerevin Book(NerevinRig rig, int special, TransFxPageData[] groups, int seed)
    {
        rig.Parse(Window, option: special < 0 ? "" : $"\"expanding_symbol\":{special}");
        var book = rig.States.TransitionFreeGO!.GetComponent<SlotTransFX_Nerevin>()!;
        book.TransFxPageDatas = groups;
        book.random = new Random(seed);
        return book;
    }

    /// <summary>Shows the book and steps until it completes (at most 10 s); each page as it turns: (page object, symbol, seconds since shown).</summary>
    private static List<(int Page, int Symbol, double At)> TurnPages(NerevinRig rig, SlotTransFX_Nerevin book)
    {
        var pages = new List<(int, int, double)>();
        book.Node.SetActive(true);
        int index = book.bookIndex;
        double t = 0;
        while (!book.IsComplete && t < 10)
        {
            rig.Host.StepSeconds(0.01);
            t += 0.01;
            if (book.bookIndex != index)
            {
                pages.Add((index, book.pageSymbols[index], t));
                index = book.bookIndex;
            }
        }
        return pages;
    }

    [Theory]
    [InlineData(6, 1)]
    [InlineData(0, 2)]
    [InlineData(8, 3)]
    public void The_pages_turn_on_the_page_objects_in_turn_and_settle_on_the_special_symbol(int special, int seed)
    {
        using var rig = NerevinRig.Open();
        var book = Book(rig, special, Groups, seed);
        int first = book.bookIndex;

        var pages = TurnPages(rig, book);

        Assert.True(book.IsComplete);
        Assert.Equal(10, pages.Count);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => (first + i) % NerevinBookLayout.PageCount), pages.Select(page => page.Page));
        Assert.Equal(special, pages[^1].Symbol);
        Assert.DoesNotContain(special, pages.Skip(5).Take(3).Select(page => page.Symbol));
        for (int i = 1; i < 9; i++)
        {
            Assert.NotEqual(pages[i - 1].Symbol, pages[i].Symbol);
        }
        Assert.False(book.fx_Exp_Symbol_BG!.ActiveSelf);

        rig.Host.StepSeconds(book.DurationSymbolEndAniDelay + 0.05);

        var last = book.skeletonGraphic_pages[pages[^1].Page];
        Assert.Equal(book.symbolAniIds[special] + SlotTransFX_Nerevin.EndSuffix, last.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.True(book.fx_Exp_Symbol_BG.ActiveSelf);
        Assert.Empty(rig.Host.Errors);
    }

    public static TheoryData<int, TransFxPageData[], int> Unfinished => new()
    {
        // A spin without a special symbol: its last page has no name, so none is drawn.
        { -1, Groups, 9 },
        // No groups, or a last group without pages: no final page at all.
        { 4, [], 0 },
        { 4, [new(2f, 3, 0.1f), new(1f, 0, 0.2f)], 3 },
    };

    [Theory]
    [MemberData(nameof(Unfinished))]
    public void A_book_that_turns_no_final_page_completes_all_the_same_and_settles_nothing(int special, TransFxPageData[] groups, int pagesTurned)
    {
        using var rig = NerevinRig.Open();
        var book = Book(rig, special, groups, 5);

        var pages = TurnPages(rig, book);
        rig.Host.StepSeconds(book.DurationSymbolEndAniDelay + 0.05);

        Assert.True(book.IsComplete);
        Assert.Equal(pagesTurned, pages.Count);
        Assert.False(book.fx_Exp_Symbol_BG!.ActiveSelf);
        Assert.Empty(rig.Host.Errors);
    }

    [Fact]
    public void A_book_hidden_before_its_end_resets_and_opens_again_from_the_start_when_shown()
    {
        using var rig = NerevinRig.Open();
        var book = Book(rig, 3, Groups, 7);
        book.Node.SetActive(true);
        rig.Host.StepSeconds(1.2);
        Assert.Contains(book.skeletonGraphic_pages, page => page.Node.ActiveSelf);

        book.Node.SetActive(false);
        rig.Host.StepSeconds(3);

        Assert.False(book.IsComplete);
        Assert.Equal(-1, book.beforeBookIndex);
        Assert.DoesNotContain(book.skeletonGraphic_pages, page => page.Node.ActiveSelf);
        Assert.False(book.skeletonGraphic_tag!.Node.ActiveSelf);

        book.Node.SetActive(true);
        rig.Host.Step();
        Assert.Equal(SlotTransFX_Nerevin.AniStart1, book.skeletonGraphic!.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.True(TurnPages(rig, book).Count > 0);
        Assert.True(book.IsComplete);
    }

    [Fact]
    public void The_start_of_free_spins_waits_for_the_special_symbols_page_and_goes_on_at_once_without_the_book()
    {
        using var rig = NerevinRig.Open();
        var book = Book(rig, 2, Groups, 11);
        var states = rig.States;

        var waiting = states.State_FreeSpinTransition();
        waiting.onStart();
        Assert.True(book.Node.ActiveSelf);
        rig.Host.StepSeconds(1);
        Assert.False(waiting.isDone());
        Assert.True(rig.RunToEnd(waiting, 10));
        Assert.True(book.IsComplete);

        EngineObject.Destroy(book.Node);
        rig.Host.Step();
        var alone = states.State_FreeSpinTransition();
        alone.onStart();
        Assert.True(alone.isDone());
    }
}

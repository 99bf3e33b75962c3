using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// The book that picks the free spins' special symbol: shown, it opens ("start1", "start2") and turns its pages
/// group after group, each page showing a symbol (never the name of the page before it; the second-to-last group
/// never the special symbol) until the last page shows the spin's special symbol; then <see cref="IsComplete"/> is
/// set, and a moment later that page plays its "_end" animation over the background glow. Hidden, it resets. A spin
/// without a special symbol, or a table without pages, turns no final page and completes at once after the others,
/// so the transition waiting for it goes on.
/// </summary>
public sealed class SlotTransFX_Nerevin : Component
{
    public const string EffectPopupFreespinsIntro = "EffectPopupFreespinsIntro";
    public const string EffectPopupFreespinsBookFix = "EffectPopupFreespinsBookFix";
    public const string AniStart1 = "start1";
    public const string AniStart2 = "start2";
    public const string AniTag = "tag";
    public const string EndSuffix = "_end";

    /// <summary>The page animation of each symbol id.</summary>
    public readonly List<string> symbolAniIds = ["10", "J", "Q", "K", "A", "M2", "M1", "H2", "H1"];

    public SkeletonGraphic? skeletonGraphic;
    public SkeletonGraphic? skeletonGraphic_tag;
    public SkeletonGraphic[] skeletonGraphic_pages = [];
    public Node? fx_Exp_Symbol_BG;
    public TransFxPageData[] TransFxPageDatas = [];

    /// <summary>Seconds between the final page and its "_end" animation.</summary>
    public float DurationSymbolEndAniDelay = new ConfigData_Nerevin().DurationSymbolEndAniDelay;

    /// <summary>The draws of the pages' names.</summary>
    public Random random = Random.Shared;

    public int bookIndex;
    public int beforeBookIndex = -1;
    public bool IsComplete;

    /// <summary>Which symbol each page object shows, by page index; -1 before its first page.</summary>
    public readonly List<int> pageSymbols = new();

    private Routine? _pageRoutine;
    private Routine? _endRoutine;
    private TrackEntry? _startEntry;

    /// <summary>The special symbol of the spin being shown (-1 without one).</summary>
    public static int SpecialSymbol => SlotResultManager_Nerevin.GetInstance()?.ResultSpinInfo?.specialExpandingSymbol ?? -1;

    protected override void OnWake()
    {
        skeletonGraphic?.Initialize(true);
        skeletonGraphic_tag?.Initialize(true);
        foreach (var page in skeletonGraphic_pages)
        {
            page?.Initialize(true);
        }
    }

    protected override void OnShow() => StartAnimation();

    protected override void OnHide() => ResetAnimation();

    /// <summary>The book opens; its second animation's end starts the pages (at once without a book).</summary>
    public void StartAnimation()
    {
        SlotSoundManager.Instance?.PlaySFX(EffectPopupFreespinsIntro, false, 1f, false, 10f);
        if (skeletonGraphic?.AnimationState is not { } book || !book.Data.HasAnimation(AniStart1) || !book.Data.HasAnimation(AniStart2))
        {
            StartPages();
            return;
        }
        book.SetAnimation(0, AniStart1, false);
        _startEntry = book.AddAnimation(0, AniStart2, false, 0f);
        _startEntry.MixDuration = 0f;
        book.Complete -= OnStartComplete;
        book.Complete += OnStartComplete;
    }

    public void OnStartComplete(TrackEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (!ReferenceEquals(entry, _startEntry))
        {
            return;
        }
        _startEntry = null;
        StartPages();
    }

    private void StartPages()
    {
        StopRoutine(_pageRoutine);
        _pageRoutine = StartRoutine(StartBookAnimation());
    }

    /// <summary>The page routine: every group's pages in turn on the page objects, the last one the special symbol's.</summary>
    public IEnumerator StartBookAnimation()
    {
        skeletonGraphic_tag?.Node.SetActive(true);
        SkeletonGraphic? finalPage = null;
        int groups = TransFxPageDatas.Length;
        int special = SpecialSymbol;
        for (int i = 0; i < groups; i++)
        {
            var group = TransFxPageDatas[i];
            for (int j = 0; j < group.repeat; j++)
            {
                bool last = i == groups - 1 && j == group.repeat - 1;
                int symbol = last ? special : i == groups - 2 ? GetNotExtandSymbolStds(special) : GetRandomSymbol();
                if (symbol < 0 || symbol >= symbolAniIds.Count || skeletonGraphic_pages.Length == 0)
                {
                    // No name for this page (no special symbol): nothing is drawn on it.
                    yield return new WaitForSeconds(group.nextpagedelay);
                    continue;
                }
                int index = bookIndex % skeletonGraphic_pages.Length;
                var page = skeletonGraphic_pages[index];
                var entry = StartPage(page, index, symbol);
                if (last)
                {
                    finalPage = page;
                }
                yield return null;
                page.Node.SetAsLastSibling();
                page.Node.SetActive(true);
                if (entry is not null)
                {
                    entry.TimeScale = group.timeScale;
                }
                SetTag(group.timeScale);
                bookIndex = (index + 1) % skeletonGraphic_pages.Length;
                yield return new WaitForSeconds(group.nextpagedelay);
            }
        }
        _pageRoutine = null;
        OnComplete(finalPage);
    }

    /// <summary>
    /// The last page has turned: complete at once; after <see cref="DurationSymbolEndAniDelay"/> the page settles
    /// with its "_end" animation, the selection sounds and the glow. Without a final page the effect completes all
    /// the same, with nothing to settle.
    /// </summary>
    public void OnComplete(SkeletonGraphic? finalPage)
    {
        IsComplete = true;
        if (finalPage is null)
        {
            return;
        }
        StopRoutine(_endRoutine);
        _endRoutine = StartRoutine(SettleFinalPage(finalPage));
    }

    private IEnumerator SettleFinalPage(SkeletonGraphic finalPage)
    {
        yield return new WaitForSeconds(DurationSymbolEndAniDelay);
        _endRoutine = null;
        SlotSoundManager.Instance?.PlaySFX(EffectPopupFreespinsBookFix, false, 1f, false, 10f);
        SlotManager_Nerevin.GetInstance?.PlayEndSelectSymbolSFX();
        int special = SpecialSymbol;
        if (special >= 0 && special < symbolAniIds.Count && finalPage.AnimationState is { } state && state.Data.HasAnimation(symbolAniIds[special] + EndSuffix))
        {
            state.SetAnimation(0, symbolAniIds[special] + EndSuffix, false);
        }
        IsComplete = true;
        fx_Exp_Symbol_BG?.SetActive(true);
    }

    /// <summary>The tag flips with the pages, at their speed.</summary>
    public void SetTag(float timeScale)
    {
        if (skeletonGraphic_tag?.AnimationState is { } tag && tag.Data.HasAnimation(AniTag))
        {
            tag.SetAnimation(0, AniTag, false).TimeScale = timeScale;
        }
    }

    /// <summary>Any of the nine names but the one of the page before.</summary>
    public int GetRandomSymbol()
    {
        int index;
        do
        {
            index = random.Next(0, symbolAniIds.Count);
        }
        while (index == beforeBookIndex);
        beforeBookIndex = index;
        return index;
    }

    /// <summary>Any name but the special symbol's and the page before's.</summary>
    public int GetNotExtandSymbolStds(int special)
    {
        int index;
        do
        {
            index = random.Next(0, symbolAniIds.Count);
        }
        while (index == special || index == beforeBookIndex);
        beforeBookIndex = index;
        return index;
    }

    /// <summary>The name of the special symbol's page, or none without one.</summary>
    public string? GetExtandSymbol()
    {
        int special = SpecialSymbol;
        return special >= 0 && special < symbolAniIds.Count ? symbolAniIds[special] : null;
    }

    /// <summary>Hidden: every page and the tag hidden, the routines stopped, the book at rest, not complete.</summary>
    public void ResetAnimation()
    {
        foreach (var page in skeletonGraphic_pages)
        {
            page?.Node.SetActive(false);
        }
        StopRoutine(_pageRoutine);
        StopRoutine(_endRoutine);
        _pageRoutine = null;
        _endRoutine = null;
        _startEntry = null;
        skeletonGraphic_tag?.Node.SetActive(false);
        if (skeletonGraphic?.AnimationState is { } book)
        {
            book.Complete -= OnStartComplete;
            book.ClearTrack(0);
            skeletonGraphic.Skeleton?.SetToSetupPose();
        }
        beforeBookIndex = -1;
        IsComplete = false;
        fx_Exp_Symbol_BG?.SetActive(false);
    }

    private TrackEntry? StartPage(SkeletonGraphic page, int index, int symbol)
    {
        while (pageSymbols.Count <= index)
        {
            pageSymbols.Add(-1);
        }
        pageSymbols[index] = symbol;
        page.OverrideTexture = NerevinArt.SymbolTexture(symbol);
        if (page.AnimationState is not { } state)
        {
            return null;
        }
        state.ClearTrack(0);
        page.Skeleton?.SetToSetupPose();
        return state.Data.HasAnimation(symbolAniIds[symbol]) ? state.SetAnimation(0, symbolAniIds[symbol], false) : null;
    }
}

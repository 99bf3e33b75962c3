
namespace Cardlume.Lobby;

/// <summary>
/// The page mechanism of the tutorial popups: the direct children "page0", "page1", ... are the pages; showing a
/// page hides the others and wires its "btn_next" and "btn_skip"; the next button runs the page's one-shot next
/// action, once. The back key does nothing while a tutorial is the latest popup. A page's text is the language
/// text of its key on "tootip/board/text_info".
/// </summary>
public abstract class PopTutorial : PopupBase
{
    public const string TextPath = "tootip/board/text_info";
    public const string SlotChoiceTemplate = "pop_tutorial_2";
    public const string QuestTemplate = "pop_tutorial_4";

    public readonly List<Node> list_page = new();
    public int index;
    public Button? btn_next;
    public Button? btn_skip;
    public Action? _OnNext;

    private bool _collected;
    private Action? _onNextClick;
    private Action? _onSkipClick;

    /// <summary>Whether this client holds the tutorial's popup.</summary>
    public static bool CanOpen(string template) => Resources.Exists(PopupManager.PATH + template);

    /// <summary>Opens a tutorial popup by its template.</summary>
    public static void Open(string template) => PopupManager.GetInstance()?.Open(template);

    /// <summary>Shows page <paramref name="page"/>: the previous page's buttons are let go and every page hidden; a position without a page shows nothing.</summary>
    public void SetPage(int page)
    {
        Collect();
        UnwireButtons();
        _OnNext = null;
        foreach (var each in list_page)
        {
            each.SetActive(false);
        }
        index = page;
        if (page < 0 || page >= list_page.Count)
        {
            return;
        }
        var shown = list_page[page];
        shown.SetActive(true);
        btn_next = shown.Find("btn_next")?.GetComponent<Button>();
        btn_skip = shown.Find("btn_skip")?.GetComponent<Button>();
        _onNextClick ??= OnNextClick;
        _onSkipClick ??= OnSkip;
        btn_next?.OnClick.AddListener(_onNextClick);
        btn_skip?.OnClick.AddListener(_onSkipClick);
        OnEnterPage(page, shown);
    }

    /// <summary>The back key is ignored.</summary>
    public override void OnBack()
    {
    }

    /// <summary>The language key of a page's text, or none.</summary>
    protected abstract string? TextKey(int page);

    /// <summary>The page's own entry step.</summary>
    protected abstract void OnEnterPage(int page, Node shown);

    /// <summary>The skip button's action; none by default.</summary>
    protected virtual void OnSkip()
    {
    }

    protected override void OnWake() => Collect();

    protected override void OnHide()
    {
        base.OnHide();
        UnwireButtons();
    }

    private void OnNextClick()
    {
        var next = _OnNext;
        _OnNext = null;
        next?.Invoke();
    }

    private void UnwireButtons()
    {
        if (_onNextClick is not null)
        {
            btn_next?.OnClick.RemoveListener(_onNextClick);
        }
        if (_onSkipClick is not null)
        {
            btn_skip?.OnClick.RemoveListener(_onSkipClick);
        }
        btn_next = null;
        btn_skip = null;
    }

    // The pages are collected once: "page" + n for n from 0 to the number of direct children; a missing number is skipped.
    private void Collect()
    {
        if (_collected)
        {
            return;
        }
        _collected = true;
        for (int n = 0; n <= Node.ChildCount; n++)
        {
            if (Node.Find("page" + n) is not { } page)
            {
                continue;
            }
            list_page.Add(page);
            if (TextKey(n) is { } key && page.Find(TextPath)?.GetComponent<Text>() is { } text)
            {
                text.Content = LocalizingManager.GetStr(key);
            }
        }
    }
}

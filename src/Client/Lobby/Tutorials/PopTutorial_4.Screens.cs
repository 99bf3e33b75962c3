using System.Collections;
using System.Numerics;

namespace Cardlume.Lobby;

public sealed partial class PopTutorial_4
{
    // Page 1: a copy of the lobby's quest button over the page's anchor, which is laid where the lobby draws the
    // button, with the hand and the next button on it; the next press is the real button's.
    private void EnterQuestButton(Node page)
    {
        if (TutorialPlacement.FindActiveButton(QuestButtonName) is not { } real || real.GetComponent<Button>() is not { } button)
        {
            Close();
            return;
        }
        var anchor = page.Find("anchor") ?? page;
        if (anchor != page)
        {
            TutorialPlacement.Over(anchor, real, Vector2.Zero);
        }
        var copy = EngineObject.Instantiate(real, anchor, worldPositionStays: false);
        copy.Name = real.Name;
        copy.SetSiblingIndex(0);
        TutorialPlacement.Over(copy, real, Vector2.Zero);
        Inert(copy);
        PointAt(page, real);
        real.SetActive(false);
        _real = button;
        _OnNext = PressRealThenNext;
    }

    // Page 3: a copy of the inbox quest's go button where the real one stands, with the hand and the next button on
    // it. The quest list is scrolled first so that the row shows in its window: the list cannot be scrolled by the
    // player while the tutorial holds the presses.
    private void EnterQuestGo(Node page)
    {
        if (InboxQuestGo() is not { } button)
        {
            Close();
            return;
        }
        ScrollIntoView(button.Node);
        PlaceOver(page, button.Node);
        _real = button;
        _OnNext = PressRealThenNext;
    }

    // Page 7: the first gift's collect button, copied the same way, the hand pointing at it from its right (the
    // gift group's collect-all button stands just above the first row, where a hand over the button would lie).
    // Its press collects, then the item goes and the inbox is read again. The inbox lays out its rows after the
    // same data change that brought this page, so the gift is looked for until it shows, for at most GiftWait.
    private IEnumerator EnterGift(Node page)
    {
        float waited = 0f;
        var next = btn_next;
        next?.Node.SetActive(false);
        while (FirstGiftItem() is null && waited < GiftWait && index == 7)
        {
            yield return null;
            waited += Time.DeltaTime;
        }
        if (index != 7)
        {
            yield break;
        }
        if (FirstGiftItem() is not { } item || item.Find(CollectPath)?.GetComponent<Button>() is not { } collect)
        {
            Close();
            yield break;
        }
        var copy = PlaceOver(page, collect.Node, fromRight: true);
        next?.Node.SetActive(true);
        _OnNext = () =>
        {
            copy.SetActive(false);
            page.Find("hand")?.SetActive(false);
            btn_next?.Node.SetActive(false);
            collect.Node.SetActive(true);
            collect.OnClick.Invoke();
            StartRoutine(CommonCallback.SetTimeout(() => item.SetActive(false), ItemHideDelay));
            StartRoutine(CommonCallback.SetTimeout(() => SetPage(8), AfterCollect));
        };
    }

    private void PressRealThenNext()
    {
        if (_real is { } real)
        {
            _real = null;
            real.Node.SetActive(true);
            real.OnClick.Invoke();
        }
        SetPage(index + 1);
    }

    // The copy goes in as the page's first child at the real one's drawn place, the hand and the next button onto
    // it; the real one hides.
    private Node PlaceOver(Node page, Node real, bool fromRight = false)
    {
        var copy = EngineObject.Instantiate(real, page, worldPositionStays: false);
        copy.Name = real.Name;
        copy.SetSiblingIndex(0);
        TutorialPlacement.Over(copy, real, Vector2.Zero);
        Inert(copy);
        PointAt(page, real, fromRight);
        real.SetActive(false);
        return copy;
    }

    // The page's hand on the button it points at (over it, or beside it on its right pointing left), and its next
    // button exactly on it.
    private void PointAt(Node page, Node real, bool fromRight = false)
    {
        if (page.Find("hand") is { } hand)
        {
            var offset = HandOffset;
            if (fromRight)
            {
                hand.LocalRotation = Rotation.AroundZ(HandLeftTurn);
                offset = new Vector2(real.Rect.GetWorldRect().Width * 0.5f + hand.Rect.GetWorldRect().Width * HandBesideShift, 0f);
            }
            TutorialPlacement.Over(hand, real, offset: offset);
        }
        if (btn_next is { } next)
        {
            TutorialPlacement.Over(next.Node, real, Vector2.Zero);
        }
    }

    // Moves a scroll view's content so that the row holding the node shows whole in the view's window.
    private static void ScrollIntoView(Node node)
    {
        if (node.GetComponentInParent<ScrollRect>() is not { Content: { } content, Viewport: { } viewport } scroll)
        {
            return;
        }
        var window = viewport.Rect.GetWorldRect();
        var row = RowOf(node, content).Rect.GetWorldRect();
        float shift = row.Y < window.Y ? window.Y - row.Y : row.YMax > window.YMax ? window.YMax - row.YMax : 0f;
        if (shift == 0f)
        {
            return;
        }
        scroll.StopMovement();
        float scale = content.Parent is { } parent
            ? parent.InverseTransformPoint(new Vector3(0f, shift, 0f)).Y - parent.InverseTransformPoint(Vector3.Zero).Y
            : shift;
        content.Rect.AnchoredPosition += new Vector2(0f, scale);
    }

    // The child of the content that holds the node.
    private static Node RowOf(Node node, Node content)
    {
        var row = node;
        while (row.Parent is { } parent && parent != content)
        {
            row = parent;
        }
        return row;
    }

    /// <summary>The go button of the quest list's inbox row: the first row whose icon shows the inbox quest's picture; none on any failure.</summary>
    public static Button? InboxQuestGo()
    {
        if (FindActivePath(QuestRowsPath) is not { } rows)
        {
            return null;
        }
        for (int i = 0; i < rows.ChildCount; i++)
        {
            var row = rows.GetChild(i);
            if (row.Find(QuestIconPath) is { } icon && ShowsInboxQuest(icon))
            {
                return row.Find(QuestGoPath)?.GetComponent<Button>();
            }
        }
        return null;
    }

    /// <summary>The first gift item of the inbox that is active in the scene; none on any failure.</summary>
    public static Node? FirstGiftItem()
    {
        if (FindActivePath(GiftItemsPath) is not { } grid)
        {
            return null;
        }
        for (int i = 0; i < grid.ChildCount; i++)
        {
            if (grid.GetChild(i) is { ActiveInHierarchy: true } item)
            {
                return item;
            }
        }
        return null;
    }

    // A texture is named by its address; the picture's name is the file's, without folder or extension.
    private static bool ShowsInboxQuest(Node icon) =>
        icon.GetComponent<Image>()?.SpriteName == InboxQuestIcon
        || (icon.GetComponent<RawImage>()?.Texture?.Name is { } texture && Path.GetFileNameWithoutExtension(texture) == InboxQuestIcon);

    /// <summary>
    /// The first node active in the hierarchy whose path ends with <paramref name="path"/>: the screens it names
    /// sit under the lobby's or a popup's root, wherever those put them.
    /// </summary>
    public static Node? FindActivePath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        string head = slash < 0 ? path : path[..slash];
        string? rest = slash < 0 ? null : path[(slash + 1)..];
        for (int i = 0; i < Scenes.LoadedCount; i++)
        {
            if (FindUnderRoots(Scenes.GetLoadedScene(i), head, rest) is { } found)
            {
                return found;
            }
        }
        return FindUnderRoots(Scenes.KeptScene, head, rest);
    }

    private static Node? FindUnderRoots(Scene scene, string head, string? rest)
    {
        for (int i = 0; i < scene.RootCount; i++)
        {
            if (FindUnder(scene.GetRoot(i), head, rest) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static Node? FindUnder(Node node, string head, string? rest)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }
        if (node.Name == head && (rest is null ? node : node.Find(rest)) is { ActiveInHierarchy: true } found)
        {
            return found;
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (FindUnder(node.GetChild(i), head, rest) is { } below)
            {
                return below;
            }
        }
        return null;
    }

    // A copy is only a picture: it takes no press, and it keeps the real button's look (a button that is not
    // interactable would draw in its disabled tint).
    private static void Inert(Node copy)
    {
        var group = copy.GetComponent<CanvasGroup>() ?? copy.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
    }
}

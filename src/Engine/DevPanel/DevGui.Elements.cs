/*
 * Lays out and draws the debug controls from a pool of canvas nodes, reusing them from pass to
 * pass. BeginPass resets the counters and pushes a screen-sized scope; within the pass, Place
 * reserves a rectangle in the innermost scope and Take puts the next pooled element there; EndPass
 * hides the elements left over. A control is known only by its order in the pass, so the pool
 * index, s_used and s_focus must count the same way.
 */
using System.Numerics;

namespace Cardlume.Engine;

/// <summary>Element facet: the pooled canvas nodes the controls are drawn with, and the layout scopes.</summary>
public static partial class DevGui
{
    private static readonly Color ButtonColor = new(0.25f, 0.25f, 0.3f, 0.9f);
    private static readonly Color PressedColor = new(0.4f, 0.4f, 0.5f, 0.95f);
    private static readonly Color FieldColor = new(0.1f, 0.1f, 0.12f, 0.9f);
    private static readonly Color FocusColor = new(0.15f, 0.2f, 0.3f, 0.95f);
    private static readonly Color CheckColor = new(0.3f, 0.8f, 0.4f, 1f);

    private static readonly List<Element> s_elements = new();
    private static Scope[] s_scopes = new Scope[8];
    private static int s_depth;
    /// <summary>
    /// Elements taken so far in this pass, and so also the pool index of the next one.
    /// </summary>
    private static int s_used;
    /// <summary>
    /// Pool index of the focused control, or -1 for none.
    /// </summary>
    private static int s_focus = -1;
    /// <summary>
    /// Where the pointer went down; NaN while no press is held.
    /// </summary>
    private static Vector2 s_pressPixel = new(float.NaN);
    private static Node? s_root;

    private enum ElementKind
    {
        Label,
        Button,
        Toggle,
        Field,
    }

    private sealed class Element
    {
        public required Node Node;
        public required Image Background;
        public required Text Text;
        /// <summary>
        /// Stays null until the element first serves as a toggle.
        /// </summary>
        public Image? Check;
        public ElementKind Kind;
    }

    private struct Scope
    {
        public Rect Area;
        public float CursorX;
        public float CursorY;
        public float RowHeight;
        public bool Horizontal;
    }

    /// <summary>The root canvas node the controls live under (made on first use), for tests and lookups.</summary>
    public static Node? Root => s_root is { } r && r.IsLive() ? r : null;

    /// <summary>How many controls the last pass laid out.</summary>
    public static int ControlCount { get; private set; }

    internal static void BeginPass()
    {
        s_used = 0;
        s_depth = 0;
        if (Input.PointerDown)
        {
            s_pressPixel = PointerPixel();
        }
        Push(new Scope { Area = new Rect(0f, 0f, Screen.Width, Screen.Height) });
    }

    /// <summary>
    /// Nodes are hidden, not destroyed, so a later pass with more controls can take them again.
    /// </summary>
    internal static void EndPass()
    {
        for (int i = s_used; i < s_elements.Count; i++)
        {
            if (s_elements[i].Node.IsLive() && s_elements[i].Node.ActiveSelf)
            {
                s_elements[i].Node.SetActive(false);
            }
        }
        // With 4 controls used, indexes 0 to 3 exist, so a focus of 4 is dropped.
        if (s_focus >= s_used)
        {
            s_focus = -1;
        }
        // Cleared only after the controls have run, so they can still read the press position in
        // the pass that sees the release.
        if (Input.PointerUp)
        {
            s_pressPixel = new Vector2(float.NaN);
        }
        ControlCount = s_used;
        s_depth = 0;
    }

    /// <summary>
    /// Drops the references without destroying the nodes; the next Take builds a new root and pool.
    /// </summary>
    internal static void Reset()
    {
        s_elements.Clear();
        s_root = null;
        s_focus = -1;
        s_used = 0;
        s_depth = 0;
        ControlCount = 0;
        s_pressPixel = new Vector2(float.NaN);
    }

    /// <summary>
    /// A width or height of 0 or less asks for the default. On an 800 pixel screen, the outermost
    /// scope then gives a width of 800, while a horizontal scope gives 120.
    /// </summary>
    private static Rect Place(float width, float height)
    {
        // Taken by reference because Scope is a struct; moving the cursor on a copy would be lost.
        ref var scope = ref CurrentScope();
        float w = width > 0f ? width : scope.Horizontal ? 120f : scope.Area.XMax - scope.CursorX;
        float h = height > 0f ? height : DefaultHeight;
        var r = new Rect(scope.CursorX, scope.CursorY, w, h);
        if (scope.Horizontal)
        {
            scope.CursorX += w + Gap;
            scope.RowHeight = MathF.Max(scope.RowHeight, h);
        }
        else
        {
            scope.CursorY += h + Gap;
        }
        return r;
    }

    private static Element Take(ElementKind kind, Rect pixels, string text)
    {
        // Must come before the pool is read, since making a new root empties it.
        var root = EnsureRoot();
        Element e;
        if (s_used < s_elements.Count && s_elements[s_used].Node.IsLive())
        {
            e = s_elements[s_used];
        }
        else
        {
            e = Create(root);
            // A dead element is replaced in its own slot, so the indexes after it do not shift.
            if (s_used < s_elements.Count)
            {
                s_elements[s_used] = e;
            }
            else
            {
                s_elements.Add(e);
            }
        }
        s_used++;
        if (!e.Node.ActiveSelf)
        {
            e.Node.SetActive(true);
        }
        Configure(e, kind);
        var rect = e.Node.Rect;
        // Pixels count down from the top while the canvas counts up, so y 40 becomes -40 from the
        // top-left anchor.
        var position = new Vector2(pixels.X, -pixels.Y);
        if (rect.AnchoredPosition != position)
        {
            rect.AnchoredPosition = position;
        }
        var size = new Vector2(pixels.Width, pixels.Height);
        if (rect.SizeDelta != size)
        {
            rect.SizeDelta = size;
        }
        // s_used has already moved on, so this element's index is s_used - 1.
        e.Text.Content = kind == ElementKind.Field && s_focus == s_used - 1 ? text + "|" : text;
        return e;
    }

    private static void Configure(Element e, ElementKind kind)
    {
        if (e.Kind == kind && e.Background.Enabled == (kind != ElementKind.Label))
        {
            return;
        }
        e.Kind = kind;
        e.Background.Enabled = kind != ElementKind.Label;
        e.Background.RaycastTarget = kind != ElementKind.Label;
        e.Background.Color = kind == ElementKind.Field ? FieldColor : ButtonColor;
        e.Text.Alignment = kind == ElementKind.Button ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft;
        var textRect = e.Text.Node.Rect;
        // A toggle's text starts at 28: the check's offset of 4, its width of 20 and 4 more.
        textRect.OffsetMin = new Vector2(kind == ElementKind.Toggle ? 28f : 6f, 0f);
        if (kind == ElementKind.Toggle)
        {
            // Invisible but still enabled, so the toggle's whole rectangle remains a raycast
            // target.
            e.Background.Color = new Color(0f, 0f, 0f, 0f);
            e.Check ??= CreateCheck(e.Node);
            e.Check.Node.SetActive(true);
        }
        else if (e.Check is not null)
        {
            e.Check.Node.SetActive(false);
        }
    }

    private static Node EnsureRoot()
    {
        if (s_root is { } r && r.IsLive())
        {
            return r;
        }
        UiSystems.EnsureRegistered();
        // The pooled nodes lived under the old root, so they are forgotten with it.
        s_elements.Clear();
        var root = new Node("DevGui");
        root.KeepAcrossSceneLoads();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        // One canvas unit is one screen pixel, which lets Take use pixel rectangles unscaled.
        scaler.ScaleFactor = 1f;
        s_root = root;
        return root;
    }

    private static Element Create(Node root)
    {
        var node = new Node("control", root);
        var rect = node.Rect;
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        var background = node.AddComponent<Image>();
        var label = new Node("text", node);
        label.Rect.SetAnchors(Vector2.Zero, Vector2.One);
        label.Rect.SizeDelta = Vector2.Zero;
        label.Rect.OffsetMax = new Vector2(-6f, 0f);
        var text = label.AddComponent<Text>();
        text.FontSize = 18f;
        text.Color = Color.White;
        text.SupportRichText = false;
        // Kind -1 matches no real kind, so the first Configure never returns early.
        return new Element { Node = node, Background = background, Text = text, Kind = (ElementKind)(-1) };
    }

    private static Image CreateCheck(Node parent)
    {
        var node = new Node("check", parent);
        var rect = node.Rect;
        rect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(20f, 20f);
        rect.AnchoredPosition = new Vector2(4f, 0f);
        var image = node.AddComponent<Image>();
        image.RaycastTarget = true;
        return image;
    }

    private static void Push(Scope scope)
    {
        if (s_depth == s_scopes.Length)
        {
            // Growing replaces the array, so a reference from CurrentScope must not be used after
            // a Push.
            Array.Resize(ref s_scopes, s_scopes.Length * 2);
        }
        s_scopes[s_depth++] = scope;
    }

    private static Scope Pop()
    {
        // The bottom scope belongs to BeginPass and is never popped.
        if (s_depth <= 1)
        {
            throw new InvalidOperationException("DevGui: an End call without its Begin.");
        }
        return s_scopes[--s_depth];
    }

    private static ref Scope CurrentScope()
    {
        if (s_depth == 0)
        {
            throw new InvalidOperationException("DevGui controls are laid out only inside DevPanel.OnDevGui.");
        }
        return ref s_scopes[s_depth - 1];
    }
}

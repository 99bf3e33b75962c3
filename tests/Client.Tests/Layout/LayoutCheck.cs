using System.Numerics;
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// Looks at the frame as it would be drawn and finds what the player cannot read: two texts of one drawing layer
/// that overlap, and a text that another control's picture or text is drawn over (later in the frame's drawing:
/// layers by their sorting order, then the order of the tree). A text box is where its glyphs are laid out (its
/// alignment in its rect), not its rect. A popup over what lies under it, or over another popup, covers it on
/// purpose and is not compared; a control of the screen drawn over a popup's text is a fault; an overlay that
/// spans the whole frame (a dimmer) is not a cover either. Places where two things stand one over the other by design are given to
/// <see cref="Faults"/> as allowances, each with its reason.
/// </summary>
internal static class LayoutCheck
{
    // Glyph boxes of neighbouring lines touch at their edges; a cover must take more than this of a text.
    private const float Slack = 2f;

    /// <summary>Two things allowed to stand one over the other: each is matched by a piece of its node path.</summary>
    public sealed record Allowance(string Over, string Under, string Reason)
    {
        public bool Matches(string over, string under) =>
            (over.Contains(Over, StringComparison.Ordinal) && under.Contains(Under, StringComparison.Ordinal))
            || (over.Contains(Under, StringComparison.Ordinal) && under.Contains(Over, StringComparison.Ordinal));
    }

    /// <summary>The places where one thing stands over another by design, on every screen.</summary>
    public static readonly Allowance[] ByDesign =
    [
        new("tf_mpm_front", "tf_mpm_back", "a channel's minimum balance is drawn twice, the back copy offset under the front one as its shadow"),
        new("lv_lock/cover", "ViewSlotmachineRoom", "a machine locked by level is covered whole by its lock until the player reaches the level"),
    ];

    private sealed record Item(Node Node, string Path, Rect Box, int Layer, int Order, bool IsText, Node? Popup, string Text);

    /// <summary>Fails with every fault of <see cref="Faults"/>, one a line.</summary>
    public static void AssertReadable(params Allowance[] allowed)
    {
        var faults = Faults(allowed);
        Assert.True(faults.Count == 0, "Unreadable texts:\n" + string.Join("\n", faults));
    }

    /// <summary>Fails with every fault of <see cref="Faults"/> whose covered text lies under a node named <paramref name="under"/> (one part of a screen, a popup).</summary>
    public static void AssertReadableIn(string under, params Allowance[] allowed)
    {
        var faults = Faults(allowed).FindAll(fault => fault.Contains("covers text ", StringComparison.Ordinal)
            && fault[(fault.IndexOf("covers text ", StringComparison.Ordinal) + 12)..].Contains("/" + under + "/", StringComparison.Ordinal));
        Assert.True(faults.Count == 0, "Unreadable texts of " + under + ":\n" + string.Join("\n", faults));
    }

    /// <summary>What the frame shows unreadably, one line each, after the allowances.</summary>
    public static List<string> Faults(params Allowance[] allowed)
    {
        Canvas.ForceUpdateCanvases();
        var items = Collect();
        var faults = new List<string>();
        var frame = CanvasSystem.FrameSize;
        foreach (var text in items)
        {
            if (!text.IsText)
            {
                continue;
            }
            foreach (var other in items)
            {
                // Items are collected in draw order: only what is drawn after a text can cover it. A popup covers
                // what lies under it on purpose (another popup included); a control of the screen drawn over a
                // popup (a developer door, a heads-up part on a higher layer) covers the popup's text.
                if (ReferenceEquals(other, text) || other.Order < text.Order
                    || (other.Popup != text.Popup && (other.Popup is not null || text.Popup is null)))
                {
                    continue;
                }
                bool covers = other.IsText || (!IsWithin(text.Node, other.Node) && !SpansFrame(other.Box, frame));
                if (!covers || IsWithin(other.Node, text.Node) || !Overlap(text.Box, other.Box))
                {
                    continue;
                }
                if (Array.Exists(allowed, a => a.Matches(other.Path, text.Path)) || Array.Exists(ByDesign, a => a.Matches(other.Path, text.Path)))
                {
                    continue;
                }
                faults.Add($"{(other.IsText ? "text" : "picture")} {other.Path} {Quote(other.Text)}covers text {text.Path} \"{text.Text}\"");
            }
        }
        return faults;
    }

    private static string Quote(string text) => text.Length == 0 ? "" : "\"" + text + "\" ";

    private static bool Overlap(Rect a, Rect b)
    {
        float w = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X);
        float h = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
        return w > Slack && h > Slack;
    }

    private static bool SpansFrame(Rect box, Vector2 frame) => box.Width >= frame.X * 0.9f && box.Height >= frame.Y * 0.9f;

    // True when the node is the ancestor or the node itself.
    private static bool IsWithin(Node ancestor, Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (ReferenceEquals(n, ancestor))
            {
                return true;
            }
        }
        return false;
    }

    private static List<Item> Collect()
    {
        var layers = new List<Canvas>();
        foreach (var canvas in CanvasSystem.Canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsSortingLayer)
            {
                layers.Add(canvas);
            }
        }
        // The layers in the order they are drawn (by sorting order; a stable sort keeps equal orders as shown),
        // so an item's order is its place in the frame's drawing.
        layers = [.. layers.OrderBy(static c => c.SortingOrder)];
        var items = new List<Item>();
        for (int layer = 0; layer < layers.Count; layer++)
        {
            Walk(layers[layer].Node, layer, GroupAlpha(layers[layer].Node), null, PopupAbove(layers[layer].Node), items, isLayerRoot: true);
        }
        return items;
    }

    private static float GroupAlpha(Node node)
    {
        float alpha = 1f;
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (n.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
            }
        }
        return alpha;
    }

    private static void Walk(Node node, int layer, float alpha, Rect? clip, Node? popup, List<Item> items, bool isLayerRoot = false)
    {
        if (!node.ActiveSelf || (!isLayerRoot && node.GetComponent<Canvas>() is { IsSortingLayer: true }))
        {
            return;
        }
        if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
        {
            alpha *= group.Alpha;
        }
        if (alpha <= 0.05f)
        {
            return;
        }
        if (popup is null && IsPopup(node))
        {
            popup = node;
        }
        for (int i = 0; i < node.ComponentCount; i++)
        {
            if (node.GetComponentAt(i) is Graphic { IsActiveAndEnabled: true } graphic && graphic.Color.A * alpha > 0.05f
                && Box(graphic) is { } box && Clip(box, clip) is { } masked
                && Clip(masked, graphic.HasRectClipping ? graphic.ClipRect : null) is { } shown)
            {
                string text = graphic is Text t ? t.PlainText.Trim() : "";
                if (graphic is Text && text.Length == 0)
                {
                    continue;
                }
                items.Add(new Item(node, PathOf(node), shown, layer, items.Count, graphic is Text, popup, text));
            }
        }
        if (node.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            var rect = node.Rect.GetWorldRect();
            clip = clip is { } outer ? Intersect(outer, rect) : rect;
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            Walk(node.GetChild(i), layer, alpha, clip, popup, items);
        }
    }

    // The popup a layer of its own belongs to (a canvas nested in a popup draws as part of it).
    private static Node? PopupAbove(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (IsPopup(n))
            {
                return n;
            }
        }
        return null;
    }

    private static bool IsPopup(Node node)
    {
        for (int i = 0; i < node.ComponentCount; i++)
        {
            var type = node.GetComponentAt(i).GetType();
            for (var t = type; t is not null; t = t.BaseType)
            {
                if (t == typeof(PopupBase) || t.Name is "BJ_PopBase")
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static Rect? Clip(Rect box, Rect? clip)
    {
        if (clip is not { } c)
        {
            return box;
        }
        var shown = Intersect(c, box);
        return shown.Width > 0 && shown.Height > 0 ? shown : null;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>
    /// Fails unless <paramref name="part"/> (a text by its glyphs, anything else by its rect) stands inside the
    /// picture <paramref name="panel"/>, at least <paramref name="border"/> from each edge: clear of the panel's frame.
    /// </summary>
    public static void AssertInside(Node part, Node panel, float border)
    {
        Canvas.ForceUpdateCanvases();
        var box = part.GetComponent<Text>() is { } text ? TextBox(text) : part.Rect.GetWorldRect();
        var frame = panel.Rect.GetWorldRect();
        bool inside = box.X >= frame.X + border && box.XMax <= frame.XMax - border
            && box.Y >= frame.Y + border && box.YMax <= frame.YMax - border;
        Assert.True(inside, $"{PathOf(part)} at {box} is not inside {PathOf(panel)} at {frame} by {border}");
    }

    /// <summary>Where a text's glyphs stand on the frame (its laid-out block placed by its alignment in its rect).</summary>
    public static Rect TextBox(Text text) => Box(text)!.Value;

    // A text's box is its laid-out block placed by its alignment inside its rect; a picture's is its rect.
    private static Rect? Box(Graphic graphic)
    {
        if (graphic is not Text text)
        {
            var world = graphic.Node.Rect.GetWorldRect();
            return world.Width > 0 && world.Height > 0 ? world : null;
        }
        var rect = text.LocalRect;
        float width = text.HorizontalOverflow == HorizontalWrapMode.Overflow ? text.PreferredWidth : MathF.Min(text.PreferredWidth, rect.Width);
        float height = text.VerticalOverflow == VerticalWrapMode.Overflow ? text.PreferredHeight : MathF.Min(text.PreferredHeight, rect.Height);
        int anchor = (int)text.Alignment;
        float left = (anchor % 3) switch
        {
            0 => rect.X,
            1 => rect.Center.X - width * 0.5f,
            _ => rect.XMax - width,
        };
        float top = (anchor / 3) switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + height * 0.5f,
            _ => rect.Y + height,
        };
        var matrix = text.Node.LocalToWorld;
        var a = Vector3.Transform(new Vector3(left, top - height, 0f), matrix);
        var b = Vector3.Transform(new Vector3(left + width, top, 0f), matrix);
        return Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    private static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n is not null; n = n.Parent)
        {
            names.Add(n.Name);
        }
        names.Reverse();
        return string.Join("/", names);
    }
}

using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Immediate-mode developer controls: call them from <see cref="DevPanel"/> every frame, in the
/// order they should stand. Positions and sizes are window pixels from the top-left corner. Inside
/// an area (<see cref="BeginArea"/>) controls stack downward from its top; between
/// <see cref="BeginHorizontal"/> and <see cref="EndHorizontal"/> they stand side by side. A width
/// or height of 0 takes the default (the area's width, <see cref="DefaultHeight"/>).
/// </summary>
/// <remarks>
/// The controls are canvas nodes under one kept root canvas at sorting order
/// <see cref="SortingOrder"/>, one pixel per unit, reused from frame to frame in call order; nodes
/// not used in a frame are hidden. Buttons and fields catch the pointer, so nothing under them is
/// hit.
/// </remarks>
public static partial class DevGui
{
    public const int SortingOrder = 32767;

    public const float DefaultHeight = 30f;

    /// <summary>Space between stacked controls.</summary>
    public const float Gap = 2f;

    /// <summary>A button: true in the frame it is clicked (pressed and released on it).</summary>
    public static bool Button(string text, float width = 0f, float height = 0f)
    {
        var r = Place(width, height);
        var e = Take(ElementKind.Button, r, text);
        bool hover = Contains(r, PointerPixel());
        e.Background.Color = hover && Input.PointerHeld && Contains(r, s_pressPixel) ? PressedColor : ButtonColor;
        return Input.PointerUp && hover && Contains(r, s_pressPixel);
    }

    /// <summary>A line of text.</summary>
    public static void Label(string text, float width = 0f, float height = 0f)
    {
        var r = Place(width, height);
        Take(ElementKind.Label, r, text);
    }

    /// <summary>A check box with a caption; returns the value after this frame's click.</summary>
    public static bool Toggle(bool value, string text, float width = 0f, float height = 0f)
    {
        var r = Place(width, height);
        bool clicked = Input.PointerUp && Contains(r, PointerPixel()) && Contains(r, s_pressPixel);
        if (clicked)
        {
            value = !value;
        }
        var e = Take(ElementKind.Toggle, r, text);
        e.Check!.Color = value ? CheckColor : FieldColor;
        return value;
    }

    /// <summary>
    /// An editable line of text: a click gives it the keyboard, typing adds characters (at most
    /// <paramref name="maxLength"/>, none when negative), Backspace removes one, Enter or Escape or
    /// a click elsewhere ends editing. Returns the text after this frame's typing.
    /// </summary>
    public static string TextField(string text, int maxLength = -1, float width = 0f, float height = 0f)
    {
        text ??= string.Empty;
        var r = Place(width, height);
        int id = s_used;
        if (Input.PointerDown)
        {
            if (Contains(r, PointerPixel()))
            {
                s_focus = id;
            }
            else if (s_focus == id)
            {
                s_focus = -1;
            }
        }
        if (s_focus == id)
        {
            text = Edit(text, maxLength);
            if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Escape))
            {
                s_focus = -1;
            }
        }
        var e = Take(ElementKind.Field, r, text);
        e.Background.Color = s_focus == id ? FocusColor : FieldColor;
        return text;
    }

    /// <summary>Empty space along the current direction.</summary>
    public static void Space(float pixels)
    {
        ref var scope = ref CurrentScope();
        if (scope.Horizontal)
        {
            scope.CursorX += pixels;
        }
        else
        {
            scope.CursorY += pixels;
        }
    }

    /// <summary>Starts an area: controls stack downward from its top-left corner and take its width.</summary>
    public static void BeginArea(Rect pixels) => Push(new Scope { Area = pixels, CursorX = pixels.X, CursorY = pixels.Y });

    public static void EndArea() => Pop();

    /// <summary>Starts a row in the current area.</summary>
    public static void BeginHorizontal()
    {
        ref var outer = ref CurrentScope();
        Push(new Scope { Area = outer.Area, CursorX = outer.CursorX, CursorY = outer.CursorY, Horizontal = true });
    }

    public static void EndHorizontal()
    {
        var row = Pop();
        ref var outer = ref CurrentScope();
        outer.CursorY = row.CursorY + row.RowHeight + Gap;
    }

    /// <summary>Whether a text field has the keyboard.</summary>
    public static bool IsEditing => s_focus >= 0;

    private static string Edit(string text, int maxLength)
    {
        var typed = Input.TypedChars;
        bool back = Input.GetKeyDown(Key.Backspace);
        if (typed.Length == 0 && !back)
        {
            return text;
        }
        if (back && text.Length > 0)
        {
            text = text[..^1];
        }
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            if (char.IsControl(c) || (maxLength >= 0 && text.Length >= maxLength))
            {
                continue;
            }
            text += c;
        }
        return text;
    }

    /// <summary>The pointer in window pixels from the top-left.</summary>
    private static Vector2 PointerPixel() => FrameToPixel(Input.PointerPosition);

    private static Vector2 FrameToPixel(Vector2 frame)
    {
        float s = CanvasSystem.FramePixelsPerUnit <= 0 ? 1f : CanvasSystem.FramePixelsPerUnit;
        return new Vector2(frame.X * s, Screen.Height - frame.Y * s);
    }

    private static bool Contains(Rect r, Vector2 p) => p.X >= r.X && p.X <= r.XMax && p.Y >= r.Y && p.Y <= r.YMax;
}

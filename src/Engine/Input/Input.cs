using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// The input of the current frame, read from <see cref="Source"/> at the start of each frame
/// (input phase). Key and pointer "down" and "up" are true for exactly the frame in which the
/// state changed. The pointer is in canvas units of the frame (origin lower-left, y up).
/// The mouse is the one touch; holding Control while turning the wheel is a two-finger pinch.
/// </summary>
public static class Input
{
    private static readonly int s_keyCount = Enum.GetValues<Key>().Length;
    private static readonly bool[] s_held = new bool[s_keyCount];
    private static readonly bool[] s_wasHeld = new bool[s_keyCount];
    private static readonly InputFrame s_frame = new();
    private static readonly char[] s_typed = new char[256];
    private static IInputSource? s_source;
    private static int s_typedCount;
    private static string? s_typedString;
    private static bool s_pointerWasHeld;

    /// <summary>Where the frame's raw input comes from: the window backend or a test script. Null gives no input.</summary>
    public static IInputSource? Source
    {
        get => s_source;
        set
        {
            UiSystems.EnsureRegistered();
            s_source = value;
        }
    }

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public static Vector2 PointerDelta { get; private set; }

    public static bool PointerHeld { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public static bool PointerDown { get; private set; }

    /// <summary>The pointer was released this frame.</summary>
    public static bool PointerUp { get; private set; }

    public static bool PointerInWindow { get; private set; } = true;

    /// <summary>Wheel movement this frame when it is not a pinch (Control not held).</summary>
    public static float WheelDelta { get; private set; }

    /// <summary>Wheel movement this frame while Control is held: positive spreads the fingers (zoom in). None while <see cref="MultiTouchEnabled"/> is off.</summary>
    public static float PinchDelta { get; private set; }

    /// <summary>A second touch is read (on by default): off, the pinch is not made and the wheel stays a wheel with Control held.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static bool IsPinching => PinchDelta != 0f;

    /// <summary>Escape, the back key, went down this frame.</summary>
    public static bool BackPressed => GetKeyDown(Key.Escape);

    public static bool GetKey(Key key) => s_held[(int)key];

    public static bool GetKeyDown(Key key) => s_held[(int)key] && !s_wasHeld[(int)key];

    public static bool GetKeyUp(Key key) => !s_held[(int)key] && s_wasHeld[(int)key];

    public static bool ControlHeld => GetKey(Key.LeftControl) || GetKey(Key.RightControl);

    public static bool ShiftHeld => GetKey(Key.LeftShift) || GetKey(Key.RightShift);

    /// <summary>Characters typed this frame.</summary>
    public static ReadOnlySpan<char> TypedChars => s_typed.AsSpan(0, s_typedCount);

    /// <summary>The characters typed this frame as text (made only when something was typed).</summary>
    public static string TypedText => s_typedString ??= s_typedCount == 0 ? string.Empty : new string(s_typed, 0, s_typedCount);

    /// <summary>Reads the source into this frame's state; runs first in the input phase.</summary>
    internal static void Poll()
    {
        s_frame.ClearTransient();
        s_frame.KeysHeld.Clear();
        var previous = PointerPosition;
        s_frame.PointerPosition = previous;
        s_frame.PointerHeld = PointerHeld;
        s_source?.Fill(s_frame);

        Array.Copy(s_held, s_wasHeld, s_keyCount);
        Array.Clear(s_held);
        foreach (var key in s_frame.KeysHeld)
        {
            s_held[(int)key] = true;
        }

        PointerPosition = s_frame.PointerPosition;
        PointerDelta = PointerPosition - previous;
        PointerInWindow = s_frame.PointerInWindow;
        s_pointerWasHeld = PointerHeld;
        PointerHeld = s_frame.PointerHeld;
        PointerDown = PointerHeld && !s_pointerWasHeld;
        PointerUp = !PointerHeld && s_pointerWasHeld;

        bool control = ControlHeld && MultiTouchEnabled;
        WheelDelta = control ? 0f : s_frame.WheelDelta;
        PinchDelta = control ? s_frame.WheelDelta : 0f;

        s_typedCount = Math.Min(s_frame.TypedText.Count, s_typed.Length);
        for (int i = 0; i < s_typedCount; i++)
        {
            s_typed[i] = s_frame.TypedText[i];
        }
        s_typedString = null;
    }

    internal static void Reset()
    {
        s_source = null;
        Array.Clear(s_held);
        Array.Clear(s_wasHeld);
        s_frame.ClearTransient();
        s_frame.KeysHeld.Clear();
        s_typedCount = 0;
        s_typedString = null;
        PointerPosition = Vector2.Zero;
        PointerDelta = Vector2.Zero;
        PointerHeld = false;
        PointerDown = false;
        PointerUp = false;
        PointerInWindow = true;
        s_pointerWasHeld = false;
        WheelDelta = 0f;
        PinchDelta = 0f;
        MultiTouchEnabled = true;
    }
}

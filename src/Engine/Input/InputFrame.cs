using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// The raw input of one frame as the window (or a test script) reports it. The pointer is in
/// canvas units of the design resolution, origin lower-left, y up. The engine turns successive
/// frames into down, up and held states.
/// </summary>
public sealed class InputFrame
{
    public Vector2 PointerPosition;

    /// <summary>The mouse button (the one touch) is held.</summary>
    public bool PointerHeld;

    /// <summary>The pointer is over the window.</summary>
    public bool PointerInWindow = true;

    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public float WheelDelta;

    public readonly HashSet<Key> KeysHeld = new();

    /// <summary>Characters typed this frame, in order.</summary>
    public readonly List<char> TypedText = new();

    /// <summary>Clears what happens only within one frame (wheel and typed text).</summary>
    public void ClearTransient()
    {
        WheelDelta = 0f;
        TypedText.Clear();
    }
}

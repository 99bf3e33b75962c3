using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// The window's input for one frame: the mouse (the one touch) mapped from window pixels to
/// frame units by the canvas system, the left button, the wheel, the keys the engine knows and
/// the characters typed since the last frame. The left button goes through a
/// <see cref="PointerLatch"/>, so a press released within one frame still shows as a press and
/// a release in two frames (fed by <see cref="GlfwButtonHook"/> once <see cref="HookButtonEvents"/> ran).
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private readonly PointerLatch _latch = new();

    /// <summary>Whether the button's events reach the latch (false: only its state each frame).</summary>
    public bool LatchesPresses => GlfwButtonHook.IsInstalled;

    /// <summary>Hooks the open window's button events; false when they cannot be hooked here.</summary>
    public bool HookButtonEvents() => GlfwButtonHook.Install(_latch);

    /// <summary>Gives the window its own button events back (before it closes).</summary>
    public static void UnhookButtonEvents() => GlfwButtonHook.Remove();

    public void Fill(InputFrame frame)
    {
        frame.PointerPosition = CanvasSystem.WindowToFrame(Rl.GetMousePosition());
        frame.PointerHeld = _latch.NextFrame(Rl.IsMouseButtonDown(MouseButton.Left));
        frame.PointerInWindow = Rl.IsCursorOnScreen();
        frame.WheelDelta = Rl.GetMouseWheelMove();
        var keys = RaylibKeys.All;
        for (int i = 0; i < keys.Length; i++)
        {
            if (Rl.IsKeyDown(keys[i].Native))
            {
                frame.KeysHeld.Add(keys[i].Key);
            }
        }
        for (int cp = Rl.GetCharPressed(); cp != 0; cp = Rl.GetCharPressed())
        {
            AppendCodepoint(frame.TypedText, cp);
        }
    }

    private static void AppendCodepoint(List<char> text, int codepoint)
    {
        if (codepoint < 0x20 || codepoint > 0x10FFFF || (codepoint >= 0xD800 && codepoint <= 0xDFFF))
        {
            return;
        }
        if (codepoint < 0x10000)
        {
            text.Add((char)codepoint);
            return;
        }
        int v = codepoint - 0x10000;
        text.Add((char)(0xD800 + (v >> 10)));
        text.Add((char)(0xDC00 + (v & 0x3FF)));
    }
}

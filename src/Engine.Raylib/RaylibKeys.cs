/*
 * Builds one table, when the type is initialised, that pairs engine keys with Raylib keys;
 * RaylibInput walks it each frame, asks Raylib about the native half and reports the engine half
 * as held, so a key without a pair here is not reported.
 */
using Raylib_cs;

namespace Cardlume.Engine.Raylib;

/// <summary>The Raylib key behind each engine key.</summary>
internal static class RaylibKeys
{
    /// <summary>Pairs for every engine key but <see cref="Key.None"/>.</summary>
    public static readonly (Key Key, KeyboardKey Native)[] All = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Space, KeyboardKey.Space),
            (Key.Delete, KeyboardKey.Delete),
            (Key.Home, KeyboardKey.Home),
            (Key.End, KeyboardKey.End),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl),
        };
        // Pairing by offset needs both enums to number their letters consecutively and in the same
        // order: i = 25 pairs Key.A + 25 with KeyboardKey.Z. A member inserted within either run
        // would shift the later pairs without a compile error.
        for (int i = 0; i < 26; i++)
        {
            pairs.Add((Key.A + i, KeyboardKey.A + i));
        }
        // Only the main row's digits, so i = 7 gives KeyboardKey.Seven; Raylib reports the
        // keypad's digits as separate keys, which get no pair here.
        for (int i = 0; i < 10; i++)
        {
            pairs.Add((Key.D0 + i, KeyboardKey.Zero + i));
        }
        // The offset ends at 11, which is KeyboardKey.F12.
        for (int i = 0; i < 12; i++)
        {
            pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }
        return pairs.ToArray();
    }
}

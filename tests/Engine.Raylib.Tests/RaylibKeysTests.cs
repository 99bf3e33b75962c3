/*
 * Checks that the table pairing engine keys with Raylib keys is one to one and complete but for
 * Key.None, then spot-checks pairs, among them the ends of the letter and digit ranges.
 */
using Cardlume.Engine;
using Cardlume.Engine.Raylib;

namespace Cardlume.Engine.Raylib.Tests;

public class RaylibKeysTests
{
    [Fact]
    public void Every_engine_key_has_exactly_one_distinct_native_key()
    {
        var engineKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToHashSet();

        Assert.Equal(engineKeys, RaylibKeys.All.Select(p => p.Key).ToHashSet());
        // The sets above hide duplicates; equal counts rule out an engine key listed twice.
        Assert.Equal(RaylibKeys.All.Length, engineKeys.Count);
        Assert.Equal(RaylibKeys.All.Length, RaylibKeys.All.Select(p => p.Native).Distinct().Count());
    }

    [Theory]
    [InlineData(Key.A, Raylib_cs.KeyboardKey.A)]
    [InlineData(Key.Z, Raylib_cs.KeyboardKey.Z)]
    [InlineData(Key.D0, Raylib_cs.KeyboardKey.Zero)]
    [InlineData(Key.D9, Raylib_cs.KeyboardKey.Nine)]
    [InlineData(Key.F12, Raylib_cs.KeyboardKey.F12)]
    [InlineData(Key.Escape, Raylib_cs.KeyboardKey.Escape)]
    public void Ranges_line_up(Key key, Raylib_cs.KeyboardKey native)
    {
        Assert.Contains((key, native), RaylibKeys.All);
    }
}

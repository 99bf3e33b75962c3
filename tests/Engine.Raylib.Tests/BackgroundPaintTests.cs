using RlColor = Raylib_cs.Color;

namespace Cardlume.Engine.Raylib.Tests;

public sealed class BackgroundPaintTests
{
    public static TheoryData<Color, RlColor, bool> Cases => new()
    {
        // The window was cleared to the background: painting it again would change no pixel.
        { new Color(0.1f, 0.2f, 0.3f, 1f), new RlColor(26, 51, 77, 255), false },
        // A translucent background over its own opaque colour blends back to that colour.
        { new Color(0.1f, 0.2f, 0.3f, 0.5f), new RlColor(26, 51, 77, 255), false },
        { new Color(0.1f, 0.2f, 0.3f, 0f), new RlColor(0, 0, 0, 255), false },
        // A background set during the frame, after the window was cleared: painted.
        { new Color(1f, 1f, 1f, 1f), new RlColor(0, 0, 0, 255), true },
        { new Color(0.1f, 0.2f, 0.3f, 1f), new RlColor(26, 51, 78, 255), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_background_is_painted_only_where_the_clear_did_not_already_paint_it(Color background, RlColor clearedTo, bool painted)
    {
        Assert.Equal(painted, RaylibRenderer.PaintsOver(background, clearedTo));
    }
}

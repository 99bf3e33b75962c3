using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cardlume.Engine.Raylib.Tests;

/// <summary>
/// In a real window: a picture painted into a colour-only target (<see cref="NativeTextures.LoadColorTarget"/>) is,
/// pixel for pixel, the picture Raylib's render texture (colour and depth) holds after the same draws: cleared, a
/// rasterised drawing blended over it at its size and smaller, a translucent rectangle and text.
/// </summary>
[Collection(nameof(MadeAheadTests))]
public sealed class ColorTargetTests
{

    private const string Text = "잭팟 777";

    [SkippableFact]
    public void A_colour_only_target_holds_what_a_render_texture_holds_after_the_same_draws()
    {
        using var test = TestWindow.Open("colour target", 320, 180);
        using var font = new RaylibFont();
        // The text's characters are in the atlas before either picture is painted.
        font.Want(Text);
        font.LoadPendingGlyphs();
        var drawing = new VectorDrawing(96, 64)
            .RoundedRect(new Rect(2, 2, 92, 60), 12, Engine.Color.FromRgba32(40, 90, 200), Engine.Color.FromRgba32(250, 220, 120), 3)
            .Ellipse(new Rect(10, 10, 30, 30), Engine.Color.FromRgba32(220, 40, 60, 200));
        var picture = new VectorRasterizer(font).Rasterize(drawing, 1f, withMipmaps: true);
        Assert.NotEqual(0u, picture.Id);

        var withDepth = Rl.LoadRenderTexture(200, 120);
        var colourOnly = NativeTextures.LoadColorTarget(200, 120);
        Assert.NotEqual(0u, colourOnly.Id);
        Assert.Equal((200, 120), (colourOnly.Texture.Width, colourOnly.Texture.Height));
        try
        {
            // Painted once first: the window's first text draws differ from later ones whichever the target.
            Paint(colourOnly, picture, font);
            var expected = Paint(withDepth, picture, font);
            var painted = Paint(colourOnly, picture, font);

            Assert.Contains(painted, b => b != 0 && b != 30);
            Assert.Equal(expected, painted);
        }
        finally
        {
            Rl.UnloadRenderTexture(withDepth);
            Rl.UnloadRenderTexture(colourOnly);
            Rl.UnloadTexture(picture);
        }
    }

    private static byte[] Paint(RenderTexture2D target, Texture2D picture, RaylibFont font)
    {
        Rl.BeginTextureMode(target);
        Rl.ClearBackground(new Raylib_cs.Color(30, 30, 30, 255));
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rl.DrawTexture(picture, 4, 4, Raylib_cs.Color.White);
        Rl.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height), new Rectangle(110, 10, 45, 30), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rl.DrawRectangle(20, 50, 120, 40, new Raylib_cs.Color(60, 30, 0, 128));
        font.Draw(Text, new Vector2(12, 80), 18f, new Raylib_cs.Color(255, 255, 255, 255), bold: true);
        Rl.EndBlendMode();
        Rl.EndTextureMode();
        return TestWindow.Pixels(target.Texture);
    }
}

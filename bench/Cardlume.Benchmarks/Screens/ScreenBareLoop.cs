using System.Diagnostics;
using Cardlume.Benchmarks.Window;
using Cardlume.Engine;
using Cardlume.Engine.Raylib;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Cardlume.Benchmarks.Screens;

/// <summary>
/// The bare cost of showing a screen: Raylib alone, in a process of its own, drawing each frame one full-screen
/// texture and a screen's texts in the program's fonts (regular and bold, loaded as the program loads them), with
/// the sampling the program's renderer uses. Its resident memory is that of a bare Raylib .NET process with the
/// same fonts loaded.
/// </summary>
public static class ScreenBareLoop
{
    public static SceneSample Run(string name, IReadOnlyList<SceneText> texts, int warmUp, int measured)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, "bare " + name);
        Rl.SetTargetFPS(60);
        var image = Rl.GenImageGradientLinear(Screen.DefaultWidth, Screen.DefaultHeight, 45, new RlColor(40, 20, 70, 255), new RlColor(10, 10, 30, 255));
        var background = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(background, TextureFilter.Bilinear);
        var codepoints = texts.SelectMany(t => t.Text.EnumerateRunes()).Select(r => r.Value)
            .Concat(Enumerable.Range(32, 95)).Distinct().ToArray();
        var regular = LoadFont(RaylibFont.NanumRegularPath, codepoints);
        var bold = LoadFont(RaylibFont.NanumBoldPath, codepoints);
        var meter = new WindowMeter(warmUp, measured);
        while (!meter.IsDone && !Rl.WindowShouldClose())
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(RlColor.Black);
            Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
            Rl.DrawTexture(background, 0, 0, RlColor.White);
            foreach (var text in texts)
            {
                var position = new System.Numerics.Vector2(text.TopLeft.X, Screen.DefaultHeight - text.TopLeft.Y);
                Rl.DrawTextEx(text.Bold ? bold : regular, text.Text, position, text.Size, 0f, Premultiplied(text.Color));
            }
            Rl.EndBlendMode();
            Rl.EndDrawing();
            meter.FrameEnded();
        }
        var window = meter.Sample("bare");
        var process = Process.GetCurrentProcess();
        process.Refresh();
        double resident = process.WorkingSet64 / (1024.0 * 1024.0);
        if (name == "lobby-slots")
        {
            // Beside the lobby's: what the bare process's resident memory is made of.
            var parts = ResidentMemory.Largest(8).Select(p => FormattableString.Invariant($"{p.Name} {p.Mb:0} MB"));
            Console.WriteLine(SceneRun.NotePrefix + "bare resident: " + string.Join(", ", parts));
        }
        Rl.UnloadTexture(background);
        Rl.CloseWindow();
        return new SceneSample("bare-" + name, window.CpuMsPerFrame, window.WallMsPerFrame, 1.0, 1 + texts.Count, texts.Count > 0 ? 1 : 0, 0, resident, GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0), 1.0, 1.0);
    }

    private static Font LoadFont(string path, int[] codepoints)
    {
        if (!File.Exists(path))
        {
            return Rl.GetFontDefault();
        }
        var font = Rl.LoadFontEx(path, RaylibFont.DefaultBaseSize, codepoints, codepoints.Length);
        var atlasImage = Rl.LoadImageFromTexture(font.Texture);
        Rl.ImageAlphaPremultiply(ref atlasImage);
        var atlas = Rl.LoadTextureFromImage(atlasImage);
        Rl.UnloadImage(atlasImage);
        Rl.GenTextureMipmaps(ref atlas);
        Rl.SetTextureFilter(atlas, TextureFilter.Trilinear);
        Rl.UnloadTexture(font.Texture);
        font.Texture = atlas;
        return font;
    }

    private static RlColor Premultiplied(Engine.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new RlColor(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    private static byte Byte(float channel) => (byte)Math.Clamp((int)(channel * 255f + 0.5f), 0, 255);
}

using System.Numerics;

namespace Cardlume.Engine.Raylib.Tests;

/// <summary>
/// Raylib's own render in a real window: a screen whose parts move, fade, turn, count, scroll under a mask,
/// appear with pictures never drawn before and shrink (so that a picture takes its mipmaps), then rest, and then lie
/// under a popup's dim while some of them move on (the frames painted over the picture kept under the dim, with rays
/// turning over most of it and a plate that moves out past them, so that the kept picture is brought back where the
/// last frame's popup reached), painted by the
/// renderer that keeps its picture and repaints parts, and frame by frame the same frame painted whole by a
/// second renderer into the same kind of target; the kept picture, and the window as the first one left it, are
/// compared with it pixel for pixel; and the frame as it came, with what later opaque draws hide painted too,
/// shows the same pixels as the frame painted whole. Texts meet characters never drawn before, at rest and under the
/// dim: the frame after the font's glyphs are rebuilt repaints the texts, not the whole screen; a hidden label's
/// characters load with the screen, before it shows.
/// </summary>
public sealed class WindowRepaintTests
{
    private const int Width = 640;
    private const int Height = 360;
    private const int Frames = 250;

    [SkippableFact]
    public void Every_frame_repainted_in_parts_in_the_window_shows_what_the_whole_frame_shows()
    {
        using var test = TestWindow.Open("repaint check", Width, Height);

        using var font = new RaylibFont();
        using var kept = new RaylibRenderer(font);
        Graphics.Renderer = kept;
        Graphics.FontMetrics = font;
        Screen.SetSize(Width, Height);
        var root = Build();
        RaylibRenderer? whole = null;
        RaylibRenderer? every = null;
        int parts = 0, keptFrames = 0, differing = 0, occluding = 0, overUnder = 0, rebuilt = 0, rebuiltWhole = 0;
        var rebuiltAt = new List<int>();
        double overUnderFill = 0, overUnderWholeFill = 0;
        string? first = null;
        for (int frame = 0; frame < Frames; frame++)
        {
            Animate(root, frame);
            bool glyphs = font.LoadPendingGlyphs();
            kept.PrepareWindowFrame(Width, Height, Graphics.Background, mustDraw: false);
            if (frame >= 215)
            {
                // Met during the frame, as a game meets them: drawn blank until the next frame's rebuild.
                root.Find("counter")!.GetComponent<Text>()!.Content += " 대박";
            }
            test.Host.Step();
            var present = kept.EndWindowFrame();
            var shown = ReadWindow();
            if (present == WindowPresent.Swap)
            {
                test.Window.EndDrawing();
            }
            parts += CanvasSystem.LastFrameParts > 0 ? 1 : 0;
            keptFrames += CanvasSystem.LastFrameKept ? 1 : 0;
            if (glyphs && frame >= 120)
            {
                rebuilt++;
                rebuiltAt.Add(frame);
                rebuiltWhole += CanvasSystem.LastFrameParts > 0 || CanvasSystem.LastFrameOverUnder ? 0 : 1;
            }

            // The whole frame is painted into the same kind of target as the kept picture (the window system's
            // buffers and render textures may settle a pixel on an edge differently): where the window's back
            // buffer is the kept picture, into the back buffer, which is then given back the kept picture as it was.
            whole ??= new RaylibRenderer(font) { PaintsOffscreen = !kept.ShowsPartsInWindow, KeepsUnchangedPictures = !kept.ShowsPartsInWindow };
            var picture = kept.ReadPicture()!;
            whole.PrepareWindowFrame(Width, Height, Graphics.Background, mustDraw: true);
            CanvasSystem.SubmitLastFrame(whole);
            whole.EndWindowFrame();
            if (CanvasSystem.LastFrameOverUnder)
            {
                overUnder++;
                overUnderFill += kept.LastFill.Screens;
                overUnderWholeFill += whole.LastFill.Screens;
            }
            var expected = kept.ShowsPartsInWindow ? ReadWindow() : whole.ReadPicture()!;
            // The same frame as it came, what later opaque draws hide painted too, into the same kind of target.
            every ??= new RaylibRenderer(font) { PaintsOffscreen = !kept.ShowsPartsInWindow, KeepsUnchangedPictures = !kept.ShowsPartsInWindow };
            every.PrepareWindowFrame(Width, Height, Graphics.Background, mustDraw: true);
            CanvasSystem.SubmitLastFrameUnoccluded(every);
            every.EndWindowFrame();
            var unoccluded = kept.ShowsPartsInWindow ? ReadWindow() : every.ReadPicture()!;
            occluding += CanvasSystem.LastFrameHidTriangles ? 1 : 0;
            if (FirstDifference(unoccluded, expected) is int hiddenAt)
            {
                differing++;
                first ??= $"frame {frame}, the frame with nothing left out as hidden: pixel ({hiddenAt % Width}, {hiddenAt / Width})";
            }
            if (kept.ShowsPartsInWindow)
            {
                Restore(picture);
            }
            foreach (var (what, pixels) in new[] { ("kept picture", picture), ("window", shown) })
            {
                // After a swap, a frame that presents nothing leaves a back buffer of no meaning.
                if ((present != WindowPresent.Nothing || kept.ShowsPartsInWindow || what == "kept picture") && FirstDifference(pixels, expected) is int at)
                {
                    differing++;
                    first ??= $"frame {frame}, the {what}: pixel ({at % Width}, {at / Width})";
                }
            }
        }
        whole?.Dispose();
        every?.Dispose();

        Graphics.Renderer = new RecordingRenderer();
        Graphics.FontMetrics = new HeadlessFontMetrics();
        var summary = $"{Frames} frames, {parts} in parts, {keptFrames} kept, {occluding} leaving out hidden draws, {overUnder} over the picture kept under the dim "
            + $"({overUnderFill:0.0} screens painted against {overUnderWholeFill:0.0} painted whole), {differing} differing (first: {first}); "
            + $"glyphs rebuilt after frames {string.Join(", ", rebuiltAt)}, {rebuiltWhole} of those frames painted whole";
        Assert.True(differing == 0, summary);
        Assert.True(parts > 60, summary);
        Assert.True(keptFrames > 10, summary);
        Assert.True(occluding > 0, summary);
        Assert.True(overUnder > 40, summary);
        Assert.True(overUnderFill < overUnderWholeFill, summary);
        if (font.IsTrueType)
        {
            // New characters at rest, over the dim and under it; none for the label shown at frame 140.
            Assert.True(rebuilt >= 3 && rebuiltWhole == 0 && !rebuiltAt.Contains(141), summary);
        }
    }

    /// <summary>The first pixel whose colour differs (the window keeps no alpha), or null.</summary>
    private static int? FirstDifference(byte[] a, byte[] b)
    {
        for (int i = 0; i + 3 < Math.Min(a.Length, b.Length); i += 4)
        {
            if (a[i] != b[i] || a[i + 1] != b[i + 1] || a[i + 2] != b[i + 2])
            {
                return i / 4;
            }
        }
        return a.Length == b.Length ? null : 0;
    }

    /// <summary>The window's back buffer as the last present left it (RGBA, top row first).</summary>
    private static unsafe byte[] ReadWindow()
    {
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        var pixels = new byte[image.Width * image.Height * 4];
        new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
        Raylib_cs.Raylib.UnloadImage(image);
        return pixels;
    }

    /// <summary>Puts a picture read from the window back into its back buffer, pixel for pixel.</summary>
    private static unsafe void Restore(byte[] pixels)
    {
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            Raylib_cs.Rlgl.DisableColorBlend();
            Raylib_cs.Raylib.DrawTexture(texture, 0, 0, Raylib_cs.Color.White);
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            Raylib_cs.Rlgl.EnableColorBlend();
            Raylib_cs.Raylib.UnloadTexture(texture);
        }
    }


    private static Node Build()
    {
        Sprites.Register(new Sprite("backdrop", new Texture("backdrop", new VectorDrawing(64, 36).Rect(new Rect(0, 0, 64, 36), new Color(0.1f, 0.1f, 0.3f, 1f)))));
        Sprites.Register(new Sprite("disc", new Texture("disc", new VectorDrawing(128, 128).Ellipse(new Rect(8, 8, 112, 112), new Color(0.9f, 0.7f, 0.2f, 1f)))));
        Sprites.Register(new Sprite("panel", new Texture("panel", new VectorDrawing(100, 60).RoundedRect(new Rect(2, 2, 96, 56), 12, new Color(0.2f, 0.5f, 0.3f, 0.9f)))));
        Sprites.Register(new Sprite("slab", new Texture("slab", new VectorDrawing(50, 25).Rect(new Rect(0, 0, 50, 25), new Color(0.3f, 0.3f, 0.35f, 1f)))));
        Sprites.Register(new Sprite("sheet", new Texture("sheet", new VectorDrawing(200, 120).Rect(new Rect(0, 0, 200, 120), new Color(0.6f, 0.2f, 0.2f, 0.8f)))));
        return Ui.Canvas("Canvas").Children(
            Ui.Image("backdrop", "backdrop").Stretch(),
            Ui.Image("panel", "panel").Size(400, 240).Pos(-300, 100),
            Ui.Image("spinner", "disc").Size(128, 128).Pos(-300, 100),
            Ui.Image("light", "disc").Size(90, 90).Pos(300, 150),
            Ui.Text("counter", "0", 36).Size(300, 50).Pos(250, -50),
            Ui.Node("strip").Size(800, 50).Pos(0, 300).With<RectMask>().Child(
                Ui.Text("marquee", "BIG WIN 19.4M  HOT 1.22M  JACKPOT 30M", 28).Size(900, 50)),
            // An opaque slab: the backdrop is painted around it and what lies under it is left out.
            Ui.Image("under", "disc").Size(100, 100).Pos(-250, -200),
            Ui.Image("slab", "slab").Size(500, 250).Pos(-250, -200),
            Ui.Image("sheet", "sheet").Size(1100, 600).Active(false),
            Ui.Text("notice", "축하합니다 당첨", 30).Size(400, 50).Pos(-250, 20).Active(false),
            Ui.SubCanvas("popup", 10).Stretch().Active(false).Children(
                Ui.Image("dim").Stretch().Color(0.02f, 0f, 0.05f, 0.8f),
                Ui.Image("rays", "panel").Size(800, 800).Pos(0, 40).Color(1, 1, 1, 0.5f),
                Ui.Image("plate").Size(300, 80).Pos(0, -120).Color(0.6f, 0.4f, 0.1f, 1f),
                Ui.Text("amount", "0", 48).Size(400, 60).Pos(0, -120))).Build();
    }

    private static void Animate(Node root, int frame)
    {
        // A popup over a dim, from frame 150 to 239: the dim fades in, then stands still while the rays turn, the
        // opaque plate moves and the amount counts, and under it the spinner turns and the counter counts.
        var popup = root.Find("popup")!;
        popup.SetActive(frame is >= 150 and < 240);
        if (frame >= 150)
        {
            int shown = frame - 150;
            popup.Find("dim")!.GetComponent<Image>()!.Color = new Color(0.02f, 0f, 0.05f, MathF.Min(0.8f, 0.2f + shown * 0.15f));
            popup.Find("rays")!.LocalRotation = Rotation.AroundZ(shown * 2.5f);
            popup.Find("plate")!.Rect.AnchoredPosition = new Vector2(-500 + shown % 80 * 12f, -120);
            popup.Find("amount")!.GetComponent<Text>()!.Content = (shown * 731).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
            root.Find("spinner")!.LocalRotation = Rotation.AroundZ(frame * 5f);
            root.Find("counter")!.GetComponent<Text>()!.Content = (frame * 1234).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
            // Characters never drawn before over the dim (and, from frame 215, under it).
            if (frame >= 200)
            {
                popup.Find("amount")!.GetComponent<Text>()!.Content += " 원";
            }
        }
        if (frame == 130)
        {
            // At rest, a text meets characters never drawn before; then a hidden label shows.
            root.Find("counter")!.GetComponent<Text>()!.Content = "잭팟 123";
        }
        root.Find("notice")!.SetActive(frame >= 140);
        if (frame >= 120)
        {
            return;
        }
        root.Find("spinner")!.LocalRotation = Rotation.AroundZ(frame * 5f);
        // Shown smaller than its picture from frame 60: the picture takes its mipmaps.
        root.Find("spinner")!.LocalScale = frame < 60 ? Vector3.One : new Vector3(0.6f, 0.6f, 1f);
        root.Find("light")!.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.5f + 0.5f * MathF.Sin(frame * 0.3f));
        root.Find("counter")!.GetComponent<Text>()!.Content = (frame * 1234).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        root.Find("strip/marquee")!.Rect.AnchoredPosition = new Vector2(-frame * 4f, 0);
        // A large picture never drawn before appears over most of the screen, then goes.
        root.Find("sheet")!.SetActive(frame is >= 80 and < 90);
    }
}

/*
 * Replays captured frames through Raylib in a window of its own and returns the cost per frame.
 * Run loads the textures and the font before its loop, so that measured frames hold drawing only,
 * and Draw then turns each command into Raylib or Rlgl calls. Textures, glyphs and vertex colours
 * are all premultiplied by alpha to suit the blend mode, so these must change together. Run owns
 * the clip stack that Draw pushes to and pops from. Loading and unloading need the graphics
 * context, so they stay between InitWindow and CloseWindow.
 */
using System.Numerics;
using Cardlume.Engine;
using Cardlume.Engine.Raylib;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using EngineColor = Cardlume.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Cardlume.Benchmarks.Window;

/// <summary>
/// The reference: Raylib alone drawing frames captured from the engine, call for call (the same
/// triangles with textures of the same sizes, the same texts in the same font, the same clips),
/// with none of the engine's work (tree, layout, motion) and none of its renderer.
/// </summary>
public static class BareWindowLoop
{
    /// <summary>
    /// The frames are replayed in a circle, so at least one is needed: with 60 captured, pass 61
    /// draws captured frame 1 again.
    /// </summary>
    public static WindowSample Run(IReadOnlyList<CapturedFrame> frames, int warmUp, int measured)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, "bare");
        // The pace is capped at 60 frames a second, so wall time stays near 16.7 ms however cheap
        // a frame is; CPU time shows the difference.
        Rl.SetTargetFPS(60);
        var textures = new Dictionary<Texture, Texture2D>();
        foreach (var command in frames.SelectMany(f => f.Commands))
        {
            if (command.Texture is { } texture && !textures.ContainsKey(texture))
            {
                textures[texture] = Upload(texture);
            }
        }
        // Runes rather than chars, so a surrogate pair counts as one code point. The atlas gets
        // just the glyphs that the captured texts use.
        var codepoints = frames.SelectMany(f => f.Commands).Where(c => c.Text is not null)
            .SelectMany(c => c.Text!.EnumerateRunes()).Select(r => r.Value).Distinct().ToArray();
        var font = File.Exists(RaylibFont.NanumRegularPath)
            ? Rl.LoadFontEx(RaylibFont.NanumRegularPath, RaylibFont.DefaultBaseSize, codepoints, codepoints.Length)
            : Rl.GetFontDefault();
        // The glyph atlas is read back, premultiplied and uploaded again, because the blend mode
        // adds colour as it stands and straight-alpha glyph edges would come out too bright.
        var atlasImage = Rl.LoadImageFromTexture(font.Texture);
        Rl.ImageAlphaPremultiply(ref atlasImage);
        var atlas = Rl.LoadTextureFromImage(atlasImage);
        Rl.UnloadImage(atlasImage);
        Sample(ref atlas);
        // The new atlas has the size of the old one, so the font's glyph rectangles still fit it.
        font.Texture = atlas;
        var box = new Letterbox(Screen.DefaultWidth, Screen.DefaultHeight, Screen.DefaultWidth, Screen.DefaultHeight);
        var clips = new Stack<PixelRect>();
        var meter = new WindowMeter(warmUp, measured);
        for (int frame = 0; !meter.IsDone && !Rl.WindowShouldClose(); frame++)
        {
            var captured = frames[frame % frames.Count];
            Rl.BeginDrawing();
            Rl.ClearBackground(Opaque(captured.Background));
            // Flipping y to window pixels turns the triangles over.
            Rlgl.DisableBackfaceCulling();
            Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
            // A frame with more pushes than pops must not pass its clips on to the next one.
            clips.Clear();
            foreach (var command in captured.Commands)
            {
                Draw(command, box, textures, font, clips);
            }
            // Popping the last clip sets the scissor to the viewport instead of turning it off, so
            // it is ended here; left on, it would also limit the next frame's clear.
            Rl.EndScissorMode();
            Rl.EndBlendMode();
            Rl.EndDrawing();
            // Counted after EndDrawing, so that the batch flush, the buffer swap and the wait for
            // the frame rate belong to the frame.
            meter.FrameEnded();
        }
        foreach (var texture in textures.Values)
        {
            Rl.UnloadTexture(texture);
        }
        Rl.CloseWindow();
        return meter.Sample("bare");
    }

    private static void Draw(CapturedFrame.Command command, Letterbox box, Dictionary<Texture, Texture2D> textures, Font font, Stack<PixelRect> clips)
    {
        switch (command.Kind)
        {
            case CapturedFrame.Kind.Triangles:
                var vertices = command.Vertices!;
                bool textured = command.Texture is not null;
                uint id = textured ? textures[command.Texture!].Id : Rlgl.GetTextureIdDefault();
                // Asks for room up front, so the batch is not flushed in the middle of the run. A
                // textured triangle takes four vertices: 6 captured vertices are 2 triangles, so 2
                // * 4 + 4 = 12 are requested.
                Rlgl.CheckRenderBatchLimit(vertices.Length / 3 * 4 + 4);
                Rlgl.SetTexture(id);
                Rlgl.Begin(textured ? DrawMode.Quads : DrawMode.Triangles);
                // Begin with a changed mode opens a draw on the default texture, so the id has to
                // be set again after it.
                Rlgl.SetTexture(id);
                // One or two vertices left over at the end make no triangle and are skipped.
                for (int i = 0; i + 2 < vertices.Length; i += 3)
                {
                    Emit(vertices[i], box);
                    Emit(vertices[i + 1], box);
                    Emit(vertices[i + 2], box);
                    // Quads take four vertices, so the last is repeated: a, b, c, c splits into
                    // the triangle a, b, c and one of no area.
                    if (textured)
                    {
                        Emit(vertices[i + 2], box);
                    }
                }
                Rlgl.End();
                break;
            case CapturedFrame.Kind.Text:
                Rl.DrawTextEx(font, command.Text!, box.ToWindow(command.Point), command.Size * box.Scale, 0f, Premultiplied(command.Color));
                break;
            case CapturedFrame.Kind.Line:
                Rl.DrawLineEx(box.ToWindow(command.Point), box.ToWindow(command.To), MathF.Max(1f, command.Size), Premultiplied(command.Color));
                break;
            case CapturedFrame.Kind.PushClip:
                var rect = box.ToWindow(command.Clip);
                // Each stored rectangle is already cut to the ones around it, so the top of the
                // stack is the whole clip in force. A span of 50 to 150 inside 0 to 100 is stored
                // as 50 to 100.
                rect = clips.Count > 0 ? rect.Intersect(clips.Peek()) : rect.Intersect(box.Viewport);
                clips.Push(rect);
                Rl.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);
                break;
            case CapturedFrame.Kind.PopClip:
                if (clips.Count > 0)
                {
                    clips.Pop();
                }
                var outer = clips.Count > 0 ? clips.Peek() : box.Viewport;
                // Raylib keeps a single scissor rectangle, not a stack, so the outer one is set
                // again by hand.
                Rl.BeginScissorMode(outer.X, outer.Y, outer.Width, outer.Height);
                break;
        }
    }

    // Pictures with pixels are uploaded as they are; pictures drawn from shapes (the lobby's are
    // empty drawings) as clear pixels at the twice-size the window renderer rasterises them at.
    private static unsafe Texture2D Upload(Texture texture)
    {
        int scale = texture.Pixels is null ? 2 : 1;
        // At least one pixel each way, so a texture of size zero still gives a valid image. The
        // image has four bytes a pixel, and the copied array must fit in that and use the same
        // RGBA layout.
        var image = Rl.GenImageColor(Math.Max(1, texture.Width * scale), Math.Max(1, texture.Height * scale), new RlColor(0, 0, 0, 0));
        if (texture.Pixels is { } pixels)
        {
            fixed (byte* source = pixels.Pixels)
            {
                Buffer.MemoryCopy(source, image.Data, pixels.Pixels.Length, pixels.Pixels.Length);
            }
            Rl.ImageAlphaPremultiply(ref image);
        }
        var native = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Sample(ref native);
        return native;
    }

    // Sampled as the window renderer samples every texture: mipmapped, trilinear, clamped.
    private static void Sample(ref Texture2D texture)
    {
        // Writes the number of levels into the struct, which the filter choice below reads; a
        // texture with a single level gets bilinear.
        Rl.GenTextureMipmaps(ref texture);
        Rl.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    /// <summary>
    /// Colour and texture coordinates are state that Vertex2f picks up, so the vertex call comes
    /// last.
    /// </summary>
    private static void Emit(in Vertex vertex, Letterbox box)
    {
        var color = Premultiplied(vertex.Color);
        var point = box.ToWindow(vertex.Position);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    /// <summary>
    /// Alpha is clamped before it multiplies the channels. Red 1, green 0.5, alpha 0.5 gives the
    /// bytes 128, 64 and alpha 128.
    /// </summary>
    private static RlColor Premultiplied(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new RlColor(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    private static RlColor Opaque(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), (byte)255);

    /// <summary>
    /// Adding a half before the cut rounds to nearest, so 0.5 gives 128; values outside 0 to 1 end
    /// at 0 or 255.
    /// </summary>
    private static byte Byte(float channel) => (byte)Math.Clamp((int)(channel * 255f + 0.5f), 0, 255);
}

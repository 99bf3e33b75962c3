/*
 * Checks three visual effects, FillPhaseEffect, ScrollingTexture and ShineEffect, mostly by what
 * they send to the renderer. Tests build a small canvas, add an effect to a node, run frames and
 * then read the commands in Drawn. The scrolling tests instead fill a mesh directly or read the
 * texture offset, so they need no drawn output.
 */
using System.Numerics;

namespace Cardlume.Engine.Tests.Motion;

public sealed class MaterialEffectTests : MotionTest
{
    /// <summary>
    /// The cast throws if another renderer is set. Commands describe the latest frame only, so
    /// counts are compared frame by frame and don't add up.
    /// </summary>
    private static RecordingRenderer Drawn => (RecordingRenderer)Graphics.Renderer;

    [Fact]
    public void A_fill_phase_draws_the_pictures_silhouette_over_it_as_strong_as_the_phase()
    {
        // One opaque and one fully transparent pixel show that the silhouette turns colours white
        // but keeps alpha. White lets the vertex colour alone decide the tint.
        var pixels = new RgbaImage(2, 1);
        pixels.SetPixel(0, 0, new Color32(10, 20, 30, 255));
        pixels.SetPixel(1, 0, new Color32(40, 50, 60, 0));
        Sprites.Register(new Sprite("girl", new Texture("girl", pixels)));
        var node = Ui.Canvas("Canvas").Child(Ui.Image("img", "girl").Size(100, 100)).Build().Find("img")!;
        var effect = node.AddComponent<FillPhaseEffect>();
        // Vertices have to be kept by the renderer for the overlay's colours to be readable below.
        Drawn.KeepVertices = true;

        Host.Step();
        Assert.Single(Drawn.Commands);

        effect.FillPhase = 0.5f;
        effect.FillColor = Color.Black;
        Host.Step();

        Assert.Equal(2, Drawn.Commands.Count);
        var overlay = Drawn.Commands[1];
        Assert.Equal("silhouette:girl", overlay.Texture!.Name);
        // The fill colour's alpha carries the phase: opaque black at phase 0.5 becomes alpha 0.5.
        Assert.All(overlay.Vertices!, v => Assert.Equal(new Color(0, 0, 0, 0.5f), v.Color));
        Assert.Equal(new Color32(255, 255, 255, 255), overlay.Texture.Pixels!.GetPixel(0, 0));
        Assert.Equal(new Color32(255, 255, 255, 0), overlay.Texture.Pixels.GetPixel(1, 0));
    }

    [Fact]
    public void An_offset_texture_wraps_round_in_pieces_that_stay_inside_the_texture()
    {
        var scroll = Ui.Canvas("Canvas").Child(Ui.Node("bg").Size(200, 100).Pivot(0, 0).Pos(0, 0)).Build().Find("bg")!.AddComponent<ScrollingTexture>();
        scroll.Texture = new Texture("stars", new VectorDrawing(16, 16));
        scroll.TextureOffset = new Vector2(0.25f, 0f);
        var mesh = new UiMesh();

        scroll.PopulateMesh(mesh);

        // An offset of 0.25 leaves 0.75 of the texture before its edge, 0.75 * 200 = 150 units,
        // and a second piece fills the other 50. Each piece takes 6 vertices. At the seam, x =
        // 150, one piece ends at U = 1 and the other begins at U = 0.
        Assert.Equal(12, mesh.Count);
        var vertices = mesh.Vertices.ToArray();
        Assert.All(vertices, v => Assert.InRange(v.Uv.X, 0f, 1f));
        Assert.Contains(vertices, v => v.Position.X == 150f && v.Uv.X == 1f);
        Assert.Contains(vertices, v => v.Position.X == 150f && v.Uv.X == 0f);
    }

    [Fact]
    public void A_scroll_rate_moves_the_offset_on_game_time_and_wraps_it()
    {
        var scroll = new Node("bg").AddComponent<ScrollingTexture>();
        scroll.Rate = new Vector2(-0.5f, 0f);
        Time.TimeScale = 2f;

        // Time runs doubled, so 0.75 seconds move the offset by -0.5 * 1.5 = -0.75. The next 0.5
        // would take it to -1.25, which wraps to -0.25 and keeps its sign.
        Seconds(0.75f);

        Assert.Equal(-0.75f, scroll.TextureOffset.X, 4);
        Seconds(0.5f);
        Assert.Equal(-0.25f, scroll.TextureOffset.X, 4);
    }

    [Fact]
    public void A_shine_sweeps_across_the_rect_within_it_then_waits_and_sweeps_again()
    {
        var node = Ui.Canvas("Canvas").Child(Ui.Image("btn").Size(200, 100).Pivot(0, 0).Pos(0, 0)).Build().Find("btn")!;
        var shine = node.AddComponent<ShineEffect>();
        shine.Duration = 1f;
        shine.Interval = 0.5f;
        Host.Step();
        var frame = node.Rect.GetWorldRect();

        Seconds(0.25f);
        // The shine is the command without a texture; the first command is the button's own
        // picture and is left out.
        var early = Assert.Single(Drawn.Commands, c => c.Texture is null && c != Drawn.Commands[0]).Bounds;
        Seconds(0.5f);
        var late = Drawn.Commands[1].Bounds;
        Assert.True(late.Center.X > early.Center.X);
        Assert.True(late.X >= frame.X - 0.01f && late.Y >= frame.Y - 0.01f && late.XMax <= frame.XMax + 0.01f && late.YMax <= frame.YMax + 0.01f, $"{late} outside {frame}");

        // The cycle is 1 of sweep and 0.5 of waiting. This reaches 1.25, inside the wait, where
        // nothing extra is drawn but the effect still counts as playing; 1.75 is 0.25 into the
        // second sweep.
        Seconds(0.5f);
        Assert.Single(Drawn.Commands);
        Assert.True(shine.IsPlaying);
        Seconds(0.5f);
        Assert.Equal(2, Drawn.Commands.Count);
    }

    [Fact]
    public void A_stopped_or_finished_shine_draws_nothing_and_showing_it_again_plays_it()
    {
        var node = Ui.Canvas("Canvas").Child(Ui.Image("tab").Size(100, 40)).Build().Find("tab")!;
        var shine = node.AddComponent<ShineEffect>();
        shine.Loop = false;
        shine.Duration = 0.5f;
        Seconds(1f);
        Assert.False(shine.IsPlaying);
        Assert.Single(Drawn.Commands);

        // Switching the component off and on replays the finished shine even though Loop is off.
        // Stop then comes at 0.25 of 0.5, in mid sweep, and the next frame shows only the tab.
        shine.Enabled = false;
        shine.Enabled = true;
        Seconds(0.25f);
        Assert.Equal(2, Drawn.Commands.Count);

        shine.Stop();
        Host.Step();
        Assert.Single(Drawn.Commands);
    }
}

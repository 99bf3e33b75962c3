/*
 * Checks that images stretched over the same quad are merged into one picture once they have
 * stayed unchanged for LayerMerger.StableFrames frames, and only where the result would look the
 * same. Each test stacks layers in a canvas, steps Host up to or past that count, and looks at how
 * many triangle draws remain. The constructor registers the drawings, whose shape counts and sizes
 * decide what can merge.
 */
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Rendering;

public sealed class LayerMergeTests : UiTest
{
    public LayerMergeTests()
    {
        // The vertices have to be kept for the first test, which reads their colours from the
        // recorded draw.
        Drawn.KeepVertices = true;
        Register("base", new VectorDrawing(128, 72).Rect(new Rect(0, 0, 128, 72), new Color(0.1f, 0.4f, 0.2f)));
        Register("light", new VectorDrawing(128, 72).Ellipse(new Rect(20, 10, 88, 52), new Color(1f, 1f, 0.8f, 0.3f)));
        Register("pattern", new VectorDrawing(128, 72).Line(new(0, 0), new(128, 72), 2, Color.Black).Line(new(0, 72), new(128, 0), 2, Color.Black));
        Register("small", new VectorDrawing(64, 36).Ellipse(new Rect(0, 0, 64, 36), Color.White));
    }

    private static void Register(string name, VectorDrawing drawing) => Sprites.Register(Sprite.FromDrawing(name, drawing));

    private static UiNode Layer(string sprite, float alpha = 1f) => Ui.Image(sprite, sprite).Stretch().Color(1, 1, 1, alpha);

    [Fact]
    public void Pictures_stacked_on_the_same_quad_are_painted_as_one_picture_of_all_their_shapes_once_they_stay()
    {
        Ui.Canvas("Canvas").Children(Layer("base"), Layer("light"), Ui.Image("pattern", "pattern").Stretch().Color(0.5f, 0.5f, 1f)).Build();
        // Stops one frame short, where the three layers must still be separate; the next step is
        // the one that merges them.
        Host.Step(LayerMerger.StableFrames - 1);
        Assert.Equal(3, Drawn.Triangles.Count());
        Host.Step();

        var draw = Assert.Single(Drawn.Triangles);
        Assert.Equal("base+light+pattern", draw.Texture!.Name);
        Assert.Equal(1.0, Drawn.Fill.Screens, 6);
        var shapes = draw.Texture.Drawing!.Shapes;
        // One shape each from the base and the light and two lines from the pattern. Index 2 is
        // therefore the first line, whose black stays black under the tint.
        Assert.Equal(4, shapes.Count);
        // Each layer's tint is in its shapes' colours; the merged picture is drawn untinted.
        Assert.Equal(new Color(0f, 0f, 0f, 1f), shapes[2].Stroke);
        Assert.All(draw.Vertices!, v => Assert.Equal(Color.White, v.Color));
        Assert.True(draw.Texture.IsOpaque);

        // The same stack next frame paints the same merged picture, not a new one.
        Host.Step();
        Assert.Same(draw.Texture, Assert.Single(Drawn.Triangles).Texture);
    }

    public static TheoryData<string, int> Stacks => new()
    {
        // A translucent tint over a layer of one shape still merges.
        { "base light(0.5)", 1 },
        // Over a layer of two shapes that overlap it would not be the same: it stays a draw of its own.
        { "base pattern(0.5)", 2 },
        { "base small", 2 },
        { "base moved", 2 },
        { "base", 1 },
    };

    /// <summary>
    /// Two crossing lines at half alpha would cover 0.75 where they cross if each were faded alone,
    /// but 0.5 as one layer, so they stay apart. The small drawing has the same proportions but
    /// another size, and the moved layer sits on a shifted quad.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stacks))]
    public void Only_layers_that_merge_exactly_are_merged(string stack, int draws)
    {
        var nodes = new List<UiNode>();
        foreach (var part in stack.Split(' '))
        {
            // Any other word is used as a sprite name, so a new stack needs its sprites registered
            // in the constructor.
            nodes.Add(part switch
            {
                "light(0.5)" => Layer("light", 0.5f),
                "pattern(0.5)" => Layer("pattern", 0.5f),
                "moved" => Ui.Image("moved", "light").Stretch(10, 0, -10, 0),
                _ => Layer(part),
            });
        }
        Ui.Canvas("Canvas").Children(nodes.ToArray()).Build();
        Host.Step(LayerMerger.StableFrames);

        Assert.Equal(draws, Drawn.Triangles.Count());
    }

    [Fact]
    public void A_layer_whose_tint_keeps_changing_is_drawn_on_its_own_and_merged_once_it_rests()
    {
        var root = Ui.Canvas("Canvas").Children(Layer("base"), Layer("light")).Build();
        var light = root.Find("light")!.GetComponent<Image>()!;
        for (int i = 0; i < 2 * LayerMerger.StableFrames; i++)
        {
            // A new alpha before every step restarts the wait, so even twice the stable count
            // never merges the two layers.
            light.Color = new Color(1, 1, 1, 0.2f + 0.01f * i);
            Host.Step();
            Assert.Equal(2, Drawn.Triangles.Count());
        }

        Host.Step(LayerMerger.StableFrames);
        Assert.Single(Drawn.Triangles);
    }
}

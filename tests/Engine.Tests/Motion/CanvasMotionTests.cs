/*
 * Checks that clips and tweens can drive canvas components: images, texts and canvas groups. One
 * test plays a clip through an Animator, while the others start tweens from the components and let
 * Seconds run them. Values are read partway, where a wrong start, end or channel would show.
 */
namespace Cardlume.Engine.Tests.Motion;

public sealed class CanvasMotionTests : MotionTest
{
    [Fact]
    public void Clip_tracks_drive_sprites_fill_amounts_graphic_colours_and_group_alpha()
    {
        var root = new Node("reward");
        var group = root.AddComponent<CanvasGroup>();
        var image = new Node("icon", root).AddComponent<Image>();
        var label = new Node("tf", root).AddComponent<Text>();
        var one = new Sprite("one", new Texture("one", new VectorDrawing(8, 8)));
        var two = new Sprite("two", new Texture("two", new VectorDrawing(8, 8)));
        // Sprites switch at their keys instead of blending: at 0.25 the first is still shown, and
        // at 0.75 the second has taken over from its key at 0.5. The curves read 0.25 on the way
        // up and 0.75 for blue on its way down.
        var clip = new AnimationClip("fill", 1f)
            .Sprites("icon", new SpriteKey(0f, one), new SpriteKey(0.5f, two))
            .Curve("icon", ClipProperty.FillAmount, AnimationCurve.Linear(0, 0, 1, 1))
            .Curve("tf", ClipProperty.ColorB, AnimationCurve.Linear(0, 1, 1, 0))
            .Curve("", ClipProperty.Alpha, AnimationCurve.Linear(0, 0, 1, 1));
        var controller = new AnimatorController();
        controller.AddState("fill", clip);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;

        animator.Update(0.25f);
        Assert.Same(one, image.Sprite);
        Assert.Equal(0.25f, image.FillAmount, 4);
        Assert.Equal(0.75f, label.Color.B, 4);
        Assert.Equal(0.25f, group.Alpha, 4);

        animator.Update(0.5f);
        Assert.Same(two, image.Sprite);
    }

    [Fact]
    public void Canvas_shortcuts_tween_colours_fades_font_sizes_and_fills()
    {
        var node = new Node("panel");
        var group = node.AddComponent<CanvasGroup>();
        var image = new Node("img", node).AddComponent<Image>();
        var text = new Node("tf", node).AddComponent<Text>();
        // Tweens run from the current value, so the starting points are set first: 20 to 40 is 30
        // halfway, and the fill from 0 to 1 is 0.5.
        text.FontSize = 20f;
        image.FillAmount = 0f;

        image.TweenColor(Color.Red, 1f);
        text.TweenFade(0f, 1f);
        group.TweenFade(0f, 1f);
        text.TweenFontSize(40f, 1f);
        image.TweenFillAmount(1f, 1f);
        Seconds(0.5f);

        Assert.Equal(0.5f, image.Color.G, 4);
        // A fade changes only alpha, which is why red must still be exactly 1.
        Assert.Equal(0.5f, text.Color.A, 4);
        Assert.Equal(1f, text.Color.R);
        Assert.Equal(0.5f, group.Alpha, 4);
        Assert.Equal(30f, text.FontSize, 3);
        Assert.Equal(0.5f, image.FillAmount, 4);
    }

    [Fact]
    public void Killing_a_nodes_tweens_stops_the_fades_of_its_graphics()
    {
        var node = new Node("dim");
        var image = node.AddComponent<Image>();
        image.TweenFade(0f, 1f);
        Seconds(0.5f);

        // The tween was started through the image but is found by its node. Completing on kill
        // jumps to the end value, so alpha is 0 and not the 0.5 it had reached.
        Tweens.Kill(node, complete: true);

        Assert.Equal(0f, image.Color.A);
        Assert.Equal(0, Tweens.ActiveCount);
    }
}

/*
 * Checks that a TweenAnimation component plays when its node is shown, restarts from the original
 * start, and picks what a fade drives.
 */
using System.Numerics;

namespace Cardlume.Engine.Tests.Motion;

public sealed class TweenAnimationTests : MotionTest
{
    [Fact]
    public void It_plays_when_shown_and_restarting_puts_the_node_back_at_its_start()
    {
        var node = new Node("badge");
        // Kept off during setup, so that switching it on starts the tween, from -50.
        node.SetActive(false);
        node.LocalPosition = new Vector3(0, -50, 0);
        var tween = node.AddComponent<TweenAnimation>();
        tween.Kind = TweenAnimationKind.LocalMove;
        tween.EndValue = Vector3.Zero;
        tween.Duration = 0.5f;
        int completions = 0;
        tween.Completed += _ => completions++;

        node.SetActive(true);
        Seconds(0.25f);
        Assert.Equal(-25f, node.LocalPosition.Y, 3);

        tween.Restart();
        // Restart puts the start value back at once, without a frame. The interrupted run never
        // completes, which leaves one completion.
        Assert.Equal(-50f, node.LocalPosition.Y);
        Seconds(0.5f);
        Assert.Equal(0f, node.LocalPosition.Y, 3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_fade_drives_the_nodes_group_when_it_has_one_else_its_graphic()
    {
        var panel = new Node("panel");
        var group = panel.AddComponent<CanvasGroup>();
        var image = panel.AddComponent<Image>();
        var fade = panel.AddComponent<TweenAnimation>();
        fade.AutoPlay = false;
        fade.Kind = TweenAnimationKind.Fade;
        fade.EndValue = new Vector3(0f, 0f, 0f);

        fade.Play();
        Seconds(0.5f);

        // The group takes the fade, and the image beside it keeps its full alpha.
        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Equal(1f, image.Color.A);
    }
}

/*
 * Checks that LegacyAnimation plays clips by name, stops at the end of a clip that does not loop,
 * and restarts its default clip when the node is switched on.
 */
namespace Cardlume.Engine.Tests.Motion;

public sealed class LegacyAnimationTests : MotionTest
{
    [Fact]
    public void Clips_play_by_name_and_a_clip_that_does_not_loop_stops_at_its_end()
    {
        var node = new Node("stamp");
        var player = node.AddComponent<LegacyAnimation>();
        // Turned off so that only the explicit Play calls below decide what runs.
        player.PlayAutomatically = false;
        player.AddClip(new AnimationClip("idle", 1f, loop: true))
            .AddClip(new AnimationClip("stamp", 0.5f).Curve("", ClipProperty.ScaleX, AnimationCurve.Linear(0, 2, 0.5f, 1)));

        Assert.True(player.HasClip("stamp"));
        Assert.False(player.HasClip("missing"));
        Assert.False(player.Play("missing"));
        Assert.True(player.Play("stamp"));
        Assert.True(player.IsPlayingClip("stamp"));

        Seconds(0.25f);
        Assert.Equal(1.5f, node.LocalScale.X, 3);
        // This goes to 0.75, past the 0.5 clip. Playback has stopped, yet the last value, 1, stays
        // on the node.
        Seconds(0.5f);
        Assert.False(player.IsPlaying);
        Assert.Equal(1f, node.LocalScale.X, 3);
    }

    [Fact]
    public void The_default_clip_plays_again_from_its_start_whenever_the_node_is_switched_on()
    {
        var node = new Node("glow");
        var player = node.AddComponent<LegacyAnimation>();
        player.AddClip(new AnimationClip("pulse", 1f).Curve("", ClipProperty.PositionX, AnimationCurve.Linear(0, 0, 1, 10)));
        player.Play();
        Seconds(2f);
        Assert.False(player.IsPlaying);

        node.SetActive(false);
        node.SetActive(true);
        // No Play call follows the switch. X = 5 after half a second shows that the clip ran again
        // from 0 rather than resting at its end value of 10.
        Seconds(0.5f);

        Assert.True(player.IsPlaying);
        Assert.Equal(5f, node.LocalPosition.X, 3);
    }
}

/*
 * Checks how a SequencePlayer applies a Timeline to the nodes below it: switching spans, posing
 * clips, firing signals and ending or looping. Rig builds a director node with the children that
 * the timelines address by name, and a player that waits for Play or Evaluate. The last test
 * builds its own node, because it needs the player to start by itself when the node is switched
 * on.
 */
namespace Cardlume.Engine.Tests.Motion;

public sealed class SequencePlayerTests : MotionTest
{
    [Fact]
    public void Playing_switches_spans_on_and_off_poses_clips_and_fires_signals_in_time()
    {
        var (_, player) = Rig(out var flare, out var card);
        var log = new List<string>();
        player.Timeline = new Timeline()
            .Activation("flare", 0.5f, 0.5f)
            .Animation("card", new AnimationClip("slide", 1f).Curve("", ClipProperty.PositionX, AnimationCurve.Linear(0, 0, 1, 100)), 0.25f)
            .AddSignal(0f, p => log.Add($"begin {p.Time}"))
            .AddSignal(1f, p => log.Add($"flash {p.Time}"));
        // The latest end sets the length: the clip starts at 0.25 s and lasts 1 s.
        Assert.Equal(1.25f, player.Duration);

        player.Play();
        // Play already applies time 0, before a frame is stepped, and flare's span only begins at
        // 0.5 s.
        Assert.False(flare.ActiveSelf);
        Seconds(0.75f);
        Assert.True(flare.ActiveSelf);
        Assert.Equal(50f, card.LocalPosition.X, 3);
        Seconds(0.25f);
        Assert.False(flare.ActiveSelf);
        // A signal fires in the first frame that reaches its time and sees that frame's time, so
        // the one at 0 reports 1/16 s.
        Assert.Equal(new[] { "begin 0.0625", "flash 1" }, log);
    }

    [Fact]
    public void At_the_end_it_stops_holds_or_loops_as_set()
    {
        var (_, stopping) = Rig(out _, out _);
        var (_, looping) = Rig(out _, out _);
        // Both players share this timeline, yet each keeps its own time: after 1.25 s one is held
        // at 1 and the other has wrapped to 0.25.
        var timeline = new Timeline { Duration = 1f };
        int stops = 0;
        stopping.Timeline = timeline;
        stopping.Stopped += _ => stops++;
        looping.Timeline = timeline;
        looping.WrapMode = TimelineWrapMode.Loop;
        stopping.Play();
        looping.Play();

        Seconds(1.25f);

        Assert.False(stopping.IsPlaying);
        Assert.Equal(1f, stopping.Time);
        Assert.Equal(1, stops);
        Assert.True(looping.IsPlaying);
        Assert.Equal(0.25f, looping.Time, 4);
    }

    [Fact]
    public void Setting_the_time_and_evaluating_shows_that_moment_without_playing()
    {
        var (_, player) = Rig(out var flare, out var card);
        player.Timeline = new Timeline()
            .Activation("flare", 0f, 0.5f)
            .Animation("card", new AnimationClip("slide", 1f).Curve("", ClipProperty.PositionX, AnimationCurve.Linear(0, 0, 1, 100)), 0f);

        player.Time = 0.75f;
        player.Evaluate();
        // Stepping shows that the time stands still while the player isn't playing.
        Host.Step(4);

        Assert.False(player.IsPlaying);
        Assert.Equal(0.75f, player.Time);
        Assert.False(flare.ActiveSelf);
        Assert.Equal(75f, card.LocalPosition.X, 3);
    }

    [Fact]
    public void Play_on_awake_plays_from_the_start_whenever_the_node_is_switched_on()
    {
        var root = new Node("fx");
        // Off while being set up, so playback begins only once the timeline is in place.
        root.SetActive(false);
        var player = root.AddComponent<SequencePlayer>();
        player.Timeline = new Timeline { Duration = 2f };
        root.SetActive(true);
        Seconds(1f);
        Assert.True(player.IsPlaying);

        root.SetActive(false);
        root.SetActive(true);

        Assert.True(player.IsPlaying);
        Assert.Equal(0f, player.Time);
    }

    private static (Node Root, SequencePlayer Player) Rig(out Node flare, out Node card)
    {
        var root = new Node("director");
        flare = new Node("flare", root);
        card = new Node("card", root);
        var player = root.AddComponent<SequencePlayer>();
        player.PlayOnAwake = false;
        return (root, player);
    }
}

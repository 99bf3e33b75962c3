/*
 * Tests the movement components, which carry a node along a straight, curved or splined path, and
 * the components that switch particles and skeleton animations. The movement tests build bare
 * nodes, set the fields by hand and call InitObject, SetPathPoint or PlayDirection. The effect
 * tests use a canvas and switch the node off and on, because those components do their setup when
 * they are shown. Only the timed behaviour needs Host to be stepped: the straight move and the
 * delayed particles.
 */
using System.Numerics;
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The direction kit's moves and scales, and the effect controls on particles and skeletons.</summary>
public sealed class DirectionAndFxTests : HostTest
{
    private static Node Canvas() => Ui.Canvas("fx").Build();

    [Fact]
    public void A_straight_move_without_start_or_destination_runs_from_the_origin_to_minus_two()
    {
        var root = new Node("root");
        var move = new Node("dir", root).AddComponent<DirMoveBase>();
        move.dirGo = new Node("thing", root);
        int finished = 0;
        move.OnFinishEvent = _ => finished++;
        // Neither startPos nor destPos has been set, so the move has to fill in both itself before
        // it begins.
        move.PlayDirection();
        Assert.Equal(Vector3.Zero, move.startPos);
        Assert.Equal(new Vector3(-2f, 0f, 0f), move.destPos);
        // The move must be over within 1.1 seconds, and its end event must have come exactly once.
        Host.StepSeconds(1.1);
        Assert.Equal(-2f, move.dirGo.Position.X, 3);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// Columns are the start, the destination, AdjustY, the handle near the destination and the
    /// handle near the start. The second row runs backwards and downwards with twice the
    /// adjustment. In both, the start handle's X lies 0.4 of the way along: 0 + 0.4 × 10 = 4 and 10
    /// - 0.4 × 8 = 6.8.
    /// </summary>
    public static TheoryData<Vector2, Vector2, float, Vector3, Vector3> Curves => new()
    {
        { new(0f, 0f), new(10f, 1f), 1f, new(10f, 3.22f, 0f), new(4f, 3.7f, 0f) },
        { new(10f, 1f), new(2f, 0f), 2f, new(4f, 4.44f, 0f), new(6.8f, 9.4f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void A_curve_move_lifts_its_handles_by_the_clamped_height(Vector2 start, Vector2 dest, float adjustY, Vector3 endHandle, Vector3 startHandle)
    {
        var curve = new Node("curve").AddComponent<DirPathCurveBase>();
        curve.AdjustY = adjustY;
        curve.startPos = new Vector3(start, 0f);
        curve.destPos = new Vector3(dest, 0f);
        curve.TweenPath = new BezierPath(DirPathCurveBase.DefaultPath);
        // The points are worked out from the ends, the height and the path as they are now, so all
        // four have to be set before this call.
        curve.SetPathPoint();
        // Vec holds the destination's handle at index 1 and the start's at index 2, which is the
        // reverse of the direction of travel.
        Assert.Equal(endHandle.X, curve.Vec![1].X, 3);
        Assert.Equal(endHandle.Y, curve.Vec[1].Y, 3);
        Assert.Equal(startHandle.X, curve.Vec[2].X, 3);
        Assert.Equal(startHandle.Y, curve.Vec[2].Y, 3);
    }

    [Fact]
    public void A_path_root_of_one_child_makes_no_spline_and_a_changed_root_rebuilds_the_points_with_cleared_flags()
    {
        var root = new Node("root");
        var path = new Node("dir", root).AddComponent<DirPathBase>();
        path.dirGo = new Node("thing", root);
        var points = new Node("points", root);
        new Node("p0", points);
        path.TargetPathRoot = points;
        path.InitObject();
        // The point list is two longer than the number of children: one child gives 3 and, further
        // down, three give 5. Three points are too few for a spline here, so none is made.
        Assert.Equal(3, path.Vec!.Length);
        Assert.Null(path.Spline);
        // The flag is set only so that the rebuild can be seen to clear it.
        path.ArrayPathGO![0].isFixedX = true;
        new Node("p1", points);
        new Node("p2", points);
        // InitObject can be called again: it notices that the root has more children now and
        // builds its entries afresh, which loses flags set on the old ones.
        path.InitObject();
        Assert.Equal(3, path.ArrayPathGO!.Length);
        Assert.False(path.ArrayPathGO[0].isFixedX);
        Assert.Equal(5, path.Vec!.Length);
        Assert.NotNull(path.Spline);
    }

    [Fact]
    public void Switching_an_effect_off_keeps_a_delayed_system_emitting_for_its_time()
    {
        var canvas = Canvas();
        var effect = new Node("effect", canvas);
        var immediate = new Node("spark", effect).AddComponent<ParticleSystem>();
        var trail = new Node("trail", effect).AddComponent<ParticleSystem>();
        // Set up as a scene would: its list before it is first shown.
        effect.SetActive(false);
        var control = effect.AddComponent<FxExtraControl>();
        control.DelayDeActives.Add(new CachedParticleSystem { particleSystem = trail, durationTime = 2f });
        // On being shown, the control collects the systems under it that are not in the delayed
        // list, so the trail must be listed first or it would be switched off at once with the
        // spark.
        effect.SetActive(true);
        Assert.Equal(new[] { immediate }, control.ImmediateDeActives);
        control.SetDeActiveFXEmiision();
        Assert.False(immediate.Node.ActiveSelf);
        // The trail's time is 2 seconds: at 1.9 it still emits, at 2.1 it has stopped. The spark's
        // node went off without any wait.
        Host.StepSeconds(1.9);
        Assert.True(trail.EmissionEnabled);
        Host.StepSeconds(0.2);
        Assert.False(trail.EmissionEnabled);
        // Switching on undoes both kinds of stop, the hidden node and the halted emission.
        control.SetActiveFXEmiision();
        Assert.True(immediate.Node.ActiveSelf);
        Assert.True(trail.EmissionEnabled);
    }

    [Fact]
    public void A_once_effect_plays_at_the_first_event_only_and_two_entries_of_one_event_both_answer()
    {
        var canvas = Canvas();
        var symbol = new Node("symbol", canvas);
        var skeleton = symbol.AddComponent<SkeletonGraphic>();
        var data = new SkeletonData("fx");
        data.AddBone("root", null, 0, 0, 0, 0);
        data.AddAnimation("win", 1f);
        skeleton.SkeletonData = data;
        var once = new Node("once", canvas);
        var every = new Node("every", canvas);
        var fx = symbol.AddComponent<SlotSkeletonEventFx>();
        // Two entries share one event name, so a lookup that ended at the first match would leave
        // the second effect dark.
        fx.list.Add(new SlotSkeletonEventFxData { eventName = "hit", fx = once, once = true });
        fx.list.Add(new SlotSkeletonEventFxData { eventName = "hit", fx = every });
        // The node is switched off and on after the list is filled, so the component starts with
        // both entries in place.
        symbol.SetActive(false);
        symbol.SetActive(true);
        var hit = new SkeletonEvent("hit", 0f);
        // The track entry is passed as null because the handler goes by the event alone.
        fx.OnSkeletonEvent(null!, hit);
        Assert.True(once.ActiveSelf);
        Assert.True(every.ActiveSelf);
        // The second event hides the effect marked once, while the other one is shown again.
        fx.OnSkeletonEvent(null!, hit);
        Assert.False(once.ActiveSelf);
        Assert.True(every.ActiveSelf);
    }

    /// <summary>Both canvas skeleton players, shown, wear their skin and leave their last animation playing (looped when asked).</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_canvas_skeleton_shown_wears_its_skin_and_plays_its_animation(bool list)
    {
        var node = new Node("skeleton", Canvas());
        var skeleton = node.AddComponent<SkeletonGraphic>();
        var data = new SkeletonData("fx");
        data.AddBone("root", null, 0, 0, 0, 0);
        data.AddAnimation("intro", 1f);
        data.AddAnimation("win", 1f);
        data.AddSkin("gold");
        skeleton.SkeletonData = data;
        // The node stays off while the player is set up, since the player acts on its fields at
        // the moment the node is shown.
        node.SetActive(false);
        if (list)
        {
            var player = node.AddComponent<SkeletonsAutoPlayCanvas>();
            // The names are played in order, and lastLoop applies to the last one, "win".
            player.aniName.AddRange(["intro", "win"]);
            player.lastLoop = true;
            player.skinName = "gold";
        }
        else
        {
            var player = node.AddComponent<SkeletonAutoPlayCanvas>();
            player.aniName = "win";
            player.loop = true;
            player.skinName = "gold";
        }

        node.SetActive(true);

        // No time has been stepped, so in the list case "win" must already have taken the place of
        // "intro" on track 0 and not be waiting behind it.
        var track = skeleton.AnimationState!.GetCurrent(0)!;
        Assert.Equal(("gold", "win", true), (skeleton.Skeleton!.Skin?.Name, track.Animation.Name, track.Loop));
    }
}

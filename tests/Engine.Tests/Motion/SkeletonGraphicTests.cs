/*
 * Checks that a SkeletonGraphic builds its skeleton from data, plays animations on game time, and
 * draws the posed figure with skins, tint, fill and an override texture. Most tests get a graphic
 * from the Graphic helper, step the host, then read the track entry, a bone or a mesh made by
 * BuildMesh. Measure and Bounds reduce a pose to comparable values, so a test can tell whether the
 * figure moved. The canvas test reads the recorded draw commands instead.
 */
using System.Numerics;

namespace Cardlume.Engine.Tests.Motion;

public sealed class SkeletonGraphicTests : MotionTest
{
    /// <summary>
    /// The tests choose their step times by these lengths: idle is read at 1 s and jump at 0.5 s,
    /// the middle of each, and the effect event lies on that same middle.
    /// </summary>
    private static readonly SkeletonMotion[] s_motions =
    {
        new("idle", 2f),
        new("jump", 1f) { Events = new[] { new SkeletonEvent("effect", 0.5f) } },
        new("wave", 1.4f),
    };

    [Fact]
    public void Initialising_builds_the_skeleton_and_plays_the_starting_animation_on_game_time()
    {
        var graphic = Graphic(start: "jump", loop: true);
        Assert.NotNull(graphic.AnimationState);
        Time.TimeScale = 0.5f;

        Seconds(0.5f);

        var entry = graphic.AnimationState!.GetCurrent(0)!;
        Assert.Equal("jump", entry.Animation.Name);
        // At half time scale, 0.5 s of frames moves the track on by only 0.25 s.
        Assert.Equal(0.25f, entry.TrackTime, 4);
    }

    [Fact]
    public void Without_data_there_is_no_animation_state_and_clearing_the_data_drops_it()
    {
        var node = new Node("art");
        var graphic = node.AddComponent<SkeletonGraphic>();
        Assert.Null(graphic.AnimationState);

        // Assigning data builds the state at once, and assigning null drops it at once; neither
        // needs a frame.
        graphic.SkeletonData = SkeletonFigures.Emblem("coin", Color.Red, s_motions);
        Assert.NotNull(graphic.AnimationState);
        graphic.SkeletonData = null;

        Assert.Null(graphic.AnimationState);
        Assert.False(graphic.IsValid);
    }

    /// <summary>
    /// The last value selects what Measure reads: 1 for the bone's height, 0 for its rotation.
    /// </summary>
    [Theory]
    [InlineData("jump", "root", 1)]
    [InlineData("idle", "head", 1)]
    [InlineData("wave", "arm_r", 0)]
    public void The_figure_visibly_moves_with_its_animation(string animation, string bone, int measure)
    {
        var graphic = Graphic(start: animation, loop: false);
        var skeleton = graphic.Skeleton!;
        // Taken before the first step. The same skeleton object is measured again afterwards,
        // because the animation poses it in place.
        var rest = Measure(skeleton, bone, measure);
        var restMesh = Bounds(graphic);

        Seconds(animation == "idle" ? 1f : 0.5f);

        Assert.True(MathF.Abs(Measure(skeleton, bone, measure) - rest) > 1.5f, $"{bone} stayed at {rest}");
        Assert.NotEqual(restMesh, Bounds(graphic));
    }

    [Fact]
    public void A_frozen_skeleton_keeps_its_pose_and_named_events_reach_the_state_listeners()
    {
        var graphic = Graphic(start: "jump", loop: false);
        var events = new List<string>();
        graphic.AnimationState!.Event += (_, e) => events.Add(e.Name);
        graphic.Freeze = true;
        Seconds(1f);
        // A second of frames passed while frozen, yet the track is still at 0. The second that
        // follows therefore plays the whole jump, and without looping its event comes just once.
        Assert.Equal(0f, graphic.AnimationState.GetCurrent(0)!.TrackTime);

        graphic.Freeze = false;
        Seconds(1f);
        Assert.Equal(new[] { "effect" }, events);
    }

    [Fact]
    public void Skins_tint_and_the_setup_pose_change_what_is_drawn()
    {
        var data = SkeletonFigures.Character("girl", Color.Blue, s_motions, skins: new[] { ("red", Color.Red) });
        var graphic = Graphic(data: data, start: "wave");
        Seconds(0.5f);
        int torso = data.FindSlot("torso")!.Index;

        graphic.Skeleton!.SetSkin("red");
        // An unknown skin leaves the current one in place and logs one warning, so the torso stays
        // red.
        graphic.Skeleton.SetSkin("missing");
        Assert.Equal(Color.Red, graphic.Skeleton.GetShape(torso)!.Color);
        Assert.Single(Host.Warnings);

        // The tracks are cleared so that no animation poses the arm again. SetToSetupPose then
        // turns it back to its setup rotation of -20, and UpdateWorldTransform carries the local
        // pose over to the world transforms.
        graphic.AnimationState!.ClearTracks();
        graphic.Skeleton.SetToSetupPose();
        graphic.Skeleton.UpdateWorldTransform();
        Assert.Equal(-20f, graphic.Skeleton.GetBoneLocal("arm_r").Rotation, 3);

        graphic.Color = new Color(1, 1, 1, 0.5f);
        var mesh = new UiMesh();
        graphic.BuildMesh(mesh, textured: false);
        Assert.All(mesh.Vertices.ToArray(), v => Assert.Equal(0.5f, v.Color.A, 4));
    }

    [Fact]
    public void A_full_fill_phase_draws_the_figure_in_the_fill_colour()
    {
        var graphic = Graphic(start: "idle");
        graphic.FillPhase = 1f;
        graphic.FillColor = Color.White;

        var mesh = new UiMesh();
        graphic.BuildMesh(mesh, textured: false);

        // Needed because Assert.All also passes on an empty mesh.
        Assert.NotEqual(0, mesh.Count);
        // The expected colour borrows each vertex's own alpha, so the fill is held to replace red,
        // green and blue only.
        Assert.All(mesh.Vertices.ToArray(), v => Assert.Equal(new Color(1, 1, 1, v.Color.A), v.Color));
    }

    [Fact]
    public void On_a_canvas_the_figure_is_drawn_where_its_node_is_follows_the_jump_and_wears_a_given_picture()
    {
        var canvas = Ui.Canvas("Canvas").Build();
        var node = new Node("hero", canvas);
        node.Rect.AnchoredPosition = new Vector2(-100, -200);
        var graphic = node.AddComponent<SkeletonGraphic>();
        graphic.StartingAnimation = "jump";
        graphic.SkeletonData = SkeletonFigures.Character("hero", Color.Green, s_motions);
        var recorder = (RecordingRenderer)Graphics.Renderer;

        Host.Step();
        var rest = Assert.Single(recorder.Commands, c => c.Kind == RecordingRenderer.Kind.Triangles).Bounds;
        // Ends at 9/16 s, close to the middle of the one-second jump. Commands holds the draws of
        // the latest frame only, so a single figure is still found after these eight frames.
        Seconds(0.5f);
        var peak = Assert.Single(recorder.Commands, c => c.Kind == RecordingRenderer.Kind.Triangles).Bounds;

        // The ranges centre on 540 and 160, which is the offset (-100, -200) from a canvas centre
        // at (640, 360).
        Assert.InRange(rest.Center.X, 530f, 550f);
        Assert.InRange(rest.Y, 155f, 165f);
        Assert.True(peak.YMax > rest.YMax + 20f);
        Assert.Null(Assert.Single(recorder.Commands).Texture);

        graphic.OverrideTexture = new Texture("costume", new VectorDrawing(32, 64));
        // Rebuilds the graphic, already initialised, with the texture set. The frame then has two
        // draws, and the second carries the costume.
        graphic.Initialize(overwrite: true);
        Host.Step();
        Assert.Equal(2, recorder.Commands.Count);
        Assert.Equal("costume", recorder.Commands[1].Texture!.Name);
    }

    private static SkeletonGraphic Graphic(SkeletonData? data = null, string start = "idle", bool loop = true)
    {
        var node = new Node("character");
        var graphic = node.AddComponent<SkeletonGraphic>();
        graphic.StartingAnimation = start;
        graphic.StartingLoop = loop;
        // Assigned last, because this builds the animation state and starts it from the two
        // starting values above.
        graphic.SkeletonData = data ?? SkeletonFigures.Character("girl", Color.Blue, s_motions);
        return graphic;
    }

    /// <summary>
    /// Returns a rotation for 0 and a world height for any other value, so the caller's threshold
    /// is in degrees or in units accordingly.
    /// </summary>
    private static float Measure(Skeleton skeleton, string bone, int measure) =>
        measure == 0 ? skeleton.GetBoneLocal(bone).Rotation : skeleton.GetBoneWorldPosition(bone).Y;

    private static Rect Bounds(SkeletonGraphic graphic)
    {
        var mesh = new UiMesh();
        graphic.BuildMesh(mesh, textured: false);
        // Starting from the opposite extremes lets the first vertex replace both corners; a mesh
        // without vertices would leave them inverted.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return Rect.FromMinMax(min, max);
    }
}

/*
 * Checks skeleton figures by geometry rather than by picture. The theory takes a node and its clip
 * names from Build, has Pose turn the skeleton into outline points at sampled times, and compares
 * those with the node's box and with the rest pose. Pose and Points both rest on World, which
 * places a bone, and Outline, which traces a shape. The facts about the monkey and the girl use
 * Posed, Centre, Width and Points instead and judge the unanimated skeleton, in skeleton units
 * with Y pointing up.
 */
using System.Numerics;
using Cardlume.Client.Tests.Core;
using Cardlume.Core.Art;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Core.Art;

/// <summary>
/// The characters a player meets (the ad-spins monkey, the start screen's train and animals, the companion girl on the dating
/// screens and in her emoticons) are drawn inside the boxes their screens give them, in every frame of the
/// animations those screens play, and each of those animations moves them.
/// </summary>
public sealed class FigureBoxTests : HostTest
{
    /// <summary>
    /// Steps per clip: at 16 a 2 second clip is posed every 0.125 seconds.
    /// </summary>
    private const int Samples = 16;

    /// <summary>Each figure: where its screen builds it and the animations the screen plays on it.</summary>
    public static TheoryData<string> Figures() =>
        ["ad spins monkey", "intro train", "intro monkey", "intro panda", "intro peacock", "dating girl", "emoticon girl"];

    /// <summary>
    /// Takes the node from the screen's own layout or builder, so the box tested is the one the
    /// figure is shown in. A name without a case of its own is treated as an intro figure, and
    /// Single throws if none matches.
    /// </summary>
    private static (Node Node, string[] Animations) Build(string figure)
    {
        switch (figure)
        {
            case "ad spins monkey":
                return (PopAdSpinsLayout.Build().Find("skeleton_monkey")!, ["start", "idle"]);
            case "dating girl":
                return (CharacterSkeletons.Build("skel_gcr01a"),
                    [CharacterSkeletons.Idle, "idle", "action", .. Enumerable.Range(0, CharacterSkeletons.Expressions).Select(CharacterSkeletons.Action)]);
            case "emoticon girl":
                return (EmotiFigures.Build("GCR01", EmotiFigures.Pictures().First()).Find("skeleton")!, [Cardlume.CardRooms.ViewGirlEmoti.AnimationName]);
            default:
                // "intro train" loses its first six characters and becomes "skeleton_train", which
                // is both the key into BgIntro.Figures and the child's name in the layout.
                string child = "skeleton_" + figure["intro ".Length..];
                var (_, entrance, idle) = BgIntro.Figures.Single(f => f.Child == child);
                return (BgIntroLayout.Build().Find(child)!, [entrance, idle]);
        }
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_figure_stays_inside_its_box_through_the_animations_its_screen_plays_and_each_moves_it(string figure)
    {
        var (node, animations) = Build(figure);
        var data = node.GetComponent<SkeletonGraphic>()!.SkeletonData!;
        var box = node.Rect.Rect;
        // The pose without a clip is checked itself and then kept as the baseline that movement is
        // measured from.
        var rest = Pose(data, null, 0f);
        AssertInside(figure + " at rest", rest, data, box);

        foreach (var name in animations)
        {
            var clip = data.FindAnimation(name);
            Assert.True(clip is not null, figure + " has no animation " + name);
            bool moved = false;
            // Runs from 1 to Samples so that the last pose falls exactly on the clip's end.
            for (int i = 1; i <= Samples; i++)
            {
                var posed = Pose(data, clip, clip.Duration * i / Samples);
                AssertInside(figure + " in " + name, posed, data, box);
                // Points are paired by list position. Pose emits them in slot order, so a pair is
                // the same outline point as long as the same slots are shown in both poses. One
                // point shifted by more than 0.01 is enough.
                moved |= posed.Zip(rest).Any(static p => Vector2.Distance(p.First, p.Second) > 0.01f);
            }
            Assert.True(moved, figure + "'s " + name + " leaves it still");
        }
    }

    [Fact]
    public void The_monkey_has_its_ears_either_side_of_its_head_a_pale_face_and_a_curling_tail_behind_it()
    {
        var data = PopAdSpinsLayout.Build().Find("skeleton_monkey")!.GetComponent<SkeletonGraphic>()!.SkeletonData!;
        var skeleton = Posed(data);

        var head = skeleton.GetBoneWorldPosition("head");
        var ears = new[] { "ear_l", "ear_r" }.Select(ear => Centre(data, skeleton, ear)).ToArray();
        Assert.True(ears[0].X < head.X - 12f && ears[1].X > head.X + 12f, "the ears do not stand out from the head");
        Assert.All(ears, ear => Assert.InRange(ear.Y, head.Y - 8f, head.Y + 8f));
        Assert.True(Brightness(data.FindSlot("muzzle")!.Shape!.Color) > Brightness(data.FindSlot("head")!.Shape!.Color) + 0.2f, "the face is not paler than the fur");

        // The tail: joints drawn behind the body that climb away from the hip and turn back.
        int body = data.FindSlot("body")!.Index;
        var joints = Enumerable.Range(0, MonkeyFigure.TailJoints).Select(i => "tail_" + i).ToArray();
        // A lower slot index is drawn earlier, so it lies behind the body.
        Assert.All(joints, joint => Assert.True(data.FindSlot(joint)!.Index < body, joint + " is drawn over the body"));
        var hip = skeleton.GetBoneWorldPosition("hip");
        var tip = skeleton.GetBoneWorldPosition(joints[^1]);
        // The tail must leave to the right of the hip by its second joint and end above it, so the
        // figure needs at least two joints.
        Assert.True(tip.Y > hip.Y && skeleton.GetBoneWorldPosition(joints[1]).X > hip.X, "the tail does not curl up from the hip");
        // Bone rotations are relative to the parent, so a positive turn at each joint keeps
        // bending the tail the same way. The first joint only sets the direction it leaves in.
        var turns = joints.Select(joint => data.FindBone(joint)!.Rotation).Skip(1).ToArray();
        Assert.All(turns, turn => Assert.True(turn > 30f, "a joint of the tail does not curl"));
    }

    [Fact]
    public void The_girl_wears_a_dress_flaring_from_her_waist_and_has_long_hair_behind_her_a_fringe_and_a_face()
    {
        var data = CharacterSkeletons.Build("skel_gcr01a").GetComponent<SkeletonGraphic>()!.SkeletonData!;
        var skeleton = Posed(data);

        // The skirt, drawn under the bodice, is wider at its hem than the bodice, in the dress's colour for every skin.
        var bodice = data.FindSlot("torso")!;
        var skirt = data.FindSlot("skirt")!;
        Assert.True(skirt.Index < bodice.Index);
        // A bodice 20 wide needs a skirt more than 30 wide.
        Assert.True(Width(data, skeleton, "skirt") > Width(data, skeleton, "torso") * 1.5f, "the skirt does not flare");
        Assert.True(bodice.Shape!.Textured, "a costume picture has nowhere to show");
        // A skin can change a slot's shape, so the colours are read from the skeleton after
        // SetSkin and not from the slot data.
        foreach (var skin in data.Skins)
        {
            skeleton.SetSkin(skin.Name);
            Assert.Equal(skeleton.GetShape(bodice.Index)!.Color, skeleton.GetShape(skirt.Index)!.Color);
        }

        // The hair: long behind the head and down past the chin, a fringe over the forehead.
        var hair = data.FindSlot("hair_back")!;
        Assert.True(hair.Index < data.FindSlot("head")!.Index && hair.Index < bodice.Index, "the hair is not behind her");
        var head = skeleton.GetBoneWorldPosition("head");
        Assert.True(Points(data, skeleton, "hair_back").Min(static p => p.Y) < head.Y - 20f, "the hair is short");
        Assert.True(Centre(data, skeleton, "hair_fringe").Y > head.Y + 5f, "no fringe over the forehead");
        // The face: two eyes level either side, a nose and a mouth below them, all on the head.
        var eyes = new[] { "eye_l", "eye_r" }.Select(eye => Centre(data, skeleton, eye)).ToArray();
        Assert.Equal(eyes[0].Y, eyes[1].Y, 0.01f);
        Assert.True(eyes[0].X < head.X && eyes[1].X > head.X);
        Assert.True(Centre(data, skeleton, "mouth").Y < Centre(data, skeleton, "nose").Y && Centre(data, skeleton, "nose").Y < eyes[0].Y);
    }

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    /// <summary>
    /// World positions are worked out here, before a test reads GetBoneWorldPosition.
    /// </summary>
    private static Skeleton Posed(SkeletonData data)
    {
        var skeleton = new Skeleton(data);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    /// <summary>
    /// The mean of the outline points, not the middle of their bounds: an unrotated triangle 30
    /// wide has corners at X -15, 15 and -15, so its centre is at -5.
    /// </summary>
    private static Vector2 Centre(SkeletonData data, Skeleton skeleton, string slot)
    {
        var points = Points(data, skeleton, slot);
        return new Vector2(points.Average(static p => p.X), points.Average(static p => p.Y));
    }

    private static float Width(SkeletonData data, Skeleton skeleton, string slot)
    {
        var points = Points(data, skeleton, slot);
        return points.Max(static p => p.X) - points.Min(static p => p.X);
    }

    /// <summary>
    /// Leaves out data.Scale, which Pose applies, so that the points compare directly with
    /// GetBoneWorldPosition.
    /// </summary>
    private static List<Vector2> Points(SkeletonData data, Skeleton skeleton, string slot)
    {
        var index = data.FindSlot(slot)!.Index;
        return Outline(skeleton.GetShape(index)!, World(skeleton, data.Slots[index].Bone)).ToList();
    }

    // Every outline point of every shown shape, in the figure's node space, posed at the time into the animation.
    private static List<Vector2> Pose(SkeletonData data, SkeletonClip? clip, float time)
    {
        // A new skeleton for each call keeps one sample's pose from carrying over into the next.
        var skeleton = new Skeleton(data);
        if (clip is not null)
        {
            var state = new AnimationState(data);
            // Looping is off because the last sample asks for the full duration, which a loop
            // could wrap round to the first frame.
            state.SetAnimation(0, clip, false);
            state.Update(time);
            state.Apply(skeleton);
        }
        var points = new List<Vector2>();
        for (int i = 0; i < data.Slots.Count; i++)
        {
            // Slot and shape alpha multiply, so either one at zero hides the shape and frees it
            // from the box check.
            if (skeleton.GetShape(i) is not { } shape || skeleton.GetSlotColor(i).A * shape.Color.A <= 0f)
            {
                continue;
            }
            var world = World(skeleton, data.Slots[i].Bone) * Matrix3x2.CreateScale(data.Scale);
            points.AddRange(Outline(shape, world));
        }
        return points;
    }

    private static void AssertInside(string what, List<Vector2> points, SkeletonData data, Rect box)
    {
        // Allows 0.2% of the longer side for rounding and touching edges: 1.2 units for a box of
        // 400 by 600.
        float slack = 0.002f * MathF.Max(box.Width, box.Height);
        foreach (var p in points)
        {
            Assert.True(p.X >= box.X - slack && p.X <= box.X + box.Width + slack && p.Y >= box.Y - slack && p.Y <= box.Y + box.Height + slack,
                $"{what}: a part of {data.Name} reaches {p} outside its box {box.X},{box.Y} {box.Width}x{box.Height}");
        }
    }

    // A bone's transform in skeleton space, composed from the posed local values of it and its parents.
    private static Matrix3x2 World(Skeleton skeleton, BoneData bone)
    {
        var (position, rotation, scale) = skeleton.GetBoneLocal(bone.Name);
        // With row vectors the leftmost matrix acts first: scale, then rotate, then move. Another
        // order would swing or stretch the bone's offset.
        var local = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(position);
        return bone.Parent is { } parent ? local * World(skeleton, parent) : local;
    }

    private static IEnumerable<Vector2> Outline(SkeletonShape shape, Matrix3x2 bone)
    {
        // The shape turns about its own centre, is moved to its offset on the bone, and only then
        // follows the bone.
        var m = Matrix3x2.CreateRotation(shape.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(shape.X, shape.Y) * bone;
        float hw = shape.Width / 2f;
        float hh = shape.Height / 2f;
        var local = new List<Vector2>();
        switch (shape.Kind)
        {
            case SkeletonShapeKind.Box:
                local.AddRange([new(-hw, -hh), new(hw, -hh), new(hw, hh), new(-hw, hh)]);
                break;
            case SkeletonShapeKind.Triangle:
                // The tip points along positive X, with the flat side at the left.
                local.AddRange([new(-hw, -hh), new(hw, 0f), new(-hw, hh)]);
                break;
            case SkeletonShapeKind.Capsule:
            {
                float r = MathF.Min(hw, hh);
                for (int k = 0; k < 24; k++)
                {
                    float a = k * MathF.Tau / 24f;
                    // Splits a circle of radius r into two end caps. At 40 by 10, r is 5 and the
                    // caps are centred at 15 and -15, so the point at angle 0 lands on X 20, the
                    // shape's full half width.
                    float side = MathF.Cos(a) >= 0f ? hw - r : r - hw;
                    local.Add(new Vector2(side + r * MathF.Cos(a), r * MathF.Sin(a)));
                }
                break;
            }
            // Other kinds are traced as an ellipse with a point every 15 degrees, its four
            // extremes included.
            default:
                for (int k = 0; k < 24; k++)
                {
                    float a = k * MathF.Tau / 24f;
                    local.Add(new Vector2(hw * MathF.Cos(a), hh * MathF.Sin(a)));
                }
                break;
        }
        return local.Select(p => Vector2.Transform(p, m));
    }
}

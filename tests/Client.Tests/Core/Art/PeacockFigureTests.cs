using Cardlume.Client.Tests.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Core.Art;

/// <summary>The monthly attendance board's mascot is drawn as the peacock it is, not a stock stick figure.</summary>
public sealed class PeacockFigureTests : HostTest
{
    [Fact]
    public void The_monthly_boards_mascot_is_a_peacock_with_its_tail_fanned_behind_it()
    {
        var board = PopAttendanceLayout.Build();
        var data = board.Find("skeleton_peacock")!.GetComponent<SkeletonGraphic>()!.SkeletonData!;

        // The fan: feathers spread evenly either side of upright, each ending in an eye, all behind the body.
        var feathers = data.Bones.Where(static b => b.Parent?.Name == "tail").ToList();
        Assert.True(feathers.Count >= 7, "a fan has many feathers, not " + feathers.Count);
        var angles = feathers.Select(static b => b.Rotation - 90f).Order().ToList();
        Assert.Equal(angles.Select(static a => -a).Order(), angles, new ToleranceComparer(0.01f));
        Assert.True(angles[^1] >= 45f, "the fan opens wide");
        int body = data.FindSlot("body")!.Index;
        foreach (var feather in feathers)
        {
            var slots = data.Slots.Where(s => s.Bone == feather).ToList();
            Assert.True(slots.Count >= 3, feather.Name + " has no eye");
            Assert.All(slots, slot => Assert.True(slot.Index < body, slot.Name + " is drawn over the body"));
        }
        // A crested head with a beak on a neck over the body; legs under it.
        Assert.Equal("neck", data.FindBone("head")!.Parent!.Name);
        Assert.NotNull(data.FindSlot("beak"));
        Assert.Contains(data.Slots, static s => s.Name.StartsWith("crest", StringComparison.Ordinal));
        Assert.All(new[] { "leg_l", "leg_r" }, leg => Assert.True(data.FindBone(leg)!.Rotation < -45f, leg + " does not point down"));

        // Its idle animation opens the tail and bobs the head.
        var idle = data.FindAnimation("idle")!;
        var skeleton = new Skeleton(data);
        skeleton.UpdateWorldTransform();
        var rest = skeleton.GetBoneWorldPosition("head");
        var state = new AnimationState(data);
        state.SetAnimation(0, idle, true);
        state.Update(idle.Duration / 2f);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        Assert.NotEqual(rest, skeleton.GetBoneWorldPosition("head"));
        Assert.NotEqual(1f, skeleton.GetBoneLocal("tail").Scale.X);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        public int GetHashCode(float obj) => 0;
    }
}

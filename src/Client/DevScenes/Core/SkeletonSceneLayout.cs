using Cardlume.Dating;

namespace Cardlume.DevScenes;

/// <summary>The skeleton character scene: the character standing in the middle (at unit scale, so drawn 40 times its template), its seven buttons along the bottom.</summary>
public static class SkeletonSceneLayout
{
    public static Node Skeleton() =>
        Ui.Canvas(TestSkeleton.SceneName).Children(
                Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast(),
                Ui.Node("skeletonCharacter").Anchor(0.5f, 0f).Pos(0f, 110f).Size(1f, 1f).With<SkeletonCharacter>(),
                Ui.Node("scene").Stretch().Children(DevButtons.Row(TestSkeleton.Steps.Length, 120f)).With<TestSkeleton>())
            .Build();
}

using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Dating.Character;

/// <summary>
/// Puts character templates where the content manager keeps loaded skeletons, so that a skeleton character loads
/// them at once, as if their content were installed and loaded before.
/// </summary>
public static class CharacterFigures
{
    /// <summary>The generated figure of every costume of the costume table.</summary>
    public static void LoadAll()
    {
        foreach (var row in TableManager.GetInstance().TABLE_COSTUME_ITEM)
        {
            Load(row.SKELETON, CharacterSkeletons.Build(row.SKELETON));
        }
    }

    public static void Load(string skeletonName, Node template) =>
        BundleManager.GetInstance()!.dic_skeleton[SkeletonCharacter.KeyOf(skeletonName)] = template;

    /// <summary>A figure that has only the named animations.</summary>
    public static Node WithAnimations(string skeletonName, params string[] animations)
    {
        var data = SkeletonFigures.Character(skeletonName, Color.White, animations.Select(name => new SkeletonMotion(name, 1f)));
        return Ui.Node(skeletonName).Size(1f, 1f).With<SkeletonGraphic>(graphic => graphic.SkeletonData = data).Active(false).Build();
    }
}

namespace Cardlume.Engine;

/// <summary>A slot: a place in the draw order, on a bone, with a colour and the shape it shows by default.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone, SkeletonShape? shape)
    {
        Index = index;
        Name = name;
        Bone = bone;
        Shape = shape;
    }

    /// <summary>The draw order: slots draw in index order, later ones on top.</summary>
    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The shape of the default skin.</summary>
    public SkeletonShape? Shape { get; }
}

namespace Cardlume.Engine;

/// <summary>A bone's setup pose: position in its parent's space, rotation in degrees (counter-clockwise), scale.</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData? Parent { get; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    /// <summary>How far the bone reaches along its x axis (for shapes laid along it).</summary>
    public float Length { get; set; }
}

using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// One posed instance of a <see cref="SkeletonData"/>: the bones' and slots' current values, the
/// skin worn and a tint. An <see cref="AnimationState"/> poses it; drawing reads it.
/// </summary>
public sealed class Skeleton
{
    internal const int BoneStride = 5;
    internal const int SlotStride = 4;

    internal readonly float[] Pose;
    internal readonly float[] SlotColors;
    internal readonly Matrix3x2[] World;

    public Skeleton(SkeletonData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        Pose = new float[data.Bones.Count * BoneStride];
        SlotColors = new float[data.Slots.Count * SlotStride];
        World = new Matrix3x2[data.Bones.Count];
        if (data.DefaultSkinName is { } skin && skin != "default")
        {
            Skin = data.FindSkin(skin);
        }
        SetToSetupPose();
    }

    public SkeletonData Data { get; }

    /// <summary>The skin worn; null shows the slots' own shapes.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Multiplies the colour of every slot.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A picture textured shapes show instead of the data's.</summary>
    public Texture? Texture { get; set; }

    /// <summary>
    /// Wears the named skin; null, "" or "default" without such a skin goes back to the slots'
    /// own shapes. An unknown name is warned about and changes nothing.
    /// </summary>
    public void SetSkin(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Skin = null;
            return;
        }
        var skin = Data.FindSkin(name);
        if (skin is null && name != "default")
        {
            Log.Warning($"Skeleton \"{Data.Name}\" has no skin \"{name}\".");
            return;
        }
        Skin = skin;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        var bones = Data.Bones;
        for (int i = 0; i < bones.Count; i++)
        {
            var b = bones[i];
            int o = i * BoneStride;
            Pose[o] = b.X;
            Pose[o + 1] = b.Y;
            Pose[o + 2] = b.Rotation;
            Pose[o + 3] = b.ScaleX;
            Pose[o + 4] = b.ScaleY;
        }
    }

    public void SetSlotsToSetupPose()
    {
        var slots = Data.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            var c = slots[i].Color;
            int o = i * SlotStride;
            SlotColors[o] = c.R;
            SlotColors[o + 1] = c.G;
            SlotColors[o + 2] = c.B;
            SlotColors[o + 3] = c.A;
        }
    }

    /// <summary>The shape a slot shows with the current skin, or null.</summary>
    public SkeletonShape? GetShape(int slotIndex)
    {
        var slot = Data.Slots[slotIndex];
        if (Skin is { } skin && skin.TryGetShape(slot.Name, out var shape))
        {
            return shape;
        }
        return slot.Shape;
    }

    public Color GetSlotColor(int slotIndex)
    {
        int o = slotIndex * SlotStride;
        return new Color(SlotColors[o], SlotColors[o + 1], SlotColors[o + 2], SlotColors[o + 3]);
    }

    /// <summary>A bone's current local values (position, rotation in degrees, scale).</summary>
    public (Vector2 Position, float Rotation, Vector2 Scale) GetBoneLocal(string name)
    {
        int o = Data.RequireBone(name).Index * BoneStride;
        return (new Vector2(Pose[o], Pose[o + 1]), Pose[o + 2], new Vector2(Pose[o + 3], Pose[o + 4]));
    }

    /// <summary>Where a bone's origin is in skeleton space (after <see cref="UpdateWorldTransform"/>).</summary>
    public Vector2 GetBoneWorldPosition(string name) => World[Data.RequireBone(name).Index].Translation;

    /// <summary>Works out every bone's transform in skeleton space from the current pose.</summary>
    public void UpdateWorldTransform()
    {
        var bones = Data.Bones;
        for (int i = 0; i < bones.Count; i++)
        {
            int o = i * BoneStride;
            var local = Matrix3x2.CreateScale(Pose[o + 3], Pose[o + 4])
                * Matrix3x2.CreateRotation(Pose[o + 2] * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(Pose[o], Pose[o + 1]);
            World[i] = bones[i].Parent is { } parent ? local * World[parent.Index] : local;
        }
    }

    internal void CopyPose(float[] bones, float[] slots)
    {
        Array.Copy(Pose, bones, Pose.Length);
        Array.Copy(SlotColors, slots, SlotColors.Length);
    }
}

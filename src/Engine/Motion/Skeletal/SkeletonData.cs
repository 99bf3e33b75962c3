namespace Cardlume.Engine;

/// <summary>
/// A skeleton defined in code: bones (parents first), slots in draw order with their default
/// shapes, skins, animations and the default mix between animations. Many skeletons can share
/// one data. Units are canvas units before the node's scale (<see cref="Scale"/> multiplies).
/// </summary>
public sealed class SkeletonData
{
    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly List<Skin> _skins = new();
    private readonly List<SkeletonClip> _animations = new();
    private readonly Dictionary<(string From, string To), float> _mixes = new();

    public SkeletonData(string name)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones => _bones;

    public IReadOnlyList<SlotData> Slots => _slots;

    /// <summary>The named skins (the default look is the slots' own shapes).</summary>
    public IReadOnlyList<Skin> Skins => _skins;

    public IReadOnlyList<SkeletonClip> Animations => _animations;

    /// <summary>Multiplies every position and size when drawn.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Seconds of cross-fade between animations unless a pair has its own.</summary>
    public float DefaultMix { get; set; }

    /// <summary>The picture that textured shapes show (a skeleton may override it).</summary>
    public Texture? Texture { get; set; }

    /// <summary>The skin a new skeleton wears ("default" or null: the slots' own shapes).</summary>
    public string? DefaultSkinName { get; set; }

    /// <summary>Adds a bone; the first bone added is the root and has no parent.</summary>
    public BoneData AddBone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f, float length = 0f)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (FindBone(name) is not null)
        {
            throw new ArgumentException($"The skeleton already has a bone \"{name}\".", nameof(name));
        }
        BoneData? parentBone = parent is null ? null : RequireBone(parent);
        if (parentBone is null && _bones.Count > 0)
        {
            parentBone = _bones[0];
        }
        var bone = new BoneData(_bones.Count, name, parentBone) { X = x, Y = y, Rotation = rotation, Length = length };
        _bones.Add(bone);
        return bone;
    }

    /// <summary>Adds a slot on a bone, drawn above every slot added before it.</summary>
    public SlotData AddSlot(string name, string bone, SkeletonShape? shape)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (FindSlot(name) is not null)
        {
            throw new ArgumentException($"The skeleton already has a slot \"{name}\".", nameof(name));
        }
        var slot = new SlotData(_slots.Count, name, RequireBone(bone), shape);
        _slots.Add(slot);
        return slot;
    }

    public Skin AddSkin(string name)
    {
        var skin = new Skin(name);
        _skins.RemoveAll(s => s.Name == name);
        _skins.Add(skin);
        return skin;
    }

    /// <summary>Adds an animation (replacing one of the same name) to be filled with timelines and events.</summary>
    public SkeletonClip AddAnimation(string name, float duration)
    {
        ArgumentNullException.ThrowIfNull(name);
        var clip = new SkeletonClip(this, name, duration);
        _animations.RemoveAll(a => a.Name == name);
        _animations.Add(clip);
        return clip;
    }

    public void SetMix(string from, string to, float seconds) => _mixes[(from, to)] = MathF.Max(0f, seconds);

    public float GetMix(SkeletonClip? from, SkeletonClip to) =>
        from is not null && _mixes.TryGetValue((from.Name, to.Name), out float mix) ? mix : DefaultMix;

    public SkeletonClip? FindAnimation(string name)
    {
        foreach (var clip in _animations)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }
        return null;
    }

    public bool HasAnimation(string name) => FindAnimation(name) is not null;

    public Skin? FindSkin(string name)
    {
        foreach (var skin in _skins)
        {
            if (skin.Name == name)
            {
                return skin;
            }
        }
        return null;
    }

    public BoneData? FindBone(string name)
    {
        foreach (var bone in _bones)
        {
            if (bone.Name == name)
            {
                return bone;
            }
        }
        return null;
    }

    public SlotData? FindSlot(string name)
    {
        foreach (var slot in _slots)
        {
            if (slot.Name == name)
            {
                return slot;
            }
        }
        return null;
    }

    internal BoneData RequireBone(string name) =>
        FindBone(name) ?? throw new ArgumentException($"The skeleton \"{Name}\" has no bone \"{name}\".", nameof(name));

    internal SlotData RequireSlot(string name) =>
        FindSlot(name) ?? throw new ArgumentException($"The skeleton \"{Name}\" has no slot \"{name}\".", nameof(name));
}

namespace Cardlume.Engine;

/// <summary>A named set of slot shapes. Slots a skin does not name show their default shape.</summary>
public sealed class Skin
{
    private readonly Dictionary<string, SkeletonShape?> _shapes = new(StringComparer.Ordinal);

    public Skin(string name)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
    }

    public string Name { get; }

    /// <summary>Gives a slot a shape in this skin; null hides the slot.</summary>
    public Skin SetShape(string slotName, SkeletonShape? shape)
    {
        _shapes[slotName] = shape;
        return this;
    }

    internal bool TryGetShape(string slotName, out SkeletonShape? shape) => _shapes.TryGetValue(slotName, out shape);
}

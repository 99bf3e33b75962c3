namespace Cardlume.Engine;

/// <summary>
/// Sprites by name. A name is looked up among registered sprites, then asked of the resolvers
/// (generated art registers one); a name nobody provides gives a visible placeholder, never null.
/// </summary>
public static class Sprites
{
    private static readonly Dictionary<string, Sprite> s_byName = new(StringComparer.Ordinal);
    private static readonly List<Func<string, Sprite?>> s_resolvers = new();

    /// <summary>Grows whenever a sprite or resolver is added or the registry is cleared, so holders of a looked-up sprite know to look again.</summary>
    public static int Version { get; private set; }

    public static void Register(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        s_byName[sprite.Name] = sprite;
        Version++;
    }

    public static void AddResolver(Func<string, Sprite?> resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        s_resolvers.Add(resolver);
        // Names that fell back to the placeholder before this resolver came may now be provided.
        List<string>? stale = null;
        foreach (var (name, sprite) in s_byName)
        {
            if (sprite.IsPlaceholder)
            {
                (stale ??= new()).Add(name);
            }
        }
        if (stale is not null)
        {
            foreach (var name in stale)
            {
                s_byName.Remove(name, out var placeholder);
                placeholder?.Texture.Dispose();
            }
        }
        Version++;
    }

    /// <summary>True when a registered sprite or a resolver provides the name.</summary>
    public static bool TryGet(string? name, out Sprite sprite)
    {
        sprite = null!;
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }
        if (s_byName.TryGetValue(name, out var found))
        {
            sprite = found;
            return true;
        }
        for (int i = 0; i < s_resolvers.Count; i++)
        {
            var made = s_resolvers[i](name);
            if (made is not null)
            {
                s_byName[name] = made;
                sprite = made;
                return true;
            }
        }
        return false;
    }

    /// <summary>True when the registry holds, under the texture's name, a sprite of that texture (looking the name up gives it).</summary>
    public static bool Holds(Texture texture) =>
        texture is not null && s_byName.TryGetValue(texture.Name, out var sprite) && ReferenceEquals(sprite.Texture, texture);

    /// <summary>The sprite of the name, or the placeholder for it.</summary>
    public static Sprite Get(string? name)
    {
        if (TryGet(name, out var sprite))
        {
            return sprite;
        }
        var placeholder = Placeholder(name ?? "");
        if (!string.IsNullOrEmpty(name))
        {
            s_byName[name] = placeholder;
        }
        return placeholder;
    }

    /// <summary>A magenta-framed card with the name written on it.</summary>
    public static Sprite Placeholder(string name)
    {
        var d = new VectorDrawing(128, 128)
            .Rect(new Rect(0, 0, 128, 128), Color.FromRgba32(40, 0, 40), Color.FromRgba32(255, 0, 255), 4)
            .Line(new(0, 0), new(128, 128), 2, Color.FromRgba32(255, 0, 255, 120))
            .Line(new(128, 0), new(0, 128), 2, Color.FromRgba32(255, 0, 255, 120))
            .Text(new Rect(4, 50, 120, 28), name.Length > 14 ? name[..14] : name, 14, Color.White);
        return new Sprite(name, new Texture("placeholder:" + name, d)) { IsPlaceholder = true };
    }

    internal static void Reset()
    {
        foreach (var sprite in s_byName.Values)
        {
            sprite.Texture.Dispose();
        }
        s_byName.Clear();
        s_resolvers.Clear();
        Version++;
    }
}

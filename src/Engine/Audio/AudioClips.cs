namespace Cardlume.Engine;

/// <summary>
/// Built-in clips by resource path, such as "Sounds/EffectLobbyButtonCheck": a clip registered
/// with <see cref="Resources"/> at the path, otherwise the first resolver that gives one (the
/// client adds a resolver that generates clips for its sound folders). A path nobody provides
/// gives null. Clips from content packs load through <see cref="ContentCatalog"/>.
/// </summary>
public static class AudioClips
{
    private static readonly Dictionary<string, AudioClip> s_resolved = new(StringComparer.Ordinal);
    private static readonly List<Func<string, AudioClip?>> s_resolvers = new();

    public static void AddResolver(Func<string, AudioClip?> resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        s_resolvers.Add(resolver);
    }

    /// <summary>
    /// Adds a resolver that generates a clip (<see cref="GeneratedClips.Create"/>) for every path
    /// under <paramref name="folder"/> ("Sounds/"), named by the rest of the path.
    /// </summary>
    public static void GenerateUnder(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        AddResolver(path => path.Length > folder.Length && path.StartsWith(folder, StringComparison.Ordinal)
            ? GeneratedClips.Create(path[folder.Length..])
            : null);
    }

    public static AudioClip? Load(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        var registered = Resources.Load<AudioClip>(path);
        if (registered is not null && !registered.IsDisposed)
        {
            return registered;
        }
        if (s_resolved.TryGetValue(path, out var known) && !known.IsDisposed)
        {
            return known;
        }
        for (int i = 0; i < s_resolvers.Count; i++)
        {
            var made = s_resolvers[i](path);
            if (made is not null)
            {
                s_resolved[path] = made;
                return made;
            }
        }
        return null;
    }

    internal static void Reset()
    {
        s_resolved.Clear();
        s_resolvers.Clear();
    }
}

using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>
/// Generated skeletons of slot symbols: the symbol's picture on a textured card with the engine's symbol
/// animations, "stop" (the still pose), "idle" (a slow breath), "win" (a double pulse), "win1" (the scatter's
/// wiggle) and "waiting" (a sway). One skeleton per theme and id, shared by every instance.
/// </summary>
public static class SymbolSkeletons
{
    private static readonly EngineValue<Dictionary<string, SkeletonData>> s_cacheEngine = new(static () => new Dictionary<string, SkeletonData>(StringComparer.Ordinal));

    private static Dictionary<string, SkeletonData> s_cache => s_cacheEngine.Value;

    public static SkeletonData For(string theme, int id, float width, float height)
    {
        var name = ArtNames.Slot(theme, id);
        if (s_cache.TryGetValue(name, out var cached))
        {
            return cached;
        }
        var data = new SkeletonData(name) { Texture = Sprites.Get(name).Texture };
        data.AddBone("root");
        data.AddBone("card", "root");
        data.AddSlot("art", "card", SkeletonShape.Box(width, height, Color.White) with { Textured = true });
        Rest(data.AddAnimation(Consts_Common.MOTION_STOP, 1f));
        data.AddAnimation(Consts_Common.MOTION_IDLE, 1.6f)
            .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.8f, 1.05f, 1.05f), new SkeletonKey(1.6f, 1f, 1f));
        Pulse(data.AddAnimation(Consts_Common.MOTION_WIN, 1.2f));
        Wiggle(data.AddAnimation(Consts_Common.MOTION_WIN1, 1.5f));
        data.AddAnimation(Consts_Common.MOTION_WAITING, 1.2f)
            .Rotate("card", new SkeletonKey(0f, 0f), new SkeletonKey(0.3f, 5f), new SkeletonKey(0.9f, -5f), new SkeletonKey(1.2f, 0f));
        s_cache[name] = data;
        return data;
    }

    /// <summary>The card at rest for a second (the still pose).</summary>
    public static SkeletonClip Rest(SkeletonClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return clip.Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(1f, 1f, 1f));
    }

    /// <summary>The win's double pulse: two beats up to 1.2 times the card's size and back, over 1.2 s.</summary>
    public static SkeletonClip Pulse(SkeletonClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return clip.Scale("card",
            new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.2f, 1.2f, 1.2f, Ease.OutBack), new SkeletonKey(0.5f, 1f, 1f),
            new SkeletonKey(0.7f, 1.2f, 1.2f, Ease.OutBack), new SkeletonKey(1.2f, 1f, 1f));
    }

    /// <summary>The scatter's wiggle: the card rocks either way while it swells a little, over 1.5 s.</summary>
    public static SkeletonClip Wiggle(SkeletonClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return clip
            .Rotate("card", new SkeletonKey(0f, 0f), new SkeletonKey(0.25f, 12f), new SkeletonKey(0.5f, -12f),
                new SkeletonKey(0.75f, 8f), new SkeletonKey(1f, -8f), new SkeletonKey(1.5f, 0f))
            .Scale("card", new SkeletonKey(0f, 1f, 1f), new SkeletonKey(0.5f, 1.15f, 1.15f), new SkeletonKey(1.5f, 1f, 1f));
    }

    /// <summary>A pulsing <paramref name="win"/> and a resting <paramref name="stop"/> under a theme's own names, once per skeleton (nothing when it has the win already).</summary>
    public static void AddWinAndStop(SkeletonData data, string win, string stop)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!data.HasAnimation(win))
        {
            Pulse(data.AddAnimation(win, 1.2f));
            Rest(data.AddAnimation(stop, 1f));
        }
    }
}

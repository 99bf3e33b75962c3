namespace Cardlume.Core;

/// <summary>
/// Plays one animation of a skeleton as the slot machines and the card tables do: on track 0, on game time, with
/// no mixing, at a time scale. A missing skeleton or animation changes nothing.
/// </summary>
public static class SkeletonPlay
{
    public static bool HasAnimation(SkeletonGraphic? skeleton, string aniName) =>
        skeleton?.SkeletonData is { } data && data.HasAnimation(aniName);

    /// <summary>Plays <paramref name="aniName"/>; none (nothing changes) when the skeleton lacks it.</summary>
    public static TrackEntry? Play(SkeletonGraphic? skeleton, string aniName, bool loop, float timeScale)
    {
        if (!HasAnimation(skeleton, aniName))
        {
            return null;
        }
        skeleton!.UnscaledTime = false;
        skeleton.Initialize(false);
        if (skeleton.AnimationState is not { } state)
        {
            return null;
        }
        var entry = state.SetAnimation(0, aniName, loop);
        entry.MixDuration = 0f;
        entry.TimeScale = timeScale;
        return entry;
    }
}

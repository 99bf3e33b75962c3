using System.Globalization;
using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// Slot helpers shared with the themes: measuring and playing animations (animator clips, sequence players,
/// skeletons), reading nested values of JSON maps, the rows of a win key, and a punch effect. A missing object,
/// controller, skeleton or animation gives 0 or none.
/// </summary>
public static class UtilSlot
{
    [ThreadStatic]
    private static List<Animator>? t_animators;

    [ThreadStatic]
    private static List<SequencePlayer>? t_players;

    /// <summary>The longest clip of the object's own animator; 0 without an animator, a controller or clips.</summary>
    public static float GetAnimatorMaxTime(Node? node) => LongestClip(node?.GetComponent<Animator>());

    /// <summary>The longest clip of every animator on the object and its active children (animators without a controller skipped).</summary>
    public static float GetChildAnimatorMaxTime(Node? node)
    {
        if (node is null)
        {
            return 0f;
        }
        var animators = t_animators ??= new List<Animator>();
        animators.Clear();
        node.GetComponentsInChildren(false, animators);
        float longest = 0f;
        foreach (var animator in animators)
        {
            longest = MathF.Max(longest, LongestClip(animator));
        }
        animators.Clear();
        return longest;
    }

    /// <summary>The longest duration among the sequence players on the object and its active children; 0 when there is none.</summary>
    public static float GetChildSequenceMaxTime(Node? node)
    {
        if (node is null)
        {
            return 0f;
        }
        var players = t_players ??= new List<SequencePlayer>();
        players.Clear();
        node.GetComponentsInChildren(false, players);
        float longest = 0f;
        foreach (var player in players)
        {
            longest = MathF.Max(longest, player.Duration);
        }
        players.Clear();
        return longest;
    }

    /// <summary>The value under the key when it is itself a map; none otherwise.</summary>
    public static Dictionary<string, object?>? ConvertDictionary(string key, IReadOnlyDictionary<string, object?>? dic) =>
        dic is not null && dic.TryGetValue(key, out var value) ? value as Dictionary<string, object?> : null;

    /// <summary>The value under the key when it is an array of maps; none otherwise.</summary>
    public static Dictionary<string, object?>[]? ConvertDictionaryArray(string key, IReadOnlyDictionary<string, object?>? dic)
    {
        if (dic is null || !dic.TryGetValue(key, out var value) || value is not System.Collections.IEnumerable items || value is string)
        {
            return null;
        }
        var maps = new List<Dictionary<string, object?>>();
        foreach (var item in items)
        {
            if (item is not Dictionary<string, object?> map)
            {
                return null;
            }
            maps.Add(map);
        }
        return maps.ToArray();
    }

    public static bool HasAnimation(SkeletonGraphic? skeleton, string aniName) => SkeletonPlay.HasAnimation(skeleton, aniName);

    /// <summary>Plays the animation on track 0 on game time, with no mixing and the time scale; none (nothing changes) when the skeleton lacks it.</summary>
    public static TrackEntry? PlayAnimation(SkeletonGraphic? skeleton, string aniName, bool loop, float timeScale) =>
        SkeletonPlay.Play(skeleton, aniName, loop, timeScale);

    /// <summary>Clears every track and returns the skeleton to its setup pose.</summary>
    public static void ResetAnimation(SkeletonGraphic? skeleton)
    {
        if (skeleton is null)
        {
            return;
        }
        skeleton.AnimationState?.ClearTracks();
        skeleton.Skeleton?.SetToSetupPose();
    }

    public static float GetAnimationDuration(SkeletonGraphic? skeleton, string aniName) =>
        skeleton?.SkeletonData?.FindAnimation(aniName)?.Duration ?? 0f;

    public static SkeletonClip[]? GetAllAnimations(SkeletonGraphic? skeleton) =>
        skeleton is null ? null : skeleton.SkeletonData?.Animations.ToArray() ?? [];

    public static Skin[]? GetAllSkins(SkeletonGraphic? skeleton) =>
        skeleton is null ? null : skeleton.SkeletonData?.Skins.ToArray() ?? [];

    /// <summary>
    /// The rows of a win key: its decimal digits after the leading marker digit, most significant first (1203
    /// gives 2, 0, 3).
    /// </summary>
    /// <exception cref="ArgumentException">The key is empty, blank, not a 32-bit integer, or not positive.</exception>
    public static List<int> GetNumbers(string? lineKey)
    {
        if (string.IsNullOrWhiteSpace(lineKey))
        {
            throw new ArgumentException("Input string cannot be null or empty.");
        }
        if (!int.TryParse(lineKey, NumberStyles.Integer, CultureInfo.InvariantCulture, out int key) || key <= 0)
        {
            throw new ArgumentException("Input string is not a valid lineKey.");
        }
        var digits = key.ToString(CultureInfo.InvariantCulture);
        var rows = new List<int>(digits.Length - 1);
        for (int i = 1; i < digits.Length; i++)
        {
            rows.Add(digits[i] - '0');
        }
        return rows;
    }

    /// <summary>Stops the player, sets its time to 0 and shows that first moment.</summary>
    public static void Reset(SequencePlayer? player)
    {
        if (player is null)
        {
            return;
        }
        player.Stop();
        player.Time = 0f;
        player.Evaluate();
    }

    public static void ReStart(SequencePlayer? player)
    {
        Reset(player);
        player?.Play();
    }

    /// <summary>Scale 1, then a punch towards 1.5 and back over 1 s of real time; returns the effect's length in seconds.</summary>
    public static float PlayDummyPunch(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.LocalScale = Vector3.One;
        node.TweenScale(1.5f, 1f).SetEase(Ease.Punch).SetUnscaledTime();
        return 1f;
    }

    private static float LongestClip(Animator? animator)
    {
        if (animator?.Controller is not { } controller)
        {
            return 0f;
        }
        float longest = 0f;
        foreach (var clip in controller.AnimationClips)
        {
            longest = MathF.Max(longest, clip.Length);
        }
        return longest;
    }

    /// <summary><paramref name="obj"/> seen as a <typeparamref name="T"/> (its class or a subclass), else none; never fails.</summary>
    public static T? Cast<T>(object? obj)
        where T : class => obj as T;

    /// <summary>The value stored under <paramref name="key"/> when it is a <typeparamref name="T"/>, else the default of <typeparamref name="T"/>; no conversion between types.</summary>
    public static T? ConvertData<T>(IReadOnlyDictionary<string, object?>? dic, string key) =>
        dic is not null && dic.TryGetValue(key, out var value) && value is T typed ? typed : default;
}

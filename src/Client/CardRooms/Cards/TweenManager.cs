using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.CardRooms;

/// <summary>
/// Designer-tuned tween presets kept in the scene and replayed on other objects: a caller hands over its own
/// tween, the preset's kind and offsets, and the preset's curve, style, delay and length are copied onto it, the
/// offsets added, and it plays on scaled game time. The Hold'em board uses it for the slow turn of the turn and
/// river cards at a showdown. Main thread only.
/// </summary>
public sealed class TweenManager : Component
{
    /// <summary>The preset kinds.</summary>
    public enum TweenType
    {
        NONE = 0,
        HOLDEM_COMMUNITY_CARDOPEN3 = 1,
        HOLDEM_COMMUNITY_CARDOPEN4 = 2,
    }

    private static readonly SessionValue<TweenManager?> s_instanceSession = new();

    public static TweenManager? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public UITweener? tweenCommunityCardOpen3;
    public UITweener? tweenCommunityCardOpen4;

    /// <summary>The stored instance, else the first one of the loaded scenes (stored), else none.</summary>
    public static TweenManager? GetInstance()
    {
        if (instance.IsLive())
        {
            return instance;
        }
        instance = Scenes.FindFirst<TweenManager>();
        return instance;
    }

    /// <summary>The component T of the named child of a node (of the node itself for an empty name), or none.</summary>
    public static T? GetComponent<T>(Node node, string name)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(node);
        var target = string.IsNullOrEmpty(name) ? node : node.Find(name);
        return target?.GetComponent<T>();
    }

    /// <summary>The preset of a kind, or none.</summary>
    public UITweener? GetTween(TweenType type)
    {
        FindPresets();
        return type switch
        {
            TweenType.HOLDEM_COMMUNITY_CARDOPEN3 => tweenCommunityCardOpen3,
            TweenType.HOLDEM_COMMUNITY_CARDOPEN4 => tweenCommunityCardOpen4,
            _ => null,
        };
    }

    /// <summary>
    /// Plays a rotation preset on the target: from and to are added to the preset's start and end, delay and
    /// duration to its own. None (and nothing played) for the kind NONE or a preset that is not a rotation.
    /// </summary>
    public TweenRotation? PlayTweenRot(TweenType type, TweenRotation? target, Vector3 from, Vector3 to, Action? onFinished, float delay, float duration)
    {
        if (GetTween(type) is not TweenRotation preset)
        {
            return null;
        }
        return CopyToPlayTweenRot(target, preset, preset.From + from, preset.To + to, onFinished, preset.Delay + delay, preset.Duration + duration);
    }

    /// <summary>The same for a position preset.</summary>
    public TweenPosition? PlayTweenPosition(TweenType type, TweenPosition? target, Vector3 from, Vector3 to, Action? onFinished, bool isWorld, float delay, float duration)
    {
        if (GetTween(type) is not TweenPosition preset)
        {
            return null;
        }
        return CopyToPlayTweenPosition(target, preset, preset.From + from, preset.To + to, onFinished, isWorld, preset.Delay + delay, preset.Duration + duration);
    }

    /// <summary>The same for a scale preset.</summary>
    public TweenScale? PlayTweenScale(TweenType type, TweenScale? target, Vector3 from, Vector3 to, Action? onFinished, float delay, float duration)
    {
        if (GetTween(type) is not TweenScale preset)
        {
            return null;
        }
        return CopyToPlayTweenScale(target, preset, preset.From + from, preset.To + to, onFinished, preset.Delay + delay, preset.Duration + duration);
    }

    /// <summary>Copies the base's style and curve onto the target with the given values and plays it; without both, only the callback runs.</summary>
    public static TweenRotation? CopyToPlayTweenRot(TweenRotation? target, TweenRotation? baseTween, Vector3 from, Vector3 to, Action? onFinished, float delay, float duration)
    {
        if (target is null || baseTween is null)
        {
            onFinished?.Invoke();
            return target;
        }
        target.From = from;
        target.To = to;
        Play(target, baseTween, baseTween.Curve, onFinished, delay, duration);
        return target;
    }

    public static TweenPosition? CopyToPlayTweenPosition(TweenPosition? target, TweenPosition? baseTween, Vector3 from, Vector3 to, Action? onFinished, bool isWorld, float delay, float duration)
    {
        if (target is null || baseTween is null)
        {
            onFinished?.Invoke();
            return target;
        }
        target.From = from;
        target.To = to;
        target.WorldSpace = isWorld;
        var curve = baseTween.Curve is { } keys ? new AnimationCurve(keys.Keys) : null;
        Play(target, baseTween, curve, onFinished, delay, duration);
        return target;
    }

    public static TweenScale? CopyToPlayTweenScale(TweenScale? target, TweenScale? baseTween, Vector3 from, Vector3 to, Action? onFinished, float delay, float duration)
    {
        if (target is null || baseTween is null)
        {
            onFinished?.Invoke();
            return target;
        }
        target.From = from;
        target.To = to;
        Play(target, baseTween, baseTween.Curve, onFinished, delay, duration);
        return target;
    }

    protected override void OnWake()
    {
        instance = this;
        FindPresets();
    }

    private static void Play(UITweener target, UITweener baseTween, AnimationCurve? curve, Action? onFinished, float delay, float duration)
    {
        target.Style = baseTween.Style;
        target.Method = baseTween.Method;
        target.Curve = curve;
        target.Delay = delay;
        target.Duration = duration;
        target.OnFinished = onFinished;
        target.IgnoreTimeScale = false;
        target.PlayForward();
        target.ResetToBeginning();
    }

    private void FindPresets()
    {
        tweenCommunityCardOpen3 ??= GetComponent<UITweener>(Node, "tweenCommunityCardOpen3");
        tweenCommunityCardOpen4 ??= GetComponent<UITweener>(Node, "tweenCommunityCardOpen4");
    }
}

using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// The tween engine: creates tweens and sequences, kills them by handle, id, target or all at
/// once, and steps them in the motion phase of every frame. Tween state is pooled; within
/// <see cref="Capacity"/> running tweens, stepping and starting tweens allocate nothing of the
/// engine's own.
/// </summary>
public static class Tweens
{
    /// <summary>How many tweens may run at once before the pools grow (with a warning).</summary>
    public const int DefaultCapacity = 256;

    private static readonly Stack<TweenCore> s_pool = new();
    private static TweenCore[] s_active = new TweenCore[DefaultCapacity];
    private static int s_count;
    private static int s_capacity = DefaultCapacity;
    private static int s_nextId;
    private static int s_nextSeed = 1;
    private static bool s_warnedGrowth;
    private static TweenSystem? s_system;

    /// <summary>The ease of new tweens: linear.</summary>
    public static Ease DefaultEase => Ease.Linear;

    /// <summary>
    /// How many tweens (sequence parts included) are expected to run at once. Setting it makes
    /// room for that many in advance; running past it still works but allocates and warns once.
    /// </summary>
    public static int Capacity
    {
        get => s_capacity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            s_capacity = value;
            if (s_active.Length < value)
            {
                Array.Resize(ref s_active, value);
            }
            while (s_pool.Count + s_count < value)
            {
                s_pool.Push(new TweenCore());
            }
            s_warnedGrowth = false;
        }
    }

    /// <summary>Tweens and sequences running now (sequence parts not counted separately).</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < s_count; i++)
            {
                if (s_active[i] is { Killed: false, Parent: null })
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <summary>A new, empty sequence; fill it in the same frame, before it first steps.</summary>
    public static Sequence Sequence() => new(Create(TweenKind.Sequence, null, 0f));

    /// <summary>Tweens a float through a getter and a setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Accessor(TweenKind.Float, getter, setter, new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>Tweens an int through a getter and a setter (the value is rounded at each step).</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int to, float duration) =>
        Accessor(TweenKind.Int, getter, setter, new Vector4(to, 0f, 0f, 0f), duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Accessor(TweenKind.Vector2, getter, setter, new Vector4(to.X, to.Y, 0f, 0f), duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Accessor(TweenKind.Vector3, getter, setter, TweenCore.V(to), duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Accessor(TweenKind.ColorGetSet, getter, setter, TweenCore.C(to), duration);

    /// <summary>Runs a number from one value to another, handing each step's value to <paramref name="onValue"/>.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onValue) =>
        Value(null, from, to, duration, onValue);

    /// <summary>As <see cref="Value(float, float, float, Action{float})"/>, belonging to a target (killed with it, stopped when it is destroyed).</summary>
    public static Tween Value(object? target, float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var core = Create(TweenKind.Value, target, duration);
        core.Setter = onValue;
        core.From = new Vector4(from, 0f, 0f, 0f);
        core.To = new Vector4(to, 0f, 0f, 0f);
        core.HasPresetFrom = true;
        return new Tween(core);
    }

    /// <summary>
    /// Tweens a float of a target through static accessors, the allocation-free way for a
    /// property of a known type: <c>Tweens.To(text, static t => ((Text)t).FontSize, static (t, v) => ((Text)t).FontSize = v, 40f, 1f)</c>.
    /// </summary>
    public static Tween To(object target, Func<object, float> getter, Action<object, float> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var core = Create(TweenKind.AccessorFloat, target, duration);
        core.Getter = getter ?? throw new ArgumentNullException(nameof(getter));
        core.Setter = setter ?? throw new ArgumentNullException(nameof(setter));
        core.To = new Vector4(to, 0f, 0f, 0f);
        return new Tween(core);
    }

    /// <summary>Tweens a colour of a target through static accessors (see the float form).</summary>
    public static Tween To(object target, Func<object, Color> getter, Action<object, Color> setter, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var core = Create(TweenKind.AccessorColor, target, duration);
        core.Getter = getter ?? throw new ArgumentNullException(nameof(getter));
        core.Setter = setter ?? throw new ArgumentNullException(nameof(setter));
        core.To = TweenCore.C(to);
        return new Tween(core);
    }

    /// <summary>Tweens only the alpha of a target's colour through static accessors.</summary>
    public static Tween ToAlpha(object target, Func<object, Color> getter, Action<object, Color> setter, float to, float duration)
    {
        var tween = To(target, getter, setter, default(Color), duration);
        tween.Core!.Kind = TweenKind.AccessorAlpha;
        tween.Core.To = new Vector4(to, 0f, 0f, 0f);
        return tween;
    }

    /// <summary>Kills the tween or sequence with that id; false when none runs.</summary>
    public static bool Kill(int id, bool complete = false)
    {
        if (id == 0)
        {
            return false;
        }
        for (int i = 0; i < s_count; i++)
        {
            var core = s_active[i];
            if (core.Id == id && !core.Killed)
            {
                core.Kill(complete);
                return true;
            }
        }
        return false;
    }

    /// <summary>True while the tween or sequence with that id runs.</summary>
    public static bool IsActive(int id)
    {
        if (id == 0)
        {
            return false;
        }
        for (int i = 0; i < s_count; i++)
        {
            if (s_active[i].Id == id)
            {
                return !s_active[i].Killed;
            }
        }
        return false;
    }

    /// <summary>
    /// Kills every tween of a target: tweens made on it, and, for a node, tweens of its
    /// components too. A sequence with such a part is killed whole. With <paramref name="complete"/>
    /// each first jumps to its end values and runs its completion. Returns how many were killed.
    /// </summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        int count = s_count;
        for (int i = 0; i < count; i++)
        {
            var core = s_active[i];
            if (core.Killed || core.Parent is not null || !Involves(core, target))
            {
                continue;
            }
            core.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween and sequence.</summary>
    public static int KillAll(bool complete = false)
    {
        int killed = 0;
        int count = s_count;
        for (int i = 0; i < count; i++)
        {
            var core = s_active[i];
            if (core.Killed || core.Parent is not null)
            {
                continue;
            }
            core.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal static int NextSeed() => s_nextSeed++;

    internal static TweenCore Create(TweenKind kind, object? target, float duration)
    {
        MainThread.AssertMainThread("Tweens");
        EnsureSystem();
        var core = s_pool.Count > 0 ? s_pool.Pop() : new TweenCore();
        core.Reset();
        core.Id = NextId();
        core.Kind = kind;
        core.Target = target;
        core.Duration = float.IsNaN(duration) ? 0f : MathF.Max(0f, duration);
        Link(core, target);
        if (s_count == s_active.Length)
        {
            if (!s_warnedGrowth)
            {
                s_warnedGrowth = true;
                Log.Warning($"More than {s_capacity} tweens run at once; raise Tweens.Capacity.");
            }
            Array.Resize(ref s_active, s_active.Length * 2);
        }
        s_active[s_count++] = core;
        return core;
    }

    internal static void Link(TweenCore core, object? target)
    {
        core.Link = target as EngineObject;
        core.LinkNode = target switch
        {
            Node node => node,
            Component component => component._node,
            _ => null,
        };
    }

    private static Tween Accessor(TweenKind kind, Delegate getter, Delegate setter, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Create(kind, null, duration);
        core.Getter = getter;
        core.Setter = setter;
        core.To = to;
        return new Tween(core);
    }

    private static bool Involves(TweenCore core, object target)
    {
        if (ReferenceEquals(core.Target, target) || (target is Node node && core.LinkNode == node))
        {
            return true;
        }
        if (core.IsSequence)
        {
            var items = core.Items;
            for (int i = 0; i < items.Count; i++)
            {
                if (items[i].Tween is { } part && Involves(part, target))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static int NextId()
    {
        s_nextId++;
        if (s_nextId <= 0)
        {
            s_nextId = 1;
        }
        return s_nextId;
    }

    private static void EnsureSystem()
    {
        if (s_system is null)
        {
            s_system = new TweenSystem();
            FrameLoop.Register(s_system);
        }
    }

    /// <summary>Steps every running top-level tween, then drops the finished ones.</summary>
    internal static void StepAll(float delta, float unscaledDelta)
    {
        int count = s_count;
        for (int i = 0; i < count; i++)
        {
            var core = s_active[i];
            if (core.Killed || core.Parent is not null || core.Paused)
            {
                continue;
            }
            if (core.TargetGone)
            {
                core.KillQuietly();
                continue;
            }
            core.Step(core.Unscaled ? unscaledDelta : delta);
            if (core.Completed && !core.Killed)
            {
                core.Killed = true;
                core.FireKill();
            }
        }
        Compact();
    }

    private static void Compact()
    {
        int kept = 0;
        for (int i = 0; i < s_count; i++)
        {
            var core = s_active[i];
            if (core.Parent is not null || core.Id == 0)
            {
                // Parts live in their sequence, which recycles them with itself (they may be
                // back in the pool already).
                continue;
            }
            if (core.Killed)
            {
                Recycle(core);
                continue;
            }
            s_active[kept++] = core;
        }
        for (int i = kept; i < s_count; i++)
        {
            s_active[i] = null!;
        }
        s_count = kept;
    }

    private static void Recycle(TweenCore core)
    {
        if (core.Id == 0)
        {
            return;
        }
        var items = core.Items;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Tween is { } part)
            {
                Recycle(part);
            }
        }
        core.Reset();
        s_pool.Push(core);
    }

    internal static void ResetAll()
    {
        for (int i = 0; i < s_count; i++)
        {
            var core = s_active[i];
            if (core.Parent is null && core.Id != 0)
            {
                core.KillQuietly();
                Recycle(core);
            }
            s_active[i] = null!;
        }
        s_count = 0;
        s_warnedGrowth = false;
    }
}

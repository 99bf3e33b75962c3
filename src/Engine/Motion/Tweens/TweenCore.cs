using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// The state of one tween or sequence. Cores are pooled: a handle names a core by its id, and a
/// recycled core gets a new id, so stale handles do nothing. A tween's position counts from its
/// creation, delay included; a sequence places its parts by that position.
/// </summary>
internal sealed partial class TweenCore
{
    internal readonly List<SequenceItem> Items = new();

    internal int Id;
    internal TweenKind Kind;
    internal object? Target;
    internal EngineObject? Link;
    internal Node? LinkNode;
    internal Delegate? Getter;
    internal Delegate? Setter;
    internal IPath? Path;
    internal int Axis;
    internal Vector4 From;
    internal Vector4 To;
    internal Vector4 Change;
    internal bool HasPresetFrom;
    internal float Duration;
    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease;
    internal AnimationCurve? Curve;
    internal bool Relative;
    internal bool Unscaled;
    internal bool Paused;
    internal bool Started;
    internal bool Completed;
    internal bool Killed;
    internal bool Recyclable;
    internal float Position;
    internal float Vibrato;
    internal float Elasticity;
    internal int Seed;
    internal Action? OnStart;
    internal Action? OnUpdate;
    internal Action? OnComplete;
    internal Action? OnKill;
    internal TweenCore? Parent;

    // Sequences: the length of one pass, where the last appended part began, the pass being
    // played and the pass-local time reached by the last step.
    internal float PassLength;
    internal float LastAppendAt;
    private int _pass;
    private float _lastLocal = -1f;

    internal bool IsSequence => Kind == TweenKind.Sequence;

    internal bool IsAlive => Id != 0 && !Killed;

    internal float OnePass => IsSequence ? PassLength : Duration;

    /// <summary>Delay plus all passes; infinite for endless loops.</summary>
    internal float TotalLength => Loops < 0 && OnePass > 0f ? float.PositiveInfinity : Delay + OnePass * Math.Max(1, Loops);

    /// <summary>Time played since the delay ended.</summary>
    internal float Elapsed => MathF.Max(0f, Position - Delay);

    internal bool TargetGone => Link is not null && (Link._destroyed || (Link is Component { _node: { _destroyed: true } }));

    internal void Step(float delta) => Goto(Position + delta, completing: false);

    /// <summary>Moves to a position (delay included) and applies what that position shows.</summary>
    internal void Goto(float position, bool completing)
    {
        if (Killed)
        {
            return;
        }
        Position = position;
        if (position < Delay)
        {
            if (Started)
            {
                Render(0f, completing: false);
                Completed = false;
            }
            return;
        }
        if (!Started)
        {
            Begin();
            if (Killed)
            {
                return;
            }
        }
        float elapsed = position - Delay;
        float pass = OnePass;
        bool finite = Loops >= 0 || pass <= 0f;
        float total = pass <= 0f ? 0f : pass * Math.Max(1, Loops);
        bool done = finite && elapsed >= total;
        if (done)
        {
            elapsed = total;
        }
        Render(elapsed, completing || done);
        if (Killed)
        {
            return;
        }
        Invoke(OnUpdate);
        if (Killed)
        {
            return;
        }
        if (done)
        {
            if (!Completed)
            {
                Completed = true;
                Invoke(OnComplete);
            }
        }
        else
        {
            Completed = false;
        }
    }

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    internal void Kill(bool complete)
    {
        if (Killed || Id == 0)
        {
            return;
        }
        if (complete && !Completed)
        {
            float pass = OnePass;
            float end;
            if (Loops >= 0 || pass <= 0f)
            {
                end = TotalLength;
            }
            else
            {
                // An endless tween completes at the end of the pass it is in.
                int passIndex = (int)MathF.Floor(Elapsed / pass);
                end = Delay + pass * (passIndex + 1);
            }
            Goto(end, completing: true);
            if (Killed)
            {
                return;
            }
            if (!Completed)
            {
                Completed = true;
                Invoke(OnComplete);
            }
        }
        Killed = true;
        FireKill();
    }

    /// <summary>Ends the tween without any callback (its target went away, or everything is reset).</summary>
    internal void KillQuietly()
    {
        Killed = true;
        OnKill = null;
    }

    internal void FireKill()
    {
        var onKill = OnKill;
        OnKill = null;
        Invoke(onKill);
    }

    internal void Reset()
    {
        Id = 0;
        Kind = TweenKind.Sequence;
        Target = null;
        Link = null;
        LinkNode = null;
        Getter = null;
        Setter = null;
        Path = null;
        Axis = 0;
        From = To = Change = default;
        HasPresetFrom = false;
        Duration = 0f;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Tweens.DefaultEase;
        Curve = null;
        Relative = false;
        Unscaled = false;
        Paused = false;
        Started = false;
        Completed = false;
        Killed = false;
        Recyclable = false;
        Position = 0f;
        Vibrato = 0f;
        Elasticity = 0f;
        Seed = 0;
        OnStart = OnUpdate = OnComplete = OnKill = null;
        Parent = null;
        PassLength = 0f;
        LastAppendAt = 0f;
        _pass = 0;
        _lastLocal = -1f;
        Items.Clear();
    }

    internal static void Invoke(Action? action)
    {
        if (action is null)
        {
            return;
        }
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, "tween callback");
        }
    }

    private void Begin()
    {
        Started = true;
        if (!IsSequence)
        {
            Capture();
        }
        Invoke(OnStart);
    }

    private void Render(float elapsed, bool completing)
    {
        if (IsSequence)
        {
            RenderSequence(elapsed, completing);
        }
        else
        {
            RenderTween(elapsed, completing);
        }
    }

    private void RenderTween(float elapsed, bool completing)
    {
        float pass = Duration;
        int index;
        float fraction;
        if (pass <= 0f)
        {
            index = Math.Max(0, Loops - 1);
            fraction = 1f;
        }
        else
        {
            float passes = elapsed / pass;
            index = (int)MathF.Floor(passes);
            fraction = passes - index;
            if (Loops >= 0 && index >= Loops)
            {
                index = Loops - 1;
                fraction = 1f;
            }
            else if (completing && fraction == 0f && index > 0)
            {
                index--;
                fraction = 1f;
            }
        }
        float t = LoopType == LoopType.Yoyo && (index & 1) == 1 ? 1f - fraction : fraction;
        float eased = Curve is not null ? Curve.Evaluate(t) : Easing.Evaluate(Ease, t);
        Apply(eased, LoopType == LoopType.Incremental ? index : 0);
    }
}

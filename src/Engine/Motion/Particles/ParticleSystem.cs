using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// A canvas particle emitter. Playing, it waits its start delay, then emits at its rate and its
/// bursts for <see cref="Duration"/> seconds (again and again when looping); every particle
/// lives its lifetime, moving at its speed under gravity, its size and colour following the
/// curves over its life. With <see cref="PlayOnAwake"/> it starts afresh whenever its node is
/// switched on; switching it off clears it. Positions are canvas units in the node's space (or
/// in the frame with <see cref="SimulateInWorldSpace"/>, so particles stay behind when the node
/// moves). It is no raycast target unless set to be one.
/// </summary>
public sealed partial class ParticleSystem : Graphic
{
    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private Random _random = new();
    private List<ParticleBurst> _bursts = new();
    private bool _registered;
    private float _delayLeft;
    private float _emitCarry;
    private bool _emitting;
    private bool _cycleDone;
    private bool _freshCycle;

    public ParticleSystem()
    {
        RaycastTarget = false;
    }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds from <see cref="Play"/> to the first emission.</summary>
    public ParticleRange StartDelay { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange StartLifetime { get; set; } = 1f;

    /// <summary>Canvas units per second, along the emission direction.</summary>
    public ParticleRange StartSpeed { get; set; } = 100f;

    /// <summary>Width and height of a particle, in canvas units.</summary>
    public ParticleRange StartSize { get; set; } = 20f;

    /// <summary>Degrees.</summary>
    public ParticleRange StartRotation { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Acceleration in canvas units per second squared (y up: a negative y falls).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>At most this many particles live at once; further births are skipped.</summary>
    public int MaxParticles { get; set; } = 200;

    public bool UnscaledTime { get; set; }

    public bool SimulateInWorldSpace { get; set; }

    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts => _bursts;

    public EmitterShape Shape { get; set; }

    public float ShapeRadius { get; set; } = 10f;

    public Vector2 ShapeSize { get; set; } = new(20f, 20f);

    /// <summary>The direction particles fly in, in degrees (0: right, 90: up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The full width of the fan of directions, in degrees (360: all round).</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Multiplies the size over a particle's life (time 0..1).</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the colour over a particle's life (time 0..1).</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>The picture of each particle; a soft round dot when not set.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time { get; private set; }

    /// <summary>Playing: emitting, waiting to, or (not looping) waiting for its last particles.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting => IsPlaying && _emitting && EmissionEnabled && _delayLeft <= 0f;

    public int ParticleCount => _count;

    /// <summary>The attractor its particles fly to, set by a <see cref="ParticleAttractor"/>.</summary>
    public ParticleAttractor? Attractor { get; internal set; }

    public override Texture? MainTexture => Sprite?.Texture ?? ParticleDot.Texture;

    /// <summary>Starts playing from the beginning of a cycle (it goes on when already playing).</summary>
    public void Play(bool withChildren = true)
    {
        if (!IsPlaying)
        {
            IsPlaying = true;
            _emitting = true;
            _cycleDone = false;
            _freshCycle = true;
            Time = 0f;
            _emitCarry = 0f;
            _delayLeft = StartDelay.Pick(_random);
        }
        if (withChildren)
        {
            ForChildren(static (p, _) => p.Play(false), 0);
        }
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        IsPlaying = false;
        _emitting = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
        {
            _count = 0;
        }
        if (withChildren)
        {
            ForChildren(static (p, b) => p.Stop(false, b), behavior);
        }
    }

    /// <summary>Removes every live particle (playing goes on).</summary>
    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren)
        {
            ForChildren(static (p, _) => p.Clear(false), 0);
        }
    }

    /// <summary>True while playing or while particles live, here or (with children) below.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (IsPlaying || _count > 0)
        {
            return true;
        }
        if (!withChildren || _node is null)
        {
            return false;
        }
        for (int i = 0; i < _node.ChildCount; i++)
        {
            if (_node.GetChild(i).GetComponentInChildren<ParticleSystem>() is { } child && child.IsAlive())
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Emits particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Spawn();
        }
    }

    /// <summary>Sets the random source (a seed makes emission repeatable).</summary>
    public void SetRandomSeed(int seed) => _random = new Random(seed);

    protected override void OnShow()
    {
        base.OnShow();
        if (!_registered)
        {
            _registered = true;
            ParticleMotionSystem.Instance.Systems.Add(this);
        }
        if (PlayOnAwake)
        {
            _count = 0;
            IsPlaying = false;
            Play(withChildren: false);
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        IsPlaying = false;
        _emitting = false;
        _count = 0;
        if (_registered)
        {
            _registered = false;
            ParticleMotionSystem.Instance.Systems.Remove(this);
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        _particles = Array.Empty<Particle>();
        _count = 0;
        _random = new Random();
        _bursts = new List<ParticleBurst>(((ParticleSystem)source)._bursts);
        _registered = false;
        IsPlaying = false;
        Attractor = null;
    }

    private void ForChildren<T>(Action<ParticleSystem, T> action, T argument)
    {
        if (_node is null)
        {
            return;
        }
        var list = ParticleMotionSystem.Scratch;
        int start = list.Count;
        for (int i = 0; i < _node.ChildCount; i++)
        {
            _node.GetChild(i).GetComponentsInChildren(true, list);
        }
        for (int i = start; i < list.Count; i++)
        {
            action(list[i], argument);
        }
        list.RemoveRange(start, list.Count - start);
    }
}

namespace Cardlume.Engine;

/// <summary>
/// Draws the particles of a system to its node: each particle, once <see cref="Delay"/> seconds
/// old, flies from where it is to the attractor in <see cref="FlightTime"/> seconds and vanishes
/// on arrival, which raises <see cref="Attracted"/>.
/// </summary>
public sealed class ParticleAttractor : Component
{
    private ParticleSystem? _system;

    /// <summary>The system whose particles are drawn in.</summary>
    public ParticleSystem? System
    {
        get => _system;
        set
        {
            if (_system is { } old && ReferenceEquals(old.Attractor, this))
            {
                old.Attractor = null;
            }
            _system = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.Attractor = this;
            }
        }
    }

    /// <summary>Seconds of a particle's life before it sets off.</summary>
    public float Delay { get; set; } = 0.5f;

    public float FlightTime { get; set; } = 0.6f;

    public Ease Ease { get; set; } = Ease.InQuad;

    /// <summary>Particles that have arrived since the attractor was shown.</summary>
    public int ArrivedCount { get; private set; }

    /// <summary>Raised for every particle that arrives.</summary>
    public event Action<ParticleAttractor>? Attracted;

    internal void Arrive(int count)
    {
        for (int i = 0; i < count; i++)
        {
            ArrivedCount++;
            Attracted?.Invoke(this);
        }
    }

    protected override void OnShow()
    {
        ArrivedCount = 0;
        if (_system is not null)
        {
            _system.Attractor = this;
        }
    }

    protected override void OnHide()
    {
        if (_system is { } system && ReferenceEquals(system.Attractor, this))
        {
            system.Attractor = null;
        }
    }

    protected override void OnClone(Component source, CloneContext context) => Attracted = null;
}

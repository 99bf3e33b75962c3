namespace Cardlume.SlotEngine;

/// <summary>A particle system whose emission stops after <see cref="durationTime"/> seconds (at once for 0), so that live particles finish.</summary>
public sealed class CachedParticleSystem
{
    public ParticleSystem? particleSystem;
    public float durationTime;
}

namespace Cardlume.Engine;

/// <summary>A number of particles emitted at once, at a time of each cycle; repeated <see cref="Cycles"/> times <see cref="Interval"/> apart.</summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0.1f);

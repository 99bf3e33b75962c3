/*
 * Moves the emitter's particles on by a time step. Simulate lets Emitting use up the start delay
 * and create rate and burst particles, then has Move age, shift and remove the live ones, so a
 * newborn already moves by the full step. Rate, bursts and Emit calls meet in Spawn, which
 * enforces the particle limit. Live particles fill the first _count places of _particles, in no
 * lasting order. Emission needs IsPlaying but Move does not, so particles already out finish their
 * lives after a stop.
 */
using System.Numerics;

namespace Cardlume.Engine;

/// <summary>Simulation facet: emission, motion, ageing and flights to the attractor.</summary>
public sealed partial class ParticleSystem
{
    internal void Step(MotionTime time) => Simulate(time.For(UnscaledTime));

    /// <summary>Moves the system on by <paramref name="delta"/> seconds.</summary>
    public void Simulate(float delta)
    {
        if (delta < 0f)
        {
            return;
        }
        if (IsPlaying)
        {
            Emitting(delta);
        }
        Move(delta);
        // _cycleDone is set only when a cycle ends without looping; waiting for _count to reach 0
        // keeps IsPlaying true until the last particle is gone.
        if (IsPlaying && _cycleDone && _count == 0)
        {
            IsPlaying = false;
        }
    }

    private void Emitting(float delta)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0f)
            {
                return;
            }
            // Time past the end of the delay goes to emission: with 0.1 s left, a 0.25 s step
            // leaves -0.15, so 0.15 s are emitted.
            delta = -_delayLeft;
            _delayLeft = 0f;
        }
        if (!_emitting)
        {
            return;
        }
        float duration = MathF.Max(Duration, 0.0001f);
        float from = Time;
        float to = from + delta;
        if (EmissionEnabled)
        {
            // The fraction is carried over so that short steps keep the rate: 10 per second over
            // 0.25 s is 2.5, giving 2 births and 0.5 kept.
            _emitCarry += RateOverTime * delta;
            int due = (int)_emitCarry;
            _emitCarry -= due;
            for (int i = 0; i < due; i++)
            {
                Spawn();
            }
            // The start is included only on a fresh cycle, so a burst at time 0 fires, while later
            // steps do not repeat one on their shared edge.
            Bursting(from, MathF.Min(to, duration), _freshCycle);
            _freshCycle = false;
        }
        if (to >= duration)
        {
            if (Looping)
            {
                to -= duration * MathF.Floor(to / duration);
                if (EmissionEnabled)
                {
                    // In a 5 s cycle, 4.9 + 0.2 wraps to 0.1; starting from -1 takes in the new
                    // cycle's bursts from time 0 to there.
                    Bursting(-1f, to, true);
                }
            }
            else
            {
                to = duration;
                _emitting = false;
                _cycleDone = true;
            }
        }
        Time = to;
    }

    private void Bursting(float from, float to, bool includeFrom)
    {
        for (int b = 0; b < _bursts.Count; b++)
        {
            var burst = _bursts[b];
            for (int c = 0; c < Math.Max(1, burst.Cycles); c++)
            {
                // Time 1, interval 0.5 and 3 cycles fire at 1, 1.5 and 2; a cycle count below 1
                // still fires once.
                float at = burst.Time + c * burst.Interval;
                if ((includeFrom ? at >= from : at > from) && at <= to)
                {
                    Emit(burst.Count);
                }
            }
        }
    }

    private void Spawn()
    {
        if (_count >= MaxParticles)
        {
            return;
        }
        if (_particles.Length < MaxParticles)
        {
            Array.Resize(ref _particles, MaxParticles);
        }
        var random = _random;
        var position = Shape switch
        {
            EmitterShape.Circle => InCircle(random) * ShapeRadius,
            EmitterShape.Rectangle => new Vector2((random.NextSingle() - 0.5f) * ShapeSize.X, (random.NextSingle() - 0.5f) * ShapeSize.Y),
            _ => Vector2.Zero,
        };
        // Direction 90 with Spread 30 gives 75 to 105 degrees. Reordering the random draws in this
        // method changes what a given seed produces.
        float angle = (Direction + (random.NextSingle() - 0.5f) * Spread) * (MathF.PI / 180f);
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed.Pick(random);
        if (SimulateInWorldSpace && _node is { } node)
        {
            var world = node.TransformPoint(new Vector3(position, 0f));
            position = new Vector2(world.X, world.Y);
            var direction = node.TransformDirection(new Vector3(velocity, 0f));
            velocity = new Vector2(direction.X, direction.Y);
        }
        // A FlightAge of -1 marks a particle that has not begun its flight; Move tests the sign.
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(0.0001f, StartLifetime.Pick(random)),
            Size = StartSize.Pick(random),
            Rotation = StartRotation.Pick(random),
            Color = StartColor,
            FlightAge = -1f,
        };
    }

    private void Move(float delta)
    {
        var attractor = Attractor is { IsActiveAndEnabled: true } a ? a : null;
        Vector2 target = attractor is null ? default : AttractorPosition(attractor);
        var gravity = Gravity;
        int arrived = 0;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += delta;
            bool gone;
            // From here the flight replaces speed and gravity, and arrival, not lifetime, ends the
            // particle.
            if (attractor is not null && p.Age >= attractor.Delay)
            {
                if (p.FlightAge < 0f)
                {
                    p.FlightStart = p.Position;
                    p.FlightAge = 0f;
                }
                else
                {
                    p.FlightAge += delta;
                }
                float flight = attractor.FlightTime;
                float t = flight <= 0f ? 1f : Math.Clamp(p.FlightAge / flight, 0f, 1f);
                p.Position = Vector2.Lerp(p.FlightStart, target, Easing.Evaluate(attractor.Ease, t));
                gone = t >= 1f;
                if (gone)
                {
                    arrived++;
                }
            }
            else
            {
                p.Velocity += gravity * delta;
                p.Position += p.Velocity * delta;
                gone = p.Age >= p.Lifetime;
            }
            if (gone)
            {
                // The last live particle fills the gap and i stays put, so the moved one still
                // gets its update in this step.
                _particles[i] = _particles[--_count];
                continue;
            }
            i++;
        }
        if (arrived > 0)
        {
            attractor!.Arrive(arrived);
        }
    }

    private Vector2 AttractorPosition(ParticleAttractor attractor)
    {
        var world = attractor.Node.Position;
        // The target must be in the same space as the particle positions: world when simulating
        // there, otherwise the node's own.
        if (SimulateInWorldSpace || _node is null)
        {
            return new Vector2(world.X, world.Y);
        }
        var local = _node.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    private static Vector2 InCircle(Random random)
    {
        float angle = random.NextSingle() * MathF.PI * 2f;
        // The square root spreads points evenly by area: a draw of 0.25 gives radius 0.5, the
        // circle holding a quarter of the area.
        float r = MathF.Sqrt(random.NextSingle());
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }
}

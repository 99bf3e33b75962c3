/*
 * Checks how a ParticleSystem emits, moves, draws, stops and feeds an attractor, by stepping the
 * headless engine and reading counts, flags or vertices. Most tests get their system from Fx,
 * change a few settings and advance it with Seconds, which steps whole 1/16 s frames. Where shape
 * or position matters, PopulateMesh fills a UiMesh, and Centre or the spread of the vertices gives
 * the measurement. Expected counts rely on lifetimes that outlast the stepped time, except where
 * dying is what is tested.
 */
using System.Numerics;

namespace Cardlume.Engine.Tests.Motion;

public sealed class ParticleSystemTests : MotionTest
{
    [Fact]
    public void A_playing_system_emits_at_its_rate_and_its_bursts()
    {
        var fx = Fx(rate: 8f);
        fx.Bursts.Add(new ParticleBurst(0f, 5));
        fx.Bursts.Add(new ParticleBurst(0.5f, 2, Cycles: 2, Interval: 0.25f));

        Seconds(1f);

        // In one second the rate gives 8, the first burst 5, and the second burst 2 at 0.5 s and 2
        // more at 0.75 s. The 5 s lifetime keeps them all alive.
        Assert.Equal(8 + 5 + 2 + 2, fx.ParticleCount);
        Assert.True(fx.IsEmitting);
    }

    [Fact]
    public void The_start_delay_holds_the_first_emission()
    {
        var fx = Fx(rate: 0f);
        fx.Bursts.Add(new ParticleBurst(0f, 4));
        fx.StartDelay = 0.5f;
        // Stop and Play begin a new run after the delay has been set. Burst times count from the
        // end of the delay, so the burst at 0 goes off at 0.5 s: nothing at 0.25 s, four particles
        // at 0.75 s.
        fx.Stop();
        fx.Play();

        Seconds(0.25f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsEmitting);
        Seconds(0.5f);
        Assert.Equal(4, fx.ParticleCount);
    }

    [Fact]
    public void Particles_fly_at_their_speed_under_gravity_and_die_at_the_end_of_their_life()
    {
        var fx = Fx(rate: 0f, lifetime: 1f);
        fx.Looping = false;
        fx.Duration = 0.25f;
        fx.Direction = 0f;
        fx.Spread = 0f;
        fx.StartSpeed = 100f;
        fx.Gravity = new Vector2(0f, -64f);
        // With a rate of 0 and no bursts, this call is the only source of particles.
        fx.Emit(1);

        Seconds(0.5f);
        var mesh = new UiMesh();
        fx.PopulateMesh(mesh);
        var centre = Centre(mesh);
        // X is 100 × 0.5 s = 50. The exact fall is 64 × 0.5² / 2 = 8, but over eight frames,
        // moving before updating the speed gives 7 and updating the speed first gives 9, hence the
        // range.
        Assert.Equal(50f, centre.X, 2);
        Assert.InRange(centre.Y, -9f, -7f);
        // The 0.25 s run is over by now; the flying particle alone keeps the effect alive.
        Assert.True(fx.IsAlive());

        Seconds(0.5f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
        Assert.False(fx.IsAlive());
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_a_particles_life()
    {
        var fx = Fx(rate: 0f, lifetime: 1f);
        fx.StartSize = 10f;
        fx.SizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 3);
        fx.ColorOverLifetime = ColorGradient.Between(Color.White, Color.Clear);
        fx.Emit(1);

        Seconds(0.5f);
        var mesh = new UiMesh();
        fx.PopulateMesh(mesh);

        var xs = mesh.Vertices.ToArray().Select(v => v.Position.X).ToArray();
        // Halfway through life the size curve reads 2, so a start size of 10 spans 20 units, and
        // alpha is halfway from 1 to 0.
        Assert.Equal(20f, xs.Max() - xs.Min(), 2);
        Assert.Equal(0.5f, mesh[0].Color.A, 3);
    }

    [Fact]
    public void Stop_clear_and_emission_off_control_what_lives()
    {
        var fx = Fx(rate: 16f, lifetime: 10f);
        Seconds(0.5f);
        Assert.Equal(8, fx.ParticleCount);

        // Switching emission off adds no particles but leaves the system playing, while Stop below
        // ends playing too. Neither removes living particles; Clear does.
        fx.EmissionEnabled = false;
        Seconds(0.5f);
        Assert.Equal(8, fx.ParticleCount);
        Assert.True(fx.IsPlaying);

        fx.EmissionEnabled = true;
        fx.Stop();
        Seconds(0.5f);
        Assert.False(fx.IsPlaying);
        Assert.Equal(8, fx.ParticleCount);

        fx.Clear();
        Assert.Equal(0, fx.ParticleCount);
        fx.Play();
        fx.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.False(fx.IsAlive());
    }

    [Fact]
    public void Switching_the_node_off_and_on_starts_the_effect_afresh()
    {
        var fx = Fx(rate: 0f, lifetime: 10f);
        fx.Looping = false;
        fx.Duration = 0.5f;
        fx.Bursts.Add(new ParticleBurst(0f, 3));
        // Switching off and on starts a run that has the burst and duration set above. That run
        // ends at 0.5 s, but the particles live for 10 s, so three remain after one second.
        fx.Node.SetActive(false);
        fx.Node.SetActive(true);
        Seconds(1f);
        Assert.Equal(3, fx.ParticleCount);

        fx.Node.SetActive(false);
        Assert.Equal(0, fx.ParticleCount);
        fx.Node.SetActive(true);
        // One frame is enough, because the burst sits at time 0 of the new run.
        Host.Step();

        Assert.True(fx.IsPlaying);
        Assert.Equal(3, fx.ParticleCount);
    }

    [Fact]
    public void Stopping_with_children_stops_the_child_emitters_too()
    {
        var fx = Fx(rate: 16f);
        var child = new Node("sparks", fx.Node).AddComponent<ParticleSystem>();
        Seconds(0.25f);
        Assert.True(child.IsPlaying);

        fx.Stop();

        Assert.False(child.IsPlaying);
        // The particles emitted in the first 0.25 s live for 5 s and outlast the stop.
        Assert.True(fx.IsAlive());
    }

    [Fact]
    public void Attracted_particles_fly_to_the_attractor_and_report_their_arrival()
    {
        var root = new Node("reward");
        var fx = new Node("fx", root).AddComponent<ParticleSystem>();
        fx.RateOverTime = 0f;
        fx.StartSpeed = 0f;
        fx.StartLifetime = 0.25f;
        fx.Looping = false;
        fx.Duration = 0.1f;
        var sink = new Node("attractor", root) { LocalPosition = new Vector3(300, 200, 0) };
        var attractor = sink.AddComponent<ParticleAttractor>();
        attractor.System = fx;
        // The delay equals the particles' lifetime, yet all four still exist at 0.5 s: the flight
        // carries them past their normal end. It runs from 0.25 s to 0.75 s, so at 0.5 s a linear
        // ease has them halfway to (300, 200), at (150, 100).
        attractor.Delay = 0.25f;
        attractor.FlightTime = 0.5f;
        attractor.Ease = Ease.Linear;
        int arrivals = 0;
        attractor.Attracted += _ => arrivals++;
        fx.Emit(4);

        Seconds(0.5f);
        var mesh = new UiMesh();
        fx.PopulateMesh(mesh);
        Assert.Equal(4, fx.ParticleCount);
        Assert.Equal(new Vector2(150, 100), Centre(mesh));

        Seconds(0.5f);
        Assert.Equal(4, arrivals);
        Assert.Equal(4, attractor.ArrivedCount);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsAlive());
    }

    [Fact]
    public void On_a_canvas_every_particle_is_one_quad_of_the_particle_picture()
    {
        var canvas = Ui.Canvas("Canvas").Build();
        var fx = new Node("fx", canvas).AddComponent<ParticleSystem>();
        fx.RateOverTime = 0f;
        fx.Emit(3);
        var recorder = (RecordingRenderer)Graphics.Renderer;

        Host.Step();

        var draw = Assert.Single(recorder.Commands);
        // Three quads of two triangles each make 3 × 6 = 18 vertices, all in a single draw.
        Assert.Equal(18, draw.VertexCount);
        Assert.Equal("particle:dot", draw.Texture!.Name);
    }

    private static ParticleSystem Fx(float rate, float lifetime = 5f)
    {
        var fx = new Node("fx").AddComponent<ParticleSystem>();
        // A fixed seed makes the random choices repeat from run to run.
        fx.SetRandomSeed(7);
        fx.RateOverTime = rate;
        fx.StartLifetime = lifetime;
        return fx;
    }

    /// <summary>
    /// Averages the vertices, which gives the middle of a quad, or of several quads lying on the
    /// same spot. An empty mesh would divide zero by zero and give NaN.
    /// </summary>
    private static Vector2 Centre(UiMesh mesh)
    {
        var sum = Vector2.Zero;
        foreach (var v in mesh.Vertices)
        {
            sum += v.Position;
        }
        return sum / mesh.Count;
    }
}

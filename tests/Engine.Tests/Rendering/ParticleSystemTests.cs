/*
 * Runs particle systems in a RenderWorld and checks emission, ageing, colour, motion and control
 * over child systems. Make configures a system and adds it to the world, where it starts playing
 * by itself; the tests then advance time with Step and read the live particles or the quads of the
 * render list. The expected counts rest on the fixture's default step of 1/8 second, so 8 steps
 * are one second and a rate of 16 gives 2 particles a step. Changing that step would break most of
 * the numbers here.
 */
using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Rendering;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class ParticleSystemTests
{
    private readonly RenderWorld _world = new();

    [Fact]
    public void PoolNeverHoldsMoreThanItsMaximum()
    {
        var system = Make(rate: 10_000f, lifetime: 10f);
        system.MaxParticles = 50;

        // One step at this rate asks for 1250 particles, so the pool is full at once and the extra
        // Emit has no room.
        _world.Step(5);
        system.Emit(20);

        Assert.Equal(50, system.ParticleCount);
        // Lowering the maximum takes effect immediately, without waiting for a step.
        system.MaxParticles = 30;
        Assert.Equal(30, system.ParticleCount);
        Assert.Equal(30, system.Particles.Length);
    }

    [Fact]
    public void BurstsFireAtTheirTimesInEveryRun()
    {
        var system = Make(rate: 0f, lifetime: 10f, duration: 1f);
        system.Bursts.Add(new ParticleBurst(0f, 5));
        system.Bursts.Add(new ParticleBurst(0.3f, 7));
        system.Bursts.Add(new ParticleBurst(1f, 1));

        // Two steps reach 0.25 s, so only the burst at 0 has fired. The third reaches 0.375 s and
        // adds 7. The eighth ends the run at 1 s and fires the burst placed exactly there, and the
        // ninth begins the next run with 5 more. No particle dies, as each lives 10 s.
        _world.Step(2);
        Assert.Equal(5, system.ParticleCount);
        _world.Step();
        Assert.Equal(12, system.ParticleCount);
        _world.Step(5);
        Assert.Equal(13, system.ParticleCount);
        _world.Step();
        Assert.Equal(18, system.ParticleCount);
    }

    [Fact]
    public void RunWithoutLoopingEmitsOnceAndPlaysUntilItsLastParticleDies()
    {
        var system = Make(rate: 16f, lifetime: 0.5f, duration: 1f, looping: false);

        // Emission ends at 1 s. With a lifetime of 0.5 s only the particles of the last half
        // second are left: 16 * 0.5 = 8.
        _world.Step(8);
        Assert.Equal((false, true), (system.IsEmitting, system.IsPlaying));
        Assert.Equal(8, system.ParticleCount);

        // Three steps later, at 1.375 s, the last particles are still alive; the fourth step
        // reaches 1.5 s and ends them.
        _world.Step(3);
        Assert.True(system.IsPlaying);
        _world.Step();
        Assert.Equal((0, false, false), (system.ParticleCount, system.IsPlaying, system.IsAlive));
    }

    [Fact]
    public void StopLetsLiveParticlesFinishWhileClearRemovesThemAndKeepsEmitting()
    {
        var stopped = Make(rate: 16f, lifetime: 1f);
        var cleared = Make(rate: 16f, lifetime: 1f);
        _world.Step(5);

        stopped.Stop();
        cleared.Clear();

        // Five steps at 2 particles each give 10. An explicit Stop ends IsPlaying at once, unlike
        // a run that finishes by itself, and only IsAlive still reports the remaining particles.
        Assert.Equal((10, false, false, true), (stopped.ParticleCount, stopped.IsEmitting, stopped.IsPlaying, stopped.IsAlive));
        Assert.Equal((0, true), (cleared.ParticleCount, cleared.IsEmitting));
        _world.Step(3);
        Assert.Equal(10, stopped.ParticleCount);
        Assert.Equal(6, cleared.ParticleCount);
        // This reaches 1.625 s, a full second after the last particle was emitted at 0.625 s or
        // earlier.
        _world.Step(5);
        Assert.Equal(0, stopped.ParticleCount);

        stopped.Play();
        _world.Step();
        Assert.Equal((true, 2), (stopped.IsEmitting, stopped.ParticleCount));
    }

    [Fact]
    public void ColourFollowsStartColourLifetimeAndSpeedGradients()
    {
        var system = Make(rate: 0f, lifetime: 1f, speed: 5f);
        system.StartColor = new Color(1f, 1f, 1f, 0.5f);
        system.ColorOverLifetimeEnabled = true;
        system.ColorOverLifetime = ColorGradient.Between(Color.Red, Color.Blue);
        system.Emit(1);

        // Four steps bring the particle to half its lifetime, midway from red to blue. The alpha
        // of 0.5 comes from the start colour.
        _world.Step(4);
        AssertColor(new Color(0.5f, 0f, 0.5f, 0.5f), system.Particles[0].Color);

        system.ColorBySpeedEnabled = true;
        system.ColorBySpeed = ColorGradient.Between(Color.Black, Color.White);
        system.ColorBySpeedRange = new Vector2(0f, 10f);
        // At age 0.625 the lifetime gradient gives (0.375, 0, 0.625). Speed 5 in the range 0 to 10
        // gives mid grey, which multiplies each colour channel by 0.5 and leaves alpha alone.
        _world.Step();
        AssertColor(new Color(0.375f * 0.5f, 0f, 0.625f * 0.5f, 0.5f), system.Particles[0].Color);
    }

    [Fact]
    public void EachParticleTakesAPaletteColourSpinsAndGrowsByAge()
    {
        _world.Camera(new Vector3(0f, 0f, -10f));
        var system = Make(rate: 0f, lifetime: 1f);
        system.StartColors.AddRange([Color.Red, Color.Blue]);
        system.StartRotation = 10f;
        system.RotationSpeed = 90f;
        system.StartSize = 2f;
        system.SizeOverLifetimeEnabled = true;
        system.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 3f);
        // With 40 particles drawing from two colours, both should turn up, as the check below
        // requires.
        system.Emit(40);
        Assert.All(system.Particles.ToArray(), static p => Assert.Equal(2f, p.Size));

        _world.Step(4);

        var particles = system.Particles.ToArray();
        // The particles were emitted together, so one age stands for them all. At 0.5 the rotation
        // is 10 + 45 = 55 degrees and the size is 2 * 2 = 4.
        var age = particles[0].Age;
        Assert.Equivalent(new[] { Color.Red, Color.Blue }, particles.Select(static p => p.Color).Distinct().ToArray());
        Assert.All(particles, p => Assert.Equal(10f + (90f * age), p.Rotation, 3));
        Assert.All(particles, p => Assert.Equal(2f * (1f + (2f * age)), p.Size, 3));
        var quad = _world.Build().ParticleQuads[0];
        Assert.Equal((particles[0].Rotation, particles[0].Size), (quad.RotationDegrees, quad.Size));
    }

    [Fact]
    public void LocalParticlesMoveWithTheirSystemAndWorldParticlesStayBehind()
    {
        var local = Make(rate: 0f, lifetime: 5f, speed: 0f);
        var world = Make(rate: 0f, lifetime: 5f, speed: 0f);
        world.SimulationSpace = SimulationSpace.World;
        // With no radius and no speed, both particles start exactly at the origin and stay there,
        // so any offset comes from moving the system.
        local.ShapeRadius = world.ShapeRadius = 0f;
        local.Emit(1);
        world.Emit(1);

        // The move comes after emission; particles emitted later would start at the new place in
        // either space.
        local.Transform.Position = world.Transform.Position = new Vector3(4f, 0f, 0f);
        var quads = _world.Build().ParticleQuads.ToArray();

        Assert.Equal(2, quads.Length);
        Assert.Contains(quads, q => Vector3.Distance(q.Position, new Vector3(4f, 0f, 0f)) < 1e-5f);
        Assert.Contains(quads, q => q.Position.Length() < 1e-5f);
    }

    [Fact]
    public void GravityPullsParticlesDownInTheWorldWhateverTheSystemsTurn()
    {
        var system = Make(rate: 0f, lifetime: 5f, speed: 0f);
        system.Transform.Rotation = Rotation.FromEuler(0f, 0f, 90f);
        system.GravityModifier = 1f;
        system.Emit(1);

        _world.Step(8);

        var particle = system.Particles[0];
        // The particle's velocity is in the turned system's local space, so it is brought into
        // world space first. With no start speed, one second of gravity gives -9.81.
        Near.Equal(new Vector3(0f, -9.81f, 0f), system.Transform.TransformDirection(particle.Velocity), 1e-3f);
    }

    [Fact]
    public void ShapesSendParticlesWithinTheirSpread()
    {
        var cone = Make(rate: 0f, lifetime: 5f, speed: 1f);
        cone.ShapeAngle = 30f;
        var sphere = Make(rate: 0f, lifetime: 5f, speed: 1f);
        sphere.Shape = EmitterShape.Sphere;
        sphere.ShapeRadius = 2f;

        cone.Emit(200);
        sphere.Emit(200);

        foreach (var particle in cone.Particles)
        {
            // The speed is 1, so the dot product is the cosine of the angle to the axis and must
            // not fall below cos 30 degrees.
            Assert.True(Vector3.Dot(particle.Velocity, Axes.Forward) >= MathF.Cos(MathF.PI / 6f) - 1e-4f);
            // No step has run, so these are the birth positions: a flat disc at Z = 0 with radius
            // 1.
            Assert.True(MathF.Abs(particle.Position.Z) < 1e-6f && particle.Position.Length() <= 1f + 1e-5f);
        }

        foreach (var particle in sphere.Particles)
        {
            Assert.True(particle.Position.Length() <= 2f + 1e-5f);
            // A sphere sends particles straight out from its centre, so velocity and position
            // point the same way.
            Assert.True(Vector3.Dot(Vector3.Normalize(particle.Velocity), Vector3.Normalize(particle.Position)) > 0.999f);
        }
    }

    [Fact]
    public void PlayingTheRootDrivesTheSystemsBelowIt()
    {
        var root = Make(rate: 10f, lifetime: 1f);
        root.PlayOnEnable = false;
        var child = new SceneObject("Sparks", root.Transform).AddComponent<ParticleSystem>();
        child.PlayOnEnable = false;
        // Both systems may already have started when they were added, so they are stopped to give
        // Play something to change.
        root.Stop();
        child.Stop();

        root.Play();
        Assert.True(child.IsEmitting);
        root.Stop(withChildren: false);
        Assert.Equal((false, true), (root.IsEmitting, child.IsEmitting));
    }

    [Fact]
    public void SameSceneGivesTheSameParticlesAndLeavesTheSharedRandomAlone()
    {
        var other = new RenderWorld();
        var mine = Make(rate: 30f, lifetime: 2f, speed: new RandomRange(1f, 4f));
        var theirs = Make(other, rate: 30f, lifetime: 2f, speed: new RandomRange(1f, 4f));
        // The state is saved after the systems are made, so the later comparison covers the
        // stepping alone.
        var shared = _world.Runtime.Random.State;

        _world.Step(10);
        other.Step(10);

        Assert.Equal(mine.Particles.ToArray(), theirs.Particles.ToArray());
        Assert.Equal(shared, _world.Runtime.Random.State);
        // This rules out a trivial match in which all particles are alike.
        Assert.NotEqual(mine.Particles[0].Velocity, mine.Particles[1].Velocity);
    }

    [Fact]
    public void RunningSystemsAllocateNothingOnceWarm()
    {
        _world.Camera(new Vector3(0f, 0f, -10f));
        for (var i = 0; i < 10; i++)
        {
            var system = Make(rate: 200f, lifetime: new RandomRange(0.5f, 1.5f), speed: new RandomRange(1f, 3f));
            system.MaxParticles = 300;
            system.Bursts.Add(new ParticleBurst(0.2f, 50));
            system.Duration = 1f;
            system.ColorOverLifetimeEnabled = system.ColorBySpeedEnabled = true;
            system.GravityModifier = 0.5f;
            system.StartColors.AddRange([Color.Red, Color.White]);
            system.RotationSpeed = new RandomRange(-180f, 180f);
            system.SizeOverLifetimeEnabled = true;
            // Taking i modulo 2 and modulo 3 produces each pairing of shape and simulation space
            // among the ten systems.
            system.Shape = i % 2 == 0 ? EmitterShape.Cone : EmitterShape.Sphere;
            system.SimulationSpace = i % 3 == 0 ? SimulationSpace.World : SimulationSpace.Local;
        }

        // One second of warm-up lets buffers grow and code get compiled. The two seconds measured
        // next still include bursts, since each run lasts 1 s.
        StepAndBuild(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        StepAndBuild(120);
        // The difference is taken before any assert runs, because asserts may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The ten pools hold 3000 particles at most; more than 1000 quads show that the systems
        // were really busy while measured.
        Assert.True(_world.Build().ParticleQuads.Length > 1000);
        Assert.Empty(_world.Errors);
    }

    private ParticleSystem Make(float rate, RandomRange lifetime, RandomRange? speed = null, float duration = 5f, bool looping = true) =>
        Make(_world, rate, lifetime, speed, duration, looping);

    private static ParticleSystem Make(RenderWorld world, float rate, RandomRange lifetime, RandomRange? speed = null, float duration = 5f, bool looping = true)
    {
        // The settings are made before the component joins the world, so its first run already
        // uses them.
        var system = new ParticleSystem
        {
            EmissionRate = rate,
            StartLifetime = lifetime,
            StartSpeed = speed ?? 1f,
            Duration = duration,
            Looping = looping,
        };
        world.Object("Effect").AddComponent(system);
        return system;
    }

    private void StepAndBuild(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Step(1, 1f / 60f);
            // Building the render list in every frame brings its allocations into the measurement
            // too.
            _world.Build();
        }
    }

    private static void AssertColor(Color expected, Color actual)
    {
        if (MathF.Abs(expected.R - actual.R) > 1e-4f || MathF.Abs(expected.G - actual.G) > 1e-4f
            || MathF.Abs(expected.B - actual.B) > 1e-4f || MathF.Abs(expected.A - actual.A) > 1e-4f)
        {
            Assert.Fail($"Expected {expected}, got {actual}.");
        }
    }
}

using System.Numerics;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Particles;

/// <summary>
/// Small shaded shapes thrown out from this object and left to fly in world space on scaled time
/// (puffs, sparks, splashes). All live particles are written into one mesh and drawn in one call with
/// <see cref="Material"/>, their colours as vertex colours. Particles fade by shrinking, not by
/// transparency. Random draws come from <see cref="World.Random"/>, so a seed replays the same effect.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] particles = [];
    private int live;
    private bool playing;
    private float cycleTime;
    private double emissionDebt;
    private float duration = 1f;
    private int maxParticles = 256;
    private float emissionRate;

    public float LifetimeMin = 1f;
    public float LifetimeMax = 1f;
    public float SpeedMin = 1f;
    public float SpeedMax = 2f;

    /// <summary>Start size, in world units across one particle.</summary>
    public float SizeMin = 0.1f;

    public float SizeMax = 0.2f;

    /// <summary>Downward pull in units per second squared.</summary>
    public float Gravity;

    /// <summary>The share of its speed a particle loses per second.</summary>
    public float Drag;

    /// <summary>A steady drift (wind) added to every live particle's own flight, in units per second; drag does not slow it.</summary>
    public Vector3 VelocityOverLifetime;

    /// <summary>Colour at birth, blended into <see cref="EndColor"/> over the particle's life.</summary>
    public Color StartColor = Color.White;

    public Color EndColor = Color.White;

    /// <summary>Radius of the sphere, hemisphere or disc particles start in; 0 starts them all at the centre.</summary>
    public float ShapeRadius;

    /// <summary>How far from straight up a <see cref="ParticleShape.Cone"/> spreads, in degrees.</summary>
    public float ConeAngle = 25f;

    /// <summary>Should use vertex colours (the default) to show the particles' colours.</summary>
    public Material? Material { get; set; }

    /// <summary>The shape of one particle, one unit across; a low-poly gem by default.</summary>
    public Mesh ParticleMesh { get; set; } = Primitives.Sphere(0.5f, segments: 4, rings: 2);

    /// <summary>Starts playing each time the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Starts the cycle over when it ends, instead of stopping.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Length of one emission cycle in seconds; bursts are timed within it.</summary>
    public float Duration
    {
        get => duration;
        set => duration = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A particle cycle lasts a positive number of seconds.");
    }

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate
    {
        get => emissionRate;
        set => emissionRate = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "An emission rate is a number of particles per second, 0 or more.");
    }

    /// <summary>Fired once per cycle each, when the cycle passes their time (0 to <see cref="Duration"/>).</summary>
    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>
    /// Size multiplier by age from 0 (birth) to 1 (death). Without one, particles shrink steadily to
    /// nothing, which is how they fade.
    /// </summary>
    public Curve? SizeOverLifetime { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Sphere;

    /// <summary>Live particles never exceed this; emission past it is dropped.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            maxParticles = value;
            live = Math.Min(live, value);
        }
    }

    /// <summary>Whether the emission cycle runs; particles already out keep flying after it stops.</summary>
    public bool IsPlaying => playing;

    public int ParticleCount => live;

    /// <summary>Starts the cycle from its beginning, so its bursts fire again.</summary>
    public void Play()
    {
        playing = true;
        cycleTime = 0f;
        emissionDebt = 0d;
    }

    /// <summary>Stops emitting; the particles out finish their lives, unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear)
        {
            live = 0;
        }
    }

    /// <summary>Throws out <paramref name="count"/> particles now, playing or not, as far as <see cref="MaxParticles"/> allows.</summary>
    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        count = Math.Min(count, maxParticles - live);
        if (count <= 0)
        {
            return;
        }

        // Grown as bursts need it, doubling, so a system that only ever puffs a few keeps a small store.
        if (particles.Length < live + count)
        {
            Array.Resize(ref particles, Math.Min(maxParticles, Math.Max(live + count, Math.Max(16, particles.Length * 2))));
        }

        var toWorld = Transform.LocalToWorldMatrix;
        var rotation = Transform.Rotation;
        var random = World.Random;
        for (var i = 0; i < count; i++)
        {
            var (position, direction) = ParticleShapes.Sample(Shape, ShapeRadius, ConeAngle, random);
            particles[live++] = new Particle
            {
                Position = Vector3.Transform(position, toWorld),
                Velocity = Vector3.Transform(direction, rotation) * random.Range(SpeedMin, SpeedMax),
                Lifetime = random.Range(LifetimeMin, LifetimeMax),
                StartSize = random.Range(SizeMin, SizeMax),
            };
        }
    }

    // Copies made by Instantiate start empty. The store a copy got with the template's (its own array)
    // is kept when it has room for the cycle, so a copy made while a level loads and woken in play
    // allocates nothing then.
    protected override void Awake()
    {
        live = 0;
        playing = false;
        ReserveForCycle();
    }

    /// <summary>
    /// Makes room now for as many particles as the cycle's bursts and steady emission can have alive together
    /// (within <see cref="MaxParticles"/>), and in a mesh of the render world's to draw them in, so that the
    /// first puff in play does not allocate. Copies do it when they wake; a system or template set up after
    /// that calls it once set up (the effects kit does).
    /// </summary>
    public void ReserveForCycle()
    {
        var peak = ExpectedPeak();
        if (particles.Length < peak)
        {
            Array.Resize(ref particles, peak);
        }

        World.Rendering.ParticleMeshes.Reserve(ParticleMesh, peak);
    }

    private int ExpectedPeak()
    {
        var burst = 0;
        foreach (var b in Bursts)
        {
            burst += b.Count;
        }

        // Bursts of as many cycles as a particle outlives, plus what the steady rate makes in one lifetime.
        var cycles = Loop ? (int)MathF.Ceiling(LifetimeMax / duration) + 1 : 1;
        var peak = (burst * (double)cycles) + Math.Ceiling(emissionRate * Math.Max(LifetimeMin, LifetimeMax));
        return (int)Math.Min(maxParticles, Math.Max(0d, peak));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    // An effect switched off leaves nothing frozen in the air for when it comes back.
    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    protected override void Update()
    {
        var deltaTime = World.Time.DeltaTime;
        Simulate(deltaTime);
        if (playing)
        {
            RunCycle(deltaTime);
        }
    }

    internal override void Collect(RenderWorld world)
    {
        if (live == 0 || Material is not { } material)
        {
            return;
        }

        var shape = ParticleMesh;
        var writer = world.ParticleMeshes.Lend(shape);
        writer.Begin(shape, live, maxParticles, roomFor: particles.Length);
        for (var i = 0; i < live; i++)
        {
            ref readonly var particle = ref particles[i];
            var age = particle.Lifetime > 0f ? Math.Clamp(particle.Age / particle.Lifetime, 0f, 1f) : 1f;
            var size = particle.StartSize * MathF.Max(0f, SizeOverLifetime?.Evaluate(age) ?? (1f - age));
            writer.Add(particle.Position, size, Color.Lerp(StartColor, EndColor, age));
        }

        writer.End();
        world.AddCandidate(writer.Mesh, material, Matrix4x4.Identity, writer.Bounds, SceneObject.Layer, writer.Range);
    }

    /// <summary>Ages and moves the live particles, removing those whose time is up.</summary>
    private void Simulate(float deltaTime)
    {
        var pull = new Vector3(0f, -Gravity * deltaTime, 0f);
        var keep = MathF.Max(0f, 1f - (Drag * deltaTime));
        var i = 0;
        while (i < live)
        {
            ref var particle = ref particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                // Order among particles means nothing, so the last one fills the hole.
                particle = particles[--live];
                continue;
            }

            particle.Velocity = (particle.Velocity + pull) * keep;
            particle.Position += (particle.Velocity + VelocityOverLifetime) * deltaTime;
            i++;
        }
    }

    /// <summary>Advances the emission cycle, firing the bursts it passes and the steady stream, and wraps or ends it.</summary>
    private void RunCycle(float deltaTime)
    {
        var remaining = deltaTime;
        while (playing && remaining > 0f)
        {
            var toEnd = duration - cycleTime;
            var reachesEnd = remaining >= toEnd;
            var step = reachesEnd ? toEnd : remaining;
            var end = reachesEnd ? duration : cycleTime + step;
            foreach (var burst in Bursts)
            {
                // The end of the cycle is included, so a burst timed at Duration fires before the cycle wraps.
                if (burst.Time >= cycleTime && (burst.Time < end || (reachesEnd && burst.Time <= end)))
                {
                    Emit(burst.Count);
                }
            }

            // The small allowance keeps rounding in the summed frame times from losing a particle.
            emissionDebt += emissionRate * (double)step;
            var due = (int)(emissionDebt + 1e-4);
            emissionDebt -= due;
            Emit(due);

            remaining -= step;
            cycleTime = end;
            if (reachesEnd)
            {
                cycleTime = 0f;
                playing = Loop;
            }
        }
    }
}

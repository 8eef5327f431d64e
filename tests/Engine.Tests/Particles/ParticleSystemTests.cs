/*
 * Runs particle systems in a headless world and checks what they emit, how the particles move and
 * what is drawn. A test sets up the fixture's system, starts it with Play or Emit, advances the
 * host by frames or seconds, then reads ParticleCount or the drawn mesh. Results are read only
 * after time has been stepped, except where a call such as Stop must act at once. The fixture's
 * lifetime of 100 s keeps counts cumulative, so tests about dying particles shorten it first. The
 * last two tests measure allocated bytes, so what runs between their readings matters.
 */
using System.Numerics;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Particles;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.Tests.Mathematics;

namespace Tundrels.Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// The cycle length is left at its default, and the expected counts rest on it being one
    /// second. Looping gives 5, then 5 + 3 = 8, then 8 + 2 + 5 = 15 as the end burst and the next
    /// cycle's first burst both fire, then 18. Without a loop the count ends at 10.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BurstsFireOncePerCycleAtTheirTime(bool loop)
    {
        var fixture = new ParticleFixture();
        var system = fixture.System;
        system.Loop = loop;
        system.Bursts.AddRange([new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3), new ParticleBurst(1f, 2)]);
        system.Play();

        // Checked between burst times, at 0.25 s, 0.75 s, 1.25 s and 1.75 s; the end-of-cycle burst fires before a loop wraps.
        int[] expected = loop ? [5, 8, 15, 18] : [5, 8, 10, 10];
        foreach (var count in expected)
        {
            // Two quarter-second runs per pass put the check midway between bursts, so a frame of
            // rounding cannot move a burst across it.
            fixture.Host.RunSeconds(0.25f);
            Assert.Equal(count, system.ParticleCount);
            fixture.Host.RunSeconds(0.25f);
        }

        // Nobody calls Stop here: a system that does not loop must end by itself once its cycle is
        // over.
        Assert.Equal(loop, system.IsPlaying);

        // Play starts the cycle over, so its first burst fires again.
        system.Play();
        // Play keeps the particles already out, so the new burst is measured as a difference and
        // not as a total.
        var before = system.ParticleCount;
        fixture.Host.Step();
        Assert.Equal(before + 5, system.ParticleCount);
    }

    /// <summary>
    /// The count must be exact though a frame's share is rarely whole: 7 per second at 0.1 s is 0.7
    /// a frame, and ten frames must give 7, so the fraction has to carry over. At 100 per second
    /// and a third of a second, one frame emits several at once. The last row runs 3 s without
    /// looping and gets only the first second's 10.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f / 60f, 60, true, 10)]
    [InlineData(10f, 1f / 60f, 180, true, 30)]
    [InlineData(30f, 0.02f, 100, true, 60)]
    [InlineData(7f, 0.1f, 10, true, 7)]
    [InlineData(100f, 1f / 3f, 3, true, 100)]
    [InlineData(10f, 1f / 60f, 180, false, 10)]
    public void TheStreamEmitsItsRateOverTime(float rate, float frameDeltaTime, int frames, bool loop, int expected)
    {
        var fixture = new ParticleFixture(frameDeltaTime: frameDeltaTime);
        fixture.System.EmissionRate = rate;
        fixture.System.Loop = loop;
        fixture.System.Play();

        fixture.Host.RunFrames(frames);

        Assert.Equal(expected, fixture.System.ParticleCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StoppingEndsTheStreamAndTheParticlesOutFinishUnlessCleared(bool clear)
    {
        var fixture = new ParticleFixture();
        var system = fixture.System;
        system.LifetimeMin = 0.3f;
        system.LifetimeMax = 0.5f;
        system.EmissionRate = 50f;
        system.Play();
        // One second is twice the longest lifetime, so particles are already dying as fast as they
        // are born and the ones out have mixed ages.
        fixture.Host.RunSeconds(1f);
        var live = system.ParticleCount;

        system.Stop(clear);

        Assert.False(system.IsPlaying);
        // Checked before any frame runs: clearing takes effect inside Stop, and a plain stop
        // removes nothing.
        Assert.Equal(clear ? 0 : live, system.ParticleCount);
        fixture.Host.RunSeconds(0.2f);
        // At least one particle must have died and none been born, hence the upper limit of live -
        // 1.
        Assert.InRange(system.ParticleCount, 0, clear ? 0 : live - 1);
        // Together the waits make 0.55 s, past the 0.5 s maximum lifetime, so even a particle born
        // just before the stop is gone.
        fixture.Host.RunSeconds(0.35f);
        Assert.Equal(0, system.ParticleCount);
        // An empty system must add no draw item at all, not one with zero indices.
        Assert.Empty(fixture.Draw().ToArray());
    }

    [Fact]
    public void NoSourceGoesPastMaxParticles()
    {
        var fixture = new ParticleFixture();
        var system = fixture.System;
        system.MaxParticles = 20;

        // With lifetimes of 100 s no place frees up during the test, so the direct call, the burst
        // and the stream each meet a full system.
        system.Emit(50);
        Assert.Equal(20, system.ParticleCount);

        system.Bursts.Add(new ParticleBurst(0f, 10));
        system.EmissionRate = 500f;
        system.Play();
        fixture.Host.RunSeconds(0.5f);
        Assert.Equal(20, system.ParticleCount);
        // The drawn mesh is counted as well, since it is filled separately from the counter.
        Assert.Equal(20, fixture.Particles().Count);

        // Lowering the limit trims the live particles immediately, without waiting for a frame.
        system.MaxParticles = 5;
        Assert.Equal(5, system.ParticleCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => system.Emit(-1));
    }

    [Fact]
    public void ASeedReplaysTheSameEffect()
    {
        static List<Vector3> Run(int seed)
        {
            // Lifetime, speed and start position are all given a range, so a random draw taken in
            // a different order or number would change the positions.
            var fixture = new ParticleFixture(seed);
            fixture.System.LifetimeMin = 0.2f;
            fixture.System.SpeedMin = 0.5f;
            fixture.System.SpeedMax = 3f;
            fixture.System.ShapeRadius = 1f;
            fixture.System.EmissionRate = 40f;
            fixture.System.Play();
            fixture.Host.RunSeconds(1f);
            return fixture.Positions();
        }

        var first = Run(seed: 3);
        // Two empty lists would compare equal, so this keeps the next check from passing on
        // nothing.
        Assert.NotEmpty(first);
        // Positions are compared exactly, with no tolerance: the same seed must repeat every step
        // bit for bit.
        Assert.Equal(first, Run(seed: 3));
        Assert.NotEqual(first, Run(seed: 4));
    }

    /// <summary>
    /// With gravity the height is 2 * 0.5 - 10 * 0.5² / 2 = -0.25. With drag 1 the speed decays
    /// exponentially, giving 2 * (1 - e^-0.5) = 0.787. With neither it is 2 * 0.5 = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(10f, 0f, -0.25f)]
    [InlineData(0f, 1f, 0.787f)]
    public void GravityPullsDownAndDragSlows(float gravity, float drag, float expectedHeight)
    {
        // Straight up at 2 units per second for half a second; expected heights are the exact motion, which
        // the per-frame steps follow within a few hundredths.
        var fixture = new ParticleFixture();
        var system = fixture.System;
        system.Shape = ParticleShape.Cone;
        // A zero angle leaves the cone only its axis, the system's own +y, so the flight has no
        // sideways part.
        system.ConeAngle = 0f;
        system.SpeedMin = system.SpeedMax = 2f;
        system.Gravity = gravity;
        system.Drag = drag;
        system.Emit(1);

        // 25 frames of 0.02 s make the half second the expected heights are worked out for.
        fixture.Host.RunFrames(25);

        var (position, _, _) = Assert.Single(fixture.Particles());
        Assert.Equal(expectedHeight, position.Y, 0.1f);
        Assert.Equal(0f, position.X, 1e-5f);
    }

    [Theory]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Hemisphere)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Circle)]
    public void ShapesPlaceAndAimParticlesInTheSystemsOwnSpace(ParticleShape shape)
    {
        var fixture = new ParticleFixture();
        var system = fixture.System;
        // Both a shift and a quarter turn are used, so a shape placed or aimed in world axes would
        // fail the checks below.
        system.Transform.Position = new Vector3(3f, 1f, 0f);
        system.Transform.Rotation = Rotations.Euler(0f, 0f, 90f);
        system.Shape = shape;
        system.ShapeRadius = 2f;
        system.ConeAngle = 30f;
        system.Emit(200);

        // Two frames of flight at speed 1 show where each particle started and which way it flies.
        fixture.Host.Step();
        var first = fixture.Positions();
        fixture.Host.Step();
        var second = fixture.Positions();

        // Index i names the same particle in both lists only because none dies or is added between
        // the two frames.
        for (var i = 0; i < first.Count; i++)
        {
            var direction = system.Transform.InverseTransformDirection((second[i] - first[i]) / fixture.FrameDeltaTime);
            // The first reading already holds one frame of flight, so that step is taken back to
            // find the birth point.
            var start = system.Transform.InverseTransformPoint(first[i]) - (direction * fixture.FrameDeltaTime);
            Assert.Equal(1f, direction.Length(), 1e-3f);
            Assert.True(start.Length() <= 2f + 1e-3f, $"{shape} particle {i} starts outside the shape at {start}.");
            var outward = Vector3.Normalize(start);
            switch (shape)
            {
                case ParticleShape.Sphere:
                    MathAssert.Close(outward, direction, 1e-2f);
                    break;
                case ParticleShape.Hemisphere:
                    Assert.True(start.Y >= -1e-3f);
                    MathAssert.Close(outward, direction, 1e-2f);
                    break;
                case ParticleShape.Cone:
                    Assert.Equal(0f, start.Y, 1e-3f);
                    // The angle is measured from the axis: a unit direction within 30 degrees of
                    // +y has a y of at least cos 30° = 0.866.
                    Assert.True(direction.Y >= MathF.Cos(30f * MathF.PI / 180f) - 1e-3f, $"Particle {i} flies outside the cone: {direction}.");
                    break;
                case ParticleShape.Circle:
                    Assert.Equal(0f, start.Y, 1e-3f);
                    MathAssert.Close(outward, direction, 1e-2f);
                    break;
            }
        }
    }

    /// <summary>
    /// At 0.5 s of a 1 s life the built-in shrink gives 0.4 * 0.5 = 0.2. A curve replaces that
    /// shrink and does not multiply with it: a constant 2 gives 0.8, where both together would give
    /// 0.4.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 2f)]
    public void ParticlesAreDrawnInOneItemShrinkingAndChangingColourWithAge(bool withCurve, float sizeFactor)
    {
        var fixture = new ParticleFixture();
        var system = fixture.System;
        system.SpeedMin = system.SpeedMax = 0f;
        system.LifetimeMin = system.LifetimeMax = 1f;
        system.SizeMin = system.SizeMax = 0.4f;
        system.StartColor = Color.Red;
        system.EndColor = Color.Blue;
        system.SizeOverLifetime = withCurve ? Curve.Constant(0f, 1f, 2f) : null;
        system.Transform.Position = new Vector3(1f, 2f, 3f);
        system.Emit(3);

        fixture.Host.RunFrames(25);

        var item = Assert.Single(fixture.Draw().ToArray());
        Assert.Same(system.Material, item.Material);
        // The vertices are already in world space, so a transform on the item would move the
        // particles twice.
        Assert.Equal(Matrix4x4.Identity, item.LocalToWorld);
        Assert.Equal(3, fixture.Particles().Count);
        foreach (var (position, size, color) in fixture.Particles())
        {
            MathAssert.Close(new Vector3(1f, 2f, 3f), position);
            Assert.Equal(0.4f * sizeFactor, size, 1e-4f);
            Assert.Equal(0.5f, color.R, 1e-4f);
            Assert.Equal(0.5f, color.B, 1e-4f);
        }
    }

    [Fact]
    public void PlayOnEnablePlaysEachTimeAndDisablingClears()
    {
        var fixture = new ParticleFixture();
        var obj = new SceneObject("Puff");
        // The object is switched off before the component is added, so PlayOnEnable and the burst
        // are set by the time it is first enabled.
        obj.SetActive(false);
        var puff = obj.AddComponent<ParticleSystem>();
        puff.PlayOnEnable = true;
        puff.Bursts.Add(new ParticleBurst(0f, 4));
        puff.Loop = false;

        obj.SetActive(true);
        fixture.Host.Step();
        Assert.Equal(4, puff.ParticleCount);

        obj.SetActive(false);
        Assert.Equal(0, puff.ParticleCount);
        Assert.False(puff.IsPlaying);

        obj.SetActive(true);
        fixture.Host.Step();
        Assert.Equal(4, puff.ParticleCount);

        // A copy starts on its own: its own particles and its own mesh to draw them in.
        puff.Material = new Material("Puff");
        puff.ParticleMesh = ParticleFixture.Marker;
        // Drawing first gives the original a mesh, so a copy that shared it would be caught below.
        fixture.Draw();
        var copy = fixture.Host.World.Instantiate(obj).GetComponent<ParticleSystem>()!;
        fixture.Host.Step();
        // Four and not eight: the copy plays its own burst and does not take over the original's
        // live particles.
        Assert.Equal(4, copy.ParticleCount);
        var meshes = fixture.Draw().ToArray().Select(item => item.Mesh).ToList();
        Assert.Equal(2, meshes.Count);
        Assert.NotSame(meshes[0], meshes[1]);
    }

    [Fact]
    public void AFlowingSystemAllocatesNothingOnceWarm()
    {
        var fixture = new ParticleFixture();
        fixture.System.LifetimeMin = 0.5f;
        fixture.System.LifetimeMax = 1f;
        fixture.System.EmissionRate = 100f;
        fixture.System.Bursts.Add(new ParticleBurst(0.5f, 10));
        fixture.System.Play();
        // Two seconds outlast the 1 s maximum lifetime and include bursts, so buffers reach their
        // working size before the measurement.
        fixture.Host.RunSeconds(2f);
        fixture.Draw();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // 60 frames of 0.02 s are 1.2 s, more than a cycle, so the burst falls inside the measured
        // stretch too.
        for (var i = 0; i < 60; i++)
        {
            fixture.Host.Step();
            fixture.Draw();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Guards against a system that allocates nothing because it has stopped emitting.
        Assert.True(fixture.System.ParticleCount > 0);
    }

    // Copies made while a level loads puff one after another in play: each draws into a mesh an earlier one drew into.
    [Fact]
    public void ALaterSystemDrawsIntoAMeshLentBeforeAndAllocatesNothing()
    {
        var fixture = new ParticleFixture();
        var puffs = new List<ParticleSystem>();
        for (var i = 0; i < 3; i++)
        {
            var puff = fixture.Host.World.Instantiate(fixture.System.SceneObject).GetComponent<ParticleSystem>()!;
            puff.Loop = false;
            puff.Bursts.Add(new ParticleBurst(0f, 6));
            puff.LifetimeMin = puff.LifetimeMax = 0.1f;
            puffs.Add(puff);
        }

        Mesh? first = null;
        foreach (var puff in puffs)
        {
            puff.Play();
            fixture.Host.Step();
            // Only the draw is measured; the step before it and the assertions after it may
            // allocate.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var drawn = fixture.Draw();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(1, drawn.Length);
            first ??= drawn[0].Mesh;
            Assert.Same(first, drawn[0].Mesh);
            // The puff lives 0.1 s, so its particles are gone and its mesh is free again before
            // the next one plays.
            fixture.Host.RunSeconds(0.5f);
            // The first puff is exempt, as no earlier mesh exists for it to draw into.
            if (puff != puffs[0])
            {
                Assert.Equal(0, allocated);
            }
        }
    }
}

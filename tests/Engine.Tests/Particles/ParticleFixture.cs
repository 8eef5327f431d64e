using System.Numerics;
using Tundrels.Engine.Hosting;
using Tundrels.Engine.Particles;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Tests.Particles;

/// <summary>
/// A headless world with a camera and one particle system whose particles are a marker triangle (corner
/// at the particle, one edge along +x as long as its size), so the drawn mesh shows each particle's
/// position, size and colour. Particles live long and fly at speed 1 unless a test says otherwise.
/// </summary>
internal sealed class ParticleFixture
{
    private readonly FrameDrawList frame = new();

    public ParticleFixture(int seed = 0, float frameDeltaTime = 0.02f)
    {
        Host = new HeadlessHost(seed, frameDeltaTime);
        Host.SetScreenSize(800, 600);
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -40f);
        camera.AddComponent<Camera>();
        System = new SceneObject("Effect").AddComponent<ParticleSystem>();
        System.Material = new Material("Sparks");
        System.ParticleMesh = Marker;
        System.LifetimeMin = System.LifetimeMax = 100f;
        System.SpeedMin = System.SpeedMax = 1f;
    }

    public static Mesh Marker { get; } = CreateMarker();

    public HeadlessHost Host { get; }

    public ParticleSystem System { get; }

    public float FrameDeltaTime => Host.FrameDeltaTime;

    /// <summary>The frame's draws (one per system).</summary>
    public ReadOnlySpan<DrawItem> Draw()
    {
        Host.World.Rendering.BuildFrame(frame);
        return frame.ItemsFor(0);
    }

    /// <summary>The particles as drawn this frame.</summary>
    public List<(Vector3 Position, float Size, Color Color)> Particles()
    {
        var particles = new List<(Vector3, float, Color)>();
        foreach (var item in Draw())
        {
            var vertices = item.Mesh.Vertices;
            for (var first = 0; first < item.Range.IndexCount; first += 3)
            {
                // Each copy's triangle starts at its corner vertex, followed by the one along +x.
                var corner = item.Mesh.Indices[first];
                particles.Add((vertices[corner], vertices[corner + 1].X - vertices[corner].X, item.Mesh.Colors[corner]));
            }
        }

        return particles;
    }

    public List<Vector3> Positions() => [.. Particles().Select(particle => particle.Position)];

    private static Mesh CreateMarker()
    {
        var mesh = new Mesh("Marker");
        mesh.SetData([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 2, 1]);
        return mesh;
    }
}

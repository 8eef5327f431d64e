using System.Numerics;
using SmartGame.Games;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.DontFalls;

namespace Tundrels.Modes.DontFall.Content;
/// <summary>The river's floating logs: bark-brown trunks lying along the lane, their tops level with the deck.</summary>
public static class LogTemplates
{
    public const float Radius = 0.7f;

    /// <summary>Wide enough that logs on neighbouring lanes touch, narrow enough not to stand on the water.</summary>
    public const float DeckWidth = 1.45f;

    private const float DeckPointSpacing = 1.3f;
    private const int Sides = 10;

    private static readonly Quaternion AlongLane = Rotations.Euler(90f, 0f, 0f);

    /// <summary>One template per length, with the branch stub on alternate sides.</summary>
    public static List<Platform> Create(Setting setting, IReadOnlyList<float> lengths) =>
        [.. lengths.Select((length, i) => (Platform)Log(setting, length, i % 2 == 0 ? 1f : -1f))];

    private static PlatformLog Log(Setting setting, float length, float stubSide)
    {
        var root = SceneObject.CreateTemplate($"Log {length:0.#}");
        var log = root.AddComponent<PlatformLog>();
        log.size = length;

        var model = Model(length, stubSide).BuildTemplate("Visual", root.Transform);
        log.visual = model;

        log.groundCollider = TemplateParts.Box(root.Transform, "Ground", setting.layerTriggerEnvironment, Vector3.Zero, new Vector3(DeckWidth, 1f, length), trigger: true);

        var points = Math.Max(1, (int)(length / DeckPointSpacing));
        log.spawnPoints.AddRange(TemplateParts.Points(root.Transform, Enumerable.Range(0, points)
            .Select(i => ($"Deck {i}", new Vector3(0f, 0f, (i - ((points - 1) * 0.5f)) * DeckPointSpacing)))));

        log.spawnParticleSystem = TemplateParts.Effect(root.Transform, "Splash", new Vector3(0f, -0.6f, 0f), DontFallEffects.Splash);
        return log;
    }

    private static MergedMesh Model(float length, float stubSide)
    {
        var mesh = new MergedMesh();
        var axis = new Vector3(0f, -Radius, 0f);
        mesh.AddCylinder(Radius, length - 0.1f, Sides, axis, "#9A6236", AlongLane);

        // Darker rings of rough bark.
        for (var z = -length / 2f + 0.7f; z < length / 2f - 0.5f; z += 1.45f)
        {
            mesh.AddCylinder(Radius * 1.05f, 0.18f, Sides, axis + new Vector3(0f, 0f, z), "#6E4325", AlongLane);
        }

        // Cut ends: pale wood with growth rings.
        foreach (var end in new[] { -1f, 1f })
        {
            var at = axis + new Vector3(0f, 0f, end * (length / 2f - 0.03f));
            mesh.AddCylinder(Radius * 0.93f, 0.08f, Sides, at, "#EFCB8E", AlongLane);
            mesh.AddCylinder(Radius * 0.62f, 0.1f, Sides, at, "#D9A864", AlongLane);
            mesh.AddCylinder(Radius * 0.25f, 0.12f, Sides, at, "#B9844A", AlongLane);
        }

        // A broken-off branch with a tuft of leaves, out to one side where nobody stands.
        var stub = axis + new Vector3(stubSide * Radius * 0.9f, 0.15f, length * 0.2f);
        mesh.Add(Primitives.Cylinder(0.14f, 0.6f, 6), stub, Vector3.One, "#7C4D2A", Rotations.Euler(0f, 0f, -stubSide * 60f));
        mesh.Add(Primitives.Sphere(0.5f, 6, 4), stub + new Vector3(stubSide * 0.28f, 0.16f, 0f), new Vector3(0.32f, 0.22f, 0.32f), "#4E9E3A");
        return mesh;
    }
}

/*
 * Checks that the island's decor never comes between the home camera and the character. The decor
 * mesh is brought into world space once; then the character is put on each stop in turn, and
 * Blocked() tests the line from the camera to three heights on the body. Hits are collected over
 * all stops, so one failure lists them together.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Tests.Home;

public sealed class IslandSightTests : HomeWorld
{
    public IslandSightTests()
    {
        // Replaces the portrait size set by the base class, so the camera is tested with a wide
        // screen.
        Booted.Host.SetScreenSize(1280, 720);
        RunUntilHomeScreen();
    }

    [Fact]
    public void NoDecorStandsBetweenTheHomeCameraAndTheCharacterOnAnyStop()
    {
        var renderers = new List<MeshRenderer>();
        Booted.World.FindObjectsOfType(renderers);
        var decor = renderers.Single(renderer => renderer.Mesh?.Name == "Island Decor");
        var toWorld = decor.Transform.LocalToWorldMatrix;
        var vertices = decor.Mesh!.Vertices.ToArray().Select(v => Vector3.Transform(v, toWorld)).ToArray();
        var indices = decor.Mesh.Indices.ToArray();

        var hidden = new List<string>();
        for (var stop = 0; stop < Home.ProgressionPoints.Count; stop++)
        {
            Home.SetProgressionControllerAtPointIndex(stop);
            // Gives the camera time to follow the jump before both positions are read.
            Booted.Host.RunSeconds(2f);
            var eye = Camera.Main!.Transform.Position;
            var feet = Walker.Transform.Position;
            foreach (var height in new[] { 0.4f, 1.0f, 1.6f })
            {
                var target = feet + new Vector3(0f, height, 0f);
                if (Blocked(eye, target, vertices, indices) is { } hit)
                {
                    hidden.Add($"stop {stop} at {height} m, by decor at {hit} (character at {feet}, camera at {eye})");
                }
            }
        }

        Assert.True(hidden.Count == 0, "Decor hides the character: " + string.Join(", ", hidden));
    }

    // Möller–Trumbore against every triangle, for hits strictly between the eye and the target.
    private static Vector3? Blocked(Vector3 eye, Vector3 target, Vector3[] vertices, int[] indices)
    {
        // Left unnormalised, so that along is a fraction of the way: 0 at the eye, 1 at the
        // target.
        var direction = target - eye;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = vertices[indices[i]];
            var ab = vertices[indices[i + 1]] - a;
            var ac = vertices[indices[i + 2]] - a;
            var p = Vector3.Cross(direction, ac);
            var determinant = Vector3.Dot(ab, p);
            // Near zero the line runs parallel to the triangle or the triangle has no area, and
            // the divisions below would be meaningless. Taking the absolute value lets triangles
            // facing either way block the view.
            if (MathF.Abs(determinant) < 1e-9f)
            {
                continue;
            }

            var t = eye - a;
            var u = Vector3.Dot(t, p) / determinant;
            if (u is < 0f or > 1f)
            {
                continue;
            }

            var q = Vector3.Cross(t, ab);
            var v = Vector3.Dot(direction, q) / determinant;
            if (v < 0f || u + v > 1f)
            {
                continue;
            }

            var along = Vector3.Dot(ac, q) / determinant;
            // With the camera 10 m away, this ignores hits in the first centimetre and the last 30
            // cm.
            if (along is > 0.001f and < 0.97f)
            {
                return eye + (direction * along);
            }
        }

        return null;
    }
}

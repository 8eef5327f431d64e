/*
 * Lays out a static showcase of LineShape bands on a grass plane, with a camera and a sun to view
 * them by. Every band comes from one helper that sets its ends, width, softness and colours; the
 * dashes are set afterwards on the line it returns. Only the warning band moves, through a small
 * component that rewrites its end point on each update.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Gallery;

/// <summary>
/// The ground markings ("--scene ground-marks"): warning lines that grow and fade from one colour to
/// another, dashed and soft-edged bands, and a ring of segments, on grass under a looking-down camera.
/// </summary>
public static class GroundMarksGalleryScene
{
    public const string Name = "ground-marks";

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 11f, -9f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 1.5f));
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 50f;
        view.ClearColor = Color.FromHex("#8FD3F4");
        Kit.Sun.Add(1f, pitch: 55f, yaw: -30f);
        SceneShapes.Add("Ground", Primitives.Plane(30f, 30f), "#7BC96F", Vector3.Zero);

        var warning = Band("Warning", new Vector3(-6f, 0f, -2f), new Vector3(-6f, 0f, 7f), 1.2f, "#FF3B30", "#FFD23F", softness: 0.3f);
        // The full end point is copied here because the component overwrites the line's own
        // EndPoint once it runs, and the target length would be lost.
        warning.SceneObject.AddComponent<Growing>().To = warning.EndPoint;
        Band("Solid", new Vector3(-3f, 0f, -2f), new Vector3(-1f, 0f, 7f), 0.5f, "#FFFFFF", "#FFFFFF");
        var dashed = Band("Dashed", new Vector3(1f, 0f, -2f), new Vector3(1f, 0f, 7f), 0.35f, "#FFFFFF", "#FFFFFF");
        (dashed.DashLength, dashed.GapLength) = (0.8f, 0.6f);
        Band("Soft", new Vector3(3.5f, 0f, -2f), new Vector3(5.5f, 0f, 7f), 1.6f, "#2E86DE", "#6C5CE7", softness: 0.5f);

        const int segments = 24;
        for (var i = 0; i < segments; i++)
        {
            // Each of the 24 steps covers 15 degrees, of which the band fills 0.7, or 10.5
            // degrees, leaving a gap of 4.5. The bands are straight chords of a circle of radius 2
            // centred at z 10, the first starting at z 12.
            var a = MathF.Tau * i / segments;
            var b = MathF.Tau * (i + 0.7f) / segments;
            Band($"Ring {i}", new Vector3(MathF.Sin(a) * 2f, 0f, 10f + (MathF.Cos(a) * 2f)), new Vector3(MathF.Sin(b) * 2f, 0f, 10f + (MathF.Cos(b) * 2f)), 0.25f, "#FFC93C", "#FF9F1C");
        }
    }

    private static LineShape Band(string name, Vector3 from, Vector3 to, float width, string startColour, string endColour, float softness = 0f)
    {
        var line = new SceneObject(name).AddComponent<LineShape>();
        (line.StartPoint, line.EndPoint, line.Width, line.EdgeSoftness) = (from, to, width, softness);
        (line.StartColor, line.EndColor) = (Color.FromHex(startColour), Color.FromHex(endColour));
        return line;
    }

    /// <summary>A warning line stretches from its start to its full length and again, as a charge is aimed.</summary>
    private sealed class Growing : Component
    {
        public Vector3 To { get; set; }

        protected override void Update()
        {
            var line = GetComponent<LineShape>()!;
            // Half the time, wrapped at 1, gives a two-second cycle that snaps back to zero
            // length. At 3 seconds the fraction is 0.5, so the warning band, running from z -2 to
            // 7, ends at 2.5.
            line.EndPoint = Vector3.Lerp(line.StartPoint, To, (World.Time.Time * 0.5f) % 1f);
        }
    }
}

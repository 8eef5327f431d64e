/*
 * Paints the two switch pictures pixel by pixel. Drawn measures how far each pixel's centre lies
 * inside the track and the knob, Coverage turns both distances into soft-edged weights, and these
 * set the alpha and the colour mix.
 */
using System.Numerics;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Content.Home;

/// <summary>The settings' on and off looks: a rounded track, green with the knob right or grey with it left.</summary>
internal static class SwitchSprites
{
    private const int Width = 128;
    private const int Height = 64;
    private const float KnobInset = 6f;

    private static readonly Color On = Color.FromHex("#5CCB5F");
    private static readonly Color Off = Color.FromHex("#9AA5B1");
    private static readonly Color Knob = Color.FromHex("#FFF8E7");

    public static Sprite Drawn(bool on)
    {
        var texture = new Texture2D(Width, Height, Color.Clear, on ? "Switch On" : "Switch Off");
        var radius = Height / 2f;
        // The knob sits on the centre of a round end: x is 96 when on, 32 when off.
        var knob = new Vector2(on ? Width - radius : radius, radius);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var at = new Vector2(x + 0.5f, y + 0.5f);
                var track = Coverage(radius - DistanceToSegment(at, new Vector2(radius, radius), new Vector2(Width - radius, radius)));
                var inKnob = Coverage(radius - KnobInset - Vector2.Distance(at, knob));
                var colour = Color.Lerp(on ? On : Off, Knob, inKnob);
                // Only the track sets the alpha; the knob, 6 smaller in radius, stays within it
                // and just changes the colour.
                texture.SetPixel(x, y, colour.WithAlpha(track));
            }
        }

        return new Sprite(texture);
    }

    // One pixel of soft edge, so the round ends do not stair-step.
    private static float Coverage(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);

    private static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        // Clamping keeps the nearest point on the segment, which rounds the ends. The two ends
        // must differ, or this divides by zero.
        var along = Math.Clamp(Vector2.Dot(point - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, a + ((b - a) * along));
    }
}

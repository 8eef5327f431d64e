/*
 * Swaps the world's sky, fog and ambient light for its own when enabled and puts the saved values
 * back when disabled. The public colours and distances are read only in OnEnable, so later changes
 * wait for the next enabling. If two overlap, the last one enabled must be disabled first, or
 * stale values return.
 */
using SmartCameras;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Kit;

/// <summary>A level's sky, fog and ambient light while it is loaded; the previous ones come back when it goes.</summary>
public sealed class Atmosphere : Component
{
    public Color sky = Color.FromHex("#8FD3F4");
    public Color ambient = new(0.42f, 0.45f, 0.52f);
    public float fogStart = 30f;
    public float fogEnd = 150f;

    private Color previousSky;
    private Color previousAmbient;
    /// <summary>
    /// Null when no fog colour was set before, and restored as null.
    /// </summary>
    private Color? previousFog;
    private float previousFogStart;
    private float previousFogEnd;

    protected override void OnEnable()
    {
        // Saving has to come before overwriting. Fog takes the sky colour so that distant things
        // fade into the background.
        var settings = World.Rendering.Settings;
        (previousAmbient, previousFog, previousFogStart, previousFogEnd) = (settings.AmbientColor, settings.FogColor, settings.FogStart, settings.FogEnd);
        (settings.AmbientColor, settings.FogColor, settings.FogStart, settings.FogEnd) = (ambient, sky, fogStart, fogEnd);
        if (SmartCamera.Instance?.camera is { } camera)
        {
            previousSky = camera.ClearColor;
            camera.ClearColor = sky;
        }
    }

    protected override void OnDisable()
    {
        var settings = World.Rendering.Settings;
        (settings.AmbientColor, settings.FogColor, settings.FogStart, settings.FogEnd) = (previousAmbient, previousFog, previousFogStart, previousFogEnd);
        if (SmartCamera.Instance?.camera is { } camera)
        {
            camera.ClearColor = previousSky;
        }
    }
}

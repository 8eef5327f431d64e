/*
 * Forwards each read to the clock of whichever world is current at that moment, so values should
 * not be expected to carry over when the current world changes.
 */
namespace Tundrels.Engine;

/// <summary>Shorthand for the current world's clock, for game code.</summary>
public static class Time
{
    public static float DeltaTime => World.Current.Time.DeltaTime;
    public static float UnscaledDeltaTime => World.Current.Time.UnscaledDeltaTime;
    public static float TimeSinceStart => World.Current.Time.Time;
    public static float UnscaledTime => World.Current.Time.UnscaledTime;
    public static float FixedDeltaTime => World.Current.Time.FixedDeltaTime;
    public static int FrameCount => World.Current.Time.FrameCount;

    /// <summary>
    /// Writing this changes the shared clock of the current world, not a local copy.
    /// </summary>
    public static float TimeScale
    {
        get => World.Current.Time.TimeScale;
        set => World.Current.Time.TimeScale = value;
    }
}

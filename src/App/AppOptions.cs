namespace Tundrels.App;

/// <summary>What the command line asked for, already validated.</summary>
internal sealed record AppOptions(
    bool Headless,
    int? Frames,
    string? ScreenshotPath,
    string? DataDirectory,
    int Seed,
    string? Scene,
    string? RemoteConfigPath,
    int? FromNotification,
    bool NoAds,
    bool Autoplay,
    string? LevelId = null,
    WindowSize? Window = null,
    bool Fullscreen = false,
    bool Verbose = false,
    Tundrels.Autoplay.ScreenTour.Stops? Tour = null,
    bool Timing = false);

/// <summary>A window size asked for on the command line, in pixels.</summary>
internal readonly record struct WindowSize(int Width, int Height);

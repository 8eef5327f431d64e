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
    bool Autoplay);

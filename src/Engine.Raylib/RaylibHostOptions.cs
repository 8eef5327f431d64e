using Tundrels.Engine.Hosting;

namespace Tundrels.Engine.RaylibBackend;

public sealed class RaylibHostOptions
{
    public const string DefaultFontFile = "assets/fonts/DejaVuSans.ttf";

    /// <summary>Beside the regular font, the bold face's file ends in this instead of ".ttf".</summary>
    private const string BoldSuffix = "-Bold.ttf";

    /// <summary>
    /// Picks the window from the monitors' bounds (the one it opens on first); by default a
    /// landscape 1280×720 shrunk to fit.
    /// </summary>
    public Func<IReadOnlyList<WindowPlacement>, WindowPlacement> ChoosePlacement { get; set; } =
        monitors => WindowSizing.Choose(monitors, saved: null);

    /// <summary>Told where the window stands after a full-screen toggle and when it closes, to remember it.</summary>
    public Action<WindowPlacement>? PlacementChanged { get; set; }

    /// <summary>Lets the window and sound libraries' own notices through to the log.</summary>
    public bool Verbose { get; set; }

    public string Title { get; set; } = "Tundrels";

    /// <summary>Frames per second to wait for; 0 for no cap.</summary>
    public int TargetFps { get; set; } = 60;

    /// <summary>No vsync and no frame cap, for measuring.</summary>
    public bool Unthrottled { get; set; }

    /// <summary>At the end, prints what a frame cost on the main thread after a warm-up (<see cref="FrameTiming"/>).</summary>
    public bool ReportTiming { get; set; }

    /// <summary>
    /// With <see cref="ReportTiming"/>: the frames after which this says true are also counted on their own,
    /// so the game can have its play told apart from its loads and menus.
    /// </summary>
    public Func<bool>? TimedPhase { get; set; }

    /// <summary>
    /// Smoothed edges (4× multisampling): true or false as asked; null lets the renderer decide, on for a
    /// graphics card and off for a software renderer, where it costs more than the whole frame.
    /// </summary>
    public bool? Multisampling { get; set; }

    /// <summary>Opens the sound device; without one (or with this off) the world stays on its silent backend.</summary>
    public bool Sound { get; set; } = true;

    /// <summary>Stops after this many frames; null runs until the window closes.</summary>
    public int? MaxFrames { get; set; }

    /// <summary>Where to save a PNG of the last frame; folders are created as needed.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>The TrueType font for text; null for the one shipped beside the executable.</summary>
    public string? FontPath { get; set; }

    /// <summary>The bold face, which interface labels use by default; null for the "-Bold" file beside <see cref="FontPath"/>.</summary>
    public string? BoldFontPath { get; set; }

    internal string ResolvedFontPath => FontPath ?? Path.Combine(AppContext.BaseDirectory, DefaultFontFile);

    internal string ResolvedBoldFontPath => BoldFontPath ?? Path.ChangeExtension(ResolvedFontPath, null) + BoldSuffix;
}

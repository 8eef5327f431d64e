using System.CommandLine;
using System.CommandLine.Parsing;

namespace Tundrels.App;

/// <summary>The command line: flags, their checks, and the usage text printed with any error.</summary>
internal static class AppCommand
{
    public const int UsageErrorExitCode = 2;

    private static readonly Option<bool> Headless = new("--headless")
    {
        Description = "Run without a window or audio, as fast as possible (needs --frames).",
    };

    private static readonly Option<int?> Frames = new("--frames")
    {
        Description = "Stop after this many frames.",
        HelpName = "N",
    };

    private static readonly Option<string?> Screenshot = new("--screenshot")
    {
        Description = "Save a PNG of the window after the last frame.",
        HelpName = "PATH",
    };

    private static readonly Option<string?> DataDir = new("--data-dir")
    {
        Description = "Keep saves, settings and the log here (default: $TUNDRELS_DATA_DIR, else the XDG data directory/tundrels).",
        HelpName = "DIR",
    };

    private static readonly Option<int> Seed = new("--seed")
    {
        Description = "Seed for the game's random numbers; the same seed replays the same headless run.",
        HelpName = "N",
    };

    private static readonly Option<string?> Scene = new("--scene")
    {
        Description = "Start in this scene instead of the game's first scene (for galleries and demos).",
        HelpName = "NAME",
    };

    public static RootCommand Create()
    {
        var root = new RootCommand("Tundrels: outlast the hazard, be the last one standing.")
        {
            Headless, Frames, Screenshot, DataDir, Seed, Scene,
        };

        Frames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int?>() is < 1)
            {
                result.AddError("--frames must be at least 1.");
            }
        });
        Screenshot.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>()))
            {
                result.AddError("--screenshot needs a file path.");
            }
        });
        DataDir.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>()))
            {
                result.AddError("--data-dir needs a directory path.");
            }
        });
        root.Validators.Add(result =>
        {
            var headless = result.GetValue(Headless);
            if (headless && result.GetValue(Frames) is null)
            {
                result.AddError("--headless needs --frames N, since nothing else would end the run.");
            }

            if (headless && result.GetValue(Screenshot) is not null)
            {
                result.AddError("--screenshot needs the window; it cannot be combined with --headless.");
            }
        });

        return root;
    }

    public static AppOptions Read(ParseResult result) => new(
        result.GetValue(Headless),
        result.GetValue(Frames),
        result.GetValue(Screenshot),
        result.GetValue(DataDir),
        result.GetValue(Seed),
        result.GetValue(Scene));

    /// <summary>Prints the errors and the usage to stderr.</summary>
    public static int ReportUsageErrors(RootCommand root, ParseResult result)
    {
        foreach (var error in result.Errors)
        {
            Console.Error.WriteLine($"error: {error.Message}");
        }

        Console.Error.WriteLine();
        root.Parse("--help").Invoke(new InvocationConfiguration { Output = Console.Error });
        return UsageErrorExitCode;
    }
}

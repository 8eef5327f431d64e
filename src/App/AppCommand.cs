/*
 * Declares the app's options as shared static objects, attaches their checks once, and turns a
 * parsed command line into an AppOptions. Custom parsers reject malformed values, validators on
 * single options compare a value with the known scenes, levels or files, and a validator on the
 * root judges combinations. All of them report by adding errors to the result, which
 * ReportUsageErrors prints. Read is for a result without errors, parsed from the command Create
 * returns, because the option objects themselves are the lookup keys.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Tundrels.Autoplay;
using Tundrels.Content;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Hosting;

namespace Tundrels.App;

/// <summary>The command line: flags, their checks, and the usage text printed with any error.</summary>
internal static class AppCommand
{
    public const int UsageErrorExitCode = 2;

    private static readonly Option<bool> Headless = new("--headless")
    {
        Description = "Run without a window or audio, as fast as possible (needs --frames).",
    };

    /// <summary>
    /// Null means the option was left out. Zero is refused, so a given limit is at least one frame.
    /// </summary>
    private static readonly Option<int?> Frames = new("--frames")
    {
        Description = "Stop after this many frames.",
        HelpName = "N",
        CustomParser = result => WholeNumber(result, minimum: 1),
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

    /// <summary>
    /// Zero is a valid seed and also what Read fills in when the option is missing, so leaving it
    /// out equals "--seed 0".
    /// </summary>
    private static readonly Option<int?> Seed = new("--seed")
    {
        Description = "Seed for the game's random numbers; the same seed replays the same headless run.",
        HelpName = "N",
        CustomParser = result => WholeNumber(result, minimum: 0),
    };

    private static readonly Option<string?> Scene = new("--scene")
    {
        Description = "Start in this scene instead of the game's first scene (for galleries and demos).",
        HelpName = "NAME",
    };

    private static readonly Option<string?> RemoteConfig = new("--remote-config")
    {
        Description = "Read remote tuning from this JSON file (default: remote-config.json in the data directory).",
        HelpName = "FILE",
    };

    private static readonly Option<int?> FromNotification = new("--from-notification")
    {
        Description = "Start as if opened from the reminder with this id.",
        HelpName = "ID",
        CustomParser = result => WholeNumber(result, minimum: 0),
    };

    private static readonly Option<bool> NoAds = new("--no-ads")
    {
        Description = "Show no adverts (rewarded ones are granted at once).",
    };

    private static readonly Option<bool> Autoplay = new("--autoplay")
    {
        Description = "The game plays itself: it presses what a player would and steers with the mode's AI.",
    };

    private static readonly Option<string?> Level = new("--level")
    {
        Description = "Every match of this run plays the level with this id (as in assets/levels/); the saved progress is left as it is.",
        HelpName = "ID",
    };

    private static readonly Option<WindowSize?> Window = new("--window")
    {
        Description = "Open the window at this size for this run, e.g. 1280x720.",
        HelpName = "WxH",
        CustomParser = ParseWindowSize,
    };

    private static readonly Option<bool> Fullscreen = new("--fullscreen")
    {
        Description = "Start borderless full-screen for this run (F11 or Alt+Enter toggles it).",
    };

    private static readonly Option<bool> Verbose = new("--verbose")
    {
        Description = "Also print the window and sound libraries' own messages and debug lines.",
    };

    private static readonly Option<ScreenTour.Stops?> Tour = new("--tour")
    {
        Description = $"Go to one screen ({string.Join(", ", ScreenTour.StopNames)}), let it settle and stop there; with --screenshot, a picture of it. Use a scratch --data-dir.",
        HelpName = "SCREEN",
        CustomParser = ParseTour,
    };

    private static readonly Option<bool> Timing = new("--timing")
    {
        Description = "Run the window without a frame cap and, at the end, print what a frame cost on the main thread (after a warm-up).",
    };

    /// <summary>
    /// Build registers only what is listed here, so a new option needs an entry as well as an
    /// argument in Read. Static fields are initialized from top to bottom: placed above the
    /// options, this array would hold nulls.
    /// </summary>
    private static readonly Option[] All =
    [
        Headless, Frames, Screenshot, DataDir, Seed, Scene, RemoteConfig, FromNotification, NoAds, Autoplay,
        Level, Window, Fullscreen, Verbose, Tour, Timing,
    ];

    /// <summary>
    /// Build appends validators to the static options, so running it twice would attach each check
    /// again and repeat its errors.
    /// </summary>
    private static readonly Lazy<RootCommand> Root = new(Build);

    /// <summary>The command, built once: the options and their checks are shared.</summary>
    public static RootCommand Create() => Root.Value;

    private static RootCommand Build()
    {
        var root = new RootCommand("Tundrels: outlast the hazard, be the last one standing.");
        foreach (var option in All)
        {
            root.Options.Add(option);
            if (option.Arity.MaximumNumberOfValues > 0)
            {
                // Added in the loop so that a new value-taking option gets the check just by being
                // in the list.
                option.Validators.Add(RefuseFlagAsValue);
            }
        }

        Screenshot.Validators.Add(result =>
        {
            // A blank argument, such as a quoted shell variable that is unset, still parses as a
            // string, so it has to be caught here.
            if (string.IsNullOrWhiteSpace(Peek<string?>(result)))
            {
                result.AddError("--screenshot needs a file path.");
            }
        });
        RemoteConfig.Validators.Add(result =>
        {
            // Given on purpose, it must be there; only the default file may be missing.
            var path = Peek<string?>(result);
            if (string.IsNullOrWhiteSpace(path))
            {
                result.AddError("--remote-config needs a file path.");
            }
            else if (Directory.Exists(path))
            {
                // Tested before File.Exists, which is false for a directory too and would lead to
                // the misleading "there is no file".
                result.AddError($"--remote-config needs a file, but '{path}' is a directory.");
            }
            else if (!File.Exists(path))
            {
                result.AddError($"--remote-config: there is no file '{path}'.");
            }
        });
        DataDir.Validators.Add(result =>
        {
            // Only blank text is refused; a directory that does not exist yet passes this check.
            if (string.IsNullOrWhiteSpace(Peek<string?>(result)))
            {
                result.AddError("--data-dir needs a directory path.");
            }
        });
        Scene.Validators.Add(result =>
        {
            var scene = Peek<string?>(result);
            // Null means the value could not be read, which has its own error, so only an actual
            // name is looked up.
            if (scene is not null && !GameScenes.Names.Contains(scene))
            {
                result.AddError($"There is no scene named '{scene}'. Scenes: {string.Join(", ", GameScenes.Names)}.");
            }
        });
        Level.Validators.Add(result =>
        {
            var id = Peek<string?>(result);
            var ids = LevelCatalog.LevelIds(AssetDatabase.Default);
            // Ordinal comparison makes the id case-sensitive: it must be typed just as the catalog
            // spells it.
            if (id is not null && !ids.Contains(id, StringComparer.Ordinal))
            {
                result.AddError($"There is no level with id '{id}'. Levels: {string.Join(", ", ids)}.");
            }
        });
        root.Validators.Add(result =>
        {
            // A switch can also be written "--headless false", so its value decides here, not just
            // its presence.
            var headless = result.GetResult(Headless) is { } flag && Peek<bool>(flag);
            // Asks only whether the option was given, so "--frames 0" gets its own range error
            // without this one on top.
            if (headless && result.GetResult(Frames) is null)
            {
                result.AddError("--headless needs --frames N, since nothing else would end the run.");
            }

            if (headless && result.GetResult(Screenshot) is not null)
            {
                result.AddError("--screenshot needs the window; it cannot be combined with --headless.");
            }

            if (headless && result.GetResult(Timing) is not null)
            {
                result.AddError("--timing measures the window; it cannot be combined with --headless.");
            }
        });

        return root;
    }

    /// <summary>
    /// Arguments go by position and must follow the order of AppOptions' parameters. Neighbours
    /// such as the screenshot path and the data directory share a type, so swapping them would
    /// still compile.
    /// </summary>
    public static AppOptions Read(ParseResult result) => new(
        result.GetValue(Headless),
        result.GetValue(Frames),
        result.GetValue(Screenshot),
        result.GetValue(DataDir),
        result.GetValue(Seed) ?? 0,
        result.GetValue(Scene),
        result.GetValue(RemoteConfig),
        result.GetValue(FromNotification),
        result.GetValue(NoAds),
        result.GetValue(Autoplay),
        result.GetValue(Level),
        result.GetValue(Window),
        result.GetValue(Fullscreen),
        result.GetValue(Verbose),
        result.GetValue(Tour),
        result.GetValue(Timing));

    // "--data-dir --headless" would otherwise keep a folder named "--headless" and drop the flag.
    private static void RefuseFlagAsValue(OptionResult result)
    {
        // Only a leading double dash counts, so "--seed -5" passes here and is refused by the
        // range check instead. A path that really starts with two dashes can be given as
        // "./--name". The first match ends the loop, giving one error per option.
        foreach (var token in result.Tokens)
        {
            if (token.Value.StartsWith("--", StringComparison.Ordinal))
            {
                result.AddError($"{result.Option.Name} needs a value, but '{token.Value}' is a flag.");
                return;
            }
        }
    }

    private static ScreenTour.Stops? ParseTour(ArgumentResult result)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[^1].Value : string.Empty;
        var index = ScreenTour.StopNames.ToList().IndexOf(token);
        if (index < 0)
        {
            result.AddError($"--tour takes one of {string.Join(", ", ScreenTour.StopNames)}, not '{token}'.");
            return null;
        }

        // The cast relies on StopNames following the numeric order of Stops from zero: the third
        // name becomes (Stops)2. Reordering one without the other would send the tour to the wrong
        // screen.
        return (ScreenTour.Stops)index;
    }

    private static WindowSize? ParseWindowSize(ArgumentResult result)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[^1].Value : string.Empty;
        // "1280x720" gives the parts 1280 and 720. NumberStyles.None admits digits only, so "1280
        // x 720" and "-1280x720" fall through to the format error, as does "1280x720x2" with its
        // three parts.
        var parts = token.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            // A well-formed size that is too small returns from inside this block, so it gets the
            // minimum-size message and not the format one too.
            if (width >= WindowSizing.MinimumWidth && height >= WindowSizing.MinimumHeight)
            {
                return new WindowSize(width, height);
            }

            result.AddError($"--window must be at least {WindowSizing.MinimumWidth}x{WindowSizing.MinimumHeight}, not {token}.");
            return null;
        }

        result.AddError($"--window takes a size such as 1280x720, not '{token}'.");
        return null;
    }

    private static int? WholeNumber(ArgumentResult result, int minimum)
    {
        // Taking the name from the parent option lets one helper serve each numeric option, with
        // messages such as "--frames takes a whole number, not 'ten'."
        var name = (result.Parent as OptionResult)?.Option.Name ?? "The value";
        var token = result.Tokens.Count > 0 ? result.Tokens[^1].Value : string.Empty;
        // The Integer style accepts a sign, so "-3" parses and gets the clearer range message
        // below. "2.5" and numbers too large for an int fail here.
        if (!int.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            result.AddError($"{name} takes a whole number, not '{token}'.");
            return null;
        }

        if (value < minimum)
        {
            result.AddError($"{name} must be at least {minimum}, not {value}.");
            return null;
        }

        return value;
    }

    // Validators also run when a value failed to parse; that failure is reported on its own.
    private static T? Peek<T>(OptionResult result)
    {
        try
        {
            // Throws when the value could not be converted. The default then stands in: null for a
            // path or name, false for a switch, so an unreadable --headless counts as off in the
            // root checks.
            return result.GetValueOrDefault<T>();
        }
        catch (InvalidOperationException)
        {
            return default;
        }
    }

    /// <summary>Prints the errors and the usage to stderr.</summary>
    public static int ReportUsageErrors(RootCommand root, ParseResult result)
    {
        foreach (var error in result.Errors)
        {
            Console.Error.WriteLine($"error: {error.Message}");
        }

        Console.Error.WriteLine();
        // Parses a second command line on the same root to get the library's help text, sent to
        // stderr with the errors so that stdout stays free of it.
        root.Parse("--help").Invoke(new InvocationConfiguration { Output = Console.Error });
        return UsageErrorExitCode;
    }
}

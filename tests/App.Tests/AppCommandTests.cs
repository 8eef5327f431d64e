/*
 * Runs argument lists through the application's command-line parser and checks either the options
 * read from them or the error messages they raise. Each test goes through one helper, which reads
 * options only when parsing raised no errors, so success is asserted on an empty error list before
 * the options are looked at. The refusal tests match a fragment of a message, which leaves the
 * wording around it free to change. The remote-config test works on real files, because that check
 * looks at the disk.
 */
namespace Tundrels.App.Tests;

public sealed class AppCommandTests
{
    /// <summary>
    /// The options are null as soon as there is one error, and Read is then not called; callers may
    /// use options! only after Assert.Empty(errors).
    /// </summary>
    private static (AppOptions? Options, IReadOnlyList<string> Errors) Parse(params string[] args)
    {
        var parsed = AppCommand.Create().Parse(args);
        var errors = parsed.Errors.Select(error => error.Message).ToList();
        return (errors.Count == 0 ? AppCommand.Read(parsed) : null, errors);
    }

    [Fact]
    public void A_level_id_from_the_levels_folder_is_taken()
    {
        var (options, errors) = Parse("--level", "dont_fall_road");

        Assert.Empty(errors);
        Assert.Equal("dont_fall_road", options!.LevelId);
    }

    /// <summary>
    /// Three ways to miss: an unknown name, a path that climbs out of the folder, and an existing
    /// id in the wrong case, so matching is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("no_such_level")]
    [InlineData("../game/setting")]
    [InlineData("DONT_FALL_ROAD")]
    public void A_wrong_level_id_is_refused_with_the_ids_there_are(string id)
    {
        var (_, errors) = Parse("--level", id);

        var error = Assert.Single(errors);
        Assert.Contains($"'{id}'", error, StringComparison.Ordinal);
        // The two ids must stand side by side in this order, so a new level listed between them
        // breaks this test.
        Assert.Contains("dont_fall_river, dont_fall_road", error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--level", "--autoplay")]
    [InlineData("--screenshot", "--verbose")]
    [InlineData("--window", "--fullscreen")]
    public void A_value_that_is_a_flag_is_refused_as_missing(string option, string flag)
    {
        // The flag must not be swallowed as the option's value. Contains, not Single, lets the
        // remaining arguments raise errors of their own.
        var (_, errors) = Parse(option, flag, "--frames", "10");

        Assert.Contains(errors, error => error.Contains($"{option} needs a value", StringComparison.Ordinal));
    }

    // What the headless host cannot do is refused with the reason, not dropped.
    [Theory]
    [InlineData("needs --frames", "--headless")]
    [InlineData("needs the window", "--headless", "--frames", "10", "--screenshot", "shot.png")]
    [InlineData("measures the window", "--headless", "--frames", "10", "--timing")]
    public void WhatOnlyTheWindowDoesIsRefusedHeadless(string reason, params string[] args)
    {
        var (_, errors) = Parse(args);

        Assert.Contains(errors, error => error.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void TimingIsTakenForTheWindow()
    {
        var (options, errors) = Parse("--timing", "--frames", "600");

        Assert.Empty(errors);
        Assert.True(options!.Timing);
    }

    /// <summary>
    /// The second case shows that an upper-case X separates width and height too.
    /// </summary>
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("540X960", 540, 960)]
    public void A_window_size_is_read(string value, int width, int height)
    {
        var (options, errors) = Parse("--window", value, "--fullscreen");

        Assert.Empty(errors);
        Assert.Equal(new WindowSize(width, height), options!.Window);
        Assert.True(options.Fullscreen);
    }

    /// <summary>
    /// The first three are malformed, a minus sign included; 200x100 is well formed but too small,
    /// so it gets a different reason.
    /// </summary>
    [Theory]
    [InlineData("1280", "takes a size")]
    [InlineData("1280x", "takes a size")]
    [InlineData("-1280x720", "takes a size")]
    [InlineData("200x100", "at least 360x360")]
    public void A_bad_window_size_is_refused(string value, string reason)
    {
        var (_, errors) = Parse("--window", value);

        Assert.Contains(errors, error => error.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// 99999999999 is all digits but exceeds the largest 32-bit int, 2147483647, and gets the same
    /// message as text that is no number.
    /// </summary>
    [Theory]
    [InlineData("--seed", "-3", "at least 0")]
    [InlineData("--seed", "1.5", "whole number")]
    [InlineData("--seed", "99999999999", "whole number")]
    [InlineData("--from-notification", "-1", "at least 0")]
    [InlineData("--from-notification", "two", "whole number")]
    public void ANumberFlagRefusesNegativeAndMalformedValues(string option, string value, string reason)
    {
        var (_, errors) = Parse(option, value);

        Assert.Contains(errors, error => error.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void AnExplicitRemoteConfigMustBeAFileThatIsThere()
    {
        var folder = Directory.CreateTempSubdirectory("tundrels-remote-").FullName;
        try
        {
            var file = Path.Combine(folder, "tuning.json");
            File.WriteAllText(file, "{}");

            Assert.Empty(Parse("--remote-config", file).Errors);
            Assert.Contains(Parse("--remote-config", folder).Errors, error => error.Contains("is a directory", StringComparison.Ordinal));
            Assert.Contains(Parse("--remote-config", Path.Combine(folder, "missing.json")).Errors, error => error.Contains("there is no file", StringComparison.Ordinal));
        }
        finally
        {
            // Runs even when an assertion throws, so a failing test leaves no folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}

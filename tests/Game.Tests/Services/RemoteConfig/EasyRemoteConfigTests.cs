/*
 * Tests how the remote configuration binder reads a JSON file into fields tagged with
 * RemoteConfig. A test usually writes the file, calls StartBinder to register the fields and apply
 * the values, and compares the static Tunables with what Reset gave them. Later changes are seen
 * only by polling, so update tests write again and call WaitForPoll. The updates counter shows how
 * many times a file was applied.
 */
using System.Text;
using Tundrels.Engine.Diagnostics;
using Tundrels.LocalServices.RemoteConfigs;

namespace Tundrels.Tests.Services.RemoteConfig;

/// <summary>
/// Tunables and RemoteConfigPlatform.FilePath are static, so two such tests running at once would
/// overwrite each other's values. xUnit does not run tests of one collection in parallel.
/// </summary>
[Collection(ProcessWideTunables.Name)]
public sealed class EasyRemoteConfigTests : RemoteConfigWorld
{
    /// <summary>
    /// The second item is raw JSON, so a value may come quoted or bare: "4" and 4 both give the int
    /// 4, and a bare 42 becomes text for a string field. Expected values are boxed and need the
    /// field's exact type, hence 0.25f. The last two rows sit on a limit of their range, which is
    /// allowed.
    /// </summary>
    public static TheoryData<string, string, object> Values => new()
    {
        { "TestEvery", "\"4\"", 4 },
        { "TestEvery", "4", 4 },
        { "TestEvery", "-12", -12 },
        { "TestNoCoin", "\"true\"", true },
        { "TestNoCoin", "\"False\"", false },
        { "TestNoCoin", "true", true },
        { "TestChance", "\"0.25\"", 0.25f },
        { "TestChance", "1e-2", 0.01f },
        { "TestTitle", "\"remote\"", "remote" },
        { "TestTitle", "42", "42" },
        { "TestBounded", "10", 10 },
        { "TestProbability", "0", 0f },
    };

    /// <summary>
    /// An out-of-range value moves to the nearest limit instead of being dropped: 11 becomes 10 for
    /// the range 1 to 10, and -0.5 becomes 0 for the range 0 to 1.
    /// </summary>
    public static TheoryData<string, string, object> OutOfRange => new()
    {
        { "TestBounded", "0", 1 },
        { "TestBounded", "-5", 1 },
        { "TestBounded", "11", 10 },
        { "TestProbability", "2", 1f },
        { "TestProbability", "-0.5", 0f },
    };

    /// <summary>
    /// Parsing is strict. 99999999999 is above the int maximum of 2147483647, and 1e40 is above the
    /// float maximum of about 3.4e38. A decimal comma is refused, as is NaN, which no range could
    /// clamp.
    /// </summary>
    public static TheoryData<string, string> Unparsable => new()
    {
        { "TestEvery", "abc" },
        { "TestEvery", "4.5" },
        { "TestEvery", "99999999999" },
        { "TestEvery", "" },
        { "TestNoCoin", "yes" },
        { "TestNoCoin", "1" },
        { "TestChance", "0,25" },
        { "TestChance", "NaN" },
        { "TestChance", "1e40" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void AValueThatParsesReplacesTheField(string key, string json, object expected)
    {
        // With two dollar signs only doubled braces insert a value, so the single braces stay as
        // JSON. For the first row the file reads { "TestEvery": "4" }.
        WriteConfig($$"""{ "{{key}}": {{json}} }""");

        StartBinder();

        Assert.Equal(expected, FieldOf(key));
        Assert.Equal(1, Tunables.updates);
    }

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void AValueOutsideItsSensibleRangeIsClampedWithAWarningNamingTheKey(string key, string json, object expected)
    {
        WriteConfig($$"""{ "{{key}}": {{json}} }""");
        using var log = Log.Capture();

        StartBinder();

        Assert.Equal(expected, FieldOf(key));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith($"Remote config \"{key}\": ", StringComparison.Ordinal) && e.Message.Contains("outside", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Unparsable))]
    public void AValueThatDoesNotParseIsLoggedAndLeavesTheFieldButIsKeptAsText(string key, string text)
    {
        WriteConfig($$"""{ "{{key}}": "{{text}}" }""");
        var before = FieldOf(key);
        using var log = Log.Capture();

        var binder = StartBinder();

        Assert.Equal(before, FieldOf(key));
        // The entry shows the text as received, so here it differs from what the field holds.
        Assert.Equal(text, binder.RemoteConfigs.Single(c => c.Key == key).Value);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"\"{key}\""));
    }

    [Fact]
    public void RegistrationOffersEachFieldsValueAsTextAndLeavesOtherTypesAlone()
    {
        // TestRatio is a double, a type the binder does not write. The text reaches the entry's
        // Value, but the field keeps the 1 from Reset.
        WriteConfig("""{ "TestRatio": "7" }""");

        var binder = StartBinder();

        var entries = binder.RemoteConfigs.ToDictionary(c => c.Key);
        Assert.Equal(("Test int", "Int32"), (entries["TestEvery"].Description, entries["TestEvery"].Type));
        // Values offered for fields the file does not mention come from the fields themselves,
        // formatted as text, so 0.5f reads "0.5".
        Assert.Equal(["3", "False", "0.5", "default"], new[] { "TestEvery", "TestNoCoin", "TestChance", "TestTitle" }.Select(k => entries[k].Value));
        Assert.Equal("7", entries["TestRatio"].Value);
        Assert.Equal(1d, Tunables.ratio);
    }

    [Fact]
    public void TheGameModulesAdvertGatesAreRegisteredUnderTheirKeys()
    {
        var binder = StartBinder();

        var keys = binder.RemoteConfigs.Select(c => (c.Key, c.Field.DeclaringType!.Name, c.Field.Name));
        Assert.Contains(("AdsAfter", "TundrelGameModule", "adsAfterLevel"), keys);
        Assert.Contains(("AdsAfterSess", "TundrelGameModule", "adsAfterLevelSession"), keys);
    }

    [Fact]
    public void WithoutAFileNothingIsAppliedUntilOneAppears()
    {
        StartBinder();
        // The update callback must not run at a start that finds no file.
        Assert.Equal(0, Tunables.updates);

        WriteConfig("""{ "TestEvery": "6" }""");
        WaitForPoll();

        Assert.Equal(6, Tunables.every);
        Assert.Equal(1, Tunables.updates);
    }

    [Fact]
    public void AnUpdatedFileIsAppliedAgainEachTimeItChanges()
    {
        WriteConfig("""{ "TestEvery": "4" }""");
        StartBinder();

        // WriteConfig sets the timestamp two seconds past the previous one, so the next poll sees
        // a change even when both writes fall close together.
        WriteConfig("""{ "TestEvery": "5", "TestTitle": "second" }""");
        WaitForPoll();
        Assert.Equal((5, "second", 2), (Tunables.every, Tunables.title, Tunables.updates));

        // Another poll of an unchanged file must not apply it again, so the counter stays at 2.
        WaitForPoll();
        Assert.Equal(2, Tunables.updates);

        // TestTitle is missing this time. A key that disappears leaves its field at the last
        // value, "second", and does not restore the default.
        WriteConfig("""{ "TestEvery": "5" }""");
        WaitForPoll();
        Assert.Equal((5, "second", 3), (Tunables.every, Tunables.title, Tunables.updates));
    }

    /// <summary>
    /// A cut-off object, plain text and an empty file fail as JSON, while an array or a string at
    /// the root is valid JSON but no set of keys. The whole file is ignored in each case.
    /// </summary>
    public static TheoryData<byte[]> Malformed => new()
    {
        Encoding.UTF8.GetBytes("{ \"TestEvery\": "),
        Encoding.UTF8.GetBytes("not json"),
        Array.Empty<byte>(),
        Encoding.UTF8.GetBytes("[\"TestEvery\", 4]"),
        Encoding.UTF8.GetBytes("\"TestEvery\""),
        new byte[] { (byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}' },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedFileIsLoggedWithItsNameAndIgnored(byte[] content)
    {
        using var log = Log.Capture();
        WriteConfig(content);
        StartBinder();

        Assert.Equal((3, 0), (Tunables.every, Tunables.updates));
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(ConfigPath, error.Message);
    }

    [Fact]
    public void AMalformedUpdateKeepsTheValuesBeforeAndIsReportedOnce()
    {
        WriteConfig("""{ "TestEvery": "4" }""");
        StartBinder();
        using var log = Log.Capture();

        WriteConfig("""{ "TestEvery": 5""");
        WaitForPoll();
        // The second poll meets the same broken file and must not log a second error.
        WaitForPoll();
        Assert.Equal((4, 1), (Tunables.every, Tunables.updates));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);

        WriteConfig("""{ "TestEvery": 5 }""");
        WaitForPoll();
        Assert.Equal((5, 2), (Tunables.every, Tunables.updates));
    }

    [Fact]
    public void AValueThatIsNotTextNumberOrFlagIsSkippedAndTheRestApplied()
    {
        using var log = Log.Capture();
        // The object and the null are skipped with one warning each, which makes the two counted
        // below. The flag after them still applies.
        WriteConfig("""{ "TestEvery": { "value": 4 }, "TestTitle": null, "TestNoCoin": true }""");

        StartBinder();

        Assert.Equal((3, "default", true), (Tunables.every, Tunables.title, Tunables.noCoin));
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains(ConfigPath)));
    }

    [Fact]
    public void AFileGivenOnTheCommandLineIsReadInsteadOfTheDataDirectorys()
    {
        WriteConfig("""{ "TestEvery": "4" }""");
        var elsewhere = Path.Combine(World.DataDirectory, "elsewhere.json");
        File.WriteAllText(elsewhere, """{ "TestEvery": "8" }""");
        // Must be set before the binder starts. It is static, and the base class sets it back to
        // null on disposal.
        RemoteConfigPlatform.FilePath = elsewhere;

        StartBinder();

        Assert.Equal(8, Tunables.every);
    }

    /// <summary>
    /// Finds the public field of Tunables whose attribute carries the key, so "TestChance" gives
    /// the value of chance. Single throws unless exactly one field matches, so keys must stay
    /// unique. GetValue takes null because the fields are static.
    /// </summary>
    private static object FieldOf(string key) =>
        typeof(Tunables).GetFields().Single(f => f.GetCustomAttributes(typeof(SmartKiln.RemoteConfigs.RemoteConfigAttribute), false)
            .Cast<SmartKiln.RemoteConfigs.RemoteConfigAttribute>().Any(a => a.Key == key)).GetValue(null)!;
}

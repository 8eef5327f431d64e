/*
 * Feeds broken or unsuitable JSON to both FromJson and Populate and checks that each throws a
 * JsonDataException naming the source, the line and the cause. Text that parses but is unusable as
 * a whole, such as null, carries no line number.
 */
using Tundrels.Engine.Serialization;

namespace Tundrels.Engine.Tests.Serialization;

public class JsonErrorTests
{
    private const string Source = "units/grub.json";

    [Theory]
    [InlineData("{\n  \"hp\": 5,\n  \"name\": \n}", 4L, "invalid start of a value")]
    [InlineData("{\n  \"hp\": \"lots\"\n}", 2L, "$.hp")]
    [InlineData("{\"stats\": {\"str\": 1.5}}", 1L, "$.stats.str")]
    [InlineData("{\"position\": [1, 2, 3]}", 1L, "Vector3")]
    [InlineData("{\"hp\": 5", 1L, "")]
    [InlineData("", 1L, "")]
    [InlineData("[1, 2]", 1L, "")]
    [InlineData("null", null, "found null")]
    public void BadTextNamesTheSourceAndWhereItWentWrong(string json, long? line, string detail)
    {
        Action[] reads = [() => Json.FromJson<Unit>(json, Source), () => Json.Populate(json, new Unit(), Source)];

        foreach (var read in reads)
        {
            var ex = Assert.Throws<JsonDataException>(read);
            Assert.StartsWith($"Invalid JSON in '{Source}'", ex.Message, StringComparison.Ordinal);
            Assert.Contains(detail, ex.Message, StringComparison.Ordinal);
            Assert.Equal(line, ex.LineNumber);
            if (line is not null)
            {
                Assert.Contains($" at line {line}, position ", ex.Message, StringComparison.Ordinal);
            }
        }
    }

    [Fact]
    public void WithoutASourceTheMessageStillGivesTheLine()
    {
        var ex = Assert.Throws<JsonDataException>(() => Json.FromJson<Unit>("{\n\n  oops }"));

        // Positions count from 1 as well: two spaces precede the word, so it starts at 3.
        Assert.StartsWith("Invalid JSON at line 3, position 3", ex.Message, StringComparison.Ordinal);
    }
}

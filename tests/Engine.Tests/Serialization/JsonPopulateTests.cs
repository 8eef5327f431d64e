/*
 * Checks how JSON text is laid over an object that already holds values, and that Populate and
 * FromJson follow the same rules. Each case starts from the initial state of Unit and compares the
 * complete output, so a member changed by mistake shows up too.
 */
using Tundrels.Engine.Serialization;

namespace Tundrels.Engine.Tests.Serialization;

public class JsonPopulateTests
{
    /// <summary>
    /// What an untouched Unit serializes to; it must follow that class's field order and
    /// initializers.
    /// </summary>
    private const string Fresh =
        """{"hp":10,"name":"tundrel","stats":{"str":1,"dex":2},"pet":null,"tags":[1,2],"items":["axe"],"range":{"min":1,"max":9},"position":{"x":1,"y":2,"z":3}}""";

    [Theory]
    [InlineData("missing members keep their value", """{}""", Fresh)]
    [InlineData("present members overwrite",
        """{"hp":5,"name":"bob"}""",
        """{"hp":5,"name":"bob","stats":{"str":1,"dex":2},"pet":null,"tags":[1,2],"items":["axe"],"range":{"min":1,"max":9},"position":{"x":1,"y":2,"z":3}}""")]
    [InlineData("unknown members are ignored", """{"mana":3,"extra":{"a":[1,{"b":null}]}}""", Fresh)]
    [InlineData("nested objects are populated",
        """{"stats":{"dex":9}}""",
        """{"hp":10,"name":"tundrel","stats":{"str":1,"dex":9},"pet":null,"tags":[1,2],"items":["axe"],"range":{"min":1,"max":9},"position":{"x":1,"y":2,"z":3}}""")]
    [InlineData("null nested objects are created with their initializers",
        """{"pet":{"str":4}}""",
        """{"hp":10,"name":"tundrel","stats":{"str":1,"dex":2},"pet":{"str":4,"dex":5},"tags":[1,2],"items":["axe"],"range":{"min":1,"max":9},"position":{"x":1,"y":2,"z":3}}""")]
    [InlineData("arrays and lists are replaced, not appended to",
        """{"tags":[7],"items":["bow","rope"]}""",
        """{"hp":10,"name":"tundrel","stats":{"str":1,"dex":2},"pet":null,"tags":[7],"items":["bow","rope"],"range":{"min":1,"max":9},"position":{"x":1,"y":2,"z":3}}""")]
    [InlineData("null sets null",
        """{"name":null,"stats":null}""",
        """{"hp":10,"name":null,"stats":null,"pet":null,"tags":[1,2],"items":["axe"],"range":{"min":1,"max":9},"position":{"x":1,"y":2,"z":3}}""")]
    [InlineData("nested structs are populated",
        """{"range":{"max":20}}""",
        """{"hp":10,"name":"tundrel","stats":{"str":1,"dex":2},"pet":null,"tags":[1,2],"items":["axe"],"range":{"min":1,"max":20},"position":{"x":1,"y":2,"z":3}}""")]
    [InlineData("vectors are values: missing components are zero",
        """{"position":{"X":9}}""",
        """{"hp":10,"name":"tundrel","stats":{"str":1,"dex":2},"pet":null,"tags":[1,2],"items":["axe"],"range":{"min":1,"max":9},"position":{"x":9,"y":0,"z":0}}""")]
    public void PopulateAndFromJsonApplyOnlyWhatTheTextContains(string rule, string json, string expected)
    {
        // Both paths start from the Unit initializers, so one expected text serves both. Note the
        // two kinds of struct: setting only max leaves Range.min at 1, while a vector given only X
        // gets 0 for y and z. That case also shows that component names match in either letter
        // case.
        var target = new Unit();
        Json.Populate(json, target);
        // Assert.True is used with a message so that a failure shows the rule and the actual text.
        Assert.True(expected == Json.ToJson(target), $"Populate: {rule}\n{Json.ToJson(target)}");

        var created = Json.FromJson<Unit>(json);
        Assert.True(expected == Json.ToJson(created), $"FromJson: {rule}\n{Json.ToJson(created)}");
    }

    [Fact]
    public void PopulateKeepsTheNestedInstancesOthersHoldOnTo()
    {
        var target = new Unit();
        // Held from before the call to prove that Populate writes into the existing object. A
        // replacement could carry the same values and still leave this reference outdated.
        var stats = target.stats;

        Json.Populate("""{"stats":{"str":8}}""", target);

        Assert.Same(stats, target.stats);
        Assert.Equal(8, stats!.str);
    }

    [Fact]
    public void PopulateRefusesValuesThatAreNotObjects()
    {
        // The text is an array and the target a list, which FromJson handles as a member but
        // Populate does not accept as a target.
        Assert.Throws<ArgumentException>(() => Json.Populate("[1]", new List<int>()));
        // A struct is passed as a copy, so the caller would never see the values written to it.
        Assert.Throws<ArgumentException>(() => Json.Populate("""{"min":1}""", new Range()));
    }
}

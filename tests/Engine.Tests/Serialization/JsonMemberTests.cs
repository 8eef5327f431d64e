using Tundrels.Engine.Serialization;

namespace Tundrels.Engine.Tests.Serialization;

public sealed class JsonMemberTests
{
    public sealed class Record
    {
        public int coin = 5;
        public long played = 7;
        public float estimate = 0.25f;
        public string name = "default";
        public Inner inner = new();
        public List<Inner> items = [];
    }

    public sealed class Inner
    {
        public int index = 3;
        public bool on;
    }

    public static TheoryData<string, int, long> WholeNumbers => new()
    {
        { "12", 12, 7 },
        { "12.0", 12, 7 },
        { "1e3", 1000, 7 },
        { "-4.0E1", -40, 7 },
        { "99999999999", int.MaxValue, 7 },
        { "-1e30", int.MinValue, 7 },
    };

    [Theory]
    [MemberData(nameof(WholeNumbers))]
    public void AWholeNumberInAnyFormIsTheNumberItIsAndPastTheRangeIsClamped(string written, int coin, long played)
    {
        var record = Json.FromJson<Record>($"{{\"coin\": {written}}}");

        Assert.Equal((coin, played), (record.coin, record.played));
    }

    [Theory]
    [InlineData("{\"name\": 5}", "($.name): expected a text")]
    [InlineData("{\"estimate\": true}", "($.estimate): expected a number")]
    [InlineData("{\"inner\": {\"on\": 1}}", "($.inner.on): expected true or false")]
    [InlineData("{\"items\": 3}", "($.items): expected a list")]
    [InlineData("{\"inner\": [1]}", "($.inner): expected an object (Inner)")]
    public void AWrongTypeSaysWhatTheFieldExpectsInPlainWords(string json, string says)
    {
        var error = Assert.Throws<JsonDataException>(() => Json.FromJson<Record>(json, "record.json"));

        Assert.EndsWith(says, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFractionIsStillNotAWholeNumber() =>
        Assert.Throws<JsonDataException>(() => Json.FromJson<Record>("{\"coin\": 12.5}"));

    public static TheoryData<string, string[], int, string, int> Members => new()
    {
        // the JSON, members left out, then coin, name and inner.index after
        { """{"coin": 9, "name": "kept"}""", [], 9, "kept", 3 },
        { """{"coin": "nine", "name": "kept"}""", ["coin"], 5, "kept", 3 },
        { """{"coin": 9, "name": 4, "inner": {"index": 8}}""", ["name"], 9, "default", 8 },
        { """{"coin": 9, "inner": {"index": 8, "on": "yes"}}""", ["inner"], 9, "default", 3 },
        { """{"coin": [1], "estimate": {}, "name": "kept", "unknown": 1}""", ["coin", "estimate"], 5, "kept", 3 },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void OneMemberThatDoesNotFitCostsOnlyThatMember(string json, string[] leftOut, int coin, string name, int index)
    {
        var record = new Record();

        var problems = Json.PopulateMembers(json, record, "record.json");

        Assert.Equal(leftOut, problems.Select(problem => problem[..problem.IndexOf(':', StringComparison.Ordinal)]));
        Assert.Equal((coin, name, index), (record.coin, record.name, record.inner.index));
        Assert.False(record.inner.on);
    }

    [Fact]
    public void AListKeepsTheItemsThatFit()
    {
        var record = new Record();

        var problems = Json.PopulateMembers("""{"items": [{"index": 1}, {"index": "two"}, {"index": 3}], "coin": 9}""", record, "record.json");

        Assert.Equal([1, 3], record.items.Select(item => item.index));
        Assert.Equal(9, record.coin);
        Assert.StartsWith("items[1]: ", Assert.Single(problems), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void TextThatIsNoObjectAtAllIsStillAnError(string json) =>
        Assert.Throws<JsonDataException>(() => Json.PopulateMembers(json, new Record(), "record.json"));
}

/*
 * Checks which fields Json writes and reads, in what order and in what form, using the fixture
 * types. Most tests compare the exact text, so the declaration order and initial values of those
 * fixtures are part of the expectation.
 */
using System.Numerics;
using Tundrels.Engine.Serialization;

namespace Tundrels.Engine.Tests.Serialization;

public class JsonFieldTests
{
    [Fact]
    public void WritesBaseFieldsFirstThenEachClassInDeclarationOrder()
    {
        var json = Json.ToJson(new Tundrel { id = 4, zeal = 1, agility = 2 });

        // Not alphabetical: zeal is declared before agility. Properties, [NonSerialized],
        // readonly, delegate and unmarked private fields stay out.
        Assert.Equal("""{"id":4,"speed":2.5,"name":"tundrel","friend":null,"zeal":1,"agility":2}""", json);
    }

    [Fact]
    public void ReadsMarkedPrivateFieldsIncludingInheritedOnes()
    {
        // Only speed and friend are serialized fields here. The secret, Level and cachedPath
        // values are ignored, so 4, 3 and 7 remain from the initializers.
        var tundrel = Json.FromJson<Tundrel>("""{"speed":4.25,"secret":9,"Level":8,"cachedPath":1,"friend":{"speed":1}}""");

        Assert.Equal(4.25f, tundrel.Speed);
        Assert.Equal(4, tundrel.Secret);
        Assert.Equal(3, tundrel.Level);
        Assert.Equal(7, tundrel.cachedPath);
        Assert.Equal(1f, tundrel.friend!.Speed);
    }

    [Fact]
    public void WritesEnumsAsNumbersAndVectorsWithLowerCaseComponents()
    {
        const string Expected =
            """{"mood":2,"aim":{"x":1,"y":-2},"facing":{"x":0,"y":0,"z":0,"w":1},"tint":{"x":1,"y":0.5,"z":0,"w":1},"squad":[{"str":1,"dex":5}],"counts":{"logs":3},"big":9223372036854775807,"small":255,"ok":true,"maybe":null}""";

        Assert.Equal(Expected, Json.ToJson(new Kit()));

        // Only mood is followed by ":2,", so the replacement turns Grumpy into Hungry and leaves
        // the rest. Writing the result again then proves that every other member was read back,
        // including a long too large for a double to hold exactly.
        var read = Json.FromJson<Kit>(Expected.Replace(":2,", ":1,", StringComparison.Ordinal));
        Assert.Equal(Mood.Hungry, read.mood);
        Assert.Equal(Expected.Replace(":2,", ":1,", StringComparison.Ordinal), Json.ToJson(read));
    }

    [Fact]
    public void CreatingATypeWithoutParameterlessConstructorSaysSo()
    {
        var ex = Assert.Throws<InvalidOperationException>(() => Json.FromJson<NeedsArguments>("""{"hp":1}"""));

        Assert.Contains(nameof(NeedsArguments), ex.Message, StringComparison.Ordinal);
        Assert.Contains("parameterless constructor", ex.Message, StringComparison.Ordinal);
        // Writing needs no new instance, so the type that cannot be created can still be saved.
        Assert.Equal("""{"hp":3}""", Json.ToJson(new NeedsArguments(3)));
    }

    [Fact]
    public void VectorsAtTheTopLevelRoundTrip()
    {
        var q = Quaternion.CreateFromYawPitchRoll(0.3f, 1.1f, -2f);

        // Compares exactly, without tolerance, so each component has to keep its full float
        // precision.
        Assert.Equal(q, Json.FromJson<Quaternion>(Json.ToJson(q)));

        // Inside this namespace a bare Rendering would mean Tundrels.Engine.Tests.Rendering, hence
        // the full name.
        var zone = new Tundrels.Engine.Rendering.Rect(0.1f, 0.2f, 0.5f, 0.25f);
        Assert.Equal("""{"x":0.1,"y":0.2,"width":0.5,"height":0.25}""", Json.ToJson(zone));
        Assert.Equal(zone, Json.FromJson<Tundrels.Engine.Rendering.Rect>(Json.ToJson(zone)));
    }
}

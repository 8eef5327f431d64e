/*
 * Checks that a Curve inside a settings object survives JSON, that hand-written curves may leave
 * members out, and that a curve of the wrong JSON kind is reported with its source name.
 */
using Tundrels.Engine.Animation;
using Tundrels.Engine.Serialization;

namespace Tundrels.Engine.Tests.Serialization;

public class CurveJsonTests
{
    public sealed class Tuning
    {
        /// <summary>
        /// The result for text without a "curve" member: the constant 0 that the third hand-written
        /// case expects.
        /// </summary>
        public Curve curve = Curve.Constant(0f, 1f, 0f);
    }

    [Fact]
    public void CurveRoundTripsWithStepTangentsAndWrapModes()
    {
        var tuning = new Tuning { curve = new Curve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(0.5f, 3f, 0.25f, -2f)) };
        tuning.curve.PostWrap = CurveWrap.PingPong;

        var copy = Json.FromJson<Tuning>(Json.ToJson(tuning));

        Assert.Equal(tuning.curve.Keys.ToArray(), copy.curve.Keys.ToArray());
        Assert.Equal(CurveWrap.PingPong, copy.curve.PostWrap);
        // Time 0.8 lies past the last key at 0.5, so the value depends on PostWrap having been
        // restored.
        Assert.Equal(tuning.curve.Evaluate(0.8f), copy.curve.Evaluate(0.8f));
    }

    [Theory]
    [InlineData("""{"curve":{"keys":[{"time":0,"value":2},{"time":1,"value":4}]}}""", 0.5f, 3f)]
    [InlineData("""{"curve":{"keys":[{"time":0,"value":2,"extra":9}],"unknown":1}}""", 7f, 2f)]
    [InlineData("""{"other":1}""", 0.5f, 0f)]
    public void HandWrittenCurvesLeaveOutWhatTheyDoNotNeed(string json, float time, float expected)
    {
        // The first case omits the tangents and still reads 3, halfway between 2 and 4. The second
        // skips unknown members both in a key and in the curve.
        var tuning = Json.FromJson<Tuning>(json);
        Assert.Equal(expected, tuning.curve.Evaluate(time), 4);
    }

    [Fact]
    public void CurveThatIsNotAnObjectNamesTheSource()
    {
        var error = Assert.Throws<JsonDataException>(() => Json.FromJson<Tuning>("""{"curve":[1,2]}""", "setting.json"));
        Assert.Contains("setting.json", error.Message);
    }
}

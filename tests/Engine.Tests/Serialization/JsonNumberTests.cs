/*
 * Checks that float and double values come back from JSON with the same bits, and that they are
 * written in their shortest form. Bits are compared because -0 equals 0 under ordinary comparison,
 * which would hide a lost sign.
 */
using System.Numerics;
using Tundrels.Engine.Serialization;

namespace Tundrels.Engine.Tests.Serialization;

public class JsonNumberTests
{
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.Epsilon)]
    [InlineData(16777217f)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void FloatsReadBackBitForBit(float value)
    {
        // Sends one value through a float, a double and a vector component. Widening a float to
        // double is exact, so the double can be checked against the same value.
        var sample = new Sample { single = value, precise = value, vector = new Vector3(value) };

        var read = Json.FromJson<Sample>(Json.ToJson(sample));

        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read.single));
        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(read.precise));
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read.vector.Z));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(1.0 / 3.0)]
    [InlineData(double.MaxValue)]
    [InlineData(double.Epsilon)]
    [InlineData(-0.0)]
    [InlineData(double.NaN)]
    public void DoublesReadBackBitForBit(double value)
    {
        var read = Json.FromJson<Sample>(Json.ToJson(new Sample { precise = value }));

        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(read.precise));
    }

    [Fact]
    public void FloatsAreWrittenInTheirShortestForm()
    {
        // JSON has no literal for NaN or infinity, so they are written as strings. The double is
        // set from 0.1, not 0.1f, because the widened float would need many more digits.
        Assert.Equal(
            """{"single":0.1,"precise":0.1,"vector":{"x":0.33333334,"y":"NaN","z":"-Infinity"}}""",
            Json.ToJson(new Sample { single = 0.1f, precise = 0.1, vector = new Vector3(1f / 3f, float.NaN, float.NegativeInfinity) }));
    }
}

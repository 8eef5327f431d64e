/*
 * Samples the noise along a slanted line of 4000 points and checks that values stay within 0 to 1,
 * repeat exactly, change little over a small step and still cover a wide range.
 */
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Tests.Cameras;

public class GradientNoiseTests
{
    [Fact]
    public void PerlinNoiseIsSmoothBoundedVariedAndRepeatable()
    {
        // Starting min at the top of the range and max at the bottom lets the first sample replace
        // both.
        var min = 1f;
        var max = 0f;
        for (var i = 0; i < 4000; i++)
        {
            // x runs from -200 to about 348, so negative coordinates are covered too.
            var x = (i * 0.137f) - 200f;
            var y = (i * 0.071f) + 13.5f;
            var value = GradientNoise.Perlin(x, y);
            Assert.InRange(value, 0f, 1f);
            Assert.Equal(value, GradientNoise.Perlin(x, y));
            Assert.True(MathF.Abs(GradientNoise.Perlin(x + 0.01f, y) - value) < 0.05f, $"A jump near ({x}, {y}).");
            min = MathF.Min(min, value);
            max = MathF.Max(max, value);
        }

        Assert.True(max - min > 0.6f, $"The noise only spans {min} to {max}.");
        // Gradient noise vanishes where both coordinates are whole numbers, which is the middle of
        // the 0 to 1 range.
        Assert.Equal(0.5f, GradientNoise.Perlin(3f, -7f));
    }
}

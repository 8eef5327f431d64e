using MiraboltTools.Menus.Foundations;

namespace Tundrels.Tests.Home.Modules;

public sealed class ReelStopTests
{
    [Theory]
    // 13.4 + √10 = 16.56 → 17; cell 0 of that lap is 12, too close behind, so the next lap's.
    [InlineData(13.4f, 6, 10f, 1f, 0, 0.25f, 18)]
    // Not forced: the glide rounded, halves to even.
    [InlineData(13.4f, 6, 10f, 1f, -1, 0.25f, 17)]
    [InlineData(0.5f, 6, 4f, 1f, -1, 0.25f, 2)]
    [InlineData(1.5f, 6, 4f, 1f, -1, 0.25f, 4)]
    // Forced ahead of where the glide alone ends: the same lap.
    [InlineData(2f, 6, 4f, 1f, 5, 0.25f, 5)]
    // Forced cell within a quarter lap of the start: one more lap.
    [InlineData(3.4f, 6, 1f, 1f, 5, 0.25f, 5)]
    [InlineData(4f, 6, 1f, 1f, 5, 0.25f, 11)]
    public void The_stop_lands_on_the_forced_cell_with_room_to_glide(float movement, int count, float speedMax, float duration, int forced, float minPercent, int expected)
    {
        var target = SlotMachine.StopTarget(movement, count, speedMax, duration, forced, minPercent);

        Assert.Equal(expected, target);
        if (forced >= 0)
        {
            Assert.Equal(forced, target % count);
        }
    }
}

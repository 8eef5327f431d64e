using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Foundations;

/// <summary>
/// A burst of icons (coins, notes) that spring out round a point, hang there a moment and then rush
/// to a counter, each with its own small random timing so they arrive as a stream, not a block.
/// Real time, like the menus.
/// </summary>
public sealed class Collect : Component
{
    public Collectable? collectable;

    /// <summary>
    /// Flies <paramref name="numberOfBill"/> icons from the screen point <paramref name="from"/> to
    /// <paramref name="to"/>. Each waits <paramref name="durationStart"/> plus up to
    /// <paramref name="durationRandom"/>, springs to a random point within <paramref name="radius"/>
    /// (canvas units) over <paramref name="durationSpawn"/>, waits <paramref name="durationDelay"/>,
    /// then flies over <paramref name="durationMovement"/>; every duration wobbles by up to half of
    /// <paramref name="durationRandom"/>, and each random setting spreads its value by half of it
    /// either way. Angles are degrees. <paramref name="callback"/> runs once, after the four durations
    /// and half the wobble, also when there are no icons: that is when the stream has mostly landed.
    /// </summary>
    public void PlayAnimation(
        Vector2 from,
        Vector2 to,
        float radius,
        float orientationStart,
        float orientationStartRandom,
        float orientationEnd,
        float orientationEndRandom,
        float scaleSpawn,
        float scaleSpawnRandom,
        float scaleEnd,
        float scaleEndRandom,
        float durationStart,
        float durationSpawn,
        float durationDelay,
        float durationMovement,
        float durationRandom,
        int numberOfBill,
        Action? callback)
    {
        var f = durationRandom / 2f;
        var random = World.Random;
        var tweens = World.Tweens;
        for (var i = 0; i < numberOfBill && collectable is not null; i++)
        {
            var icon = collectable.Clone();
            var rect = icon.RectTransform;
            var group = icon.CanvasGroup;
            var scale = scaleSpawn + Spread(random, scaleSpawnRandom / 2f);
            var scaleAtEnd = scaleEnd + Spread(random, scaleEndRandom / 2f);
            var turnFrom = orientationStart + Spread(random, orientationStartRandom / 2f);
            var turnTo = orientationEnd + Spread(random, orientationEndRandom / 2f);
            var start = rect.AnchoredPositionAt(from);
            var spawned = rect.AnchoredPositionAt(from + (InUnitDisc(random) * radius * ScaleFactor(rect)));
            var end = rect.AnchoredPositionAt(to);

            group.Alpha = 0f;
            rect.AnchoredPosition = start;
            rect.Rotation = turnFrom;
            rect.Scale = new Vector2(scale / 2f);

            var springAt = random.Range(0f, 2f * f) + durationStart;
            var spring = Duration(durationSpawn + Spread(random, f));
            var flyAt = springAt + spring + Duration(durationDelay + Spread(random, f));
            var fly = Duration(durationMovement + Spread(random, f));
            tweens.Sequence()
                .Insert(springAt, tweens.Value(0f, 1f, spring / 2f, alpha => group.Alpha = alpha))
                .Insert(springAt, tweens.Value(scale / 2f, scale, spring, size => rect.Scale = new Vector2(size)).SetEase(Ease.OutBack))
                .Insert(springAt, rect.TweenPosition(spawned, spring).SetEase(Ease.OutQuart))
                .Insert(flyAt, tweens.Value(scale, scaleAtEnd, fly, size => rect.Scale = new Vector2(size)).SetEase(Ease.InCubic))
                .Insert(flyAt, rect.TweenPosition(end, fly).SetEase(Ease.InBack))
                .Insert(flyAt, tweens.Value(turnFrom, turnTo, fly, angle => rect.Rotation = angle).SetEase(Ease.InCubic))
                .SetUnscaled()
                .SetTarget(icon)
                .OnComplete(icon.UncloneWhenDone);
        }

        if (callback is not null)
        {
            tweens.DelayedCall(durationStart + durationSpawn + durationDelay + durationMovement + f, callback, unscaled: true);
        }
    }

    private static float Spread(RandomSource random, float half) => half == 0f ? 0f : random.Range(-half, half);

    private static float Duration(float seconds) => MathF.Max(seconds, 0f);

    private static Vector2 InUnitDisc(RandomSource random)
    {
        var angle = random.Range(0f, MathF.Tau);
        var distance = MathF.Sqrt(random.Range(0f, 1f));
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
    }

    private static float ScaleFactor(RectTransform rect) => rect.Canvas?.ScaleFactor ?? 1f;
}

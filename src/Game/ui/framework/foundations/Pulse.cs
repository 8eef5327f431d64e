using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;

namespace MiraboltTools.Menus.Foundations;

/// <summary>
/// Breathes for ever: opacity and scale dip by <see cref="fadeDelta"/> and <see cref="scaleDelta"/>
/// and swell back to 1, one full cycle every <see cref="frequency"/> seconds, on unscaled time.
/// With <see cref="randomStart"/> pulses side by side do not beat in step. It stops when destroyed.
/// </summary>
public sealed class Pulse : Component
{
    public CanvasGroup? canvasGroup;
    public RectTransform? transform;

    /// <summary>Seconds per full cycle.</summary>
    public float frequency = 1f;
    public float fadeDelta;
    public float scaleDelta;
    public bool randomStart;

    protected override void Start()
    {
        if (canvasGroup is null && transform is null)
        {
            return;
        }

        var half = frequency / 2f;
        var tweens = World.Tweens;
        var sequence = tweens.Sequence();
        if (canvasGroup is { } group)
        {
            var low = 1f - fadeDelta;
            group.Alpha = low;
            sequence.Join(tweens.Value(low, 1f, half, alpha => group.Alpha = alpha).SetEase(Ease.InOutSine));
        }

        if (transform is { } rect)
        {
            var low = 1f - scaleDelta;
            rect.Scale = new Vector2(low);
            sequence.Join(tweens.Value(low, 1f, half, scale => rect.Scale = new Vector2(scale)).SetEase(Ease.InOutSine));
        }

        sequence.SetLoops(-1, LoopType.Yoyo).SetUnscaled().SetTarget(this);
        if (randomStart)
        {
            sequence.Goto(World.Random.Range(0f, half));
        }
    }
}

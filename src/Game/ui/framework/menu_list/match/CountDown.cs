using System.Numerics;
using MiraboltTools.Menus.Foundations;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Menus.Match;

/// <summary>
/// Counts down on a label each time its object comes on: every step ("3", "2", "1", "GO!") slams in
/// big and settles, then <see cref="onFinished"/> runs once the last step has had its time.
/// </summary>
public sealed class CountDown : Component
{
    public Label? label;
    public List<string> steps = ["3", "2", "1", "GO!"];

    /// <summary>One per step, the last repeated for any step beyond.</summary>
    public List<Color> colours = [Color.White];
    public float startDelay = 0.3f;
    public float stepDuration = 0.5f;
    public Action? onFinished;

    private Sequence? running;

    protected override void OnEnable()
    {
        if (label is not { } text)
        {
            return;
        }

        var rect = text.RectTransform;
        var group = text.GetComponent<CanvasGroup>() ?? text.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var sequence = World.Tweens.Sequence().SetUnscaled().SetTarget(this);
        for (var i = 0; i < steps.Count; i++)
        {
            var at = startDelay + (i * stepDuration);
            var step = steps[i];
            var colour = colours.Count == 0 ? Color.White : colours[Math.Min(i, colours.Count - 1)];
            sequence.InsertCallback(at, () =>
            {
                text.Text = step;
                text.Color = colour;
                rect.Rotation = 0f;
            });
            sequence.Insert(at, group.TweenFade(0f, 1f, 0.1f));
            sequence.Insert(at, rect.TweenUniformScale(2.4f, 1f, 0.3f).SetEase(Ease.OutBack));
            if (i < steps.Count - 1)
            {
                // Each number leaves before the next lands; the last stays while the card goes.
                sequence.Insert(at + stepDuration - 0.12f, group.TweenFade(0f, 0.1f));
                sequence.Insert(at + stepDuration - 0.12f, rect.TweenUniformScale(0.6f, 0.1f).SetEase(Ease.InQuad));
            }
        }

        running = sequence.InsertCallback(startDelay + (steps.Count * stepDuration), () => onFinished?.Invoke());
    }

    protected override void OnDisable()
    {
        running?.Kill();
        running = null;
        if (label is not null)
        {
            label.RectTransform.Scale = Vector2.One;
        }
    }
}

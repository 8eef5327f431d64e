using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using SmartKiln.Tasks;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;

namespace Menus;

/// <summary>
/// The tutorial hint over the start of a match. It comes up only once armed with <see cref="Set"/>;
/// <see cref="Validated"/> then fades it out and hides the menu, and does nothing otherwise.
/// </summary>
public class Tuto : Menu
{
    private const float FadeSeconds = 0.25f;

    public CanvasGroup? tutoCanvasGroup;
    public Tween? showTween;
    public bool isValidated = true;

    /// <summary>Fades the hint in after <paramref name="delay"/> seconds and arms it.</summary>
    public void Set(float delay)
    {
        isValidated = false;
        showTween = tutoCanvasGroup is null ? null : tutoCanvasGroup.TweenFade(0f, 1f, FadeSeconds).SetDelay(delay).Keep();
    }

    public void Validated()
    {
        if (isValidated)
        {
            return;
        }

        isValidated = true;
        showTween?.Kill();
        showTween = null;
        var queue = new TaskQueue();
        queue.AddTaskCondition(step =>
        {
            if (tutoCanvasGroup is null)
            {
                step.CheckCondition();
                return;
            }

            tutoCanvasGroup.TweenFade(0f, FadeSeconds).OnComplete(step.Condition());
        });

        // A hint still coming up finishes its show first: a menu hides only from shown.
        queue.AddWaitCondition(() => State == States.Shown);
        queue.AddTask(() => Hide());
        queue.Start();
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        if (tutoCanvasGroup is not null)
        {
            tutoCanvasGroup.Alpha = 0f;
        }
    }
}

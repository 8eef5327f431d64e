using Tundrels.Engine;
using Tundrels.Engine.Animation;

namespace Fraymark.Players.PlayerVisualModules;

/// <summary>Shrinks a fallen opponent away (and the human too when asked), after a short wait.</summary>
public sealed class KilledHide : PlayerVisualModule
{
    public Transform? rootTransform;
    public float duration = 0.5f;
    public float delay;
    public bool killHuman;

    public override void Kill()
    {
        if (rootTransform is null || (IsHuman && !killHuman))
        {
            return;
        }

        rootTransform.TweenScale(0f, duration).SetDelay(delay).SetEase(Ease.InBack);
    }
}

using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Particles;

namespace Tundrels.Levels.RunAwayHordes;

/// <summary>An obstacle on the track: hit, it bursts apart and can be hit no more, but scrolls on until it is gone.</summary>
public sealed class EnvironmentCollider : Component
{
    /// <summary>The object with the obstacle's trigger on the trigger-environment layer.</summary>
    public SceneObject? trigger;
    public SceneObject? visual;
    public ParticleSystem? particleSystem;

    // Made with the obstacle, not at every hit.
    private readonly Action hide;

    public EnvironmentCollider() => hide = () => visual?.SetActive(false);

    public bool Exploded => trigger is { ActiveSelf: false };

    public void Explode(float duration)
    {
        particleSystem?.Play();
        trigger?.SetActive(false);
        if (visual is { } shape)
        {
            shape.Transform.TweenScale(0f, duration).SetEase(Ease.InBack).SetTarget(this).OnComplete(hide);
        }
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}

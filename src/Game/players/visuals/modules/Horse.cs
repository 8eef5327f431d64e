using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Particles;

namespace Fraymark.Players.PlayerVisualModules;

/// <summary>A rider on a horse: the horse gallops with the speed and is crushed flat on death.</summary>
public sealed class Horse : PlayerVisualModule
{
    public Transform? rootTransform;
    public Animator? animator;
    public ParticleSystem? scrushParticleSystem;
    public Transform? playerTransform;

    public override void Spawn() => RideKill.Spawn(rootTransform, Transform);

    public override void SetSpeed(float speed) => animator?.SetFloat(HumanoidAnimatorController.Speed, speed);

    public override void Kill()
    {
        RideKill.Crush(rootTransform, playerTransform, World.Random);
        scrushParticleSystem?.Play();
        if (animator is not null)
        {
            animator.Enabled = false;
        }
    }
}

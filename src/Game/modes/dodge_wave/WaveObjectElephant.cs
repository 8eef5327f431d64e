using Fraymark.Players;
using MiraboltTools.EasyAudios;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Particles;

namespace Tundrels.Levels.DodgeWaves;

/// <summary>
/// An elephant of the stampede: half of them mirrored and each out of step with the rest, an exclamation
/// mark over its head while someone stands in its way, a trumpeting swipe when it tramples someone.
/// </summary>
public sealed class WaveObjectElephant : WaveObject
{
    public const string WalkOffset = "WalkOffset";
    public const string Attack = "Attack";
    public const string AttackSound = "Trumpet";

    public Animator? animator;
    public ParticleSystem? particleSystemExclamation;

    public override void SetPlayerFront(bool value)
    {
        if (value != HasPlayerFront && particleSystemExclamation is not null)
        {
            if (value)
            {
                particleSystemExclamation.Play();
            }
            else
            {
                particleSystemExclamation.Stop();
            }
        }

        base.SetPlayerFront(value);
    }

    public override void KillPlayer(Player player)
    {
        animator?.SetTrigger(Attack);
        EasyAudio.Instance?.Play(AttackSound);
    }

    protected override void Start()
    {
        base.Start();
        var random = World.Random;
        if (visual is not null)
        {
            var scale = visual.Transform.LocalScale;
            visual.Transform.LocalScale = scale with { X = random.NextFloat() > 0.5f ? -MathF.Abs(scale.X) : MathF.Abs(scale.X) };
        }

        animator?.SetFloat(WalkOffset, random.NextFloat());
    }
}

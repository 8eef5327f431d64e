using Tundrels.Engine.Animation;

namespace Tundrels.Levels.RunAwayHordes;

/// <summary>A velociraptor of the horde: half of them mirrored, each out of step with the rest, snapping when it attacks.</summary>
public sealed class HordeObjectVelociraptor : HordeMultiObject
{
    public const string RunOffset = "RunOffset";
    public const string AttackTrigger = "Attack";

    public Animator? animator;

    public override void Initialize()
    {
        var random = World.Random;
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = random.NextFloat() > 0.5f ? -1f : 1f };
        animator?.SetFloat(RunOffset, random.NextFloat());
    }

    public override void Attack() => animator?.SetTrigger(AttackTrigger);
}

using SmartKiln;
using Tundrels.Engine.Behaviours;
using Tundrels.Players.Behaviors.SharedVariables;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Players.Behaviors.Conditionals;

/// <summary>
/// The monster is aiming or charging with the player in its danger zone, close enough: remembered for
/// <see cref="underAttackDuration"/> seconds, but forgotten the moment the attack ends.
/// </summary>
public sealed class TrexAttacking : Conditional
{
    public SharedPlayer player = SharedPlayer.BoundToTree();

    /// <summary>How near counts, as a share of the danger zone's length.</summary>
    public SharedFloat trexDetectionDistance = 1f;
    public float underAttackDuration = 5f;

    // Kept across runs of the task: the memory outlives one tick of the tree.
    private float lastDetection = float.NegativeInfinity;

    protected override TaskStatus OnUpdate()
    {
        var monster = MonsterOfMatch.In(Tree.World);
        if (monster is not { IsAttacking: true })
        {
            return TaskStatus.Failure;
        }

        var now = SmartTime.Current;
        var me = player.Required;
        var reach = trexDetectionDistance.Value * monster.AttackZoneDistance;
        if (monster.InAttackZonePlayers.Contains(me)
            && (me.Transform.Position - monster.Transform.Position).LengthSquared() < reach * reach)
        {
            lastDetection = now;
        }

        return lastDetection + underAttackDuration > now ? TaskStatus.Success : TaskStatus.Failure;
    }
}

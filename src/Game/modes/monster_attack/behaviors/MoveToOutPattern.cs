using System.Numerics;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Players.Behaviors.Actions;

/// <summary>
/// Out of the warning or burning zone the player stands in, a few steps along one of its ways out: the one
/// that leads away from its middle (<see cref="MoveTypes.Better"/>) or any (<see cref="MoveTypes.Random"/>).
/// Succeeds at once, without planning, when the player stands in no such zone.
/// </summary>
public sealed class MoveToOutPattern : MoveTo
{
    public MoveTypes moveType = MoveTypes.Random;
    public float randomizeAngle;
    public float minDistance = 2f;
    public float maxDistance = 5f;

    private bool movementValid;
    private Vector3 target;

    public enum MoveTypes
    {
        Random = 0,
        Better = 1,
    }

    public bool MovementValid => movementValid;

    public Vector3 Target => target;

    protected override bool WantsPath => movementValid;

    protected override Vector3 TargetPosition() => target;

    protected override bool ExtraSuccess() => !movementValid;

    protected override void OnStart()
    {
        var controller = player.Required.PlayerControllerHas<PlayerControllerGiantMonster>()
            ?? throw new InvalidOperationException($"{nameof(MoveToOutPattern)} needs a player that walks the monster-attack arena.");
        var position = controller.Transform.Position;
        target = position;
        var active = controller.OnPatternActive();
        movementValid = active is not null;
        if (active is not null)
        {
            var random = Tree.World.Random;
            var escapes = active.EscapeDirections();
            var escape = moveType == MoveTypes.Better || escapes.Count == 0
                ? Escapes.Best(active, position)
                : escapes[random.Range(0, escapes.Count)];
            var distance = random.Range(minDistance, maxDistance);
            escape = Escapes.Turned(escape, random.Range(-randomizeAngle, randomizeAngle));
            target = Snapped(position + (escape * distance));
        }

        base.OnStart();
    }
}

using Tundrels.Engine.Behaviours;
using Tundrels.Players.Behaviors.SharedVariables;
using Tundrels.Players.PlayerControllers;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Players.Behaviors.Conditionals;

/// <summary>The player stands on a platform further along its lane than <see cref="dangerousProgression"/>: soon it runs off the end.</summary>
public sealed class OnDangerousWoodLog : Conditional
{
    public SharedPlayer player = SharedPlayer.BoundToTree();
    public SharedFloat dangerousProgression = 0.5f;

    protected override TaskStatus OnUpdate() =>
        player.Required.PlayerControllerHas<PlayerControllerDontFall>()?.OnWoodLog is { } platform && platform.ProgressionOnLine > dangerousProgression.Value
            ? TaskStatus.Success
            : TaskStatus.Failure;
}

using System.Numerics;
using Tundrels.Players.Behaviors.Actions;

namespace Tundrels.Tests.Players.Ai;

/// <summary>A walk to whatever point the test sets, or nowhere.</summary>
internal sealed class MoveToPoint : FloatingWoodMoveTo
{
    public Vector3? Target { get; set; }

    protected override Vector3? TargetPosition() => Target;
}

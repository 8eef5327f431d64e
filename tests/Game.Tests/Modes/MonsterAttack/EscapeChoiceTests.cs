using System.Numerics;
using Tundrels.Engine;
using Tundrels.Levels.MonsterAttacks;
using Tundrels.Players.Behaviors;
using Tundrels.Tests.Players.Ai;

namespace Tundrels.Tests.Modes.MonsterAttack;

/// <summary>Which way out of a zone an escape takes, and how the pause between attacks shrinks over a match.</summary>
public sealed class EscapeChoiceTests : AiWorld
{
    // Where the player stands from the zone's middle (x, z), the zone's ways out (x, z pairs), and the way taken.
    [Theory]
    [InlineData(2f, 0f, new[] { 1f, 0f, -1f, 0f }, 1f, 0f)]
    [InlineData(-2f, 0f, new[] { 1f, 0f, -1f, 0f }, -1f, 0f)]
    [InlineData(0f, 0.5f, new[] { 1f, 0f, -1f, 0f }, 1f, 0f)]
    [InlineData(-0.5f, 0f, new[] { 1f, 0f }, 1f, 0f)]
    [InlineData(-3f, 0f, new[] { 1f, 0f }, 0f, 0f)]
    [InlineData(1f, 1f, new float[0], 0f, 0f)]
    public void TheWayOutIsTheOneLeadingMostTowardThePlayerAndMustBeatMinusOne(float x, float z, float[] ways, float wayX, float wayZ)
    {
        var zone = new SceneObject("Zone").AddComponent<FixedZone>();
        zone.Transform.Position = new Vector3(4f, 0f, -2f);
        zone.Ways = [.. ways.Chunk(2).Select(w => new Vector3(w[0], 0f, w[1]))];

        var way = Escapes.Best(zone, zone.Transform.Position + new Vector3(x, 0f, z));

        Assert.Equal(new Vector3(wayX, 0f, wayZ), way);
    }

    [Theory]
    [InlineData(0f, 4f, 5f)]
    [InlineData(0.5f, 3f, 3.75f)]
    [InlineData(1f, 2f, 2.5f)]
    public void ThePauseBetweenAttacksShrinksFromTheStartOfPlayToItsEnd(float fraction, float min, float max)
    {
        var monster = new SceneObject("Monster").AddComponent<Monster>();

        Assert.Equal((min, max), monster.AttackEvery(fraction));
    }

    private sealed class FixedZone : Pattern
    {
        public Vector3[] Ways = [];

        public override IReadOnlyList<Vector3> EscapeDirections() => Ways;
    }
}

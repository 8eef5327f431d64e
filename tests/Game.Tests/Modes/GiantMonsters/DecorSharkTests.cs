using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Physics;
using Tundrels.Levels.DodgeGiantMonsters;
using Tundrels.Tests.Players.Ai;

namespace Tundrels.Tests.Modes.GiantMonsters;

/// <summary>The scenery's sharks: cruising at their own depth in their own waters, hunting prey that comes near, a while.</summary>
public sealed class DecorSharkTests : AiWorld
{
    private const int PreyLayer = 12;

    [Fact]
    public void ASharkKeepsItsDepthAndMakesForItsOwnWaters()
    {
        var shark = SharkAt(new Vector3(0f, -0.4f, 0f));
        (shark.walkCentre, shark.walkZone) = (new Vector3(60f, 0f, 0f), 3f);

        Host.RunSeconds(20f);

        var position = shark.Transform.Position;
        Assert.Equal(-0.4f, position.Y, 3);
        Assert.True(position.X > 30f, $"The shark is still at {position}, far from its waters.");
        Assert.False(shark.Hunting);
    }

    [Fact]
    public void PreyNearbyStartsAHuntThatSpeedsTheSharkUpAndEndsAfterAWhile()
    {
        var shark = SharkAt(Vector3.Zero);
        (shark.huntingZone, shark.layerFlock) = (10f, PreyLayer);
        var prey = new SceneObject("Prey") { Layer = PreyLayer };
        prey.Transform.Position = new Vector3(5f, 0f, 5f);
        prey.AddComponent<SphereCollider>().IsTrigger = true;

        Host.RunSeconds(2f);
        Assert.True(shark.Hunting);
        Assert.True(shark.HuntSpeed > 1.2f);

        // The hunt's clock runs at half speed up to 4: eight seconds in all.
        Host.RunSeconds(7f);
        Assert.False(shark.Hunting);
    }

    private static Shark SharkAt(Vector3 position)
    {
        var obj = new SceneObject("Shark");
        obj.Transform.Position = position;
        return obj.AddComponent<Shark>();
    }
}

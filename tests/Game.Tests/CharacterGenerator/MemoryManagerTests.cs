/*
 * Checks that the memory manager gathers requests made close together into one delayed purge,
 * counted by PurgeCount as frames run.
 */
using CharacterGenerators;
using Tundrels.Engine;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.CharacterGenerator;

public sealed class MemoryManagerTests : HostedWorld
{
    [Fact]
    public void RequestsWithinASecondCostOnePurge()
    {
        var manager = new SceneObject("memory").AddComponent<CharacterGeneratorMemoryManager>();
        Host.Step();

        for (var i = 0; i < 5; i++)
        {
            manager.UnloadUnusedAssets();
        }

        Host.RunFrames(70);
        Assert.Equal(1, manager.PurgeCount);

        // Runs on without a new request: the four extra calls must not have left purges waiting.
        Host.RunFrames(70);
        Assert.Equal(1, manager.PurgeCount);

        manager.UnloadUnusedAssets();
        Host.RunFrames(70);
        Assert.Equal(2, manager.PurgeCount);
    }
}

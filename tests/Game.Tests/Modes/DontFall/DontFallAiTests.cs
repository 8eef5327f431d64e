using Fraymark.Players;
using Tundrels.Modes.DontFall.Content;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Tests.Players.Ai;

public sealed class DontFallAiTests : PlatformWorld
{
    /// <summary>On lanes 20 long, platforms 10 long: 80% along and 40% along overlap by 2 units side by side.</summary>
    [Fact]
    public void AStrongOpponentStepsOffAPlatformNearTheEndOfItsLaneOntoASaferOne()
    {
        var nearTheEnd = PlatformAt(0f, 0.8f, length: 10f, laneLength: 20f);
        var safer = PlatformAt(2f, 0.4f, length: 10f, laneLength: 20f);
        var player = Opponent(nearTheEnd);
        PlayStep();
        var controller = player.PlayerControllerHas<PlayerControllerDontFall>()!;
        controller.SetAiBrain(DontFallAi.Brain());
        controller.SetAiLevel(1f);
        controller.BehaviorTree!.SetVariable(AiBrain.PlayerVariable, player);
        controller.OnPlayStart();

        // A second and a half: a strong opponent sees the danger at once.
        for (var step = 0; step < 90 && controller.OnWoodLog != safer; step++)
        {
            PlayStep();
        }

        Assert.Same(safer, controller.OnWoodLog);
    }
}

using Fraymark.Players;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Behaviours;
using Tundrels.Tests.Framework;
using Task = Tundrels.Engine.Behaviours.Task;
using TaskStatus = Tundrels.Engine.Behaviours.TaskStatus;

namespace Tundrels.Tests.Players.Ai;

/// <summary>A headless world with the game clock, and builders for choices, players and trees.</summary>
public abstract class AiWorld : HostedWorld
{
    protected AiWorld() => new SceneObject("clock").AddComponent<SmartTime>();

    /// <summary>A choice of constant weights, applied.</summary>
    protected static AiChoice Choice(params float[] weights)
    {
        var choice = new AiChoice { variableName = "Choice" };
        choice.aiChoiceOptions.AddRange(weights.Select((w, i) => new AiChoice.AiChoiceOption { name = $"Option{i}", weightCurve = Curve.Constant(0f, 1f, w) }));
        choice.SetLevel(0f);
        return choice;
    }

    /// <summary>A participant with a plain controller, driven as <paramref name="type"/>.</summary>
    protected static Player Participant(Profile.Types type = Profile.Types.AI)
    {
        var player = new SceneObject("Player - test").AddComponent<Player>();
        var profile = new Profile();
        profile.Initialize(type);
        player.SetProfile(profile);
        player.SetPlayerController(SceneObject.CreateTemplate("Player Controller").AddComponent<PlayerController>());
        return player;
    }

    /// <summary>A started tree, told whom it steers; tick it after each <see cref="Step"/>.</summary>
    protected static BehaviorTreeRunner Run(Task root, Player? player = null)
    {
        var runner = new BehaviorTreeRunner(root);
        if (player is not null)
        {
            runner.SetVariable(AiBrain.PlayerVariable, player);
        }

        runner.Start();
        return runner;
    }

    /// <summary>Advances the game clock by one frame of the host.</summary>
    protected void Step() => Host.Step();

    /// <summary>Runs frames for <paramref name="seconds"/>, ticking the tree after each, and returns the last result.</summary>
    protected TaskStatus TickFor(BehaviorTreeRunner runner, float seconds)
    {
        var status = runner.Status;
        var until = SmartTime.Current + seconds;
        while (SmartTime.Current < until)
        {
            Step();
            status = runner.Tick();
        }

        return status;
    }
}

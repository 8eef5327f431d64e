using System.Numerics;
using Fraymark.Players;
using SmartGame.Levels;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Splines;
using Tundrels.Levels;
using Tundrels.Levels.DontFalls;
using Tundrels.Modes.DontFall.Content;
using Tundrels.Players.PlayerControllers;
using Tundrels.Tests.Match;

namespace Tundrels.Tests.Modes.DontFall;
/// <summary>
/// The game booted with no match: lanes, logs and players made by hand, a platform manager for the
/// speed (1 unit per second until play frames change it), and play's physics steps sent by a stand-in
/// for the level. A recorder listening last sees every step after the players and platforms moved.
/// </summary>
public abstract class PlatformRig : IdleGame
{
    protected PlatformRig()
    {
        // The home island lays out the level it offers; give it one, which nothing here plays.
        Booted.Game.SetLevelProgression(new LevelProgression { DefaultLevel = new LevelDataDefault { Id = "unplayed", SceneName = "Unplayed" } });
        var obj = new SceneObject("Platforms");
        obj.SetActive(false);
        Manager = obj.AddComponent<PlatformManager>();
        obj.SetActive(true);
    }

    protected PlatformManager Manager { get; }

    protected float StepSeconds => Booted.World.Time.FixedDeltaTime;

    /// <summary>A lane at <paramref name="x"/> through <paramref name="points"/> (relative to it); straight from z 20 to z −20 by default.</summary>
    protected static Line Lane(float x, params Vector3[] points)
    {
        var obj = new SceneObject($"Lane {x}");
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        var path = obj.AddComponent<SplineComponent>();
        path.Spline.SetPoints(points.Length > 0 ? points : [new Vector3(0f, 0f, 20f), new Vector3(0f, 0f, -20f)]);
        var line = obj.AddComponent<Line>();
        line.spline = path;
        return line;
    }

    /// <summary>A log of <paramref name="length"/> on <paramref name="lane"/> at <paramref name="progression"/>.</summary>
    protected Platform Log(float length, Line lane, float progression)
    {
        var log = Log(length, Vector3.Zero);
        log.SetOnLine(lane, progression);
        return log;
    }

    /// <summary>A log of <paramref name="length"/> put by hand at <paramref name="position"/>, on no lane.</summary>
    protected Platform Log(float length, Vector3 position)
    {
        var log = Booted.World.Instantiate(LogTemplates.Create(Booted.Game.Setting, [length])[0]);
        log.Transform.Position = position;
        return log;
    }

    /// <summary>A participant of <paramref name="type"/> standing on <paramref name="platform"/>, <paramref name="offset"/> from its middle.</summary>
    protected PlayerControllerDontFall PlayerOn(Platform? platform, Vector3 offset, Profile.Types type = Profile.Types.AI)
    {
        var player = new SceneObject("Player - Test").AddComponent<Player>();
        var profile = new Profile();
        profile.Initialize(type);
        player.SetProfile(profile);
        player.SetPlayerController(DontFallLevelParts.Controller(Booted.Game.Setting));
        var controller = player.PlayerControllerHas<PlayerControllerDontFall>()!;
        controller.Transform.Position = (platform?.Transform.Position ?? Vector3.Zero) + offset;
        controller.SetOnWoodLog(platform);
        return controller;
    }

    /// <summary>Starts play and sends its physics steps from now on; <paramref name="afterEachStep"/> runs last in every step.</summary>
    protected void Play(Action? afterEachStep = null)
    {
        Signals.Get<LevelSceneBase.OnPlayStart>().Dispatch();
        var driver = new SceneObject("Play Steps").AddComponent<PlaySteps>();
        if (afterEachStep is not null)
        {
            driver.AfterEachStep += afterEachStep;
        }
    }

    /// <summary>Runs frames until <paramref name="steps"/> more physics steps have been taken.</summary>
    protected void RunSteps(int steps)
    {
        var until = SmartTime.FrameFixed + steps;
        Assert.True(Booted.Host.RunUntil(() => SmartTime.FrameFixed >= until, (steps * 4) + 10));
    }

    /// <summary>Sends play's physics step each step, then tells the test.</summary>
    private sealed class PlaySteps : Component
    {
        public event Action? AfterEachStep;

        protected override void FixedUpdate()
        {
            Signals.Get<LevelSceneBase.OnPlayFixedUpdate>().Dispatch();
            AfterEachStep?.Invoke();
        }
    }
}

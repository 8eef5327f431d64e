using System.Numerics;
using Fraymark.Players;
using SmartGame.Games;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Splines;
using Tundrels.Levels;
using Tundrels.Levels.DodgeWaves;
using Tundrels.Tests.Players.Ai;

namespace Tundrels.Tests.Modes.DodgeWave;

/// <summary>
/// Lanes running from z = +20 to −20 (40 long) at chosen x, a wave manager moving objects at 5 a second,
/// and participants standing still with the players' trigger, alive. A bare game object supplies the setting.
/// </summary>
public abstract class WaveWorld : AiWorld
{
    protected const float LaneLength = 40f;

    protected WaveWorld()
    {
        new SceneObject("Game").AddComponent<Game>();
        Manager = new SceneObject("Waves").AddComponent<WaveManager>();
        Host.RunFrames(2);
    }

    protected WaveManager Manager { get; }

    protected static Line LaneAt(float x)
    {
        var lane = new SceneObject($"Lane {x}");
        lane.Transform.Position = new Vector3(x, 0f, 0f);
        var path = lane.AddComponent<SplineComponent>();
        path.Spline.SetPoints([new Vector3(0f, 0f, LaneLength / 2f), new Vector3(0f, 0f, -LaneLength / 2f)]);
        var line = lane.AddComponent<Line>();
        line.spline = path;
        return line;
    }

    /// <summary>A 2-long, 1-wide object on <paramref name="lane"/> at <paramref name="progression"/>, with no offset from its lane.</summary>
    protected static T WaveOn<T>(Line lane, float progression)
        where T : WaveObject, new()
    {
        var wave = new SceneObject(typeof(T).Name).AddComponent<T>();
        wave.checkExtents = new Vector3(0.5f, 1f, 1f);
        wave.checkCenter = new Vector3(0f, 1f, 0f);
        wave.checkPlayerFrontCenter = new Vector3(0f, 1f, 3f);
        wave.checkPlayerFrontExtents = new Vector3(0.5f, 1f, 2f);
        wave.randomDeltaXRange = new Utils.Range(0f, 0f);
        wave.randomDeltaZRange = new Utils.Range(0f, 0f);
        wave.SetOnLine(lane, progression);
        return wave;
    }

    /// <summary>A living participant standing at (<paramref name="x"/>, 0, <paramref name="z"/>) with the players' trigger.</summary>
    protected static PlayerController StandingAt(float x, float z)
    {
        var player = Participant();
        var controller = player.PlayerController!;
        controller.Transform.Position = new Vector3(x, 0f, z);
        var trigger = new SceneObject("Trigger", controller.Transform);
        trigger.Layer = Game.Instance!.Setting.layerTriggerPlayer;
        trigger.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var volume = trigger.AddComponent<CapsuleCollider>();
        (volume.IsTrigger, volume.Radius, volume.Height) = (true, 0.35f, 1.6f);
        controller.triggerPlayer = trigger;
        Signals.Get<LevelSceneBase.OnPlayStart>().Dispatch();
        return controller;
    }

    /// <summary>A wave object that counts the players it knocked out.</summary>
    protected sealed class CountingWave : WaveObject
    {
        public int Kills { get; private set; }

        public override void KillPlayer(Player player) => Kills++;
    }
}

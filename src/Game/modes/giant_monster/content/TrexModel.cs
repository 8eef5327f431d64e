using System.Numerics;
using Tundrels.Content.Creatures;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.DodgeGiantMonsters;

namespace Tundrels.Modes.GiantMonsters.Content;

/// <summary>
/// The jungle's dinosaur, scaled up: its mouth is about five units ahead of its feet and bites down to the
/// ground, its jaw snaps on the catch and it breathes while it waits.
/// </summary>
internal static class TrexModel
{
    /// <summary>The whole model's size over the proportions it is built in.</summary>
    private const float Scale = 1.35f;

    /// <summary>The dinosaur's visual under <paramref name="monster"/>, its catch held in the mouth.</summary>
    public static TrexVisual Build(GiantMonster monster)
    {
        var visualObject = new SceneObject("Visual", monster.Transform);
        visualObject.Transform.LocalScale = new Vector3(Scale);
        var visual = visualObject.AddComponent<TrexVisual>();
        var body = DinosaurBody.Build(visualObject.Transform);
        var (model, animator, rig, head) = (body.Model, body.Animator, body.Rig, body.Head);
        var breathing = model.SceneObject.AddComponent<TrexAnimator>();
        (breathing.trex, breathing.animator) = (monster, animator);
        breathing.tailTransform = body.Tail;

        visual.animator = animator;
        visual.rendererObjects = rig.Renderers;
        visual.trexAnimator = breathing;
        visual.jawTransform = body.Jaw;
        visual.jawRotation = new Vector3(32f, 0f, 0f);

        // Open fast, hold, and shut on the catch.
        visual.jawAnimationCurve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(0.55f, 1f), new Keyframe(0.75f, 0f), new Keyframe(1f, 0f));
        // Across the mouth: the catch hangs out of one side with its feet out of the other.
        var catchPoint = MonsterRig.Point("Catch", head, new Vector3(-0.8f, -0.25f, 1.25f));
        catchPoint.LocalRotation = Rotations.Euler(0f, 0f, -90f);
        visual.eatedPlayerTransform = catchPoint;
        visual.chargeParticleAt = 0.7f;
        GiantMonsterEffects.Attach(visual, monster, GiantMonsterEffects.ChargeDust, new Vector3(0f, 0.2f, -0.5f), head);
        return visual;
    }
}

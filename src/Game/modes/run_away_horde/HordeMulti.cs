/*
 * Start gathers and initialises the runners beneath this object; until then the list is empty and
 * Attack does nothing.
 */
using System.Numerics;
using Tundrels.Engine.Animation;
using Range = Utils.Range;

namespace Tundrels.Levels.RunAwayHordes;

/// <summary>A horde of many runners: those near where someone is caught snap at them, each a moment apart.</summary>
public sealed class HordeMulti : Horde
{
    public float attackRadius = 5f;
    public Range delayAttackRange = new(0f, 0.25f);

    private readonly List<HordeMultiObject> hordeObjects = [];

    public IReadOnlyList<HordeMultiObject> HordeObjects => hordeObjects;

    public override void Attack(Vector3 position)
    {
        foreach (var runner in hordeObjects)
        {
            // Only sideways distance counts: with radius 5, a catch at x = 2 stirs runners
            // strictly between -3 and 7.
            if (MathF.Abs(runner.Transform.Position.X - position.X) < attackRadius)
            {
                // The runner travels as an argument, so the static lambda captures nothing;
                // targeting the horde lets OnDestroy cancel snaps still waiting.
                Tweens.DelayedCall(World.Random.Range(delayAttackRange.min, delayAttackRange.max), runner, static runner => ((HordeMultiObject)runner).Attack()).SetTarget(this);
            }
        }
    }

    protected override void Start()
    {
        SceneObject.GetComponentsInChildren(hordeObjects);
        foreach (var runner in hordeObjects)
        {
            runner.Initialize();
        }
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}

using Fraymark.Players;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Particles;

namespace Tundrels.Levels.DodgeGiantMonsters;

/// <summary>
/// How the monster looks through its hunt: the monster calls these as its states start, run and end, and
/// each kind of monster (a dinosaur, a shark, a truck) answers with its own animation and effects.
/// </summary>
public class GiantMonsterVisual : Component
{
    public const string SpeedParameter = "Speed";

    public Animator? animator;

    /// <summary>The objects that carry the model's renderers, put on another layer for the end view.</summary>
    public List<SceneObject> rendererObjects = [];

    private GiantMonster? giantMonster;

    public GiantMonster? GiantMonster => giantMonster;

    public virtual void Initialize(GiantMonster monster) => giantMonster = monster;

    public virtual void OnSearchStart(float searchDuration)
    {
    }

    public virtual void OnSearchUpdate(float progression)
    {
    }

    public virtual void OnSearchEnd()
    {
    }

    public virtual void OnRunStart(float maxRunDuration)
    {
    }

    /// <summary>Each frame of the charge, with its progress and the speed made over the charge speed.</summary>
    public virtual void OnRunUpdate(float progression, float speed)
    {
    }

    public virtual void OnRunEnd()
    {
    }

    public virtual void OnEatStart(float eatDuration, Player? playerEated)
    {
    }

    public virtual void OnEatUpdate(float progression, Player? playerEated)
    {
    }

    public virtual void OnEatEnd(Player? playerEated)
    {
    }

    /// <summary>Puts each of <see cref="rendererObjects"/> on <paramref name="layer"/>, not their children.</summary>
    public virtual void SetLayer(int layer)
    {
        foreach (var obj in rendererObjects)
        {
            obj.Layer = layer;
        }
    }

    public virtual void DisableAnimation()
    {
        if (animator is not null)
        {
            animator.Enabled = false;
        }
    }

    /// <summary>Plays <paramref name="effect"/> <paramref name="delay"/> seconds from now, unless the visual is gone by then.</summary>
    protected void PlayAfter(ParticleSystem? effect, float delay)
    {
        if (effect is not null)
        {
            Tweens.DelayedCall(delay, effect, static effect => ((ParticleSystem)effect).Play()).SetTarget(this);
        }
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}

using System.Numerics;
using Fraymark.Players;
using SmartKiln.DesignPatterns;
using Tundrels.Engine;
using Tundrels.Engine.Animation;

namespace Tundrels.Levels.MonsterAttacks;

/// <summary>
/// An attack zone of the ground: picked by the monster, it warns (Loading), burns (Attack) and goes quiet
/// again (Disable). It keeps the players found inside it at its last refresh; the kinds of zone say how
/// that is found and what the attack looks like.
/// </summary>
public class Pattern : Component
{
    private static readonly Vector3[] NoEscape = [Vector3.Zero];

    public float loadingDuration = 1f;
    public float attackDuration = 1f;

    // Sized for a crowd from the start, in every copy: a zone first fills in play.
    private readonly List<Player> onPatternPlayers = new(16);

    // Made with the zone, not at every strike.
    private readonly Action attack;
    private readonly Action disable;

    private StateMachineLite<States>? stateMachine;
    private Action<Pattern>? finished;

    public Pattern()
    {
        attack = () => Enter(States.Attack);
        disable = () =>
        {
            Enter(States.Disable);
            var callback = finished;
            finished = null;
            callback?.Invoke(this);
        };
    }

    public enum States
    {
        Disable = 0,
        Loading = 1,
        Attack = 2,
    }

    public States State => stateMachine?.State ?? States.Disable;

    /// <summary>Warning or burning: the zone to be out of.</summary>
    public bool IsActivate => State != States.Disable;

    /// <summary>The players found inside at the last refresh; a player with two colliders inside is listed twice.</summary>
    public IReadOnlyList<Player> OnPatternPlayers => onPatternPlayers;

    /// <summary>Scaled seconds in the current state.</summary>
    protected float TimeInState => stateMachine?.ElapsedTimeInState ?? 0f;

    /// <summary>The players list the kinds refresh.</summary>
    protected List<Player> PlayersInside => onPatternPlayers;

    /// <summary>The middle of the zone on the ground, which the opponents run from.</summary>
    public virtual Vector3 Center => Transform.Position;

    /// <summary>The ways out of the zone, world directions; the base knows none.</summary>
    public virtual IReadOnlyList<Vector3> EscapeDirections() => NoEscape;

    /// <summary>Finds who stands in the zone now.</summary>
    public virtual void UpdateOnPatternPlayers()
    {
    }

    /// <summary>
    /// Warns for <see cref="loadingDuration"/>, burns for <see cref="attackDuration"/>, goes quiet and calls
    /// <paramref name="callback"/>. Activating a zone already under way starts its attack over; the attack it
    /// replaces never calls back.
    /// </summary>
    public void Activate(Action<Pattern>? callback)
    {
        World.Tweens.Kill(this);
        Enter(States.Disable);
        Enter(States.Loading);
        finished = callback;
        World.Tweens.Sequence().SetTarget(this)
            .AppendInterval(loadingDuration)
            .AppendCallback(attack)
            .AppendInterval(attackDuration)
            .AppendCallback(disable);
    }

    protected override void Start() => stateMachine = new StateMachineLite<States>(this, States.Disable);

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        stateMachine?.Destroy();
    }

    private void Enter(States state)
    {
        if (stateMachine is not null)
        {
            stateMachine.State = state;
        }
    }
}

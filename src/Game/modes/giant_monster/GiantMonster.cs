using System.Numerics;
using Fraymark.Players;
using SmartGame.Games;
using SmartKiln.DesignPatterns;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Rendering;
using Tundrels.Match;
using Utils;

namespace Tundrels.Levels.DodgeGiantMonsters;

/// <summary>
/// The giant monster's hunt, over and over: it picks a victim and aims at it while a warning line grows on
/// the ground (Search), charges straight along that line (Run), eats the first player its mouth touches
/// (Eat), and rests (Wait). The charge line is fixed when the aim starts: a victim who steps aside is missed.
/// </summary>
public sealed partial class GiantMonster : PlayPhaseComponent
{
    // How far beyond the charge the warning line reaches.
    private const float LineOvershoot = 1.25f;
    private const float PlayStartDelay = 0.25f;
    private static readonly Vector3 Gravity = new(0f, -10f, 0f);

    public float weightAttackRealPlayer = 1f;
    public float weightAttackRandomPlayer = 1f;
    public float weightAttackClosestPlayer = 1f;
    public CharacterBody? characterController;

    /// <summary>Charge speed, units a second.</summary>
    public float velocityMax = 4f;
    public float maxRunDuration = 0.5f;
    public float lookAtSmoothTime = 0.1f;
    public float attackZoneDistance = 10f;
    public float attackZoneExtraRadius = 1f;
    public LineShape? line;
    public GiantMonsterVisual? giantMonsterVisual;
    public float waitDuration = 0.5f;
    public float searchDuration = 1f;
    public Transform? eatZoneTransform;
    public float eatZoneRadius = 1f;
    public float eatDuration = 1f;

    /// <summary>When set, a charge goes on through everyone in its way instead of stopping at the first eaten.</summary>
    public bool eatMultiplePlayer;

    // Room for the largest field from the start: the first attack comes in play.
    private readonly List<Player> inAttackZonePlayers = new(32);
    private readonly List<RaycastHit> zoneHits = new(32);
    private readonly List<Collider> mouthHits = new(8);
    private StateMachineLite<States>? stateMachine;
    private float progressInState;
    private float lookAtVelocity;
    private Vector3 lookAtTarget = Vector3.UnitZ;
    private Vector3 moveDirectionTarget = Vector3.UnitZ;
    private Vector3 displacement;
    private Player? playerTarget;
    private Vector3 playerTargetPosition;
    private Player? playerEated;
    private int searchCount;
    private int layerMaskTriggerPlayer = ~0;
    private LevelDodgeGiantMonster? arena;

    public enum States
    {
        Disabled = 0,
        Search = 1,
        Run = 2,
        Eat = 3,
        Wait = 4,
    }

    /// <summary>The state of the hunt; <see cref="States.Disabled"/> before play and once play has ended there.</summary>
    public States State => stateMachine?.State ?? States.Disabled;

    /// <summary>Time in the current state over its duration, 0 to 1.</summary>
    public float ProgressInState => progressInState;

    /// <summary>Aiming or charging: the moments to get out of the way.</summary>
    public bool IsAttacking => State is States.Search or States.Run;

    public float AttackZoneDistance => attackZoneDistance;

    /// <summary>The players in the danger zone ahead of the mouth, refreshed each frame of the aim and the charge.</summary>
    public IReadOnlyList<Player> InAttackZonePlayers => inAttackZonePlayers;

    /// <summary>Where the coming charge goes while attacking; the way the monster faces otherwise.</summary>
    public Vector3 AttackDirection => IsAttacking ? moveDirectionTarget : Transform.Forward;

    public GiantMonsterVisual? GiantMonsterVisual => giantMonsterVisual;

    public Player? PlayerTarget => playerTarget;

    /// <summary>Where the victim stood when it was chosen.</summary>
    public Vector3 PlayerTargetPosition => playerTargetPosition;

    public Transform? EatZoneTransform => eatZoneTransform;

    public Player? PlayerEated => playerEated;

    public int SearchCount => searchCount;

    /// <summary>The velocity of the last charge step, the downward push included.</summary>
    public Vector3 Displacement => displacement;

    /// <summary>The facing being turned to.</summary>
    public Vector3 LookAtTarget => lookAtTarget;

    /// <summary>The full length of a charge, and so the warning line's reach over <see cref="LineOvershoot"/>.</summary>
    public float ChargeLength => velocityMax * maxRunDuration;

    private static Setting Setting => Game.Instance!.Setting;

    protected override void Start()
    {
        layerMaskTriggerPlayer = 1 << Setting.layerTriggerPlayer;

        // The level is in charge before the monster is switched on, and stays for the whole match.
        arena = MatchContext.Of(World).LevelAs<LevelDodgeGiantMonster>();
        moveDirectionTarget = Transform.Forward;
        stateMachine = new StateMachineLite<States>(this, States.Disabled);
        line?.SceneObject.SetActive(false);
        giantMonsterVisual?.Initialize(this);
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        stateMachine?.Destroy();
    }

    protected override void OnPlayStart() => Tweens.DelayedCall(PlayStartDelay, () =>
    {
        if (stateMachine is not null)
        {
            stateMachine.State = States.Search;
        }
    }).SetTarget(this);

    // The machine goes, and with it every per-frame call: the monster stays as it is when play ends.
    protected override void OnPlayEnd()
    {
        Tweens.Kill(this);
        stateMachine?.Destroy();
    }

    private void Enter(States state) => stateMachine!.State = state;

    // Time in state over the duration; true once it is over. A zero duration is over at once.
    private bool Progress(float duration)
    {
        progressInState = duration > 0f ? Math.Clamp(stateMachine!.ElapsedTimeInState / duration, 0f, 1f) : 1f;
        return progressInState >= 1f;
    }
}

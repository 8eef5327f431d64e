using System.Numerics;
using MiraboltSDK;
using MiraboltTools.EasyAudios;
using MiraboltTools.Menus;
using SmartCameras;
using SmartKiln;
using Tundrels.Collectibles;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Behaviours;
using Tundrels.Engine.Mathematics;
using Tundrels.Games;
using Tundrels.Levels;

namespace Fraymark.Players;

/// <summary>
/// How a participant moves and whether it is alive: the life states, the human's joystick steering,
/// the targets the AI sets, and the human's pick-ups. The mode controllers move the body.
/// </summary>
public class PlayerController : Component
{
    public const string CoinId = "Coin";
    public const string KeyId = "Key";
    private const string CollectSound = "CollectCoin";

    /// <summary>The body's trigger volume that hazards look for.</summary>
    public SceneObject? triggerPlayer;

    public Collector? collector;

    /// <summary>The AI's tree, switched on at play start for opponents only; one is added when a brain arrives without it.</summary>
    public BehaviorTree? behaviorTree;

    /// <summary>Shortest time between two actions the AI asks for.</summary>
    public float bufferAITriggerAction = 0.25f;

    // Made with the controller, not at every fall.
    private readonly System.Action die;
    private Player? player;
    private States state;
    private float levelAI;
    private AiBrain? aiBrain;
    private bool triggerAction;
    private float lastAITriggerAction = float.NegativeInfinity;
    private Vector3 moveDirectionTarget = Vector3.UnitZ;
    private float moveVelocityTarget;
    private Vector3 displacement;
    private int collectedCoin;
    private bool collectedKey;
    private bool autoPilot;

    public PlayerController() => die = () => state = States.Dead;

    public enum States
    {
        Disabled = 0,
        InLife = 1,
        Dying = 2,
        Dead = 3,
    }

    /// <summary>Raised by the mode controllers with each step's horizontal distance.</summary>
    public event Action<float>? OnMove;

    public Player? Player => player;

    public States State => state;

    public bool IsInLifeOrDying => state is States.InLife or States.Dying;

    public float LevelAI => levelAI;

    public AiBrain? AiBrain => aiBrain;

    public BehaviorTree? BehaviorTree => behaviorTree;

    public bool TriggerAction
    {
        get => triggerAction;
        set => triggerAction = value;
    }

    public Vector3 MoveDirectionTarget => moveDirectionTarget;

    public float MoveVelocityTarget => moveVelocityTarget;

    /// <summary>The last velocity (direction × speed), written by the mode controllers.</summary>
    public Vector3 Displacement
    {
        get => displacement;
        protected set => displacement = value;
    }

    public int CollectedCoin => collectedCoin;

    public bool CollectedKey => collectedKey;

    /// <summary>
    /// The AI steers this player even though a person owns it (the game playing itself): its tree runs and
    /// the joystick is ignored. Setting it starts the tree at once when play is on.
    /// </summary>
    public bool AutoPilot
    {
        get => autoPilot;
        set
        {
            autoPilot = value;
            if (behaviorTree is not null && state == States.InLife)
            {
                behaviorTree.Enabled = value || player?.Profile.Type == Profile.Types.AI;
            }
        }
    }

    private bool IsHuman => player?.Profile.Type == Profile.Types.Human;

    public virtual void SetAiLevel(float level)
    {
        levelAI = level;
        aiBrain?.SetAiLevel(levelAI);
    }

    public virtual void DecreaseAiLevel(float value)
    {
        levelAI = Math.Clamp(levelAI - value, 0f, 1f);
        aiBrain?.SetAiLevel(levelAI);
    }

    /// <summary>Thinks with a copy of <paramref name="asset"/> from now on, so this player's weights are its own.</summary>
    public void SetAiBrain(AiBrain asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (behaviorTree is null)
        {
            // Off until play starts, and for the human for good.
            behaviorTree = SceneObject.AddComponent<BehaviorTree>();
            behaviorTree.Enabled = false;
        }

        aiBrain = asset.Copy();
        aiBrain.Initialize(player ?? throw new InvalidOperationException($"{Name} is given a brain before its player."), behaviorTree);
    }

    /// <summary>An action the AI asks for; ignored within <see cref="bufferAITriggerAction"/> of the last one.</summary>
    public virtual void SetAITriggerAction()
    {
        var now = SmartTime.Current;
        if (lastAITriggerAction + bufferAITriggerAction > now)
        {
            return;
        }

        triggerAction = true;
        lastAITriggerAction = now;
    }

    public virtual void SetAIMoveDirectionTarget(Vector3 direction) => moveDirectionTarget = direction.Normalized();

    public virtual void SetAIMoveVelocityTarget(float value) => moveVelocityTarget = value;

    public virtual void Set(Player owner)
    {
        player = owner;
        moveDirectionTarget = Transform.Forward;
        Signals.Get<LevelSceneBase.OnPlayStart>().AddListener(OnPlayStart);
        Signals.Get<LevelSceneBase.OnPlayFixedUpdate>().AddListener(OnPlayFixedUpdate);
        Signals.Get<LevelSceneBase.OnPlayEnd>().AddListener(OnPlayEnd);
        if (IsHuman && collector is not null)
        {
            collector.OnCollect += OnCollect;
        }
    }

    public virtual void OnCollect(Collectible collectible)
    {
        ArgumentNullException.ThrowIfNull(collectible);
        var counter = MenuManager.Instance?.MenuList.inGameCollectible;
        var from = ScreenPointOf(collectible.Transform.Position);
        string eventName;
        switch (collectible.Id)
        {
            case CoinId:
                collectedCoin++;
                counter?.CollectCoin(collectedCoin, from);
                eventName = "Collectible:Coin:Collect";
                break;
            case KeyId:
                collectedKey = true;
                counter?.CollectKey(from);
                eventName = "Collectible:Token:Collect";
                break;
            default:
                return;
        }

        EasyAudio.Instance?.Play(CollectSound);
        Analytics.CustomEvent(eventName);
    }

    public virtual void Unset()
    {
        World.Destroy(SceneObject);
        RemoveListeners();
    }

    public virtual void OnPlayStart()
    {
        if ((autoPilot || player?.Profile.Type == Profile.Types.AI) && behaviorTree is not null)
        {
            behaviorTree.Enabled = true;
        }

        state = States.InLife;
    }

    public virtual void OnPlayFixedUpdate()
    {
        if (state != States.InLife)
        {
            return;
        }

        if (IsHuman && !autoPilot)
        {
            SteerFromJoystick();
        }

        InLifeFixedUpdate();
    }

    /// <summary>Turns the targets into motion; the mode controllers do it, the base stands still.</summary>
    public virtual void InLifeFixedUpdate()
    {
    }

    public virtual void OnPlayEnd() => state = States.Disabled;

    /// <summary>Dying at once and out of reach of hazards and pick-ups; dead <paramref name="duration"/> seconds of real time later.</summary>
    public virtual void Kill(float duration)
    {
        if (state != States.InLife)
        {
            return;
        }

        triggerPlayer?.SetActive(false);
        collector?.SceneObject.SetActive(false);

        // Nothing it decides moves a fallen player, and its choices would still draw on the match's random numbers.
        if (behaviorTree is not null)
        {
            behaviorTree.Enabled = false;
        }

        state = States.Dying;
        Tweens.DelayedCall(duration, die, unscaled: true).SetTarget(this);
        var visual = player?.PlayerVisual;
        visual?.Kill();
        visual?.HidePlayerName();
    }

    protected void RaiseOnMove(float distance) => OnMove?.Invoke(distance);

    protected override void OnDestroy() => RemoveListeners();

    private void SteerFromJoystick()
    {
        var joystick = TundrelGameModule.Instance?.VirtualJoystick;
        var camera = SmartCamera.Instance?.camera;
        if (joystick is null || !joystick.InputIsMinValid)
        {
            moveVelocityTarget = 0f;
            return;
        }

        // Up on the stick walks away from the camera, whatever way the camera faces.
        var away = camera is null ? Vector3.UnitZ : (Transform.Position - camera.Transform.Position) with { Y = 0f };
        var facing = away.LengthSquared() > 1e-8f ? Rotations.LookRotation(Vector3.Normalize(away)) : Quaternion.Identity;
        var input = joystick.InputNormalized;
        moveDirectionTarget = Vector3.Transform(new Vector3(input.X, 0f, input.Y), facing);
        moveVelocityTarget = 1f;
    }

    private Vector2 ScreenPointOf(Vector3 world)
    {
        if (SmartCamera.Instance?.camera is not { } camera)
        {
            return Vector2.Zero;
        }

        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private void RemoveListeners()
    {
        Signals.Get<LevelSceneBase.OnPlayStart>().RemoveListener(OnPlayStart);
        Signals.Get<LevelSceneBase.OnPlayFixedUpdate>().RemoveListener(OnPlayFixedUpdate);
        Signals.Get<LevelSceneBase.OnPlayEnd>().RemoveListener(OnPlayEnd);
        if (collector is not null)
        {
            collector.OnCollect -= OnCollect;
        }
    }
}

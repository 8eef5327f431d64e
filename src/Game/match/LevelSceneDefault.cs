using System.Numerics;
using Fraymark.Players;
using Menus.RewardedVehicules;
using MiraboltSDK;
using SmartCameras;
using Tundrels.Cameras;
using Tundrels.Collectibles;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.LocalServices.Visuals;
using Tundrels.Match;

namespace Tundrels.Levels;

/// <summary>
/// The normal match: spawns the human and the opponents, plays the opening, runs play until the human
/// is out or is the last one standing, ranks the human, updates the AI estimate and hands over to the
/// end screen and back home. Hazard modes derive from it and change only the virtual operations.
/// </summary>
public partial class LevelSceneDefault : LevelSceneBase<LevelSceneDefault>
{
    private const float EndCameraBlend = 0.25f;

    /// <summary>The mode's controller, given to every participant.</summary>
    public PlayerController? playerController;

    /// <summary>The normal look of participants.</summary>
    public PlayerVisual? playerVisual;

    /// <summary>The level offers a special look (a vehicle or costume) before the match.</summary>
    public bool hasPlayerVisualRewarded;
    public string playerVisualRewardedTitle = string.Empty;
    public OfferScene? playerVisualRewardedScene;
    public PlayerVisual? playerVisualRewardedPlayerVisual;

    /// <summary>Chance that an opponent wears the special look.</summary>
    public float playerVisualRewardedRange = 0.2f;

    /// <summary>How the mode's opponents think; every participant's controller gets its own copy.</summary>
    public AiBrain? aiBrain;

    /// <summary>Play time at which <see cref="PlayTimePercent"/> reaches 1: the modes scale their difficulty with it.</summary>
    public float playTimeMax = 30f;
    public Introduction? introduction;
    public ManagedCamera? cameraGame;
    public float switchToCameraGameDuration = 0.5f;
    public CameraWin? cameraWin;
    public CameraDefeat? cameraDefeat;

    /// <summary>Level renderers that fade in when the play camera takes over.</summary>
    public RendererSetColor? rendererSetColor;
    public Color defaultColor = Color.White;

    /// <summary>Shown on the end screen after a defeat.</summary>
    public List<SceneObject> menuSceneObjects = [];

    // Room for the largest field from the start: the count is taken again in play.
    private readonly List<Player> players = new(32);
    private readonly List<Player> inLifePlayers = new(32);
    private float playTime;
    private float playTimePercent;
    private int decreaseLevelAICount;
    private int bDecreaseLevelAICount;
    private EndTypes endType;
    private int endPosition = -1;
    private ILevel? levelProgression;

    public enum EndTypes
    {
        Undefined = 0,
        Win = 1,
        Lose = 2,
    }

    protected override void Awake()
    {
        base.Awake();
        MatchContext.Of(World).Begin(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MatchContext.Of(World).End(this);
    }

    /// <summary>Every participant: the human first, then the opponents in creation order.</summary>
    public IReadOnlyList<Player> Players => players;

    /// <summary>Participants alive or dying, recomputed every frame of play.</summary>
    public IReadOnlyList<Player> InLifePlayers => inLifePlayers;

    public float PlayTime => playTime;

    public float PlayTimePercent => playTimePercent;

    public EndTypes EndType => endType;

    /// <summary>The human's finishing position; −1 until play ends.</summary>
    public int EndPosition => endPosition;

    /// <summary>Where each participant starts, relative to the level: all at its origin unless the mode says.</summary>
    public virtual List<Vector3> SpawnPosition(int count) => [.. Enumerable.Repeat(Vector3.Zero, count)];

    /// <summary>Which way each participant starts: a random turn about the vertical each.</summary>
    public virtual List<Quaternion> SpawnRotation(int count)
    {
        var random = World.Random;
        return [.. Enumerable.Range(0, count).Select(_ => Rotations.Euler(0f, random.Range(0f, 360f), 0f))];
    }

    public virtual void IntroductionPlayableEnd()
    {
    }

    public virtual void IntroductionSwitchToGameCamera()
    {
        cameraGame?.SwitchToCamera(switchToCameraGameDuration, CameraBlendStyle.EaseInOut);
        if (rendererSetColor is { } setter)
        {
            Tweens.Value(0f, 1f, 1f, alpha => setter.SetColor(defaultColor with { A = alpha })).SetTarget(this);
        }
    }

    public virtual void SetupHumanPlayer(Player player)
    {
        cameraWin?.SetPlayer(player);
        cameraDefeat?.SetPlayer(player);
    }

    /// <summary>Tells the opponent's tree whom it steers.</summary>
    public virtual void SetupAIPlayer(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.PlayerController?.BehaviorTree?.SetVariable(AiBrain.PlayerVariable, player);
    }

    public virtual void OnSpawnBeforePlayer(Action callback) => callback();

    public virtual void OnSpawnAfterPlayer(Action callback) => callback();

    public virtual void EndMenuShowWin()
    {
        cameraWin?.SwitchToCamera(EndCameraBlend, CameraBlendStyle.EaseInOut);
        if (Human?.PlayerVisual is { } visual)
        {
            visual.SetLayer(Setting.layerRenderMenu);
            visual.Win();
        }
    }

    public virtual void EndMenuShowDefeat()
    {
        cameraDefeat?.SwitchToCamera(EndCameraBlend, CameraBlendStyle.EaseInOut);
        Human?.PlayerVisual?.SetLayer(Setting.layerRenderMenu);
        foreach (var obj in menuSceneObjects)
        {
            SetLayerRecursively(obj.Transform, Setting.layerRenderMenu);
        }
    }

    /// <summary>Puts a dropped pick-up in the level; modes decide where, the base drops nothing.</summary>
    public virtual void SpawnCollectible(Collectible collectible)
    {
    }

    /// <summary>The human player, spawned first; null before the spawn.</summary>
    public Player? Human => players.Count > 0 ? players[0] : null;

    private static SmartGame.Games.Setting Setting => SmartGame.Games.Game.Instance!.Setting;

    private static void SetLayerRecursively(Transform transform, int layer)
    {
        transform.SceneObject.Layer = layer;
        foreach (var child in transform.Children)
        {
            SetLayerRecursively(child, layer);
        }
    }
}

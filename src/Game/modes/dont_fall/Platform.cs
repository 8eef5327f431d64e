using System.Numerics;
using Fraymark.Players;
using SmartGame.Games;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;
using Tundrels.Match;

namespace Tundrels.Levels.DontFalls;

/// <summary>
/// Something players stand on that travels along a lane from its start to its end: a floating log or a
/// truck's roof. Past the end it dies, and with it everyone still on it, and then goes back to its pool.
/// Without a lane it stays put.
/// </summary>
public class Platform : PlayPhaseComponent, IReusable
{
    /// <summary>Physics steps between two searches for touching platforms.</summary>
    public int updateEveryFrame = 10;

    /// <summary>The visible model; the spawn and unspawn animations move and scale it, not the platform.</summary>
    public SceneObject? visual;

    /// <summary>Length along the lane, world units.</summary>
    public float size = 2f;

    /// <summary>Deck points where players and pick-ups are put.</summary>
    public List<Transform> spawnPoints = [];

    /// <summary>The trigger players stand on; the platform's extent for walking and for the touching search.</summary>
    public Collider? groundCollider;

    /// <summary>How far, on every side, another platform may be and still count as touching.</summary>
    public float nearbyDetection = 0.5f;

    // Sized for a crowd from the start, in every copy: a log first meets its neighbours and riders in play.
    private readonly List<Platform> nearbyPlatforms = new(8);
    private readonly List<Player> playerOns = new(8);
    private readonly List<Collider> overlaps = new(16);
    private int nextUpdate = -1;
    private int updateIndex;
    private Line? line;
    private float progressionOnLine;
    private Vector3 currentFramePosition;
    private Vector3 previousFramePosition;
    private Vector3 frameMovement;
    private bool dead;
    private int layerMaskTriggerEnvironment = Physics.AllLayers;

    /// <summary>Every enabled platform.</summary>
    public static IReadOnlyList<Platform> Platforms => MatchContext.Of(World.Current).Registry<Platform>();

    /// <summary>The platforms touching this one, as of the last search (every <see cref="updateEveryFrame"/> steps).</summary>
    public IReadOnlyList<Platform> NearbyPlatforms => nearbyPlatforms;

    public float Size => size;

    public Line? Line => line;

    /// <summary>0 at the start of the lane, 1 at its end.</summary>
    public float ProgressionOnLine => progressionOnLine;

    public IReadOnlyList<Transform> SpawnPoints => spawnPoints;

    /// <summary>How far the platform went in the last physics step; riders are carried by it.</summary>
    public Vector3 FrameMovement => frameMovement;

    public Collider? GroundCollider => groundCollider;

    public IReadOnlyList<Player> PlayerOns => playerOns;

    public bool Dead => dead;

    /// <summary>Counts the platform's trips back from its pool: a point kept from an earlier life is no longer on it.</summary>
    public int Life { get; private set; }

    protected static Setting Setting => Game.Instance!.Setting;

    public void AddPlayerOn(Player player) => playerOns.Add(player);

    public void RemovePlayerOn(Player player) => playerOns.Remove(player);

    /// <summary>Puts the platform on <paramref name="lane"/> at <paramref name="atProgression"/> and places it there.</summary>
    public void SetOnLine(Line lane, float atProgression)
    {
        ArgumentNullException.ThrowIfNull(lane);
        line = lane;
        lane.AddWoodLog(this);
        progressionOnLine = atProgression;
        PlaceOnLine(lane);

        // Being put somewhere is not travelling: riders must not be carried by the jump.
        ResetFrameMovement();
    }

    /// <summary>Puts the visible model and everything under it on a render layer.</summary>
    public void SetLayer(int layer)
    {
        if (visual is not null)
        {
            SetLayerRecursively(visual.Transform, layer);
        }
    }

    /// <summary>Brings the model in, after <paramref name="delay"/>, over <paramref name="duration"/> seconds.</summary>
    public virtual void SpawnAnimation(float duration, float delay)
    {
    }

    /// <summary>Takes the platform away past the end of its lane, and its riders with it.</summary>
    public virtual void UnSpawn()
    {
    }

    public void OnReuse()
    {
        Life++;
        dead = false;
        nextUpdate = -1;
        playerOns.Clear();
        nearbyPlatforms.Clear();
    }

    protected override void OnEnable()
    {
        // Phases spread by enabling order, so about one platform in updateEveryFrame searches per step.
        var platforms = MatchContext.Of(World).Registry<Platform>();
        updateIndex = platforms.Count % updateEveryFrame;
        platforms.Add(this);
        base.OnEnable();
    }

    // Gone from the field, it is no longer anyone's neighbour: a pooled platform comes back elsewhere.
    protected override void OnDisable()
    {
        var platforms = MatchContext.Of(World).Registry<Platform>();
        platforms.Remove(this);
        foreach (var platform in platforms)
        {
            platform.nearbyPlatforms.Remove(this);
        }

        base.OnDisable();
    }

    /// <summary>Kills every rider and sends each into the platform's own kind of fall.</summary>
    /// <summary>The platform is going: a rider's controller dies with it (each goes its own way after).</summary>
    protected static void KillRider(Player player) => player.PlayerController?.Kill(1f);

    protected static void SetLayerRecursively(Transform transform, int layer)
    {
        transform.SceneObject.Layer = layer;
        foreach (var child in transform.Children)
        {
            SetLayerRecursively(child, layer);
        }
    }

    // Set here, not at play start, which a platform spawned during play never hears: it searched every layer.
    protected override void Start() => layerMaskTriggerEnvironment = 1 << Setting.layerTriggerEnvironment;

    protected override void OnPlayStart() => ResetFrameMovement();

    protected override void OnPlayFixedUpdate()
    {
        if (line is { } lane && !dead && !Travel(lane))
        {
            return;
        }

        currentFramePosition = Transform.Position;
        frameMovement = currentFramePosition - previousFramePosition;
        previousFramePosition = currentFramePosition;
    }

    /// <summary>One step along the lane; false when it ran off the end (and died), in which case it did not move.</summary>
    private bool Travel(Line lane)
    {
        var step = SmartTime.FrameFixed;
        if (step >= nextUpdate)
        {
            nextUpdate = updateIndex + (updateEveryFrame * ((step / updateEveryFrame) + 1));
            FindNearbyPlatforms();
        }

        var manager = PlatformManager.Instance ?? throw new InvalidOperationException($"Platform '{Name}' travels on a lane but the level has no platform manager to set its speed.");
        progressionOnLine += manager.Speed * SmartTime.DeltaFixed / lane.Spline.Length;
        if (progressionOnLine > 1f)
        {
            Die(lane);
            return false;
        }

        PlaceOnLine(lane);
        return true;
    }

    private void FindNearbyPlatforms()
    {
        nearbyPlatforms.Clear();
        if (groundCollider is null)
        {
            return;
        }

        var bounds = groundCollider.Bounds;
        Physics.OverlapBox(bounds.Center, bounds.Extents + new Vector3(nearbyDetection), Transform.Rotation, overlaps, layerMaskTriggerEnvironment);
        foreach (var collider in overlaps)
        {
            var owner = collider.GetComponentInParent<Platform>();
            if (owner is not null && owner != this)
            {
                nearbyPlatforms.Add(owner);
            }
        }

        overlaps.Clear();
    }

    private void Die(Line lane)
    {
        lane.RemoveWoodLog(this);
        dead = true;
        groundCollider?.SceneObject.SetActive(false);
        UnSpawn();
    }

    private void PlaceOnLine(Line lane)
    {
        var spline = lane.Spline;
        spline.GetPointAtDistance(spline.Length * progressionOnLine, out var position, out var tangent);
        Transform.SetPositionAndRotation(position, Rotations.LookRotation(tangent, Vector3.UnitY));
    }

    private void ResetFrameMovement()
    {
        currentFramePosition = Transform.Position;
        previousFramePosition = currentFramePosition;
        frameMovement = Vector3.Zero;
    }
}

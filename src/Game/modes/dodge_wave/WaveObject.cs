using System.Numerics;
using Fraymark.Players;
using SmartGame.Games;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;
using Tundrels.Match;
using Range = Utils.Range;

namespace Tundrels.Levels.DodgeWaves;

/// <summary>
/// One object of a wave, running along its lane from start to end: whoever its kill box sweeps through
/// between two physics steps is knocked out, and a box ahead of it notices a player in its way. It runs
/// on the physics step in every state of the match; past the end of its lane it goes back to its pool.
/// </summary>
public class WaveObject : Component
{
    /// <summary>How long a swept player takes to fall.</summary>
    public const float KillDuration = 0.5f;

    public SceneObject? visual;
    public Vector3 checkCenter = Vector3.Zero;
    public Vector3 checkExtents = Vector3.One;

    /// <summary>Length along the lane, world units.</summary>
    public float size = 2f;

    public Range randomDeltaXRange = new(-0.25f, 0.25f);
    public Range randomDeltaZRange = new(-0.5f, 0.5f);
    public Vector3 checkPlayerFrontCenter = Vector3.Zero;
    public Vector3 checkPlayerFrontExtents = Vector3.One;

    // Room for a crowd swept at once from the start: a copy made at load otherwise grows it in play.
    private readonly List<RaycastHit> raycastHits = new(8);
    private Vector3 currentPosition;
    private Vector3 previousPosition;
    private Vector3 direction;
    private float distance;
    private int layerMaskTriggerPlayer = Physics.AllLayers;
    private Line? line;
    private float progressionOnLine;
    private Vector3 randomDelta;
    private bool hasPlayerFront;

    /// <summary>Every enabled wave object of the world.</summary>
    public static IReadOnlyList<WaveObject> WaveObjects => MatchContext.Of(World.Current).Registry<WaveObject>();

    public float Size => size;

    public Line? Line => line;

    /// <summary>0 at the start of the lane, 1 at its end.</summary>
    public float ProgressionOnLine => progressionOnLine;

    public bool HasPlayerFront => hasPlayerFront;

    /// <summary>The sweep's hits of the last physics step.</summary>
    public IReadOnlyList<RaycastHit> RaycastHits => raycastHits;

    /// <summary>This object's fixed offset from its lane's path, drawn when it starts.</summary>
    public Vector3 RandomDelta => randomDelta;

    /// <summary>Puts the object on <paramref name="lane"/> at <paramref name="atProgression"/> and places it there.</summary>
    public void SetOnLine(Line lane, float atProgression)
    {
        ArgumentNullException.ThrowIfNull(lane);
        line = lane;
        lane.AddWaveObject(this);
        progressionOnLine = atProgression;
        PlaceOnLine(lane);
    }

    /// <summary>A player stepped into (true) or out of (false) the warning box.</summary>
    public virtual void SetPlayerFront(bool value) => hasPlayerFront = value;

    /// <summary>The sweep knocked <paramref name="player"/> out; once per hit.</summary>
    public virtual void KillPlayer(Player player)
    {
    }

    protected override void OnEnable() => MatchContext.Of(World).Registry<WaveObject>().Add(this);

    // However it goes, it leaves its lane, so nobody keeps sensing a wave that is no more.
    protected override void OnDisable()
    {
        MatchContext.Of(World).Registry<WaveObject>().Remove(this);
        line?.RemoveWaveObject(this);
        line = null;
    }

    protected override void Start()
    {
        currentPosition = previousPosition = Transform.TransformPoint(checkCenter);
        layerMaskTriggerPlayer = 1 << Game.Instance!.Setting.layerTriggerPlayer;
        randomDelta = new Vector3(randomDeltaXRange.Random(), 0f, randomDeltaZRange.Random());
        hasPlayerFront = false;
        SetPlayerFront(false);
    }

    protected override void FixedUpdate()
    {
        if (line is not null)
        {
            progressionOnLine += Speed * SmartTime.DeltaFixed / line.Spline.Length;
            if (progressionOnLine > 1f)
            {
                line.RemoveWaveObject(this);
                line = null;
                World.Recycle(SceneObject);
                return;
            }

            PlaceOnLine(line);
        }

        currentPosition = Transform.TransformPoint(checkCenter);
        var movement = currentPosition - previousPosition;
        distance = movement.Length();
        if (distance > 0f)
        {
            direction = movement / distance;
            Sweep();
        }

        previousPosition = currentPosition;
        var front = Physics.CheckBox(Transform.TransformPoint(checkPlayerFrontCenter), checkPlayerFrontExtents, Transform.Rotation, layerMaskTriggerPlayer, QueryTriggers.Include);
        if (front != hasPlayerFront)
        {
            SetPlayerFront(front);
        }
    }

    private static float Speed => WaveManager.Instance?.Speed ?? 0f;

    private void Sweep()
    {
        Physics.BoxCastAll(previousPosition, checkExtents, direction, Transform.Rotation, distance, raycastHits, layerMaskTriggerPlayer, QueryTriggers.Include);
        foreach (var hit in raycastHits)
        {
            // Once per hit: a player already knocked out is still swept step after step, and trumpeted each time.
            if (hit.Collider.GetComponentInParent<PlayerController>() is not { State: PlayerController.States.InLife } controller)
            {
                continue;
            }

            controller.Kill(KillDuration);
            if (controller.Player is { } player)
            {
                KillPlayer(player);
            }
        }
    }

    private void PlaceOnLine(Line lane)
    {
        var spline = lane.Spline;
        spline.GetPointAtDistance(spline.Length * progressionOnLine, out var position, out var tangent);
        Transform.Position = position + randomDelta;
        if (tangent.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Rotations.LookRotation(tangent, Vector3.UnitY);
        }
    }
}

using System.Numerics;
using Fraymark.Players;
using SmartGame.Games;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Particles;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Rendering;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Levels.MonsterAttacks;

/// <summary>
/// A zone the dragon's fire covers: a capsule on the ground between two points. A warning line grows along
/// it and reddens while it loads; the fire then sweeps it, and a quarter of the way into the fire everyone
/// the zone last found inside dies.
/// </summary>
public class PatternDragon : Pattern
{
    public float patternLineDurationFactor = 0.5f;
    public SceneObject? patternLine;
    public LineShape? patternLineShape;
    public Color patternLineShapeColorStart = Color.FromHex("#FF0000");
    public Color patternLineShapeColorEnd = Color.FromHex("#FF0000");
    public Transform? capsulePoint1;
    public Transform? capsulePoint2;
    public float capsuleRadius = 1f;
    public ParticleSystem? particleSystemFire;

    /// <summary>Authored in the zone's own space; world directions once the zone has started.</summary>
    public List<Vector3> escapeDirections = [];

    public float killPlayerAfterFactor = 0.25f;

    private readonly List<Collider> found = new(16);
    private int layerMaskTriggerPlayer = ~0;

    // Where the warning line grows from and to, in the line's space.
    private Vector3 lineFrom;
    private Vector3 lineTo;

    public override Vector3 Center => capsulePoint1 is null || capsulePoint2 is null ? base.Center : (capsulePoint1.Position + capsulePoint2.Position) * 0.5f;

    public override IReadOnlyList<Vector3> EscapeDirections() => escapeDirections;

    /// <summary>Whoever the capsule holds now: each leaves the zones it was in and joins this one.</summary>
    public override void UpdateOnPatternPlayers()
    {
        var players = PlayersInside;
        foreach (var player in players)
        {
            player.PlayerControllerHas<PlayerControllerGiantMonster>()?.RemoveOnPattern(this);
        }

        players.Clear();
        if (capsulePoint1 is null || capsulePoint2 is null)
        {
            return;
        }

        Physics.OverlapCapsule(capsulePoint1.Position, capsulePoint2.Position, capsuleRadius, found, layerMaskTriggerPlayer, QueryTriggers.Include);
        foreach (var collider in found)
        {
            if (collider.GetComponentInParent<PlayerControllerGiantMonster>() is { Player: { } player } controller)
            {
                controller.AddOnPattern(this);
                players.Add(player);
            }
        }
    }

    protected override void Start()
    {
        base.Start();
        patternLine?.SetActive(false);
        layerMaskTriggerPlayer = 1 << Game.Instance!.Setting.layerTriggerPlayer;
        for (var i = 0; i < escapeDirections.Count; i++)
        {
            var local = escapeDirections[i];
            escapeDirections[i] = local.LengthSquared() > 1e-12f ? Vector3.Normalize(Transform.TransformDirection(Vector3.Normalize(local))) : Vector3.Zero;
        }
    }

    protected virtual void Loading_Start()
    {
        patternLine?.SetActive(true);
        if (patternLineShape is null || capsulePoint1 is null || capsulePoint2 is null)
        {
            return;
        }

        var line = patternLineShape;
        var from = line.Transform.InverseTransformPoint(capsulePoint1.Position);
        var to = line.Transform.InverseTransformPoint(capsulePoint2.Position);
        line.StartPoint = from;
        line.EndPoint = from;
        var grow = loadingDuration * patternLineDurationFactor;

        // On the line, so an attack started over replaces its growth.
        Tweens.Kill(line);
        lineFrom = from;
        lineTo = to;
        World.Tweens.Value(this, 0f, 1f, grow, static (dragon, t) => ((PatternDragon)dragon).GrowLine(t)).SetTarget(line);
        World.Tweens.Value(this, 0f, 1f, grow * 0.1f, static (dragon, t) => ((PatternDragon)dragon).ColourLine(t)).SetTarget(line);
    }

    protected virtual void Attack_Start() => particleSystemFire?.Play();

    // From a share into the fire, and on until it ends, anyone the last refresh found inside dies.
    protected virtual void Attack_Update()
    {
        if (TimeInState <= attackDuration * killPlayerAfterFactor)
        {
            return;
        }

        foreach (var player in PlayersInside)
        {
            if (player.PlayerController is { State: PlayerController.States.InLife } controller)
            {
                controller.Kill(1f);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (patternLineShape is not null)
        {
            Tweens.Kill(patternLineShape);
        }

        base.OnDestroy();
    }

    protected virtual void Attack_End()
    {
        patternLine?.SetActive(false);
        particleSystemFire?.Stop();
    }

    private void GrowLine(float progress) => patternLineShape!.EndPoint = Vector3.Lerp(lineFrom, lineTo, progress);

    private void ColourLine(float progress) =>
        patternLineShape!.StartColor = patternLineShape.EndColor = Color.Lerp(patternLineShapeColorStart, patternLineShapeColorEnd, progress);
}

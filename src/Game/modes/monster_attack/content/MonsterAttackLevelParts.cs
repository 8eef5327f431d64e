using System.Numerics;
using SmartGame.Games;
using Tundrels.Cameras;
using Tundrels.Content.Match;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Navigation;
using Tundrels.Engine.Rendering;
using Tundrels.Games;
using Tundrels.Levels.MonsterAttacks;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Modes.MonsterAttack.Content;

/// <summary>
/// What every monster-attack level is made of: the match on its grid, the monster with its attack zones
/// (each with its warning marks, its fire and its scorch), the participants and the cameras. The dragon
/// and the scenery are the caller's.
/// </summary>
public static class MonsterAttackLevelParts
{
    private const float IntroSeconds = 2.6f;
    private const float BodyRadius = 0.35f;
    private const float BodyHeight = 1.6f;
    private const float NodeSize = 0.5f;

    /// <summary>The colours of a level's zones: the faint mark of the whole zone, the warning line's fade, and the fire.</summary>
    public readonly record struct ZoneColours(string Mark, string LineFrom, string LineTo, string FireFrom, string FireTo);

    public static MonsterAttackTuning Tuning(string levelAsset) => MonsterAttackTuning.Of(Engine.Assets.AssetDatabase.Default, levelAsset);

    /// <summary>The match on a field <paramref name="fieldSize"/> wide (x) and deep (z) about the origin, struck in <paramref name="zones"/>.</summary>
    public static LevelMonsterAttack Level(MonsterAttackTuning tuning, IReadOnlyList<ArenaZone> zones, Vector2 fieldSize, ZoneColours colours)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        ArgumentNullException.ThrowIfNull(zones);
        var game = Game.Instance ?? throw new InvalidOperationException("A monster-attack level needs the game to be running.");
        var obj = new SceneObject("Level");
        var level = obj.AddComponent<LevelMonsterAttack>();
        level.gridGraph = new GridGraph
        {
            Width = (int)MathF.Round(fieldSize.X / NodeSize),
            Depth = (int)MathF.Round(fieldSize.Y / NodeSize),
            NodeSize = NodeSize,
            AgentRadius = BodyRadius,
        };
        level.playerController = PlayerTemplates.SizedWalker<PlayerControllerGiantMonster>(game.Setting, BodyRadius, BodyHeight);
        level.playerVisual = PlayerTemplates.Visual(TundrelGameModule.Instance!.characterGeneratorData!);
        level.aiBrain = MonsterAttackAi.Brain();

        var monster = new SceneObject("Monster", obj.Transform).AddComponent<Monster>();
        for (var i = 0; i < zones.Count; i++)
        {
            var zone = Zone(monster.Transform, $"Zone {i}", zones[i], colours);
            tuning.ApplyTo(zone);
            monster.patterns.Add(zone);
        }

        tuning.ApplyTo(level, monster);
        level.monster = monster;
        PickUpTemplates.AddDrops(obj);
        return level;
    }

    /// <summary>
    /// The play camera stands at <paramref name="playOffset"/> from an anchor that slides sideways with the human;
    /// the opening sweeps in from <paramref name="introFrom"/>.
    /// </summary>
    public static void Cameras(LevelMonsterAttack level, Vector3 anchor, Vector3 playOffset, Vector3 introFrom, float fieldOfView)
    {
        ArgumentNullException.ThrowIfNull(level);
        MatchCameras.Build(level, MatchCameraLayout.OverAField(playOffset, introFrom, fieldOfView, IntroSeconds));
        if (level.cameraGame is CameraGameMonsterAttack camera)
        {
            var point = new SceneObject("Camera Anchor", level.Transform);
            point.Transform.Position = anchor;
            camera.playerTransform = point.Transform;
        }
    }

    // A zone object at the capsule's middle, turned so that its own +z runs along the axis: the ways out
    // are authored across it (and along it for a pad) in that space.
    private static PatternDragon Zone(Transform parent, string name, ArenaZone layout, ZoneColours colours)
    {
        var from = new Vector3(layout.From.X, 0f, layout.From.Y);
        var to = new Vector3(layout.To.X, 0f, layout.To.Y);
        var axis = to - from;
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = (from + to) * 0.5f;
        obj.Transform.Rotation = axis.LengthSquared() > 1e-6f ? Rotations.LookRotation(Vector3.Normalize(axis), Vector3.UnitY) : Quaternion.Identity;
        var zone = obj.AddComponent<PatternDragon>();
        var half = layout.Length / 2f;
        zone.capsulePoint1 = Point(obj.Transform, "Capsule Point 1", new Vector3(0f, 0f, -half));
        zone.capsulePoint2 = Point(obj.Transform, "Capsule Point 2", new Vector3(0f, 0f, half));
        zone.capsuleRadius = layout.Radius;
        zone.escapeDirections = layout.IsPad ? [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ] : [Vector3.UnitX, -Vector3.UnitX];

        // The warning: the whole zone marked faintly, and a line growing along its axis over it.
        var warning = new SceneObject("Warning", obj.Transform);
        zone.patternLine = warning;
        var reach = half + layout.Radius;
        var mark = Band(warning.Transform, "Zone Mark", reach, 2f * layout.Radius, colours.Mark, 0.02f);
        mark.EdgeSoftness = 0.2f;
        var line = Band(warning.Transform, "Warning Line", half, 1.2f * layout.Radius, colours.LineFrom, 0.05f);
        (line.DashLength, line.GapLength, line.EdgeSoftness) = (0.9f, 0.35f, 0.25f);
        zone.patternLineShape = line;
        zone.patternLineShapeColorStart = Color.FromHex(colours.LineFrom);
        zone.patternLineShapeColorEnd = Color.FromHex(colours.LineTo);

        var fire = new SceneObject("Fire", obj.Transform);

        // The fire's disc is stretched over the zone: the cone shape starts particles all over it.
        fire.Transform.LocalScale = new Vector3(layout.Radius, 1f, reach);
        zone.particleSystemFire = MonsterAttackEffects.Fire(fire, colours.FireFrom, colours.FireTo, layout.Radius * reach);
        var scorch = Band(obj.Transform, "Scorch", reach, 1.8f * layout.Radius, "#2B2320", 0.03f);
        scorch.EdgeSoftness = 0.35f;
        obj.AddComponent<ScorchMark>().Set(zone, scorch);
        return zone;
    }

    // A band on the ground along the zone's axis, from −reach to +reach.
    private static LineShape Band(Transform parent, string name, float reach, float width, string colour, float lift)
    {
        var band = new SceneObject(name, parent).AddComponent<LineShape>();
        band.StartPoint = new Vector3(0f, 0f, -reach);
        band.EndPoint = new Vector3(0f, 0f, reach);
        band.Width = width;
        band.StartColor = band.EndColor = Color.FromHex(colour);
        band.Lift = lift;
        return band;
    }

    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var point = new SceneObject(name, parent);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }
}

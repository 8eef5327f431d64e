using System.Numerics;
using Tundrels.Engine;

namespace Tundrels.Levels;

/// <summary>
/// An endless strip of ground: a row of tiles, each a copy of a random template, that scrolls toward
/// −z; a tile that has gone past the rear is replaced by a fresh one a whole strip further on. Tiles
/// come from a pool per template, so the copies that go come back as later tiles of their template, and
/// a later match of the run makes its tiles ahead as its level loads.
/// </summary>
public sealed class GroundStrip
{
    private readonly List<Transform> tiles = [];
    private readonly ObjectPools pools;
    private readonly IReadOnlyList<Transform> templates;
    private readonly float unSpawnAt;
    private readonly Vector3 sizeVector;

    /// <summary>
    /// Lays enough tiles of <paramref name="size"/> to cover <paramref name="unSpawnAt"/> to <paramref name="spawnAt"/>
    /// under a "GroundContainer" child of <paramref name="level"/>, the first at z = <paramref name="firstAt"/>.
    /// </summary>
    public GroundStrip(Transform level, IReadOnlyList<Transform> templates, float size, float spawnAt, float unSpawnAt, float firstAt)
    {
        ArgumentNullException.ThrowIfNull(level);
        this.templates = templates ?? throw new ArgumentNullException(nameof(templates));
        this.unSpawnAt = unSpawnAt;
        Container = new SceneObject("GroundContainer", level);
        pools = new ObjectPools(Container.Transform);
        pools.PrewarmAll(templates);

        if (templates.Count == 0)
        {
            return;
        }

        var count = (int)MathF.Ceiling((spawnAt - unSpawnAt) / size);
        for (var i = 0; i < count; i++)
        {
            tiles.Add(Tile(new Vector3(0f, 0f, firstAt + (i * size))));
        }

        sizeVector = new Vector3(0f, 0f, count * size);
    }

    public SceneObject Container { get; }

    public IReadOnlyList<Transform> Tiles => tiles;

    /// <summary>How far a tile that went past the rear jumps ahead: the whole strip's length.</summary>
    public Vector3 SizeVector => sizeVector;

    /// <summary>Moves every tile <paramref name="distance"/> toward −z, last to first, renewing those past the rear.</summary>
    public void Scroll(float distance)
    {
        var step = new Vector3(0f, 0f, -distance);
        for (var i = tiles.Count - 1; i >= 0; i--)
        {
            var tile = tiles[i];
            tile.Position += step;
            if (tile.Position.Z <= unSpawnAt)
            {
                var at = tile.Position + sizeVector;
                Container.World.Recycle(tile.SceneObject);
                tiles[i] = Tile(at);
            }
        }
    }

    private Transform Tile(Vector3 at)
    {
        var template = templates[Container.World.Random.Range(0, templates.Count)];
        var tile = pools.Take(template.SceneObject, Container.Transform).Transform;
        tile.Position = at;
        tile.LocalRotation = Quaternion.Identity;
        tile.LocalScale = Vector3.One;
        return tile;
    }
}

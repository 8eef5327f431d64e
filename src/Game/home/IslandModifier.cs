using Tundrels.Engine;

namespace Tundrels.Levels.MenuHomes;

/// <summary>A disc over the island that flattens the ground under it to a height, paints it, or both.</summary>
public sealed class IslandModifier : Component
{
    private static readonly WorldLocal<List<IslandModifier>> IslandModifiersPerWorld = new(static () => new List<IslandModifier>());

    public Island? island;
    public float radius = 2f;
    public int order;
    public bool modifyDepth;
    public float depth;
    public bool modifyColor;
    public string colorKey = "";

    public static IReadOnlyList<IslandModifier> IslandModifiers => IslandModifiersPerWorld.Value;

    /// <summary>Every enabled modifier by <see cref="order"/>; equal orders in the order they were enabled.</summary>
    public static void ApplyAll()
    {
        foreach (var modifier in IslandModifiersPerWorld.Value.OrderBy(modifier => modifier.order).ToArray())
        {
            modifier.Apply();
        }
    }

    public void Apply() =>
        island?.CircleModifier(Transform.Position, radius, modifyDepth ? depth : null, modifyColor ? colorKey : string.Empty);

    protected override void OnEnable() => IslandModifiersPerWorld.Value.Add(this);

    protected override void OnDisable() => IslandModifiersPerWorld.Value.Remove(this);
}

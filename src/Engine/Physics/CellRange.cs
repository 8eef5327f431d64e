using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Physics;

/// <summary>The block of grid cells a box touches, by the integer cell coordinates of its corners; enumerates the cells' keys.</summary>
internal readonly record struct CellRange(int MinX, int MinY, int MinZ, int MaxX, int MaxY, int MaxZ)
{
    // Keeps cell coordinates inside the 21 bits each gets in a key; the grid never reaches that far in a game.
    private const float Limit = (1 << 20) - 1;

    public long Count => ((long)MaxX - MinX + 1) * ((long)MaxY - MinY + 1) * ((long)MaxZ - MinZ + 1);

    /// <summary>The cells of <paramref name="bounds"/>; false for bounds that are not finite.</summary>
    public static bool TryOf(in Bounds bounds, float cellSize, out CellRange range)
    {
        var min = bounds.Min / cellSize;
        var max = bounds.Max / cellSize;
        if (!float.IsFinite(min.X + min.Y + min.Z + max.X + max.Y + max.Z))
        {
            range = default;
            return false;
        }

        range = new CellRange(Cell(min.X), Cell(min.Y), Cell(min.Z), Cell(max.X), Cell(max.Y), Cell(max.Z));
        return true;
    }

    public static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    public bool Contains(int x, int y, int z) =>
        x >= MinX && x <= MaxX && y >= MinY && y <= MaxY && z >= MinZ && z <= MaxZ;

    public KeyEnumerator GetEnumerator() => new(this);

    private static int Cell(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate, -Limit, Limit));

    internal struct KeyEnumerator(CellRange range)
    {
        private int x = range.MinX;
        private int y = range.MinY;
        private int z = range.MinZ - 1;

        public readonly long Current => Key(x, y, z);

        public bool MoveNext()
        {
            if (++z <= range.MaxZ)
            {
                return true;
            }

            z = range.MinZ;
            if (++y <= range.MaxY)
            {
                return true;
            }

            y = range.MinY;
            return ++x <= range.MaxX;
        }
    }
}

using System.Numerics;
using System.Runtime.InteropServices;

namespace Tundrels.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for a mesh made in code (islands, logs, props). Corners are
/// given in the engine's winding order: counter-clockwise as seen from the front (see <see cref="Mesh"/>).
/// A builder can be cleared and reused to rebuild a mesh without new lists.
/// <para>
/// Material slots: <see cref="BeginSubMesh"/> starts the next slot for the triangles that follow. Rigid
/// skinning: once <see cref="CurrentBone"/> is set, every vertex records the bone it follows.
/// </para>
/// </summary>
public sealed class MeshBuilder
{
    // The builder each square of scenery is copied through, kept per thread: chunking a level's scenery
    // otherwise grew a new one's lists for every level.
    [ThreadStatic]
    private static MeshBuilder? chunkScratch;

    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uv = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];
    private readonly List<int> bones = [];

    // Where each slot after the first starts in the index list.
    private readonly List<int> slotStarts = [];
    private int currentBone;
    private bool hasBones;
    private bool hasColors;
    private bool missingNormals;

    public int VertexCount => vertices.Count;

    public int TriangleCount => indices.Count / 3;

    /// <summary>The bone given to every vertex added from now on; setting it (even to 0) makes the mesh skinned.</summary>
    public int CurrentBone
    {
        get => currentBone;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            currentBone = value;
            hasBones = true;
        }
    }

    /// <summary>Closes the current material slot and opens the next; nothing happens while the current one is empty.</summary>
    public void BeginSubMesh()
    {
        var currentStart = slotStarts.Count > 0 ? slotStarts[^1] : 0;
        if (indices.Count > currentStart)
        {
            slotStarts.Add(indices.Count);
        }
    }

    /// <summary>
    /// Adds a vertex and returns its index. A zero normal is filled in by <see cref="ToMesh"/> from
    /// the triangles around the vertex (smooth shading).
    /// </summary>
    public int AddVertex(Vector3 position, Vector3 normal = default, Vector2 uv = default, Color? color = null)
    {
        vertices.Add(position);
        normals.Add(normal);
        this.uv.Add(uv);
        colors.Add(color ?? Color.White);
        bones.Add(currentBone);
        hasColors |= color is not null;
        missingNormals |= normal == Vector3.Zero;
        return vertices.Count - 1;
    }

    /// <summary>A triangle over vertices added before, corners counter-clockwise seen from the front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        CheckIndex(a);
        CheckIndex(b);
        CheckIndex(c);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A flat-shaded triangle of its own three vertices.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var normal = Mesh.FaceNormal(a, b, c);
        var first = AddVertex(a, normal, new Vector2(0f, 0f), color);
        AddVertex(b, normal, new Vector2(1f, 0f), color);
        AddVertex(c, normal, new Vector2(1f, 1f), color);
        AddTriangle(first, first + 1, first + 2);
    }

    /// <summary>
    /// A flat-shaded quad of its own four vertices: bottom-left, bottom-right, top-right, top-left
    /// as seen from the front. UVs run 0..1 across it.
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var normal = Mesh.FaceNormal(a, b, c);
        if (normal == Vector3.Zero)
        {
            normal = Mesh.FaceNormal(a, c, d);
        }

        var first = AddVertex(a, normal, new Vector2(0f, 0f), color);
        AddVertex(b, normal, new Vector2(1f, 0f), color);
        AddVertex(c, normal, new Vector2(1f, 1f), color);
        AddVertex(d, normal, new Vector2(0f, 1f), color);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>
    /// Appends a whole mesh moved by <paramref name="transform"/> (row-vector, as
    /// <see cref="Transform.LocalToWorldMatrix"/>), every vertex tinted <paramref name="color"/>
    /// on top of its own colour. A mirroring transform keeps the faces pointing outward.
    /// </summary>
    public void AddMesh(Mesh mesh, in Matrix4x4 transform, Color? color = null)
    {
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        var mirrored = transform.GetDeterminant() < 0f;
        var tint = color ?? Color.White;
        var source = mesh.Colors;
        var first = vertices.Count;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var normal = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            normal = normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : Vector3.UnitY;
            var vertexColor = source.IsEmpty ? color : source[i] * tint;
            AddVertex(Vector3.Transform(mesh.Vertices[i], transform), normal, mesh.Uv[i], vertexColor);
        }

        var meshIndices = mesh.Indices;
        for (var t = 0; t + 2 < meshIndices.Length; t += 3)
        {
            var a = first + meshIndices[t];
            var b = first + meshIndices[t + 1];
            var c = first + meshIndices[t + 2];

            // A mirror turns counter-clockwise into clockwise; swapping two corners restores the front.
            if (mirrored)
            {
                (b, c) = (c, b);
            }

            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }
    }

    /// <summary>Writes the collected data into a new mesh.</summary>
    public Mesh ToMesh(string name = "Mesh") => ToMesh(name, default);

    /// <summary>Writes the collected data into a new skinned mesh with these bind poses (see <see cref="WriteTo"/>).</summary>
    public Mesh ToMesh(string name, ReadOnlySpan<Matrix4x4> bindPoses)
    {
        var mesh = new Mesh(name);
        WriteTo(mesh, bindPoses);
        return mesh;
    }

    /// <summary>
    /// Replaces the data of an existing mesh, so its renderers pick up the change. The mesh is skinned when
    /// <see cref="CurrentBone"/> was set or bind poses are given; bones without a given bind pose get the
    /// identity, which takes their vertices as built in the bone's own space.
    /// </summary>
    public void WriteTo(Mesh mesh, ReadOnlySpan<Matrix4x4> bindPoses = default)
    {
        FillMissingNormals();
        mesh.SetData(
            CollectionsMarshal.AsSpan(vertices),
            CollectionsMarshal.AsSpan(indices),
            CollectionsMarshal.AsSpan(normals),
            CollectionsMarshal.AsSpan(uv),
            hasColors ? CollectionsMarshal.AsSpan(colors) : default);

        if (slotStarts.Count > 0)
        {
            mesh.SetSubMeshes(Slots());
        }

        if ((hasBones || !bindPoses.IsEmpty) && vertices.Count > 0)
        {
            mesh.SetSkin(CollectionsMarshal.AsSpan(bones), bindPoses.IsEmpty ? IdentityPoses() : bindPoses);
        }
    }

    /// <summary>
    /// The collected triangles as one mesh per square of <paramref name="chunkSize"/> on the ground (x, z)
    /// their middles fall in, in row order, so a camera can leave out the squares it cannot see; a vertex
    /// shared across a square's edge is copied into both. For scenery: no material slots or bones.
    /// </summary>
    public List<Mesh> ToChunks(string name, float chunkSize)
    {
        if (!(chunkSize > 0f) || !float.IsFinite(chunkSize))
        {
            throw new ArgumentOutOfRangeException(nameof(chunkSize), chunkSize, "A chunk's side must be a finite number above zero.");
        }

        if (slotStarts.Count > 0 || hasBones)
        {
            throw new InvalidOperationException($"'{name}' has material slots or bones; only plain scenery is cut into chunks.");
        }

        // Worked out over the whole, so the copies on a chunk's edge shade like their neighbours.
        FillMissingNormals();

        // Triangles sorted into their squares first, then one square at a time through one scratch builder and
        // one table of copies, so a level's scenery costs little more than its meshes.
        var squares = new SortedDictionary<(int Z, int X), List<int>>();
        for (var t = 0; t + 2 < indices.Count; t += 3)
        {
            var middle = (vertices[indices[t]] + vertices[indices[t + 1]] + vertices[indices[t + 2]]) / 3f;
            var key = ((int)MathF.Floor(middle.Z / chunkSize), (int)MathF.Floor(middle.X / chunkSize));
            if (!squares.TryGetValue(key, out var triangles))
            {
                squares[key] = triangles = [];
            }

            triangles.Add(t);
        }

        var chunks = new List<Mesh>(squares.Count);
        var scratch = chunkScratch ??= new MeshBuilder();
        var copies = new int[vertices.Count];
        Array.Fill(copies, -1);
        foreach (var ((z, x), triangles) in squares)
        {
            scratch.Clear();
            foreach (var t in triangles)
            {
                scratch.AddTriangle(CopyInto(scratch, copies, indices[t]), CopyInto(scratch, copies, indices[t + 1]), CopyInto(scratch, copies, indices[t + 2]));
            }

            chunks.Add(scratch.ToMesh($"{name} {x},{z}"));
            foreach (var t in triangles)
            {
                copies[indices[t]] = copies[indices[t + 1]] = copies[indices[t + 2]] = -1;
            }
        }

        return chunks;
    }

    public void Clear()
    {
        vertices.Clear();
        normals.Clear();
        uv.Clear();
        colors.Clear();
        indices.Clear();
        bones.Clear();
        slotStarts.Clear();
        currentBone = 0;
        hasBones = false;
        hasColors = false;
        missingNormals = false;
    }

    // Zero normals become smooth ones from the triangles around each vertex.
    private void FillMissingNormals()
    {
        if (missingNormals)
        {
            Mesh.ComputeSmoothNormals(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices), CollectionsMarshal.AsSpan(normals), onlyMissing: true);
            missingNormals = false;
        }
    }

    private int CopyInto(MeshBuilder chunk, int[] copies, int index)
    {
        if (copies[index] < 0)
        {
            copies[index] = chunk.AddVertex(vertices[index], normals[index], uv[index], hasColors ? colors[index] : null);
        }

        return copies[index];
    }

    private SubMesh[] Slots()
    {
        // A trailing slot opened but never filled is left out.
        var count = slotStarts[^1] == indices.Count ? slotStarts.Count : slotStarts.Count + 1;
        var slots = new SubMesh[count];
        var start = 0;
        for (var i = 0; i < count; i++)
        {
            var end = i < slotStarts.Count ? slotStarts[i] : indices.Count;
            slots[i] = new SubMesh(start, end - start);
            start = end;
        }

        return slots;
    }

    private Matrix4x4[] IdentityPoses()
    {
        var count = 0;
        foreach (var bone in bones)
        {
            count = Math.Max(count, bone + 1);
        }

        var poses = new Matrix4x4[count];
        Array.Fill(poses, Matrix4x4.Identity);
        return poses;
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)vertices.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {vertices.Count} vertices.");
        }
    }
}

/*
 * Holds an object's placement and its place in the parent-child tree. The local position, rotation
 * and scale are the source; the world matrix, world rotation and inverse matrix are derived from
 * them on demand. Local setters end in MarkDirty, which flags this transform and its descendants,
 * and the next world read runs UpdateWorld, which brings the parents up to date first. World
 * setters convert their value through the parent and then use the local ones. SetParent moves the
 * object between child lists and scene roots, and tells the dispatcher when that changes whether
 * it is active.
 */
using System.Numerics;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;

namespace Tundrels.Engine;

/// <summary>
/// Position, rotation and scale relative to the parent. y is up, +z forward, +x right.
/// World values are cached and recomputed only after a change up the hierarchy.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// While this is true, inverseDirty and the worldDirty of every descendant are true as well.
    /// MarkDirty relies on that to stop early.
    /// </summary>
    private bool worldDirty = true;

    // The inverse of localToWorld, worked out on demand: setting a child's world position asks its
    // parent for it, and a level's root is asked every physics step by everything that moves under it.
    private Matrix4x4 worldToLocal;
    private bool inverseDirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public ListView<Transform> Children => new(children);

    internal List<Transform> ChildList => children;

    public int ChildCount => children.Count;

    public Transform Root
    {
        get
        {
            var root = this;
            while (root.Parent is not null)
            {
                root = root.Parent;
            }

            return root;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Kept at unit length, so that rounding from repeated turns does not creep into the
            // matrix as scale.
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>
    /// The angles are not stored but worked out from the quaternion, so they can read back as a
    /// different triple for the same rotation.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value.X, value.Y, value.Z);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            UpdateWorld();
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            // Must come before the inverse is checked, since the inverse is taken from
            // localToWorld.
            UpdateWorld();
            if (inverseDirty)
            {
                // A matrix with no inverse, as when a scale is zero on one axis, gives the
                // identity, so points then pass through unchanged.
                worldToLocal = Matrix4x4.Invert(localToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
                inverseDirty = false;
            }

            return worldToLocal;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        // Depends on the parent's matrix only, not on this object's own rotation or scale. Under
        // an unrotated, unscaled parent at x = 10, a world x of 12 is stored as a local 2.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return worldRotation;
        }

        // Takes the parent's turn off the left, undoing the product in UpdateWorld. With a parent
        // turned 90 degrees about y, a world turn of 120 about y is stored as 30.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value.X, value.Y, value.Z);
    }

    /// <summary>World scale as far as a scale can describe it under rotated, non-uniformly scaled parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// The position among the parent's children, or among the scene's roots when there is no
    /// parent; a template without a parent gives 0.
    /// </summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;

    /// <summary>
    /// The index counts places after this object has been taken out, and is clamped to them. In A,
    /// B, C, moving A to 1 gives B, A, C, and moving it to 5 gives B, C, A.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.Scene?.MoveRoot(SceneObject, index);
            return;
        }

        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                // The first child with the name wins and the search does not turn back: with two
                // children named Arm, "Arm/Hand" looks only in the first. Inactive children are
                // found too.
                if (child.SceneObject.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>
    /// Also true for the transform itself, which is how SetParent refuses to make an object its own
    /// parent.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves this object under a new parent, or to its scene's roots when parent is null. With
    /// worldPositionStays the world placement is kept and new local values are worked out; without
    /// it the local values stay and the object moves with its new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null)
        {
            if (parent.IsChildOf(this))
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant '{parent.SceneObject.Name}'.");
            }

            if (parent.SceneObject.IsTemplate != SceneObject.IsTemplate)
            {
                throw new InvalidOperationException(
                    $"'{SceneObject.Name}' and '{parent.SceneObject.Name}' must both be templates or both be in a scene; copy a template with Instantiate.");
            }
        }

        // Must be read before the parent changes. Reading it also brings this transform up to
        // date, so a later MarkDirty is not cut short and reaches the children.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        if (Parent is not null)
        {
            Parent.children.Remove(this);
        }
        else
        {
            SceneObject.Scene?.RemoveRoot(SceneObject);
        }

        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            // The roots were settled above, so only the Scene reference of this object and those
            // below it is left to change.
            if (parent.SceneObject.Scene != SceneObject.Scene)
            {
                SetSceneRecursive(parent.SceneObject.Scene);
            }
        }
        else
        {
            SceneObject.Scene?.AddRootOnly(SceneObject);
        }

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Undoes the product in LossyScale axis by axis: a world scale of 2 under a parent
            // scale of 4 becomes a local 0.5.
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }

        MarkDirty();
        // Comes last, so whatever the dispatcher runs sees the new parent, scene and placement.
        // Moving an active object under a switched-off one is reported here.
        if (wasActive != SceneObject.ActiveInHierarchy)
        {
            SceneObject.World.Dispatcher.HierarchyActivationChanged(SceneObject, SceneObject.ActiveInHierarchy);
        }
    }

    /// <summary>
    /// Sets both with one MarkDirty pass.
    /// </summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    /// <summary>Rotates a direction into world space, ignoring scale.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector with rotation and scale but not position.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocalMatrix);

    /// <summary>
    /// An own-axis offset is turned by the world rotation but not scaled: facing backwards, an
    /// offset of +1 along z moves the object by -1 along world z.
    /// </summary>
    public void Translate(Vector3 offset, bool relativeToSelf = true) =>
        Position += relativeToSelf ? TransformDirection(offset) : offset;

    /// <summary>Turns by Euler angles in degrees, about the own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, bool relativeToSelf = true)
    {
        var turn = Rotations.Euler(eulerDegrees.X, eulerDegrees.Y, eulerDegrees.Z);
        if (relativeToSelf)
        {
            // The right-hand factor acts first, so the turn is about the object's own axes; on the
            // left, as below, it is about the world's.
            LocalRotation = localRotation * turn;
        }
        else
        {
            Rotation = turn * Rotation;
        }
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        // A target closer than about a millionth of a unit gives no usable direction, so the
        // rotation stays as it is.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Rotations.LookRotation(direction, worldUp);
        }
    }

    /// <summary>
    /// Changes only the Scene references; the scenes' root lists are the caller's to keep right.
    /// </summary>
    internal void SetSceneRecursive(Scene? scene)
    {
        SceneObject.Scene = scene;
        foreach (var child in children)
        {
            child.SetSceneRecursive(scene);
        }
    }

    /// <summary>
    /// Leaves Scene and its root list alone and sends no activation report, unlike SetParent with
    /// null.
    /// </summary>
    internal void DetachFromParentSilently()
    {
        Parent?.children.Remove(this);
        Parent = null;
        MarkDirty();
    }

    /// <summary>The registered colliders on this object; the physics world refiles them when the transform moves.</summary>
    internal List<Collider>? PhysicsColliders { get; set; }

    /// <summary>Whether the physics world already has this transform among the moved ones.</summary>
    internal bool PhysicsQueued { get; set; }

    private void MarkDirty()
    {
        // Already flagged means the descendants are flagged too, so many changes between two reads
        // cost one walk down the tree.
        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        inverseDirty = true;
        // PhysicsQueued keeps a transform from being queued twice, even when it is read and moved
        // again in between.
        if (PhysicsColliders is { Count: > 0 } && !PhysicsQueued)
        {
            PhysicsQueued = true;
            SceneObject.World.Physics.QueueMoved(this);
        }

        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    private void UpdateWorld()
    {
        if (!worldDirty)
        {
            return;
        }

        var local = LocalMatrix(localPosition, localRotation, localScale);
        if (Parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            // Vectors are rows here, so the local matrix stands left and applies first. Reading
            // the parent's matrix updates its ancestors, so a transform that is up to date has
            // parents that are too.
            localToWorld = local * Parent.LocalToWorldMatrix;
            // Quaternions compose the other way round, with the local turn on the right.
            // Normalizing stops rounding errors from growing down a deep tree.
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }

        worldDirty = false;
    }

    // Scale, then rotation, then translation, written out: the same as multiplying the three matrices, for
    // the cost of one rotation matrix, since every moving object's children are recomposed each frame.
    private static Matrix4x4 LocalMatrix(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        // With row vectors, row 1 is where the x axis ends up, so each row takes the scale of its
        // own axis. Unrotated at x = 5 with an x scale of 2, the point x = 1 lands at 2 + 5 = 7.
        matrix.M11 *= scale.X;
        matrix.M12 *= scale.X;
        matrix.M13 *= scale.X;
        matrix.M21 *= scale.Y;
        matrix.M22 *= scale.Y;
        matrix.M23 *= scale.Y;
        matrix.M31 *= scale.Z;
        matrix.M32 *= scale.Z;
        matrix.M33 *= scale.Z;
        matrix.Translation = position;
        return matrix;
    }

    /// <summary>
    /// Under a parent scale of practically zero no local scale can give the wanted world scale, so
    /// the value is kept, avoiding infinity or NaN.
    /// </summary>
    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-12f ? value : value / by;
}

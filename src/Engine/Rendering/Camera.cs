using System.Numerics;

namespace Tundrels.Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>Fill the viewport with <see cref="Camera.ClearColor"/> and reset depth.</summary>
    Color,

    /// <summary>Keep what is drawn already and reset depth: draws on top of the cameras before it.</summary>
    DepthOnly,

    Nothing,
}

/// <summary>
/// Looks along its object's forward direction (+z), up its up and with +x on the right of the
/// picture. Screen positions are pixels from the bottom-left of its target (the window, or
/// <see cref="TargetTexture"/>), y up; viewport positions run 0..1 across the camera's own
/// <see cref="ViewportRect"/>. The z of a screen or viewport point is the distance in front of
/// the camera, along its forward direction.
/// <para>
/// Matrices are System.Numerics row-vector ones (v * M). The view space is left-handed like the
/// world (x right, y up, z forward); clip space has x, y and z in -1..1 after the divide, z = -1
/// at the near plane.
/// </para>
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;
    private float nearClip = 0.1f;
    private float farClip = 500f;
    private float orthographicSize = 5f;
    private Rect viewportRect = Rect.Unit;
    private Matrix4x4 viewOffset = Matrix4x4.Identity;
    private Matrix4x4 inverseViewOffset = Matrix4x4.Identity;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = LensLimits.FieldOfView(value);
    }

    public float NearClip
    {
        get => nearClip;
        set => nearClip = LensLimits.NearClip(value);
    }

    public float FarClip
    {
        get => farClip;
        set => farClip = LensLimits.FarClip(value);
    }

    public Color ClearColor { get; set; } = new(0.53f, 0.76f, 0.92f);

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Color;

    /// <summary>Bit n set draws objects on layer n; all layers by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras draw in increasing depth, those with a target texture before all others.</summary>
    public float Depth { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in world units, when orthographic.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The orthographic size must be positive.");
    }

    /// <summary>Drawn into instead of the window when set.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The part of the target drawn into, in 0..1 fractions from its bottom-left.</summary>
    public Rect ViewportRect
    {
        get => viewportRect;
        set
        {
            var x = Math.Clamp(value.X, 0f, 1f);
            var y = Math.Clamp(value.Y, 0f, 1f);
            viewportRect = new Rect(x, y, Math.Clamp(value.Width, 0f, 1f - x), Math.Clamp(value.Height, 0f, 1f - y));
        }
    }

    /// <summary>The camera the game shows its world through: see <see cref="RenderWorld.MainCamera"/>.</summary>
    public static Camera? Main => World.CurrentOrNull?.Rendering.MainCamera;

    /// <summary>Width and height in pixels of what the camera draws into.</summary>
    public (int Width, int Height) TargetSize => TargetTexture is { } target
        ? (target.Width, target.Height)
        : (World.Screen.Width, World.Screen.Height);

    /// <summary>The viewport in pixels of the target, whole pixels, at least one each way.</summary>
    public Rect PixelRect
    {
        get
        {
            var (width, height) = TargetSize;
            var x = MathF.Round(viewportRect.X * width);
            var y = MathF.Round(viewportRect.Y * height);
            var right = MathF.Round(viewportRect.XMax * width);
            var top = MathF.Round(viewportRect.YMax * height);
            return new Rect(x, y, MathF.Max(1f, right - x), MathF.Max(1f, top - y));
        }
    }

    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Width / rect.Height;
        }
    }

    /// <summary>
    /// Moves the picture in view space after the view matrix, identity by default. Screen shake goes
    /// here so that it never moves the camera object, which followers and blends read.
    /// </summary>
    public Matrix4x4 ViewOffset
    {
        get => viewOffset;
        set
        {
            if (!Matrix4x4.Invert(value, out var inverse))
            {
                throw new ArgumentException("A view offset must be invertible.", nameof(value));
            }

            viewOffset = value;
            inverseViewOffset = inverse;
        }
    }

    /// <summary>World to view space, <see cref="ViewOffset"/> included.</summary>
    public Matrix4x4 ViewMatrix => CreateView(Transform.Position, Transform.Rotation) * viewOffset;

    /// <summary>View to clip space.</summary>
    public Matrix4x4 ProjectionMatrix => CreateProjection(Aspect);

    /// <summary>View to world space: the inverse of <see cref="ViewMatrix"/>, so picking matches the picture.</summary>
    public Matrix4x4 CameraToWorldMatrix =>
        inverseViewOffset * Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>Viewport position (0..1 each way) and distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);

        // Points in the camera plane have w = 0; keep them finite, off to the side.
        var w = MathF.Abs(clip.W) < 1e-7f ? (clip.W < 0f ? -1e-7f : 1e-7f) : clip.W;
        return new Vector3(((clip.X / w) + 1f) * 0.5f, ((clip.Y / w) + 1f) * 0.5f, view.Z);
    }

    /// <summary>Pixels from the bottom-left of the target and distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        var rect = PixelRect;
        return new Vector3(rect.X + (viewport.X * rect.Width), rect.Y + (viewport.Y * rect.Height), viewport.Z);
    }

    /// <summary>The world point at viewport position (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var projection = ProjectionMatrix;
        var ndcX = (viewport.X * 2f) - 1f;
        var ndcY = (viewport.Y * 2f) - 1f;
        var depth = Orthographic ? 1f : viewport.Z;
        var view = new Vector3(ndcX * depth / projection.M11, ndcY * depth / projection.M22, viewport.Z);
        return Vector3.Transform(view, CameraToWorldMatrix);
    }

    /// <summary>The world point at screen pixel (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var rect = PixelRect;
        return ViewportToWorldPoint(new Vector3((screen.X - rect.X) / rect.Width, (screen.Y - rect.Y) / rect.Height, screen.Z));
    }

    /// <summary>The ray from the near plane through a viewport position, for picking what is under a finger.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport, nearClip));
        if (Orthographic)
        {
            return new Ray(near, Vector3.TransformNormal(Vector3.UnitZ, CameraToWorldMatrix));
        }

        return new Ray(near, near - CameraToWorldMatrix.Translation);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var rect = PixelRect;
        return ViewportPointToRay(new Vector2((screen.X - rect.X) / rect.Width, (screen.Y - rect.Y) / rect.Height));
    }

    public void ResetViewOffset()
    {
        viewOffset = Matrix4x4.Identity;
        inverseViewOffset = Matrix4x4.Identity;
    }

    /// <summary>Whether an object on <paramref name="layer"/> is drawn by this camera.</summary>
    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    internal Matrix4x4 CreateProjection(float aspect)
    {
        var near = nearClip;
        var far = MathF.Max(farClip, near * 1.001f + 1e-3f);
        var projection = default(Matrix4x4);
        if (Orthographic)
        {
            projection.M11 = 1f / (orthographicSize * aspect);
            projection.M22 = 1f / orthographicSize;
            projection.M33 = 2f / (far - near);
            projection.M43 = -(far + near) / (far - near);
            projection.M44 = 1f;
        }
        else
        {
            var focal = 1f / MathF.Tan(fieldOfView * (MathF.PI / 360f));
            projection.M11 = focal / aspect;
            projection.M22 = focal;
            projection.M33 = (far + near) / (far - near);
            projection.M34 = 1f;
            projection.M43 = -2f * far * near / (far - near);
        }

        return projection;
    }

    internal static Matrix4x4 CreateView(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    protected override void OnEnable() => World.Rendering.Add(this);

    protected override void OnDisable() => World.Rendering.Remove(this);
}

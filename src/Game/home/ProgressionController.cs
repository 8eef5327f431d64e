using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Levels.MenuHomes.Characters;

namespace Tundrels.Levels.MenuHomes;

/// <summary>The walker that carries the home character along the path from point to point.</summary>
public sealed class ProgressionController : Component
{
    public float speed = 5f;
    public ProgressionPoint? progressionPoint;
    public CharacterVisual? characterVisual;
    private Vector3 bPosition;
    private Vector3 bTangent;
    private Tween? walk;

    public ProgressionPoint? ProgressionPoint => progressionPoint;

    public CharacterVisual? CharacterVisual => characterVisual;

    /// <summary>Stands at <paramref name="distance"/> along the home path, facing the way it runs.</summary>
    public void UpdatePosition(float distance)
    {
        Home.GetPositionAndTangeantOnSpline(distance, out bPosition, out bTangent);
        Transform.SetPositionAndRotation(bPosition, Rotations.LookRotation(bTangent, Vector3.UnitY));
    }

    public void SetProgressionPoint(ProgressionPoint? point) => progressionPoint = point;

    /// <summary>
    /// Walks to <paramref name="target"/> the short way round the loop, leaving the current point's
    /// module at once and entering the target's on arrival, then runs <paramref name="callback"/>.
    /// <paramref name="updateCallback"/> hears every distance on the way, wrapped to the path.
    /// </summary>
    public void MoveTo(ProgressionPoint target, Action? callback, Action<float>? updateCallback)
    {
        ArgumentNullException.ThrowIfNull(target);
        var from = progressionPoint ?? throw new InvalidOperationException("The walker is already on its way; wait for it to arrive.");
        var length = Home.Spline.Length;
        var f = from.DistanceOnSpline / length;
        var t = target.DistanceOnSpline / length;
        if (MathF.Abs(f - t) > 0.5f)
        {
            if (f > t)
            {
                t += 1f;
            }
            else
            {
                f += 1f;
            }
        }

        characterVisual?.SetLocomotionSpeed(1f);
        from.Exit();
        progressionPoint = null;
        walk = Tweens.Value(f, t, MathF.Abs(f - t) * length / speed, value =>
        {
            var distance = (value - MathF.Floor(value)) * length;
            UpdatePosition(distance);
            updateCallback?.Invoke(distance);
        }).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
        {
            walk = null;
            characterVisual?.SetLocomotionSpeed(0f);
            progressionPoint = target;
            target.Enter();
            callback?.Invoke();
        });
    }

    protected override void Awake() => characterVisual?.Hide();

    // A walk outliving the island would move a destroyed walker.
    protected override void OnDestroy() => walk?.Kill();

    private static LevelMenuHome Home => LevelMenuHome.Instance
        ?? throw new InvalidOperationException("The walker needs the home island to be loaded.");
}

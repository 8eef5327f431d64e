using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;

namespace Tundrels.Levels.DodgeWaves;

/// <summary>Fans an elephant's ear back and forth in time with its walk, mirrored on the right side; still while the walk is out of view.</summary>
public sealed class EarFlap : Component
{
    public Animator? animator;
    public float side = 1f;
    public float degrees = 18f;
    public float flapsPerSecond = 1.1f;

    private float time;

    protected override void Update()
    {
        time += World.Time.DeltaTime;
        if (animator is { IsCulled: true })
        {
            return;
        }

        var offset = animator?.GetFloat(WaveObjectElephant.WalkOffset) ?? 0f;
        Transform.LocalRotation = Rotations.Euler(0f, side * degrees * PoseMoves.Wave(time, flapsPerSecond, offset), 0f);
    }
}

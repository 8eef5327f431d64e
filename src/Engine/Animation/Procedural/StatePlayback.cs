/*
 * Keeps the clock of the state being played: Start zeroes it, Advance moves it on by each delta,
 * and Sample hands it to the state's motion to shape the pose.
 */
using Tundrels.Engine.Mathematics;

namespace Tundrels.Engine.Animation;

/// <summary>How far an animator has played one state.</summary>
[Serializable]
internal sealed class StatePlayback
{
    public AnimatorState? State { get; private set; }

    public float Time { get; private set; }

    public float Phase { get; private set; }

    public bool HasEnded => State is { IsOneShot: true } && Time >= State.Length;

    public void Start(AnimatorState state)
    {
        State = state;
        Time = 0f;
        Phase = 0f;
    }

    public void Clear() => State = null;

    public void Advance(float deltaTime, AnimatorParameters parameters)
    {
        if (State is null)
        {
            return;
        }

        Time += deltaTime;
        // Only the fraction of a cycle is kept: phase 0.9 at 2 cycles per second over 0.1 s
        // reaches 1.1 and is stored as 0.1.
        Phase = MathX.Repeat(Phase + State.Motion.CycleRate(parameters) * deltaTime, 1f);
    }

    public void Sample(MotionContext context, Pose pose)
    {
        pose.Reset();
        if (State is null)
        {
            return;
        }

        // A one-shot freezes at Length; other states pass on the growing time.
        context.Time = State.IsOneShot ? MathF.Min(Time, State.Length) : Time;
        context.Length = State.Length;
        context.Phase = Phase;
        State.Motion.Sample(context, pose);
    }
}

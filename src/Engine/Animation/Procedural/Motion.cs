namespace Tundrels.Engine.Animation;

/// <summary>
/// A pose built in code from time and parameters. Motions keep no playback of their own (the animator's
/// <see cref="MotionContext"/> does), so one motion serves every animator that plays it.
/// </summary>
public abstract class Motion
{
    /// <summary>
    /// Cycles per second at these parameters. The state's <see cref="MotionContext.Phase"/> advances by it
    /// each frame, so a change of rate changes the tempo without jumping the pose. 0 for motions that only
    /// follow <see cref="MotionContext.Time"/>.
    /// </summary>
    public virtual float CycleRate(AnimatorParameters parameters) => 0f;

    /// <summary>Writes this motion's offsets into <paramref name="pose"/>, which arrives at rest.</summary>
    public abstract void Sample(MotionContext context, Pose pose);
}

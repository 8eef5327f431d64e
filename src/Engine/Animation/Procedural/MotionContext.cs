namespace Tundrels.Engine.Animation;

/// <summary>What a <see cref="Motion"/> samples from: the playing state's clocks, the parameters, spare poses.</summary>
[Serializable]
public sealed class MotionContext
{
    private readonly List<Pose> spare = [];

    internal MotionContext(AnimatorParameters parameters) => Parameters = parameters;

    public AnimatorParameters Parameters { get; }

    /// <summary>Seconds since the state was entered, at the animator's speed; a one-shot's stops at its length.</summary>
    public float Time { get; internal set; }

    /// <summary>How long a one-shot state plays; 0 for a looping one.</summary>
    public float Length { get; internal set; }

    /// <summary>Where in its cycle the state is, in [0, 1), advanced by its motion's <see cref="Motion.CycleRate"/>.</summary>
    public float Phase { get; internal set; }

    /// <summary>A pose at rest to work in; hand it back with <see cref="ReturnPose"/>.</summary>
    public Pose RentPose()
    {
        if (spare.Count == 0)
        {
            return new Pose();
        }

        var pose = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        pose.Reset();
        return pose;
    }

    public void ReturnPose(Pose pose) => spare.Add(pose);
}

namespace Tundrels.Engine.Animation;

/// <summary>
/// Blends motions by a float parameter: each sits at a threshold, and a value between two thresholds mixes
/// those two. Below the first or above the last, that motion plays alone. Children share the state's clocks.
/// </summary>
public sealed class BlendMotion(string parameter) : Motion
{
    private readonly List<(float Threshold, Motion Motion)> children = [];

    public string Parameter { get; } = parameter;

    /// <summary>Adds a motion at a threshold above every one added before.</summary>
    public BlendMotion Add(float threshold, Motion motion)
    {
        if (children.Count > 0 && !(threshold > children[^1].Threshold))
        {
            throw new ArgumentOutOfRangeException(nameof(threshold), threshold, "Thresholds must rise.");
        }

        children.Add((threshold, motion));
        return this;
    }

    // The blend's tempo is its children's, weighted, so a motion fading in picks up its own pace.
    public override float CycleRate(AnimatorParameters parameters)
    {
        var (lower, upper, t) = Locate(parameters);
        return lower < 0 ? 0f : float.Lerp(children[lower].Motion.CycleRate(parameters), children[upper].Motion.CycleRate(parameters), t);
    }

    public override void Sample(MotionContext context, Pose pose)
    {
        var (lower, upper, t) = Locate(context.Parameters);
        if (lower < 0)
        {
            return;
        }

        if (lower == upper)
        {
            children[lower].Motion.Sample(context, pose);
            return;
        }

        var from = context.RentPose();
        var to = context.RentPose();
        children[lower].Motion.Sample(context, from);
        children[upper].Motion.Sample(context, to);
        pose.Blend(from, to, t);
        context.ReturnPose(from);
        context.ReturnPose(to);
    }

    // The two children around the parameter's value and how far it lies from the lower to the upper; -1 when empty.
    private (int Lower, int Upper, float T) Locate(AnimatorParameters parameters)
    {
        if (children.Count == 0)
        {
            return (-1, -1, 0f);
        }

        var value = parameters.GetFloat(Parameter);
        if (value <= children[0].Threshold)
        {
            return (0, 0, 0f);
        }

        for (var i = 1; i < children.Count; i++)
        {
            if (value < children[i].Threshold)
            {
                var below = children[i - 1].Threshold;
                return (i - 1, i, (value - below) / (children[i].Threshold - below));
            }
        }

        return (children.Count - 1, children.Count - 1, 0f);
    }
}

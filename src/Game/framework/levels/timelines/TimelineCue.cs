namespace Tundrels.Levels.Timelines;

/// <summary>A callback a timeline runs once per play when it reaches <see cref="Time"/>.</summary>
// Serializable so that a copied level's cues call into the copy, not into the original.
[Serializable]
public sealed class TimelineCue(float time, Action callback)
{
    private float time = float.IsFinite(time) && time >= 0f
        ? time
        : throw new ArgumentOutOfRangeException(nameof(time), time, "A cue time is a finite number of seconds, at least 0.");

    private Action callback = callback ?? throw new ArgumentNullException(nameof(callback));

    public float Time => time;

    public Action Callback => callback;
}

using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;

namespace Tundrels.Levels.Timelines;

/// <summary>
/// Plays an authored sequence on scaled time: moves <see cref="Target"/> along its keys and runs its
/// cues in time order, each once, however long a frame is. It lasts until its last key or cue.
/// Destroying the player stops it without running anything more.
/// </summary>
public sealed class TimelinePlayer : Component
{
    private List<TimelineKey> keys = [];
    private List<TimelineCue> cues = [];
    private Transform? target;
    private Sequence? playing;

    /// <summary>What the keys move; none plays the cues alone.</summary>
    public Transform? Target
    {
        get => target;
        set => target = value;
    }

    public List<TimelineKey> Keys => keys;

    public List<TimelineCue> Cues => cues;

    public float Duration
    {
        get
        {
            var end = 0f;
            foreach (var key in keys)
            {
                end = MathF.Max(end, key.Time);
            }

            foreach (var cue in cues)
            {
                end = MathF.Max(end, cue.Time);
            }

            return end;
        }
    }

    public bool IsPlaying => playing is not null;

    public void AddKey(float time, Vector3 position, Quaternion rotation) => keys.Add(new TimelineKey(time, position, rotation));

    public void AddCue(float time, Action callback) => cues.Add(new TimelineCue(time, callback));

    /// <summary>Plays from the start, replacing a play in progress; <paramref name="finished"/> runs after the last cue.</summary>
    public void Play(Action? finished = null)
    {
        Stop();
        var duration = Duration;
        var sequence = World.Tweens.Sequence();
        sequence.SetTarget(this);
        if (target is { } moved && keys.Count > 0)
        {
            var path = new TimelinePath(keys);
            sequence.Insert(0f, World.Tweens.Value(0f, duration, duration, time =>
            {
                path.Evaluate(time, out var position, out var rotation);
                moved.SetLocalPositionAndRotation(position, rotation);
            }));
        }

        foreach (var cue in cues)
        {
            sequence.InsertCallback(cue.Time, cue.Callback);
        }

        sequence.OnComplete(() =>
        {
            playing = null;
            finished?.Invoke();
        });
        playing = sequence;
    }

    /// <summary>Stops where it is; nothing more runs for this play.</summary>
    public void Stop()
    {
        playing?.Kill();
        playing = null;
    }
}

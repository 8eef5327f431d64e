namespace Tundrels.Engine.Animation;

/// <summary>
/// A named motion. It loops until a transition leaves it, or, given a <see cref="Length"/>, plays once:
/// then it fades into <see cref="Next"/>, or holds its last pose when there is none.
/// </summary>
public sealed class AnimatorState
{
    private readonly float length;

    public AnimatorState(string name, Motion motion)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Motion = motion;
    }

    public string Name { get; }

    public Motion Motion { get; }

    /// <summary>Seconds a one-shot plays; 0 for a looping state.</summary>
    public float Length
    {
        get => length;
        init
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            length = value;
        }
    }

    public bool IsOneShot => Length > 0f;

    /// <summary>The state a one-shot hands over to when it ends.</summary>
    public string? Next { get; init; }

    /// <summary>Cross-fade into <see cref="Next"/>, in seconds.</summary>
    public float ExitDuration { get; init; } = 0.2f;

    /// <summary>False keeps transitions from any state out, so a state like a fall stays put.</summary>
    public bool InterruptibleByAnyState { get; init; } = true;
}

namespace Tundrels.Audio.Synthesis;

/// <summary>
/// A piece to render. A loop lasts exactly <see cref="LoopBeats"/> and its ringing tails wrap to
/// its start, so it repeats without a seam; anything else lasts until its last note has died away.
/// </summary>
public sealed record Score(string Name, float Tempo, float? LoopBeats, Track[] Tracks)
{
    public float SecondsPerBeat => 60f / Tempo;
}

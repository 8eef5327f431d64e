namespace Tundrels.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time like a device would, so game code that waits for a sound to end
/// behaves the same headless, in tests and on machines without a sound device.
/// </summary>
/// <param name="clock">Seconds of real time; sound runs on even while the game is paused.</param>
public sealed class SilentAudioBackend(Func<double> clock) : IAudioBackend
{
    public float MasterVolume { get; set; } = 1f;

    public IAudioVoice CreateVoice() => new SilentVoice(clock);

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}

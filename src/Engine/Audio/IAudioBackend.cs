namespace Tundrels.Engine.Audio;

/// <summary>Where voices sound: a device, or nowhere (<see cref="SilentAudioBackend"/>).</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Multiplies every voice; 0 silences all.</summary>
    float MasterVolume { get; set; }

    IAudioVoice CreateVoice();

    /// <summary>Once per frame, from the host: lets a backend keep its voices fed.</summary>
    void Update();
}

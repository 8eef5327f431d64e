namespace Tundrels.Engine.Audio;

/// <summary>The scene's ears: its volume is the world's master volume.</summary>
public sealed class AudioListener : Component
{
    public float Volume
    {
        get => AudioWorld.Of(World).MasterVolume;
        set => AudioWorld.Of(World).MasterVolume = value;
    }
}

using System.Runtime.CompilerServices;

namespace Tundrels.Engine.Audio;

/// <summary>
/// The sound of one world: its backend and master volume. Silent until a host hands it a device,
/// so the engine runs anywhere without one.
/// </summary>
public sealed class AudioWorld
{
    private static readonly ConditionalWeakTable<World, AudioWorld> Worlds = [];

    private readonly GameTime time;
    private float masterVolume = 1f;

    private AudioWorld(World world)
    {
        time = world.Time;
        Backend = Silence();
    }

    public IAudioBackend Backend { get; private set; }

    /// <summary>Multiplies every source of the world, 0 to 1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            Backend.MasterVolume = masterVolume;
        }
    }

    public static AudioWorld Of(World world) => Worlds.GetValue(world, static w => new AudioWorld(w));

    /// <summary>
    /// Switches to another backend; the host does this before its first frame. Sources move their
    /// voices over the next time they are used; what played on the old backend stops with it.
    /// </summary>
    public void UseBackend(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        Backend = backend;
        backend.MasterVolume = masterVolume;
    }

    /// <summary>Back to keeping time only, as when a host closes its device.</summary>
    public void UseSilentBackend() => UseBackend(Silence());

    private SilentAudioBackend Silence() => new(() => time.UnscaledTimeAsDouble);
}

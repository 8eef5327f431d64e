using MiraboltTools.Datastores;
using Tundrels.Audio;
using Tundrels.Engine.Audio;
using Tundrels.Engine.Serialization;

namespace MiraboltTools.EasyAudios;

/// <summary>One sound of the library and how it plays.</summary>
public sealed class LibraryElement : Element
{
    /// <summary>The sound data; set from <see cref="clip"/> when the library initialises.</summary>
    [NonSerialized] public AudioClip? audioClip;

    /// <summary>Multiplied by the global volume.</summary>
    public float volume = 1f;

    public bool loop;

    /// <summary>A new sound on a non-empty channel replaces the one playing there.</summary>
    public string channel = string.Empty;

    /// <summary>Whether playing this entry again on its channel restarts it.</summary>
    public bool selfInterruption;

    /// <summary>The authored name of the clip in the <see cref="SoundBank"/>; empty for a clip given in code.</summary>
    [SerializeField] private string clip = string.Empty;

    public Source? Play(float? fade = null) => EasyAudio.Instance?.Play(this, fade);

    public override void Initialize()
    {
        if (clip.Length > 0)
        {
            audioClip = SoundBank.Get(clip);
        }

        base.Initialize();
    }
}

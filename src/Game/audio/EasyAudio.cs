using SmartKiln.DesignPatterns;
using Tundrels.Engine.Audio;

namespace MiraboltTools.EasyAudios;

/// <summary>
/// The game's one sound service: plays library entries on pooled <see cref="Source"/>s, one sound
/// per channel, under a global volume that the sound switch and adverts set.
/// </summary>
public sealed class EasyAudio : Singleton<EasyAudio>
{
    public Library library = Library.CreateDefault();

    /// <summary>Carried for the scene's sake; nothing here uses it.</summary>
    public AudioListener? audioListener;

    private readonly List<Source> usedSources = [];
    private readonly List<Source> availableSources = [];
    private bool audioEnabled = true;
    private bool advertShowing;
    private float volume = 1f;

    /// <summary>The player's sound switch.</summary>
    public bool AudioEnabled => audioEnabled;

    public bool AdvertShowing => advertShowing;

    /// <summary>The global volume: 1 when sound is on and no advert shows, else 0.</summary>
    public float Volume => volume;

    /// <summary>Playing, in the order they started.</summary>
    public IReadOnlyList<Source> UsedSources => usedSources;

    /// <summary>Idle, reused oldest first.</summary>
    public IReadOnlyList<Source> AvailableSources => availableSources;

    /// <summary>
    /// Plays <paramref name="element"/>. On a channel it replaces what plays there, except that the
    /// same entry without self-interruption just keeps playing and that source is returned.
    /// </summary>
    /// <param name="fade">Seconds to fade the new sound in and the replaced one out; none for at once.</param>
    public Source Play(LibraryElement element, float? fade = null)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element.channel.Length > 0 && OnChannel(element.channel) is { } playing)
        {
            if (playing.LibraryElement == element && !element.selfInterruption)
            {
                return playing;
            }

            usedSources.Remove(playing);
            playing.Stop(fade);
        }

        Source source;
        if (availableSources.Count > 0)
        {
            source = availableSources[0];
            availableSources.RemoveAt(0);
        }
        else
        {
            source = Source.Create(this);
        }

        usedSources.Add(source);
        source.Play(element, fade);
        return source;
    }

    /// <summary>The entry at <paramref name="index"/>, wrapping around the library; null for an empty library or entry.</summary>
    public Source? Play(int index, float? fade = null)
    {
        var count = library.Count;
        if (count == 0)
        {
            return null;
        }

        var element = library.Elements[((index % count) + count) % count];
        return element is null ? null : Play(element, fade);
    }

    /// <summary>The first entry named <paramref name="name"/>; null when there is none.</summary>
    public Source? Play(string name, float? fade = null) =>
        library.GetElementByName(name) is { } element ? Play(element, fade) : null;

    /// <summary>The sound switch: on the game's start with the saved setting, and when the player flips it.</summary>
    public void EnableAudio(bool value)
    {
        audioEnabled = value;
        SetVolume(Audible ? 1f : 0f);
    }

    /// <summary>Sets the global volume and rescales every playing sound at once.</summary>
    public void SetVolume(float value)
    {
        volume = value;
        foreach (var source in usedSources)
        {
            source.UpdateVolume(value);
        }
    }

    /// <summary>For the advert gateway: an interstitial or rewarded video now covers the screen.</summary>
    public void OnAdvertisementShown()
    {
        advertShowing = true;
        SetVolume(0f);
    }

    /// <summary>For the advert gateway: the advert has closed; sound comes back only if the switch is on.</summary>
    public void OnAdvertisementHidden()
    {
        advertShowing = false;
        SetVolume(Audible ? 1f : 0f);
    }

    /// <summary>Back to the pool, once a sound has ended or been stopped.</summary>
    internal void SourceEndToPlay(Source source)
    {
        usedSources.Remove(source);
        availableSources.Add(source);
    }

    protected override void Awake()
    {
        base.Awake();
        library.Initialize();
    }

    /// <summary>
    /// A newer service replaces only this component, leaving the players under its object; they are
    /// stopped here so no orphaned music plays on. When the whole object goes they stop by themselves.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        for (var i = usedSources.Count - 1; i >= 0; i--)
        {
            if (usedSources[i].IsAlive)
            {
                usedSources[i].Stop();
            }
        }
    }

    private bool Audible => audioEnabled && !advertShowing;

    private Source? OnChannel(string channel)
    {
        foreach (var source in usedSources)
        {
            if (source.LibraryElement?.channel == channel)
            {
                return source;
            }
        }

        return null;
    }
}

using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Audio;

namespace MiraboltTools.EasyAudios;

/// <summary>
/// One pooled player of <see cref="EasyAudio"/>. Its volume is always entry volume × fade × global
/// volume, so muting reaches a sound even while it fades in or out.
/// </summary>
public sealed class Source : Component
{
    private readonly Action<float> onFade;
    private readonly Action onFadedOut;
    private EasyAudio owner = null!;
    private LibraryElement? libraryElement;
    private bool watchingEnd;
    private float fade = 1f;

    public Source()
    {
        onFade = SetFade;
        onFadedOut = FadedOut;
    }

    public AudioSource AudioSource { get; private set; } = null!;

    /// <summary>The entry it plays or last played.</summary>
    public LibraryElement? LibraryElement => libraryElement;

    /// <summary>Whether something watches for the sound's end; only sounds that do not loop are watched.</summary>
    public bool IsWatchingEnd => watchingEnd;

    /// <summary>A new idle player under <paramref name="owner"/>'s object.</summary>
    internal static Source Create(EasyAudio owner)
    {
        var source = new SceneObject("Source", owner.Transform).AddComponent<Source>();
        source.owner = owner;
        return source;
    }

    public void Play(LibraryElement element, float? fadeIn = null)
    {
        ArgumentNullException.ThrowIfNull(element);
        CancelFadeAndWatch();
        libraryElement = element;
        AudioSource.Clip = element.audioClip;
        AudioSource.Loop = element.loop;
        fade = fadeIn > 0f ? 0f : 1f;
        UpdateVolume(owner.Volume);
        AudioSource.Play();
        if (!element.loop)
        {
            WatchEnd(true);
        }

        if (fadeIn is > 0f and var duration)
        {
            Fade(0f, 1f, duration);
        }
    }

    /// <summary>Stops now, or fades out first; either way the player then goes back to the pool.</summary>
    public void Stop(float? fadeOut = null)
    {
        CancelFadeAndWatch();
        if (fadeOut is > 0f and var duration)
        {
            Fade(fade, 0f, duration).OnComplete(onFadedOut);
        }
        else
        {
            FadedOut();
        }
    }

    public void UpdateVolume(float global) =>
        AudioSource.Volume = (libraryElement?.volume ?? 1f) * fade * global;

    protected override void Awake()
    {
        AudioSource = SceneObject.AddComponent<AudioSource>();
        AudioSource.PlayOnAwake = false;
        Enabled = false;
    }

    // Updated only while a sound is watched: polled here rather than by a routine, which made an iterator for every sound.
    protected override void Update()
    {
        if (!AudioSource.IsPlaying)
        {
            WatchEnd(false);
            owner.SourceEndToPlay(this);
        }
    }

    protected override void OnDestroy() => CancelFadeAndWatch();

    /// <summary>Fades on real time, as the sound itself plays, so a paused game still finishes them.</summary>
    private Tween Fade(float from, float to, float duration) =>
        World.Tweens.Value(from, to, duration, onFade).SetUnscaled().SetTarget(this);

    private void SetFade(float value)
    {
        fade = value;
        UpdateVolume(owner.Volume);
    }

    private void FadedOut()
    {
        AudioSource.Stop();
        owner.SourceEndToPlay(this);
    }

    private void CancelFadeAndWatch()
    {
        WatchEnd(false);
        World.Tweens.Kill(this);
    }

    private void WatchEnd(bool watch)
    {
        watchingEnd = watch;
        Enabled = watch;
    }
}

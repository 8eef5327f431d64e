/*
 * Checks audio sources, the master volume and clip validation without a sound device. Playing
 * builds a headless host with 0.1 s frames and a source that has already been started, and tests
 * then run frames and compare the source's time with the half-second clip. Volume and backend
 * changes go through the AudioWorld that belongs to the host's world.
 */
using Tundrels.Engine.Audio;
using Tundrels.Engine.Hosting;

namespace Tundrels.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// 22050 mono samples at 44100 per second last 0.5 s, or five frames of 0.1 s.
    /// </summary>
    private static readonly AudioClip HalfSecond = new("tone", new float[22050], 44100);

    private static (HeadlessHost Host, AudioSource Source) Playing(bool loop = false)
    {
        var host = new HeadlessHost(frameDeltaTime: 0.1f);
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = HalfSecond;
        source.Loop = loop;
        source.Play();
        return (host, source);
    }

    [Fact]
    public void SilentPlaybackEndsAfterTheClipsLengthEvenWhenTheGameIsPaused()
    {
        var (host, source) = Playing();
        // Playback must follow unscaled time, so a stopped game clock does not hold it up.
        host.World.Time.TimeScale = 0f;

        host.RunFrames(3);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 3);

        host.RunFrames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoopingKeepsPlayingAndStopEndsIt()
    {
        var (host, source) = Playing(loop: true);
        // Plays 0.7 s, which wraps once past the 0.5 s clip and leaves 0.2.
        host.RunFrames(7);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 3);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlaysOnStartUnlessToldNot()
    {
        var host = new HeadlessHost();
        var eager = new SceneObject("eager").AddComponent<AudioSource>();
        eager.Clip = HalfSecond;
        var quiet = new SceneObject("quiet").AddComponent<AudioSource>();
        quiet.Clip = HalfSecond;
        quiet.PlayOnAwake = false;

        // Automatic playback begins in this first step, not in AddComponent, so settings made
        // after adding the component still count.
        host.Step();

        Assert.True(eager.IsPlaying);
        Assert.False(quiet.IsPlaying);
    }

    [Fact]
    public void ANewBackendTakesOverAndTheOldVoiceIsLetGo()
    {
        var (host, source) = Playing(loop: true);
        var next = new SilentAudioBackend(() => host.World.Time.UnscaledTimeAsDouble);
        AudioWorld.Of(host.World).MasterVolume = 0.25f;

        AudioWorld.Of(host.World).UseBackend(next);

        // The looping voice is not carried over, so the source has to be played again, but the
        // master volume is.
        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, next.MasterVolume);
        source.Play();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void AListenerSetsTheWorldsMasterVolume()
    {
        var host = new HeadlessHost();
        var listener = new SceneObject("ears").AddComponent<AudioListener>();

        // Volumes above 1 are clamped, so the backend receives 1.
        listener.Volume = 2f;

        Assert.Equal(1f, AudioWorld.Of(host.World).Backend.MasterVolume);
        listener.Volume = 0.5f;
        Assert.Equal(0.5f, AudioWorld.Of(host.World).Backend.MasterVolume);
    }

    [Fact]
    public void AClipMustHoldWholeFrames()
    {
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[3], 44100, channels: 2));
        // 88200 samples in two channels make 44100 frames, which is one second.
        var stereo = new AudioClip("stereo", new float[88200], 44100, channels: 2);
        Assert.Equal(44100, stereo.FrameCount);
        Assert.Equal(1f, stereo.Length);
    }
}

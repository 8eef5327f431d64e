/*
 * Checks that the sound switch and a showing advert silence audio independently: volume is back
 * only when the switch is on and no advert shows. The theory replays short sequences of steps over
 * playing music, while the other tests look at mutes during fades and at fades while game time
 * stands still.
 */
namespace Tundrels.Tests.Audio;

public sealed class MuteTests : EasyAudioWorld
{
    /// <summary>
    /// Public because it is a parameter type of a public test method, which C# does not allow to be
    /// less accessible.
    /// </summary>
    public enum Step
    {
        SoundOff,
        SoundOn,
        AdvertShown,
        AdvertHidden,
    }

    [Theory]
    [InlineData(0f, Step.SoundOff)]
    [InlineData(1f, Step.SoundOff, Step.SoundOn)]
    [InlineData(0f, Step.AdvertShown)]
    [InlineData(1f, Step.AdvertShown, Step.AdvertHidden)]
    [InlineData(0f, Step.SoundOff, Step.AdvertShown, Step.AdvertHidden)] // an advert closing keeps the switch's silence
    [InlineData(0f, Step.AdvertShown, Step.SoundOff, Step.AdvertHidden)]
    [InlineData(0f, Step.AdvertShown, Step.SoundOn)] // switching on under an advert waits for it to close
    [InlineData(1f, Step.AdvertShown, Step.SoundOn, Step.AdvertHidden)]
    public void PlayingMusicFollowsTheSwitchAndAdvertsAtOnce(float global, params Step[] steps)
    {
        // Started before the steps, so it shows that a sound already playing follows each change.
        // The coin played at the end shows the same for a sound that starts afterwards.
        var music = Audio.Play(Music);
        foreach (var step in steps)
        {
            Apply(step);
        }

        Assert.Equal(global, Audio.Volume);
        Assert.Equal(global * Music.volume, music.AudioSource.Volume, 4);
        Assert.Equal(global * Coin.volume, Audio.Play(Coin).AudioSource.Volume, 4);
    }

    [Fact]
    public void AnAdvertAlsoSilencesASoundThatIsFadingOutOrIn()
    {
        var leaving = Audio.Play(Music);
        // Both entries share the "Music" channel, so this call also sends the first one into its
        // fade out.
        var arriving = Audio.Play(OtherMusic, fade: 1f);
        Host.RunSeconds(0.2f);

        Audio.OnAdvertisementShown();
        // The fades are still running here. A frame has to pass to show that their next update
        // does not lift the volume again.
        Host.Step();

        Assert.Equal(0f, leaving.AudioSource.Volume);
        Assert.Equal(0f, arriving.AudioSource.Volume);

        Audio.OnAdvertisementHidden();
        // Together with the earlier 0.2 seconds this exceeds the 1 second fade, so the volume must
        // have reached the entry's 0.6.
        Host.RunSeconds(1f);
        Assert.Equal(0.6f, arriving.AudioSource.Volume, 4);
    }

    [Fact]
    public void AFadeInRisesToTheEntrysVolumeEvenWhileTheGameIsPaused()
    {
        // With game time stopped, the fade can only advance on unscaled time.
        World.Time.TimeScale = 0f;
        var source = Audio.Play(Music, fade: 0.5f);
        Assert.Equal(0f, source.AudioSource.Volume);

        Host.RunSeconds(0.25f);
        // Half of the 0.5 second fade has passed, so the volume should be near 0.6 / 2 = 0.3.
        Assert.InRange(source.AudioSource.Volume, 0.25f, 0.35f);

        Host.RunSeconds(0.3f);
        Assert.Equal(0.6f, source.AudioSource.Volume, 4);
    }

    private void Apply(Step step)
    {
        switch (step)
        {
            case Step.SoundOff:
                Audio.EnableAudio(false);
                break;
            case Step.SoundOn:
                Audio.EnableAudio(true);
                break;
            case Step.AdvertShown:
                Audio.OnAdvertisementShown();
                break;
            case Step.AdvertHidden:
                Audio.OnAdvertisementHidden();
                break;
        }
    }
}

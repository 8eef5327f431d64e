/*
 * Checks how a new request to play treats a sound already on the same channel: keep it, restart
 * it, fade it out or replace it. Each test plays entries from the small library of the base class,
 * advances the hosted clock, and then looks at the returned players and at the used and available
 * lists. Entries without a channel and lookups by index or name are covered as well.
 */
using MiraboltTools.EasyAudios;
using Tundrels.Engine.Serialization;

namespace Tundrels.Tests.Audio;

public sealed class ChannelTests : EasyAudioWorld
{
    [Fact]
    public void TheSameEntryWithoutSelfInterruptionKeepsPlayingAndIsReturnedBothTimes()
    {
        var first = Audio.Play(Music);
        // The music clip lasts 2 seconds, so half a second in it has not looped and its time can
        // be compared directly.
        Host.RunSeconds(0.5f);

        var second = Audio.Play(Music);

        Assert.Same(first, second);
        Assert.Single(Audio.UsedSources);
        Assert.True(second.AudioSource.Time >= 0.5f, "the music started over");
    }

    [Fact]
    public void ASelfInterruptingEntryStartsOverAtOnce()
    {
        var first = Audio.Play(Jingle);
        Host.RunSeconds(0.25f);

        var second = Audio.Play(Jingle);

        // Stopped without a fade, the old player is back in the pool first and is the one reused.
        Assert.Same(first, second);
        Assert.Equal(0f, second.AudioSource.Time);
        Assert.True(second.AudioSource.IsPlaying);
        Assert.Single(Audio.UsedSources);
    }

    [Fact]
    public void WithAFadeTheReplacedSoundFadesOutOnItsOwnPlayerThenReturnsToThePool()
    {
        var first = Audio.Play(Jingle);
        var second = Audio.Play(Jingle, fade: 0.2f);

        Assert.NotSame(first, second);
        Assert.Equal([second], Audio.UsedSources);
        Host.RunSeconds(0.1f);
        // Halfway through the 0.2 second fade both players should be near 0.4, half of the entry's
        // 0.8. The wide range leaves room for frame steps.
        Assert.InRange(first.AudioSource.Volume, 0.2f, 0.6f);
        Assert.InRange(second.AudioSource.Volume, 0.2f, 0.6f);
        Assert.True(first.AudioSource.IsPlaying);

        // That makes 0.25 seconds in total: past the fade, yet short of the jingle's 0.5 seconds,
        // so it is the fade and not the clip's end that stops the first player.
        Host.RunSeconds(0.15f);
        Assert.False(first.AudioSource.IsPlaying);
        Assert.Equal([first], Audio.AvailableSources);
        Assert.Equal(0.8f, second.AudioSource.Volume, 3);
    }

    [Fact]
    public void AnotherEntryOnTheChannelReplacesIt()
    {
        var jungle = Audio.Play(Music);
        var sea = Audio.Play(OtherMusic);

        Assert.Single(Audio.UsedSources);
        Assert.Same(OtherMusic, sea.LibraryElement);
        // Without a fade the old player is released before the new one is taken, so the same
        // object comes back carrying another entry.
        Assert.Same(jungle, sea);
        Assert.True(sea.AudioSource.IsPlaying);
    }

    [Fact]
    public void EntriesWithoutAChannelPlaySideBySide()
    {
        var first = Audio.Play(Coin);
        var second = Audio.Play(Coin);
        Audio.Play(Music);

        Assert.NotSame(first, second);
        Assert.Equal(3, Audio.UsedSources.Count);
        Assert.True(first.AudioSource.IsPlaying && second.AudioSource.IsPlaying);
    }

    /// <summary>
    /// With four entries, index 5 becomes 5 - 4 = 1 and index -1 becomes 3, the last one.
    /// </summary>
    [Theory]
    [InlineData(0, "Music")]
    [InlineData(3, "Coin")]
    [InlineData(5, "OtherMusic")] // wraps around the four entries
    [InlineData(-1, "Coin")]
    public void AnIndexWrapsAroundTheLibrary(int index, string expected) =>
        Assert.Equal(expected, Audio.Play(index)!.LibraryElement!.Name);

    [Fact]
    public void NothingPlaysForAnUnknownNameOrAnEmptyLibrary()
    {
        Assert.Same(Coin, Audio.Play("Coin")!.LibraryElement);
        Assert.Null(Audio.Play("Nope"));

        // With no entries there is nothing for an index to wrap onto, so the call has to return
        // null instead of throwing.
        Audio.library = Json.FromJson<Library>("""{"elements": []}""");
        Assert.Null(Audio.Play(2));
    }
}

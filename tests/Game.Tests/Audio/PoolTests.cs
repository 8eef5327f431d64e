/*
 * Follows players between the used and available lists as sounds start, end and loop. Tests
 * advance the hosted clock by known clip lengths and then compare the lists, whose order shows
 * which idle player is taken next. The last test starts a second service beside the first.
 */
using MiraboltTools.EasyAudios;

namespace Tundrels.Tests.Audio;

public sealed class PoolTests : EasyAudioWorld
{
    [Fact]
    public void ASoundThatEndsReturnsItsPlayerWithinAFrame()
    {
        var source = Audio.Play(Coin);
        // Stops at 0.2 of the coin's 0.25 seconds, when the player must still be in use.
        Host.RunSeconds(CoinLength - 0.05f);
        Assert.Equal([source], Audio.UsedSources);

        Host.RunSeconds(0.05f);
        Host.Step();

        Assert.Empty(Audio.UsedSources);
        Assert.Equal([source], Audio.AvailableSources);
        Assert.False(source.IsWatchingEnd);
    }

    [Fact]
    public void ALoopIsNotWatchedAndStaysInUse()
    {
        var source = Audio.Play(Music);
        // Two and a half rounds of the 2 second clip, so the end has been passed twice.
        Host.RunSeconds(5f);

        Assert.False(source.IsWatchingEnd);
        Assert.Equal([source], Audio.UsedSources);
    }

    [Fact]
    public void ThePoolGrowsOnlyToTheMostSoundsAtOnceAndReusesTheOldestIdlePlayer()
    {
        var a = Audio.Play(Coin);
        Host.RunSeconds(0.1f);
        var b = Audio.Play(Coin);
        var c = Audio.Play(Jingle);
        Host.RunSeconds(JingleLength + 0.1f);
        // The first coin ends at 0.25 seconds, the second at 0.35 and the jingle at 0.6, so by 0.7
        // they are back in that order.
        Assert.Equal([a, b, c], Audio.AvailableSources);

        var reused = Audio.Play(Coin);
        var next = Audio.Play(Music);

        Assert.Same(a, reused);
        Assert.Same(b, next);
        Assert.Equal([c], Audio.AvailableSources);
        Assert.Equal(3, Audio.SceneObject.Transform.Children.Count);
        Assert.All(Audio.SceneObject.Transform.Children, child => Assert.Equal("Source", child.SceneObject.Name));
    }

    [Fact]
    public void ANewerServiceSilencesTheOlderOnesPlayers()
    {
        var music = Audio.Play(Music);

        var newer = Create(Audio.library);
        Host.Step();

        Assert.Same(newer, EasyAudio.Instance);
        Assert.False(music.AudioSource.IsPlaying);
    }
}

/*
 * Checks that an advert mutes the game: the audio volume drops to 0 when an advert is shown and
 * returns to 1 only when no advert follows its end.
 */
using MiraboltTools.EasyAudios;
using Tundrels.Engine;

namespace Tundrels.Tests.Services.Ads;

public sealed class AdvertSoundTests : AdsWorld
{
    private readonly EasyAudio audio;

    public AdvertSoundTests()
    {
        Clock.UnixSeconds = StartTime + 100;
        audio = new SceneObject("audio").AddComponent<EasyAudio>();
    }

    [Fact]
    public void SoundIsOffFromAnAdvertsShowToItsEndEvenWhenTheCoverIsClosedEarly()
    {
        Gateway.ShowRewardedVideo("ShopSkin", null);
        Assert.Equal(0f, audio.Volume);

        // Closing the cover does not end the advert. The service's callback is still pending, so
        // the volume must stay at 0 until End runs it.
        Cover.ButtonClose();
        Assert.Equal(0f, audio.Volume);

        Ads.End(false);
        Assert.Equal(1f, audio.Volume);
    }

    [Fact]
    public void SoundStaysOffWhileTheNextAdvertPlays()
    {
        // The first advert's callback shows the second, so the first End leaves a new advert
        // pending and the volume must still read 0.
        Gateway.ShowInterstitial(true, "StartLevel", () => Gateway.ShowRewardedVideo("ShopSkin", null));

        Ads.End(true);
        Assert.Equal(0f, audio.Volume);

        Ads.End(true);
        Assert.Equal(1f, audio.Volume);
    }
}

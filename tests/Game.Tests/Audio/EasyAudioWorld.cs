/*
 * Builds the audio service that the derived test classes share: a four-entry library is parsed
 * from JSON, given silent clips of known length, and handed to a service that wakes with it. The
 * entry properties look names up in the service's current library, so tests and service work on
 * the same objects.
 */
using MiraboltTools.EasyAudios;
using Tundrels.Engine;
using Tundrels.Engine.Audio;
using Tundrels.Engine.Serialization;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Audio;

/// <summary>An <see cref="EasyAudio"/> over a small library of silent clips, so tests control every length.</summary>
public abstract class EasyAudioWorld : HostedWorld
{
    protected const float JingleLength = 0.5f;
    protected const float CoinLength = 0.25f;

    /// <summary>
    /// The order matters to tests that play by index. The two music entries share a channel, only
    /// Jingle interrupts itself, and Coin has no channel and does not loop.
    /// </summary>
    private const string TestLibrary = """
        {"elements": [
          {"_name": "Music", "loop": true, "channel": "Music", "volume": 0.6},
          {"_name": "OtherMusic", "loop": true, "channel": "Music", "volume": 0.6},
          {"_name": "Jingle", "channel": "Jingle", "selfInterruption": true, "volume": 0.8},
          {"_name": "Coin", "volume": 0.5}
        ]}
        """;

    protected EasyAudioWorld()
    {
        var library = Json.FromJson<Library>(TestLibrary);
        SetClip(library, "Music", 2f);
        SetClip(library, "OtherMusic", 2f);
        SetClip(library, "Jingle", JingleLength);
        SetClip(library, "Coin", CoinLength);
        Audio = Create(library);
    }

    protected EasyAudio Audio { get; }

    protected LibraryElement Music => Entry("Music");

    protected LibraryElement OtherMusic => Entry("OtherMusic");

    protected LibraryElement Jingle => Entry("Jingle");

    protected LibraryElement Coin => Entry("Coin");

    /// <summary>An <see cref="EasyAudio"/> that wakes with <paramref name="library"/> instead of the game's.</summary>
    protected static EasyAudio Create(Library library)
    {
        var owner = new SceneObject("audio");
        // The object stays inactive until the library is assigned, because the component wakes on
        // activation and must find this library by then.
        owner.SetActive(false);
        var audio = owner.AddComponent<EasyAudio>();
        audio.library = library;
        owner.SetActive(true);
        return audio;
    }

    protected LibraryElement Entry(string name) => Audio.library.GetElementByName(name)!;

    /// <summary>
    /// At 1000 samples per second the sample count is the length in milliseconds: 0.25 seconds
    /// gives 250 samples, all zero and therefore silent.
    /// </summary>
    private static void SetClip(Library library, string name, float seconds) =>
        library.GetElementByName(name)!.audioClip = new AudioClip(name, new float[(int)(seconds * 1000)], 1000);
}

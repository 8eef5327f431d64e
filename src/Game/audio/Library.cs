using MiraboltTools.Datastores;
using Tundrels.Audio;
using Tundrels.Engine.Serialization;

namespace MiraboltTools.EasyAudios;

/// <summary>The authored, ordered sound entries, looked up by position or by name.</summary>
public sealed class Library : Store<LibraryElement>
{
    /// <summary>The game's sounds, in the order of <see cref="AudioLibrary"/>. Music shares one channel so a new tune replaces the old; jingles restart when played again.</summary>
    private const string GameLibrary = """
        {"elements": [
          {"_name": "CollectCoin", "clip": "Coin", "volume": 0.7},
          {"_name": "Sparkle", "clip": "Sparkle", "volume": 0.6},
          {"_name": "JungleMusic", "clip": "JungleMusic", "volume": 0.5, "loop": true, "channel": "Music"},
          {"_name": "SeaMusic", "clip": "SeaMusic", "volume": 0.5, "loop": true, "channel": "Music"},
          {"_name": "MotorwayMusic", "clip": "MotorwayMusic", "volume": 0.5, "loop": true, "channel": "Music"},
          {"_name": "DinosaureMusic", "clip": "DinosaureMusic", "volume": 0.5, "loop": true, "channel": "Music"},
          {"_name": "Fail", "clip": "Fail", "volume": 0.9, "channel": "Jingle", "selfInterruption": true},
          {"_name": "Win", "clip": "Win", "volume": 0.9, "channel": "Jingle", "selfInterruption": true},
          {"_name": "Build", "clip": "Build", "volume": 0.8, "selfInterruption": true},
          {"_name": "Trumpet", "clip": "Trumpet", "volume": 0.7, "selfInterruption": true},
          {"_name": "Horn", "clip": "Horn", "volume": 0.6, "selfInterruption": true}
        ]}
        """;

    public int Count => Elements.Count;

    public override void Initialize()
    {
        SoundBank.Preload();
        base.Initialize();
    }

    /// <summary>A fresh copy of the game's library; its clips are rendered when it initialises.</summary>
    public static Library CreateDefault() => Json.FromJson<Library>(GameLibrary, "the game's sound library");
}

namespace MiraboltTools.EasyAudios;

/// <summary>The game library's entries by position.</summary>
public enum AudioLibrary
{
    CollectCoin = 0,
    Sparkle = 1,
    JungleMusic = 2,
    SeaMusic = 3,
    MotorwayMusic = 4,
    DinosaureMusic = 5,
    Fail = 6,
    Win = 7,
    Build = 8,
    Trumpet = 9,
    Horn = 10,
}

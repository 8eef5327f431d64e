using Tundrels.Engine;

namespace Tundrels.Content;

/// <summary>What the command line asks of the boot scene; the app sets it on the world before the boot scene loads.</summary>
public static class LaunchOptions
{
    private static readonly WorldLocal<bool> NoAdsPerWorld = new(static () => default);

    /// <summary>Show no adverts; rewarded offers are granted at once.</summary>
    public static bool NoAds
    {
        get => NoAdsPerWorld.Value;
        set => NoAdsPerWorld.Value = value;
    }

    private static readonly WorldLocal<bool> AutoplayPerWorld = new(static () => default);

    /// <summary>The game plays itself, for demos and soak runs.</summary>
    public static bool Autoplay
    {
        get => AutoplayPerWorld.Value;
        set => AutoplayPerWorld.Value = value;
    }

    private static readonly WorldLocal<string?> LevelIdPerWorld = new(static () => null);

    /// <summary>Every match of the run plays this level (an id from the levels folder); progress is untouched.</summary>
    public static string? LevelId
    {
        get => LevelIdPerWorld.Value;
        set => LevelIdPerWorld.Value = value;
    }

    private static readonly WorldLocal<Autoplay.ScreenTour.Stops?> TourPerWorld = new(static () => null);

    /// <summary>Goes to this screen, lets it settle and ends the run there (screenshots of every screen).</summary>
    public static Autoplay.ScreenTour.Stops? Tour
    {
        get => TourPerWorld.Value;
        set => TourPerWorld.Value = value;
    }
}

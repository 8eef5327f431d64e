namespace Tundrels.Content;

/// <summary>What the command line asks of the boot scene; set by the app before it loads.</summary>
public static class LaunchOptions
{
    /// <summary>Show no adverts; rewarded offers are granted at once.</summary>
    public static bool NoAds { get; set; }

    /// <summary>The game plays itself, for demos and soak runs.</summary>
    public static bool Autoplay { get; set; }

    /// <summary>Every match of the run plays this level (an id from the levels folder); progress is untouched.</summary>
    public static string? LevelId { get; set; }

    /// <summary>Goes to this screen, lets it settle and ends the run there (screenshots of every screen).</summary>
    public static Autoplay.ScreenTour.Stops? Tour { get; set; }
}

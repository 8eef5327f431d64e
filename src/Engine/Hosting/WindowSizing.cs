namespace Tundrels.Engine.Hosting;

/// <summary>
/// Picks the window a run opens with: the size asked for on the command line, else the one the
/// player left last time while it still fits a monitor, else a landscape 1280×720; always shrunk,
/// keeping its shape, to the work area of the monitor it opens on.
/// </summary>
public static class WindowSizing
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Small enough for a narrow portrait window, big enough for the menus to stay readable.</summary>
    public const int MinimumWidth = 360;
    public const int MinimumHeight = 360;

    /// <summary>Height kept free for the title bar and the desktop's panels; monitors report no work area of their own.</summary>
    public const int ReservedHeight = 80;

    /// <summary>The part of a monitor a window may cover, title bar and panels left out.</summary>
    public static WindowPlacement WorkArea(WindowPlacement monitor) =>
        monitor with { Y = monitor.Y + (ReservedHeight / 2), Height = Math.Max(MinimumHeight, monitor.Height - ReservedHeight) };

    /// <param name="monitors">Every monitor's bounds; the first is the one a new window opens on.</param>
    /// <param name="saved">What the player left last time, if anything.</param>
    /// <param name="requestedWidth">A size asked for this run, which wins over the saved one.</param>
    public static WindowPlacement Choose(
        IReadOnlyList<WindowPlacement> monitors,
        WindowPlacement? saved,
        int? requestedWidth = null,
        int? requestedHeight = null,
        bool fullscreen = false)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        var primary = monitors.Count > 0 ? monitors[0] : new WindowPlacement(0, 0, DefaultWidth, DefaultHeight + ReservedHeight);
        if (requestedWidth is int width && requestedHeight is int height)
        {
            return Centred(WorkArea(primary), width, height) with { Fullscreen = fullscreen };
        }

        if (saved is { } last && FitsAMonitor(monitors, last))
        {
            return last with { Fullscreen = last.Fullscreen || fullscreen };
        }

        return Centred(WorkArea(primary), DefaultWidth, DefaultHeight) with { Fullscreen = fullscreen };
    }

    /// <summary>A saved window comes back only where it is whole, on one monitor, and not below the minimum.</summary>
    public static bool FitsAMonitor(IReadOnlyList<WindowPlacement> monitors, WindowPlacement window)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        if (window.Width < MinimumWidth || window.Height < MinimumHeight)
        {
            return false;
        }

        foreach (var monitor in monitors)
        {
            if (monitor.Contains(window))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The size shrunk (never grown) to fit the area with its shape kept, then centred in it.</summary>
    public static WindowPlacement Centred(WindowPlacement area, int width, int height)
    {
        var scale = Math.Min(1.0, Math.Min((double)area.Width / width, (double)area.Height / height));
        var fittedWidth = Math.Max(MinimumWidth, (int)Math.Floor(width * scale));
        var fittedHeight = Math.Max(MinimumHeight, (int)Math.Floor(height * scale));
        return new WindowPlacement(
            area.X + ((area.Width - fittedWidth) / 2),
            area.Y + ((area.Height - fittedHeight) / 2),
            fittedWidth,
            fittedHeight);
    }
}

using System.Numerics;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.LocalServices.CrossPromotion;

namespace MiraboltSDK;

/// <summary>
/// The publisher's cross-promotion square: a small tile advertising the studio's other games. On the
/// desktop it is a placeholder tile drawn by the game. A square is prepared, shown once and used up
/// by hiding it; showing one that was not prepared does nothing. Main thread only; works on the
/// current world.
/// </summary>
public static class CrossPromo
{
    /// <summary>Screen pixels per density-independent pixel, the unit the square's size is given in.</summary>
    public static float ScreenDensity => Device.Dpi / Device.fallbackDpi;

    public static bool IsSquareShown => Find(World.Current) is { IsShown: true };

    private static readonly WorldLocal<bool> HasContentPerWorld = new(static () => default);

    /// <summary>
    /// Whether there is anything to promote. The desktop game has no catalogue of other games, and an
    /// empty placeholder tile reads as unfinished, so the square stays away until there is.
    /// </summary>
    public static bool HasContent
    {
        get => HasContentPerWorld.Value;
        set => HasContentPerWorld.Value = value;
    }

    public static void PrepareSquare()
    {
        var world = World.Current;
        (Find(world) ?? CrossPromoSquare.Create(world)).Prepare();
    }

    /// <summary>Shows the prepared square with its top-left corner at <paramref name="topLeft"/> (screen pixels).</summary>
    public static void ShowSquare(Vector2 topLeft)
    {
        if (HasContent)
        {
            Find(World.Current)?.Show(topLeft, ScreenDensity);
        }
    }

    public static void HideSquare() => Find(World.Current)?.Hide();

    private static CrossPromoSquare? Find(World world) => world.FindObjectOfType<CrossPromoSquare>(includeInactive: true);
}

using Tundrels.Engine;
using Tundrels.LocalServices.Consent;

namespace MiraboltSDK;

/// <summary>
/// The publisher's consent manager. On the desktop nothing leaves the computer, so the notice is
/// the game's own panel and the player's country is whatever <see cref="ConsentCountry"/> says.
/// Main thread only; works on the current world.
/// </summary>
public static class Consent
{
    private static readonly WorldLocal<bool> ConsentCountryPerWorld = new(static () => default);

    /// <summary>
    /// Whether the player counts as being in a country that requires consent. The desktop has no
    /// location lookup, so it is false until set (tests set it to walk the consent flow).
    /// </summary>
    public static bool ConsentCountry
    {
        get => ConsentCountryPerWorld.Value;
        set => ConsentCountryPerWorld.Value = value;
    }

    /// <summary>True when the player is in a country that requires consent.</summary>
    public static bool CheckGdprCountry() => ConsentCountry;

    /// <summary>
    /// Shows the privacy notice over everything and calls <paramref name="onClosed"/> once when the
    /// player has closed it. A request while a notice is open shows no second one: its callback
    /// waits for that notice to close.
    /// </summary>
    public static void ShowCrossPromoInterstitial(Action onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        var world = World.Current;
        // A panel that has already called back is only waiting to be removed and would never call again.
        var open = world.FindObjectOfType<ConsentPanel>();
        var panel = open is { HasClosed: false } ? open : ConsentPanelBuilder.Build(world);
        panel.WhenClosed(onClosed);
    }
}

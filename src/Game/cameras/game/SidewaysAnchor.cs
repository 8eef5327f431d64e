using Fraymark.Players;
using Tundrels.Engine;

namespace Tundrels.Cameras;

/// <summary>
/// Slides an authored camera anchor sideways with the player, never forward or back, so views
/// down a lane keep their depth while the player dodges.
/// </summary>
internal static class SidewaysAnchor
{
    public static void Follow(Transform? anchor, Player? player)
    {
        if (anchor is null || player is null)
        {
            return;
        }

        anchor.Position = anchor.Position with { X = player.Transform.Position.X };
    }
}

using System.Numerics;
using Tundrels.Engine;

namespace Tundrels.Content.HomeMenus;

/// <summary>Turns its object slowly about the vertical, on real time so it turns behind any menu.</summary>
internal sealed class TurnTable : Component
{
    public float degreesPerSecond = 40f;

    protected override void Update() =>
        Transform.Rotate(new Vector3(0f, degreesPerSecond * World.Time.UnscaledDeltaTime, 0f));
}

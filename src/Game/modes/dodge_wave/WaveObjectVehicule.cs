using Fraymark.Players;
using MiraboltTools.EasyAudios;
using Tundrels.Engine;

namespace Tundrels.Levels.DodgeWaves;

/// <summary>A car, van or lorry of the motorway: its headlights come on while someone stands in front, and it honks at whoever it hits.</summary>
public sealed class WaveObjectVehicule : WaveObject
{
    public const string HitSound = "Horn";

    public List<SceneObject> lights = [];

    public override void SetPlayerFront(bool value)
    {
        base.SetPlayerFront(value);
        foreach (var light in lights)
        {
            light.SetActive(value);
        }
    }

    public override void KillPlayer(Player player) => EasyAudio.Instance?.Play(HitSound);
}

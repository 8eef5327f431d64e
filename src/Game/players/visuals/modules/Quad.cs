using Tundrels.Engine;
using Tundrels.Engine.Particles;

namespace Fraymark.Players.PlayerVisualModules;

/// <summary>A rider on a quad bike that blows up on death.</summary>
public sealed class Quad : PlayerVisualModule
{
    public Transform? rootTransform;
    public ParticleSystem? explosionParticleSystem;
    public Transform? playerTransform;

    public override void Spawn() => RideKill.Spawn(rootTransform, Transform);

    public override void Kill()
    {
        RideKill.Crush(rootTransform, playerTransform, World.Random);
        explosionParticleSystem?.Play();
    }
}

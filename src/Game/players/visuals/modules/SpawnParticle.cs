using Tundrels.Engine.Particles;

namespace Fraymark.Players.PlayerVisualModules;

/// <summary>A pop of confetti-like bits when a participant appears.</summary>
public sealed class SpawnParticle : PlayerVisualModule
{
    public ParticleSystem? popParticleSystem;

    public override void Spawn() => popParticleSystem?.Play();
}

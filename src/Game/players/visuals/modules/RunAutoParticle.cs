using Tundrels.Engine.Particles;

namespace Fraymark.Players.PlayerVisualModules;

/// <summary>Dust for looks that are always moving (rides): from spawn until the end or a fall.</summary>
public sealed class RunAutoParticle : PlayerVisualModule
{
    public ParticleSystem? runParticleSystem;

    public override void Spawn() => runParticleSystem?.Play();

    public override void OnPlayEnd() => runParticleSystem?.Stop();

    public override void Kill() => runParticleSystem?.Stop();
}

using Tundrels.Engine.Particles;

namespace Fraymark.Players.PlayerVisualModules;

/// <summary>Running dust while the match is on.</summary>
public sealed class RunParticle : PlayerVisualModule
{
    public ParticleSystem? runParticleSystem;

    public override void OnPlayStart() => runParticleSystem?.Play();

    public override void OnPlayEnd() => runParticleSystem?.Stop();
}

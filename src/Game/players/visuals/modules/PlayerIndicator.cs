using Tundrels.Engine.Particles;

namespace Fraymark.Players.PlayerVisualModules;

/// <summary>The ring under the human that tells the player which one they are.</summary>
public sealed class PlayerIndicator : PlayerVisualModule
{
    public ParticleSystem? playerIndicatorParticleSystem;

    public override void Spawn()
    {
        if (IsHuman)
        {
            playerIndicatorParticleSystem?.Play();
        }
    }

    public override void OnPlayEnd()
    {
        if (IsHuman)
        {
            playerIndicatorParticleSystem?.Stop();
        }
    }
}

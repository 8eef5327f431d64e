/*
 * Plays a particle system on a kill, for every participant by default or, with the flag set, just
 * for the human.
 */
using Tundrels.Engine.Particles;

namespace Fraymark.Players.PlayerVisualModules;

/// <summary>A puff where a participant falls.</summary>
public sealed class KilledParticle : PlayerVisualModule
{
    public ParticleSystem? killedParticleSystem;
    public bool onlyIfHumanPlayer;

    public override void Kill()
    {
        if (!onlyIfHumanPlayer || IsHuman)
        {
            killedParticleSystem?.Play();
        }
    }
}

using Fraymark.Players;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Particles;
using Tundrels.Levels;
using Tundrels.Match;

namespace Tundrels.Modes.Practice;

/// <summary>
/// The practice arenas' stand-in hazard until the real modes arrive: every few seconds a bolt knocks out
/// one participant still standing, picked at random, so matches run their whole course.
/// </summary>
public sealed class PracticeHazard : PlayPhaseComponent
{
    public float firstStrikeAfter = 3f;
    public float minInterval = 1.5f;
    public float maxInterval = 3f;
    public ParticleSystem? strikeEffect;

    private float nextStrike;

    protected override void OnPlayStart() => nextStrike = SmartTime.Current + firstStrikeAfter;

    protected override void OnPlayUpdate()
    {
        if (SmartTime.Current < nextStrike || MatchContext.Of(World).Level is not { } match)
        {
            return;
        }

        nextStrike = SmartTime.Current + World.Random.Range(minInterval, maxInterval);
        var standing = match.Players.Where(p => p.PlayerController?.State == PlayerController.States.InLife).ToList();
        if (standing.Count == 0)
        {
            return;
        }

        var victim = standing[World.Random.Range(0, standing.Count)];
        if (strikeEffect is not null)
        {
            strikeEffect.Transform.Position = victim.Transform.Position;
            strikeEffect.Play();
        }

        victim.PlayerController!.Kill(1f);
    }
}

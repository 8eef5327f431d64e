using Fraymark.Players;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Levels;

namespace Tundrels.Tests.Match;

/// <summary>A scripted hazard: knocks participants out at set times of play, by their place in the match's list.</summary>
internal sealed class KillTimetable : Component
{
    private float playStartedAt;

    /// <summary>(participant index, seconds of play, how long the fall lasts).</summary>
    public List<(int Player, float At, float Duration)> kills = [];

    protected override void OnEnable()
    {
        Signals.Get<LevelSceneBase.OnPlayStart>().AddListener(OnPlayStart);
        Signals.Get<LevelSceneBase.OnPlayUpdate>().AddListener(OnPlayUpdate);
    }

    protected override void OnDisable()
    {
        Signals.Get<LevelSceneBase.OnPlayStart>().RemoveListener(OnPlayStart);
        Signals.Get<LevelSceneBase.OnPlayUpdate>().RemoveListener(OnPlayUpdate);
    }

    private void OnPlayStart() => playStartedAt = SmartTime.Current;

    private void OnPlayUpdate()
    {
        var now = SmartTime.Current - playStartedAt;
        var players = LevelSceneDefault.Instance!.Players;
        foreach (var (index, at, duration) in kills)
        {
            if (at <= now)
            {
                players[index].PlayerController!.Kill(duration);
            }
        }
    }
}

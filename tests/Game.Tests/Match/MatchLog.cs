using Fraymark.Players;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Levels;

namespace Tundrels.Tests.Match;

/// <summary>
/// Rides along in a match: at play start it hands the human to the opponents' tree too and spreads
/// everyone's AI level evenly over 0..1; during play it notes when each participant was knocked out;
/// when play ends it adds the match to <see cref="Matches"/>.
/// </summary>
public sealed class MatchLog : Component
{
    public List<PlayedMatch> Matches = [];

    private readonly Dictionary<Player, float> knockedOutAt = [];
    private readonly Dictionary<Player, float> levels = [];
    private LevelSceneDefault? level;
    private bool playing;

    protected override void Awake()
    {
        level = GetComponent<LevelSceneDefault>() ?? throw new InvalidOperationException("The match log rides on a match level.");

        // Before the controllers hear it: they subscribed later, at spawning.
        Signals.Get<LevelSceneBase.OnPlayStart>().AddListener(OnPlayStart);
    }

    protected override void OnDestroy() => Signals.Get<LevelSceneBase.OnPlayStart>().RemoveListener(OnPlayStart);

    protected override void Update()
    {
        if (!playing)
        {
            return;
        }

        foreach (var player in level!.Players)
        {
            // Play's end disables everyone; only a fall counts.
            if (player.PlayerController!.State is PlayerController.States.Dying or PlayerController.States.Dead)
            {
                knockedOutAt.TryAdd(player, level.PlayTime);
            }
        }

        if (level.StateMachine?.State != LevelSceneBase.States.Play)
        {
            playing = false;
            Matches.Add(new PlayedMatch(level.PlayTime, [.. level.Players.Select(p => new Participant(levels[p], knockedOutAt.TryGetValue(p, out var at) ? at : null))]));
        }
    }

    private void OnPlayStart()
    {
        var players = level!.Players;
        var human = players[0];
        human.PlayerController!.AutoPilot = true;
        human.PlayerController.BehaviorTree!.SetVariable(AiBrain.PlayerVariable, human);

        var order = Enumerable.Range(0, players.Count).ToList();
        World.Random.Shuffle(order);
        for (var i = 0; i < players.Count; i++)
        {
            var strength = order[i] / (float)(players.Count - 1);
            levels[players[i]] = strength;
            players[i].PlayerController!.SetAiLevel(strength);
        }

        playing = true;
    }

    /// <summary>A participant's AI level at play start, and the play time it was knocked out at (none: still standing at the end).</summary>
    public sealed record Participant(float Level, float? KnockedOutAt);

    public sealed record PlayedMatch(float Length, IReadOnlyList<Participant> Participants);
}

using Fraymark.Players;
using SmartKiln;
using Tundrels.Match;
using Range = Utils.Range;

namespace Tundrels.Levels.MonsterAttacks;

/// <summary>
/// The monster over the arena: it strikes one zone at a time, more and more often as play goes on, and
/// favours the zones people stand in, often the human's. Who stands where is refreshed one zone per
/// physics step, a sweep at most every <see cref="updatePatternEvery"/> seconds.
/// </summary>
public sealed class Monster : PlayPhaseComponent
{
    public List<Pattern> patterns = [];
    public float updatePatternEvery = 0.1f;
    public Range attackFirstRangeMin = new(0.5f, 1f);

    /// <summary>The pause between attacks is drawn between these two, each at the play-time fraction.</summary>
    public Range attackEveryRangeMin = new(4f, 2f);
    public Range attackEveryRangeMax = new(5f, 2.5f);

    /// <summary>When set, one attack at a time, the pause counted from the end of the last.</summary>
    public bool nextPatternWaitCallback = true;

    /// <summary>Chance that an attack goes for a zone the human stands in.</summary>
    public float focusRealPlayer = 0.5f;

    private readonly List<Pattern> activePatterns = [];
    private readonly List<Pattern> candidates = [];
    private readonly Action<Pattern> finished;
    private float updatePatternNext = float.NegativeInfinity;
    private bool inUpdate;
    private int updatePatternIndex;
    private float nextAttack = float.NegativeInfinity;

    // Made with the monster, not at every strike.
    public Monster() => finished = Finished;

    /// <summary>Zones whose attack is under way.</summary>
    public IReadOnlyList<Pattern> ActivePatterns => activePatterns;

    /// <summary>Game time of the next attack; +infinity while one is under way.</summary>
    public float NextAttack => nextAttack;

    /// <summary>The bounds the next pause is drawn between, at play-time fraction <paramref name="p"/>.</summary>
    public (float Min, float Max) AttackEvery(float p) => (attackEveryRangeMin.Lerp(p), attackEveryRangeMax.Lerp(p));

    /// <summary>Schedules the next attack a pause from now.</summary>
    public void SetNextAttack()
    {
        var (min, max) = AttackEvery(MatchContext.Of(World).Level?.PlayTimePercent ?? 0f);
        nextAttack = SmartTime.Current + World.Random.Range(min, max);
    }

    /// <summary>
    /// The zone to strike: by the focus draw, one the human stands in or else any occupied one; a zone
    /// drawn from all of them when the chosen kind has none. Null when the level has no zone.
    /// </summary>
    public Pattern? ChoosePattern()
    {
        if (patterns.Count == 0)
        {
            return null;
        }

        var random = World.Random;
        var chosen = patterns[random.Range(0, patterns.Count)];
        var human = MatchContext.Of(World).Players is [var first, ..] ? first : null;
        var onHuman = random.NextFloat() <= focusRealPlayer;
        candidates.Clear();
        foreach (var pattern in patterns)
        {
            if (onHuman ? human is not null && pattern.OnPatternPlayers.Contains(human) : pattern.OnPatternPlayers.Count > 0)
            {
                candidates.Add(pattern);
            }
        }

        return candidates.Count > 0 ? candidates[random.Range(0, candidates.Count)] : chosen;
    }

    protected override void OnPlayStart() => nextAttack = SmartTime.Current + attackFirstRangeMin.Random();

    protected override void OnPlayUpdate()
    {
        if (nextAttack > SmartTime.Current)
        {
            return;
        }

        if (nextPatternWaitCallback)
        {
            nextAttack = float.PositiveInfinity;
        }
        else
        {
            SetNextAttack();
        }

        if (ChoosePattern() is { } pattern)
        {
            Strike(pattern);
        }
    }

    // A method of its own: the callback's closure would otherwise be made on every update, struck or not.
    private void Strike(Pattern pattern)
    {
        // Struck again while under way, a zone starts over; it is listed once all the same.
        if (!activePatterns.Contains(pattern))
        {
            activePatterns.Add(pattern);
        }

        pattern.Activate(finished);
    }

    protected override void OnPlayFixedUpdate()
    {
        if (inUpdate)
        {
            if (updatePatternIndex < patterns.Count)
            {
                patterns[updatePatternIndex++].UpdateOnPatternPlayers();
            }
            else
            {
                updatePatternIndex = 0;
                inUpdate = false;
            }
        }
        else if (updatePatternNext <= SmartTime.Current)
        {
            inUpdate = true;
            updatePatternNext = SmartTime.Current + updatePatternEvery;
        }
    }

    private void Finished(Pattern pattern)
    {
        activePatterns.Remove(pattern);
        if (nextPatternWaitCallback)
        {
            SetNextAttack();
        }
    }
}

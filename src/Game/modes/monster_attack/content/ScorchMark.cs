/*
 * Shows the band given to Set once its pattern leaves the Attack state, then narrows it on each
 * Update until it is gone.
 */
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.MonsterAttacks;

namespace Tundrels.Modes.MonsterAttack.Content;

/// <summary>The ground a zone's fire leaves black, narrowing away over a few seconds.</summary>
internal sealed class ScorchMark : Component
{
    private const float FadeSeconds = 4f;

    private Pattern? zone;
    private LineShape? mark;
    private float width;
    private float left;
    private bool burning;

    public void Set(Pattern pattern, LineShape band)
    {
        (zone, mark, width) = (pattern, band, band.Width);
        band.Enabled = false;
    }

    protected override void Update()
    {
        if (zone is null || mark is null)
        {
            return;
        }

        var burningNow = zone.State == Pattern.States.Attack;
        // Only the change out of Attack starts the fade, so burning must hold the previous
        // update's value until after this test.
        if (burning && !burningNow)
        {
            left = FadeSeconds;
            mark.Enabled = true;
        }

        burning = burningNow;
        if (left <= 0f)
        {
            return;
        }

        left -= World.Time.DeltaTime;
        // Width follows the time left: with 1 of 4 seconds remaining, a band 3.6 wide shrinks to
        // 0.9.
        mark.Width = width * MathF.Max(0f, left / FadeSeconds);
        mark.Enabled = left > 0f;
    }
}

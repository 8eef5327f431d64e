using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Levels.DodgeGiantMonsters;

namespace Tundrels.Modes.GiantMonsters.Content;

/// <summary>A decor shark's fin wagging as it swims, quicker as its hunt speeds it up.</summary>
internal sealed class FinSway : Component
{
    public Shark? shark;

    protected override void LateUpdate()
    {
        var beat = shark is null ? 0f : MathF.Sin((shark.ScriptControl * 20f) + (SmartTime.Current * 3f));
        Transform.LocalRotation = Rotations.Euler(0f, 8f * beat, 0f);
    }
}

using SmartGame.Games;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Levels.MenuHomes.InCampCharacters;

namespace MiraboltTools.Tycoons;

/// <summary>
/// The camp on the home island: its buildings, and its villagers, one standing for every character
/// the player has saved, in a fresh shuffle at every visit so the same few are not always out.
/// </summary>
public sealed class Camp : Component
{
    private const float CheerStagger = 0.08f;

    public List<TycoonElement> tycoonElements = [];
    public List<InCampCharacter> inCampCharacters = [];

    public IReadOnlyList<TycoonElement> TycoonElements => tycoonElements;

    /// <summary>Whether the player never upgraded any building, which brings the camp button's pointing hand.</summary>
    public bool FirstEvolution() => tycoonElements.TrueForAll(element => element.DataElement.Level <= 0);

    /// <summary>Whether the coins buy the next level of at least one building.</summary>
    public bool EvolutionAvailable() => tycoonElements.Exists(element => element.IsUnlockable());

    /// <summary>The villagers out in the camp cheer, a beat after one another.</summary>
    public void Celebrate()
    {
        for (var i = 0; i < inCampCharacters.Count; i++)
        {
            var villager = inCampCharacters[i];
            World.Tweens.DelayedCall(i * CheerStagger, villager.Cheer).SetTarget(this);
        }
    }

    protected override void OnDestroy() => World.Tweens.Kill(this);

    protected override void Start()
    {
        inCampCharacters.Clear();
        SceneObject.GetComponentsInChildren(inCampCharacters, includeInactive: true);
        World.Random.Shuffle(inCampCharacters);
        var saved = Game.Instance?.PlayerProgress.NumberOfCharacterSaved ?? 0;
        for (var i = 0; i < inCampCharacters.Count; i++)
        {
            if (i < saved)
            {
                inCampCharacters[i].Activate();
            }
            else
            {
                inCampCharacters[i].Deactivate();
            }
        }
    }
}

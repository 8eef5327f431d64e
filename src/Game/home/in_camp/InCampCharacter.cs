using CharacterGenerators;
using SmartGame.Games;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Levels.MenuHomes.Characters;

namespace Tundrels.Levels.MenuHomes.InCampCharacters;

/// <summary>A villager of the camp, wearing one of the looks the player has unlocked.</summary>
public sealed class InCampCharacter : Component
{
    public CharacterGenerator? characterGenerator;
    public Animator? animator;

    public void Activate()
    {
        SceneObject.SetActive(true);
        if (characterGenerator is not { } generator)
        {
            return;
        }

        var unlocked = Game.Instance!.PlayerProgress.UnlockedSkins;
        generator.Ungenerate();
        ChosenColourSkin.DressNext(generator);
        generator.Generate(unlocked.Count > 0 ? unlocked[World.Random.Range(0, unlocked.Count)] : null, null);
    }

    public void Deactivate() => SceneObject.SetActive(false);

    /// <summary>Jumps for joy, as the villagers do when a building goes up.</summary>
    public void Cheer()
    {
        if (SceneObject.ActiveSelf)
        {
            animator?.SetTrigger(HumanoidAnimatorController.Cheer);
        }
    }
}

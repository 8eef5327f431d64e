using System.Numerics;
using SmartCameras;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Rendering;

namespace Tundrels.Modes;

/// <summary>
/// What a hazard mode tells the shared match code about itself. A mode implements it once, in its
/// own folder, and joins <see cref="HazardModes.All"/>; nothing outside the folder names the mode.
/// </summary>
public abstract class HazardMode
{
    /// <summary>The mode's folder name, as in logs and the level files' scenes.</summary>
    public abstract string Name { get; }

    /// <summary>The level scenes the mode builds, by scene name.</summary>
    public abstract IReadOnlyDictionary<string, Action<Scene>> Scenes { get; }

    /// <summary>The level behaviour its scenes put in charge of the match.</summary>
    public abstract Type LevelType { get; }

    /// <summary>The class of the participants' controller template.</summary>
    public abstract Type ControllerType { get; }

    /// <summary>The type of the tuning a level file of this mode carries; null for a mode with none.</summary>
    public virtual Type? TuningType => null;

    /// <summary>
    /// The tuning of the level file <paramref name="levelAsset"/>, a <see cref="TuningType"/>; the level
    /// catalogue reads it with the level, so a damaged one is named before any match starts.
    /// </summary>
    /// <exception cref="AssetException">The tuning is missing or malformed.</exception>
    public virtual object? LoadTuning(AssetDatabase assets, string levelAsset) => null;

    /// <summary>
    /// The opponents' brain with its behaviour tree, a fresh copy per match; autoplay steers the human
    /// with it too. Null when the mode's opponents need no brain.
    /// </summary>
    public virtual Fraymark.Players.AiBrain? Brain() => null;

    /// <summary>
    /// Autoplay hands the human over: by default to the brain its opponents use, at <paramref name="skill"/>.
    /// A mode whose human steers something of its own overrides this.
    /// </summary>
    public virtual void AutoplayHuman(Fraymark.Players.Player human, float skill)
    {
        ArgumentNullException.ThrowIfNull(human);
        if (human.PlayerController is not { AutoPilot: false } controller)
        {
            return;
        }

        controller.AutoPilot = true;
        controller.SetAiLevel(skill);
        controller.BehaviorTree?.SetVariable(Fraymark.Players.AiBrain.PlayerVariable, human);
    }

    /// <summary>Side of an emblem in pixels: a flag on the island is small on screen.</summary>
    public const int EmblemPixels = 128;

    /// <summary>
    /// The emblem on the flags of its level points on the home island, painted once when first shown,
    /// <see cref="EmblemPixels"/> square; null for the plain flag.
    /// </summary>
    public virtual Texture2D? PaintEmblem() => null;

    /// <summary>Autoplay takes over a bonus level of this mode: nothing for a mode without one.</summary>
    public virtual void AutoplayBonus(Tundrels.Levels.LevelSceneBonus level)
    {
    }

    /// <summary>The play camera, standing at <paramref name="position"/> and looking at <paramref name="lookAt"/>.</summary>
    public abstract ManagedVirtualCamera CreateGameCamera(string name, Vector3 position, Vector3 lookAt, float fieldOfView);
}

/*
 * Ties each scene name to the method that builds it, in one static dictionary that is filled once
 * and not changed afterwards. The dictionary starts from the scenes the hazard modes bring, then
 * the game's own entries are set by key, so an own scene with the same name replaces a mode's. Two
 * modes sharing a scene name would instead throw while the dictionary is built. Register hands the
 * whole table to a scene manager, and Names exposes the same keys.
 */
using Tundrels.Engine;
using Tundrels.Modes;

namespace Tundrels.Content;

/// <summary>Every scene the game can load, by name.</summary>
public static class GameScenes
{
    public const string Boot = "Boot";
    public const string Demo = "Demo";
    public const string UiGallery = "ui-gallery";
    public const string AdsGallery = "ads-gallery";
    public const string FloatingGallery = "floating-gallery";

    /// <summary>The scene a plain start opens.</summary>
    public const string First = Boot;

    // The game's own scenes; each hazard mode brings its level scenes.
    private static readonly Dictionary<string, Action<Scene>> Builders = new(HazardModes.All.SelectMany(mode => mode.Scenes), StringComparer.Ordinal)
    {
        [Boot] = BootScene.Build,
        [Demo] = DemoScene.Build,
        [UiGallery] = UiGalleryScene.Build,
        [AdsGallery] = UiGalleryScene.BuildWithAdverts,
        [FloatingGallery] = FloatingGalleryScene.Build,
        [MatchMenus.MatchMenusScene.Name] = MatchMenus.MatchMenusScene.Build,
        [HomeMenus.HomeMenusScene.Name] = HomeMenus.HomeMenusScene.Build,
        [Characters.CharacterPartsPreviewScene.Name] = Characters.CharacterPartsPreviewScene.Build,
        [Gallery.CharacterGalleryScene.Name] = Gallery.CharacterGalleryScene.Build,
        [Home.HomeIslandScene.Name] = Home.HomeIslandScene.Build,
        [Camp.CampBuildingsGalleryScene.Name] = Camp.CampBuildingsGalleryScene.Build,
        [Navigation.NavigationScene.Name] = Navigation.NavigationScene.Build,
        [Gallery.GroundMarksGalleryScene.Name] = Gallery.GroundMarksGalleryScene.Build,
    };

    /// <summary>
    /// A view of the dictionary's keys, not a copy; names differ by case.
    /// </summary>
    public static IReadOnlyCollection<string> Names => Builders.Keys;

    public static void Register(SceneManager scenes)
    {
        foreach (var (name, builder) in Builders)
        {
            scenes.Register(name, builder);
        }
    }
}

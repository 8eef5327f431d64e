namespace Tundrels.Levels.MenuHomes.ProgressionPointModules.Cashmachines;

/// <summary>The cash machine's remotely tuned chances of the skin.</summary>
public readonly record struct CashmachineTuning(bool SlotNoSkin, float SlotFirst, float SlotFirstAds, float SlotAds);

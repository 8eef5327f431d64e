using Tundrels.Engine.UI;
using Utils;

namespace Tundrels.Levels.MenuHomes.ProgressionPointModules.Cashmachines;

/// <summary>A prize of the cash machine's reel and how often the reel lands on it.</summary>
[Serializable]
public sealed class ItemSetup : WeightedDistibutionItem
{
    public Item.ItemTypes itemType;
    public int value;
    public Sprite? sprite;
}

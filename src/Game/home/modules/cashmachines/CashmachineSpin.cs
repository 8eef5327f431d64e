using Tundrels.Engine;
using Utils;

namespace Tundrels.Levels.MenuHomes.ProgressionPointModules.Cashmachines;

/// <summary>
/// Where a spin of the cash machine lands. The weighted draw picks a prize, never a second skin in
/// one visit (nor a skin on a free spin when tuned so); while no skin was won, the first spins and
/// the advert spins get their own chances of the skin, which is always the reel's first prize.
/// </summary>
public static class CashmachineSpin
{
    public const int SkinIndex = 0;

    /// <param name="skinWon">A skin was already won during this visit.</param>
    /// <param name="numberOfSpin">Spins ever made, before this one.</param>
    /// <param name="numberOfSpinAds">Advert spins ever made, before this one.</param>
    public static int DrawStopIndex(
        IReadOnlyList<ItemSetup> itemSetups,
        bool rewarded,
        bool skinWon,
        int numberOfSpin,
        int numberOfSpinAds,
        CashmachineTuning tuning)
    {
        ArgumentNullException.ThrowIfNull(itemSetups);
        var index = WeightedDistibutionList.WeightedRandomIndex(itemSetups);
        if (skinWon || (!rewarded && tuning.SlotNoSkin))
        {
            while (itemSetups[index].itemType == Item.ItemTypes.Skin)
            {
                index = WeightedDistibutionList.WeightedRandomIndex(itemSetups);
            }
        }

        if (!skinWon)
        {
            var random = World.Current.Random;

            // Each chance draws its own number, in this order.
            if (numberOfSpin == 0 && random.NextFloat() <= tuning.SlotFirst)
            {
                index = SkinIndex;
            }

            if (rewarded && numberOfSpinAds == 0 && random.NextFloat() <= tuning.SlotFirstAds)
            {
                index = SkinIndex;
            }

            if (rewarded && random.NextFloat() <= tuning.SlotAds)
            {
                index = SkinIndex;
            }
        }

        return index;
    }
}

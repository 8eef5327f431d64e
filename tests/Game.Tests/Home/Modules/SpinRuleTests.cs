using Tundrels.Engine.Hosting;
using Tundrels.Levels.MenuHomes.ProgressionPointModules.Cashmachines;

namespace Tundrels.Tests.Home.Modules;

public sealed class SpinRuleTests
{
    private static readonly CashmachineTuning Defaults = new(SlotNoSkin: false, SlotFirst: 0f, SlotFirstAds: 1f, SlotAds: 0.5f);

    // The skin first, as authored, then three coin prizes.
    private static List<ItemSetup> Reel(float skinWeight) =>
    [
        new() { itemType = Item.ItemTypes.Skin, weight = skinWeight },
        new() { itemType = Item.ItemTypes.Money, value = 50 },
        new() { itemType = Item.ItemTypes.Money, value = 100 },
        new() { itemType = Item.ItemTypes.Money, value = 250 },
    ];

    // The skin weighs nothing here, so only the tuned chances can give it.
    public static TheoryData<bool, int, int, CashmachineTuning> SkinCases => new()
    {
        // rewarded, spins, advert spins, tuning
        { true, 1, 0, Defaults },                          // the first advert spin
        { false, 0, 0, Defaults with { SlotFirst = 1f } }, // the first spin, tuned so
        { true, 5, 5, Defaults with { SlotAds = 1f } },    // any advert spin, tuned so
    };

    [Theory]
    [MemberData(nameof(SkinCases))]
    public void The_tuned_chances_land_on_the_skin(bool rewarded, int spins, int adSpins, CashmachineTuning tuning)
    {
        _ = new HeadlessHost(seed: 3);
        var reel = Reel(skinWeight: 0f);
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(CashmachineSpin.SkinIndex, CashmachineSpin.DrawStopIndex(reel, rewarded, false, spins, adSpins, tuning));
        }
    }

    [Theory]
    [InlineData(true, false, false)]  // a rewarded spin after the visit's skin was won
    [InlineData(false, false, true)]  // a free spin when free spins may not give the skin
    [InlineData(false, true, true)]   // the same, though the first spin is tuned to the skin: the chance does not apply once a skin was won
    public void A_spin_barred_from_the_skin_lands_on_money(bool rewarded, bool firstSpinTunedToSkin, bool slotNoSkin)
    {
        _ = new HeadlessHost(seed: 5);
        var reel = Reel(skinWeight: 20f);
        var tuning = Defaults with { SlotNoSkin = slotNoSkin, SlotFirst = firstSpinTunedToSkin ? 1f : 0f, SlotAds = 1f };
        var skinWon = rewarded || firstSpinTunedToSkin;
        for (var i = 0; i < 200; i++)
        {
            var stop = CashmachineSpin.DrawStopIndex(reel, rewarded, skinWon, 0, 0, tuning);
            Assert.Equal(Item.ItemTypes.Money, reel[stop].itemType);
        }
    }

    [Fact]
    public void A_first_free_spin_with_the_defaults_gets_the_skin_only_from_the_weights()
    {
        _ = new HeadlessHost(seed: 7);
        var reel = Reel(skinWeight: 1f);
        var skins = 0;
        const int Spins = 4000;
        for (var i = 0; i < Spins; i++)
        {
            skins += CashmachineSpin.DrawStopIndex(reel, false, false, 0, 0, Defaults) == CashmachineSpin.SkinIndex ? 1 : 0;
        }

        // One weight in four.
        Assert.InRange(skins / (float)Spins, 0.2f, 0.3f);
    }
}

/*
 * Checks the cash cap that the headquarters adds up from safes, and how the capacities behind it
 * are saved. The capacities are kept by center in a component of the game instance entity, not in
 * the center itself, and the headquarters publishes their total plus a default. Old saves and the
 * tier lookup are tested on components made directly, without loading a center.
 */
using Korvel.Bases.Modules;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Tests.Bases;

public class HeadquartersTests : CenterTest
{
    [Fact]
    public void The_cash_cap_is_the_default_plus_what_every_centers_safe_adds_and_grows_with_an_upgrade()
    {
        LoadCenter(ModuleState.Built, withHeadquarters: true);
        var status = General.GetFirstEntityByType(TypeAlias.GameInstance)!.GetInstanceComponent<SafeStatusComponent>()!;
        status.UpdateSafeCapacity(100, 3000);
        // The entry for center 100 was written straight into the component, so the headquarters is
        // told to add up again: its own 5000 plus 3000.
        Headquarters!.UpdateSafeCapacity();
        Assert.Equal(CashCap + 5000 + 3000, Headquarters.TotalSafeCapacity.CurrentValue);

        Headquarters.RemoveSafeCapacityForCenter(100);
        // Removing a center leaves the published total as it was. The upgrade below adds up again,
        // and its 25,000 no longer contains the 3000 of center 100.
        Assert.Equal(CashCap + 8000, Headquarters.TotalSafeCapacity.CurrentValue);

        Assert.True(Finish(Headquarters.SafeFacility.Upgrade(false)));
        Assert.Equal(CashCap + 25_000, Headquarters.TotalSafeCapacity.CurrentValue);
        Assert.True(Headquarters.IsSafeFinalTier);
    }

    [Fact]
    public void The_safes_of_all_centers_are_kept_with_the_game()
    {
        LoadCenter(ModuleState.Built, withHeadquarters: true);
        Finish(Headquarters!.SafeFacility.Upgrade(false));

        SaveAndReload();

        Assert.Equal(2, Headquarters!.SafeTierIndex);
        Assert.Equal(CashCap + 25_000, Headquarters.TotalSafeCapacity.CurrentValue);
    }

    [Theory]
    [InlineData(1050, 40_000)]
    [InlineData(1100, 2)]
    public void Old_saves_held_safe_levels_which_are_read_as_capacities(int version, int center41)
    {
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        // The stream holds a flag, the number of entries, two pairs of center and value, and one
        // more integer: 1 + 4 + 16 + 4 = 25 bytes.
        writer.Write(true);
        writer.Write(2);
        writer.Write(41);
        writer.Write(2);
        writer.Write(100);
        writer.Write(1);
        writer.Write(77);
        stream.Position = 0;

        var status = new SafeStatusComponent();
        status.LoadBinary(new BinaryReader(stream), new SerializationContext(SerializationIntention.File, version));

        // At version 1050 the 2 is a level and becomes 40,000; at 1100 it is already a capacity
        // and stays 2.
        Assert.Equal(center41, status.SafeCapacityByCenter[41]);
        // Without a running event its center's old level is dropped; a new save keeps every entry as written.
        Assert.Equal(version >= 1100, status.SafeCapacityByCenter.ContainsKey(100));
        // The last integer is read only for the older version, so the newer one stops four bytes
        // earlier.
        Assert.Equal(version >= 1100 ? 21 : 25, stream.Position);
    }

    [Fact]
    public void A_safe_tier_below_one_adds_nothing()
    {
        var settings = new SafeSettingsComponent { safeExtensionValues = [new() { addedValue = 7 }] };
        // Tiers count from one while the list counts from zero, so tier 1 reads the first entry
        // and tier 0 must not index the list.
        Assert.Equal((0, 7), (settings.GetAddValueByTierLevel(0), settings.GetAddValueByTierLevel(1)));
    }
}

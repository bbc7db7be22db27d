/*
 * Pins how a facility's number decides its module and its group. Numbers are laid out in blocks,
 * and the tests probe the first and last number of a block and the ones just outside. Whether a
 * block's end counts as part of it differs between the checks, so the ends are tested one by one.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;

namespace Korvel.Tests.Bases.Facilities;

public class FacilitiesExtensionsTests
{
    /// <summary>The ends of the blocks, where a range read off the wrong marker goes wrong first.</summary>
    public static TheoryData<int, ModuleType> Ends =>
        new()
        {
            { 10, ModuleType.None },
            { 11, ModuleType.Energy },
            { 28, ModuleType.Energy },
            { 29, ModuleType.None },
            { 70, ModuleType.None },
            { 71, ModuleType.Storeroom },
            { 88, ModuleType.Storeroom },
            { 89, ModuleType.None },
            { 111, ModuleType.None },
            { 120, ModuleType.None },
            { 121, ModuleType.LivingRoom },
            { 161, ModuleType.Bathroom },
            { 177, ModuleType.Bathroom },
            { 178, ModuleType.None },
            { 338, ModuleType.ShootingGroundModule },
            { 361, ModuleType.Diving },
            { 380, ModuleType.None },
            { 398, ModuleType.None },
            { 400, ModuleType.Headquarters },
            { 408, ModuleType.Headquarters },
            { 409, ModuleType.None },
            { 410, ModuleType.None },
            { 411, ModuleType.SurvivalTraining },
            { 419, ModuleType.None },
            { 420, ModuleType.None },
            { 421, ModuleType.TowerDefense },
            { 428, ModuleType.TowerDefense },
            { 429, ModuleType.None },
        };

    /// <summary>
    /// The numbers are cast straight to FacilityType, so values without a named member can be
    /// tested too. Energy shows the pattern: 11 and 28 are inside, while 10 and 29 give None.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ends))]
    public void A_facility_belongs_to_the_module_whose_block_holds_its_number(int value, ModuleType module) =>
        Assert.Equal(module, ((FacilityType)value).ModuleType());

    [Fact]
    public void The_tower_block_counts_its_two_ends_and_the_barrack_block_spans_its_three_rooms()
    {
        Assert.True(FacilityType.Defense_Tower_Footing.IsDefenseTower());
        Assert.True(FacilityType.Defense_Tower_Binocular.IsDefenseTower());
        Assert.True(FacilityType.Headquarters_Safe.IsHeadquarters());
        // Here the closing marker is outside its block, unlike Defense_Tower_Binocular above,
        // which counts.
        Assert.False(FacilityType.Headquarters_Last.IsHeadquarters());
        // 111 and 178 count as barracks although ModuleType gives None for both: the barrack range
        // is wider than the rooms within it.
        Assert.True(((FacilityType)111).IsBarracks());
        Assert.True(((FacilityType)178).IsBarracks());
        Assert.False(FacilityType.Barrack_Last.IsBarracks());
        Assert.False(FacilityType.Storeroom_First.IsApplicable());
        Assert.True(FacilityType.Watch_Tower_Rifle.IsApplicable());
    }

    [Fact]
    public void A_watch_tower_facility_has_no_module_yet()
    {
        // Being applicable doesn't mean having a module: this type passes IsApplicable, yet
        // ModuleType throws for it. The message is compared word for word.
        var error = Assert.Throws<NotImplementedException>(() => FacilityType.Watch_Tower_Rifle.ModuleType());
        Assert.Equal("Для Watch_Tower_Rifle еще не ввели модуль.", error.Message);
    }
}

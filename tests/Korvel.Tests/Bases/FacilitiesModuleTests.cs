/*
 * Checks how a module's facilities take their tiers from saved and authored data, share gains
 * between bound facilities and pass the module's entity to parts in the scene. Tests that change
 * authored or saved data call SaveAndReload so that the facilities are built again from it. The
 * center, workshop and facility helpers come from CenterTest.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Core.Entities;

namespace Korvel.Tests.Bases;

public class FacilitiesModuleTests : CenterTest
{
    /// <summary>
    /// Missing slots are filled with tier 0 and surplus ones are cut from the end. A saved tier
    /// above what is authored is brought down to the last one: 4 becomes 1 here.
    /// </summary>
    [Fact]
    public void Saved_tiers_fit_the_authored_slots_and_tiers()
    {
        var status = new FacilitiesStatus { facilityTiers = [1, 2, 3] };
        status.EnsureCount(5);
        Assert.Equal([1, 2, 3, 0, 0], status.facilityTiers);
        status.EnsureCount(2);
        Assert.Equal([1, 2], status.facilityTiers);

        LoadCenter(ModuleState.Built);
        Workshop.Status.facilityTiers[1] = 4;
        SaveAndReload();

        Assert.Equal(1, Facility(1).CurrentTier);
        Assert.True(Facility(1).IsFinalTier);
    }

    /// <summary>
    /// The lamp takes on the bench's gains as the bench is upgraded, in its current tier and in the
    /// preview of its next one, while its cost and energy use stay its own.
    /// </summary>
    [Fact]
    public void A_bound_source_lends_its_tiers_gains_to_its_targets_but_not_its_price_or_consumption()
    {
        LoadCenter(ModuleState.Built);
        Workshop.FacilityInfos[0].isBoundSource = true;
        Workshop.FacilityInfos[0].boundTarget = FacilityType.Hall_Light;
        Workshop.FacilityInfos[1].facilityType = FacilityType.Hall_Light;
        SaveAndReload();
        var (bench, lamp) = (Facility(0), Facility(1));

        Finish(bench.Upgrade(false));
        Assert.True(Workshop.BoundExists(FacilityType.Hall_Light, bench));
        Assert.True(lamp.IsBoundTargetFor(bench));
        Assert.Equal((2f, 1f, 10), (lamp.NextTierInfo.joy, lamp.NextTierInfo.work, lamp.NextTierCost));

        Finish(lamp.Upgrade(false));
        Assert.Equal(
            (2f, 1f, 0),
            (lamp.CurrentTierInfo.joy, lamp.CurrentTierInfo.food, lamp.CurrentTierInfo.energyConsumption)
        );

        // Raising the source again changes the lamp's gains at once, with no upgrade of the lamp
        // itself.
        Finish(bench.Upgrade(false));
        Assert.Equal(2f, lamp.CurrentTierInfo.work);
    }

    /// <summary>
    /// The second CustomAdd repeats the last tier, food 4 and cost 90 included. Changing the kind
    /// then rewrites it in each tier and clears food to 0, but the cost of 90 survives.
    /// </summary>
    [Fact]
    public void Authoring_a_new_tier_copies_the_last_and_a_new_kind_clears_the_values()
    {
        var info = new FacilityInfo { facilityType = FacilityType.Kitchen_Cooker };
        info.CustomAdd();
        info.tiers[0].food = 4;
        info.tiers[0].unlockCost = 90;
        info.CustomAdd();
        Assert.Equal(info.tiers[0], info.tiers[1]);

        info.facilityType = FacilityType.Kitchen_Sink;
        info.OnFacilityTypeChanged();

        Assert.All(info.tiers, tier =>
            Assert.Equal((FacilityType.Kitchen_Sink, 90, 0f), (tier.facilityType, tier.unlockCost, tier.food))
        );
    }

    [Fact]
    public void A_part_inside_a_module_learns_the_modules_entity_when_it_starts()
    {
        LoadCenter();
        // The part is added after the center has loaded, so it can only get the entity through its
        // own start, which the step below allows to run.
        var part = WorkshopObject.Transform.Children[^1].SceneObject.AddChild(new SceneObject("Sign")).Add(new Sign());
        Step();

        Assert.Same(Workshop.Entity, part.Entity);
    }

    /// <summary>
    /// Records the entity it is handed, so the test can compare it with the workshop's.
    /// </summary>
    private sealed class Sign : BaseEntityRequesterBehaviour
    {
        public Entity? Entity { get; private set; }

        public override void SetEntity(Entity entity) => Entity = entity;
    }
}

/*
 * Checks what facilities give to a center's agents: summed needs for built facilities, percentage
 * bonuses from active effects, and the clean-up of an interaction's effects. The first test works
 * on a loaded center with real upgrades. The others call FacilityBehaviour directly, with KindOf
 * standing for a facility of a chosen type.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Effects;
using Korvel.Services.Registry;

namespace Korvel.Tests.Bases;

public class FacilityEffectsTests : CenterTest
{
    /// <summary>
    /// Before any upgrade the sum is 0 even though the facility is authored. Afterwards joy 2
    /// appears only in the area sum and food 1 only in the other, so nothing is counted twice.
    /// </summary>
    [Fact]
    public void Only_built_facilities_give_their_needs_and_area_ones_are_counted_apart()
    {
        LoadCenter(ModuleState.Built);
        Workshop.FacilityInfos[0].isAreaEffect = true;
        Assert.Equal(0, Workshop.GetAreaEffects().joy);

        Finish(Facility(0).Upgrade(false));
        Finish(Facility(1).Upgrade(false));

        Assert.Equal((2f, 0f), (Workshop.GetAreaEffects().joy, Workshop.GetAreaEffects().food));
        Assert.Equal((0f, 1f), (Workshop.GetActiveFacilitiesEffects().joy, Workshop.GetActiveFacilitiesEffects().food));
    }

    /// <summary>
    /// All three bonuses are active in each case, yet only the one for the facility's kind may
    /// apply. It raises the first matching value by 50 percent, 10 to 15; the second 10 and the
    /// work value of 4 stay as they are.
    /// </summary>
    [Theory]
    [InlineData(FacilityType.Hall_Punching_Bag, Stat.Joy)]
    [InlineData(FacilityType.Bathroom_Toilet, Stat.Comfort)]
    [InlineData(FacilityType.Hall_Vending, Stat.Food)]
    public void A_games_bonus_raises_the_one_need_its_facility_gives(FacilityType type, Stat stat)
    {
        var effects = ServicesRegistry.Get<IActiveEffectsController>()!;
        effects.AddEffect(new BoxingBagJoyPercentIncrease(50));
        effects.AddEffect(new ToiletComfortIncreasePercent(50));
        effects.AddEffect(new SnackMachineFoodIncreasePercents(50));
        var facility = new KindOf(type);
        List<StatValue> given = [new(Stat.Work, 4), new(stat, 10), new(stat, 10)];

        facility.ApplyBonusEffects(given);

        Assert.Equal([4f, 15f, 10f], given.Select(value => value.Value));
    }

    /// <summary>
    /// One failing effect must not keep those after it running. The null entry is skipped, the
    /// exception is logged, and the list ends up empty, so a second call would find nothing to
    /// stop.
    /// </summary>
    [Fact]
    public void Stopping_the_bars_of_an_interaction_logs_one_that_cannot_stop_and_stops_the_rest()
    {
        var stopped = new List<int>();
        List<IDisposable?> effects =
        [
            Disposable.Create(() => stopped.Add(1)),
            null,
            Disposable.Create(() => throw new NullReferenceException()),
            Disposable.Create(() => stopped.Add(2)),
        ];

        FacilityBehaviour.StopAllEffects(effects);

        Assert.Equal([1, 2], stopped);
        Assert.Empty(effects);
        ExpectError("Брошена NullReferenceException");
    }

    private sealed class KindOf : FacilityBehaviour
    {
        /// <summary>
        /// Setting the info directly gives the behaviour a kind without a module or a scene.
        /// </summary>
        public KindOf(FacilityType type) => _facilityInfo = new FacilityInfo { facilityType = type };
    }
}

/*
 * Buys tiers for the workshop's two facilities, a bench and a lamp, and selects them, checking
 * price, models, tier values, energy and water drawn, and what survives a save. A test loads the
 * center with the workshop in a chosen state, acts through Upgrade or OnSelected, runs an upgrade
 * to its end with Finish, and calls Step where a change shows only on a game step. The upgrade
 * tests also collect the published upgrade messages, so a refused purchase can be told by the
 * message that did not come.
 */
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Bases;

public class FacilityUpgradeTests : CenterTest
{
    /// <summary>
    /// Filled by the subscription in the constructor. xUnit makes a new instance for each test, so
    /// the count starts at zero each time.
    /// </summary>
    private readonly List<FacilityUpgradeMessage> _upgrades = [];

    public FacilityUpgradeTests() => Game.MessageBroker!.Receive<FacilityUpgradeMessage>().Subscribe(_upgrades.Add);

    [Fact]
    public void A_bought_tier_is_paid_for_shows_its_model_gives_its_values_and_draws_its_energy()
    {
        LoadCenter(ModuleState.Built);
        Step();
        var bench = Facility(0);
        Assert.Equal("Bench0", FacilityModel(0));
        Assert.Equal(0, bench.CurrentTierInfo.work);
        Assert.Equal(1, bench.NextTierInfo.work);
        Assert.True(bench.IsUpgradePossible());

        Assert.True(Finish(bench.Upgrade(force: false)));

        Assert.Equal(StartCash - 50, Wallet.Money.CurrentValue);
        Assert.Equal("Bench1", FacilityModel(0));
        Assert.Equal((1, 1), (bench.CurrentTier, bench.CurrentTierIndex.Value));
        Assert.Equal(1, bench.CurrentTierInfo.work);
        Assert.Equal(3 + 1, Energy.Current.Value);
        var message = Assert.Single(_upgrades);
        Assert.Equal((0, 1), (message.PreviousTier.work, message.CurrentTier.work));
        Assert.Equal((1, 4), (Workshop.CurrentTiers, Workshop.TotalTiers));
    }

    [Fact]
    public void A_disabled_power_station_no_longer_follows_what_the_base_builds()
    {
        LoadCenter(ModuleState.Built);
        var energy = Energy;
        energy.Disable();

        Assert.True(Finish(Facility(0).Upgrade(force: true)));
        // Two pieces of news go out that a listening station could react to: the upgrade's own
        // message, which _upgrades proves was published, and this one. The total staying at 3
        // therefore comes from Disable and not from silence.
        Game.MessageBroker!.Publish(new ModuleBuiltMessage(Workshop, builtAfterConstruction: true));

        Assert.Single(_upgrades);
        Assert.Equal(3, energy.Current.Value);
    }

    [Fact]
    public void A_facility_with_fewer_models_than_tiers_keeps_its_last_model_and_stops_at_its_last_tier()
    {
        LoadCenter(ModuleState.Built);
        var bench = Facility(0);
        // Cash and energy are raised far enough for three purchases. Under the usual cap the third
        // tier would be refused, as it draws 20 more than the 8 already in use.
        Wallet.ApplyChange(10_000);
        Energy.Cap.Value = 100;

        Finish(bench.Upgrade(false));
        Finish(bench.Upgrade(false));
        // Kept by reference, so Assert.Same below fails if the third tier loads an equal model
        // again instead of leaving the second one standing.
        var secondLook = bench.CurrentLoadedSceneObject;
        Finish(bench.Upgrade(false));

        Assert.Same(secondLook, bench.CurrentLoadedSceneObject);
        Assert.Equal("Bench2", FacilityModel(0));
        Assert.True(bench.IsFinalTier);
        Assert.Equal(0, bench.NextTierCost);
        var cash = Wallet.Money.CurrentValue;
        Assert.False(Finish(bench.Upgrade(false)));
        Assert.Equal(cash, Wallet.Money.CurrentValue);
    }

    [Fact]
    public void Too_little_cash_energy_or_water_refuses_an_upgrade_and_takes_nothing()
    {
        LoadCenter(ModuleState.Built);
        var (bench, lamp) = (Facility(0), Facility(1));
        Finish(bench.Upgrade(false));
        Finish(bench.Upgrade(false));

        // The third tier draws 20 more energy than the 2 left.
        Assert.False(bench.IsUpgradePossible());
        Assert.False(Finish(bench.Upgrade(false)));
        // The lamp's first tier draws 2 water and 2 are already drawn, so it needs 2 + 2 = 4 and a
        // cap of 3 refuses it. The cap of 10 afterwards rules water out as the reason for the next
        // refusals, which are about cash.
        Water.Cap.Value = 3;
        Assert.False(Finish(lamp.Upgrade(false)));
        Water.Cap.Value = 10;
        Wallet.SpendMoney(Wallet.Money.CurrentValue - 9);
        Assert.False(lamp.IsUpgradePossible());
        Assert.False(Finish(lamp.Upgrade(false)));

        Assert.Equal((2, 0), (bench.CurrentTier, lamp.CurrentTier));
        Assert.Equal(9, Wallet.Money.CurrentValue);
        // Energy goes from 3 to 4 with the first bench tier and to 8 with the second; the refused
        // upgrades added nothing to it.
        Assert.Equal(3 + 5, Energy.Current.Value);
        Assert.Equal(2, Water.Current.Value);
        Assert.Equal(2, _upgrades.Count);
    }

    [Fact]
    public void A_forced_upgrade_skips_the_price_and_the_resources_but_not_an_unbuilt_module()
    {
        LoadCenter(ModuleState.Available);
        Assert.False(Finish(Facility(0).Upgrade(force: true)));

        Workshop.ForceBuild();
        // The wallet is emptied first, so a forced upgrade that still looked at the price would be
        // refused here.
        Wallet.SpendMoney(Wallet.Money.CurrentValue);
        Assert.True(Finish(Facility(0).Upgrade(force: true)));

        Assert.Equal(1, Facility(0).CurrentTier);
        Assert.Equal(0, Wallet.Money.CurrentValue);
    }

    [Fact]
    public void Tiers_saved_while_the_module_is_still_a_plot_give_their_values_once_it_is_built()
    {
        LoadCenter(ModuleState.Available);
        // The tier is written straight into the status, because an unbuilt module refuses even a
        // forced upgrade. The bench is looked up after the reload, so the checks are made on the
        // restored facility.
        Workshop.Status.facilityTiers[0] = 2;
        SaveAndReload();
        var bench = Facility(0);
        Assert.False(bench.IsBuilt);
        Assert.Equal(0, bench.CurrentTierInfo.work);

        Workshop.ForceBuild();

        Assert.True(bench.IsBuilt);
        Assert.Equal(2, bench.CurrentTierInfo.work);
        // The values follow the build at once, while the model is looked at only after a game
        // step.
        Step();
        Assert.Equal("Bench2", FacilityModel(0));
    }

    [Fact]
    public void Bought_tiers_and_a_built_module_are_the_same_after_a_save()
    {
        LoadCenter(ModuleState.Built);
        Finish(Facility(1).Upgrade(false));

        SaveAndReload();
        Step();

        Assert.Equal(ModuleState.Built, Workshop.CurrentState);
        Assert.Equal([0, 1], Workshop.Status.facilityTiers);
        Assert.Equal(2, Facility(1).CurrentTierInfo.waterConsumption);
        Assert.Equal("Lamp1", FacilityModel(1));
    }
}

public class FacilitySelectionTests : CenterTest
{
    private readonly Material _build = new("Build");
    private readonly Material _selected = new("Selected");

    [Fact]
    public void A_selected_built_facility_shows_a_copy_in_the_selection_look_until_it_is_left()
    {
        LoadCenter(ModuleState.Built);
        var bench = Facility(0);
        Finish(bench.Upgrade(false));
        var shown = bench.CurrentLoadedSceneObject!;

        bench.OnSelected(_build, _selected);
        Step();

        var copy = CopyOf(bench);
        // Only the first material is swapped for the selection one; the soft shadow stays and the
        // sparkle's renderer is switched off. The real model is hidden through its renderer and
        // not destroyed, so deselecting can show it again.
        Assert.Equal(["Selected", "Soft shadow"], copy.Require<MeshRenderer>().Materials.Select(m => m.Name));
        Assert.False(copy.Find("Sparkle effect")!.Require<MeshRenderer>().Enabled);
        Assert.False(shown.Require<MeshRenderer>().Enabled);

        bench.OnDeselected();
        Step();

        Assert.False(copy.IsAlive());
        Assert.True(shown.Require<MeshRenderer>().Enabled);
    }

    [Fact]
    public void An_unbought_facility_previews_its_first_tier_in_the_build_look()
    {
        LoadCenter(ModuleState.Built);
        var lamp = Facility(1);

        lamp.OnSelected(_build, _selected);
        Step();

        // The preview is of the tier that would be bought, 0 + 1, and stands beside the facility's
        // own Lamp0, which stays loaded.
        var preview = CopyOf(lamp);
        Assert.Equal("Lamp1", preview.Name);
        Assert.Equal("Build", preview.Require<MeshRenderer>().Materials[0].Name);
        Assert.Equal("Lamp0", FacilityModel(1));

        lamp.OnDeselected();
        Step();
        Assert.False(preview.IsAlive());
    }

    /// <summary>
    /// Finds the living child that is not the facility's own loaded model. Assert.Single fails on
    /// none as well as on two, so this works only while the facility is selected and a step has
    /// passed.
    /// </summary>
    private static SceneObject CopyOf(Korvel.Bases.Facilities.FacilityBehaviour facility) =>
        Assert
            .Single(facility.Transform.Children, child =>
                child.SceneObject != facility.CurrentLoadedSceneObject && child.SceneObject.IsAlive()
            )
            .SceneObject;
}

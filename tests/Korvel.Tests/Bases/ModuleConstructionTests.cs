/*
 * Follows a workshop from an empty plot through construction to a built module, including its
 * price, its use of energy and water, and saving halfway. A start takes the cash and announces how
 * many engineers are wanted, but the timer moves only as engineers are added, at a rate that
 * follows their number. Finishing, by time or by force, publishes a built message. The later
 * classes cover work too short for a building site and starts that are refused.
 */
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Economy.Gold;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Bases;

public class ModuleConstructionTests : CenterTest
{
    private readonly List<ModuleBuiltMessage> _built = [];
    private readonly List<ModuleConstructingStartedMessage> _started = [];

    /// <summary>
    /// Subscribes before a test loads its center, so messages published during the load are
    /// collected too.
    /// </summary>
    public ModuleConstructionTests()
    {
        Game.MessageBroker!.Receive<ModuleBuiltMessage>().Subscribe(_built.Add);
        Game.MessageBroker.Receive<ModuleConstructingStartedMessage>().Subscribe(_started.Add);
    }

    [Fact]
    public void A_paid_plot_becomes_a_building_site_that_advances_only_while_engineers_work_on_it()
    {
        LoadCenter();
        Assert.Equal("Plot", SiteModel);

        Assert.True(Workshop.TryStartConstruction(engineersCount: 2));
        Step();

        Assert.Equal(StartCash - 400, Wallet.Money.CurrentValue);
        Assert.Equal(ModuleState.Constructing, Workshop.CurrentState);
        Assert.Equal("Scaffolding", SiteModel);
        Assert.Equal(2, Assert.Single(_started).engineersCount);
        Assert.Equal(3, Energy.Current.Value);
        Assert.Equal(2, Water.Current.Value);

        // Twice the 60 seconds of work pass without an engineer, and nothing may advance.
        Advance(120);
        Assert.Equal(ModuleState.Constructing, Workshop.CurrentState);

        // Two engineers for 20 seconds do 40 seconds of work and one for 19 does 19, so 59 of 60
        // are done and the site is still open. The last two seconds finish it.
        Workshop.AddEngineer(Crew);
        Workshop.AddEngineer(Crew);
        Advance(20);
        Workshop.RemoveEngineer(Crew);
        Advance(19);
        Assert.Equal(ModuleState.Constructing, Workshop.CurrentState);
        Advance(2);

        Assert.Equal(ModuleState.Built, Workshop.CurrentState);
        Assert.True(Assert.Single(_built).builtAfterConstruction);
        Assert.Null(Workshop.ConstructionTimer);
        Step();
        Assert.Equal("Room", SiteModel);
        Assert.Equal("Bench0", FacilityModel(0));
    }

    [Fact]
    public void Finishing_now_costs_two_gold_a_minute_of_work_left_and_at_least_one()
    {
        LoadCenter();
        // -1 means that there is no construction to finish, both before the start and after the
        // end.
        Assert.Equal(-1, Workshop.SpeedUpCost());
        Workshop.TryStartConstruction(0);

        Assert.Equal(2, Workshop.SpeedUpCost());
        Workshop.AddEngineer(Crew);
        Advance(50);
        // Ten seconds are left, which at two gold a minute is a third of a gold, so the minimum of
        // one applies.
        Assert.Equal(1, Workshop.SpeedUpCost());

        Workshop.ForceCompleteConstruction();

        Assert.Equal(ModuleState.Built, Workshop.CurrentState);
        Assert.True(Assert.Single(_built).builtAfterConstruction);
        Assert.Equal(-1, Workshop.SpeedUpCost());
    }

    [Fact]
    public void A_construction_is_hurried_with_the_gold_it_costs_to_finish_now()
    {
        var gold = new GoldController();
        gold.SetEntity(new Korvel.Core.Entities.Entity());
        gold.AddGold(5, realMoney: false);
        LoadCenter();
        Workshop.TryStartConstruction(0);

        // The price has to be read before the construction is completed, because afterwards it is
        // -1. Spending the gold and completing the work are separate calls, and the caller makes
        // both.
        var price = Workshop.SpeedUpCost();
        Assert.True(gold.CanSpend(price));
        gold.SpendGold(price, GoldSink.SpeedUpConstruction);
        Workshop.ForceCompleteConstruction();

        Assert.Equal(5 - 2, gold.GoldLeft);
        Assert.Equal(ModuleState.Built, Workshop.CurrentState);
        Assert.True(Assert.Single(_built).builtAfterConstruction);
    }

    [Fact]
    public void Removing_more_engineers_than_work_on_a_site_leaves_none()
    {
        LoadCenter();
        Workshop.TryStartConstruction(0);
        Workshop.AddEngineer(Crew);

        Workshop.RemoveEngineer(Crew);
        // One removal too many must stop at zero; a negative count would also give the timer a
        // negative time scale.
        Workshop.RemoveEngineer(Crew);

        Assert.Equal(0, Workshop.ConstructingComponent.engineersAmount);
        Assert.Equal(0, Workshop.ConstructionTimer!.TimeScale);
    }

    [Fact]
    public void A_construction_under_way_is_the_same_after_a_save_and_asks_again_for_its_engineers()
    {
        LoadCenter();
        Workshop.TryStartConstruction(3);
        Workshop.AddEngineer(Crew);
        Workshop.AddEngineer(Crew);
        Workshop.AddEngineer(Crew);
        // Three engineers for 10 seconds leave 30 of the 60 seconds done.
        Advance(10);
        var elapsed = Workshop.ConstructionTimer!.ElapsedTime;
        // Cleared so that the single start message found below can only come from after the
        // reload.
        _started.Clear();

        SaveAndReload();
        Assert.Equal(ModuleState.Constructing, Workshop.CurrentState);
        Assert.Equal(elapsed, Workshop.ConstructionTimer!.ElapsedTime);
        Assert.Equal(3, Workshop.ConstructingComponent.engineersAmount);
        Step();
        Assert.Equal("Scaffolding", SiteModel);

        // Restarting sends the engineers away and asks again for the three first wanted, without
        // charging the price again or losing the elapsed time.
        Workshop.RestartConstruction();
        Assert.Equal(0, Workshop.ConstructingComponent.engineersAmount);
        Assert.Equal(3, Assert.Single(_started).engineersCount);
        Assert.Equal(StartCash - 400, Wallet.Money.CurrentValue);

        Workshop.AddEngineer(Crew);
        // One engineer adds 31 seconds to the 30 kept from before the save, just past the 60
        // needed.
        Advance(31);
        Assert.Equal(ModuleState.Built, Workshop.CurrentState);
        Assert.True(Assert.Single(_built).builtAfterConstruction);
    }

    [Fact]
    public void An_unloaded_center_stops_its_constructions()
    {
        LoadCenter();
        Workshop.TryStartConstruction(0);
        Workshop.AddEngineer(Crew);

        Workshop.OnPreCenterUnload();
        // With an engineer on site, 90 seconds would be enough to finish, so only the unload can
        // have stopped the timer.
        Advance(90);

        Assert.Equal(ModuleState.Constructing, Workshop.CurrentState);
        Assert.Empty(_built);
    }

    [Fact]
    public void A_module_that_consumes_counts_only_while_it_is_constructed_or_built()
    {
        LoadCenter();
        Assert.Equal((0, 0), (Workshop.TotalEnergyConsumption, Workshop.TotalWaterConsumption));

        Workshop.TryStartConstruction(0);
        Assert.Equal((3, 2), (Workshop.TotalEnergyConsumption, Workshop.TotalWaterConsumption));

        Workshop.Status.facilityTiers[0] = 2;
        // The module draws its own 3 from the start of construction, but the facility's tier
        // counts only once the module is built, when it adds 5.
        Assert.Equal(3, Workshop.TotalEnergyConsumption);
        Workshop.ForceCompleteConstruction();

        Assert.Equal((3 + 5, 2), (Workshop.TotalEnergyConsumption, Workshop.TotalWaterConsumption));

        // A saved tier beyond the authored ones counts as the last of them rather than breaking the count.
        Workshop.Status.facilityTiers[1] = 5;
        Assert.Equal(2 + 2, Workshop.TotalWaterConsumption);
    }
}

/// <summary>
/// Sets the workshop's work to half a second, below the one second under which no building site is
/// opened. Loading is left to the tests, so that they can subscribe first and choose the module's
/// starting state.
/// </summary>
public class InstantConstructionTests() : CenterTest(workshopSeconds: 0.5f)
{
    [Fact]
    public void Under_a_second_of_work_builds_at_once_without_asking_for_engineers()
    {
        var built = new List<ModuleBuiltMessage>();
        var started = new List<ModuleConstructingStartedMessage>();
        Game.MessageBroker!.Receive<ModuleBuiltMessage>().Subscribe(built.Add);
        Game.MessageBroker.Receive<ModuleConstructingStartedMessage>().Subscribe(started.Add);
        LoadCenter();

        Assert.True(Workshop.TryStartConstruction(2));

        Assert.Equal(ModuleState.Built, Workshop.CurrentState);
        Assert.Equal(StartCash - 400, Wallet.Money.CurrentValue);
        // The flag tells a module built on the spot from one that went through construction; the
        // price is taken either way.
        Assert.False(Assert.Single(built).builtAfterConstruction);
        Assert.Empty(started);
    }

    [Fact]
    public void A_module_authored_as_built_publishes_nothing_and_a_built_one_cannot_be_started_again()
    {
        var built = new List<ModuleBuiltMessage>();
        Game.MessageBroker!.Receive<ModuleBuiltMessage>().Subscribe(built.Add);

        // The subscription above is already in place, so an empty list shows that loading a built
        // module is silent.
        LoadCenter(ModuleState.Built);

        Assert.Equal(ModuleState.Built, Workshop.CurrentState);
        Assert.Empty(built);
        Assert.False(Workshop.TryStartConstruction(0));
        Assert.Equal(StartCash, Wallet.Money.CurrentValue);
    }
}

/// <summary>The workshop draws 3 energy and 2 water unless a case says otherwise; the center has 10 of each.</summary>
public class RefusedConstructionTests
{
    /// <summary>
    /// Each row is short of one thing by one unit: 399 cash against a price of 400, or a need of 11
    /// against a supply of 10.
    /// </summary>
    public static TheoryData<string, int, int, int> Shortages =>
        new()
        {
            { "cash", 3, 2, 399 },
            { "energy", 11, 2, 1000 },
            { "water", 3, 11, 1000 },
        };

    [Theory]
    [MemberData(nameof(Shortages))]
    public void Too_little_of_anything_refuses_the_construction_and_takes_nothing(
        string shortOf,
        int energy,
        int water,
        int cash
    )
    {
        using var center = new Center(energy, water);
        // Spends the difference, so that exactly the row's cash is left.
        center.Wallet.SpendMoney(StartCashMinus(cash));

        Assert.False(center.Module.IsEnoughResourcesToBuild(), shortOf);
        Assert.False(center.Module.TryStartConstruction(1), shortOf);

        // A refusal must leave the cash, the state and the energy untouched, so the checks have to
        // come before anything is taken.
        Assert.Equal(cash, center.Wallet.Money.CurrentValue);
        Assert.Equal(ModuleState.Available, center.Module.CurrentState);
        Assert.Equal(0, center.EnergyUsed);
    }

    [Fact]
    public void A_need_that_just_fits_what_is_left_is_allowed()
    {
        // The need equals the whole supply, so the comparison must let equal amounts through and
        // leave 0.
        using var center = new Center(10, 10);

        Assert.True(center.Module.TryStartConstruction(1));
        Assert.Equal(0, center.EnergyLeft);
    }

    private static float StartCashMinus(int cash) => CenterTest.StartCash - cash;

    /// <summary>
    /// Wraps the center fixture in an object, because a theory's values reach the test method only
    /// after the test class is constructed, while the base constructor needs energy and water. It
    /// loads the center itself, exposes the members the tests read, and is disposed by the test
    /// that creates it.
    /// </summary>
    private sealed class Center : CenterTest
    {
        public Center(int energy, int water)
            : base(60, energy, water) => LoadCenter();

        public GenericModuleController Module => Workshop;

        public new Korvel.Economy.Money.MoneyController Wallet => base.Wallet;

        public int EnergyUsed => Energy.Current.Value;

        public int EnergyLeft => Energy.EnergyLeft;
    }
}

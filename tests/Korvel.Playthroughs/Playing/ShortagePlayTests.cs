using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Ui;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Engineers;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Ui.Screens;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Playing;

/// <summary>
/// A player who runs short, by taps: a room and a tier dearer than the cash in hand, a room the water left will not
/// carry, and a room and a tier the energy left will not. Each press is refused and takes nothing.
/// </summary>
public sealed class ShortagePlayTests(ITestOutputHelper output) : IDisposable
{
    private readonly Player _player = NewPlayer();

    public void Dispose() => _player.Dispose();

    /// <summary>What a purchase would take from the base.</summary>
    private readonly record struct Holdings(float Cash, int Gold, int Energy, int Water, int FreeEngineers)
    {
        public static Holdings Now =>
            new(
                Newcomer.Cash,
                Game.GoldController!.Gold.CurrentValue,
                Current.Energy!.Current.Value,
                Current.Water!.Current.Value,
                Guild.FreeEngineers.Count
            );
    }

    private static EngineersGuild Guild => (EngineersGuild)Current.Shelter!.EngineersGuild!;

    private static void AssertNothingTaken(Holdings before)
    {
        var after = Holdings.Now;
        // The clock may pay an hour meanwhile; nothing may go.
        Assert.InRange(after.Cash, before.Cash, before.Cash + Hourly);
        Assert.Equal(before with { Cash = 0 }, after with { Cash = 0 });
    }

    [Fact]
    public void Short_of_cash_energy_or_water_a_press_on_build_or_upgrade_is_refused_and_takes_nothing()
    {
        _player.WaitForBase(inputFree: true);

        // A watch tower costs more than a new game holds.
        var tower = Current.InnerModules(true).First(m => m.ModuleType == ModuleType.TowerDefense);
        Assert.True(Cash < tower.ConstructionCost, $"{Cash} in hand already pays for a tower.");
        RefusedRoom(tower, "cash-room", cashShort: true);

        // So does the safe's next tier.
        var headquarters = Current.Headquarters!;
        var safe = (FacilityBehaviour)
            headquarters.Facilities.Single(f => f.FacilityType == FacilityType.Headquarters_Safe);
        Assert.True(Cash < safe.NextTierCost, $"{Cash} in hand already pays for the safe.");
        RefusedTier(safe, "cash-tier", cashShort: true);

        // The first quest's storeroom, whose cleaning things draw water too.
        _player.BuildTheStoreroom();

        // Tiers that draw water, the cheapest first, until an infirmary no longer fits.
        var infirmary = Room(ModuleType.Infirmary);
        DrawDown(Stat.WaterConsumption, () => Current.Water!.ResourceLeft, below: infirmary.SelfWaterConsumption);
        infirmary = Room(ModuleType.Infirmary);
        Assert.True(Current.Energy!.CanConstruct(infirmary) && Cash >= infirmary.ConstructionCost);
        RefusedRoom(infirmary, "water-room");

        // Tiers that draw energy, likewise, until a sentinel post no longer fits; then the next such tier does not either.
        var post = Room(ModuleType.SentinelPost);
        DrawDown(Stat.EnergyConsumption, () => Current.Energy!.ResourceLeft, below: post.SelfEnergyConsumption);
        post = Room(ModuleType.SentinelPost);
        RefusedRoom(post, "energy-room");
        var tier = Raisable(Stat.EnergyConsumption)
            .Where(f => Need(f, Stat.EnergyConsumption) > Current.Energy!.ResourceLeft)
            .MinBy(f => f.NextTierCost);
        Assert.True(tier is not null, "Every tier that draws energy is taken.");
        Assert.True(Cash >= tier.NextTierCost, $"{Cash} in hand does not pay for {tier.FacilityType}.");
        RefusedTier(tier, "energy-tier");
    }

    private static ModuleController Room(ModuleType type) =>
        Current.InnerModules(true).First(m => m.ModuleType == type);

    /// <summary>
    /// Sets up or raises, by taps and the cheapest first, tiers that draw on the stat, until less than
    /// <paramref name="below"/> is left; the cash in hand is kept above a room's price.
    /// </summary>
    private void DrawDown(Stat stat, Func<int> left, int below)
    {
        while (left() >= below)
        {
            var next = Raisable(stat)
                .Where(f => Need(f, stat) <= left() && FitsWater(f) && FitsEnergy(f))
                .MinBy(f => f.NextTierCost);
            Assert.True(next is not null, $"Nothing more draws on the {left()} {stat} left.");
            if (Cash < next.NextTierCost + RoomMoney)
                ComeBackLater();
            else
                Raise(next);
        }
        if (Cash < RoomMoney)
            ComeBackLater();
    }

    /// <summary>What is kept in hand so that only the energy or water refuses a room.</summary>
    private const int RoomMoney = 1000;

    private static float Need(FacilityBehaviour facility, Stat stat) =>
        facility.CurrentTierInfo.Delta(facility.NextTierInfo, stat);

    private static bool FitsWater(FacilityBehaviour f) => Need(f, Stat.WaterConsumption) <= Current.Water!.ResourceLeft;

    private static bool FitsEnergy(FacilityBehaviour f) =>
        Need(f, Stat.EnergyConsumption) <= Current.Energy!.ResourceLeft;

    /// <summary>
    /// Facilities of standing rooms whose cards fit one row, whose next tier takes none of the stat back and whose last
    /// draws more of it than now.
    /// </summary>
    private static IEnumerable<FacilityBehaviour> Raisable(Stat stat) =>
        Current
            .InnerModules(includeChildren: true)
            .OfType<FacilitiesModuleController>()
            .Where(m => m.IsBuilt && m.Facilities.Count <= 5)
            .SelectMany(m => m.Facilities)
            .OfType<FacilityBehaviour>()
            .Where(f =>
                !f.IsFinalTier
                && !f.IsUpgradeForbidden.CurrentValue
                && Need(f, stat) >= 0
                && f.CurrentTierInfo.Delta(f.Info.tiers[^1], stat) > 0
            );

    /// <summary>Eight hours away fill the safe.</summary>
    private void ComeBackLater()
    {
        _player.QuitByTaps();
        _player.Relaunch(TimeSpan.FromHours(8));
        _player.WaitUntil(
            () => Game.GameInstanceController?.SessionState == SessionState.WelcomeBack && _player.Sees("Continue"),
            "the welcome-back screen",
            maxSeconds: 60
        );
        _player.Wait(1);
        _player.Tap("Continue");
        _player.WaitUntil(() => !_player.Sees("Continue"), "the summary to close", maxSeconds: 5);
        _player.WaitForBase(inputFree: true);
    }

    /// <summary>
    /// Taps the room in the middle of the view; where someone stands in the way and his panel opens instead, closes it
    /// and taps another spot of the room.
    /// </summary>
    private void OpenRoom(ModuleController room, UiElementType opens)
    {
        var box = room.SceneObject!.Find("ClickDispatcher")!.Get<BoxCollider>()!.Bounds;
        foreach (var (x, z) in new[] { (0f, 0f), (-0.3f, -0.3f), (0.3f, 0.3f), (-0.3f, 0.3f), (0.3f, -0.3f) })
        {
            var spot = box.Center + new Vector3(box.Size.X * x, 0, box.Size.Z * z);
            App.CameraController.FocusOn(spot);
            _player.Step(2);
            // The starter pack pops up once the game has run an hour, over whatever the player was doing.
            _player.CloseOffer();
            var open = Shown.ActiveElements.Count();
            _player.Tap(App.CameraController.WorldToScreenPoint(spot));
            _player.Wait(0.5);
            if (Shown.IsShowing(opens))
                return;
            if (Shown.ActiveElements.Count() > open)
                _player.Back();
            _player.Wait(0.5);
        }
        Assert.Fail($"No tap on {room} opened {opens}.");
    }

    /// <summary>Opens the facility's room and chooses its card by taps; the room's screen stays open.</summary>
    private FacilitiesModuleScreen Choose(FacilityBehaviour facility)
    {
        var room = (ModuleController)facility.Module!;
        OpenRoom(room, UiElementType.ModuleScreen_Built);
        var screen = (FacilitiesModuleScreen)Shown.GetActiveUiElement(UiElementType.ModuleScreen_Built)!;
        var card = screen.facilitiesContainerPanel!.Panels.SingleOrDefault(p => p.Facility == facility);
        Assert.True(card is not null, $"{room} shows no card of {facility.FacilityType}.");
        _player.TapButton(card.panelBtn!);
        _player.Wait(0.5);
        Assert.Same(facility, screen.facilityDescriptionPanel!.SelectedFacility);
        return screen;
    }

    private void Close(UiElementType type)
    {
        _player.Tap("Close");
        _player.WaitUntil(() => !Shown.IsShowing(type), $"{type} to close", maxSeconds: 5);
    }

    /// <summary>Sets up or raises the facility by taps.</summary>
    private void Raise(FacilityBehaviour facility)
    {
        var tier = facility.CurrentTier;
        var screen = Choose(facility);
        _player.TapButton(screen.facilityDescriptionPanel!.upgradeButton!);
        _player.WaitUntil(() => facility.CurrentTier == tier + 1, $"{facility.FacilityType} to rise", maxSeconds: 5);
        Close(UiElementType.ModuleScreen_Built);
        output.WriteLine(
            $"{facility.FacilityType} to tier {facility.CurrentTier}: energy left {Current.Energy!.ResourceLeft}, water left {Current.Water!.ResourceLeft}, cash {Cash}"
        );
    }

    /// <summary>A price that the cash does not cover is shown in the short colour, as a short need is.</summary>
    private static void AssertPriceColour(Label price, bool cashShort) =>
        Assert.Equal(cashShort ? Theme.Danger : Theme.Accent, price.Color);

    private void RefusedRoom(ModuleController room, string picture, bool cashShort = false)
    {
        OpenRoom(room, UiElementType.ModuleScreen_Available);
        var screen = (ModuleConstructionScreen)Shown.GetActiveUiElement(UiElementType.ModuleScreen_Available)!;
        Assert.False(screen.CanConstruct());
        Assert.False(screen.buildButton!.IsInteractable);
        AssertPriceColour(screen.needsPanel.costOutput!, cashShort);
        Assert.Equal(cashShort, screen.buildButton.buildCost!.Color == Theme.Danger);
        var before = Holdings.Now;
        _player.Tap("Build");
        _player.Wait(1);
        _player.Shot("short-" + picture);
        Assert.Equal(ModuleState.Available, room.CurrentState);
        AssertNothingTaken(before);
        Close(UiElementType.ModuleScreen_Available);
    }

    private void RefusedTier(FacilityBehaviour facility, string picture, bool cashShort = false)
    {
        var screen = Choose(facility);
        var button = screen.facilityDescriptionPanel!.upgradeButton!;
        Assert.Equal(cashShort, button._currencyGroup!.text!.Color == Theme.Danger);
        var tier = facility.CurrentTier;
        var before = Holdings.Now;
        _player.TapButton(screen.facilityDescriptionPanel!.upgradeButton!);
        _player.Wait(1);
        _player.Shot("short-" + picture);
        Assert.Equal(tier, facility.CurrentTier);
        AssertNothingTaken(before);
        Close(UiElementType.ModuleScreen_Built);
    }
}

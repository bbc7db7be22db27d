/*
 * Plays the game through a simulated player and checks the screens that open for a base's modules:
 * facility cards and upgrades, construction, drills, transports, tower repair and the tile layout.
 * A test first waits for the base, then usually sets the cash, taps a room in the world and takes
 * the open screen from the UI manager. Expected values are mostly read from the game's own
 * controllers, so the checks compare what a screen shows with the state behind it. Changes reach
 * the screens only as the player steps or waits, so time has to run between an action and its
 * check.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Core.StateMachines;
using Korvel.Playtest.Driving;
using Korvel.Playthroughs.Playing;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Screens;

/// <summary>The module screens of the first base, opened and used with the mouse.</summary>
public sealed class ModuleScreensPlayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test, so no two tests share a player or
    /// the game state it drives; Dispose ends it after the test.
    /// </summary>
    private readonly Player _player = Pictures.Shots.NewPlayer();

    /// <summary>Keeps a picture of the screen when pictures are asked for.</summary>
    private void Shot(string name) => Pictures.Shots.Shot(_player, name);

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Looked up on each use instead of being stored, so it gives the manager that is current at
    /// that moment. A use before one exists fails with a null reference.
    /// </summary>
    private static UiManager Screens => UiManager.Instance!;

    /// <summary>
    /// Has to run before a test reads Game.CurrentCenter, which the tests dereference without a
    /// null check.
    /// </summary>
    private void WaitForBase() => _player.WaitForBase(withStaff: false, inputFree: true);

    /// <summary>Brings the room into the middle of the view and taps it.</summary>
    private void TapRoom(ModuleController module)
    {
        // The tap target is the collider on the child named "ClickDispatcher"; a module without
        // that child or collider fails here with a null reference, before any tap.
        var box = module.SceneObject!.Find("ClickDispatcher")!.Get<BoxCollider>()!;
        App.CameraController.FocusOn(box.Bounds.Center);
        // The camera needs these steps to take up its new focus. The screen point below is worked
        // out afterwards, because one taken earlier would belong to the old view and the tap would
        // miss.
        _player.Step(2);
        _player.Tap(App.CameraController.WorldToScreenPoint(box.Bounds.Center));
        _player.Wait(1);
    }

    /// <summary>
    /// Brings the wallet to an exact amount by applying the difference, since the wallet is changed
    /// by amounts: holding 500 and asked for 120, it applies -380. The values are floats, so later
    /// checks of the balance allow a small tolerance.
    /// </summary>
    private static void SetCash(float amount)
    {
        var wallet = Game.CurrentCenter!.MoneyController;
        wallet.ApplyChange(amount - wallet.Money.CurrentValue);
    }

    [Fact]
    public void Esc_closes_an_open_room_screen_first_and_only_then_offers_to_quit()
    {
        WaitForBase();
        TapRoom(Game.CurrentCenter!.Headquarters!);
        Assert.True(Screens.IsShowing(UiElementType.ModuleScreen_Built));

        // One press may do one thing only: the room screen has to go, and the question about
        // leaving must not appear with it.
        _player.Back();
        _player.Wait(1);
        Assert.False(Screens.IsShowing(UiElementType.ModuleScreen_Built));
        _player.Expect("Leave Korvel?", shown: false);

        _player.Back();
        _player.Wait(1);
        _player.Expect("Leave Korvel?");
    }

    [Fact]
    public void A_tap_on_the_headquarters_opens_its_facilities_and_cash_upgrades_the_chosen_one_once_per_press()
    {
        WaitForBase();
        var headquarters = Game.CurrentCenter!.Headquarters!;
        TapRoom(headquarters);

        var screen = Assert.IsType<FacilitiesModuleScreen>(
            Screens.GetActiveUiElement(UiElementType.ModuleScreen_Built)
        );
        Assert.Same(headquarters, screen.Module);
        var cards = screen.facilitiesContainerPanel!.Panels;
        // One card per facility, with the first chosen on opening and no other marked as selected.
        Assert.Equal(headquarters.Facilities.Count, cards.Count);
        Assert.Equal(FacilityStatusType.Selected, cards[0].CurrentStatus);
        Assert.All(cards.Skip(1), card => Assert.NotEqual(FacilityStatusType.Selected, card.CurrentStatus));
        // Its two cards fill one row, and the view holds only that row.
        var view = screen.facilitiesContainerPanel.scroll!.Get<LayoutElement>()!;
        // The lower bound of 1 rules out a view with no height, and the upper bound rules out room
        // for a second row.
        Assert.InRange(view.PreferredHeight, 1, FacilitiesContainerPanel.RowHeight);
        var safe = headquarters.Facilities[0];
        // Tier and price are kept from before any press, because NextTierCost describes the step
        // after the current tier and would no longer be this price once the upgrade is bought.
        var tier = safe.CurrentTier;
        var price = safe.NextTierCost;

        // Too little cash: the button is there with its price, and a press changes nothing.
        SetCash(price - 1);
        // The cash is one unit short of the price, the closest case that must still be refused.
        _player.Step();
        _player.Tap("Upgrade");
        _player.Wait(1);
        Assert.Equal(tier, safe.CurrentTier);

        // Closed and opened again, one press buys one tier.
        _player.Tap("Close");
        _player.Wait(1);
        Assert.False(Screens.IsShowing(UiElementType.ModuleScreen_Built));
        TapRoom(headquarters);
        // Exactly the price is given, so a single purchase raises the tier by one and leaves a
        // balance of 0, which is checked within 0.5.
        SetCash(price);
        _player.Step();
        _player.Tap("Upgrade");
        _player.Wait(1);
        Assert.Equal(tier + 1, safe.CurrentTier);
        Assert.Equal(0, Game.CurrentCenter!.MoneyController.Money.CurrentValue, 0.5f);
        // The card list was read during the first showing, so this also relies on those same
        // panels serving the screen after it was closed and opened again.
        Assert.Equal(FacilityStatusType.Selected, cards[0].CurrentStatus);
        // The expected text comes from the panel's own Percent helper applied to the current rate,
        // so rounding agrees and only a label left at its old value fails.
        Assert.Equal(
            ModuleDescriptionPanel.Percent(headquarters.FacilitiesRate),
            screen.descriptionPanel!.progressPercent!.Text
        );
    }

    [Fact]
    public void The_office_shows_its_four_rooms_first_and_the_third_room_s_card_builds_the_third_room()
    {
        WaitForBase();
        var office = Game.CurrentCenter!.Office!;
        // The office may or may not stand already, so it is built only when missing and the test
        // starts from the same state either way.
        if (!office.IsBuilt)
            office.ForceBuild();
        _player.Step();
        TapRoom(office);
        var screen = Assert.IsType<FacilitiesModuleScreen>(
            Screens.GetActiveUiElement(UiElementType.ModuleScreen_Built)
        );
        var container = screen.facilitiesContainerPanel!;
        Shot("office-cards");

        // The rooms appended for older saves stand with the first two; each card still holds its own slot.
        int[] slots = [0, 1, 5, 6, 2, 3, 4];
        // Compares display order with storage order: the card at position 2 holds slot 5, and the
        // card at position 6 holds slot 4. Code that mixes up the two kinds of index picks the
        // wrong facility.
        Assert.Equal(slots.Select(slot => office.Facilities[slot]), container.Panels.Select(card => card.Facility));
        Assert.Equal(
            [
                .. Enumerable.Repeat(FacilityType.Office_Room, 4),
                FacilityType.Office_Locker,
                FacilityType.Office_Weapon,
                FacilityType.Office_Dining,
            ],
            container.Panels.Select(card => card.Facility!.FacilityType)
        );
        // A card has one view per status, and only the view matching its current status carries
        // the name to compare. Single fails if that status has no view or more than one.
        Assert.Equal(
            ["Room\u00A01", "Room\u00A02", "Room\u00A03", "Room\u00A04", "Locker", "Weapon rack", "Mess table"],
            container.Panels.Select(card =>
                card.states.Single(state => state.FacilityStatus == card.CurrentStatus).facilityName!.Text
            )
        );
        Assert.Same(office.Facilities[0], container.SelectedPanel!.Facility);
        // A step that names a slot gets that slot's card.
        screen.Select(4, true);
        // Select takes a slot and not a card position: slot 4 is the last of the seven cards,
        // while the card at position 4 holds slot 2.
        Assert.Same(office.Facilities[4], container.SelectedPanel!.Facility);

        var third = office.Facilities[5];
        Assert.False(third.IsBuilt);
        // The tiers are copied into an array before the purchase, so the later comparison has
        // fixed values that the upgrade cannot change.
        int[] before = [.. office.Facilities.Select(facility => facility.CurrentTier)];
        SetCash(third.NextTierCost);
        // Position 2 is the third card, which holds slot 5. The cash covers exactly that slot's
        // next tier.
        _player.TapButton(container.Panels[2].panelBtn!);
        _player.Wait(0.5);
        Assert.Same(third, screen.facilityDescriptionPanel!.SelectedFacility);
        Assert.Equal("Room\u00A03", screen.facilityDescriptionPanel.facilityName!.Text);
        _player.TapButton(screen.facilityDescriptionPanel.upgradeButton!);
        _player.WaitUntil(() => third.IsBuilt, "the third room to be built", maxSeconds: 5);
        // Every slot must keep its earlier tier except slot 5, which rises by one. A purchase that
        // landed on another slot would fail here even if the third room were built too.
        Assert.Equal(
            [.. before.Select((tier, slot) => slot == 5 ? tier + 1 : tier)],
            office.Facilities.Select(facility => facility.CurrentTier)
        );
        Shot("office-third-room-bought");
    }

    [Fact]
    public void No_two_cards_of_a_room_share_a_name_and_several_of_a_kind_are_numbered()
    {
        // A number stays on its name's line: the two are joined by a space that does not break.
        WaitForBase();
        var center = Game.CurrentCenter!;
        var rooms = center.InnerModules(includeChildren: true).OfType<FacilitiesModuleController>().ToList();
        // Guards the loop below, which would pass without checking anything if the query returned
        // no rooms.
        Assert.True(rooms.Count > 10, $"Only {rooms.Count} rooms with facilities in the camp.");
        foreach (var room in rooms)
        {
            var names = room.DisplayOrder().Select(slot => UiHelper.FacilityTitle(room.Facilities[slot])).ToList();
            // Duplicates shrink the distinct list: two cards both titled "Vehicle" give one
            // distinct name out of two and fail, while "Vehicle 1" and "Vehicle 2" pass. The
            // message lists the names of the room at fault.
            Assert.True(
                names.Distinct().Count() == names.Count,
                $"{room.ModuleName}'s cards: {string.Join(", ", names)}"
            );
        }
        string Names(FacilitiesModuleController? room) =>
            string.Join(", ", room!.DisplayOrder().Select(slot => UiHelper.FacilityTitle(room.Facilities[slot])));
        // The dormitory is recognised by the type of its first facility, so this depends on a bed
        // staying in slot 0.
        var dormitory = rooms.First(room => room.Facilities[0].FacilityType == FacilityType.Living_Room_Bed);
        Assert.Equal("Bed\u00A01, Bed\u00A02, Bed\u00A03, Bed\u00A04", Names(dormitory));
        Assert.Equal(
            "Pull-up bars, Climbing wall, Tyre run, Rope frame, Track",
            Names(center.SectorController!.TrainingModuleController)
        );
        Assert.Equal("Vehicle\u00A01, Vehicle\u00A02", Names(center.HangarController));
    }

    [Fact]
    public void While_a_room_s_panel_keeps_other_screens_out_the_hud_s_openers_wait_and_come_back_when_it_closes()
    {
        WaitForBase();
        var hud = Screens.GetActiveUiElement<GameView>()!;
        var dimmer = hud.Get<HudOpenersDimmer>()!;
        var staff = hud._staffButton!;
        // Sets the baseline: without it, the later check that the button is unusable could pass
        // for a reason unrelated to the room's screen.
        Assert.True(staff.IsUsable);

        TapRoom(Game.CurrentCenter!.Headquarters!);
        Assert.True(Screens.IsShowing(UiElementType.ModuleScreen_Built));
        Assert.True(dimmer.IsDimmed);
        Assert.False(staff.IsUsable);
        // Dimming applies to the openers alone; the readouts have to stay at full opacity so the
        // player can still read them beside the room's panel.
        Assert.All(dimmer.readouts, group => Assert.Equal(1, group.Alpha));

        _player.Back();
        _player.Wait(1.5);
        Assert.False(dimmer.IsDimmed);
        Assert.True(staff.IsUsable);
        // A real tap follows the flag check, to prove that the button opens its screen again and
        // does not merely report itself usable.
        _player.Tap("Staff");
        _player.Wait(1);
        Assert.True(Screens.IsShowing(UiElementType.StaffScreen));
    }

    [Fact]
    public void A_restriction_blocks_other_kinds_only_while_the_screen_it_was_made_for_shows()
    {
        WaitForBase();
        var restriction = new ModuleScreenRestrictionMode
        {
            allowedFacilitiesToUpgrade = [FacilityType.Energy_Generator],
        };
        // With no room screen open the scenario's step waits.
        var early = SequenceSSM.CreateAndRun(new RestrictModuleScreen { restrictionMode = restriction });
        // The step has no screen to act on yet, so it must stay unfinished instead of completing
        // without effect.
        Assert.False(early.IsFinished);

        var headquarters = Game.CurrentCenter!.Headquarters!;
        // The upgrade is affordable, so when the tap further down changes nothing, a lack of cash
        // cannot be the reason.
        SetCash(headquarters.Facilities[0].NextTierCost);
        TapRoom(headquarters);
        var screen = (FacilitiesModuleScreen)Screens.GetActiveUiElement(UiElementType.ModuleScreen_Built)!;
        var button = screen.facilityDescriptionPanel!.upgradeButton!;
        Assert.False(button.IsBlocked);

        var step = SequenceSSM.CreateAndRun(new RestrictModuleScreen { restrictionMode = restriction });
        // With the screen showing, the step completes as soon as it is run, with no player step in
        // between. The chosen facility is not of the allowed kind, so its button is blocked at
        // once.
        Assert.True(step.IsCompleted);
        Assert.True(button.IsBlocked);
        _player.Tap("Upgrade");
        _player.Wait(1);
        // The expected tier is the literal 1, so the test depends on the headquarters' first
        // facility starting at that tier.
        Assert.Equal(1, headquarters.Facilities[0].CurrentTier);

        // Hiding the screen ends the restriction made for it; the next showing of the same room
        // must come up unblocked without anyone lifting it.
        screen.Hide();
        _player.Wait(1);
        TapRoom(headquarters);
        Assert.False(button.IsBlocked);
    }

    [Fact]
    public void A_tap_on_a_plot_shows_what_building_it_takes_and_a_second_showing_drops_the_first_module()
    {
        WaitForBase();
        var center = Game.CurrentCenter!;
        var storeroom = center.Storeroom!;
        Assert.Equal(ModuleState.Available, storeroom.CurrentState);
        TapRoom(storeroom);

        var screen = Assert.IsType<ModuleConstructionScreen>(
            Screens.GetActiveUiElement(UiElementType.ModuleScreen_Available)
        );
        Assert.Same(storeroom, screen.Module);
        _player.Expect(storeroom.ModuleName);
        // The storeroom's facilities give the recruits nothing of their own, so no stat is named.
        Assert.False(screen.upgradePanel!.ActiveSelf);
        // The cost is looked for with group separators and no decimals in the invariant culture,
        // so 1500 is expected on screen as "1,500" whatever the machine's locale.
        _player.Expect(
            storeroom.ConstructionCostInfo.cost.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)
        );

        // Shown over itself for another plot, the screen follows only the new module.
        var other = center.ParadeGroundController!;
        // The screen is not closed first: the same element is shown again with a different module,
        // which has to replace the storeroom as its subject.
        Screens.ShowUiElement(UiElementType.ModuleScreen_Available, other, TransitionMode.OpenOrClose);
        _player.Step(2);
        Assert.Same(other, screen.Module);
        // Finishing the first module must not close the screen. If it were still listening to the
        // storeroom, it would go away here while the player looks at the other plot.
        storeroom.ForceBuild();
        _player.Wait(1);
        Assert.True(screen.IsShowing);

        // Finishing the module it now follows does close it, which shows that the screen was
        // listening and had not just gone deaf.
        other.ForceBuild();
        _player.Wait(1);
        Assert.False(screen.IsShowing);
    }

    [Fact]
    public void Shown_for_a_room_that_already_stands_the_construction_screen_closes_itself()
    {
        WaitForBase();
        Screens.ShowUiElement(
            UiElementType.ModuleScreen_Available,
            Game.CurrentCenter!.Headquarters,
            TransitionMode.OpenOrClose
        );
        _player.Wait(1);
        Assert.False(Screens.IsShowing(UiElementType.ModuleScreen_Available));
        // Checked by type in the active list as well as by key above, so an instance left among
        // the active elements is found too.
        Assert.DoesNotContain(Screens.ActiveElements, element => element is ModuleConstructionScreen);
    }

    [Fact]
    public void The_build_button_starts_a_construction_with_the_chosen_engineers_and_each_press_moves_one()
    {
        WaitForBase();
        var center = Game.CurrentCenter!;
        var storeroom = center.Storeroom!;
        // Collects the engineer changes in order. The subscription starts before the room is
        // opened, so messages sent while opening or starting the build would be recorded and fail
        // the check for an empty list.
        var moves = new List<int>();
        using var _ = Game.MessageBroker!.Receive<ConstructionEngineersCountChangedMessage>()
            .Subscribe(message => moves.Add(message.countDif));
        TapRoom(storeroom);
        var screen = (ModuleConstructionScreen)Screens.GetActiveUiElement(UiElementType.ModuleScreen_Available)!;
        // The first press of "More" goes from one engineer to two, so a base with fewer than two
        // could not run the steps below.
        Assert.True(screen.engineerCountPanel.MaxEngineers >= 2, "the first base has engineers to spare");
        Assert.Equal(1, screen.EngineersCount);
        var cash = center.MoneyController.Money.CurrentValue;

        _player.Tap("Build");
        _player.Wait(1);
        Assert.Equal(ModuleState.Constructing, storeroom.CurrentState);
        // Cash was read before the press, so the balance must have dropped by the construction
        // cost once, within the 0.5 allowed for floats.
        Assert.Equal(cash - storeroom.ConstructionCost, center.MoneyController.Money.CurrentValue, 0.5f);
        Assert.True(screen.IsShowing);
        Assert.Empty(moves);

        // The timer counts down once a second while engineers work.
        var timer = screen.needsPanel.timerOutput!;
        var first = timer.Text;
        // Three seconds leave room for several one-second ticks, so the text must differ wherever
        // in a second the first reading fell.
        _player.Wait(3);
        Assert.NotEqual(first, timer.Text);

        _player.Tap("More");
        _player.Step();
        // The count on site runs 1, 2, 1, 0 over the three presses, and the messages carry the
        // differences 1, -1, -1 and not the new totals.
        Assert.Equal([1], moves);
        Assert.Equal(2, screen.EngineersCount);
        _player.Tap("Fewer");
        _player.Step();
        Assert.Equal([1, -1], moves);

        // With nobody on the site it says so, and nothing counts it down over that.
        _player.Tap("Fewer");
        _player.Step();
        Assert.Equal([1, -1, -1], moves);
        var halted = screen.needsPanel.haltedText.Localize();
        Assert.Equal(halted, timer.Text);
        // This is the same wait that changed the text above, so a countdown still running would
        // overwrite the halted message within it.
        _player.Wait(3);
        Assert.Equal(halted, timer.Text);
    }

    [Fact]
    public void The_status_card_follows_its_module_from_short_of_cash_to_building_to_finished()
    {
        WaitForBase();
        var center = Game.CurrentCenter!;
        var storeroom = center.Storeroom!;
        SceneObject Block(string name) => new SceneObject(name).Spawn();
        // The card is put together by hand, with empty named objects for its blocks and bare
        // images for its icons, so the test can see which of them the panel switches on without
        // needing a registered screen.
        var card = new SceneObject("StatusCard")
            .Spawn()
            .Add(
                new ModuleStatusPanel
                {
                    moduleImage = { image = RectTransform.NewObject("Picture").Spawn().Add(new Image()) },
                    moduleIsAvailableToBuildPanel = Block("Ready"),
                    notEnoughResourcesPanel = Block("Short"),
                    moduleConstructingPanel = Block("Building"),
                    finishedPanel = Block("Finished"),
                    notEnoughCashIcon = RectTransform.NewObject("Cash").Spawn().Add(new Image()),
                    notEnoughWaterIcon = RectTransform.NewObject("Water").Spawn().Add(new Image()),
                    notEnoughEnergyIcon = RectTransform.NewObject("Energy").Spawn().Add(new Image()),
                }
            );
        // The starting balance is kept because it is known to be restored below as the amount that
        // makes the storeroom affordable.
        var cash = center.MoneyController.Money.CurrentValue;
        SetCash(0);
        card.Show(storeroom);
        Assert.True(card.notEnoughResourcesPanel!.ActiveSelf);
        Assert.False(card.moduleIsAvailableToBuildPanel!.ActiveSelf);
        Assert.True(card.notEnoughCashIcon!.SceneObject.ActiveSelf);
        // Only cash was taken away, so the water and energy icons must stay off; the card has to
        // name the resource that is short.
        Assert.False(card.notEnoughWaterIcon!.SceneObject.ActiveSelf);
        Assert.False(card.notEnoughEnergyIcon!.SceneObject.ActiveSelf);

        SetCash(cash);
        // Show is called again after the cash is restored. From here on it is not, so the later
        // changes have to reach the card from the module itself.
        card.Show(storeroom);
        Assert.True(card.moduleIsAvailableToBuildPanel.ActiveSelf);
        Assert.True(storeroom.TryStartConstruction(1));
        _player.Step();
        Assert.True(card.moduleConstructingPanel!.ActiveSelf);
        Assert.False(card.moduleIsAvailableToBuildPanel.ActiveSelf);

        storeroom.ForceCompleteConstruction();
        _player.Step(2);
        Assert.True(card.finishedPanel!.ActiveSelf);
        Assert.False(card.moduleConstructingPanel.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_ground_of_the_sector_opens_its_construction_and_the_ground_can_be_built()
    {
        WaitForBase();
        var sector = Game.CurrentCenter!.SectorController!;
        // Grounds not yet built are included, since those are the ones to construct. Each pass
        // leaves its ground built and its screen closed, so the next tap starts clear.
        foreach (ModuleController ground in sector.TrainingModules(builtOnly: false))
        {
            Assert.Equal(ModuleState.Available, ground.CurrentState);
            SetCash(ground.ConstructionCost + 100);
            TapRoom(ground);
            var screen = Assert.IsType<ModuleConstructionScreen>(
                Screens.GetActiveUiElement(UiElementType.ModuleScreen_Available)
            );
            Assert.Same(ground, screen.Module);
            Assert.False(Screens.IsShowing(UiElementType.ModuleScreen_Built));
            // A drilling ground names what it trains, by icon.
            Assert.True(screen.upgradePanel!.ActiveSelf);
            Assert.Same(UiHelper.StatIcon(ground.BasicSettings.firstStat), screen.firstStat!.statIcon.Sprite);
            // The strip says what the base has left, and that engineers build it.
            var resources = screen.resourcesPanel!;
            Assert.Equal(
                Game.CurrentCenter.Water!.WaterLeft.ToString(System.Globalization.CultureInfo.InvariantCulture),
                resources.waterResource.currentValue!.Text
            );
            Assert.True(resources.agentResource.viewObject!.ActiveSelf);
            Shot("ground-construction");

            _player.Tap("Build");
            _player.Wait(1);
            Assert.Equal(ModuleState.Constructing, ground.CurrentState);
            // Skips the building time; the screen must then close by itself, as its module is no
            // longer under construction.
            ground.ForceCompleteConstruction();
            _player.Wait(1);
            Assert.Equal(ModuleState.Built, ground.CurrentState);
            Assert.False(screen.IsShowing);
        }
    }

    [Fact]
    public void A_built_training_ground_shows_its_stats_and_workers_and_its_switch_starts_and_stops_the_drills()
    {
        WaitForBase();
        var center = Game.CurrentCenter!;
        var ground = center.SectorController!.TrainingModuleController;
        ground.ForceBuild();
        _player.Wait(1);
        var drill = ground.TrainingFacilities[0];
        // Building the ground need not build its first drill, and an unbuilt drill has nothing to
        // switch on. It is then bought at its exact price, and the result of the call confirms the
        // purchase.
        if (!drill.IsBuilt)
        {
            SetCash(drill.NextTierCost);
            Assert.True(drill.Upgrade(force: false).GetAwaiter().GetResult());
        }
        TapRoom(ground);
        var screen = Assert.IsType<FacilitiesModuleScreen>(
            Screens.GetActiveUiElement(UiElementType.ModuleScreen_Built)
        );
        Assert.Same(drill, screen.facilityDescriptionPanel!.SelectedFacility);
        Shot("training-ground");

        // The strip: energy and water left, and the sergeants free for drills out of all hired.
        var resources = screen.resourcesPanel!;
        _player.Expect(center.Energy!.EnergyLeft.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var sergeants = center.StaffController.SergeantsGuild!;
        Assert.True(resources.agentResource.viewObject!.ActiveSelf);
        // The text reads free over hired, so two free sergeants out of five give "2/5"; with none
        // hired it is a sentence instead of "0/0".
        var agents = resources.agentResource.agentAvailableOutput!.Text;
        Assert.Equal(
            sergeants.TotalStaffCount > 0
                ? $"{sergeants.TrainingFreeSergeants.Count}/{sergeants.TotalStaffCount}"
                : "No sergeant",
            agents
        );

        // The stats show every number of the drill's tier but its time, which has its own view.
        var stats = FacilityStatsPanel.StatsOf(drill);
        var statViews = screen.facilityStatsPanel!.statsPanelsCreator!.Panels;
        // Time is left out of the count because it has its own view: a tier with three stats, one
        // of them Time, needs two panels.
        Assert.Equal(stats.Count(s => s.stat != Korvel.Agents.Stats.Stat.Time), statViews.Count);

        // The switch: on, then off, each press through the pointer.
        var button = screen.trainingManagedPanel!.managedFacilityButton!;
        Assert.True(screen.trainingManagedPanel.SceneObject.ActiveSelf);
        // The drill may start on or off, so the label to tap is picked from its state and the
        // check asks only that one press reversed it.
        var was = drill.IsActivated;
        _player.Tap(was ? "Stop drills" : "Assign a sergeant");
        _player.Step(2);
        Assert.NotEqual(was, drill.IsActivated);
        Shot("training-ground-switched");
        Assert.Equal(
            drill.IsActivated ? ManagedFacilityButtonType.Unselect : ManagedFacilityButtonType.Select,
            button.CurrentType
        );

        // The drill's card marks it on or off with the switch; a card of a facility still to build shows neither.
        var cards = screen.facilitiesContainerPanel!.Panels;
        // The on and off icons belong to the view for the card's current status, so that view is
        // found first; the other views' icons say nothing about what is displayed.
        var look = cards[0].states.Single(state => state.FacilityStatus == cards[0].CurrentStatus);
        Assert.Equal(drill.IsActivated, look.onIcon!.SceneObject.ActiveSelf);
        Assert.Equal(!drill.IsActivated, look.offIcon!.SceneObject.ActiveSelf);
        // Runs only if some facility of the ground is still unbuilt; otherwise there is no such
        // card to check.
        if (cards.FirstOrDefault(card => card.Facility is { IsBuilt: false }) is { } unbuilt)
        {
            var shown = unbuilt.states.Single(state => state.FacilityStatus == unbuilt.CurrentStatus);
            Assert.False(shown.onIcon!.SceneObject.ActiveSelf || shown.offIcon!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_transport_away_on_a_mission_can_be_brought_back_for_gold_from_the_hangars_screen()
    {
        WaitForBase();
        var hangar = Game.CurrentCenter!.HangarController!;
        if (!hangar.IsBuilt)
            hangar.ForceBuild();
        var transport = hangar.GetTransportFacility(0);
        // The vehicle appears some time after the hangar is built, so the test waits up to 5 for
        // its behaviour before opening the screen.
        _player.WaitUntil(() => transport.CurrentTierBehaviour is not null, "the first vehicle to stand in its bay", 5);
        TapRoom(hangar);
        var screen = Assert.IsType<FacilitiesModuleScreen>(
            Screens.GetActiveUiElement(UiElementType.ModuleScreen_Built)
        );
        // Select needs the position in the hangar's full facility list, which is looked up because
        // index 0 among the transports need not be index 0 there.
        screen.Select(hangar.Facilities.ToList().IndexOf(transport), true);
        _player.Step();
        var panel = screen.facilityDescriptionPanel!.transportButton!;
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.False(panel._speedUpButton!.SceneObject.ActiveSelf);

        // Away: the button offers the return at the price of the minutes left, which falls as they run.
        hangar.SendToMission(transport, []);
        _player.Wait(1.5f);
        Assert.True(panel._speedUpButton.SceneObject.ActiveSelf);
        // Reads the price off the button on each call, so the checks see what the player sees.
        // Text that is not a plain number throws.
        int Shown() => int.Parse(panel._speedUpButton._text!.Text, System.Globalization.CultureInfo.InvariantCulture);
        var first = Shown();
        // The cost falls with time and the label may trail it by one step: with a cost of 12, the
        // button may show 12 or 13 but never less.
        Assert.InRange(first, transport.CalculateSpeedUpCost(), transport.CalculateSpeedUpCost() + 1);
        _player.Wait(40);
        Assert.InRange(Shown(), transport.CalculateSpeedUpCost(), transport.CalculateSpeedUpCost() + 1);
        Assert.True(Shown() < first, "the price falls as the minutes run");
        Shot("hangar-return-now");

        var gold = Game.GoldController!;
        var before = gold.Gold.CurrentValue;
        // The price is read again directly before the tap, because the earlier readings are out of
        // date after the wait and the gold spent is compared exactly.
        var price = transport.CalculateSpeedUpCost();
        _player.Tap("Return now");
        _player.Step(2);
        Assert.NotEqual(TransportStatus.AwayInMission, transport.TransportStatus.Value);
        Assert.Equal(before - price, gold.Gold.CurrentValue);
        Assert.False(panel._speedUpButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_broken_tower_is_mended_for_gold_from_its_screen_and_the_button_goes_with_the_need()
    {
        WaitForBase();
        var tower = Game.CurrentCenter!.DefenseTowerControllers[0];
        SetCash(tower.ConstructionCost);
        // The tower goes through a paid construction that is then completed by force, and the test
        // waits until it reports itself alive, since only a standing tower can be broken.
        Assert.True(tower.TryStartConstruction(engineersCount: 1));
        tower.ForceCompleteConstruction();
        _player.WaitUntil(() => tower.IsTowerAlive.CurrentValue, "the tower", maxSeconds: 10);
        TapRoom(tower);
        var screen = Assert.IsType<FacilitiesModuleScreen>(
            Screens.GetActiveUiElement(UiElementType.ModuleScreen_Built)
        );
        var panel = screen.facilityDescriptionPanel!.defenseTowerPanel!;
        Assert.Same(tower, panel.Tower);
        Assert.False(panel.SceneObject.ActiveSelf);

        // Broken while the screen shows: the repair appears with its price; too little gold leaves it broken.
        tower.TowerStatus.GetDamage((int)tower.MaxHealth);
        // The damage equals the tower's full health, and the screen is already open, so the repair
        // panel has to appear without a new showing.
        _player.Wait(0.5);
        Assert.True(tower.IsNeedToRepair);
        Assert.True(panel.SceneObject.ActiveSelf);
        var gold = Game.GoldController!;
        // Spends all the gold there is, so the first press on "Repair now" meets a balance of
        // zero.
        gold.SpendGold(gold.Gold.CurrentValue, Korvel.Economy.Gold.GoldSink.RepairDefenceTower);
        _player.Tap("Repair now");
        _player.Wait(0.5);
        Assert.True(tower.IsNeedToRepair);

        var price = tower.CalculateRepairCost();
        gold.AddGold(price + 5, realMoney: false);
        _player.Wait(0.2);
        _player.Tap("Repair now");
        _player.Wait(0.5);
        Assert.False(tower.IsNeedToRepair);
        // The price falls while the repair's time runs, so a moment later it may be a little lower.
        Assert.InRange(gold.Gold.CurrentValue, 5, price + 4);
        Assert.False(panel.SceneObject.ActiveSelf);

        // Another room's screen has no repair to offer.
        _player.Tap("Close");
        _player.Wait(1);
        TapRoom(Game.CurrentCenter.Headquarters!);
        // The panel is the one taken from the tower's screen, and it must have let go of the
        // tower, or the headquarters' screen could offer a repair that is not its own.
        Assert.Null(panel.Tower);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    /// <summary>The tile form of the built room's screen, placed where the registered screens live and shown by hand.</summary>
    private ModuleBuiltScreen TileScreen(FacilitiesModuleController module)
    {
        // The registered screen is opened only to learn which parent such screens live under, and
        // is hidden again so that the two do not overlap.
        TapRoom(module);
        var registered = Screens.GetActiveUiElement(UiElementType.ModuleScreen_Built)!;
        var parent = registered.SceneObject.Transform.Parent!;
        registered.Hide();
        _player.Wait(1);
        var screen = Korvel.Content.Screens.Hud.ModuleBuiltLayout.Build();
        // The parent is set before spawning, and without keeping the world pose, so the layout is
        // placed relative to its new parent. The screen is then shown by a direct call, not
        // through the UI manager.
        screen.SceneObject.Transform.SetParent(parent, keepWorldPose: false);
        screen.SceneObject.Spawn();
        screen.Show(module);
        _player.Wait(1);
        return screen;
    }

    /// <summary>
    /// Reads the private field "_selectedCopy" by reflection: a facility counts as highlighted
    /// while the field holds a scene object. Renaming the field breaks this with a null reference
    /// at run time, not when compiling, and the argument has to be a FacilityBehaviour.
    /// </summary>
    private static bool Highlighted(IFacility facility) =>
        typeof(FacilityBehaviour)
            .GetField(
                "_selectedCopy",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .GetValue(facility) is SceneObject;

    [Fact]
    public void On_the_tile_screen_only_the_players_tap_on_the_chosen_tile_switches_its_drills_and_a_new_showing_starts_clean()
    {
        WaitForBase();
        var ground = Game.CurrentCenter!.SectorController!.TrainingModuleController;
        ground.ForceBuild();
        _player.Wait(1);
        var drill = ground.TrainingFacilities[0];
        if (!drill.IsBuilt)
        {
            SetCash(drill.NextTierCost);
            Assert.True(drill.Upgrade(force: false).GetAwaiter().GetResult());
        }
        var screen = TileScreen(ground);
        var info = screen._moduleInfoPanel!;
        var tiles = info.facilityCollectionPanel!.miniPanels;
        Assert.Equal(0, info.SelectedIndex);
        // The tiles are a fixed set shared out among the facilities: with five facilities the
        // first five tiles show and the rest stay hidden.
        Assert.All(tiles.Take(ground.Facilities.Count), tile => Assert.True(tile.SceneObject.ActiveSelf));
        Assert.All(tiles.Skip(ground.Facilities.Count), tile => Assert.False(tile.SceneObject.ActiveSelf));
        Assert.True(tiles[0].IsSelected);
        Shot("tile-screen");

        // A scenario or quest pointing at the chosen drill leaves it as it is.
        var on = drill.IsActivated;
        // Choosing by code the tile that is already chosen looks much like a second tap, so the
        // screen has to tell the two apart and leave the drill alone.
        screen.Select(0, true);
        _player.Step();
        Assert.Equal(on, drill.IsActivated);

        // The player's tap on its tile switches it, and the toggle follows.
        _player.Tap("Tile0");
        // The first tile is already the chosen one, which is why this tap switches the drill
        // instead of just selecting it.
        _player.Step(2);
        Assert.NotEqual(on, drill.IsActivated);
        Assert.Equal(drill.IsActivated, info.mainFacilityToggle!.Selected);

        // Another facility chosen, then the screen shown again: only the first is highlighted.
        screen.Select(1, false);
        _player.Wait(1);
        Assert.True(tiles[1].IsSelected);
        Assert.False(tiles[0].IsSelected);
        // Shown again without being hidden first, so the screen itself has to clear the highlight
        // on facility 1 and return to index 0.
        screen.Show(ground);
        _player.Wait(1);
        Assert.False(Highlighted(ground.Facilities[1]));
        Assert.Equal(0, info.SelectedIndex);
        Assert.True(tiles[0].IsSelected);
    }
}

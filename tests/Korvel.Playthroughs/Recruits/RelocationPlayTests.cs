/*
 * Sends recruits between two bases through the screens that can do it: the relocation screen's
 * party list, its quick party panel and the missions screen. `Camp` sets the stage with a built
 * hangar, settled recruits of known ranks and the opened fort, and `OnlyTheSecondVehicle` makes
 * the picker's index differ from the hangar's. The tests then tap or click their way to a
 * departure and check the published message, the vehicle's status and the fort's side of the
 * journey. Quitting and relaunching ends a run, so controllers and facilities are fetched again
 * after it, and recruits are recognised by name.
 */
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Combat.Messages;
using Korvel.Combat.Missions;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Playtest.Driving;
using Korvel.Playthroughs.Quests;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Recruits.Model;
using Korvel.Recruits.Relocation;
using Korvel.Screens.Agents.MissionList;
using Korvel.Screens.Agents.Relocation;
using Korvel.Screens.Agents.Squads;
using Korvel.Services.Assets;
using Korvel.Shell.Holders;
using Korvel.Shell.States;
using Korvel.Ui.Screens;
using TransportStatus = Korvel.Bases.Modules.TransportStatus;

namespace Korvel.Playthroughs.Recruits;

/// <summary>A party sent from Camp Harrow to Fort Ashby by the hangar's vehicle, picked and sent by taps.</summary>
public sealed class RelocationPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    /// <summary>
    /// Belongs to the game as a whole and not to one base, so it can be asked about the fort while
    /// the camp is loaded.
    /// </summary>
    private static RecruitRelocationController Relocation => Game.GameInstanceController!.RecruitRelocationController;

    /// <summary>
    /// Looks the screen up on every use. It has to be open at that moment, otherwise the members
    /// read from it fail on null.
    /// </summary>
    private static RelocationScreen Screen =>
        (RelocationScreen)UiManager.Instance!.GetActiveUiElement(UiElementType.RelocationScreen)!;

    private static RelocateRecruitSelectionPanel List => Screen.relocationSelectionScreen.relocateRecruitSelectionPanel;

    private static string Name(RecruitController recruit) => recruit.Passport!.GetFullName();

    /// <summary>The camp with its hangar built, settled recruits of the given ranks, and the fort opened.</summary>
    private List<RecruitController> Camp(params int[] ranks)
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        // The saved hangar may already stand, and building is forced only when it does not.
        if (!Current.HangarController!.IsBuilt)
            Current.HangarController.ForceBuild();
        var transport = Current.HangarController.GetTransportFacility(0);
        _player.WaitUntil(() => transport.CurrentTierBehaviour is not null, "the vehicle to stand in its bay", 5);
        // Remembered so that `Except` can tell the newcomers from recruits the base already had.
        var before = Current.RecruitFellowship.GetRecruitControllers().ToList();
        Settle(ranks.Length);
        var recruits = Current.RecruitFellowship.GetRecruitControllers().Except(before).ToList();
        // Ranks go by position: `Camp(2, 1)` returns a recruit of rank 2 followed by one of rank
        // 1, and `Camp()` settles nobody.
        for (var i = 0; i < ranks.Length; i++)
            recruits[i].RecruitRankController.SetRank(ranks[i]);
        // The status is set before the message goes out, so that whoever reacts to the unlocking
        // already finds the fort opened.
        Game.GetCenter(CenterType.Center2)!.CenterStatus = CenterStatus.NotActive;
        Game.MessageBroker!.Publish(new CenterUnlockedMessage(CenterType.Center2));
        return recruits;
    }

    /// <summary>
    /// Leaves only the second bay's vehicle built, through a relaunch as a save that holds it would, and waits for it
    /// to stand in its bay.
    /// </summary>
    private TransportFacility OnlyTheSecondVehicle()
    {
        var hangar = Current.HangarController!;
        // Tier 0 means not built and tier 1 built, so the first bay is emptied and the second
        // filled. Only the status changes here; the vehicles follow it when the base is loaded
        // again.
        hangar.Status.facilityTiers[0] = 0;
        hangar.Status.facilityTiers[1] = 1;
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(TimeSpan.FromSeconds(5));
        _player.WaitForBase(withStaff: false, inputFree: true);
        // The hangar from before the relaunch is stale, so it is read again.
        hangar = Current.HangarController!;
        var built = Assert.Single(hangar.BuiltTransport);
        // Proves that the one built vehicle is the second bay's, on which the tests that call this
        // rely.
        Assert.Same(hangar.GetTransportFacility(1), built);
        _player.WaitUntil(() => built.CurrentTierBehaviour is not null, "the vehicle to stand in its bay", 5);
        return built;
    }

    /// <summary>
    /// Plays one creation step for each recruit and waits until they count as settled. The steps
    /// are all built before the first one plays, so at least one bed must be free at that time if
    /// `count` is above zero.
    /// </summary>
    private void Settle(int count)
    {
        var beds = Current.RecruitFellowship;
        var configs = Current.RecruitGenerator!.GetGenerationSettings().recruitConfigs;
        var steps = Enumerable
            .Range(0, count)
            .Select(i =>
                (Korvel.Quests.Scenarios.ScenarioStep)
                    new CreateRecruitStep
                    {
                        // Starts over when there are more recruits than configurations: with two
                        // of them, three recruits get 0, 1 and 0.
                        _config = configs[i % configs.Length],
                        isSettledDown = true,
                        isCustomPoint = true,
                        customInstantiationPoint = beds.GetFreeBed()!.ApproachPoint!.Position,
                    }
            )
            .Append(TestScenarios.Mark("settled"))
            .ToArray();
        // The goal is fixed before the steps play: three settled already and two to come make
        // five.
        var settled = beds.GetRecruitControllers().Count(recruit => recruit.IsSettled) + count;
        _player.Play(steps);
        // At least the goal, not exactly, because a recruit of the base's own may settle during
        // the same wait.
        _player.WaitUntil(
            () => beds.GetRecruitControllers().Count(recruit => recruit.IsSettled) >= settled,
            "the recruits to settle",
            maxSeconds: 20
        );
    }

    /// <summary>
    /// Ends on the party screen with the fort as its target and no vehicle picked. Each wait makes
    /// sure the next button is on show before it is tapped.
    /// </summary>
    private void OpenPartyForTheFort()
    {
        _player.Tap("BasesButton");
        _player.WaitFor("Fort Ashby");
        _player.Tap("Fort Ashby");
        _player.WaitFor("Another base:");
        _player.Tap("SendParty");
        _player.WaitFor("Pick a vehicle first");
        Pictures.Shots.Shot(_player, "relocation-party-no-vehicle");
    }

    [Fact]
    public void A_picked_party_rides_to_the_fort_arrives_on_the_game_s_clock_while_away_and_lives_there_with_its_ranks()
    {
        var recruits = Camp(2, 1);
        // The ranks are 2 and 1, in the order they were given to `Camp`.
        var (veteran, private_) = (recruits[0], recruits[1]);
        var transport = Current.HangarController!.BuiltTransport[0];
        OpenPartyForTheFort();
        // Without a vehicle there is no number of seats, so neither sending nor a count is
        // offered.
        Assert.False(Screen.relocationSelectionScreen.sendToCenterButton.Interactable);
        Assert.False(Screen.relocationSelectionScreen.sendRecruitsCountPanel.ActiveSelf);

        _player.Tap("Transport1");
        _player.WaitFor("0/4");
        // The lower rank is tapped first on purpose: order of choice and order of rank then
        // differ, and the checks below can tell them apart.
        _player.Tap(Name(private_));
        _player.Tap(Name(veteran));
        _player.WaitFor("2/4");
        Assert.Equal([private_, veteran], List.SelectedRecruits);

        // A newcomer settling in redraws the list, highest rank first; the picked ones still show as picked.
        var before = Current.RecruitFellowship.GetRecruitControllers().ToList();
        Settle(1);
        // The one recruit not there before `Settle`; it was given no rank.
        var raw = Current.RecruitFellowship.GetRecruitControllers().Except(before).Single();
        _player.Step();
        // The visible tiles go by rank: 2, then 1, then the newcomer without one.
        Assert.Equal(
            [veteran, private_, raw],
            List.recruitPanelsCreator.Panels.Where(tile => tile.SceneObject.ActiveSelf).Select(t => t.RecruitController)
        );
        // The redraw must not reorder the selection, which keeps the order of the taps.
        Assert.Equal([private_, veteran], List.SelectedRecruits);
        Pictures.Shots.Shot(_player, "relocation-party-picked");
        var picked = List.recruitPanelsCreator.Panels.Where(tile => tile.IsSelected.CurrentValue);
        Assert.Equal([veteran, private_], picked.Select(tile => tile.RecruitController));
        // One without a rank is listed but cannot board.
        _player.Tap(Name(raw));
        // The refused tap leaves the count where it was.
        _player.Expect("2/4");

        var sent = new List<SendRecruitsToAnotherCenterMessage>();
        // Subscribed before the tap, so that the departure is caught and a second one would be
        // noticed by `Single`.
        using var heard = Game.MessageBroker!.Receive<SendRecruitsToAnotherCenterMessage>().Subscribe(sent.Add);
        _player.Tap("SendToBase");
        _player.Step();
        var message = Assert.Single(sent);
        // The order of the taps travels with the message, and it decides later who steps down
        // first.
        Assert.Equal([private_, veteran], message.Recruits);
        Assert.Same(transport, message.Transport);
        Assert.Equal(CenterType.Center2, message.CenterType);
        Assert.NotEqual(TransportStatus.Empty, transport.TransportStatus.Value);
        Assert.False(Screen.relocationSelectionScreen.IsShowing);
        // The party takes one of the fort's docks while still on its way and leaves one free,
        // which is why the button stays on for another party.
        Assert.Equal(1, Relocation.GetFreeDocksIn(CenterType.Center2));
        Assert.True(Screen.relocationSelectionButton.Interactable);
        // Names are kept as text because the controllers do not outlast the relaunch: names[0] is
        // the veteran, names[1] the private.
        var names = new[] { Name(veteran), Name(private_) };
        _player.Back();

        // In the fort before the lorry is due: a bar counts down over its bay.
        App.GameCycleController.SwitchToCenter(CenterType.Center2);
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == CenterType.Center2, "the fort to load", 30);
        _player.WaitForBase(withStaff: false);
        var bays = Current.RecruitRelocationBehaviour!.RelocationTransports;
        // The dock is taken but the boat is not in, so the timer shows and the boat does not.
        Assert.True(bays[0].IsArrivalTimerShown);
        Assert.False(bays[0].IsBoatShown);

        // Twenty minutes away from the game bring the lorry in; its party steps down into the fort.
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        // One minute more than the journey needs, so that the arrival is already due when the game
        // comes back.
        _player.Relaunch(TimeSpan.FromMinutes(21));
        _player.WaitForBase(withStaff: false);
        Assert.Equal(CenterType.Center2, Current.CenterType);
        // These are the bays of the new run; the ones read before the quit no longer change.
        bays = Current.RecruitRelocationBehaviour!.RelocationTransports;
        // Both are counted as waiting, as nobody steps down before being taken in.
        _player.WaitUntil(() => Relocation.RelocatedRecruitsWaiting.CurrentValue == 2, "the party to arrive", 10);
        Assert.True(bays[0].IsBoatShown);
        Pictures.Shots.Shot(_player, "fort-ashby-party-arrived");
        _player.Tap("Continue");
        _player.WaitFor("Recruits from another base wait in the bays below the gate", 10);
        _player.WaitFor("Take them in");
        _player.Tap("Take them in");
        // The fort has one bed free: the first of the party steps down with its rank, the other waits aboard.
        _player.WaitUntil(
            () => Current.RecruitFellowship.GetRecruitControllers().Any(r => Name(r) == names[1]),
            "the first of the party to step down",
            maxSeconds: 20
        );
        // The private was picked first and therefore leaves the vehicle first, with the rank of 1
        // he boarded with.
        var arrived = Current.RecruitFellowship.GetRecruitControllers().Single(r => Name(r) == names[1]);
        Assert.Equal(1, arrived.CurrentRank.Value);
        Assert.DoesNotContain(Current.RecruitFellowship.GetRecruitControllers(), r => Name(r) == names[0]);
        // Two came and one found a bed, so one is still waiting.
        Assert.Equal(1, Relocation.RelocatedRecruitsWaiting.CurrentValue);
        var left = Assert.Single(Relocation.Status.TransportToOtherCenterDatas);
        // The veteran stays in the transport's data with rank 2, ready to step down later.
        Assert.Equal(2, Assert.Single(left.RelocatedRecruitDatas).Rank);
    }

    [Fact]
    public void A_quick_party_rides_in_the_built_vehicle_the_picker_offered_and_lives_in_the_fort()
    {
        // Taken as text at once, since the relaunch in the next step replaces the recruits'
        // controllers.
        var names = Camp(2, 1).Select(Name).ToArray();
        // Only the second bay's vehicle is built: the picker offers it first, though the hangar counts it second.
        var built = OnlyTheSecondVehicle();
        // Found again by name in the new run; `Single` needs the names to be unique in the camp.
        var veteran = Current.RecruitFellowship.GetRecruitControllers().Single(r => Name(r) == names[0]);
        var private_ = Current.RecruitFellowship.GetRecruitControllers().Single(r => Name(r) == names[1]);

        _player.Tap("BasesButton");
        _player.WaitFor("Fort Ashby");
        _player.Tap("Fort Ashby");
        _player.WaitFor("Another base:");
        _player.Tap("QuickParty");
        _player.WaitFor("Ready to travel");
        // Recruits can be picked only once a vehicle is chosen, as it sets the number of seats.
        Assert.False(Quick.SceneObject.Find("PickRecruits")!.Require<Button>().Interactable);
        _player.Tap("PickTransport");
        _player.WaitFor("0/4");
        Pictures.Shots.Shot(_player, "relocation-quick-party-picker");
        _player.Tap("Transport");
        _player.Step();
        // The index counts the vehicles on offer and not the hangar's bays: the second bay's
        // vehicle is number 0 here.
        Assert.Equal(0, Quick.MissionSquad.CurrentValue!.SelectedTransportIndex.CurrentValue);
        _player.Tap("PickRecruits");
        _player.WaitFor("Pick recruits");
        _player.WaitUntil(() => Picking is not null, "the recruit selection to open", 5);
        _player.Step(30);
        Pictures.Shots.Shot(_player, "relocation-quick-party-selection");
        _player.Tap(private_.Passport!.GetLastName());
        _player.Tap(veteran.Passport!.GetLastName());
        _player.Step();
        // Both taps have to reach the panel's squad before the selection is confirmed.
        Assert.Equal(2, Quick.MissionSquad.CurrentValue!.SelectedRecruits.CurrentValue.Count);
        Pictures.Shots.Shot(_player, "relocation-quick-party-picked");
        _player.Tap("ConfirmRecruits");
        _player.WaitUntil(() => Picking is null, "the recruit selection to close", 5);

        var sent = new List<SendRecruitsToAnotherCenterMessage>();
        using var heard = Game.MessageBroker!.Receive<SendRecruitsToAnotherCenterMessage>().Subscribe(sent.Add);
        _player.Tap("SendSquad");
        _player.Step();
        var message = Assert.Single(sent);
        // This is where a mix-up of the two countings would show: index 0 taken as a bay would
        // send the first bay's vehicle.
        Assert.Same(built, message.Transport);
        // Sorted by rank before comparing, so this test does not depend on the order of boarding.
        Assert.Equal([veteran, private_], message.Recruits.OrderByDescending(r => r.CurrentRank.Value));
        Assert.Equal(TransportStatus.AwayInMission, built.TransportStatus.Value);
        // Those who left are cleared from the panel, so that the next party starts empty.
        Assert.Empty(Quick.MissionSquad.CurrentValue!.SelectedRecruits.CurrentValue);

        // The fort has one bed free when the lorry comes in: the first aboard steps down, the other waits.
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        // The time away passes while the camp is the current base, so the journey has to go on
        // without the fort being loaded.
        _player.Relaunch(TimeSpan.FromMinutes(21));
        _player.WaitForBase(withStaff: false);
        App.GameCycleController.SwitchToCenter(CenterType.Center2);
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == CenterType.Center2, "the fort to load", 30);
        _player.WaitForBase(withStaff: false);
        _player.WaitUntil(() => Relocation.RelocatedRecruitsWaiting.CurrentValue == 2, "the party to arrive", 10);
        _player.WaitFor("Take them in");
        _player.Tap("Take them in");
        // Either of the two will do, since the order aboard was not checked.
        _player.WaitUntil(
            () => Current.RecruitFellowship.GetRecruitControllers().Any(r => names.Contains(Name(r))),
            "the first of the party to step down",
            maxSeconds: 20
        );
    }

    [Fact]
    public void A_tutorial_walks_through_the_vehicle_picker_and_the_recruit_selection_letting_nothing_else_through()
    {
        Camp(2, 1);
        _player.Tap("BasesButton");
        _player.WaitFor("Fort Ashby");
        _player.Tap("Fort Ashby");
        _player.WaitFor("Another base:");
        _player.Tap("QuickParty");
        _player.WaitFor("Ready to travel");
        // Collects the names of the marks that have been passed; each mark stands last in its
        // sequence, so seeing it means the steps before it are done.
        var passed = TestScenarios.Passes();

        _player.Step(2);
        _player.Play(
            // Entered as it stands: it restricts the presses itself, one by one.
            new InteractWithObject { inputObjectTag = "pick_transport", restrictOtherInteractions = false },
            new EnableInput(),
            TestScenarios.Mark("picked")
        );
        // Tapping before the restriction is in place would let any button through, so this has to
        // come first.
        _player.WaitUntil(() => App.InputController.IsRestricted, "the picker to be waited for", 5);
        // Only the picker takes a press.
        Assert.Throws<PlaytestFailure>(() => _player.Tap("SendParty"));
        _player.Tap("PickTransport");
        _player.WaitFor("0/4");
        _player.Tap("Transport");
        _player.WaitUntil(() => passed.Contains("picked"), "the vehicle to be picked", 5);
        // The press went through the tutorial and still did its usual work in the panel.
        Assert.Equal(0, Quick.MissionSquad.CurrentValue!.SelectedTransportIndex.CurrentValue);

        _player.Tap("PickRecruits");
        _player.WaitUntil(() => Picking is not null, "the recruit selection to open", 5);
        // Played only with the selection open, so that the object it waits for is already there.
        _player.Play(
            new InteractWithObject { inputObjectTag = "recruit_selection", restrictOtherInteractions = false },
            new EnableInput(),
            TestScenarios.Mark("confirmed")
        );
        _player.WaitUntil(() => App.InputController.IsRestricted, "the selection to be waited for", 5);
        // Takes the topmost visible panel, going by the sibling index because the list's own order
        // need not be the one on screen.
        var first = Picking!
            ._panelListCreator.ElementsList.CurrentValue.Where(panel => panel.SceneObject.ActiveSelf)
            .OrderBy(panel => panel.Transform.SiblingIndex)
            .First();
        var name = first.SceneObject.Find("Name")!.Require<Label>().Text;
        // While nobody is picked, the confirm button is refused as well; once a recruit is chosen
        // it takes the press.
        Assert.Throws<PlaytestFailure>(() => _player.Tap("ConfirmRecruits"));
        _player.Tap(name);
        _player.Tap("ConfirmRecruits");
        _player.WaitUntil(() => passed.Contains("confirmed"), "the choice to be confirmed", 5);
        _player.WaitUntil(() => Picking is null, "the selection to close", 5);
        Assert.Single(Quick.MissionSquad.CurrentValue!.SelectedRecruits.CurrentValue);
        // `EnableInput` ran before the last mark, so no restriction may remain after the tutorial.
        Assert.False(App.InputController.IsRestricted);
    }

    [Fact]
    public void The_missions_screen_sends_the_squad_in_the_built_vehicle_it_offered_first()
    {
        var names = Camp(2, 1).Select(Name).ToArray();
        var built = OnlyTheSecondVehicle();
        // The camp has a map rather than a list of missions: the list is empty, and squads go all the same.
        var screen = new SceneObject("Missions").Spawn().Add(new MissionsScreen());
        screen.Show(null, TransitionMode.OpenOrClose);
        var squad = screen.MissionSquad.CurrentValue!;
        Assert.Single(squad.AvailableTransports.CurrentValue);
        // Index 0 is the only vehicle on offer, the one in the hangar's second bay.
        squad.SetSelectedTransport(0);
        var veteran = Current.RecruitFellowship.GetRecruitControllers().Single(r => Name(r) == names[0]);
        Assert.True(squad.TryAdd(RecruitInfoFactory.Shared.Create(veteran)));
        // The click is passed straight to the screen, from a button made here, so nothing depends
        // on the layout of the real one.
        screen.OnChildClick(new SceneObject("Send").Spawn(screen.Transform).Add(new SendToMissionButton()));
        _player.Step();

        Assert.Equal(TransportStatus.AwayInMission, built.TransportStatus.Value);
        Assert.Equal([veteran], built.RecruitsInTransport);
        // The first bay shares the squad's index 0 but must stay at home.
        Assert.NotEqual(
            TransportStatus.AwayInMission,
            Current.HangarController!.GetTransportFacility(0).TransportStatus.Value
        );
        Assert.Empty(squad.SelectedRecruits.CurrentValue);
        // Written in full because the short name is bound in this file to the modules' status,
        // while the picker has one of its own.
        Assert.Equal(
            Korvel.Screens.Agents.Squads.TransportStatus.OnMission,
            squad.AvailableTransports.CurrentValue[0].Status
        );
    }

    [Fact]
    public void Taking_a_mission_s_reward_pays_it_and_leaves_the_squad_its_vehicles_to_pick_from()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        Current.HangarController!.ForceBuild();
        // A mission that is already complete, with 250 in cash as its reward, so that the test can
        // go straight to collecting it.
        var done = new EntityBuilder
        {
            Name = "TestMissionDone",
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.MissionController) },
                new MissionSettingsBuilder
                {
                    component = new()
                    {
                        missionProgress = new(Korvel.Agents.Stats.Stat.Power, 10, 10),
                        missionReward = new() { RewardType = MissionRewardType.Cash, CurrencyAmount = 250 },
                    },
                },
            ],
        };
        // The list names its mission by the hash of the mission's name, which `Listed` uses for
        // the asset as well, so the two must agree.
        var list = new EntityBuilder
        {
            Name = "TestMissionList",
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.MissionsMechanic) },
                new MissionsMechanicSettingsBuilder { component = new() { missions = [StableHash.Of(done.Name)] } },
            ],
        };
        var database = AssetSystem.Instance!.assetDatabase!;
        // Added to the assets already there; a database without a list counts as empty.
        database.assetInfos = [.. database.assetInfos ?? [], Listed(done), Listed(list)];
        // Has to come after the list is extended and before the mechanic is created, since
        // creating it looks both blueprints up by hash.
        AssetSystem.Instance.LoadGameAssetsDatabase();
        var mechanic = (MissionsMechanic)
            ECF.CreateWithEntityBuilder(
                StableHash.Of(list.Name),
                DimensionsUtility.GetDimension(Current.BoundedDimension)
            )!;
        // Set up as on a first load, then activated, so that the missions screen finds its one
        // mission.
        mechanic.Init(isFirstLoad: true);
        mechanic.Activate();

        var screen = new SceneObject("Missions").Spawn().Add(new MissionsScreen());
        screen.Show(null, TransitionMode.OpenOrClose);
        var squad = screen.MissionSquad.CurrentValue!;
        Assert.NotEmpty(squad.AvailableTransports.CurrentValue);
        var mission = Assert.Single(
            Assert.Single(screen.MissionsInfo.CurrentValue!.MissionGroups.CurrentValue).Missions
        );
        // No frame is stepped from here to the check of the payment, so no income can slip in and
        // the sum must match exactly.
        var cash = Current.MoneyController.Money.CurrentValue;
        var take = new SceneObject("Take").Spawn(screen.Transform);
        var requester = take.Add(new MissionInfoRequester());
        // Binds the requester to the mission by hand, as a row of the list would; the button asks
        // it which reward to take.
        requester.EstablishBinding(new ReactiveProperty<MissionInfo?>(mission));
        screen.OnChildClick(take.Add(new MissionRewardButtonClicker { _missionInfoRequester = requester }));

        // With 1000 in the wallet this expects 1250.
        Assert.Equal(cash + 250, Current.MoneyController.Money.CurrentValue);
        // Read from the screen again and not from `mission`, so that it shows what the player sees
        // after the reward is taken.
        var shown = Assert.Single(Assert.Single(screen.MissionsInfo.CurrentValue!.MissionGroups.CurrentValue).Missions);
        Assert.Equal(CompletionStatus.Finished, shown.CompletionStatus);
        // Refreshing the missions must not empty the vehicle picker of the squad that is still
        // open.
        Assert.NotEmpty(squad.AvailableTransports.CurrentValue);
    }

    /// <summary>
    /// Describes a blueprint made in the test as a project asset. Name, hash, label and type all
    /// have to fit, as the lookup by hash must end at this very object.
    /// </summary>
    private static AssetInfo Listed(EntityBuilder blueprint) =>
        new()
        {
            assetName = blueprint.Name,
            hash = StableHash.Of(blueprint.Name),
            assetLoadType = AssetLoadType.Project,
            asset = blueprint,
            assetLabels = [AssetLabelNames.EntityBuilder],
            type = typeof(EntityBuilder).FullName!,
        };

    private static MoveRecruitsToCenterPanel Quick => Screen.moveRecruitsToCenterPanel!;

    /// <summary>
    /// Null while the recruit selection is not open, which the tests use to wait for it to open and
    /// close.
    /// </summary>
    private static RecruitSelectionScreen? Picking =>
        UiManager.Instance!.GetActiveUiElement(UiElementType.RecruitSelectionScreen) as RecruitSelectionScreen;

    [Fact]
    public void The_party_button_shows_only_for_an_unlocked_base_other_than_the_first_and_not_for_the_current_one()
    {
        // Called without ranks: only the hangar and the opened fort are needed, no recruits.
        Camp();
        _player.Tap("BasesButton");
        _player.WaitFor("You are here:");
        // The map opens on the current base, which cannot send a party to itself.
        Assert.False(Screen.relocationSelectionButton.SceneObject.ActiveInHierarchy);
        _player.Tap("Fort Ashby");
        _player.WaitFor("Another base:");
        Assert.True(Screen.relocationSelectionButton.SceneObject.ActiveInHierarchy);
        Assert.True(Screen.relocationSelectionButton.Interactable);
        // Each party sent takes a bay of the fort until it arrives; with none free, no party can set out for it.
        var vehicle = Current.HangarController!.BuiltTransport[0];
        // The number of free docks is read once, and one empty party is published for each: with
        // two free, two go out. The messages skip the screen, so one vehicle can stand for all of
        // them.
        for (var docks = Relocation.GetFreeDocksIn(CenterType.Center2); docks > 0; docks--)
            Game.MessageBroker!.Publish(new SendRecruitsToAnotherCenterMessage(vehicle, [], CenterType.Center2));
        _player.Step();
        Assert.False(Screen.relocationSelectionButton.Interactable);
        // The same status that opens the fort does not help here: the first base is refused for
        // what it is.
        Assert.False(RelocationScreen.CanSendTransportTo(CenterType.Center1, CenterStatus.NotActive));
    }
}

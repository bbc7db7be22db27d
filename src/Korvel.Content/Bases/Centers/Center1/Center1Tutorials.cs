using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Quests;
using Korvel.Core.Blueprints;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Hud;
using Korvel.Ui.Screens;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The first base's tutorials: each waits for its moment, says in a sentence or two what the moment asks of the
/// player, and points at what to tap. None holds up a player who has already done it: they wait on what the player
/// does, or fire only while the moment is still ahead. Scenario names key the saved statuses, so a shipped name never
/// changes.
/// </summary>
public static class Center1Tutorials
{
    public const string TrainingStation = "c1_tutorial_training_station";
    public const string TransportReady = "c1_tutorial_transport_ready";
    public const string FirstMission = "c1_tutorial_first_mission";
    public const string SecondMission = "c1_tutorial_second_mission";
    public const string ThirdMission = "c1_tutorial_third_mission";
    public const string CombatAlarm = "c1_tutorial_combat_alarm";
    public const string FirstCombat = "c1_tutorial_first_combat";
    public const string RankUp = "c1_tutorial_rank_up";
    public const string AllMissions = "c1_tutorial_all_missions";
    public const string Towers = "c1_tutorial_towers";
    public const string Desertion = "c1_tutorial_desertion";
    public const string FirstDeserter = "c1_tutorial_first_deserter";
    public const string LaterDeserters = "c1_tutorial_later_deserters";
    public const string Interstitial = "c1_tutorial_interstitial";
    public const string Infirmary = "c1_tutorial_infirmary";
    public const string Safe = "c1_tutorial_safe";
    public const string SecondRank = "c1_tutorial_second_rank";
    public const string AllStations = "c1_tutorial_all_stations";
    public const string Welcome = "c1_tutorial_welcome";
    public const string MissionLoot = "c1_tutorial_mission_loot";
    public const string TransportAway = "c1_tutorial_transport_away";
    public const string TrainingScreen = "c1_tutorial_training_screen";
    public const string PullUpsOff = "c1_tutorial_pull_ups_off";

    /// <summary>The base's list of them, by blueprint id.</summary>
    public static ScenariosComponentBuilder Component() => ScenarioBlueprints.Listed(Blueprints());

    public static IEnumerable<EntityBuilder> Blueprints() =>
        [
            Once(
                Welcome,
                110,
                AuxiliaryTutorialType.v16_welcome,
                new InGameTrigger(),
                [
                    Clear(),
                    Say(
                        "welcome",
                        "Welcome to Camp Harrow, commander! The card at the bottom left is your next <task>: tap it and I will show you where to start."
                    ),
                    new ClickOnQuestProgressElement { pointer = TutorialHighlights.Pointer() },
                    new EnableInput(),
                ]
            ),
            Once(
                MissionLoot,
                45,
                AuxiliaryTutorialType.v16_missions,
                new MissionsCompletedTrigger { missionsRequired = 1 },
                [
                    // Asked once the screens are closed, so a player who takes the loot on the map meanwhile is spared it.
                    Clear(),
                    // Only while the first mission's loot still waits on the map.
                    new UnlessDoneStep
                    {
                        done = new WaitForMissionRewardsTakenStep { _giveUpAfterSeconds = LetGoAfterSeconds },
                        steps =
                        [
                            Say(
                                "mission_loot",
                                "The squad's loot waits on the map. Tap <Missions>, then the finished hex, and take it."
                            ),
                            .. Press(TutorialHighlights.MissionsButton),
                        ],
                    },
                ]
            ),
            Once(
                TransportAway,
                55,
                AuxiliaryTutorialType.NextGenTransport,
                new HangarTransportReadyTrigger { status = TransportStatus.AwayInMission },
                [
                    // The squad leaves from the mission map: told once the player has closed it, with the mission's words.
                    Clear(),
                    Say(
                        "transport_away",
                        "The squad is on its way. The truck drives back by itself when the mission's <time> is up: build and drill meanwhile."
                    ),
                ]
            ),
            Once(
                TrainingScreen,
                45,
                AuxiliaryTutorialType.NextGenTrainings,
                new ScenarioCompletedTrigger { types = [AuxiliaryTutorialType.C1_Tech_TrainingFacilityBuilt] },
                AtTrainingGround(
                    Say(
                        "training_screen",
                        "Tap the <training ground>: its screen shows which stat each station drills, and how fast."
                    ),
                    new WaitForUIElementOpenStep
                    {
                        _uiElement = UiElementType.ModuleScreen_Built,
                        _giveUpAfterSeconds = LetGoAfterSeconds,
                    }
                )
            ),
            Once(
                PullUpsOff,
                40,
                AuxiliaryTutorialType.C0PullUpsWarning,
                new TrainingFacilitySwitchedTrigger
                {
                    facilityType = FacilityType.Training_Ground_Bar,
                    enabled = false,
                },
                [
                    Say(
                        "pull_ups_off",
                        "The <pull-up bar> is switched off: nobody drills there until you switch it on again on the training ground's screen."
                    ),
                ]
            ),
            Once(
                CombatAlarm,
                100,
                AuxiliaryTutorialType.C1_FirstCombatAlarm,
                new CombatAlertVisibleTrigger(),
                [
                    .. Point(
                        nameof(ModuleType.Checkpoint),
                        CheckpointRoom.BlueprintName,
                        Say(
                            "combat_alarm",
                            "An attack is coming! Your recruits take up arms and hold the fence by the <checkpoint> until the dead are beaten."
                        )
                    ),
                    Say(
                        "combat_alarm_button",
                        "Tap the <alarm> to arm them now, or they arm themselves when the dead arrive."
                    ),
                    // Pointed at, not forced: the wait is over with the press or once the alarm is gone.
                    new EnableTutorialObjectsStep { _tag = TutorialHighlights.CombatAlert },
                    new WaitForAlertAnsweredStep { _giveUpAfterSeconds = LetGoAfterSeconds },
                    new DisableTutorialObjectStep { _tag = TutorialHighlights.CombatAlert },
                    // The alarm asks whether to arm them now: the arrow goes to the answer the lesson speaks of,
                    // once the question's screen, made as it opens, has started.
                    new WaitForFramesStep { frames = 2 },
                    new EnableTutorialObjectsStep { _tag = TutorialHighlights.ArmRecruits },
                    new WaitForUiElementClosedStep
                    {
                        elementType = UiElementType.ArmRecruitsScreen,
                        _giveUpAfterSeconds = LetGoAfterSeconds,
                    },
                    new DisableTutorialObjectStep { _tag = TutorialHighlights.ArmRecruits },
                ]
            ),
            Once(
                FirstCombat,
                90,
                AuxiliaryTutorialType.C1_FirstCombatStarted,
                new FirstCombatStartedTrigger(),
                [
                    // The words stay up while the camera and the arrow follow an attacker, until one is marked or the fight ends.
                    Shown(
                        Say(
                            "first_combat",
                            "They are inside! <Tap an attacker> to mark him: your recruits and towers shoot the marked first.",
                            PopupSettings.Position.Bottom
                        )
                    ),
                    // The tap on an attacker goes past the words to him.
                    new LetTapsPastMessage(),
                    new WaitForAttackerMarkedStep(),
                    new HideUiStep { uiElementType = ShowMessage.UI_ELEMENT_TYPE },
                ]
            ),
            Once(
                TransportReady,
                60,
                AuxiliaryTutorialType.C1_Tech_TransportSent,
                new HangarTransportReadyTrigger { status = TransportStatus.Empty },
                [
                    Clear(),
                    // A player who sent the truck from the map meanwhile is not told to again.
                    new UnlessDoneStep
                    {
                        done = new WaitForTruckSentStep(),
                        waitsAfter = false,
                        steps =
                        [
                            Say(
                                "transport_ready",
                                "The truck is fuelled. Squads sent on <missions> bring back cash, gold and cards: tap <Missions>."
                            ),
                            .. Press(TutorialHighlights.MissionsButton),
                            Say(
                                "transport_pick",
                                "Tap a lit <hex> beside the base, then pick the recruits whose stats the mission asks for.",
                                PopupSettings.Position.Bottom
                            ),
                        ],
                    },
                ]
            ),
            Once(
                FirstMission,
                50,
                AuxiliaryTutorialType.C1_Tech_MissionsCompleted,
                new MissionsCompletedTrigger { missionsRequired = 1 },
                [
                    // Told with the loot's lesson, once the screen the player had open when the squad came back is closed.
                    Clear(),
                    Say(
                        "first_mission",
                        "Mission done! Each one opens the hexes around it. Send the truck out again as soon as it is back."
                    ),
                ]
            ),
            Once(
                SecondMission,
                50,
                AuxiliaryTutorialType.C1_SecondMissionCompleted,
                new MissionsCompletedTrigger { missionsRequired = 2 },
                [
                    Clear(),
                    Say(
                        "second_mission",
                        "Two missions in. A second <transport> in the hangar sends two squads at once."
                    ),
                ]
            ),
            Once(
                ThirdMission,
                50,
                AuxiliaryTutorialType.C1_ThirdMissionCompleted,
                new MissionsCompletedTrigger { missionsRequired = 3 },
                [
                    Clear(),
                    Say(
                        "third_mission",
                        "The hexes further out ask for more. <Drill> your recruits to raise the stats they need."
                    ),
                ]
            ),
            Once(
                TrainingStation,
                40,
                AuxiliaryTutorialType.C1_Tech_TrainingFacilityBuilt,
                new ModuleBuiltTrigger { moduleType = ModuleType.TrainingModule },
                AtTrainingGround(
                    Say(
                        "training_station",
                        "The training ground is up! Recruits with nothing to do drill at its <stations> by themselves and grow stronger."
                    )
                )
            ),
            Once(
                RankUp,
                40,
                AuxiliaryTutorialType.C1_Tech_RecruitRankUp,
                new RecruitReachedRankTrigger { _rank = 1 },
                [
                    Clear(),
                    Say(
                        "rank_up",
                        "A recruit has reached the first <rank>! Ranked recruits are stronger on missions. Tap <Recruits> to see who."
                    ),
                    .. Press(TutorialHighlights.RecruitsButton),
                ]
            ),
            Once(
                Towers,
                40,
                AuxiliaryTutorialType.v18_towers,
                new ModuleBuiltTrigger { moduleType = ModuleType.TowerDefense },
                Point(
                    nameof(ModuleType.TowerDefense) + 1,
                    DefenseTowerRoom.BlueprintName(1),
                    Say("towers", "A <tower> shoots at the dead from above the fence. Upgrade its gun to hit harder.")
                )
            ),
            Once(
                SecondRank,
                40,
                AuxiliaryTutorialType.v16_recruit_ranked_up,
                new RecruitReachedRankTrigger { _rank = 2 },
                AtTrainingGround(
                    Say(
                        "second_rank",
                        "A recruit has reached <rank 2>! Each rank asks for more drills than the last. Tap the training ground and <upgrade> a station: it drills faster."
                    ),
                    new WaitForUpgradeStep
                    {
                        _facilityTypes = Stations,
                        _doneAboveTier = 1,
                        _giveUpAfterSeconds = LetGoAfterSeconds,
                    }
                )
            ),
            Once(
                AllStations,
                40,
                AuxiliaryTutorialType.C0AllTrainingsBuiltWarning,
                new AllTrainingFacilitiesBuiltTrigger(),
                AtTrainingGround(
                    Say(
                        "all_stations",
                        "Every station of the training ground is built, so recruits drill every stat in turn. When a mission asks for one stat, <switch off> the stations of the others."
                    )
                )
            ),
            Once(
                Infirmary,
                40,
                AuxiliaryTutorialType.v16_infirmary,
                new ModuleBuiltTrigger { moduleType = ModuleType.Infirmary },
                Point(
                    nameof(ModuleType.Infirmary),
                    InfirmaryRoom.BlueprintName,
                    Say(
                        "infirmary",
                        "The infirmary is up! Recruits knocked out in a fight are carried to its <beds> and healed, once a <medic> works there."
                    )
                )
            ),
            Once(
                Safe,
                40,
                AuxiliaryTutorialType.NextGenSafe,
                // Only while the safe is still small when the cash first hits its cap; a bigger safe skips it.
                new SafeTrigger(),
                [
                    new EvaluateSafeTutorial
                    {
                        successBranch = new CompositeStep
                        {
                            steps = Point(
                                nameof(ModuleType.Headquarters),
                                HeadquartersRoom.BlueprintName,
                                Say(
                                    "safe",
                                    "The cash box is full: whatever comes in now is lost. Tap the headquarters and upgrade the <safe> to hold more."
                                ),
                                new WaitForUpgradeStep
                                {
                                    _facilityTypes = [FacilityType.Headquarters_Safe],
                                    _giveUpAfterSeconds = LetGoAfterSeconds,
                                }
                            ),
                        },
                    },
                ]
            ),
            Once(
                Desertion,
                70,
                AuxiliaryTutorialType.NextGenDesertion,
                new RecruitDesertionStartedTrigger { getter = Deserter },
                [
                    new FocusCamera { _sceneObjectGetter = Deserter },
                    Say(
                        "desertion",
                        "An unhappy recruit is walking out! Feed, rest and house your recruits well, or they leave the base."
                    ),
                ]
            ),
            Once(
                FirstDeserter,
                70,
                AuxiliaryTutorialType.C0DesertionFirst,
                // Once the walk-out has been shown, the moment he is gone.
                new TriggersQueue
                {
                    triggers =
                    [
                        new ScenarioCompletedTrigger { types = [AuxiliaryTutorialType.NextGenDesertion] },
                        new OnNoRecruitsTrigger(),
                    ],
                },
                [
                    Clear(),
                    Say(
                        "first_deserter",
                        "The recruit is gone, and every drill done went too. Tap <Recruits>: the list shows who is unhappy, and why."
                    ),
                    .. Press(TutorialHighlights.RecruitsButton),
                ]
            ),
            ScenarioBlueprints.Scenario(
                LaterDeserters,
                70,
                // Not one-shot: at its end it brings in a fresh copy of itself for the next deserter.
                new ScenarioInfo(AuxiliaryTutorialType.C0DesertionSecondAndOnwards, oneShot: false),
                new TriggersQueue
                {
                    triggers =
                    [
                        new ScenarioCompletedTrigger { types = [AuxiliaryTutorialType.C0DesertionFirst] },
                        new RecruitDesertionStartedTrigger { getter = LaterDeserter },
                    ],
                },
                [
                    InPlay(),
                    new FocusCamera { _sceneObjectGetter = LaterDeserter },
                    Say(
                        "later_deserter",
                        "Another recruit is walking out. Hungry, tired or homeless recruits leave: more meals, beds and showers keep them."
                    ),
                    new CreateScenarioStep { _scenarioBuilder = StableHash.Of(LaterDeserters) },
                ]
            ),
            Once(
                Interstitial,
                20,
                AuxiliaryTutorialType.interstitial,
                // After the first advertisement that ends; never for a player who owns no-ads.
                new SetupTrigger { steps = [new WaitForAdsWatchedStep(), new CheckOnNoAdsStep()] },
                [
                    Say(
                        "interstitial",
                        "That was a short advert. One comes now and then between moments of play, and each one watched to the end pays a small reward."
                    ),
                ]
            ),
            Once(
                AllMissions,
                30,
                AuxiliaryTutorialType.AllMissionsAreFinished,
                new WaitForAllMissionsFinishedTrigger { centerType = CenterType.Center1 },
                [
                    Say(
                        "all_missions",
                        "Every mission of the map is done, commander. The camp is yours: keep it fed, drilled and walled."
                    ),
                ]
            ),
        ];

    /// <summary>
    /// How long a lesson that points at something for the player to do waits for it. Attacks hold off while a tutorial
    /// runs, so one the player passes by lets go after this long.
    /// </summary>
    private const float LetGoAfterSeconds = 90;

    /// <summary>The drill stations of the training ground, any of which a lesson on stations may have upgraded.</summary>
    private static readonly FacilityType[] Stations =
    [
        FacilityType.Training_Ground_Bar,
        FacilityType.Training_Ground_Wall,
        FacilityType.Training_Ground_Tire_Obstacle,
        FacilityType.Training_Ground_Rope_Obstacle,
        FacilityType.Training_Ground_Track,
    ];

    /// <summary>The one deserter that the desertion trigger names and the camera then follows.</summary>
    private static readonly CustomSceneObjectGetter Deserter = new();

    /// <summary>Each later deserter, named by the trigger of the warning that follows him.</summary>
    private static readonly CustomSceneObjectGetter LaterDeserter = new();

    /// <summary>
    /// Brings the camera to the room on the plot at the anchor and shows the base's arrow over it while the message is
    /// read and, when given, until what the lesson waits for is done.
    /// </summary>
    private static ScenarioStep[] Point(
        string anchorName,
        string blueprintName,
        ShowMessage message,
        params ScenarioStep[] waits
    ) =>
        [
            new FocusCamera
            {
                _sceneObjectGetter = new SceneObjectGetterByConfig { _config = StableHash.Of(blueprintName) },
                _changeZoom = true,
                _zoom = 24,
                _fitTallWindow = true,
            },
            new EnableTutorialObjectsStep { _tag = BaseAnchors.PlotTag(anchorName) },
            message,
            .. waits,
            new DisableTutorialObjectStep { _tag = BaseAnchors.PlotTag(anchorName) },
        ];

    /// <summary>Points at the training ground, which most lessons on drilling speak of.</summary>
    private static ScenarioStep[] AtTrainingGround(ShowMessage message, params ScenarioStep[] waits) =>
        Point(nameof(ModuleType.TrainingModule), TrainingGroundRoom.BlueprintName, message, waits);

    /// <summary>The sergeant's message, at the top of the screen unless it would hide what it speaks of; gone once read.</summary>
    private static ShowMessage Say(
        string key,
        string text,
        PopupSettings.Position position = PopupSettings.Position.Top
    ) => Lessons.Say("{tutorial.c1." + key + "}", text, position);

    /// <summary>The message shown and left up, for a step after it to take down once the player has acted.</summary>
    private static ShowMessage Shown(ShowMessage message)
    {
        message._completeByClick = false;
        message._hideAfterClick = false;
        return message;
    }

    /// <summary>
    /// Each tutorial waits for the base to be in play: not under the welcome-back summary or a base's loading.
    /// </summary>
    private static WaitForInGameStep InPlay() => new();

    /// <summary>A lesson told once, when its trigger fires and the base is in play.</summary>
    private static EntityBuilder Once(
        string name,
        int priority,
        AuxiliaryTutorialType type,
        ScenarioTrigger trigger,
        ScenarioStep[] steps
    ) => ScenarioBlueprints.Scenario(name, priority, ScenarioInfo.AsOneShot(type), trigger, [InPlay(), .. steps]);

    /// <summary>
    /// Waits until no screen shows over the HUD and none is being opened, for a lesson that then holds the pointer on a
    /// HUD control: over a screen it would speak of a button the player cannot reach, and the screen, under a lesson
    /// that lets only that button be pressed, could not be closed.
    /// </summary>
    private static WaitForNoScreensOpened Clear() => new();

    /// <summary>
    /// Lifts the HUD control with an arrow and waits for it to be pressed, then gives input back. A panel still open
    /// over the HUD, such as an offer, is closed first, or the one thing to press would lie under it for good.
    /// </summary>
    private static ScenarioStep[] Press(string tag) =>
        [
            new HideAllUiExceptStep
            {
                preservedTypes = [UiElementType.GameView, UiElementType.Tutorial, UiElementType.PopupScreen],
            },
            .. Lessons.Press(tag),
        ];
}

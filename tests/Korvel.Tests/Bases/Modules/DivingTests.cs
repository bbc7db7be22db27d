/*
 * Runs recruits through a diving module in a simulated world, from asking for a dive to leaving
 * the water. Load builds the module and its scene and sets Spot, so it has to come before Diver
 * and Give. Built suits limit how many may dive at once; recruits beyond that wait in the spot's
 * queue. The tests follow the Divers, RunnersToBuilding and queue counts together with the
 * recruit's skin, which shows how far the routine has got.
 */
using Korvel.Agents.Interactions;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Bases.Queues;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.References;
using Korvel.Core.Skins;
using Korvel.Core.Types;
using Korvel.Recruits.Model;
using Korvel.Services.Assets;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Tests.Bases.Facilities;
using Korvel.Tests.Core.Skins;
using TaskStatus = Korvel.Agents.Brains.TaskStatus;

namespace Korvel.Tests.Bases.Modules;

/// <summary>
/// A diving module with its dive spot and two suits, the given number built. A dive's tier time is 20 s, so the
/// routine lasts its minimum of 31.6 s and nobody stays under water.
/// </summary>
public sealed class DivingTests : TrainingWorld
{
    /// <summary>
    /// The power of 4 is what one finished dive adds to the recruit, as the routine test checks.
    /// </summary>
    private static readonly FacilityTier[] SpotTiers =
    [
        new()
        {
            facilityType = FacilityType.Diving_Ballons,
            time = 20,
            power = 4,
        },
    ];
    private static readonly FacilityTier[] SuitTiers = [new() { facilityType = FacilityType.Diving_Suit }];

    /// <summary>
    /// The asset name has to match the one hashed in Load's ModuleInfo, or the module's blueprint
    /// is not found.
    /// </summary>
    public DivingTests()
        : base(1, null, Asset("Diving", Blueprint(), AssetLabelNames.EntityBuilder)) { }

    /// <summary>
    /// Null until Load has run, since the scene object it belongs to is made there.
    /// </summary>
    private DivingFacility Spot { get; set; } = null!;

    /// <summary>
    /// Creates the module, gives it facility tiers, builds the scene by hand, then injects and
    /// initializes it. The tiers are set before Initialize so that the module starts with the
    /// wanted suits already built. More than two suits has the same effect as two.
    /// </summary>
    private DivingController Load(int suitsBuilt)
    {
        var module = ModuleController.CreateOrRestoreModule<DivingController>(
            Game.GameState.Center1,
            new ModuleInfo { config = StableHash.Of("Diving"), state = ModuleState.Built },
            ModuleState.Built,
            _center,
            RefContext.Diving
        );
        // Entries follow the blueprint's facilities: the dive spot, then the two suits. One built
        // suit gives [1, 1, 0].
        module.Status.facilityTiers = [1, suitsBuilt > 0 ? 1 : 0, suitsBuilt > 1 ? 1 : 0];
        var site = new SceneObject("Diving");
        var scene = site.Add(new DivingBehaviour());
        var spotObject = site.AddChild(new SceneObject("Spot"));
        Spot = spotObject.Add(new DivingFacility());
        // The two dive points lie at -2 and 2, each on the side of the exit and dressing point
        // with the same index.
        for (var i = 0; i < 2; i++)
        {
            Spot.interactionInfos.Add(new InteractionInfo { approach = Point(spotObject, $"Dive{i}", -2 + i * 4, 12) });
            Spot.interactionInfos[i].SetWarp(Spot.interactionInfos[i].approach);
        }
        Spot._diveOutPoints = [Point(spotObject, "Out0", -4, 16), Point(spotObject, "Out1", 4, 16)];
        Spot._dressingPoints = [Point(spotObject, "Dress0", -3, 6), Point(spotObject, "Dress1", 3, 6)];
        Spot._enterBuildingPoint = Point(spotObject, "Entrance", 0, 2);
        var line = spotObject.Add(new QueueController { vectorsMode = true, maxQueueLength = 4 });
        line.firstPosition = Point(spotObject, "Line", -6, 2);
        var suits = Enumerable
            .Range(0, 2)
            .Select(i => site.AddChild(new SceneObject($"Suit{i}")).Add(new GenericFacilityBehaviour()));
        // Must keep the order of the blueprint's facilities and of facilityTiers, because the
        // three lists are matched by position.
        scene.facilities = [Spot, .. suits];
        module.InjectSceneObject(site.Spawn());
        Assert.True(Finish(module.Initialize()));
        return module;
    }

    /// <summary>
    /// Gives the recruit three looks, so a test can tell the wetsuit from the clothes worn on
    /// arrival. The starting skin is set before the recruit is spawned.
    /// </summary>
    private RecruitController Diver(Vector3 at, KorvelSkinType wearing = KorvelSkinType.Default)
    {
        var looks = Looks.Soldier(
            (KorvelSkinType.Default, "Overalls"),
            (KorvelSkinType.DivingSuit, "Wetsuit"),
            (KorvelSkinType.Urban, "Jeans")
        );
        looks.SetSkin((int)wearing, null);
        looks.SceneObject.Add(new Korvel.Agents.Movement.MovementBehaviour());
        return SpawnRecruit(at, Walking(at, looks.SceneObject));
    }

    private static float Power(RecruitController recruit) => recruit.GetStat(Korvel.Agents.Stats.Stat.Power);

    [Fact]
    public void Without_a_built_suit_nobody_dives_and_a_new_suit_lets_the_first_in_line_ask_again()
    {
        Load(suitsBuilt: 0);
        var diver = Diver(At(0, -6));
        Assert.Equal(0, Spot.MaxSimultaniously);
        Assert.False(Spot.IsInteractionAvailable(diver, -1));

        // Interact is given although the spot has just reported itself unavailable; the recruit
        // then joins the line instead of being turned away.
        var task = Give(diver, Korvel.Agents.Brains.AgentTaskTag.RecruitTrainingTask, () =>
            Spot.Interact(diver, -1, -1)
        );
        StepUntil(() => Spot.QueueController.Length == 1, maxSeconds: 10);
        Assert.Empty(Spot.Divers);

        // Index 1 is the first suit. Building it raises the limit from 0 to 1, and the waiting
        // recruit must move from the line to the divers within the same running task.
        Assert.True(Finish(((FacilityBehaviour)Spot.Module!.Facilities[1]).Upgrade(force: true)));
        Assert.Equal(1, Spot.MaxSimultaniously);
        Assert.Equal(0, Spot.QueueController.Length);
        Assert.Equal([diver], Spot.Divers);
        Assert.True(task.IsRunning);
    }

    [Fact]
    public void An_unled_dive_runs_its_whole_routine_and_leaves_the_recruit_trained_in_the_clothes_it_came_in()
    {
        Load(suitsBuilt: 2);
        // With no sergeant present, the gain checked at the end is the tier's own 4.
        Assert.Null(Spot.Sergeant);
        var diver = Diver(At(0, -6), KorvelSkinType.Urban);
        var before = Power(diver);
        Assert.True(Spot.IsInteractionAvailable(diver, -1));

        var task = Give(diver, Korvel.Agents.Brains.AgentTaskTag.RecruitTrainingTask, () =>
            Spot.Interact(diver, -1, -1)
        );
        // The recruit is listed as a runner as soon as the task is given, before the world is
        // stepped.
        Assert.Equal([diver], Spot.RunnersToBuilding);
        // Arrival and departure clothes are both Urban, so only this wait proves that the recruit
        // changed into the wetsuit on the way.
        StepUntil(() => diver.KorvelSkinnable!.Skin == KorvelSkinType.DivingSuit, maxSeconds: 20);
        StepUntil(() => task.TaskStatus == TaskStatus.Finished, maxSeconds: 60);

        Assert.Equal(before + 4, Power(diver));
        Assert.Equal(KorvelSkinType.Urban, diver.KorvelSkinnable!.Skin);
        Assert.Empty(Spot.Divers);
        Assert.Empty(Spot.RunnersToBuilding);
    }

    [Fact]
    public void A_diver_stopped_in_the_water_comes_out_at_its_exit_in_default_clothes_and_hands_its_turn_on()
    {
        Load(suitsBuilt: 1);
        var (first, second) = (Diver(At(-2, -6)), Diver(At(2, -6)));
        var firstTask = Give(first, Korvel.Agents.Brains.AgentTaskTag.RecruitTrainingTask, () =>
            Spot.Interact(first, -1, -1)
        );
        // The second recruit asks only once the first holds the single suit, which forces it into
        // the line.
        StepUntil(() => Spot.Divers.Count == 1, maxSeconds: 10);
        Give(second, Korvel.Agents.Brains.AgentTaskTag.RecruitTrainingTask, () => Spot.Interact(second, -1, -1));
        StepUntil(() => Spot.QueueController.Length == 1, maxSeconds: 10);
        StepUntil(() => first.KorvelSkinnable!.Skin == KorvelSkinType.DivingSuit, maxSeconds: 20);
        // Eight seconds after the suit goes on, the dive is still unfinished, so the cancel below
        // interrupts it midway.
        Advance(8);

        firstTask.Cancel();

        // No time passes between the cancel and these checks, so clothes, visibility, position and
        // the handover must all be settled inside Cancel itself.
        Assert.Equal(KorvelSkinType.Default, first.KorvelSkinnable!.Skin);
        Assert.True(first.SceneObject!.ActiveSelf);
        // The first diver took the dive point with index 0, so it must surface at the exit with
        // that index. Half a unit allows for its placement on the navigation surface.
        Assert.True(Vector3.Distance(Spot._diveOutPoints[0].Position, first.NavigationPosition) < 0.5f);
        Assert.Equal([second], Spot.Divers);
        Assert.Equal(0, Spot.QueueController.Length);
    }

    /// <summary>
    /// One dive spot and two suits that share a tier list. Their order here is the one that Load's
    /// tiers and scene facilities rely on.
    /// </summary>
    private static EntityBuilder Blueprint() =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.DivingController) },
                new BasicModuleSettingsBuilder { component = new() },
                new ConstructionSettingsBuilder { component = new() },
                new FacilitiesSettingsBuilder
                {
                    component = new()
                    {
                        facilities =
                        [
                            new FacilityInfo { facilityType = FacilityType.Diving_Ballons, tiers = SpotTiers },
                            new FacilityInfo { facilityType = FacilityType.Diving_Suit, tiers = SuitTiers },
                            new FacilityInfo { facilityType = FacilityType.Diving_Suit, tiers = SuitTiers },
                        ],
                    },
                },
            ],
        };
}

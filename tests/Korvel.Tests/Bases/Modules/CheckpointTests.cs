/*
 * Tests how the checkpoint shares out its desk and its two lockers when there are more takers than
 * places. The constructor adds a checkpoint blueprint to those of BarrackWorld, creates the
 * module, attaches a scene and initializes it. The tests then fill the places, let others wait,
 * free one place and check who receives it. LoadSector is not called, so the inherited sector and
 * barrack accessors are not usable here.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Bases.Queues;
using Korvel.Core.References;
using Korvel.Core.Types;
using Korvel.Services.Assets;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Bases.Modules;

public sealed class CheckpointTests : BarrackWorld
{
    private readonly CheckpointModuleController _checkpoint;

    public CheckpointTests()
        : base(
            Asset(
                "Checkpoint",
                Rooms(
                    TypeAlias.CheckpointModuleController,
                    [1, 1, 1],
                    Tier(FacilityType.Checkpoint_Desk, time: 2),
                    Tier(FacilityType.Checkpoint_Locker, time: 2),
                    Tier(FacilityType.Checkpoint_Locker, time: 2)
                ),
                AssetLabelNames.EntityBuilder
            )
        )
    {
        // The checkpoint hangs under a fresh entity of its own, apart from the one that
        // BarrackWorld uses for the sector.
        _checkpoint = ModuleController.CreateOrRestoreModule<CheckpointModuleController>(
            Game.GameState.Center1,
            new ModuleInfo { config = StableHash.Of("Checkpoint"), state = ModuleState.Built },
            ModuleState.Built,
            new Korvel.Core.Entities.Entity(),
            RefContext.Checkpoint
        );
        var site = new SceneObject("Checkpoint");
        var scene = site.Add(new CheckpointModuleBehaviour());
        var desk = site.AddChild(new SceneObject("Desk")).Add(new CheckpointDeskFacility());
        // The desk has two separate points, one behind it at z 2 and the recruit's seat in front
        // at z -2.
        desk.interactionInfo = Point(site, "Behind", new(0, 0, 2));
        desk.recruitInfo = Point(site, "Seat", new(0, 0, -2));
        // Desk first and then the lockers, in the order of the blueprint's tier lists, so that
        // each behaviour meets the facility type meant for it.
        scene.facilities = [desk, Locker(site, "Locker0", -4), Locker(site, "Locker1", 4)];
        site.Add(
            new QueueController { vectorsMode = true, firstPosition = site.AddChild(new SceneObject("Line")).Transform }
        );
        // As with the sector, the scene is attached before Initialize runs.
        _checkpoint.InjectSceneObject(site.Spawn());
        Assert.True(Finish(_checkpoint.Initialize()));
    }

    /// <summary>
    /// The helper of the same name in BarrackWorld is private and returns a transform; this one
    /// wraps the transform in an InteractionInfo.
    /// </summary>
    private static InteractionInfo Point(SceneObject parent, string name, Vector3 at)
    {
        var point = parent.AddChild(new SceneObject(name));
        point.Transform.LocalPosition = at;
        return new InteractionInfo { approach = point.Transform };
    }

    /// <summary>
    /// The points hang from the site and not from the locker, so x is measured from the site. The
    /// recruit's point comes first and the sergeant's second, on opposite sides of the locker.
    /// </summary>
    private static CheckpointLockerFacility Locker(SceneObject parent, string name, float x)
    {
        var locker = parent.AddChild(new SceneObject(name)).Add(new CheckpointLockerFacility());
        locker.interactionInfos =
        [
            Point(parent, name + "Recruit", new(x, 0, -1)),
            Point(parent, name + "Sergeant", new(x, 0, 1)),
        ];
        return locker;
    }

    /// <summary>
    /// Makes a new recruit and sergeant with linked tasks. The recruit's task is assigned first,
    /// since the sergeant's task is built around it and the one desk.
    /// </summary>
    private (SergeantOnboardingTask Sergeant, RecruitOnboardingTask Recruit) Request()
    {
        var recruitTask = new RecruitOnboardingTask();
        recruitTask.Assign(SpawnRecruit());
        var sergeantTask = new SergeantOnboardingTask(recruitTask, _checkpoint.HiringDesks[0]);
        sergeantTask.Assign(Spawn(type: AgentType.Sergeant));
        return (sergeantTask, recruitTask);
    }

    [Fact]
    public void Signed_in_sergeants_get_freed_lockers_in_turn_and_a_cancelled_one_leaves_the_line()
    {
        Assert.Single(_checkpoint.HiringDesks);
        var lockers = _checkpoint.Lockers;
        Assert.Equal(2, lockers.Count);
        // Occupies both lockers, so that the requests below are refused and have to wait.
        foreach (var locker in lockers)
            locker.MoveToLocker(SpawnRecruit());

        var (cancelled, firstRecruit) = Request();
        var (waiting, secondRecruit) = Request();
        // A refused request also signs the sergeant in for the next free locker, in the order of
        // asking.
        Assert.False(_checkpoint.TryGetFreeLocker(cancelled, out _));
        Assert.False(_checkpoint.TryGetFreeLocker(waiting, out _));
        cancelled.Cancel();
        Assert.Equal([waiting], _checkpoint.SergeantsWaitingForLocker);

        // Freeing the locker hands it on within the same call, with no step in between. The
        // cancelled request is passed over, and the locker ends up occupied again by the second
        // recruit.
        lockers[1].FreeLocker();

        Assert.Null(firstRecruit.Locker);
        Assert.Same(lockers[1], secondRecruit.Locker);
        Assert.Equal(OnboardingState.MovingAwayFromHiringDesk, secondRecruit.State.CurrentValue);
        Assert.Empty(_checkpoint.SergeantsWaitingForLocker);
        Assert.True(lockers[1].IsOccupied);
    }

    [Fact]
    public void A_recruit_takes_a_free_desk_and_the_next_one_waits_in_line_until_the_desk_is_freed()
    {
        var desk = _checkpoint.HiringDesks[0];
        var (first, second) = (SpawnRecruit(), SpawnRecruit());

        // The returned state tells the outcome: AgentInQueue means that the recruit has to wait,
        // anything else that a desk was found.
        Assert.IsNotType<AgentInQueue>(_checkpoint.AccomodateRecruit(first));
        Assert.True(desk.IsOccupied);
        Assert.Same(first, desk.Recruit);
        Assert.IsType<AgentInQueue>(_checkpoint.AccomodateRecruit(second));
        // A recruit in line already belongs to the checkpoint, even without a desk.
        Assert.Same(_checkpoint, second.CurrentModule);

        // Here too the next in line is seated during the call, so the desk reads as occupied
        // straight afterwards, now with the second recruit.
        desk.FreeHiringDesk();

        Assert.True(desk.IsOccupied);
        Assert.Same(second, desk.Recruit);
    }
}

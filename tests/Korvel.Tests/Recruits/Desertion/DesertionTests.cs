/*
 * Exercises recruits' unrest and their walking out of the base. Low needs raise a recruit's unrest
 * level through the mechanic's checks, a recruit at the cap may be offered a desertion task, and a
 * need at zero starts that task directly. The constructor loads Center1, records unrest and
 * desertion messages, and supplies the ground and movement system the walk needs. Tests create
 * recruits through Settled, then either call the mechanic themselves or start the recruit's brain
 * and advance time. SavedCopy passes a recruit through its binary form to imitate a load.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Movement;
using Korvel.Agents.Needs;
using Korvel.Agents.Stats;
using Korvel.Agents.Statuses;
using Korvel.Bases.Centers;
using Korvel.Combat.Effects;
using Korvel.Combat.Messages;
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Skins;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Recruits.Desertion;
using Korvel.Recruits.Model;
using Korvel.Recruits.Premium;
using Korvel.Services.Assets;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;
using Korvel.Tests.Bases.Centers;
using Korvel.Tests.Core.Serialization;
using Korvel.Tests.Core.Skins;

namespace Korvel.Tests.Recruits.Desertion;

/// <summary>Center1 loaded with its desertion mechanic running, and recruits with needs of 100 each.</summary>
public sealed class DesertionTests : CenterWorldTest
{
    private const string Recruit = "DesertionRecruit";
    private readonly List<RecruitUnrestLevelChangedMessage> _changes = [];
    private readonly List<RecruitDesertedMessage> _deserted = [];

    public DesertionTests()
        : base(Asset(Recruit, RecruitBlueprint(), AssetLabelNames.EntityBuilder))
    {
        // The centers must exist and Center1 must be visited first, since the movement system
        // below is assigned to the current center.
        CreateCenters();
        Visit(CenterType.Center1);
        Game.MessageBroker!.Receive<RecruitUnrestLevelChangedMessage>().Subscribe(_changes.Add);
        Game.MessageBroker!.Receive<RecruitDesertedMessage>().Subscribe(_deserted.Add);
        App.GlobalSettings = new GlobalSettings { minSpeed = 1, speedPow = 0.4f };
        // Recruits walk to a desertion point, so without a navigation surface and a movement
        // system the tests that wait for a finished walk could not complete.
        var ground = new SceneObject("Ground");
        ground.Add(new NavigationSurface { Size = new Vector2(100, 100) });
        ground.Spawn();
        var movement = new SceneObject("Movement");
        Game.CurrentCenter!.MovementSystem = movement.Add(new MovementSystem());
        movement.Spawn();
    }

    /// <summary>
    /// Looked up on each use, so it belongs to whichever center is current at that moment.
    /// </summary>
    private static DesertionMechanic Mechanic => Game.CurrentCenter!.DesertionMechanic!;

    private static IActiveEffectsController Effects => ServicesRegistry.Get<IActiveEffectsController>()!;

    /// <summary>A settled recruit with the given needs, which the mechanic knows unless it is not yet announced.</summary>
    private RecruitController Settled(
        float food = 100,
        float joy = 100,
        float comfort = 100,
        Entity? saved = null,
        bool announced = true
    )
    {
        RecruitController recruit;
        if (saved is null)
            recruit = ECF.CreateWithEntityBuilder<RecruitController>(StableHash.Of(Recruit), Dimension.Current!)!;
        else
        {
            // A saved entity already carries its components, so only a controller is made and
            // linked to it, in place of building a new entity from the blueprint.
            recruit = new RecruitController();
            recruit.SetEntity(saved);
            EntityBindingsUtility.LinkMainController(saved, recruit);
        }
        recruit.InjectSceneObject(Body());
        Assert.True(Finish(recruit.Initialize()));
        // Announcing is what makes the mechanic include the recruit in its checks; it comes after
        // Initialize, when the recruit's controllers are ready.
        if (announced)
            Game.MessageBroker!.Publish(new RecruitGeneratedMessage(recruit));
        recruit.OnSettledDown();
        // Comes last so that these values replace the full needs the blueprint starts with.
        recruit.RecruitNeedsController.UnpackOfflineNeeds(food, joy, comfort);
        return recruit;
    }

    private static DeserterController Deserter(RecruitController recruit) => recruit.DeserterController!;

    [Fact]
    public void The_chance_grows_as_needs_fall_below_half_and_the_effect_cuts_it_by_its_percent()
    {
        // A negative chance means the roll cannot succeed, as the content recruit below shows. The
        // 50 percent effect scales the chance rather than subtracting from it: 0.675 × 0.5 =
        // 0.3375.
        Assert.True(Mechanic.DesertionChance(3f) < 0);
        Assert.Equal(0.675f, Mechanic.DesertionChance(0.6f), 4);

        Effects.AddEffect(new DesertingChanceDecreasePercent(50));

        Assert.Equal(0.3375f, Mechanic.DesertionChance(0.6f), 4);
        var content = Settled();
        Assert.False(Mechanic.RollNeedsForDesertion(content));
    }

    [Fact]
    public void Well_kept_recruits_calm_down_to_the_floor_their_lowest_need_sets()
    {
        // The lowest need alone sets the floor, whatever the average: 100 gives 0, joy at 25 gives
        // 1 and food at 5 gives 2.
        var calm = Settled();
        var hungry = Settled(food: 5);
        var bored = Settled(joy: 25);
        Deserter(calm).SetUnrest(2);
        // Setting the starting level announced a change too; clearing leaves only the changes the
        // checks make.
        _changes.Clear();

        // Every roll fails: the needs average well above half.
        Mechanic.CheckNeedsForDesertion();
        // Calming goes one level a check, so the calm recruit needs two. The third check shows
        // that all three then rest at their floors.
        Mechanic.CheckNeedsForDesertion();
        Mechanic.CheckNeedsForDesertion();

        Assert.Equal(0, Deserter(calm).UnrestLevel.CurrentValue);
        Assert.Equal(2, Deserter(hungry).UnrestLevel.CurrentValue);
        Assert.Equal(1, Deserter(bored).UnrestLevel.CurrentValue);
        // calm 2→1→0, hungry 0→2, bored 0→1: each change announced once.
        Assert.Equal(4, _changes.Count);

        // Setting the level a recruit already has announces nothing, and a level above the cap is
        // cut to it, so 9 becomes 3.
        Deserter(hungry).SetUnrest(2);
        Assert.Equal(4, _changes.Count);
        Deserter(hungry).SetUnrest(9);
        Assert.Equal(3, Deserter(hungry).UnrestLevel.CurrentValue);
    }

    [Fact]
    public void Only_one_recruit_an_hour_reaches_the_cap_and_a_contract_keeps_its_holder_out_of_the_rolls()
    {
        // All three have the same needs, so the contract alone explains why the last one stays at
        // 0 through every check.
        var first = Settled(1, 1, 1);
        var second = Settled(1, 1, 1);
        var contracted = Settled(1, 1, 1);
        contracted.AddContract();

        Mechanic.CheckNeedsForDesertion();
        Assert.Equal([2, 2, 0], Levels());

        Mechanic.CheckNeedsForDesertion();
        // One of the two reaches 3 while the other stays at 2. Which one is not fixed, so the sum
        // is checked instead of the order.
        var levels = Levels();
        Assert.Equal(5, levels[0] + levels[1]);
        Assert.Equal(0, levels[2]);

        // This check counts as another hour, so the recruit held back before may now reach the
        // cap.
        Mechanic.CheckNeedsForDesertion();
        Assert.Equal([3, 3, 0], Levels());

        // Reads the levels afresh on each call, in the order first, second, contracted.
        byte[] Levels() => [.. new[] { first, second, contracted }.Select(r => Deserter(r).UnrestLevel.CurrentValue)];
    }

    [Fact]
    public void The_walk_out_is_offered_to_the_restless_but_never_to_a_contract_holder_and_spaced_out_by_the_effect()
    {
        // 3600 seconds puts an hour between two desertions, so only one of the recruits asked
        // below can be given the task.
        Effects.AddEffect(new NoDesertionDurationIncreaseSeconds(3600));
        var contracted = Settled();
        var first = Settled();
        var second = Settled();
        // All three stand at the cap, so a refusal below comes from the contract or the spacing
        // and not from too little unrest.
        foreach (var recruit in new[] { contracted, first, second })
            Deserter(recruit).SetUnrest(3);
        contracted.AddContract();
        var source = Mechanic.GetDesertionTaskSource();
        Advance(1);

        // The contract is asked first, so the holder does not use up the one desertion the spacing allows.
        Assert.False(source.NextTaskInfo(contracted).HasTask);
        // Giving the first recruit its offer uses up the slot: the second is refused straight
        // after, and the next desertion moves about an hour ahead. The 59 minutes leave a little
        // slack on the 3600 seconds.
        Assert.Equal(DesertionTask.PRIORITY, source.NextTaskInfo(first).Priority);
        Assert.False(source.NextTaskInfo(second).HasTask);
        Assert.True(Mechanic.NextDesertionTime > App.Time.AddMinutes(59));
        // The first recruit can still collect its task after the slot is used, because the spacing
        // applies when the offer is made.
        Assert.IsType<DesertionTask>(source.GetNextTask(first, new TaskInfo(DesertionTask.PRIORITY, -1, -1)));
    }

    [Fact]
    public void A_need_run_out_walks_an_uncontracted_recruit_out_of_the_base_whatever_its_unrest()
    {
        // Food at 1 with the other needs full is low but not zero, so a second with the brain
        // running brings no desertion yet.
        var recruit = Settled(food: 1);
        recruit.Brain!.StartBrain();
        Advance(1);
        Assert.IsNotType<DesertionTask>(recruit.Brain.CurrentTask);

        // Takes food from 1 to exactly 0. The brain switches to the desertion task within this
        // call, before any time is advanced.
        recruit.RecruitNeedsController.ApplyNeedsChanges([new StatValue(Stat.Food, -1)]);

        Assert.True(Deserter(recruit).IsNeedZero);
        // Unrest is still below the cap, so the walk-out must come from the empty need.
        Assert.True(Deserter(recruit).UnrestLevel.CurrentValue < Deserter(recruit).UnrestLevelCap);
        Assert.IsType<DesertionTask>(recruit.Brain.CurrentTask);
        Assert.Empty(_deserted);

        // Leaves time for the walk. The desertion message and the removal come at its end, which
        // is why nothing had been announced before.
        Advance(30);

        Assert.Same(recruit, Assert.Single(_deserted).recruitController);
        Assert.DoesNotContain(recruit, Game.CurrentCenter!.RecruitFellowship.Recruits);
        Assert.True(recruit.DisabledAndStagedForDestroy);
    }

    [Fact]
    public void A_walk_out_is_logged_once_with_the_recruits_rank_stats_and_needs_and_the_base_clock()
    {
        // The recorder is registered before the recruit exists, so an early or repeated line would
        // be caught as well.
        var events = Analytics.EventRecorder.Register();
        var recruit = Settled(food: 1, joy: 40.9f, comfort: 62);
        // Taken while the recruit is still in the base, and cut to a whole number like the logged
        // value.
        var points = (int)recruit.CalculateTrainableStatsSum();
        recruit.Brain!.StartBrain();
        Advance(1);
        Assert.Empty(events.Of("recruit_deserted"));

        // Read before the need runs out: the line is compared with the time at which the recruit
        // sets off, not with the clock thirty seconds later.
        var clock = Game.CurrentCenter!.CenterTimeController.CenterTimeOfDay;
        recruit.RecruitNeedsController.ApplyNeedsChanges([new StatValue(Stat.Food, -1)]);
        Advance(30);

        var line = Assert.Single(events.Of("recruit_deserted"));
        // Needs are cut, not rounded, so joy at 40.9 is logged as 40; food is 0 because the walk
        // began when it ran out.
        Assert.Equal(
            $"level={recruit.CurrentRank.Value} in_game_hours={clock.Hours} in_game_minutes={clock.Minutes} "
                + $"points={points} food=0 comfort=62 joy=40",
            line
        );
    }

    [Fact]
    public void A_reloaded_recruit_keeps_the_unrest_its_time_away_brought()
    {
        var recruit = Settled();
        Deserter(recruit).SetUnrest(2);
        // The level is saved but the cap is not, so the copy comes back with a cap of 0. Setting a
        // level against that cap would cut it to 0.
        var copy = SavedCopy(recruit.Entity);
        Assert.Equal(0, copy.GetInstanceComponent<DeserterStatus>()!.unrestLevelCap);

        // A load restores the recruit and applies its time away before the mechanic hears of it.
        var back = Settled(saved: copy, announced: false);
        // The first argument is the unrest level after the time away. It holds at 3 only if the
        // cap is in place before the level is applied, even though the mechanic has not been told
        // of this recruit.
        back.UnpackOfflineChanges(3, 0, 50, 50, 50, 10, 1, 2, 20, 10, 100, 100);

        Assert.Equal(3, Deserter(back).UnrestLevelCap);
        Assert.Equal(3, Deserter(back).UnrestLevel.CurrentValue);
    }

    [Fact]
    public void A_cancelled_desertion_stops_its_walk_and_never_takes_the_recruit_away()
    {
        var recruit = Settled();
        var task = new DesertionTask(Game.CurrentCenter!.CenterBehaviour!.desertionMechanic!.desertionPoints[0]);
        // Hands the task straight to the brain, without low needs or an offer from the mechanic.
        recruit.Brain!.SetTask(task, null);
        // While the task runs, the recruit's needs and its deserter controller stand still.
        Assert.False(recruit.RecruitNeedsController.IsActive.Value);
        Assert.False(Deserter(recruit).IsActive);
        var machine = (SequenceSSM)task.StatusProvider;

        task.Cancel();
        // A full walk-out ends within 30 seconds in the tests above, so after 60 a walk that had
        // gone on would have shown itself.
        Advance(60);

        Assert.True(machine.IsFinished);
        Assert.Empty(_deserted);
        Assert.False(recruit.DisabledAndStagedForDestroy);
    }

    /// <summary>
    /// The body a recruit needs to initialize and walk: a dressed look, movement with its
    /// navigation agent, and a click dispatcher on a child object.
    /// </summary>
    private static SceneObject Body()
    {
        var body = Looks.Soldier((KorvelSkinType.Default, "Overalls")).SceneObject;
        body.Add(new MovementBehaviour { navigationAgent = body.Add(new NavigationAgent { StoppingDistance = 0.1f }) });
        body.AddChild(new SceneObject("ClickDispatcher")).Add(new ClickWithinThresholdDispatcher());
        return body;
    }

    /// <summary>What a load gives back of the recruit: its saved components, written and read again.</summary>
    private static Entity SavedCopy(Entity entity)
    {
        var copy = new Entity();
        Copy<RecruitStatus>(TypeAlias.RecruitStatus);
        Copy<AgentStatsStatus>(TypeAlias.AgentStatsStatus);
        Copy<NeedsStatus>(TypeAlias.NeedsStatus);
        Copy<RecruitPremiumStatus>(TypeAlias.RecruitPremiumStatus);
        Copy<DeserterStatus>(TypeAlias.DeserterStatus);
        // The entity finds its blueprint's settings through this hash, which is not among the
        // copied components.
        copy.GetOrAddBlueprintComponent().blueprintHash = entity.BlueprintId;
        // Marks the entity as loaded and not new, so that initialization keeps the saved values.
        copy.GetOrAddInitializedComponent().firstTimeInitialization = false;
        Dimension.Current!.AddEntity(copy);
        return copy;

        // Writes the component and reads it into a new instance, so a field that is not serialized
        // returns to its default, as the unrest cap does.
        void Copy<T>(TypeAlias alias)
            where T : Component, IBinarySerializable, new() =>
            copy.AddInstanceComponent(alias, Bytes.SavedCopy((T)entity.GetInstanceComponent(alias)!, version: 1100));
    }

    /// <summary>
    /// Each need has a maximum of 100 and starts full, so the amounts given to Settled read as
    /// percentages.
    /// </summary>
    private static EntityBuilder RecruitBlueprint() =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.RecruitController) },
                new Korvel.Recruits.Identity.GenderComponentBuilder
                {
                    component = new() { _gender = Korvel.Recruits.Identity.Gender.Male },
                },
                new AgentStatsSettingsBuilder
                {
                    component = new AgentStatsSettings
                    {
                        configsForCenters =
                        [
                            new AgentStatsConfig
                            {
                                // Constant values leave no randomness in the stats.
                                health = StatInitialValue.Constant(100),
                                speed = StatInitialValue.Constant(20),
                            },
                        ],
                    },
                },
                new AgentStatsSavingSettingsBuilder
                {
                    component = new AgentStatsSavingSettings { saveHealth = true, saveCurrentHealth = true },
                },
                new RecruitSettingsComponentBuilder
                {
                    component = new RecruitSettingsComponent { needsInfo = new(100, 100, 100), needsStartValue = 1f },
                },
            ],
        };
}

/*
 * Drives recruits through training, offline changes, saving and the base's roster, and checks the
 * rank, messages, effects and clothes that follow. Tests spawn a recruit through the AgentWorld
 * base, change it through its controller and read back its stats or its entity's components.
 * Rank-up messages from every recruit in a test land in one shared list, so a test with several
 * recruits must clear it or count them together. Saves are imitated by SavedCopy, whose entity is
 * handed to SpawnRecruit in place of a new one. Roster tests publish broker messages and expect
 * their effect by the time Publish returns.
 */
using Korvel.Agents.Movement;
using Korvel.Agents.Needs;
using Korvel.Agents.Stats;
using Korvel.Agents.Statuses;
using Korvel.Combat.Messages;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Skins;
using Korvel.Core.Types;
using Korvel.Recruits.Model;
using Korvel.Recruits.Premium;
using Korvel.Services.Sources;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;
using Korvel.Tests.Agents;
using Korvel.Tests.Core.Serialization;
using Korvel.Tests.Core.Skins;

namespace Korvel.Tests.Recruits;

public sealed class RecruitControllerTests : AgentWorld
{
    private readonly List<RecruitRankedUpMessage> _rankUps = [];

    /// <summary>
    /// Subscribed before a test spawns its first recruit, so a rank-up during spawning would be
    /// recorded too. xUnit builds a new instance for each test, which starts the list empty.
    /// </summary>
    public RecruitControllerTests() => Game.MessageBroker!.Receive<RecruitRankedUpMessage>().Subscribe(_rankUps.Add);

    private static List<StatValue> Power(float amount) => [new StatValue(Stat.Power, amount)];

    [Fact]
    public void A_new_recruit_waits_at_rank_0_off_the_fight_with_its_needs_at_the_start_share()
    {
        var recruit = SpawnRecruit();

        Assert.Equal(RecruitStatus.Status.None, recruit.Status);
        Assert.False(recruit.IsSettled);
        Assert.False(recruit.CanFight);
        Assert.Equal(0, recruit.CurrentRank.Value);
        // The sum covers the four trainable stats: maximum health, perception, speed and power.
        // The tests below count from this 140, so a change to the spawned recruit's stats shifts
        // their numbers.
        Assert.Equal(140, recruit.CalculateTrainableStatsSum());
        // At rank 0 progress is measured from zero, not from a lower threshold.
        Assert.Equal(140f / RankOneThreshold, recruit.NextRankProgress.Value, 4);
        Assert.Equal(RankOneThreshold, recruit.NextRankStatSum.Value);
        Assert.Equal(75, recruit.GetStat(Stat.Food));
        Assert.Equal(100, recruit.GetNeedMax(Stat.Comfort));
        Assert.Equal(20, recruit.GetStat(Stat.Speed));
    }

    [Fact]
    public void Training_promotes_one_rank_per_change_and_stops_at_the_base_top_rank()
    {
        var trainee = SpawnRecruit();
        trainee.ApplyTraining(Power(15));
        Assert.Equal(1, trainee.CurrentRank.Value);
        // From rank 1 on, progress is the share of the gap between two thresholds: 140 + 15 = 155,
        // less the first threshold, over the distance to the second.
        Assert.Equal(
            (155f - RankOneThreshold) / (RankTwoThreshold - RankOneThreshold),
            trainee.NextRankProgress.Value,
            4
        );
        Assert.Equal(155, trainee.CurrentRankStatSum.Value);
        // Drops the trainee's own rank-up, so that the list checked at the end holds the second
        // recruit's alone.
        _rankUps.Clear();

        // 185 points pass both thresholds, yet one change gains one rank at most.
        var recruit = SpawnRecruit();
        recruit.ApplyTraining(Power(45));
        Assert.Equal(1, recruit.CurrentRank.Value);
        // The sum of 185 is already past the second threshold while the rank is still 1, so
        // progress is held at 1 instead of running over.
        Assert.Equal(1, recruit.NextRankProgress.Value);

        // A single point is enough here: the change only has to make the controller compare the
        // sum with the next threshold again, and 186 is past it.
        recruit.ApplyTraining([new StatValue(Stat.Perception, 1)]);
        Assert.Equal(2, recruit.CurrentRank.Value);
        Assert.True(recruit.IsMaxRank);
        Assert.Equal(1, recruit.NextRankProgress.Value);

        recruit.ApplyTraining(Power(100));
        Assert.Equal([1, 2], _rankUps.Select(message => message.Rank));
        Assert.All(_rankUps, message => Assert.Same(recruit, message.recruit));
        // The rank must also reach the entity's component, because that is what SavedCopy writes.
        Assert.Equal(2, recruit.Entity.GetInstanceComponent<RecruitStatus>()!.rank);
    }

    [Fact]
    public void Training_bursts_into_stars_on_a_rank_gained_into_glints_otherwise_and_into_nothing_at_the_top()
    {
        // The list is static and outlives a test instance, so names left by an earlier run have to
        // go first.
        Burst.Shown.Clear();
        var effects = new SceneObject("Effects").Spawn().Add<EffectsManager>();
        effects._recruitLevelUp = Burst.Info("Stars");
        effects._recruitFinishedTraining = Burst.Info("Glints");
        // Set before the first training, since the bursts are played through this manager.
        Game.EffectsManager = effects;
        var recruit = SpawnRecruit();

        // The sums run 155, 156, 201: past the first threshold, short of the second, then past the
        // second. The last 100 points come at the top rank and add no name to the list.
        recruit.ApplyTraining(Power(15));
        recruit.ApplyTraining(Power(1));
        recruit.ApplyTraining(Power(45));
        Assert.True(recruit.IsMaxRank);
        recruit.ApplyTraining(Power(100));

        Assert.Equal(["Stars", "Glints", "Stars"], Burst.Shown);
        Assert.Equal(recruit.SceneTransform!.Position, effects.Transform.GetInChildren<Burst>()!.Transform.Position);
    }

    [Fact]
    public void Changes_of_other_stats_and_of_needs_leave_the_rank_alone_and_only_need_entries_reach_the_needs()
    {
        var recruit = SpawnRecruit();

        // Armor is not trainable, so even 500 points leave the sum at 140. The Food entry is
        // passed over because the needs controller has not been activated, which the last
        // assertion confirms.
        recruit.ApplyStatsChanges([new StatValue(Stat.Armor, 500), new StatValue(Stat.Food, 10)]);

        Assert.Equal(0, recruit.CurrentRank.Value);
        Assert.Empty(_rankUps);
        Assert.Equal(75, recruit.GetStat(Stat.Food));
        Assert.False(recruit.RecruitNeedsController.IsActive.Value);
    }

    [Fact]
    public void Unpacked_stats_come_first_so_their_rank_up_is_announced_and_the_rank_is_capped_at_the_base_top()
    {
        var recruit = SpawnRecruit();

        recruit.UnpackOfflineChanges(
            unrestLevel: 0,
            rank: 5,
            food: 10,
            joy: 20,
            comfort: 300,
            perception: 15,
            attackTime: 1,
            armor: 3,
            speed: 25,
            power: 10,
            maxHP: 110,
            currentHP: 90
        );

        // The unpacked stats sum to 110 + 15 + 25 + 10 = 160, which earns rank 1 and its message.
        // The given rank 5 is applied afterwards, cut to the base's top rank 2 and not announced.
        // Taking the rank first would leave no rank-up to announce.
        Assert.Equal([1], _rankUps.Select(message => message.Rank));
        Assert.Equal(2, recruit.CurrentRank.Value);
        // Comfort arrives as 300 and is cut to its maximum of 100.
        Assert.Equal(
            (10f, 20f, 100f),
            (recruit.GetStat(Stat.Food), recruit.GetStat(Stat.Joy), recruit.GetStat(Stat.Comfort))
        );
        Assert.Equal(160, recruit.CalculateTrainableStatsSum());
        Assert.Equal(90, recruit.GetStat(Stat.CurrentHp));
    }

    [Fact]
    public void A_saved_recruit_comes_back_with_its_rank_status_and_whole_stats_and_its_needs_start_afresh()
    {
        var recruit = SpawnRecruit();
        recruit.ApplyTraining(Power(15.6f));
        // Has no effect, as the needs are inactive; the next lines write Joy straight into the
        // component to get a saved value that differs from the starting 75.
        recruit.ApplyStatsChanges([new StatValue(Stat.Food, -30)]);
        recruit.Entity.GetInstanceComponent<RecruitStatus>()!.status = RecruitStatus.Status.SettledDown;
        recruit.Entity.GetInstanceComponent<NeedsStatus>()!.SetNeedValue(Stat.Joy, 5);
        var contracts = 0;
        Game.MessageBroker!.Receive<RecruitContractAcquiredMessage>().Subscribe(_ => contracts++);
        recruit.AddContract();
        recruit.AddContract();
        // The second AddContract finds the contract in place and sends no message.
        Assert.Equal(1, contracts);
        Assert.False(recruit.HasInsurance.CurrentValue);

        var back = SpawnRecruit(SavedCopy(recruit.Entity));

        Assert.Equal(1, back.CurrentRank.Value);
        Assert.Equal(RecruitStatus.Status.SettledDown, back.Status);
        Assert.True(back.CanFight);
        // 10 + 15.6 is saved whole.
        Assert.Equal(25, back.GetStat(Stat.Power));
        Assert.Equal(20, back.GetStat(Stat.Speed));
        // The stored 5 is not taken over: a respawned recruit's needs are set to the starting
        // share again.
        Assert.Equal(75, back.GetStat(Stat.Joy));
        Assert.True(back.HasContract.CurrentValue);
        Assert.False(back.HasInsurance.CurrentValue);
        // One message for two recruits: restoring rank 1 from a save is not announced as a
        // promotion.
        Assert.Equal([1], _rankUps.Select(message => message.Rank));
    }

    /// <summary>A body with everyday clothes, a towel and the operative's uniform.</summary>
    private static SceneObject Dressed()
    {
        var body = Looks
            .Soldier(
                (KorvelSkinType.Default, "Overalls"),
                (KorvelSkinType.Shower, "Towel"),
                (KorvelSkinType.Oper, "Operative")
            )
            .SceneObject;
        body.Add(new MovementBehaviour { navigationAgent = body.Add(new NavigationAgent { StoppingDistance = 0.1f }) });
        body.AddChild(new SceneObject("ClickDispatcher")).Add(new ClickWithinThresholdDispatcher());
        return body;
    }

    [Fact]
    public void A_promoted_recruit_changes_into_the_operatives_uniform_and_keeps_it_as_his_everyday_clothes()
    {
        var recruit = SpawnRecruit(body: Dressed());
        var skin = recruit.KorvelSkinnable!;
        Assert.Equal("Overalls", skin.Shown());

        recruit.ApplyTraining(Power(15));
        Assert.Equal(1, recruit.CurrentRank.Value);
        Assert.Equal(KorvelSkinType.Oper, skin.Skin);
        Assert.Equal("Operative", skin.Shown());

        // Out of the shower and back into his everyday clothes, which are the uniform now.
        skin.SetSkin(KorvelSkinType.Shower, null);
        Assert.Equal("Towel", skin.Shown());
        // Asking for Default now gives the uniform: promotion replaced this recruit's everyday
        // look, not just the skin worn at that moment.
        skin.SetSkin(KorvelSkinType.Default, null);
        Assert.Equal("Operative", skin.Shown());

        // Made again from a save at rank 1 he wears it at once; a new recruit keeps his own clothes.
        var back = SpawnRecruit(SavedCopy(recruit.Entity), Dressed());
        Assert.Equal(KorvelSkinType.Oper, back.KorvelSkinnable!.Skin);
        // The replacement belongs to the one recruit; a fresh body at rank 0 still shows its
        // overalls.
        Assert.Equal("Overalls", SpawnRecruit(body: Dressed()).KorvelSkinnable!.Shown());
    }

    [Fact]
    public void The_roster_follows_arrivals_and_removals_once_and_its_deactivation_switches_every_recruit_off()
    {
        var fellowship = Game.CurrentCenter!.RecruitFellowship;
        var broker = Game.MessageBroker!;
        var removed = new List<Korvel.Agents.Model.IAgent>();
        broker.Receive<AgentRemovedMessage>().Subscribe(message => removed.Add(message.agentController));
        fellowship.Activate();
        var (first, second, deserter, fallen) = (SpawnRecruit(), SpawnRecruit(), SpawnRecruit(), SpawnRecruit());

        // The first recruit is announced twice but listed once, and the list keeps the order of
        // arrival.
        foreach (var recruit in (RecruitController[])[first, second, first, deserter, fallen])
            broker.Publish(new RecruitGeneratedMessage(recruit));
        // Settled recruits are picked by the status at the time of the query, so a change made
        // after the arrival counts.
        second.Entity.GetInstanceComponent<RecruitStatus>()!.status = RecruitStatus.Status.SettledDown;
        Assert.Equal([first, second, deserter, fallen], fellowship.GetRecruitControllers());
        Assert.Equal([second], fellowship.GetSettledRecruitControllers());

        broker.Publish(new RecruitDesertedMessage(deserter));
        broker.Publish(new RecruitDesertedMessage(deserter));
        Assert.Equal([first, second, fallen], fellowship.Recruits);
        Assert.True(deserter.DisabledAndStagedForDestroy);

        // One who fell in a fight leaves the roster too, once; a fallen stranger changes nothing.
        removed.Clear();
        broker.Publish(new AllyDiedInCombatMessage(fallen));
        broker.Publish(new AllyDiedInCombatMessage(fallen));
        // Spawning alone does not enter a recruit on the roster; without a RecruitGeneratedMessage
        // this one is a stranger to it.
        broker.Publish(new AllyDiedInCombatMessage(SpawnRecruit()));
        Assert.Equal([first, second], fellowship.Recruits);
        Assert.True(fallen.DisabledAndStagedForDestroy);
        // Two death messages leave two removal messages for the same recruit, although the roster
        // shrinks once. Listeners to AgentRemovedMessage must bear a repeat.
        Assert.Equal(2, removed.Count(agent => agent == fallen));

        // Cleared so that the list below shows just what the deactivation sends, in roster order.
        removed.Clear();
        fellowship.Deactivate();
        Assert.Empty(fellowship.Recruits);
        Assert.Equal([first, second], removed);
        Assert.True(first.DisabledAndStagedForDestroy && second.DisabledAndStagedForDestroy);
    }

    [Theory]
    [InlineData(Stat.MaxHp, true)]
    [InlineData(Stat.Perception, true)]
    [InlineData(Stat.Speed, true)]
    [InlineData(Stat.Power, true)]
    [InlineData(Stat.Armor, false)]
    [InlineData(Stat.Food, false)]
    [InlineData(Stat.CurrentHp, false)]
    public void Only_health_perception_speed_and_power_are_trained(Stat stat, bool trainable) =>
        Assert.Equal(trainable, RecruitController.IsTrainableStat(stat));

    /// <summary>What a load gives back: the recruit's saved components, written and read again.</summary>
    private Entity SavedCopy(Entity entity)
    {
        // Four components are carried over and must exist on the source entity. The first-time
        // flag is switched off so that the recruit is set up from them instead of as a newcomer,
        // and the entity joins Center0 only once it is complete.
        var copy = new Entity();
        Copy<RecruitStatus>(TypeAlias.RecruitStatus);
        Copy<AgentStatsStatus>(TypeAlias.AgentStatsStatus);
        Copy<NeedsStatus>(TypeAlias.NeedsStatus);
        Copy<RecruitPremiumStatus>(TypeAlias.RecruitPremiumStatus);
        copy.GetOrAddBlueprintComponent().blueprintHash = entity.BlueprintId;
        copy.GetOrAddInitializedComponent().firstTimeInitialization = false;
        Center0.AddEntity(copy);
        return copy;

        void Copy<T>(TypeAlias alias)
            where T : Component, IBinarySerializable, new() =>
            copy.AddInstanceComponent(alias, Bytes.SavedCopy((T)entity.GetInstanceComponent(alias)!, version: 1100));
    }

    /// <summary>
    /// Records the name of its scene object when played, which tells the two effects apart.
    /// </summary>
    private sealed class Burst : VisualEffectHandler
    {
        public static readonly List<string> Shown = [];

        public override void OnPlay(object? context) => Shown.Add(SceneObject.Name);

        public static WorldEffectInfo Info(string name)
        {
            var template = new SceneObject(name);
            // The inner Add runs first, so the handler is already on the template when the
            // WorldEffect that lists it is added.
            template.Add(new WorldEffect { handlers = [template.Add(new Burst())] });
            return new WorldEffectInfo
            {
                source = new SceneObjectSource { sourceType = SourceType.Project, sceneObject = template },
                positionMode = PositionMode.SnapToTarget,
                releaseStrategy = ReleaseStrategy.Manual,
            };
        }
    }
}

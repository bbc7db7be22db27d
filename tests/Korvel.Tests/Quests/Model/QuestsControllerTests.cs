/*
 * Runs the quests controller inside a real center world, from opening a quest through progress and
 * payment to saving and reloading. The blueprint authors the quests once per test, New builds a
 * controller from it, and the test then calls Activate, moves a CountTracker and claims the
 * reward. Paying one quest can open another through its trigger. The reward and the authored
 * quests are reached through static fields, which the constructor and each test must set up first.
 */
using Korvel.Agents.Model;
using Korvel.Bases.Centers;
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Quests.Conditions;
using Korvel.Quests.Model;
using Korvel.Quests.Rewards;
using Korvel.Quests.Trackers;
using Korvel.Services.Assets;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Shell.States;
using Korvel.Tests.Bases.Centers;

namespace Korvel.Tests.Quests.Model;

/// <summary>A counting objective that the tests move by hand.</summary>
public sealed class CountTracker : QuestProgressTracker
{
    public int _amount = 5;
    /// <summary>
    /// Lets the reload test prove that a restored objective is activated exactly once.
    /// </summary>
    public int activations;

    public override float RequiredAmount => _amount;

    public override string NameInInspector() => "count";

    public override IEnumerable<object> GetParsableData() => [_amount];

    /// <summary>
    /// Expects a boxed int; a text here would fail the cast.
    /// </summary>
    public override void SetParsableData(object[] data) => _amount = (int)data[0];

    public override IEnumerable<TokenHelper> GetTokenHelpers() => [];

    public override void OnActivated()
    {
        base.OnActivated();
        activations++;
    }

    /// <summary>
    /// Adds to the clamped amount, so with a target of 5, adding 4 and then 3 reads 5 and not 7.
    /// </summary>
    public void Add(float n) => SetCurrent(Progress.CurrentValue.Current + n);
}

/// <summary>Center1 with three quests: "build" (5, order 5), "hire" (3, order 3), and "train", which opens when "build" is paid.</summary>
public class QuestsControllerTests : CenterWorldTest
{
    private const string QuestsName = "TestQuests";
    /// <summary>
    /// Static because the rewards that write to it are made in the static Blueprint and have no
    /// link to the test instance.
    /// </summary>
    private static readonly List<QuestState> StatesAtGrant = [];
    private readonly List<QuestRewardClaimedMessage> _claims = [];

    /// <summary>
    /// Blueprint runs as an argument to the base constructor, before any instance member can be
    /// used. AuthoredQuests is therefore filled by the time this body starts.
    /// </summary>
    public QuestsControllerTests()
        : base(Asset(QuestsName, Blueprint(), AssetLabelNames.EntityBuilder))
    {
        CreateCenters();
        Visit(CenterType.Center1);
        // The list outlives each test instance, so states from an earlier test have to be cleared.
        StatesAtGrant.Clear();
        App.MessageBroker.Receive<QuestRewardClaimedMessage>().Subscribe(_claims.Add);
    }

    /// <summary>A cash reward that notes what the paid quest read as when it was granted.</summary>
    private sealed class WatchedReward : QuestReward
    {
        public override Sprite? Icon => null;

        public override string Description => "1";

        public override string NameInInspector() => "watched";

        public override IEnumerable<object> GetParsableData() => [];

        public override void SetParsableData(object[] data) { }

        /// <summary>
        /// Looks up "build" whichever quest is being paid, and needs Controller to be set by then.
        /// </summary>
        public override void TakeReward() => StatesAtGrant.Add(Find(Controller!, "build").State.CurrentValue);
    }

    /// <summary>
    /// The tests that pay quests set this so that WatchedReward can look into the running
    /// controller.
    /// </summary>
    private static QuestsController? Controller;

    [Fact]
    public void A_quest_opens_completes_and_pays_once_and_the_reward_sees_it_already_paid()
    {
        var controller = Controller = New();
        controller.Activate();
        var build = Find(controller, "build");
        var train = Find(controller, "train");
        Assert.Equal(QuestState.InProgress, build.State.CurrentValue);
        Assert.Equal(QuestState.Inactive, train.State.CurrentValue);

        // 4 of 5 is not enough; the next 3 overshoot, the amount clamps to 5 and the reward
        // becomes available.
        Tracker(build).Add(4);
        Assert.Equal(QuestState.InProgress, build.State.CurrentValue);
        Tracker(build).Add(3);
        Assert.Equal(QuestState.RewardAvailable, build.State.CurrentValue);
        Assert.Equal(5, build.Progress.CurrentValue.Current);

        build.TakeReward();
        // The second claim must do nothing: one grant, one message and a paid count of 1 follow.
        build.TakeReward();
        // The state is already RewardTaken while the reward is being granted, so the quest is
        // marked paid before the reward runs.
        Assert.Equal([QuestState.RewardTaken], StatesAtGrant);
        Assert.Same(build, Assert.Single(_claims).Quest);
        Assert.Equal(1, controller.CompletedQuests);
        Assert.Equal(QuestState.InProgress, train.State.CurrentValue);
        // The controller works on copies, so play does not alter the authored quest's trigger.
        Assert.NotSame(Authored("build").Trigger, build.Trigger);
        Assert.Equal(QuestNameHash.Of("build"), build.Id);
    }

    [Fact]
    public void The_view_puts_claimable_quests_first_then_lower_order_then_further_along()
    {
        var controller = Controller = New();
        controller.Activate();
        var view = controller.SortedQuestContainer!;
        var updates = 0;
        view.OnQuestsStatusUpdate += () => updates++;
        // "hire" has order 3 and "build" order 5. Quests that are still inactive are not listed.
        Assert.Equal(["hire", "build"], view.SortedActiveQuests.Select(q => q.Name));

        // Filling "build" makes it claimable, which puts it ahead of "hire" in spite of its higher
        // order. Both the progress and the state change raise an update.
        Tracker(Find(controller, "build")).Add(5);
        Assert.True(updates >= 2);
        Assert.Equal("build", view.MainActiveQuest!.Name);
    }

    [Fact]
    public void Only_a_first_quest_of_marking_enemies_counts_as_the_main_quest_of_a_fight()
    {
        // Before Activate there is no main quest, and afterwards it is "hire", a counting quest;
        // both must answer false.
        var controller = Controller = New();
        Assert.False(controller.IsMainQuestActiveInCombat());
        controller.Activate();
        Assert.False(controller.IsMainQuestActiveInCombat());

        var hire = Find(controller, "hire");
        // Paying "hire" opens "aim", whose order 1 puts it ahead of "build".
        Tracker(hire).Add(3);
        hire.TakeReward();
        Assert.Equal("aim", controller.SortedQuestContainer!.MainActiveQuest!.Name);
        Assert.True(controller.IsMainQuestActiveInCombat());
    }

    [Fact]
    public void A_reload_resumes_each_quest_from_its_save_and_the_view_follows_the_restored_progress()
    {
        var controller = Controller = New();
        controller.Activate();
        Tracker(Find(controller, "hire")).Add(2);
        Tracker(Find(controller, "build")).Add(5);
        Find(controller, "build").TakeReward();

        // The bytes are taken while the controller is still active, so they hold the running
        // state: "hire" at 2 of 3 and "build" paid.
        var loaded = BinarySerializerRuntime.LoadFromBytes<Entity>(BinarySerializerRuntime.GetBytes(controller.Entity));
        controller.Deactivate();
        // The loaded entity is placed in the center and gets its own controller. OnAfterCreated is
        // not called, as this entity is not new.
        loaded.SetDimension(DimensionName.Center1);
        var again = Controller = EntityBindingsUtility.GetOrCreateController<QuestsController>(loaded);
        Game.CurrentCenter!.QuestsController = again;
        again.Activate();

        var hire = Find(again, "hire");
        Assert.Equal((QuestState.InProgress, 2f), (hire.State.CurrentValue, hire.Progress.CurrentValue.Current));
        Assert.Equal(1, Tracker(hire).activations);
        Assert.Equal(QuestState.RewardTaken, Find(again, "build").State.CurrentValue);
        // "train" was opened by the payment before the save and must still be open.
        Assert.Equal(QuestState.InProgress, Find(again, "train").State.CurrentValue);
        Assert.Equal(1, again.CompletedQuests);

        var updates = 0;
        again.SortedQuestContainer!.OnQuestsStatusUpdate += () => updates++;
        Tracker(hire).Add(1);
        Assert.Equal(2, updates); // the restored progress moved, then the state
        Assert.Equal(QuestState.RewardAvailable, hire.State.CurrentValue);

        // The restored quest is already paid, so claiming it again must not send a second message.
        Find(again, "build").TakeReward();
        Assert.Empty(_claims.Skip(1));
    }

    [Fact]
    public void An_old_save_without_the_paid_count_counts_the_paid_quests_again()
    {
        var status = new QuestsStatus();
        // A copy is used because OnLoaded changes the quest's state, and the authored one should
        // stay untouched.
        var quest = Cloner(Authored("build"));
        quest.OnLoaded(new QuestStatus(QuestState.RewardTaken, new Progress(5, 5, ProgressFormat.IntInt), default));
        status.OnQuestStatusChanged(quest);
        // A value unlike the real count of 1, so that it would be noticed if it came back from the
        // save.
        status.completedQuestsAmount = 4;

        using var stream = new MemoryStream();
        // Disposing the writer flushes it before the rewind, and leaveOpen keeps the stream usable
        // for reading.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            status.SaveBinary(writer, new SerializationContext { version = 1204 });
        stream.Position = 0;
        var read = new QuestsStatus();
        read.LoadBinary(new BinaryReader(stream), new SerializationContext { version = 1204 });
        Assert.Equal(0, read.completedQuestsAmount);
        var saved = read.GetStatus(quest);
        Assert.Equal(
            (QuestState.RewardTaken, 5f, ProgressFormat.IntInt),
            (saved.State, saved.Progress.Current, saved.Progress.Format)
        );

        // The count is rebuilt when a paid quest reports its status. The second report must not
        // count the same quest twice.
        read.OnQuestStatusChanged(quest);
        read.OnQuestStatusChanged(quest);
        Assert.Equal(1, read.completedQuestsAmount);
    }

    /// <summary>
    /// The expected numbers are fixed, so any change to the hash shows up here.
    /// </summary>
    [Theory]
    [InlineData("", 371857150)]
    [InlineData("abc", 1099313834)]
    public void Quest_ids_are_the_stable_hash_of_their_names(string name, int id) =>
        Assert.Equal(id, QuestNameHash.Of(name));

    private static Quest Cloner(Quest authored) => Korvel.Engine.Assets.Cloner.CloneAsset(authored);

    /// <summary>
    /// Fails for "aim", whose objective is not a CountTracker.
    /// </summary>
    private static CountTracker Tracker(Quest quest) => (CountTracker)quest.Objective;

    /// <summary>
    /// The name must be one made in Blueprint, as a miss yields null.
    /// </summary>
    private static Quest Find(QuestsController controller, string name) =>
        Array.Find(controller.Quests!, q => q.Name == name)!;

    /// <summary>
    /// Holds the quests as authored, by name; each new test instance overwrites the entries.
    /// </summary>
    private static readonly Dictionary<string, Quest> AuthoredQuests = [];

    private static Quest Authored(string name) => AuthoredQuests[name];

    /// <summary>
    /// Creates the entity under the hash of the same name the blueprint was registered with, then
    /// hands the controller to the center. It does not activate it, so each test decides when
    /// quests start.
    /// </summary>
    private QuestsController New()
    {
        var dimension = DimensionsUtility.GetDimension(DimensionName.Center1);
        var entity = dimension.CreateEntity(StableHash.Of(QuestsName))!;
        // The center's start-up tells a new entity's controllers that it was just made; a loaded one is not told.
        var controller = EntityBindingsUtility.GetOrCreateController<QuestsController>(entity);
        controller.OnAfterCreated();
        Game.CurrentCenter!.QuestsController = controller;
        return controller;
    }

    private static EntityBuilder Blueprint()
    {
        // Without a trigger argument the quest keeps its default one and opens on activation.
        static Quest Make(string name, int amount, int order, QuestActivationCondition? trigger = null)
        {
            var quest = new Quest { Name = name, sortedNumber = order };
            IParsableQuest parsable = quest;
            parsable.Condition = new CountTracker { _amount = amount };
            parsable.Reward = new WatchedReward();
            if (trigger is not null)
                parsable.Trigger = trigger;
            return AuthoredQuests[name] = quest;
        }
        var build = Make("build", 5, 5);
        var hire = Make("hire", 3, 3);
        var train = Make(
            "train",
            2,
            7,
            new AnotherQuestStateActivationCondition
            {
                _questStateInfos = [new QuestStateConditionInfo(build, QuestState.RewardTaken)],
            }
        );
        // Opens once "hire" is paid. The counter Make gives it is replaced below by an
        // enemy-observing objective, which is what IsMainQuestActiveInCombat responds to.
        var aim = Make(
            "aim",
            1,
            1,
            new AnotherQuestStateActivationCondition
            {
                _questStateInfos = [new QuestStateConditionInfo(hire, QuestState.RewardTaken)],
            }
        );
        ((IParsableQuest)aim).Condition = new AgentObserveProgressTracker { agentType = AgentType.Enemy };
        return new()
        {
            componentBuilders =
            [
                new QuestSettingsComponentBuilder { component = new() { _quests = [build, hire, train, aim] } },
            ],
        };
    }
}

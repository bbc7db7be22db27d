/*
 * Drives the status panel of an agent through its elements: the health bar, work bar, alert, aim
 * mark and reward button. An element that shows claims the panel for its level, which appears in
 * CurrentStatusType and in which tabs stay active, and gives it back when it lets go. The
 * constructor wires one view into a small scene that the panel tests share as their starting
 * point, and time moves only when a test steps or advances it. A second, separate class checks how
 * the anchor that carries the panel changes parents.
 */
using Korvel.Agents.Defence;
using Korvel.Agents.Model;
using Korvel.Agents.NewStats;
using Korvel.Agents.Rewards;
using Korvel.Core.Entities;
using Korvel.Economy.Money;
using Korvel.Economy.Rewards;
using Korvel.Shell.Holders;
using Korvel.Ui.AgentPanels;
using Korvel.Ui.Playables;

namespace Korvel.Tests.Ui.AgentPanels;

public sealed class AgentStatusPanelTests : Korvel.Tests.Agents.AgentWorld
{
    private readonly SceneObject _statusTab = new("AgentStatusTab");
    private readonly SceneObject _needsTab = new("NeedsTab");
    private readonly AgentStatusEffectView _view = new();

    public AgentStatusPanelTests()
    {
        // All elements get their scene objects before the root is spawned, and one step is run, so
        // each test starts with a panel that is already live.
        var root = new SceneObject("Panel");
        root.AddChild(_statusTab);
        root.AddChild(_needsTab);
        _view.statusEffectTabs =
        [
            new() { tabType = AgentStatusEffectType.AgentStatus, tabObject = _statusTab },
            new() { tabType = AgentStatusEffectType.NeedsAndStats, tabObject = _needsTab },
        ];
        _view.healthBar.sceneObject = _statusTab.AddChild(new SceneObject("Health"));
        _view.progressBar.sceneObject = _statusTab.AddChild(new SceneObject("Work"));
        _view.alertIcon.sceneObject = _statusTab.AddChild(new SceneObject("Alert"));
        _view.aimTarget.sceneObject = _statusTab.AddChild(new SceneObject("Aim"));
        _view.needsAndStats.sceneObject = _needsTab.AddChild(new SceneObject("NeedsAndStats"));
        // The reward object hangs under the root and not in a tab, so it stays visible when both
        // tabs are hidden.
        _view.rewardActionClick.sceneObject = root.AddChild(new SceneObject("Reward"));
        // The unrest level gets no scene object here and is kept from showing.
        _view.unrestLevel.isShow = false;
        root.Add(_view);
        root.Spawn();
        Step();
    }

    /// <summary>
    /// Needs both tabs. Its negation would already hold with one tab hidden, so a test that wants
    /// both gone has to ask for neither being active.
    /// </summary>
    private bool TabsShown => _statusTab.ActiveSelf && _needsTab.ActiveSelf;

    [Fact]
    public void A_tab_that_asks_hides_those_below_it_and_only_a_release_from_its_level_brings_them_back()
    {
        var rewards = new AgentRewardActionsStatus();
        rewards.AddRewardAction(new RewardedActionData(10, RewardActionType.RecruitSignedUp, 0));
        _view.rewardActionClick.Enable(rewards);
        Assert.Equal(AgentStatusEffectType.Rewards, _view.CurrentStatusType);
        Assert.False(_statusTab.ActiveSelf || _needsTab.ActiveSelf);

        // The marks below the cash cannot take the panel back, nor let it go.
        _view.aimTarget.Enable();
        _view.aimTarget.Disable();
        Assert.Equal(AgentStatusEffectType.Rewards, _view.CurrentStatusType);
        Assert.False(_statusTab.ActiveSelf);

        // Emptying the list is enough to release the panel: the button follows the rewards it was
        // enabled with, and nobody calls Disable on it.
        rewards.RemoveAllRewardActions();
        Assert.Equal(AgentStatusEffectType.All, _view.CurrentStatusType);
        Assert.True(TabsShown);
        Assert.False(_view.rewardActionClick.IsActive);

        // Two marks of one tab: the first to let go frees the panel, though the other still shows.
        _view.aimTarget.Enable();
        _view.alertIcon.SetActive(true);
        _view.progressBar.Enable(5, new DefenceStub());
        Assert.Equal(AgentStatusEffectType.AgentStatus, _view.CurrentStatusType);
        Assert.True(TabsShown);
        _view.aimTarget.Disable();
        Assert.Equal(AgentStatusEffectType.All, _view.CurrentStatusType);
        Assert.True(_view.progressBar.IsActive);

        // A hidden panel hears no element.
        _view.Hide();
        rewards.AddRewardAction(new RewardedActionData(5, RewardActionType.RecruitSignedUp, 1));
        Assert.Equal(AgentStatusEffectType.All, _view.CurrentStatusType);
    }

    /// <summary>
    /// At 100 of 100 the agent is unhurt and the bar stays away; at 99 the loss of one point shows
    /// it; at 40 the agent is hurt, but being unable to fight hides the bar.
    /// </summary>
    [Theory]
    [InlineData(100, true, false)]
    [InlineData(99, true, true)]
    [InlineData(40, false, false)]
    public void The_health_bar_shows_a_hurt_agent_who_can_still_fight(float current, bool ableToFight, bool shown)
    {
        var health = new StatsFactoryController().CreateStatWithCurrentValue(null);
        // The stat's modifiable value is raised to 100 and the current value set to match, so the
        // agent starts unhurt.
        health.ModifiableValue.AddAsPermanentChange(100);
        health.SetCurrent(100);
        var able = new ReactiveProperty<bool>(true);
        _view.healthBar.Enable(health, able);
        // The bar is enabled but still hidden, so whatever shows it below comes from the changed
        // values and not from the Enable call.
        Assert.False(_view.healthBar.IsActive);

        health.SetCurrent(current);
        able.Value = ableToFight;

        Assert.Equal(shown, _view.healthBar.IsActive);
        Assert.Equal(shown ? AgentStatusEffectType.AgentStatus : AgentStatusEffectType.All, _view.CurrentStatusType);
        _view.healthBar.Disable();
        // In the rows where the agent can fight, a bar that still listened would show at 10
        // health; staying hidden proves that Disable ended the listening.
        health.SetCurrent(10);
        Assert.False(_view.healthBar.IsActive);
    }

    [Fact]
    public void The_work_bar_stands_still_while_the_agent_is_knocked_out()
    {
        var defence = new DefenceStub();
        _view.progressBar.Enable(3, defence);
        Advance(1);
        defence.Able.Value = false;
        Advance(1);
        // Two seconds have passed but one counted, so a third of the 3 s is done; the range leaves
        // room for whole frames.
        Assert.InRange(_view.progressBar.ProgressRate, 0.3f, 0.37f);
        defence.Able.Value = true;
        // Work done is now 2.9 s of 3, just short of the end, and the next 0.2 s takes it past. In
        // all 4.1 s go by, one of them lost to the knock-out.
        Advance(1.9);
        Assert.True(_view.progressBar.IsActive);
        Advance(0.2);
        Assert.False(_view.progressBar.IsActive);
        Assert.Equal(AgentStatusEffectType.All, _view.CurrentStatusType);
    }

    [Fact]
    public void The_work_bar_runs_again_for_each_interaction_and_starting_it_makes_no_garbage()
    {
        var defence = new DefenceStub();
        // The bar's first two runs are made as it first starts and restarts: a stopped run leaves the frames a frame
        // later, and is what the next start takes up.
        _view.progressBar.Enable(1, defence);
        // The first run is cut off half way by the second Enable, and the second reaches its end
        // within 1.1 s, so both have been used before memory is measured.
        Advance(0.5);
        _view.progressBar.Enable(1, defence);
        Advance(1.1);
        Assert.False(_view.progressBar.IsActive);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _view.progressBar.Enable(2, defence);
        // The second reading is taken before Assert.Equal is entered, so only the Enable call lies
        // between the two and the assertion's own memory is not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Advance(1);
        Assert.InRange(_view.progressBar.ProgressRate, 0.45f, 0.55f);
        // Started again half way, the bar counts from nothing and keeps one run going.
        _view.progressBar.Enable(2, defence);
        Advance(1);
        // One second of 2 is a half again. A bar that had carried on from its earlier half would
        // be full by now.
        Assert.InRange(_view.progressBar.ProgressRate, 0.45f, 0.55f);
        Advance(1.1);
        Assert.False(_view.progressBar.IsActive);
        // Stopped, it counts no more.
        _view.progressBar.Enable(2, defence);
        Advance(0.5);
        _view.progressBar.Disable();
        Advance(1);
        // Half a second of 2 gives 0.25, and the rate stays there after Disable; a run still
        // counting would have reached 0.75.
        Assert.InRange(_view.progressBar.ProgressRate, 0.2f, 0.3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Collecting_pays_the_total_now_or_when_the_plus_has_risen(bool now)
    {
        var wallet = Wallet();
        // The payment waits on this animation, and the test ends it by hand, so the moment before
        // and the moment after can be checked apart.
        var rise = _view.rewardActionClick.sceneObject!.Add(new Rise());
        _view.rewardActionClick.animations = new() { rewardedAnimation = rise };
        var rewards = new AgentRewardActionsStatus();
        foreach (var (amount, id) in new[] { (10, 1), (25, 2), (5, 3) })
            rewards.AddRewardAction(new RewardedActionData(amount, RewardActionType.EnemyKill, id));
        _view.rewardActionClick.Enable(rewards);

        _view.rewardActionClick.GetAllRewards(now);
        // The three rewards make 10 + 25 + 5 = 40. Collected at once they are in the wallet before
        // the animation ends; otherwise nothing is there yet.
        Assert.Equal(now ? 40 : 0, wallet.MoneyLeftInt);

        rise.FinishSelfAndWaitForChildren();
        // Both rows end at 40, so the end of the animation must not pay a second time what was
        // already paid at once.
        Assert.Equal(40, wallet.MoneyLeftInt);
        Assert.Empty(rewards.Rewards);
        Assert.False(_view.rewardActionClick.IsActive);
        Assert.True(TabsShown);
    }

    [Fact]
    public void A_second_tap_during_the_collection_pays_nothing_more()
    {
        var wallet = Wallet();
        var button = _view.rewardActionClick.sceneObject!.AddChild(new SceneObject("Button")).Add(new Button());
        var rise = _view.rewardActionClick.sceneObject.Add(new Rise());
        _view.rewardActionClick.clickBtn = button;
        _view.rewardActionClick.animations = new() { rewardedAnimation = rise };
        var rewards = new AgentRewardActionsStatus();
        rewards.AddRewardAction(new RewardedActionData(30, RewardActionType.RecruitSignedUp, 0));
        _view.rewardActionClick.Enable(rewards);

        button.Click();
        // This click falls while the first collection still waits for its animation; counted
        // again, it would bring 60 instead of 30.
        button.Click();
        rise.FinishSelfAndWaitForChildren();

        Assert.Equal(30, wallet.MoneyLeftInt);
    }

    /// <summary>The wallet of the loaded base, empty, under a safe of 10,000.</summary>
    private MoneyController Wallet()
    {
        // The base has to be loaded before its wallet can be read. The cap lies far above the 40
        // paid at most, and the check for zero lets callers read the balance as the sum paid.
        LoadBaseWithSafe(Korvel.Bases.Centers.CenterType.Center1);
        SetCashCap(10_000);
        var wallet = CurrentCenterMoney.Wallet;
        Assert.Equal(0, wallet.MoneyLeftInt);
        return wallet;
    }

    /// <summary>An animation the test finishes by hand.</summary>
    private sealed class Rise : PlayableUIEffect;

    /// <summary>Only whether the agent can fight matters to the work bar.</summary>
    private sealed class DefenceStub : IDefenceController
    {
        /// <summary>
        /// Able is the writable end of the same property that IsAbleToFight hands out read-only, so
        /// setting it reaches whoever subscribed.
        /// </summary>
        public ReactiveProperty<bool> Able { get; } = new(true);
        public ReadOnlyReactiveProperty<bool> IsAlive { get; } = new ReactiveProperty<bool>(true);
        public ReadOnlyReactiveProperty<bool> IsAbleToFight => Able;
        public int AttackersAmount => 0;
        public IArmor? ArmorEquipment => null;

        public bool IsAttackedBy(IAgent agent) => false;

        /// <summary>
        /// The members that would change or start a fight throw, so a bar that came to use one
        /// would not go unnoticed.
        /// </summary>
        public void Watch(FallWatch watch) => throw new NotSupportedException();

        public void Unwatch(FallWatch watch) => throw new NotSupportedException();

        public void PrepareToCombat(IAgent agent) => throw new NotSupportedException();

        public void ExitCombat() => throw new NotSupportedException();

        public void SetAttacker(IAgent target) => throw new NotSupportedException();

        public void ReceiveDamage(float damage, bool ignoreArmor) => throw new NotSupportedException();

        public void Kill() => throw new NotSupportedException();

        public float ArmorWithArmor(IArmor? armor) => throw new NotSupportedException();

        public void Equip(IArmor armor) => throw new NotSupportedException();

        public void Disarm() => throw new NotSupportedException();

        public void Heal() => throw new NotSupportedException();

        public void Heal(float healValue) => throw new NotSupportedException();
    }
}

/// <summary>
/// Checks the anchor on bare scene objects, with no agent or panel: it moves to a given parent, and
/// it can go back only once a default parent has been set.
/// </summary>
public sealed class AgentStatusEffectTransformTests : EngineTest
{
    [Fact]
    public void The_anchor_sits_at_each_new_parent_and_goes_back_to_its_default_one()
    {
        var body = new SceneObject("Body");
        var spine = body.AddChild(new SceneObject("Spine"));
        spine.Transform.LocalPosition = new(0, 5, 0);
        var bed = new SceneObject("Bed");
        bed.Transform.Position = new(10, 1, 0);
        var anchor = new AgentStatusEffectTransform(body.AddChild(new SceneObject("StatusRoot")));

        // No default parent is known yet, so going back has to fail with the class's own message
        // and not with a bare null reference.
        var error = Assert.Throws<NullReferenceException>(anchor.ResetDefaultParentRoot);
        Assert.Equal(AgentStatusEffectTransform.NoDefaultParentMessage, error.Message);

        // With auto-parenting on, the anchor moves at once. The body stands at the origin, so the
        // spine's local height of 5 is also its world position.
        anchor.UpdateDefaultParentRoot(spine.Transform, isAutoParenting: true);
        Assert.Equal(new Vector3(0, 5, 0), anchor.Root.Transform.Position);
        anchor.SetupNewCurrentParentRoot(bed.Transform);
        Assert.Equal(new Vector3(10, 1, 0), anchor.Root.Transform.Position);
        anchor.ResetDefaultParentRoot();
        Assert.Same(spine.Transform, anchor.Root.Transform.Parent);
        // The right parent alone would not do: an anchor that kept its place at the bed would sit
        // at (10, -4, 0) from the spine.
        Assert.Equal(Vector3.Zero, anchor.Root.Transform.LocalPosition);
    }
}

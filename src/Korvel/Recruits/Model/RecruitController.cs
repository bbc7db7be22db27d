/*
 * Joins the controllers on a recruit's entity that hold its needs, rank and unrest, and shows them
 * to the game as one agent. SetEntity fetches the stored status, PrimeInitialization creates the
 * sub-controllers and their settings, and FinishInitialization activates unrest and rank; needs
 * start only when the recruit settles. Stat reads and changes are split in two: food, joy and
 * comfort go to the needs controller, the rest to the base agent's stats. The status decides
 * whether the recruit counts as settled and can fight. Saved, offline or relocated values enter
 * through the two Unpack methods, whose order of steps matters.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Needs;
using Korvel.Agents.Observing;
using Korvel.Agents.Stats;
using Korvel.Agents.Statuses;
using Korvel.Bases.Modules;
using Korvel.Combat.AI;
using Korvel.Combat.Messages;
using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Desertion;
using Korvel.Recruits.Identity;
using Korvel.Recruits.Needs;
using Korvel.Recruits.Premium;
using Korvel.Recruits.Ranks;
using Korvel.Recruits.Relocation;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using AIStatChange = Korvel.Agents.AI.StatChange;
using Status = Korvel.Agents.Statuses.RecruitStatus.Status;

namespace Korvel.Recruits.Model;

/// <summary>
/// A recruit: an agent with a place in the base's life (onboarding, settled, away on a mission), needs that wear
/// down, and a rank earned by training.
/// </summary>
[TypeAlias(TypeAlias.RecruitController)]
public class RecruitController : BaseAgentController
{
    private RecruitStatus _recruitStatus = null!;
    /// <summary>
    /// Mirrors the status held in the component, for those who observe it. The Status setter writes
    /// both, so a change made directly on the component would leave observers with the old value.
    /// </summary>
    private ReactiveProperty<Status> _statusReactive = null!;
    private RecruitSettingsComponent _recruitSettings = null!;
    private RecruitPremiumStatus _premiumStatus = null!;
    private RecruitOperSkinSwitcher? _operSkinSwitcher;

    public override TypeAlias TypeAlias => TypeAlias.RecruitController;

    public override AgentType AgentType => AgentType.Recruit;

    public override AgentObserveController? AgentObserveController { get; set; }

    public override Task<bool> Initialize()
    {
        AgentObserveController = new RecruitObserveController(this);
        return base.Initialize();
    }

    /// <summary>
    /// Null until PrimeInitialization creates it, so GetStat, GetNeedMax and ApplyStatsChanges
    /// cannot be used earlier.
    /// </summary>
    public RecruitNeedsController RecruitNeedsController { get; private set; } = null!;

    public RecruitRankController RecruitRankController { get; private set; } = null!;

    public DeserterController? DeserterController { get; private set; }

    public ReadOnlyReactiveProperty<Status> StatusReactive => _statusReactive;

    public Status Status
    {
        get => _recruitStatus.status;
        private set
        {
            // Setting the current status again touches neither the component nor the observers.
            if (_recruitStatus.status == value)
                return;
            _recruitStatus.status = value;
            _statusReactive.Value = value;
        }
    }

    public bool IsSettled => Status == Status.SettledDown;

    /// <summary>Only recruits living in the base take part in a fight.</summary>
    public bool CanFight => IsSettled;

    public ReactiveProperty<int> CurrentRank => RecruitRankController.CurrentRank;

    public ReactiveProperty<float> NextRankProgress => RecruitRankController.NextRankProgress;

    public ReactiveProperty<float> NextRankStatSum => RecruitRankController.NextRankStatSum;

    public ReactiveProperty<float> CurrentRankStatSum => RecruitRankController.CurrentRankStatSum;

    public bool IsMaxRank => RecruitRankController.IsMaxRank;

    public ReadOnlyReactiveProperty<bool> HasContract => _premiumStatus.HasContract;

    public ReadOnlyReactiveProperty<bool> HasInsurance => _premiumStatus.HasInsurance;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        // Must be in place before PrimeInitialization, which seeds the reactive status from it. A
        // component already on the entity is kept, along with its status.
        _recruitStatus = entity.GetOrAddComponent<RecruitStatus>();
    }

    protected override void PrimeInitialization()
    {
        RecruitNeedsController = EntityBindingsUtility.CreateController<RecruitNeedsController>(e);
        DeserterController = EntityBindingsUtility.CreateController<DeserterController>(e);
        RecruitRankController = EntityBindingsUtility.CreateController<RecruitRankController>(e);
        _statusReactive = new ReactiveProperty<Status>(_recruitStatus.status);
        // A base without a generator (a test bench, say) falls back on the recruit's own blueprint.
        _recruitSettings = Game.CurrentCenter?.RecruitGenerator?.RecruitSettings
            ?? e.GetRequiredStaticComponent<RecruitSettingsComponent>();
        // Needs the settings chosen just above, as the maximums and the starting share come from
        // them.
        RecruitNeedsController.InitStats(_recruitSettings);
        _premiumStatus = e.GetOrAddComponent<RecruitPremiumStatus>();
        base.PrimeInitialization();
        // The switcher gets the reactive rank itself, not its present value, so the rank
        // controller must already exist. An agent without a skin has no switcher.
        if (KorvelSkinnable is { } skin)
            _operSkinSwitcher = new RecruitOperSkinSwitcher(skin, RecruitRankController.CurrentRank);
    }

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        // The needs controller is left out on purpose: OnSettledDown activates it, so a recruit
        // still being onboarded does not wear down.
        DeserterController?.Activate();
        RecruitRankController.Activate();
        AgentStatusEffect?.NeedsAndStats.Enable(RecruitRankController);
        Brain?.AddTaskSource(new VisitInfirmaryTaskSource());
        Brain?.AddTaskSource(new DeathObserverTaskSource());
    }

    public override void Disable()
    {
        // Publishes the removal message, on which an active fellowship drops the recruit from its
        // roster and frees the bed. A repeated announcement is ignored there, because the recruit
        // is no longer listed.
        RecruitFellowship.OnRecruitDisabled(this);
        _operSkinSwitcher?.Dispose();
        _operSkinSwitcher = null;
        base.Disable();
    }

    public override float GetStat(Stat stat) =>
        RecruitNeedsController.IsNeed(stat) ? RecruitNeedsController.GetStatValue(stat) : base.GetStat(stat);

    public float GetNeedMax(Stat stat) => RecruitNeedsController.GetStatMax(stat);

    public override void ApplyStatsChanges(List<StatValue> statChanges)
    {
        // Checked before anything is changed, so a recruit without stats fails with no change half
        // applied.
        var editor = StatsEditor ?? throw new InvalidOperationException($"{this} has no stats yet.");
        var changes = new List<AIStatChange>(statChanges.Count);
        foreach (var change in statChanges)
        {
            // Needs are skipped here because the whole list goes to ApplyNeedsChanges below, which
            // in turn skips everything that is not a need.
            if (RecruitNeedsController.IsNeed(change.Stat))
                continue;
            // Reading the stat before and after records what really changed, not what was asked.
            // If 5 is added to 10 but the stat then reads 12, the record says 10 to 12. A stat
            // listed twice gets two records, the second starting where the first ended.
            var before = GetStat(change.Stat);
            editor.AddPermanentChange(change.Stat, change.Value);
            changes.Add(new AIStatChange(change.Stat, before, GetStat(change.Stat)));
        }
        RaiseMultipleStatsChanged([.. changes]);
        RecruitNeedsController.ApplyNeedsChanges(statChanges);
        // Only the popups depend on the panel; by now the changes are applied and announced.
        if (AgentStatusEffect?.NeedsAndStats is not { } panel)
            return;
        panel.OnAddNeedsUpdated(MoodSprite(), statChanges);
        panel.OnAddStatsUpdated(changes);
        panel.ShowAllUpdated();
    }

    /// <summary>The face over the popups: the contract's when he has one, else his unrest's.</summary>
    private Sprite? MoodSprite()
    {
        if (UiHelper.Instance?.unrestIconsConfig is not { } icons)
            return null;
        // Without a desertion controller the unrest counts as level 0.
        return HasContract.CurrentValue
            ? icons.GetContractIcon()
            : icons.GetUnrestLevelSprite(DeserterController?.UnrestLevel.CurrentValue ?? 0);
    }

    /// <summary>A training facility's stats: the recruit may rise a rank on them.</summary>
    public void ApplyTraining(List<StatValue> changes)
    {
        // Rank and top state are taken before the stats change, since the change itself can raise
        // the rank. Going from 2 to 3 shows the level-up effect, staying at 2 the
        // finished-training one. A recruit who reaches the top rank in this training still gets
        // the level-up, while one already there gets no effect, though the stats are applied.
        var rank = CurrentRank.Value;
        var wasAtTop = IsMaxRank;
        ApplyStatsChanges(changes);
        if (wasAtTop || Game.EffectsManager is not { } effects)
            return;
        if (CurrentRank.Value > rank)
            effects.ShowRecruitLevelUpEffect(this);
        else
            effects.ShowRecruitFinishedTrainingEffect(this);
    }

    /// <summary>Bought with gold on the recruit's screen; it keeps the recruit from deserting for good.</summary>
    public void AddContract()
    {
        if (_premiumStatus.HasContract.Value)
            return;
        // Set before the message goes out, so that its receivers already see the contract.
        _premiumStatus.HasContract.Value = true;
        (Game.MessageBroker ?? throw new InvalidOperationException("No game is running.")).Publish(
            new RecruitContractAcquiredMessage()
        );
    }

    public void AddInsurance() => _premiumStatus.HasInsurance.Value = true;

    public void OnSettledDown()
    {
        // Comes before the status change, so observers of the status find the needs running. If
        // there is no needs clock this throws and the status stays as it was. Calling it for a
        // recruit already settled adds no second subscription.
        RecruitNeedsController.Activate();
        Status = Status.SettledDown;
    }

    public void OnSentToMission()
    {
        // IsSettled and CanFight turn false here, but the needs are not stopped by this call.
        Status = Status.SentToMission;
        AgentStatusEffect?.RewardActionClick.GetAllRewards(false);
    }

    /// <summary>Stats, needs and rank worked out elsewhere: while away, or for a recruit made with them.</summary>
    public void UnpackOfflineChanges(
        float unrestLevel,
        int rank,
        float food,
        float joy,
        float comfort,
        float perception,
        float attackTime,
        float armor,
        float speed,
        float power,
        float maxHP,
        float currentHP
    )
    {
        // Stats go first: their rank-up messages are what rewards and quests count for offline training.
        SetStatValues(perception, attackTime, armor, speed, power, maxHP, currentHP);
        // Written straight to the stored values, so it works even before the needs are activated.
        RecruitNeedsController.UnpackOfflineNeeds(food, joy, comfort);
        RecruitRankController.SetRank(rank);
        // The cast drops the fraction, so 2.9 becomes level 2.
        DeserterController?.SetUnrestSilently((int)unrestLevel);
    }

    /// <summary>
    /// Makes this recruit the one a relocation record describes, at full health. The rank goes first: the stats are
    /// capped by the rank, and set under a lower one they would be clipped and announce false rank-ups.
    /// </summary>
    public void UnpackRelocationData(RelocatedRecruitData data)
    {
        RecruitRankController.SetRank(data.Rank);
        SetStatValues(data.Perception, data.AttackTime, data.Armor, data.Speed, data.Power, data.MaxHP, data.MaxHP);
        EntityBindingsUtility.GetExistingController<PassportController>(e)?.SetData(data);
        // Written directly instead of through AddContract, so a relocated contract is not
        // announced as newly acquired. Needs and unrest are not set from the record and keep their
        // present values.
        _premiumStatus.HasContract.Value = data.HasContract;
        _premiumStatus.HasInsurance.Value = data.HasInsurance;
        AgentActionRewardStatus.SetupRewardActions(data.ActiveRewards, data.ReceivedRewards);
    }

    /// <summary>The training points: the base values of the four trainable stats.</summary>
    public float CalculateTrainableStatsSum()
    {
        var stats = Stats ?? throw new InvalidOperationException($"{this} has no stats yet.");
        return stats.Health.Value.Base + stats.Power.Value.Base + stats.Speed.Value.Base + stats.Perception.Value.Base;
    }

    public float CalculateIntTrainableStatsSum()
    {
        var stats = Stats ?? throw new InvalidOperationException($"{this} has no stats yet.");
        // Each stat is cut to a whole number before adding. Four stats of 1.6 give 4 here, while
        // CalculateTrainableStatsSum gives 6.4.
        return (int)stats.Health.Value.Base
            + (int)stats.Power.Value.Base
            + (int)stats.Speed.Value.Base
            + (int)stats.Perception.Value.Base;
    }

    public static bool IsTrainableStat(Stat stat) => stat is Stat.MaxHp or Stat.Perception or Stat.Speed or Stat.Power;

    /// <summary>
    /// Uses the status from SetEntity and the settings from PrimeInitialization, so the base class
    /// may ask for it only after both are set.
    /// </summary>
    protected override IAgentStatsClampProvider GetStatsClampsProvider() =>
        new RecruitStatsClampProvider(_recruitStatus, _recruitSettings.StatsCapsPerRanks);
}

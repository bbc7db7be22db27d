/*
 * Builds an agent's parts on its entity, starts them and releases them again. PrimeInitialization
 * creates the parts, and most other members depend on it having run. OnAfterCreated then fills the
 * stats from settings for a new agent, while OnAfterLoaded fills them from the saved status.
 * FinishInitialization starts the observing and follows skin changes, and Disable disposes what
 * was built. Stat edits pass through statsController, and the Raise methods announce them on the
 * game's message broker.
 */
using Korvel.Agents.Behaviours;
using Korvel.Agents.Brains;
using Korvel.Agents.Defence;
using Korvel.Agents.Equipment;
using Korvel.Agents.Interactions;
using Korvel.Agents.Movement;
using Korvel.Agents.Observing;
using Korvel.Agents.Premium;
using Korvel.Agents.Rewards;
using Korvel.Agents.Skins;
using Korvel.Agents.Stats;
using Korvel.Agents.Statuses;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Combat.Fighters;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Extensions;
using Korvel.Core.Skins;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;
using Korvel.Ui.AgentPanels;
using AIStatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Agents.Model;

/// <summary>
/// The main controller of every person in a base. When the entity comes to life it wires the agent's parts together:
/// its brain, stats, defence and movement stats, premium boost, rewards and special-character mark.
/// </summary>
public abstract class BaseAgentController : MainController, IAgent
{
    private const string StatusRootName = "StatusRoot";

    /// <summary>
    /// Must be given through SetInstantiationInfo before the base class asks where to place the
    /// agent; the InstantiationInfo override throws while it is null.
    /// </summary>
    private InstantiationInfo? instantiationInfo;
    /// <summary>
    /// Null until CreateStatsController runs inside PrimeInitialization. GetStat and
    /// ApplyStatsChanges check for that and throw a clear message; the members that use it with "!"
    /// rely on the order of calls.
    /// </summary>
    private AgentStatsController? statsController;
    private IDisposable? skinSubscription;
    private IDisposable? _vaccineSub;
    private AgentAutoHealController? _autoHeal;
    /// <summary>
    /// Assigned late in PrimeInitialization, so IsSpecial, CardId and SetSpecial cannot be used
    /// before then, not even from OnAfterStatsControllerCreated.
    /// </summary>
    private SpecialAgentStatus specialAgentStatus = null!;

    public MovementBehaviour? MovementBehaviour { get; private set; }
    public BrainController? Brain { get; private set; }
    public KorvelSkinnable? KorvelSkinnable { get; private set; }

    /// <summary>The agent's name and face, drawn once and saved; none for an agent whose blueprint has no gender.</summary>
    public Korvel.Recruits.Identity.PassportController? Passport { get; private set; }
    public FighterController? FighterController { get; private set; }
    public AgentRewardActionsStatus AgentActionRewardStatus { get; private set; } = null!;
    public IInteractable? LastInteraction { get; set; }
    public ModuleController? CurrentModule { get; set; }
    public IAttackerController? AttackerController { get; private set; }
    public IDefenceController? DefenceStats { get; private set; }
    public IMovementStatsController? MovementStats { get; private set; }
    /// <summary>
    /// Raised at the start of Disable, before the parts are disposed, so code that runs during the
    /// disposal already sees it.
    /// </summary>
    public bool DisabledAndStagedForDestroy { get; private set; }
    public AgentPremiumController? AgentPremiumController { get; private set; }

    /// <summary>A special character's own behaviour, named by his blueprint.</summary>
    public CustomAgentBehaviourComponent? CustomAgentBehaviour { get; private set; }

    /// <summary>Where the panel over the agent hangs.</summary>
    public AgentStatusEffectTransform? StatusEffectTransform { get; private set; }

    /// <summary>The panel over the agent; none where the scene has no effects manager.</summary>
    public IAgentStatusEffectable? AgentStatusEffect { get; private set; }

    /// <summary>Custom behaviours clear it while a character is away from the base.</summary>
    public ReactiveProperty<bool> IsVisibleInCenter { get; } = new(true);

    public abstract AgentType AgentType { get; }

    /// <summary>
    /// PrimeInitialization reads this to choose the attacker, so an override needs its answer ready
    /// before the base call. CivilianAgentController sets its field first for that reason.
    /// </summary>
    public virtual bool IsFighter => true;

    /// <summary>Lists the agent for watching on the observe screen; each kind of agent makes his own.</summary>
    public abstract AgentObserveController? AgentObserveController { get; set; }

    public virtual bool IsSlowedMovement => false;

    public SceneTransform? SceneTransform => SceneObject?.Transform;

    /// <summary>
    /// Gives zero while there is no movement behaviour, so a zero result does not prove that the
    /// agent stands at the origin.
    /// </summary>
    public Vector3 NavigationPosition => MovementBehaviour?.NavigationPosition ?? Vector3.Zero;

    public NavigationAgent? NavigationAgent => MovementBehaviour?.NavigationAgent;

    /// <summary>
    /// Looked up through the current skin on each read. It is null while no skin is worn and
    /// differs after a skin change, so a kept reference can go stale; the same holds for
    /// EquipmentController.
    /// </summary>
    public AnimationDriver? AnimationDriver => CurrentSkinView?.Animator;

    public EquipmentController? EquipmentController => CurrentSkinView?.EquipmentController;

    public IAgentStatsEditor? StatsEditor => statsController;

    public IReadOnlyAgentStats? Stats => statsController;

    public AgentStatsController? StatsController => statsController;

    public bool IsSpecial => specialAgentStatus.IsSpecial;

    public int CardId => specialAgentStatus.CardId;

    private SkinView? CurrentSkinView => KorvelSkinnable?.SkinView.CurrentValue;

    public void SetInstantiationInfo(InstantiationInfo info) => instantiationInfo = info;

    protected override InstantiationInfo InstantiationInfo() =>
        instantiationInfo ?? throw new NotImplementedException($"{this} was given no place to appear at.");

    /// <summary>
    /// The order matters: SetStatusEffect reads MovementBehaviour, the health bar needs both the
    /// panel and the stats, and AttackerController takes the FighterController made just before it.
    /// </summary>
    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        var sceneObject = SceneObject ?? throw new InvalidOperationException($"{this} has no scene object.");
        KorvelSkinnable = sceneObject.GetReqiredComponent<KorvelSkinnable>();
        MovementBehaviour = sceneObject.GetReqiredComponent<MovementBehaviour>();
        Brain = EntityBindingsUtility.CreateController<BrainController>(e);
        SetStatusEffect();
        CreateStatsController();
        AgentActionRewardStatus = e.GetOrAddComponent<AgentRewardActionsStatus>();
        if (IsFighter)
            FighterController = EntityBindingsUtility.GetOrCreateController<FighterController>(e);
        CustomAgentBehaviour = e.GetStaticComponent<CustomAgentBehaviourComponent>();
        // The local keeps the concrete type for IsAbleToFight below. The property exposes the same
        // object as an interface, which is why OnVaccineTick and Disable cast it back.
        var defence = new DefenceController(this);
        DefenceStats = defence;
        AgentStatusEffect?.HealthBar.Enable(statsController!.Health, defence.IsAbleToFight);
        // A non-fighter has no FighterController but still gets an attacker, so callers need not
        // treat a null AttackerController as the sign of a civilian.
        AttackerController = IsFighter ? FighterController : new PacifistAttackerController();
        MovementStats = new MovementController(this, IsSlowedMovement);
        Passport = EntityBindingsUtility.GetOrCreateController<Korvel.Recruits.Identity.PassportController>(e);
        specialAgentStatus = e.GetOrAddComponent<SpecialAgentStatus>();
        // Recruits are left without a premium controller, so AgentPremiumController stays null for
        // them.
        if (AgentType != AgentType.Recruit)
            AgentPremiumController = EntityBindingsUtility.GetOrCreateController<AgentPremiumController>(e);
        // Only event centers heal this way, and enemies are left out. If the center has no needs
        // mechanic, the subscription stays null and no tick arrives.
        if (Game.IsEventCenter() && AgentType != AgentType.Enemy)
            _vaccineSub = Game.CurrentCenter?.RecruitNeedsMechanic?.OnNeedsTick.Subscribe(this, static (_, a) =>
                a.OnVaccineTick()
            );
    }

    /// <summary>
    /// The path for a new agent: an identity is drawn and the stats start from settings. The custom
    /// behaviour is attached after the stats are initialized, so OnAddedToAgent can rely on them.
    /// </summary>
    public override void OnAfterCreated()
    {
        base.OnAfterCreated();
        Passport?.InitializeRandomIdentity();
        statsController!.InitStatsFromSettings();
        AgentStatusEffect?.RewardActionClick.Enable(AgentActionRewardStatus);
        AddCustomBehaviour();
        _autoHeal = new AgentAutoHealController(this);
    }

    /// <summary>
    /// The path for a saved agent: no random identity is requested, and the stats come from the
    /// status component instead of the settings. The remaining steps match OnAfterCreated, so a
    /// step added to one usually belongs in both.
    /// </summary>
    public override void OnAfterLoaded()
    {
        base.OnAfterLoaded();
        statsController!.InitStatsFromStatus();
        AgentStatusEffect?.RewardActionClick.Enable(AgentActionRewardStatus);
        AddCustomBehaviour();
        _autoHeal = new AgentAutoHealController(this);
    }

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        AgentObserveController?.Initialize();
        // The agent is passed as state so that the static lambda captures nothing. Disable ends
        // the subscription.
        if (KorvelSkinnable is { } skinnable)
            skinSubscription = skinnable.SkinView.Subscribe(this, static (view, agent) => agent.OnChangeSkin(view));
    }

    /// <summary>While the event has its vaccine and no fight is on, each needs tick heals the hurt a little.</summary>
    private void OnVaccineTick()
    {
        // A missing center or combat controller yields null, which is not true, so healing goes
        // on; only a confirmed fight stops it.
        if (Game.CurrentCenter?.CombatController?.IsCombatInAnyPhase.CurrentValue == true)
            return;
        // Anything but a zombie event controller with HasPointsBoost set returns here, null
        // included, so zombieEvent is assigned below.
        if (
            Game.GetEventController(Korvel.Bases.Centers.CenterType.ZombieEvent)
            is not Korvel.Economy.Events.ZombieEventController { HasPointsBoost: true } zombieEvent
        )
            return;
        // A rate of exactly 1 needs no healing; at 0.9 the agent receives the configured
        // _vaccineHeal.
        if (DefenceStats is DefenceController defence && defence.HealthRate != 1)
            defence.Heal(zombieEvent.ZombieEventSettings._vaccineHeal);
    }

    /// <summary>
    /// Besides being disposed, the panel and the subscriptions are set to null, so later
    /// null-conditional calls on them do nothing.
    /// </summary>
    public override void Disable()
    {
        base.Disable();
        DisabledAndStagedForDestroy = true;
        FighterController?.Disable();
        (DefenceStats as IDisposable)?.Dispose();
        AgentStatusEffect?.Dispose();
        AgentStatusEffect = null;
        AgentObserveController?.Dispose();
        statsController?.Dispose();
        skinSubscription?.Dispose();
        skinSubscription = null;
        _vaccineSub?.Dispose();
        _vaccineSub = null;
        _autoHeal?.Dispose();
        _autoHeal = null;
        CustomAgentBehaviour?.Dispose();
    }

    /// <summary>The stat's total, or the current health for CurrentHp.</summary>
    public virtual float GetStat(Stat stat)
    {
        var stats = statsController ?? throw new InvalidOperationException($"{this} has no stats yet.");
        // CurrentHp is read from Health, while the other listed stats are totals from the stats
        // controller. A stat not listed here throws instead of reading as zero, so a new one must
        // be added to this switch.
        return stat switch
        {
            Stat.CurrentHp => stats.Health.Current,
            Stat.Work
            or Stat.MaxHp
            or Stat.Armor
            or Stat.Perception
            or Stat.Speed
            or Stat.Range
            or Stat.Area
            or Stat.AttackTime
            or Stat.Power => stats.GetStat(stat).Value.Total,
            _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, null),
        };
    }

    /// <summary>
    /// Each entry records the value read before and after its own edit. A stat listed twice gives
    /// two linked entries: with Armor at 10 and plain additions of 2 and 3, they read 10 to 12 and
    /// 12 to 15. An empty list still publishes a message, with no changes in it.
    /// </summary>
    public virtual void ApplyStatsChanges(List<Stats.StatValue> statChanges)
    {
        var editor = StatsEditor ?? throw new InvalidOperationException($"{this} has no stats yet.");
        var changes = new AIStatChange[statChanges.Count];
        for (var i = 0; i < statChanges.Count; i++)
        {
            var change = statChanges[i];
            var before = GetStat(change.Stat);
            editor.AddPermanentChange(change.Stat, change.Value);
            // The new value is read back through GetStat rather than computed, so the message
            // reports what the stats controller really holds.
            changes[i] = new AIStatChange(change.Stat, before, GetStat(change.Stat));
        }
        RaiseMultipleStatsChanged(changes);
    }

    /// <summary>
    /// Makes a new message around the caller's array without copying it, so the array should not be
    /// changed afterwards. RaiseStatsChanged and RaiseStatChanged instead lend a reused message
    /// that is valid only during publishing.
    /// </summary>
    public virtual void RaiseMultipleStatsChanged(AIStatChange[] changes) =>
        (Game.MessageBroker ?? throw new InvalidOperationException("No game is running.")).Publish(
            new StatsChangedMessage(this, changes)
        );

    /// <summary>Tells of changes of stats, as a tick of needs makes, without making a message for them.</summary>
    public void RaiseStatsChanged(ReadOnlySpan<AIStatChange> changes) =>
        StatsChangedMessage.Publish(
            Game.MessageBroker ?? throw new InvalidOperationException("No game is running."),
            this,
            changes
        );

    /// <summary>Tells of one change of a stat, as a hit or a heal makes, without making a message for it.</summary>
    public void RaiseStatChanged(AIStatChange change) =>
        StatsChangedMessage.PublishOne(
            Game.MessageBroker ?? throw new InvalidOperationException("No game is running."),
            this,
            change
        );

    /// <summary>
    /// Needs the stats controller, as SetCurretHPDelta does; a call before PrimeInitialization
    /// fails with a null reference.
    /// </summary>
    public void SetStatValues(
        float perception,
        float attackTime,
        float armor,
        float speed,
        float power,
        float maxHP,
        float currentHP
    ) => statsController!.SetValues(perception, attackTime, armor, speed, power, maxHP, currentHP);

    public void SetCurretHPDelta(float currentHPDelta) => statsController!.SetCurrentHPDelta(currentHPDelta);

    /// <summary>
    /// The mark is written to a component on the entity, and IsSpecial and CardId read it back from
    /// there.
    /// </summary>
    public void SetSpecial(int cardId)
    {
        specialAgentStatus.IsSpecial = true;
        specialAgentStatus.CardId = cardId;
    }

    /// <summary>
    /// Does nothing without a camera controller or a scene object. The target is computed once from
    /// the present position, so the camera does not follow an agent who walks on.
    /// </summary>
    public void FocusOnAgent(float focusSpeed, Vector3 offset)
    {
        if (!App.HasCameraController || SceneObject is not { } sceneObject)
            return;
        App.CameraController.StopFocusMovement();
        App.CameraController.SetPositionSpeedBased(sceneObject.Transform.Position + offset, focusSpeed);
    }

    /// <summary>
    /// Runs inside PrimeInitialization, when the stats controller exists but the fighter, defence,
    /// movement stats and passport have not been assigned yet.
    /// </summary>
    protected virtual void OnAfterStatsControllerCreated() { }

    /// <summary>
    /// Asked for before the stats controller is built, so an override cannot read Stats.
    /// </summary>
    protected virtual IAgentStatsClampProvider GetStatsClampsProvider() => new NoClampsProvider();

    /// <summary>Where the current base stands among the per-base stat configurations.</summary>
    protected static int GetCurrentCenterIndex() => CenterIndex(Game.CurrentCenter?.CenterType ?? CenterType.None);

    /// <summary>The third base comes after the zombie event among the configurations.</summary>
    public static int CenterIndex(CenterType centerType) =>
        centerType switch
        {
            CenterType.Center0 => 0,
            CenterType.Center1 => 1,
            CenterType.Center2 => 2,
            CenterType.ZombieEvent => 3,
            CenterType.Center3 => 4,
            _ => throw new NotImplementedException($"No agent stats are configured for the base {centerType}."),
        };

    /// <summary>
    /// Does nothing for an agent whose blueprint has no such component. The behaviour has to be
    /// created before CustomBehaviour is read, and it may still be null afterwards.
    /// </summary>
    private void AddCustomBehaviour()
    {
        if (CustomAgentBehaviour is not { } component)
            return;
        component.CreateBehaviour(this);
        component.CustomBehaviour?.OnAddedToAgent();
    }

    private void SetStatusEffect()
    {
        // The anchor moves under a bone of the body, so it can never be the body itself.
        var movement = MovementBehaviour!;
        var root = movement.effectsRoot?.SceneObject;
        // A missing root, or one that is the body itself, is replaced by a new child, and the
        // movement behaviour is pointed at it so that both use the same anchor.
        if (root is null || root == SceneObject)
        {
            root = SceneObject!.AddChild(new SceneObject(StatusRootName));
            movement.effectsRoot = root.Transform;
        }
        StatusEffectTransform = new AgentStatusEffectTransform(root);
        // Requested after StatusEffectTransform is set, because the effects manager receives this
        // agent and may look for its anchor.
        AgentStatusEffect = EffectsManager.Instance?.GetAgentStatusEffect(this);
    }

    private void CreateStatsController()
    {
        var factory = Game.GameInstanceController?.StatsFactoryController
            ?? throw new InvalidOperationException("No game instance makes agent stats.");
        var settings = e.GetRequiredStaticComponent<AgentStatsSettings>();
        var status = e.GetOrAddComponent<AgentStatsStatus>();
        var savingSettings = e.GetRequiredStaticComponent<AgentStatsSavingSettings>();
        var clamps = GetStatsClampsProvider();
        // The settings are initialized before the controller receives them. The index follows
        // CenterIndex, so the zombie event uses 3 and Center3 uses 4; with no current center the
        // type is None and CenterIndex throws.
        settings.Initialize(
            GetCurrentCenterIndex(),
            AgentType,
            Game.CurrentCenter?.RecruitGenerator?.IsFirstLoad ?? false
        );
        statsController = new AgentStatsController(factory, settings, status, savingSettings, clamps);
        OnAfterStatsControllerCreated();
    }

    private void OnChangeSkin(SkinView? view)
    {
        // A null view or a skin without equipment leaves the panel and the click area where they
        // were.
        if (SceneTransform is not { } transform || view is null || EquipmentController is null)
            return;
        if (SceneObject!.GetInChildren<ClickWithinThresholdDispatcher>(includeInactive: true) is not { } dispatcher)
            return;
        // Hangs the panel from the head bone of the new skin; if the skin has no such bone, the
        // anchor is not moved.
        if (EquipmentController.GetBoneByName(Equipment.EquipmentController.Head) is { } spine)
            StatusEffectTransform?.UpdateDefaultParentRoot(spine, isAutoParenting: true);
        var clickTransform = dispatcher.Transform;
        // The click area is first brought back to the agent's own origin, which clears any offset
        // left by the previous skin.
        clickTransform.SetParent(transform, keepWorldPose: false);
        clickTransform.LocalPosition = Vector3.Zero;
        clickTransform.LocalRotation = Quaternion.Identity;
        // Keeping the world pose leaves the click area at the agent's origin while it now follows
        // the rig. Without a rig root it stays under the agent's transform.
        if (view.RigRoot is { } rigRoot)
            clickTransform.SetParent(rigRoot, keepWorldPose: true);
    }
}

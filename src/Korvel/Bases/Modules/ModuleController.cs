using Korvel.Analytics.Events;
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.References;
using Korvel.Economy.Money;
using Korvel.Services.Sprites;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>
/// One room or building of a center: its settings, its saved state, its consumption, its construction and what happens
/// when it becomes built. Each kind of module derives from it.
/// </summary>
public abstract class ModuleController : MainController, IModule, IPrepareToCenterUnload
{
    protected BasicModuleSettings basicSettings = null!;
    protected ConstructionSettings constructionSettings = null!;
    protected ModuleStateComponent moduleStateComponent = null!;

    /// <summary>The construction site in the scene; present once the scene object is bound.</summary>
    public ConstructionBehaviour? ConstructionBehaviour { get; protected set; }

    /// <summary>Shown over the site while a construction runs.</summary>
    protected ModuleConstructionBarInvoker? constructionBar;

    private ConstructingComponent? _constructingComponent;

    public abstract ModuleType ModuleType { get; }

    public BasicModuleSettings BasicSettings => basicSettings;

    public ConstructionSettings Settings => constructionSettings;

    public virtual string ModuleName => BaseModuleName;

    public string BaseModuleName => basicSettings.moduleName.Localize();

    public string ModuleDescription => basicSettings.moduleDescription.Localize();

    public SpriteSource Picture => basicSettings.modulePicture;

    /// <summary>The name of the kind, which analytics events carry.</summary>
    public virtual string ModuleInvariant => ModuleType.ToString();

    public virtual Currency ConstructionCurrency => constructionSettings.currency;

    public virtual int ConstructionCost => constructionSettings.constructionCost;

    public virtual float ConstructionTime => constructionSettings.constructionTimeSeconds;

    public CostInfo ConstructionCostInfo =>
        ConstructionCurrency == Currency.Gold ? CostInfo.Gold(ConstructionCost) : CostInfo.Cash(ConstructionCost);

    public ReactiveProperty<ModuleState> State => moduleStateComponent.moduleState;

    /// <summary>Subscribers of <see cref="State"/> hear only changes.</summary>
    public ModuleState CurrentState
    {
        get => moduleStateComponent.moduleState.Value;
        set => moduleStateComponent.moduleState.Value = value;
    }

    public bool IsBuilt => CurrentState == ModuleState.Built;

    public bool IsBuiltOrConstructing => CurrentState is ModuleState.Built or ModuleState.Constructing;

    public int SelfEnergyConsumption => constructionSettings.energyConsumption;

    public int SelfWaterConsumption => constructionSettings.waterConsumption;

    public virtual int TotalEnergyConsumption => IsBuiltOrConstructing ? SelfEnergyConsumption : 0;

    public virtual int TotalWaterConsumption => IsBuiltOrConstructing ? SelfWaterConsumption : 0;

    /// <summary>Part of the module's face to the screens; no module earns money, so they stay 0.</summary>
    public virtual float BaseIncome { get; set; }

    public virtual float EffectiveIncome { get; set; }

    public ConstructingComponent ConstructingComponent =>
        _constructingComponent ??= e.GetOrAddComponent<ConstructingComponent>();

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        moduleStateComponent = entity.GetOrAddComponent<ModuleStateComponent>();
        constructionSettings = entity.GetRequiredStaticComponent<ConstructionSettings>();
        basicSettings = entity.GetRequiredStaticComponent<BasicModuleSettings>();
    }

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        ConstructionBehaviour = EntityBindingsUtility.GetExistingController<ConstructionBehaviour>(e);
    }

    /// <summary>
    /// The module kept on <paramref name="source"/> under <paramref name="refContext"/>, untouched; otherwise a new one
    /// made from <paramref name="moduleInfo"/>, which starts in its authored state only under a built parent.
    /// </summary>
    public static T CreateOrRestoreModule<T>(
        Dimension dimension,
        ModuleInfo moduleInfo,
        ModuleState parentModuleState,
        Entity source,
        RefContext refContext
    )
        where T : ModuleController
    {
        if (EntityReferenceUtility.GetRef(source, refContext) is { } saved)
            return (T)EntityBindingsUtility.RequiredMainController<IMainController>(saved);

        var created = ECF.CreateWithEntityBuilder(moduleInfo.config, dimension)
            ?? throw new InvalidOperationException($"No module can be made from blueprint {moduleInfo.config}.");
        var module = (T)created;
        module.CurrentState = parentModuleState == ModuleState.Built ? moduleInfo.state : ModuleState.NotAvailable;
        EntityReferenceUtility.AddRef(source, module.Entity, refContext);
        return module;
    }

    /// <summary>A parent module became built and hands this child its authored state.</summary>
    public void SetInitialStateAfterParentModuleBuilt(ModuleState moduleState)
    {
        if (moduleState == CurrentState)
            return;

        if (moduleState == ModuleState.Built)
        {
            OnBuilt();
            return;
        }

        ChangeSite(moduleState);
        CurrentState = moduleState;
    }

    /// <summary>Makes the module built at once, whatever it was doing.</summary>
    public void ForceBuild()
    {
        if (!IsBuilt)
            OnBuilt();
    }

    protected void OnBuilt()
    {
        if (e.GetInstanceComponent<ConstructingComponent>() is { } constructing)
            constructing.timer = null;

        var previous = CurrentState;
        ChangeSite(ModuleState.Built);
        CurrentState = ModuleState.Built;
        InnerOnBuilt();

        var builtAfterConstruction = previous == ModuleState.Constructing;
        var message = new ModuleBuiltMessage(this, builtAfterConstruction);
        Game.MessageBroker?.Publish(message);
        App.MessageBroker.Publish(message);
        if (builtAfterConstruction)
            VelquarinAnalytics.Log(new ConstructionEvent(this, ConstructionEvent.EventType.Finished));

        DisposeConstructionBar();
    }

    /// <summary>The kind's own step when the module becomes built.</summary>
    protected virtual void InnerOnBuilt() { }

    public virtual void OnPreCenterUnload()
    {
        if (e.GetInstanceComponent<ConstructingComponent>()?.timer is { } timer)
            timer.Cancel();
    }

    public override void Disable()
    {
        DisposeConstructionBar();
        base.Disable();
    }

    /// <summary>Module objects belong to the center's scene, so they stay when the module is torn down.</summary>
    protected override bool CustomSceneObjectDisabling(SceneObject sceneObject) => true;

    /// <summary>Switches the construction site's model; the switch runs on and is not awaited.</summary>
    protected void ChangeSite(ModuleState state)
    {
        ConstructionBehaviour?.ChangeState(state).Forget();
    }

    protected void DisposeConstructionBar()
    {
        constructionBar?.Dispose();
        constructionBar = null;
    }

    /// <summary>The current center has the energy, the water and the cash that the construction asks for.</summary>
    public bool IsEnoughResourcesToBuild()
    {
        var resources = CenterResources.Of(this);
        return resources.Energy.CanConstruct(this)
            && resources.Water.CanConstruct(this)
            && CurrentCenterMoney.Wallet.CanSpend(ConstructionCostInfo.cost);
    }

    /// <summary>
    /// Pays and starts the construction. It advances only while engineers work on it; under one second of work the
    /// module is built at once.
    /// </summary>
    public bool TryStartConstruction(int engineersCount)
    {
        if (CurrentState != ModuleState.Available || !IsEnoughResourcesToBuild())
            return false;

        // Paid in cash whatever the authored currency says.
        if (!CurrentCenterMoney.Wallet.TrySpendMoney(ConstructionCostInfo.cost))
            return false;

        var time = ConstructionTime;
        if (time < 1)
        {
            VelquarinAnalytics.Log(new ConstructionEvent(this, ConstructionEvent.EventType.Started));
            OnBuilt();
            return true;
        }

        var timer = new ManagedTimer(time, 0, _ => OnBuilt());
        ConstructingComponent.timer = timer;
        timer.Start();
        ChangeSite(ModuleState.Constructing);
        CurrentState = ModuleState.Constructing;
        Game.MessageBroker?.Publish(new ModuleConstructingStartedMessage(this, engineersCount));
        ReplaceConstructionBar();
        VelquarinAnalytics.Log(new ConstructionEvent(this, ConstructionEvent.EventType.Started));
        return true;
    }

    public void AddEngineer(IEntityController engineer)
    {
        ConstructingComponent.engineersAmount++;
        UpdateConstructionTimer();
    }

    public void RemoveEngineer(IEntityController engineer)
    {
        ConstructingComponent.engineersAmount = Math.Max(0, ConstructingComponent.engineersAmount - 1);
        UpdateConstructionTimer();
    }

    /// <summary>The timer runs at the speed the center's engineers give this construction.</summary>
    public void UpdateConstructionTimer()
    {
        if (CurrentState != ModuleState.Constructing || ConstructionTimer is not { } timer)
            return;
        timer.TimeScale = ConstructionCrew.Of(this)?.GetConstructionSpeedScale(this) ?? 0;
    }

    /// <summary>Finishes the construction now; the built step runs from the timer.</summary>
    public void ForceCompleteConstruction()
    {
        if (CurrentState == ModuleState.Constructing && ConstructionTimer is { } timer)
            timer.FastForward();
    }

    /// <summary>Gold needed to finish the construction now, or -1 when nothing is being built.</summary>
    public int SpeedUpCost()
    {
        if (CurrentState != ModuleState.Constructing || ConstructionTimer is not { } timer)
            return -1;

        // Priced on the work left, so adding engineers does not make it cheaper.
        var minutesLeft = timer.TotalTime * (1 - timer.ElapsedTime / timer.TotalTime) / 60f;
        return minutesLeft < 0 ? -1 : Math.Max(1, (int)(minutesLeft * constructionSettings.speedUpPerMinuteCost));
    }

    /// <summary>
    /// Resumes a loaded construction: the time away counts as work, and the engineers it had are asked for again.
    /// </summary>
    public void RestartConstruction()
    {
        if (CurrentState != ModuleState.Constructing)
            return;

        var component = ConstructingComponent;
        var engineers = component.engineersAmount;
        var away = Game.CurrentCenter?.OfflineController?.AwayInterval ?? TimeSpan.Zero;
        component.timer?.Restart(away, _ => OnBuilt());
        component.engineersAmount = 0;

        if (CurrentState != ModuleState.Constructing)
            return;
        Game.MessageBroker?.Publish(new ModuleConstructingStartedMessage(this, engineers));
        ReplaceConstructionBar();
    }

    private void ReplaceConstructionBar()
    {
        DisposeConstructionBar();
        if (
            ConstructionBehaviour is { } site
            && Game.EffectsManager?.ShowBarWithHeader(site.TargetTransform) is { } bar
        )
            constructionBar = new ModuleConstructionBarInvoker(this, bar);
    }

    /// <summary>The timer of the construction under way, or null.</summary>
    public ManagedTimer? ConstructionTimer => e.GetInstanceComponent<ConstructingComponent>()?.timer;
}

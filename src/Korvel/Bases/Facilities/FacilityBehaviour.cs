using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Modules;
using Korvel.Combat.Effects;
using Korvel.Economy.Money;
using Korvel.Engine.Rendering;
using Korvel.Services.Registry;
using Korvel.Services.Sources;
using Korvel.Services.Sprites;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;
using IReadOnlyStat = Korvel.Agents.NewStats.IReadOnlyStat;

namespace Korvel.Bases.Facilities;

/// <summary>
/// One upgradeable item of a module, placed in the module's part of the scene. It shows the object of its current tier,
/// offers its current and next tier values, and goes up a tier when the player pays for it.
/// </summary>
public abstract class FacilityBehaviour : SceneComponent, IFacility
{
    public const string SHADOW = "shadow";
    public const string EFFECT = "effect";
    public const int FIRST_TIER_INDEX = 1;
    public const float MinimalInteractionTime = 1.0f;

    /// <summary>The object of each tier index; index 0 is the look before the first tier is bought.</summary>
    public List<SceneObjectSource> _tiers = [];

    /// <summary>The picture of each tier index on the screens.</summary>
    public List<SpriteSource> _rendersForTiers = [];

    protected FacilitiesStatus? _status;
    protected FacilityInfo _facilityInfo = new();
    protected SceneObject? _selectedCopy;
    protected bool _isUpgrading;
    protected FacilityTier _boundEffect;

    public int Index { get; private set; } = -1;

    public SceneObject? CurrentLoadedSceneObject { get; protected set; }

    public IFacilitiesModule? Module { get; private set; }

    public bool IsBoundTarget { get; private set; }

    public FacilityTier CurrentTierInfo { get; private set; }

    public FacilityTier NextTierInfo { get; private set; }

    /// <summary>Follows <see cref="CurrentTier"/> for observers.</summary>
    public ReactiveProperty<int> CurrentTierIndex { get; } = new(-1);

    public FacilityInfo Info => _facilityInfo;

    public FacilityType FacilityType => _facilityInfo.facilityType;

    public bool IsAreaEffect => _facilityInfo.isAreaEffect;

    public bool IsBoundSource => _facilityInfo.isBoundSource;

    public FacilityType BoundTarget => _facilityInfo.boundTarget;

    public int CurrentTierCost => CurrentTierInfo.unlockCost;

    public int NextTierCost => NextTierInfo.unlockCost;

    /// <summary>The saved tier of this slot; -1 before set-up. Setting it saves it, then tells observers.</summary>
    public int CurrentTier
    {
        get => _status is { } status && Index >= 0 ? status.facilityTiers[Index] : -1;
        protected set
        {
            _status!.facilityTiers[Index] = value;
            CurrentTierIndex.Value = value;
        }
    }

    public int MaxTier => _facilityInfo.tiers.Length;

    public bool IsFinalTier => CurrentTier == MaxTier;

    public bool IsBuilt => Module is not null && CurrentTier > 0 && Module.CurrentState == ModuleState.Built;

    /// <summary>Kinds that can forbid upgrades override this; here nothing ever forbids one.</summary>
    public virtual ReadOnlyReactiveProperty<bool> IsUpgradeForbidden =>
        _neverForbidden ??= new ReactiveProperty<bool>(false);

    private ReactiveProperty<bool>? _neverForbidden;

    public virtual SceneTransform TiersRoot => Transform;

    public virtual Vector3 CameraFocusTarget => Transform.Position;

    public virtual Vector3 FocusTarget() => Transform.Position;

    public virtual void Setup(IFacilitiesModule module, FacilitiesStatus facilitiesStatus, FacilityInfo info, int index)
    {
        Module = module;
        _status = facilitiesStatus;
        _facilityInfo = info;
        Index = index;
        UpdateTierInfos();
        CurrentTierIndex.Value = CurrentTier;

        if (IsBuilt)
            return;
        module
            .State.Where(static state => state == ModuleState.Built)
            .Subscribe(this, static (_, facility) => facility.UpdateTierInfos())
            .RegisterTo(SceneObject.DestroyToken);
    }

    public void SetupBound(bool isBoundTarget, FacilityTier boundEffect)
    {
        IsBoundTarget = isBoundTarget;
        _boundEffect = boundEffect;
        UpdateTierInfos();
    }

    public bool IsBoundTargetFor(IFacility source) =>
        IsBoundTarget && Module is { } module && module.BoundExists(FacilityType, source);

    public virtual void Prepare()
    {
        // The object stays in the field: the scene it lives in goes with the center.
        Game.OnFirstUnload.Subscribe(this, static (_, facility) =>
            facility.GetSource(facility.CurrentTier)?.Release(facility.CurrentLoadedSceneObject)
        );
        LoadTier(CurrentTier, displayUpgradeEffect: false).Forget();
    }

    /// <summary>The checks of an upgrade against the present values, without paying.</summary>
    public bool IsUpgradePossible()
    {
        if (!CanUpgradeNow())
            return false;
        var resources = CenterResources.Of((ModuleController)Module!);
        var current = CurrentTierInfo;
        var next = NextTierInfo;
        return resources.Energy.CanUpgrade(current, next)
            && resources.Water.CanUpgrade(current, next)
            && CurrentCenterMoney.Wallet.CanSpend(NextTierCost);
    }

    public async Task<bool> Upgrade(bool force)
    {
        if (!CanUpgradeNow())
            return false;

        var previous = CurrentTierInfo;
        var next = NextTierInfo;
        if (!force)
        {
            var resources = CenterResources.Of((ModuleController)Module!);
            if (!resources.Energy.CanUpgrade(previous, next) || !resources.Water.CanUpgrade(previous, next))
                return false;
            if (!CurrentCenterMoney.Wallet.TrySpendMoney(NextTierCost))
                return false;
        }

        DestroySelectedCopy();
        var newTier = CurrentTier + 1;
        if (newTier < _tiers.Count)
        {
            ReleaseCurrentTier();
            await LoadTier(newTier, displayUpgradeEffect: !force);
        }

        CurrentTier = newTier;
        UpdateTierInfos();
        InnerOnUpgrade(previous, next);
        Module!.OnFacilityUpgrade(this, Index, previous, next);
        return true;
    }

    /// <summary>The picture of a tier index, or null outside the list.</summary>
    public SpriteSource? GetRenderForTier(int tier) =>
        tier >= 0 && tier < _rendersForTiers.Count ? _rendersForTiers[tier] : null;

    /// <summary>Swaps the shown object for a tier's at once, without giving the old one back or running hooks.</summary>
    public void LoadTierSceneObject(int tier)
    {
        CurrentLoadedSceneObject?.Destroy();
        CurrentLoadedSceneObject = GetSource(tier)
            ?.GetSceneObjectSync(TiersRoot.Position, TiersRoot.Rotation, TiersRoot);
        CurrentLoadedSceneObject?.SetActive(true);
    }

    /// <summary>
    /// Highlights the facility while the player looks at it: a built one as a copy in the selection material, an
    /// unbought one as its first tier in the build material. The next tier's look starts loading meanwhile.
    /// </summary>
    public void OnSelected(Material buildMaterial, Material selectedMaterial) =>
        Select(buildMaterial, selectedMaterial).Forget();

    public void OnDeselected()
    {
        DestroySelectedCopy();
        if (CurrentLoadedSceneObject is { } shown)
            ShowRenderers(shown, true);
    }

    /// <summary>
    /// Raises what an interaction is about to give by the game's bonus for this kind of facility: the punching bag's
    /// joy, the toilet's comfort, the vending machine's food.
    /// </summary>
    public virtual void ApplyBonusEffects(List<StatValue> statValues, IAgent? agent = null)
    {
        var (stat, effect) = FacilityType switch
        {
            FacilityType.Hall_Punching_Bag => (Stat.Joy, Effect<BoxingBagJoyPercentIncrease>()),
            FacilityType.Bathroom_Toilet => (Stat.Comfort, Effect<ToiletComfortIncreasePercent>()),
            FacilityType.Hall_Vending => (Stat.Food, Effect<SnackMachineFoodIncreasePercents>()),
            _ => (Stat.None, null),
        };
        if (effect is null)
            return;
        var value = statValues.Find(given => given.Stat == stat);
        if (value is not null)
            value.Value *= 1 + effect.Value.Total / 100;
    }

    /// <summary>How long an agent works here: the tier's time less the agent's work, never under a second.</summary>
    public float InteractionTime(IAgent agent) =>
        Math.Max(MinimalInteractionTime, CurrentTierInfo.time - (agent.Stats?.Work.Value.Total ?? 0f));

    /// <summary>
    /// Puts up the agent's progress bar for an interaction of <paramref name="time"/> seconds and records it in
    /// <paramref name="effects"/>, so that an interruption can take it down again.
    /// </summary>
    public static void ShowProgress(IAgent agent, float time, List<IDisposable?> effects)
    {
        if (time < 0.05f || agent.MovementBehaviour is not { } movement)
            return;
        if (agent is BaseAgentController { AgentStatusEffect: { } panel } && agent.DefenceStats is { } defence)
        {
            panel.NeedsAndStats.ClearAndHide();
            panel.InteractionProgressBar.Enable(time, defence);
            effects.Add(panel.InteractionProgressBar);
            return;
        }
        // An agent without a panel of his own gets a plain bar in the world.
        var bar = Game.EffectsManager?.ShowBar(movement.EffectsRoot);
        effects.Add(new InteractionProgress(bar, time));
    }

    /// <summary>Stops and forgets every bar an interaction put up; one that cannot be stopped is logged and skipped.</summary>
    public static void StopAllEffects(List<IDisposable?> effects)
    {
        foreach (var effect in effects)
        {
            try
            {
                effect?.Dispose();
            }
            catch (Exception error)
                when (error is NullReferenceException or ObjectDisposedException or InvalidOperationException)
            {
                Log.Error(
                    string.Format(
                        "Попытка задиспозить бар с уничтоженного агента. Отрефакторить, чтобы эффектами взаимодействия заведовал агент (или иная специализированная сущность), а не фасилити. Брошена {0}",
                        error.GetType().Name
                    )
                );
            }
            catch (Exception error)
            {
                Log.Error(string.Format("Что-то совсем странное. {0}", error));
            }
        }
        effects.Clear();
    }

    protected virtual void OnPostLoadedTier() { }

    protected virtual void OnPreReleaseTier() { }

    protected virtual void InnerOnUpgrade(FacilityTier previousTier, FacilityTier currentTier) { }

    protected void UpdateTierInfos()
    {
        var tiers = _facilityInfo.tiers;
        var current = CurrentTier;
        CurrentTierInfo = IsBuilt ? Bound(tiers[current - 1]) : FacilityTier.Empty();
        NextTierInfo = current >= 0 && current < MaxTier ? Bound(tiers[current]) : FacilityTier.Empty();
    }

    /// <summary>The object of a tier index; a facility with fewer objects than tiers keeps showing its last.</summary>
    protected SceneObjectSource? GetSource(int tier)
    {
        if (tier < 0 || _tiers.Count == 0)
            return null;
        return _tiers[Math.Min(tier, _tiers.Count - 1)];
    }

    protected async Task LoadTier(int index, bool displayUpgradeEffect)
    {
        _isUpgrading = true;
        try
        {
            if (GetSource(index) is not { } source)
                return;
            var loaded = await source.GetSceneObjectAsync(
                TiersRoot.Position,
                TiersRoot.Rotation,
                TiersRoot,
                DestroyToken
            );
            if (loaded is null)
                return;
            CurrentLoadedSceneObject = loaded;
            if (displayUpgradeEffect)
                EffectsManager.Instance?.ShowFacilityUpgrade(loaded);
            OnPostLoadedTier();
        }
        finally
        {
            _isUpgrading = false;
        }
    }

    protected void ReleaseCurrentTier()
    {
        if (Module?.CurrentState != ModuleState.Built)
            return;
        OnPreReleaseTier();
        GetSource(CurrentTier)?.Release(CurrentLoadedSceneObject);
        CurrentLoadedSceneObject = null;
    }

    protected void DestroySelectedCopy()
    {
        if (_selectedCopy is null)
            return;
        if (IsBuilt || _tiers.Count < 2)
            _selectedCopy.Destroy();
        else
            _tiers[FIRST_TIER_INDEX].Release(_selectedCopy);
        _selectedCopy = null;
    }

    private async Task Select(Material buildMaterial, Material selectedMaterial)
    {
        if (IsUpgradeForbidden.CurrentValue)
            return;

        // A second selection replaces the first highlight rather than leaving it behind.
        DestroySelectedCopy();
        if (IsBuilt)
        {
            if (CurrentLoadedSceneObject is { } shown)
            {
                _selectedCopy = Cloner.Instantiate(shown, Transform.Position, Transform.Rotation, Transform);
                SetupSelectedCopy(selectedMaterial);
                ShowRenderers(shown, false);
            }
        }
        else if (_tiers.Count >= 2)
        {
            _selectedCopy = await _tiers[FIRST_TIER_INDEX]
                .GetSceneObjectAsync(TiersRoot.Position, TiersRoot.Rotation, TiersRoot, DestroyToken);
            SetupSelectedCopy(buildMaterial);
        }
        else
            return;

        if (CurrentTier + 1 < _tiers.Count)
            _tiers[CurrentTier + 1].Preload();
    }

    /// <summary>Effect renderers are hidden; shadow and effect materials are kept, every other one is replaced.</summary>
    private void SetupSelectedCopy(Material material)
    {
        if (_selectedCopy is null)
            return;
        foreach (var renderer in _selectedCopy.GetAllInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.SceneObject.Name.Contains(EFFECT, StringComparison.OrdinalIgnoreCase))
            {
                renderer.Enabled = false;
                continue;
            }
            renderer.Materials = Array.ConvertAll(
                renderer.Materials.Length > 0 ? renderer.Materials : [renderer.Material],
                kept => Keeps(kept) ? kept : material
            );
            renderer.Enabled = true;
        }
    }

    private static bool Keeps(Material material) =>
        material.Name.Contains(SHADOW, StringComparison.OrdinalIgnoreCase)
        || material.Name.Contains(EFFECT, StringComparison.OrdinalIgnoreCase);

    private static void ShowRenderers(SceneObject tier, bool shown)
    {
        foreach (var renderer in tier.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.Enabled = shown;
    }

    protected static IReadOnlyStat? Effect<T>()
        where T : FloatEffect => ServicesRegistry.Get<IActiveEffectsController>()?.GetEffect<T>();

    private bool CanUpgradeNow() =>
        Module is { CurrentState: ModuleState.Built }
        && !_isUpgrading
        && CurrentTier < MaxTier
        && !IsUpgradeForbidden.CurrentValue;

    private FacilityTier Bound(FacilityTier tier) => IsBoundTarget ? tier.WithBound(_boundEffect) : tier;
}

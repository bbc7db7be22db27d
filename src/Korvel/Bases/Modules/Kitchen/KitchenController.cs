using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Bases.Facilities;
using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Recruits.Cooks;
using Korvel.Services.Sources;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>
/// Where the cooks make the base's dinner: each finished dish adds a portion to the cart, up to one and a half portions a
/// recruit, and the kitchen's facilities season what a portion gives.
/// </summary>
[TypeAlias(TypeAlias.KitchenController)]
public sealed class KitchenController : FacilitiesModuleController, IRemainedSource
{
    /// <summary>Portions to cook for each recruit of the base.</summary>
    public const float FoodToCraftCountModifier = 1.5f;

    private readonly ReactiveProperty<FacilityTier> _foodEffect = new(FacilityTier.Empty());
    private CooksSettings? cooksSettings;
    private List<IFacility> builtFacilities = [];
    private List<IInteractableFacility> builtCookingFacilities = [];

    public override TypeAlias TypeAlias => TypeAlias.KitchenController;

    public override ModuleType ModuleType => ModuleType.Kitchen;

    public KitchenBehaviour? KitchenBehaviour { get; private set; }

    public HangAroundBehaviour? HangAroundBehaviour { get; private set; }

    public override IReadOnlyList<IFacility> Facilities => KitchenBehaviour?.Facilities ?? [];

    /// <summary>What the meals of the coming dinner give: the food effect as it stood when the last cooking ended.</summary>
    public FacilityTier CraftedFoodEffect { get; private set; }

    /// <summary>Portions ready in the cart.</summary>
    public ReactiveProperty<int> CraftedFood { get; } = new(0);

    /// <summary>What a meal gives now: the cooks' own cooking plus every built facility's current tier.</summary>
    public ReadOnlyReactiveProperty<FacilityTier> FoodEffect => _foodEffect;

    /// <summary>Dishes on the stove.</summary>
    public int FoodBeingCrafted { get; set; }

    public int Remained => CraftedFood.Value;

    public bool EnoughFoodCrafted =>
        (Game.CurrentCenter?.RecruitFellowship.Recruits.Count ?? 0) * FoodToCraftCountModifier <= CraftedFood.Value;

    public SceneTransform? CartApproach => KitchenBehaviour?.FoodCart?.approachPoint;

    public SceneObjectSource? FoodPot => KitchenBehaviour?.FoodPot;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        cooksSettings = entity.GetStaticComponent<CooksSettings>();
    }

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        KitchenBehaviour = EntityBindingsUtility.GetExistingController<KitchenBehaviour>(e);
        HangAroundBehaviour = SceneObject?.Get<HangAroundBehaviour>();
    }

    protected override void PrepareModule()
    {
        builtFacilities = [];
        builtCookingFacilities = [];
        foreach (var facility in Facilities)
        {
            if (facility.IsBuilt)
                AddBuilt(facility);
        }
        HangAroundBehaviour?.Prepare();
        CalculateFoodEffect();
        SnapshotFoodEffect();
        KitchenBehaviour?.InitializeFoodCart(CraftedFood);
    }

    protected override void InnerOnFacilityUpgrade(
        IFacility facility,
        int index,
        FacilityTier previousTier,
        FacilityTier currentTier
    )
    {
        if (facility.CurrentTier == FacilityBehaviour.FIRST_TIER_INDEX)
            AddBuilt(facility);
        // Meals already cooked keep their taste: the snapshot moves only when the next cooking ends.
        CalculateFoodEffect();
    }

    /// <summary>A free cooking place for the cook, looked for from a random one on, or none.</summary>
    public IInteractableFacility? GetCraftFacility(IAgent agent)
    {
        var count = builtCookingFacilities.Count;
        if (count == 0)
            return null;
        var start = Rng.Range(0, count);
        for (var step = 0; step < count; step++)
        {
            var facility = builtCookingFacilities[(start + step) % count];
            if (facility.IsInteractionAvailable(agent, -1))
                return facility;
        }
        return null;
    }

    public IStackState FindSomethingToDo(IAgent agent) =>
        HangAroundBehaviour?.FindSomethingToDo(agent)
        ?? throw new InvalidOperationException($"{this} has no place for idle cooks.");

    public void OnFoodCraftingStarted() => FoodBeingCrafted++;

    public void OnFoodCraftingFinished()
    {
        IncreaseFoodsAmount();
        FoodBeingCrafted--;
    }

    public void IncreaseFoodsAmount()
    {
        if (!EnoughFoodCrafted)
            CraftedFood.Value++;
    }

    public int WithdrawFood(int desired)
    {
        var taken = Math.Min(desired, CraftedFood.Value);
        CraftedFood.Value -= taken;
        return taken;
    }

    public void OnCraftFoodPhaseStarted(CraftFoodPhase phase) => CraftedFood.Value = 0;

    public void OnCraftFoodPhaseFinished(CraftFoodPhase phase) => SnapshotFoodEffect();

    public void CalculateFoodEffect()
    {
        var effect = cooksSettings?.BasicFoodEffect ?? FacilityTier.Empty();
        foreach (var facility in builtFacilities)
            effect += facility.CurrentTierInfo;
        _foodEffect.Value = effect;
    }

    public void SnapshotFoodEffect() => CraftedFoodEffect = _foodEffect.Value;

    private void AddBuilt(IFacility facility)
    {
        builtFacilities.Add(facility);
        if (facility is IInteractableFacility cooking)
            builtCookingFacilities.Add(cooking);
    }
}

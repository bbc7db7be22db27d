using Korvel.Core.Types;
using Korvel.Services.Sources;

namespace Korvel.Bases.Modules;

/// <summary>The kitchen in the scene: its stoves and tables, the cart the portions wait on, and the pot cooks carry off.</summary>
[TypeAlias(TypeAlias.KitchenBehaviour)]
public sealed class KitchenBehaviour : FacilitiesModuleBehaviour
{
    public FoodCart? _foodCart;
    public SceneObjectSource? _foodPot;

    public override TypeAlias TypeAlias => TypeAlias.KitchenBehaviour;

    public FoodCart? FoodCart => _foodCart;

    public SceneObjectSource? FoodPot => _foodPot;

    public void InitializeFoodCart(ReadOnlyReactiveProperty<int> foodCount) => FoodCart?.Initialize(foodCount);

    public override void Disable()
    {
        base.Disable();
        FoodCart?.Disable();
    }
}

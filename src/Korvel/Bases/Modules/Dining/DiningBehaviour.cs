using Korvel.Agents.Interactions;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The dining hall in the scene: where the cooks put the food down, the door the recruits come in by, the tray pile.</summary>
[TypeAlias(TypeAlias.DiningBehaviour)]
public sealed class DiningBehaviour : FacilitiesModuleBehaviour, INavigationSource
{
    public SceneTransform? _foodsStoragePoint;
    public SceneTransform? _entrancePoint;
    public FoodTray? _foodTray;

    /// <summary>The walk of someone carrying a tray.</summary>
    public int _walkWithTray;

    public override TypeAlias TypeAlias => TypeAlias.DiningBehaviour;

    public SceneTransform? FoodsStoragePoint => _foodsStoragePoint;

    public SceneTransform? EntrancePoint => _entrancePoint;

    public int WalkWithTray => _walkWithTray;

    public string NavigationName => SceneObject.Name;

    public void ShowFoodTray(ReadOnlyReactiveProperty<int> foodCount) => _foodTray?.Show(foodCount);

    public void HideFoodTray() => _foodTray?.Hide();

    public override void Disable()
    {
        base.Disable();
        HideFoodTray();
    }

    public IEnumerable<NavigationDestination> Destination()
    {
        foreach (var point in (SceneTransform?[])[_foodsStoragePoint, _entrancePoint])
        {
            if (point is not null)
                yield return new NavigationDestination(point, [point.Position], 1);
        }
    }
}

/*
 * Shows how many portions are ready. KitchenBehaviour passes the kitchen's count to Initialize,
 * which ties the pot's visibility and the floating number to it until Disable releases both.
 * Destination works apart from that and offers the approach point to navigation.
 */
using Korvel.Agents.Interactions;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>The kitchen's cart: a pot sits on it while it holds portions, and their number floats above it.</summary>
public sealed class FoodCart : SceneComponent, INavigationSource
{
    public SceneTransform? approachPoint;
    public SceneObject? pot;
    public SceneTransform? effectTransform;

    private IDisposable? _sub;
    private WorldEffect? _foodCountIndicator;

    public string NavigationName => "Food cart";

    public void Initialize(ReadOnlyReactiveProperty<int> foodCount)
    {
        // Drops an earlier binding first, so a repeated call does not leave two subscriptions or
        // two numbers.
        Disable();
        // Subscribing delivers the current count at once, so the pot is right before the first
        // change.
        _sub = foodCount.Subscribe(this, static (count, cart) => cart.UpdateFoodCount(count));
        if (effectTransform is { } point)
            _foodCountIndicator = Game.EffectsManager?.ShowNumberIndicatorEffect(point, foodCount, false);
    }

    public void UpdateFoodCount(int value) => pot?.SetActive(value > 0);

    public void Disable()
    {
        _sub?.Dispose();
        _sub = null;
        _foodCountIndicator?.Dispose();
        _foodCountIndicator = null;
    }

    public IEnumerable<NavigationDestination> Destination()
    {
        if (approachPoint is { } point)
            yield return new NavigationDestination(point, [point.Position], 1);
    }
}

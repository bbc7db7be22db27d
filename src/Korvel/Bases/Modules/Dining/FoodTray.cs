/*
 * Shows the portions on the counter as one of three tray models with a number indicator, and
 * follows the reactive count until Hide drops both the subscription and the indicator.
 */
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>The delivered food on the hall's counter: an empty tray, one tray, or a stack, with the count above.</summary>
public sealed class FoodTray : SceneComponent
{
    public SceneTransform? _effectTransform;
    public SceneObject? _emptyTray;
    public SceneObject? _singleTray;
    public SceneObject? _trayStack;

    private WorldEffect? _foodIndicator;
    private IDisposable? _foodCountSub;

    public void Show(ReadOnlyReactiveProperty<int> foodCount)
    {
        // Show runs on each delivery, so the previous subscription and indicator are dropped first
        // instead of piling up.
        Hide();
        if (_effectTransform is { } point)
            _foodIndicator = Game.EffectsManager?.ShowNumberIndicatorEffect(point, foodCount, false);
        // Subscribing delivers the current count at once, so the right model appears without
        // waiting for a change.
        _foodCountSub = foodCount.Subscribe(this, static (count, tray) => tray.UpdateFoodCount(count));
    }

    public void Hide()
    {
        _foodCountSub?.Dispose();
        _foodCountSub = null;
        _emptyTray?.SetActive(false);
        _singleTray?.SetActive(false);
        _trayStack?.SetActive(false);
        _foodIndicator?.Dispose();
        _foodIndicator = null;
    }

    public void UpdateFoodCount(int value)
    {
        _emptyTray?.SetActive(value == 0);
        _singleTray?.SetActive(value == 1);
        _trayStack?.SetActive(value is not (0 or 1));
    }
}

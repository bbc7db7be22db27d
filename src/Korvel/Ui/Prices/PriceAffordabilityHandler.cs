/*
 * Subscribes to the affordability of the price it is shown and runs one of two executioners for
 * each answer received. A new price or destruction disposes the subscription held.
 */
using Korvel.Ui.Colors;
using Korvel.Ui.Displayables;

namespace Korvel.Ui.Prices;

/// <summary>Follows whether the player can pay the price now, and fires the authored look for each answer.</summary>
public class PriceAffordabilityHandler : PriceHandler
{
    public EventExecutionerComponent? _affordableExecutioner;
    public EventExecutionerComponent? _notAffordableExecutioner;

    private IDisposable? _sub;

    public void SetAffordable() => _affordableExecutioner?.Execute();

    public void SetNotAffordable() => _notAffordableExecutioner?.Execute();

    protected override void OnValueSetNotNull(Price value)
    {
        base.OnValueSetNotNull(value);
        // Otherwise the former price would go on firing its looks over those of the new one.
        _sub?.Dispose();
        _sub = value.Content.IsAffordable.Subscribe(this, static (affordable, self) =>
        {
            if (affordable)
                self.SetAffordable();
            else
                self.SetNotAffordable();
        });
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _sub?.Dispose();
    }
}

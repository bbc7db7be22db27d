/*
 * Holds the number of engineers chosen for a construction and shows it with a label and two
 * buttons. Increment and Decrement move it by one, stop at the maximum and at 0, redraw, and only
 * then raise the event, so a handler already reads the new count. Each Show needs a Hide after it,
 * since Show adds the button listeners and Hide takes them off.
 */
using System.Globalization;
using Korvel.Bases.Modules;
using Korvel.Recruits.Engineers;

namespace Korvel.Screens.Hud;

/// <summary>How many engineers go to a construction, out of those free for it; each press moves one.</summary>
public sealed class EngineerCountPanel
{
    public Button? minusButton;
    public Button? plusButton;
    public Label? buildersAmount;
    public Color engineersNormalTextColor = Color.White;
    public Color engineersAbsentTextColor = Color.Red;

    private EngineersGuild? _guild;
    private int _maxEngineers;
    private ModuleController? _module;

    /// <summary>Raised with +1 or -1 after each change.</summary>
    public event Action<int>? OnEngineersCountChanged;

    public int EngineersCount { get; private set; }

    public int MaxEngineers => _maxEngineers;

    /// <summary>The maximum is taken once: engineers freed elsewhere while the screen is open do not raise it.</summary>
    public void Show(ModuleController module, EngineersGuild? guild)
    {
        _module = module;
        _guild = guild;
        minusButton?.OnClick.AddListener(Decrement);
        plusButton?.OnClick.AddListener(Increment);
        _maxEngineers = guild?.GetEngineersCountAvailableForModule(module) ?? 0;
        // A running construction brings its own count. Otherwise the start is 1 if anyone is free:
        // four free engineers give "1/4", and a missing guild gives "0/0".
        EngineersCount =
            module.CurrentState == ModuleState.Constructing ? module.ConstructingComponent.engineersAmount
            : _maxEngineers >= 1 ? 1
            : _maxEngineers;
        Refresh();
    }

    public void Hide()
    {
        // The count and the maximum are not reset here and stay readable until the next Show
        // replaces them.
        minusButton?.OnClick.RemoveListener(Decrement);
        plusButton?.OnClick.RemoveListener(Increment);
        _module = null;
        _guild = null;
    }

    public void Increment()
    {
        // The test is "at or above", so it also holds for a construction whose own count exceeds
        // the maximum taken in Show.
        if (EngineersCount >= _maxEngineers)
            return;
        EngineersCount++;
        Refresh();
        OnEngineersCountChanged?.Invoke(1);
    }

    public void Decrement()
    {
        if (EngineersCount <= 0)
            return;
        EngineersCount--;
        Refresh();
        OnEngineersCountChanged?.Invoke(-1);
    }

    private void Refresh()
    {
        if (buildersAmount is not null)
        {
            buildersAmount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", EngineersCount, _maxEngineers);
            buildersAmount.Color = EngineersCount != 0 ? engineersNormalTextColor : engineersAbsentTextColor;
        }
        if (minusButton is not null)
            minusButton.Interactable = EngineersCount > 0;
        // The buttons close at the same limits as the methods: at "0/4" only plus is open, at
        // "4/4" only minus, at "0/0" neither.
        if (plusButton is not null)
            plusButton.Interactable = EngineersCount < _maxEngineers;
    }
}

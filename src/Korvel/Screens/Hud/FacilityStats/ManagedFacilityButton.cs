/*
 * Wires one button to the callback in its data and dresses it for the given type. OnShow sets the
 * click listeners, then SelectState picks the look and the text together and records the type in
 * CurrentType. Hiding drops the listeners, so the button has to be shown again before it reacts.
 */
using Korvel.Services.Localizations;
using Korvel.Ui.Buttons;
using Korvel.Ui.Colors;
using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Screens.Hud;

/// <summary>The switch of a training facility: it runs its callback, then tells the screen to refresh.</summary>
public sealed class ManagedFacilityButton : UIElement<ManagedFacilityButtonData>
{
    public TransitionButton? btn;
    public Label? label;
    public EventExecutionerComponent? selectState;
    public EventExecutionerComponent? unselectState;
    public EventExecutionerComponent? unavailableState;
    public LocalizableText selectSergeantLocalize = new();
    public LocalizableText unselectSergeantLocalize = new();
    public LocalizableText unavailableSergeantLocalize = new();

    public ManagedFacilityButtonType CurrentType { get; private set; }

    protected override void OnShow(ManagedFacilityButtonData data)
    {
        if (btn is not null)
        {
            // Showing the button again replaces the old callback; without this, one click would
            // run both.
            btn.OnClick.RemoveAllListeners();
            if (data.Callback is { } callback)
                btn.OnClick.AddListener(callback);
            btn.OnClick.AddListener(this.ChildClick);
        }
        SelectState(data.ManagedType);
    }

    public void SelectState(ManagedFacilityButtonType type)
    {
        var (look, text) = type switch
        {
            ManagedFacilityButtonType.Unavailable => (unavailableState, unavailableSergeantLocalize),
            ManagedFacilityButtonType.Unselect => (unselectState, unselectSergeantLocalize),
            ManagedFacilityButtonType.Select => (selectState, selectSergeantLocalize),
            _ => (null, null),
        };
        // A value outside the enum's three gets here and leaves CurrentType, look and label as
        // they were.
        if (text is null)
            return;
        CurrentType = type;
        look?.Execute();
        if (label is not null)
            label.Text = text.Localize();
    }

    protected override void OnHide(TransitionMode mode) => btn?.OnClick.RemoveAllListeners();
}

/*
 * Fills one block of the day's timeline from a phase's kind, and switches its scene object on and
 * off as it shows and hides. Showing resets the selection, so an owner must call ToggleSelection
 * after Show, not before it.
 */
using Korvel.Agents.Schedules;
using Korvel.Services.Sprites;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Schedules;

/// <summary>One phase of the day: its name and icon on its colour, darkening downwards.</summary>
public sealed class SchedulePhasePanel : UIElement
{
    public const float GRADIENT_DARKENING_AMOUNT = 0.2f;

    public required Label phaseName;
    public SpriteLoader? _phaseIconLoader;
    public TwoColorGradient? _phaseBackground;
    public SkinSwitcher? skinSwitcher;

    public bool IsSelected { get; private set; }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // The argument must be a SchedulePhaseCreator; an object of another type fails at this
        // cast, before the block is made visible.
        var kind = (SchedulePhaseCreator)obj!;
        SceneObject.SetActive(true);
        phaseName.Text = kind.name.Localize();
        _phaseIconLoader?.LoadImmediate(kind.picture, setNativeSize: false);
        ToggleSelection(false);
        if (_phaseBackground is not null)
        {
            _phaseBackground.From = kind.color;
            _phaseBackground.To = Darkened(kind.color);
        }
    }

    protected override void OnHide(TransitionMode mode) => SceneObject.SetActive(false);

    public void ToggleSelection(bool selected)
    {
        IsSelected = selected;
        skinSwitcher?.ActivateSkin(selected ? 1 : 0);
    }

    /// <summary>A fifth of the way towards opaque black.</summary>
    public static Color Darkened(Color color)
    {
        // Keeps 0.8 of each colour channel, so 0.5 becomes 0.4, while alpha rises towards 1: 0.5
        // becomes 0.5 + 0.5 * 0.2 = 0.6.
        var keep = 1 - GRADIENT_DARKENING_AMOUNT;
        return new Color(
            color.R * keep,
            color.G * keep,
            color.B * keep,
            color.A + (1 - color.A) * GRADIENT_DARKENING_AMOUNT
        );
    }
}

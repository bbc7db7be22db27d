using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// While a screen that keeps others out is showing, such as a room's panel docked beside the room, the HUD's openers
/// could not open theirs; they fade and stop taking taps until it closes, rather than looking pressable.
/// </summary>
public sealed class HudOpenersDimmer : SceneComponent
{
    public CanvasGroup[] openers = [];

    /// <summary>Openers that are read more than pressed, such as the cash or the clock: they only stop taking taps.</summary>
    public CanvasGroup[] readouts = [];

    /// <summary>How much of the openers still shows while they wait.</summary>
    public float dimmedAlpha = 0.45f;

    private bool _dimmed;

    public bool IsDimmed => _dimmed;

    protected override void OnEnabled() => Apply(UiManager.Instance is { IsLocked: true });

    protected override void OnUpdate()
    {
        var locked = UiManager.Instance is { IsLocked: true };
        if (locked != _dimmed)
            Apply(locked);
    }

    private void Apply(bool dimmed)
    {
        _dimmed = dimmed;
        foreach (var group in openers)
        {
            group.Alpha = dimmed ? dimmedAlpha : 1;
            group.Interactable = !dimmed;
        }
        foreach (var group in readouts)
            group.Interactable = !dimmed;
    }
}

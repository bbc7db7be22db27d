using Korvel.Analytics.Backends;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Settings;

/// <summary>The player's id for support; a press copies it.</summary>
public sealed class UserIdPanel : UIElement, IPointerDownHandler
{
    public required Label text;

    /// <summary>Counts showings and hides, so that an answer is taken only by the showing that asked for it.</summary>
    private int _showing;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        var asked = ++_showing;
        // The answer may come at once, before the showing has finished.
        ProductAnalyticsManager.GetDeviceId(id =>
        {
            if (asked == _showing)
                ShowDisplayUserId(id);
        });
    }

    protected override void OnHide(TransitionMode mode) => _showing++;

    public void ShowDisplayUserId(string? id) => text.Text = string.IsNullOrEmpty(id) ? "" : id + "-a";

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!string.IsNullOrEmpty(text.Text))
            Application.Clipboard = text.Text;
    }
}

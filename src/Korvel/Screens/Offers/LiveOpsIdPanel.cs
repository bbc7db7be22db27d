using Korvel.Platform.Services;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers;

/// <summary>The player's id on the offers service, for support; a press copies it.</summary>
public sealed class LiveOpsIdPanel : UIElement, IPointerDownHandler
{
    public required Label text;

    protected override void OnShow(object? obj, TransitionMode mode) =>
        text.Text = App.LiveOpsController is { IsInited: true } ? PlatformProviders.LiveOps.UserId : "";

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!string.IsNullOrEmpty(text.Text))
            Application.Clipboard = text.Text;
    }
}

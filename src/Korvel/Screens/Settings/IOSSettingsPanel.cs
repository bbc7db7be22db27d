using Korvel.Services.Localizations;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Screens.Settings;

/// <summary>The other platform's sign-in; this build takes it out of the screen when it starts.</summary>
public sealed class IOSSettingsPanel : UIElement, IChildClickHandler<ChildButton>
{
    public Label? description;
    public Button? signInButton;
    public LocalizableText signedIn = new();
    public LocalizableText turnOnGameServices = new();

    protected override void OnShow(object? obj, TransitionMode mode) { }

    public void SetActive(bool active) { }

    public void OnChildClick(ChildButton child) { }
}

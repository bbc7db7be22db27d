/*
 * Holds the screen until the accept button is clicked, then signals OnAccepted and hides. While
 * shown it is registered as a back-button handler, and OnHide takes that registration away.
 */
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Shell.Startup;

/// <summary>Asks the player's consent before the ad services start; the back key cannot dismiss it.</summary>
public sealed class ConsentPopup : UIElement, IBackButtonHandler
{
    public required Button _accept;

    private readonly Signal<Unit> _onAccepted = new();

    public override UiElementType UiElementType => UiElementType.ConsentScreen;

    public Observable<Unit> OnAccepted => _onAccepted;

    /// <summary>
    /// Only registers itself again, so a back press neither hides the popup nor counts as
    /// acceptance.
    /// </summary>
    public void OnBackButton() => App.InputController.AddBackButtonHandler(this);

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        App.InputController.AddBackButtonHandler(this);
        // Take(1) lets one click through per subscription.
        _accept.OnClickAsObservable().Take(1).UntilPurge(this).Subscribe(_ => OnAcceptClick());
    }

    protected override void OnHide(TransitionMode mode) => App.InputController.RemoveBackButtonHandler(this);

    private void OnAcceptClick()
    {
        // Subscribers are notified before the popup starts to hide.
        _onAccepted.OnNext(Unit.Default);
        Hide(TransitionMode.OpenOrClose);
    }
}

using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// A notice with one close button. While it is open the back button is used up, so neither it nor anything under it
/// closes; only its own button does, and that is announced.
/// </summary>
public sealed class EarlyAccessPopup : UIElement, IBackButtonHandler
{
    public Button? _closeButton;

    private readonly Subject<Unit> _onClosed = new();

    public override UiElementType UiElementType => UiElementType.EarlyAccessPopup;

    public Observable<Unit> OnClosed => _onClosed;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        App.InputController.AddBackButtonHandler(this);
        _closeButton?.OnClickAsObservable().UntilPurge(this).Subscribe(this, static (_, popup) => popup.Close());
    }

    protected override void OnHide(TransitionMode mode) => App.InputController.RemoveBackButtonHandler(this);

    public void OnBackButton() => App.InputController.AddBackButtonHandler(this);

    private void Close()
    {
        _onClosed.OnNext(Unit.Default);
        Hide(TransitionMode.OpenOrClose);
    }
}

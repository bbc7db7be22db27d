using Korvel.Shell.Holders;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Analytics.Rates;

/// <summary>
/// Asks the player to rate the game: rating opens the store page through the controller it was shown with; declining,
/// the back key or any other of its buttons only close it.
/// </summary>
public sealed class RateScreen : UiElementsRoot, IBackButtonHandler, IChildClickHandler<ChildButton>
{
    public required Button rateButton;
    public required Button declineButton;
    public RateAppController? rateAppController;

    public override UiElementType UiElementType => UiElementType.Rate;

    protected override void OnCreated()
    {
        base.OnCreated();
        rateButton.OnClick.Add(this, static screen => screen.OnAccepted());
        declineButton.OnClick.Add(this, static screen => screen.OnDeclined());
    }

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        rateAppController = obj as RateAppController;
        App.InputController.AddBackButtonHandler(this);
    }

    protected override void HideSelf(TransitionMode mode)
    {
        App.InputController.RemoveBackButtonHandler(this);
        rateAppController = null;
    }

    public void OnAccepted()
    {
        rateAppController?.OnScreenRate();
        Hide(TransitionMode.OpenOrClose);
    }

    public void OnDeclined() => Hide(TransitionMode.OpenOrClose);

    public void OnChildClick(ChildButton child) => Hide(TransitionMode.OpenOrClose);

    public void OnBackButton() => Hide(TransitionMode.OpenOrClose);
}

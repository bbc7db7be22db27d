using Korvel.Core.Messaging;
using Korvel.Shell.Errors;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// Tells the player that the game cannot go on: no connection, or a save or version it cannot use; or that a base could
/// not be reached and the game went on where it was. Its one button answers even while input is restricted, and acts
/// once per showing.
/// </summary>
public sealed class TechMessageScreen : UIElement
{
    public required Button retryButton;
    public required Label noInternetTitleText;
    public required Label noInternetDescText;
    public required Label incompatibleSaveTitleText;
    public required Label incompatibleSaveDescText;
    public required Label switchFailedTitleText;
    public required Label switchFailedDescText;

    private TechMessageContext? context;

    public override UiElementType UiElementType => UiElementType.TechMessageScreen;

    public TechMessageContext? Context => context;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        context = obj as TechMessageContext;
        var noInternet = context?.mode == TechScreenMode.NoInternet;
        var incompatible = context?.mode is TechScreenMode.IncompatibleSave or TechScreenMode.ObsoleteVersion;
        noInternetTitleText.SceneObject.SetActive(noInternet);
        noInternetDescText.SceneObject.SetActive(noInternet);
        incompatibleSaveTitleText.SceneObject.SetActive(incompatible);
        incompatibleSaveDescText.SceneObject.SetActive(incompatible);
        var switchFailed = context?.mode == TechScreenMode.SwitchFailed;
        switchFailedTitleText.SceneObject.SetActive(switchFailed);
        switchFailedDescText.SceneObject.SetActive(switchFailed);

        var retry = context?.onRetry;
        retryButton.OnClickAsObservable().Take(1).UntilPurge(this).Subscribe(_ => Retry(retry));
        App.InputController.AddAllowed(retryButton.SceneObject);
    }

    protected override void OnHide(TransitionMode mode)
    {
        App.InputController.RemoveAllowed(retryButton.SceneObject);
        context = null;
    }

    private void Retry(Action? onRetry)
    {
        Hide(TransitionMode.OpenOrClose);
        onRetry?.Invoke();
    }
}

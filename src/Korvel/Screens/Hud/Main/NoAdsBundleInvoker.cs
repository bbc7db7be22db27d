using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The HUD's no-ads button: it opens the no-ads offer, and is gone for a player who owns no-ads.</summary>
public sealed class NoAdsBundleInvoker : UIElement
{
    public Button? button;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        button
            ?.OnClickAsObservable()
            .UntilPurge(this)
            .Subscribe(static _ =>
                UiManager.Instance?.ShowUiElement(
                    UiElementType.NoAdsScreen,
                    null,
                    TransitionMode.OpenOrClose,
                    force: true
                )
            );
        if (Game.GameInstanceController?.AdsController is not { } ads)
            return;
        ads.NoAdsStatus.UntilPurge(this).Subscribe(this, static (owned, self) => self.SceneObject.SetActive(!owned));
    }
}

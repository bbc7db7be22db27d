/*
 * Offers an action that runs either directly or through a rewarded advertisement. OnShow stores
 * the action and settles readiness: at once for a no-ads player or when there are no ad units,
 * otherwise by following the mediation's ready state. IsReady and IsBlocked both feed
 * ApplyInteractable, and OnClick takes the stored action and picks the route.
 */
using Korvel.Analytics.Ads;
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Ui.Buttons;

/// <summary>
/// A reward behind a rewarded advertisement: a player who bought no-ads gets it at once. A shown button runs its action
/// at most once.
/// </summary>
public class AdsButton : UIElement
{
    public Button? button;
    public SceneObject[] regularAdObjects = [];
    public SceneObject[] noAdsObjects = [];
    private bool isReady;
    private bool isBlocked;
    private IAdAction? action;

    public bool IsReady
    {
        get => isReady;
        set
        {
            isReady = value;
            ApplyInteractable();
        }
    }

    public bool IsBlocked
    {
        get => isBlocked;
        set
        {
            isBlocked = value;
            ApplyInteractable();
        }
    }

    protected override void OnStarted() => button?.OnClick.AddListener(OnClick);

    protected override void OnDestroyed() => button?.OnClick.RemoveListener(OnClick);

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        var noAds = HasNoAds;
        foreach (var shown in noAdsObjects)
            shown.SetActive(noAds);
        foreach (var shown in regularAdObjects)
            shown.SetActive(!noAds);
        // An object that is not an IAdAction makes this cast throw; null is allowed and leaves
        // clicks without effect.
        action = obj is null ? null : (IAdAction)obj;
        if (noAds)
        {
            IsReady = true;
            return;
        }
        if (!AdMediationManager.HasUnits)
        {
            IsReady = false;
            return;
        }
        AdMediationManager
            .Rewarded.IsReady.UntilPurge(this)
            .Subscribe(this, static (ready, self) => self.IsReady = ready);
    }

    protected override void OnHide(TransitionMode mode) => action = null;

    /// <summary>
    /// A missing game instance or ads controller counts as not having no-ads, so the advertisement
    /// route is used.
    /// </summary>
    private static bool HasNoAds => Game.GameInstanceController?.AdsController?.HasNoAds ?? false;

    private void OnClick()
    {
        if (action is not { } shown)
            return;
        // Cleared before the action runs, so a second click, even one made during OnFinish, finds
        // nothing to run.
        action = null;
        if (HasNoAds)
        {
            shown.OnFinish();
            return;
        }
        AdMediationManager.Rewarded.Show(new AdUnitEventsHandler(shown));
    }

    private void ApplyInteractable()
    {
        if (button is null)
            return;
        var usable = !isBlocked && isReady;
        // A button disabled in mid-press gets its pointer-up first, so the press ends before
        // Interactable turns false.
        if (!usable && button.State == ControlState.Pressed)
            button.OnPointerUp(default);
        button.Interactable = usable;
    }
}

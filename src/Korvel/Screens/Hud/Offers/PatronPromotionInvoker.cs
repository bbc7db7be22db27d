using Korvel.Core.Messaging;
using Korvel.Offers.Patron;
using Korvel.Services.Audio;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// The patron's button on the HUD: it slides in while an offer waits, and a tap opens the offer. It stays out of the
/// way while a tutorial runs or the base is under attack, and comes back when that is over.
/// </summary>
public sealed class PatronPromotionInvoker : UIElement
{
    public required Button button;
    public SceneObject? regularCallEffect;
    public SceneObject? importantCallEffect;
    public AudioClipPlayback? adsSound;

    /// <summary>The part that slides; the two stops are the local positions of the anchors beside it.</summary>
    public required RectTransform target;

    public required RectTransform hidePosition;
    public required RectTransform showPosition;
    public float duration = 0.4f;
    public Ease showEase = Ease.OutBack;
    public Ease hideEase = Ease.InBack;
    public required SpriteLoader offerImage;
    public required Label rewardText;

    private PatronMechanic? _patron;
    private bool _shown;

    protected override void OnStarted() => button.OnClick.AddListener(TryActivate);

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        _shown = false;
        target.LocalPosition = hidePosition.LocalPosition;
        SceneObject.SetActive(false);
        _patron = Game.CurrentCenter?.PatronMechanic;
        if (_patron is not { } patron)
            return;
        patron.State.UntilPurge(this).Subscribe(this, static (state, self) => self.OnStateChanged(state));
        FrameStreams.EveryUpdate().UntilPurge(this).Subscribe(this, static (_, self) => self.FollowCalm());
    }

    protected override void OnHide(TransitionMode mode) => SwitchEffects(false);

    public void TryActivate()
    {
        if (
            Game.CurrentCenter?.PatronMechanic is
            { State.CurrentValue: PromotionState.Available, CurrentOffer: not null }
        )
            UiManager.Instance?.ShowUiElement(UiElementType.PatronScreen, null, TransitionMode.OpenOrClose);
    }

    private void OnStateChanged(PromotionState state)
    {
        switch (state)
        {
            case PromotionState.Available:
                FollowCalm();
                break;
            case PromotionState.Cooldown:
                _patron?.OnWidgetHidden();
                SlideOut();
                break;
            case PromotionState.None:
                _patron?.OnWidgetHidden();
                Tween.KillAllOf(target);
                target.LocalPosition = hidePosition.LocalPosition;
                _shown = false;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, "state");
        }
    }

    /// <summary>
    /// An offer waits and nothing more pressing is going on: a tutorial, a fight, or the offer's own popup. While a
    /// tutorial or a fight keeps it off the HUD, the offer is not on show, so a more pressing one may take its place.
    /// </summary>
    private void FollowCalm()
    {
        var available = _patron is { State.CurrentValue: PromotionState.Available, CurrentOffer: not null };
        var busy =
            Game.Tutorial?.IsAnyScenarioActive() == true
            || Game.CurrentCenter?.CombatController?.IsCombatInAnyPhase.CurrentValue == true;
        var opened = UiManager.Instance?.IsShowing(UiElementType.PatronScreen) == true;
        if (available && !busy && !opened)
        {
            if (!_shown)
                SlideIn();
            return;
        }
        if (_shown)
            SlideOut();
        if (available && busy && !opened)
            _patron!.OnWidgetHidden();
    }

    private void SlideIn()
    {
        if (_patron?.CurrentOffer is not IOfferUIData offer)
            return;
        _shown = true;
        _patron.OnWidgetShown();
        SceneObject.SetActive(true);
        Tween.KillAllOf(target);
        target.TweenLocalPosition(showPosition.LocalPosition, duration).WithEase(showEase);
        adsSound?.Play();
        if (offer.OfferImage is { } picture)
            offerImage.LoadImmediate(picture, false);
        rewardText.Text = offer.ShortWidgetDescription;
        var special = _patron.CurrentOffer is { IsSpecial: true };
        regularCallEffect?.SetActive(!special);
        importantCallEffect?.SetActive(special);
    }

    private void SlideOut()
    {
        _shown = false;
        SwitchEffects(false);
        Tween.KillAllOf(target);
        target
            .TweenLocalPosition(hidePosition.LocalPosition, duration)
            .WithEase(hideEase)
            .OnComplete(() =>
            {
                if (!_shown)
                    SceneObject.SetActive(false);
            });
    }

    private void SwitchEffects(bool on)
    {
        regularCallEffect?.SetActive(on);
        importantCallEffect?.SetActive(on);
    }

    public void ShowCombatAlertDebug()
    {
        SceneObject.SetActive(true);
        Tween.KillAllOf(target);
        target.TweenLocalPosition(showPosition.LocalPosition, duration).WithEase(showEase);
    }

    public void HideCombatAlertDebug()
    {
        Tween.KillAllOf(target);
        target
            .TweenLocalPosition(hidePosition.LocalPosition, duration)
            .WithEase(hideEase)
            .OnComplete(() => SceneObject.SetActive(false));
    }
}

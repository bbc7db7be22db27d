/*
 * Keeps the HUD button in step with IsAvailableToCall of the current base's controller. OnShow
 * subscribes to the fight's active phase and to the flight state, and both lead to
 * RefreshSpecialForcesButton, which reads availability afresh instead of using the value it is
 * handed. A tap only opens the CallSpecialForces screen, where the gold is spent and the flight
 * starts.
 */
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Combat.SpecialForces;

/// <summary>
/// The HUD's call button for the gunship: it slides in while the fight is on and no flight is under way, and a tap
/// asks whether to pay for one.
/// </summary>
public sealed class SpecialForcesPromotionInvoker : UIElement
{
    public required Button button;

    /// <summary>The part that slides; the two stops are the local positions of the anchors beside it.</summary>
    public required RectTransform target;

    public required RectTransform hidePosition;
    public required RectTransform showPosition;
    public float duration = 0.4f;
    public Ease showEase = Ease.OutBack;
    public Ease hideEase = Ease.InBack;

    /// <summary>
    /// Availability at the last refresh: the slide to the hidden stop is chosen only on a change
    /// from true to false, otherwise the target is put there directly.
    /// </summary>
    private bool _lastAvailable;

    protected override void OnStarted() => button.OnClick.AddListener(TryActivate);

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (Game.CurrentCenter is not { CombatController: { } combat, SpecialForcesController: { } forces })
        {
            SceneObject.SetActive(false);
            return;
        }
        // Subscribing delivers the current value at once, so this also sets the button's first
        // state.
        combat
            .IsCombatInActivePhase.UntilPurge(this)
            .Subscribe(this, static (_, self) => self.RefreshSpecialForcesButton());
        forces
            .SpecialForcesActive.UntilPurge(this)
            .Subscribe(this, static (_, self) => self.RefreshSpecialForcesButton());
    }

    public void TryActivate()
    {
        if (Game.CurrentCenter?.SpecialForcesController is { IsAvailableToCall: true })
            UiManager.Instance?.ShowUiElement(UiElementType.CallSpecialForces, null, TransitionMode.OpenOrClose);
    }

    public void RefreshSpecialForcesButton()
    {
        var available = Game.CurrentCenter?.SpecialForcesController is { IsAvailableToCall: true };
        SceneObject.SetActive(available);
        // A change may come while an earlier slide still runs, and both would move the same
        // target.
        Tween.KillAllOf(target);
        if (available)
            target.TweenLocalPosition(showPosition.LocalPosition, duration).WithEase(showEase);
        else if (_lastAvailable)
            target.TweenLocalPosition(hidePosition.LocalPosition, duration).WithEase(hideEase);
        else
            target.LocalPosition = hidePosition.LocalPosition;
        _lastAvailable = available;
    }

    /// <summary>
    /// Leaves _lastAvailable alone, so the next refresh goes by the real state again.
    /// </summary>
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

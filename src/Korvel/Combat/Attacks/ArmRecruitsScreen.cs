/*
 * Wires the two buttons each time the screen is shown: both hide it, and agreeing first has the
 * current base's combat controller prepare the recruits, which is skipped when there is no base or
 * controller.
 */
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Combat.Attacks;

/// <summary>Offers, before an attack, to send the base's recruits to arm themselves.</summary>
public sealed class ArmRecruitsScreen : UiElementsRoot
{
    public required Button _cancelButton;
    public required Button _agreeButton;

    public override UiElementType UiElementType => UiElementType.ArmRecruitsScreen;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        _cancelButton.OnClick.AddListener(() => Hide(TransitionMode.OpenOrClose));
        _agreeButton.OnClick.AddListener(() =>
        {
            Game.CurrentCenter?.CombatController?.PrepareForCombat();
            Hide(TransitionMode.OpenOrClose);
        });
    }

    protected override void HideSelf(TransitionMode mode)
    {
        // Takes off what ShowSelf added; otherwise a second showing would run each handler twice.
        _cancelButton.OnClick.RemoveAllListeners();
        _agreeButton.OnClick.RemoveAllListeners();
    }
}

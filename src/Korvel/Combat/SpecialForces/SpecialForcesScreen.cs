using Korvel.Core.Entities;
using Korvel.Core.Messaging;
using Korvel.Economy.Gold;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;

namespace Korvel.Combat.SpecialForces;

/// <summary>
/// The gunship for gold while the fight is on. It closes by itself once the call can no longer be made: the fight is
/// over, or a flight has begun.
/// </summary>
public sealed class SpecialForcesScreen : UiElementsRoot
{
    public required RegularGoldButton _callSpecialForces;

    private SpecialForcesSettings? _specialForcesSettings;

    public override UiElementType UiElementType => UiElementType.CallSpecialForces;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        _specialForcesSettings = Game.Entity.GetRequiredStaticComponent<SpecialForcesSettings>();
        _callSpecialForces.OnClick().UntilPurge(this).Subscribe(this, static (_, self) => self.CallSpecialForces());
        _callSpecialForces.Show(_specialForcesSettings.GoldForCall);
        if (Game.CurrentCenter is not { CombatController: { } combat, SpecialForcesController: { } forces })
            return;
        // Only changes count: the values at showing are those the button was tapped under.
        combat
            .IsCombatInActivePhase.Skip(1)
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.HideWhenUnavailable());
        forces
            .SpecialForcesActive.Skip(1)
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.HideWhenUnavailable());
    }

    protected override void HideSelf(TransitionMode mode) => _callSpecialForces.Hide();

    public void CallSpecialForces()
    {
        if (Game.CurrentCenter is not { } center || _specialForcesSettings is not { } settings)
            return;
        var forces = center.SpecialForcesController;
        if (!forces.IsAvailableToCall)
            return;
        var gold = Game.GoldController;
        if (!gold.CanSpend(settings.GoldForCall))
            return;
        gold.SpendGold(settings.GoldForCall, GoldSink.SpecialForces);
        forces.RunSpecialForcesAsync(center.GetCancelationTokenOnUnload()).Forget();
        Hide(TransitionMode.OpenOrClose);
    }

    private void HideWhenUnavailable()
    {
        if (IsShowing && Game.CurrentCenter?.SpecialForcesController is { IsAvailableToCall: false })
            Hide(TransitionMode.OpenOrClose);
    }
}

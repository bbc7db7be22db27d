using Korvel.Core.Messaging;
using Korvel.Economy.Money;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>Flashes on every change of the cash: one set of effects for a gain, another for a loss.</summary>
public sealed class FinancesEffectsPanel : UIElement
{
    public SceneObject[] positiveEffects = [];
    public SceneObject[] negativeEffects = [];

    protected override void OnShow(object? obj, TransitionMode mode) =>
        Game
            .MessageBroker?.Receive<MoneyChangedMessage>()
            .UntilPurge(this)
            .Subscribe(this, static (m, self) => self.Flash(m));

    private void Flash(MoneyChangedMessage message)
    {
        var effects =
            message.IsPositive ? positiveEffects
            : message.IsNegative ? negativeEffects
            : [];
        foreach (var effect in effects)
        {
            // Switched off and on, a running flash starts again.
            effect.SetActive(false);
            effect.SetActive(true);
        }
    }
}

using Korvel.Economy.Money;
using Korvel.Quests.Model;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Shell.Readiness;
using Korvel.Ui.Screens;

namespace Korvel.Offers.Triggers;

/// <summary>Every change of the game instance while it is being played, the current one first.</summary>
public sealed class InGameTrigger : OfferTrigger
{
    public override Observable<Unit> TriggerImplementation() =>
        Game.GameInstanceController is { } instance
            ? instance.OnSessionState(SessionState.InGame, true).Select(static _ => Unit.Default)
            : Observable.Empty<Unit>();
}

/// <summary>Once: the first frame, in play and free of tutorials and busy screens, that shows a screen of the type.</summary>
public sealed class OnUiElementTrigger : OfferTrigger
{
    public UiElementType uiElementType;

    public override Observable<Unit> TriggerImplementation() =>
        GameStatusBuilder
            .Default()
            .AddCondition(() => UiManager.Instance?.IsShowing(uiElementType) == true)
            .BuildAsObservable();
}

/// <summary>Each time the reward of the quest is claimed.</summary>
public sealed class QuestCompleteTrigger : OfferTrigger
{
    public required Quest quest;

    public override Observable<Unit> TriggerImplementation()
    {
        var id = quest.Id;
        return App
            .MessageBroker.Receive<QuestRewardClaimedMessage>()
            .Where(id, static (message, wanted) => message.Id == wanted)
            .Select(static _ => Unit.Default);
    }
}

/// <summary>Each time a screen of the type has been hidden.</summary>
public sealed class ScreenClosedTrigger : OfferTrigger
{
    public UiElementType screen;

    public override Observable<Unit> TriggerImplementation() =>
        UiManager.Instance is { } manager
            ? manager
                .OnAfterHide.Where(this, static (element, trigger) => element.UiElementType == trigger.screen)
                .Select(static _ => Unit.Default)
            : Observable.Empty<Unit>();
}

/// <summary>Each spend of cash (of the base current when the stream is made) or of gold.</summary>
public class CurrencyUsedTrigger : OfferTrigger
{
    public const string UnsupportedMessage = "CurrencyUsedTrigger is not supported for {0}. Only Cash and Gold.";

    public Currency currency;

    /// <summary>The authoring check: only cash and gold have a balance to watch.</summary>
    public string? Validate() =>
        currency is Currency.Cash or Currency.Gold ? null : string.Format(UnsupportedMessage, currency);

    public override Observable<Unit> TriggerImplementation() =>
        Balance(currency)
            .Pairwise()
            .Where(this, static (pair, trigger) => trigger.Passes(pair.Previous, pair.Current))
            .Select(static _ => Unit.Default);

    protected virtual bool Passes(float before, float after) => after < before;

    /// <summary>Cash as floats, gold as whole coins; the value at subscription only serves as the first old one.</summary>
    private static Observable<float> Balance(Currency currency) =>
        currency switch
        {
            Currency.Cash => Game.CurrentCenter?.MoneyController is { } money
                ? money.Money.AsObservable()
                : Observable.Empty<float>(),
            Currency.Gold => Game.GameInstanceController?.GoldController is { } gold
                ? gold.Gold.Select(static g => (float)g)
                : Observable.Empty<float>(),
            _ => throw new ArgumentOutOfRangeException(
                nameof(currency),
                currency,
                "Unsupported currency for CurrencyUsedTrigger"
            ),
        };
}

/// <summary>Each spend that leaves the balance at or below <see cref="minAmount"/>.</summary>
public sealed class ResourceLevelHasDroppedTrigger : CurrencyUsedTrigger
{
    public int minAmount;

    protected override bool Passes(float before, float after) => after < before && after <= minAmount;
}

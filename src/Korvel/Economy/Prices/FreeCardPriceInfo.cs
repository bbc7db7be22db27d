using Korvel.Economy.Cards;

namespace Korvel.Economy.Prices;

/// <summary>Affordable exactly while the free card is available; it turns false when the card goes into cooldown.</summary>
public sealed class FreeCardAffordabilityChecker : AffordabilityChecker
{
    private readonly IDisposable _sub;

    public FreeCardAffordabilityChecker(ReadOnlyReactiveProperty<FreeStoreCardState> cardState)
        : base(0) => _sub = cardState.Subscribe(this, static (state, checker) => checker.OnState(state));

    protected override void OnDisposed() => _sub.Dispose();

    private void OnState(FreeStoreCardState state) =>
        IsAffordableInternal.Value = state == FreeStoreCardState.Available;
}

/// <summary>The daily free card: costs nothing, and can be taken only while the card is available.</summary>
public sealed class FreeCardPriceInfo(ReadOnlyReactiveProperty<FreeStoreCardState> cardState)
    : PriceInfo(new FreeCardAffordabilityChecker(cardState), 0, null, true);

using Korvel.Offers.Prices;

namespace Korvel.Analytics.Events;

/// <summary>A chain offer was shown: popped up by itself, or opened by the player. It carries no global parameters.</summary>
public readonly record struct ChainOfferOpenedEvent(string id, int step, ChainOfferOpenedEvent.EventType type)
    : IAnalyticsEvent
{
    public enum EventType
    {
        PoppedUp = 0,
        Manual = 1,
    }

    public string ID => "chain_offer_open";

    public void FillParameters(IEventParameters parameters)
    {
        parameters.Add("ID", id);
        parameters.Add("step", step);
        parameters.Add(
            "open_trigger",
            type switch
            {
                EventType.PoppedUp => "popped_up",
                EventType.Manual => "player_opened",
                _ => "",
            }
        );
    }
}

/// <summary>
/// A block of a chain of offers was bought; the price is read when the event is sent. It carries no global parameters.
/// </summary>
public readonly record struct ChainOfferProgressEvent(string id, int step, PriceImplementation price) : IAnalyticsEvent
{
    public string ID => "chain_offer_bought";

    public void FillParameters(IEventParameters parameters)
    {
        parameters.Add("ID", id);
        parameters.Add("step", step);
        parameters.Add("resource_spent", price.GetNameForAnalytics());
        parameters.Add("amount", price.GetAmountForAnalytics());
    }
}

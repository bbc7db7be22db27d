namespace Korvel.Offers.LiveOps;

/// <summary>An offer of the live-operations service ended: bought, or deactivated by the service.</summary>
public sealed record OfferEndedMessage(KorvelOffer offer);

using Korvel.Core.Messages;

namespace Korvel.Offers.InApps;

/// <summary>A gold pack was bought; sent on the application broker with the pack's id.</summary>
public readonly record struct GoldPurchasedMessage(int id) : IMessage;

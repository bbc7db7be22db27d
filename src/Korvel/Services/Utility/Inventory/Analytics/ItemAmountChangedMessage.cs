namespace Korvel.Services.Utility;

public readonly record struct ItemAmountChangedMessage(IAnalyticsItem item, int delta);

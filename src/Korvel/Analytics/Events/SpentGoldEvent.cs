/*
 * Reports gold spent as the sink's name and the amount, added after the global parameters that
 * other events also carry.
 */
using Korvel.Economy.Gold;

namespace Korvel.Analytics.Events;

public readonly record struct SpentGoldEvent(GoldSink sink, int amount) : IAnalyticsEvent
{
    public string ID => "gold_spent";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("purpose", sink.ToString());
        parameters.Add("count", amount);
    }
}

/*
 * Reports an unlocked officer by the name of its ManagerType member, so renaming a member changes
 * the value sent.
 */
using Korvel.Combat.Officers;

namespace Korvel.Analytics.Events;

/// <summary>An officer joined the player for good.</summary>
public readonly record struct ManagerUnlockedEvent(ManagerType type) : IAnalyticsEvent
{
    public string ID => "officer_unlocked";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("name", type.ToString());
    }
}

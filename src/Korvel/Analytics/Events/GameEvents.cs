namespace Korvel.Analytics.Events;

/// <summary>The analytics services are all started.</summary>
public readonly record struct AnalyticsEnabledEvent : IAnalyticsEvent
{
    public string ID => "analytics_enabled";

    public void FillParameters(IEventParameters parameters) { }
}

/// <summary>A game session starts: a new game, a load, or the game coming back to the front.</summary>
public readonly record struct SessionStartedEvent : IAnalyticsEvent
{
    public string ID => "session_start_custom";

    public void FillParameters(IEventParameters parameters) => VelquarinAnalytics.AppendGlobalParameters(parameters);
}

/// <summary>The player wiped the game and starts anew.</summary>
public readonly record struct BombResetEvent : IAnalyticsEvent
{
    public string ID => "bomb_reset";

    public void FillParameters(IEventParameters parameters) => VelquarinAnalytics.AppendGlobalParameters(parameters);
}

public readonly record struct TutorialStartedEvent : IAnalyticsEvent
{
    public string ID => "tutorial_started";

    public void FillParameters(IEventParameters parameters) => VelquarinAnalytics.AppendGlobalParameters(parameters);
}

public readonly record struct TutorialCompletedEvent : IAnalyticsEvent
{
    public string ID => "tutorial_completed";

    public void FillParameters(IEventParameters parameters) => VelquarinAnalytics.AppendGlobalParameters(parameters);
}

/// <summary>A tutorial step starts; its number counts the base it is played in.</summary>
public readonly record struct TutorialStepEvent(int id) : IAnalyticsEvent
{
    public string ID => "tutorial_step_started";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("step_id", ProductAnalyticsHelper.GetTutorialStepID(id));
    }
}

public readonly record struct ReceivedGoldEvent(bool realMoney, int amount) : IAnalyticsEvent
{
    public string ID => "gold_received";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("source", realMoney ? "paid" : "free");
        parameters.Add("count", amount);
    }
}

/// <summary>A tutorial scenario played to its end.</summary>
public readonly record struct AuxiliaryTutorialCompletedEvent(Korvel.Quests.Tutorials.AuxiliaryTutorialType type)
    : IAnalyticsEvent
{
    public string ID => "auxiliary_tutorial";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("name", type.ToString());
        parameters.Add("finish", 1);
    }
}

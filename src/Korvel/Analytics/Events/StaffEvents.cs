using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Analytics.Events;

/// <summary>A staff member was hired; the count is the guild's staff after the hire.</summary>
public readonly record struct EmployeeHireEvent(AgentType agentType, int totalCount) : IAnalyticsEvent
{
    public string ID => "employee_hire";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("type", agentType.ToString());
        parameters.Add("count", totalCount);
    }
}

/// <summary>A staff member was fired; the count is the guild's staff after the firing.</summary>
public readonly record struct EmployeeFireEvent(AgentType agentType, int totalCount) : IAnalyticsEvent
{
    public string ID => "employee_fire";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("type", agentType.ToString());
        parameters.Add("count", totalCount);
    }
}

/// <summary>A recruit walked off; his state is taken when the event is made, before he is gone.</summary>
public readonly record struct RecruitDesertedEvent : IAnalyticsEvent
{
    public readonly int level;
    public readonly int points;
    public readonly int food;
    public readonly int comfort;
    public readonly int joy;
    public readonly int hours;
    public readonly int minutes;

    public RecruitDesertedEvent(RecruitController recruit)
    {
        level = recruit.CurrentRank.Value;
        points = (int)recruit.CalculateTrainableStatsSum();
        food = (int)recruit.GetStat(Stat.Food);
        comfort = (int)recruit.GetStat(Stat.Comfort);
        joy = (int)recruit.GetStat(Stat.Joy);
        var time = Game.CurrentCenter?.CenterTimeController?.CenterTimeOfDay ?? TimeSpan.Zero;
        hours = time.Hours;
        minutes = time.Minutes;
    }

    public string ID => "recruit_deserted";

    public void FillParameters(IEventParameters parameters)
    {
        VelquarinAnalytics.AppendGlobalParameters(parameters);
        parameters.Add("level", level);
        parameters.Add("in_game_hours", hours);
        parameters.Add("in_game_minutes", minutes);
        parameters.Add("points", points);
        parameters.Add("food", food);
        parameters.Add("comfort", comfort);
        parameters.Add("joy", joy);
    }
}

namespace Korvel.Quests.Trackers;

/// <summary>How a quest panel shows a progress value.</summary>
public enum ProgressFormat
{
    None = 0,
    IntInt = 1,
    Timer = 2,
}

using Korvel.Agents.Model;

namespace Korvel.Recruits.Staff;

/// <summary>A guild as the staff screen, the counts and the income see it.</summary>
public interface IGuild
{
    AgentType AgentType { get; }
    bool IsAvailable { get; }
    bool IsActive { get; }
    int TotalStaffCount { get; }

    /// <summary>Members not granted by character cards.</summary>
    int RegularStaffCount { get; }

    bool CanFireSomeone { get; }
    int Cap { get; }
    int HireCost { get; }
    float Salary { get; }
    float Expenses { get; }
    Task<bool> Hire(bool forFree);
    bool Fire();
    void StartAgentBrains();
    Task Activate();
    void Deactivate();
    BasicGuildSettings Settings { get; }
}

/*
 * Ranks the work of all task sources on one scale. When BrainController reviews an offer, it
 * replaces the running task only if its number is strictly greater, so equal ones do not interrupt
 * each other. Among idle offers that tie, the source added first wins.
 */
namespace Korvel.Agents.Brains;

/// <summary>The priorities that task sources offer with; the higher wins.</summary>
public static class Priorities
{
    /// <summary>
    /// Still a real offer: TaskInfo treats only negative priorities as no task.
    /// </summary>
    public const int Zero = 0;
    public const int Patrol = 5;
    public const int Lowest = 10;
    public const int Low = 20;
    public const int SergeantDinner = 20;
    public const int SergeantSleep = 20;
    public const int Sleep = 20;
    public const int Repair = 499;
    public const int High = 500;
    public const int ScheduledTask = 500;
    public const int RecruitDinner = 500;
    public const int Shower = 500;
    public const int FreeTime = 500;
    public const int CraftFood = 500;
    public const int DeliverFood = 500;
    public const int MorningLineTaskPriority = 500;
    public const int SergeantOnboarding = 500;
    /// <summary>
    /// One above the 500 group, so an offered fight can break off scheduled work, while Repair at
    /// 499 cannot.
    /// </summary>
    public const int EnemyCombatTask = 501;
    public const int EnemyTowerDestroyTask = 502;
    public const int ReincarnationTask = 502;
    public const int RecruitTraining = 510;
    public const int SergeantTraining = 510;
    public const int InfirmaryTreatment = 520;
    public const int Highest = 1000;
    public const int MoveToTransport = 1000;
    public const int AllyCombat = 2000;
    public const int ArmYourself = 2001;
    public const int Desertion = 3000;
    public const int Fly = 3000;
    public const int WaitForTutorialOrders = 11000;
    public const int BeKnockedOut = 88888;
    public const int BeDead = 99999;
    public const int WaitTime = 99999;
    public const int SkinChange = 99999;
}

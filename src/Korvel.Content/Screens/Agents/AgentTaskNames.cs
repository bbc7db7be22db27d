using Korvel.Agents.Brains;
using Korvel.Content.Icons;
using Korvel.Screens.Schedules;
using Korvel.Services.Localizations;

namespace Korvel.Content.Screens.Agents;

/// <summary>How the screens name and picture every kind of task.</summary>
public static class AgentTaskNames
{
    public static AgentTaskUIConfig Config() =>
        new()
        {
            defaultTaskSprite = Icon.Clock,
            TaskContainer =
            [
                Entry(AgentTaskTag.BeDeadTask, "Dead", Icon.Skull),
                Entry(AgentTaskTag.BeKnockedOutTask, "Knocked out", Icon.KnockedOut),
                Entry(AgentTaskTag.DesertionTask, "Deserting", Icon.Deserter),
                Entry(AgentTaskTag.EnemyCombatTask, "Attacking", Icon.Zombie),
                Entry(AgentTaskTag.RecruitOnboardingTask, "Signing in", Icon.Enlist),
                Entry(AgentTaskTag.RecruitTask, "Waiting for orders", Icon.Clock),
                Entry(AgentTaskTag.SergeantOnboardingTask, "Signing in recruits", Icon.Enlist),
                Entry(AgentTaskTag.AllyCombatTask, "Fighting", Icon.Combat),
                Entry(AgentTaskTag.ArmYourselfTask, "Arming", Icon.Weapon),
                Entry(AgentTaskTag.ConstructionTask, "Building", Icon.Construction),
                Entry(AgentTaskTag.CraftFoodTask, "Cooking", Icon.Cooking),
                Entry(AgentTaskTag.DeliverFoodTask, "Bringing food", Icon.FoodDelivery),
                Entry(AgentTaskTag.FreeTimeTask, "Free time", Icon.FreeTime),
                Entry(AgentTaskTag.HangAroundTask, "Hanging around", Icon.Stroll),
                Entry(AgentTaskTag.MedicTreatmentTask, "Treating", Icon.Treatment),
                Entry(AgentTaskTag.PatrolTask, "Patrolling", Icon.Patrol),
                Entry(AgentTaskTag.RecruitDinnerTask, "Dinner", Icon.Dinner),
                Entry(AgentTaskTag.RecruitSleepTask, "Sleeping", Icon.Sleep),
                Entry(AgentTaskTag.RecruitTrainingTask, "Drilling", Icon.Training),
                Entry(AgentTaskTag.SergeantDinnerTask, "Dinner", Icon.Dinner),
                Entry(AgentTaskTag.SergeantSleepTask, "Sleeping", Icon.Sleep),
                Entry(AgentTaskTag.SergeantTrainingTask, "Leading the drill", Icon.Whistle),
                Entry(AgentTaskTag.ShowerTask, "Showering", Icon.Shower),
                Entry(AgentTaskTag.WanderAroundTask, "Wandering", Icon.Stroll),
                Entry(AgentTaskTag.TakeInfirmaryTreatment, "In the infirmary", Icon.Injured),
                Entry(AgentTaskTag.WaitForOrdersTask, "Waiting for orders", Icon.Clock),
                Entry(AgentTaskTag.ReincarnationTask, "Coming back", Icon.Revive),
                Entry(AgentTaskTag.DonnyStorkHangAroundTask, "Hanging around", Icon.Stroll),
                Entry(AgentTaskTag.EnemyTowerDestroyTask, "Attacking a tower", Icon.Tower),
                Entry(AgentTaskTag.RepairTask, "Repairing", Icon.Wrench),
            ],
        };

    private static UITaskContainer Entry(AgentTaskTag tag, string name, Sprite icon) =>
        new()
        {
            TaskTag = tag,
            TaskIcon = icon,
            TaskLocalization = new LocalizableText("{task." + tag + "}") { defineNewKey = true, tempValue = name },
        };
}

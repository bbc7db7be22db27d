using Korvel.Agents.Schedules;
using Korvel.Content.Icons;
using Korvel.Content.Services;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Intraday;
using Korvel.Services.Sprites;
using RecruitTraining = Korvel.Agents.RecruitTraining;
using SergeantTraining = Korvel.Agents.SergeantTraining;

namespace Korvel.Content.Agents.Schedules;

/// <summary>
/// The day of the base's people on its clock, where a game day passes in twelve real minutes: the recruits sleep,
/// wash, drill, eat and have their evening; the cooks cook in the afternoon and serve at dinner; the sergeants drill
/// the recruits, dine with them and sleep in the office.
/// </summary>
public static class DailySchedules
{
    public static readonly Color Night = new(0.24f, 0.3f, 0.55f);
    public static readonly Color Washing = new(0.35f, 0.7f, 0.85f);
    public static readonly Color Drill = new(0.8f, 0.45f, 0.2f);
    public static readonly Color Meal = new(0.85f, 0.7f, 0.25f);
    public static readonly Color Leisure = new(0.4f, 0.7f, 0.35f);

    /// <summary>
    /// The recruits' day. It has no patrol yet: an hour of it, taken from the drill or from free time, costs a kept
    /// base a deserter within three days, so it waits for needs that can spare the hour. Dinner lasts three hours: a
    /// recruit resting in a dormitory bunk finishes his rest and then walks about an hour and a half to the canteen,
    /// and in two hours he came too late to be served, missed every dinner and starved into desertion. Fed recruits
    /// have free time for the rest of it.
    /// </summary>
    public static ScheduleSettingsBuilder Recruits() =>
        Schedule(
            Phase(6, 0, 7, 0, new ShowerPhaseCreator(), "shower", "Shower", Icon.Shower, Washing),
            Phase(
                7,
                0,
                13,
                0,
                new RecruitTraining.TrainingPhaseCreator(),
                "training",
                "Training",
                Icon.Training,
                Drill
            ),
            Phase(13, 0, 17, 0, new FreeTimePhaseCreator(), "free_time", "Free time", Icon.FreeTime, Leisure),
            Phase(17, 0, 20, 0, new DinnerPhaseCreator(), "dinner", "Dinner", Icon.Dinner, Meal),
            Phase(20, 0, 22, 0, new FreeTimePhaseCreator(), "evening", "Evening", Icon.FreeTime, Leisure),
            Phase(22, 0, 6, 0, new RecruitSleepPhaseCreator(), "sleep", "Lights out", Icon.Sleep, Night)
        );

    /// <summary>
    /// The cooks cook in the afternoon and carry the meals over for the recruits' dinner. They set off half an hour
    /// before it: a recruit offered dinner while the meals still stand in the kitchen is given free time instead, and
    /// nothing offers it dinner again once they arrive.
    /// </summary>
    public static ScheduleSettingsBuilder Cooks() =>
        Schedule(
            Phase(13, 0, 16, 30, new CraftFoodPhaseCreator(), "cooking", "Cooking", Icon.Cooking, Meal),
            Phase(16, 30, 20, 0, new DeliverFoodPhaseCreator(), "serving", "Serving", Icon.FoodDelivery, Meal)
        );

    /// <summary>The sergeants drill the recruits while they train, and sleep and dine in the office.</summary>
    public static ScheduleSettingsBuilder Sergeants() =>
        Schedule(
            Phase(7, 0, 13, 0, new SergeantTraining.TrainingPhaseCreator(), "drill", "Drill", Icon.Whistle, Drill),
            Phase(18, 0, 20, 0, new SergeantDinnerPhaseCreator(), "sergeant_dinner", "Dinner", Icon.Dinner, Meal),
            Phase(22, 0, 6, 0, new SergeantSleepPhaseCreator(), "sergeant_sleep", "Lights out", Icon.Sleep, Night)
        );

    /// <summary>Gives a module's blueprint a schedule: its settings, and the controller its group drives.</summary>
    public static EntityBuilder WithSchedule(this EntityBuilder blueprint, ScheduleSettingsBuilder schedule)
    {
        blueprint.componentBuilders.Add(schedule);
        blueprint
            .componentBuilders.OfType<InitializedComponentBuilder>()
            .Single()
            .component.initializedControllers.Add(TypeAlias.ScheduleController);
        return blueprint;
    }

    private static ScheduleSettingsBuilder Schedule(params SchedulePhaseInfo[] phases) =>
        new() { component = new ScheduleSettings { phases = phases } };

    private static SchedulePhaseInfo Phase(
        int startHours,
        int startMinutes,
        int finishHours,
        int finishMinutes,
        SchedulePhaseCreator creator,
        string key,
        string name,
        Sprite picture,
        Color color
    )
    {
        creator.name = TextKit.Own($"{{schedule.{key}}}", name);
        creator.picture = SpriteSource.FromSprite(picture);
        creator.color = color;
        creator.Name = $"SchedulePhase.{key}";
        return new SchedulePhaseInfo
        {
            startTime = new IntradayTime(startHours, startMinutes),
            finishTime = new IntradayTime(finishHours, finishMinutes),
            schedulePhaseCreator = creator,
        };
    }
}

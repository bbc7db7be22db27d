/*
 * Checks three pure helpers of the schedule screen: the hour label, the darkened phase colour and
 * the icon lookup for a task kind.
 */
using Korvel.Agents.Brains;
using Korvel.Screens.Schedules;

namespace Korvel.Tests.Screens.Schedules;

public class ScheduleScreenPiecesTests
{
    private static readonly Sprite Sleep = Sprite.FromDrawing("sleep", new Vector2(4), _ => { });
    private static readonly Sprite Fallback = Sprite.FromDrawing("fallback", new Vector2(4), _ => { });

    /// <summary>
    /// Hours may run past 24 for a schedule that crosses midnight, so 29 is shown as 29 - 24 = 5,
    /// padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(22, "22:00")]
    [InlineData(24, "00:00")]
    [InlineData(29, "05:00")]
    [InlineData(6, "06:00")]
    public void Hour_marks_wrap_past_midnight(int hour, string shown) =>
        Assert.Equal(shown, ScheduleTimeStampsPanel.FormatTime(hour));

    /// <summary>
    /// Each colour channel keeps four fifths, so 0.5 becomes 0.4. Alpha moves a fifth of the way to
    /// 1, from 0.5 to 0.6.
    /// </summary>
    [Fact]
    public void A_phase_s_lower_colour_is_a_fifth_of_the_way_to_opaque_black()
    {
        var darker = SchedulePhasePanel.Darkened(new Color(1, 0.5f, 0, 0.5f));
        Assert.Equal(new Color(0.8f, 0.4f, 0, 0.6f), darker);
    }

    /// <summary>
    /// A listed kind without an icon falls back to the default sprite, whereas a kind missing from
    /// the list throws. The two cases must stay distinct, and the message has to carry the tag.
    /// </summary>
    [Fact]
    public void A_task_kind_shows_its_own_icon_or_the_default_and_an_unlisted_kind_is_named_in_the_error()
    {
        var config = new AgentTaskUIConfig
        {
            defaultTaskSprite = Fallback,
            TaskContainer =
            [
                new() { TaskTag = AgentTaskTag.RecruitSleepTask, TaskIcon = Sleep },
                new() { TaskTag = AgentTaskTag.ShowerTask },
            ],
        };

        Assert.Same(Sleep, config.GetSprite(AgentTaskTag.RecruitSleepTask));
        Assert.Same(Fallback, config.GetSprite(AgentTaskTag.ShowerTask));
        var error = Assert.Throws<NullReferenceException>(() => config.GetSprite(AgentTaskTag.PatrolTask));
        Assert.Equal("Не найдено описания задачи с тегом PatrolTask", error.Message);
    }
}

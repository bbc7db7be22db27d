using System.Globalization;
using Korvel.Quests.Trackers;
using Korvel.Services.Texts;

namespace Korvel.Screens.Hud;

/// <summary>A quest's progress as the quest panels write it: two durations, or two whole counts, joined by "/".</summary>
public static class QuestProgressText
{
    public static string Of(Progress progress) =>
        progress.Format switch
        {
            ProgressFormat.Timer => progress.CurrentAsTimeSpan.Localized()
                + "/"
                + progress.RequiredAsTimeSpan.Localized(),
            ProgressFormat.IntInt => string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                (int)progress.Current,
                (int)progress.Required
            ),
            _ => throw new NotImplementedException($"No progress text is written for the format {progress.Format}."),
        };
}

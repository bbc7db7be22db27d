using Korvel.Agents.Brains;
using Korvel.Services.Localizations;

namespace Korvel.Screens.Schedules;

/// <summary>The name and icon that each kind of task shows on screen.</summary>
public sealed class AgentTaskUIConfig
{
    public UITaskContainer[] TaskContainer = [];
    public Sprite? defaultTaskSprite;

    public string GetUIFriendlyName(AgentTaskTag tag) => Find(tag).TaskLocalization.Localize();

    public Sprite? GetSprite(AgentTaskTag tag) => Find(tag).TaskIcon ?? defaultTaskSprite;

    private UITaskContainer Find(AgentTaskTag tag)
    {
        foreach (var entry in TaskContainer)
        {
            if (entry.TaskTag == tag)
                return entry;
        }
        throw new NullReferenceException(string.Format("Не найдено описания задачи с тегом {0}", tag));
    }
}

/// <summary>One kind of task's name and icon.</summary>
public sealed class UITaskContainer
{
    public AgentTaskTag TaskTag;
    public LocalizableText TaskLocalization = new();
    public Sprite? TaskIcon;
}

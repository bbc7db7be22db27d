using Korvel.Agents.Model;
using Korvel.Services.Localizations;

namespace Korvel.Screens.Notifications;

/// <summary>Puts a person's full name into a notice's text.</summary>
public static class NoticeNames
{
    public const string NameToken = "<name>";

    public static string Describe(LocalizableText description, BaseAgentController agent) =>
        description.Localize().Replace(NameToken, NameOf(agent));

    /// <summary>Staff hired without a name go by their trade.</summary>
    private static string NameOf(BaseAgentController agent) =>
        agent.Passport?.GetFullName() is { } name && !string.IsNullOrWhiteSpace(name)
            ? name
            : agent.AgentType.ToString();
}

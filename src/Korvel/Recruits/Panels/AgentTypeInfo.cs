using Korvel.Agents.Model;
using Korvel.Services.Localizations;

namespace Korvel.Recruits.Panels;

/// <summary>How one kind of agent is named and pictured.</summary>
public sealed class AgentTypeInfo
{
    public AgentType AgentType;
    public LocalizableText? TypeName;
    public Sprite? TypeSymbolIcon;
}

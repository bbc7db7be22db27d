using Korvel.Agents.Model;

namespace Korvel.Recruits.Panels;

/// <summary>The symbol and the name of each kind of agent.</summary>
public sealed class AgentTypeUIConfig : AuthoredAsset
{
    public AgentTypeInfo[] _typeInfos = [];

    /// <summary>None, and an error in the log, for a kind the config does not know.</summary>
    public AgentTypeInfo? GetInfoForAgentType(AgentType type)
    {
        foreach (var info in _typeInfos)
        {
            if (info.AgentType == type)
                return info;
        }
        Log.Error(string.Format("No info found for {0} on {1}", type, Name));
        return null;
    }

    public Sprite? GetAgentTypeSymbol(AgentType type) => GetInfoForAgentType(type)?.TypeSymbolIcon;

    public string GetAgentTypeNameLocalized(AgentType type) => GetInfoForAgentType(type)?.TypeName?.Localize() ?? "";
}

/*
 * Maps an agent type to its authored text and localises that text on every call, so the result
 * follows the localisation in force at that moment.
 */
using Korvel.Agents.Model;
using Korvel.Services.Localizations;

namespace Korvel.Ui.SkinLayouts;

/// <summary>The message a resource view shows when a center has no agent of a type.</summary>
public sealed class NoAgentsMessageLocalizeConfig : AuthoredAsset
{
    public LocalizableText noSergeants = new();
    public LocalizableText noRecruits = new();
    public LocalizableText noEngineers = new();
    public LocalizableText noCleaner = new();
    public LocalizableText noCook = new();
    public LocalizableText noMedic = new();
    public LocalizableText noMechanics = new();
    public LocalizableText noSentinel = new();

    /// <summary>
    /// A type with no arm here yields an empty string instead of an exception, so a new agent type
    /// needs both a field and an arm before its message appears.
    /// </summary>
    public string GetNoAgentsMessageLocalize(AgentType agentType) =>
        agentType switch
        {
            AgentType.Sergeant => noSergeants.Localize(),
            AgentType.Recruit => noRecruits.Localize(),
            AgentType.Engineer => noEngineers.Localize(),
            AgentType.Cleaner => noCleaner.Localize(),
            AgentType.Cook => noCook.Localize(),
            AgentType.Medic => noMedic.Localize(),
            AgentType.Mechanic => noMechanics.Localize(),
            AgentType.Sentinel => noSentinel.Localize(),
            _ => "",
        };
}

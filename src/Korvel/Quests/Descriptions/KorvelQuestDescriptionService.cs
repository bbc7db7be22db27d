using Korvel.Quests.Trackers;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;

namespace Korvel.Quests.Descriptions;

/// <summary>
/// The objective sentence of each kind of quest objective. A kind is keyed by its tracker's exact class; building
/// facilities has a text for a first build and one for upgrades.
/// </summary>
[Service(ServiceLoadingMode.Resources, nameof(KorvelQuestDescriptionService))]
public sealed class KorvelQuestDescriptionService : AuthoredAsset, IAssetService<KorvelQuestDescriptionService>
{
    public List<Entry> entries = [];
    public List<AgentTypeEntry> agentObserveQuestEntries = [];
    public BuildFacilityEntries buildFacilityQuestEntries = new();

    public static string AgentObserveTokenKeyHelper =>
        TokenHelper.InspectorHelperString(AgentObserveProgressTracker.TokenHelpers);

    public static string BuildFacilitiesTokenKeyHelper =>
        TokenHelper.InspectorHelperString(BuildFacilitiesProgressTracker.TokenHelpers);

    /// <summary>The objective text of a tracker, or none (logged) when no entry covers its kind.</summary>
    public LocalizableText? Get(QuestProgressTracker tracker)
    {
        if (tracker is AgentObserveProgressTracker observe)
        {
            foreach (var entry in agentObserveQuestEntries)
            {
                if (entry.type == observe.agentType)
                    return entry.description;
            }
            return NotFound(tracker);
        }
        if (tracker is BuildFacilitiesProgressTracker facilities)
            return facilities._requiredTier < 2 ? buildFacilityQuestEntries.build : buildFacilityQuestEntries.upgrade;

        var type = tracker.GetType();
        foreach (var entry in entries)
        {
            if (entry.objective?.GetType() == type)
                return entry.description;
        }
        return NotFound(tracker);
    }

    private static LocalizableText? NotFound(QuestProgressTracker tracker)
    {
        Log.Error("не нашли описание для " + tracker.GetType().FullName);
        return null;
    }

    /// <summary>The text of one tracker class; the objective is a sample of the class and only its class counts.</summary>
    public sealed class Entry
    {
        public QuestProgressTracker? objective;
        public LocalizableText description = new();

        public string TokenKeyHelper =>
            TokenHelper.InspectorHelperString(objective?.GetTokenHelpers() ?? TokenHelper.EmptyHelpersArray);
    }

    public sealed class AgentTypeEntry
    {
        public Korvel.Agents.Model.AgentType type;
        public LocalizableText description = new();
    }

    public sealed class BuildFacilityEntries
    {
        public LocalizableText build = new();
        public LocalizableText upgrade = new();
    }
}

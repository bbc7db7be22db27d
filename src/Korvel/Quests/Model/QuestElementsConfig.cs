/*
 * Maps quest element classes to short ids and back through three tables, one for each kind of
 * element. Writing goes from an element to its id through FindID; reading goes from an id to a new
 * instance through Create, whose caller then fills in the parameters with SetParsableData. Both
 * directions scan a table from the start, so the first matching entry wins and a repeated id or
 * class further down is not reached.
 */
using Korvel.Engine.Assets;
using Korvel.Engine.Storage;
using Korvel.Quests.Conditions;
using Korvel.Quests.Rewards;
using Korvel.Quests.Trackers;

namespace Korvel.Quests.Model;

/// <summary>
/// Short ids for the quest element classes, so that quests can be written out and read back as flat text: each part
/// as its class's id and its parameter texts.
/// </summary>
public sealed class QuestElementsConfig : AuthoredAsset
{
    public Entry<QuestActivationCondition>[] triggers = [];
    public Entry<QuestProgressTracker>[] conditions = [];
    public Entry<QuestReward>[] rewards = [];

    /// <summary>An id and a template whose only use is its class.</summary>
    public sealed class Entry<T>
        where T : QuestElement
    {
        public string id = "";
        public T? value;

        public string Description => value?.NameInInspector() ?? "";
    }

    public string FindID(QuestActivationCondition element) => FindID(element, triggers, "не нашли ID для триггера ");

    public string FindID(QuestProgressTracker element) => FindID(element, conditions, "не нашли ID для условия ");

    public string FindID(QuestReward element) => FindID(element, rewards, "не нашли ID для награды ");

    public static bool TryFindID<T>(T element, Entry<T>[] entries, out string? id)
        where T : QuestElement
    {
        foreach (var entry in entries)
        {
            // Compares exact run-time classes, so an entry for a base class does not cover its
            // subclasses. Entries without a template are skipped.
            if (entry.value is not null && entry.value.GetType() == element.GetType())
            {
                id = entry.id;
                return true;
            }
        }
        id = null;
        return false;
    }

    public static bool TryFindTemplate<T>(string id, Entry<T>[] entries, out T? template)
        where T : QuestElement
    {
        foreach (var entry in entries)
        {
            if (string.Equals(entry.id, id, StringComparison.Ordinal))
            {
                template = entry.value;
                // The first entry with the id decides: if its template is null the lookup fails,
                // even when a later entry repeats the id with one.
                return template is not null;
            }
        }
        template = null;
        return false;
    }

    /// <summary>A fresh element of the class under the id, with its class's defaults until its data is set.</summary>
    public T? Create<T>(string id)
        where T : QuestElement
    {
        QuestElement? template = null;
        // T must be exactly one of the three base classes, since it picks the table.
        // Create<QuestReward> searches the rewards, while Create<GiveGoldReward> matches no arm
        // and ends in the error and null below.
        var found = typeof(T) switch
        {
            var t when t == typeof(QuestActivationCondition) => TryFind(id, triggers, out template),
            var t when t == typeof(QuestProgressTracker) => TryFind(id, conditions, out template),
            var t when t == typeof(QuestReward) => TryFind(id, rewards, out template),
            _ => false,
        };
        // The template gives only its class; its field values are not copied. CreateInstance needs
        // a public parameterless constructor on that class and throws without one.
        if (found && Activator.CreateInstance(template!.GetType()) is T element)
            return element;
        Log.Error("не нашли шаблон для элемента " + typeof(T).Name + " с ID " + id + "!");
        return null;
    }

    private static bool TryFind<T>(string id, Entry<T>[] entries, out QuestElement? template)
        where T : QuestElement
    {
        var found = TryFindTemplate(id, entries, out var typed);
        template = typed;
        return found;
    }

    private static string FindID<T>(T element, Entry<T>[] entries, string missing)
        where T : QuestElement
    {
        if (TryFindID(element, entries, out var id))
            return id!;
        // An unlisted class is logged and yields an empty id rather than an exception, so the
        // caller carries on.
        Log.Error(missing + element.GetType().Name + "!");
        return "";
    }
}

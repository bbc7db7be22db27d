using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Messaging;

namespace Korvel.Core.References;

/// <summary>Adds, replaces, removes and resolves one entity's pointers to others, and sets and clears locks.</summary>
public static class EntityReferenceUtility
{
    /// <summary>A second reference under one context replaces the first in place, and says so in the log.</summary>
    public static void AddRef(Entity e, Entity? reference, RefContext context) =>
        SetRef(e, reference, context, log: true);

    public static void AddReference(Entity e, Entity? reference, RefContext context) => AddRef(e, reference, context);

    public static void ReplaceRef(Entity e, Entity? reference, RefContext context) =>
        SetRef(e, reference, context, log: false);

    public static void RemoveRef(Entity e, RefContext context) =>
        e.GetReferencesComponent()?.references.RemoveFirst(each => each.context == context);

    public static void RemoveReference(Entity e, RefContext context) => RemoveRef(e, context);

    /// <summary>Null when there is no such reference or its entity or dimension is gone.</summary>
    public static Entity? GetRef(Entity e, RefContext context) =>
        e.GetReferencesComponent()?.references.Find(each => each.context == context) is { } found
            ? EntityBindingsUtility.Entity(found.entityId)
            : null;

    public static T? GetRefMain<T>(Entity e, RefContext context)
        where T : class, IMainController =>
        GetRef(e, context) is { } entity ? EntityBindingsUtility.MainController<T>(entity) : null;

    public static void AddObjectRef(Entity e, object? reference, RefContext context) =>
        SetObjectRef(e, reference, context, log: true);

    public static void AddObjectReference(Entity e, object? reference, RefContext context) =>
        AddObjectRef(e, reference, context);

    public static void ReplaceObjectRef(Entity e, object? reference, RefContext context) =>
        SetObjectRef(e, reference, context, log: false);

    public static void RemoveObjectRef(Entity e, RefContext context) =>
        e.GetObjectReferences()?.References.RemoveFirst(each => each.context == context);

    public static void RemoveObjectReference(Entity e, RefContext context) => RemoveObjectRef(e, context);

    public static object? GetObjectRef(Entity e, RefContext context) =>
        e.GetObjectReferences()?.References.Find(each => each.context == context)?.obj;

    /// <summary>The live list of the context, made when missing.</summary>
    public static List<EntityId> GetContextReferences(Entity e, RefContext context)
    {
        var references = e.GetOrAddMultiReferencesComponent().references;
        if (!references.TryGetValue(context, out var ids))
            references[context] = ids = [];
        return ids;
    }

    /// <summary>The same entity may stand in a list more than once.</summary>
    public static void AddMultiRef(Entity e, Entity? reference, RefContext context)
    {
        if (reference is not null)
            GetContextReferences(e, context).Add(reference.EntityId());
    }

    public static void AddMultiRefs(Entity e, IReadOnlyList<Entity>? references, RefContext context)
    {
        if (references is null || references.Count == 0)
            return;

        var ids = GetContextReferences(e, context);
        foreach (var reference in references)
            ids.Add(reference.EntityId());
    }

    /// <summary>Removes one occurrence.</summary>
    public static void RemoveMultiRef(Entity e, Entity? reference, RefContext context)
    {
        if (reference is not null)
            GetContextReferences(e, context).Remove(reference.EntityId());
    }

    /// <summary>Taken when the entity is free or already held by the same source; refused and logged otherwise.</summary>
    public static void Lock(Entity entity, Entity? lockSource)
    {
        if (lockSource is null)
            return;

        var lockComponent = entity.GetOrAddLockComponent();
        var source = lockSource.EntityId();
        if (lockComponent.lockSource != default && lockComponent.lockSource != source)
        {
            Log.Error(
                string.Format("{0} уже заблокирована объектом {1}, пытается", entity, lockComponent.lockSource)
                    + string.Format("заблокировать объект {0}", lockSource)
            );
            return;
        }

        lockComponent.lockSource = source;
        lockComponent.PublishChanged(entity);
    }

    /// <summary>Only the holder may unlock, unless forced. Unlocking a free entity still tells its listeners.</summary>
    public static void Unlock(Entity entity, Entity? lockSource, bool forceUnlock = false)
    {
        if (lockSource is null)
            return;

        var lockComponent = entity.GetOrAddLockComponent();
        var holder = lockComponent.lockSource;
        if (!forceUnlock && holder != default && holder != lockSource.EntityId())
        {
            Log.Error(
                string.Format("{0} заблокирована объектом {1}, пытается разблокировать", entity, holder)
                    + string.Format("объект {0}", lockSource)
            );
            return;
        }

        lockComponent.lockSource = default;
        lockComponent.PublishChanged(entity);
    }

    private static void SetRef(Entity e, Entity? reference, RefContext context, bool log)
    {
        if (reference is null)
            return;

        var references = e.GetOrAddReferencesComponent().references;
        var index = references.FindIndex(each => each.context == context);
        if (Put(references, new EntityReference(reference, context), index) && log)
            LogReplaced(e, reference, context);
    }

    private static void SetObjectRef(Entity e, object? reference, RefContext context, bool log)
    {
        if (reference is null)
            return;

        var references = e.GetOrAddObjectReferences().References;
        var index = references.FindIndex(each => each.context == context);
        if (Put(references, new ObjectReference(context, reference), index) && log)
            LogReplaced(e, reference, context);
    }

    /// <summary>Appends, or replaces the entry at the index in place; true when it replaced one.</summary>
    private static bool Put<T>(List<T> references, T made, int index)
    {
        if (index < 0)
        {
            references.Add(made);
            return false;
        }

        references[index] = made;
        return true;
    }

    // The replacement is the normal outcome, yet it is reported as an error, as a second pointer often means a bug.
    private static void LogReplaced(Entity e, object reference, RefContext context) =>
        Log.Error(
            string.Format("Уже есть связь с контекстом {0} между {1} и {2}", context, e, reference)
                + " возможно это нормально, связь заменена на новую"
        );

    private static void RemoveFirst<T>(this List<T> references, Predicate<T> match)
    {
        var index = references.FindIndex(match);
        if (index >= 0)
            references.RemoveAt(index);
    }
}

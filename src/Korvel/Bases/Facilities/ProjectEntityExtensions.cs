using Korvel.Core.Entities;
using Korvel.Core.References;

namespace Korvel.Bases.Facilities;

/// <summary>Run-time links from an entity to the facility or the task it is busy with.</summary>
public static class ProjectEntityExtensions
{
    public static void SetFacility(this Entity entity, IFacility? facility) =>
        EntityReferenceUtility.ReplaceObjectRef(entity, facility, RefContext.Facility);

    /// <summary>Null when none is set; an invalid cast when the stored object is no <typeparamref name="T"/>.</summary>
    public static T? Facility<T>(this Entity entity)
        where T : class => (T?)EntityReferenceUtility.GetObjectRef(entity, RefContext.Facility);

    public static void SetTask<T>(this Entity entity, T task)
        where T : class => EntityReferenceUtility.ReplaceObjectRef(entity, task, RefContext.Task);
}

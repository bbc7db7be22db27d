namespace Korvel.Services.Utility;

/// <summary>The authored recipe of a light entity: its component assets and the class identifier of its controller.</summary>
public class EntityBlueprint : CompositeSO
{
    public ClassID controller;

    /// <summary>The identifiers of every controller class, which alone may be named as a blueprint's controller.</summary>
    public static readonly IReadOnlyList<ClassID> validIDs = Serializer.GetIDsOfType<IEntityController>().ToArray();

    public static bool ValidateController(ClassID id) => validIDs.Contains(id);

    public Entity Generate() => Entity.CreateFrom(this);

    public T? Generate<T>()
        where T : class => Generate().MainController as T;
}

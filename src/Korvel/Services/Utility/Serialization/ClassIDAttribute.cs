namespace Korvel.Services.Utility;

/// <summary>
/// Gives a class its identifier in the tagged binary format. Subclasses without their own inherit it, and the
/// class's parameterless constructor must stay, since reading a record calls it.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class ClassIDAttribute(ClassID id) : Attribute
{
    public readonly ClassID id = id;
}

namespace Korvel.Core.Serialization;

/// <summary>Marks a component class that blueprints can write and read as JSON, and with which writer.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class JsonComponentAttribute(JsonSerializer jsonSerializer) : Attribute
{
    public readonly JsonSerializer jsonSerializer = jsonSerializer;

    public JsonComponentAttribute()
        : this(JsonSerializer.ObjectSerializer) { }
}

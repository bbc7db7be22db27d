using Korvel.Core.Attributes;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Core.Blueprints;

/// <summary>One configured component of a blueprint.</summary>
[Hidden]
public abstract class ComponentBuilder : AuthoredAsset
{
    /// <summary>A label for the authors; nothing reads it.</summary>
    public string NameOfComponent = "";

    public virtual TypeAlias ComponentAlias => TypeAlias.None;

    public virtual Component? Component => null;

    public virtual Type? GetComponentType() => null;

    public virtual Component? CreateComponent() => null;

    public virtual string? ToJson() => null;

    public virtual void FromJson(string json) { }
}

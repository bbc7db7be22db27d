using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Core.Messaging;

/// <summary>A component of the entity changed. Keyed on the entity's bus by that component's own alias.</summary>
public sealed class Changed<T>(Entity entity, T component) : ITypeAlias
    where T : Component
{
    public readonly Entity entity = entity;
    public readonly T component = component;

    public TypeAlias TypeAlias => component.TypeAlias;
}

/// <summary>The entity's main controller is about to be torn down.</summary>
public sealed class PreDestroy<T>(Entity entity, T? destroyable) : ITypeAlias
    where T : class
{
    public readonly Entity entity = entity;
    public readonly T? destroyable = destroyable;

    public TypeAlias TypeAlias => TypeAlias.PreDestroy;
}

/// <summary>Something finished initialising. Carried by the message broker of a dimension, not by an entity's bus.</summary>
public sealed class Initialized<T>(T inited)
{
    public readonly T inited = inited;
}

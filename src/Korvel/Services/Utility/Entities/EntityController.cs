namespace Korvel.Services.Utility;

/// <inheritdoc cref="IEntityController"/>
public class EntityController : IEntityController
{
    public Entity? Entity { get; set; }

    void IEntityController.OnCreate() => OnCreate();

    void IEntityController.OnDestroy() => OnDestroy();

    /// <summary>Runs once the entity's components are in place.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnDestroy() { }
}

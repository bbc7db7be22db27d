namespace Korvel.Services.Utility;

/// <summary>The behaviour of a light entity; made again from the blueprint whenever the entity is made or read.</summary>
public interface IEntityController
{
    Entity? Entity { get; set; }

    void OnCreate();

    void OnDestroy();
}

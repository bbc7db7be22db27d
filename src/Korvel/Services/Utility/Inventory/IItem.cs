namespace Korvel.Services.Utility;

/// <summary>Something the player can be given: the main controller of a light entity.</summary>
public interface IItem : IEntityController
{
    int Priority { get; }

    void Grant(int amount);
}

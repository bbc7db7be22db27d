namespace Korvel.Core.TechGui;

/// <summary>A widget that holds others and is their parent.</summary>
public interface ITechControllersContainer
{
    event Action<ITechControllersContainer, ITechController>? ControllerAdded;
    event Action<ITechControllersContainer, ITechController>? ControllerRemoved;

    void AddController(ITechController controller);
    void RemoveController(ITechController controller);
}

using Korvel.Core.Bindings;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Shell.States;

namespace Korvel.Core.Controllers;

/// <summary>Tears down an entity's controllers and removes the entity.</summary>
public static class EntityDisableUtility
{
    /// <summary>
    /// Highest disable priority first, link order among equals. An error stops the loop and leaves the list linked.
    /// </summary>
    public static void DisableControllersExceptMain(Entity entity)
    {
        var controllers = EntityBindingsUtility.GetAllControllersExceptMain(entity);
        if (controllers is null || controllers.Count == 0)
            return;

        foreach (var controller in controllers.OrderByDescending(controller => controller.DisablePriority).ToList())
            controller.Disable();
        EntityBindingsUtility.UnlinkAllControllersExceptMain(entity);
    }

    public static void DestroyEntity(Entity entity) => DimensionsUtility.Dimension(entity).DestroyEntity(entity);

    public static void DisableAndDestroy(IMainController mainController)
    {
        var entity = mainController.Entity;
        mainController.Disable();
        DestroyEntity(entity);
    }
}

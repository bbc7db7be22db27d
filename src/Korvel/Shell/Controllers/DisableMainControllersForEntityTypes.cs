using Korvel.Core.Bindings;
using Korvel.Core.Dimensions;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;

namespace Korvel.Shell.Controllers;

/// <summary>
/// Disables the main controllers of the given types, last entity first, without making any that are missing, and
/// destroys the entities when asked.
/// </summary>
public sealed class DisableMainControllersForEntityTypes(
    Dimension? dimension,
    bool destroyEntities,
    params TypeAlias[] typeAliases
) : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (dimension is not null)
            foreach (var type in typeAliases)
            {
                var entities = dimension.GetEntitiesByType(type);
                for (var i = entities.Count - 1; i >= 0; i--)
                {
                    var entity = entities[i];
                    EntityBindingsUtility.ExistingMainController(entity)?.Disable();
                    if (destroyEntities)
                        dimension.DestroyEntity(entity);
                }
            }
        stateMachine.StateCompleted(this);
    }
}

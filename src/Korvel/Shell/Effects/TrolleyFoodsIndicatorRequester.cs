using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Bases.Modules;
using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Shell.Holders;

namespace Korvel.Shell.Effects;

/// <summary>On a cook's trolley: while he carries food to the hall, asks for the count of it over the trolley.</summary>
public sealed class TrolleyFoodsIndicatorRequester : BaseEntityRequesterBehaviour
{
    public SceneObject? indicatorPoint;

    private BaseAgentController? _agent;

    /// <summary>Only an agent pushes a trolley.</summary>
    public override void SetEntity(Entity entity) =>
        _agent = (BaseAgentController)EntityBindingsUtility.ExistingMainController(entity)!;

    protected override void OnUpdate()
    {
        if (_agent?.Brain?.CurrentTask is DeliverFoodTask task)
            Game.EffectsManager?.ShowTrolleyFoodsIndicator(indicatorPoint, task.FoodsDelivering);
    }
}
